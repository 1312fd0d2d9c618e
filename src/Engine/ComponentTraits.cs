using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which callbacks a component type overrides, found once per type, so that the frame loop skips the rest.</summary>
internal sealed class ComponentTraits
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }
    public bool HasApplicationCallbacks { get; private init; }

    public static ComponentTraits For(Type type) => Cache.GetOrAdd(type, Build);

    private static ComponentTraits Build(Type type) => new()
    {
        HasUpdate = Overrides(type, "Update"),
        HasLateUpdate = Overrides(type, "LateUpdate"),
        HasFixedUpdate = Overrides(type, "FixedUpdate"),
        HasApplicationCallbacks = Overrides(type, "OnApplicationPause")
            || Overrides(type, "OnApplicationFocus")
            || Overrides(type, "OnApplicationQuit"),
    };

    private static bool Overrides(Type type, string method)
    {
        // Looked up by the callback's own parameter list, so that a method of the same name beside it is no ambiguity.
        var parameters = typeof(Component).GetMethod(method, AnyInstance)!.GetParameters().Select(p => p.ParameterType).ToArray();
        var info = type.GetMethod(method, AnyInstance, binder: null, parameters, modifiers: null);
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Component) && info.DeclaringType != typeof(Component);
    }
}
