/*
 * Checks which element receives a tap when several lie under the pointer. The constructor builds
 * the shared scene, each case changes one part of it, and a fake pointer then taps the centre. The
 * outcome is read from two records: the names in _clicks and the events the panel's
 * PointerRecorder wrote down. Checking both shows whether a tap that clicked nothing was swallowed
 * or went through to the panel.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

/// <summary>
/// One screen for every case: a back canvas with a full-screen touch panel and, in a nested canvas above it, two
/// overlapping buttons (the later sibling on top); a front canvas with a popup button inside a canvas group.
/// Every element covers the screen's centre, where the tap lands.
/// </summary>
public sealed class PointerHitTests : HostTest
{
    private readonly Canvas _back;
    private readonly Canvas _row;
    private readonly Canvas _front;
    private readonly CanvasGroup _popupGroup;
    private readonly PointerRecorder _panel;
    private readonly Dictionary<string, Button> _buttons = new();
    private readonly List<string> _clicks = new();

    public PointerHitTests()
    {
        _back = UITestObjects.Canvas("Back", sortOrder: 0);
        _panel = UITestObjects.FullScreenImage("Touch panel", _back.Transform).SceneObject.AddComponent<PointerRecorder>();
        // Nested under the back canvas and added after the panel, so its buttons lie over the
        // panel while the front canvas still covers both.
        _row = UITestObjects.Canvas("Row", parent: _back.Transform);
        AddButton("Lower", _row.Transform);
        AddButton("Upper", _row.Transform);

        _front = UITestObjects.Canvas("Front", sortOrder: 1);
        var popup = UITestObjects.Rect("Popup group", _front.Transform, new Vector2(600f, 600f));
        _popupGroup = popup.SceneObject.AddComponent<CanvasGroup>();
        AddButton("Popup", popup);
        // Hidden at first, so the cases without a popup see only the back canvas. Those that need
        // it switch it on themselves.
        popup.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The listener captures the name, so _clicks tells which button was clicked and in what order.
    /// </summary>
    private void AddButton(string name, Transform parent)
    {
        var button = UITestObjects.Button(name, parent, new Vector2(300f, 300f));
        button.onClick.Add(() => _clicks.Add(name));
        _buttons[name] = button;
    }

    /// <summary>
    /// A null click with an unpressed panel means the tap was absorbed: a button that is not
    /// interactable still blocks what lies below it. A fully transparent group still takes taps;
    /// only BlocksRaycasts lets them through.
    /// </summary>
    [Theory]
    [InlineData("later sibling is on top", "Upper", false)]
    [InlineData("sibling order changed", "Lower", false)]
    [InlineData("front canvas shown", "Popup", false)]
    [InlineData("front canvas sorted below", "Upper", false)]
    [InlineData("front canvas turned off", "Upper", false)]
    [InlineData("popup group transparent", "Popup", false)]
    [InlineData("popup group lets raycasts through", "Upper", false)]
    [InlineData("popup group not interactable", null, false)]
    [InlineData("upper button not interactable", null, false)]
    [InlineData("upper button disabled", "Lower", false)]
    [InlineData("buttons hidden", null, true)]
    [InlineData("nested canvas turned off", null, true)]
    [InlineData("ui input off", null, false)]
    [InlineData("ui input off over the panel", null, false)]
    public void Tap_reaches_the_top_most_target_that_takes_it(string situation, string? clicked, bool panelPressed)
    {
        // The button's parent is the object carrying the canvas group, the one the constructor
        // deactivated.
        var popup = _buttons["Popup"].Transform.Parent!.SceneObject;
        // "later sibling is on top" has no branch because it tests the scene as built.
        switch (situation)
        {
            case "sibling order changed": _buttons["Upper"].Transform.SetAsFirstSibling(); break;
            case "front canvas shown": popup.SetActive(true); break;
            case "front canvas sorted below": popup.SetActive(true); _front.SortOrder = -1; break;
            case "front canvas turned off": popup.SetActive(true); _front.Enabled = false; break;
            case "popup group transparent": popup.SetActive(true); _popupGroup.Alpha = 0f; break;
            case "popup group lets raycasts through": popup.SetActive(true); _popupGroup.BlocksRaycasts = false; break;
            case "popup group not interactable": popup.SetActive(true); _popupGroup.Interactable = false; break;
            case "upper button not interactable": _buttons["Upper"].Interactable = false; break;
            // With the button and its image both off, nothing of "Upper" is left to hit, so the
            // tap lands on "Lower" instead of being absorbed.
            case "upper button disabled": _buttons["Upper"].Enabled = false; _buttons["Upper"].GetComponent<Image>()!.Enabled = false; break;
            case "buttons hidden": _buttons["Upper"].SceneObject.SetActive(false); _buttons["Lower"].SceneObject.SetActive(false); break;
            case "nested canvas turned off": _row.Enabled = false; break;
            case "ui input off": UIInput.Enabled = false; break;
            // Turning the row off bares the panel, which would otherwise record "down" and "up",
            // as in the case above. Its silence shows that the switch stops pointer handlers as
            // well as clicks.
            case "ui input off over the panel": _row.Enabled = false; UIInput.Enabled = false; break;
        }

        new FakePointer(Host).Tap(UITestObjects.ScreenCenter(Host));

        Assert.Equal(clicked == null ? [] : [clicked], _clicks);
        Assert.Equal(panelPressed ? ["down", "up"] : [], _panel.Events);
    }

    [Fact]
    public void Raycast_names_the_graphic_on_top()
    {
        var ui = Host.GetSystem<UISystem>();
        var center = UITestObjects.ScreenCenter(Host);

        Assert.Equal("Upper", ui.Raycast(center)?.Name);
        // The buttons span 150 pixels around (270, 480), so (5, 5) meets only the panel. The point
        // at x = -5 is off the screen and hits nothing.
        Assert.Equal("Touch panel", ui.Raycast(new Vector2(5f, 5f))?.Name);
        Assert.Null(ui.Raycast(new Vector2(-5f, 5f)));
    }
}
