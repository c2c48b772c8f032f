using System;

namespace game
{
    // Placeholder: what the player records call of the match manager before the match is built.
    public partial class GameManager
    {
        /// <summary>Game seconds of a half.</summary>
        public const int HALFTIME = 1200;

        public const int GAMEFLAG_OVERTIME = 2;

        public const int SLIDEMSG_ID_AURA = 2;

        // Set at the half-time break; the club plays side 1 from then on. Set by the match.
        public bool halfTime_;

        // The game clock in game seconds; run by the match.
        public float gameTime_;

        /// <summary>The club's side of the match: UserData.teams_[1] from half time, else [0].</summary>
        public Team Get_userTeam()
        {
            return UserData.GetInstance().teams_[halfTime_ ? 1 : 0] ?? throw new InvalidOperationException("no match is running");
        }

        /// <summary>The quarter 1..4 by the game clock (4 also at the very end), 5 in overtime.</summary>
        public int Get_matchQuarterNumber()
        {
            if (Check_gameFlag(GAMEFLAG_OVERTIME))
            {
                return 5;
            }
            return Math.Clamp((int)gameTime_ / (HALFTIME / 2), 0, 3) + 1;
        }

        // Missing: the match's sliding banners.
        public void Regist_slideMsg(int slideMsgId, object[] objs, int boxColorF)
        {
            throw new NotImplementedException("match banners: not built yet");
        }
    }
}
