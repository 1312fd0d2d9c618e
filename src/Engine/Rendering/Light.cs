namespace Engine;

/// <summary>A light source; a directional light shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    private static readonly SceneRegistry<Light> Registry = new();

    public static IReadOnlyList<Light> All => Registry.Live;

    /// <summary>The first enabled directional light, which the scene is lit by.</summary>
    public static Light? Sun
    {
        get
        {
            foreach (var light in Registry.Live)
            {
                if (light.Type == LightType.Directional)
                {
                    return light;
                }
            }

            return null;
        }
    }

    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    public LightShadows Shadows { get; set; } = LightShadows.Soft;

    /// <summary>The direction light travels, in world space.</summary>
    public System.Numerics.Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => Registry.Add(this);

    protected override void OnDisable() => Registry.Remove(this);
}
