using System.Numerics;
using Damar.Engine.Input;
using Damar.Engine.Scene;
using Damar.Engine.Timing;

namespace Damar.Game;

/// <summary>
/// The drag and coast the mine camera and the map camera share. A press taken by the camera starts
/// it; while the press is held the view follows the pointer, and a press that has moved and is still
/// held after 0.1 s counts as a drag (buttons ignore their presses meanwhile). Let go, the view coasts
/// on at the last frame's speed, slowing to <see cref="decelerationRate"/> of it each second, and
/// stops below one unit a second.
/// </summary>
public sealed class Surukleme
{
    private readonly Node sahip;
    private readonly Wait delay = Wait.Seconds(0.1f);
    private readonly Func<IEnumerator<Wait>> zamanlayiciRutini;
    private Routine? zamanlayici;

    // The press being handled was taken by the camera.
    private bool basili;

    public Vector2 prevMousePos;
    public Vector2 startMousePosition;

    /// <summary>Camera speed in world units per second.</summary>
    public Vector2 Speed;

    /// <summary>Last frame's world delta under the pointer.</summary>
    public Vector2 offSet;

    /// <summary>Fraction of the speed left after one second of coasting.</summary>
    public float decelerationRate = 0.1f;

    // The camera's own drag flag, which the buttons read.
    private readonly Func<bool> suruklemeAl;
    private readonly Action<bool> suruklemeYaz;

    /// <param name="sahip">The camera's node, whose routine times the drag.</param>
    /// <param name="suruklemeAl">Reads the camera's drag flag.</param>
    /// <param name="suruklemeYaz">Sets the camera's drag flag (presses on buttons count as part of the drag while it is up).</param>
    /// <param name="acik">Whether dragging is allowed from the start.</param>
    public Surukleme(Node sahip, Func<bool> suruklemeAl, Action<bool> suruklemeYaz, bool acik)
    {
        this.sahip = sahip;
        this.acik = acik;
        this.suruklemeAl = suruklemeAl;
        this.suruklemeYaz = suruklemeYaz;
        zamanlayiciRutini = Zamanlayici;
    }

    private bool surukleniyor
    {
        get => suruklemeAl();
        set => suruklemeYaz(value);
    }

    private bool acik;

    /// <summary>Dragging allowed; switching it off ends a drag and its coast at once.</summary>
    public bool Acik
    {
        get => acik;
        set
        {
            acik = value;
            if (!value) Durdur();
        }
    }

    /// <summary>True while a press taken by the camera is held.</summary>
    public bool Basili => basili;

    /// <summary>The drag and the coast end at once, and a press on its way is forgotten.</summary>
    public void Durdur()
    {
        surukleniyor = false;
        basili = false;
        Speed = Vector2.Zero;
        zamanlayici?.Stop();
        zamanlayici = null;
    }

    /// <summary>The camera went out of sight: its routine is gone and no drag runs.</summary>
    public void Gizlendi(bool basiliyiUnut)
    {
        zamanlayici = null;
        surukleniyor = false;
        if (basiliyiUnut) basili = false;
    }

    /// <summary>
    /// One frame of the drag or the coast, as seen through <paramref name="kamera"/>. A press starts it
    /// where <paramref name="al"/> says the camera takes it; <paramref name="dikey"/> keeps the move
    /// (and what counts as having moved) up and down only. The caller moves the view by <see cref="Speed"/>.
    /// </summary>
    public void Izle(InputState input, Camera2D kamera, float dt, bool al, bool dikey)
    {
        if (!input.Held)
        {
            surukleniyor = false;
            basili = false;
            // A drag that ended before its 0.1 s were up never becomes one.
            if (zamanlayici != null) { zamanlayici.Stop(); zamanlayici = null; }
        }

        if (input.Pressed && al)
        {
            basili = true;
            prevMousePos = startMousePosition = input.Pointer;
            Speed = Vector2.Zero;
        }

        if (input.Held && basili)
        {
            bool oynadi = dikey ? prevMousePos.Y != startMousePosition.Y : Vector2.DistanceSquared(prevMousePos, startMousePosition) >= 1e-10f;
            if (oynadi && zamanlayici == null && !surukleniyor) zamanlayici = sahip.StartRoutine(zamanlayiciRutini());
            var simdi = kamera.ViewToWorld(input.Pointer);
            var once = kamera.ViewToWorld(prevMousePos);
            offSet = simdi - once;
            if (dikey) offSet.X = 0;
            prevMousePos = input.Pointer;
            if (dt > 0) Speed = offSet / dt;
        }
        else
        {
            Speed *= MathF.Pow(decelerationRate, dt);
            if (Speed.Length() < 1f) Speed = Vector2.Zero;
        }
    }

    private IEnumerator<Wait> Zamanlayici()
    {
        yield return delay;
        zamanlayici = null;
        if (sahip.Loop.Input.Held && basili) surukleniyor = true;
    }
}
