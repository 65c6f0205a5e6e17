/*
 * A change of the combo count makes the spawner send that many stars from the match position to
 * the icon, and each star adds one to the collected count when it lands. The constructor
 * configures a star template, then loads a scene with the icon and the spawner that copies it.
 * Tests drive everything by setting the combo variable through the host and stepping frames.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game.Combo;

/// <summary>Stars sent by the spawner from a match point to an icon, with a flight of exactly 1 s.</summary>
public class ComboStarVfxTests : GameHostTest
{
    private readonly IntegerVariable _combo = new();
    private readonly IntegerVariable _collected = new();
    private readonly Vector3Variable _match = new();
    private readonly TransformVariable _icon = new();

    public ComboStarVfxTests()
    {
        var template = SceneObject.CreateTemplate("Star").AddComponent<ComboStarVfx>();
        template.starUIPositionVar = _icon;
        template.userStarCollectedVar = _collected;
        // Equal ends of the range leave no room for chance, so each flight takes 64 frames.
        template.flyTimeDurationRangeVar = new Vector2Variable { _value = new Vector2(1f, 1f) };
        template.spawnCircleRadiusRangeVar = new Vector2Variable { _value = new Vector2(1f, 2f) };
        LoadScene(() =>
        {
            var icon = new SceneObject("Icon");
            icon.Transform.Position = new Vector3(3f, 9f, 0f);
            _icon.Value = icon.Transform;
            var spawner = new SceneObject("Spawner").AddComponent<ComboStarVfxSpawner>();
            spawner.comboCountVar = _combo;
            spawner.positionToSpawnSuccessMatchingVfxVar = _match;
            spawner.comboVfxTemplate = template;
        });
        // The match position must be set before the combo changes, as the stars start from it.
        _match.Value = new Vector3(-2f, -6f, -1f);
    }

    /// <summary>
    /// Landed stars can remain as inactive objects, so only the active ones count as flying.
    /// </summary>
    private static List<ComboStarVfx> Flying() => Objects.FindAll<ComboStarVfx>().Where(s => s.SceneObject.ActiveSelf).ToList();

    [Fact]
    public void Each_combo_step_sends_that_many_stars_that_land_on_the_icon_and_count_one_each()
    {
        Host.Invoke(() => _combo.Value = 3);
        Assert.Equal(3, Flying().Count);
        Assert.All(Flying(), s => Assert.Equal(_match.Value, s.Transform.Position));

        Step(32);
        Assert.All(Flying(), s => Assert.NotEqual(_match.Value, s.Transform.Position));
        // 32 + 31 = 63 frames, one short of the landing, so nothing may be counted yet.
        Step(31);
        Assert.Equal(0, _collected.Value);
        Step();
        Assert.Equal(3, _collected.Value);
        Assert.Empty(Flying());
        Assert.All(Objects.FindAll<ComboStarVfx>(includeInactive: true), s => Assert.Equal(new Vector3(3f, 9f, 0f), s.Transform.Position));

        Host.Invoke(() => _combo.Value = 0);
        Assert.Empty(Flying());
    }

    [Fact]
    public void A_star_deactivated_on_its_way_counts_nothing_and_the_others_fly_on()
    {
        Host.Invoke(() => _combo.Value = 2);
        Step(10);
        // 10 frames into the flight one of the two stars is switched off; the 64 frames that
        // follow carry the other past its landing.
        Host.Invoke(() => Flying()[0].SceneObject.SetActive(false));
        Step(64);
        Assert.Equal(1, _collected.Value);
    }
}
