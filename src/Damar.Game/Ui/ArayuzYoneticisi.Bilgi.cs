using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class ArayuzYoneticisi
{
    /// <summary>The head of an upgrade panel: the level, the next support level with its gold and bar, the worn outfit.</summary>
    public sealed class Bilgi
    {
        public required Label seviye;
        public required Label birSonrakiDestekSeviyesiText;
        public required Image seviyeKaydiragiIci;
        public required Image seviyeKaydiragiDisi;
        public required UiNode superNakitBonusu;
        public required Label superNakitBonusuText;
        public required Image information;
        public required Image cardSlot;
        public required Label cardName;
    }
}
