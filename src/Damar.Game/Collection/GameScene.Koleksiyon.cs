using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class GameScene
{
    public Koleksiyon Koleksiyon { get; private set; } = null!;

    /// <summary>The collection screen, its bottom-row button, and the outfits' effect on the buildings.</summary>
    private void KoleksiyonuKur()
    {
        var gm = GameManager;
        var k = ArayuzYoneticisi.Add(new Koleksiyon
        {
            cardContainer = content.cardContainer,
            kartConfigs = content.kartConfigs,
            ses = Ses,
            bildirim = Bildirim,
            arayuz = ArayuzYoneticisi,
        });
        Koleksiyon = k;
        gm.koleksiyon = k;
        ArayuzYoneticisi.panel.paneller.Add((ArayuzYoneticisi.Paneller.Koleksiyon, k));
        k.binalariGuncelle = gm.UpdateBuildsProperties;
        k.baslatildi = () => gm.initialized;
        // One receiver a crew: the controller dresses whatever workers the mine has at that moment.
        k.madenciKiyafetiniDegistir.Add((_, _, _) => gm.KiyafetleriYenile(KiyafetTipi.Madenci));
        k.asistanKiyafetiniDegistir = (_, _, _, _) => gm.KiyafetleriYenile(KiyafetTipi.Asistan);
        k.tasiyiciKiyafetiniDegistir.Add((_, _, _) => gm.KiyafetleriYenile(KiyafetTipi.Tasiyici));

        Model.kiyafetEtkisi = k.KiyafetEtkisiniAl;
        Model.ilaveEtki = k.GetIlaveEtki;
        gm.giyilenKiyafet = tip => k.GetActiveCard(tip)?.CardItem is { } item ? new GiyilenKiyafet(item.nadirlik, item.cardName) : GiyilenKiyafet.Baslangic;
        ArayuzYoneticisi.giyilenKiyafet = p =>
        {
            var tip = p switch { Position.Asansor => KiyafetTipi.Asistan, Position.Depo => KiyafetTipi.Tasiyici, _ => KiyafetTipi.Madenci };
            var item = k.GetActiveCard(tip)?.CardItem;
            return item == null ? ("Kart/Baslangic", Nadirlik.Siradan) : (item.GetTranslationName(), item.nadirlik);
        };

        var buton = AltButonEkle("KoleksiyonButonu", "Koleksiyon/Buton", "outfit_card", Gorunum.Mor, gm.KoleksiyonuAc, 50);
        // The button shows the legendary miner's outfit, the one to hope for.
        buton.Find<Image>("KoleksiyonButonuIkonu")!.Param = KartResmi.Kod(KiyafetTipi.Madenci, Nadirlik.Efsanevi, CardName.Altin);
    }
}
