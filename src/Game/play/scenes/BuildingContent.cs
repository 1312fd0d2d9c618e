namespace Game.Play;

/// <summary>Wires the building scenes to the shipped content; called once at start-up, after the configuration loads.</summary>
public static class BuildingContent
{
    /// <summary>
    /// Makes brick materials and meshes loadable, registers every building's scene and template, and installs the
    /// content's records and looks unless a caller installed its own.
    /// </summary>
    public static void Install()
    {
        BrickResourceLoaders.Register();
        BuildingScenes.Register(new ContentBuildingLayouts());
        BuildingHooks.Records ??= new ConfigBrickRecords();
        BuildingHooks.Looks ??= new MatResBrickLooks();
    }
}
