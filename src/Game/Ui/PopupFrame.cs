using ToyHeap.Engine;

namespace ToyHeap.Game.Ui;

/// <summary>What <see cref="PageKit.Panel"/> builds: the cream panel, the ribbon across its top and the title on it.</summary>
public sealed record PopupFrame(RectTransform Panel, RectTransform Ribbon, Text Title);
