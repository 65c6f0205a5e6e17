using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// The way to the next toy group: shows the progress before the level just won, fills one level's worth of it,
/// then asks for the new-toy page when that level completes the group, else for the next-level page.
/// </summary>
public class ToyUnlockProgressPage : ConfiguredComponent
{
    public ToyStorage? toyStorage;

    /// <summary>The reached level (levels passed), not yet raised for the level just won.</summary>
    public IntegerVariable? userCurrentLevelVar;

    public Image? progressFillImage;
    public Text? percentText;

    /// <summary>Seconds the bar takes to fill one level's worth.</summary>
    public float fillProgressDuration;

    public WiredEvent requestOpenNewToyPageCmd = new();
    public WiredEvent requestOpenNextLevelPageCmd = new();

    private ToyTemplateGroup? _groupToUnlock;

    /// <summary>The group found when the page last started to show.</summary>
    public ToyTemplateGroup? GroupToUnlock => _groupToUnlock;

    public void In_OnPageStartOpen()
    {
        if (isFailedConfig) return;
        _groupToUnlock = toyStorage!.GetCurrentGroupToUnlock();
        if (_groupToUnlock == null)
        {
            requestOpenNextLevelPageCmd.Invoke();
            return;
        }
        Show(Progress(userCurrentLevelVar!.Value));
    }

    public void In_OnPageOpen()
    {
        if (isFailedConfig || _groupToUnlock == null) return;
        AnimateProgressAsync(_groupToUnlock.levelToUnlock).Forget();
    }

    // Runs to its end even if the page closes meanwhile.
    private async Task AnimateProgressAsync(int unlockLevel)
    {
        int userLevel = userCurrentLevelVar!.Value;
        float from = Progress(userLevel), to = Progress(userLevel + 1);
        float timer = 0f;
        while (timer < fillProgressDuration)
        {
            await GameTask.NextFrame(owner: this);
            timer += Clock.DeltaTime;
            Show(from + (to - from) * Math.Clamp(timer / fillProgressDuration, 0f, 1f));
        }
        await GameTask.DelayMilliseconds(1000, owner: this);
        if (userLevel + 1 < unlockLevel) requestOpenNextLevelPageCmd.Invoke();
        else requestOpenNewToyPageCmd.Invoke();
    }

    private float Progress(int level)
    {
        float window = toyStorage!.levelCountToUnlockGroup;
        return (window + level - _groupToUnlock!.levelToUnlock) / window;
    }

    private void Show(float progress)
    {
        percentText!.Value = $"{(int)(progress * 100f)}%";
        progressFillImage!.FillAmount = progress;
    }
}
