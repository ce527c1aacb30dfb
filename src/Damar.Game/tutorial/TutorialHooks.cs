namespace Damar.Game;

// Where the guided tutorial attaches to the scene, the load order, the save and the building
// events. Each body here is what the game does while there is no tutorial yet.

public sealed partial class GameScene
{
    /// <summary>The tutorial manager and its arrows.</summary>
    private partial void TutorialKur() { }
}

public sealed partial class GameManager
{
    private partial void TutorialYukle() { }

    private partial void TutorialiTopla(ref Database.Maden m) { }

    private partial void TutorialKuyuAcildi(MadenKuyusu kuyu) { }

    private partial void KuyuYukseltildi(MadenKuyusu kuyu) { }
}

public sealed partial class GameManager
{
    /// <summary>Added for the managers: the tutorial hears of a hire (CompleteBuyShaftManager and the like).</summary>
    private partial void TutorialYoneticiAlindi(Position position) { }
}
