using System.Numerics;
using Engine;
using Raylib_cs;

namespace Backend.Rendering3D;

/// <summary>
/// Draws the 3D world through the enabled cameras that show (see <see cref="Engine.Camera.CollectDrawOrder"/>): every
/// mesh renderer a camera sees, lit by the sun (the first directional light, or the camera's own) with the scene's
/// ambient light and haze, then the sky gradient where nothing was drawn, then particles as soft sprites; and, for the
/// UI's camera views, one disabled camera into a rectangle. Cameras with a target texture draw what they see into their
/// offscreen picture before the frame, cleared to their background colour, without sky or particles. Register it once
/// with <see cref="RaylibHost.AddPass"/>.
/// </summary>
public sealed unsafe class Scene3DPass : IDrawPass, ICameraViewRenderer, IOffscreenPass, IDisposable
{
    /// <summary>From this smoothness on a surface is lit per pixel, so that its highlight stays sharp.</summary>
    private const float GlossyFrom = 0.5f;

    /// <summary>A mesh gives way to its simplified stand-in once the detail that leaves out covers fewer pixels than this.</summary>
    private const float SimplifyBelowPixels = 1.25f;

    /// <summary>The sky's depth: just short of the far plane, so that anything drawn stands in front of it.</summary>
    private const float SkyDepth = 0.99999f;

    private readonly GpuMeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly List<VisibleMesh> _visible = new();
    private LitProgram? _vertexLit;
    private LitProgram? _outlined;
    private LitProgram? _vertexLitTextured;
    private LitProgram? _pixelLit;
    private LitProgram[] _programs = [];
    private Texture2D _particleTexture;
    private bool _ready;

    private readonly List<Engine.Camera> _cameras = new();

    /// <summary>Filled by the next frame's first camera when asked for, for the floor benchmark to draw the same.</summary>
    private SceneFloor.Recording? _recording;

    public Scene3DPass() => CameraViews.Renderer = this;

    public int Order => 0;

    /// <summary>The figures of the last drawn frame.</summary>
    public Scene3DStats LastFrame { get; private set; }

    /// <summary>What the next frame draws through its first camera is kept, for <see cref="SceneFloor"/> to draw it with raylib alone.</summary>
    public void RecordNextFrame() => _recording = new SceneFloor.Recording();

    /// <summary>The recorded frame once it has been drawn; null before.</summary>
    internal SceneFloor.Recording? TakeRecording()
    {
        if (_recording is not { Done: true } done)
        {
            return null;
        }

        _recording = null;
        return done;
    }

    /// <summary>
    /// Draws through each enabled camera that shows, in order: the open view's camera clears to the sky and hides the
    /// ones below it; a camera that clears only depth is layered on top of what was drawn before it.
    /// </summary>
    public void Draw(int width, int height)
    {
        EnsureReady();
        _meshes.BeginFrame();
        Engine.Camera.CollectDrawOrder(_cameras);
        if (_cameras.Count == 0)
        {
            DrawSky(width, height, 0f);
            LastFrame = new Scene3DStats(0, 0, MeshRenderer.All.Count, 0, 0, _meshes.Count, 0);
            return;
        }

        if (_cameras[0].ClearFlags == CameraClearFlags.Depth)
        {
            DrawSky(width, height, 0f);
        }

        var total = new FrameCount();
        var culled = 0;
        var particles = 0;
        for (var i = 0; i < _cameras.Count; i++)
        {
            // The first camera starts from the frame's cleared depth; every other one forgets what was drawn before.
            if (i > 0)
            {
                ClearDepthOnly();
            }

            var recording = i == 0 && _recording is { Done: false } ? _recording : null;
            DrawThrough(_cameras[i], width, height, _cameras[i].ClearFlags == CameraClearFlags.Sky, ref total, ref culled, ref particles, recording: recording);
            recording?.Finish();
        }

        LastFrame = new Scene3DStats(total.Draws, total.Triangles, MeshRenderer.All.Count, culled, particles, _meshes.Count, total.Simplified);
    }

    /// <summary>Every camera that draws into a picture which needs drawing does so now.</summary>
    public void DrawOffscreen()
    {
        RenderTargets.Collect();
        var cameras = Engine.Camera.AllCameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is not { NeedsRender: true } picture || RenderTargets.Get(picture) is not { } target)
            {
                continue;
            }

