namespace Game.Data;

/// <summary>Marks the property whose value, after the class name, keys a saved record.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PrimaryKeyAttribute : Attribute;
