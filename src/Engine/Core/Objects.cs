/*
 * Copies object trees, destroys objects and searches the loaded scenes for components. A copy
 * takes two passes: CopyHierarchy builds the new tree and records each original with its
 * counterpart in an ObjectRemap, then RemapFields walks the component pairs and redirects the
 * references they hold. Both passes finish before the copy joins a parent or a scene, so its
 * components wake with their references already in place. Destruction is handed to Lifecycle, and
 * searches go through the scenes that SceneSystem reports as loaded.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace ToyHeap.Engine;

/// <summary>Creating copies of templates, destroying objects and finding components in the loaded scenes.</summary>
public static class Objects
{
    /// <summary>
    /// Filled by FieldsToCopy on the first copy of each component type. Entries are never dropped,
    /// since a type's fields don't change while the program runs.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    /// <summary>
    /// Deep-copies <paramref name="template"/> with its children and components into the active scene,
    /// under <paramref name="parent"/> when given. References inside the template point into the copy;
    /// the copy keeps the template's local position, rotation and scale.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        // A template's configuration checks run once, before its first copy, as for a built scene.
        if (template.IsTemplate && !template.BuiltNotified)
        {
            // Set before the checks run, so an OnBuilt that instantiates this same template
            // doesn't start them again. NotifyBuilt logs a throwing check and goes on, so the copy
            // is still made.
            template.BuiltNotified = true;
            SceneSystem.NotifyBuilt(template);
        }
        var remap = new ObjectRemap();
        SceneObject copy;
        // Inside the template scope the new root belongs to no scene, which keeps the half-built
        // copy from waking.
        using (Lifecycle.BeginTemplate())
            copy = CopyHierarchy(template, null, remap);
        // Needs the complete map: a component on the first child may refer to the second child,
        // which is copied later.
        foreach (var (original, clone) in PairComponents(template, copy))
            RemapFields(original, clone, remap);

        if (parent != null)
        {
            copy.Transform.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            // Null when a template is being created, in which case the copy stays a template. The
            // refresh comes last so that waking components already find their scene set and their
            // root listed.
            var scene = Lifecycle.SceneForNewRoot();
            copy.SetSceneRecursive(scene);
            scene?.Roots.Add(copy);
            Lifecycle.RefreshActive(copy);
        }
        return copy;
    }

    /// <summary>Copies the template that <paramref name="component"/> sits on and returns the copy's counterpart.</summary>
    public static T Instantiate<T>(T component, Transform? parent = null) where T : Component
    {
        int index = component.SceneObject.ComponentList.IndexOf(component);
        var copy = Instantiate(component.SceneObject, parent);
        return (T)copy.ComponentList[index];
    }

    /// <summary>Destroys the object (with its children) or component at the end of this frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target.IsAlive()) Lifecycle.Current.QueueDestroy(target);
    }

    /// <summary>Destroys the object (with its children) or component now.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (!target.IsAlive()) return;
        // The cast below relies on a live target being either a SceneObject or a Component.
        if (target is SceneObject obj) Lifecycle.Current.DestroyNow(obj);
        else Lifecycle.Current.DestroyNow((Component)target);
    }

    /// <summary>Moves a root object into the scene that survives scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject obj)
    {
        // Scenes list only roots, so passing a child moves the whole tree it belongs to.
        var root = obj;
        while (root.Transform.Parent != null) root = root.Transform.Parent.SceneObject;
        EngineHost.CurrentOrThrow.Scenes.Keep(root);
    }

    /// <summary>The first live component of type <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        // Searches the active scene before the kept one. A scene still being built is in neither,
        // so its objects aren't found yet.
        foreach (var scene in EngineHost.CurrentOrThrow.Scenes.LoadedScenes())
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in EngineHost.CurrentOrThrow.Scenes.LoadedScenes())
            foreach (var root in scene.Roots)
                root.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    private static SceneObject CopyHierarchy(SceneObject original, Transform? parent, ObjectRemap remap)
    {
        // Passing the parent here appends children in template order, which PairComponents depends
        // on.
        var copy = new SceneObject(original.Name, parent, original.Transform.CreateSameKind());
        copy.Layer = original.Layer;
        if (!original.ActiveSelf) copy.SetActive(false);
        copy.Transform.CopyPoseFrom(original.Transform);
        remap.Add(original, copy);
        // Mapped here because the constructor has already attached the new transform and the loop
        // below skips transforms.
        remap.Add(original.Transform, copy.Transform);
        foreach (var component in original.ComponentList)
        {
            if (component is Transform || component.IsDestroyed) continue;
            var clone = component.CloneForCopy();
            copy.AttachComponent(clone);
            remap.Add(component, clone);
        }
        foreach (var child in original.Transform.Children)
            CopyHierarchy(child.SceneObject, copy.Transform, remap);
        return copy;
    }

    /// <summary>
    /// Must skip the same components as CopyHierarchy. With originals [transform, destroyed A, B]
    /// and copies [transform, B], A is passed over, j moves from 0 to 1, and B pairs with
    /// copies[1].
    /// </summary>
    private static IEnumerable<(Component, Component)> PairComponents(SceneObject original, SceneObject copy)
    {
        var originals = original.ComponentList;
        var copies = copy.ComponentList;
        int j = 0;
        foreach (var component in originals)
        {
            if (component is Transform || component.IsDestroyed) continue;
            while (copies[j] is Transform) j++;
            yield return (component, copies[j++]);
        }
        for (int i = 0; i < original.Transform.ChildCount; i++)
            foreach (var pair in PairComponents(original.Transform.GetChild(i).SceneObject, copy.Transform.GetChild(i).SceneObject))
                yield return pair;
    }

    /// <summary>
    /// Writes only values that change, so it relies on CloneForCopy having carried over the rest.
    /// </summary>
    private static void RemapFields(Component original, Component clone, ObjectRemap remap)
    {
        foreach (var field in FieldsToCopy(clone.GetType()))
        {
            var value = field.GetValue(original);
            if (value == null) continue;
            var copied = CopyValue(value, remap);
            if (!ReferenceEquals(copied, value)) field.SetValue(clone, copied);
        }
    }

    /// <summary>
    /// Case order matters: an engine object is looked up in the map, never duplicated, even if it
    /// also implements ICopyRemapped.
    /// </summary>
    private static object CopyValue(object value, ObjectRemap remap)
    {
        switch (value)
        {
            case EngineObject engineObject:
                return remap.Object(engineObject);
            case ICopyRemapped own:
                return own.CopyRemapped(remap);
            case Delegate call:
                return remap.Delegate(call);
            case Array array:
            {
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                {
                    var item = copy.GetValue(i);
                    // Recurses into class items, so nested arrays and lists get copies too;
                    // structs keep the values Clone gave them.
                    if (item != null && item.GetType().IsClass) copy.SetValue(CopyValue(item, remap), i);
                }
                return copy;
            }
            // Matches List<T> exactly; a class derived from it falls to the default and stays
            // shared with the template.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                // Other items, nulls and nested collections included, are added as they are.
                foreach (var item in list) copy.Add(item is EngineObject or ICopyRemapped or Delegate ? CopyValue(item, remap) : item);
                return copy;
            }
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsToCopy(Type type) => CopiedFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Private fields of a base class aren't returned for a derived type, so each level is read
        // separately. Stopping at Component leaves its own fields, and those of its bases,
        // untouched.
        for (var current = t; current != null && current != typeof(Component); current = current.BaseType)
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsValueType && field.FieldType != typeof(string)) fields.Add(field);
        return fields.ToArray();
    });
}
