using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// How an object of the game finds the objects of the game scene it is in: through its node's
/// scene, never through a field that outlives the scene. Outside a game scene (a bare test scene,
/// the gallery) there is none, and the answers say so.
/// </summary>
public static class SahneErisimi
{
    /// <summary>The game scene <paramref name="n"/> is attached to; null outside one.</summary>
    public static GameScene? Oyun(this Node n) => n.Scene as GameScene;

    /// <summary>The text tools of the node's game scene (outside one, <see cref="Araclar.Sahnesiz"/>).</summary>
    public static Araclar AraclarAl(Node n) => n.Oyun()?.Araclar ?? Araclar.Sahnesiz;

    /// <summary>The sound of the node's game scene once it has started; none outside one.</summary>
    public static Ses? SesAl(Node n) => n.Oyun()?.Ses is { Basladi: true } s ? s : null;

    /// <summary>The game controller of the node's game scene while its game runs (from the start of the load to the scene's end); none outside one.</summary>
    public static GameManager? GmAl(Node n) => n.Oyun()?.GameManager is { Calisiyor: true } g ? g : null;

    /// <summary>The notice banner of the node's game scene; none outside one.</summary>
    public static Bildirim? BildirimAl(Node n) => n.Oyun()?.Bildirim;

    /// <summary>The dialogs of the node's game scene; none outside one.</summary>
    public static Onaylama? OnaylamaAl(Node n) => n.Oyun()?.Onaylama;

    /// <summary>The reward gateway of the node's game scene; none outside one.</summary>
    public static RewardManager? OdulAl(Node n) => n.Oyun()?.RewardManager;

    /// <summary>The elevator of the node's scene: the game scene's, or the one among the world's nodes of a bare scene.</summary>
    public static Asansor? AsansorAl(Node n) => n.Scene is GameScene g ? g.Asansor : DunyadaBul<Asansor>(n);

    /// <summary>The mine camera of the node's scene is being dragged (presses on buildings are part of the drag).</summary>
    public static bool KameraSurukleniyor(this Node n) => Kamera(n) is { surukleniyor: true };

    /// <summary>The mine camera of the node's scene: the game scene's, or the one among the world's nodes of a bare scene.</summary>
    public static CameraController? Kamera(Node n) => n.Scene is GameScene g ? g.Kamera : DunyadaBul<CameraController>(n);

    private static T? DunyadaBul<T>(Node n) where T : Node
    {
        var dunya = n.Scene?.World.Children;
        if (dunya == null) return null;
        for (int i = 0; i < dunya.Count; i++)
            if (dunya[i] is T t) return t;
        return null;
    }
}
