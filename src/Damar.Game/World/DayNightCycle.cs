using Damar.Engine.Scene;
using Damar.Engine.Storage;
using Damar.Engine.Timing;

namespace Damar.Game;

/// <summary>
/// The day cycle: the light rests, then turns slowly to night (or back to day) in steps, rests
/// again and turns the other way. Its time (0 full day, 1 full night) is stored at every step, so
/// the cycle resumes where it was after a restart, and it is the light the host draws the world by.
/// </summary>
public sealed class DayNightCycle : Node
{
    public const string Anahtar = "GeceGunduzZamani";

    /// <summary>Seconds of a full rise or fall.</summary>
    public readonly float duration;

    public readonly Lighting lightCycle;

    private readonly IKeyValueStore depo;
    private readonly Wait adim;
    private readonly Wait bekleme;

    public DayNightCycle(IKeyValueStore depo, Lighting lightCycle, float duration, float adimSuresi = 0.5f, float beklemeSuresi = 30f) : base("DayNightCycle")
    {
        this.depo = depo;
        this.lightCycle = lightCycle;
        // A phase of no length would never end: the content check refuses it; keep a floor here too.
        this.duration = duration > 0 && float.IsFinite(duration) ? duration : 300f;
        if (!(adimSuresi > 0)) adimSuresi = 0.5f;
        adim = Wait.Seconds(adimSuresi);
        bekleme = Wait.Seconds(Math.Max(0, beklemeSuresi));
        artis = adimSuresi / this.duration;
    }

    private readonly float artis;

    /// <summary>The cycle's time now (0 full day, 1 full night).</summary>
    public float Zaman => lightCycle.Darkness;

    /// <summary>The stored time, 0 when there is none; a value that is no number or out of range is brought into 0..1.</summary>
    public static float KayitliZaman(IKeyValueStore depo)
    {
        float v = depo.GetFloat(Anahtar, 0f);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
    }

    protected override void OnShown()
    {
        lightCycle.Darkness = KayitliZaman(depo);
        StartRoutine(Dongu());
    }

    private IEnumerator<Wait> Dongu()
    {
        while (true)
        {
            yield return bekleme;
            if (lightCycle.Darkness < 1f)
            {
                while (lightCycle.Darkness < 1f)
                {
                    yield return adim;
                    Yaz(lightCycle.Darkness + artis);
                }
            }
            else
            {
                while (lightCycle.Darkness > 0f)
                {
                    yield return adim;
                    Yaz(lightCycle.Darkness - artis);
                }
            }
        }
    }

    private void Yaz(float v)
    {
        // A step that would overshoot lands on the end exactly, so the phase ends.
        v = Math.Clamp(v, 0f, 1f);
        if (v > 1f - 1e-4f) v = 1f;
        if (v < 1e-4f) v = 0f;
        lightCycle.Darkness = v;
        depo.SetFloat(Anahtar, v);
    }
}
