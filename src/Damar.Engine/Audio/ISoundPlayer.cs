namespace Damar.Engine.Audio;

/// <summary>
/// Sound output: two effect sources and one looping music source. Clips are named; the host
/// decides what a name sounds like. A player without a device accepts every call and stays silent.
/// </summary>
public interface ISoundPlayer
{
    void Play(string clip, float volume);
    void PlaySecond(string clip, float volume);
    void PlayMusic(string clip, float volume);
    void StopMusic();
    void SetMusicVolume(float volume);
    string? CurrentMusic { get; }
}
