/*
 * Drives pop-up windows on a club screen rig by sending key presses and stepping whole frames,
 * then compares rows of the game's tables before and after. A typical test opens a notice from a
 * kind and an int array, reads its step and frame counters or drawn text, and has Confirm press
 * until it leaves the form stack. Look reduces a prize's effect to one number and RowFor finds a
 * row that can still change, so one theory covers many prize kinds. All tests act on the Hub and
 * User of their rig, so those that check a flag clear it first. Frame counts are exact: adding or
 * removing a frame between two presses shifts the numbers asserted after it.
 */
using System;
using System.Linq;
using Xunit;
using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.screens;
using game.screens.club;
using P = game.rules.events.GetObjPrize;

namespace game.tests.screens.club
{
    /// <summary>
    /// The object-get notice, the new guests and the booster windows over the club screen of a new game, on
    /// the game's own tables: the steps a press skips and the wait it cannot, each prize granted once on the
    /// last press, the lines shown, the guests made known and the booster kept only at the end.
    /// </summary>
    [Collection("DataTables")]
    public sealed class GetObjTests : IDisposable
    {
        /// <summary>
        /// Row of itemData_ used as the sample item; it goes in as the prize's value and its
        /// haveNum_ is read back afterwards.
        /// </summary>
        private const int FLYER = 32;

        /// <summary>
        /// xUnit builds a new instance of the class for each test case, so grants made in one case
        /// do not sit in the rig of the next.
        /// </summary>
        private readonly ClubScreenRig r_ = new ClubScreenRig();

        public void Dispose() => r_.Dispose();

        private AppData Hub => r_.Hub;

        private UserData User => r_.User;

        /// <summary>
        /// The data order is prize type, value (a row or an amount), count, giver type, then two
        /// further numbers. One frame is run after the push, and the step test counts its frames
        /// from that point.
        /// </summary>
        private SubForm Open(int kind, params int[] data)
        {
            SubForm notice = SubForm.Make_getObj_event(kind, data);
            r_.Club.Push(notice);
            r_.Frames(1);
            return notice;
        }

        /// <summary>
        /// With one frame the test stops on the very frame that took the key, so counters can be
        /// read exactly, as in step s at frame 0. The default of two runs one more frame before
        /// returning.
        /// </summary>
        private void Press(int frames = 2)
        {
            ClubScreenRig.Press(Canvas.KEY_SELECT);
            r_.Frames(frames);
        }

        private bool DrewAnyCase(string text) => r_.AllTexts().Contains(text, StringComparison.OrdinalIgnoreCase);

        /// <summary>
        /// A form counts as alive while it is in the form stack, whatever its own counters say.
        /// </summary>
        private static bool Alive(SubForm s) => ClubScreenRig.SubForms().Contains(s);

        // Presses until the notice closes; the number of presses it took.
        private int Confirm(SubForm notice)
        {
            // The limit turns a notice that never closes into a failure instead of a hang. At two
            // frames a press, it allows 120 frames. A notice already in its final wait returns 1.
            for (int i = 1; i <= 60; i++)
            {
                Press();
                if (!Alive(notice))
                {
                    return i;
                }
            }
            // The null-conditional reads keep the message itself from throwing when the form has
            // no animation array.
            throw new Xunit.Sdk.XunitException("the notice did not close: step " + notice.GetObj().Anime?[0] + " frame " + notice.GetObj().Anime?[1] + " top " + ClubScreenRig.Top);
        }

        /// <summary>
        /// Gives -1 when no row matches, so a caller must check the result before using it as an
        /// index.
        /// </summary>
        private int FirstRow<T>(T[] rows, Func<T, bool> wanted) => Array.FindIndex(rows, r => wanted(r));

        // ---- the steps ----------------------------------------------------------------------------

