/*
 * Renders the game's synthesized sounds and measures the samples instead of listening to them.
 * Length, loudness, peak, offset and the first and last samples are held to limits, and the two
 * music loops are also checked at the seam and for quiet stretches. Rms and Peak do the measuring
 * over a range of samples. The remaining tests cover the list of names, repeatable output and the
 * refusal of unknown names.
 */
using Frostline.Game.Content;

namespace Frostline.Game.Tests.Content;

public class SoundSynthTests
{
    const int Rate = SoundSynth.SampleRate;

    [Fact]
    public void Names_cover_the_sounds_the_game_plays_by_name()
    {
        // Assert.Subset takes the larger set first: the synth may know more names than these four,
        // but not fewer.
        Assert.Subset(new HashSet<string>(SoundSynth.Names), new HashSet<string> { "Idle", "Play", "GameOver", "GameWin" });
        Assert.Equal(SoundSynth.Names.Count, SoundSynth.Names.Distinct().Count());
    }

    public static TheoryData<string, bool, double, double> Sounds => new()
    {
        // name, loops, shortest and longest allowed length in seconds
        { "Idle", true, 8, 16 },
        { "Play", true, 8, 16 },
        { "GameOver", false, 1.5, 2.5 },
        { "GameWin", false, 2, 3 },
        { "Click", false, 0.01, 0.3 },
        { "Coin", false, 0.1, 1 },
        { "Whoosh", false, 0.1, 1 },
        { "Knock", false, 0.05, 0.6 },
        { "Land", false, 0.05, 0.8 },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_renders_audible_in_range_and_click_free(string name, bool loops, double minSeconds, double maxSeconds)
    {
        var samples = SoundSynth.Render(name, out bool loop);

        Assert.Equal(loops, loop);
        Assert.InRange(samples.Length / (double)Rate, minSeconds, maxSeconds);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.True(Rms(samples, 0, samples.Length) > 0.03, $"{name} is (nearly) silent");
        Assert.True(Peak(samples, 0, samples.Length) < 0.9f, $"{name} peaks too high");
        // The average of a wave that swings evenly around zero is close to zero; a larger one
        // means the whole signal is shifted.
        Assert.True(Math.Abs(samples.Average()) < 0.01, $"{name} has a DC offset");

        // Starting or stopping on a non-zero sample is an audible click.
        Assert.True(Math.Abs(samples[0]) < 0.01f, $"{name} starts with a jump");
        Assert.True(Math.Abs(samples[^1]) < 0.01f, $"{name} ends with a jump");
    }

    /// <summary>
    /// The seam is checked over one millisecond on each side. The loudness windows are one second
    /// long and start half a second apart, so they overlap, and a gap on the border of one window
    /// falls inside the next.
    /// </summary>
    [Theory]
    [InlineData("Idle")]
    [InlineData("Play")]
    public void Loops_are_seamless_and_never_go_quiet(string name)
    {
        var samples = SoundSynth.Render(name, out _);

        // Whatever rings at the end plays straight into the start, so both sides of the seam stay quiet.
        int edge = Rate / 1000;
        Assert.True(Peak(samples, 0, edge) < 0.05f, $"{name} starts loud");
        Assert.True(Peak(samples, samples.Length - edge, edge) < 0.05f, $"{name} ends loud");

        // A loop that goes quiet in the middle would be heard as a gap every time round.
        for (int start = 0; start + Rate <= samples.Length; start += Rate / 2)
            Assert.True(Rms(samples, start, Rate) > 0.02, $"{name} is quiet around {start / (double)Rate:0.0} s");
    }

    [Fact]
    public void Renders_are_deterministic_and_fresh()
    {
        foreach (var name in SoundSynth.Names)
        {
            var first = SoundSynth.Render(name, out _);
            var second = SoundSynth.Render(name, out _);
            // Both checks are needed: a cached array would have equal contents, but a caller that
            // changed it would also change the next render.
            Assert.NotSame(first, second);
            Assert.Equal(first, second);
        }
    }

    /// <summary>
    /// "idle" and " Play" differ from real names only by case or a space, so the lookup must
    /// neither fold case nor trim.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("idle")]
    [InlineData("Music")]
    [InlineData(" Play")]
    public void Unknown_names_are_rejected(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => SoundSynth.Render(name, out _));
        Assert.Equal("name", error.ParamName);
    }

    /// <summary>
    /// Root mean square, a measure of loudness in which negative samples count like positive ones:
    /// 0.5 and -0.5 give 0.5, where their average would be 0. The count must be above zero.
    /// </summary>
    static double Rms(float[] s, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++) sum += s[i] * (double)s[i];
        return Math.Sqrt(sum / count);
    }

    /// <summary>
    /// Uses absolute values, so a deep negative swing counts as much as a positive one. An empty
    /// range gives 0.
    /// </summary>
    static float Peak(float[] s, int start, int count)
    {
        float peak = 0;
        for (int i = start; i < start + count; i++) peak = Math.Max(peak, Math.Abs(s[i]));
        return peak;
    }
}
