/*
 * Puts saver components on scene objects and checks what their shared variable holds as they are
 * enabled and disabled. AddSaver builds one object with its saver and returns a reader that turns
 * the variable's content into a short word, so one theory covers three kinds. Savers A and B of a
 * kind write to the same variable, which makes the order of enabling and disabling matter. The
 * second test checks that a position is published as a copy, not as a live link.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.VariableListener;

/// <summary>The savers that publish a camera, a transform or a position of the scene in a shared variable.</summary>
public class SaverTests : GameHostTest
{
    private readonly CameraVariable _camera = new();
    private readonly TransformVariable _transform = new();
    private readonly Vector3Variable _position = new();

    // Adds saver "A" or "B" of the kind at x = 1 or 2; returns it and a description of what the variable holds.
    private (Component Saver, Func<string> Held) AddSaver(string kind, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(name == "A" ? 1f : 2f, 0f, 0f);
        switch (kind)
        {
            case "camera":
                var saver = obj.AddComponent<SaveCameraToVariable>();
                (saver.targetCamera, saver.cameraVar) = (obj.AddComponent<Camera>(), _camera);
                return (saver, () => _camera.Value?.Name ?? "none");
            case "transform":
                var transformSaver = obj.AddComponent<SaveTransformToVariable>();
                transformSaver.saveToVar = _transform;
                return (transformSaver, () => _transform.Value?.SceneObject.Name ?? "none");
            default:
                var positionSaver = obj.AddComponent<SavePositionToVariable>();
                positionSaver.saveToVar = _position;
                // X alone tells the savers apart: A stands at 1 and B at 2, so 0 means a cleared
                // position, and any other value gives "?" and fails the comparison.
                return (positionSaver, () => _position.Value.X switch { 1f => "A", 2f => "B", 0f => "zero", _ => "?" });
        }
    }

    // What the variable holds after: A enabled, B enabled, A disabled, B disabled.
    [Theory]
    [InlineData("camera", new[] { "A", "B", "B", "none" })]
    [InlineData("transform", new[] { "A", "B", "B", "none" })]
    [InlineData("position", new[] { "A", "B", "zero", "zero" })]
    public void A_saver_publishes_at_enable_and_clears_at_disable_by_its_rule(string kind, string[] expected)
    {
        Component a = null!, b = null!;
        Func<string> held = null!;
        LoadScene(() =>
        {
            (a, held) = AddSaver(kind, "A");
            (b, _) = AddSaver(kind, "B");
            // B starts disabled so that the first reading belongs to A; enabling it later makes it
            // the last to publish.
            b.Enabled = false;
        });
        var seen = new List<string> { held() };

        b.Enabled = true;
        seen.Add(held());
        // B published last here. Camera and transform must still read "B", so a saver clears only
        // its own entry, while a position drops to zero even though B is still enabled.
        a.Enabled = false;
        seen.Add(held());
        b.Enabled = false;
        seen.Add(held());

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_position_saver_does_not_follow_later_moves()
    {
        SceneObject obj = null!;
        LoadScene(() =>
        {
            obj = new SceneObject("Icon");
            obj.Transform.Position = new Vector3(3f, 4f, 5f);
            obj.AddComponent<SavePositionToVariable>().saveToVar = _position;
        });

        obj.Transform.Position = Vector3.Zero;

        Assert.Equal(new Vector3(3f, 4f, 5f), _position.Value);
    }
}
