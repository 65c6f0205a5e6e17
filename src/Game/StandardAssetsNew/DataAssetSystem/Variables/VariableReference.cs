using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A setting that is either a constant or a shared value variable.</summary>
public abstract class VariableReference<T, TVariable> : ICopyRemapped
    where T : struct
    where TVariable : StructVariable<T>
{
    public bool UseConstant = true;
    public T ConstantValue;
    public TVariable? Variable;

    protected VariableReference()
    {
    }

    protected VariableReference(T value)
    {
        ConstantValue = value;
    }

    /// <summary>The constant, or the variable's value; the constant again when the variable is missing.</summary>
    public T Value => UseConstant || Variable is null ? ConstantValue : Variable.Value;

    /// <summary>True when the setting asks for a variable that is not set.</summary>
    public bool IsUseVariableAndMissReference() => !UseConstant && Variable is null;

    // Each copy of a template gets its own record, as each copy of a saved component would.
    object ICopyRemapped.CopyRemapped(ObjectRemap remap) => MemberwiseClone();
}
