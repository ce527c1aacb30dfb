using System.Numerics;
using Damar.Engine.Scene;
using Damar.Engine.Tweening;

namespace Damar.Game;

/// <summary>
/// The mine camera: the player drags the mine up and down with the mouse (the content follows the
/// pointer), a flick coasts and slows down, the wheel scrolls the same way. The controller node is
/// the camera rig: its position is copied to the scene camera after every frame's moves.
/// While <see cref="surukleniyor"/> is set, buildings and barriers ignore their presses.
/// </summary>
public sealed class CameraController : Node
{
    public enum MoveMode { cam = 0, obj = 1 }

    /// <summary>The camera is being dragged: presses on buildings count as part of the drag.</summary>
    public bool surukleniyor;

    public bool Surukleniyor => surukleniyor;

    /// <summary>Where the main screen's up button jumps to (the elevator at the top of the mine).</summary>
    public Node? yukariHedefi;

    /// <summary>Where the main screen's down button jumps to (the deepest shaft).</summary>
    public Node? asagiHedefi;

    /// <summary>Dragging allowed (off while a panel is shown); switching it off ends a drag.</summary>
    public bool Suruklenebilir
    {
        get => surukleme.Acik;
        set => surukleme.Acik = value;
    }

    /// <summary>The drag and the coast, as the map camera has them.</summary>
    public readonly Surukleme surukleme;

    /// <summary>Camera speed in world units per second.</summary>
    public Vector2 Speed => surukleme.Speed;

    public MoveMode m_moveMode = MoveMode.obj;

    public Camera2D m_camera;

    /// <summary>
    /// World y range the player can see between the bars: the sky over the surface's buildings down to
    /// just below the deepest shaft, block or barrier. A range shorter than the view is shown centred.
    /// </summary>
    public float sinirUst = 3.6f, sinirAlt = -10f;

    /// <summary>Parts of the view's height hidden behind the interface's top and bottom bars (0..1).</summary>
    public float ustPayOrani, altPayOrani;

    /// <summary>
    /// At its lowest scroll the view keeps the bottom bound above this part of its height (at least
    /// the bottom bar's): what stands over the bar there (a jump button, a badge) covers nothing.
    /// A mine too short to scroll is still centred between the bars.
    /// </summary>
    public float altKenarPayOrani;

    /// <summary>Rate of the glide to new bounds (per second): a bought shaft moves the view, it does not jump.</summary>
    public float sinirYumusakligi = 8f;

    public float targetWidth = 640f;
    public float pixelsToUnits = 100f;

    /// <summary>Recording mode: no automatic size and no bounds.</summary>
    public bool record;

    /// <summary>Wheel speed in world units per second per wheel step; the rest is coasting.</summary>
    public float tekerlekHizi = 3f;

    /// <summary>Duration of a programmatic move (the jump buttons, a newly opened shaft).</summary>
    public const float HareketSuresi = 0.5f;

    public const string HareketId = "CameraController";

    // The bounds moved while the mine was on screen: glide into them instead of jumping.
    private bool yumusak;
    private bool cizildi;

    public CameraController(Camera2D camera) : base("CameraController")
    {
        m_camera = camera;
        surukleme = new Surukleme(this, () => surukleniyor, v => surukleniyor = v, acik: true);
        Position = camera.Position;
    }

    protected override void OnShown() => surukleniyor = false;

    protected override void OnHidden()
    {
        surukleme.Gizlendi(basiliyiUnut: false);
    }

    protected override void Update(float dt)
    {
        if (yukariBekliyor && yukariHedefi != null)
        {
            yukariBekliyor = false;
            Yukari();
        }
        if (!record) ScaleCamera();
        if (surukleme.Acik) HandleMouseInput(dt);
    }

    protected override void LateUpdate(float dt)
    {
        if (yumusak && !surukleme.Basili) Yumusat(dt);
        else
        {
            yumusak = false;
            Sinirla();
        }
        cizildi = true;
        m_camera.Position = WorldPosition;
    }

