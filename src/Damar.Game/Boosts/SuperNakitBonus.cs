using System.Globalization;
using System.Numerics;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The small announcement of gold granted by an upgrade: "+5" rising from the gold display with a
/// gleam. A second grant while one plays is queued after it.
/// </summary>
public sealed class SuperNakitBonus : UiNode
{
    public const string Animasyon = "Gold Bonus Efekti";

    /// <summary>Seconds one announcement stays.</summary>
    public const float Sure = 1.4f;

    public readonly Label text;
    public readonly Image efekt;

    /// <summary>Gold amounts waiting for their announcement.</summary>
    private readonly Queue<int> sira = new();
    private bool oynuyor;

    public SuperNakitBonus() : base("SuperNakitBonus")
    {
        Size = new Vector2(160, 60);
        efekt = Add(new Image("gold_gleam", "efekt") { Size = new Vector2(150, 70), Visible = false });
        text = Add(Gorunum.Yazi("", 38f, Gorunum.Altin));
        text.Name = "text";
        text.Size = new Vector2(150, 50);
        text.Visible = false;
    }

    /// <summary>The clip playing now, or the empty text.</summary>
    public string OynayanAnimasyon => oynuyor ? Animasyon : "";

    public void Goster(int superNakit)
    {
        sira.Enqueue(superNakit);
        if (!oynuyor && IsShown) StartRoutine(Oynat());
    }

    private IEnumerator<Wait> Oynat()
    {
        oynuyor = true;
        while (sira.Count > 0)
        {
            int miktar = sira.Dequeue();
            text.Text = "+" + miktar.ToString(CultureInfo.InvariantCulture);
            if (!text.Visible) text.Visible = true;
            efekt.Visible = true;
            float t = 0;
            while (t < Sure)
            {
                float f = t / Sure;
                text.Position = new Vector2(0, 10 - 50 * f);
                text.Alpha = f < 0.7f ? 1f : 1f - (f - 0.7f) / 0.3f;
                efekt.Param = f;
                yield return Wait.Frame;
                t += Loop.DeltaTime;
            }
        }
        oynuyor = false;
        Disable();
    }

    /// <summary>The end of the animation: the text hides.</summary>
    public void Disable()
    {
        text.Visible = false;
        efekt.Visible = false;
        text.Alpha = 1f;
    }
}
