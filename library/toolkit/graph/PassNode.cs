namespace venmar.graph
{
    /// <summary>One grid cell of a path search: its cost so far, estimate and predecessor.</summary>
    public class PassNode
    {
        public const sbyte FLAG_FIX = 1;
        public const sbyte FLAG_QUEUE = 2;
        public const sbyte FLAG_GOAL = 4;
        public const sbyte FLAG_GOAL_GROUP = 8;

        /// <summary>Cost from the start, in tenths (cell costs times 10); int.MaxValue while unreached.</summary>
        public int Cost;
        /// <summary>Cost plus the estimate to the nearest goal.</summary>
        public int Hcost;
        public short Xi;
        public short Yi;
        /// <summary>Number of steps from the start.</summary>
        public short Dist;
        public PassNode? From;
        public sbyte Flag;

        public PassNode()
        {
        }

        public PassNode(int xi, int yi)
        {
            Xi = (short)xi;
            Yi = (short)yi;
            Cost = int.MaxValue;
            Hcost = int.MaxValue;
        }

        public bool IsFix => (Flag & FLAG_FIX) != 0;
        public bool IsQueue => (Flag & FLAG_QUEUE) != 0;
        public bool IsGoal => (Flag & FLAG_GOAL) != 0;
        public bool IsGoalGroup => (Flag & FLAG_GOAL_GROUP) != 0;

        public PassNode Clone()
        {
            return new PassNode
            {
                Cost = Cost,
                Hcost = Hcost,
                Xi = Xi,
                Yi = Yi,
                Dist = Dist,
                From = From,
                Flag = Flag,
            };
        }
    }
}
