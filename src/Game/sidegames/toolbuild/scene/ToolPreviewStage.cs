/*
 * Lays out a row of small stages, each with its own camera, a Model node and a ToolPicture that
 * publishes the result by name. Build fills the two turning stages with hidden worker models, from
 * which their view components show one at a time, and gives each tool a still icon stage with a
 * single visible model. PreviewWorker turns a site worker template into a motionless display
 * figure. The layer is set last over the whole tree, so anything added to a stage afterwards must
 * be given it separately.
 */
using System.Numerics;
using Engine;
using Game.Framework;
using Game.Play;
using Debug = Engine.Debug;

namespace Game.Sidegames;

/// <summary>
/// Builds the picture stages, far off to the side of the forge on their own layer: the turning worker of the tool
/// being forged ("Current"), the worker of the tool in use ("InUse"), and a still icon of each tool's worker with
/// its load ("Construction/tool" + id).
/// </summary>
public static class ToolPreviewStage
{
    public const string CurrentPicture = "Current";
    public const string InUsePicture = "InUse";
    public const string LogoPrefix = "Construction/tool";
    /// <summary>
    /// Twice the picture cameras' far plane of 20, so a stage's neighbours, though on the same
    /// layer, stay out of its picture.
    /// </summary>
    public const float StageSpacing = 40f;

    private static readonly Vector3 StageOrigin = new(400f, 0f, 400f);

    /// <summary>
    /// The name is a lookup key for ToolPicture.Find, so the number is formatted the same under any
    /// culture: tool 2 gives "Construction/tool2".
    /// </summary>
    public static string LogoName(int toolId) => LogoPrefix + toolId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Build(Transform parent, int toolCount)
    {
        var root = new GameObject("PictureStages", parent).Transform;
        // Counts places along the row: Current takes 0, InUse 1 and the icon of tool id 2 + id, so
        // tool 0 stands at local x = 400 + 2 * 40 = 480.
        var slot = 0;

        var current = Stage(root, CurrentPicture, slot++, everyFrame: true);
        // Must be on the same object as the ToolPicture, which ToolWorkerView.Start fetches with
        // GetComponent.
        var view = current.GameObject.AddComponent<ToolViewRenderTexture>();
        view.workers = Models(current.Model, 0, toolCount);
        view.workerSkin1 = Models(current.Model, 1, toolCount);
        current.Model.GameObject.AddComponent<Spinner>();

        var inUse = Stage(root, InUsePicture, slot++, everyFrame: true);
        var usingView = inUse.GameObject.AddComponent<ToolbuildRenderTextureUsing>();
        // One flat array, skin 0 at 0 to 3 and skin 1 at 4 to 7, to match the view's index id + 4
        // * skin: tool 2 in skin 1 is at 6. Its length does not depend on toolCount.
        usingView.workers = Models(inUse.Model, 0, ToolbuildRenderTextureUsing.ModelsPerSkin).Concat(Models(inUse.Model, 1, ToolbuildRenderTextureUsing.ModelsPerSkin)).ToArray();
        inUse.Model.GameObject.AddComponent<Spinner>();

        for (var id = 0; id < toolCount; id++)
        {
            var icon = Stage(root, LogoName(id), slot++, everyFrame: false);
            icon.Model.LocalRotation = Mathf.Euler(0f, 200f, 0f);
            // PreviewWorker returns its model hidden, and no view component on an icon stage would
            // show it.
            PreviewWorker(icon.Model, 0, id).SetActive(true);
        }

        // Runs after the models and their loads exist; the picture cameras would not draw a node
        // left off this layer.
        SetLayer(root, ForgeSceneBuilder.PreviewLayer);
    }

    /// <summary>One model per tool of a skin, all hidden; the view shows one.</summary>
    private static GameObject[] Models(Transform parent, int skin, int count)
    {
        var models = new GameObject[count];
        for (var id = 0; id < count; id++)
        {
            models[id] = PreviewWorker(parent, skin, id);
        }

        return models;
    }

