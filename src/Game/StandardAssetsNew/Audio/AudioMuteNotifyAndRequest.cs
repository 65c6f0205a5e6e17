/*
 * Passes volume requests to AudioManager, then reads the mute states back from it and sends them
 * out, so listeners get the state that took effect rather than the one requested. Start sends the
 * same report once, which gives listeners their first values without a request.
 */
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Tells wired listeners the master, music and effects mute states (and their inverses) and forwards mute requests.</summary>
public class AudioMuteNotifyAndRequest : Component
{
    public WiredEvent<bool> OnMasterMuteStateChangedHandler = new();
    public WiredEvent<bool> OnMasterMuteStateChangedInvertHandler = new();
    public WiredEvent<bool> OnBGMMuteStateChangedHandler = new();
    public WiredEvent<bool> OnBGMMuteStateChangedInvertHandler = new();
    public WiredEvent<bool> OnSFXMuteStateChangedHandler = new();
    public WiredEvent<bool> OnSFXMuteStateChangedInvertHandler = new();

    /// <summary>
    /// Here true means audible: with a configured mixer, passing true makes the master event carry
    /// false and its inverse true.
    /// </summary>
    public void In_ActiveVolumeAll(bool active)
    {
        AudioManager.Instance?.ActiveVolumeAll(active);
        CheckInvokeMuteEvents();
    }

    public void In_ActiveVolumeBGM(bool active)
    {
        AudioManager.Instance?.ActiveVolumeBGM(active);
        CheckInvokeMuteEvents();
    }

    public void In_ActiveVolumesSFX(bool active)
    {
        AudioManager.Instance?.ActiveVolumeSFX(active);
        CheckInvokeMuteEvents();
    }

    public void CheckInvokeMuteEvents()
    {
        var manager = AudioManager.Instance;
        // With no manager or an incomplete mixer setup no event is invoked, so listeners keep what
        // they last received.
        if (manager is null || manager.volumeAdjustor.IsFaildedConfig()) return;
        bool master = manager.IsMutingAll;
        OnMasterMuteStateChangedHandler.Invoke(master);
        OnMasterMuteStateChangedInvertHandler.Invoke(!master);
        bool bgm = manager.IsMutingBGM;
        OnBGMMuteStateChangedHandler.Invoke(bgm);
        OnBGMMuteStateChangedInvertHandler.Invoke(!bgm);
        bool sfx = manager.IsMutingSFX;
        OnSFXMuteStateChangedHandler.Invoke(sfx);
        OnSFXMuteStateChangedInvertHandler.Invoke(!sfx);
    }

    protected override void Start() => CheckInvokeMuteEvents();
}
