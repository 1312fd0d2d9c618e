using System.Numerics;
using Engine;
using Raylib_cs;

namespace Backend;

/// <summary>
/// The desktop window. Runs the engine's frame loop, feeds it the mouse as one finger, turns minimising, focus loss
/// and the close button into the application callbacks, and draws the registered passes.
/// </summary>
public static class RaylibHost
{
    private static readonly List<IDrawPass> Passes = new();

    // A pass may add or remove passes while drawing, so frames walk this snapshot, rebuilt only when the list changes.
    private static IDrawPass[] _drawOrder = [];
    private static bool _quitRequested;
    private static RenderTexture2D _target;
    private static int _targetWidth;
    private static int _targetHeight;

    public static bool IsRunning { get; private set; }

    /// <summary>Adds a drawing pass; passes run in ascending <see cref="IDrawPass.Order"/>.</summary>
    public static void AddPass(IDrawPass pass)
    {
        Passes.Add(pass);
        Passes.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        _drawOrder = Passes.ToArray();
    }

    /// <summary>The first registered pass of the kind, for the benchmarks to read its figures.</summary>
    public static T? FindPass<T>()
        where T : class, IDrawPass => Passes.OfType<T>().FirstOrDefault();

    public static void RemovePass(IDrawPass pass)
    {
        if (Passes.Remove(pass))
        {
            _drawOrder = Passes.ToArray();
        }
    }

    /// <summary>Opens the window, calls <paramref name="onOpened"/> once, and runs frames until the window is closed. Returns the exit code.</summary>
    public static int Run(RaylibHostOptions options, Action onOpened)
    {
        var multisample = Rendering3D.Multisampling.Wanted();
        if (!OpenWindow(options, ConfigFlags.ResizableWindow | (multisample ? ConfigFlags.Msaa4xHint : 0)))
        {
            return 1;
        }

        Rendering3D.Multisampling.CheckRenderer(multisample);

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(270, 480);
        PointerButtonEvents.BeginLookup();
        SystemInfo.GraphicsDeviceName = "OpenGL (raylib)";
        Audio.RaylibAudio.Start();
        IsRunning = true;
        Application.QuitRequested += OnQuitRequested;
        ReportScreen();
        Action draw = () => DrawFrame(options.ClearColor);
        EngineLoop.Render += draw;

        try
        {
            onOpened();
        }
        catch (Exception e)
        {
            Engine.Debug.LogFatal($"Start-up failed: {e}");
        }

        var appliedFps = -1;
        var minimised = false;
        var focused = true;
        while (!_quitRequested && !Raylib.WindowShouldClose())
        {
            if (appliedFps != Application.TargetFrameRate)
            {
                appliedFps = Application.TargetFrameRate;
                Raylib.SetTargetFPS(appliedFps);
            }

            var nowMinimised = Raylib.IsWindowMinimized();
            if (nowMinimised != minimised)
            {
                minimised = nowMinimised;
                EngineLoop.SendApplicationPause(minimised);
            }

            var nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                EngineLoop.SendApplicationFocus(focused);
            }

            ReportScreen();
            PointerButtonEvents.InstallWhenFound();
            var mouse = Raylib.GetMousePosition();
            Input.ReportPointer(new Vector2(mouse.X, Screen.Height - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove());
            ReportKeys();
            EngineLoop.RunFrame(Raylib.GetFrameTime());
        }

        // The close button runs the whole quit path before the window goes away.
        EngineLoop.SendApplicationQuit();
        EngineLoop.Render -= draw;
        Application.QuitRequested -= OnQuitRequested;
        if (_targetWidth > 0)
        {
            Raylib.UnloadRenderTexture(_target);
        }

        foreach (var pass in Passes.OfType<IDisposable>())
        {
            pass.Dispose();
        }

        Passes.Clear();
        _drawOrder = [];
        Rendering3D.RenderTargets.Clear();
        Audio.RaylibAudio.Stop();
        PointerButtonEvents.Forget();
        Raylib.CloseWindow();
        IsRunning = false;
        return 0;
    }

