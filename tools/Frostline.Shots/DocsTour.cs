using System.Numerics;
using Frostline.Game;
using Frostline.Sdk;

namespace Frostline.Shots;

/// <summary>
/// The screenshot tour: loading, the start-up ad, the main screen with a long name typed in,
/// settings, the offline popups, a rewarded ad, the shop's three tabs with a lucky spin and a
/// warning, a race with the pause overlay, a win, a lost race with the revive countdown and the
/// interstitial at retry. Every press is a tap on the real button where it is drawn.
/// </summary>
sealed partial class DocsTour(string outDir)
{
    const int FramesPerSecond = 60;
    const int MaxRaces = 4;
    // As long as the name field takes: the longest name must still fit its boxes.
    const string LongName = "Maximilian-Sofia";

    bool haveWin, haveLose;
    readonly HashSet<AdKind> adsShot = new();

    public IEnumerable<string?> Run()
    {
        foreach (var f in StartUp()) yield return f;
        foreach (var f in Until(() => GameView.Screen is MainScreen, 60f, "the main screen")) yield return f;
        foreach (var f in Settle(3f)) yield return f;
        yield return Shot("main.png");
        foreach (var f in NameEntry()) yield return f;

        foreach (var f in Tap("SettingButton")) yield return f;
        foreach (var f in Until(() => GameView.TopPopup is PopupSetting, 5f, "the settings popup")) yield return f;
        foreach (var f in Wait(1f)) yield return f;
        yield return Shot("settings.png");
        foreach (var f in Tap("OptionsButton")) yield return f;
        foreach (var f in Until(() => GameView.TopPopup is OptionsScreen, 5f, "the options screen")) yield return f;
        foreach (var f in Wait(1f)) yield return f;
        yield return Shot("options.png");
        foreach (var f in Tap("OptionsBack")) yield return f;
        foreach (var f in Settle(1f)) yield return f;
        // Backing out of the options comes back to the settings popup.
        foreach (var f in Tap("CloseButton")) yield return f;
        foreach (var f in Settle(1f)) yield return f;

        foreach (var f in Offline()) yield return f;

        foreach (var f in Tap("MoreGoldButton")) yield return f;
        foreach (var f in Until(() => GameView.Ad is not null, 10f, "the rewarded ad")) yield return f;
        foreach (var f in CloseAd()) yield return f;
        foreach (var f in Settle(1.5f)) yield return f;

        foreach (var f in Shop()) yield return f;

        for (int race = 0; race < MaxRaces && !(haveWin && haveLose); race++)
            foreach (var f in Race(loseOnPurpose: haveWin)) yield return f;
        if (!haveWin) throw new TourException($"no race was won in {MaxRaces} tries");
    }

    /// <summary>The second tour, on a record already in the second chapter: one race moment.</summary>
    public IEnumerable<string?> ChapterTwo()
    {
        foreach (var f in Until(() => GameView.Screen is MainScreen, 60f, "the main screen")) yield return f;
        foreach (var f in Settle(3f)) yield return f;
        yield return Shot("main-chapter2.png");
        foreach (var f in Race(loseOnPurpose: false, shotName: "race-chapter2.png", stopAfterShot: true)) yield return f;
    }

    string Shot(string file) => Path.Combine(outDir, file);

    IEnumerable<string?> Wait(float seconds)
    {
        for (int i = (int)(seconds * FramesPerSecond); i > 0; i--) yield return null;
    }

    IEnumerable<string?> Until(Func<bool> done, float limit, string what)
    {
        for (int i = 0; !done(); i++)
        {
            if (i > limit * FramesPerSecond) throw new TourException($"{what} did not show within {limit} s");
            yield return null;
        }
    }

    /// <summary>Waits for the named control to be pressable, then taps its centre.</summary>
    IEnumerable<string?> Tap(string name)
    {
        Vector2? at = null;
        foreach (var f in Until(() => (at = GameView.PressPoint(name)) is not null, 10f, name)) yield return f;
        foreach (var f in Finger.Tap(at!.Value)) yield return f;
    }

    /// <summary>Lets screens finish sliding in; an advertisement that opens meanwhile is watched and closed.</summary>
    IEnumerable<string?> Settle(float seconds)
    {
        for (int i = 0; i < seconds * FramesPerSecond; i++)
        {
            if (GameView.Ad is not null)
            {
                foreach (var f in CloseAd()) yield return f;
                i = 0;
            }
            yield return null;
        }
    }

    /// <summary>Watches the open advertisement to its close button; the first of each kind is photographed on the way.</summary>
    IEnumerable<string?> CloseAd()
    {
        if (GameView.Ad is { } open && adsShot.Add(open.Ad.Kind))
        {
            foreach (var f in Wait(1f)) yield return f;
            if (GameView.Ad is not null) yield return Shot(AdShotName(open.Ad.Kind));
        }
        foreach (var f in Until(() => GameView.Ad is not { } ad || ad.CanClose, 40f, "the ad's close button")) yield return f;
        if (GameView.Ad is null) yield break;
        foreach (var f in Tap(AdOverlay.CloseButtonName)) yield return f;
        foreach (var f in Until(() => GameView.Ad is null, 5f, "the ad closing")) yield return f;
    }

    static string AdShotName(AdKind kind) => kind switch
    {
        AdKind.AppOpen => "ad-app-open.png",
        AdKind.Interstitial => "ad-interstitial.png",
        AdKind.Rewarded => "ad.png",
        _ => $"ad-{kind.ToString().ToLowerInvariant()}.png",
    };
}
