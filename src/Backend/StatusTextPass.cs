using Raylib_cs;

namespace Backend;

/// <summary>
/// A small line of text in the top-left corner, fed by the game (state name, frame rate). Hidden unless F3 turns it
/// on or the environment variable BRICKTOWN_STATUS is "1".
/// </summary>
public sealed class StatusTextPass(Func<string> text) : IDrawPass
{
    public int Order => 900;

    public bool Visible { get; set; } = Environment.GetEnvironmentVariable("BRICKTOWN_STATUS") == "1";

    public void Draw(int width, int height)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            Visible = !Visible;
        }

        if (!Visible)
        {
            return;
        }

        var line = text();
        var size = Math.Max(12, height / 60);
        var textWidth = Raylib.MeasureText(line, size);
        Raylib.DrawRectangle(4, 4, textWidth + 12, size + 8, new Color(0, 0, 0, 120));
        Raylib.DrawText(line, 10, 8, size, Color.RayWhite);
    }
}
