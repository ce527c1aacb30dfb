namespace Damar.Engine.Audio;

/// <summary>The player of a machine without sound: accepts every call and plays nothing, but keeps track of the music it was asked for.</summary>
public sealed class SilentSoundPlayer : ISoundPlayer
{
    public string? CurrentMusic { get; private set; }

    public void Play(string clip, float volume) { }

    public void PlaySecond(string clip, float volume) { }

    public void PlayMusic(string clip, float volume) => CurrentMusic = clip;

    public void StopMusic() => CurrentMusic = null;

    public void SetMusicVolume(float volume) { }
}