    private void Yumusat(float dt)
    {
        float hedef = SinirliY(Position.Y);
        float fark = hedef - Position.Y;
        if (MathF.Abs(fark) < 0.002f || record)
        {
            yumusak = false;
            Sinirla();
            return;
        }
        Position = new Vector2(0, Position.Y + fark * (1f - MathF.Exp(-sinirYumusakligi * dt)));
    }

    /// <summary>Fits the view to 6.4 world units across on every screen shape.</summary>
    public void ScaleCamera()
    {
        var view = m_camera.ViewSize;
        if (view.X <= 0 || view.Y <= 0) return;
        double piksel = Math.Round(targetWidth / view.X * view.Y);
        m_camera.OrthographicSize = (float)(piksel / pixelsToUnits * 0.5);
    }

    private void HandleMouseInput(float dt)
    {
        var input = Loop.Input;
        // The press starts on the mine (not on an interface control); the mine camera moves only up and down.
        surukleme.Izle(input, m_camera, dt, !input.OverInterface, dikey: true);

        if (input.Wheel != 0 && !input.OverInterface)
        {
            // Wheel up shows what lies above: the camera rises, then coasts to a stop.
            Loop.Tweens.Kill(HareketId);
            surukleme.Speed.Y -= input.Wheel * tekerlekHizi;
        }

        if (surukleme.Speed != Vector2.Zero)
        {
            Loop.Tweens.Kill(HareketId);
            Position -= surukleme.Speed * dt;
        }
    }

    /// <summary>Keeps the view inside the bounds, x at 0.</summary>
    public void Sinirla()
    {
        if (record) return;
        Position = new Vector2(0, SinirliY(Position.Y));
    }

    /// <summary>The camera height nearest to <paramref name="y"/> that keeps the bounds in the open part of the view.</summary>
    public float SinirliY(float y)
    {
        float yukseklik = m_camera.OrthographicSize * 2f;
        float ustPay = yukseklik * ustPayOrani, altPay = yukseklik * altPayOrani;
        float acik = yukseklik - ustPay - altPay;
        float yari = yukseklik * 0.5f;
        // A mine shorter than the open part of the view sits in its middle and does not scroll.
        if (sinirUst - sinirAlt <= acik) return (sinirUst + sinirAlt) * 0.5f + (ustPay - altPay) * 0.5f;
        float enUst = sinirUst + ustPay - yari, enAlt = sinirAlt - MathF.Max(altPay, yukseklik * altKenarPayOrani) + yari;
        return MathF.Min(enUst, MathF.Max(enAlt, y));
    }

    /// <summary>Sets the world y range of the mine (the sky down to below the deepest shaft or barrier).</summary>
    public void SinirlariAyarla(float ust, float alt)
    {
        if (ust == sinirUst && alt == sinirAlt) return;
        sinirUst = ust;
        sinirAlt = alt;
        // Before the first frame the view is placed at once; afterwards it glides.
        yumusak = cizildi;
    }

    // The jump to the elevator was asked for before the elevator was placed (the interface starts
    // first): it is made on the first frame that has a target.
    private bool yukariBekliyor;

    /// <summary>The up camera button of the main screen.</summary>
    public void Yukari()
    {
        if (yukariHedefi != null) HedefeGit(yukariHedefi.Position.Y);
        else yukariBekliyor = true;
    }

    /// <summary>The down camera button of the main screen.</summary>
    public void Asagi()
    {
        if (asagiHedefi != null) HedefeGit(asagiHedefi.Position.Y);
    }

    /// <summary>Moves the camera's height to <paramref name="hedefY"/> over 0.5 s (the bounds still hold).</summary>
    public void HedefeGit(float hedefY, float sure = HareketSuresi)
    {
        surukleme.Speed = Vector2.Zero;
        var tweens = Loop.Tweens;
        tweens.Kill(HareketId);
        float baslangic = Position.Y;
        // Aim inside the bounds, so the move does not pull against them at its end.
        if (!record) hedefY = SinirliY(hedefY);
        tweens.Value(baslangic, hedefY, sure, y => Position = new Vector2(Position.X, y))
            .SetId(HareketId).SetTarget(this).SetEase(Ease.OutQuad);
    }
}
