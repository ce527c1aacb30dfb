/*
 * Measures a shaft's room and the things in it as boxes in world units and checks that they fit
 * and keep clear of one another. The test opens a shaft, gives it enough cash for the arrows to
 * show, and goes through the layout with an empty seat and then with a manager. Each round
 * collects the visible parts and compares them in pairs. At the end a click through the camera's
 * view shows that the seated manager can be reached by the pointer.
 */
using System.Numerics;
using Damar.Engine.Scene;
using Damar.Game;
using Damar.Tests.Game;
using static Damar.Tests.Managers.YoneticiSahnesi;
using P = Damar.Game.ArayuzYoneticisi.Paneller;

namespace Damar.Tests.Production;

/// <summary>Where a shaft's manager place stands in its room, beside the level sign and the skill's button and timer.</summary>
public class KuyuYerlesimiTests
{
    private readonly record struct Kutu(Vector2 Min, Vector2 Max)
    {
        /// <summary>
        /// The node's position is taken as the middle of the box. The scale is made positive
        /// because a mirrored node has a negative one, which would swap Min and Max and break the
        /// comparisons.
        /// </summary>
        public static Kutu Of(Node n, Vector2 size)
        {
            var s = size * Vector2.Abs(n.WorldScale);
            return new(n.WorldPosition - s * 0.5f, n.WorldPosition + s * 0.5f);
        }

        /// <summary>
        /// Strict comparisons, so boxes that only share an edge do not overlap.
        /// </summary>
        public bool Ortusur(Kutu o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;
    }

    private static Kutu Of(Sprite s) => Kutu.Of(s, s.Size);

    [Fact]
    public void A_shafts_seat_and_manager_stand_on_the_rooms_floor_under_its_ceiling_beam_clear_of_the_shafts_controls()
    {
        var f = Yeni();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        Nakit(f, 1e12);
        f.Step();
        var kuyu = f.Gm.madenKuyulari[0];
        var yer = kuyu.yoneticiYeri;
        // The room's look: its plank floor's top 0.42 under the middle, the ceiling beam's underside 0.14 below the top.
        var oda = Of(kuyu.oda);
        float zemin = (oda.Min.Y + oda.Max.Y) * 0.5f - 0.42f, kiris = oda.Max.Y - 0.14f;

        // The empty seat has to come first, as the manager put in for the second round stays.
        foreach (bool oturan in new[] { false, true })
        {
            if (oturan)
            {
                Ata(f, Ekle(f, Position.MadenKuyusu, Yetenek.MadencilikHizi));
                // The timer's box is measured from its text, so it needs one to take up room.
                f.Gm.madenKuyulari[0].yoneticiYeri.zamanlayici.Text = "59s";
            }
            var sekil = oturan ? yer.yonetici : yer.koltuk;
            Assert.True(sekil.IsShown);
            var k = Of(sekil);
            Assert.True(k.Max.Y <= kiris, $"the {(oturan ? "manager" : "seat")} at {k} reaches over the ceiling beam at {kiris}");
            Assert.InRange(k.Min.Y, zemin - 0.05f, zemin + 0.05f);
            Assert.True(k.Min.X >= oda.Min.X && k.Max.X <= oda.Max.X);

            // A hidden arrow's box would say nothing about what the player sees, so the arrows
            // must be up before they are compared.
            Assert.True(kuyu.seviyeGostergesi.oklar[^1].IsShown, "the cash buys fifty levels: every arrow shows");
            var parcalar = new List<(string, Kutu)> { ("seat", k), ("level sign", Of(kuyu.seviyeButonu.gorunum)) };
            if (oturan)
            {
                parcalar.Add(("skill button", Of(yer.yetenekButonu.gorunum)));
                parcalar.Add(("timer", Kutu.Of(yer.zamanlayici, TutorialOku.YaziAlani(yer.zamanlayici))));
            }
            parcalar.AddRange(kuyu.seviyeGostergesi.oklar.Select((o, i) => ("arrow " + i, Of(o))));
            // Starting j after i compares each pair once and no part with itself; the arrows are
            // checked against one another too.
            for (int i = 0; i < parcalar.Count; i++)
                for (int j = i + 1; j < parcalar.Count; j++)
                    Assert.False(parcalar[i].Item2.Ortusur(parcalar[j].Item2), $"the {parcalar[i].Item1} overlaps the {parcalar[j].Item1}");
        }

        // A click on the seated manager, through the pointer, opens the shaft's manager screen.
        f.Click(f.Scene.Camera.WorldToView(yer.yonetici.WorldPosition));
        Assert.True(f.Arayuz.PaneliAcikMi(P.Yonetici));
        Assert.Equal(Position.MadenKuyusu, f.Scene.Yonetici.EkranKonumu);
    }
}
