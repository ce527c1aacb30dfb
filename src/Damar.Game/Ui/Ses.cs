using Damar.Engine.Audio;
using Damar.Engine.Scene;
using Damar.Engine.Storage;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The sound and music player: one looping music source and two effect sources, with the
/// effects and music volumes kept in the store. Every sound of the game goes through here.
/// </summary>
public sealed class Ses : Node
{
    public const string SesKontrolAnahtari = "SesKontrol";
    public const string MuzikKontrolAnahtari = "MuzikKontrol";
    public const string LastMusicAnahtari = "LastMusic";

    public const float VarsayilanMuzik = 0.2f;
    public const float VarsayilanSes = 1f;

    /// <summary>Started with its scene (and not yet let go): the scene's objects play through it.</summary>
    public bool Basladi { get; private set; }

    private readonly ISoundPlayer oynatici;
    private readonly IKeyValueStore depo;

    public AudioConfig? audioConfig;

    /// <summary>Volume of the music source (the looping track).</summary>
    public float muzikKaynagi { get; private set; } = 1f;

    /// <summary>Volume of the first effects source.</summary>
    public float sesKaynagi { get; private set; } = 1f;

    /// <summary>Volume of the second effects source (the delayed sound of a pair); it follows the first.</summary>
    public float sesKaynagi2 => sesKaynagi;

    public Slider? sound_Slider;
    public Slider? music_Slider;

    public bool muzigiKapat;
    public bool sesiKapat;

    /// <summary>Told the new mute state of the music and of the sounds.</summary>
    public Action<bool>? muziginSesiniKapat;
    public Action<bool>? sesinSesiniKapat;

    private bool ilkKare = true;

    public Ses(ISoundPlayer oynatici, IKeyValueStore depo) : base("Ses")
    {
        this.oynatici = oynatici;
        this.depo = depo;
    }

    public int LastMusic
    {
        get => depo.GetInt(LastMusicAnahtari, 0);
        set => depo.SetInt(LastMusicAnahtari, value);
    }

    public float MuzikKontrol
    {
        get => depo.GetFloat(MuzikKontrolAnahtari, VarsayilanMuzik);
        set => depo.SetFloat(MuzikKontrolAnahtari, value);
    }

    public float SesKontrol
    {
        get => depo.GetFloat(SesKontrolAnahtari, VarsayilanSes);
        set => depo.SetFloat(SesKontrolAnahtari, value);
    }

    /// <summary>Starts: the scene's objects play through it, and the stored continent's music begins.</summary>
    public void Baslat()
    {
        Basladi = true;
        muzikKaynagi = Math.Clamp(MuzikKontrol, 0f, 1f);
        sesKaynagi = Math.Clamp(SesKontrol, 0f, 1f);
        music_Slider?.SetWithoutNotify(muzikKaynagi);
        sound_Slider?.SetWithoutNotify(sesKaynagi);
        int son = LastMusic;
        PlayMusic(son is >= 0 and <= 2 ? (AudioIDs)son : AudioIDs.Music_ForestContinent);
    }

    public void Birak() => Basladi = false;

    protected override void Update(float dt)
    {
        if (!ilkKare) return;
        ilkKare = false;
        float muzik = MuzikKontrol;
        if (muzikKaynagi != muzik || (music_Slider != null && music_Slider.Value != muzik)) MuzigiAyarla(muzik);
        float ses = SesKontrol;
        if (sesKaynagi != ses || (sound_Slider != null && sound_Slider.Value != ses)) SesiAyarla(ses);
        // A stored volume of 0 is what a mute leaves behind: show it as muted again.
        muzigiKapat = muzikKaynagi <= 0;
        sesiKapat = sesKaynagi <= 0;
        muziginSesiniKapat?.Invoke(muzigiKapat);
        sesinSesiniKapat?.Invoke(sesiKapat);
    }

    // ---- effects ----

    /// <summary>Plays <paramref name="ilk"/> now and <paramref name="ikinci"/> after <paramref name="bekleme"/> seconds.</summary>
    public void Oynat(AudioIDs ilk, AudioIDs ikinci = AudioIDs.Tamamlanmadi, float bekleme = 0f)
    {
        if (IsShown) StartRoutine(Play(ilk, ikinci, bekleme));
        else
        {
            // Not on screen (the scene is still being built): no delayed sound is possible.
            Cal(ilk, ikinciKaynak: false);
            if (bekleme <= 0) Cal(ikinci, ikinciKaynak: true);
        }
    }

