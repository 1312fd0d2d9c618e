/*
 * Fills and opens a popup when the forge announces a finished tool; its button requests a
 * full-screen ad, then sends the forge controller to page 0.
 */
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Services;
using Game.Sidegames;

namespace Game.UI;

/// <summary>The popup of a newly forged tool; its button puts the new tool to work on the site (back home).</summary>
public sealed class UnlockNewToolWidget : PopupWidget
{
    public Button? useButton;
    public TMPLocalize? toolName;
    public Image? logoImage;

    public void AddListener()
    {
        EventCenter.AddListener(EGameEvent.toolBuild_FinishATool, ShowNewTool);
        useButton?.OnClick.AddListener(UseTool);
    }

    public void RemoveListener()
    {
        EventCenter.RemoveListener(EGameEvent.toolBuild_FinishATool, ShowNewTool);
        // Clears every handler on the button, including one added elsewhere.
        useButton?.OnClick.RemoveAllListeners();
    }

    private void ShowNewTool()
    {
        // With no user tool the id is 0, and a missing row gives an empty name key, so the popup
        // opens either way.
        var id = ToolBuildController.Instance.UserTool?.UserToolId ?? 0;
        toolName?.ShowKey(ToolBuildController.Instance.ToolGame?.RowOf(id)?.Name ?? string.Empty);
        if (logoImage is not null)
        {
            logoImage.Sprite = ToolPicture.Find(ToolPreviewStage.LogoName(id));
        }

        Show();
    }

    private void UseTool()
    {
        AdManager.Instance.ShowFullAd(Channel.Countrys.overSeas);
        ToolBuildController.Instance.ChangeToPage0();
    }
}
