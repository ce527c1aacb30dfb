using System.Numerics;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// Pinch and wheel zoom of a scrollable interface view (the skill tree's): the wheel adds 0.2 of
/// scale a step and a pinch 0.002 a pixel, the scale kept within 0.7 to 1.5 and applied to the
/// view's content. While two fingers pinch the view does not scroll; the wheel zooms the view
/// instead of scrolling it (the keys and a drag still scroll).
/// </summary>
public sealed class PanZoom
{
    public const float TekerlekAdimi = 0.2f;
    public const float KistirmaAdimi = 0.002f;

    public readonly ScrollView scrollRect;
    public float currentScale = 1f;
    public float zoomOutMin = 0.7f;
    public float zoomOutMax = 1.5f;

    /// <summary>Two fingers are down: scrolling waits for them to lift.</summary>
    public bool kistiriliyor;

    private bool dikeyKaydirma, yatayKaydirma;

    public PanZoom(ScrollView scrollRect)
    {
        this.scrollRect = scrollRect;
        scrollRect.WheelTaken = Tekerlek;
    }

    /// <summary>The scale the view's content is drawn at.</summary>
    public float scale => currentScale;

    /// <summary>A turn of the wheel over the view.</summary>
    public void Tekerlek(float adim) => Olcekle(adim * TekerlekAdimi);

    /// <summary>Two fingers moved apart by <paramref name="piksel"/> (together when negative) since the last frame.</summary>
    public void Kistir(float piksel)
    {
        if (!kistiriliyor)
        {
            kistiriliyor = true;
            dikeyKaydirma = scrollRect.Vertical;
            yatayKaydirma = scrollRect.Horizontal;
            scrollRect.Vertical = scrollRect.Horizontal = false;
        }
        Olcekle(piksel * KistirmaAdimi);
    }

    /// <summary>The fingers lifted: the view scrolls again.</summary>
    public void KistirmaBitti()
    {
        if (!kistiriliyor) return;
        kistiriliyor = false;
        scrollRect.Vertical = dikeyKaydirma;
        scrollRect.Horizontal = yatayKaydirma;
    }

    public void Olcekle(float adim)
    {
        currentScale = Math.Clamp(currentScale + adim, zoomOutMin, zoomOutMax);
        scrollRect.Content.Scale = new Vector2(currentScale, currentScale);
        scrollRect.ClampToContent();
    }
}
