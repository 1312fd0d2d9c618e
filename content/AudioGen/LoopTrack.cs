namespace AudioGen;

/// <summary>
/// A music loop laid out in beats. Notes that ring past the end wrap round to the start, so the loop joins without
/// a seam when played over and over.
/// </summary>
public sealed class LoopTrack(double beatsPerMinute, int beats, int seed)
{
    private readonly List<(double Beat, double Length, int Note, double Level, Instrument Instrument)> _notes = new();

    public double SecondsPerBeat => 60.0 / beatsPerMinute;

    public LoopTrack Add(Instrument instrument, double beat, double lengthBeats, int midiNote, double level)
    {
        _notes.Add((beat, lengthBeats, midiNote, level, instrument));
        return this;
    }

    public float[] Render()
    {
        var buffer = Signal.Buffer(beats * SecondsPerBeat);
        var random = new Random(seed);
        foreach (var (beat, length, note, level, instrument) in _notes)
        {
            var start = (int)Math.Round(beat * SecondsPerBeat * Signal.SampleRate);
            var held = length * SecondsPerBeat;
            var count = (int)((held + instrument.TailSeconds) * Signal.SampleRate);
            var frequency = Signal.NoteFrequency(note);
            for (var i = 0; i < count; i++)
            {
                var t = (double)i / Signal.SampleRate;
                buffer[(start + i) % buffer.Length] += (float)(level * instrument.Voice(t, frequency, held, random));
            }
        }

        return buffer;
    }
}
