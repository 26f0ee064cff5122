/*
 * Takes the worked examples out of the README with regular expressions, applies them to the
 * shipped files and checks that the game's own readers give the promised result. The level example
 * goes through Loaded, which stores the text as a user level and returns the names that were
 * accepted. The price and speed examples are applied to copies in a temporary folder, and the test
 * name the README mentions is looked up by reflection. Rewording the README around an example can
 * therefore fail a test even when the game is unchanged.
 */
using System.Text.RegularExpressions;
using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Game.Tests.WorldContent;

namespace Frostline.Game.Tests.Content;

/// <summary>
/// The README's worked examples, run as written: the level made from level 1, the ramp moved too far,
/// and the price and speed edits, each against the shipped files they start from.
/// </summary>
public class ReadmeExampleTests
{
    private static string Readme => File.ReadAllText(Path.Combine(AssetsRoot.Require(), "..", "README.md"));

    private static string Shipped(string file) => File.ReadAllText(Path.Combine(AssetsRoot.Require(), file));

    /// <summary>
    /// Strips whitespace inside strings as well, so the result suits searches for a key and its
    /// number but is not a faithful copy of the file.
    /// </summary>
    private static string Squeezed(string json) => Regex.Replace(json, @"\s+", "");

    [Fact]
    public void The_level_example_plays_and_the_ramp_moved_to_600_m_is_skipped_with_the_quoted_line()
    {
        // Group 1 is the ramp as shipped and group 2 the ramp after the edit, both in the compact
        // form without spaces.
        var edit = Regex.Match(Readme, @"(\{""at"":\d+,""jumpSpeed"":[\d.]+\})\s+becomes\s+(\{""at"":\d+,""jumpSpeed"":[\d.]+\})");
        Assert.True(edit.Success, "the README's ramp edit is where this test looks for it");
        string level01 = Shipped("levels/level01.json");
        // Replace does nothing when its text is missing, so this makes sure the ramp edit below
        // has something to change.
        Assert.Contains(edit.Groups[1].Value, level01);
        string mine = level01.Replace("\"name\": \"First Tracks\"", "\"name\": \"My First Run\"").Replace(edit.Groups[1].Value, edit.Groups[2].Value);
        // Expects the README's edited ramp to stand at 450. With another distance this Replace
        // would change nothing, tooFar would equal mine, and the check for an empty result would
        // fail.
        string tooFar = mine.Replace(edit.Groups[2].Value, edit.Groups[2].Value.Replace("\"at\":450", "\"at\":600"));
        // The last part matches anything up to the closing backtick, line breaks included, so the
        // README may wrap the quoted line.
        var quoted = Regex.Match(Readme, @"`(ramps\[0\]: level ""My First Run"", ramp 1 \(at 600 m\)[^`]*)`");
        Assert.True(quoted.Success, "the README quotes the line for the ramp at 600 m");

        Assert.Equal(["My First Run"], Loaded(mine, out _));
        Assert.Empty(Loaded(tooFar, out string log));
        // The offset it lands at follows the tuning; the rest of the line is the README's word for word.
        string line = Regex.Replace(Regex.Replace(quoted.Groups[1].Value, @"\s+", " "), @"offset [\d.]+$", "offset ");
        // The quote's whitespace is collapsed and its final number cut off, leaving text that ends
        // in "offset " for any number to follow in the log.
        Assert.True(log.Contains("User level skipped: levels/my-first-run.json: " + line), log);
    }

