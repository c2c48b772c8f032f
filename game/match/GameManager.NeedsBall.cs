using System;

namespace game
{
    // Placeholder: the free throws of the restarts are not built yet. The ball calls these after every shot
    // and whenever it comes to rest or a basket counts; they act only in the free-throw state, which nothing
    // enters yet.
    public partial class GameManager
    {
        // Missing: the free-throw bookkeeping after a shot.
        public void Proc_afterFreeThrow_shoot()
        {
            if (Is_state(STATE_BASKET_FREETHROW))
            {
                throw new NotImplementedException("the free throws are not built yet");
            }
        }

        // Missing: the free-throw judgement when the ball comes to rest or scores.
        public void Proc_afterFreeThrow_goalJudge(bool isGoal)
        {
            if (Is_state(STATE_BASKET_FREETHROW))
            {
                throw new NotImplementedException("the free throws are not built yet");
            }
        }
    }
}
