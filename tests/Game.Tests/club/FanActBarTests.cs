/*
 * Steps the fan activity's walk frame by frame over small hand-loaded tables and checks what it
 * leaves on the club, the guests and the items. Tests call Activity to load the rows and pick the
 * activity, Init_fanActBtmBar to lay out the line of objects, then Walk or a loop of their own
 * that calls Update_fanActBtmBar until HFP_STATE reads HFPSTATE_NONE. The walk lives in the club's
 * hfp_ and dungeonObjList_, which some tests write directly to fix a case. A recording
 * EventScreens stands in the app meanwhile. Tables must be loaded before the init, and the random
 * source seeded before it where the line must repeat.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using tools.content;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.screens;

namespace game.tests.club
{
    /// <summary>
    /// The fan activity's walk along the club screen's bottom bar: the walker's states and their lengths,
    /// what a seeded walk gives (items, the guests' interest and experience, once each), the result screen
    /// at the end, and a save made mid-walk that resumes it.
    /// </summary>
    [Collection("DataTables")]
    public sealed class FanActBarTests : IDisposable
    {
        private readonly ClubRulesScope scope_ = new ClubRulesScope();
        private readonly IScreens priorScreens_;
        private readonly Screens screens_ = new Screens();
        private UserData U => scope_.User;
        private AppData App => scope_.App;

        /// <summary>Notes the result screens and prizes instead of opening them.</summary>
        private sealed class Screens : EventScreens
        {
            /// <summary>
            /// Entries stand in call order, and tests compare the exact text, such as "result 0",
            /// so a change of format here breaks their expectations.
            /// </summary>
            public readonly List<string> Opened = new List<string>();

            public override SubForm FanActResult(FanActData act)
            {
                Opened.Add("result " + act.id_);
                return base.FanActResult(act);
            }

            public override SubForm Prize(int eventType, int[] data)
            {
                Opened.Add("prize " + eventType + " [" + string.Join(",", data) + "]");
                return base.Prize(eventType, data);
            }

            /// <summary>
            /// Swallows the form, so a walk can reach its result without a screen being shown; the
            /// two overrides above take their note and still run the base method.
            /// </summary>
            public override void Push(venmar.util.FormBase form)
            {
            }
        }

        public FanActBarTests()
        {
            // Field initialisers run before this body, so scope_ already exists when App is read
            // through it. xUnit builds a new instance for each test case, so the swap happens once
            // per case.
            priorScreens_ = App.eventScreens_;
            App.eventScreens_ = screens_;
        }

        public void Dispose()
        {
            // The app's own screens go back before the scope is disposed, because App is reached
            // through scope_.
            App.eventScreens_ = priorScreens_;
            scope_.Dispose();
        }

        // An activity of the animation type, three guests as its targets (each liking it) and items of rank 1.
        private FanActData Activity(int animeType, int rank = 0)
        {
            ClubRulesScope.Load(DataTables.FaceImg, data.PlayerFixture.FaceRow(0));
            // Four guests are loaded but just 0 to 2 become targets; guest 3 stays free to be the
            // rare guest of a later test.
            ClubRulesScope.Load(DataTables.Guest, Enumerable.Range(0, 4).Select(i => ClubRulesScope.Row(Tables.Guest, i, (13, "2"))).ToArray());
            ClubRulesScope.Load(DataTables.Item, Enumerable.Range(0, 3).Select(i => ClubRulesScope.Row(Tables.Item, i, (17, "1"), (18, "10"))).ToArray());
            FanActData fa = ClubRulesScope.Load(DataTables.FanAct, ClubRulesScope.Row(Tables.FanAct, 0, (24, "3"), (28, animeType.ToString())))[0];
            fa.rank_ = rank;
            U.paramI_[UserData.PARAMI_FANACT_TARGET_GUEST1] = 0;
            U.paramI_[UserData.PARAMI_FANACT_TARGET_GUEST2] = 1;
            U.paramI_[UserData.PARAMI_FANACT_TARGET_GUEST3] = 2;
            U.Set_fanActDataId(0);
            return fa;
        }

        // An object at a place: a chest holding item 1, or a person who is guest 0.
        private static int[] Obj(int pos, int type)
        {
            // Slot 0 is the place in percent of the line and slot 1 the type. A chest carries 1 in
            // slots 4 and 5, a person 0 in both.
            int chest = type == UserData.FAOBJTYPE_TREASURE ? 1 : 0;
            return new[] { pos, type, 0, 0, chest, chest, 0, 0, 0, 0, 0 };
        }

        // Steps until the walk ends (or a bound), noting each state with the frames it lasted.
        private List<(int State, int Frames)> Walk(int bound = 5000)
        {
            var states = new List<(int, int)>();
            int state = U.hfp_[UserData.HFP_STATE], frames = 0;
            // The frame in which a change is seen counts for the state being left: if the tenth
            // update leaves START, the entry is (START, 10). Two stretches of one state with
            // nothing between them would merge into one entry.
            for (int i = 0; i < bound && state != UserData.HFPSTATE_NONE; i++)
            {
                U.Update_fanActBtmBar();
                frames++;
                int now = U.hfp_[UserData.HFP_STATE];
                if (now != state)
                {
                    states.Add((state, frames));
                    state = now;
                    frames = 0;
                }
            }
            // Reached when the bound ran out: the unfinished state is noted too, so a walk that
            // hangs shows up as a wrong list instead of an endless loop.
            if (state != UserData.HFPSTATE_NONE)
            {
                states.Add((state, frames));
            }
            return states;
        }

        [Theory]
        [InlineData(UserData.FANACT_ACTANIMETYPE_HANDSHAKE)]
        [InlineData(UserData.FANACT_ACTANIMETYPE_TALK)]
        [InlineData(7)]   // no such animation: played as a talk instead of standing for ever
        [InlineData(-1)]
        public void TheWalkerGoesThroughEachStateForItsLength_ToTheEndAndTheResult(int animeType)
        {
            Activity(animeType);
            // The init sets the start state and position as well as its own line, so it comes
            // first and only the object list is replaced afterwards.
            U.Init_fanActBtmBar();
            // a fixed line: a chest at 20 %, a person at 50 %
            U.dungeonObjList_.Clear();
            U.dungeonObjList_.Add(Obj(20, UserData.FAOBJTYPE_TREASURE));
            U.dungeonObjList_.Add(Obj(50, UserData.FAOBJTYPE_HUMAN));
            Assert.Equal(-200, U.hfp_[UserData.HFP_POS]);
            Assert.Equal(0, U.GetDrawOy_fanAct());

            List<(int State, int Frames)> walk = Walk();
            // No seed is set here, so the greeting may go either way; the expected ending is read
            // from the result the walk itself stored.
            int greetingEnd = U.dungeonObjList_.Get(1)[UserData.FAOBJ_ACTRET] == UserData.FAOBJ_RESULT_OK ? UserData.HFPSTATE_RET_GLAD : UserData.HFPSTATE_RET_SAD;
            // The line is 8000 long, so one percent is 80, and the walker covers 10 a frame. The
            // stretches are (1600 + 200) / 10 = 180 frames, then 2400 / 10 = 240, then 4000 / 10 =
            // 400. With the fixed states the walk takes 1096 frames after a glad greeting or 1114
            // after a sad one, well inside Walk's bound.
            var expected = new List<(int, int)>
            {
                (UserData.HFPSTATE_START, 10),
                (UserData.HFPSTATE_NORMAL, (80 * 20 + 200) / 10),        // walks from -200 to 20 % of 8000
                (UserData.HFPSTATE_ACTION_TOTRESURE, 105),
                (UserData.HFPSTATE_RET_GLAD, 23),
                (UserData.HFPSTATE_NORMAL, 80 * 30 / 10),                 // on to 50 %
                (UserData.HFPSTATE_ACTION_TOHUMAN, 85),
                (greetingEnd, greetingEnd == UserData.HFPSTATE_RET_GLAD ? 23 : 41),
                (UserData.HFPSTATE_NORMAL, 80 * 50 / 10),                 // to the end of the line
                (UserData.HFPSTATE_TO_END, 30),
            };
            Assert.Equal(expected, walk);
            Assert.Equal(8000, U.hfp_[UserData.HFP_POS]);
            Assert.Equal(100, U.Get_fanActProgress());
            Assert.Equal(new[] { "result 0" }, screens_.Opened);
            Assert.All(U.dungeonObjList_.ToArray(), o => Assert.Equal(UserData.FAOBJSTATE_ACT_FINISH, o[UserData.FAOBJ_STATE]));

            // once over, the bar stands still and opens nothing more
            U.Update_fanActBtmBar();
            Assert.Equal(UserData.HFPSTATE_NONE, U.hfp_[UserData.HFP_STATE]);
            Assert.Single(screens_.Opened);
        }

        /// <summary>
        /// The rows fit 5 a frame with a top of 40: START at 4 gives 20, and TO_END, which lasts 30
        /// frames, gives (30 - 26) * 5 = 20. NORMAL stands at 40 whatever its count, where START at
        /// 3 would give 15.
        /// </summary>
        [Theory]
        [InlineData(UserData.HFPSTATE_START, 0, 0)]
        [InlineData(UserData.HFPSTATE_START, 4, 20)]
        [InlineData(UserData.HFPSTATE_START, 8, 40)]
        [InlineData(UserData.HFPSTATE_NORMAL, 3, 40)]
        [InlineData(UserData.HFPSTATE_TO_END, 22, 40)]
        [InlineData(UserData.HFPSTATE_TO_END, 26, 20)]
        [InlineData(UserData.HFPSTATE_TO_END, 30, 0)]
        [InlineData(UserData.HFPSTATE_NONE, 5, 0)]
        public void TheBarSlidesInAndOut(int state, int frames, int height)
        {
            U.hfp_[UserData.HFP_STATE] = state;
            U.hfp_[UserData.HFP_STATECNT] = frames;
            Assert.Equal(height, U.GetDrawOy_fanAct());
        }

        // A guest's experience counted over its levels.
        private static long TotalExp(GuestData g)
        {
            // Adds the need of each level already passed to the experience within the present one,
            // so a level-up during the walk does not look like a loss. At level 3 that is the held
            // experience plus the needs of levels 1 and 2.
            long sum = g.paramI_[GuestData.PARAMI_EXP];
            for (int lv = 1; lv < g.Get_lv(); lv++)
            {
                sum += GuestData.Get_nextLvUpExp(lv);
            }
            return sum;
        }

        [Fact]
        public void ASeededWalkGivesEachChestsItemAndEachGreetingsInterestAndExperienceOnce()
        {
            FanActData fa = Activity(UserData.FANACT_ACTANIMETYPE_HANDSHAKE, rank: 2);
            int seen = 0;
            // Guests and items are not reset between seeds, so the figures to compare with are
            // read anew at the start of each pass.
            for (long seed = 1; seed <= 12; seed++)
            {
                GameUtil.SetRandom(new JRandom(seed));
                int[] held = App.itemData_.Select(i => i.haveNum_).ToArray();
                int[] interest = App.guestData_.Select(g => g.Get_basketInterest()).ToArray();
                long[] exp = App.guestData_.Select(TotalExp).ToArray();
                int fans = U.Get_fanParam(UserData.FANPARAMID_FAN);
                screens_.Opened.Clear();

                U.Init_fanActBtmBar();
                int[][] line = U.dungeonObjList_.ToArray();
                Assert.InRange(line.Length, 3, 6);
                Assert.Equal(UserData.FAOBJTYPE_HUMAN, line[^1][UserData.FAOBJ_TYPE]);
                Assert.All(line, o => Assert.InRange(o[UserData.FAOBJ_APPEARPOS], 15, 85));

                // the experience each greeting shows, noted as its effect appears
                var shown = new long[App.guestData_.Length];
                // Arrays hash by reference, so an effect that stays on the bar for many frames is
                // counted once, while two effects with equal values still count as two.
                var noted = new HashSet<int[]>();
                for (int i = 0; i < 5000 && U.hfp_[UserData.HFP_STATE] != UserData.HFPSTATE_NONE; i++)
                {
                    U.Update_fanActBtmBar();
                    foreach (int[] e in UserData.effect_btmBar_.ToArray())
                    {
                        if (e[UserData.BTMEFF_KIND] == UserData.BTMEFFID_GET_BASKETEXP && noted.Add(e))
                        {
                            // VALUE2 is the guest's id and VALUE1 the experience shown for it.
                            shown[e[UserData.BTMEFF_VALUE2]] += e[UserData.BTMEFF_VALUE1];
                        }
                    }
                }
                // Experience is paid when its effect runs out, which can be after the walk's last
                // frame. Without these steps the totals below could fall short, and leftover
                // effects would be noted again under the next seed.
                for (int i = 0; i < 200; i++)
                {
                    U.UpdateBtmEffect();   // the last effects run out and pay
                }

                int[][] done = U.dungeonObjList_.ToArray();
                foreach (ItemData item in App.itemData_)
                {
                    int chests = done.Count(o => o[UserData.FAOBJ_TYPE] == UserData.FAOBJTYPE_TREASURE && o[UserData.FAOBJ_VALUE1] == item.id_);
                    Assert.Equal(held[item.id_] + chests, item.haveNum_);
                }
                foreach (GuestData g in App.guestData_)
                {
                    int met = done.Count(o => o[UserData.FAOBJ_TYPE] == UserData.FAOBJTYPE_HUMAN && o[UserData.FAOBJ_IMGINDEX] == g.id_);
                    // Interest rises by a fixed amount per meeting, and a guest may stand on the
                    // line more than once; the sum is capped at 1000.
                    Assert.Equal(Math.Min(interest[g.id_] + met * GuestData.BASKETINTEREST_DATA[GuestData.BASKETINTEREST_ID_FANACT], 1000), g.Get_basketInterest());
                    Assert.Equal(exp[g.id_] + shown[g.id_], TotalExp(g));
                }
                // the club's fans come with the result screen, not with the walk
                Assert.Equal(fans, U.Get_fanParam(UserData.FANPARAMID_FAN));
                // Chests and people alike count as won when their result is 0.
                Assert.Equal(done.Count(o => o[UserData.FAOBJ_ACTRET] == 0), U.Get_fanActWonNum());
                Assert.Contains("result 0", screens_.Opened);
                seen += done.Count(o => o[UserData.FAOBJ_TYPE] == UserData.FAOBJTYPE_TREASURE);
            }
            // Without a single chest the item checks above would only have compared unchanged
            // counts.
            Assert.True(seen > 0, "the seeds opened no chest");
        }

        [Fact]
        public void AWonRareGuestRunsItsEventAndIsMarkedMet_OnceOnly()
        {
            FanActData fa = Activity(UserData.FANACT_ACTANIMETYPE_TALK);
            U.Init_fanActBtmBar();
            int[] last = U.dungeonObjList_.Get(U.dungeonObjList_.Size() - 1);
            // Rewrites the stored object in place and raises the walk's flag by hand, so the event
            // can be tested without walking or depending on a roll.
            last[UserData.FAOBJ_IMGINDEX] = 3;
            last[UserData.FAOBJ_FLAG] = UserData.FAOBJFLAG_APPEARGUEST;
            U.hfp_[UserData.HFP_FLAG] = UserData.HFPFLAG_GETAPPEARGUEST;

            U.Proc_getAppearGuestEvent();
            // The first call must clear the flag, so this one finds nothing to do and the list
            // below holds one prize, not two.
            U.Proc_getAppearGuestEvent();

            Assert.Equal(new[] { "prize 1 [2,3,0,0,0,0]" }, screens_.Opened);
            Assert.Equal(0, U.hfp_[UserData.HFP_FLAG] & UserData.HFPFLAG_GETAPPEARGUEST);
            Assert.Equal(1, fa.paramI_[FanActData.PARAMI_APPEARGUESTFLAG] & 1);
            Assert.Null(U.Get_appearGuestData(fa));     // the only rare guest has come
            Assert.False(U.Is_appear_appearGuest(fa));
        }

        [Fact]
        public void AWalkWithNoTargetGuestsOrAMissingActivityDoesNotThrow()
        {
            Activity(UserData.FANACT_ACTANIMETYPE_HANDSHAKE);
            // Overwrites the valid targets Activity has just set, and must do so before the init
            // reads them. -1 means no guest.
            U.paramI_[UserData.PARAMI_FANACT_TARGET_GUEST1] = -1;
            U.paramI_[UserData.PARAMI_FANACT_TARGET_GUEST2] = -1;
            U.paramI_[UserData.PARAMI_FANACT_TARGET_GUEST3] = 40;   // a row the table lacks
            U.Init_fanActBtmBar();
            Walk();
            Assert.Equal(UserData.HFPSTATE_NONE, U.hfp_[UserData.HFP_STATE]);

            // a save naming an activity no row has: the bar stops instead of throwing
            U.hfp_[UserData.HFP_STATE] = UserData.HFPSTATE_NORMAL;
            U.Set_fanActDataId(9);
            U.Update_fanActBtmBar();
            Assert.Equal(UserData.HFPSTATE_NONE, U.hfp_[UserData.HFP_STATE]);
        }

        [Fact]
        public void ASaveMadeMidWalkResumesTheSameWalk()
        {
            Activity(UserData.FANACT_ACTANIMETYPE_HANDSHAKE);
            GameUtil.SetRandom(new JRandom(7));
            U.Init_fanActBtmBar();
            // into the first action, past its start
            while (U.hfp_[UserData.HFP_STATE] < UserData.HFPSTATE_ACTION_TOHUMAN)
            {
                U.Update_fanActBtmBar();
            }
            // The actions last 85 or 105 frames, so 30 more steps still leave the walker in the
            // middle of one when the block is written.
            for (int i = 0; i < 30; i++)
            {
                U.Update_fanActBtmBar();
            }
            byte[] block = U.SerializeBlock();
            int[] hfp = (int[])U.hfp_.Clone();
            // The walk changes its objects in place, so each row is cloned; copying the outer
            // array alone would leave the snapshot following the walk.
            int[][] line = U.dungeonObjList_.ToArray().Select(o => (int[])o.Clone()).ToArray();

            // The same seed is set again before the second finish, so both runs draw the same
            // rolls from the saved point and any difference comes from the restored state.
            GameUtil.SetRandom(new JRandom(99));
            Walk();
            int[][] finished = U.dungeonObjList_.ToArray();

            U.Init_common();
            U.DeserializeBlock(block);
            // The first finish has already moved hfp_ and the objects on, so a match with the
            // snapshots shows that the block brought them back.
            Assert.Equal(hfp, U.hfp_);
            Assert.Equal(line, U.dungeonObjList_.ToArray());
            Assert.Equal(0, U.selectFanActDataId_);

            GameUtil.SetRandom(new JRandom(99));
            Walk();
            Assert.Equal(finished, U.dungeonObjList_.ToArray());
            Assert.Equal(UserData.HFPSTATE_NONE, U.hfp_[UserData.HFP_STATE]);
        }
    }
}
