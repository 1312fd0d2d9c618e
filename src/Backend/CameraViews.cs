namespace Backend;

/// <summary>Where the UI pass finds the 3D renderer for camera views; the 3D pass puts itself here.</summary>
public static class CameraViews
{
    public static ICameraViewRenderer? Renderer { get; set; }
}
