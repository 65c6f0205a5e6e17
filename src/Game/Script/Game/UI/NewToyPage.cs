using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// Presents the toys of the group the level just completed: a copy of each showcase toy, still and spinning, on
/// a grid between two marks; the OK button appears once they are all up and leads on to the next level.
/// </summary>
public class NewToyPage : ConfiguredComponent
{
    public ToyStorage? toyStorage;
    public Button? okayButton;
    public Transform? leftTopToyPos;
    public Transform? rightBottomToyPos;
    public int columnToShowToy = 2;

    /// <summary>Degrees per second about each copy's local Y axis.</summary>
    public float autoRotateToySpeed;

    /// <summary>The copies' scale, so the toys read at the page's size.</summary>
    public float showCaseScale = 1f;

    /// <summary>
    /// A pedestal's width and height as shares of the distance between two columns: when set, each toy is scaled
    /// to fit its pedestal by its own bounds instead of by <see cref="showCaseScale"/>.
    /// </summary>
    public Vector2 pedestalInColumns;

    /// <summary>The layer the copies are drawn on (a camera over the page draws it); below 0 keeps the template's.</summary>
    public int showCaseLayer = -1;

    public WiredEvent requestOpenNextLevelPageCmd = new();

    private readonly List<ToyView> _showCaseToys = new();

    /// <summary>The copies on show.</summary>
    public IReadOnlyList<ToyView> ShowCaseToys => _showCaseToys;

    protected override void OnDisable()
    {
        if (!isFailedConfig) ClearShowCase();
    }

    public void In_OnPageStartOpen()
    {
        if (!isFailedConfig) okayButton!.SceneObject.SetActive(false);
    }

    public void In_OnPageOpen()
    {
        if (!isFailedConfig) BuildShowCaseAsync().Forget();
    }

    public void In_OnUserPressOkayButton()
    {
        requestOpenNextLevelPageCmd.Invoke();
        ClearShowCase();
    }

    /// <summary>Where copy <paramref name="index"/> of <paramref name="totalToy"/> stands: rows from the top mark down, columns from the left mark across.</summary>
    public Vector3 CalculatePositionForToyByIndex(int index, int totalToy)
    {
        int columns = columnToShowToy;
        var top = leftTopToyPos!.Position;
        var bottom = rightBottomToyPos!.Position;
        int row = index / columns;
        int column = index - row * columns;
        int lastRow = (totalToy - 1) / columns;
        float y = lastRow > 0 ? top.Y - (top.Y - bottom.Y) / lastRow * row : top.Y;
        float x = columns > 1 ? top.X + (bottom.X - top.X) / (columns - 1) * column : top.X;
        return new Vector3(x, y, top.Z);
    }

    private async Task BuildShowCaseAsync()
    {
        var group = toyStorage!.GetCurrentGroupToUnlock();
        if (group == null)
        {
            okayButton!.SceneObject.SetActive(true);
            return;
        }
        var templates = group.showCaseToyList;
        for (int i = 0; i < templates.Count; i++)
        {
            if (!templates[i].IsAlive()) continue;
            var copy = Objects.Instantiate(templates[i]!);
            _showCaseToys.Add(copy);
            if (copy.mainRenderer.IsAlive()) copy.mainRenderer.Enabled = false;
            copy.Transform.Position = CalculatePositionForToyByIndex(i, templates.Count);
            copy.Transform.LocalScale *= ShowCaseFactor(copy);
            if (showCaseLayer >= 0) SetLayer(copy.Transform, showCaseLayer);
            copy.DisablePhysics();
        }
        await GameTask.NextFrame(owner: this);
        foreach (var copy in _showCaseToys)
        {
            if (!copy.IsAlive()) continue;
            if (copy.mainRenderer.IsAlive()) copy.mainRenderer.Enabled = true;
            copy.SceneObject.AddComponent<AutoRotateReactive>().rotateSpeed = new Vector3(0f, autoRotateToySpeed, 0f);
        }
        await GameTask.DelayMilliseconds(1500, owner: this);
        okayButton!.SceneObject.SetActive(true);
    }

    private float ShowCaseFactor(ToyView toy)
    {
        if (pedestalInColumns == Vector2.Zero || columnToShowToy < 2) return showCaseScale;
        float spacing = MathF.Abs(rightBottomToyPos!.Position.X - leftTopToyPos!.Position.X) / (columnToShowToy - 1);
        var pedestal = pedestalInColumns * spacing;
        return ToyBoxFit.Factor(toy, pedestal, pedestal.X * 0.05f);
    }

    private void ClearShowCase()
    {
        foreach (var copy in _showCaseToys)
            if (copy.IsAlive()) Objects.Destroy(copy.SceneObject);
        _showCaseToys.Clear();
    }

    private static void SetLayer(Transform root, int layer)
    {
        root.SceneObject.Layer = layer;
        for (int i = 0; i < root.ChildCount; i++) SetLayer(root.GetChild(i), layer);
    }
}
