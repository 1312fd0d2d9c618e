using Engine;
using Game.Data;
using Game.Framework;
using Game.Play;

namespace Game.UI;

/// <summary>
/// The daily sign-in of one home visit: every 10 s it checks whether a claim is due (one per calendar day, seven in
/// all); once one is and the tutorial is past its third step, it opens the sign-in window 60 s later.
/// </summary>
public sealed class SignInCtr : ISignInScheduler
{
    public const float CheckSeconds = 10f;
    public const float OpenSeconds = 60f;
    public const int LastDayIndex = 6;
    public const int TutorialStepsBefore = 2;
    public const string MapWindow = "Home/NewBuildingMapWindow";

    private readonly UserData? m_user;
    private float updateTimer;
    private float openTimer;
    private bool needOpen;
    private bool openning;
    private bool showing;

    public SignInCtr(UserData _user) => m_user = _user;

    public UserData? User => m_user;

    public bool NeedOpen => needOpen;

    public bool Showing => showing;

    /// <summary>Whether a claim is waiting now (all seven claimed, or today's already taken, means none).</summary>
    public static bool ClaimDue(UserData user) =>
        user.SigninDays <= LastDayIndex && (user.SigninDay != Utils.GetSystemDay() || user.SigninDays == 0);

    public void Update(float _delay)
    {
        updateTimer += _delay;
        if (updateTimer > CheckSeconds)
        {
            updateTimer = 0f;
            if (!needOpen && !showing)
            {
                CheckTime();
            }
        }

        if (!needOpen || m_user is null || m_user.NewHandIndex <= TutorialStepsBefore)
        {
            return;
        }

        openTimer += _delay;
        // Past its time it opens as soon as the new world's welcome, the screw puzzle or a tutorial step has let go of the screen.
        if (openTimer > OpenSeconds && !openning && !HomeForeground.Taken)
        {
            Open();
        }
    }

    public void CheckTime()
    {
        if (m_user is not null && ClaimDue(m_user))
        {
            needOpen = true;
        }
    }

    public void Open()
    {
        showing = true;
        openning = true;
        needOpen = false;
        if (UIManager.Instance.OpenWindow(UIConstDefine.SignInWindow, this) is null)
        {
            // No window means no close to end the showing: start over, so the claim stays due.
            Debug.LogWarning("SignIn: the sign-in window could not open; the claim stays due");
            Close();
        }

        UIManager.Instance.CloseWindow(MapWindow);
    }

    /// <summary>The window closed: idle again, with the 60 s count reset; an unclaimed day is found again by the next check.</summary>
    public void Close()
    {
        openning = false;
        showing = false;
        openTimer = 0f;
    }
}
