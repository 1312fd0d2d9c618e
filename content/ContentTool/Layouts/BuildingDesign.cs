namespace ContentTool.Layouts;

/// <summary>One building's shape: its id, a name for people, the creation points it is meant for and how it is laid.</summary>
public sealed record BuildingDesign(int Id, string Name, int Points, Action<LayoutBuilder> Build)
{
    public BuildingLayout Generate()
    {
        var builder = new LayoutBuilder();
        Build(builder);
        return LayoutPartitioner.Partition(Id, Name, Points, builder.Bricks, builder.OrnamentSpots);
    }
}
