using Game.Data;
using Game.Services;

namespace Game.Play;

/// <summary>
/// When the home game offers its two rewarded-video bonuses while a building goes up: a timed buff (super worker,
/// speed-up or gold bricks) every 20 s that stays 10 s, and an obstacle box whose clock only runs while no buff offer
/// shows. It only holds state; the offer widgets poll it, start the videos and report what was watched. A watched
/// buff rests every clock for the buff's length.
/// </summary>
public sealed class BuildGameAD : IBuildGameAD
{
    public const float ShowAdSeconds = 20f;
    public const float TutorialShowAdSeconds = 5f;
    public const float OfferSeconds = 10f;
    public const float BoxSeconds = 10f;
    public const int TutorialStep = 3;

    private readonly Random random;
    private readonly Func<bool> adActive;
    private readonly Func<bool> videoLoaded;
    private UserData? m_user;
    private bool m_pause;
    private float m_timer_showAd;
    private float m_timer_AdPause;
    private int lastAdType;
    private bool m_obsAdShowed;
    private float m_time_Obs;
    private float m_timer_obsAd = -25f;

    /// <summary>A scheduler for the player, over the ad manager's switches, with its own random source unless given one.</summary>
    public BuildGameAD(UserData user, Random? random = null, Func<bool>? adActive = null, Func<bool>? videoLoaded = null)
    {
        m_user = user;
        this.random = random ?? new Random();
        this.adActive = adActive ?? (static () => AdManager.Instance.AdActive);
        this.videoLoaded = videoLoaded ?? (static () => AdManager.Instance.RewardVideoAdLoaded);
        m_time_Obs = this.random.Next(2, 8);
    }

    public bool BuffAdActive { get; private set; }

    public AdTypes BuffType { get; private set; } = AdTypes.EmptyAd;

    public float Timer_AdHaveActive { get; private set; }

    public bool ObsAdActive { get; private set; }

    public AdTypes ObsType { get; private set; } = AdTypes.EmptyAd;

    public float Timer_ObsAdHaveActive { get; private set; }

    /// <summary>Seconds left of the rest after a watched buff.</summary>
    public float PauseLeft => m_timer_AdPause;

    public void UpdateAD(float delay)
    {
        if (m_pause || m_user is not { } user || user.NewHandIndex < TutorialStep || !adActive())
        {
            return;
        }

        var tutorial = user.NewHandIndex == TutorialStep;
        var loaded = videoLoaded();
        if (!loaded && !tutorial)
        {
            BuffAdActive = false;
            Timer_AdHaveActive = 0f;
            return;
        }

        if (m_timer_AdPause > 0f)
        {
            m_timer_AdPause = Math.Max(0f, m_timer_AdPause - delay);
            return;
        }

        if (BuffAdActive)
        {
            if (!tutorial)
            {
                Timer_AdHaveActive += delay;
                if (Timer_AdHaveActive >= OfferSeconds || !loaded)
                {
                    Timer_AdHaveActive = 0f;
                    BuffAdActive = false;
                    ReStartObsAd();
                }
            }
        }
        else
        {
            m_timer_showAd += delay;
            if (m_timer_showAd >= (tutorial ? TutorialShowAdSeconds : ShowAdSeconds))
            {
                m_timer_showAd = 0f;
                BuffAdActive = true;
                BuffType = CreatAdType(tutorial);
            }

            if (!m_obsAdShowed)
            {
                m_timer_obsAd += delay;
                if (m_timer_obsAd > m_time_Obs)
                {
                    ObsAdActive = true;
                    m_obsAdShowed = true;
                    ObsType = (AdTypes)random.Next(7, 9);
                }
            }
        }

        if (ObsAdActive)
        {
            Timer_ObsAdHaveActive += delay;
            if (Timer_ObsAdHaveActive > BoxSeconds || !loaded)
            {
                ObsAdActive = false;
                Timer_ObsAdHaveActive = 0f;
            }
        }
    }

    public void AdBuffEnable(float time)
    {
        m_timer_AdPause = time;
        BuffAdActive = false;
        Timer_AdHaveActive = 0f;
        m_timer_showAd = 0f;
    }

    public void AdObsEnable()
    {
        ObsAdActive = false;
        Timer_ObsAdHaveActive = 0f;
    }

    public void Pause()
    {
        ObsAdActive = false;
        BuffAdActive = false;
        m_pause = true;
    }

    /// <summary>Arms the box again: it comes after 1 to 9 more seconds counted without a buff offer.</summary>
    public void ReStartObsAd()
    {
        m_obsAdShowed = false;
        m_time_Obs = random.Next(1, 10);
        m_timer_obsAd = 0f;
    }

    public void Release() => m_user = null;

    /// <summary>40% super worker, 20% speed-up, 40% gold bricks, never the previous kind; the tutorial's is the super worker.</summary>
    private AdTypes CreatAdType(bool tutorial)
    {
        AdTypes kind;
        do
        {
            // Uniform over [0, 1] with both ends, as the odds are written.
            var r = random.Next(0, 1_000_001) / 1_000_000.0;
            kind = r > 0.6 ? AdTypes.GoldBrick : r >= 0.4 ? AdTypes.SpeedUp : AdTypes.SuperMan;
        }
        while ((int)kind == lastAdType);

        if (tutorial)
        {
            kind = AdTypes.SuperMan;
        }

        lastAdType = (int)kind;
        return kind;
    }
}
