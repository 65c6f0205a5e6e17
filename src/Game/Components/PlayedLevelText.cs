using System.Globalization;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Components;

/// <summary>
/// The header's level number: the level being played ("Lvl 3" for the third), read once when the scene starts, so
/// it stays while the won level counts as passed under the win pages.
/// </summary>
public class PlayedLevelText : Component
{
    /// <summary>The reached level, zero-based: the level the scene plays.</summary>
    public IntegerVariable? reachedLevelVar;
    public Text? displayText;

    protected override void Start() =>
        displayText!.Value = "Lvl " + (reachedLevelVar!.Value + 1).ToString(CultureInfo.InvariantCulture);
}
