using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Inactive copies of template objects, handed out and taken back so short-lived effects are reused instead of
/// created and destroyed. One stack per template, last in first out, grown in batches. Belongs to its scene.
/// </summary>
public class ObjectPool : SceneSingleton<ObjectPool>
{
    public int extendAmountWhenStackEmpty = 3;
    public List<PreGeneratePoolConfig> preGeneratePool = new();
    private readonly Dictionary<SceneObject, Stack<SceneObject>> _pool = new();

    public override bool IsDontDestroyThisObject => false;

    /// <summary>An active copy of <paramref name="keyTemplate"/> from the scene's pool (made on demand), or none.</summary>
    public static SceneObject? SpawnObject(SceneObject? keyTemplate) => Instance?.Spawn(keyTemplate);

    /// <summary>Takes a copy back into the pool, when one exists.</summary>
    public static void RecyleObject(SceneObject? keyTemplate, SceneObject? cloneObject)
    {
        if (HasInstance()) Instance!.Recycle(keyTemplate, cloneObject);
    }

    /// <summary>Copies waiting for <paramref name="keyTemplate"/>; 0 when it has no stack yet.</summary>
    public int CountInactive(SceneObject keyTemplate) => _pool.TryGetValue(keyTemplate, out var stack) ? stack.Count : 0;

    public SceneObject? Spawn(SceneObject? keyTemplate)
    {
        if (keyTemplate is null || !IsTemplate(keyTemplate)) return null;
        int amount = GetNumberOfExtendWhenPoolFull(keyTemplate);
        var stack = _pool.GetValueOrDefault(keyTemplate);
        while (true)
        {
            if (stack == null || stack.Count == 0)
            {
                ExtendPool(keyTemplate, amount);
                stack = _pool[keyTemplate];
            }
            var copy = stack.Pop();
            // A copy destroyed while it waited is dropped; the next one (or a new batch) serves instead.
            if (!copy.IsAlive()) continue;
            copy.SetActive(true);
            return copy;
        }
    }

    public void Recycle(SceneObject? keyTemplate, SceneObject? cloneObject)
    {
        if (keyTemplate is null || cloneObject is null || ReferenceEquals(keyTemplate, cloneObject)) return;
        if (!IsTemplate(keyTemplate) || !_pool.TryGetValue(keyTemplate, out var stack)) return;
        stack.Push(cloneObject);
        if (cloneObject.ActiveInHierarchy) cloneObject.SetActive(false);
    }

    protected override void DoOnAwoken()
    {
        Transform.Position = default;
        foreach (var row in preGeneratePool)
            if (row.template is not null && row.count >= 1) ExtendPool(row.template, row.count);
    }

    protected override void DoOnDestroyed() => _pool.Clear();

    private void ExtendPool(SceneObject keyTemplate, int amount)
    {
        var prototype = CloneTemplateAndConfigTheInstance(keyTemplate);
        if (!_pool.TryGetValue(keyTemplate, out var stack)) _pool[keyTemplate] = stack = new Stack<SceneObject>();
        ExpandObjectStackWithPrototype(stack, prototype, amount);
    }

    private int GetNumberOfExtendWhenPoolFull(SceneObject keyTemplate)
    {
        foreach (var row in preGeneratePool)
            if (ReferenceEquals(row.template, keyTemplate)) return row.extendMoreWhenFull;
        return extendAmountWhenStackEmpty;
    }

    // The copy is made while the template is inactive, so it wakes only when it is first handed out.
    private static SceneObject CloneTemplateAndConfigTheInstance(SceneObject template)
    {
        bool wasActive = template.ActiveSelf;
        template.SetActive(false);
        var copy = InstantiateTemplate(template);
        template.SetActive(wasActive);
        copy.Name = "Clone_" + template.Name;
        copy.GetOrAddComponent<PoolRecycleHelper>().keyTemplateWasUsedToClone = template;
        return copy;
    }

    private static void ExpandObjectStackWithPrototype(Stack<SceneObject> stack, SceneObject prototype, int amount)
    {
        stack.Push(prototype);
        for (int i = 1; i < amount; i++) stack.Push(InstantiateTemplate(prototype));
    }

    private static SceneObject InstantiateTemplate(SceneObject template) => Objects.Instantiate(template);

    private static bool IsTemplate(SceneObject obj) => obj.IsTemplate;
}
