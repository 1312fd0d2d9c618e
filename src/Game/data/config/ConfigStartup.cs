using Engine;

namespace Game.Data;

/// <summary>
/// The configuration step of start-up: every table the game needs before the player data, with one clear log
/// line instead of an exception when the shipped content is broken.
/// </summary>
public static class ConfigStartup
{
    /// <summary>
    /// Loads the tables (<see cref="ConfigModel.Init"/>, then <see cref="ToolConfigModel.Init"/>). On failure the
    /// reason is logged as an error and returned for the window to show; nothing is thrown.
    /// </summary>
    public static bool TryLoad(out string error)
    {
        try
        {
            ConfigModel.Init();
            ToolConfigModel.Init();
            error = string.Empty;
            return true;
        }
        catch (ConfigLoadException e)
        {
            error = "The game's content is damaged and cannot be loaded: " + e.Message;
            Debug.LogError(error);
            return false;
        }
    }
}
