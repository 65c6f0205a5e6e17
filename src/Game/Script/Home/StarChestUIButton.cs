/*
 * Draws the star chest on the home screen and plays pending stars into its bar. Enabling
 * subscribes to the claim event and compares the stored stars with the capacity: a full chest
 * switches to the full content, otherwise the bar is drawn and, if stars are pending, a fill
 * running over several frames starts. Disabling unsubscribes and clears that fill through the
 * token helper, as a claim does before it shows an empty bar.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Inventory;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Home;

/// <summary>
/// The star chest's home button: the chest's stars of its capacity, and the stars earned since the last visit
/// counting into the bar. They move into the chest only when the count completes.
/// </summary>
public class StarChestUIButton : ConfiguredComponent
{
    public UserStarChestInventory? starChestInventory;
    public Text? progressText;
    public Image? progressImage;
    public SceneObject? inProgressContent;
    public SceneObject? fullProgressContent;
    public GameEvent? userClaimStarChestEvent;
    public float fillStarBarDuration = 1.5f;
    internal TaskTokenHelper _token = new();

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        userClaimStarChestEvent!.Subscribe(OnClaimed);
        CheckStartFillUpStarBar();
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        userClaimStarChestEvent!.Unsubscribe(OnClaimed);
        ClearRunningTasks();
    }

    public void ClearRunningTasks() => _token.ClearRunningTasks();

    private void CheckStartFillUpStarBar()
    {
        var chest = starChestInventory!;
        int capacity = chest.StarChestCapacity;
        int stars = chest.GetStarSavedInChest();
        // Also keeps a capacity of 0 away from the divisions in the fill, since 0 stars of 0 count
        // as full.
        if (stars >= capacity)
        {
            SetFull(true);
            return;
        }
        ShowProgress(stars, capacity);
        int pending = chest.GetStarUserHasEarnMoreInLevels();
        if (pending != 0) FillAsync(stars, pending, capacity, _token.Token).Forget();
    }

    private async Task FillAsync(int stars, int pending, int capacity, CancellationToken token)
    {
        // With 990 stars, 20 pending and a capacity of 1000 the target is 1000, the same limit the
        // inventory applies when it moves them.
        int target = Math.Clamp(stars + pending, 0, capacity);
        float from = (float)stars / capacity, to = (float)target / capacity;
        float timer = 0f;
        while (timer < fillStarBarDuration)
        {
            await GameTask.NextFrame(token, owner: this);
            timer += Clock.DeltaTime;
            float k = timer / fillStarBarDuration;
            // Halfway through, 100 stars with 50 pending read 125. A last frame that oversteps the
            // duration takes k above 1, and the exact target written after the loop replaces that
            // text without another frame's wait.
            progressText!.Value = ChestProgressText.Format(stars + (int)(k * pending), capacity);
            progressImage!.FillAmount = from + Math.Clamp(k, 0f, 1f) * (to - from);
        }
        progressText!.Value = ChestProgressText.Format(target, capacity);
        progressImage!.FillAmount = to;
        starChestInventory!.MoveStarEarnedToSavedAndResetEarnedStarToZero();
        if (target >= capacity) SetFull(true);
    }

    private void OnClaimed()
    {
        // A fill still running would draw over the emptied bar on its next frame.
        ClearRunningTasks();
        ShowProgress(0, starChestInventory!.StarChestCapacity);
    }

    private void ShowProgress(int stars, int capacity)
    {
        SetFull(false);
        progressText!.Value = ChestProgressText.Format(stars, capacity);
        progressImage!.FillAmount = capacity <= 0 ? 1f : (float)stars / capacity;
    }

    private void SetFull(bool full)
    {
        inProgressContent!.SetActive(!full);
        fullProgressContent!.SetActive(full);
    }
}
