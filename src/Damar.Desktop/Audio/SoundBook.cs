/*
 * Turns clip names into WAV bytes by running small synthesis recipes. The effects table pairs each
 * name with a delegate that draws into a Synth and with the buffer length; Effect finds the entry,
 * runs it on a fresh buffer and encodes the result, while Music hands its name to Tunes and
 * encodes what comes back. RaylibSoundPlayer.TryStart walks EffectNames and calls Effect at once,
 * but walks MusicNames and calls Music on a background task. Nothing is cached here, so every call
 * synthesizes the sound again and the caller must keep the bytes.
 */
namespace Damar.Desktop;

/// <summary>
/// What every sound of the game sounds like, written as code: one short effect per clip name the
/// game plays and one looping tune per continent. Clips are made once at start.
/// </summary>
public static class SoundBook
{
    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float M(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// Names are the keys the player looks up, matched exactly; a clip name without an entry plays
    /// nothing and gives no warning. Seconds must cover the latest start plus duration, because
    /// samples past the end are dropped: Genel_Bonus starts its fourth note at 3 * 0.07 = 0.21 s
    /// and ends it at 0.56 s, inside 0.6 s. A Note with two pitches glides, so Click_SwitchArti
    /// rises from M(79), about 784 Hz, to M(84), about 1047 Hz; with one pitch it holds. Volume
    /// follows the waveform in Note and Arpeggio but precedes the cutoffs in Noise.
    /// </summary>
    private static readonly (string Name, Action<Synth> Make, float Seconds)[] effects =
    [
        ("Click_SwitchArti", s => s.Note(0, 0.07f, M(79), M(84), Waveform.Square, 0.35f, 30f), 0.08f),
        ("Click_SwitchEksi", s => s.Note(0, 0.07f, M(79), M(72), Waveform.Square, 0.35f, 30f), 0.08f),
        ("Genel_AnimationClose", s => s.Noise(0, 0.22f, 0.5f, 3000f, 400f, 10f, 0.03f), 0.24f),
        ("Genel_Click1", s => { s.Note(0, 0.05f, M(88), M(84), Waveform.Sine, 0.5f, 60f); s.Noise(0, 0.015f, 0.3f, 6000f, 6000f, 200f); }, 0.06f),
        ("Genel_Bonus", s => s.Arpeggio(0, 0.07f, 0.35f, Waveform.Triangle, 0.4f, M(72), M(76), M(79), M(84)), 0.6f),
        ("Genel_Yetenek", s => { s.Arpeggio(0, 0.05f, 0.4f, Waveform.Bell, 0.3f, M(84), M(88), M(91), M(96)); s.Noise(0, 0.5f, 0.12f, 8000f, 5000f, 5f, 0.05f); }, 0.6f),
        ("Genel_EngelAcma", s => { s.Noise(0, 0.7f, 0.7f, 500f, 150f, 4f); s.Noise(0.05f, 0.4f, 0.35f, 2500f, 800f, 9f); s.Note(0, 0.5f, M(40), M(33), Waveform.Sine, 0.5f, 5f); }, 0.75f),
        ("Genel_YoneticiAlim", s => { s.Arpeggio(0, 0.1f, 0.3f, Waveform.Square, 0.25f, M(67), M(72), M(76)); s.Note(0.3f, 0.5f, M(79), Waveform.Square, 0.28f, 4f); }, 0.85f),
        ("Genel_Basamak", s => { s.Note(0, 0.1f, M(72), Waveform.Triangle, 0.4f, 12f); s.Note(0.08f, 0.16f, M(79), Waveform.Triangle, 0.4f, 10f); }, 0.26f),
        ("Genel_Cash", s => { s.Note(0, 0.12f, M(88), Waveform.Bell, 0.45f, 14f); s.Note(0.07f, 0.4f, M(95), Waveform.Bell, 0.45f, 7f); }, 0.48f),
        ("Genel_Collect", s => s.Arpeggio(0, 0.05f, 0.18f, Waveform.Pluck, 0.45f, M(76), M(81), M(88)), 0.3f),
        ("Genel_Explosion", s => { s.Noise(0, 0.9f, 0.9f, 1800f, 120f, 4.5f); s.Note(0, 0.4f, M(38), M(26), Waveform.Sine, 0.6f, 6f); }, 0.95f),
        ("Genel_Upgrade", s => { s.Note(0, 0.18f, M(67), M(79), Waveform.Triangle, 0.35f, 2f); s.Arpeggio(0.16f, 0.06f, 0.3f, Waveform.Bell, 0.3f, M(79), M(83), M(86), M(91)); }, 0.6f),
        ("Genel_ReklamGuclendirici", s => { s.Note(0, 0.4f, M(60), M(84), Waveform.Saw, 0.25f, 1f); s.Note(0.38f, 0.3f, M(84), Waveform.Bell, 0.35f, 6f); }, 0.72f),
        ("Item_Locked", s => { s.Note(0, 0.09f, M(50), Waveform.Square, 0.35f, 8f); s.Note(0.11f, 0.14f, M(46), Waveform.Square, 0.35f, 8f); }, 0.27f),
        ("Kullanildi_Guclendirici", s => { s.Noise(0, 0.35f, 0.35f, 400f, 5000f, 3f, 0.1f); s.Note(0.05f, 0.35f, M(64), M(88), Waveform.Triangle, 0.3f, 2f); }, 0.42f),
        ("Kullanildi_Katlama", s => { s.Note(0, 0.2f, M(84), Waveform.Bell, 0.4f, 10f); s.Note(0.12f, 0.35f, M(84), Waveform.Bell, 0.4f, 7f); }, 0.5f),
        ("Kullanildi_Sandik", s => { s.Noise(0, 0.12f, 0.6f, 900f, 300f, 20f); s.Arpeggio(0.1f, 0.05f, 0.3f, Waveform.Bell, 0.25f, M(86), M(90), M(93)); }, 0.5f),
        ("Notification_Genel", s => { s.Note(0, 0.25f, M(76), Waveform.Bell, 0.4f, 8f); s.Note(0.14f, 0.4f, M(72), Waveform.Bell, 0.4f, 6f); }, 0.56f),
        ("Notification_Madafaka", s => s.Arpeggio(0, 0.11f, 0.4f, Waveform.Bell, 0.35f, M(72), M(79), M(76), M(84)), 0.8f),
        ("Popup_Close", s => s.Note(0, 0.1f, M(76), M(64), Waveform.Sine, 0.45f, 18f), 0.11f),
        ("Popup_EnterMine", s => { s.Arpeggio(0, 0.09f, 0.22f, Waveform.Pluck, 0.4f, M(72), M(67), M(64), M(60)); s.Noise(0.3f, 0.3f, 0.2f, 600f, 200f, 6f); }, 0.65f),
        ("Popup_Genel", s => s.Note(0, 0.1f, M(64), M(79), Waveform.Sine, 0.45f, 16f), 0.11f),
        ("Popup_Harita_1", s => { s.Noise(0, 0.28f, 0.4f, 1200f, 4000f, 6f, 0.06f); s.Note(0.12f, 0.2f, M(74), Waveform.Pluck, 0.25f, 10f); }, 0.33f),
        ("Popup_Harita_2", s => { s.Noise(0, 0.28f, 0.4f, 4000f, 1200f, 6f, 0.06f); s.Note(0.12f, 0.2f, M(69), Waveform.Pluck, 0.25f, 10f); }, 0.33f),
        ("Popup_Koleksiyon", s => s.Arpeggio(0, 0.06f, 0.3f, Waveform.Bell, 0.32f, M(79), M(83), M(86), M(91)), 0.5f),
        ("Popup_Madafaka", s => { s.Note(0, 0.18f, M(55), M(67), Waveform.Triangle, 0.45f, 6f); s.Note(0.16f, 0.22f, M(67), M(60), Waveform.Triangle, 0.4f, 6f); }, 0.4f),
        ("Popup_Onaylama", s => { s.Note(0, 0.1f, M(72), Waveform.Triangle, 0.4f, 10f); s.Note(0.09f, 0.25f, M(79), Waveform.Triangle, 0.4f, 8f); }, 0.36f),
        ("Popup_Left", s => { s.Noise(0, 0.16f, 0.35f, 3000f, 1500f, 10f, 0.02f); s.Note(0, 0.08f, M(74), M(69), Waveform.Sine, 0.25f, 20f); }, 0.18f),
        ("Popup_Right", s => { s.Noise(0, 0.16f, 0.35f, 1500f, 3000f, 10f, 0.02f); s.Note(0, 0.08f, M(69), M(74), Waveform.Sine, 0.25f, 20f); }, 0.18f),
        ("Popup_Toplama", s => s.Arpeggio(0, 0.045f, 0.2f, Waveform.Pluck, 0.4f, M(72), M(76), M(79), M(84), M(88)), 0.42f),
        ("Purchase_Guclendirici", s => { s.Note(0, 0.08f, M(84), Waveform.Bell, 0.4f, 12f); s.Note(0.07f, 0.4f, M(91), Waveform.Bell, 0.4f, 6f); s.Note(0, 0.3f, M(60), M(72), Waveform.Triangle, 0.2f, 4f); }, 0.5f),
        ("Purchase_Gold", s => { s.Arpeggio(0, 0.06f, 0.3f, Waveform.Bell, 0.35f, M(84), M(88), M(91)); s.Noise(0.12f, 0.3f, 0.15f, 9000f, 6000f, 8f); }, 0.5f),
        ("Purchase_Sacilma", s => { for (int i = 0; i < 7; i++) s.Note(i * 0.045f, 0.14f, M(86 + (i * 5) % 9), Waveform.Bell, 0.25f, 14f); }, 0.46f),
        ("Purchase_Sandik", s => { s.Noise(0, 0.1f, 0.5f, 700f, 300f, 25f); s.Note(0.06f, 0.5f, M(72), M(84), Waveform.Triangle, 0.3f, 3f); }, 0.6f),
        ("Genel_SandikKilit", s => { s.Note(0, 0.04f, M(96), Waveform.Square, 0.3f, 60f); s.Noise(0, 0.05f, 0.5f, 5000f, 2000f, 60f); s.Note(0.06f, 0.06f, M(91), Waveform.Square, 0.25f, 50f); }, 0.14f),
        ("Genel_SandikCard", s => { s.Noise(0, 0.12f, 0.45f, 2500f, 6000f, 14f, 0.02f); s.Note(0.08f, 0.08f, M(88), Waveform.Sine, 0.3f, 25f); }, 0.18f),
        ("Genel_SandikEffect", s => { s.Note(0, 0.7f, M(72), M(96), Waveform.Sine, 0.25f, 1.5f, 0.05f); s.Noise(0, 0.7f, 0.15f, 2000f, 9000f, 2f, 0.1f); }, 0.72f),
        ("Genel_Equip", s => { s.Noise(0, 0.12f, 0.35f, 1500f, 900f, 18f); s.Note(0.07f, 0.2f, M(81), Waveform.Bell, 0.35f, 12f); }, 0.3f),
    ];

    /// <summary>The clip names that have an effect.</summary>
    public static IEnumerable<string> EffectNames => effects.Select(e => e.Name);

    /// <summary>The names of the looping tunes, one per continent.</summary>
    public static IEnumerable<string> MusicNames => Tunes.Names;

    /// <summary>WAV bytes of the effect, or null when no clip has that name.</summary>
    public static byte[]? Effect(string name)
    {
        // A linear scan is enough because the player asks for each effect once, while it starts,
        // and not when a clip is played.
        foreach (var e in effects)
        {
            // The comparison is ordinal and case-sensitive, and the first match wins, so a second
            // entry with the same name would never be reached.
            if (e.Name != name) continue;
            // A new buffer for each call keeps effects from mixing into one another, and its noise
            // generator starts from the same seed, so an effect comes out the same each time. The
            // loop flag stays off: a tail past the end is cut, not wrapped to the start.
            var s = new Synth(e.Seconds);
            // Notes and noise add to what the buffer already holds, so overlapping parts can sum
            // beyond full scale here; ToWav deals with that afterwards.
            e.Make(s);
            // The default peak of 0.85 only ever turns a sound down: a mix peaking at 1.7 is
            // halved, one peaking at 0.4 keeps its level. Half a second gives 11025 samples, so
            // 22050 data bytes after the 44-byte header.
            return s.ToWav();
        }
        // TryStart suppresses the null warning on this result, which holds only because it passes
        // names taken from EffectNames.
        return null;
    }

    /// <summary>WAV bytes of a whole loop of the tune, or null when no tune has that name.</summary>
    public static byte[]? Music(string name) => Tunes.Make(name)?.ToWav(0.7f);
}
