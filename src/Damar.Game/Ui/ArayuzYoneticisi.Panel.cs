using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class ArayuzYoneticisi
{
    /// <summary>The dark overlay, the leave prompt and the panels by name.</summary>
    public sealed class Panel
    {
        public required UiNode kaplama;
        public required UiNode cikisPaneli;
        public List<(Paneller panel, UiNode panelObject)> paneller = new();
    }

    /// <summary>The money displays of the main screen.</summary>
    public sealed class AnaEkran
    {
        public required Label nakitBaslik;
        public required Label nakit;

        /// <summary>The idle income holder and its text.</summary>
        public required UiNode bosNakit;
        public required Label bosNakitText;

        public required Label superNakit;

        /// <summary>The top bar and its edge line: shorter while there is no idle income to show under the cash.</summary>
        public UiNode? ustBar;
        public UiNode? ustKenar;
    }

    /// <summary>The sound buttons of the settings panel.</summary>
    public sealed class AyarlarPaneli
    {
        public required Label muzikText;
        public required Label sesText;
        public required Button muzikIcon;
        public required Button sesIcon;

        /// <summary>Colours of a sound button that is on and of one that is off.</summary>
        public Engine.Core.Rgba normalButton = Gorunum.Mavi;
        public Engine.Core.Rgba disableButton = Gorunum.Gri;
    }
}
