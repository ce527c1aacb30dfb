namespace Damar.Game;

/// <summary>
/// The steps of loading a game scene that belong to the subsystems, in the order the game
/// controller runs them (<see cref="GameManager.OyunuBaslat"/>); the controller's own steps (the
/// record, the mine, the wallet, the scenery) come between them.
/// </summary>
public enum YuklemeAdimi
{
    /// <summary>The surprise visitor starts, when the record enables it.</summary>
    Ziyaretci,

    /// <summary>The skill tree takes the record's seven fields.</summary>
    YetenekAgaci,

    /// <summary>The collection takes the record's cards (that very list).</summary>
    Koleksiyon,

    /// <summary>The reward boost and the running boosters, lowered by the time away.</summary>
    Guclendiriciler,

    /// <summary>The shop's reward track and tiles.</summary>
    Magaza,

    /// <summary>One shaft for each of the current mine's shaft records.</summary>
    MadenKuyulari,

    Asansor,

    Depo,

    /// <summary>The inventory takes the record's entries (rebuilt from the mine records when absent).</summary>
    Envanter,

    /// <summary>The current mine's managers and the super-manager cards; assigned managers are bound again.</summary>
    Yoneticiler,

    /// <summary>The barriers, their timers lowered by the time away (after the scenery is set).</summary>
    Engeller,

    /// <summary>The guided tutorial takes the current mine's flags (at the start of play).</summary>
    Tutorial,

    /// <summary>The in-mine prestige button opens the current mine's prestige panel.</summary>
    PrestijButonu,
}
