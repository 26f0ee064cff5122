/*
 * Writes settings text to a temp folder, opens a SettingsStore on it and checks three things
 * together: the entries that survive, the problems the store lists and the file it sets aside. The
 * damaged rows also save the store and open the same path again, so recovery has to end in a file
 * that loads. A sound file is the control: it must give no problems and no second file.
 */
namespace Frostline.Engine.Tests.Storage;

/// <summary>Settings files that do not read whole: what can be read is kept, the file is kept aside, and the store says why.</summary>
public class SettingsRecoveryTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    private string SettingsPath => _folder.File("settings.json");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Value is text here whatever Type says. The value of GameData is itself JSON, so its quotes
    /// are escaped once for the file and once more for C#.
    /// </summary>
    private const string Game = "{\"Key\":\"GameData\",\"Type\":\"string\",\"Value\":\"{\\\"Level\\\":7}\"}";
    private const string Coins = "{\"Key\":\"coins\",\"Type\":\"int\",\"Value\":\"40\"}";
    private const string Rate = "{\"Key\":\"rate\",\"Type\":\"float\",\"Value\":\"0.5\"}";

    // (file text, what survives: GameData / coins / rate, a word the reason must hold)
    public static TheoryData<string, string?, int?, float?, string> Damaged() => new()
    {
        { $"{{\"Version\":1,\"Entries\":[{Game},{Coins},{Rate}", "{\"Level\":7}", 40, 0.5f, "ends early" },
        { $"{{\"Version\":1,\"Entries\":[{Game},{Coins},{{\"Key\":\"ra", "{\"Level\":7}", 40, null, "ends early" },
        { $"{{\"Version\":1,\"Entries\":[{Game},{Coins},@@@junk", "{\"Level\":7}", 40, null, "damaged" },
        { $"{{\"Version\":9,\"Entries\":[{Game},{Coins},{Rate}]}}", "{\"Level\":7}", 40, 0.5f, "version 9" },
        { $"{{\"Version\":1,\"entries\":[{Game},{Coins},{Rate}]}}", "{\"Level\":7}", 40, 0.5f, "under \"entries\"" },
        { $"{{\"Version\":1,\"Entries\":[{Game},{{\"Key\":\"coins\",\"Type\":\"int\",\"Value\":\"NaN\"}},{Rate}]}}", "{\"Level\":7}", null, 0.5f, "\"coins\"" },
        { $"{{\"Version\":1,\"Entries\":[{Game},{{\"Key\":\"coins\",\"Type\":\"int\",\"Value\":\"40.9\"}},{Rate}]}}", "{\"Level\":7}", 40, 0.5f, "read as 40" },
        { $"{{\"Version\":1,\"Entries\":[{Game},{{\"Key\":\"coins\",\"Type\":\"int\",\"Value\":40}},{Rate}]}}", "{\"Level\":7}", 40, 0.5f, "" },
        { $"{{\"Version\":1,\"Entries\":[{Coins},{{\"Key\":\"GameData\",\"Type\":\"string\",\"Value\":\"{{\\\"Level\\\":7,\\\"Go", "{\"Level\":7,\"Go", 40, null, "cut off after 14 characters" },
        { "", null, null, null, "settings record" },
        { "not json", null, null, null, "damaged" },
        { new string('[', 5000), null, null, null, "settings record" },
    };

    /// <summary>
    /// Damage costs as little as possible: NaN drops only coins and the rate after it still loads,
    /// while 40.9 is kept as 40. In the row cut off inside GameData, the 14 characters that were
    /// read, {"Level":7,"Go, are kept as the value although they are no longer whole JSON.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void WhatStillReadsIsKeptAndTheFileIsSetAside(string text, string? game, int? coins, float? rate, string reason)
    {
        File.WriteAllText(SettingsPath, text);

        var store = new SettingsStore(SettingsPath, _log);

        // HasKey is asked first so that a lost entry compares as null and not as whatever the
        // getter gives for a missing key.
        Assert.Equal(game, store.HasKey("GameData") ? store.GetString("GameData") : null);
        Assert.Equal(coins, store.HasKey("coins") ? store.GetInt("coins") : null);
        Assert.Equal(rate, store.HasKey("rate") ? store.GetFloat("rate") : null);
        Assert.NotEmpty(store.LoadProblems);
        Assert.Contains(store.LoadProblems, p => p.Contains(reason));
        // IsType fails on null too, so a path must have been recorded, and the file there must
        // hold the damaged text unchanged.
        Assert.Equal(text, File.ReadAllText(Assert.IsType<string>(store.SetAsidePath)));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains(store.SetAsidePath!));
        Assert.True(store.Save());
        // Each row that keeps coins keeps 40, so finding the key stands for the value; a row with
        // another amount would need this line changed.
        Assert.Equal(coins, new SettingsStore(SettingsPath, new Log()).HasKey("coins") ? 40 : null);
    }

    [Fact]
    public void AKeyStoredTwiceKeepsEveryCopyInOrderAndTheFileIsSetAside()
    {
        string second = "{\"Key\":\"GameData\",\"Type\":\"string\",\"Value\":\"{\\\"Level\\\":0}\"}";
        File.WriteAllText(SettingsPath, $"{{\"Version\":1,\"Entries\":[{Game},{Coins},{second}]}}");

        var store = new SettingsStore(SettingsPath, _log);

        // Both copies come back in file order, the earlier first. A key stored once gives an empty
        // list, not a list of one.
        Assert.Equal(["{\"Level\":7}", "{\"Level\":0}"], store.Copies("GameData"));
        Assert.Empty(store.Copies("coins"));
        Assert.Contains(store.LoadProblems, p => p.Contains("more than once"));
        Assert.NotNull(store.SetAsidePath);
    }

    [Fact]
    public void ASoundFileLeavesNothingAsideAndNoProblems()
    {
        File.WriteAllText(SettingsPath, $"{{\"Version\":1,\"Entries\":[{Game},{Coins},{Rate}]}}");

        var store = new SettingsStore(SettingsPath, _log);

        Assert.Equal(3, store.Count);
        Assert.Empty(store.LoadProblems);
        Assert.Null(store.SetAsidePath);
        Assert.Equal(["settings.json"], _folder.FileNames());
    }
}
