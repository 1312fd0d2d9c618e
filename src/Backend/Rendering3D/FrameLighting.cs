using System.Numerics;

namespace Backend.Rendering3D;

/// <summary>The light of one frame as the scene shaders take it: the way to the sun, its colour, ambient light, eye and haze.</summary>
internal readonly record struct FrameLighting(
    Vector3 SunDirection,
    Vector3 LightColor,
    Vector3 AmbientSky,
    Vector3 AmbientGround,
    Vector3 ViewPosition,
    Vector3 FogColor,
    Vector2 FogRange);
