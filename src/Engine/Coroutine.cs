using System.Collections;

namespace Engine;

/// <summary>A running routine started on a component. It ends when its steps run out, when stopped, or with its owner.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Wait;
    internal int WaitFrame;
    internal float WaitUntilTime;
    internal bool WaitRealtime;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsRunning { get; internal set; } = true;
}

/// <summary>Resume in the end-of-frame phase, after drawing.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>It holds nothing, so one serves every routine that waits every frame without making a new one each time.</summary>
    public static readonly WaitForEndOfFrame Each = new();
}

/// <summary>Resume after this many scaled seconds (stands still while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume after this many real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Base for waits decided by a condition checked once per frame.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool KeepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool KeepWaiting => predicate();
}
