/*
 * Checks that the sound and vibration switches act at once and survive a restart. The settings
 * button leads to a separate window when purchases are enabled and to a small panel in the HUD
 * when they are not, and the theory runs both ways. Either branch ends with sound and vibration
 * off. A second HudRoad then starts on the same key-value store and must load both as off.
 */
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.UI;

namespace Game.Tests.Hud;

public sealed class SettingsTests
{
    /// <summary>
    /// Looked up through the window on each call, so the press goes to the button of the HUD passed
    /// in.
    /// </summary>
    private static Button SettingButton(HudRoad hud) => hud.Window.Find(HudLayout.SettingButton)!.GameObject.GetComponent<Button>()!;

    /// <summary>The visit's settings window, after the settings button opened it.</summary>
    private static SettingWindow OpenWindow() =>
        UIManager.Instance.LoadedPanels.OfType<SettingWindow>().Single(static w => w.IsOpen);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sound_and_vibration_switch_at_once_and_stay_switched_after_a_restart(bool purchases)
    {
        var store = new MemoryKeyValueStore();
        // The block disposes the first game before the second starts; only the store is carried
        // over.
        using (var hud = HudRoad.Start(store: store))
        {
            // Set after start-up but before the press, as it decides which settings view the
            // button opens.
            Configs.ChannelConfig.IsIAP = purchases;
            Assert.True(AudioManger.Instance.PlaySound && VibrateManger.Instance.PlayVibrate);
            SettingButton(hud).Press();
            if (purchases)
            {
                var window = OpenWindow();
                Assert.False(hud.Window.SettingWidget!.showed);
                window.SoundOpenBtn!.Press();
                Assert.False(AudioManger.Instance.PlaySound);
                // The two sound buttons take turns: switching off hides the open button and shows
                // the close button.
                Assert.True(window.SoundCloseBtn!.GameObject.ActiveSelf && !window.SoundOpenBtn.GameObject.ActiveSelf);
                window.VibrateOpenBtn!.Press();
                Assert.False(VibrateManger.Instance.PlayVibrate);
                window.m_btnClose!.Press();

                // Each opening wires the buttons anew: a press after three openings switches once.
                for (var i = 0; i < 3; i++)
                {
                    SettingButton(hud).Press();
                    OpenWindow().m_btnClose!.Press();
                }

                // Switches sound on and off again. Handlers left over from earlier openings would
                // switch more than once, and the last press leaves sound off for the restart
                // check.
                SettingButton(hud).Press();
                OpenWindow().SoundCloseBtn!.Press();
                Assert.True(AudioManger.Instance.PlaySound);
                OpenWindow().SoundOpenBtn!.Press();
                Assert.False(AudioManger.Instance.PlaySound);
            }
            else
            {
                var panel = hud.Window.SettingWidget!;
                Assert.True(panel.showed);
                // The panel stands in for the window here, so no open SettingWindow may exist
                // beside it.
                Assert.DoesNotContain(UIManager.Instance.LoadedPanels.OfType<SettingWindow>(), static w => w.IsOpen);
                panel.soundButton!.button!.Press();
                Assert.False(AudioManger.Instance.PlaySound);
                Assert.False(panel.soundButton.IsOn);
                panel.vibrateButton!.button!.Press();
                Assert.False(VibrateManger.Instance.PlayVibrate);

                // The button again, or a tap beside the panel, puts it away.
                SettingButton(hud).Press();
                Assert.False(panel.showed);
                SettingButton(hud).Press();
                // Reopening must show the stored state, not switches put back to on.
                Assert.True(panel.showed && !panel.soundButton.IsOn && !panel.vibrateButton.IsOn);
                panel.bgMask!.Press();
                Assert.False(panel.showed);
                // The condition is never met, so this simply plays 0.5 s. The showed flag drops at
                // once, but the popup is only required to be inactive after that time.
                hud.Road.Game.RunUntil(() => false, 0.5f);
                Assert.False(panel.popupCenter!.GameObject.ActiveSelf);
            }
        }

        // Both managers are put back to on first, so the off values read after the restart have to
        // come from the store and not from what the first game left in memory.
        AudioManger.Instance.PlaySound = true;
        VibrateManger.Instance.PlayVibrate = true;
        using var again = HudRoad.Start(store: store);
        Assert.False(AudioManger.Instance.PlaySound);
        Assert.False(VibrateManger.Instance.PlayVibrate);
        // The loaded settings record must agree with the managers, not just the managers with each
        // other.
        Assert.False(GameData.Instance.UserGameSetting.Sound);
        Assert.False(GameData.Instance.UserGameSetting.Vibrate);
    }
}
