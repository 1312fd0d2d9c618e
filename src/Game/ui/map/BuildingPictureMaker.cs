using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Data;
using Game.Play;

namespace Game.UI;

/// <summary>
/// Makes each building's picture for the map: its finished model, every brick of its layouts merged per set with
/// the site's meshes, materials and sun, drawn offscreen from the front and a little above. Pictures are kept on
/// disk under the save folder, named by a fingerprint of the building's design, so a changed design is drawn anew;
/// those still missing are drawn one per call of <see cref="RenderNext"/>, so the map never stalls on them.
/// </summary>
public static class BuildingPictureMaker
{
    /// <summary>Raised whenever the way pictures are drawn changes, so that old files are not reused.</summary>
    public const int RenderVersion = 2;

    public const int PictureSize = 320;
    public const float FieldOfView = 26f;

    private static readonly Dictionary<int, Sprite> Made = [];
    private static readonly Queue<int> Waiting = new();
    private static readonly HashSet<int> Queued = [];
    private static readonly Dictionary<int, (float Bottom, float Top)> Ranges = [];

    /// <summary>Where the pictures are kept; under the save folder unless a test says otherwise.</summary>
    public static string? CacheFolder { get; set; }

    private static string Folder => CacheFolder ?? Path.Combine(Application.PersistentDataPath, "cache", "map");

    /// <summary>The picture when it is made or kept on disk; otherwise it is queued for drawing (when there is a renderer) and null.</summary>
    public static Sprite? TryGet(int buildingId)
    {
        if (Made.TryGetValue(buildingId, out var made))
        {
            return made;
        }

        if (BuildingScenes.Structure(buildingId) is not { } structure)
        {
            return null;
        }

        var path = CachePath(structure);
        if (File.Exists(path) && Sprite.FromFile(PictureName(buildingId), path) is { } kept)
        {
            Made[buildingId] = kept;
            return kept;
        }

        if (OffscreenRendering.Renderer is not null && Queued.Add(buildingId))
        {
            Waiting.Enqueue(buildingId);
        }

        return null;
    }

    /// <summary>Draws the next waiting picture; true when one was made.</summary>
    public static bool RenderNext()
    {
        while (Waiting.TryDequeue(out var id))
        {
            Queued.Remove(id);
            if (BuildingScenes.Structure(id) is not { } structure)
            {
                continue;
            }

            var items = Items(structure);
            if (items.Count == 0)
            {
                Debug.LogWarning($"Map picture: building {id} has no bricks to draw");
                continue;
            }

            var sprite = OffscreenRendering.RenderSprite(PictureName(id), items, View(structure), CachePath(structure));
            if (sprite is not null)
            {
                Made[id] = sprite;
                return true;
            }
        }

        return false;
    }

    /// <summary>Forgets what was made in this run (tests).</summary>
    public static void Reset()
    {
        Made.Clear();
        Ranges.Clear();
        Waiting.Clear();
        Queued.Clear();
    }

    /// <summary>Every brick of the building in place, merged set by set as the site merges a finished set.</summary>
    public static List<OffscreenItem> Items(BuildingStructure structure)
    {
        var id = structure.BuildingID.ToString(CultureInfo.InvariantCulture);
        var meshes = new Dictionary<string, Mesh?>(StringComparer.Ordinal);
        var items = new List<OffscreenItem>();
        if (BuildingScenes.Layouts is not { } layouts)
        {
            return items;
        }

        foreach (var set in structure.Groups.SelectMany(static g => g.Sets))
        {
            if (Resources.Load<Material>("Mat/Building/Building" + id + "/" + set.Material) is not { } material)
            {
                continue;
            }

            var instances = new List<CombineInstance>();
            foreach (var brick in layouts.GetRecords(structure.BuildingID, set.Name))
            {
                if (!meshes.TryGetValue(brick.me, out var mesh))
                {
                    mesh = Resources.Load<Mesh>("Mesh/Building/Building" + id + "/" + brick.me);
                    meshes[brick.me] = mesh;
                }

                if (mesh is not null)
                {
                    var world = Matrix4x4.CreateScale(brick.Scale) * Matrix4x4.CreateFromQuaternion(Mathf.Euler(brick.Angles)) * Matrix4x4.CreateTranslation(brick.Position);
                    instances.Add(new CombineInstance(mesh, world));
                }
            }

            foreach (var part in MeshCombiner.Combine(instances, set.Name))
            {
                items.Add(new OffscreenItem(part, material, Matrix4x4.Identity));
            }
        }

        return items;
    }

