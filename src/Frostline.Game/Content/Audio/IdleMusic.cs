namespace Frostline.Game.Content;

/// <summary>Waiting music: a slow D major pad progression with a bell tune and its soft echo, 12 s.</summary>
internal static class IdleMusic
{
    const float Bpm = 80f;
    const int Bars = 4;

    // Dadd9 – Bm7 – Gmaj7 – Aadd9, four voices per bar, kept close so the pad stays gentle.
    static ReadOnlySpan<byte> Chords => [50, 57, 64, 66, 47, 57, 62, 66, 43, 50, 59, 66, 45, 52, 59, 61];

    // Rests over the last bar's end so nothing rings across the loop point.
    static readonly Note[] Melody =
    [
        new(0f, 1.5f, 81), new(1.5f, 0.5f, 78), new(2f, 1f, 76), new(3f, 1f, 74),
        new(4f, 1.5f, 78), new(5.5f, 0.5f, 74), new(6f, 1f, 71), new(7f, 1f, 74),
        new(8f, 1.5f, 83), new(9.5f, 0.5f, 81), new(10f, 1f, 78), new(11f, 1f, 74),
        new(12f, 1f, 76), new(13f, 1f, 73), new(14f, 0.5f, 76, 0.8f),
    ];

    public static float[] Render()
    {
        var seq = new Sequencer(Bpm);
        var buffer = new float[seq.At(Bars * 4)];

        var pad = new PadVoice(new Envelope(0.6f, 2.5f, 0.8f, 1.0f), 1300f, 7f);
        for (int bar = 0; bar < Bars; bar++)
        {
            // The last chord lets go early so its release is over before the loop restarts.
            float hold = bar == Bars - 1 ? 2.6f : 4f;
            for (int voice = 0; voice < 4; voice++)
                seq.Play(buffer, pad, bar * 4, hold, Chords[bar * 4 + voice], voice == 0 ? 0.3f : 0.2f);
        }

        var bell = new BellVoice(new Envelope(0.004f, 0.8f, 0f, 0.5f), 0.25f);
        seq.Play(buffer, bell, Melody, 0f, 0.45f);
        seq.Play(buffer, bell, Melody, 0.5f, 0.15f);

        return Master.Finish(buffer, 0.6f, 0.01f, 0.05f);
    }
}
