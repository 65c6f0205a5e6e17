/*
 * Subscribes to the shared combo count while enabled and launches a batch of pooled stars on a
 * change; each star then flies and returns to the pool by itself.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>Whenever the combo rises to N, sends N pooled stars from the point where the triple merged.</summary>
public class ComboStarVfxSpawner : Component
{
    public IntegerVariable? comboCountVar;
    public Vector3Variable? positionToSpawnSuccessMatchingVfxVar;
    public ComboStarVfx? comboVfxTemplate;
    public bool isFailedConfig;

    protected override void OnBuilt() => isFailedConfig = Validator.CheckNullAllSerializedFields(this, null);

    protected override void OnEnable()
    {
        if (!isFailedConfig) comboCountVar!.OnValueChangedHandler += OnComboChanged;
    }

    protected override void OnDisable()
    {
        if (!isFailedConfig) comboCountVar!.OnValueChangedHandler -= OnComboChanged;
    }

    private void OnComboChanged()
    {
        int count = comboCountVar!.Value;
        // A combo reset to 0 runs no pass; matches raising it to 1, 2, then 3 send 6 stars in
        // total.
        for (int i = 0; i < count; i++)
        {
            var copy = ObjectPool.SpawnObject(comboVfxTemplate!.SceneObject);
            if (copy == null) return;
            // Must precede the flight's start, which reads the star's current position as the
            // beginning of its curve.
            copy.Transform.Position = positionToSpawnSuccessMatchingVfxVar!.Value;
            copy.GetComponent<ComboStarVfx>()!.RandomCurveAndStartMovingAsync().Forget();
        }
    }
}
