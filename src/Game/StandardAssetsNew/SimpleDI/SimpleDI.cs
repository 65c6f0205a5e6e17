using System.Reflection;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// The registry of services: at most one object per exact class, the first registration winning.
/// <see cref="Inject"/> writes registered objects into the fields a class marks with <see cref="DependencyAttribute"/>.
/// One registry lives for the whole run (the running engine host), outside every scene.
/// </summary>
public sealed class SimpleDI
{
    /// <summary>Marks a field that <see cref="Inject"/> fills from the registry by its exact declared type.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class DependencyAttribute : Attribute
    {
    }

    private static SimpleDI? s_instance;

    /// <summary>The dependency slots of each injected class, found once.</summary>
    internal static readonly Dictionary<Type, List<MemberInfo>> DependencyMembersCache = new();

    private readonly Dictionary<Type, object> _dependenciesMap = new();

    public static SimpleDI Instance
    {
        get
        {
            if (s_instance == null)
            {
                s_instance = new SimpleDI();
                EngineHost.CurrentOrNull?.GetSystem<SimpleDIRunScope>();
            }
            return s_instance;
        }
    }

    public static bool HasInstance() => s_instance != null;

    public static void RegisterType(object instance) => Instance.Register(instance);

    public static void UnRegisterType(object? instance)
    {
        if (instance == null)
        {
            EngineLog.Error("Null parameter");
            return;
        }
        s_instance?.Unregister(instance);
    }

    public static void UnregisterTypeWithoutInstance(Type? type)
    {
        if (type == null)
        {
            EngineLog.Error("Null parameter");
            return;
        }
        s_instance?.Unregister(type);
    }

    /// <summary>Registers under the object's exact runtime class; a later object of the same class is dropped.</summary>
    public void Register(object? instance)
    {
        if (instance != null) _dependenciesMap.TryAdd(instance.GetType(), instance);
    }

    /// <summary>Registers under <typeparamref name="T"/>; a later object for the same class is dropped.</summary>
    public void Register<T>(T? instance) where T : class
    {
        if (instance != null) _dependenciesMap.TryAdd(typeof(T), instance);
    }

    /// <summary>Removes the entry of the object's class only when it holds this very object.</summary>
    public void Unregister(object? instance)
    {
        if (instance == null) return;
        var type = instance.GetType();
        if (_dependenciesMap.TryGetValue(type, out var held) && ReferenceEquals(held, instance))
            _dependenciesMap.Remove(type);
    }

    public void Unregister(Type type) => _dependenciesMap.Remove(type);

    public bool Contains<T>() => _dependenciesMap.ContainsKey(typeof(T));

    public bool Contains(Type type) => _dependenciesMap.ContainsKey(type);

    /// <summary>
    /// The object registered under <typeparamref name="T"/>, or a new one that is registered: a component on a new
    /// scene object kept across scene loads, or a plain object. None for a data-asset class.
    /// </summary>
    public T? Get<T>() where T : class
    {
        if (_dependenciesMap.TryGetValue(typeof(T), out var held)) return (T)held;
        var created = Create(typeof(T));
        if (created == null) return null;
        // A component may have registered itself while it woke; that first registration stands.
        _dependenciesMap.TryAdd(typeof(T), created);
        return (T)_dependenciesMap[typeof(T)];
    }

    /// <summary>Fills the target's dependency slots from the registry; true when at least one slot found no entry.</summary>
    public bool Inject(object? target)
    {
        if (target == null) return false;
        bool missed = false;
        foreach (var slot in SlotsOf(target.GetType()))
        {
            if (_dependenciesMap.TryGetValue(ReflectionUtils.GetMemberType(slot), out var service))
                ReflectionUtils.SetMemberValue(slot, target, service);
            else
                missed = true;
        }
        return missed;
    }

    internal static void EndRun() => s_instance = null;

    private static object? Create(Type type)
    {
        if (typeof(DataAsset).IsAssignableFrom(type)) return null;
        if (type.IsAbstract || type.IsInterface || type.GetConstructor(Type.EmptyTypes) == null)
        {
            EngineLog.Error("Cannot create a [{0}] for the registry: it has no public parameterless constructor", type.FullName);
            return null;
        }
        if (!typeof(Component).IsAssignableFrom(type)) return Activator.CreateInstance(type);
        if (EngineHost.CurrentOrNull == null) return null;
        var obj = new SceneObject("Instance of [" + type.Name + "]");
        var component = AddComponentOfType(obj, type);
        Objects.KeepAcrossLoads(obj);
        return component;
    }

    private static Component AddComponentOfType(SceneObject obj, Type type)
    {
        var add = typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!.MakeGenericMethod(type);
        return (Component)add.Invoke(obj, null)!;
    }

    // Slots: fields the class itself declares, of any access, marked as dependencies, of a non-primitive type.
    private static List<MemberInfo> SlotsOf(Type type)
    {
        if (DependencyMembersCache.TryGetValue(type, out var slots)) return slots;
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = type.GetFields(declared);
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        slots = new List<MemberInfo>();
        foreach (var field in fields)
            if (!field.FieldType.IsPrimitive && field.FieldType != typeof(decimal) && field.IsDefined(typeof(DependencyAttribute), inherit: false)) slots.Add(field);
        DependencyMembersCache[type] = slots;
        return slots;
    }
}
