namespace AudioGen;

/// <summary>Oscillators, envelopes and finishing steps shared by the effects and the music.</summary>
public static class Signal
{
    public const int SampleRate = 22050;

    public static double Sine(double phaseCycles) => Math.Sin(2 * Math.PI * phaseCycles);

    public static double Triangle(double phaseCycles)
    {
        var p = phaseCycles - Math.Floor(phaseCycles);
        return p < 0.5 ? 4 * p - 1 : 3 - 4 * p;
    }

    /// <summary>A fast rise then an exponential fall: the shape of a struck or plucked note.</summary>
    public static double Strike(double t, double attack, double decayRate) =>
        t < attack ? t / attack : Math.Exp(-(t - attack) * decayRate);

    /// <summary>1 while the note is held, then an exponential release with time constant <paramref name="releaseTau"/>.</summary>
    public static double Release(double t, double held, double releaseTau) =>
        t <= held ? 1 : Math.Exp(-(t - held) / releaseTau);

    public static float[] Buffer(double seconds) => new float[(int)Math.Round(seconds * SampleRate)];

    /// <summary>Scales to the given peak and rounds the edges softly so that the loudest moments do not clip.</summary>
    public static float[] Finish(float[] samples, double peak)
    {
        var max = samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
        if (max <= 0f)
        {
            return samples;
        }

        var gain = (float)(peak / max);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Tanh(samples[i] * gain * 1.1f) / MathF.Tanh(1.1f);
        }

        return samples;
    }

    /// <summary>Short fades at both ends, for one-shot effects that should start and stop without a click.</summary>
    public static float[] FadeEdges(float[] samples, double seconds)
    {
        var n = Math.Min(samples.Length / 2, (int)(seconds * SampleRate));
        for (var i = 0; i < n; i++)
        {
            var g = (float)i / n;
            samples[i] *= g;
            samples[^(i + 1)] *= g;
        }

        return samples;
    }

    public static double NoteFrequency(int midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);
}
