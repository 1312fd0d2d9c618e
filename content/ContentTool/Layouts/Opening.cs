namespace ContentTool.Layouts;

/// <summary>
/// A gap in a wall: from <paramref name="Start"/> (distance from the wall's corner) over <paramref name="Width"/>,
/// rows <paramref name="RowFrom"/> to <paramref name="RowTo"/> inclusive; <paramref name="Fill"/> puts a pane of
/// that material in it (a window of glass, a door of wood).
/// </summary>
public sealed record Opening(float Start, float Width, int RowFrom, int RowTo, string? Fill = null);
