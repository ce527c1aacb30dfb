using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The collect panel of the offline earnings: the time away and the amount, what a full storage
/// period holds, and the buttons to collect, to double for a reward, to triple for gold, and (once
/// multiplied) to claim.
/// </summary>
public sealed class ToplamaPaneli
{
    public readonly Panel pencere;
    /// <summary>"While you were away for", over <see cref="sure"/>.</summary>
    public readonly Label uzakta;
    public readonly Label sure;
    public readonly Label nakit;
    public readonly Label tamDepolama;

    /// <summary>How much of the amount is ore the shafts held at the last save (their containers start empty).</summary>
    public readonly Label kuyulardan;
    public readonly Image yonetici;
    public readonly UiNode katlama;
    public readonly Label onceki;
    public readonly Label sonraki;
    public readonly Button topla;
    public readonly Button ikiKat;
    public readonly Button ucKat;
    public readonly Button al;
    public readonly Label ikiKatYazi;
    public readonly Label ucKatYazi;
    public readonly Label ucKatFiyati;

    /// <summary>How the time away was counted: the idle rate, the seconds, the limit, the factor and each booster's share.</summary>
    public readonly DokumListesi makbuz;

    public ToplamaPaneli(Action topla, Action ikiKat, Action ucKat)
    {
        var boyut = new Vector2(640, 1100);
        pencere = Gorunum.Pencere("Toplama/Baslik", boyut, topla);
        pencere.Name = "Toplama";
        pencere.Position = new Vector2(360, 660);
        pencere.BlocksInput = true;
        pencere.Visible = false;

        yonetici = pencere.Add(new Image("helmet", "yonetici") { Size = new Vector2(110, 110), Position = new Vector2(0, -412) });
        uzakta = pencere.Add(Gorunum.Yazi("Toplama/Uzakta", 30f, Gorunum.Murekkep, kontur: false));
        uzakta.Name = "uzakta";
        uzakta.Size = new Vector2(560, 40);
        uzakta.Position = new Vector2(0, -322);
        sure = pencere.Add(Gorunum.Yazi("", 34f, Gorunum.Seritt, kontur: false));
        sure.Name = "sure";
        sure.Size = new Vector2(400, 44);
        sure.Position = new Vector2(0, -284);

        var kutu = pencere.Add(new Image("", "NakitKutusu") { Size = new Vector2(480, 110), Position = new Vector2(0, -198), Color = new Rgba(24, 16, 12, 230), Border = Gorunum.Seritt, BorderWidth = 4f, Radius = 30f });
        kutu.Add(new Image(SetCashSprite.Look, "ikon") { Size = new Vector2(74, 74), Position = new Vector2(-180, 0) });
        nakit = kutu.Add(Gorunum.Yazi("", 58f));
        nakit.Name = "nakit";
        nakit.Size = new Vector2(340, 80);
        nakit.Position = new Vector2(40, 0);

        // Once multiplied: the amount before, an arrow, and the amount after counting up.
        katlama = kutu.Add(new UiNode("katlama") { Size = new Vector2(460, 100), Visible = false });
        onceki = katlama.Add(Gorunum.Yazi("", 34f, new Rgba(200, 190, 170)));
        onceki.Name = "onceki";
        // Between the coin (its right edge at -143) and the arrow; a long amount shrinks to fit.
        onceki.Size = new Vector2(92, 50);
        onceki.Position = new Vector2(-95, 0);
        katlama.Add(new Image("arrow_right", "ok") { Size = new Vector2(40, 40), Position = new Vector2(-18, 0) });
        sonraki = katlama.Add(Gorunum.Yazi("", 56f, Gorunum.Altin));
        sonraki.Name = "sonraki";
        sonraki.Size = new Vector2(220, 80);
        sonraki.Position = new Vector2(110, 0);

        makbuz = new DokumListesi(pencere, "Makbuz", 8, 560, 46);
        makbuz.kok.Position = new Vector2(0, -132);

        tamDepolama = pencere.Add(Gorunum.Yazi("Toplama/TamDepolama", 24f, Gorunum.Murekkep, kontur: false));
        tamDepolama.Name = "tamDepolama";
        tamDepolama.Size = new Vector2(540, 34);
        tamDepolama.Position = new Vector2(0, 258);

        kuyulardan = pencere.Add(Gorunum.Yazi("Toplama/KuyulardanKalan", 22f, Gorunum.Murekkep, kontur: false));
        kuyulardan.Name = "kuyulardan";
        // Between the full-storage line and the buttons.
        kuyulardan.Size = new Vector2(540, 26);
        kuyulardan.Position = new Vector2(0, 288);
        kuyulardan.Visible = false;

        this.ikiKat = pencere.Add(Gorunum.Dugme("", new Vector2(270, 100), Gorunum.Mavi, ikiKat, yaziBoyutu: 30f));
        this.ikiKat.Name = "ikiKat";
        this.ikiKat.Position = new Vector2(-145, 354);
        ikiKatYazi = this.ikiKat.Add(Gorunum.Yazi("", 32f));
        ikiKatYazi.Size = new Vector2(240, 80);

        this.ucKat = pencere.Add(Gorunum.Dugme("", new Vector2(270, 100), Gorunum.Seritt, ucKat, yaziBoyutu: 30f));
        this.ucKat.Name = "ucKat";
        this.ucKat.Position = new Vector2(145, 354);
        ucKatYazi = this.ucKat.Add(Gorunum.Yazi("", 30f));
        ucKatYazi.Size = new Vector2(200, 44);
        ucKatYazi.Position = new Vector2(0, -18);
        var fiyat = this.ucKat.Add(new UiNode("fiyat") { Size = new Vector2(200, 40), Position = new Vector2(0, 24) });
        fiyat.Add(new Image("gold", "altin") { Size = new Vector2(40, 32), Position = new Vector2(-34, 0) });
        ucKatFiyati = fiyat.Add(Gorunum.Yazi("", 30f, Gorunum.Altin));
        ucKatFiyati.Name = "ucKatFiyati";
        ucKatFiyati.Size = new Vector2(80, 40);
        ucKatFiyati.Position = new Vector2(20, 0);

        this.topla = pencere.Add(Gorunum.Dugme("Toplama/Topla", new Vector2(360, 96), Gorunum.Yesil, topla, yaziBoyutu: 38f));
        this.topla.Name = "topla";
        this.topla.Position = new Vector2(0, 470);

        al = pencere.Add(Gorunum.Dugme("Toplama/Al", new Vector2(420, 110), Gorunum.Yesil, topla, yaziBoyutu: 42f));
        al.Name = "al";
        al.Position = new Vector2(0, 424);
        al.Visible = false;
    }
}
