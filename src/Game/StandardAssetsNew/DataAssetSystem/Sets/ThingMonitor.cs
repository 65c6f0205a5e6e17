using System.Globalization;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Shows how many members a <see cref="ThingRuntimeSet"/> has, rewriting the text only when the count changes.</summary>
public class ThingMonitor : Component
{
    public ThingRuntimeSet? Set;
    public Text? Text;
    public int previousCount = -1;

    protected override void OnEnable() => WriteCount();

    protected override void Update()
    {
        if (Set is null || Set.Items.Count == previousCount) return;
        WriteCount();
        previousCount = Set.Items.Count;
    }

    private void WriteCount()
    {
        // A monitor left without its set or text shows nothing rather than failing every frame.
        if (Set is null || !Text.IsAlive()) return;
        Text.Value = "There are " + Set.Items.Count.ToString(CultureInfo.InvariantCulture) + " things.";
    }
}
