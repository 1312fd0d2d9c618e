/*
 * Slides a settings panel between UpY and DownY and handles the two switches on it. ShowWidget is
 * the toggle: it copies the managers' live state to the switches, puts the panel at the top and
 * starts the slide, or calls Hide if the panel is already showing. The switches respond only
 * between AddListening and RemoveListening. The mask's listener is separate, set in OnShow and
 * cleared in Hide.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>
/// The settings of a build without purchases: a panel that slides down from the top with the sound and vibration
/// switches. The settings button, or a tap beside the panel, slides it up again.
/// </summary>
public sealed class SettingFadeInWindow : Component
{
    public const float UpY = 250f;
    public const float DownY = -115f;
    public const float SlideSeconds = 0.3f;
    public const long SwitchVibrationMs = 40;

    public SpriteButton? soundButton;
    public SpriteButton? vibrateButton;
    public Button? bgMask;
    public RectTransform? popupCenter;
    public bool showed;

    public void AddListening()
    {
        soundButton?.button?.OnClick.AddListener(SoundClick);
        vibrateButton?.button?.OnClick.AddListener(VibrateClick);
    }

    public void RemoveListening()
    {
        // Clears every listener on the button, not just the one added by AddListening.
        soundButton?.button?.OnClick.RemoveAllListeners();
        vibrateButton?.button?.OnClick.RemoveAllListeners();
    }

    /// <summary>The settings button: down when up, up when down.</summary>
    public void ShowWidget()
    {
        if (showed)
        {
            showed = false;
            Hide();
            return;
        }

        soundButton?.Change(AudioManger.Instance.PlaySound);
        vibrateButton?.Change(VibrateManger.Instance.PlayVibrate);
        OnShow();
        ShowTweenPlay(0f);
        showed = true;
    }

    public void Show()
    {
        OnShow();
        ShowTweenPlay(0f);
    }

    public void OnShow()
    {
        if (bgMask is not null)
        {
            bgMask.GameObject.SetActive(true);
            // Clearing first keeps a single Hide on the mask, however often the panel is opened.
            bgMask.OnClick.RemoveAllListeners();
            bgMask.OnClick.AddListener(Hide);
        }

        if (popupCenter is not null)
        {
            // Stops a slide up that is still running; otherwise its completion would switch the
            // panel off just after it was opened.
            popupCenter.Transform.DOKill();
            var local = popupCenter.Transform.LocalPosition;
            popupCenter.Transform.LocalPosition = new Vector3(local.X, UpY, 0f);
            popupCenter.GameObject.SetActive(true);
        }
    }

    public void ShowTweenPlay(float delay) =>
        popupCenter?.Transform.DOLocalMoveY(DownY, SlideSeconds).SetDelay(delay).SetEase(Ease.OutQuad).OnComplete(OnShowComplete);

    public void OnShowComplete()
    {
    }

    public void Hide()
    {
        // Set here as well, since a tap on the mask comes straight to Hide without passing through
        // ShowWidget.
        showed = false;
        bgMask?.GameObject.SetActive(false);
        if (popupCenter is not null)
        {
            var panel = popupCenter;
            panel.Transform.DOKill();
            // The panel stays active for the 365 units of travel and is switched off at the end.
            panel.Transform.DOLocalMoveY(UpY, SlideSeconds).SetEase(Ease.OutQuad).OnComplete(() => panel.GameObject.SetActive(false));
        }

        bgMask?.OnClick.RemoveAllListeners();
    }

    private void SoundClick()
    {
        // The manager's state decides, not the record, so the switch works even when no record is
        // found.
        var on = !AudioManger.Instance.PlaySound;
        AudioManger.Instance.PlaySound = on;
        SettingRecord()?.ChangeSoundSetting(on);
        soundButton?.Change(on);
    }

    private void VibrateClick()
    {
        var on = !VibrateManger.Instance.PlayVibrate;
        VibrateManger.Instance.PlayVibrate = on;
        SettingRecord()?.ChangeVibrateSetting(on);
        // Asked for after PlayVibrate is updated, so the manager already holds the new choice.
        VibrateManger.Instance.PlayOnShot(SwitchVibrationMs);
        vibrateButton?.Change(on);
    }

    /// <summary>
    /// Prefers the record of the home visit's controller. With another controller type or a
    /// released one it falls back to the player's data, checking HasInstance before touching
    /// Instance, and gives null if neither exists.
    /// </summary>
    private static Data.GameSetting? SettingRecord() => (HomeController.Instance.SettingController as CSettingController)?.Settings
        ?? (Data.GameData.HasInstance ? Data.GameData.Instance.UserGameSetting : null);
}