            EnsureReady();
            Raylib.BeginTextureMode(target);
            Rlgl.DisableScissorTest();
            Raylib.ClearBackground(RaylibHost.ToRaylib(camera.BackgroundColor));
            var frame = new FrameCount();
            var culled = 0;
            var particles = 0;
            DrawThrough(camera, picture.Width, picture.Height, withSky: false, ref frame, ref culled, ref particles, withParticles: false);
            Raylib.EndTextureMode();
            picture.MarkRendered();
        }
    }

    public void DrawView(Engine.Camera camera, Engine.Color top, Engine.Color bottom, int x, int y, int width, int height, int targetWidth, int targetHeight)
    {
        EnsureReady();
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode(x, y, width, height);
        var back = RaylibHost.ToRaylib(bottom);
        Rlgl.ClearColor(back.R, back.G, back.B, 255);
        Rlgl.ClearScreenBuffers();
        DrawGradient(x, y, width, height, top, bottom);
        var frame = new FrameCount();
        var culled = 0;
        var particles = 0;
        DrawThrough(camera, targetWidth, targetHeight, withSky: false, ref frame, ref culled, ref particles);
        Raylib.EndScissorMode();
        Rlgl.DisableBackfaceCulling();
    }

    private void DrawThrough(Engine.Camera camera, int width, int height, bool withSky, ref FrameCount frame, ref int culled, ref int particles, bool withParticles = true, SceneFloor.Recording? recording = null)
    {
        var aspect = width / (float)Math.Max(1, height);
        var view = camera.WorldToCameraMatrix;
        var projection = camera.GetProjectionMatrix(aspect);
        var viewProjection = view * projection;
        recording?.SetView(view, projection);

        BeginWorld(view, projection);
        var lighting = FrameLightingFor(camera);
        foreach (var program in _programs)
        {
            program.SetFrame(lighting);
        }

        culled += CollectVisible(camera, new Frustum(viewProjection));
        var pixelsPerUnit = height * 0.5f / MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f);
        for (var i = 0; i < _visible.Count; i++)
        {
            if (IsOpaque(_visible[i]))
            {
                DrawVisible(_visible[i], pixelsPerUnit, ref frame, recording);
            }
        }

        EndWorld();

        // Drawn after the opaque world, the sky fills only the pixels it left empty and shows through what is
        // see-through, which follows from far to near.
        if (withSky)
        {
            DrawSky(width, height, SkyDepth);
        }

        BeginWorld(view, projection);
        for (var i = _visible.Count - 1; i >= 0; i--)
        {
            if (!IsOpaque(_visible[i]))
            {
                DrawVisible(_visible[i], pixelsPerUnit, ref frame, recording);
            }
        }

        particles += withParticles && ParticleSystem.All.Count > 0 ? DrawParticles(camera) : 0;
        EndWorld();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Forgets the depth of what was drawn and keeps its colours, so that the next camera draws on top.</summary>
    private static void ClearDepthOnly()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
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
        foreach (var program in _programs)
        {
            program.Dispose();
        }

        _ready = false;
        if (CameraViews.Renderer == this)
        {
            CameraViews.Renderer = null;
        }
    }

    private static bool IsOpaque(VisibleMesh item) => item.Renderer.SharedMaterial!.Color.A >= 0.999f;

    /// <summary>Draws one mesh, or its simplified stand-in when the detail that leaves out would not show.</summary>
    private void DrawVisible(VisibleMesh item, float pixelsPerUnit, ref FrameCount frame, SceneFloor.Recording? recording)
    {
        var mesh = item.Mesh;
        var simplify = mesh.Simplified is not null && mesh.DetailSize * pixelsPerUnit < SimplifyBelowPixels * item.Nearest;
        if (simplify)
        {
            mesh = mesh.Simplified!;
        }

        if (!_meshes.TryGet(mesh, out var gpu))
        {
            return;
        }

        var program = Apply(item.Renderer.SharedMaterial!, mesh.OutlinedFaces);
        Raylib.DrawMesh(gpu, program.Material, Matrix4x4.Transpose(item.World));
        frame.Draws++;
        frame.Triangles += mesh.TriangleCount;
        frame.Simplified += simplify ? 1 : 0;
        recording?.Add(mesh, item.World, item.Renderer.SharedMaterial!.Color);
    }

    internal static void BeginWorld(Matrix4x4 view, Matrix4x4 projection)
    {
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
    }

    internal static void EndWorld()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Fills the visible list in drawing order and returns how many renderers the frustum left out.</summary>
    private int CollectVisible(Engine.Camera camera, Frustum frustum)
    {
        var eye = camera.Transform.Position;
        var culled = 0;
        _visible.Clear();
        // Registries are walked by index in the frame: their interface enumerators would be allocated every frame.
        var renderers = MeshRenderer.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!camera.Sees(renderer.GameObject.Layer))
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

            // Ordered by the far edge of their boxes: small near things first, so that the depth test spares
            // the shading of what they hide, and wide backdrops such as the ground last.
            var reach = Vector3.Distance(eye, bounds.Center) + bounds.Extents.Length();
            var nearest = Vector3.Distance(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max));
            _visible.Add(new VisibleMesh(renderer, mesh, world, reach, nearest));
        }

        _visible.Sort(static (a, b) => a.Reach.CompareTo(b.Reach));
        return culled;
    }

    /// <summary>Picks the shader for the surface and the mesh and sets the surface on it.</summary>
    private LitProgram Apply(Engine.Material material, bool outlined)
    {
        var texture = material.TexturePath is { } path ? _textures.Get(path) : null;
        var program = material.Smoothness >= GlossyFrom ? _pixelLit!
            : texture is not null ? _vertexLitTextured!
            : outlined ? _outlined! : _vertexLit!;
        program.SetOutlined(outlined);
        program.SetSurface(material, texture ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        return program;
    }

    private void EnsureReady()
    {
        if (_ready)
        {
            return;
        }

        _vertexLit = new LitProgram("matte", LitShaderSource.VertexLitVertex, LitShaderSource.VertexLitFragment);
        _outlined = new LitProgram("outlined", LitShaderSource.OutlinedVertex, LitShaderSource.OutlinedFragment);
        _vertexLitTextured = new LitProgram("textured", LitShaderSource.VertexLitTexturedVertex, LitShaderSource.VertexLitTexturedFragment);
        _pixelLit = new LitProgram("glossy", LitShaderSource.PixelLitVertex, LitShaderSource.PixelLitFragment);
        _programs = [_vertexLit, _outlined, _vertexLitTextured, _pixelLit];
        var image = Raylib.GenImageGradientRadial(32, 32, 0.1f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _particleTexture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        _ready = true;
    }

    /// <summary>The vertical sky gradient over the whole target, at <paramref name="depth"/> (0 near, 1 far) of the depth range.</summary>
    private static void DrawSky(int width, int height, float depth)
    {
        var top = RaylibHost.ToRaylib(RenderSettings.SkyTopColor);
        var horizon = RaylibHost.ToRaylib(RenderSettings.SkyHorizonColor);

        // The 2D projection maps z = 0 to the near end of the depth range and z = -1 to the far end.
        var z = -depth;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(0f, 0f, z);
        Rlgl.Color4ub(horizon.R, horizon.G, horizon.B, horizon.A);
        Rlgl.Vertex3f(0f, height, z);
        Rlgl.Vertex3f(width, height, z);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(width, 0f, z);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>A vertical gradient over a target rectangle (top-left origin) that leaves the depth buffer alone.</summary>
    private static void DrawGradient(int x, int y, int width, int height, Engine.Color topColor, Engine.Color bottomColor)
    {
        var top = RaylibHost.ToRaylib(topColor);
        var bottom = RaylibHost.ToRaylib(bottomColor);
        Rlgl.DisableDepthTest();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex2f(x, y);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, 255);
        Rlgl.Vertex2f(x, y + height);
        Rlgl.Vertex2f(x + width, y + height);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex2f(x + width, y);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>A camera that carries a directional light of its own (a view's studio light) is lit by it, else by the sun.</summary>
    private static FrameLighting FrameLightingFor(Engine.Camera camera)
    {
        var own = camera.GameObject.GetComponentInChildren<Light>(includeInactive: true);
        var sun = own is { Type: LightType.Directional } ? own : Light.Sun;
        var dir = sun?.Direction ?? Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f));
        var light = sun is null ? new Vector3(0.9f, 0.88f, 0.82f) : ToVector(sun.Color) * sun.Intensity;
        var range = RenderSettings.Fog
            ? new Vector2(RenderSettings.FogStartDistance, 1f / MathF.Max(RenderSettings.FogEndDistance - RenderSettings.FogStartDistance, 0.001f))
            : new Vector2(float.MaxValue, 0f);
        return new FrameLighting(
            -Vector3.Normalize(dir),
            light,
            ToVector(RenderSettings.AmbientSkyColor),
            ToVector(RenderSettings.AmbientGroundColor),
            camera.Transform.Position,
            ToVector(RenderSettings.FogColor),
            range);
    }

    private int DrawParticles(Engine.Camera camera)
    {
        var systems = ParticleSystem.All;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var count = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_particleTexture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (!camera.Sees(system.GameObject.Layer))
            {
                continue;
            }

            var live = system.Particles;
            for (var i = 0; i < live.Count; i++)
            {
                var p = live[i];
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

    private static Vector3 ToVector(Engine.Color c) => new(c.R, c.G, c.B);

    private struct FrameCount
    {
        public int Draws;
        public int Triangles;
        public int Simplified;
    }

    /// <param name="Reach">Distance from the eye to the far edge of the mesh's box, the drawing order.</param>
    /// <param name="Nearest">Distance from the eye to the nearest point of the mesh's box, which decides its detail.</param>
    private readonly record struct VisibleMesh(MeshRenderer Renderer, Engine.Mesh Mesh, Matrix4x4 World, float Reach, float Nearest);
}
