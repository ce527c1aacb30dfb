using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>One language of the settings' list: a button that stays lit while its language is selected.</summary>
public sealed class DilSecenegi : Button
{
    private bool isOn;

    public DilSecenegi(string name) : base("button", name) { }

    public bool IsOn => isOn;

    /// <summary>Sets the state without raising <see cref="Changed"/>.</summary>
    public void SetWithoutNotify(bool value)
    {
        isOn = value;
        Color = value ? Gorunum.Altin : Gorunum.PanelIci;
        Border = value ? Gorunum.Seritt : Gorunum.PanelKenar;
        BorderWidth = value ? 4f : 2f;
    }

    /// <summary>Raised when a click turns it on.</summary>
    public Action<bool>? Changed;

    protected override void OnPointerUp(System.Numerics.Vector2 p, bool inside)
    {
        if (!inside || !Interactable || isOn) return;
        SetWithoutNotify(true);
        Changed?.Invoke(true);
    }
}
