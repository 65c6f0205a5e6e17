/*
 * An increase of the collected star count should play one sound, picked from a list by the current
 * combo count. The constructor wires the component to shared variables beside an audio manager;
 * the theory then sets the combo, raises the star count and reads the played voices from the audio
 * system's recorder.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Tests.Audio;

namespace ToyHeap.Game.Tests.Game.Combo;

public class ComboStarAudioTests : GameHostTest
{
    private readonly AudioFixture _audio = new();
    private readonly IntegerVariable _combo = new();
    private readonly IntegerVariable _stars = new();
    private readonly AudioCommandVariableList _sounds = new();

    public ComboStarAudioTests()
    {
        // Pitches 1, 2 and 3 mark the items, so a recorded voice tells which one was played.
        for (int i = 0; i < 3; i++) _sounds.Value.Add(_audio.Command(0.1f, c => c.basicCfg.pitch = 1f + i));
        LoadScene(() =>
        {
            var obj = new SceneObject("Stars");
            obj.AddComponent<AudioManager>();
            var audio = obj.AddComponent<ComboStarAudio>();
            audio.comboCountVar = _combo;
            audio.levelStarCollectionVar = _stars;
            audio.comboAudioList = _sounds;
        });
        Step();
    }

    // Combo step → the list item its arrivals play; beyond the list its last item, and nothing without a combo.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(7, 2)]
    [InlineData(0, -1)]
    public void An_arrival_plays_the_sound_of_its_combo_step(int combo, int item)
    {
        _combo.Value = combo;
        // The count is put at 0 first, so that the next change is a rise of exactly one star.
        Host.Invoke(() => _stars.Value = 0);
        Host.Invoke(() => _stars.Value += 1);
        Step();
        var played = Host.GetSystem<AudioSystem>().Recorder!.Played;
        if (item < 0) Assert.Empty(played);
        else Assert.Equal(1f + item, Assert.Single(played).Voice.Pitch);
    }
}
