using System;

namespace game
{
    // Placeholder: what a practice ball reads and calls of a practice facility before the grounds are built.
    public partial class Tenant
    {

        // Missing: the facility's note of a basket on its small practice goal.
        public void Set_miniPracticeGoal() => throw new NotImplementedException("practice facilities: not built yet");
    }
}
