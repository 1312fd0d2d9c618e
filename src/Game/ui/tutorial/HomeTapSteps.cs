using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Data;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>
/// The tutorial's first two steps, which belong to the touch surface over the site: the welcome, finished by the next
/// tap, then "tap the screen", finished by a tap at least three seconds after it came up (or by the skip button).
/// </summary>
public sealed class HomeTapSteps
{
    public const float WelcomeDelaySeconds = 0.4f;
    public const float RecheckSeconds = 0.2f;
    public const float TapStepMinSeconds = 3f;

    private readonly UserData m_user;
    private readonly RectTransform m_surface;
    private NewHandObj? m_welcome;
    private NewHandObj? m_tapStep;
    private float m_tapStepShownAt;

    public HomeTapSteps(UserData user, RectTransform surface)
    {
        m_user = user;
        m_surface = surface;
    }

    public NewHandObj? Welcome => m_welcome;

    public NewHandObj? TapStep => m_tapStep;

    /// <summary>The routine the surface runs from its wiring: the welcome after 0.4 s, then the tap step once the welcome is done.</summary>
    public IEnumerator Run()
    {
        yield return new WaitForSeconds(WelcomeDelaySeconds);

        // A popup that opened at the entry (the helicopter filled while the player was away) is read and closed first.
        while (HomeForeground.PopupUp)
        {
            yield return new WaitForSeconds(RecheckSeconds);
        }

        m_welcome = new NewHandObj(NewHandTypes.nhHomewelcome, m_user.NewHandIndex);
        if (m_user.NewHandIndex == -1)
        {
            m_welcome.Show(SurfacePosition(), Vector2.Zero, false);
        }

        while (m_user.NewHandIndex < 0)
        {
            yield return new WaitForSeconds(RecheckSeconds);
        }

        var tap = new NewHandObj(NewHandTypes.nhClickScreen, m_user.NewHandIndex);
        if (m_user.NewHandIndex == 0)
        {
            tap.Show(SurfacePosition(), Vector2.Zero, true);
            m_tapStep = tap;
            m_tapStepShownAt = Time.Now;
        }
    }

    /// <summary>A tap on the site: it finishes the welcome if that shows, else the tap step once it has stood three seconds.</summary>
    public void Tap()
    {
        if (m_welcome is { Active: true })
        {
            m_welcome.Click();
            m_welcome.Finish();
            return;
        }

        if (m_tapStep is { Active: true } && Time.Now - m_tapStepShownAt >= TapStepMinSeconds)
        {
            FinishTapStep();
        }
    }

    /// <summary>The skip button finishes the tap step; the welcome waits for its tap.</summary>
    public void Skin(NewHandTypes type)
    {
        if (type == NewHandTypes.nhClickScreen && m_tapStep is { Active: true })
        {
            FinishTapStep();
        }
    }

    private void FinishTapStep()
    {
        m_tapStep!.Click();
        m_tapStep.Finish();
        m_tapStep = null;
    }

    private Vector3 SurfacePosition()
    {
        m_surface.Sync();
        return m_surface.Transform.Position;
    }
}
