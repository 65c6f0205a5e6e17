namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared float; any difference counts as a change, and so does a NaN on either side.</summary>
public class FloatVariable : StructVariable<float>
{
    public override bool IsNewValueDifferentFromCurrentValue(float newValue) =>
        !(MathF.Abs(newValue - _value) < float.Epsilon);
}
