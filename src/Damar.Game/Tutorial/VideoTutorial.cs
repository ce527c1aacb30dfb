using Konum = Damar.Game.Position;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Storage;
using Damar.Engine.Timing;
using Damar.Engine.Tweening;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The attract demonstration: the game plays itself for a recording or a shop window. Part 1 opens
/// shafts, taps the buildings and hires managers; part 2 upgrades every building many levels in quick
/// succession; part 3 runs the mine through every ore with the light changing, then loads the scene
/// "Logo". It plays on a prepared mine of its own (<see cref="HazirDepo"/>), never the player's.
/// </summary>
public sealed class VideoTutorial : Node
{
    public const string LogoSceneName = "Logo";

    public required GameManager gameManager;
    public required Asansor asansor;
    public required Depo depo;
    public required Yonetici yonetici;

    public bool part1 = true, part2 = true, part3 = true;

    /// <summary>The clips the demonstration plays: 0 a shaft opens, 1 the cash rain, 2 an upgrade run, 3 the ore show's tick.</summary>
    public AudioIDs[] audios = [AudioIDs.Genel_Explosion, AudioIDs.Purchase_Gold, AudioIDs.Genel_Upgrade, AudioIDs.Genel_Basamak];

    /// <summary>A full-screen picture that darkens towards <see cref="backgroundColor"/> at the end of the show.</summary>
    public readonly Image background;
    public Rgba backgroundColor = new(16, 10, 8);

    /// <summary>Seconds of the light-cycle fade of part 1.</summary>
    public float sure = 20.45f;

    /// <summary>Seconds of one ore pass of part 3; shortened as the show goes on.</summary>
    public float madenSetTime = 7f;

    public int madenSet;
    public int sayac;
    public float lightColor;
    public Rgba color = Rgba.White;
    public Vector2 scale = new(10, 10);

    /// <summary>The light sprites of the scene whose alpha the show fades.</summary>
    public List<Sprite> isiklar = new();

    /// <summary>Reads and sets the day-night cycle's value (0 to 1); by default a value of its own.</summary>
    public Func<float> gunDongusuAl;
    public Action<float> gunDongusuAyarla;
    private float gunDongusu;

    /// <summary>Shaft levels and elevator and warehouse levels where the upgrade runs stop.</summary>
    public int kuyuHedefSeviyesi = 800, binaHedefSeviyesi = 451;

    /// <summary>Set when the show loaded the "Logo" scene.</summary>
    public bool bitti;

    private static readonly Wait W0125 = Wait.Seconds(0.0125f), W03 = Wait.Seconds(0.3f), W05 = Wait.Seconds(0.5f),
        W1 = Wait.Seconds(1f), W12 = Wait.Seconds(1.2f), W3 = Wait.Seconds(3f), W5 = Wait.Seconds(5f), W7 = Wait.Seconds(7f);

    public const float TikAraligi = 0.06229248f;

