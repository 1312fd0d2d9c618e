using Engine;
using Engine.Storage;
using Game.Framework;

namespace Game.Boot;

/// <summary>What the program does before the first scene: the save store, the scene list and the wiring of the layers.</summary>
public static class GameBoot
{
    /// <summary>
    /// Opens the save store; null when it is in use, else why the game cannot start (a second running copy, a save
    /// folder that cannot be used), logged and worded for the player. Writes the store refuses later on (a full
    /// disk) are kept in memory and written once it takes them again.
    /// </summary>
    public static StartupFailure? InstallSaveStore()
    {
        try
        {
            var store = new PendingWritesStore(SqliteKeyValueStore.OpenDefault());
            SaveFailureNotice.Watch(store);
            PlayerPrefs.Install(store);
            return null;
        }
        catch (SaveStoreInUseException e)
        {
            Debug.LogError(e.Message);
            return new StartupFailure(
                $"Brick Town Builder is already running with this save folder:\n{Path.GetDirectoryName(e.StorePath)}\n\nClose the other copy, then start again.",
                StartupFailure.AlreadyRunning);
        }
        catch (UnusableSaveFolderException e)
        {
            Debug.LogError(e.Message);
            return new StartupFailure(
                $"Brick Town Builder cannot keep your progress in its save folder:\n{e.Folder}\n\nThe reason: {e.Reason}. Make room on the disk or fix the folder, then start again.",
                StartupFailure.SaveFolderUnusable);
        }
    }

    /// <summary>Starts paying, on a worker thread, the first-use costs that would otherwise hold up the first frame.</summary>
    public static void StartWarmUp() => StartupWarmUp.Start();

    /// <summary>
    /// <see cref="InstallSaveStore"/>, then <see cref="Prepare"/> when the store is in use, on a worker thread, so the
    /// main thread can open the window meanwhile; the result is the store's failure, or null. Nothing else may run
    /// game code until it has finished.
    /// </summary>
    public static Task<StartupFailure?> StartPreparing() => Task.Run(static () =>
    {
        if (InstallSaveStore() is { } failure)
        {
            return failure;
        }

        Prepare();
        return (StartupFailure?)null;
    });

    /// <summary>Registers the scenes and hands the start-up its layers.</summary>
    public static void Prepare()
    {
        GameSceneList.Register();
        Play.BuildingContent.Install();
        Play.HomeWiring.Install();
        Play.SiteAdsWiring.Install();
        UI.HudWiring.Install();
        UI.SiteAdsHudWiring.Install();
        UI.ShopWiring.Install();
        UI.ToolBuildWiring.Install();
        Sidegames.TemWorkerWiring.Install();
        UI.TemWorkerHudWiring.Install();
        UI.MapWiring.Install();
        Sidegames.PuzzleWiring.Install();
        UI.TestScene.Install();
        UI.PuzzleWindowTemplate.Register();
        UI.PuzzleHudTemplates.Register();
        UI.OrnamentTemplates.Install();
        GameWiring.ConnectSettings();
        GameEntry.Services = new GameWiring();
    }
}
