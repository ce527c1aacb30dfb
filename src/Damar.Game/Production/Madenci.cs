using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Timing;

namespace Damar.Game;

/// <summary>
/// One miner: walks from the container to the ore face, digs, walks back bent under the load and
/// drops it in the container; then rests, or, with a manager on the shaft, goes again at once.
/// </summary>
public sealed class Madenci : Node
{
    public MadenKuyusu? madenKuyusu;
    public Vector2 alimNoktasi;
    public Vector2 yatirmaNoktasi;
    public Vector2 dinlenmePozisyonu;
    public Nadirlik nadirlik = Nadirlik.Siradan;
    public float madencilikSuresi;
    public float yurumeHizi;
    public bool bosta = true;

    public string Anim_Idle_Siradan = "Idle";
    public string Anim_Idle_Nadir = "Idle_1";
    public string Anim_Idle_Efsanevi = "Idle_2";
    public string Anim_Git_Siradan = "Git";
    public string Anim_Git_Nadir = "Git_1";
    public string Anim_Git_Efsanevi = "Git_2";
    public string Anim_Gel = "Gel";
    public string Anim_Kurek = "Kurek";
    public string Anim_Kazma = "Kazma";
    public string Anim_Hilti = "Hilti";

    /// <summary>The drawn figure (the animator).</summary>
    public readonly Sprite figur;

    private readonly Func<IEnumerator<Wait>> madencilik;

    public Madenci() : base("Madenci")
    {
        figur = Add(new Sprite("miner") { Size = new(0.5f, 0.62f) });
        madencilik = Madencilik;
    }

    public bool Bosta => bosta;

    /// <summary>Binds the miner to its shaft: its ore-face point lies the shaft's walking distance to the right.</summary>
    public void Baslat(MadenKuyusu kuyu)
    {
        madenKuyusu = kuyu;
        var p = Position;
        float d = kuyu.alimNoktasi.Position.X - kuyu.yatirmaNoktasi.Position.X;
        alimNoktasi = p + new Vector2(d, 0);
        yatirmaNoktasi = alimNoktasi - new Vector2(d, 0);
        KiyafetiDegistir(kuyu.aktifKiyafet());
        if (kuyu.profil == null) Animate(GetIdleAnimation(), 1f);
    }

    /// <summary>The outfit changed: its rarity picks the tool and the walk.</summary>
    public void KiyafetiDegistir(GiyilenKiyafet k)
    {
        nadirlik = k.nadirlik;
        figur.Variant = (int)k.nadirlik;
        figur.Accent = MadenRenkleri.Kiyafet(k);
    }

    public void MadenciligeBasla()
    {
        bosta = false;
        StartRoutine(madencilik());
    }

    public string GetIdleAnimation() => nadirlik switch
    {
        Nadirlik.Siradan => Anim_Idle_Siradan,
        Nadirlik.Nadir => Anim_Idle_Nadir,
        _ => Anim_Idle_Efsanevi,
    };

    public string GetWalkAnimation() => nadirlik switch
    {
        Nadirlik.Siradan => Anim_Git_Siradan,
        Nadirlik.Nadir => Anim_Git_Nadir,
        _ => Anim_Git_Efsanevi,
    };

    public string GetAnimation() => nadirlik switch
    {
        Nadirlik.Siradan => Anim_Kurek,
        Nadirlik.Nadir => Anim_Kazma,
        _ => Anim_Hilti,
    };

    /// <summary>Plays a clip at a speed factor and fixes the walking speed and the dig time from it.</summary>
    public void Animate(string klip, float hiz)
    {
        var o = madenKuyusu!.ogeler;
        yurumeHizi = o.yurumeHizi * hiz;
        double sure = o.madenciKapasitesi / (o.madencilikHizi * hiz);
        // A record without mining speed must not leave the miner digging for ever.
        madencilikSuresi = double.IsFinite(sure) && sure > 0 ? (float)sure : 0f;
        figur.ClipSpeed = hiz;
        figur.Clip = klip;
    }

    /// <summary>One trip; with a manager on the shaft the trips follow one another in the same routine.</summary>
    private IEnumerator<Wait> Madencilik()
    {
        var kuyu = madenKuyusu!;
        while (true)
        {
            Animate(GetWalkAnimation(), kuyu.madenKuyusuGuclendirmesi.yurumeHizi);
            while (Position != alimNoktasi)
            {
                Position = Mathx.MoveTowards(Position, alimNoktasi, Loop.DeltaTime * yurumeHizi);
                yield return Wait.Frame;
            }

            Animate(GetAnimation(), kuyu.madenKuyusuGuclendirmesi.madencilikHizi);
            yield return Wait.Seconds(madencilikSuresi);

            figur.FlipX = true;
            Animate(Anim_Gel, kuyu.madenKuyusuGuclendirmesi.yurumeHizi);
            while (Position != yatirmaNoktasi)
            {
                Position = Mathx.MoveTowards(Position, yatirmaNoktasi, Loop.DeltaTime * yurumeHizi);
                yield return Wait.Frame;
            }

            figur.FlipX = false;
            kuyu.SetNakit(kuyu.ogeler.madenciKapasitesi * kuyu.madenKuyusuGuclendirmesi.toplamCikarmaBonusu, 0.2f);
            kuyu.Doldur(0);

            if (kuyu.profil != null) continue;

            Animate(GetWalkAnimation(), kuyu.madenKuyusuGuclendirmesi.yurumeHizi);
            while (Position != dinlenmePozisyonu)
            {
                Position = Mathx.MoveTowards(Position, dinlenmePozisyonu, Loop.DeltaTime * yurumeHizi);
                yield return Wait.Frame;
            }
            if (kuyu.profil != null) continue;

            bosta = true;
            kuyu.BosMadenci();
            figur.ClipSpeed = 1f;
            figur.Clip = GetIdleAnimation();
            yield break;
        }
    }
}
