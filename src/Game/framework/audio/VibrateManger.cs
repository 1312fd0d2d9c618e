namespace Game.Framework;

/// <summary>
/// One-shot vibrations under the vibration switch. A desktop has no vibrator: a vibration is recorded (how many, and
/// the last few lengths) and nothing else happens.
/// </summary>
public sealed class VibrateManger : Singleton<VibrateManger>
{
    /// <summary>How many recent lengths are kept.</summary>
    public const int RecentLimit = 16;

    private readonly Queue<long> recent = new();

    /// <summary>The vibration switch.</summary>
    public bool PlayVibrate { get; set; } = true;

    /// <summary>Vibrations asked for while the switch was on.</summary>
    public int Count { get; private set; }

    /// <summary>The most recent lengths in milliseconds, oldest first.</summary>
    public IReadOnlyCollection<long> Recent => recent;

    public void PlayOnShot(long msTime)
    {
        if (!PlayVibrate)
        {
            return;
        }

        Count++;
        if (recent.Count == RecentLimit)
        {
            recent.Dequeue();
        }

        recent.Enqueue(msTime);
    }
}
