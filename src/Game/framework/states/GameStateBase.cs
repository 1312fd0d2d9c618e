namespace Game.Framework;

/// <summary>
/// The pattern every game state follows: entering clears the requested change and starts the state's controller, the
/// per-frame step runs the controller and returns the requested change, leaving unhooks and ends the controller.
/// </summary>
public abstract class GameStateBase : IGameState
{
    protected GameStateType m_StateTo = GameStateType.GS_Continue;

    public abstract GameStateType GetStateType();

    public void SetStateTo(GameStateType gsType) => m_StateTo = gsType;

    public void Enter()
    {
        m_StateTo = GameStateType.GS_Continue;
        OnEnter();
    }

    public GameStateType Update(float fDeltaTime)
    {
        OnUpdate(fDeltaTime);
        return m_StateTo;
    }

    public virtual void FixedUpdate(float fixedDeltaTime)
    {
    }

    public void Exit() => OnExit();

    protected abstract void OnEnter();

    protected virtual void OnUpdate(float fDeltaTime)
    {
    }

    protected abstract void OnExit();

    /// <summary>The listener body shared by the play states: go back through loading.</summary>
    protected void GoToLoading() => m_StateTo = GameStateType.GS_Loading;
}
