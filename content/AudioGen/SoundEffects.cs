namespace AudioGen;

/// <summary>The short effects: button click, window close, gold upgrade chime and the screw-driving ratchet loop.</summary>
public static class SoundEffects
{
    /// <summary>A soft, bright tick.</summary>
    public static float[] NormalClick()
    {
        var buffer = Signal.Buffer(0.07);
        var random = new Random(11);
        var phase = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / Signal.SampleRate;
            phase += (1150 + 850 * Math.Exp(-t * 90)) / Signal.SampleRate;
            var tone = Signal.Sine(phase) * Signal.Strike(t, 0.001, 70);
            var tap = (random.NextDouble() * 2 - 1) * Math.Exp(-t * 600) * 0.35;
            buffer[i] = (float)(tone + tap);
        }

        return Signal.FadeEdges(Signal.Finish(buffer, 0.7), 0.002);
    }

    /// <summary>A short falling blip with a breath of air, for closing a window.</summary>
    public static float[] CloseView()
    {
        var buffer = Signal.Buffer(0.24);
        var random = new Random(23);
        var phase = 0.0;
        var air = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / Signal.SampleRate;
            phase += 880 * Math.Pow(0.36, t / 0.2) / Signal.SampleRate;
            air += 0.25 * ((random.NextDouble() * 2 - 1) - air);
            var envelope = Signal.Strike(t, 0.006, 11);
            buffer[i] = (float)((Signal.Sine(phase) + 0.25 * Signal.Sine(2 * phase)) * envelope + air * 0.25 * envelope);
        }

        return Signal.FadeEdges(Signal.Finish(buffer, 0.6), 0.003);
    }

    /// <summary>Two rising coin notes and a little sparkle.</summary>
    public static float[] UserUpgradeGold()
    {
        var buffer = Signal.Buffer(0.65);
        Bell(buffer, 0.0, Signal.NoteFrequency(83), 1.0);
        Bell(buffer, 0.075, Signal.NoteFrequency(88), 1.0);
        Bell(buffer, 0.16, Signal.NoteFrequency(95), 0.28);
        Bell(buffer, 0.22, Signal.NoteFrequency(100), 0.18);
        return Signal.FadeEdges(Signal.Finish(buffer, 0.75), 0.002);
    }

    /// <summary>A ratchet that clicks sixteen times a second over a low motor hum; half a second that loops seamlessly.</summary>
    public static float[] Ningluosi()
    {
        const double loop = 0.5;
        const int clicks = 8;
        var buffer = Signal.Buffer(loop);
        var random = new Random(37);
        for (var c = 0; c < clicks; c++)
        {
            var start = (int)Math.Round(c * loop / clicks * Signal.SampleRate);
            var count = (int)(0.045 * Signal.SampleRate);
            for (var i = 0; i < count; i++)
            {
                var t = (double)i / Signal.SampleRate;
                var click = (random.NextDouble() * 2 - 1) * Math.Exp(-t * 500) * 0.6
                    + Signal.Sine(2350 * t) * Math.Exp(-t * 130) * 0.5
                    + Signal.Sine(190 * t) * Math.Exp(-t * 60) * 0.5;
                buffer[(start + i) % buffer.Length] += (float)click;
            }
        }

        // Whole numbers of cycles in the loop, so the hum joins too.
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / Signal.SampleRate;
            buffer[i] += (float)(0.12 * Signal.Sine(110 * t) + 0.06 * Signal.Sine(220 * t));
        }

        return Signal.Finish(buffer, 0.6);
    }

    private static void Bell(float[] buffer, double at, double frequency, double level)
    {
        var start = (int)(at * Signal.SampleRate);
        for (var i = start; i < buffer.Length; i++)
        {
            var t = (double)(i - start) / Signal.SampleRate;
            var tone = Signal.Sine(frequency * t) + 0.4 * Signal.Sine(2 * frequency * t) * Math.Exp(-t * 12) + 0.15 * Signal.Sine(3.01 * frequency * t) * Math.Exp(-t * 20);
            buffer[i] += (float)(level * tone * Signal.Strike(t, 0.002, 7));
        }
    }
}
