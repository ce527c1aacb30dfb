namespace Damar.Game;

/// <summary>
/// Growth rows of a level table. A row multiplies the running factor at every level step i with
/// minLevel &lt; i &lt; maxLevel (both bounds excluded).
/// </summary>
public sealed class FactorConfig
{
    public List<Cost> factor = new();

    public sealed class Cost
    {
        public int minLevel;
        public int maxLevel;
        public double factor;

        public Cost()
        {
        }

        public Cost(int minLevel, int maxLevel, double factor)
        {
            this.minLevel = minLevel;
            this.maxLevel = maxLevel;
            this.factor = factor;
        }
    }
}
