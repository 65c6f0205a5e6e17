/*
 * Looks up an audio command by index and hands it to the current audio manager; a bad index, an
 * empty slot or an absent manager gives silence, not an exception.
 */
namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Plays one of its commands by index, for wired events.</summary>
public class PlayAudioRequester : ToyHeap.Engine.Component
{
    public AudioCommand?[]? commands;

    public bool IsFailedConfig() => commands is null || commands.Length == 0;

    public AudioCommand? GetCommand(int index) =>
        commands is not null && index >= 0 && index < commands.Length ? commands[index] : null;

    public void In_RequestPlay(int audioCommandIndex)
    {
        var command = GetCommand(audioCommandIndex);
        if (command is not null) AudioManager.Instance?.Play(command);
    }
}
