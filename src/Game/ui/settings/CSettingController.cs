/*
 * Flips sound or vibration on a settings record, pushes the new value to the live manager and
 * broadcasts it. A record must be given first, through Init or through For, which creates the
 * controller and calls Init. Before that and after Release, the change and open calls do nothing.
 * The record is held by reference, so changes land in the caller's object.
 */
using Game.Data;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>The settings of one home visit: sound and vibration switched at once, saved, and announced.</summary>
public sealed class CSettingController : ISettingController
{
    private GameSetting? settings;

    public GameSetting? Settings => settings;

    public void Init(GameSetting setting) => settings = setting;

    public void Release() => settings = null;

    public void ChangeSoundSetting()
    {
        if (settings is null)
        {
            return;
        }

        // The record changes first, because the manager and the event both take the new value from
        // it.
        settings.ChangeSoundSetting(!settings.Sound);
        AudioManger.Instance.PlaySound = settings.Sound;
        EventCenter.Broadcast(EGameEvent.home_OnSettingChange, "Sound", settings.Sound);
    }

    public void ChangeVibrateSetting()
    {
        if (settings is null)
        {
            return;
        }

        settings.ChangeVibrateSetting(!settings.Vibrate);
        VibrateManger.Instance.PlayVibrate = settings.Vibrate;
        EventCenter.Broadcast(EGameEvent.home_OnSettingChange, "Vibrate", settings.Vibrate);
    }

    public void OpenSettingView()
    {
        if (settings is not null)
        {
            EventCenter.Broadcast(EGameEvent.home_OpenSettingView, settings.Sound, settings.Vibrate);
        }
    }

    /// <summary>The controller a home visit gets over the player's settings record.</summary>
    public static CSettingController For(GameSetting setting)
    {
        var controller = new CSettingController();
        controller.Init(setting);
        return controller;
    }
}