    /// <summary>The sound pair as a routine the caller runs.</summary>
    public IEnumerator<Wait> Play(AudioIDs ilk, AudioIDs ikinci, float bekleme)
    {
        Cal(ilk, ikinciKaynak: false);
        if (ikinci == AudioIDs.Tamamlanmadi) yield break;
        if (bekleme > 0) yield return Wait.Seconds(bekleme);
        Cal(ikinci, ikinciKaynak: true);
    }

    private void Cal(AudioIDs id, bool ikinciKaynak)
    {
        if (id == AudioIDs.Tamamlanmadi || !Enum.IsDefined(id)) return;
        string klip = id.ToString();
        float hacim = (ikinciKaynak ? sesKaynagi2 : sesKaynagi) * Olcek(klip);
        if (sesiKapat) hacim = 0;
        if (ikinciKaynak) oynatici.PlaySecond(klip, hacim);
        else oynatici.Play(klip, hacim);
    }

    private float Olcek(string klip)
    {
        var liste = audioConfig?.audios;
        if (liste == null || liste.Count == 0) return 1f;
        foreach (var satir in liste)
            if (satir.klip == klip) return satir.sesSeviyesi;
        return liste.Count > 4 ? audioConfig!.GetAudio(klip).sesSeviyesi : 1f;
    }

    // ---- music ----

    public void PlayMusic(AudioIDs name)
    {
        string klip = name.ToString();
        if (oynatici.CurrentMusic == klip) return;
        oynatici.PlayMusic(klip, MuzikHacmi(klip));
        LastMusic = (int)name;
    }

    /// <summary>Stores the continent whose music plays when the game screen is next created.</summary>
    public void SetMusic(Kita kita)
    {
        if ((int)kita is >= 0 and <= 2) LastMusic = (int)kita;
    }

    private float MuzikHacmi(string klip) => muzigiKapat ? 0f : muzikKaynagi * Olcek(klip);

    private void MuzikHacminiUygula()
    {
        var klip = oynatici.CurrentMusic;
        if (klip != null) oynatici.SetMusicVolume(MuzikHacmi(klip));
    }

    // ---- volumes ----

    public void MuzigiAyarla(float volume)
    {
        music_Slider?.SetWithoutNotify(volume);
        muzikKaynagi = Math.Clamp(volume, 0f, 1f);
        MuzikHacminiUygula();
    }

    public void SesiAyarla(float volume)
    {
        sound_Slider?.SetWithoutNotify(volume);
        sesKaynagi = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>A volume slider moved: true for the music slider, false for the effects slider.</summary>
    public void SetVolume(bool music)
    {
        if (music)
        {
            if (music_Slider == null) return;
            muzikKaynagi = music_Slider.Value;
            MuzikHacminiUygula();
            MuzikKontrol = muzikKaynagi;
        }
        else
        {
            if (sound_Slider == null) return;
            sesKaynagi = sound_Slider.Value;
            SesKontrol = sesKaynagi;
        }
    }

    /// <summary>Flips the music's mute; the stored volume becomes the one the new state means.</summary>
    public void MuzigiKapat()
    {
        muzigiKapat = !muzigiKapat;
        if (!muzigiKapat && muzikKaynagi <= 0) MuzigiAyarla(VarsayilanMuzik);
        MuzikHacminiUygula();
        MuzikKontrol = muzigiKapat ? 0f : muzikKaynagi;
        muziginSesiniKapat?.Invoke(muzigiKapat);
    }

    /// <summary>Flips the sounds' mute; the stored volume becomes the one the new state means.</summary>
    public void SesiKapat()
    {
        sesiKapat = !sesiKapat;
        if (!sesiKapat && sesKaynagi <= 0) SesiAyarla(VarsayilanSes);
        SesKontrol = sesiKapat ? 0f : sesKaynagi;
        sesinSesiniKapat?.Invoke(sesiKapat);
    }
}
