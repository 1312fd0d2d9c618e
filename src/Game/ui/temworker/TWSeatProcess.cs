/*
 * Shows how many temporary workers are seated against the seats there are. TWWidet calls
 * AddListening and RemoveListening; between them Update polls the game each frame, and Refresh
 * redraws only when a number has changed. The bar's place comes separately, from the helicopter
 * position event that UpdatePos handles.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Sidegames;

namespace Game.UI;

/// <summary>The seat bar under the canteen's helicopter: seated over seats, as a fill and as a count.</summary>
public sealed class TWSeatProcess : Component
{
    public const float BelowHelicopter = 115f;

    public Image? fill;
    public Text? text;
    public int fillSeat = -1;
    public int maxSeat = 1;

    private TemWorkerGame? m_game;

    public void AddListening()
    {
        m_game = GameData.HasInstance ? GameData.Instance.TemWkGame : null;
        EventCenter.AddListener<Vector3>(EGameEvent.home_Tem_updatehlcPos, UpdatePos);
        // -1 matches no real count, so the Refresh below draws even when nobody is seated.
        fillSeat = -1;
        Refresh();
    }

    public void RemoveListening()
    {
        EventCenter.RemoveListener<Vector3>(EGameEvent.home_Tem_updatehlcPos, UpdatePos);
        m_game = null;
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (m_game is null)
        {
            return;
        }

        var seated = m_game.TemFinishWorkerCount;
        var seats = m_game.PlayerMaxSeats();
        if (seated == fillSeat && seats == maxSeat)
        {
            return;
        }

        fillSeat = seated;
        maxSeat = seats;
        if (fill is not null)
        {
            fill.DOKill();
            // With 3 of 15 seated the fill runs to 0.2; Max keeps zero seats from dividing by
            // zero, and the clamp holds a surplus at 1.
            fill.DOFillAmount(Math.Clamp(seated / (float)Math.Max(1, seats), 0f, 1f), 0.3f).SetEase(Ease.OutBack);
        }

        if (text is not null)
        {
            text.Value = seated.ToString(CultureInfo.InvariantCulture) + "/" + seats.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void UpdatePos(Vector3 world)
    {
        var rect = RectTransform.Of(GameObject);
        // Without a camera, a parent or a point on the parent's plane, the bar stays where it was.
        if (RuntimeConfig.TemCamera is not { } camera || rect.Transform.Parent is not { } parent
            || !RectTransformUtility.WorldToLocalPointInRectangle(RectTransform.Of(parent.GameObject), camera, world, out var local))
        {
            return;
        }

        rect.AnchoredPosition = new Vector2(0f, local.Y - BelowHelicopter);
    }
}
