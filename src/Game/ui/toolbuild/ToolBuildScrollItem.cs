/*
 * Draws one tool's row and wires its buttons for the tool's current state. onUpdateItem is the
 * entry point: it reads the data for an index from ToolBuildController, clears the old handlers,
 * then lets CheckSelected, SetToolMessage and SetUnlockPart each set their share. Those three rely
 * on the null checks made there and must not run before it. The Locked, CanUnlock and BuildFinish
 * flags together with the player's selected and used tool ids decide what appears.
 */
using System.Globalization;
using Engine.UI;
using Engine;
using Game.Data;
using Game.Framework;
using Game.Sidegames;
using Game.UI;

namespace Game.UI;

/// <summary>
/// One row of the tool list: the tool's picture, name and load, its state (in use, owned, locked, forging), the
/// unlock button with its price, live only while the gold covers it, and the button that puts a finished tool in use.
/// </summary>
public sealed class ToolBuildScrollItem : Component
{
    public ToolData? toolData;
    public ToolConfigData? toolConfig;
    public UserData? user;
    public Button? bgButton;
    public GameObject? selected;
    public Text? brickNumText;
    public Text? indexText;
    public TMPLocalize? toolMessage;
    public TMPLocalize? toolName;
    public GameObject? cantunLock;
    public GameObject? canunLock;
    public Image? logoImage;
    public Button? adButton;
    public Image? adImage;
    public Text? toolPrice;
    public Button? useButton;
    public Color gray = Color.FromHex("#8D6E63");
    public Color orange = Color.FromHex("#EF6C00");

    private UserTool? m_userTool;

    /// <summary>
    /// Serves both as the row's place in the list and as the tool id, counted from 0.
    /// </summary>
    public int DataIndex { get; private set; }

    /// <summary>Whether the unlock button takes touches (the price is covered).</summary>
    public bool UnlockLive => adButton is { Interactable: true } && adButton.GameObject.ActiveSelf;

    public void onUpdateItem(int index)
    {
        DataIndex = index;
        var controller = ToolBuildController.Instance;
        toolData = controller.UserToolsData?.GetValueOrDefault(index);
        toolConfig = controller.ToolGame?.RowOf(index);
        user = controller.User;
        m_userTool = controller.UserTool;
        // The helpers below dereference these without checking, so a row lacking any of them is
        // hidden instead of filled.
        if (toolData is null || toolConfig is null || m_userTool is null || user is null)
        {
            GameObject.SetActive(false);
            return;
        }

        if (indexText is not null)
        {
            // Ids start at 0 but players count from 1, so tool 0 is shown as 1.
            indexText.Value = (index + 1).ToString(CultureInfo.InvariantCulture);
        }

        if (logoImage is not null)
        {
            logoImage.Sprite = ToolPicture.Find(ToolPreviewStage.LogoName(index));
        }

        if (brickNumText is not null)
        {
            brickNumText.Value = "x" + toolConfig.Count.ToString(CultureInfo.InvariantCulture);
        }

        toolName?.ShowKey(toolConfig.Name ?? string.Empty);
        // A row can be filled many times, and handlers left from an earlier fill would make one
        // press act several times or on another tool.
        bgButton?.OnClick.RemoveAllListeners();
        adButton?.OnClick.RemoveAllListeners();
        useButton?.OnClick.RemoveAllListeners();
        // Off by default, since CheckSelected only ever switches it on.
        useButton?.GameObject.SetActive(false);
        CheckSelected();
        SetToolMessage();
        SetUnlockPart();
    }

    public void SetLock()
    {
    }

    public void SetCanUnlock()
    {
    }

    public void SetUsing()
    {
    }

    public void SetClick()
    {
    }

    public void SetUnClick()
    {
    }

    private void CheckSelected()
    {
        // The handlers capture this local copy, so they keep the id they were wired for even if
        // DataIndex changes.
        var id = DataIndex;
        if (m_userTool!.SelectedToolId == id)
        {
            selected?.SetActive(true);
            // Only a selected tool that is finished and not yet in use can be put to use.
            if (toolData!.BuildFinish && m_userTool.UserToolId != id)
            {
                useButton?.GameObject.SetActive(true);
                useButton?.OnClick.AddListener(() =>
                {
                    ToolBuildController.Instance.ChangeSelectTool(id);
                    ToolBuildController.Instance.ChangeToPage0();
                });
            }
        }
        else
        {
            selected?.SetActive(false);
        }

        if (bgButton is null)
        {
            return;
        }

        // The row refuses presses only when the tool is locked and can't be unlocked yet; locked
        // but unlockable tools can still be selected.
        bgButton.Interactable = !(toolData!.Locked && !toolData.CanUnlock);
        if (bgButton.Interactable)
        {
            bgButton.OnClick.AddListener(() =>
            {
                // The selection is updated before the broadcast, so listeners run after the
                // change.
                m_userTool?.ViewChangeSelect(id);
                EventCenter.Broadcast(EGameEvent.toolBuild_ViewChangeSelect, id);
            });
        }
    }

    private void SetToolMessage()
    {
        if (toolMessage?.text is not { } label)
        {
            return;
        }

        label.GameObject.SetActive(true);
        label.Color = gray;
        // The order of the cases matters: the tool in use is tested first, otherwise a finished
        // one would read as merely owned.
        if (m_userTool!.UserToolId == DataIndex)
        {
            toolMessage.ShowKey("inUse");
            label.Color = orange;
        }
        else if (toolData!.BuildFinish)
        {
            toolMessage.ShowKey("have");
        }
        else if (toolData.Locked && toolData.CanUnlock)
        {
            // Here SetUnlockPart shows the price button, so the state label gives way.
            label.GameObject.SetActive(false);
        }
        else if (toolData.Locked)
        {
            toolMessage.ShowKey("locked");
        }
        else
        {
            // What remains is unlocked but unfinished.
            toolMessage.ShowKey("dazao");
        }
    }

    private void SetUnlockPart()
    {
        if (!toolData!.CanUnlock)
        {
            cantunLock?.SetActive(true);
            canunLock?.SetActive(false);
            return;
        }

        cantunLock?.SetActive(false);
        canunLock?.SetActive(true);
        if (adButton is null)
        {
            return;
        }

        // An already unlocked tool keeps the unlockable look but has nothing left to buy, so the
        // price button goes.
        if (!toolData.Locked)
        {
            adButton.GameObject.SetActive(false);
            return;
        }

        adButton.GameObject.SetActive(true);
        var price = NumUtils.Parse(toolConfig!.Price);
        if (toolPrice is not null)
        {
            toolPrice.Value = NumUtils.SimpleToNormalValue(price);
        }

        // A price equal to the gold still counts: 500 against 500 compares as 0 and is affordable.
        var affordable = price.CompareTo(user!.GetGold()) <= 0;
        if (adImage is not null)
        {
            adImage.Grey = !affordable;
        }

        adButton.Interactable = affordable;
        if (adImage?.GetComponent<ButtonScaleEffect>() is { } pulse)
        {
            pulse.Enabled = affordable;
        }

        adButton.OnClick.AddListener(() =>
        {
            ToolBuildController.Instance.AdUnlockTool(DataIndex);
            // Refilling the row reads the state after the unlock, so the price button, message and
            // handlers follow at once.
            onUpdateItem(DataIndex);
        });
    }
}
