using System.Numerics;
using Engine;
using Game.Play;
using Game.Sidegames;

namespace Game.UI;

/// <summary>
/// Puts each building's ornaments into its model: the puzzle model of each ornament row, at site scale, on the
/// ornament spot the building's structure gives for that index, under the node "Ornaments" with its <see cref="OrnamentObjs"/>.
/// </summary>
public static class OrnamentModels
{
    public const string NodeName = "Ornaments";

    public static void Install()
    {
        BuildingTemplateBuilder.Built -= Add;
        BuildingTemplateBuilder.Built += Add;
    }

    public static void Add(GameObject root, BuildingSiteLayout layout)
    {
        var spots = BuildingScenes.Structure(layout.BuildingId)?.Ornaments ?? [];
        var rows = OrnamentRows.Of(layout.BuildingId);
        var node = new GameObject(NodeName, root.Transform);
        var objs = new GameObject?[rows.Count];
        for (var i = 0; i < rows.Count && i < spots.Count; i++)
        {
            var model = PuzzleModelBuilder.Build(PuzzleResources.ModelFolder + rows[i].Type);
            if (model is null)
            {
                continue;
            }

            model.Name = rows[i].Type;
            model.Transform.SetParent(node.Transform, false);
            model.Transform.Position = spots[i];
            model.Transform.LocalScale = new Vector3(PuzzleResources.SiteScale);
            model.Transform.LocalRotation = Mathf.Euler(0f, FacingDegrees(spots[i], layout), 0f);
            objs[i] = model;
        }

        var watcher = node.AddComponent<OrnamentObjs>();
        watcher.buildingId = layout.BuildingId;
        watcher.objs = objs;
    }

    /// <summary>Ornaments turn their front (-z) a little away from the building, towards the road in front of it.</summary>
    private static float FacingDegrees(Vector3 spot, BuildingSiteLayout layout)
    {
        var centre = layout.Geometry.Center;
        var away = new Vector2(spot.X - centre.X, spot.Z - centre.Z);
        if (away.LengthSquared() < 1e-4f)
        {
            return 0f;
        }

        var angle = MathF.Atan2(-away.X, -away.Y) * Mathf.Rad2Deg;
        return Math.Clamp(angle, -60f, 60f);
    }
}
