using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Ui;

/// <summary>
/// What <see cref="PageKit.Build"/> makes: the page, its panel, the content group for the page's own parts, the
/// ribbon's title, the close cross (unless left out) and the notice line (when asked for).
/// </summary>
public sealed record PageParts(UIPage Page, RectTransform Panel, RectTransform Content, Text Title, Button? Close, PageNotice? Notice);
