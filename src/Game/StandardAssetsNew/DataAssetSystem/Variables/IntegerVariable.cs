namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared 32-bit integer; a set counts only when the value differs.</summary>
public class IntegerVariable : StructVariable<int>
{
    public override bool IsNewValueDifferentFromCurrentValue(int newValue) => newValue != _value;

    public void In_Add(int amount) => Value = unchecked(Value + amount);

    public void In_Subtract(int amount) => Value = unchecked(Value - amount);

    public void In_Reset() => Value = 0;
}
