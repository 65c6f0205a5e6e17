using System.Globalization;

namespace ToyHeap.Game.Script.Home;

/// <summary>The chest buttons' progress text, "{0}/{1}".</summary>
public static class ChestProgressText
{
    public static string Format(int progress, int full) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, full);
}
