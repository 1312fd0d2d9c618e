using System.Numerics;
using Engine;
using Raylib_cs;

namespace Backend.Rendering3D;

/// <summary>
/// Draws the 3D world through the main camera: a sky gradient, then every enabled mesh renderer lit by the sun
/// (the first directional light) with the scene's ambient light and haze, then particles as soft sprites.
/// Register it once with <see cref="RaylibHost.AddPass"/>.
/// </summary>
public sealed unsafe class Scene3DPass : IDrawPass, IDisposable
{
    private readonly GpuMeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly List<VisibleMesh> _visible = new();
    private Shader _shader;
    private Raylib_cs.Material _material;
    private Texture2D _particleTexture;
    private bool _ready;
    private ShaderLocations _locs;

    public int Order => 0;

    /// <summary>The figures of the last drawn frame.</summary>
    public Scene3DStats LastFrame { get; private set; }

    public void Draw(int width, int height)
    {
        EnsureReady();
        _meshes.BeginFrame();
        DrawSky(width, height);
        var camera = Engine.Camera.Main ?? (Engine.Camera.AllCameras.Count > 0 ? Engine.Camera.AllCameras[0] : null);
        if (camera is null)
        {
            LastFrame = new Scene3DStats(0, 0, 0, 0, 0, _meshes.Count);
            return;
        }

        var aspect = width / (float)Math.Max(1, height);
        var view = camera.WorldToCameraMatrix;
        var projection = camera.GetProjectionMatrix(aspect);
        var viewProjection = view * projection;

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        SetFrameUniforms(camera);
        var frustum = new Frustum(viewProjection);
        var eye = camera.Transform.Position;
        var culled = 0;
        var renderers = MeshRenderer.All;
        _visible.Clear();
        foreach (var renderer in renderers)
        {
            if ((camera.CullingMask & (1 << (renderer.GameObject.Layer & 31))) == 0)
            {
                continue;
            }

            var mesh = renderer.Mesh;
            if (mesh is null || renderer.SharedMaterial is null || mesh.VertexCount == 0)
            {
                continue;
            }

            var world = renderer.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(world);
            if (!frustum.Intersects(bounds))
            {
                culled++;
                continue;
            }

            _visible.Add(new VisibleMesh(renderer, mesh, world, Vector3.DistanceSquared(eye, bounds.Center)));
        }

        // Near things first, so that the depth test spares the shading of what they hide.
        _visible.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        var draws = 0;
        var triangles = 0;
        foreach (var item in _visible)
        {
            if (!_meshes.TryGet(item.Mesh, out var gpu))
            {
                continue;
            }

            ApplyMaterial(item.Renderer.SharedMaterial!);
            Raylib.DrawMesh(gpu, _material, Matrix4x4.Transpose(item.World));
            draws++;
            triangles += item.Mesh.TriangleCount;
        }

        var particles = DrawParticles(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        LastFrame = new Scene3DStats(draws, triangles, renderers.Count, culled, particles, _meshes.Count);
    }

    public void Dispose()
    {
        if (!_ready)
        {
            return;
        }

        _meshes.Dispose();
        _textures.Dispose();
        Raylib.UnloadTexture(_particleTexture);
        Raylib.UnloadShader(_shader);
        _ready = false;
    }

    private void EnsureReady()
    {
        if (_ready)
        {
            return;
        }

        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(_shader))
        {
            Engine.Debug.LogError("The scene shader did not compile; the 3D world is drawn with the default shader");
        }

        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(_shader, "matModel");
        _shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(_shader, "matNormal");
        _locs = new ShaderLocations(_shader);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        var image = Raylib.GenImageGradientRadial(32, 32, 0.1f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _particleTexture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        _ready = true;
    }

    private static void DrawSky(int width, int height)
    {
        var top = RaylibHost.ToRaylib(RenderSettings.SkyTopColor);
        var horizon = RaylibHost.ToRaylib(RenderSettings.SkyHorizonColor);
        Raylib.DrawRectangleGradientV(0, 0, width, height, top, horizon);
    }

    private void SetFrameUniforms(Engine.Camera camera)
    {
        var sun = Light.Sun;
        var dir = sun?.Direction ?? Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f));
        var light = sun is null ? new Vector3(0.9f, 0.88f, 0.82f) : ToVector(sun.Color) * sun.Intensity;
        SetVec3(_locs.LightDir, dir);
        SetVec3(_locs.LightColor, light);
        SetVec3(_locs.AmbientSky, ToVector(RenderSettings.AmbientSkyColor));
        SetVec3(_locs.AmbientGround, ToVector(RenderSettings.AmbientGroundColor));
        SetVec3(_locs.ViewPos, camera.Transform.Position);
        SetVec3(_locs.FogColor, ToVector(RenderSettings.FogColor));
        var range = RenderSettings.Fog
            ? new Vector2(RenderSettings.FogStartDistance, RenderSettings.FogEndDistance)
            : new Vector2(1e6f, 1e6f + 1f);
        Raylib.SetShaderValue(_shader, _locs.FogRange, range, ShaderUniformDataType.Vec2);
    }

    private void ApplyMaterial(Engine.Material material)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibHost.ToRaylib(material.Color);
        var texture = material.TexturePath is { } path ? _textures.Get(path) : null;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        SetVec3(_locs.Emission, material.IsEmissive ? ToVector(material.EmissionColor) : Vector3.Zero);
        Raylib.SetShaderValue(_shader, _locs.Smoothness, material.Smoothness, ShaderUniformDataType.Float);
    }

    private int DrawParticles(Engine.Camera camera)
    {
        var systems = ParticleSystem.All;
        if (systems.Count == 0)
        {
            return 0;
        }

        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var count = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_particleTexture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var system in systems)
        {
            foreach (var p in system.Particles)
            {
                var c = RaylibHost.ToRaylib(system.ColorAt(p));
                var half = system.SizeAt(p) * 0.5f;
                var r = right * half;
                var u = up * half;
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Vertex(p.Position - r - u, 0f, 1f);
                Vertex(p.Position + r - u, 1f, 1f);
                Vertex(p.Position + r + u, 1f, 0f);
                Vertex(p.Position - r + u, 0f, 0f);
                count++;
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return count;
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 ToVector(Engine.Color c) => new(c.R, c.G, c.B);

    private readonly record struct VisibleMesh(MeshRenderer Renderer, Engine.Mesh Mesh, Matrix4x4 World, float Distance);

    private readonly struct ShaderLocations(Shader shader)
    {
        public int LightDir { get; } = Raylib.GetShaderLocation(shader, "lightDir");
        public int LightColor { get; } = Raylib.GetShaderLocation(shader, "lightColor");
        public int AmbientSky { get; } = Raylib.GetShaderLocation(shader, "ambientSky");
        public int AmbientGround { get; } = Raylib.GetShaderLocation(shader, "ambientGround");
        public int ViewPos { get; } = Raylib.GetShaderLocation(shader, "viewPos");
        public int Emission { get; } = Raylib.GetShaderLocation(shader, "emission");
        public int Smoothness { get; } = Raylib.GetShaderLocation(shader, "smoothness");
        public int FogColor { get; } = Raylib.GetShaderLocation(shader, "fogColor");
        public int FogRange { get; } = Raylib.GetShaderLocation(shader, "fogRange");
    }
}
