using System.Globalization;
using Engine;
using Game.Data;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// Sends the ad brick car after every minute of unfinished play, when the remote switch allows it, and while the car
/// works turns its bricks over the building's creation points, one every 0.12 s, each point in turn. A finished
/// building sends a waiting car away and removes one still driving in.
/// </summary>
public sealed class BrickCarSpawn : Component
{
    public const string CarPrefix = "BrickCar";
    public const float SpawnSeconds = 60f;
    public const float BrickSeconds = 0.12f;

    public BricksCreatPoint[]? bricksCreatPoints;

    public MovePath enterPath = null!;

    public MovePath outPath = null!;

    public float statusTimer;

    public SpawnStatus m_spawnStatus;

    public ADBrickCar? m_adBrickCar;

    public int pointIndex;

    public ADBrickCar? Car => m_adBrickCar;

    protected override void Update()
    {
        var delay = Time.DeltaTime;
        var game = HomeController.Instance.MainBuildGame;
        switch (m_spawnStatus)
        {
            case SpawnStatus.wait:
                if (game is null)
                {
                    return;
                }

                statusTimer += delay;
                if (statusTimer > SpawnSeconds && !game.Building.BuildingFinish)
                {
                    statusTimer = 0f;
                    ToRun();
                }

                break;
            case SpawnStatus.run:
                UpdateCar(game, delay);
                break;
        }
    }

    /// <summary>A car comes when the remote switch allows it.</summary>
    public void ToRun()
    {
        if (ConfigModel.BMSConfig.ADBrickCar != 1)
        {
            return;
        }

        var world = HomeController.Instance.CurUserData?.AtWorld ?? 0;
        var car = CreatWorkerCar(CarPrefix + Math.Clamp(world, 0, BrickCarTemplate.Worlds - 1).ToString(CultureInfo.InvariantCulture));
        if (car is null)
        {
            return;
        }

        statusTimer = 0f;
        m_spawnStatus = SpawnStatus.run;
        m_adBrickCar = car;
        car.StartMoveIn(enterPath, outPath, ADBrickCar.DefaultSpeed);
    }

    public void ToWait()
    {
        m_adBrickCar = null;
        statusTimer = 0f;
        m_spawnStatus = SpawnStatus.wait;
    }

    public ADBrickCar? CreatWorkerCar(string name) => ObjRes.CreatObj<ADBrickCar>(name);

    /// <summary>One brick every 0.12 s from the car's bed to the point in turn; a point without bricks sends the car away.</summary>
    public void CreatBricking(float delay)
    {
        if (m_adBrickCar is not { } car || Points() is not { Length: > 0 } points)
        {
            return;
        }

        statusTimer += delay;
        if (statusTimer <= BrickSeconds)
        {
            return;
        }

        statusTimer -= BrickSeconds;
        pointIndex %= points.Length;
        if (!points[pointIndex].ADBrickCreat(car.brickPos.Position))
        {
            car.StartLeft();
        }

        pointIndex = (pointIndex + 1) % points.Length;
    }

    private void UpdateCar(BuildGame? game, float delay)
    {
        if (m_adBrickCar is not { } car)
        {
            ToWait();
            return;
        }

        if (game is null || game.Building.BuildingFinish)
        {
            if (car.CarMovein)
            {
                car.CarDestory();
            }
            else if (!car.CarFinish && car.Status != CarStauts.moveOut)
            {
                car.StartLeft();
            }

            ToWait();
            return;
        }

        if (car.CarWorking)
        {
            CreatBricking(delay);
        }

        if (car.CarFinish)
        {
            ToWait();
        }
    }

    /// <summary>The creation points of the building on the site, found once it has loaded.</summary>
    private BricksCreatPoint[]? Points()
    {
        if (bricksCreatPoints is { Length: > 0 })
        {
            return bricksCreatPoints;
        }

        var view = GameObject.Find(BuildingGameView.ObjectName)?.GetComponent<BuildingGameView>()?.BuildingView;
        bricksCreatPoints = view?.bricksCreatPoints;
        return bricksCreatPoints;
    }
}