        [Theory]
        [InlineData(SubForm.ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA, 9, 10)]
        [InlineData(SubForm.ANIME_GETOBJEVENT_TYPE_PRESENT_NOTCHARA, 5, 8)]
        public void A_press_ends_a_step_but_the_final_wait_runs_its_length_before_a_press_grants(int kind, int steps, int finalWait)
        {
            // Read before the notice opens, so that both a payment made too early and a second
            // payment show up as a difference.
            long money = Hub.GetMoney();
            SubForm notice = Open(kind, P.ANIME_GETOBJEVENT_PRIZETYPE_MONEY, 500, 0, GetObjScreen.ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION, 0, 0);
            // Each press moves to the next step at frame 0, so steps - 1 presses reach the last
            // one: with 5 steps, four presses end at step 4. The extra frame at the end of each
            // round leaves the counter at 1.
            for (int s = 1; s < steps; s++)
            {
                Press(1);
                Assert.Equal((s, 0), (notice.GetObj().Anime![TenantItemsScreen.ANIME_STATE], notice.GetObj().Anime![TenantItemsScreen.ANIME_STATECNT]));
                r_.Frames(1);
            }
            // in the last step's own frames a press does nothing
            r_.Frames(finalWait - 3);
            // With a final wait of 8, the counter stands at 1 after the loop, 6 after the five
            // frames above, and 7 after this press. The press therefore counts as one ordinary
            // frame, and the notice starts waiting only on the next.
            Press(1);
            Assert.Equal(finalWait - 1, notice.GetObj().Anime![TenantItemsScreen.ANIME_STATECNT]);
            Assert.True(Alive(notice));
            Assert.False(notice.GetObj().Is_getObjEventWaiting());
            Assert.Equal(money, Hub.GetMoney());
            r_.Frames(1);
            Assert.True(notice.GetObj().Is_getObjEventWaiting());
            // the sparkle was queued once although every step was skipped
            Assert.Equal(1, notice.GetObj().Anime![GetObjScreen.ANIME_EFFECT1]);

            Press();
            Assert.False(Alive(notice));
            Assert.Equal(money + 500, Hub.GetMoney());
            // The notice is gone by now, so this press reaches whatever is on top and must not pay
            // the 500 again.
            Press();
            Assert.Equal(money + 500, Hub.GetMoney());
        }

        [Fact]
        public void Without_a_press_the_notice_runs_its_animation_and_then_waits_for_ever()
        {
            SubForm notice = Open(0, P.ANIME_GETOBJEVENT_PRIZETYPE_TENANTMOVE, 0, 0, GetObjScreen.ANIME_GETOBJEVENT_CHARATYPE_TOVRIK, 0, 0);
            // The sum of the step times is the full length without presses; the 100 frames beyond
            // it show that the wait does not time out.
            r_.Frames(GetObjScreen.ANIME_GETOBJEVENT_TIME.Sum() + 100);
            Assert.True(notice.GetObj().Is_getObjEventWaiting());
            Assert.True(Alive(notice));
            ClubScreenRig.Press(Canvas.KEY_SOFT2);   // no soft key closes it
            r_.Frames(2);
            Assert.True(Alive(notice));
            // The animation is already over, so exactly one press must be enough to close it.
            Assert.Equal(1, Confirm(notice));
            Assert.True(Hub.ChExistPopup(P.POPUPID_ACTABLE_TENANTMOVE));
        }

        // ---- the grants -----------------------------------------------------------------------------

        public enum Seen { Item, PieceTenant, PlainTenant, Guest, Permit0, Permit1, Money, Points0, Points2, Player, FanAct, Sponsor, Developed, Formation, Nothing }

