/*
 * Keeps a UI toggle and the mute state of one audio channel in step. OnBuilt finds the toggle and
 * records whether that failed, and the enable, disable and start steps rely on that flag. Start
 * copies the mute state into the toggle; while enabled, a switch travels through
 * OnToggleValueChanged to SetActiveChannel and on to the manager.
 */
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A toggle bound to the mute of one channel: on while the channel is muted; switching it mutes or unmutes and stores the state.</summary>
public class ToggleGlobalAudioButton : Component
{
    public Toggle? _targetToggle;
    public AudioManager.AudioClipType _controlChannel = AudioManager.AudioClipType.SFX;
    public bool isFailedConfig;

    protected override void OnBuilt()
    {
        _targetToggle ??= GetComponent<Toggle>();
        isFailedConfig = _targetToggle is null;
    }

    public void ToggleOn() => _targetToggle!.IsOn = true;

    public void ToggleOff() => _targetToggle!.IsOn = false;

    public bool IsChannelMuted()
    {
        var manager = AudioManager.Instance;
        if (manager is null) return false;
        // A channel other than SFX or BGM reads as unmuted, and SetActiveChannel ignores it
        // likewise.
        return _controlChannel switch
        {
            AudioManager.AudioClipType.SFX => manager.IsMutingSFX,
            AudioManager.AudioClipType.BGM => manager.IsMutingBGM,
            _ => false,
        };
    }

    public void SetActiveChannel(bool active)
    {
        var manager = AudioManager.Instance;
        if (manager is null) return;
        if (_controlChannel == AudioManager.AudioClipType.SFX) manager.ActiveVolumeSFX(active);
        else if (_controlChannel == AudioManager.AudioClipType.BGM) manager.ActiveVolumeBGM(active);
    }

    public void ConfigToggleBaseOnMuteStatus() => _targetToggle!.IsOn = IsChannelMuted();

    protected override void OnEnable()
    {
        if (!isFailedConfig) _targetToggle!.onValueChanged.Add(OnToggleValueChanged);
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig) _targetToggle!.onValueChanged.Remove(OnToggleValueChanged);
    }

    protected override void Start()
    {
        if (!isFailedConfig) ConfigToggleBaseOnMuteStatus();
    }

    /// <summary>
    /// The toggle shows muted while the manager takes active, hence the negation: on gives
    /// SetActiveChannel(false).
    /// </summary>
    private void OnToggleValueChanged(bool isOn) => SetActiveChannel(!isOn);
}
