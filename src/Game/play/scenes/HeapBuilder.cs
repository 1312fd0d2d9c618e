/*
 * Builds a complete heap under a creation point and hands its parts to the BrickHeap component.
 * The bricks are separate objects, so they can be handled one by one, while the pallet is a single
 * mesh. Positions are local to the heap object, so the heap follows its point.
 */
using System.Numerics;
using Engine;

namespace Game.Play;

/// <summary>A brick heap on a pallet: bricks stacked in crossed rows, a dust puff for refills and a gold sparkle.</summary>
public static class HeapBuilder
{
    private static readonly Vector3 BrickSize = new(1f, 0.5f, 0.5f);

    public static BrickHeap Build(Transform point)
    {
        var heapObject = new GameObject("BrickHeap", point);
        var heap = heapObject.AddComponent<BrickHeap>();
        // All bricks share this one mesh and the one material below.
        var brickMesh = BrickShapes.Create(new StructureMesh("HeapBrick", "Box", BrickSize));
        var placeholder = new Material("HeapBrick", new Color(0.71f, 0.33f, 0.24f));
        var bricks = new GameObject[BuildingTemplateBuilder.HeapBrickCount];
        for (var i = 0; i < bricks.Length; i++)
        {
            // Rows of ten (two by five), each row turned a quarter from the one below, highest rows taken first.
            var k = bricks.Length - 1 - i;
            // With 20 bricks, i = 0 gives k = 19: row 1, turned, at (1.04, 0.95, 0.52). The last,
            // i = 19, gives k = 0: row 0, at (-0.52, 0.45, -1.04).
            var row = k / 10;
            var col = k % 5;
            var side = (k % 10 / 5 - 0.5f) * 1.04f;
            var turned = row % 2 == 1;
            // Steps exceed the brick's size slightly, 0.52 for a width of 0.5 and 1.04 for a
            // length of 1, so neighbours do not touch.
            var offset = (col - 2) * 0.52f;
            var local = turned ? new Vector3(offset, 0.45f + row * 0.5f, side) : new Vector3(side, 0.45f + row * 0.5f, offset);
            var brick = new GameObject("HeapBrick" + i, heapObject.Transform);
            brick.Transform.LocalPosition = local;
            brick.Transform.LocalRotation = Mathf.Euler(0f, turned ? 90f : 0f, 0f);
            brick.Transform.LocalScale = new Vector3(1f, 1f, 1f);
            brick.AddComponent<MeshFilter>().SharedMesh = brickMesh;
            brick.AddComponent<MeshRenderer>().SharedMaterial = placeholder;
            bricks[i] = brick;
        }

        heap.bricks = bricks;
        heap.particlePlay = Effects.Dust(heapObject.Transform, new Vector3(0f, 0.6f, 0f));
        var gold = Effects.GoldSparkle(heapObject.Transform, new Vector3(0f, 1.8f, 0f));
        // The sparkle starts hidden; the heap keeps the reference for switching it on.
        gold.SetActive(false);
        heap.goldBrickEffect = gold;
        var pallet = new MeshBuilder { CurrentColor = new Color(0.62f, 0.45f, 0.27f) };
        for (var k = -1; k <= 1; k++)
        {
            pallet.AddBox(new Vector3(k * 1.1f, 0.05f, 0f), new Vector3(0.3f, 0.1f, 2.7f));
        }

        // The colour applies to boxes added from here on, so one mesh carries both wood tones and
        // needs the vertex-coloured material.
        pallet.CurrentColor = new Color(0.72f, 0.54f, 0.33f);
        for (var k = -2; k <= 2; k++)
        {
            pallet.AddBox(new Vector3(0f, 0.15f, k * 0.6f), new Vector3(2.7f, 0.08f, 0.45f));
        }

        var palletObject = new GameObject("Pallet", heapObject.Transform);
        palletObject.AddComponent<MeshFilter>().SharedMesh = pallet.ToMesh("Pallet");
        palletObject.AddComponent<MeshRenderer>().SharedMaterial = SiteDressing.VertexColored;
        return heap;
    }
}
