using ToyHeap.Engine;

namespace ToyHeap.Game.Ui;

/// <summary>What <see cref="UIKit.Pill"/> builds: the see-through panel, the icon over its left end and the label in the rest.</summary>
public sealed record PillParts(Image Panel, Image Icon, Text Label);
