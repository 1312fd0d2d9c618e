using System.Numerics;
using Engine;
using Engine.Rendering;
using Raylib_cs;

namespace Backend.Rendering3D;

/// <summary>
/// Draws the still offscreen pictures with the scene's own shaders and lighting model: the meshes go into the GPU
/// side of an engine <see cref="Engine.RenderTexture"/> (<see cref="RenderTargets"/>, where the cameras' live pictures
/// are kept too), which can then be read back and written as a PNG file. Calls come from the main thread between
/// frames. It is registered as a pass that draws nothing, so that the window gives its GPU resources back when it closes.
/// </summary>
public sealed class OffscreenRenderer : IOffscreenRenderer, IDrawPass, IDisposable
{
    private readonly GpuMeshCache _meshes = new();
    private LitProgram? _matte;
    private LitProgram? _outlined;
    private LitProgram? _glossy;
    private bool _ready;

    public int Order => -1000;

    public void Draw(int width, int height)
    {
        // Frames keep the mesh cache ticking, so that the copies of finished pictures are given back in time.
        _meshes.BeginFrame();
    }

    public bool Render(IReadOnlyList<OffscreenItem> items, OffscreenView view, Engine.RenderTexture target)
    {
        if (!Raylib.IsWindowReady() || RenderTargets.Get(target) is not { } texture)
        {
            return false;
        }

        EnsureReady();
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(RaylibHost.ToRaylib(view.Background));
        DrawItems(items, view, target.Width / (float)target.Height);
        Raylib.EndTextureMode();
        return true;
    }

    public bool Save(Engine.RenderTexture picture, int width, int height, string pngPath)
    {
        if (RenderTargets.Picture(picture) is not { } texture)
        {
            Engine.Debug.LogError($"There is no drawn picture to write to {pngPath}");
            return false;
        }

        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            // Texture rows run bottom-up.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageResize(ref image, Math.Max(1, width), Math.Max(1, height));
            var temp = pngPath + ".part.png";
            if (!Raylib.ExportImage(image, temp))
            {
                Engine.Debug.LogError($"The offscreen picture could not be written to {pngPath}");
                return false;
            }

            // Written aside and moved into place, so that a picture cut short never passes for a whole one.
            File.Move(temp, pngPath, true);
            return true;
        }
        catch (IOException e)
        {
            Engine.Debug.LogError($"The offscreen picture could not be written to {pngPath}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (!_ready)
        {
            return;
        }

        _meshes.Dispose();
        _matte?.Dispose();
        _outlined?.Dispose();
        _glossy?.Dispose();
        _ready = false;
    }

    private void DrawItems(IReadOnlyList<OffscreenItem> items, OffscreenView view, float aspect)
    {
        var viewMatrix = Matrix4x4.CreateLookAt(view.Eye, view.Target, Vector3.UnitY);
        var projection = OffscreenRendering.Perspective(view.FieldOfView, aspect, view.NearClip, view.FarClip);
        Scene3DPass.BeginWorld(viewMatrix, projection);

        var lighting = new FrameLighting(
            -Vector3.Normalize(view.SunDirection),
            ToVector(view.SunColor) * view.SunIntensity,
            ToVector(RenderSettings.AmbientSkyColor),
            ToVector(RenderSettings.AmbientGroundColor),
            view.Eye,
            Vector3.Zero,
            new Vector2(float.MaxValue, 0f));
        _matte!.SetFrame(lighting);
        _outlined!.SetFrame(lighting);
        _glossy!.SetFrame(lighting);
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        foreach (var item in items)
        {
            if (!_meshes.TryGet(item.Mesh, out var gpu))
            {
                continue;
            }

            var program = item.Material.Smoothness >= 0.5f ? _glossy : item.Mesh.OutlinedFaces ? _outlined : _matte;
            program.SetOutlined(item.Mesh.OutlinedFaces);
            program.SetSurface(item.Material, white);
            Raylib.DrawMesh(gpu, program.Material, Matrix4x4.Transpose(item.World));
        }

        Scene3DPass.EndWorld();
        Rlgl.DisableDepthTest();
    }

    private void EnsureReady()
    {
        if (_ready)
        {
            return;
        }

        _matte = new LitProgram("matte", LitShaderSource.VertexLitVertex, LitShaderSource.VertexLitFragment);
        _outlined = new LitProgram("outlined", LitShaderSource.OutlinedVertex, LitShaderSource.OutlinedFragment);
        _glossy = new LitProgram("glossy", LitShaderSource.PixelLitVertex, LitShaderSource.PixelLitFragment);
        _ready = true;
    }

    private static Vector3 ToVector(Engine.Color c) => new(c.R, c.G, c.B);
}
