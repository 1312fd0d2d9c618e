/*
 * Runs the game as a state machine over four state objects built once and reused at each entry.
 * ChangeGameStateTo makes the switches, whether called from outside or by MUpdate with the type a
 * state's Update returned. Until the first switch there is no current state, so both update calls
 * do nothing.
 */
using Game.Framework;
using Game.Play;
using Game.Sidegames;

namespace Game.Boot;

/// <summary>Holds the one current game state and changes it when a state's per-frame step asks for another.</summary>
public sealed class GameStateManager : Singleton<GameStateManager>
{
    private readonly Dictionary<GameStateType, IGameState> gameStates = new();
    private IGameState? currentState;

    public GameStateManager()
    {
        foreach (var state in new IGameState[] { new HomeState(), new LoadingState(), new ReviewState(), new ToolBuildState() })
        {
            gameStates[state.GetStateType()] = state;
        }
    }

    public void ChangeGameStateTo(GameStateType stateType)
    {
        // Asking for the state already current runs neither Exit nor Enter, so it cannot restart
        // that state.
        if (currentState is not null && currentState.GetStateType() == stateType)
        {
            return;
        }

        if (!gameStates.TryGetValue(stateType, out var next))
        {
            return;
        }

        currentState?.Exit();
        // Assigned before Enter, so code that Enter calls already sees the new state as current.
        currentState = next;
        currentState.Enter();
    }

    public void EnterDefaultState() => ChangeGameStateTo(GameStateType.GS_Loading);

    public void MUpdate(float fDeltaTime)
    {
        if (currentState is null)
        {
            return;
        }

        var next = currentState.Update(fDeltaTime);
        // Zero or a negative value keeps the current state.
        if ((int)next > 0)
        {
            ChangeGameStateTo(next);
        }
    }

    public void MFixedUpdate(float fixedDeltaTime) => currentState?.FixedUpdate(fixedDeltaTime);

    public IGameState? GetCurState() => currentState;

    public GameStateType GetCurStateType() => currentState?.GetStateType() ?? GameStateType.GS_Continue;

    public IGameState? getState(GameStateType type) => gameStates.TryGetValue(type, out var s) ? s : null;
}
