namespace Engine;

/// <summary>
/// How a face's texture coordinates ask for edge lines that stand in for bevels (see <see cref="Mesh.OutlinedFaces"/>),
/// counting in bevel widths, so that a line can be as wide and as strong as the bevel it replaces:
/// a side face has u = <see cref="Side"/> and -v counts the bevel widths down from its upper edge; a top face has
/// u = <see cref="Top"/> minus the bevel widths in from one edge and -v the bevel widths in from the next one.
/// Faces with coordinates of 0 and up ask for no line.
/// </summary>
public static class FaceOutline
{
    public const float Side = -1f;

    public const float Top = -2f;
}
