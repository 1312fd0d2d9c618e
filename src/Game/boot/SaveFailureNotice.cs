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

    /// <summary>Called by the main loop; shows the toast when a failing spell has begun since the last call.</summary>
    public static void ShowIfDue()
    {
        if (!due || !UIManager.HasInstance)
        {
            return;
        }

        due = false;
        UIManager.Instance.OpenWindow(UIConstDefine.MsgWindow, Localization.Instance.GetValue("saveFailed"));
    }
}
