/*
 * Checks the visitor records (GuestData) with their path to becoming a supporter, and the comment
 * and bubble rows that visitors speak from. Guest and Comment write table rows as text, and Make
 * loads a single visitor; records that need no row are made with Stand_in and get only the fields
 * a test reads. Several tests also set shared state, such as the selected uniform, the face table
 * or the hub's screens. Reset runs around each test, and what a test swaps by hand it puts back
 * itself.
 */
using System;
using System.Collections.Generic;
using venmar.graph;
using venmar.util;
using Xunit;
using static game.tests.data.DataFixture;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.rules.match;
using game.screens;

namespace game.tests.data
{
    /// <summary>
    /// Shares the collection with the other table tests, so xUnit does not run them in parallel
    /// over the same tables.
    /// </summary>
    [Collection("DataTables")]
    public class GuestTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance for each test case, so this runs before each of them and
        /// Dispose after each.
        /// </summary>
        public GuestTests()
        {
            Reset();
        }

        public void Dispose()
        {
            Reset();
        }

        // A visitor: id, supporter terms, flag.
        private static string Guest(int id, string terms = "", int flag = 0)
        {
            // 11, 12 and 13 are the pictures of tops, bottoms and hands. "100&25" is the money at
            // level 1 and the gain per level, so level 3 has 100 + 2 × 25 = 150.
            return Row(id, "tag", "客" + id, 0, 0, 0, 0, 11, 12, 13, "100&25", terms, "65,0,22", "1&2&0", flag);
        }

        private static GuestData Make(string terms = "", int flag = 0)
        {
            return Load(DataTables.Guest, Guest(0, terms, flag))[0];
        }

        [Fact]
        public void The_experience_curve_runs_from_100_to_20000_over_50_levels()
        {
            Assert.Equal(0, GuestData.Get_nextLvUpExp(0));
            Assert.Equal(0, GuestData.Get_nextLvUpExp(-3));
            // Level 1 is compared with the easing call itself, since the curve's value there is
            // not a round number; the next line only bounds it.
            Assert.Equal(Graph.Easing(100, 20000, 50, 1, -100), GuestData.Get_nextLvUpExp(1));
            Assert.InRange(GuestData.Get_nextLvUpExp(1), 100, 20000);
            Assert.Equal(20000, GuestData.Get_nextLvUpExp(50));
            // Levels past 50 keep the last need of 20000, and level 0 or below needs nothing.
            Assert.Equal(20000, GuestData.Get_nextLvUpExp(99));
            for (int lv = 1; lv < 50; lv++)
            {
                // The need may stay equal from one level to the next but must not fall.
                Assert.True(GuestData.Get_nextLvUpExp(lv) <= GuestData.Get_nextLvUpExp(lv + 1));
            }
        }

        [Fact]
        public void At_level_99_one_pass_still_uses_up_a_levels_need()
        {
            GuestData g = Make();
            g.Set_lv(99);
            g.On_gameFlag(GuestData.GAMEFLAG_IS_BOOSTER_REGIST);
            // Each call takes off at most one level's need, 20000 at this level: 45000 leaves
            // 25000, the call with 0 leaves 5000, and 5000 + 100 stays because it is below the
            // need. The level itself does not pass 99.
            g.Add_exp(45000, false);
            Assert.Equal(99, g.Get_lv());
            Assert.Equal(25000, g.paramI_[GuestData.PARAMI_EXP]);
            g.Add_exp(0, false);
            Assert.Equal(5000, g.paramI_[GuestData.PARAMI_EXP]);
            g.Add_exp(100, false);
            Assert.Equal(5100, g.paramI_[GuestData.PARAMI_EXP]);
        }

        [Theory]
        [InlineData(500, 470)]
        [InlineData(1000, 900)]
        [InlineData(400, 370)]
        [InlineData(10, 0)]
        [InlineData(700, 660)]
        public void Interest_fades_twice_a_month(int before, int after)
        {
            GuestData g = Make();
            g.paramI_[GuestData.PARAMI_BASKET_INTEREST] = before;
            // The loss grows with the interest: 30 at 400 and 500, 40 at 700 and 100 at 1000. A
            // value of 10 stops at 0 instead of going negative.
            g.Proc_updateBaksetInterest();
            Assert.Equal(after, g.Get_basketInterest());
        }

