using Engine;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// The building's one delivery service: while fewer workers have come than are wanted it keeps a vehicle on its way
/// or at the stop (a bus for the first delivery, a car after that), and sends it off once all have come. When the
/// bricks run out it calls the pick-up bus once, which leaves when the last worker has walked back to it.
/// </summary>
public sealed class WorkerTransporter : Component
{
    public const string BusPrefix = "TBus";
    public const string CarPrefix = "TCar";
    public const float PickUpSpeed = 45f;

    public MovePath enterPath = null!;

    public MovePath outPath = null!;

    public int m_workerCount;

    public int m_userCount;

    public Transporter m_states = Transporter.working;

    public bool ending;

    private WorkerCar? m_car;
    private int m_world;
    private int m_passenger;
    private bool _listening;

    /// <summary>A vehicle stands at the stop.</summary>
    public bool CarReady => m_car is not null && m_car.AtPoint;

    public WorkerCar? Car => m_car;

    /// <summary>Starts the service; the vehicles are those of the player's world and carry the player's passenger figure.</summary>
    public void TransporterStart(int world, int passenger)
    {
        m_world = world;
        m_passenger = passenger;
        if (!_listening)
        {
            EventCenter.AddListener(EGameEvent.home_CallLeftCar, CallLeftCar);
            EventCenter.AddListener(EGameEvent.home_LeftCarLeft, LeftCarLeft);
            _listening = true;
        }
    }

    public void SetCount(int count) => m_userCount = count;

    /// <summary>One more worker has been delivered.</summary>
    public void WorkerCreat() => m_workerCount++;

    /// <summary>The first worker to find no brick calls the pick-up bus; a vehicle on its way vanishes. Later calls change nothing.</summary>
    public void CallLeftCar()
    {
        if (ending)
        {
            return;
        }

        m_car?.DestroyObj();
        ending = true;
        m_car = CreateCar(BusPrefix);
        m_car?.StartMoveIn(enterPath, PickUpSpeed);
    }

    /// <summary>The last worker of a point is back at the road: the vehicle there drives off.</summary>
    public void LeftCarLeft()
    {
        if (m_car is null)
        {
            return;
        }

        m_car.StartLeft(outPath);
        m_car = null;
    }

    protected override void Update()
    {
        if (m_states != Transporter.working || ending)
        {
            return;
        }

        if (m_workerCount == m_userCount)
        {
            if (m_car is not null)
            {
                m_car.StartLeft(outPath);
                m_car = null;
            }

            return;
        }

        if (m_car is null)
        {
            m_car = CreateCar(m_workerCount == 0 ? BusPrefix : CarPrefix);
            m_car?.StartMoveIn(enterPath, WorkerCar.DefaultSpeed);
        }
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            EventCenter.RemoveListener(EGameEvent.home_CallLeftCar, CallLeftCar);
            EventCenter.RemoveListener(EGameEvent.home_LeftCarLeft, LeftCarLeft);
            _listening = false;
        }
    }

    private WorkerCar? CreateCar(string prefix)
    {
        var car = ObjRes.CreatObj<WorkerCar>(prefix + m_world.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (car is not null)
        {
            car.Passenger = m_passenger;
        }

        return car;
    }
}
