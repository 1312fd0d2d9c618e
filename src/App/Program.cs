using System.Globalization;
using System.Runtime.ExceptionServices;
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

        // The save store and the layers are prepared on a worker while this thread opens the window, which costs
        // about as long; the first scene waits for both.
        var preparing = GameBoot.StartPreparing();
        StartupFailure? failure = null;
        ExceptionDispatchInfo? crash = null;
        var joined = false;
        var status = new StatusTextPass(static () =>
            $"{GameStateManager.Instance.GetCurStateType()}  {Time.FrameCount} frames  {(Time.UnscaledDeltaTime > 0 ? 1f / Time.UnscaledDeltaTime : 0):0} fps");
        var exit = RaylibHost.Run(new RaylibHostOptions(), () =>
        {
            joined = true;
            try
            {
                failure = preparing.GetAwaiter().GetResult();
            }
            catch (Exception e)
            {
                crash = ExceptionDispatchInfo.Capture(e);
                Application.Quit();
                return;
            }

            if (failure is not null)
            {
                RaylibHost.ShowMessage(FailureWindow, failure.Message);
                Application.Quit();
                return;
            }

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

        // A failure of the preparation ends the run as it would have on this thread.
        crash?.Throw();
        if (!joined)
        {
            // The window never opened: the preparation's verdict still decides the exit code.
            failure = preparing.GetAwaiter().GetResult();
            if (failure is not null)
            {
                RaylibHost.ShowMessage(FailureWindow, failure.Message);
            }
        }

        return failure?.ExitCode ?? exit;
    }

    private static RaylibHostOptions FailureWindow => new() { Title = "Brick Town Builder cannot start" };
}
