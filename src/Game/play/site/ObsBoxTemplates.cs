/*
 * Registers a factory for each of the two box kinds, keyed by the template folder plus
 * ObsAdObj.TemplateName, the same name ObsAdView asks for when it drops a box. When a factory
 * runs, Crate or Pile shapes the mesh, and Build puts it under a root that carries the tag, the
 * collider and the ObsAdObj. SceneTapRouter needs those three together: it hits the collider,
 * checks the tag, then looks for the tap target.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Game.Services;

namespace Game.Play;

/// <summary>
/// The pooled obstacle boxes "Objs/ADObsBox" (a banded wooden crate) and "Objs/ADObsTriangle" (a tarp-covered
/// pile with a gold coin on top), each one collider tagged "Obs".
/// </summary>
public static class ObsBoxTemplates
{
    private static readonly Color Wood = new(0.72f, 0.5f, 0.28f);
    private static readonly Color DarkWood = new(0.5f, 0.32f, 0.17f);
    private static readonly Color Band = new(0.35f, 0.37f, 0.4f);
    private static readonly Color Tarp = new(0.2f, 0.52f, 0.78f);
    private static readonly Color Gold = new(1f, 0.8f, 0.15f);

    public static void Register()
    {
        Resources.RegisterTemplate(ObjRes.TemplateFolder + ObsAdObj.TemplateName(AdTypes.ObsBox), () => Build(AdTypes.ObsBox, Crate()));
        Resources.RegisterTemplate(ObjRes.TemplateFolder + ObsAdObj.TemplateName(AdTypes.ObsTriangle), () => Build(AdTypes.ObsTriangle, Pile()));
    }

    private static GameObject Build(AdTypes kind, MeshBuilder shape)
    {
        var name = ObsAdObj.TemplateName(kind);
        var root = new GameObject(name) { Tag = SceneTapTags.Obs };
        WorkerFigures.Renderer(root.Transform, "Mesh", shape.ToMesh(name));
        var collider = root.AddComponent<BoxCollider>();
        // Spans 1.7 to each side and from -0.1 to 2.7 in height, so the tappable area is wider
        // than the 2.2 crate.
        collider.Center = new Vector3(0f, 1.3f, 0f);
        collider.Size = new Vector3(3.4f, 2.8f, 3.4f);
        root.AddComponent<ObsAdObj>().ObjName = name;
        return root;
    }

    private static MeshBuilder Crate()
    {
        var b = new MeshBuilder { CurrentColor = Wood };
        b.AddBeveledBox(new Vector3(0f, 1.1f, 0f), new Vector3(2.2f, 2.2f, 2.2f), 0.12f);
        b.CurrentColor = DarkWood;
        // At 2.3 wide the slats stand 0.05 proud of the 2.2 body on each side, which keeps their
        // faces from coinciding with it.
        foreach (var y in new[] { 0.15f, 2.05f })
        {
            b.AddBox(new Vector3(0f, y, 0f), new Vector3(2.3f, 0.2f, 2.3f));
        }

        foreach (var x in new[] { -1.05f, 1.05f })
        {
            foreach (var z in new[] { -1.05f, 1.05f })
            {
                b.AddBox(new Vector3(x, 1.1f, z), new Vector3(0.22f, 2.2f, 0.22f));
            }
        }

        b.CurrentColor = Band;
        b.AddBox(new Vector3(0f, 1.1f, 0f), new Vector3(2.28f, 0.16f, 2.28f));
        b.CurrentColor = Gold;
        // Reaches from z 1.13 to 1.19, so it shows in front of the band, whose face is at 1.14.
        b.AddBox(new Vector3(0f, 1.1f, 1.16f), new Vector3(0.5f, 0.5f, 0.06f));
        return b;
    }

    private static MeshBuilder Pile()
    {
        var b = new MeshBuilder { CurrentColor = Tarp };
        b.AddCylinder(Vector3.Zero, 1.6f, 0.25f, 2.1f, 4, smooth: false);
        b.CurrentColor = DarkWood;
        b.AddBox(new Vector3(0f, 0.08f, 0f), new Vector3(2.6f, 0.16f, 2.6f));
        b.CurrentColor = Gold;
        // Row-vector order: the coin is first tipped from lying flat to standing on edge, then
        // lifted to 2.55. Swapping the factors would rotate the lift as well and move the coin off
        // the top.
        b.CurrentTransform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 2.55f, 0f);
        b.AddCylinder(Vector3.Zero, 0.5f, 0.5f, 0.14f, 16);
        b.CurrentTransform = Matrix4x4.Identity;
        return b;
    }
}
