using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Plays a command on every click of the button, or the toggle, on its object.</summary>
public class ButtonClickAudio : Component
{
    public AudioCommand? audioCommand;
    private Button? _attachButton;
    private Toggle? _attachToggle;

    public bool IsFailedConfig() => (_attachButton is null && _attachToggle is null) || audioCommand is null;

    protected override void Awake()
    {
        _attachButton = GetComponent<Button>();
        _attachToggle = GetComponent<Toggle>();
        if (IsFailedConfig()) return;
        _attachButton?.onClick.Add(PlayClick);
        _attachToggle?.onClick.Add(PlayClick);
    }

    /// <summary>Plays the click.</summary>
    public void PlayClick() => AudioManager.Instance?.Play(audioCommand);
}
