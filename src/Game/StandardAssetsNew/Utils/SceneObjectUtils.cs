using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Getting, adding and removing components, and turning a layer mask into a layer index.</summary>
public static class SceneObjectUtils
{
    /// <summary>The <typeparamref name="T"/> on the component's scene object, added when there is none.</summary>
    public static T GetOrAddComponent<T>(Component component) where T : Component, new() =>
        component.SceneObject.GetOrAddComponent<T>();

    /// <summary>The <typeparamref name="T"/> on the scene object, added when there is none.</summary>
    public static T GetOrAddComponent<T>(SceneObject sceneObject) where T : Component, new() =>
        sceneObject.GetOrAddComponent<T>();

    /// <summary>Asks the engine to destroy the <typeparamref name="T"/> on the component's scene object, if there is one.</summary>
    public static void RemoveComponent<T>(Component component) where T : Component
    {
        var found = component.SceneObject.GetComponent<T>();
        if (found != null) Objects.Destroy(found);
    }

    /// <summary>The index of the lowest layer the mask names; 0 for an empty mask.</summary>
    public static int FromLayerMaskToLayerIndexForSceneObject(int layerMask) =>
        layerMask == 0 ? 0 : BitOperations.TrailingZeroCount(layerMask);
}
