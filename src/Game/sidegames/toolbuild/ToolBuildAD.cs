using Game.Data;
using Game.Services;

namespace Game.Sidegames;

/// <summary>
/// Decides when the forge's speed-up offer is up: whenever a tool is under construction, a rewarded video is loaded
/// and no quiet time is left. The quiet time after a watched offer is the speed-up it granted, so no offer shows
/// while a speed-up runs. A new one is made on every entry into the forge.
/// </summary>
public sealed class ToolBuildAD
{
    private ToolBuildGame? m_toolBuildGame;
    private bool m_pause;
    private float m_timer_showAd;
    private float m_timer_AdPause;

    public ToolBuildAD(ToolBuildGame game)
    {
        m_toolBuildGame = game;
        BuffType = AdTypes.EmptyAd;
        m_timer_AdPause = game.Time_adSpeedBuff;
    }

    /// <summary>Whether a rewarded video is ready; the ad manager's flag unless a test sets another.</summary>
    public static Func<bool> RewardVideoAdLoaded { get; set; } = static () => AdManager.Instance.RewardVideoAdLoaded;

    public bool BuffAdActive { get; private set; }

    public float Timer_AdHaveActive { get; private set; }

    public AdTypes BuffType { get; private set; }

    public float QuietTime => m_timer_AdPause;

    /// <summary>The offer's clock runs only while a video could be shown.</summary>
    public void UpdateAD(float delay)
    {
        if (m_pause)
        {
            return;
        }

        if (RewardVideoAdLoaded())
        {
            Update(delay);
        }
        else if (BuffAdActive)
        {
            // The quiet time stands still without a video, but an offer that is up goes down at once.
            BuffAdActive = false;
            Timer_AdHaveActive = 0f;
        }
    }

    public void Update(float delay)
    {
        if (m_timer_AdPause > 0f)
        {
            m_timer_AdPause = MathF.Max(0f, m_timer_AdPause - delay);
            return;
        }

        if (BuffAdActive)
        {
            Timer_AdHaveActive += delay;
            // An offer is never left up with nothing to sell: no video, or no tool to speed up.
            if (Timer_AdHaveActive >= ToolConfigModel.TIME_SPECIAL_ADBUFF_EXIT || !RewardVideoAdLoaded() || m_toolBuildGame?.BuildingTool is null)
            {
                BuffAdActive = false;
                Timer_AdHaveActive = 0f;
            }

            return;
        }

        m_timer_showAd += delay;
        if (m_timer_showAd >= ToolConfigModel.TIME_SPECIAL_ADBUFF_OUT)
        {
            m_timer_showAd = 0f;
            if (m_toolBuildGame?.BuildingTool is not null)
            {
                BuffAdActive = true;
                BuffType = AdTypes.ToolBuildSpeedUp;
            }
        }
    }

    /// <summary>A watched offer: quiet for the time it bought, and down.</summary>
    public void AdBuffEnable(float time)
    {
        m_timer_AdPause = time;
        BuffAdActive = false;
        m_timer_showAd = 0f;
        Timer_AdHaveActive = 0f;
    }

    public void Pause()
    {
        m_pause = true;
        BuffAdActive = false;
    }

    public void Release() => m_toolBuildGame = null;
}
