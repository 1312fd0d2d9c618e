using Engine.Storage;

namespace Game.Boot;

/// <summary>
/// Tells the player once, for each spell of failing saves, that the game cannot save right now and that nothing is
/// lost yet. The store reports the failure wherever it happens; the toast waits for the next frame of the main loop.
/// </summary>
public static class SaveFailureNotice
{
    private static bool due;

    public static void Watch(PendingWritesStore store)
    {
        store.WritesFailing += static _ => due = true;
        store.WritesRecovered += static () => due = false;
    }

    /// <summary>
    /// Called by the main loop; shows the toast when a failing spell has begun and the player can see it (not
    /// under the loading screen, where the first writes of a start happen).
    /// </summary>
    public static void ShowIfDue()
    {
        if (!due || GameStateManager.Instance.GetCurStateType() is not (GameStateType.GS_Home or GameStateType.GS_Review or GameStateType.GS_ToolBuild))
        {
            return;
        }

        due = false;
        UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, Localization.Instance.GetValue("saveFailed"));
    }
}
