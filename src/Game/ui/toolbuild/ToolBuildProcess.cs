using System.Globalization;
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// The progress bar of the tool under construction (pieces made of pieces needed, and the names of the tool before
/// and of this one), or, without one, the tool in use or the promise of more. Every finished work cycle sends the
/// tool's logo flying from the smith's hand into the bar, and the piece counts once it lands.
/// </summary>
public sealed class ToolBuildProcess : Component
{
    public const float FlightDelay = 0.25f;
    public const float FlightSeconds = 0.7f;

    public GameObject? parent;
    public GameObject? next;
    public GameObject? usingTool;
    public Image? fill;
    public Text? numText;
    public TMPLocalize? lastWorkerName;
    public TMPLocalize? currentWorkerName;
    public RectTransform? parentRect;
    public ToolLogoTween? logoTween;
    public ToolLogoTween? logoTween2;
    public bool first = true;

    private ToolBuildGame? m_toolBuildGame;
    private int m_namedToolId = -1;

    /// <summary>Pieces whose logo is in flight; they count only if the bar is still wired when it lands.</summary>
    public int InFlight { get; private set; }

    public void AddListener()
    {
        m_toolBuildGame = ToolBuildController.Instance.ToolGame;
        m_namedToolId = -1;
        EventCenter.AddListener<Vector3>(EGameEvent.toolBuild_WorkerFinishPiece, LogoTweenPlay);
        Redraw();
    }

    public void RemoveListener()
    {
        m_toolBuildGame = null;
        EventCenter.RemoveListener<Vector3>(EGameEvent.toolBuild_WorkerFinishPiece, LogoTweenPlay);
    }

    public void LogoTweenPlay(Vector3 position)
    {
        var logo = first ? logoTween : logoTween2;
        first = !first;
        var local = Vector2.Zero;
        if (parentRect is not null && Camera.Main is { } camera)
        {
            RectTransformUtility.WorldToLocalPointInRectangle(parentRect, camera, position, out local);
        }

        if (logo?.rect is not { } rect)
        {
            Land(null);
            return;
        }

        rect.DOKill(complete: true);
        rect.Transform.DOKill(complete: true);
        rect.AnchoredPosition = local;
        rect.Transform.LocalScale = Vector3.One;
        if (logo.image is not null && m_toolBuildGame?.BuildingTool is { } tool)
        {
            logo.image.Sprite = ToolPicture.Find(ToolPreviewStage.LogoName(tool.Id));
        }

        logo.GameObject.SetActive(true);
        InFlight++;
        rect.DOAnchorPos(Vector2.Zero, FlightSeconds).SetDelay(FlightDelay).OnComplete(() => Land(logo));
        rect.Transform.DOScale(0f, FlightSeconds).SetDelay(FlightDelay).SetEase(Ease.InSine);
    }

    protected override void Update()
    {
        if (m_toolBuildGame is not null && Time.FrameCount % 5 == 0)
        {
            Redraw();
        }
    }

    private void Land(ToolLogoTween? logo)
    {
        logo?.GameObject.SetActive(false);
        InFlight = Math.Max(0, InFlight - 1);
        if (m_toolBuildGame is null)
        {
            // Left the forge while the logo flew: the gold is kept, the piece is not.
            return;
        }

        m_toolBuildGame.AddPiece();
        Transform.DOKill(complete: true);
        Transform.DOPunchScale(new Vector3(0.15f, 0.15f, 0.15f), 0.2f, 10, 1f);
        Redraw();
    }

    private void Redraw()
    {
        if (m_toolBuildGame is null)
        {
            return;
        }

        var tool = m_toolBuildGame.BuildingTool;
        var row = m_toolBuildGame.BuildingToolConfig;
        if (tool is not null && row is not null)
        {
            parent?.SetActive(true);
            if (m_namedToolId != tool.Id)
            {
                m_namedToolId = tool.Id;
                lastWorkerName?.ShowKey(m_toolBuildGame.RowOf(tool.Id - 1)?.Name ?? string.Empty);
                currentWorkerName?.ShowKey(row.Name ?? string.Empty);
            }

            next?.SetActive(false);
            usingTool?.SetActive(false);
            if (fill is not null)
            {
                fill.FillAmount = row.ToolTPiece > 0 ? tool.ToolPieceCounter / (float)row.ToolTPiece : 1f;
            }

            if (numText is not null)
            {
                numText.Value = tool.ToolPieceCounter.ToString(CultureInfo.InvariantCulture) + "/" + row.ToolTPiece.ToString(CultureInfo.InvariantCulture);
            }

            return;
        }

        parent?.SetActive(false);
        var moreToCome = (ToolBuildController.Instance.UserTool?.UserMaxToolId ?? 0) < m_toolBuildGame.ToolRows.Count - 1;
        usingTool?.SetActive(moreToCome);
        next?.SetActive(!moreToCome);
    }
}
