using System.Collections;

namespace ToyHeap.Game.Scenes;

/// <summary>Runs a scene build written in steps all at once, for the callers that want the whole scene now.</summary>
public static class SceneSteps
{
    public static void RunAll(IEnumerator steps)
    {
        while (steps.MoveNext()) { }
    }
}
