namespace Damar.Game;

/// <summary>A building's boost factors, by the kind of the skill that writes each.</summary>
public interface IBinaGuclendirmesi
{
    /// <summary>The skill kinds the building takes, the cost skill first.</summary>
    Yetenek[] Yetenekler { get; }

    /// <summary>The factor of a skill kind; 1 for a kind the building does not take.</summary>
    float this[Yetenek y] { get; }

    /// <summary>Sets the factor of a skill kind; false for a kind the building does not take.</summary>
    bool Yaz(Yetenek y, float etki);

    /// <summary>No reduction, every multiplier 1.</summary>
    void Yenile();
}
