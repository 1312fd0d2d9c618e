using Game.Framework;

namespace Game.Play;

/// <summary>The run-long controller of the home game; a visit enters and exits it.</summary>
public sealed class HomeController : Singleton<HomeController>
{
    public bool InHome { get; private set; }

    public void Enter()
    {
        InHome = true;
        EventCenter.Broadcast(EGameEvent.home_Enter);
    }

    public void MUpdate(float deltaTime)
    {
        _ = deltaTime;
    }

    public void MFixedUpdate(float fixedDeltaTime)
    {
        _ = fixedDeltaTime;
    }

    public void Exit()
    {
        InHome = false;
        EventCenter.Broadcast(EGameEvent.home_Exit);
    }
}
