using System.Collections.Generic;
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.match;
using game.screens;
using game.screens.competition;

namespace game.tests.screens.competition
{
    /// <summary>
    /// The result chain after a match on a real form stack: its order for a league match, a quest match and a
    /// deciding match, as the match end pushes it and the experience screen goes on with it; and the
    /// match end's own pushes collected through its sink.
    /// </summary>
    [Collection("Core")]
    public sealed class ResultChainTests
    {
        // The screens every chain shows (those that close at once in their set-up are never on top).
        private static List<int> Shown(IEnumerable<int> tops)
        {
            var keep = new HashSet<int>
            {
                SubForm.TYPE_MATCH_VICTORY, SubForm.TYPE_MATCHEND, SubForm.TYPE_MATCHEND_BONUS_EXP, SubForm.TYPE_CHEER_SEAT_AFTER_GAME,
                SubForm.TYPE_MATCHEND_SPONSOR, SubForm.TYPE_MATCHEND_BONUS_INCOME, SubForm.TYPE_MATCHEND_MATCHELSE, SubForm.TYPE_LEAGUEINFO,
            };
            var shown = new List<int>();
            foreach (int t in tops)
            {
                if (keep.Contains(t) && !shown.Contains(t))
                {
                    shown.Add(t);
                }
            }
            return shown;
        }

        private static void Run(MatchDayRig rig, int victoryBack, bool league)
        {
            rig.Stand.OnUpdate = () => MatchEndScreen.Push_matchResultChain(victoryBack, 500, 510, league, null);
            rig.Frames(2);
            rig.SelectThrough();
            Assert.Same(rig.Stand, SubFormRig.Top);
        }

        [Fact]
        public void A_league_match_runs_match_end_experience_cheer_seats_sponsors_income_then_the_other_results_and_standings()
        {
            using var rig = new MatchDayRig();
            rig.Play(MatchDayRig.LeagueOpponent());
            MatchDayRig.User.sponsorMain_[0] = 0;
            Run(rig, -1, true);
            Assert.Equal(new[]
            {
                SubForm.TYPE_MATCHEND, SubForm.TYPE_MATCHEND_BONUS_EXP, SubForm.TYPE_CHEER_SEAT_AFTER_GAME, SubForm.TYPE_MATCHEND_SPONSOR,
                SubForm.TYPE_MATCHEND_BONUS_INCOME, SubForm.TYPE_MATCHEND_MATCHELSE, SubForm.TYPE_LEAGUEINFO,
            }, Shown(rig.TopTypes));
        }

        [Fact]
        public void A_quest_match_ends_with_the_income_and_a_deciding_match_opens_with_the_victory_scene()
        {
            using var rig = new MatchDayRig();
            rig.Play(MatchDayRig.LeagueOpponent());
            UserData u = MatchDayRig.User;
            u.matchInfoJoin_ = UserData.MATCHINFOJOIN_QUEST;
            u.selectQmId_ = 0;
            Run(rig, 1, false);
            // no main sponsor: its screen closes in its set-up
            Assert.Equal(new[]
            {
                SubForm.TYPE_MATCH_VICTORY, SubForm.TYPE_MATCHEND, SubForm.TYPE_MATCHEND_BONUS_EXP, SubForm.TYPE_CHEER_SEAT_AFTER_GAME,
                SubForm.TYPE_MATCHEND_BONUS_INCOME,
            }, Shown(rig.TopTypes));
            Assert.DoesNotContain(SubForm.TYPE_MATCHEND_SPONSOR, rig.TopTypes);
        }

        [Fact]
        public void The_match_end_pushes_the_chain_first_shown_first_and_the_other_results_only_after_a_league_match()
        {
            using var rig = new MatchDayRig();
            var pushed = new List<int>();
            GameManager.resultScreenSink_ = (type, v1, v2, v3) => pushed.Add(type);
            MatchEndScreen.Push_matchResultChain(2, 400, 380, true, GameManager.resultScreenSink_);
            Assert.Equal(new[] { 55, 49, 50, 51, 53 }, pushed);
            pushed.Clear();
            MatchEndScreen.Push_matchResultChain(-1, 400, 380, false, GameManager.resultScreenSink_);
            Assert.Equal(new[] { 49, 50, 51 }, pushed);

            // pushed together from one update they lie in reverse order, so the first pushed is on top
            rig.Stand.OnUpdate = () => MatchEndScreen.Push_matchResultChain(0, 400, 380, true, null);
            rig.Frames(2);
            var chain = new[] { 49, 50, 51, 53, 55 };
            List<SubForm> stack = Enumerable.Range(0, SubFormRig.Forms.GetFormsNum()).Select(i => SubFormRig.Forms.GetForm(i)).OfType<SubForm>().Where(s => chain.Contains(s.type_)).ToList();
            List<int> types = stack.Select(s => s.type_).ToList();
            // the fans' screen closes in its set-up when the match earned nothing
            Assert.Equal(types.Contains(50) ? new[] { 53, 51, 50, 49, 55 } : new[] { 53, 51, 49, 55 }, types);
            SubForm end = stack.Single(s => s.type_ == SubForm.TYPE_MATCHEND);
            Assert.Equal(new MatchEndArgs(400, 380, -20), ((MatchEndScreen)end.Screen!).Args);
        }

        [Fact]
        public void A_played_league_match_hands_the_chain_over_through_the_match_end()
        {
            using var rig = new MatchDayRig();
            var pushed = new List<int>();
            HeadlessMatch.Result r = rig.Play(MatchDayRig.LeagueOpponent());
            // the headless player drops the result screens: the match end once more, with a collector
            GameManager gm = MatchDayRig.Match;
            System.Action<int, int, int, int>? old = GameManager.resultScreenSink_;
            GameManager.resultScreenSink_ = (type, v1, v2, v3) => pushed.Add(type);
            try
            {
                gm.Proc_matchEnd();
            }
            finally
            {
                GameManager.resultScreenSink_ = old;
            }
            Assert.Equal(new[] { 49, 50, 51, 53 }, pushed.Where(t => t != SubForm.TYPE_MATCH_VICTORY));
            Assert.True(r.Score[0] != r.Score[1]);
        }
    }
}