        // What a prize changes, read before and after: one number per kind of change.
        private long Look(Seen seen, int row)
        {
            switch (seen)
            {
                case Seen.Item:
                    return Hub.itemData_[row].haveNum_;
                case Seen.PieceTenant:
                case Seen.PlainTenant:
                    // Packs two values into one number: a state one higher and one more piece give
                    // a change of 1001. The two stay apart only while the piece count is below
                    // 1000.
                    return Hub.tenantData_[row].state_ * 1000 + Hub.tenantData_[row].paramI_[TenantData.PARAMI_HAVENUM];
                case Seen.Guest:
                    return Hub.guestData_[row].state_;
                case Seen.Permit0:
                case Seen.Permit1:
                    return User.paramI_[UserData.PARAMI_GAMEFLAG] & (UserData.GAMEFLAG_EXTENDPERMISSION_0 | UserData.GAMEFLAG_EXTENDPERMISSION_1);
                case Seen.Money:
                    return Hub.GetMoney();
                case Seen.Points0:
                    return User.GetResearchPoint(0);
                case Seen.Points2:
                    return User.GetResearchPoint(2);
                case Seen.Player:
                    return User.memberPlayerDataList_.Size();
                case Seen.FanAct:
                    return Hub.fanActData_[row].state_;
                case Seen.Sponsor:
                    return Hub.sponsorData_[row].state_;
                case Seen.Developed:
                    // Adds the arrival flag to the item count, scaled so that they cannot be
                    // confused. The expected change of 100001 is one more item plus the flag newly
                    // set.
                    return Hub.itemData_[row].haveNum_ + 100000L * (Hub.itemData_[row].paramI_[ItemData.PARAMI_GAMEFLAG] & ItemData.GAMEFLAG_ARRIVEGOODS_OK);
                case Seen.Formation:
                    return Hub.deffenceFormationData_[row].state_;
                default:
                    // For prizes that should grant nothing, money and all item counts are added
                    // up, so a stray payment or item would move the total.
                    return Hub.GetMoney() + Hub.itemData_.Sum(i => (long)i.haveNum_);
            }
        }

        // A row the prize can be given for in a new game: not yet had.
        private int RowFor(Seen seen) => seen switch
        {
            Seen.Item or Seen.Developed => FLYER,
            Seen.PieceTenant => FirstRow(Hub.tenantData_, t => t.Check(TenantData.FLAG_BUILD_PIECE)),
            Seen.PlainTenant => FirstRow(Hub.tenantData_, t => !t.Check(TenantData.FLAG_BUILD_PIECE) && t.state_ == TenantData.STATE_UNFINDED),
            Seen.Guest => FirstRow(Hub.guestData_, g => g.state_ == 0),
            Seen.Player => FirstRow(Hub.playerData_, p => !User.memberPlayerDataList_.Contains(p) && p.faceImgDataId_ >= 0),
            Seen.FanAct => FirstRow(Hub.fanActData_, f => f.state_ == 0),
            Seen.Sponsor => FirstRow(Hub.sponsorData_, s => s.state_ == 0),
            Seen.Formation => FirstRow(Hub.deffenceFormationData_, d => d.state_ == 0),
            _ => 0,
        };