        [Fact]
        public void Interest_changes_by_event_kind_within_0_and_1000()
        {
            GuestData g = Make();
            g.NewGame();
            Assert.Equal(500, g.Get_basketInterest());
            g.Add_basketInterest(GuestData.BASKETINTEREST_ID_GUESTSEAT);
            Assert.Equal(550, g.Get_basketInterest());
            // Starting at 990 and then at 20 puts each change across a limit, so the asserts see
            // the clamping to 1000 and 0 and not the size of the change.
            g.paramI_[GuestData.PARAMI_BASKET_INTEREST] = 990;
            g.Add_basketInterest(GuestData.BASKETINTEREST_ID_MATCH_WIN);
            Assert.Equal(1000, g.Get_basketInterest());
            g.paramI_[GuestData.PARAMI_BASKET_INTEREST] = 20;
            g.Add_basketInterest(GuestData.BASKETINTEREST_ID_MATCH_LOSE);
            Assert.Equal(0, g.Get_basketInterest());
            // The results fit bands of 200 points, 999 giving 4 and 400 giving 2, with negative
            // input held at 0.
            Assert.Equal(4, GuestData.Get_basketInterestIconIndex(999));
            Assert.Equal(0, GuestData.Get_basketInterestIconIndex(-5));
            Assert.Equal(2, GuestData.Get_basketInterestIconIndex(400));
        }

        [Fact]
        public void Used_facilities_are_bits_and_ids_above_127_have_none()
        {
            GuestData g = Make();
            TenantData t33 = Stand_in<TenantData>();
            t33.id_ = 33;
            TenantData t127 = Stand_in<TenantData>();
            t127.id_ = 127;
            TenantData t128 = Stand_in<TenantData>();
            t128.id_ = 128;
            g.Regist_usetTenant(t33);
            g.Regist_usetTenant(t127);
            g.Regist_usetTenant(t128);
            Assert.True(g.Is_useTenant(t33));
            Assert.True(g.Is_useTenant(t127));
            Assert.False(g.Is_useTenant(t128));
            // Each flag value holds 32 facilities: id 33 is bit 1 of the second value, so 2, and
            // id 127 is the top bit of the fourth, so int.MinValue. Id 128 would need a fifth
            // value and is dropped.
            Assert.Equal(2, g.paramI_[GuestData.PARAMI_USETENANT_FLAG01]);
            Assert.Equal(int.MinValue, g.paramI_[GuestData.PARAMI_USETENANT_FLAG03]);
        }

        [Fact]
        public void Supporter_terms_test_level_league_title_facility_and_fan_action_rank()
        {
            Load(DataTables.League, Row(0, "L", "L", "0,1", "", "", "", 0, 0, 0, 0, 0, 0, 0, "", 0));
            Load(DataTables.FanAct, Row(0, "act", 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 2, 0, "", "", "", "", "", "", "", "", "", 0, 0, "", 0, 0, "", 0, "", 0));
            // Terms are separated by ampersands; each has the negate flag, the kind and then its
            // arguments. Here kind 48 asks for level 5, 50 for the title of league 0, and 52 for
            // rank 3 of fan action 0.
            GuestData g = Make("0,48,5&0,50,0&0,52,0,3&0,99,1&1,48,1");
            // Each condition is first seen failing and then met by one change, so a term that
            // always held would be caught.
            Assert.False(g.Is_boosterTermOk_one(0));
            g.Set_lv(5);
            Assert.True(g.Is_boosterTermOk_one(0));
            Assert.False(g.Is_boosterTermOk_one(1));
            App.leagueData_[0].SetGetTrophy(LeagueData.TROPHY_GOLD);
            Assert.True(g.Is_boosterTermOk_one(1));
            Assert.False(g.Is_boosterTermOk_one(2));
            App.fanActData_[0].rank_ = 3;
            Assert.True(g.Is_boosterTermOk_one(2));
            Assert.False(g.Is_boosterTermOk_one(3));      // an unknown kind never holds
            Assert.True(g.Is_boosterTermOk_one(4));       // the negate flag is not applied
            // An index past the last term answers false instead of throwing.
            Assert.False(g.Is_boosterTermOk_one(9));
            // All terms must hold together, so the unknown kind at index 3 alone keeps the visitor
            // from qualifying.
            Assert.False(g.Is_boosterTermOk());
            Assert.Equal("Lvが5以上", g.Get_boosterTermStr(0));
            // The league's name "L" from the row loaded above is put into the text; the unknown
            // kind gives an empty text.
            Assert.Equal("<pic=menu0>Lで優勝する", g.Get_boosterTermStr(1));
            Assert.Equal("", g.Get_boosterTermStr(3));
        }

