using Engine;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.UI;

/// <summary>A clean game with the UI root, its templates and a frame driver that runs the states and scene windows.</summary>
internal static class UITestHost
{
    public const float Frame = 1f / 50f;

    public static HeadlessHost Create(Utils.PhoneTypes device = Utils.PhoneTypes.high)
    {
        var host = GameTestHost.Create();
        Utils.PhoneType = device;
        Screen.ReportSize(540, 960, 96f);
        UIRoot.Create();
        return host;
    }

    /// <summary>Adds a kept object that runs the state machine and the scene windows each frame, as the game entry does.</summary>
    public static void DriveStates()
    {
        var go = new GameObject("Driver");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<StateDriver>();
        WindowManager.Instance.ChangeScenseToHome(EScenesType.EST_None);
    }

    private sealed class StateDriver : Component
    {
        protected override void Update()
        {
            GameStateManager.Instance.MUpdate(Time.DeltaTime);
            WindowManager.Instance.MUpdate(Time.DeltaTime);
        }
    }
}
