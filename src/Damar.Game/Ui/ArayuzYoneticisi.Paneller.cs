namespace Damar.Game;

public sealed partial class ArayuzYoneticisi
{
    /// <summary>The panels shown and hidden by name.</summary>
    public enum Paneller
    {
        Depo,
        Asansor,
        MadenKuyusu,
        Yonetici,
        GenelBakis,
        Guclendirici,
        DunyaHaritasi,
        Envanter,
        Koleksiyon,
        Ayarlar,
        Magaza,
        Toplama,
        MadafakaBank,
        YetenekYoneticisi,

        /// <summary>The goals window (beyond the fourteen of the shell, a general panel).</summary>
        Hedefler,

        /// <summary>Where the income comes from (a general panel).</summary>
        GelirDokumu,
    }
}
