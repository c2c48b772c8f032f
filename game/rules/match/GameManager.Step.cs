namespace game.rules.match
{
    // One match step as a whole, for the match screen and for headless runs: nothing here draws, so a match
    // steps the same with or without a window.
    public partial class GameManager
    {
        /// <summary>
        /// Whether play resuming asks for a garbage collection (the match screen does it at every dead ball so
        /// that no collection falls into play); a headless run, stepping thousands of matches, turns it off.
        /// </summary>
        public static bool collectOnPlay_ = true;

        /// <summary>
        /// One step of the match, in order: the camera (skipped at time-up, and when
        /// <paramref name="withCamera"/> is false, as a headless run has no view), the manager, side 0 then side
        /// 1, the ball, and the contacts.
        /// </summary>
        public static void Update_matchStep(bool withCamera)
        {
            GameManager gm = GetInstance();
            if (withCamera && gm.state_ != STATE_TIMEUP)
            {
                Camera.GetInstance().Update();
            }
            gm.Update();
            gm.teams_[0]?.Update();
            gm.teams_[1]?.Update();
            gm.ball_?.Update(false);
            gm.Collision();
        }

        /// <summary>
        /// Steps per frame of the match screen: 1, 2 with the fast speed setting (1), and 3 (4 with the fast
        /// setting) while fast-forward is allowed and the screen is in its main state.
        /// </summary>
        public int Get_matchStepNum(int gameSpeed, bool screenMain)
        {
            bool fast = gameSpeed == 1;
            if (screenMain && Is_skipModeOk())
            {
                return fast ? 4 : 3;
            }
            return fast ? 2 : 1;
        }
    }
}
