using System.Numerics;
using Raylib_cs;

namespace Backend;

/// <summary>
/// What raylib alone costs on this machine, for the benchmarks to measure the game against: a bare window of the
/// game's size drawing a hundred cubes and a line of text, with no engine and no game.
/// </summary>
public static class BareWindowFloor
{
    /// <summary>
    /// Opens the window and draws frames for <paramref name="seconds"/>; <paramref name="firstFrame"/> hears when the
    /// first frame is on the screen, <paramref name="done"/> when the time is up (before the window closes).
    /// </summary>
    public static void RunCubes(float seconds, Action firstFrame, Action done)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Bare raylib window");
        var camera = new Camera3D(new Vector3(0f, 12f, 18f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
        var started = Raylib.GetTime();
        var first = true;
        while (!Raylib.WindowShouldClose() && Raylib.GetTime() - started < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            for (var i = 0; i < 100; i++)
            {
                Raylib.DrawCube(new Vector3((i % 10) - 4.5f, 0f, (i / 10) - 4.5f), 0.8f, 0.8f, 0.8f, Color.Orange);
            }

            Raylib.EndMode3D();
            Raylib.DrawText("Bare raylib window", 20, 20, 20, Color.DarkGray);
            Raylib.EndDrawing();
            if (first)
            {
                first = false;
                firstFrame();
            }
        }

        done();
        Raylib.CloseWindow();
    }
}
