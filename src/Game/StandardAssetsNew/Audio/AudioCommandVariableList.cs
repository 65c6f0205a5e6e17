namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared list of audio commands, such as one sound per combo step.</summary>
public class AudioCommandVariableList : ClassListVariable<AudioCommand>
{
}
