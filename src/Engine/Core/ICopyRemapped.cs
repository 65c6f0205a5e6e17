namespace ToyHeap.Engine;

/// <summary>Implemented by field values that hold references into a template and copy themselves for a template copy.</summary>
public interface ICopyRemapped
{
    /// <summary>A copy of this value whose references into the template point into the copy instead.</summary>
    object CopyRemapped(ObjectRemap remap);
}
