/*
 * Checks how NameGenerator loads its list of names and draws from it, singly or as a set without
 * repeats. The generator is reached through static members, so each test first creates a
 * HeadlessHost, which leaves the list empty until CurrentNamesList is read. Most tests register
 * four known names as the text resource, and the last one reads the real assets folder.
 */
using AINamesGenerator;
using Frostline.Engine;

namespace Frostline.Game.Tests.Race;

public class NameGeneratorTests
{
    private static readonly string[] Names = ["Ada", "Bo", "Cy", "Dee"];

    private static HeadlessHost WithNames()
    {
        var host = new HeadlessHost();
        host.World.Platform.TextResources.Register(NameGenerator.ResourcePath, "{\"names\":[\"Ada\",\"Bo\",\"Cy\",\"Dee\"]}");
        return host;
    }

    [Fact]
    public void Asking_for_every_name_gives_each_exactly_once()
    {
        WithNames();
        // The draw is random, so one round could pass by luck. Sorting both sides ignores order
        // but still exposes a repeated or missing name.
        for (int round = 0; round < 20; round++)
            Assert.Equal(Names.Order(), NameGenerator.GetRandomNames(4).Order());
        Assert.Empty(NameGenerator.GetRandomNames(0));
        // Drawing must leave the shared list whole and in its order, or later draws would run
        // short.
        Assert.Equal(Names, NameGenerator.namesList.names);
    }

    [Fact]
    public void Asking_for_more_names_than_exist_fails()
    {
        WithNames();
        var e = Assert.ThrowsAny<Exception>(() => NameGenerator.GetRandomNames(5));
        Assert.Equal("Asking for more random names than there actually are!", e.Message);
    }

    [Fact]
    public void Single_names_come_from_the_list_and_may_repeat()
    {
        WithNames();
        // With four names, 200 even draws miss a given one with a chance of 0.75 to the power 200,
        // which is practically nil.
        var drawn = Enumerable.Range(0, 200).Select(_ => NameGenerator.GetRandomName()).ToList();
        Assert.All(drawn, n => Assert.Contains(n, Names));
        Assert.Equal(Names.Order(), drawn.Distinct().Order());
    }

    [Fact]
    public void The_list_is_loaded_once_and_kept()
    {
        var host = WithNames();
        // Reading namesList does not trigger the load, but CurrentNamesList does.
        Assert.Empty(NameGenerator.namesList.names);
        _ = NameGenerator.CurrentNamesList;

        host.World.Platform.TextResources.Register(NameGenerator.ResourcePath, "{\"names\":[\"Zed\"]}");

        Assert.Equal(Names, NameGenerator.CurrentNamesList.names);
    }

    [Fact]
    public void The_shipped_list_loads_from_the_assets()
    {
        var root = FindAssets();
        new HeadlessHost(new WorldOptions { AssetsRoot = root });
        Assert.True(NameGenerator.CurrentNamesList.names.Count >= 20);
    }

    private static string FindAssets()
    {
        // Climbs from the test output folder towards the drive root and takes the first assets
        // folder that holds the names file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "Texts", "NamesList.txt"))) return candidate;
        }
        throw new DirectoryNotFoundException("assets/Texts/NamesList.txt not found");
    }
}
