using System.Numerics;
using Damar.Engine.Scene;
using Damar.Game;
using Damar.Tests.Game;
using static Damar.Tests.Managers.YoneticiSahnesi;
using P = Damar.Game.ArayuzYoneticisi.Paneller;

namespace Damar.Tests.Production;

/// <summary>Where the elevator's and the warehouse's manager places and level signs stand on the surface.</summary>
public class YuzeyYerlesimiTests
{
    private readonly record struct Kutu(Vector2 Min, Vector2 Max)
    {
        public static Kutu Of(Node n, Vector2 size)
        {
            var s = size * n.WorldScale;
            return new(n.WorldPosition - s * 0.5f, n.WorldPosition + s * 0.5f);
        }

        public bool Ortusur(Kutu o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;
        /// <summary>Within <paramref name="o"/>, but for a chair's box that may reach a little under the floor its legs stand on.</summary>
        public bool Icinde(Kutu o) => Min.X >= o.Min.X && Min.Y >= o.Min.Y - 0.05f && Max.X <= o.Max.X && Max.Y <= o.Max.Y;
    }

    private static Kutu Of(Sprite s) => Kutu.Of(s, s.Size);

    /// <summary>The shown figure of the place: the seated manager, or else the empty seat.</summary>
    private static Sprite Oturak(YoneticiYeri y) => y.yonetici.IsShown ? y.yonetici : y.koltuk;

    [Fact]
    public void The_elevators_and_the_warehouses_seats_and_level_signs_stand_at_their_buildings_clear_of_each_other_and_open_their_screens()
    {
        var f = Yeni();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        Nakit(f, 1e12);
        f.Step();
        var asansor = f.Gm.asansor;
        var depo = f.Gm.depoBinasi;
        var kule = Of(asansor.kuleSprite);
        var bina = Of(depo.bina);

        // First the empty seats, then managers seated with their skill buttons.
        foreach (bool oturan in new[] { false, true })
        {
            if (oturan)
            {
                Ata(f, Ekle(f, Position.Asansor, Yetenek.HareketHizi));
                Ata(f, Ekle(f, Position.Depo));
            }
            var kabin = Of(Oturak(asansor.yoneticiYeri));
            // On the headframe (its deck by the wheel), not in the sky beside it.
            Assert.True(kabin.Ortusur(kule) && kabin.Min.Y >= kule.Min.Y && kabin.Min.Y <= kule.Max.Y, $"elevator seat {kabin} is not on the headframe {kule}");
            // On the ground against the warehouse's wall, and the level sign on the building too.
            var depoYeri = Of(Oturak(depo.yoneticiYeri));
            Assert.True(depoYeri.Icinde(bina) && MathF.Abs(depoYeri.Min.Y) < 0.05f, $"warehouse seat {depoYeri} is not on the ground at {bina}");
            Assert.True(Of(depo.seviyeButonu.gorunum).Icinde(bina), "the warehouse's level sign is off the building");

            foreach (var (ad, yer, gosterge) in new[] { ("elevator", asansor.yoneticiYeri, asansor.seviyeGostergesi), ("warehouse", depo.yoneticiYeri, depo.seviyeGostergesi) })
            {
                Assert.True(gosterge.oklar[^1].IsShown, "the cash buys fifty levels: every arrow shows");
                var parcalar = new List<(string, Kutu)> { ("seat", Of(Oturak(yer))), ("level sign", Of(gosterge.buton.gorunum)) };
                if (oturan) parcalar.Add(("skill button", Of(yer.yetenekButonu.gorunum)));
                parcalar.AddRange(gosterge.oklar.Select((o, i) => ("arrow " + i, Of(o))));
                for (int i = 0; i < parcalar.Count; i++)
                    for (int j = i + 1; j < parcalar.Count; j++)
                        Assert.False(parcalar[i].Item2.Ortusur(parcalar[j].Item2), $"{ad}: the {parcalar[i].Item1} overlaps the {parcalar[j].Item1}");
            }
        }

        // A click on each seat, through the pointer, opens its building's screen.
        foreach (var (yer, konum) in new[] { (asansor.yoneticiYeri, Position.Asansor), (depo.yoneticiYeri, Position.Depo) })
        {
            f.Click(f.Scene.Camera.WorldToView(yer.yonetici.WorldPosition));
            Assert.True(f.Arayuz.PaneliAcikMi(P.Yonetici));
            Assert.Equal(konum, f.Scene.Yonetici.EkranKonumu);
            f.Back();
        }
    }
}
