using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Utils;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Tutorial;

/// <summary>
/// Leads a new player through the tutorial's hand-placed toys one at a time: every toy lies frozen but the next
/// one, a hand pulses over it, and the sequence waits for the pick. After the last pick it raises the win and
/// asks for the next scene. It starts the level itself, in place of the level start.
/// </summary>
public class TutorialHandler : ConfiguredComponent
{
    /// <summary>The toys of one kind, in the order the player is led to them.</summary>
    public sealed class ToyAndRootTemplate
    {
        public SceneObject? rootTemplate;
        public ToyView[] toys = [];
    }

    public ToyViewVariable? userPickToyVar;
    public ToyViewClassListVariable? activeToysListVar;
    public GameEvent? disableInputCmd;
    public GameEvent? enableInputCmd;
    public GameEvent? finishSpawnToyEvent;
    public GameEvent? readyForUserToInputEvent;
    public GameEvent? gameWinEvent;
    public WiredEvent openNextSceneCmd = new();
    public ToyAndRootTemplate[] toyAndRootList = [];

    /// <summary>Seconds of one half of the hand's pulse.</summary>
    public float scaleHandDuration = 0.5f;

    public SceneObject? handeObject;

    private readonly TaskTokenHelper _cancelToken = new();
    private readonly ClassVariableValueChangeAwaiter<ToyView> _pickAwaiter = new();

    protected override bool IsConfigFailed() =>
        base.IsConfigFailed() || Array.Exists(toyAndRootList, group => group == null || !group.rootTemplate.IsAlive());

    protected override void OnEnable()
    {
        if (isFailedConfig) return;
        _cancelToken.ClearRunningTasks();
        SetRootTemplateForToysOnScene();
        ProcessAsync(_cancelToken.Token).Forget();
    }

    protected override void OnDisable()
    {
        if (isFailedConfig) return;
        _cancelToken.ClearRunningTasks();
        _pickAwaiter.ClearExistCallback();
    }

    private void SetRootTemplateForToysOnScene()
    {
        foreach (var group in toyAndRootList)
            foreach (var toy in group.toys)
                if (toy.IsAlive()) toy.rootTemplate = group.rootTemplate;
    }

    private async Task ProcessAsync(CancellationToken token)
    {
        handeObject!.SetActive(false);
        await GameTask.NextFrame(token, this);
        await GameTask.NextFrame(token, this);
        disableInputCmd!.Raise();
        await GameTask.DelayMilliseconds(1000, token, owner: this);
        finishSpawnToyEvent!.Raise();
        readyForUserToInputEvent!.Raise();
        enableInputCmd!.Raise();
        FreezeAllToys();

        var hand = handeObject.Transform;
        foreach (var group in toyAndRootList)
        {
            foreach (var toy in group.toys)
            {
                if (toy.IsAlive()) Release(toy);
                var at = toy.IsAlive() ? toy.Transform.Position : hand.Position;
                hand.Position = new Vector3(at.X, at.Y, hand.Position.Z);
                handeObject.SetActive(true);
                var scale = hand.LocalScale;
                Tweens.ScaleLocal(hand, scale * 0.5f, scaleHandDuration, TweenEaseType.easeInOutBack).SetLoops(Tweens.Infinite, LoopType.PingPong);

                await _pickAwaiter.Start(userPickToyVar!, token);

                Tweens.Kill(hand);
                hand.LocalScale = scale;
                handeObject.SetActive(false);
                await GameTask.DelayMilliseconds(500, token, owner: this);
            }
            await GameTask.DelayMilliseconds(1000, token, owner: this);
        }
        gameWinEvent!.Raise();
        openNextSceneCmd.Invoke();
    }

    private void FreezeAllToys()
    {
        foreach (var (_, toys) in activeToysListVar!.ActiveToyMap)
            foreach (var toy in toys)
            {
                toy.SetActiveCollider(false);
                if (toy.mainRigid.IsAlive()) toy.mainRigid.IsKinematic = true;
            }
    }

    private static void Release(ToyView toy)
    {
        toy.SetActiveCollider(true);
        if (toy.mainRigid.IsAlive()) toy.mainRigid.IsKinematic = false;
    }
}
