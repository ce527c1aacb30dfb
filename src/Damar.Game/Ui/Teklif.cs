using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// How an offer looks against the purse: payable, in its own colour with a white price; not
/// payable, greyed with its price in the colour of the currency that is short. The button stays
/// pressable either way, so a tap on an offer that cannot be paid says why.
/// </summary>
public static class Teklif
{
    /// <summary>The colour of the price of an offer that the purse cannot pay, by currency.</summary>
    public static readonly Rgba EksikAltin = Gorunum.Altin;

    /// <summary>Paints <paramref name="dugme"/> and its <paramref name="fiyat"/> for a purse that covers the price or not.</summary>
    public static void Goster(Button dugme, Rgba renk, Label? fiyat, bool odenebilir, Rgba eksikRenk)
    {
        dugme.Color = odenebilir ? renk : Gorunum.Gri;
        if (fiyat != null) fiyat.Color = odenebilir ? Rgba.White : eksikRenk;
    }

    /// <summary>The offer is shown as payable (its button in its own colour).</summary>
    public static bool Odenebilir(Button dugme) => dugme.Color != Gorunum.Gri;
}
