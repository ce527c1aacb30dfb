using System.Runtime.InteropServices;
using Damar.Engine.Audio;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// Plays the synthesized clips through the audio device: effects on two sources (each clip has a
/// few voices, so quick repeats overlap instead of cutting each other off) and one looping music
/// stream. Made only when the device opened; a machine without one gets a silent player instead.
/// </summary>
public sealed unsafe class RaylibSoundPlayer : ISoundPlayer, IDisposable
{
    private const int VoicesPerClip = 4;

    private sealed class Clip(Sound[] voices)
    {
        public readonly Sound[] Voices = voices;
        public int Next;
    }

    private sealed class Track(Music music, IntPtr data)
    {
        public Music Music = music;
        public readonly IntPtr Data = data;
    }

    private readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Track> tracks = new(StringComparer.Ordinal);
    private Track? playing;
    private float musicVolume = 1f;
    private bool paused;
    private Task<(string Name, byte[] Wav)[]>? tunesMaking;
    private Action<string> warn = _ => { };

    private RaylibSoundPlayer() { }

    public string? CurrentMusic { get; private set; }

    /// <summary>
    /// Opens the audio device and makes every clip; null (after a warning) when there is no device.
    /// Unless <paramref name="verbose"/>, the sound libraries' own messages are kept off the terminal,
    /// so a machine without a device shows the one warning only.
    /// </summary>
    public static RaylibSoundPlayer? TryStart(Action<string> warn, bool verbose = false)
    {
        if (verbose)
            Raylib.InitAudioDevice();
        else
        {
            SoundLibraryQuiet.Quiet();
            // The device search reports each backend that fails; the warning below says it once.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            warn("no audio device; the game runs silent");
            return null;
        }
        var player = new RaylibSoundPlayer { warn = warn };
        foreach (var name in SoundBook.EffectNames)
            player.LoadEffect(name, SoundBook.Effect(name)!, warn);
        // The tunes take a moment to write out; they are made aside and picked up by Update.
        player.tunesMaking = Task.Run(() => SoundBook.MusicNames.Select(n => (n, SoundBook.Music(n)!)).ToArray());
        return player;
    }

    private static readonly byte[] WavType = ".wav\0"u8.ToArray();

    private void LoadEffect(string name, byte[] wav, Action<string> warn)
    {
        Wave wave = Raylib.LoadWaveFromMemory(".wav", wav);
        if (!Raylib.IsWaveValid(wave))
        {
            warn($"sound '{name}' could not be made; it stays silent");
            return;
        }
        var first = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(first))
        {
            warn($"sound '{name}' could not be loaded; it stays silent");
            return;
        }
        var voices = new Sound[VoicesPerClip];
        voices[0] = first;
        for (int i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(first);
        clips[name] = new Clip(voices);
    }

    private void LoadTrack(string name, byte[] wav, Action<string> warn)
    {
        // The stream reads from this memory for as long as it plays, so it must not move: a native copy.
        IntPtr data = (IntPtr)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>((void*)data, wav.Length));
        Music music;
        fixed (byte* type = WavType)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, wav.Length);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free((void*)data);
            warn($"tune '{name}' could not be loaded; it stays silent");
            return;
        }
        music.Looping = true;
        tracks[name] = new Track(music, data);
    }

    public void Play(string clip, float volume) => PlayEffect(clip, volume);

    public void PlaySecond(string clip, float volume) => PlayEffect(clip, volume);

    private void PlayEffect(string name, float volume)
    {
        if (paused || !clips.TryGetValue(name, out var clip)) return;
        var voice = clip.Voices[clip.Next];
        clip.Next = (clip.Next + 1) % clip.Voices.Length;
        Raylib.SetSoundVolume(voice, Volume(volume));
        Raylib.PlaySound(voice);
    }

    public void PlayMusic(string clip, float volume)
    {
        musicVolume = Volume(volume);
        if (CurrentMusic == clip && playing != null)
        {
            Raylib.SetMusicVolume(playing.Music, musicVolume);
            return;
        }
        StopMusic();
        CurrentMusic = clip;
        StartCurrent();
    }

    /// <summary>Starts the track of <see cref="CurrentMusic"/> from the top, if it is made yet.</summary>
    private void StartCurrent()
    {
        if (CurrentMusic == null || !tracks.TryGetValue(CurrentMusic, out var track)) return;
        playing = track;
        Raylib.SetMusicVolume(track.Music, musicVolume);
        Raylib.PlayMusicStream(track.Music);
        if (paused) Raylib.PauseMusicStream(track.Music);
    }

    public void StopMusic()
    {
        if (playing != null) Raylib.StopMusicStream(playing.Music);
        playing = null;
        CurrentMusic = null;
    }

    public void SetMusicVolume(float volume)
    {
        musicVolume = Volume(volume);
        if (playing != null) Raylib.SetMusicVolume(playing.Music, musicVolume);
    }

    /// <summary>The window went to the background (true) or came back: the music holds its place.</summary>
    public void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        if (playing == null) return;
        if (value) Raylib.PauseMusicStream(playing.Music);
        else Raylib.ResumeMusicStream(playing.Music);
    }

    /// <summary>Feeds the music stream; once a frame.</summary>
    public void Update()
    {
        if (tunesMaking is { IsCompleted: true }) TakeTunes();
        if (playing != null && !paused) Raylib.UpdateMusicStream(playing.Music);
    }

    private void TakeTunes()
    {
        var making = tunesMaking!;
        tunesMaking = null;
        if (!making.IsCompletedSuccessfully)
        {
            warn($"the tunes could not be made; the music stays silent ({making.Exception?.GetBaseException().Message})");
            return;
        }
        foreach (var (name, wav) in making.Result) LoadTrack(name, wav, warn);
        // Music asked for while the tunes were being made starts now.
        if (playing == null) StartCurrent();
    }

    private static float Volume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    public void Dispose()
    {
        StopMusic();
        try { tunesMaking?.Wait(); }
        catch (AggregateException) { }
        tunesMaking = null;
        foreach (var clip in clips.Values)
        {
            for (int i = clip.Voices.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(clip.Voices[i]);
            Raylib.UnloadSound(clip.Voices[0]);
        }
        clips.Clear();
        foreach (var track in tracks.Values)
        {
            Raylib.UnloadMusicStream(track.Music);
            NativeMemory.Free((void*)track.Data);
        }
        tracks.Clear();
        Raylib.CloseAudioDevice();
    }
}
