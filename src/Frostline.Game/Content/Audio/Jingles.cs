/*
 * Builds the two end-of-race tunes from fixed note tables. Each method makes a beat grid and a
 * buffer, lets voices add their notes into it so that overlapping parts sum, and hands the mix to
 * Master.Finish last, because that scales by the peak of everything played.
 */
namespace Frostline.Game.Content;

/// <summary>The one-shot end-of-race tunes.</summary>
internal static class Jingles
{
    const float Bpm = 120f;

    // Four falling semitones, the last one drawn out with a wobble.
    static readonly Note[] Fall = [new(0f, 0.6f, 67), new(0.75f, 0.6f, 66), new(1.5f, 0.6f, 65), new(2.25f, 1.2f, 64)];
    /// <summary>
    /// E minor, entering on beat 2.25 together with the last falling note.
    /// </summary>
    static readonly Note[] Minor = [new(2.25f, 1.2f, 40), new(2.25f, 1.2f, 52), new(2.25f, 1.2f, 55), new(2.25f, 1.2f, 59)];

    // A quick C major triplet run up to a held chord, topped with rising sparkles.
    static readonly Note[] Run = [new(0f, 0.3f, 72), new(1f / 3f, 0.3f, 76), new(2f / 3f, 0.3f, 79), new(1f, 2.6f, 84)];
    static readonly Note[] Chord = [new(1f, 2.6f, 48), new(1f, 2.6f, 72), new(1f, 2.6f, 76), new(1f, 2.6f, 79)];
    /// <summary>
    /// The last sparkle is softer: 0.6 times the part's gain of 0.3 gives 0.18.
    /// </summary>
    static readonly Note[] Sparkle = [new(1.5f, 0.5f, 88), new(2f, 0.5f, 91), new(2.5f, 0.5f, 96), new(3f, 0.5f, 100, 0.6f)];

    public static float[] GameOver()
    {
        var seq = new Sequencer(Bpm);
        // Four beats at 120 bpm last 2 s; the final notes let go at beat 3.45, or 1.725 s, leaving
        // 0.275 s to fade.
        var buffer = new float[seq.At(4f)];
        var horn = new BrassVoice(new Envelope(0.03f, 0.3f, 0.7f, 0.25f), 1200f, 0.012f);
        seq.Play(buffer, horn, Fall, 0f, 0.5f);
        var pad = new PadVoice(new Envelope(0.08f, 1f, 0.7f, 0.25f), 900f, 6f);
        seq.Play(buffer, pad, Minor, 0f, 0.18f);
        return Master.Finish(buffer, 0.8f, 0.003f, 0.03f);
    }

    public static float[] GameWin()
    {
        var seq = new Sequencer(Bpm);
        var buffer = new float[seq.At(5f)];
        var horn = new BrassVoice(new Envelope(0.01f, 0.4f, 0.75f, 0.3f), 3000f, 0.004f);
        seq.Play(buffer, horn, Run, 0f, 0.45f);
        seq.Play(buffer, horn, Chord, 0f, 0.22f);
        var bell = new BellVoice(new Envelope(0.003f, 0.35f, 0f, 0.4f), 0.15f);
        seq.Play(buffer, bell, Sparkle, 0f, 0.3f);
        return Master.Finish(buffer, 0.8f, 0.003f, 0.03f);
    }
}
