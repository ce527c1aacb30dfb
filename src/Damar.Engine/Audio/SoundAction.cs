namespace Damar.Engine.Audio;

/// <summary>Which method of <see cref="ISoundPlayer"/> a <see cref="SoundCall"/> records.</summary>
public enum SoundAction
{
    Play,
    PlaySecond,
    PlayMusic,
    StopMusic,
    SetMusicVolume,
}
