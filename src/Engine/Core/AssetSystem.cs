using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace ToyHeap.Engine;

/// <summary>Creates declared assets once, and loads and unloads them by what refers to them.</summary>
internal sealed class AssetSystem
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ScannedFields = new();
    private static readonly ConcurrentDictionary<Type, bool> InertTypes = new();
    private static readonly ConcurrentDictionary<Type, bool> InertContainers = new();

    private readonly Dictionary<string, AssetKey> _declarations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DataAsset> _instances = new(StringComparer.Ordinal);
    private readonly List<DataAsset> _loaded = new();
    private readonly HashSet<DataAsset> _keepAlive = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Scene, HashSet<DataAsset>> _usedByScene = new();
    private Func<Scene?> _currentScene = () => null;

    public void Bind(Func<Scene?> currentScene) => _currentScene = currentScene;

    public void Declare(AssetKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_declarations.TryAdd(key.Name, key))
            throw new InvalidOperationException($"An asset named '{key.Name}' is declared twice.");
    }

    public bool IsDeclared(string name) => _declarations.ContainsKey(name);

    public IEnumerable<string> DeclaredNames => _declarations.Keys;

    public IReadOnlyList<DataAsset> Loaded => _loaded;

    /// <summary>The asset of <paramref name="key"/>; only the key that was declared under its name finds it.</summary>
    public T Get<T>(AssetKey<T> key) where T : DataAsset
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_declarations.TryGetValue(key.Name, out var declared) && !ReferenceEquals(declared, key))
            throw new InvalidOperationException($"Another asset is declared under the name '{key.Name}'.");
        return Get<T>(key.Name);
    }

    /// <summary>The asset of that name, created on first use; a use during play loads it for the current scene.</summary>
    public T Get<T>(string name) where T : DataAsset
    {
        if (!_instances.TryGetValue(name, out var asset))
        {
            if (!_declarations.TryGetValue(name, out var key))
                throw new KeyNotFoundException($"No asset named '{name}' is declared.");
            asset = key.Author();
            asset.Name = name;
            _instances[name] = asset;
            try { asset.OnCreated(); }
            catch (Exception e) { EngineLog.Exception(e, null, $"creating {asset}"); }
        }
        if (asset is not T typed)
            throw new InvalidCastException($"Asset '{name}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");

        var scene = _currentScene();
        if (scene != null)
        {
            if (!_usedByScene.TryGetValue(scene, out var used)) _usedByScene[scene] = used = new(ReferenceEqualityComparer.Instance);
            used.Add(asset);
            if (scene.IsRunning) Load(asset);
        }
        return typed;
    }

    public void KeepAlive(DataAsset asset)
    {
        _keepAlive.Add(asset);
        Load(asset);
    }

    public void ReleaseKeepAlive(DataAsset asset) => _keepAlive.Remove(asset);

    public void ForgetScene(Scene scene) => _usedByScene.Remove(scene);

    /// <summary>Loads every asset the scenes and the keep-alive set refer to.</summary>
    public void LoadReferenced(IEnumerable<Scene> scenes)
    {
        foreach (var asset in Referenced(scenes)) Load(asset);
    }

    /// <summary>Finds the assets <paramref name="scene"/> refers to, loading none (the walk of a rehearsed scene).</summary>
    public void WalkReferenced(Scene scene) => Referenced([scene]);

    /// <summary>Unloads and forgets every loaded asset that nothing refers to any more.</summary>
    public void UnloadUnreferenced(IEnumerable<Scene> scenes)
    {
        var referenced = Referenced(scenes);
        for (int i = _loaded.Count - 1; i >= 0; i--)
        {
            var asset = _loaded[i];
            if (!referenced.Contains(asset)) Unload(asset);
        }
    }

    /// <summary>Unloads every asset, last loaded first (the exit path).</summary>
    public void UnloadAll()
    {
        for (int i = _loaded.Count - 1; i >= 0; i--) Unload(_loaded[i]);
        _keepAlive.Clear();
        _usedByScene.Clear();
    }

    private void Load(DataAsset asset)
    {
        if (asset.IsLoaded) return;
        asset.IsLoaded = true;
        _loaded.Add(asset);
        try { asset.OnLoaded(); }
        catch (Exception e) { EngineLog.Exception(e, null, $"loading {asset}"); }
    }

    private void Unload(DataAsset asset)
    {
        if (!asset.IsLoaded) return;
        asset.IsLoaded = false;
        _loaded.Remove(asset);
        if (_instances.TryGetValue(asset.Name, out var current) && ReferenceEquals(current, asset))
            _instances.Remove(asset.Name);
        try { asset.OnUnloaded(); }
        catch (Exception e) { EngineLog.Exception(e, null, $"unloading {asset}"); }
    }

    private HashSet<DataAsset> Referenced(IEnumerable<Scene> scenes)
    {
        var found = new HashSet<DataAsset>(ReferenceEqualityComparer.Instance);
        var visited = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var asset in _keepAlive) Visit(asset, found, visited);
        foreach (var scene in scenes)
        {
            if (_usedByScene.TryGetValue(scene, out var used))
                foreach (var asset in used) Visit(asset, found, visited);
            foreach (var root in scene.Roots) Visit(root, found, visited);
        }
        return found;
    }

    // Walks the object graph from scene objects and assets to find every asset they can reach.
    private static void Visit(object? value, HashSet<DataAsset> found, HashSet<object> visited)
    {
        // A destroyed object keeps nothing loaded (a list may still hold the toys of the scene just left).
        if (value == null || value is string || value is Delegate || value is Type || value is EngineObject { IsDestroyed: true }) return;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || type.IsPointer) return;
        if (!type.IsValueType && !visited.Add(value)) return;

        switch (value)
        {
            case DataAsset asset:
                found.Add(asset);
                VisitFields(asset, found, visited);
                return;
            case SceneObject obj:
                foreach (var component in obj.ComponentList) Visit(component, found, visited);
                foreach (var child in obj.Transform.Children) Visit(child.SceneObject, found, visited);
                return;
            case Transform:
                return;
            case Component component:
                VisitFields(component, found, visited);
                return;
            case IEnumerable items when IsScannedContainer(type):
                // A mesh's vertices or a texture's pixels hold no asset: skip them rather than box every entry.
                if (HoldsOnlyInert(type)) return;
                foreach (var item in items) Visit(item, found, visited);
                return;
        }
        if (IsOwnType(type)) VisitFields(value, found, visited);
    }

    private static void VisitFields(object value, HashSet<DataAsset> found, HashSet<object> visited)
    {
        foreach (var field in FieldsOf(value.GetType())) Visit(field.GetValue(value), found, visited);
    }

    private static bool IsScannedContainer(Type type) =>
        type.IsArray || (type.IsGenericType && type.Namespace == "System.Collections.Generic");

    private static bool IsOwnType(Type type) =>
        type.Namespace is { } ns && !ns.StartsWith("System", StringComparison.Ordinal) && !ns.StartsWith("Microsoft", StringComparison.Ordinal)
        && !ns.StartsWith("R3", StringComparison.Ordinal) && !ns.StartsWith("Jitter2", StringComparison.Ordinal);

    /// <summary>True for a container whose entries are all of inert types.</summary>
    private static bool HoldsOnlyInert(Type container) => InertContainers.GetOrAdd(container, static t =>
        t.IsArray ? IsInert(t.GetElementType()!) : t.GetGenericArguments().All(IsInert));

    /// <summary>
    /// True for a type whose values can lead the walk to no asset: numbers, enums, strings, and structs made only
    /// of those (vectors, colours, matrices), or structs the walk does not enter.
    /// </summary>
    private static bool IsInert(Type type) => InertTypes.GetOrAdd(type, static t =>
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string)) return true;
        // A boxed nullable is its value, which the walk enters when it is one of ours.
        if (Nullable.GetUnderlyingType(t) is { } value) return IsInert(value);
        if (!t.IsValueType || t.IsPointer || typeof(IEnumerable).IsAssignableFrom(t)) return false;
        if (!IsOwnType(t)) return true;
        return t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(field => IsInert(field.FieldType));
    });

    private static FieldInfo[] FieldsOf(Type type) => ScannedFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current != null && current != typeof(object); current = current.BaseType)
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = field.FieldType;
                if (IsInert(ft) || typeof(Delegate).IsAssignableFrom(ft)) continue;
                fields.Add(field);
            }
        return fields.ToArray();
    });
}
