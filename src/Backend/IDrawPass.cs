namespace Backend;

/// <summary>One layer of drawing inside a frame (3D scene, UI canvas, overlays), run in ascending order.</summary>
public interface IDrawPass
{
    /// <summary>Lower draws first: the 3D scene uses 0, the UI 100, overlays 200 and up.</summary>
    int Order { get; }

    /// <summary>Draws into the current target, which is <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    void Draw(int width, int height);
}
