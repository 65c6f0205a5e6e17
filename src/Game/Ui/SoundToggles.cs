using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Art;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Ui;

/// <summary>
/// The music and effects toggles for any page that offers them (the level's pause page, a settings page): each
/// is on while its channel is muted, and switching it mutes or unmutes the channel and stores the choice.
/// </summary>
public static class SoundToggles
{
    /// <summary>The music toggle left of the effects toggle, <paramref name="size"/> wide each and <paramref name="gap"/> apart.</summary>
    public static RectTransform Row(Transform parent, float size, float gap, Vector2 anchoredPosition = default)
    {
        var row = UIKit.Rect(parent, "Sound Toggles", new Vector2(size * 2f + gap, size), anchoredPosition);
        float offset = (size + gap) * 0.5f;
        ((RectTransform)Build(row, AudioManager.AudioClipType.BGM, size).Transform).AnchoredPosition = new Vector2(-offset, 0f);
        ((RectTransform)Build(row, AudioManager.AudioClipType.SFX, size).Transform).AnchoredPosition = new Vector2(offset, 0f);
        return row;
    }

    /// <summary>One toggle for <paramref name="channel"/>: "Music Toggle" for the music, "Effects Toggle" for the effects.</summary>
    public static Toggle Build(Transform parent, AudioManager.AudioClipType channel, float size)
    {
        bool music = channel == AudioManager.AudioClipType.BGM;
        var toggle = UIKit.MuteToggle(parent, music ? GameSprites.Note : GameSprites.Speaker, ButtonStyle.Ad, size);
        toggle.SceneObject.Name = music ? "Music Toggle" : "Effects Toggle";
        var binding = toggle.SceneObject.AddComponent<ToggleGlobalAudioButton>();
        binding._targetToggle = toggle;
        binding._controlChannel = channel;
        return toggle;
    }
}
