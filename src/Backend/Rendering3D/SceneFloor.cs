using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Backend.Rendering3D;

/// <summary>
/// What raylib alone costs for one frame of the game's world: the meshes a frame of the 3D pass drew, each at its place
/// and in its colour, drawn again and again with raylib's default material, with no engine, no lighting, no sky and no
/// UI. The benchmarks measure the game's frame against it in the same window and the same run.
/// </summary>
public static unsafe class SceneFloor
{
    /// <summary>
    /// Draws <paramref name="frames"/> frames (after <paramref name="warmUp"/> unmeasured ones) of what
    /// <paramref name="pass"/> recorded after <see cref="Scene3DPass.RecordNextFrame"/>, inside the running window.
    /// Null when nothing was recorded yet.
    /// </summary>
    public static FloorFrames? Run(Scene3DPass pass, int warmUp, int frames)
    {
        if (pass.TakeRecording() is not { } recording)
        {
            return null;
        }

        var uploaded = new Dictionary<Engine.Mesh, Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var item in recording.Items)
        {
            if (!uploaded.ContainsKey(item.Mesh))
            {
                uploaded[item.Mesh] = GpuMeshCache.Upload(item.Mesh);
            }
        }

        var draws = new (Mesh Gpu, Matrix4x4 Transform, Color Color)[recording.Items.Count];
        var triangles = 0;
        for (var i = 0; i < draws.Length; i++)
        {
            var item = recording.Items[i];
            draws[i] = (uploaded[item.Mesh], Matrix4x4.Transpose(item.World), RaylibHost.ToRaylib(item.Color));
            triangles += item.Mesh.TriangleCount;
        }

        var material = Raylib.LoadMaterialDefault();
        var times = new double[frames];
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        for (var frame = -warmUp; frame < frames; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Scene3DPass.BeginWorld(recording.View, recording.Projection);
            foreach (var (gpu, transform, color) in draws)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                Raylib.DrawMesh(gpu, material, transform);
            }

            Scene3DPass.EndWorld();
            Rlgl.DisableDepthTest();
            Raylib.EndDrawing();
            var now = clock.Elapsed.TotalMilliseconds;
            if (frame >= 0)
            {
                times[frame] = now - last;
            }

            last = now;
        }

        Raylib.MemFree(material.Maps);
        foreach (var gpu in uploaded.Values)
        {
            Raylib.UnloadMesh(gpu);
        }

        return new FloorFrames(times, draws.Length, triangles);
    }

    /// <summary>The floor's frame times in milliseconds and what each frame drew.</summary>
    public sealed record FloorFrames(double[] FrameMilliseconds, int DrawCalls, int Triangles);

    /// <summary>One camera's frame as drawn: the view, the projection and every mesh in drawing order.</summary>
    internal sealed class Recording
    {
        private readonly List<(Engine.Mesh Mesh, Matrix4x4 World, Engine.Color Color)> _items = new();

        public IReadOnlyList<(Engine.Mesh Mesh, Matrix4x4 World, Engine.Color Color)> Items => _items;

        public Matrix4x4 View { get; private set; }

        public Matrix4x4 Projection { get; private set; }

        public bool Done { get; private set; }

        public void SetView(Matrix4x4 view, Matrix4x4 projection)
        {
            View = view;
            Projection = projection;
        }

        public void Add(Engine.Mesh mesh, Matrix4x4 world, Engine.Color color) => _items.Add((mesh, world, color));

        public void Finish() => Done = true;
    }
}
