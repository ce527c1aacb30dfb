using System.Numerics;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The world map's camera: the player drags the map both ways (the map follows the pointer), a
/// flick coasts and slows down, the wheel zooms between <see cref="zoomOutMin"/> and
/// <see cref="zoomOutMax"/> times the fitted view around the pointer. The view never leaves the
/// map; a map narrower or shorter than the view is shown centred. The camera looks at the map in
/// map units; after every frame it places and scales the map's content node to match.
/// </summary>
public sealed class MapCameraController : UiNode
{
    /// <summary>The map is being dragged: map buttons ignore their presses meanwhile.</summary>
    public bool surukleniyor;

    public bool Surukleniyor => surukleniyor;

    /// <summary>Dragging and zooming allowed; switching it off ends a drag.</summary>
    public bool Suruklenebilir
    {
        get => surukleme.Acik;
        set
        {
            surukleme.Acik = value;
            if (!value) zooming = false;
        }
    }

    /// <summary>The drag and the coast, as the mine camera has them.</summary>
    public readonly Surukleme surukleme;

    /// <summary>Camera speed in map units per second.</summary>
    public Vector2 Speed => surukleme.Speed;

    public readonly Camera2D m_camera = new();

    public float targetWidth = 640f;
    public float pixelsToUnits = 100f;

    /// <summary>Two fingers are down (a pinch); the desktop has none, but the state is kept.</summary>
    public bool zooming;

    /// <summary>The zoom in use: a factor on the fitted view (1 fitted, smaller closer).</summary>
    public float currentScale = 1f;

    public float zoomOutMin = 0.7f;
    public float zoomOutMax = 1.5f;
    public float zoomDifference = 0.002f;
    public float zoomDifferenceMouse = 0.1f;

    /// <summary>The map's extent in map units (x from 0 to the width, y from 0 to the height).</summary>
    public float haritaGenisligi = 9f, haritaYuksekligi = 27f;

    /// <summary>The content node that holds the map; its local pixels are map units × <see cref="pixelsToUnits"/>.</summary>
    public UiNode? icerik;

    /// <summary>Canvas rows between which a press starts a drag (the map's header and footer are above and below).</summary>
    public float alanUst, alanAlt = CanvasRoot.ReferenceHeight;

    /// <summary>Canvas pixels of the view covered at the top and the bottom (the header and the footer): the map's edges may come up to them.</summary>
    public float ustPay, altPay;

    public MapCameraController() : base("MapCameraController")
    {
        surukleme = new Surukleme(this, () => surukleniyor, v => surukleniyor = v, acik: false);
        m_camera.OrthographicSize = FitSize();
    }

    /// <summary>The fitted half height: 6.4 map units across the canvas.</summary>
    public float FitSize()
    {
        var view = m_camera.ViewSize;
        if (view.X <= 0 || view.Y <= 0) return 1f;
        double piksel = Math.Round(targetWidth / view.X * view.Y);
        return (float)(piksel / pixelsToUnits * 0.5);
    }

    public float OrthographicSize => m_camera.OrthographicSize;

    public Vector2 KameraKonumu
    {
        get => m_camera.Position;
        set => m_camera.Position = value;
    }

    protected override void OnHidden()
    {
        surukleme.Gizlendi(basiliyiUnut: true);
    }

    protected override void Update(float dt)
    {
        m_camera.OrthographicSize = FitSize() * currentScale;
        if (!surukleme.Acik) return;
        var input = Loop.Input;
        if (input.Wheel != 0 && AlandaMi(input.Pointer)) Zoom(input.Wheel * zoomDifferenceMouse, input.Pointer);
        if (!zooming) HandleMouseInput(dt);
    }

    protected override void LateUpdate(float dt)
    {
        Sinirla();
        IcerigiYerlestir();
    }

    private bool AlandaMi(Vector2 p) => p.Y >= alanUst && p.Y <= alanAlt;

    /// <summary>One zoom step: the factor falls by <paramref name="adim"/> (a wheel turned up comes closer), kept within the limits, around the point <paramref name="odak"/>.</summary>
    public void Zoom(float adim, Vector2 odak)
    {
        var once = m_camera.ViewToWorld(odak);
        currentScale = Math.Clamp(currentScale - adim, zoomOutMin, zoomOutMax);
        m_camera.OrthographicSize = FitSize() * currentScale;
        var sonra = m_camera.ViewToWorld(odak);
        m_camera.Position += once - sonra;
        Sinirla();
    }

    private void HandleMouseInput(float dt)
    {
        var input = Loop.Input;
        // The map takes the press even on its markers: a press that moves is a drag, and the
        // markers' buttons ignore a release while the drag flag is up.
        surukleme.Izle(input, m_camera, dt, AlandaMi(input.Pointer), dikey: false);
        if (surukleme.Speed != Vector2.Zero) m_camera.Position -= surukleme.Speed * dt;
    }

    /// <summary>Keeps the view on the map; along a side where the view is larger than the map, the map sits in the middle.</summary>
    public void Sinirla()
    {
        float yariY = m_camera.OrthographicSize;
        float yariX = m_camera.ViewWidthUnits * 0.5f;
        float birim = m_camera.PixelsPerUnit;
        float ust = birim > 0 ? ustPay / birim : 0, alt = birim > 0 ? altPay / birim : 0;
        var p = m_camera.Position;
        p.X = Aralik(p.X, 0, haritaGenisligi, yariX, yariX);
        // Up and down the open part of the view lies between the header and the footer.
        p.Y = Aralik(p.Y, -alt, haritaYuksekligi + ust, yariY, yariY);
        m_camera.Position = p;
    }

    private static float Aralik(float v, float min, float max, float yariAlt, float yariUst)
    {
        float alt = min + yariAlt, ust = max - yariUst;
        if (alt > ust) return (min + max) * 0.5f;
        return Math.Clamp(v, alt, ust);
    }

    /// <summary>Centres the view on a map point (within the bounds).</summary>
    public void Odakla(Vector2 haritaNoktasi)
    {
        m_camera.OrthographicSize = FitSize() * currentScale;
        m_camera.Position = haritaNoktasi;
        surukleme.Speed = Vector2.Zero;
        Sinirla();
        IcerigiYerlestir();
    }

    /// <summary>The canvas point where a map point is seen now.</summary>
    public Vector2 Gorunum(Vector2 haritaNoktasi) => m_camera.WorldToView(haritaNoktasi);

    /// <summary>Places and scales the content so that it shows what the camera sees.</summary>
    public void IcerigiYerlestir()
    {
        if (icerik == null) return;
        float k = m_camera.PixelsPerUnit;
        icerik.Scale = new Vector2(k / pixelsToUnits);
        var solUst = m_camera.WorldToView(new Vector2(0, haritaYuksekligi));
        icerik.Position = icerik.Parent is UiNode u ? u.InverseTransformPoint(solUst) : solUst;
    }
}
