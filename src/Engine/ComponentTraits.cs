using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which callbacks a component type overrides, found once per type, so that the frame loop skips the rest.</summary>
internal sealed class ComponentTraits
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }
    public bool HasApplicationCallbacks { get; private init; }

    public static ComponentTraits For(Type type) => Cache.GetOrAdd(type, Build);

    private static ComponentTraits Build(Type type) => new()
    {
        HasUpdate = Overrides(type, nameof(Component.Update)),
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate)),
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate)),
        HasApplicationCallbacks = Overrides(type, nameof(Component.OnApplicationPause))
            || Overrides(type, nameof(Component.OnApplicationFocus))
            || Overrides(type, nameof(Component.OnApplicationQuit)),
    };

    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static bool Overrides(Type type, string method)
    {
        // Looked up by the callback's own parameter list, so that a method of the same name beside it is no ambiguity.
        var parameters = typeof(Component).GetMethod(method, AnyInstance)!.GetParameters().Select(p => p.ParameterType).ToArray();
        var info = type.GetMethod(method, AnyInstance, binder: null, parameters, modifiers: null);
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Component) && info.DeclaringType != typeof(Component);
    }
}
