using System.Numerics;
using Engine;

namespace Game.Framework;

/// <summary>Once played, turns its node by <see cref="rotation"/> in its local axes every <see cref="duration"/> seconds, at an even pace, for ever.</summary>
public sealed class RotateHelper : Component
{
    public Vector3 rotation;
    public float duration = 1f;

    private Quaternion _start;
    private float _elapsed;
    private bool _playing;

    public void PlayRotate()
    {
        _start = Transform.LocalRotation;
        _elapsed = 0f;
        _playing = true;
    }

    protected override void Update()
    {
        if (!_playing)
        {
            return;
        }

        // Each round starts again from where the first began, so rounding never makes the node drift.
        _elapsed += Time.DeltaTime;
        var share = duration > 0f ? _elapsed % duration / duration : 0f;
        Transform.LocalRotation = _start * Mathf.Euler(rotation * share);
    }
}
