using System.Numerics;
using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// The manager's place at a building: the empty seat, the seated manager, the boost aura behind
/// it, the tap area that opens the manager panel, the skill button and the skill's timer text.
/// </summary>
public sealed class YoneticiYeri
{
    public readonly Sprite koltuk;
    public readonly Sprite yonetici;
    public readonly Sprite aura;
    public readonly DunyaButonu buton;
    public readonly DunyaButonu yetenekButonu;
    public readonly WorldText zamanlayici;

    /// <summary>The skill's picture on the skill button.</summary>
    public readonly Sprite yetenekIkonu;

    /// <summary>Half the seated manager's height: a figure whose centre is this far above a floor sits on it.</summary>
    public const float YarimBoy = 0.3f;

    /// <summary>How far above a floor the empty chair's centre stands for its legs to rest on it.</summary>
    public const float KoltukYuksekligi = 0.17f;

    /// <summary>
    /// A place whose manager hangs on a wall plaque at <paramref name="yer"/> (the shafts'), or,
    /// with <paramref name="zemin"/>, sits on that floor (a deck or the ground) at x of <paramref name="yer"/>.
    /// </summary>
    public YoneticiYeri(Node bina, Vector2 yer, Vector2 yetenekYeri, Vector2 zamanlayiciYeri, float? zemin = null)
    {
        var koltukYeri = yer;
        if (zemin is float z)
        {
            yer = new(yer.X, z + YarimBoy);
            koltukYeri = new(yer.X, z + KoltukYuksekligi);
        }
        koltuk = bina.Add(new Sprite("manager_seat") { Position = koltukYeri, Size = new(0.42f, 0.42f), SortingOrder = -20 });
        yonetici = bina.Add(new Sprite("manager") { Position = yer, Size = new(0.45f, 0.6f), SortingOrder = -20, Visible = false });
        aura = bina.Add(new Sprite("boost_aura") { Position = yer, Size = new(1f, 1f), SortingOrder = -21, Visible = false });
        buton = bina.Add(new DunyaButonu("yoneticiButonu", new Vector2(0.5f, 0.6f), 40) { Position = yer });
        yetenekButonu = bina.Add(new DunyaButonu("yetenekButonu", "action_button", new Vector2(0.42f, 0.3f), 40) { Position = yetenekYeri, Visible = false });
        yetenekIkonu = yetenekButonu.Add(new Sprite("skill_icon") { Size = new(0.24f, 0.24f), SortingOrder = 41 });
        zamanlayici = bina.Add(new WorldText("zamanlayiciText") { Position = zamanlayiciYeri, Height = 0.16f, SortingOrder = 60 });
    }

    /// <summary>The tutorial hides an empty seat (and its tap area) until the step that hires there.</summary>
    public void TutorialIcinGoster(bool goster)
    {
        buton.Visible = goster;
        if (!yonetici.Visible) koltuk.Visible = goster;
    }

    /// <summary>A manager sits down: the figure in its look and grade and the skill button show, the empty seat goes.</summary>
    public void Otur(Profil? profil = null)
    {
        if (profil != null)
        {
            yonetici.Variant = Math.Clamp((int)profil.avatarIndex, 0, 3);
            yonetici.Param = (int)profil.deneyim;
            yonetici.Accent = MadenRenkleri.Aura(profil.deneyim);
            yetenekIkonu.Variant = (int)profil.yetenek;
            yetenekIkonu.Param = profil.deneyim == Deneyim.Expert ? 1f : 0f;
        }
        yonetici.Visible = true;
        koltuk.Visible = false;
        yetenekButonu.Visible = true;
    }

    /// <summary>The manager leaves: the aura, the timer text and the skill button go, the empty seat shows again.</summary>
    public void Kalk()
    {
        aura.Visible = false;
        zamanlayici.Text = "";
        yetenekButonu.Visible = false;
        koltuk.Visible = true;
        yonetici.Visible = false;
    }

    public void SetBoostAura(bool value, Deneyim deneyim)
    {
        aura.Visible = value;
        // Senior and Executive have an aura of their own; every other grade shows the Junior one.
        var d = deneyim is Deneyim.Senior or Deneyim.Executive ? deneyim : Deneyim.Junior;
        aura.Accent = MadenRenkleri.Aura(d);
        aura.Param = (int)d;
    }
}