    /// <summary>
    /// Shows <paramref name="message"/> alone in the game's window until the player closes it (or presses Enter or
    /// Escape), for a start that cannot go on; false when no window can be opened, so only the log has it. Called
    /// while <see cref="Run"/> has the window open, it shows the message in that window under the options' title and
    /// leaves the window to <see cref="Run"/>.
    /// </summary>
    public static bool ShowMessage(RaylibHostOptions options, string message)
    {
        var ownWindow = !IsRunning;
        if (!ownWindow)
        {
            Raylib.SetWindowTitle(options.Title);
        }
        else if (!OpenWindow(options, 0))
        {
            return false;
        }

        Raylib.SetTargetFPS(30);
        using (var pass = new MessagePass(() => message + "\n\nClose this window to quit."))
        {
            while (!Raylib.WindowShouldClose() && !Raylib.IsKeyPressed(KeyboardKey.Enter) && !Raylib.IsKeyPressed(KeyboardKey.Escape))
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(ToRaylib(options.ClearColor));
                pass.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                Raylib.EndDrawing();
            }
        }

        if (ownWindow)
        {
            Raylib.CloseWindow();
        }

        return true;
    }

    /// <summary>
    /// Opens the window; false, with the reason logged, when there is no display to open it on (asked first: the
    /// window library would take the process down) or the window does not come up.
    /// </summary>
    private static bool OpenWindow(RaylibHostOptions options, ConfigFlags flags)
    {
        if (!DisplayProbe.MayOpenWindow(out var reason))
        {
            Engine.Debug.LogError($"The window could not be opened (no display or no OpenGL driver): {reason}");
            return false;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Engine.Debug.LogError("The window could not be opened (no display or no OpenGL driver)");
            return false;
        }

        return true;
    }

    /// <summary>Called from the engine's Render event: draws every pass at the render scale, then stretches it to the window.</summary>
    public static void DrawFrame(Engine.Color clear)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var scale = Screen.RenderScale;
        var scaledW = Math.Max(1, (int)(width * scale));
        var scaledH = Math.Max(1, (int)(height * scale));
        var useTarget = scale < 0.999f;
        foreach (var pass in _drawOrder)
        {
            if (pass is IOffscreenPass offscreen)
            {
                try
                {
                    offscreen.DrawOffscreen();
                }
                catch (Exception e)
                {
                    Engine.Debug.LogError($"Drawing the offscreen pictures of {pass.GetType().Name} failed: {e.Message}");
                }
            }
        }

        if (useTarget)
        {
            EnsureTarget(scaledW, scaledH);
            Raylib.BeginTextureMode(_target);
        }
        else
        {
            Raylib.BeginDrawing();
        }

        Raylib.ClearBackground(ToRaylib(clear));
        foreach (var pass in _drawOrder)
        {
            try
            {
                pass.Draw(useTarget ? scaledW : width, useTarget ? scaledH : height);
            }
            catch (Exception e)
            {
                Engine.Debug.LogError($"Drawing {pass.GetType().Name} failed: {e.Message}");
            }
        }

        if (!useTarget)
        {
            Raylib.EndDrawing();
            return;
        }

        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var source = new Rectangle(0, 0, _targetWidth, -_targetHeight);
        // Copied without blending: translucent drawing leaves the target's alpha below 1, which must not darken the window.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    public static Raylib_cs.Color ToRaylib(Engine.Color c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.A * 255f + 0.5f, 0f, 255f));

    private static void EnsureTarget(int w, int h)
    {
        if (w == _targetWidth && h == _targetHeight)
        {
            return;
        }

        if (_targetWidth > 0)
        {
            Raylib.UnloadRenderTexture(_target);
        }

        _target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _targetWidth = w;
        _targetHeight = h;
    }

    private static readonly (KeyCode Key, KeyboardKey Raylib)[] WatchedKeys =
    [
        (KeyCode.A, KeyboardKey.A),
        (KeyCode.D, KeyboardKey.D),
        (KeyCode.Alpha0, KeyboardKey.Zero),
        (KeyCode.F1, KeyboardKey.F1),
        (KeyCode.F2, KeyboardKey.F2),
        (KeyCode.Escape, KeyboardKey.Escape),
    ];

    /// <summary>
    /// Raylib queues every key press of the frame, so a key pressed and let go between two frames is seen too (the
    /// per-frame key state would have lost it).
    /// </summary>
    private static void ReportKeys()
    {
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            foreach (var (key, raylibKey) in WatchedKeys)
            {
                if (raylibKey == pressed)
                {
                    Input.ReportKeyPressed(key);
                }
            }
        }
    }

    private static void ReportScreen()
    {
        var dpi = Raylib.GetWindowScaleDPI();
        Screen.ReportSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), 96f * dpi.X);
    }

    private static void OnQuitRequested() => _quitRequested = true;
}
