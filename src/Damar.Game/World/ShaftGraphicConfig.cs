using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// The look of one shaft: the mine's ore on its vein, crate, pile and sparkles and the mine's rock on
/// its walls (again on every scenery change), the room and crate pictures by level and the vein by
/// layer.
/// </summary>
public sealed class ShaftGraphicConfig : Node
{
    /// <summary>Levels at which the room picture changes (room r from the r-th level on), up to 800.</summary>
    public static readonly int[] OdaEsikleri = [25, 50, 100, 200, 400, 600, 800];

    /// <summary>Levels at which the crate picture changes.</summary>
    public static readonly int[] KasaEsikleri = [10, 50, 100, 200, 400, 600, 800];

    public const int MaxSeviye = 800;

    private readonly MadenKuyusu kuyu;
    private readonly Action baslat;

    /// <summary>The notification subscribed to while shown.</summary>
    private EventManager? olaylar;

    /// <summary>The room and crate pictures in use (0..7), and the vein shown (0..2).</summary>
    public int oda, kasa, cevherSeviyesi;

    /// <summary>The glints on the ore face.</summary>
    public readonly Node kivilcim;

    public ShaftGraphicConfig(MadenKuyusu kuyu) : base("ShaftGraphicConfig")
    {
        this.kuyu = kuyu;
        baslat = Baslat;
        kivilcim = kuyu.Add(new Node("kivilcim"));
        System.Numerics.Vector2[] yerler = [new(2.7f, 0.2f), new(2.95f, -0.15f), new(2.75f, -0.35f), new(3.0f, 0.3f)];
        foreach (var y in yerler)
            kivilcim.Add(new Sprite("glint") { Position = y, Size = new System.Numerics.Vector2(0.22f, 0.22f), SortingOrder = -29, Visible = false });
        kuyu.Add(new CevherKivilcimi(kivilcim, static () => null));
    }

    protected override void OnShown()
    {
        Baslat();
        olaylar = this.Oyun()?.EventManager;
        if (olaylar != null) olaylar.OnEnvironmentUpdate += baslat;
    }

    protected override void OnHidden()
    {
        if (olaylar != null) olaylar.OnEnvironmentUpdate -= baslat;
        olaylar = null;
    }

    /// <summary>The current mine's ore and rock on this shaft.</summary>
    public void Baslat()
    {
        var oyun = this.Oyun();
        var cevre = oyun?.Cevre;
        if (cevre == null || !cevre.IsShown) return;
        var renk = cevre.CevherRengi(oyun!.GameManager?.oyunBaslatildi == true ? oyun.GameManager.maden : cevre.cevher);
        var ore = Cevre.Renk(renk.renk, cevre.cevherRengi);
        var kaya = Cevre.Renk(renk.kaya, MadenRenkleri.Kaya);
        kuyu.oda.Accent = ore;
        kuyu.oda.Tint = kaya.Mix(new Rgba(150, 110, 80), 0.35f);
        kuyu.cevherYuzu.Accent = ore;
        kuyu.Cevher.Accent = ore;
        kuyu.collect.Accent = ore;
        kuyu.kasa.Accent = ore;
        kuyu.nakitText.IconAccent = ore;
        foreach (var k in kivilcim.Children)
            if (k is Sprite g) g.Accent = ore;
    }

    /// <summary>The room and crate pictures of a level; a level beyond the last shows the first ones.</summary>
    public static (int oda, int kasa) Resimler(int seviye)
    {
        if (seviye > MaxSeviye) return (0, 0);
        return (Asama(seviye, OdaEsikleri), Asama(seviye, KasaEsikleri));
    }

    private static int Asama(int seviye, int[] esikler)
    {
        int n = 0;
        foreach (int e in esikler)
            if (seviye >= e) n++;
        return n;
    }

    public void SetShaft(int seviye)
    {
        (oda, kasa) = Resimler(seviye);
        kuyu.oda.Variant = oda;
        kuyu.kasa.Variant = kasa;
    }

    /// <summary>The vein of a layer: 0 for layers 0 to 9, 1 to 24, 2 to 29; from 30 on the vein stays as it is.</summary>
    public static int? KatmanCevherSeviyesi(int katman) => katman switch
    {
        < 0 => null,
        < 10 => 0,
        < 25 => 1,
        < 30 => 2,
        _ => null,
    };

    public void SetKatmanCevherSeviyesi(int katman)
    {
        if (KatmanCevherSeviyesi(katman) is int v) SetCevherSeviyesi(v);
    }

    /// <summary>Shows vein <paramref name="v"/> (richer specks in the walls, more crystals on the face).</summary>
    public void SetCevherSeviyesi(int v)
    {
        cevherSeviyesi = v;
        kuyu.oda.Param = v;
        kuyu.cevherYuzu.Variant = v;
    }
}
