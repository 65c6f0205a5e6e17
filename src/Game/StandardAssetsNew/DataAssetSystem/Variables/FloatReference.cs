namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A setting that is either a constant or a shared <see cref="FloatVariable"/>.</summary>
public sealed class FloatReference : VariableReference<float, FloatVariable>
{
    public FloatReference()
    {
    }

    public FloatReference(float value) : base(value)
    {
    }

    public static implicit operator float(FloatReference reference) => reference.Value;
}
