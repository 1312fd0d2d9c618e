using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Game.Framework;

/// <summary>
/// The toast ("Common/MsgWindow", the message as the open argument): rises into place and closes itself 2 s after
/// it opened. A message that comes while one shows replaces the text and closes with the running toast.
/// </summary>
public sealed class MsgWindow : UIWindow
{
    public const float ShowSeconds = 2f;
    public static readonly Vector3 StartOffset = new(0f, -100f, 0f);

    public Text? text;
    public bool showed;

    private Tween? _animation;

    protected override void OnOpen(object? arg)
    {
        if (text is not null)
        {
            text.Value = arg?.ToString() ?? string.Empty;
        }

        if (!showed)
        {
            Animate();
        }
    }

    protected override void OnClose(object? arg)
    {
        // Closed early (by name): the next message starts a fresh toast.
        if (_animation is { IsActive: true })
        {
            _animation.Kill();
        }

        _animation = null;
        showed = false;
    }

    private void Animate()
    {
        showed = true;
        GameObject.SetActive(true);
        Transform.LocalPosition = StartOffset;
        _animation = Transform.DOLocalMove(Vector3.Zero, ShowSeconds).SetEase(Ease.OutQuint).OnComplete(() =>
        {
            _animation = null;
            showed = false;
            Close(null);
        });
    }
}
