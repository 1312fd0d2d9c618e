/*
 * Each instrument is a function giving one sample from time, frequency, held length and a random
 * source, mostly partials multiplied by a strike and a release envelope. LoopTrack calls it for
 * every sample of the held time plus TailSeconds, so sound beyond that tail is cut off.
 */
namespace AudioGen;

/// <summary>A voice of the music: the sample at time t (seconds) of a note of some frequency held for some seconds.</summary>
public sealed record Instrument(string Name, double TailSeconds, Func<double, double, double, Random, double> Voice)
{
    public static readonly Instrument Pluck = new("pluck", 0.6, static (t, f, held, _) =>
        (Signal.Sine(f * t) + 0.3 * Signal.Sine(2 * f * t) * Math.Exp(-t * 9) + 0.1 * Signal.Sine(3 * f * t) * Math.Exp(-t * 14))
        * Signal.Strike(t, 0.004, 5.5) * Signal.Release(t, held, 0.08));

    public static readonly Instrument Marimba = new("marimba", 0.5, static (t, f, held, _) =>
        (Signal.Sine(f * t) * Math.Exp(-t * 7) + 0.22 * Signal.Sine(3.93 * f * t) * Math.Exp(-t * 28))
        * Signal.Strike(t, 0.002, 0) * Signal.Release(t, held + 0.15, 0.06));

    public static readonly Instrument Pad = new("pad", 0.8, static (t, f, held, _) =>
        (Signal.Sine(f * t) + 0.6 * Signal.Sine(1.004 * f * t) + 0.25 * Signal.Sine(2 * f * t))
        * Math.Min(1, t / 0.25) * Signal.Release(t, held, 0.25));

    /// <summary>
    /// The level climbs to 1 in 10 ms, then sinks towards 0.75; both branches give 1 at t = 0.01,
    /// which avoids a click.
    /// </summary>
    public static readonly Instrument Bass = new("bass", 0.3, static (t, f, held, _) =>
        (0.8 * Signal.Triangle(f * t) + 0.4 * Signal.Sine(f * t))
        * (t < 0.01 ? t / 0.01 : 0.75 + 0.25 * Math.Exp(-(t - 0.01) * 8)) * Signal.Release(t, held, 0.05));

    /// <summary>
    /// The phase is the integral of 50 + 70·exp(-30t), so the pitch drops from 120 Hz towards 50 Hz
    /// whatever the note.
    /// </summary>
    public static readonly Instrument Kick = new("kick", 0.3, static (t, _, _, _) =>
        Signal.Sine(50 * t + 70 * (1 - Math.Exp(-t * 30)) / 30) * Signal.Strike(t, 0.002, 14));

    public static readonly Instrument Hat = new("hat", 0.1, static (t, _, _, random) =>
        (random.NextDouble() * 2 - 1) * Signal.Strike(t, 0.001, 70));

    public static readonly Instrument Block = new("block", 0.15, static (t, _, _, _) =>
        (Signal.Sine(880 * t) * Math.Exp(-t * 45) + 0.5 * Signal.Sine(1530 * t) * Math.Exp(-t * 70)) * Signal.Strike(t, 0.001, 0));
}
