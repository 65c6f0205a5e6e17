using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// The magnet booster, applied by the level start when armed: a magnet flies in, draws a number of whole triads
/// out of the pile one toy after another, and flies away with them. It raises no match.
/// </summary>
public class PreGameMagnetBoosterAffector : ConfiguredComponent
{
    private const float OffScreenDistance = 7f;

    public BooleanVariable? activeMagnetBoosterVar;
    public IntegerVariable? takeoutTriadCountVar;
    public ToyViewClassListVariable? activeToyList;
    public SceneObject? magnetTemplate;
    public float flyInOutDuration = 1f;
    public float takeToyInterval = 0.1f;
    public float toyFlyToMagnetDuration = 0.3f;
    public float randomRadiusAroundMagnet = 0.5f;

    /// <summary>Carries the chosen triads away when the booster is armed; completes at once when it is not.</summary>
    public async Task ProcessAffecting()
    {
        if (!activeMagnetBoosterVar!.Value) return;

        var centre = Transform.Position;
        var magnet = Objects.Instantiate(magnetTemplate!);
        magnet.Transform.Position = centre - new Vector3(OffScreenDistance, 0f, 0f);
        Tweens.MoveWorld(magnet.Transform, centre, flyInOutDuration, TweenEaseType.easeOutExpo);
        await GameTask.Delay(flyInOutDuration, owner: this);

        var toys = GetListOfToyToDestroy();
        foreach (var toy in toys)
        {
            // Out of physics for good: nothing can push it, pick it or shuffle it on its way. A toy made of
            // several parts loses them all; one left behind would sweep through the pile as a static wall.
            foreach (var part in toy.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true))
                Objects.Destroy(part);
            Objects.Destroy(toy.mainRigid);
            var around = centre + GameRandom.InsideUnitSphere * randomRadiusAroundMagnet;
            Tweens.MoveWorld(toy.Transform, around, toyFlyToMagnetDuration);
            await GameTask.Delay(takeToyInterval, owner: this);
        }
        await GameTask.Delay(toyFlyToMagnetDuration, owner: this);

        foreach (var toy in toys)
            if (toy.IsAlive()) toy.Transform.SetParent(magnet.Transform, keepWorldPose: true);
        Tweens.MoveWorld(magnet.Transform, centre + new Vector3(OffScreenDistance, 0f, 0f), flyInOutDuration, TweenEaseType.easeOutExpo);
        await GameTask.Delay(flyInOutDuration, owner: this);

        // The toys go with the magnet and leave the ground as they are destroyed.
        Objects.Destroy(magnet);
        activeMagnetBoosterVar.Value = false;
    }

    /// <summary>
    /// The toys the magnet takes: every toy on the ground when its target (three per triad) reaches the pile;
    /// otherwise three untaken toys of each kind in the kinds' order, round after round, so only whole triads go.
    /// </summary>
    public List<ToyView> GetListOfToyToDestroy()
    {
        int target = 3 * takeoutTriadCountVar!.Value;
        var chosen = new List<ToyView>();
        var ground = activeToyList!;
        if (target >= ground.Count)
        {
            foreach (var toy in ground.Value)
                if (toy.IsAlive()) chosen.Add(toy!);
            return chosen;
        }

        var takenOfKind = new Dictionary<SceneObject, int>(ReferenceEqualityComparer.Instance);
        bool tookInRound = true;
        while (chosen.Count < target && tookInRound)
        {
            tookInRound = false;
            foreach (var (kind, toys) in ground.ActiveToyMap)
            {
                if (chosen.Count >= target) break;
                int taken = takenOfKind.GetValueOrDefault(kind);
                if (toys.Count - taken < 3) continue;
                chosen.Add(toys[taken]);
                chosen.Add(toys[taken + 1]);
                chosen.Add(toys[taken + 2]);
                takenOfKind[kind] = taken + 3;
                tookInRound = true;
            }
        }
        return chosen;
    }
}
