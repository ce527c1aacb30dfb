using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// Day or night pictures by the clock: from 18:00 to 5:59 every element shows its night picture,
/// from 6:00 to 17:59 its day picture. Read at start and whenever the game comes back from the
/// background.
/// </summary>
public sealed class Hava : Node
{
    public sealed class Element
    {
        public string gunduz = "";
        public string gece = "";
        public Image? hedefImage;
        public Sprite? hedef;
    }

    public readonly List<Element> elementler = new();

    private readonly Func<DateTimeOffset> saat;
    private readonly Action<bool> duraklatma;
    private Damar.Engine.GameLoop? loop;

    public Hava(Func<DateTimeOffset> saat) : base("Hava")
    {
        this.saat = saat;
        duraklatma = durdu =>
        {
            if (!durdu) HavayiYukle();
        };
    }

    /// <summary>True for the night hours (before 6:00 or from 18:00).</summary>
    public static bool Gece(int saat) => saat < 6 || saat >= 18;

    public void HavayiYukle()
    {
        bool gece = Gece(saat().Hour);
        foreach (var e in elementler)
        {
            string resim = gece ? e.gece : e.gunduz;
            if (e.hedef != null) e.hedef.Look = resim;
            if (e.hedefImage != null) e.hedefImage.Look = resim;
        }
    }

    protected override void OnShown()
    {
        HavayiYukle();
        loop = Loop;
        loop.ApplicationPaused += duraklatma;
    }

    protected override void OnHidden()
    {
        if (loop != null) loop.ApplicationPaused -= duraklatma;
        loop = null;
    }
}
