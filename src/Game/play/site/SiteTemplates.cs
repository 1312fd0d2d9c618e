namespace Game.Play;

/// <summary>
/// Makes the building sites playable: every building template gets its site behaviour (the building view, its
/// creation points and its delivery), and the worker and vehicle templates are registered. Call once at start-up,
/// after the building scenes are registered; calling again changes nothing.
/// </summary>
public static class SiteTemplates
{
    public static void Register()
    {
        WorkerTemplates.Register();
        VehicleTemplates.Register();
        BuildingTemplateBuilder.Built -= OnTemplateBuilt;
        BuildingTemplateBuilder.Built += OnTemplateBuilt;
    }

    private static void OnTemplateBuilt(Engine.GameObject root, BuildingSiteLayout layout) => AddSiteBehaviour(root, layout);

    /// <summary>Gives a building template copy its site components, wired to the parts its layout names.</summary>
    public static BuildingView AddSiteBehaviour(Engine.GameObject root, BuildingSiteLayout layout)
    {
        var transporterNode = layout.TransporterEnterPath.Transform.Parent ?? root.Transform;
        var transporter = transporterNode.GameObject.AddComponent<WorkerTransporter>();
        transporter.enterPath = layout.TransporterEnterPath;
        transporter.outPath = layout.TransporterOutPath;

        var view = root.AddComponent<BuildingView>();
        view.building = layout.Building;
        view.itemPoint = layout.ItemPoint;
        view.luosiPoint = layout.LuosiPoint;
        view.transporter = transporter;
        view.bricksCreatPoints = layout.CreationPoints.Select(static p =>
        {
            var point = p.Root.AddComponent<BricksCreatPoint>();
            point.BrickPointIndex = p.BrickPointIndex;
            point.bLGroups = p.Groups;
            point.brickHeap = p.Heap;
            point.enterPath = p.EnterPath;
            point.outPath = p.OutPath;
            point.supermanPoint = p.SupermanPoint;
            return point;
        }).ToArray();
        return view;
    }
}
