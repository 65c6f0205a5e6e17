using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes.Home;

/// <summary>A popup page as built: the page and its panel, where the page's content goes.</summary>
public sealed record PopupParts(UIPage Page, RectTransform Panel);
