using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace game.screens.competition
{
    // The check for a next match (46): it decides in its set-up and closes at once. A tournament, or a league
    // whose matchdays are not all played, sends the club screen on its way to the next match, the opponent
    // set by the season; otherwise nothing happens. It draws nothing.
    public sealed class MatchNextScreen : SubScreen
    {
        public MatchNextScreen(SubForm form) : base(form)
        {
        }

        /// <summary>True when the club has a next match to travel to: a tournament, or a league with a matchday left.</summary>
        public static bool Has_nextMatch(UserData club)
        {
            if (club.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST)
            {
                return true;
            }
            if (club.matchInfoJoin_ != UserData.MATCHINFOJOIN_LEAGUE)
            {
                return false;
            }
            LeagueData[] leagues = AppData.GetInstance().leagueData_;
            if (club.selectLeagueId_ < 0 || club.selectLeagueId_ >= leagues.Length)
            {
                return false;
            }
            return leagues[club.selectLeagueId_].matchEnemy_.Length != club.league_setu_ + 1;
        }

        public override bool Init()
        {
            UserData club = UserData.GetInstance();
            GameForm? game = AppData.GetInstance().frmGame_;
            if (game != null && Has_nextMatch(club))
            {
                game.state_ = GameForm.STATE_TOMATCH;
                club.season_.SetBattleData();
            }
            return Form.Pop();
        }
    }
}
