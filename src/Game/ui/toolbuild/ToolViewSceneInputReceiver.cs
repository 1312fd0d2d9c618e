/*
 * Gives the tap buff for taps on the forge's background and runs two one-time hints from a short
 * timer. Enabling arms the timer; when it runs out, Update announces the welcome if its stored
 * count is still 0, else the tap hint. Announcing a hint raises its RuntimeConfig flag, and the
 * next tap lowers that flag and broadcasts the click.
 */
using Engine.UI;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// The full-screen tap area behind the forge's widgets: each tap gives the smith the tap buff (and a short buzz).
/// The first visits mark the forge's two tutorial hints shown.
/// </summary>
public sealed class ToolViewSceneInputReceiver : Component, IPointerClickHandler
{
    public const float HintDelay = 0.1f;

    /// <summary>
    /// Cached between Init and Release; outside that span a tap asks the controller for its game,
    /// and with none the buff is skipped.
    /// </summary>
    private ToolBuildGame? m_game;
    /// <summary>
    /// Seconds left until the hint check; below zero means none is pending.
    /// </summary>
    private float m_hintTimer = -1f;

    public void Init() => m_game = ToolBuildController.Instance.ToolGame;

    public void Release() => m_game = null;

    public void OnPointerClick(PointerEventData data)
    {
        _ = data;
        // This flag is tested before the welcome's, because ending the welcome raises it through
        // ShowTapHint; in the other order one tap would dismiss the tap hint as it appeared.
        if (RuntimeConfig.NhTlClickScreen)
        {
            RuntimeConfig.NhTlClickScreen = false;
            EventCenter.Broadcast(EGameEvent.NormalNewHand_Click, NewHandTypes.nhTlClickScreen);
        }

        if (RuntimeConfig.NhToolWelcome)
        {
            RuntimeConfig.NhToolWelcome = false;
            EventCenter.Broadcast(EGameEvent.NormalNewHand_Click, NewHandTypes.nhToolWelcome);
            ShowTapHint();
        }

        (m_game ?? ToolBuildController.Instance.ToolGame)?.ClickBuffOn();
        UMManager.Instance.CallUm(AnalyticsEventNames.ToolBuildClickBuff);
        UMManager.Instance.ReportTessalooEvent(TessalooEvent.Actionflow, "7", "05");
        VibrateManger.Instance.PlayOnShot(35);
    }

    protected override void OnEnable() => m_hintTimer = HintDelay;

    protected override void Update()
    {
        if (m_hintTimer < 0f)
        {
            return;
        }

        m_hintTimer -= Time.DeltaTime;
        if (m_hintTimer >= 0f || !GameData.HasInstance || GameData.Instance.NewHand is not { } tutorial)
        {
            return;
        }

        m_hintTimer = -1f;
        if (tutorial.NhToolWelcome == 0)
        {
            EventCenter.Broadcast(EGameEvent.NormalNewHand_Show, NewHandTypes.nhToolWelcome, Transform.Position, System.Numerics.Vector2.Zero, false);
            tutorial.ShowToolWelcome();
            RuntimeConfig.NhToolWelcome = true;
        }
        else if (tutorial.NhTlClickScreen == 0)
        {
            ShowTapHint();
        }
    }

    private void ShowTapHint()
    {
        // The stored count is checked here because the tap path calls without having looked at it.
        if (GameData.HasInstance && GameData.Instance.NewHand is { NhTlClickScreen: 0 } tutorial)
        {
            EventCenter.Broadcast(EGameEvent.NormalNewHand_Show, NewHandTypes.nhTlClickScreen, Transform.Position, System.Numerics.Vector2.Zero, true);
            tutorial.ShowTlClickScreen();
            RuntimeConfig.NhTlClickScreen = true;
        }
    }
}
