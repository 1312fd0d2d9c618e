using System.Numerics;

namespace Engine;

/// <summary>One mesh to merge and the matrix (row vectors, local to world) that places it.</summary>
public readonly record struct CombineInstance(Mesh Mesh, Matrix4x4 Transform);
