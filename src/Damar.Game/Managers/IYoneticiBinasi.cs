using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>What a manager asks of the building it runs: a shaft, the elevator or the warehouse.</summary>
public interface IYoneticiBinasi
{
    Damar.Game.Position Konum { get; }

    /// <summary>The building's manager; none while it is worked by taps.</summary>
    Profil? Profiller { get; set; }

    YoneticiYeri Yeri { get; }

    /// <summary>Binds the manager now in <see cref="Profiller"/> and starts the building's own work.</summary>
    void YoneticiAta();

    /// <summary>Takes the manager out: its skill ends and the seat is empty again.</summary>
    void YoneticiAtamasiniKaldir();

    /// <summary>Writes the manager's effect into the building's boost record.</summary>
    void AktifYetenek();

    /// <summary>Puts the boost record back to neutral.</summary>
    void GuclendirmeyiYenile();

    void YoneticiYetenegi(bool multiple);

    bool GetSkillActive();

    void SetBoostAura(bool value, Deneyim deneyim);

    void SetGuclendirmeButonu(bool value);

    WorldText GetZamanlayiciText();
}