        /// <summary>
        /// The columns are prize type, count, what to look at and the expected change. The -1 of
        /// the two facility rows is not used as it stands: the body works out their change from the
        /// row's state.
        /// </summary>
        [Theory]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_ITEM, 0, Seen.Item, 1)]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_ITEM_MULTI, 3, Seen.Item, 3)]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_TENANT, 0, Seen.PieceTenant, -1)]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_BUY_TENANT, 0, Seen.PlainTenant, -1)]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_GUEST, 0, Seen.Guest, 1)]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_MONEY, 0, Seen.Money, 12345)]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_FULLSCORE_MONEY, 0, Seen.Money, 12345)]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_RP_SATISFY, 0, Seen.Points0, 500)]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_RP_SHOPPING, 0, Seen.Points2, 500)]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_PLAYER, 0, Seen.Player, 1)]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_FANACT, 0, Seen.FanAct, 1)]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_SPONSOR, 0, Seen.Sponsor, 1)]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_ITEM_DEVELOP, 0, Seen.Developed, 100001)]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_DF_FORMATION, 0, Seen.Formation, 1)]
        [InlineData(P.ANIME_GETOBJEVENT_PRIZETYPE_GUEST_REQUESTOK, 0, Seen.Nothing, 0)]
        [InlineData(12, 0, Seen.Nothing, 0)]   // a kind this game does not make
        public void Each_prize_is_granted_once_on_the_last_press(int prizeType, int count, Seen seen, long change)
        {
            int row = RowFor(seen);
            // Stops with a clear message when the tables hold no suitable row, rather than with an
            // index error further on.
            Assert.True(row >= 0, "no row for " + seen);
            bool money = seen == Seen.Money || seen == Seen.Points0 || seen == Seen.Points2;
            if (seen == Seen.PieceTenant)
            {
                // The first piece facility may be in any state, so it is set to not owned to make
                // the grant a real change. This has to come before the first Look, or the setup
                // itself would count as part of the change.
                Hub.tenantData_[row].ChangeState(TenantData.STATE_NOTHAVE);
            }
            // The second number of the data is an amount for money and points, and a table row for
            // the rest.
            int v1 = seen == Seen.Money ? 12345 : money ? 500 : row;
            long before = Look(seen, row);
            if (seen == Seen.PieceTenant || seen == Seen.PlainTenant)
            {
                TenantData t = Hub.tenantData_[row];
                // Uses the same packing as Look: the distance to the owned state times 1000, plus
                // 1 for the piece that only a piece facility gains. It must be worked out before
                // the notice runs, while state_ still holds the old value.
                change = (TenantData.STATE_HAVE - t.state_) * 1000 + (seen == Seen.PieceTenant ? 1 : 0);
            }
            SubForm notice = Open(1, prizeType, v1, count, GetObjScreen.ANIME_GETOBJEVENT_CHARATYPE_HISHOKO_PRESIDENT, 0, 0);
            // Four presses move the notice along without finishing it, so a grant tied to any of
            // these earlier presses would fail the check below.
            for (int i = 0; i < 4; i++)
            {
                Press();
            }
            Assert.Equal(before, Look(seen, row));   // nothing is granted while it plays
            Confirm(notice);
            Assert.Equal(before + change, Look(seen, row));
            // Presses after closing must not reach the grant again.
            for (int i = 0; i < 3; i++)
            {
                Press();
            }
            Assert.Equal(before + change, Look(seen, row));
        }

        [Theory]
        [InlineData(0, UserData.GAMEFLAG_EXTENDPERMISSION_0, P.POPUPID_ACTABLE_EXTEND)]
        [InlineData(1, UserData.GAMEFLAG_EXTENDPERMISSION_1, P.POPUPID_ACTABLE_EXTEND2)]
        public void A_site_extension_permit_sets_its_flag_with_its_pop_up(int value1, int flag, int popup)
        {
            // Both flags are cleared so that the masked comparison below proves two things at
            // once: the chosen flag is set and the other one is not.
            User.Off_gameFlag(UserData.GAMEFLAG_EXTENDPERMISSION_0 | UserData.GAMEFLAG_EXTENDPERMISSION_1);
            SubForm notice = Open(0, P.ANIME_GETOBJEVENT_PRIZETYPE_EXTEND, value1, 0, GetObjScreen.ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION, 0, 0);
            Confirm(notice);
            Assert.Equal(flag, User.paramI_[UserData.PARAMI_GAMEFLAG] & (UserData.GAMEFLAG_EXTENDPERMISSION_0 | UserData.GAMEFLAG_EXTENDPERMISSION_1));
            Assert.True(Hub.ChExistPopup(popup));
        }

        [Fact]
        public void A_facility_already_owned_from_the_shop_still_gains_a_piece_when_it_is_a_piece()
        {
            int row = RowFor(Seen.PieceTenant);
            TenantData t = Hub.tenantData_[row];
            // Starting from the owned state leaves the piece count as the only part of the row
            // that the purchase prize can raise.
            t.ChangeState(TenantData.STATE_HAVE);
            int had = t.paramI_[TenantData.PARAMI_HAVENUM];
            Confirm(Open(1, P.ANIME_GETOBJEVENT_PRIZETYPE_BUY_TENANT, row, 0, 4, 0, 0));
            Assert.Equal((TenantData.STATE_HAVE, had + 1), (t.state_, t.paramI_[TenantData.PARAMI_HAVENUM]));
            // Takes the newest pop-up of this kind, since the list may hold earlier ones.
            PopupMessage p = Hub.popupMessages_.Last(m => m.Kind == P.POPUPID_ADD_TENANT);
            Assert.Contains(t.name_, p.Text);
        }

        [Fact]
        public void A_prize_row_outside_its_table_grants_nothing_and_the_notice_still_closes()
        {
            long items = Hub.itemData_.Sum(i => (long)i.haveNum_);
            // The 9999 is used both as the item row and as the number that goes with a guest
            // giver, so the drawing of the notice is tried with bad rows as well as the grant.
            SubForm notice = Open(0, P.ANIME_GETOBJEVENT_PRIZETYPE_ITEM, 9999, 0, GetObjScreen.ANIME_GETOBJEVENT_CHARATYPE_GUEST, 9999, 0);
            r_.Frames(3);
            Confirm(notice);
            Assert.Equal(items, Hub.itemData_.Sum(i => (long)i.haveNum_));
        }

        // ---- the lines --------------------------------------------------------------------------

        [Theory]
        [InlineData(0, P.ANIME_GETOBJEVENT_PRIZETYPE_MONEY, 12345, GetObjScreen.ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION, "ﾊﾞｽｹｯﾄ協会会長から", "<co=0000FF>12,345G</co>を", "いただきました！")]
        [InlineData(1, P.ANIME_GETOBJEVENT_PRIZETYPE_MONEY, 12345, 4, "", "<co=0000FF>12,345G</co>を", "入手しました！")]
        [InlineData(0, P.ANIME_GETOBJEVENT_PRIZETYPE_EXTEND, 0, GetObjScreen.ANIME_GETOBJEVENT_CHARATYPE_MARROWBY, "マロウビー商会から", "<co=0000FF>敷地拡張</co>を", "紹介してもらいました！")]
        [InlineData(1, P.ANIME_GETOBJEVENT_PRIZETYPE_EXTEND, 1, 4, "", "<co=0000FF>新しい練習場</co>を", "紹介してもらいました！")]
        [InlineData(1, P.ANIME_GETOBJEVENT_PRIZETYPE_FULLSCORE_MONEY, 100, GetObjScreen.ANIME_GETOBJEVENT_CHARATYPE_CONTEST, "満点合格の賞品として", "<co=0000FF>100G</co>を", "入手しました！")]
        [InlineData(1, P.ANIME_GETOBJEVENT_PRIZETYPE_RP_SHOPPING, 30, 4, "", "<co=0000FF>買物ﾎﾟｲﾝﾄ</co>を30ﾎﾟｲﾝﾄ", "入手しました！")]
        [InlineData(1, P.ANIME_GETOBJEVENT_PRIZETYPE_ITEM_MULTI, FLYER, 4, "", "*を3個", "入手しました！")]
        [InlineData(1, P.ANIME_GETOBJEVENT_PRIZETYPE_GUEST_REQUESTOK, 0, 4, "", "*さんの要望を", "達成しました！")]
        public void The_lines_name_the_giver_the_prize_and_what_happened(int kind, int prize, int v1, int chara, string giver, string what, string verb)
        {
            // The lines are asked of the screen directly, without pushing the form or running
            // frames. The count is 3 in all cases, which is where the "3個" of the multi-item case
            // comes from.
            string[] lines = ((GetObjScreen)SubForm.Make_getObj_event(kind, new[] { prize, v1, 3, chara, 0, 0 }).Screen!).Get_getObjEventLines();
            Assert.Equal(giver, lines[0]);
            // A leading star means that only the ending is compared, because the start is a name
            // taken from the tables: "*を3個" accepts any item name followed by "を3個".
            if (what.StartsWith('*'))
            {
                Assert.EndsWith(what.Substring(1), lines[1], StringComparison.Ordinal);
            }
            else
            {
                Assert.Equal(what, lines[1], ignoreCase: true);
            }
            Assert.Equal(verb, lines[2]);
        }

        // The lines are kept from one frame to the next: a member renamed, or another language (which joins a
        // full name with a space), makes them again.
        [Fact]
        public void The_kept_lines_follow_a_rename_and_the_language()
        {
            (int language, string code) = (Language.Get(), Language.GetLanguageCode());
            int member = 0;
            PlayerData p = Hub.playerData_[member];
            // Kept so that the finally block can put the row back even when an assertion fails.
            string name1 = p.name_, name2 = p.name2_;
            GetObjScreen screen = (GetObjScreen)SubForm.Make_getObj_event(1, new[] { P.ANIME_GETOBJEVENT_PRIZETYPE_PLAYER, member, 0, 4, 0, 0 }).Screen!;
            try
            {
                // Fixes the starting language, so the first check does not depend on the one that
                // was current before the test.
                Language.SetCurrent(Language.JAPANESE, "ja-JP");
                string[] lines = screen.Get_getObjEventLines();
                Assert.Contains(">" + p.GetName1() + p.GetName2() + "<", lines[1], StringComparison.Ordinal);
                // The same array object must come back, not just equal text: this shows that
                // unchanged lines are not built again.
                Assert.Same(lines, screen.Get_getObjEventLines());

                // The same screen object is asked again after the rename, so the kept lines have
                // to notice the new name by themselves.
                p.SetName1("ミナミ");
                p.SetName2("タロウ");
                Assert.Contains(">ミナミタロウ<", screen.Get_getObjEventLines()[1], StringComparison.Ordinal);

                Language.SetCurrent(Language.ENGLISH, "en-US");
                Assert.Contains(">" + p.GetName1() + " " + p.GetName2() + "<", screen.Get_getObjEventLines()[1], StringComparison.Ordinal);
            }
            finally
            {
                (p.name_, p.name2_) = (name1, name2);
                // The language is static state that outlives this test's rig, so leaving English
                // set would change the text other tests expect.
                Language.SetCurrent(language, code);
            }
        }

        [Fact]
        public void A_money_prize_shows_and_adds_the_same_amount_and_its_pop_up_says_so()
        {
            long money = Hub.GetMoney();
            SubForm notice = Open(0, P.ANIME_GETOBJEVENT_PRIZETYPE_MONEY, 12345, 0, GetObjScreen.ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION, 0, 0);
            // Runs the whole animation without a press, so that the prize line is on screen before
            // the drawn text is searched.
            r_.Frames(GetObjScreen.ANIME_GETOBJEVENT_TIME.Sum());
            Assert.True(DrewAnyCase("12,345G"), r_.AllTexts());
            Confirm(notice);
            Assert.Equal(money + 12345, Hub.GetMoney());
            Assert.Contains("12,345G", Hub.popupMessages_.Last(m => m.Kind == P.POPUPID_ADD_MONEY).Text);
        }

        // ---- the event scripts push it -------------------------------------------------------------

        [Fact]
        public void An_event_scripts_prize_line_shows_the_notice_and_the_player_confirms_it()
        {
            // Cleared first, as otherwise a flag already set would make the later check pass
            // without any grant.
            User.Off_gameFlag(UserData.GAMEFLAG_EXTENDPERMISSION_0);
            int flyers = Hub.itemData_[FLYER].haveNum_;
            // the association's site extension
            Hub.ExecuteScript(new[] { EventData.SCR_BONUSGET_FROM_ASSOCIATION, P.ANIME_GETOBJEVENT_PRIZETYPE_EXTEND, 0 }, true, null, null);
            r_.Frames(2);
            SubForm notice = Assert.IsType<SubForm>(ClubScreenRig.Top);
            // The script command decides the giver, and the numbers after it are the prize type
            // and its values; the form on top must carry that giver.
            Assert.Equal((SubForm.TYPE_GETOBJ_EVENT, GetObjScreen.ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION), (notice.type_, notice.GetObj().Notice.CharaType));
            r_.Frames(GetObjScreen.ANIME_GETOBJEVENT_TIME.Sum());
            Assert.True(r_.AllTexts().Contains("ﾊﾞｽｹｯﾄ協会会長から", StringComparison.Ordinal), r_.AllTexts());
            Assert.False(User.Check_gameFlag(UserData.GAMEFLAG_EXTENDPERMISSION_0));

            // a tap anywhere is the select key
            SubFormRig.Tap(20, 20);
            r_.Frames(2);
            // One tap is enough here because the full animation time has already run and the
            // notice is in its final wait.
            Assert.False(Alive(notice));
            Assert.True(User.Check_gameFlag(UserData.GAMEFLAG_EXTENDPERMISSION_0));
            Assert.True(Hub.ChExistPopup(P.POPUPID_ACTABLE_EXTEND));

            // the shop's two flyers
            Hub.ExecuteScript(new[] { EventData.SCR_BONUSGET_FROM_MARROWBY, P.ANIME_GETOBJEVENT_PRIZETYPE_ITEM_MULTI, FLYER, 2 }, true, null, null);
            r_.Frames(2);
            SubForm second = Assert.IsType<SubForm>(ClubScreenRig.Top);
            Assert.Equal(GetObjScreen.ANIME_GETOBJEVENT_CHARATYPE_MARROWBY, second.GetObj().Notice.CharaType);
            Confirm(second);
            // The last number of the script line is the count, so the item rises by two from the
            // value read at the start.
            Assert.Equal(flyers + 2, Hub.itemData_[FLYER].haveNum_);
            // The club screen is on top again, so neither notice left another form behind.
            Assert.Same(r_.Club, ClubScreenRig.Top);
        }

        // ---- new guests ---------------------------------------------------------------------------

        [Theory]
        [InlineData(1, new[] { 120 })]
        [InlineData(2, new[] { 120, 137 })]
        [InlineData(3, new[] { 109, 126, 143 })]
        [InlineData(5, new[] { 98, 115, 132, 149, 166 })]
        public void The_new_guests_stop_side_by_side_in_the_picture(int n, int[] xs)
        {
            // Guests stand 17 apart, and the row starts further left as it grows: three guests
            // start at 109 and end at 143, five start at 98 and end at 166.
            Assert.Equal(xs, Enumerable.Range(0, n).Select(i => GetObjScreen.Get_guestAppearX(i, n, 65)));
            // Frame 500 gives the same places as frame 65, so the guests have stopped walking by
            // frame 65 and do not drift later.
            Assert.Equal(xs, Enumerable.Range(0, n).Select(i => GetObjScreen.Get_guestAppearX(i, n, 500)));
        }

        [Fact]
        public void Three_presses_put_the_guests_in_place_end_the_wait_and_make_them_known()
        {
            // ToArray fixes the choice now. Left as a lazy query, it would run again after the
            // window changes state_ and pick three other guests.
            GuestData[] fresh = Hub.guestData_.Where(g => g.state_ == 0).Take(3).ToArray();
            Assert.Equal(3, fresh.Length);
            User.Off_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK);
            Vector<GuestData> list = new Vector<GuestData>();
            foreach (GuestData g in fresh)
            {
                list.Add(g);
            }
            Hub.eventScreens_.Open_guestAppear(list);
            list.Clear();   // the window keeps its own copy
            r_.Frames(2);
            SubForm window = Assert.IsType<SubForm>(ClubScreenRig.Top);
            Assert.Equal(SubForm.TYPE_EVENT_GUEST_APPEAR, window.type_);
            // The first press jumps to frame 65, the frame at which the guests stand still, and
            // the second to frame 75, where the last press is awaited.
            Press(1);
            Assert.Equal(65, window.frame_);
            r_.Frames(1);
            Press(1);
            Assert.Equal(75, window.frame_);
            Assert.True(r_.Drew("新しいお客さんたちが"), r_.AllTexts());
            // Having been shown is not enough: the guests stay unknown until the press that closes
            // the window.
            Assert.All(fresh, g => Assert.Equal(0, g.state_));
            r_.Frames(1);
            Press();
            Assert.False(Alive(window));
            Assert.All(fresh, g => Assert.Equal(1, g.state_));
            Assert.True(User.Check_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK));
            // One pop-up is expected for each of the three guests.
            Assert.Equal(3, Hub.GetExistPopupNum(P.POPUPID_ADD_GUEST));
        }

        [Fact]
        public void The_new_guests_window_without_a_list_shows_nobody_and_still_opens_the_guest_list()
        {
            User.Off_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK);
            // Counted before the window opens, so that closing it with no guests can be shown to
            // make nobody known.
            int known = Hub.guestData_.Count(g => g.state_ != 0);
            SubForm window = new SubForm(SubForm.TYPE_EVENT_GUEST_APPEAR);
            r_.Club.Push(window);
            r_.Frames(2);
            Assert.Empty(window.GetObj().Get_guestAppearList());
            // Together with the two frames above this passes frame 75 without any press, so a
            // single press then closes the window.
            r_.Frames(80);
            Press();
            Assert.False(Alive(window));
            Assert.Equal(known, Hub.guestData_.Count(g => g.state_ != 0));
            Assert.True(User.Check_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK));
        }

        // ---- the booster --------------------------------------------------------------------------

        [Fact]
        public void The_booster_keeps_the_uniform_and_the_mark_only_after_the_last_press_and_the_spin_cannot_be_skipped()
        {
            // a guest whose hands are not its tops: the uniform drawn on the row must give both back
            GuestData guest = Hub.guestData_.First(g => g.paramI_[GuestData.PARAMI_IMGID_HAND] != g.paramI_[GuestData.PARAMI_IMGID_TOPS]);
            // Makes sure that the flag seen at the end can only have been set by this window.
            guest.Off_gameFlag(GuestData.GAMEFLAG_IS_BOOSTER);
            // A copy is needed because paramI_ is an array: keeping just the reference would
            // compare the row with itself and hide any change made while drawing.
            int[] clothes = (int[])guest.paramI_.Clone();
            // The form gets no prize notice and no guest list, only the guest who becomes a
            // booster.
            SubForm window = new SubForm(SubForm.TYPE_BECOME_BOOSTER, new GetObjArgs(GetObjNotice.None, null, guest));
            r_.Club.Push(window);
            r_.Frames(2);
            Assert.True(r_.Drew("応援熱が高まり…"), r_.AllTexts());
            Press(1);                              // page 0 to its wait
            Assert.Equal((0, GetObjScreen.BECOMEBOOSTER_ANIME_P0), (window.page_, window.frame_));
            r_.Frames(1);
            Press(1);                              // to page 1
            Assert.Equal((1, 0), (window.page_, window.frame_));
            r_.Frames(1);
            Press(1);                              // to the spin
            // On page 1 the first press jumps to frame 5, where the spin starts.
            Assert.Equal(5, window.frame_);
            r_.Frames(4);
            Assert.Equal(clothes, guest.paramI_);  // drawn in the uniform, the row unchanged
            Press(1);                              // during the spin: no jump
            // The press at frame 5 and the four frames after it lead to 9, so 10 is just the next
            // ordinary frame and the press had no effect.
            Assert.Equal(10, window.frame_);
            r_.Frames(3);
            // Once the spin is over at frame 13, each press jumps to the next mark. The single
            // frame in between moves off the mark, so the second press goes from 26 to 35 and the
            // last from 71 to 75.
            foreach (int mark in new[] { 25, 35, 70, 75 })
            {
                Press(1);
                Assert.Equal(mark, window.frame_);
                r_.Frames(1);
            }
            // Even at the last mark the guest is not yet a booster; the flag comes only with the
            // press that closes the window.
            Assert.False(guest.Check_gameFlag(GuestData.GAMEFLAG_IS_BOOSTER));
            Press();
            Assert.False(Alive(window));
            Assert.True(guest.Check_gameFlag(GuestData.GAMEFLAG_IS_BOOSTER));
        }
    }
}
