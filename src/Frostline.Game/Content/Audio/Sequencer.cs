namespace Frostline.Game.Content;

/// <summary>Places notes and drum steps on a beat grid at a fixed tempo.</summary>
internal readonly struct Sequencer
{
    readonly double samplesPerBeat;

    public Sequencer(float bpm) => samplesPerBeat = 60.0 * SoundSynth.SampleRate / bpm;

    /// <summary>The sample index where a beat falls.</summary>
    public int At(float beat) => (int)Math.Round(beat * samplesPerBeat);

    public void Play<TVoice>(float[] buffer, in TVoice voice, float beat, float beats, int midi, float velocity = 1f)
        where TVoice : struct, IVoice
    {
        int start = At(beat);
        voice.Render(buffer, start, At(beat + beats) - start, Oscillators.MidiToHz(midi), velocity);
    }

    public void Play<TVoice>(float[] buffer, in TVoice voice, ReadOnlySpan<Note> notes, float offsetBeats = 0f, float gain = 1f)
        where TVoice : struct, IVoice
    {
        foreach (var note in notes)
            Play(buffer, voice, note.Beat + offsetBeats, note.Beats, note.Midi, note.Velocity * gain);
    }

    /// <summary>
    /// Plays a step pattern such as "X...x...": 'X' accented, 'x' normal, 'o' ghost, anything else rests.
    /// </summary>
    public void Steps<THit>(float[] buffer, in THit drum, string pattern, float startBeat, float stepBeats, uint salt)
        where THit : struct, IHit
    {
        for (int i = 0; i < pattern.Length; i++)
        {
            float velocity = pattern[i] switch { 'X' => 1f, 'x' => 0.75f, 'o' => 0.4f, _ => 0f };
            if (velocity == 0f) continue;
            int start = At(startBeat + i * stepBeats);
            drum.Hit(buffer, start, velocity, Noise.Seed(start, salt));
        }
    }
}
