/*
 * Opens a recorded race in a headless game, as the replay window would, and checks the caption
 * drawn over it. The host takes its seed and screen size from the replay header, then playback
 * starts, the caption opens and a banner is requested. Each turn of the loop steps the world by
 * the recorded frame time before updating the caption, so layout and text are settled when they
 * are measured.
 */
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Replays;

/// <summary>The replay window's caption: the game's own text, clear of the banner's place, naming its keys; no banner while it plays.</summary>
public class ReplayCaptionTests(RecordedRace race) : IClassFixture<RecordedRace>
{
    [Fact]
    public void The_caption_names_its_keys_above_the_banners_place_and_no_banner_shows()
    {
        var replay = ReplayCodec.Decode(race.Bytes);
        // The current world is global state, so it is remembered here and put back in the finally
        // even when an assertion fails.
        var previous = World.Current;
        string scratch = Path.Combine(Path.GetTempPath(), "frostline-caption-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new HeadlessHost(new WorldOptions
            {
                Seed = replay.Header.WorldSeed, DataFolder = scratch, AssetsRoot = AssetsRoot.Require(), Offline = true,
                ScreenWidth = replay.Header.ScreenWidth, ScreenHeight = replay.Header.ScreenHeight,
            });
            GameBootstrap.Configure(host.World, new GameOptions { Ads = SimulatedAds.None }); // as the replay window runs it
            var playback = ReplayPlayback.Start(host.World, replay, d => host.World.Step(d));
            var caption = ReplayCaption.Open();
            CorvidTeam.Sdk.Services.Ads.AdManager.Instance.ShowBanner(1);
            // Stops at 120 frames or at the end of the recording, whichever comes first, since no
            // delta is left after that.
            for (int i = 0; i < 120 && !playback.Done; i++)
            {
                host.World.Step(playback.NextDelta());
                caption.Playing("level " + (replay.Header.Level + 1), 2, false, i);
            }
            Assert.Contains("level " + (replay.Header.Level + 1), caption.Text);
            Assert.Contains("×2", caption.Text);
            Assert.Contains(ReplayCaption.Keys, caption.Text);
            Assert.Contains("Esc leave", caption.Text);

            var label = caption.SceneObject.GetComponentInChildren<Label>()!;
            var pill = FocusManager.RectOf(caption.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Image>()!);
            Assert.True(label.SceneObject.ActiveInHierarchy);
            // The banner is a strip 150 of 1920 units high along the bottom edge; the caption sits wholly above it.
            float bannerTop = 150f * host.World.Platform.ScreenHeight / 1920f;
            // Y grows upwards from the bottom edge and 150 units scale with the screen: at a
            // height of 960 the banner would end at 75.
            Assert.True(pill.Y > bannerTop, $"the caption's pill starts at {pill.Y:0}, the banner's place ends at {bannerTop:0}");
            // Hidden views have to be included, or the search would miss the very banners being
            // checked.
            var banners = SceneObject.FindAll<BannerView>(includeInactive: true).ToList();
            // Assert.All passes on an empty list, so a banner must be shown to exist first.
            Assert.NotEmpty(banners);
            Assert.All(banners, b => Assert.False(b.SceneObject.ActiveInHierarchy));

            caption.Ended("level 3", "won");
            Assert.Contains("Esc leave", caption.Text);
        }
        finally
        {
            if (World.Current != previous) World.Current = previous;
            // A leftover temporary folder must not fail the test; IOException also covers a folder
            // that was never created.
            try { Directory.Delete(scratch, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
