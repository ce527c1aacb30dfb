using Damar.Engine.Core;
using Damar.Engine.Storage;

namespace Damar.Game;

/// <summary>
/// The settings for every player, kept in the settings store: the interface text size, reduced
/// motion (no shakes, pulses, flying coins or sweeps; amounts change at once), shapes and words
/// beside every colour cue, and paying cheap purchases without the question first. Each is applied
/// to the platform as it changes and again at every start.
/// </summary>
public sealed class Erisilebilirlik
{
    public const string YaziBoyutuAnahtari = "YaziBoyutu";
    public const string AzHareketAnahtari = "AzHareket";
    public const string SekillerAnahtari = "RenkYaninaSekil";
    public const string UcuzSorusuzAnahtari = "UcuzSorusuz";

    private readonly Platform platform;
    private readonly ErisimAyarlari ayarlar;
    private readonly Func<IKeyValueStore> depo;

    /// <summary>Called after any setting changed (the screens that draw a cue differently look again).</summary>
    public Action? degisti;

    public Erisilebilirlik(Platform platform, ErisimAyarlari ayarlar, Func<IKeyValueStore> depo)
    {
        this.platform = platform;
        this.ayarlar = ayarlar;
        this.depo = depo;
    }

    public IReadOnlyList<int> Boyutlar => ayarlar.yaziBoyutlari;

    /// <summary>The text size in percent: a stored value the content does not offer reads as the first one.</summary>
    public int YaziBoyutu
    {
        get
        {
            int v = depo().GetInt(YaziBoyutuAnahtari, Varsayilan);
            return ayarlar.yaziBoyutlari.Contains(v) ? v : Varsayilan;
        }
        set
        {
            if (!ayarlar.yaziBoyutlari.Contains(value)) return;
            depo().SetInt(YaziBoyutuAnahtari, value);
            Uygula();
        }
    }

    private int Varsayilan => ayarlar.yaziBoyutlari.Count > 0 ? ayarlar.yaziBoyutlari[0] : 100;

    public bool AzHareket
    {
        get => depo().GetInt(AzHareketAnahtari, 0) == 1;
        set { depo().SetInt(AzHareketAnahtari, value ? 1 : 0); Uygula(); }
    }

    /// <summary>Ore, rarity and affordability are told by a shape or a word as well as by colour.</summary>
    public bool Sekiller
    {
        get => depo().GetInt(SekillerAnahtari, 0) == 1;
        set { depo().SetInt(SekillerAnahtari, value ? 1 : 0); Uygula(); }
    }

    public bool UcuzSorusuz
    {
        get => depo().GetInt(UcuzSorusuzAnahtari, 0) == 1;
        set { depo().SetInt(UcuzSorusuzAnahtari, value ? 1 : 0); Uygula(); }
    }

    /// <summary>A purchase of <paramref name="altin"/> gold is paid without the question first.</summary>
    public bool SormadanOde(int altin) => UcuzSorusuz && altin > 0 && altin <= ayarlar.ucuzAltinSiniri;

    /// <summary>The platform takes the settings: the text scale and reduced motion (tweens end at once).</summary>
    public void Uygula()
    {
        platform.TextScale = YaziBoyutu / 100f;
        platform.ReducedMotion = AzHareket;
        platform.ShapeCues = Sekiller;
        degisti?.Invoke();
    }
}