    public VideoTutorial(UiNode canvas) : base("VideoTutorial")
    {
        background = canvas.Add(new Image("", "TanitimArkaPlani")
        {
            Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight),
            Pivot = Vector2.Zero,
            Color = Rgba.Transparent,
            Shape = Shape.Rect,
        });
        gunDongusuAl = () => gunDongusu;
        gunDongusuAyarla = v => gunDongusu = v;
    }

    /// <summary>
    /// A store in memory holding a new game that has passed its first screens, skips the guided
    /// tutorial and starts with <paramref name="a"/>'s demonstration cash; no disk ever sees it.
    /// </summary>
    public static MemoryStore HazirDepo(Ayarlar a, Damar.Engine.Services.IClock saat)
    {
        var depo = new MemoryStore();
        depo.SetInt(Yukleniyor.TermsAnahtari, 1);
        depo.SetInt(GDPRManager.Anahtar, 2);
        var db = Database.Olustur(depo, GameScene.DataName, "", saat);
        var d = db.data;
        d.Baslat(a.tutorial.tanitimNakdi);
        var m = d.maden![0];
        m.tutorials = default;
        d.maden[0] = m;
        db.SaveData(d);
        return depo;
    }

    /// <summary>Starts the demonstration.</summary>
    public void Buton()
    {
        if (IsShown) StartRoutine(Gosteri());
    }

    private void Cal(int i)
    {
        if (i >= 0 && i < audios.Length) gameManager.ses.Oynat(audios[i]);
    }

    private IEnumerator<Wait> Gosteri()
    {
        var gm = gameManager;
        if (part1)
        {
            Loop.Tweens.Value(gunDongusuAl(), 0f, sure, v => gunDongusuAyarla(v)).SetTarget(this);
            gm.MadenKuyusuKilidiniNakitleAc();
            Cal(0);
            yield return W1;
            if (gm.madenKuyulari.Count > 0) gm.madenKuyulari[0].MadeciligeBasla();
            yield return W7;
            asansor.TasimayaBasla();
            yield return W3;
            depo.TasimayiBaslat();
            yield return W5;
            gm.TutorialSetNakit(1e19);
            Cal(1);
            yield return W12;
            gm.MadenKuyusuKilidiniNakitleAc();
            Cal(0);
            yield return W1;
            IseAl(1, gm.madenKuyulari.Count > 0 ? gm.madenKuyulari[0] : null);
            yield return W03;
            IseAl(1, gm.madenKuyulari.Count > 1 ? gm.madenKuyulari[1] : null);
            yield return W03;
            IseAl(2, null);
            yield return W03;
            IseAl(3, null);
            yield return W1;
        }
        else yield return W1;

        if (part2)
        {
            for (int i = 0; i < Math.Min(2, gm.madenKuyulari.Count); i++)
            {
                var k = gm.madenKuyulari[i];
                Cal(2);
                k.TutorialButonAnimation();
                foreach (var w in YukseltmeDongusu(1, k, () => k.ogeler.seviye, kuyuHedefSeviyesi)) yield return w;
                yield return W05;
            }
            Cal(2);
            asansor.TutorialButonAnimation();
            foreach (var w in YukseltmeDongusu(2, null, () => asansor.ogeler.seviye, binaHedefSeviyesi)) yield return w;
            yield return W05;
            Cal(2);
            depo.TutorialButonAnimation();
            foreach (var w in YukseltmeDongusu(3, null, () => depo.ogeler.seviye, binaHedefSeviyesi)) yield return w;
            yield return W05;
            gm.TutorialPanelleriniKapat();
        }
        else yield return W05;

        if (part3) CevherDongusu();
    }

    /// <summary>A hire for a building kind (1 shafts, 2 the elevator, 3 the warehouse) as its screen would make it.</summary>
    private void IseAl(int sayi, MadenKuyusu? kuyu)
    {
        if (sayi == 1 && kuyu == null) return;
        yonetici.TutorialIcin(sayi, kuyu);
        yonetici.YoneticiIseAlim();
        yonetici.TutorialIcin(0, null);
    }

    /// <summary>
    /// Upgrades ten levels at a time until <paramref name="seviye"/> reaches <paramref name="hedef"/>;
    /// an upgrade that no longer raises the level (refused, or at the top) ends the run too.
    /// </summary>
    private IEnumerable<Wait> YukseltmeDongusu(int position, MadenKuyusu? kuyu, Func<int> seviye, int hedef)
    {
        while (seviye() < hedef)
        {
            int once = seviye();
            gameManager.TutorialVideo(position, kuyu);
            if (seviye() <= once) yield break;
            yield return W0125;
        }
    }

    // ---- part 3: every ore, the light turning ----

    private void CevherDongusu()
    {
        if (sayac == 0 && isiklar.Count == 0)
            foreach (var s in Scene!.World.Descendants<Sprite>())
                if (s.Glow) isiklar.Add(s);
        if (sayac == 14)
        {
            Loop.Tweens.Value(lightColor, 1f, 0.75f, v =>
            {
                lightColor = v;
                IsikSoldur();
            }).SetEase(Ease.InQuad).SetTarget(this).OnComplete(() =>
            {
                var bas = background.Color;
                Loop.Tweens.Value(0f, 1f, 0.75f, t => background.Color = Karistir(bas, backgroundColor, t)).SetTarget(this);
            });
            foreach (var s in isiklar)
            {
                var bas = s.Size;
                Loop.Tweens.Vector(bas, scale, 0.75f, v => s.Size = v).SetEase(Ease.InQuad).SetTarget(this);
            }
        }
        float gd = gunDongusuAl();
        Loop.Tweens.Value(gd, gd > 0 ? 0f : 1f, madenSetTime, v => gunDongusuAyarla(v)).SetTarget(this);
        int bas2 = madenSet;
        Loop.Tweens.Value(bas2, 15f, madenSetTime, v =>
        {
            int yeni = (int)v;
            if (yeni == madenSet) return;
            madenSet = yeni;
            gameManager.TutorialMadenSet(madenSet);
        }).SetTarget(this).OnComplete(SonrakiTur);
        if (sayac <= 6) StartRoutine(Tikla(14, madenSetTime / 14f));
        else if (sayac == 7) StartRoutine(Tikla(64, TikAraligi));
    }

    private IEnumerator<Wait> Tikla(int kez, float aralik)
    {
        var w = Wait.Seconds(aralik);
        for (int i = 0; i < kez; i++)
        {
            Cal(3);
            yield return w;
        }
    }

    private void SonrakiTur()
    {
        if (sayac >= 20)
        {
            bitti = true;
            Loop.Scenes.LoadAsync(LogoSceneName);
            return;
        }
        sayac++;
        if (sayac <= 12) madenSetTime *= 0.75f;
        if (madenSet == 15) madenSet = 0;
        CevherDongusu();
    }

    /// <summary>The lights and the working colour fade together; a light at full alpha is hidden.</summary>
    private void IsikSoldur()
    {
        byte a = (byte)Math.Clamp((int)MathF.Round(lightColor * 255f), 0, 255);
        color = color with { A = a };
        background.Color = color;
        foreach (var s in isiklar)
        {
            s.Tint = s.Tint with { A = a };
            if (a == 255) s.Visible = false;
        }
    }

    private static Rgba Karistir(Rgba a, Rgba b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
}
