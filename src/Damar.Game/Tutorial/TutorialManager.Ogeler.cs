/*
 * Stores a mine's tutorial progress as a struct, copied by value to and from the mine's record.
 */
namespace Damar.Game;

public partial class TutorialManager
{
    /// <summary>The tutorial progress flags of one mine.</summary>
    public struct Ogeler
    {
        public bool isTimeToTutorial;
        /// <summary>
        /// Initialize tests the step flags in this order and starts the first one set.
        /// </summary>
        public bool openMineShaft;
        public bool clickMiner;
        public bool clickElevator;
        public bool clickTransporter;
        public bool upgradeMineShaft;
        public bool buyShaftManager;
        public bool buyElevatorManager;
        public bool buyWarehouseManager;
    }
}
