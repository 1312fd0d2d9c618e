using Engine;
using Engine.Storage;
using Game.Framework;

namespace Game.Boot;

/// <summary>What the program does before the first scene: the save store, the scene list and the wiring of the layers.</summary>
public static class GameBoot
{
    /// <summary>
    /// Opens the save store; false (with the reason logged) when it cannot be used, such as a second running copy.
    /// Writes the store refuses later on (a full disk) are kept in memory and written once it takes them again.
    /// </summary>
    public static bool InstallSaveStore()
    {
        try
        {
            var store = new PendingWritesStore(SqliteKeyValueStore.OpenDefault());
            SaveFailureNotice.Watch(store);
            PlayerPrefs.Install(store);
            return true;
        }
        catch (SaveStoreInUseException e)
        {
            Debug.LogError(e.Message);
            return false;
        }
    }

    /// <summary>Registers the scenes and hands the start-up its layers.</summary>
    public static void Prepare()
    {
        GameSceneList.Register();
        Play.BuildingContent.Install();
        Play.HomeWiring.Install();
        UI.HudWiring.Install();
        UI.ShopWiring.Install();
        UI.ToolBuildWiring.Install();
        Sidegames.TemWorkerWiring.Install();
        UI.TemWorkerHudWiring.Install();
        UI.MapWiring.Install();
        Sidegames.PuzzleWiring.Install();
        UI.PuzzleWindowTemplate.Register();
        UI.PuzzleHudTemplates.Register();
        UI.OrnamentTemplates.Install();
        GameWiring.ConnectSettings();
        GameEntry.Services = new GameWiring();
    }
}
