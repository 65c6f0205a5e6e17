/*
 * Adds game components to a bare object at run time and takes them through their whole life: two
 * frames, off, on, and destruction. ErrorLog is opened before the component is added, so errors
 * from that moment on are caught as well.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Game.Tests.Game;

/// <summary>Components added while the game runs skip the build check; with their references missing they must do nothing, silently.</summary>
public class UnwiredComponentTests : GameHostTest
{
    public static TheoryData<string, Action<SceneObject>> Components => new()
    {
        { "bar", o => o.AddComponent<ToyBoxGroup>() },
        { "input handler", o => o.AddComponent<UserInputHandler>() },
        {
            "touch panel", o =>
            {
                // Events are sent by hand in the order of a real drag, since the handlers too must
                // cope with missing references.
                var panel = o.AddComponent<InputPanel>();
                var pointer = new PointerEventData();
                panel.OnPointerDown(pointer);
                panel.OnDrag(pointer);
                panel.OnEndDrag(pointer);
                panel.OnPointerUp(pointer);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Components))]
    public void A_component_added_at_run_time_without_its_references_does_nothing(string _, Action<SceneObject> add)
    {
        using var log = new ErrorLog();
        var holder = new SceneObject("Holder");
        add(holder);
        Step(2);
        holder.SetActive(false);
        holder.SetActive(true);
        Objects.Destroy(holder);
        // Destruction completes during this step, so the log is read afterwards.
        Step();
        Assert.Empty(log.Errors);
    }
}
