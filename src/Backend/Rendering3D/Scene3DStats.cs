namespace Backend.Rendering3D;

/// <summary>What the last frame of the 3D pass cost; <see cref="SimplifiedDraws"/> counts the meshes drawn as their simplified stand-ins.</summary>
public readonly record struct Scene3DStats(int DrawCalls, int Triangles, int Renderers, int Culled, int Particles, int GpuMeshes, int SimplifiedDraws);
