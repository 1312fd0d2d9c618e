/*
 * Exercises the game's state machine through its singleton, with events broadcast through
 * EventCenter and frames simulated by calling MUpdate by hand. A state listens for its events
 * while it is current, and the change they ask for happens in the next MUpdate. ChangeGameStateTo,
 * by contrast, switches at once, which the tests use to reach a starting state.
 */
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class GameStateMachineTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case begins with reset singletons
    /// and event listeners.
    /// </summary>
    public GameStateMachineTests() => GameTestHost.Create();

    /// <summary>
    /// The last two rows raise an event that belongs to another state, so the expected state equals
    /// the starting one.
    /// </summary>
    public static TheoryData<GameStateType, EGameEvent, GameStateType> Transitions => new()
    {
        { GameStateType.GS_Home, EGameEvent.home_ChangeBuilding, GameStateType.GS_Loading },
        { GameStateType.GS_Home, EGameEvent.home_OpenToolBuild, GameStateType.GS_Loading },
        { GameStateType.GS_Review, EGameEvent.home_ChangeBuilding, GameStateType.GS_Loading },
        { GameStateType.GS_ToolBuild, EGameEvent.toolBuild_Finish, GameStateType.GS_Loading },
        { GameStateType.GS_Review, EGameEvent.home_OpenToolBuild, GameStateType.GS_Review },
        { GameStateType.GS_ToolBuild, EGameEvent.home_ChangeBuilding, GameStateType.GS_ToolBuild },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void StateLeavesOnlyOnItsOwnEventsAndOnTheNextUpdate(GameStateType from, EGameEvent raised, GameStateType expected)
    {
        var gsm = GameStateManager.Instance;
        gsm.ChangeGameStateTo(from);
        Assert.Equal(from, gsm.GetCurStateType());

        EventCenter.Broadcast(raised);
        // The broadcast alone must not move the machine; the state is still the old one until
        // MUpdate runs.
        Assert.Equal(from, gsm.GetCurStateType());

        gsm.MUpdate(0.016f);
        Assert.Equal(expected, gsm.GetCurStateType());
    }

    /// <summary>
    /// Page 1 wins whatever the building flag says; on page 0 the flag chooses between GS_Review
    /// and GS_Home.
    /// </summary>
    [Theory]
    [InlineData(1, false, GameStateType.GS_ToolBuild)]
    [InlineData(1, true, GameStateType.GS_ToolBuild)]
    [InlineData(0, true, GameStateType.GS_Review)]
    [InlineData(0, false, GameStateType.GS_Home)]
    public void LoadingHandsOverByPageAndBuilding(int page, bool finished, GameStateType expected)
    {
        var gsm = GameStateManager.Instance;
        gsm.EnterDefaultState();
        Assert.Equal(GameStateType.GS_Loading, gsm.GetCurStateType());

        EventCenter.Broadcast(EGameEvent.loading_Finish, page, finished);
        gsm.MUpdate(0.016f);
        Assert.Equal(expected, gsm.GetCurStateType());
    }

    [Fact]
    public void ChangingToTheCurrentOrAnUnknownStateDoesNothing()
    {
        var gsm = GameStateManager.Instance;
        var enters = 0;
        EventCenter.AddListener(EGameEvent.loading_Enter, () => enters++);
        gsm.ChangeGameStateTo(GameStateType.GS_Loading);
        gsm.ChangeGameStateTo(GameStateType.GS_Loading);
        // GS_Continue has no state object and 42 is no defined value, so both requests leave
        // GS_Loading in place.
        gsm.ChangeGameStateTo(GameStateType.GS_Continue);
        gsm.ChangeGameStateTo((GameStateType)42);

        Assert.Equal(1, enters);
        Assert.Equal(GameStateType.GS_Loading, gsm.GetCurStateType());
    }

    [Fact]
    public void ExitUnsubscribesSoALeftStateIgnoresLaterEvents()
    {
        var gsm = GameStateManager.Instance;
        gsm.ChangeGameStateTo(GameStateType.GS_Home);
        gsm.ChangeGameStateTo(GameStateType.GS_Review);
        var home = gsm.getState(GameStateType.GS_Home)!;

        EventCenter.Broadcast(EGameEvent.home_OpenToolBuild);
        // GS_Continue is the answer for "stay here": home missed the event because it had been
        // left before the broadcast.
        Assert.Equal(GameStateType.GS_Continue, home.Update(0f));
        Assert.Null(gsm.getState(GameStateType.GS_Continue));
    }
}
