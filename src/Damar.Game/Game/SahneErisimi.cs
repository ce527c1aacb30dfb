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

    /// <summary>The mine camera of the node's scene is being dragged (presses on buildings are part of the drag).</summary>
    public static bool KameraSurukleniyor(this Node n) => Kamera(n) is { surukleniyor: true };

    /// <summary>The mine camera of the node's scene: the game scene's, or the one among the world's nodes of a bare scene.</summary>
    public static CameraController? Kamera(Node n)
    {
        var sahne = n.Scene;
        if (sahne is GameScene g) return g.Kamera;
        if (sahne == null) return null;
        var dunya = sahne.World.Children;
        for (int i = 0; i < dunya.Count; i++)
            if (dunya[i] is CameraController k) return k;
        return null;
    }
}
