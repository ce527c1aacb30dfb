namespace Damar.Game;

/// <summary>The factor tables from which the level tables are built (content/gameconfig.json).</summary>
public sealed class GameConfig
{
    public Config depo = new();
    public Config asansor = new();
    public MadenKuyusuConfig madenKuyusu = new();
    public FactorConfig asansorSpeedConfig = new();
    public FactorConfig madenIlkFiyatCarpani = new();
    public FactorConfig madenIlkGelirCarpani = new();
    /// <summary>Divisors of a barrier's cash price; entries 0 to 4 are used.</summary>
    public List<double> engelFiyatCarpani = new();

    /// <summary>Upgrade cost growth and load growth of the warehouse or the elevator.</summary>
    public sealed class Config
    {
        public FactorConfig costConfig = new();
        public FactorConfig propertiesConfig = new();
    }

    /// <summary>Shafts: one cost growth table per shaft position, one load growth table for all.</summary>
    public sealed class MadenKuyusuConfig
    {
        public List<FactorConfig> costConfig = new();
        public FactorConfig propertiesConfig = new();
    }

    /// <summary>The factor table for a table kind and a building kind; null for a kind without one.</summary>
    public FactorConfig? GetConfig(Model.Version version, Position position, int katman)
    {
        switch (version)
        {
            case Model.Version.Cost:
                return position switch
                {
                    Position.Depo => depo.costConfig,
                    Position.Asansor => asansor.costConfig,
                    Position.MadenKuyusu => katman >= 0 && katman < madenKuyusu.costConfig.Count
                        ? madenKuyusu.costConfig[katman]
                        : null,
                    _ => null,
                };
            case Model.Version.Properties:
                return position switch
                {
                    Position.Depo => depo.propertiesConfig,
                    Position.Asansor => asansor.propertiesConfig,
                    Position.MadenKuyusu => madenKuyusu.propertiesConfig,
                    _ => null,
                };
            case Model.Version.Speed:
                return asansorSpeedConfig;
            case Model.Version.BaseCost:
                return madenIlkFiyatCarpani;
            case Model.Version.BaseKapasite:
                return madenIlkGelirCarpani;
            default:
                return null;
        }
    }
}
