using ToyHeap.Engine;

namespace ToyHeap.Game.Ui;

/// <summary>What <see cref="UIKit.Button"/> builds: the button, the label on its face and the icon before the label, if any.</summary>
public sealed record KitButton(Button Button, Text Label, Image? Icon);