        [Fact]
        public void The_supporter_uniform_depends_on_the_faces_age_and_is_put_back_afterwards()
        {
            FaceImgData adult = Stand_in<FaceImgData>();
            adult.age_ = 0;
            FaceImgData child = Stand_in<FaceImgData>();
            child.age_ = 1;
            // The table is filled directly, so a face id is the index here: 0 is the adult and 1
            // the child.
            App.faceImgData_ = [adult, child];
            UserData.GetInstance().selectUniform_ = 3;
            GuestData g = Make();
            // The picture is a base for the age plus the selected uniform: 400 + 3 for age 0, and
            // 450 + 3 for age 1 further down.
            Assert.Equal(403, g.Get_boosterUniformImgId());
            // The uniform replaces tops and hands only; the bottoms keep the row's 12 throughout.
            g.Push_boosterUniform();
            Assert.Equal(403, g.Get_imgId_tops());
            Assert.Equal(403, g.Get_imgId_hand());
            Assert.Equal(12, g.Get_imgId_bottoms());
            g.Back_boosterUniform();
            Assert.Equal(11, g.Get_imgId_tops());
            Assert.Equal(13, g.Get_imgId_hand());   // its own hands, not its tops
            g.Set_faceImgDataId(1);
            Assert.Equal(453, g.Get_boosterUniformImgId());

            Player walker = new Player();
            g.Set_guestUnifomImgId(walker);   // not a supporter: always the row's clothes
            // The range covers three neighbouring slots, hands, bottoms and tops, which is why the
            // expected pictures run 13, 12, 11.
            Assert.Equal(new[] { 13, 12, 11 }, walker.schoolParamI_[Player.SCHOOLPARAMI_IMG_HAND..(Player.SCHOOLPARAMI_IMG_TOPS + 1)]);
            Assert.Equal(0, walker.schoolParamI_[Player.SCHOOLPARAMI_WEAR_BOOSTERUNIFORM]);
            // UserData is a singleton, so the selection would otherwise carry over into later
            // tests.
            UserData.GetInstance().selectUniform_ = 0;
        }

        [Fact]
        public void A_visitor_without_terms_qualifies_and_a_registered_one_is_not_registered_again()
        {
            GuestData g = Make();
            // With no terms in the row there is nothing left to fulfil, so the visitor qualifies
            // at once.
            Assert.True(g.Is_boosterTermOk());
            g.On_gameFlag(GuestData.GAMEFLAG_IS_BOOSTER_REGIST);
            g.Proc_boosterTermOk();   // nothing reaches the grounds
            Assert.Equal(GuestData.EVENT_BONUS_22, g.Get_bonusEventId());
        }

        [Fact]
        public void A_new_game_puts_back_clothes_level_and_interest_and_finds_flagged_visitors()
        {
            GuestData g = Make(flag: BaseData.FLAG_INIT);
            // Every value is first moved away from its start, so the asserts show that NewGame
            // itself puts it back.
            g.Set_imgId_tops(450);
            g.Set_lv(30);
            g.Set_faceImgDataId(4);
            g.On_gameFlag(GuestData.GAMEFLAG_IS_BOOSTER);
            g.paramI_[GuestData.PARAMI_BASKET_WATCHNUM] = 3;
            g.NewGame();
            Assert.Equal(11, g.Get_imgId_tops());
            Assert.Equal(12, g.Get_imgId_bottoms());
            Assert.Equal(13, g.Get_imgId_hand());
            Assert.Equal(1, g.Get_lv());
            Assert.Equal(0, g.faceImgDataId_);
            Assert.False(g.Is_booster());
            Assert.True(g.Is_cheearSeatNew());
            Assert.Equal(1, g.state_);
            Assert.False(g.new_);
            Assert.Equal(100, g.Get_haveMoney(false));
            g.Set_lv(3);
            Assert.Equal(150, g.Get_haveMoney(true));
        }

        [Fact]
        public void A_visitor_saves_its_twelve_values()
        {
            GuestData g = Make();
            g.NewGame();
            g.ChangeState(1);
            byte[] bytes = Save(g);
            // State (2 bytes), new mark (1), count of values (2), then twelve 4-byte values.
            Assert.Equal(2 + 1 + 2 + 12 * 4, bytes.Length);
            // State 1, mark set, count 12, and as the first value the tops picture 11.
            Assert.Equal(new byte[] { 0, 1, 1, 0, 12, 0, 0, 0, 11 }, bytes[..9]);
            g.NewGame();
            DataFixture.Load(g, bytes);
            Assert.Equal(bytes, Save(g));
        }

        // A comment: id, type, rate, text, flag.
        private static string Comment(int id, int type, int rate, string msg = "こんにちは", int flag = 0)
        {
            return Row(id, "c", type, 0, rate, "", msg, 0, flag);
        }

        /// <summary>
        /// A term check that accepts every row, so that only type, text, act info and weight decide
        /// the pick.
        /// </summary>
        private static readonly Func<int[][], bool> Always = _ => true;

