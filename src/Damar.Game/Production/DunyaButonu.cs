using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// A button standing in the mine: a drawn look, a tap area and an optional label. Its press is
/// ignored while the mine camera is being dragged, so a drag that starts on it scrolls instead.
/// </summary>
public sealed class DunyaButonu : Node
{
    public readonly Sprite gorunum;
    public readonly TapTarget hedef;
    public readonly WorldText? yazi;
    private bool interactable = true;

    /// <summary>Runs on a tap that is no part of a drag.</summary>
    public Action? onClick;

    public DunyaButonu(string name, string look, Vector2 boyut, int siralama, bool yaziVar = false) : base(name)
    {
        gorunum = Add(new Sprite(look) { Size = boyut, SortingOrder = siralama, Param = 1f });
        hedef = Add(new TapTarget(name) { Size = boyut, SortingOrder = siralama });
        hedef.Clicked = Tiklandi;
        if (yaziVar)
            yazi = Add(new WorldText(name + "Yazi") { Height = 0.17f, Color = new Rgba(62, 38, 20), Outline = Rgba.Transparent, SortingOrder = 60 });
    }

    /// <summary>A tap area without a look of its own (a whole building).</summary>
    public DunyaButonu(string name, Vector2 boyut, int siralama) : base(name)
    {
        gorunum = Add(new Sprite("") { Size = boyut, Visible = false });
        hedef = Add(new TapTarget(name) { Size = boyut, SortingOrder = siralama });
        hedef.Clicked = Tiklandi;
    }

    private Action? reddedildi;

    /// <summary>Pressable or not; a button that is not pressable is drawn greyed out.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            hedef.Enabled = value || reddedildi != null;
            gorunum.Param = value ? 1f : 0f;
        }
    }

    /// <summary>
    /// Runs on a tap while the button is greyed out (the price is not covered), so the game can
    /// say why; with none, such a tap passes to what lies behind.
    /// </summary>
    public Action? Reddedildi
    {
        get => reddedildi;
        set
        {
            reddedildi = value;
            hedef.Enabled = interactable || value != null;
        }
    }

    private void Tiklandi()
    {
        if (this.KameraSurukleniyor()) return;
        if (interactable) onClick?.Invoke();
        else reddedildi?.Invoke();
    }
}
