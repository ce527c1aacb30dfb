namespace Damar.Engine.Audio;

/// <summary>A silent player that records every call, so a test can say which sounds a step played.</summary>
public sealed class RecordingSoundPlayer : ISoundPlayer
{
    private readonly List<SoundCall> calls = new();

    /// <summary>Every call in order.</summary>
    public IReadOnlyList<SoundCall> Calls => calls;

    public string? CurrentMusic { get; private set; }

    public float MusicVolume { get; private set; } = 1f;

    /// <summary>The clips played on the two effect sources, in order.</summary>
    public IReadOnlyList<string> Effects =>
        calls.Where(c => c.Action is SoundAction.Play or SoundAction.PlaySecond).Select(c => c.Clip).ToList();

    /// <summary>How often <paramref name="clip"/> was played on either effect source.</summary>
    public int CountOf(string clip) =>
        calls.Count(c => c.Action is SoundAction.Play or SoundAction.PlaySecond && c.Clip == clip);

    public void Clear() => calls.Clear();

    public void Play(string clip, float volume) => calls.Add(new SoundCall(SoundAction.Play, clip, volume));

    public void PlaySecond(string clip, float volume) => calls.Add(new SoundCall(SoundAction.PlaySecond, clip, volume));

    public void PlayMusic(string clip, float volume)
    {
        calls.Add(new SoundCall(SoundAction.PlayMusic, clip, volume));
        CurrentMusic = clip;
        MusicVolume = volume;
    }

    public void StopMusic()
    {
        calls.Add(new SoundCall(SoundAction.StopMusic, "", 0f));
        CurrentMusic = null;
    }

    public void SetMusicVolume(float volume)
    {
        calls.Add(new SoundCall(SoundAction.SetMusicVolume, CurrentMusic ?? "", volume));
        MusicVolume = volume;
    }
}
