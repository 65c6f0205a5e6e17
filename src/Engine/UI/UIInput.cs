namespace ToyHeap.Engine;

/// <summary>
/// The UI input switch. While it is off no UI element receives pointer events: no button or toggle clicks and no
/// touch panel hears presses; a press in progress is dropped without its release. Raw pointer state still updates.
/// </summary>
public static class UIInput
{
    /// <summary>On by default; the loading screen turns it off during a scene change.</summary>
    public static bool Enabled
    {
        get => EngineHost.CurrentOrNull?.FindSystem<InputSystem>()?.UIInputEnabled ?? true;
        set => InputSystem.Current.UIInputEnabled = value;
    }
}
