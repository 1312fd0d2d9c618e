using Engine;

namespace Game.Data;

/// <summary>
/// The configuration step of start-up: every table the game needs before the player data, with one clear log
/// line instead of an exception when the shipped content is broken.
/// </summary>
public static class ConfigStartup
{
    public const string DamagedPrefix = "The game's content is damaged and cannot be loaded: ";

    /// <summary>
    /// Loads the tables (<see cref="ConfigModel.Init"/>, then <see cref="ToolConfigModel.Init"/>) and reads the
    /// upgrade tables once, which the home reads again later: a broken one is found here, not in the middle of
    /// entering the home. On failure the reason is logged as an error and returned for the window to show; nothing
    /// is thrown.
    /// </summary>
    public static bool TryLoad(out string error)
    {
        try
        {
            ConfigModel.Init();
            ToolConfigModel.Init();
            ConfigModel.LoadUpgradeConfig(0f);
            error = string.Empty;
            return true;
        }
        catch (ConfigLoadException e)
        {
            error = Damaged(e.Message);
            return false;
        }
    }

    /// <summary>The message of damaged content, logged as an error.</summary>
    public static string Damaged(string what)
    {
        var error = DamagedPrefix + what;
        Debug.LogError(error);
        return error;
    }
}
