/*
 * Connects a layout source to the engine's scene and template registries. Register stores the
 * source, empties the structure cache and registers one scene callback and one template callback
 * per id. Both callbacks do their work only when invoked and fetch the structure through
 * Structure, which asks the current source and remembers the answer. Register therefore has to run
 * before a building's scene is loaded or its template is instantiated.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Framework;

namespace Game.Play;

/// <summary>
/// Registers the scene "Building" + id and the template "Objs/Building" + id of every building the content holds,
/// and the shared brick template "Objs/Brick" with its effects.
/// </summary>
public static class BuildingScenes
{
    public const string ScenePrefix = "Building";
    public const string TemplatePrefix = "Objs/Building";

    private static readonly Dictionary<int, BuildingStructure> Structures = new();

    public static IBuildingLayoutSource? Layouts { get; private set; }

    public static string SceneName(int buildingId) => ScenePrefix + buildingId.ToString(CultureInfo.InvariantCulture);

    public static string TemplateName(int buildingId) => TemplatePrefix + buildingId.ToString(CultureInfo.InvariantCulture);

    public static void Register(IBuildingLayoutSource layouts)
    {
        Layouts = layouts;
        // Structure looks in this cache before it asks Layouts, so entries left from an earlier
        // source would hide the new one's.
        Structures.Clear();
        RegisterBrickTemplate();
        Effects.RegisterTemplates();
        foreach (var id in layouts.BuildingIds)
        {
            var buildingId = id;
            SceneManager.RegisterScene(SceneName(buildingId), scene =>
            {
                // A null structure leaves the scene unfilled, whereas the template callback below
                // throws for the same id.
                if (Structure(buildingId) is { } structure)
                {
                    BuildingSceneBuilder.Build(scene, structure);
                }
            });
            // The group centres come from this registration's layouts and structures, so a new registration starts afresh.
            var centres = new Dictionary<StructureGroup, Vector2>(ReferenceEqualityComparer.Instance);
            Resources.RegisterTemplate(TemplateName(buildingId), () =>
            {
                var structure = Structure(buildingId)
                    ?? throw new InvalidOperationException($"Building {buildingId} has no readable structure");
                return BuildingTemplateBuilder.Build(structure, set => layouts.GetRecords(buildingId, set), centres);
            });
        }
    }

    /// <summary>The structure of a registered building, read once.</summary>
    public static BuildingStructure? Structure(int buildingId)
    {
        if (Structures.TryGetValue(buildingId, out var cached))
        {
            return cached;
        }

        var structure = Layouts?.GetStructure(buildingId);
        if (structure is not null)
        {
            // Only a structure that was found is kept, so an id that gave null is read again on
            // the next call.
            Structures[buildingId] = structure;
        }

        return structure;
    }

    private static void RegisterBrickTemplate() =>
        Resources.RegisterTemplate(ObjRes.TemplateFolder + BLGroupBricks.BrickTemplate, static () =>
        {
            var go = new GameObject(BLGroupBricks.BrickTemplate);
            go.AddComponent<MeshFilter>();
            go.AddComponent<MeshRenderer>();
            // ObjName equals the part of the template name after the folder; mesh and material
            // stay unset here.
            go.AddComponent<Brick>().ObjName = BLGroupBricks.BrickTemplate;
            go.Transform.LocalScale = Vector3.One;
            return go;
        });
}
