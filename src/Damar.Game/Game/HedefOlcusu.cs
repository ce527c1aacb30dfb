namespace Damar.Game;

/// <summary>What a goal measures. Each is read from the statistics or from what the player holds, never counted by the goals themselves.</summary>
public enum HedefOlcusu
{
    /// <summary>Shafts opened in all, across every mine and prestige.</summary>
    AcilanKuyular,

    /// <summary>The highest level any building has reached.</summary>
    EnYuksekSeviye,

    AlinanYoneticiler,

    /// <summary>Manager skills started.</summary>
    KullanilanYetenekler,

    AcilanEngeller,

    /// <summary>Boosters started: from the inventory and the reward boost.</summary>
    KullanilanGuclendiriciler,

    AcilanSandiklar,

    /// <summary>Outfits owned (the three starting ones count).</summary>
    SahipOlunanKiyafetler,

    /// <summary>Mines unlocked, the first one included.</summary>
    AcilanMadenler,

    Prestijler,

    KazanilanBaslangic,
    KazanilanBuz,
    KazanilanCol,

    /// <summary>Seconds of time away whose earnings were collected.</summary>
    CevrimdisiSure,
}
