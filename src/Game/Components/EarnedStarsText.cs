using System.Globalization;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Components;

/// <summary>
/// The header's star count: the stars the level has earned. It follows the collected stars, but their drop to 0
/// when the claim pays them out leaves the count standing until the scene changes.
/// </summary>
public class EarnedStarsText : Component
{
    public IntegerVariable? collectedStarsVar;
    public Text? displayText;

    private int _shown = -1;

    protected override void OnEnable()
    {
        collectedStarsVar!.OnValueChangedHandler += Show;
        Show();
    }

    protected override void OnDisable() => collectedStarsVar!.OnValueChangedHandler -= Show;

    private void Show()
    {
        int stars = collectedStarsVar!.Value;
        if (stars == _shown || (stars == 0 && _shown > 0)) return;
        _shown = stars;
        displayText!.Value = stars.ToString(CultureInfo.InvariantCulture);
    }
}
