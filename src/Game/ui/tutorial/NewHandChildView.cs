using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>The message of a tutorial hint: it unrolls across, and after five seconds any touch puts it away.</summary>
public sealed class NewHandChildView : Component
{
    public const float UnrollSeconds = 0.3f;
    public const float DismissAfterSeconds = 5f;

    public RectTransform? message;
    public TMPLocalize? messageText;
    public float timer;
    public NewHandTypes Id;

    public void Show(Vector3 position, Vector2 offset, string _key)
    {
        _ = position;
        _ = offset;
        GameObject.SetActive(true);
        messageText?.ShowWithKey(_key, null);

        if (message is not null)
        {
            message.Transform.DOKill();
            message.Transform.LocalScale = new Vector3(0f, 1f, 1f);
            message.Transform.DOScaleX(1f, UnrollSeconds);
        }

        timer = 0f;
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer > DismissAfterSeconds && (Input.TouchCount > 0 || Input.GetMouseButtonDown(0)))
        {
            Hide();
        }
    }
}
