using System.Numerics;
using Damar.Engine.Scene;
using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.Production;

/// <summary>The amounts at the surface heap: the elevator's ore count and the carriers' loads beside it.</summary>
public class YiginYazilariTests
{
    /// <summary>A world text's box as drawn: its letters, with the pill and the icon at its left where it has them.</summary>
    private static (Vector2 Min, Vector2 Max) Kutu(WorldText t)
    {
        var boyut = t.Icon.Length > 0 ? new Vector2(MiktarYazisi.Genislik(t), t.Height * 1.32f) : TutorialOku.YaziAlani(t);
        var c = t.WorldPosition;
        return (c - boyut * 0.5f, c + boyut * 0.5f);
    }

    private static bool Ortusur((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [InlineData(0, 5)]
    [InlineData(888.8e9, 888.8e9)]
    [InlineData(1.41e12, 943e9)]
    [InlineData(888.8e42, 888.8e42)]
    public void A_carrier_loading_at_the_heap_keeps_its_amount_and_coin_clear_of_the_elevators_count(double yigin, double yuk)
    {
        var f = GameSceneFixture.Create().TutorialiBitir();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        var depo = f.Gm.depoBinasi;
        // Every carrier the warehouse can have, each at its own place in the queue at the heap.
        depo.TasiyiciyiAyarla(9);
        f.Step();
        var sayac = f.Gm.asansor.nakitText;
        f.Gm.asansor.SetNakit(yigin - f.Gm.asansor.ogeler.nakit, 0f);
        foreach (var t in depo.tasiyiciListesi)
        {
            t.StopAllRoutines();
            t.Position = t.alimNoktasi;
            f.Scene.Araclar.KisaMetin.Yaz(t.nakitText, yuk);
            t.nakitIcon.Visible = true;
        }
        f.Step();
        Assert.Equal(f.Scene.Araclar.KisaMetin.Nakit(yigin), sayac.Text);
        var sayacKutusu = Kutu(sayac);
        var hatalar = new List<string>();
        for (int i = 0; i < depo.tasiyiciListesi.Count; i++)
        {
            var t = depo.tasiyiciListesi[i];
            if (Ortusur(Kutu(t.nakitText), sayacKutusu)) hatalar.Add($"carrier {i}: its amount {Kutu(t.nakitText)}");
            if (Ortusur(TutorialOku.Alan(t.nakitIcon), sayacKutusu)) hatalar.Add($"carrier {i}: its coin {TutorialOku.Alan(t.nakitIcon)}");
        }
        Assert.True(hatalar.Count == 0, $"touching the heap's count {sayacKutusu}: " + string.Join("; ", hatalar));
    }
}
