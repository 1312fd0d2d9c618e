/*
 * Hooks ClickSoundPlay to a button while the component is enabled and unhooks it on disable, so
 * switching it off and on again does not stack up a second sound per press.
 */
using Engine;
using Engine.UI;
using Game.Framework;

namespace Game.UI;

/// <summary>Every press of the button plays its click sound with a short vibration.</summary>
public sealed class ButtonSoundPlay : Component
{
    public const long VibrateMilliseconds = 35;

    public Button? m_Button;
    public AudioClipConstDefine.ButtonClick clickClip = AudioClipConstDefine.ButtonClick.normalClick;

    public void AddListenning()
    {
        m_Button ??= GetComponentInChildren<Button>();
        m_Button?.OnClick.AddListener(ClickSoundPlay);
    }

    public void RemoveListenning()
    {
        m_Button ??= GetComponent<Button>();
        m_Button?.OnClick.RemoveListener(ClickSoundPlay);
    }

    public void ClickSoundPlay()
    {
        // The enum member's name is itself the sound's name, so renaming a member changes which
        // sound is asked for.
        AudioManger.Instance.PlayEffectSound(clickClip.ToString());
        VibrateManger.Instance.PlayOnShot(VibrateMilliseconds);
    }

    protected override void OnEnable() => AddListenning();

    protected override void OnDisable() => RemoveListenning();
}
