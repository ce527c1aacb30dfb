using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// One tile of the booster panel: a booster multiplier with its picture, lit while a booster of
/// that multiplier runs (with its time left), dimmed otherwise. The permanent factor has a tile of
/// its own that is always lit and never runs out.
/// </summary>
public sealed class GuclendiriciPrefab : Image
{
    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    public static readonly Vector2 Boyut = new(138, 130);

    /// <summary>The multiplier the tile stands for; 0 for the permanent factor's tile.</summary>
    public readonly int carpan;

    /// <summary>The booster item the tile stands for, when the catalogue has one of its multiplier.</summary>
    public Item? item;

    public GuclendiriciOgesi? guclendiriciOgesi;
    public bool active;

    /// <summary>Shown at the warehouse while the tile is lit; the permanent factor's tile has none.</summary>
    public Node? warehouseSprite;

    public readonly Image mask;
    public readonly Image fx;
    public readonly Image resim;
    public readonly Label carpanText;
    public readonly Label kalanText;

    /// <summary>Place among the tiles (0 is the permanent factor's).</summary>
    public int Sira;

    public GuclendiriciPrefab(int carpan, int resimIndex, string carpanMetni) : base("", "Guclendirici_" + carpanMetni)
    {
        this.carpan = carpan;
        Size = Boyut;
        Color = new Rgba(92, 64, 48);
        Border = Gorunum.PanelKenar;
        BorderWidth = 3f;
        Radius = 18f;
        fx = Add(new Image("boost_glow", "fx") { Size = Boyut + new Vector2(18, 18), Color = Gorunum.Altin, Visible = false });
        resim = Add(new Image("boost_picture", "resim") { Size = new Vector2(70, 70), Position = new Vector2(0, -22), Param = resimIndex });
        carpanText = Add(Gorunum.Yazi("", 34f, Gorunum.Altin));
        carpanText.Name = "carpan";
        carpanText.Text = carpanMetni;
        carpanText.Size = new Vector2(126, 36);
        carpanText.Position = new Vector2(0, 26);
        kalanText = Add(Gorunum.Yazi("", 22f));
        kalanText.DrawnKeys = ["Envanter/EtkinDegil", "Envanter/Forever"];
        kalanText.Name = "kalan";
        kalanText.Size = new Vector2(132, 28);
        kalanText.Position = new Vector2(0, 52);
        mask = Add(new Image("", "mask") { Size = Boyut, Color = new Rgba(20, 14, 10, 150), Radius = 18f });
    }

    public bool IsActive => active;

    public Item? Item => item;

    /// <summary>Lights the tile for <paramref name="guclendirici"/> (none for the permanent factor).</summary>
    public void Active(GuclendiriciOgesi? guclendirici)
    {
        if (guclendirici != null)
        {
            guclendiriciOgesi = guclendirici;
            guclendirici.prefab = this;
            if (warehouseSprite != null) warehouseSprite.Visible = true;
        }
        mask.Visible = false;
        fx.Visible = true;
        if (warehouseSprite == null) SonsuzYaz();
        active = true;
        SetText();
    }

    public void Deactive()
    {
        if (guclendiriciOgesi != null && ReferenceEquals(guclendiriciOgesi.prefab, this)) guclendiriciOgesi.prefab = null;
        guclendiriciOgesi = null;
        if (warehouseSprite != null) warehouseSprite.Visible = false;
        mask.Visible = true;
        fx.Visible = false;
        kalanText.Text = Araclar.GetTranslationText("Envanter/EtkinDegil");
        active = false;
    }

    /// <summary>The linked booster's seconds left, or the not-running text.</summary>
    public void SetText()
    {
        if (carpan == 0)
        {
            SonsuzYaz();
            return;
        }
        string metin = guclendiriciOgesi != null
            ? Araclar.ZamaniDonustur(guclendiriciOgesi.kalanGuclendirici)
            : Araclar.GetTranslationText("Envanter/EtkinDegil");
        if (kalanText.Text != metin) kalanText.Text = metin;
    }

    public void SonsuzYaz() => kalanText.Text = Araclar.GetTranslationText("Envanter/Forever");
}
