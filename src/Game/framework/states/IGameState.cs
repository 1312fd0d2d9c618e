namespace Game.Framework;

/// <summary>One state of the game-state machine.</summary>
public interface IGameState
{
    GameStateType GetStateType();

    void SetStateTo(GameStateType gsType);

    void Enter();

    /// <summary>The per-frame step; returns the state to change to, or <see cref="GameStateType.GS_Continue"/> to stay.</summary>
    GameStateType Update(float fDeltaTime);

    void FixedUpdate(float fixedDeltaTime);

    void Exit();
}
