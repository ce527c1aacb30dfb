using Damar.Engine.Services;
using Damar.Game;

namespace Damar.Tests.Economy;

/// <summary>The content that ships with the game, loaded once for every test that reads it.</summary>
internal static class RealContent
{
    private static readonly Lazy<GameContent> content = new(GameContent.LoadDefault);

    public static GameContent Content => content.Value;

    public static Ayarlar Ayarlar => Content.ayarlar;

    public static Model NewModel(int seed = 1) => new(Content.ayarlar, new SeededRandom(seed));
}
