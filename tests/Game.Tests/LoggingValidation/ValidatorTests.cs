/*
 * Checks when a component's reference fields count as missing. Configured runs the validator on
 * itself from OnBuilt and stores the result, so the scene test fills its fields inside the
 * LoadScene callback and reads the flag afterwards. The remaining tests call the validator
 * directly, without building a scene.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.LoggingValidation;

/// <summary>A component with two required references and one optional one.</summary>
public sealed class Configured : Component
{
    public GameEvent? required;
    public SceneObject? target;
    public GameEvent? optionalEvent;
    public string label = "";
    public bool isFailedConfig;

    /// <summary>
    /// True means failure. optionalEvent stays null in the scene test, so listing it here is what
    /// lets the row with both required references end as false.
    /// </summary>
    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, ["optionalEvent"]);
}

public class ValidatorTests : GameHostTest
{
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void A_missing_required_reference_fails_the_configuration_when_the_scene_is_built(bool withEvent, bool withTarget, bool failed)
    {
        Configured configured = null!;
        LoadScene(() =>
        {
            configured = new SceneObject("Configured").AddComponent<Configured>();
            configured.required = withEvent ? new GameEvent() : null;
            configured.target = withTarget ? new SceneObject("Target") : null;
        });

        Assert.Equal(failed, configured.isFailedConfig);
    }

    [Fact]
    public void A_destroyed_object_is_a_missing_reference()
    {
        var target = new SceneObject("Target");
        var configured = new Configured { required = new GameEvent(), target = target };
        Objects.DestroyImmediate(target);

        Assert.True(Validator.CheckNullAllSerializedFields(configured, null));
    }

    /// <summary>
    /// Matching is case-sensitive, and a null list contains nothing.
    /// </summary>
    [Fact]
    public void Names_in_the_ignore_list_match_exactly()
    {
        Assert.True(Validator.ContainInStringList("optionalEvent", ["a", "optionalEvent"]));
        Assert.False(Validator.ContainInStringList("OptionalEvent", ["optionalEvent"]));
        Assert.False(Validator.ContainInStringList("a", null));
    }
}
