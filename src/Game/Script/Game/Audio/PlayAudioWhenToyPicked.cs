/*
 * Listens to the picked-toy variable only while enabled and runs the audio command when a change
 * brings a living toy; a failed field check in OnBuilt keeps it from subscribing at all.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>Plays a sound each time the player picks a toy.</summary>
public class PlayAudioWhenToyPicked : Component
{
    public ToyViewVariable? userPickToyVar;
    public AudioCommand? command;
    public bool isFailedConfig;

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    protected override void OnEnable()
    {
        if (!isFailedConfig) userPickToyVar!.OnValueChangedHandler += OnPicked;
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig) userPickToyVar!.OnValueChangedHandler -= OnPicked;
    }

    private void OnPicked(ToyView? toy)
    {
        // The variable also reports changes to no toy, and those stay silent.
        if (toy.IsAlive()) command!.Execute();
    }
}
