/*
 * Registers builders for the puzzle's scene objects with Resources, which other code then asks for
 * by path. The studio, screw, screwdriver and sparks are made in code, while the models come from
 * PuzzleModelBuilder. Meshes made here are kept in static fields and shared by later builds.
 * Register has to run before the puzzle is opened, because PuzzleResources.HasModel looks for a
 * registered template.
 */
using System.Numerics;
using Engine;

namespace Game.Sidegames;

/// <summary>
/// The puzzle's scene templates: the studio ("NingLuoSiIcon/All") with its camera, light and turntable, the screw,
/// the screwdriver, the screwing sparks, and every model whose file the content holds.
/// </summary>
public static class PuzzleSceneTemplates
{
    public const string CameraName = "Camera";
    public const string LightName = "Directional Light";

    /// <summary>
    /// Each mesh is made on the first build that needs it and then reused, so a change to its
    /// vertices would show in each object that holds it.
    /// </summary>
    private static Mesh? screwMesh;
    private static Mesh? driverMesh;
    private static Mesh? tableMesh;

    public static void Register()
    {
        Resources.RegisterTemplate(PuzzleResources.SceneTemplate, BuildStudio);
        Resources.RegisterTemplate(PuzzleResources.Screw, BuildScrew);
        Resources.RegisterTemplate(PuzzleResources.Screwdriver, BuildScrewdriver);
        Resources.RegisterTemplate(PuzzleResources.ScrewEffect, BuildSparks);
        foreach (var id in PuzzleResources.ModelIds)
        {
            var path = PuzzleResources.ModelFolder + id;
            // An id without a file gets no template from here. A file that exists but can't be
            // read still gets one, which yields an empty object; HasModel also reads the model, so
            // it reports false for that case.
            if (Resources.Exists(path))
            {
                Resources.RegisterTemplate(path, () => PuzzleModelBuilder.Build(path) ?? new GameObject(id));
            }
        }
    }

    private static GameObject BuildStudio()
    {
        var all = new GameObject("All");
        var cameraObject = new GameObject(CameraName, all.Transform);
        var camera = cameraObject.AddComponent<Camera>();

        // Drawn only by the puzzle's view, never as the scene's own camera.
        camera.Enabled = false;
        camera.FieldOfView = 50f;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 60f;
        // The mask has a single bit set, so the camera draws just the puzzle layer. Whatever is
        // put into the studio later must be moved to that layer too, or it stays invisible here.
        camera.CullingMask = 1 << NingLuoSi.PuzzleLayer;
        // As a child of the camera, the light turns with it, so the lit side stays the same
        // relative to the view.
        var lightObject = new GameObject(LightName, cameraObject.Transform);
        lightObject.Transform.LocalRotation = Mathf.Euler(35f, 25f, 0f);
        var light = lightObject.AddComponent<Light>();
        light.Enabled = false;
        light.Color = new Color(1f, 0.97f, 0.92f);
        light.Intensity = 1.05f;
        light.Shadows = LightShadows.None;

        var table = new GameObject("Turntable", all.Transform);
        table.AddComponent<MeshFilter>().SharedMesh = tableMesh ??= TableMesh();
        table.AddComponent<MeshRenderer>().SharedMaterial = PuzzleModelBuilder.Paint;
        // This comes last because SetLayer reaches only the children that exist when it is called.
        PuzzleResources.SetLayer(all, NingLuoSi.PuzzleLayer);
        return all;
    }

    /// <summary>
    /// The two discs are stacked from -0.16 to -0.04 and from -0.04 to 0, so the top face lies at
    /// height 0. The undersides are left open.
    /// </summary>
    private static Mesh TableMesh()
    {
        var b = new MeshBuilder { CurrentColor = Color.FromHex("#8D6E63") };
        b.AddCylinder(new Vector3(0f, -0.16f, 0f), 2.3f, 2.25f, 0.12f, 40, smooth: true, bottomCap: false);
        b.CurrentColor = Color.FromHex("#D7CCC8");
        b.AddCylinder(new Vector3(0f, -0.04f, 0f), 2.2f, 2.2f, 0.04f, 40, smooth: true, bottomCap: false);
        return b.ToMesh("Turntable");
    }

    /// <summary>The tip stands 0.12 below the origin and the head's underside 0.02 below it, so a screw sunk 0.1 sits flush.</summary>
    private static GameObject BuildScrew()
    {
        var go = new GameObject("daoju_dingzi");
        // The mesh is shared between screws, but each build gets a material of its own.
        go.AddComponent<MeshFilter>().SharedMesh = screwMesh ??= ScrewMesh();
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material("Screw", Color.White) { Smoothness = 0.7f };
        return go;
    }

