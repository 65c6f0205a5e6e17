using System.Globalization;

namespace ToyHeap.Game.Script.Shop;

/// <summary>The amount texts of tiles and popups.</summary>
internal static class ShopTexts
{
    /// <summary>"x{0}".</summary>
    public static string Times(int amount) => "x" + amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>"{0}h".</summary>
    public static string Hours(int hours) => hours.ToString(CultureInfo.InvariantCulture) + "h";
}
