namespace Damar.Game;

/// <summary>
/// A number that runs linearly from one value to another over a time, stepped a number of times a
/// second if asked. Buildings keep one per counter or pile and advance it in their frame update, so
/// a running counter costs nothing to start or to step.
/// </summary>
public struct Gecis
{
    private double baslangic;
    private double hedef;
    private double sure;
    private double gecen;
    private int adim;

    /// <summary>The current value.</summary>
    public double Deger;

    public bool Calisiyor;

    public double Hedef => hedef;

    /// <summary>
    /// Starts from <paramref name="from"/> towards <paramref name="to"/>; a zero or bad duration lands
    /// at once. False when it landed at once (the caller writes the value itself then).
    /// </summary>
    public bool Baslat(double from, double to, double sure, int adimSayisi = 0)
    {
        baslangic = from;
        hedef = to;
        this.sure = double.IsFinite(sure) && sure > 0 ? sure : 0;
        gecen = 0;
        adim = adimSayisi;
        Deger = from;
        Calisiyor = true;
        if (this.sure > 0) return true;
        Bitir();
        return false;
    }

    /// <summary>Advances by <paramref name="dt"/>; true when the value was written this step (the end included).</summary>
    public bool Ilerle(float dt)
    {
        if (!Calisiyor) return false;
        gecen += dt;
        // Frame times add up with rounding; land on the frame the sum says.
        if (gecen >= sure - 1e-5)
        {
            Bitir();
            return true;
        }
        double t = gecen / sure;
        if (adim > 0)
        {
            double kare = Math.Floor(gecen * adim + 1e-6) / adim;
            t = kare / sure;
        }
        double yeni = baslangic + (hedef - baslangic) * t;
        bool degisti = yeni != Deger;
        Deger = yeni;
        return degisti;
    }

    /// <summary>Jumps to the end value.</summary>
    public void Bitir()
    {
        Deger = hedef;
        Calisiyor = false;
    }

    /// <summary>Stands still at a value.</summary>
    public void Ayarla(double deger)
    {
        Deger = hedef = deger;
        Calisiyor = false;
    }
}
