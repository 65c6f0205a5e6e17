/*
 * Each test declares a variable under a name with a factory and gets it inside a LoadScene
 * callback, which loads it; a later scene that does not refer to it unloads it. Loading puts a
 * reset-mode variable back to _initValue, and unloading clears a reference variable unless it is
 * set to keep its reference. Where notifications are counted, neither step adds one, so only the
 * test's own sets are heard. An object that must outlive a scene change has to be passed to
 * KeepAcrossLoads first.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.DataAssetSystem;

/// <summary>What loading and unloading a variable asset does, through the engine's asset catalogue.</summary>
public class VariableLoadTests : GameHostTest
{
    [Theory]
    [InlineData(IntegerVariable.ProtectType.FreeToEditInEditorAndRuntime, 7)]
    [InlineData(IntegerVariable.ProtectType.ResetToInitValueAtEnable, 3)]
    [InlineData(IntegerVariable.ProtectType.ReadOnly, 7)]
    public void Loading_resets_only_in_reset_mode_and_silently(IntegerVariable.ProtectType mode, int expected)
    {
        // The two values differ so that the result shows what happened: 3 means the load reset the
        // variable, 7 that it left it alone.
        Assets.Declare("Lives", () => new IntegerVariable { _value = 7, _initValue = 3, protectedType = mode });
        IntegerVariable variable = null!;
        int told = 0;
        LoadScene(() =>
        {
            variable = Assets.Get<IntegerVariable>("Lives");
            variable.OnValueChangedHandler += () => told++;
        });

        Assert.True(variable.IsLoaded);
        Assert.Equal(expected, variable.Value);
        Assert.Equal(0, told);
    }

    [Fact]
    public void A_reset_mode_variable_accepts_sets_until_it_is_loaded_again()
    {
        var variable = new IntegerVariable { _value = 7, _initValue = 3, protectedType = IntegerVariable.ProtectType.ResetToInitValueAtEnable };
        // The factory hands out one and the same object, so the test can watch it through two
        // loads.
        Assets.Declare("Score", () => variable);
        LoadScene(() => Assets.Get<IntegerVariable>("Score"));
        variable.Value = 10;
        Assert.Equal(10, variable.Value);

        // An empty scene refers to no asset, so the variable is unloaded. It still reads 10, which
        // shows that the reset belongs to loading and not to unloading.
        LoadScene(() => { });
        Assert.False(variable.IsLoaded);
        Assert.Equal(10, variable.Value);

        // The same asset object referred to by a later scene loads again.
        LoadScene(() => Assets.KeepAlive(variable));
        Assert.Equal(3, variable.Value);
    }

    /// <summary>
    /// The second row is cleared although allowNullAssign is false: that flag refuses a null set
    /// through Value, but does not hold back the clearing at unload.
    /// </summary>
    [Theory]
    [InlineData(SceneObjectVariable.BehaviorOnDisabled.ResetReferenceToNull, true, false)]
    [InlineData(SceneObjectVariable.BehaviorOnDisabled.ResetReferenceToNull, false, false)]
    [InlineData(SceneObjectVariable.BehaviorOnDisabled.KeepTheReferenceValue, false, true)]
    public void Unloading_a_reference_variable_forgets_the_reference_unless_told_to_keep_it(
        SceneObjectVariable.BehaviorOnDisabled behaviour, bool allowNullAssign, bool kept)
    {
        var held = new SceneObject("Held");
        // Without this the next load would destroy the object, and the row that keeps its
        // reference would be left with a destroyed one.
        Objects.KeepAcrossLoads(held);
        SceneObjectVariable variable = null!;
        int told = 0;
        Assets.Declare("Picked", () => new SceneObjectVariable { behaviorOnDisabled = behaviour, allowNullAssign = allowNullAssign });
        LoadScene(() =>
        {
            variable = Assets.Get<SceneObjectVariable>("Picked");
            variable.OnValueChangedHandler += _ => told++;
        });
        variable.Value = held;

        LoadScene(() => { });

        Assert.False(variable.IsLoaded);
        Assert.Equal(kept ? held : null, variable.Value);
        // The one notification comes from setting held; the clearing at unload is silent.
        Assert.Equal(1, told);
    }

    [Fact]
    public void A_reset_mode_reference_variable_takes_its_initial_reference_at_load()
    {
        var initial = new SceneObject("Initial");
        Assets.Declare("Focus", () => new SceneObjectVariable
        {
            _initValue = initial,
            protectedType = SceneObjectVariable.ProtectType.ResetToInitValueAtEnable,
        });
        SceneObjectVariable variable = null!;
        LoadScene(() => variable = Assets.Get<SceneObjectVariable>("Focus"));

        // Compares the reference only, so the check does not depend on the object outliving the
        // scene load.
        Assert.Same(initial, variable.Value);
    }

    [Theory]
    [InlineData(CameraVariable.BehaviorOnDisabled.ResetReferenceToNull, false)]
    [InlineData(CameraVariable.BehaviorOnDisabled.KeepTheReferenceValue, true)]
    public void Unloading_a_camera_variable_forgets_the_camera_unless_told_to_keep_it(CameraVariable.BehaviorOnDisabled behaviour, bool kept)
    {
        var cameraObject = new SceneObject("Play camera");
        Objects.KeepAcrossLoads(cameraObject);
        var camera = cameraObject.AddComponent<Camera>();
        Assets.Declare("ViewCamera", () => new CameraVariable { behaviorOnDisabled = behaviour });
        CameraVariable variable = null!;
        LoadScene(() => variable = Assets.Get<CameraVariable>("ViewCamera"));
        variable.Value = camera;

        LoadScene(() => { });

        Assert.Equal(kept ? camera : null, variable.Value);
        Assert.True(camera.IsAlive());

        // The variable never owns the camera: destroying it elsewhere just leaves no reference.
        Objects.DestroyImmediate(cameraObject);
        // True in both rows for different reasons: one variable has held null since the unload,
        // while the other still refers to a camera that is now destroyed, which counts as null.
        Assert.True(variable.IsValueNull());
    }
}
