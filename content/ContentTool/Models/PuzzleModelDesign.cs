using System.Numerics;

namespace ContentTool.Models;

/// <summary>One puzzle model: its id, its base part (with everything fastened to it) and the parts' fly-in offset.</summary>
public sealed record PuzzleModelDesign(string Id, Vector3 FlyIn, Func<ModelPart> Build);
