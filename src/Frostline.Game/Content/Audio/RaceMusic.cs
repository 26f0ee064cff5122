namespace Frostline.Game.Content;

/// <summary>Race music: 140 bpm four-on-the-floor, a bouncing bass and a running arpeggio, I–V–vi–IV in C, 13.7 s.</summary>
internal static class RaceMusic
{
    const float Bpm = 140f;
    const int Bars = 8;

    // C – G – Am – F: bass roots, and the chord shape (third and fifth) above each.
    static ReadOnlySpan<byte> Roots => [36, 43, 45, 41];
    static ReadOnlySpan<byte> Thirds => [4, 4, 3, 4];
    static ReadOnlySpan<byte> BassSteps => [0, 0, 12, 0, 0, 12, 0, 7];
    // Indexes into root, third, fifth, octave for each sixteenth of a bar.
    static ReadOnlySpan<byte> ArpSteps => [0, 1, 2, 3, 1, 2, 3, 2, 0, 1, 2, 3, 2, 3, 1, 2];

    // A bell top line joins for the second half so the loop has a lift.
    static readonly Note[] TopLine =
    [
        new(16f, 2f, 76), new(18f, 2f, 79), new(20f, 2f, 74), new(22f, 2f, 71),
        new(24f, 2f, 72), new(26f, 2f, 76), new(28f, 2f, 77), new(30f, 1f, 72),
    ];

    const string Kick = "X...X...X...X...";
    const string Snare = "....X.......X...";
    const string Fill = "....X...X.x.X.o.";
    const string Hats = "o.x.o.x.o.x.o.x.";

    public static float[] Render()
    {
        var seq = new Sequencer(Bpm);
        var buffer = new float[seq.At(Bars * 4)];
        var bass = new BassVoice(new Envelope(0.003f, 0.2f, 0.6f, 0.04f), 180f, 1400f);
        var lead = new LeadVoice(new Envelope(0.002f, 0.12f, 0.35f, 0.04f), 2600f, 9f);

        for (int bar = 0; bar < Bars; bar++)
        {
            int chord = bar % 4;
            int root = Roots[chord];
            float barBeat = bar * 4;

            for (int step = 0; step < BassSteps.Length; step++)
                seq.Play(buffer, bass, barBeat + step * 0.5f, 0.35f, root + BassSteps[step], step % 2 == 0 ? 0.9f : 0.7f);

            for (int step = 0; step < ArpSteps.Length; step++)
            {
                // The last sixteenth rests so the loop point stays clear.
                if (bar == Bars - 1 && step == ArpSteps.Length - 1) continue;
                int midi = root + 24 + ArpSteps[step] switch { 0 => 0, 1 => Thirds[chord], 2 => 7, _ => 12 };
                seq.Play(buffer, lead, barBeat + step * 0.25f, 0.2f, midi, step % 4 == 0 ? 0.5f : 0.35f);
            }

            seq.Steps(buffer, new KickDrum(), Kick, barBeat, 0.25f, 0x4B1Cu);
            seq.Steps(buffer, new SnareDrum(), bar == Bars - 1 ? Fill : Snare, barBeat, 0.25f, 0x5A4Eu);
            seq.Steps(buffer, new HiHat(), Hats, barBeat, 0.25f, 0x4A75u);
        }

        var bell = new BellVoice(new Envelope(0.004f, 0.5f, 0f, 0.3f), 0.2f);
        seq.Play(buffer, bell, TopLine, 0f, 0.45f);

        return Master.Finish(buffer, 0.75f, 0.005f, 0.02f);
    }
}
