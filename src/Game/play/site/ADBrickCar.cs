using System.Collections;
using System.Globalization;
using Engine;
using Engine.Tweening;
using Game.Data;
using Game.Framework;
using Game.Services;

namespace Game.Play;

/// <summary>
/// The ad brick car: it drives up to the site and waits 25 s for a tap, which plays a rewarded video; once the video
/// has paid it tips its bed and delivers bricks for the buff time of its ad kind, then drives off back to the pool.
/// Its 25 s count only while it can be tapped, so a popup or the canteen's view cannot use up its whole stay.
/// It acts on a reward only while it waits for a tap, so a car already leaving or working is never restarted.
/// </summary>
public sealed class ADBrickCar : PooledObj, ISceneTapTarget
{
    public const float DefaultSpeed = 25f;
    public const float WaitClickSeconds = 25f;
    public const float StartWorkSeconds = 1.467f;
    public const string WorkingTrigger = "working";
    public const string MoveOutTrigger = "moveOut";
    public const float ReachCheckSeconds = 0.2f;

    public PathFollower moveCompment = null!;

    public float speed = DefaultSpeed;

    public Animator? animator;

    public Transform brickPos = null!;

    /// <summary>The bed that tips up while the car works.</summary>
    public Transform? bed;

    public MovePath? outPath;

    public float m_statusTimer;

    public CarStauts m_carStatus;

    public int adTypes = (int)AdTypes.BrickCar;

    public AdObj? m_adObj;

    private bool m_listening;
    private float m_reachCheckTimer;
    private bool m_tapReachable = true;

    public CarStauts Status => m_carStatus;

    public bool CarFinish => m_carStatus == CarStauts.noneStatus;

    public bool CarWorking => m_carStatus == CarStauts.working;

    public bool CarMovein => m_carStatus == CarStauts.moveIn;

    /// <summary>Seconds the car delivers after a watched video: its ad row's buff time.</summary>
    public float WorkSeconds => m_adObj?.AdConfigData.BuffLastTime ?? 0f;

    public void StartMoveIn(MovePath path, MovePath outPath, float speed)
    {
        if (!m_listening)
        {
            EventCenter.AddListener<int>(EGameEvent.videoAd_Showed, AdShowed);
            m_listening = true;
        }

        m_adObj = AdObj.For((AdTypes)adTypes);
        var kind = ((AdTypes)adTypes).ToString();
        var ums = UMManager.Instance;
        ums.CallUm("Show_" + kind);
        ums.ReportTessalooEvent(TessalooEvent.Actionflow, "6", adTypes.ToString("00", CultureInfo.InvariantCulture));
        ums.ReportTessalooEvent(TessalooEvent.AdPath, adTypes.ToString(CultureInfo.InvariantCulture), "Show");
        moveCompment.ReachedEnd.RemoveAllListeners();
        this.speed = speed;
        this.outPath = outPath;
        m_statusTimer = 0f;
        m_carStatus = CarStauts.moveIn;
        LowerBed();
        moveCompment.ReachedEnd.AddListener(OnReachPoint);
        moveCompment.StartMove(path, speed);
    }

    public void OnReachPoint()
    {
        m_statusTimer = 0f;
        m_reachCheckTimer = 0f;
        m_carStatus = CarStauts.waitClick;
        EventCenter.Broadcast(EGameEvent.home_BrickCarUIShow, Transform);
    }

    /// <summary>A tap asks for the video only while the car waits for one.</summary>
    public void OnClickCar()
    {
        if (m_carStatus == CarStauts.waitClick)
        {
            AdManager.Instance.ShowVideoAd(adTypes, null);
        }
    }

    public void OnSceneTap() => OnClickCar();

    public void AdShowed(int id)
    {
        if (id != adTypes || m_carStatus != CarStauts.waitClick || m_adObj is null || !m_adObj.AdShowed())
        {
            return;
        }

        var kind = adTypes.ToString(CultureInfo.InvariantCulture);
        UMManager.Instance.ReportTessalooEvent(TessalooEvent.AdGain, kind, kind, "0", "0");
        m_carStatus = CarStauts.changingStatus;
        animator?.SetTrigger(WorkingTrigger);
        StartCoroutine(CarStartWork());
    }

    public IEnumerator CarStartWork()
    {
        EventCenter.Broadcast(EGameEvent.home_BrickCarUIHide);
        RaiseBed();
        yield return new WaitForSeconds(StartWorkSeconds);
        if (m_carStatus == CarStauts.changingStatus)
        {
            m_carStatus = CarStauts.working;
            m_statusTimer = 0f;
        }
    }

    public void StartLeft()
    {
        m_carStatus = CarStauts.moveOut;
        animator?.SetTrigger(MoveOutTrigger);
        EventCenter.Broadcast(EGameEvent.home_BrickCarUIHide);
        LowerBed();
        moveCompment.ReachedEnd.RemoveAllListeners();
        if (outPath is null)
        {
            CarDestory();
            return;
        }

        moveCompment.ReachedEnd.AddListener(BackToPool);
        moveCompment.StartMove(outPath, speed);
    }

    public void CarDestory()
    {
        EventCenter.Broadcast(EGameEvent.home_BrickCarUIHide);
        BackToPool();
    }

    protected override void Update()
    {
        var delay = Time.DeltaTime;
        switch (m_carStatus)
        {
            case CarStauts.waitClick:
                // Its stay counts only while the player could tap it: a popup over the site holds the clock.
                if (!TapReachable(delay))
                {
                    break;
                }

                m_statusTimer += delay;
                if (m_statusTimer > WaitClickSeconds)
                {
                    m_statusTimer = 0f;
                    StartLeft();
                }

                break;
            case CarStauts.working:
                m_statusTimer += delay;
                if (m_statusTimer > WorkSeconds)
                {
                    m_statusTimer = 0f;
                    StartLeft();
                }

                break;
        }
    }

    protected override void OnDestroy()
    {
        if (m_listening)
        {
            EventCenter.RemoveListener<int>(EGameEvent.videoAd_Showed, AdShowed);
            m_listening = false;
        }
    }

    /// <summary>Asks the HUD a few times a second whether the car can be tapped, and keeps the answer in between.</summary>
    private bool TapReachable(float delay)
    {
        m_reachCheckTimer -= delay;
        if (m_reachCheckTimer <= 0f)
        {
            m_reachCheckTimer = ReachCheckSeconds;
            m_tapReachable = HomeHooks.SiteTapReachable(Transform.Position + new System.Numerics.Vector3(0f, 1f, 0f));
        }

        return m_tapReachable;
    }

    private void BackToPool()
    {
        moveCompment.ReachedEnd.RemoveAllListeners();
        moveCompment.Stop();
        StopAllCoroutines();
        m_carStatus = CarStauts.noneStatus;
        DestroyObj();
    }

    private void RaiseBed() => bed?.DOLocalRotate(new System.Numerics.Vector3(-35f, 0f, 0f), 0.6f).SetEase(Ease.OutBack);

    private void LowerBed()
    {
        if (bed is null)
        {
            return;
        }

        bed.DOKill();
        bed.DOLocalRotate(System.Numerics.Vector3.Zero, 0.4f);
    }
}
