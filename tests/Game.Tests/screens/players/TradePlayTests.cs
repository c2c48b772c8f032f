/*
 * Plays the trade from the menu to the signing and checks money, ledger, squad and fans on the
 * way. Offer sets which candidates are on show, OpenTradeTop walks the menu to the index, and
 * ReadUntil presses through event windows until the wanted form is on top; some tests push a form
 * directly to reach a later stage. Nearly all the state lies in the shared tables behind Hub and
 * UserData, so a new game is started for each test and the DataTables collection keeps its tests
 * from running side by side.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.core;
using game.tests.screens;
using game.screens.players;

namespace game.tests.screens.players
{
    /// <summary>
    /// The trade reached from the menu on a new game: the offers' index and pages, a candidate's page, the
    /// cost paid through the ledger, the negotiation won and the signing with its fans (once); a full squad
    /// and a club without money refused; the paging of the index and the pages round and round; and the
    /// item a released member leaves, given once.
    /// </summary>
    [Collection("DataTables")]
    public sealed class TradePlayTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();

        public TradePlayTests() => play_.StartNewGame();

        public void Dispose() => play_.Dispose();

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        private static UserData U => UserData.GetInstance();

        private string AllTexts() => string.Join(" / ", Rig.screen.Texts.Select(t => t.Text));

        /// <summary>
        /// Read from the save at each use, so a value needed for comparison has to be copied before
        /// the step that pays.
        /// </summary>
        private long Money => Hub.save_!.lngs![AppData.SAVEL_MONEY];

        /// <summary>
        /// Kept within 0 to 11 so that it can index the ledger's months.
        /// </summary>
        private int Month => Math.Clamp(Hub.save_!.ints![AppData.SAVEI_MONTH], 0, 11);

        // Only these offers on show (their players no members), the trade row open, money to pay.
        private void Offer(params int[] rows)
        {
            // Hides all offers first, so those the new game put on show do not add to the counts;
            // called with no rows it leaves none.
            foreach (TradeData t in Hub.tradeData_)
            {
                t.state_ = BaseData.STATE_UNFINDED;
            }
            foreach (int r in rows)
            {
                // The rows are used as indexes into tradeData_. TwoPositions passes id_ values
                // here, which works as long as an offer's id_ equals its index.
                Hub.tradeData_[r].ChangeState(BaseData.STATE_FINDED);
            }
            U.On_menuOpenFlag(UserData.MENUOPENID_04_TRADE, false);
            // Overwrites the balance, so a test that wants the club short of money has to set it
            // after calling Offer.
            Hub.save_!.lngs![AppData.SAVEL_MONEY] = 1_000_000;
        }

        // The menu, its club-management row, then the trade row; the events on the way read through.
        private void ChooseTradeRow()
        {
            Rig.Press(Canvas.KEY_SOFT2);
            SubForm menu = Assert.IsType<SubForm>(Rig.Top);
            int row = Enumerable.Range(0, menu.Menu().MenuRows).Single(i => menu.Menu().MenuIdAt(i) == MenuScreen.MENU_MANAGE);
            // Bounded by the number of rows, so a cursor that does not arrive fails the checks
            // below and does not hang the test.
            for (int guard = 0; menu.select_ != row && guard < menu.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            SubForm sub = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_CLUB_MANAGE, sub.type_);
            // The id under the cursor is compared and not a row number, so the trade may stand
            // anywhere in the submenu.
            for (int guard = 0; sub.Menu().MenuIdAt(sub.select_) != MenuScreen.MENU_TRADE && guard < sub.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Assert.Equal(MenuScreen.MENU_TRADE, sub.Menu().MenuIdAt(sub.select_));
            // What comes next is left to the caller, because a full squad is refused here where
            // others get the index.
            Rig.Press(Canvas.KEY_SELECT);
        }

        private SubForm OpenTradeTop()
        {
            ChooseTradeRow();
            // Select is pressed only while some other form is on top. Once the index shows,
            // nothing more is pressed, or its first row would be opened by accident.
            play_.PlayUntil(() => Rig.Top is SubForm { type_: SubForm.TYPE_TRADE_TOP }, 300,
                () => { if (Rig.Top is SubForm { type_: not SubForm.TYPE_TRADE_TOP }) Rig.Press(Canvas.KEY_SELECT); });
            SubForm top = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_TRADE_TOP, top.type_);
            return top;
        }

        // Reads event windows through until a screen of the type is on top.
        private SubForm ReadUntil(int type, int frames = 300)
        {
            // Any other form on top gets a select, including the one being left, so call this only
            // where select leads onward. The wanted form itself receives no key and is handed back
            // untouched.
            play_.PlayUntil(() => Rig.Top is SubForm s && s.type_ == type, frames,
                () => { if (Rig.Top is SubForm s && s.type_ != type) Rig.Press(Canvas.KEY_SELECT); });
            SubForm top = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(type, top.type_);
            return top;
        }

        /// <summary>
        /// The offer must have a player; TwoPositions filters out those without one before
        /// grouping.
        /// </summary>
        private static int PositionOf(TradeData t) => t.Get_playerData()!.suitablePosition_;

        // Offer rows of two positions only, two of the first and one of the second.
        private (int[] Rows, int PosA, int PosB) TwoPositions()
        {
            // Sorted by position, so the first group with two players can be followed by one of a
            // higher position. First throws if the table offers no such pair.
            var byPos = Hub.tradeData_.Where(t => t.Get_playerData() != null).GroupBy(PositionOf).OrderBy(g => g.Key).Where(g => g.Count() >= 1).ToArray();
            var a = byPos.First(g => g.Count() >= 2);
            // The higher position is needed because the tests expect the first position on page 1
            // and the second on page 2.
            var b = byPos.First(g => g.Key > a.Key);
            return (new[] { a.ElementAt(0).id_, a.ElementAt(1).id_, b.First().id_ }, a.Key, b.Key);
        }

        /// <summary>
        /// Walks index, list and candidate's page, since the two texts have to be read from the
        /// last of these as it is really drawn.
        /// </summary>
        [Fact]
        public void The_candidates_name_and_the_salary_heading_read_on_the_cream_window()
        {
            TradeData t = Hub.tradeData_[0];
            Offer(0);
            PlayerData p = t.Get_playerData()!;
            OpenTradeTop();
            Rig.Press(Canvas.KEY_SELECT);
            ReadUntil(SubForm.TYPE_TRADE);
            Rig.Press(Canvas.KEY_SELECT);
            ReadUntil(SubForm.TYPE_TRADE_CHECK);
            // One more frame, so that the page just opened has been drawn before its ink is read.
            Rig.Frames(1);
            foreach (string text in new[] { p.Get_fullName(), Texts.LT(TradeScreen.TRADECHECK_SALARY) })
            {
                // No value means the text is missing from the frame, which is reported apart from
                // a weak contrast.
                int? ink = Rig.screen.InkOf(text);
                Assert.True(ink.HasValue, text + " not drawn: " + AllTexts());
                // against the cream of the windows (content/palette.txt)
                double contrast = TextGraphics.ContrastRatio(ink!.Value, unchecked((int)0xFFFFF7DE));
                Assert.True(contrast >= 4.5, text + " stands only " + contrast.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " : 1 from the cream");
            }
        }

        // The list keeps each name once joined; a candidate renamed while the list stands shows the new name.
        [Fact]
        public void A_candidate_renamed_while_the_list_stands_shows_the_new_name()
        {
            // Row 0 is the single offer, so it is the one the list shows and selects.
            TradeData t = Hub.tradeData_[0];
            Offer(0);
            PlayerData p = t.Get_playerData()!;
            OpenTradeTop();
            Rig.Press(Canvas.KEY_SELECT);
            ReadUntil(SubForm.TYPE_TRADE);
            Rig.Frames(1);
            string before = p.Get_fullName();
            Assert.True(Rig.Drew(before), before + " is not drawn: " + AllTexts());

            // Changes one part of the name behind the list's back; the joined name it keeps must
            // be built anew by the next frame.
            p.SetName1(p.GetName1() + "x");
            Rig.Frames(1);
            string after = p.Get_fullName();
            // Makes sure the full name really contains the changed part; otherwise the two checks
            // below could not both hold.
            Assert.NotEqual(before, after);
            Assert.True(Rig.Drew(after), after + " is not drawn: " + AllTexts());
            Assert.False(Rig.Drew(before));
        }

        /// <summary>
        /// Follows one trade to its end and compares against figures taken at the start, since the
        /// new game's own values are not known here.
        /// </summary>
        [Fact]
        public void A_won_trade_from_the_menu_pays_through_the_ledger_signs_the_player_and_brings_his_fans_once()
        {
            TradeData t = Hub.tradeData_[0];
            Offer(0);
            // One point below the 100 that a won negotiation leaves, so the seeded run can
            // succeed.
            t.feelPt_ = 99;
            PlayerData p = t.Get_playerData()!;
            long money = Money, expense = U.records_[Month][TradeData.RECORD_ID_TRADE][UserData.RECORD_EXPENSE];
            // The number of fans is copied now because signing lowers getFanNum_, and both values
            // are needed afterwards.
            int fans = U.Get_fanParam(UserData.FANPARAMID_FAN), bring = t.getFanNum_, members = U.memberPlayerDataList_.Size();

            SubForm top = OpenTradeTop();
            Assert.True(Rig.Drew(Texts.LT(TradeScreen.TRADETOP_TITLE)), AllTexts());
            Rig.Press(Canvas.KEY_SELECT);
            SubForm list = ReadUntil(SubForm.TYPE_TRADE);
            // The row under the cursor, the drawn name and the page opened from it must all belong
            // to the same offer.
            Assert.Same(t, ((TradeScreen)list.Screen!).Get_tradeSelected());
            Rig.Frames(1);
            Assert.True(Rig.Drew(p.Get_fullName()), AllTexts());
            Rig.Press(Canvas.KEY_SELECT);
            SubForm check = ReadUntil(SubForm.TYPE_TRADE_CHECK);
            Assert.Same(t, ((TradeScreen)check.Screen!).Get_tradeShown());

            // Seeded directly before the press that starts the negotiation: a random number drawn
            // in between would shift the sequence and could change the outcome.
            GameUtil.SetRandom(new JRandom(3));
            Rig.Press(Canvas.KEY_SELECT);
            // The fee goes on this press, before the outcome is known.
            Assert.Equal(money - t.GetCost(), Money);
            // The ledger's expense for the month grows by the same amount, so the money is booked
            // and not just taken away.
            Assert.Equal(expense + t.GetCost(), U.records_[Month][TradeData.RECORD_ID_TRADE][UserData.RECORD_EXPENSE]);
            SubForm ef = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_TRADE_EF, ef.type_);
            // Lets the scene run until its counter reaches the last time in the table; the 900
            // frames only stop a scene that does not advance.
            for (int i = 0; i < 900 && ((NegotiationScreen)ef.Screen!).count_ < NegotiationScreen.SPALLANIME_TIME[4]; i++)
            {
                Rig.Frames(1);
            }
            Assert.True(UserData.Is_negotiateSuccess(), "the seeded negotiation from 99 is won");
            Rig.Press(Canvas.KEY_SELECT);
            // The offer's feeling takes the result when select leaves the scene, going from 99 to
            // 100.
            Assert.Equal(100, t.feelPt_);
            SubForm success = ReadUntil(SubForm.TYPE_TRADE_SUCCESS);
            Rig.Frames(2);
            // the first select only shows the whole text; nothing is signed yet
            Rig.Press(Canvas.KEY_SELECT);
            // The press jumps to the frame where the text stands complete; the two frames of room
            // allow for those that pass during the press itself.
            Assert.InRange(success.frame_, TradeScreen.TRADE_SUCCESS_TEXT, TradeScreen.TRADE_SUCCESS_TEXT + 2);
            Assert.False(U.memberPlayerDataList_.Contains(p), "not a member");
            Rig.Frames(1);
            Assert.True(Rig.Drew(Texts.LT(TradeScreen.TRADESUCCESS_TEXT2, Texts.Comma(bring))), AllTexts());
            // The second select does the signing and closes the form, so the checks on squad and
            // fans belong after it.
            Rig.Press(Canvas.KEY_SELECT);

            Assert.True(U.memberPlayerDataList_.Contains(p), "a member");
            Assert.Equal(members + 1, U.memberPlayerDataList_.Size());
            Assert.Equal(fans + bring, U.Get_fanParam(UserData.FANPARAMID_FAN));
            // A later signing of the same player brings a sixth, in whole numbers, but not less
            // than the minimum: 1000 fans would become 166, or REPEAT_FAN_MIN if that is larger.
            Assert.Equal(Math.Max(bring / 6, TradeData.REPEAT_FAN_MIN), t.getFanNum_);
            // a second signing of a member brings nothing more
            Assert.False(t.Sign());
            Assert.Equal(fans + bring, U.Get_fanParam(UserData.FANPARAMID_FAN));
            Assert.DoesNotContain(success, SubFormRig.Alive());
        }

        /// <summary>
        /// The losing side is set up by hand: the result is written into the table the scene reads,
        /// so no seed is needed.
        /// </summary>
        [Fact]
        public void A_lost_trade_keeps_the_fee_and_the_feeling_reached_and_signs_nobody()
        {
            TradeData t = Hub.tradeData_[0];
            Offer(0);
            PlayerData p = t.Get_playerData()!;
            UserData.NEGOTIATE_RESULT_DISPVALUE[UserData.NEGOTIATE_TURN_NUM] = 40;
            // Pushed without going through the candidate's page, so nothing is paid in this test
            // and the negotiation starts at once.
            SubForm ef = new SubForm(SubForm.TYPE_TRADE_EF, new NegotiationArgs(null, t));
            AppData.Push(ef);
            Rig.Frames(1);
            // Written again after the first frame, so that 40 stands when select is read whatever
            // that frame put there. The counter is then set to the scene's end instead of playing
            // it through.
            UserData.NEGOTIATE_RESULT_DISPVALUE[UserData.NEGOTIATE_TURN_NUM] = 40;
            ((NegotiationScreen)ef.Screen!).count_ = NegotiationScreen.SPALLANIME_TIME[4];
            Rig.Press(Canvas.KEY_SELECT);
            // Below 100 the trade is lost, yet the feeling reached is kept in the offer for
            // another try.
            Assert.Equal(40, t.feelPt_);
            Assert.DoesNotContain(ef, SubFormRig.Alive());
            Assert.False(U.memberPlayerDataList_.Contains(p), "not a member");
            Assert.DoesNotContain(SubFormRig.Alive().OfType<SubForm>(), s => s.type_ == SubForm.TYPE_TRADE_SUCCESS);
        }

        /// <summary>
        /// Two separate refusals: the menu turns a full squad away before the index opens, and the
        /// candidate's page turns away a club that cannot pay.
        /// </summary>
        [Fact]
        public void A_full_squad_is_refused_at_the_menu_and_money_short_pays_nothing()
        {
            Offer(0);
            // Leaves out the offered player as well as the members, since making him a member
            // would take his offer off the list.
            PlayerData[] spare = Hub.playerData_.Where(x => !U.memberPlayerDataList_.Contains(x) && x != Hub.tradeData_[0].Get_playerData()).ToArray();
            for (int i = 0; U.memberPlayerDataList_.Size() < MenuScreen.MENU_TRADE_MEMBER_MAX + 1 && i < spare.Length; i++)
            {
                U.memberPlayerDataList_.Add(spare[i]);
            }
            // The loop fills up to MENU_TRADE_MEMBER_MAX + 1; the figure is spelled out so that a
            // change of the limit, now 39, is noticed here.
            Assert.Equal(40, U.memberPlayerDataList_.Size());
            ChooseTradeRow();
            for (int i = 0; i < 200 && Rig.Top is SubForm { type_: not SubForm.TYPE_CLUB_MANAGE }; i++)
            {
                // Checked on each step, so an index that opens for a moment and closes again still
                // fails.
                Assert.False(Rig.Top is SubForm { type_: SubForm.TYPE_TRADE_TOP });
                Rig.Press(Canvas.KEY_SELECT);
            }
            Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_CLUB_MANAGE, ((SubForm)Rig.Top!).type_);

            // money short: the page closes, nothing is paid, no negotiation
            U.memberPlayerDataList_.RemoveElementAt(U.memberPlayerDataList_.Size() - 1);
            TradeData t = Hub.tradeData_[0];
            // One less than the cost is the highest balance that must still be refused.
            Hub.save_!.lngs![AppData.SAVEL_MONEY] = t.GetCost() - 1;
            // Returns false and leaves the balance as it was, with no part payment.
            Assert.False(t.Pay_cost());
            Assert.Equal(t.GetCost() - 1, Money);
            // Pushed directly; select on it then has to close the page without starting a
            // negotiation.
            SubForm check = new SubForm(SubForm.TYPE_TRADE_CHECK, new TradeArgs(t, Position: TradeScreen.TRADE_ANY_POSITION));
            AppData.Push(check);
            Rig.Frames(2);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Equal(t.GetCost() - 1, Money);
            Assert.DoesNotContain(check, SubFormRig.Alive());
            Assert.DoesNotContain(SubFormRig.Alive().OfType<SubForm>(), s => s.type_ == SubForm.TYPE_TRADE_EF);
        }

        /// <summary>
        /// Checks the counting on the built offers first and then the same figures through the
        /// screens, so a failure shows which of the two is wrong.
        /// </summary>
        [Fact]
        public void The_index_counts_only_non_empty_positions_as_pages_and_every_list_turns_round()
        {
            (int[] rows, int a, int b) = TwoPositions();
            Offer(rows);
            TradeOffers offers = TradeData.Build_offers();
            // One page for all offers and one for each position that has any: 1 + 2 = 3.
            Assert.Equal(3, offers.Pages.Length);
            // List 0 holds all the offers; list 1 + position holds those of that position.
            Assert.Equal(3, offers.All[0].Size());
            Assert.Equal(0, offers.All.Where((l, i) => i > 0 && i != 1 + a && i != 1 + b).Sum(l => l.Size()));
            // Turns a row of the index into a page of the list. Empty positions take no page, so
            // row 1 + b gives 2 however many empty ones lie between.
            Assert.Equal(2, offers.PageOfRow(1 + b));
            Assert.Equal(1, offers.PageOfRow(1 + a));

            SubForm top = OpenTradeTop();
            // an empty position's row does not open; up from the first row wraps to the last
            Rig.Press(Canvas.KEY_UP);
            Assert.Equal(TradeScreen.TRADETOP_ROWS - 1, top.select_);
            // Rows 1 to 5 stand for positions 0 to 4. With a = 0 and b = 2 rows 1 and 3 are
            // filled, so row 2 is the first empty one.
            int empty = Enumerable.Range(1, 5).First(j => j != 1 + a && j != 1 + b);
            for (int guard = 0; top.select_ != empty && guard < 6; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            // The index stays on top: an empty row ignores select and opens no empty list.
            Assert.Same(top, Rig.Top);

            // row of position b opens the third page, whose title says 3/3
            for (int guard = 0; top.select_ != 1 + b && guard < 6; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            SubForm list = ReadUntil(SubForm.TYPE_TRADE);
            // Pages count from 0, so page 2 is the one whose title reads 3/3.
            Assert.Equal(2, list.page_);
            Rig.Frames(1);
            Assert.True(Rig.Drew(Texts.LT(TradeScreen.TRADE_TITLE) + " 3/3"), AllTexts());
            // the title is kept from frame to frame: each page turned to names its own place
            Rig.Press(Canvas.KEY_RIGHT);
            // Right from the last page goes round to the first, the one with all offers, whose
            // title carries ALL as well.
            Assert.Equal(0, list.page_);
            Assert.Equal(0, list.select_);
            Assert.True(Rig.Drew(Texts.LT(TradeScreen.TRADE_TITLE) + " ALL 1/3"), AllTexts());
            Rig.Press(Canvas.KEY_UP);
            // The first page lists three candidates, so up from row 0 goes round to row 2.
            Assert.Equal(2, list.select_);
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(2, list.page_);
            // Turning the page puts the cursor back to the top; row 2 would not exist on this
            // page, which has one candidate.
            Assert.Equal(0, list.select_);
            Rig.Press(Canvas.KEY_LEFT);
            // Page 1 belongs to position a, the one with two candidates, which the turning below
            // needs.
            Assert.Equal(1, list.page_);
            Assert.True(Rig.Drew(Texts.LT(TradeScreen.TRADE_TITLE) + " 2/3"), AllTexts());

            // the candidate's page turns round the candidates of its position
            Rig.Press(Canvas.KEY_SELECT);
            SubForm check = ReadUntil(SubForm.TYPE_TRADE_CHECK);
            TradeScreen candidates = (TradeScreen)check.Screen!;
            // The page goes through the candidates of the list it was opened from and not through
            // all three offers.
            Assert.Equal(2, candidates.CandidateCount);
            TradeData first = candidates.Get_tradeShown()!;
            Rig.Press(Canvas.KEY_LEFT);
            // With two candidates, two steps to the left lead back to the first, and one of them
            // crosses the wrap.
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Same(first, candidates.Get_tradeShown());
            Assert.Same(first, candidates.Candidate);
        }

        /// <summary>
        /// Feeds the screens missing lists and page numbers out of range, which the keys would not
        /// produce, and expects null or an empty list in place of an exception.
        /// </summary>
        [Fact]
        public void Empty_lists_neither_throw_nor_open_and_the_blink_follows_its_cycle()
        {
            Offer();
            TradeOffers offers = TradeData.Build_offers();
            // The page of all offers is there even when it is empty, so there is one page and not
            // none.
            Assert.Single(offers.Pages);
            Assert.Equal(0, offers.Shown.Size());
            // a page of candidates whose lists are empty draws and steps without a candidate
            TradeScreen list = new TradeScreen(new SubForm(SubForm.TYPE_TRADE) { page_ = -7, select_ = 5 }, TradeArgs.None);
            list.Set_lists(null, Array.Empty<List<TradeData>>(), null);
            Assert.Null(list.Get_tradeSelected());
            Assert.Empty(list.Get_tradePage(-3));
            TradeScreen check = new TradeScreen(new SubForm(SubForm.TYPE_TRADE_CHECK) { page_ = -1 }, TradeArgs.None);
            check.Set_lists(new List<TradeData>(), null, null);
            Assert.Null(check.Get_tradeShown());

            // a released player is not offered for 12 months, then he is
            TradeData t = Hub.tradeData_[0];
            Offer(0);
            PlayerData p = t.Get_playerData()!;
            // Released in the current month: zero months have passed, which is less than twelve,
            // so he is held back.
            p.dismissalDay_ = TradeData.Get_nowMonthCount();
            Assert.Equal(0, TradeData.Build_offers().Shown.Size());
            // Exactly twelve months are enough.
            p.dismissalDay_ = TradeData.Get_nowMonthCount() - 12;
            Assert.Equal(1, TradeData.Build_offers().Shown.Size());
            // Building the offers also clears the release date once the time is over, so the call
            // changes the player and is more than a plain read.
            Assert.Equal(-1, p.dismissalDay_);

            // One whole cycle is 86 frames; of these twelve are lit, in six pairs.
            int[] lit = Enumerable.Range(0, 86).Where(TradeScreen.Is_flushTime).ToArray();
            Assert.Equal(new[] { 20, 21, 32, 33, 36, 37, 63, 64, 80, 81, 84, 85 }, lit);
            Assert.True(TradeScreen.Is_flushTime(86 + 20));
            // Negative frames follow the same cycle: -66 + 86 = 20, which is lit. The C# remainder
            // alone would leave -66, so the sign has to be dealt with.
            Assert.True(TradeScreen.Is_flushTime(-66));
        }

        /// <summary>
        /// Starts at the drop itself with a member and his item given directly, so the item count
        /// is the one thing expected to change.
        /// </summary>
        [Fact]
        public void A_release_from_the_players_page_shows_the_drop_and_gives_its_item_once()
        {
            PlayerData p = U.memberPlayerDataList_.ElementAt(U.memberPlayerDataList_.Size() - 1);
            ItemData item = U.GetPlayerDismissalItem(p)!;
            // The count is kept in the item, so it is copied before the form runs.
            int held = item.haveNum_;
            SubForm drop = new SubForm(SubForm.TYPE_ITEMDROP, new ItemDropArgs(p, item));
            AppData.Push(drop);
            Rig.Frames(3);
            Assert.True(Rig.Drew(Texts.LT(ItemDropScreen.ITEMDROP_WHO, p.GetName1() + "\t" + p.GetName2())), AllTexts());
            // select during the scene jumps to its end without the item
            Rig.Press(Canvas.KEY_SELECT);
            // The first select moves the frame to the waiting step at the end of the scene, with
            // two frames of room for those that pass during the press.
            Assert.InRange(drop.frame_, ItemDropScreen.ITEMDROP_ANIME[ItemDropScreen.ITEMDROP_P5_WAIT], ItemDropScreen.ITEMDROP_ANIME[ItemDropScreen.ITEMDROP_P5_WAIT] + 2);
            Assert.Equal(held, item.haveNum_);
            Rig.Frames(1);
            Assert.True(Rig.Drew(Texts.LT(ItemDropScreen.ITEMDROP_ITEM, Texts.LT(item.name_))), AllTexts());
            // Only this second select gives the item and closes the form.
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Equal(held + 1, item.haveNum_);
            Assert.DoesNotContain(drop, SubFormRig.Alive());
            // the drop's update again (as if a tap came in the same frame) gives nothing more
            ((ItemDropScreen)drop.Screen!).Update_itemDrop();
            Assert.Equal(held + 1, item.haveNum_);
        }

        /// <summary>
        /// Shows that the choice depends on nothing but the random sequence and the member, so it
        /// can be repeated.
        /// </summary>
        [Fact]
        public void The_dismissal_item_is_seeded_by_the_members_popularity()
        {
            PlayerData p = U.memberPlayerDataList_.ElementAt(0);
            GameUtil.SetRandom(new JRandom(11));
            ItemData? a = U.GetPlayerDismissalItem(p);
            // Seeded again with the same number, because the first call may have drawn from the
            // sequence and the second would otherwise start further along.
            GameUtil.SetRandom(new JRandom(11));
            ItemData? b = U.GetPlayerDismissalItem(p);
            Assert.NotNull(a);
            // The same object from the item table, not just an equal one.
            Assert.Same(a, b);
        }
    }
}
