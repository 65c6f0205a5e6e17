using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;
using static ToyHeap.Game.StandardAssetsNew.RegisteredListener;

namespace ToyHeap.Game.Tests;

/// <summary>
/// Walks a woken listener through its lifecycle and counts the calls one notification reaches after each step:
/// woken but not started, started, disabled, enabled again, after two more disable-enable cycles, destroyed.
/// </summary>
internal static class RegistrationSequence
{
    /// <summary>The expected counts for every register and unregister choice, for each listener kind.</summary>
    public static TheoryData<string, RegisterType, UnRegisterType, int[]> Rows(params string[] kinds)
    {
        var rows = new TheoryData<string, RegisterType, UnRegisterType, int[]>();
        foreach (var kind in kinds)
        {
            rows.Add(kind, RegisterType.OnEnabled, UnRegisterType.OnDisabled, [1, 1, 0, 1, 1, 0]);
            rows.Add(kind, RegisterType.OnEnabled, UnRegisterType.OnDestroyed, [1, 1, 1, 2, 4, 0]);
            rows.Add(kind, RegisterType.OnStarted, UnRegisterType.OnDisabled, [0, 1, 0, 0, 0, 0]);
            rows.Add(kind, RegisterType.OnStarted, UnRegisterType.OnDestroyed, [0, 1, 1, 1, 1, 0]);
        }
        return rows;
    }

    public static List<int> Run(RegisteredListener listener, Func<int> notifyAndCount, Action stepFrame)
    {
        var heard = new List<int> { notifyAndCount() };

        stepFrame();
        heard.Add(notifyAndCount());

        listener.Enabled = false;
        heard.Add(notifyAndCount());

        listener.Enabled = true;
        heard.Add(notifyAndCount());

        for (int i = 0; i < 2; i++)
        {
            listener.Enabled = false;
            listener.Enabled = true;
        }
        heard.Add(notifyAndCount());

        Objects.DestroyImmediate(listener.SceneObject);
        heard.Add(notifyAndCount());
        return heard;
    }
}
