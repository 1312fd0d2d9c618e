namespace Backend;

/// <summary>Draws a camera's world into a part of the current target on behalf of a canvas (see <see cref="Engine.UI.CameraView"/>).</summary>
public interface ICameraViewRenderer
{
    /// <summary>
    /// Fills the target rectangle (pixels, top-left origin) with the background gradient and draws the camera's world
    /// over it, seen across the whole target and clipped to the rectangle. Leaves the 2D drawing state as it found it.
    /// </summary>
    void DrawView(Engine.Camera camera, Engine.Color top, Engine.Color bottom, int x, int y, int width, int height, int targetWidth, int targetHeight);
}
