namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared 64-bit integer; a set counts only when the value differs.</summary>
public class LongVariable : StructVariable<long>
{
    public override bool IsNewValueDifferentFromCurrentValue(long newValue) => newValue != _value;
}
