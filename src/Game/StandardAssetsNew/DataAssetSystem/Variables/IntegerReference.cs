namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A setting that is either a constant or a shared <see cref="IntegerVariable"/>.</summary>
public sealed class IntegerReference : VariableReference<int, IntegerVariable>
{
    public IntegerReference()
    {
    }

    public IntegerReference(int value) : base(value)
    {
    }

    public static implicit operator int(IntegerReference reference) => reference.Value;
}
