using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class Magaza
{
    /// <summary>The five free rewards and the rest after them.</summary>
    public sealed class RewardTrack
    {
        /// <summary>One marker a step; the steps already taken show theirs.</summary>
        public UiNode[] Items = [];

        /// <summary>The reward of each step, in order.</summary>
        public ItemIDs[] ItemList = [];

        /// <summary>Takes the next reward.</summary>
        public Button collect = null!;

        /// <summary>The rewards left ("3/5"), or during the rest the time left.</summary>
        public Label buttonText = null!;

        /// <summary>Badges that tell a reward is waiting (on the track and on the main screen's shop button).</summary>
        public List<UiNode> bildirim = new();

        /// <summary>Seconds the track rests after its fifth reward.</summary>
        public int cooldownTime;
    }
}
