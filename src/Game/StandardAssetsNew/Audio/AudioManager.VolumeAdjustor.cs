using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

public partial class AudioManager
{
    /// <summary>The mixer and the names of its exposed master, music and effects volumes; mutes set them to the quiet end.</summary>
    public sealed class VolumeAdjustor
    {
        public AudioMixer? mixer;
        public string masterVolumeParameterName = string.Empty;
        public string bgmVolumeParameterName = string.Empty;
        public string sfxVolumeParameterName = string.Empty;
        public float maxVolumeDB;
        public float minVolumeDB = AudioMixer.SilenceDb;

        /// <summary>True when the mixer or a parameter name is missing; mutes then change nothing.</summary>
        public bool IsFaildedConfig() =>
            mixer is null || string.IsNullOrEmpty(masterVolumeParameterName) || string.IsNullOrEmpty(bgmVolumeParameterName)
            || string.IsNullOrEmpty(sfxVolumeParameterName);

        public void Validate() { }

        public void ActiveVolumeAll(bool active) => SetActive(masterVolumeParameterName, active);

        public void ActiveVolumeBGM(bool active) => SetActive(bgmVolumeParameterName, active);

        public void ActiveVolumeSFX(bool active) => SetActive(sfxVolumeParameterName, active);

        // Without a configured mixer nothing is muted.
        public bool IsMuteAll() => IsMuted(masterVolumeParameterName);

        public bool IsMuteBGM() => IsMuted(bgmVolumeParameterName);

        public bool IsMuteSFX() => IsMuted(sfxVolumeParameterName);

        private void SetActive(string parameter, bool active)
        {
            if (IsFaildedConfig()) return;
            mixer!.SetFloat(parameter, active ? maxVolumeDB : minVolumeDB);
        }

        private bool IsMuted(string parameter) =>
            !IsFaildedConfig() && mixer!.GetFloat(parameter, out float decibels) && decibels.IsEqual(minVolumeDB, 0.01f);
    }
}
