namespace ToyHeap.Engine;

/// <summary>Yielded from a routine: waits <see cref="Seconds"/> of game time (real time when unscaled); 0 waits one frame.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds, bool unscaled = false)
    {
        Seconds = seconds;
        Unscaled = unscaled;
    }

    public float Seconds { get; }
    public bool Unscaled { get; }
}