    /// <summary>
    /// Runs the level text through the user-level path in a throwaway data folder; an empty result
    /// means it was skipped, and the log text then says why.
    /// </summary>
    private static IEnumerable<string> Loaded(string level, out string log)
    {
        string data = TestGameBuilder.NewFolder("readme-level");
        try
        {
            WorldFixture.Host();
            Directory.CreateDirectory(Path.Combine(data, LevelFolder.Name));
            File.WriteAllText(Path.Combine(data, LevelFolder.Name, "my-first-run.json"), level);
            var entries = new Log();
            // ReadUser reads the files and CheckRamps then drops levels whose ramps land off the
            // track; both write to the same log.
            var levels = LevelFolder.CheckRamps(LevelFolder.ReadUser(ShippedContent.Current, data, entries), entries);
            log = string.Join("\n", entries.Entries.Select(e => e.Text));
            return levels.Loaded.Select(l => l.Name).ToList();
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void The_price_and_speed_examples_change_what_the_game_reads_and_the_README_names_the_pin_to_update()
    {
        // In each pattern group 1 is the shipped number and group 2 the number the README changes
        // it to.
        var price = Regex.Match(Readme, @"`""hair"": (\d+)` → `""hair"": (\d+)`");
        var speed = Regex.Match(Readme, @"`rider\.speed` in\s+`assets/tuning\.json` \(`(\d+)` → `(\d+)`");
        Assert.True(price.Success && speed.Success, "the README's price and speed edits are where this test looks for them");
        string skins = Shipped(SkinsFile.FileName), tuning = Shipped(RaceTuning.FileName);
        // Whitespace is squeezed out first, so the layout of the shipped JSON does not matter,
        // only the key and its value.
        Assert.Contains($"\"hair\":{price.Groups[1].Value}", Squeezed(skins));
        Assert.Contains($"\"speed\":{speed.Groups[1].Value}", Squeezed(tuning));

        string folder = TestGameBuilder.NewFolder("readme-content");
        Directory.CreateDirectory(folder);
        try
        {
            string skinsCopy = Path.Combine(folder, SkinsFile.FileName), tuningCopy = Path.Combine(folder, RaceTuning.FileName);
            // The reads below are given schema paths inside this folder, so the schemas have to be
            // copied along with the content.
            foreach (string schema in Directory.GetFiles(AssetsRoot.Require(), "*.schema.json"))
                File.Copy(schema, Path.Combine(folder, Path.GetFileName(schema)));
            File.WriteAllText(skinsCopy, Regex.Replace(skins, $@"""hair""\s*:\s*{price.Groups[1].Value}", $"\"hair\":{price.Groups[2].Value}"));
            // The comma in the pattern marks the end of the number, so a speed of 64 would not
            // match the start of 640.
            File.WriteAllText(tuningCopy, Regex.Replace(tuning, $@"""speed""\s*:\s*{speed.Groups[1].Value},", $"\"speed\": {speed.Groups[2].Value},"));
            var invariant = System.Globalization.CultureInfo.InvariantCulture;
            Assert.Equal(int.Parse(price.Groups[2].Value, invariant),
                SkinsFile.Read(ContentFile.Read(skinsCopy, SkinsFile.FileName, Path.Combine(folder, "skins.schema.json"))).HairPrice);
            Assert.Equal(float.Parse(speed.Groups[2].Value, invariant),
                RaceTuning.Read(ContentFile.Read(tuningCopy, RaceTuning.FileName, Path.Combine(folder, "tuning.schema.json"))).RiderSpeed);
        }
        finally
        {
            Directory.Delete(folder, true);
        }

        // A changed price must also change the pin the README names, or that test fails on purpose.
        var pin = Regex.Match(Readme, @"`(\w+)\.(\w+)` in `tests/Frostline\.Game\.Tests/Content/(\w+)\.cs`");
        Assert.True(pin.Success, "the README names the test that pins the shipped prices");
        // GetType returns null for an unknown name, and the null-conditional call carries that
        // into the assertion, so a renamed class or method fails as a stale README reference.
        var type = typeof(ReadmeExampleTests).Assembly.GetType("Frostline.Game.Tests.Content." + pin.Groups[1].Value);
        Assert.NotNull(type?.GetMethod(pin.Groups[2].Value));
        // Group 1 is the class and group 3 the file name, so the README must point to a file named
        // after the class.
        Assert.Equal(pin.Groups[1].Value, pin.Groups[3].Value);
    }
}
