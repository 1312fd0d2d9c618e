using Engine;
using Game.Framework;

namespace Game.Tests.Framework;

/// <summary>A clean engine and a clean set of game services for one test.</summary>
internal static class GameTestHost
{
    public static HeadlessHost Create()
    {
        SingletonRegistry.ResetAll();
        EventCenter.ResetForTests();
        GameEntry.Services = new GameEntryServices();
        return HeadlessHost.Create();
    }
}
