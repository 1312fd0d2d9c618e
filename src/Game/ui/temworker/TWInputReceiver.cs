using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;
using Game.Services;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// The canteen's tap surface under the view's widgets: every tap hurries the canteen along, and a tap on the
/// helicopter or its marker opens the more-seats offer.
/// </summary>
public sealed class TWInputReceiver : Component, IPointerClickHandler
{
    public const float FirstStepDelay = 0.1f;

    private float m_enabledFor;
    private bool m_stepChecked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!GameData.HasInstance)
        {
            return;
        }

        if (RuntimeConfig.NhTwClickScreen)
        {
            RuntimeConfig.NhTwClickScreen = false;
            TemTutorial.Click(NewHandTypes.nhTwClickScreen);
        }
        else if (RuntimeConfig.NhTwWelcome)
        {
            RuntimeConfig.NhTwWelcome = false;
            TemTutorial.Click(NewHandTypes.nhTwWelcome);
            TemTutorial.ShowClickScreen(TemTutorial.PositionOf(this));
        }

        GameData.Instance.TemWkGame.ClickBuffOn();
        UMManager.Instance.CallUm("ClickBuff");
        VibrateManger.Instance.PlayOnShot(35);
        if (RuntimeConfig.TemCamera is { } camera
            && Physics.RaycastTagged(camera.ScreenPointToRay(eventData.Position), CanteenBuilder.TishiTag, out _))
        {
            EventCenter.Broadcast(EGameEvent.home_Tem_OpenSeatsView);
        }
    }

    protected override void OnEnable()
    {
        m_enabledFor = 0f;
        m_stepChecked = false;
    }

    /// <summary>Shortly after the view opens: the welcome the first time, then the tap step until it was shown once.</summary>
    protected override void Update()
    {
        if (m_stepChecked)
        {
            return;
        }

        m_enabledFor += Time.DeltaTime;
        if (m_enabledFor < FirstStepDelay)
        {
            return;
        }

        m_stepChecked = true;
        if (!TemTutorial.WelcomeSeen)
        {
            TemTutorial.ShowWelcome(TemTutorial.PositionOf(this));
        }
        else if (!TemTutorial.ClickScreenSeen)
        {
            TemTutorial.ShowClickScreen(TemTutorial.PositionOf(this));
        }
    }
}
