using System.Numerics;
using Raylib_cs;

namespace Backend.Rendering3D;

/// <summary>One compiled scene shader with its uniform slots and the raylib material that draws with it.</summary>
internal sealed class LitProgram : IDisposable
{
    private readonly Shader _shader;
    private readonly int _sunDir;
    private readonly int _lightColor;
    private readonly int _ambientSky;
    private readonly int _ambientGround;
    private readonly int _viewPos;
    private readonly int _emission;
    private readonly int _specular;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _outlined;
    private Engine.Material? _applied;
    private bool? _appliedOutline;

    public unsafe LitProgram(string name, string vertex, string fragment)
    {
        _shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(_shader))
        {
            Engine.Debug.LogError($"The {name} scene shader did not compile; its surfaces are drawn with the default shader");
        }

        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(_shader, "matModel");
        _shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(_shader, "matNormal");
        _sunDir = Raylib.GetShaderLocation(_shader, "sunDir");
        _lightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambientSky = Raylib.GetShaderLocation(_shader, "ambientSky");
        _ambientGround = Raylib.GetShaderLocation(_shader, "ambientGround");
        _viewPos = Raylib.GetShaderLocation(_shader, "viewPos");
        _emission = Raylib.GetShaderLocation(_shader, "emission");
        _specular = Raylib.GetShaderLocation(_shader, "specular");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(_shader, "fogRange");
        _outlined = Raylib.GetShaderLocation(_shader, "outlined");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = _shader;
        Material = material;
    }

    /// <summary>The raylib material to draw with; its maps are shared by every copy, so surfaces set through it apply to all.</summary>
    public Raylib_cs.Material Material { get; }

    public void SetFrame(in FrameLighting frame)
    {
        SetVec3(_sunDir, frame.SunDirection);
        SetVec3(_lightColor, frame.LightColor);
        SetVec3(_ambientSky, frame.AmbientSky);
        SetVec3(_ambientGround, frame.AmbientGround);
        SetVec3(_viewPos, frame.ViewPosition);
        SetVec3(_fogColor, frame.FogColor);
        Raylib.SetShaderValue(_shader, _fogRange, frame.FogRange, ShaderUniformDataType.Vec2);
        _applied = null;
        _appliedOutline = null;
    }

    /// <summary>For shaders that draw edge lines on request: whether the next mesh asks for them.</summary>
    public void SetOutlined(bool outlined)
    {
        if (_outlined < 0 || outlined == _appliedOutline)
        {
            return;
        }

        _appliedOutline = outlined;
        Raylib.SetShaderValue(_shader, _outlined, outlined ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>Sets the material's colour, texture and surface uniforms, skipping the uniforms when it was the last one applied.</summary>
    public unsafe void SetSurface(Engine.Material material, Texture2D texture)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibHost.ToRaylib(material.Color);
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        if (ReferenceEquals(material, _applied))
        {
            return;
        }

        _applied = material;
        var emission = material.IsEmissive ? new Vector3(material.EmissionColor.R, material.EmissionColor.G, material.EmissionColor.B) : Vector3.Zero;
        SetVec3(_emission, emission);

        // Smoothness sets how tight and how strong the highlight is.
        var specular = new Vector2(8f + 56f * material.Smoothness, material.Smoothness * 0.45f);
        Raylib.SetShaderValue(_shader, _specular, specular, ShaderUniformDataType.Vec2);
    }

    public unsafe void Dispose()
    {
        // The material's maps hold only the default texture, so they are freed alone rather than with their textures.
        Raylib.MemFree(Material.Maps);
        Raylib.UnloadShader(_shader);
    }

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);
}
