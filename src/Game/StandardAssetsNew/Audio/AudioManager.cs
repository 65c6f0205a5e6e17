using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// The one audio service: plays commands on a pool of players that grows by one whenever all are busy, applies
/// the commands' limits and stop rules, and mutes the master, music and effects channels through the mixer's
/// exposed volumes. The music and effects mutes are kept in the stored settings. Survives scene loads.
/// </summary>
public partial class AudioManager : SceneSingleton<AudioManager>
{
    public const int CACHE_SOURCE_CONTROLL = 5;
    public const string MUTE_BGM_KEY = "AudioMuteBGM";
    public const string MUTE_SFX_KEY = "AudioMuteSGX";

    public VolumeAdjustor volumeAdjustor = new();
    private readonly List<AudioPlayer> _players = new();

    /// <summary>The players, in creation order.</summary>
    public IReadOnlyList<AudioPlayer> Players => _players;

    public bool IsMutingAll => volumeAdjustor.IsMuteAll();

    public bool IsMutingBGM => volumeAdjustor.IsMuteBGM();

    public bool IsMutingSFX => volumeAdjustor.IsMuteSFX();

    public void Play(AudioCommand? command)
    {
        if (command is null) return;
        if (IsReachLimitInstanceForCommand(command)) return;
        if (command.limitPerFrameCfg.active
            && GetNumberOfPlayerArePlayingCommandInTheDefineTime(command, Clock.Time) >= command.limitPerFrameCfg.maxInstance) return;

        if (command.stopOtherCfg.active)
            foreach (var player in _players) player.StopIfPlayAnyOfCommands(command.stopOtherCfg.others, command.stopOtherCfg.fadeOutDuration);
        if (command.stopBgmCfg.active)
            foreach (var player in _players) player.StopIfPlayingType(AudioClipType.BGM, command.stopBgmCfg.fadeOutDuration);
        if (command.stopAllCfg.active)
            foreach (var player in _players) player.Stop(command.stopAllCfg.fadeOutDuration);

        if (command.basicCfg.activePlayAudio) GetReadyPlayer().Play(command);
    }

    /// <summary>Takes the player that will sound <paramref name="command"/>, plays it and returns that player.</summary>
    public AudioPlayer PlayAndGetThePlayer(AudioCommand command)
    {
        var player = GetReadyPlayer();
        Play(command);
        return player;
    }

    public void ActiveVolumeAll(bool active)
    {
        volumeAdjustor.ActiveVolumeAll(active);
        SaveMuteSettingToDisk();
    }

    public void ActiveVolumeBGM(bool active)
    {
        volumeAdjustor.ActiveVolumeBGM(active);
        SaveMuteSettingToDisk();
    }

    public void ActiveVolumeSFX(bool active)
    {
        volumeAdjustor.ActiveVolumeSFX(active);
        SaveMuteSettingToDisk();
    }

    /// <summary>Stores the music and effects mutes (never the master). Without a configured mixer the stored states are left alone.</summary>
    public void SaveMuteSettingToDisk()
    {
        // Without a mixer there is no state to read: writing "audible" here would wipe a mute the player chose.
        if (volumeAdjustor.IsFaildedConfig()) return;
        StoredSettings.SetInt(MUTE_BGM_KEY, volumeAdjustor.IsMuteBGM() ? 1 : 0);
        StoredSettings.SetInt(MUTE_SFX_KEY, volumeAdjustor.IsMuteSFX() ? 1 : 0);
    }

    public void LoadAndApplyMuteSettingFromDisk()
    {
        int bgm = StoredSettings.GetInt(MUTE_BGM_KEY, 0);
        int sfx = StoredSettings.GetInt(MUTE_SFX_KEY, 0);
        ActiveVolumeBGM(bgm != 1);
        ActiveVolumeSFX(sfx != 1);
    }

    public AudioPlayer GetReadyPlayer()
    {
        var idle = FindIdlePlayer();
        if (idle != null) return idle;
        ExpandPlayerList(1);
        return FindIdlePlayer()!;
    }

    public AudioPlayer? FindIdlePlayer()
    {
        foreach (var player in _players)
            if (!player.IsWorking()) return player;
        return null;
    }

    public void GeneratePlayers(int amount)
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--) Objects.DestroyImmediate(Transform.GetChild(i).SceneObject);
        _players.Clear();
        ExpandPlayerList(amount);
    }

    public void ExpandPlayerList(int amount)
    {
        for (int i = 0; i < amount; i++)
        {
            var obj = new SceneObject("Player_" + _players.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            obj.AddComponent<AudioSource>();
            var player = obj.AddComponent<AudioPlayer>();
            _players.Add(player);
            obj.Transform.SetParent(Transform, keepWorldPose: false);
        }
    }

    public int GetNumberOfPlayerArePlayingCommand(AudioCommand command)
    {
        int count = 0;
        foreach (var player in _players)
            if (player.IsPlayingCommand(command)) count++;
        return count;
    }

    public int GetNumberOfPlayerArePlayingCommandInTheDefineTime(AudioCommand command, float time)
    {
        int count = 0;
        foreach (var player in _players)
            if (player.IsPlayingCommand(command) && player.IsSamePlayTime(time)) count++;
        return count;
    }

    public bool IsReachLimitInstanceForCommand(AudioCommand command)
    {
        int limit = command.limitCfg.maxInstancePertime;
        return limit > 0 && GetNumberOfPlayerArePlayingCommand(command) >= limit;
    }

    protected override void DoOnAwoken()
    {
        if (_players.Count == 0) GeneratePlayers(CACHE_SOURCE_CONTROLL);
    }

    protected override void DoOnStarted() => LoadAndApplyMuteSettingFromDisk();

    protected override void DoOnDestroyed() => SaveMuteSettingToDisk();
}
