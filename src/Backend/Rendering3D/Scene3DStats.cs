namespace Backend.Rendering3D;

/// <summary>What the last frame of the 3D pass cost.</summary>
public readonly record struct Scene3DStats(int DrawCalls, int Triangles, int Renderers, int Culled, int Particles, int GpuMeshes);
