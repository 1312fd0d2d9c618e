using Game.Data;
using Game.Play;

namespace HomeCrashChild;

/// <summary>
/// The game's start-up without a window or a network: the shipped content, the player data over the installed store,
/// the building scenes and the home game; the remote switches keep their built-in values.
/// </summary>
public sealed class HeadlessServices : PlayerDataEntryServices
{
    public override void LoadConfiguration()
    {
        if (!ConfigStartup.TryLoad(out var error))
        {
            throw new InvalidOperationException(error);
        }

        BuildingContent.Install();
        HomeWiring.Install();
    }
}
