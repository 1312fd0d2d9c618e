using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Data;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// The flying super worker of the video buff: it drops from the sky onto a creation point, hovers there throwing
/// bricks into the building in its animation's rhythm while the point asks for them, and flies back up into the pool.
/// </summary>
public sealed class Superman : PooledObj, ISuperWorker
{
    public const string PlayTrigger = "play";
    public const string WaitTrigger = "wait";
    public const float FlySeconds = 1f;

    /// <summary>Where it comes from and goes back to.</summary>
    public static readonly Vector3 SkyPoint = new(0f, 80f, 0f);

    public Animator animator = null!;

    /// <summary>The clip of one brick cycle; its length against the brick time sets the animation speed.</summary>
    public AnimationClip tweenClip = null!;

    public Transform brickStartPos = null!;

    public GameObject flyEffect = null!;

    public bool Active { get; private set; }

    public bool Ready { get; private set; }

    public Transform BrickStartPos => brickStartPos;

    public void Show(Transform targetPoint, float animationTime)
    {
        Active = true;
        Ready = false;
        Transform.DOKill();
        Transform.Position = SkyPoint;
        Transform.Rotation = targetPoint.Rotation;
        animator.Speed = 1f;
        flyEffect.SetActive(true);
        Transform.DOMove(targetPoint.Position, FlySeconds).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            Ready = true;
            animator.Speed = tweenClip.Length / MathF.Max(animationTime, 1e-3f);
            animator.SetTrigger(PlayTrigger);
            flyEffect.SetActive(false);
        });
    }

    public void Hide()
    {
        Active = false;
        Ready = false;
        animator.Speed = 1f;
        animator.SetTrigger(WaitTrigger);
        flyEffect.SetActive(true);
        Transform.DOKill();
        Transform.DOMove(SkyPoint, FlySeconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            flyEffect.SetActive(false);
            DestroyObj();
            OfferRating();
        });
    }

    /// <summary>Nothing happens on each step; the creation point drives the bricks.</summary>
    public void SuperManUpdate(float delay) => _ = delay;

    /// <summary>On the first building of a store that has ratings, the first super worker that leaves asks for one.</summary>
    private static void OfferRating()
    {
        if (!GameData.HasInstance || GameData.Instance.MainUserData is not { } user)
        {
            return;
        }

        if (Configs.ChannelConfig.IsSupportComment() && user.IOSCommentTime <= 0 && user.AtBuilding == 0)
        {
            EventCenter.Broadcast(EGameEvent.home_OpenIOSCommentWidget);
            user.Commentpopup();
        }
    }
}
