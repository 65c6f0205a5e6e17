using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Ui;

/// <summary>
/// What <see cref="PopupKit.Page"/> builds: the page, its panel, the content group over the panel that rises in
/// after the ribbon, and the ribbon's title.
/// </summary>
public sealed record PopupParts(UIPage Page, RectTransform Panel, RectTransform Content, Text Title);
