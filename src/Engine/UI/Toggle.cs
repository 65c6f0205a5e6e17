namespace ToyHeap.Engine;

/// <summary>An on/off switch: a click flips it; <see cref="onValueChanged"/> hears real changes only, <see cref="onClick"/> every click.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private Graphic? _checkmark;

    /// <summary>The calls a click makes, in order, after it has flipped the state.</summary>
    public WiredEvent onClick { get; } = new();

    /// <summary>Called with the new value whenever <see cref="IsOn"/> changes; a set to the current value calls nothing.</summary>
    public WiredEvent<bool> onValueChanged { get; } = new();

    /// <summary>The state; setting a different value notifies <see cref="onValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>A graphic shown only while the toggle is on (it is enabled and disabled with the state).</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>Sets the state without notifying anyone.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        onClick.Invoke();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowCheckmark();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowCheckmark()
    {
        if (_checkmark.IsAlive()) _checkmark.Enabled = _isOn;
    }
}
