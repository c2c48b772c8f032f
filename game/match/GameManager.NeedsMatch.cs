using System;

namespace game
{
    // Placeholder: the restarts and periods and the contact step of the match are not built yet. Their own
    // files replace every member here.
    public partial class GameManager
    {
        // Missing: the end of a period (half time, overtime, the match end).
        public void Update_state_timeUp()
        {
            throw new NotImplementedException("the restarts are not built yet");
        }

        // Missing: the throw-ins after a basket and after the ball left the court.
        public void Update_state_throwIn()
        {
            throw new NotImplementedException("the restarts are not built yet");
        }

        // Missing: the opening jump ball.
        public void Update_state_jumpBall()
        {
            throw new NotImplementedException("the restarts are not built yet");
        }

        // Missing: the free throws.
        public void Update_state_freeThrow()
        {
            throw new NotImplementedException("the restarts are not built yet");
        }

        // Missing: the camera over the ball's shadow at the start.
        public void Set_initCameraPos()
        {
            throw new NotImplementedException("the restarts are not built yet");
        }
    }
}
