using System.Globalization;
using Engine;
using Game.Data;
using Game.Framework;

namespace Game.Sidegames;

/// <summary>
/// The canteen's view: it keeps the canteen's speed in step with the buffs, ticks the model, sends the parked
/// helicopter off when a load is sent, and shows the canteen through its own camera while the view is open.
/// </summary>
public sealed class TemWorkerGameView : Component
{
    public const float CloseAfterSendSeconds = 2f;

    public GameObject gameCamera = null!;
    public FoodWorkerSpawn foodWorkerSpawn = null!;
    public CanteenHelicopter helicopter = null!;
    public bool helicopterGo;
    public float timer;
    public int speedBuff = 1;
    public int maxSeat = -1;
    public TextMeshLocalize? maxSeats;
    public GameObject? tapIcon;

    private TemWorkerGame? m_game;
    private bool m_sentThisOpening;
    private bool m_listening;

    public TemWorkerGame? Game => m_game;

    public bool ViewOpen => gameCamera.ActiveSelf;

    protected override void Start()
    {
        if (!GameData.HasInstance)
        {
            Debug.LogWarning("TemWorkerGameView: no player data; the canteen stays closed");
            return;
        }

        m_game = GameData.Instance.TemWkGame;
        foodWorkerSpawn.SpawnStart(m_game);
        EventCenter.AddListener(EGameEvent.home_EnterTemWorkerView, OnEnterView);
        EventCenter.AddListener(EGameEvent.home_ExitTemWorkerView, OnExitView);
        m_listening = true;
        RuntimeConfig.TemCamera = gameCamera.GetComponent<Camera>();
        gameCamera.SetActive(false);
        ShowSeats();
    }

    protected override void Update()
    {
        if (m_game is null)
        {
            return;
        }

        var factor = m_game.TotalSpeedBuff();
        if (factor != speedBuff)
        {
            speedBuff = factor;
            foodWorkerSpawn.UpdateSpeed(factor);
        }

        m_game.UpdateGame(Time.DeltaTime);
        UpdateHelicopter();
        ShowSeats();
    }

    protected override void OnDestroy()
    {
        if (m_listening)
        {
            EventCenter.RemoveListener(EGameEvent.home_EnterTemWorkerView, OnEnterView);
            EventCenter.RemoveListener(EGameEvent.home_ExitTemWorkerView, OnExitView);
            m_listening = false;
        }

        if (RuntimeConfig.TemCamera is { } camera && camera.GameObject == gameCamera)
        {
            RuntimeConfig.TemCamera = null;
        }
    }

    /// <summary>
    /// A send is marked once, when it is first seen, and the mark clears only once the parked helicopter is back; the
    /// view closes itself only for a send made while it was open.
    /// </summary>
    private void UpdateHelicopter()
    {
        var game = m_game!;
        if (!game.CalledHLC && !game.HlcShowing && !helicopter.ModelShown)
        {
            helicopter.Reset();
            helicopterGo = false;
        }

        if (game.CalledHLC && !helicopterGo)
        {
            helicopterGo = true;
            helicopter.animator.SetTrigger(CanteenHelicopter.LeftTrigger);
            timer = 0f;
            m_sentThisOpening = ViewOpen;
        }

        timer += Time.DeltaTime;
        if (m_sentThisOpening && ViewOpen && timer > CloseAfterSendSeconds)
        {
            m_sentThisOpening = false;
            EventCenter.Broadcast(EGameEvent.home_ExitTemWorkerView);
        }
    }

    private void ShowSeats()
    {
        var seats = m_game!.PlayerMaxSeats();
        if (seats == maxSeat)
        {
            return;
        }

        maxSeat = seats;
        maxSeats?.Show([seats.ToString(CultureInfo.InvariantCulture)]);
        tapIcon?.SetActive(seats < m_game.MaxSeats());
    }

    private void OnEnterView()
    {
        EventCenter.Broadcast(EGameEvent.home_Tem_updatehlcPos, helicopter.Transform.Position);
        gameCamera.SetActive(true);
        m_game?.SetDayEnable();
    }

    private void OnExitView()
    {
        gameCamera.SetActive(false);
        m_sentThisOpening = false;
    }
}
