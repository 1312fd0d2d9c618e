using System.Numerics;

namespace Backend.UI;

/// <summary>A point of a UI polygon in the graphic's local units (y up) with its colour and texture coordinate.</summary>
internal readonly record struct UIVertex(Vector2 Position, Engine.Color Color, Vector2 Uv);
