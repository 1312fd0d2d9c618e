/*
 * Shows sound and vibration as two pairs of buttons, one of each pair visible, and flips a setting
 * when its visible button is tapped. OnOpen takes the settings controller, draws the state and
 * wires the buttons; a tap then goes through the controller and back to ShowState, which reads the
 * record again. The controller is held from OnOpen to OnClose, and without it the toggles change
 * nothing.
 */
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;

namespace Game.UI;

/// <summary>
/// The settings of a build with purchases ("Home/SettingWindow", opened with the visit's settings controller): sound and
/// vibration, each with an on and an off button, and restore purchases.
/// </summary>
public sealed class SettingWindow : UIWindow
{
    public Button? SoundOpenBtn;
    public Button? SoundCloseBtn;
    public Button? VibrateOpenBtn;
    public Button? VibrateCloseBtn;
    public Button? ShopBtn;
    public RectTransform? popupCenterRect;
    public Engine.UI.Image? bgImage;

    private CSettingController? setting;

    protected override void OnOpen(object? arg)
    {
        // A controller without Settings is refused as well, since ShowState would have no record
        // to draw from.
        if (arg is not CSettingController controller || controller.Settings is null)
        {
            Debug.LogError("SettingWindow: opened without the visit's settings controller");
            Close(null);
            return;
        }

        setting = controller;
        ShowState();
        // Both buttons of a pair get the same toggle: whichever is visible, a tap means "the other
        // state".
        Replace(SoundOpenBtn, ToggleSound);
        Replace(SoundCloseBtn, ToggleSound);
        Replace(VibrateOpenBtn, ToggleVibrate);
        Replace(VibrateCloseBtn, ToggleVibrate);
        Replace(ShopBtn, RestorePurchases);
        if (popupCenterRect is not null)
        {
            UIUtils.PopupUpButtomToCenter(popupCenterRect, bgImage, 0f);
        }
    }

    protected override void OnClose(object? arg)
    {
        setting = null;
    }

    private static void Replace(Button? button, Action action)
    {
        if (button is null)
        {
            return;
        }

        // Clearing first keeps one listener per button if the same window opens again; with two, a
        // tap would flip the setting and flip it back.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => action());
    }

    private static void RestorePurchases()
    {
        if (GameData.HasInstance)
        {
            GameData.Instance.IAPCtr.RestorePays();
        }
    }

    private void ToggleSound()
    {
        setting?.ChangeSoundSetting();
        ShowState();
    }

    private void ToggleVibrate()
    {
        setting?.ChangeVibrateSetting();
        ShowState();
    }

    private void ShowState()
    {
        var record = setting?.Settings;
        if (record is null)
        {
            return;
        }

        SoundOpenBtn?.GameObject.SetActive(record.Sound);
        SoundCloseBtn?.GameObject.SetActive(!record.Sound);
        VibrateOpenBtn?.GameObject.SetActive(record.Vibrate);
        VibrateCloseBtn?.GameObject.SetActive(!record.Vibrate);
    }
}
