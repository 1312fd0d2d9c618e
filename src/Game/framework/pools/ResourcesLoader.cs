namespace Game.Framework;

/// <summary>Kept as a named anchor for resource loading; it holds nothing.</summary>
public sealed class ResourcesLoader
{
}
