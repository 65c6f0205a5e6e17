/*
 * Checks that Toggle keeps its value, checkmark and two events in step. The constructor wires both
 * events to records, _changes for values and _clicks for taps, so each test can tell a change made
 * by code from one made by the user.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

public sealed class ToggleTests : HostTest
{
    private readonly Toggle _toggle;
    private readonly Image _checkmark;
    private readonly List<bool> _changes = new();
    private int _clicks;

    public ToggleTests()
    {
        var canvas = UITestObjects.Canvas("Canvas").Transform;
        var image = UITestObjects.Image("Toggle", canvas, new Vector2(200f, 200f));
        _checkmark = UITestObjects.Image("Check", image.Transform, new Vector2(100f, 100f));
        _toggle = image.SceneObject.AddComponent<Toggle>();
        _toggle.Checkmark = _checkmark;
        _toggle.onValueChanged.Add(_changes.Add);
        _toggle.onClick.Add(() => _clicks++);
    }

    [Fact]
    public void Setting_the_current_value_fires_nothing_and_a_real_change_fires_once()
    {
        // The toggle starts off, so this is no change, yet the checkmark must already be hidden.
        _toggle.IsOn = false;
        Assert.Empty(_changes);
        Assert.False(_checkmark.Enabled);

        _toggle.IsOn = true;
        _toggle.IsOn = true;
        Assert.Equal([true], _changes);
        Assert.True(_checkmark.Enabled);

        // Skips the event but still updates the checkmark, so the display cannot drift from the
        // value.
        _toggle.SetIsOnWithoutNotify(false);
        Assert.Equal([true], _changes);
        Assert.False(_checkmark.Enabled);
        // Only a click is a click.
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_tap_flips_it_and_clicks_unless_it_is_not_interactable()
    {
        var pointer = new FakePointer(Host);
        var center = UITestObjects.ScreenCenter(Host);

        pointer.Tap(center);
        _toggle.Interactable = false;
        // The second tap must leave value, changes and clicks as the first one left them.
        pointer.Tap(center);

        Assert.Equal([true], _changes);
        Assert.True(_toggle.IsOn);
        Assert.Equal(1, _clicks);
    }
}
