/*
 * Answers which optional hooks a component type overrides, so callers can pass over types that
 * kept the empty base method. Reflection runs on the first request for a type and the result stays
 * cached.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ToyHeap.Engine;

/// <summary>What the engine needs to know about a component type, found once by reflection.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Kinds = new();

    public bool HasBeforeObjectWakes { get; private init; }
    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }

    public static ComponentKind Of(Type type) => Kinds.GetOrAdd(type, static t => new ComponentKind
    {
        HasBeforeObjectWakes = Overrides(t, nameof(Component.BeforeObjectWakes)),
        HasUpdate = Overrides(t, nameof(Component.Update)),
        HasLateUpdate = Overrides(t, nameof(Component.LateUpdate)),
    });

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // A method that only hides the hook with new is its own base definition, so it gives
        // false: virtual calls would not reach it.
        return info != null && info.GetBaseDefinition().DeclaringType == typeof(Component) && info.DeclaringType != typeof(Component);
    }
}
