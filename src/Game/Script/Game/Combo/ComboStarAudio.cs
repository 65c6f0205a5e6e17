using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Plays the sound of the current combo step whenever the star count changes: step 1 the list's first sound,
/// later steps the next ones, steps past the list its last. Nothing while no combo runs.
/// </summary>
public class ComboStarAudio : Component
{
    public IntegerVariable? comboCountVar;
    public IntegerVariable? levelStarCollectionVar;
    public AudioCommandVariableList? comboAudioList;
    public bool isFailedConfig;

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    protected override void OnEnable()
    {
        if (!isFailedConfig) levelStarCollectionVar!.OnValueChangedHandler += OnStarCountChanged;
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig) levelStarCollectionVar!.OnValueChangedHandler -= OnStarCountChanged;
    }

    private void OnStarCountChanged()
    {
        int combo = comboCountVar!.Value;
        if (combo == 0) return;
        int index = Math.Clamp(combo - 1, 0, comboAudioList!.Count - 1);
        comboAudioList[index]?.Execute();
    }
}
