/*
 * Checks which sets a SceneObjectVariable accepts and when its subscribers are told. Each test
 * builds the variable directly instead of loading it as an asset, assigns Value, and reads back
 * the value or the notifications.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.DataAssetSystem;

public class ReferenceVariableTests : GameHostTest
{
    [Fact]
    public void Every_permitted_set_notifies_also_with_the_reference_already_held()
    {
        var obj = new SceneObject("Toy");
        var variable = new SceneObjectVariable();
        var heard = new List<SceneObject?>();
        variable.OnValueChangedHandler += heard.Add;

        variable.Value = obj;
        variable.Value = obj;
        variable.Value = null;

        Assert.Equal([obj, obj, null], heard);
    }

    [Theory]
    [InlineData(true, SceneObjectVariable.ProtectType.FreeToEditInEditorAndRuntime, true)]
    [InlineData(false, SceneObjectVariable.ProtectType.FreeToEditInEditorAndRuntime, false)]
    [InlineData(true, SceneObjectVariable.ProtectType.ReadOnly, false)]
    public void Clearing_is_refused_without_null_assign_or_when_read_only(bool allowNullAssign, SceneObjectVariable.ProtectType mode, bool cleared)
    {
        var obj = new SceneObject("Toy");
        // The starting reference goes in through the field, because a set of Value would be
        // refused in ReadOnly mode.
        var variable = new SceneObjectVariable { _value = obj, allowNullAssign = allowNullAssign, protectedType = mode };
        int told = 0;
        variable.OnValueChangedHandler += _ => told++;

        variable.Value = null;

        Assert.Equal(cleared, variable.IsValueNull());
        Assert.Equal(cleared ? 1 : 0, told);
    }

    [Fact]
    public void A_destroyed_object_counts_as_no_reference()
    {
        var obj = new SceneObject("Toy");
        var variable = new SceneObjectVariable { allowNullAssign = false };
        variable.Value = obj;
        Objects.DestroyImmediate(obj);

        Assert.True(variable.IsValueNull());
        var other = new SceneObject("Other");
        Objects.DestroyImmediate(other);
        variable.Value = other;
        // With allowNullAssign false, the destroyed object is refused just as null would be, so
        // the first reference stays. Same compares references only, so it does not matter that obj
        // is destroyed too.
        Assert.Same(obj, variable.Value);
    }
}
