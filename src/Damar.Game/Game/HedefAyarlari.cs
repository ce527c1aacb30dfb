namespace Damar.Game;

/// <summary>The goals' content (goals.json): the goals in the order the panel lists them.</summary>
public sealed class HedefAyarlari
{
    public List<Hedef> hedefler = new();
}
