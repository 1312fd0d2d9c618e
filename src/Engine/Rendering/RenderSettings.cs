namespace Engine;

/// <summary>The look of the world around the objects: sky gradient, ambient light and distance haze. Scenes set these.</summary>
public static class RenderSettings
{
    static RenderSettings()
    {
        Reset();
    }

    public static Color SkyTopColor { get; set; }

    public static Color SkyHorizonColor { get; set; }

    /// <summary>Ambient light from above; surfaces facing down get <see cref="AmbientGroundColor"/>.</summary>
    public static Color AmbientSkyColor { get; set; }

    public static Color AmbientGroundColor { get; set; }

    public static bool Fog { get; set; }

    public static Color FogColor { get; set; }

    public static float FogStartDistance { get; set; }

    public static float FogEndDistance { get; set; }

    /// <summary>Back to a clear summer day.</summary>
    public static void Reset()
    {
        SkyTopColor = new Color(0.36f, 0.62f, 0.92f);
        SkyHorizonColor = new Color(0.80f, 0.90f, 0.98f);
        AmbientSkyColor = new Color(0.44f, 0.48f, 0.56f);
        AmbientGroundColor = new Color(0.30f, 0.27f, 0.23f);
        Fog = true;
        FogColor = new Color(0.80f, 0.89f, 0.97f);
        FogStartDistance = 60f;
        FogEndDistance = 260f;
    }
}
