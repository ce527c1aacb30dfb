namespace Damar.Game;

/// <summary>The collection's part of the controller: the screen's button.</summary>
public sealed partial class GameManager
{
    public Koleksiyon? koleksiyon;

    /// <summary>The bottom row's collection button.</summary>
    public void KoleksiyonuAc()
    {
        if (KameraSurukleniyor() || koleksiyon == null) return;
        ButunPanelleriKapat();
        koleksiyon.KoleksiyonuAc();
    }
}
