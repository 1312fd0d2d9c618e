namespace Engine.UI;

/// <summary>
/// A rectangle of the canvas that shows what a camera sees, drawn in the canvas's order: what lies below it in the UI
/// is covered and what lies above it stays on top. The camera is usually disabled, so that it draws only here and
/// never as the scene's own camera; the rectangle is filled with the background gradient behind the camera's world.
/// </summary>
public sealed class CameraView : Graphic
{
    public Camera? Camera { get; set; }

    /// <summary>The background at the top of the rectangle; <see cref="Graphic.Color"/> is the one at the bottom.</summary>
    public Color TopColor { get; set; } = Color.White;
}
