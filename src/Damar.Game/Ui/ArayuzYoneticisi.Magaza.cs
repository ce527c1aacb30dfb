namespace Damar.Game;

/// <summary>The shop's gold on the interface.</summary>
public sealed partial class ArayuzYoneticisi
{
    /// <summary>The shop header shows the gold.</summary>
    private void MagazaSuperNakitEkrani(int superNakit)
    {
        if (SahneErisimi.GmAl(this)?.magaza is { } m)
        {
            m.altinYazisi.Text = Araclar.NakitiDonustur(superNakit);
            m.TeklifleriGuncelle();
        }
    }
}
