namespace ToyHeap.Game.StandardAssetsNew;

public partial class AudioManager
{
    /// <summary>The channel a command plays on: effects or background music.</summary>
    public enum AudioClipType
    {
        SFX = 0,
        BGM = 1,
    }
}
