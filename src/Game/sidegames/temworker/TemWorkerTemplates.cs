using System.Globalization;
using Engine;
using Game.Framework;
using Game.Play;

namespace Game.Sidegames;

/// <summary>
/// The templates of the temporary-worker game's figures: the site helicopter "Objs/TemHelicopter" and the hired
/// workers "Objs/TemWorker0" to "Objs/TemWorker2", dressed in green vests so that they stand out from the crew.
/// </summary>
public static class TemWorkerTemplates
{
    /// <summary>The hired help's three outfits: green vests, with a white, red or blue hat.</summary>
    public static readonly FigureColors[] TemporaryCrew =
    [
        new(Color.FromHex("#F5F5F5"), Color.FromHex("#7CB342"), Color.FromHex("#5D4037"), Color.FromHex("#FAFAFA"), Color.FromHex("#F2C9A5"), Color.FromHex("#3E2723")),
        new(Color.FromHex("#FFF3E0"), Color.FromHex("#43A047"), Color.FromHex("#37474F"), Color.FromHex("#E53935"), Color.FromHex("#C68E6A"), Color.FromHex("#212121")),
        new(Color.FromHex("#E3F2FD"), Color.FromHex("#9CCC65"), Color.FromHex("#283593"), Color.FromHex("#1E88E5"), Color.FromHex("#8D5B3E"), Color.FromHex("#4E342E")),
    ];

    /// <summary>The site helicopter's size against the canteen's.</summary>
    public const float SiteScale = 0.7f;

    public static void Register()
    {
        Resources.RegisterTemplate(ObjRes.TemplateFolder + TemHelicopter.PoolName, BuildHelicopter);
        for (var i = 0; i < TemporaryCrew.Length; i++)
        {
            var look = i;
            var name = TemporaryWorkerSpawn.WorkerTemplate + look.ToString(CultureInfo.InvariantCulture);
            Resources.RegisterTemplate(ObjRes.TemplateFolder + name, () => BuildWorker(name, TemporaryCrew[look]));
        }

        CanteenTemplates.Register();

    }

    private static GameObject BuildHelicopter()
    {
        var parts = HelicopterModel.Build(TemHelicopter.PoolName);

        // Smaller than the canteen's, so that hovering over the yard it leaves the building in view.
        parts.Root.Transform.Find("Model")!.LocalScale = new System.Numerics.Vector3(SiteScale);
        var follower = parts.Root.AddComponent<PathFollower>();
        follower.KeepUpright = true;
        var helicopter = parts.Root.AddComponent<TemHelicopter>();
        helicopter.ObjName = TemHelicopter.PoolName;
        helicopter.follower = follower;
        helicopter.tizi = parts.LadderAnimator;
        helicopter.tiziObject = parts.Ladder.GameObject;
        return parts.Root;
    }

    private static GameObject BuildWorker(string name, FigureColors colors)
    {
        var root = WorkerTemplates.Build(new WorkerLook(0, 0, 0), colors, name);
        root.AddComponent<TemWorker>();
        return root;
    }
}