    /// <summary>
    /// Where the building stands in its picture, bottom and top as shares of the picture's height, so that a filling
    /// picture grows from the building's foot to its top rather than through the empty margins.
    /// </summary>
    public static (float Bottom, float Top) FillRange(int buildingId)
    {
        if (Ranges.TryGetValue(buildingId, out var known))
        {
            return known;
        }

        if (BuildingScenes.Structure(buildingId) is not { } structure || BuildingScenes.Layouts is not { } layouts)
        {
            return (0f, 1f);
        }

        var view = View(structure);
        var viewProjection = Matrix4x4.CreateLookAt(view.Eye, view.Target, Vector3.UnitY)
            * OffscreenRendering.Perspective(view.FieldOfView, view.Width / (float)view.Height, view.NearClip, view.FarClip);
        var bottom = 1f;
        var top = 0f;
        foreach (var set in structure.Groups.SelectMany(static g => g.Sets))
        {
            foreach (var brick in layouts.GetRecords(buildingId, set.Name))
            {
                var clip = Vector4.Transform(new Vector4(brick.Position, 1f), viewProjection);
                if (clip.W <= 0f)
                {
                    continue;
                }

                var y = (clip.Y / clip.W + 1f) * 0.5f;
                bottom = Math.Min(bottom, y);
                top = Math.Max(top, y);
            }
        }

        var range = bottom < top ? (Math.Clamp(bottom, 0f, 1f), Math.Clamp(top, 0f, 1f)) : (0f, 1f);
        Ranges[buildingId] = range;
        return range;
    }

    /// <summary>From the front and a little to the right and above, close enough that the whole building just fills the picture.</summary>
    public static OffscreenView View(BuildingStructure structure)
    {
        var centre = structure.Center;
        var radius = structure.Size.Length() * 0.5f;
        var yaw = 28f * Mathf.Deg2Rad;
        var pitch = 24f * Mathf.Deg2Rad;
        var toEye = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
        var distance = radius / MathF.Sin(FieldOfView * 0.5f * Mathf.Deg2Rad) * 0.84f;
        return new OffscreenView(centre + toEye * distance, centre, FieldOfView, PictureSize, PictureSize)
        {
            SunDirection = Vector3.Transform(Vector3.UnitZ, BuildingSceneBuilder.SunRotation),
            SunColor = BuildingSceneBuilder.SunColor,
            SunIntensity = BuildingSceneBuilder.SunIntensity,
            NearClip = Math.Max(0.1f, distance - radius * 1.5f),
            FarClip = distance + radius * 2f,
        };
    }

    private static string PictureName(int id) => "Building" + id.ToString(CultureInfo.InvariantCulture);

    private static string CachePath(BuildingStructure structure) =>
        Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{PictureName(structure.BuildingID)}-{Fingerprint(structure):x8}.png"));

    /// <summary>A stable hash of what the picture shows: the design's sets, materials and meshes, and the drawing version.</summary>
    private static uint Fingerprint(BuildingStructure structure)
    {
        var text = new System.Text.StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{RenderVersion}|{structure.Design}|{structure.BrickCount}|{structure.BoundsMin}|{structure.BoundsMax}");
        foreach (var material in structure.Materials)
        {
            text.Append(CultureInfo.InvariantCulture, $"|{material.Name}:{material.Color}");
        }

        foreach (var mesh in structure.Meshes)
        {
            text.Append(CultureInfo.InvariantCulture, $"|{mesh.Name}:{mesh.Shape}:{mesh.Size}");
        }

        var hash = 2166136261u;
        foreach (var c in text.ToString())
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash;
    }
}
