namespace ToyHeap.Engine;

/// <summary>Who answers the stand-in store's purchase card.</summary>
public enum TestStoreBuyer
{
    /// <summary>A person: the card stays until its Buy or Cancel button is pressed.</summary>
    Person,
    /// <summary>Confirms every purchase in the frame after it was asked for.</summary>
    Confirms,
    /// <summary>Cancels every purchase in the frame after it was asked for.</summary>
    Cancels,
}
