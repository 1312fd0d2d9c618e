namespace Backend;

/// <summary>A pass that also draws offscreen pictures, before the window's frame begins (render targets cannot nest).</summary>
public interface IOffscreenPass
{
    void DrawOffscreen();
}
