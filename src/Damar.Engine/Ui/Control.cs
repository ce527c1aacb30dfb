using System.Numerics;

namespace Damar.Engine.Ui;

/// <summary>An interface control that takes the pointer: it is pressed, may be dragged, and is released.</summary>
public abstract class Control : Image
{
    protected Control(string look, string name) : base(look, name) => BlocksInput = true;

    /// <summary>A control that is not interactable still takes presses (as a disabled button does) but ignores them.</summary>
    public bool Interactable = true;

    /// <summary>
    /// Raised when a press and its release both land on the control while it is not interactable
    /// (a tap on what cannot be had now, so the game can say why).
    /// </summary>
    public Action? Refused;

    /// <summary>The pointer went down on this control and has not been released or cancelled.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The pointer is held on the control and is over it.</summary>
    public bool IsPressedInside { get; private set; }

    internal void Down(Vector2 p)
    {
        IsPressed = true;
        IsPressedInside = true;
        OnPointerDown(p);
    }

    internal void Drag(Vector2 p)
    {
        IsPressedInside = Contains(p);
        OnPointerDrag(p);
    }

    internal void Up(Vector2 p)
    {
        bool inside = Contains(p);
        IsPressed = IsPressedInside = false;
        OnPointerUp(p, inside);
    }

    internal void Cancel()
    {
        IsPressed = IsPressedInside = false;
    }

    protected virtual void OnPointerDown(Vector2 p) { }
    protected virtual void OnPointerDrag(Vector2 p) { }
    protected virtual void OnPointerUp(Vector2 p, bool inside) { }

    protected override void OnHidden() => Cancel();
}

/// <summary>A push button: a click is a press and a release over it.</summary>
public class Button : Control
{
    public Button(string look = "button", string name = "") : base(look, name) { }

    public Action? Clicked;

    /// <summary>Raised on press, before any click (for press sounds and the like).</summary>
    public Action? PressedDown;

    protected override void OnPointerDown(Vector2 p) => PressedDown?.Invoke();

    protected override void OnPointerUp(Vector2 p, bool inside)
    {
        if (inside) Clicked?.Invoke();
    }

    /// <summary>Acts as if clicked (keyboard shortcuts, scripted steps).</summary>
    public void Click()
    {
        if (Interactable && IsShown) Clicked?.Invoke();
    }
}

/// <summary>An on/off switch; a click flips it.</summary>
public class Toggle : Control
{
    private bool isOn;

    public Toggle(string look = "toggle", string name = "") : base(look, name) { }

    /// <summary>The group this toggle shares with others (at most one of them on).</summary>
    internal ToggleGroup? group;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            if (value) group?.NotifyOn(this);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Sets the state without raising <see cref="Changed"/>.</summary>
    public void SetWithoutNotify(bool value) => isOn = value;

    public Action<bool>? Changed;

    protected override void OnPointerUp(Vector2 p, bool inside)
    {
        if (inside) IsOn = !IsOn;
    }
}

/// <summary>A horizontal slider from 0 to 1; pressing or dragging sets the value under the pointer.</summary>
public class Slider : Control
{
    private float value;

    public Slider(string look = "slider", string name = "") : base(look, name) { }

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == this.value) return;
            this.value = v;
            Changed?.Invoke(v);
        }
    }

    public void SetWithoutNotify(float v) => value = Math.Clamp(v, 0f, 1f);

    public Action<float>? Changed;

    protected override void OnPointerDown(Vector2 p) => SetFrom(p);
    protected override void OnPointerDrag(Vector2 p) => SetFrom(p);

    private void SetFrom(Vector2 p)
    {
        var (min, size) = CanvasRect;
        if (size.X > 0) Value = (p.X - min.X) / size.X;
    }
}

/// <summary>A bar filled from the left to <see cref="Fill"/> (0 to 1).</summary>
public class FillBar : Image
{
    public FillBar(string name = "") : base("", name)
    {
        Color = new Core.Rgba(30, 24, 30);
        Shape = Shape.Pill;
    }

    public float Fill;
    public Core.Rgba FillColor = new(120, 200, 90);
}
