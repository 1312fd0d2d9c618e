namespace Engine.Tweening;

/// <summary>A tween of no length that runs an action when it is reached: delayed calls and sequence callbacks.</summary>
internal sealed class CallbackTween(Action action) : Tween
{
    public override float Duration => 0f;

    private protected override void OnStartup()
    {
    }

    private protected override void ApplyProgress(float t, int loop)
    {
        if (t >= 1f)
        {
            Fire(action);
        }
    }
}
