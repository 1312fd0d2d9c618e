/*
 * Runs one endless scale tween on its own transform: Play builds or restarts it, Stop pauses it
 * for reuse.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Framework;

/// <summary>A logo that beats: shrinks to 0.7 over 0.4 s, again and again from its full size.</summary>
public sealed class LogoScaleTween : Component
{
    public Tween? scaleTween;
    public bool hideOnStop;

    public void Play()
    {
        // A null or inactive tween is built anew; one already playing is left alone, so repeated
        // calls do not jolt the beat.
        if (scaleTween is not { IsActive: true })
        {
            scaleTween = Transform.DOScale(0.7f, 0.4f).SetLoops(-1, LoopType.Restart).SetAutoKill(false);
        }
        else if (!scaleTween.IsPlaying)
        {
            scaleTween.Restart();
        }

        GameObject.SetActive(true);
    }

    public void Stop()
    {
        scaleTween?.Pause();
        // Pausing freezes the scale mid-beat, say at 0.85, so full size is put back here.
        Transform.LocalScale = Vector3.One;
        if (hideOnStop)
        {
            GameObject.SetActive(false);
        }
    }
}
