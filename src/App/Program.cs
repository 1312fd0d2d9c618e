using System.Globalization;
using Backend;
using Backend.UI;
using Engine;
using Game.Boot;
using Game.Framework;

namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        _ = args;
        return Run();
    }

    /// <summary>The whole game in its window; <paramref name="opened"/> runs once the window is open (the benchmarks' hook).</summary>
    public static int Run(Action? opened = null)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        // The run ends after this line: it is the last word of the crash in the log and the console.
        AppDomain.CurrentDomain.UnhandledException += static (_, e) => Debug.LogFatal($"Unhandled: {e.ExceptionObject}");
        GameBoot.StartWarmUp();
        if (GameBoot.InstallSaveStore() is { } failure)
        {
            RaylibHost.ShowMessage(new RaylibHostOptions { Title = "Brick Town Builder cannot start" }, failure.Message);
            return failure.ExitCode;
        }

        GameBoot.Prepare();

        var status = new StatusTextPass(static () =>
            $"{GameStateManager.Instance.GetCurStateType()}  {Time.FrameCount} frames  {(Time.UnscaledDeltaTime > 0 ? 1f / Time.UnscaledDeltaTime : 0):0} fps");
        return RaylibHost.Run(new RaylibHostOptions(), () =>
        {
            RaylibHost.AddPass(new UIDrawPass());
            RaylibHost.AddPass(new Backend.Rendering3D.Scene3DPass());
            var offscreen = new Backend.Rendering3D.OffscreenRenderer();
            RaylibHost.AddPass(offscreen);
            Engine.Rendering.OffscreenRendering.Renderer = offscreen;
            RaylibHost.AddPass(status);
            RaylibHost.AddPass(new MessagePass(static () => GameWiring.StartupError));
            opened?.Invoke();
            SceneManager.LoadScene(GameScenes.Launch);
        });
    }
}
