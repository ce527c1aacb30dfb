using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class ArayuzYoneticisi
{
    /// <summary>The foot of an upgrade panel: the price, the level count, the upgrade button and the step selector.</summary>
    public sealed class Ozellikler
    {
        public required Label yukseltmeFiyati;
        public required UiNode fiyatKutusu;
        public required Label yukseltmeSeviyesiText;
        public required Button yukseltmeButonu;
        public required UiNode yukseltmeAdimlari;
        public required UiNode yukseltmeTutamaci;
    }
}