    private static Mesh ScrewMesh()
    {
        var b = new MeshBuilder { CurrentColor = Color.FromHex("#B0BEC5") };
        b.AddCylinder(new Vector3(0f, -0.12f, 0f), 0.002f, 0.011f, 0.02f, 10);
        b.AddCylinder(new Vector3(0f, -0.1f, 0f), 0.011f, 0.011f, 0.08f, 10);
        b.CurrentColor = Color.FromHex("#90A4AE");
        // The five thread rings start at -0.095 and step by 0.015 up to -0.035. Their radius of
        // 0.014 stands out from the 0.011 shaft, and the last ring ends at -0.031, below the head
        // at -0.02.
        for (var i = 0; i < 5; i++)
        {
            b.AddCylinder(new Vector3(0f, -0.095f + i * 0.015f, 0f), 0.014f, 0.014f, 0.004f, 10);
        }

        b.CurrentColor = Color.FromHex("#CFD8DC");
        b.AddCylinder(new Vector3(0f, -0.02f, 0f), 0.028f, 0.026f, 0.025f, 16);
        b.CurrentColor = Color.FromHex("#455A64");
        // Two crossed bars mark the drive. They reach from 0.004 to 0.008 while the head ends at
        // 0.005, so they show above its surface.
        b.AddBox(new Vector3(0f, 0.006f, 0f), new Vector3(0.036f, 0.004f, 0.006f));
        b.AddBox(new Vector3(0f, 0.006f, 0f), new Vector3(0.006f, 0.004f, 0.036f));
        return b.ToMesh("Screw");
    }

    /// <summary>Shown at half scale: its tip meets the head of a screw placed 0.3 below its origin.</summary>
    private static GameObject BuildScrewdriver()
    {
        var go = new GameObject("Screwdrivers");
        go.AddComponent<MeshFilter>().SharedMesh = driverMesh ??= DriverMesh();
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material("Screwdriver", Color.White) { Smoothness = 0.55f };
        return go;
    }

    private static Mesh DriverMesh()
    {
        var b = new MeshBuilder { CurrentColor = Color.FromHex("#CFD8DC") };
        // The parts are stacked upwards from the tip at -0.33. The shaft runs from -0.3 to 0.12
        // and so ends inside the collar, which starts at 0.1, leaving no gap; the handle follows
        // from 0.15.
        b.AddCylinder(new Vector3(0f, -0.33f, 0f), 0.004f, 0.012f, 0.03f, 8);
        b.AddCylinder(new Vector3(0f, -0.3f, 0f), 0.012f, 0.012f, 0.42f, 10);
        b.CurrentColor = Color.FromHex("#212121");
        b.AddCylinder(new Vector3(0f, 0.1f, 0f), 0.03f, 0.05f, 0.05f, 16);
        b.CurrentColor = Color.FromHex("#E53935");
        b.AddCylinder(new Vector3(0f, 0.15f, 0f), 0.06f, 0.065f, 0.22f, 16);
        b.CurrentColor = Color.FromHex("#FFCA28");
        b.AddCylinder(new Vector3(0f, 0.37f, 0f), 0.065f, 0.05f, 0.08f, 16);
        b.CurrentColor = Color.FromHex("#C62828");
        // Six grip ribs stand 60 degrees apart, from 0.16 to 0.36 high, which keeps them within
        // the handle's 0.15 to 0.37.
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6f;
            b.AddBox(new Vector3(MathF.Cos(angle) * 0.062f, 0.26f, MathF.Sin(angle) * 0.062f), new Vector3(0.014f, 0.2f, 0.014f));
        }

        return b.ToMesh("Screwdriver");
    }

    private static GameObject BuildSparks()
    {
        var go = new GameObject("ningluositexiao");
        var sparks = new GameObject("Sparks", go.Transform);
        var particles = sparks.AddComponent<ParticleSystem>();
        particles.Loop = true;
        particles.Duration = 1f;
        particles.BurstCount = 4;
        // At 45 sparks a second, each living 0.35 seconds, about 16 from the steady stream are
        // alive at once.
        particles.EmissionRate = 45f;
        particles.StartLifetime = 0.35f;
        particles.StartSpeed = 0.35f;
        particles.StartSize = 0.025f;
        particles.EndSizeFactor = 0.3f;
        particles.StartColor = new Color(1f, 0.9f, 0.45f, 1f);
        particles.EndColor = new Color(1f, 0.55f, 0.1f, 0f);
        particles.SpreadAngle = 80f;
        particles.Radius = 0.02f;
        particles.Gravity = new Vector3(0f, -1.2f, 0f);
        return go;
    }
}
