namespace Backend;

public sealed record RaylibHostOptions
{
    public string Title { get; init; } = "Brick Town Builder";

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>Background colour for frames where nothing else covers the window.</summary>
    public Engine.Color ClearColor { get; init; } = new(0.53f, 0.75f, 0.93f);
}
