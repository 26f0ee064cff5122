/*
 * Checks how saved preferences are loaded, repaired and written back, using real files in a
 * temporary folder. A test writes a file, loads it through PreferencesFile.Load, then looks at
 * both the loaded values and what is left in the folder. Damaged input must leave two files
 * behind: a copy holding the bad text unchanged, and a rewritten one under the normal name. The
 * test framework builds a new instance for each case, so the constructor and Dispose give each its
 * own folder.
 */
using System.Globalization;
using System.Text.Json;
using Frostline.Engine;

namespace Frostline.Game.Tests.Core;

public class PreferencesFileTests : IDisposable
{
    /// <summary>
    /// The random name keeps cases apart. The tests count the set-aside copies in the folder, so a
    /// shared one would break those counts.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "frostline-prefs-" + Guid.NewGuid().ToString("N"));
    private string PathOf => PreferencesFile.PathIn(folder);

    public PreferencesFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Finds set-aside copies by the start of their name, whatever suffix follows.
    /// </summary>
    private string[] Aside() => Directory.GetFiles(folder, PreferencesFile.FileName + ".corrupt-*");

    // Each bad file: what it held, and the one field that must come out at its given value while the rest keep theirs.
    [Theory]
    [InlineData("""{"masterVolume": 500, "musicVolume": 40}""", "master=100 music=40")]
    [InlineData("""{"masterVolume": -3, "musicVolume": 40}""", "master=0 music=40")]
    [InlineData("""{"masterVolume": "loud", "musicVolume": 40}""", "master=100 music=40")]
    [InlineData("""{"steeringSensitivity": NaN, "musicVolume": 40}""", "sens=1 music=40")]
    [InlineData("""{"steeringSensitivity": 9, "musicVolume": 40}""", "sens=2 music=40")]
    [InlineData("""{"frameCap": -1, "musicVolume": 40}""", "cap=60 music=40")]
    [InlineData("""{"frameCap": 120, "fullscreen": "yes", "musicVolume": 40}""", "cap=120 full=False music=40")]
    [InlineData("""{"windowWidth": 99999, "windowHeight": 50, "musicVolume": 40}""", "size=16384x90 music=40")]
    [InlineData("""{"keyLeft": "Escape", "keyRight": "Q", "musicVolume": 40}""", "keys=A,Q,P music=40")]
    [InlineData("""{"keyLeft": "Q", "keyRight": "Q", "musicVolume": 40}""", "keys=A,D,P music=40")]
    [InlineData("""{"keyLeft": 7, "musicVolume": 40}""", "keys=A,D,P music=40")]
    [InlineData("""{"keyLeft": "Banana", "keyRight": "F13", "musicVolume": 40}""", "keys=A,D,P music=40")] // keys that do not exist
    [InlineData("""{"keyLeft": "left", "keyPause": "None", "musicVolume": 40}""", "keys=A,D,P music=40")]
    public void A_bad_field_falls_back_alone_and_the_file_is_set_aside_and_rewritten(string json, string expected)
    {
        File.WriteAllText(PathOf, json);
        var prefs = PreferencesFile.Load(PathOf, new Log());
        // The name before "=" selects the field and the whole part is the wanted text: for
        // "master=100 music=40", Describe must return "master=100" and then "music=40". The music
        // part shows that a good neighbour survives the bad field.
        foreach (var part in expected.Split(' '))
            Assert.Equal(part, Describe(prefs, part.Split('=')[0]));

        var aside = Assert.Single(Aside());
        Assert.Equal(json, File.ReadAllText(aside));
        // The second load reads what the first one wrote, so the repaired values must be on disk
        // and not just in memory.
        var again = PreferencesFile.Load(PathOf, new Log());
        Assert.Single(Aside()); // the rewritten file is sound: nothing more is set aside
        foreach (var part in expected.Split(' '))
            Assert.Equal(part, Describe(again, part.Split('=')[0]));
    }

    [Theory]
    [InlineData("not json at all {")]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{"version": 99}""")]
    public void An_unreadable_file_gives_defaults_and_is_kept_aside(string text)
    {
        File.WriteAllText(PathOf, text);
        var prefs = PreferencesFile.Load(PathOf, new Log());
        // Neither 100 nor 60 appears in the bad texts, so these values can come only from the
        // defaults.
        Assert.Equal(100, prefs.MasterVolume);
        Assert.Equal(60, prefs.FrameCap);
        Assert.Equal(text, File.ReadAllText(Assert.Single(Aside())));
        // The file under the normal name must now parse, and its version must be 1 even where the
        // bad text said 99.
        using var doc = JsonDocument.Parse(File.ReadAllText(PathOf));
        Assert.Equal(1, doc.RootElement.GetProperty("version").GetInt32());
    }

    [Fact]
    public void A_sound_file_is_read_back_as_written_and_left_alone()
    {
        // Zero volume, a frame cap of 0 and a negative window position are legal here and must
        // survive, unlike the cap of -1 that is replaced above.
        var p = new Preferences
        {
            MasterVolume = 70, MusicVolume = 20, EffectsVolume = 0, Fullscreen = true, VSync = false, FrameCap = 0, ShowFps = true,
            WindowWidth = 700, WindowHeight = 1200, WindowX = -1800, WindowY = 40, SteeringSensitivity = 1.75f,
            KeyLeft = Key.J, KeyRight = Key.L, KeyPause = Key.Space,
        };
        Assert.True(PreferencesFile.Save(PathOf, p));
        var back = PreferencesFile.Load(PathOf, new Log());
        // Comparing the written JSON covers each saved field without listing them again.
        Assert.Equal(PreferencesJson.Write(p), PreferencesJson.Write(back));
        Assert.Empty(Aside());
    }

    /// <summary>
    /// Invariant formatting keeps the decimal point the same on machines of any culture. An unknown
    /// field name throws, so a typo in a case fails instead of passing unnoticed.
    /// </summary>
    private static string Describe(Preferences p, string field) => field + "=" + field switch
    {
        "master" => p.MasterVolume.ToString(CultureInfo.InvariantCulture),
        "music" => p.MusicVolume.ToString(CultureInfo.InvariantCulture),
        "sens" => p.SteeringSensitivity.ToString(CultureInfo.InvariantCulture),
        "cap" => p.FrameCap.ToString(CultureInfo.InvariantCulture),
        "full" => p.Fullscreen.ToString(),
        "size" => $"{p.WindowWidth}x{p.WindowHeight}",
        "keys" => $"{p.KeyLeft},{p.KeyRight},{p.KeyPause}",
        _ => throw new ArgumentException(field),
    };
}