        [Fact]
        public void The_comment_pick_draws_a_type_by_its_best_weight_then_a_row_by_rate()
        {
            GuestCommentData[] t = Load(DataTables.GuestComment,
                Comment(0, 0, 0),
                Comment(1, 2, 10),
                Comment(2, 2, 30),
                Comment(3, 3, 5, ""),                    // no text: never offered
                Comment(4, 4, 99),                       // type 4 without act info: never offered
                Comment(5, 5, 20, flag: GuestCommentData.FLAG_TERM_SEMESTER_ONEACT));
            // weights: type 2 → 30, type 5 → 20 (sum 50); r = 35 falls in type 5
            Queue<int> draws = new Queue<int>(new[] { 35, 0 });
            // The random source is replaced: it records the bound it is asked for and returns the
            // prepared draws, which makes both steps of the pick visible.
            List<int> bounds = new List<int>();
            t[5].Set_actInfo(7);
            GuestCommentData? c = GuestCommentData.Get_guestCommentData(Always, n => { bounds.Add(n); return draws.Dequeue(); });
            Assert.Same(t[5], c);
            // The first bound is the sum of the types' best rates, 30 + 20, and the second the sum
            // of the rates within type 5. The draw 35 passes the 30 of type 2 and lands in type 5.
            Assert.Equal(new[] { 50, 20 }, bounds);
            // Picking this row uses up its act info, which was 7 before.
            Assert.Equal(0, t[5].Get_actInfo());

            // r = 12 falls in type 2; within it, r = 15 passes row 1 (10) and takes row 2
            draws = new Queue<int>(new[] { 12, 15 });
            // Within the type all rates count, not just the best: 15 is past row 1's 10 and falls
            // in row 2's 30.
            Assert.Same(t[2], GuestCommentData.Get_guestCommentData(Always, _ => draws.Dequeue()));
            Assert.Equal(new[] { 1, 2 }, GuestCommentData.Get_guestCommenetData_type(2, Always).ConvertAll(x => x.id_));
            Assert.Empty(GuestCommentData.Get_guestCommenetData_type(2, _ => false));
        }

        [Fact]
        public void With_no_weight_the_pick_takes_type_0()
        {
            GuestCommentData[] t = Load(DataTables.GuestComment, Comment(0, 0, 0));
            Assert.Same(t[0], GuestCommentData.Get_guestCommentData(Always, GameUtil.Random));
            // Loading again replaces the table. Without weight the pick still falls back to type
            // 0, and as no row of that type exists now, the result is null.
            Load(DataTables.GuestComment, Comment(0, 3, 0));
            Assert.Null(GuestCommentData.Get_guestCommentData(Always, GameUtil.Random));
        }

        [Fact]
        public void A_bubble_row_reads_its_texts()
        {
            GuestFukidashiData b = Load(DataTables.GuestFukidashi, Row(0, "tag", 0, 10000, 40, 5, "やあ&どうも& ", 0))[0];
            // The blank third part is trimmed to an empty text but keeps its place, so there are
            // three texts and indices 0 to 2.
            Assert.Equal(new[] { "やあ", "どうも", "" }, b.comment_);
            Assert.True(b.Is_disp());
            Assert.Equal(1, b.Get_commentIndex(1));
            // For -1 only the range is checked, since no fixed index can be expected.
            Assert.InRange(b.Get_commentIndex(-1), 0, 2);
            // Only the fourth cell matters here: 10000 above makes the bubble displayable, 0 does
            // not.
            Assert.False(Load(DataTables.GuestFukidashi, Row(0, "tag", 0, 0, 40, 5, "x", 0))[0].Is_disp());
        }

        // The game's screens with every pushed form kept here instead of on the form stack.
        private sealed class KeptScreens : EventScreens
        {
            /// <summary>
            /// Forms stay in the order they were pushed, which the test below relies on.
            /// </summary>
            public readonly List<FormBase> Pushed = new List<FormBase>();

            public override void Push(FormBase form) => Pushed.Add(form);
        }

        [Fact]
        public void A_visitor_turned_supporter_asks_the_screens_for_the_supporter_screen_then_its_achievement()
        {
            GuestData guest = Make();
            // The hub is shared, so the former screens are kept and put back in the finally block
            // even if the call throws.
            IScreens old = App.eventScreens_;
            var screens = new KeptScreens();
            App.eventScreens_ = screens;
            try
            {
                guest.Proc_becomeBooster();
            }
            finally
            {
                App.eventScreens_ = old;
            }
            // Keeps only the forms whose screen shows this guest, whichever of the two screen
            // classes it is; for other screens the cast gives null, which does not equal the
            // guest. The expected array also fixes the order.
            List<SubForm> shown = screens.Pushed.FindAll(f => f is SubForm { Screen: var screen } && (screen is game.screens.club.GetObjScreen o ? o.Guest : (screen as game.screens.club.GuestsScreen)?.Guest) == guest).ConvertAll(f => (SubForm)f);
            Assert.Equal(new[] { SubForm.TYPE_BECOME_BOOSTER, SubForm.TYPE_GUEST_INFO_BOOSTERACHIVE }, shown.ConvertAll(f => f.type_));
            Assert.False(guest.Is_booster());   // the supporter screen sets it at the end of its animation
        }
    }
}
