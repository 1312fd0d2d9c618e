using System.Numerics;

namespace ContentTool.Layouts;

/// <summary>One brick of a generated layout: where it sits, how it is turned and scaled, its mesh and material.</summary>
public readonly record struct BrickPlacement(Vector3 Position, Vector3 Angles, Vector3 Scale, string Mesh, string Material);
