using Engine;
using Game.Data;
using Game.Framework;
using Game.Services;

namespace Game.Sidegames;

/// <summary>
/// The temporary-worker game's model for the whole run: the helicopter's seats and flights of the day (kept in the
/// saved day record), the canteen's tap and video speed buffs, and the state of the current flight.
/// </summary>
public sealed class TemWorkerGame
{
    private const float ClickBuffAddLimit = 0.2f;
    private const float ClickBuffStep = 0.4f;
    private const int DayCheckFrames = 60;

    private readonly TemWkData m_temWkData;
    private float time_clickBuff;
    private float time_adSpeedBuff;
    private float fullSeatLessTime;

    /// <summary>Takes the saved day record; a new day found here also switches the day's game off until it is opened.</summary>
    public TemWorkerGame(TemWkData temWkData)
    {
        m_temWkData = temWkData;
        CheckNewDay(_userOnline: false);
    }

    /// <summary>Estimated seconds until every seat is taken; written by the canteen each frame.</summary>
    public float FullSeatLessTime
    {
        get => fullSeatLessTime;
        set => fullSeatLessTime = MathF.Max(0f, value);
    }

    public bool ClickBuff { get; private set; }

    public bool AdSpeedBuff { get; private set; }

    /// <summary>The player has sent the helicopter and the building site has not launched it yet.</summary>
    public bool CalledHLC { get; private set; }

    /// <summary>The helicopter cycle at the building site is running.</summary>
    public bool HlcShowing { get; private set; }

    /// <summary>The brick-gold multiplier term of the current flight; 0 unless it was sent after a rewarded video.</summary>
    public int MulCall { get; private set; }

    /// <summary>The workers on board of the current flight, fixed when it was sent.</summary>
    public int FlightLoad { get; private set; }

    public int TemFinishWorkerCount
    {
        get => m_temWkData.TemFinishWorkerCount;
        set => m_temWkData.ChangeTemFinishWorkerCount(value);
    }

    public int TemFlightTimes
    {
        get => m_temWkData.TemFlightTimes;
        set => m_temWkData.ChangeFlightTimes(value);
    }

    public int AddSeatTimes
    {
        get => m_temWkData.AddSeatTimes;
        set => m_temWkData.ChangeAddSeatTimes(value);
    }

    public bool DayEnable
    {
        get => m_temWkData.DayEnable;
        set => m_temWkData.ChangeDayEnable(value);
    }

    public int PlayerMaxSeats() => TemWkConfigModel.BASE_HELICOPTER_SEATS + (TemWkConfigModel.ADD_HELICOPTER_SEATS_COUNT * AddSeatTimes);

    public int MaxSeats() => TemWkConfigModel.BASE_HELICOPTER_SEATS + (TemWkConfigModel.ADD_HELICOPTER_SEATS_COUNT * TemWkConfigModel.ADD_HELICOPTER_SEATS_TIMES);

    /// <summary>Five more seats, never past the most seats.</summary>
    public void AddSeats()
    {
        if (AddSeatTimes < TemWkConfigModel.ADD_HELICOPTER_SEATS_TIMES)
        {
            AddSeatTimes++;
        }
    }

    public bool IsHelicopterFull() => TemFinishWorkerCount >= PlayerMaxSeats();

    public bool DayFreeTimesOver() => TemFlightTimes > TemWkConfigModel.BASE_FLIGHT_TIMES - 1;

    public bool HlcIsShowing() => CalledHLC || HlcShowing;

    /// <summary>The canteen's per-frame step: the buffs run down, and every 60th frame the day is checked.</summary>
    public void UpdateGame(float delay)
    {
        if (ClickBuff)
        {
            time_clickBuff -= delay;
            if (time_clickBuff <= 0f)
            {
                time_clickBuff = 0f;
                ClickBuff = false;
            }
        }

        if (AdSpeedBuff)
        {
            time_adSpeedBuff -= delay;
            if (time_adSpeedBuff <= 0f)
            {
                time_adSpeedBuff = 0f;
                AdSpeedBuff = false;
            }
        }

        if (Time.FrameCount % DayCheckFrames == 0)
        {
            CheckNewDay(_userOnline: true);
        }
    }

    /// <summary>One tap on the canteen; taps while enough buff is left add nothing, so it never exceeds 0.6 s.</summary>
    public void ClickBuffOn()
    {
        if (time_clickBuff < ClickBuffAddLimit)
        {
            ClickBuff = true;
            time_clickBuff += ClickBuffStep;
        }
    }

    /// <summary>The canteen's video speed buff for <paramref name="time"/> seconds (set, not added); other ad kinds are not its own.</summary>
    public void AdSpecialBuffOn(AdTypes adType, float time)
    {
        if (adType != AdTypes.TemWorkerSpeedup)
        {
            return;
        }

        AdSpeedBuff = true;
        time_adSpeedBuff = time;
    }

    /// <summary>The canteen speed factor: 1, 2, 10 or 20.</summary>
    public int TotalSpeedBuff() =>
        (AdSpeedBuff ? TemWkConfigModel.AD_SPEED_BUFF_MUL : 1) * (ClickBuff ? TemWkConfigModel.CLICK_BUFF_MUL : 1);

    public void FinishAWorker() => TemFinishWorkerCount++;

    /// <summary>
    /// Sends the full helicopter; false, with nothing changed, when it is not full or a flight is pending or running.
    /// A flight sent while the day change waits for it is not counted.
    /// </summary>
    public bool CallHlc(int mulCall)
    {
        if (!IsHelicopterFull() || HlcIsShowing())
        {
            return false;
        }

        CalledHLC = true;
        FlightLoad = TemFinishWorkerCount;
        if (m_temWkData.DataDay == Utils.GetSystemDay())
        {
            TemFlightTimes++;
        }

        TemFinishWorkerCount = 0;
        MulCall = mulCall;
        return true;
    }

    public void HlcShow()
    {
        CalledHLC = false;
        HlcShowing = true;
    }

    public void HlcShowFinish()
    {
        HlcShowing = false;
        TemFinishWorkerCount = 0;
        MulCall = 0;
        FlightLoad = 0;
    }

    public void SetDayEnable()
    {
        if (!DayEnable)
        {
            DayEnable = true;
        }
    }

    /// <summary>A new day starts the counters again, except that a full helicopter with a free flight left is carried over.</summary>
    private void CheckNewDay(bool _userOnline)
    {
        if (m_temWkData.DataDay != Utils.GetSystemDay()
            && (!IsHelicopterFull() || TemFlightTimes >= TemWkConfigModel.BASE_FLIGHT_TIMES))
        {
            m_temWkData.ChangeDay(_userOnline);
        }
    }
}
