using Raylib_cs;

namespace Backend;

/// <summary>Saves the frame as drawn; raylib's own screenshot call keeps only the file name and writes beside the program.</summary>
public static class ScreenCapture
{
    public static void SaveTo(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }
}