    private static (GameObject GameObject, Transform Model) Stage(Transform parent, string name, int slot, bool everyFrame)
    {
        var stage = new GameObject("Stage " + name, parent);
        // Kept inactive while it is set up, because ToolPicture.Awake reads the name, camera and
        // everyFrame to make the texture and register the picture. Activating it earlier would
        // register it with the default values.
        stage.SetActive(false);
        stage.Transform.LocalPosition = StageOrigin + new Vector3(slot * StageSpacing, 0f, 0f);
        var model = new GameObject("Model", stage.Transform).Transform;
        var eye = new GameObject("Camera", stage.Transform);
        eye.Transform.LocalPosition = new Vector3(0f, 1.6f, -5.6f);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 32f;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 20f;
        camera.CullingMask = 1 << ForgeSceneBuilder.PreviewLayer;
        // LookAt takes a world point, hence Position rather than LocalPosition, and the stage must
        // already be in its place.
        eye.Transform.LookAt(stage.Transform.Position + new Vector3(0f, 0.95f, 0f));
        var picture = stage.AddComponent<ToolPicture>();
        picture.pictureName = name;
        picture.pictureCamera = camera;
        picture.everyFrame = everyFrame;
        stage.SetActive(true);
        return (stage, model);
    }

    /// <summary>The site worker of that skin and tool, standing with its load, its site behaviour switched off.</summary>
    private static GameObject PreviewWorker(Transform parent, int skin, int toolId)
    {
        // An id beyond the last template is clamped to it, so such a tool shows the last
        // template's worker.
        var look = new WorkerLook(skin, Math.Clamp(toolId, 0, WorkerTemplates.Tools - 1), 0);
        var go = Resources.Instantiate(ObjRes.TemplateFolder + look.WorkerTemplate, parent);
        if (go is null)
        {
            Debug.LogError($"The worker template '{look.WorkerTemplate}' cannot be made; its picture stays empty");
            go = new GameObject(look.WorkerTemplate, parent);
        }

        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        foreach (var component in go.GetComponentsInChildren<Component>(includeInactive: true))
        {
            // These would drive the figure as on the site; the animator is left enabled so that it
            // can hold the carry state below.
            if (component is WorkerObj or PathFollower)
            {
                component.Enabled = false;
            }
        }

        go.GetComponent<Animator>()?.Play(WorkerTemplates.CarryState);
        ShowLoad(go);
        go.SetActive(false);
        return go;
    }

    /// <summary>Puts bricks in the hands or on the carrier, as the worker looks on the site.</summary>
    private static void ShowLoad(GameObject worker)
    {
        // A worker with no tool, or with a kind not listed here, matches no case and is left as it
        // is.
        var tool = worker.GetComponent<WorkerTool>();
        switch (tool)
        {
            case HandTool { handBrick: { } brick }:
                brick.SetEnable(BrickLook);
                break;
            case DoubleHandTool hands:
                foreach (var brick in hands.handBrick)
                {
                    brick.SetEnable(BrickLook);
                }

                break;
            case BojiTool carrier:
                foreach (var slot in carrier.brickPos)
                {
                    // This carrier has only positions, so brick meshes are added to them; the hand
                    // tools already own bricks and just get the material.
                    ForgeArt.Add(slot.Transform, "Brick", ForgeArt.Brick());
                }

                break;
        }
    }

    /// <summary>
    /// Created once and shared by the bricks in the hand tools' pictures.
    /// </summary>
    private static Material BrickLook { get; } = new("PictureBrick", new Color(0.78f, 0.36f, 0.24f)) { Smoothness = 0.1f };

    private static void SetLayer(Transform node, int layer)
    {
        node.GameObject.Layer = layer;
        foreach (var child in node.Children)
        {
            SetLayer(child, layer);
        }
    }

    /// <summary>Turns a shown model slowly so the picture lives.</summary>
    private sealed class Spinner : Component
    {
        /// <summary>
        /// Swings about 180 degrees by 35 either way, from 145 to 215, rather than turning full
        /// circle. It sets the parent Model node, so whichever worker is shown moves with it.
        /// </summary>
        protected override void Update() => Transform.LocalRotation = Mathf.Euler(0f, 180f + MathF.Sin(Time.Now * 0.8f) * 35f, 0f);
    }
}
