/*
 * Plays the sponsor screens with key presses on a running game and checks both the form on top and
 * the data behind it. Tests prepare sponsors and user data directly, then OpenPage walks the menus
 * through OpenSponsorMenu to a sponsor's page, and Negotiate starts a seeded negotiation there and
 * lets RunTo418 run it out. Find has to come before OpenPage, because the sponsor row is missing
 * from the menu while no sponsor is found. The later tests skip the screens and check list order,
 * booked income and animation timing by calling the rules themselves.
 */
using System;
using System.Linq;
using game.tests.support;
using venmar.ui;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.players;
using game.screens.core;

namespace game.tests.screens.players
{
    /// <summary>
    /// The sponsor screens reached as a player does on a new game: the menu's club management, its sponsor
    /// row, the list, a sponsor's page, the negotiation played out to its end, and the main sponsor asked
    /// for; a negotiation paid in coins saved whole; the list's wrapping; the main sponsors' slots; and a
    /// signed main sponsor's payment booked under the sponsors' record.
    /// </summary>
    [Collection("DataTables")]
    public sealed class SponsorPlayTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test case, so each case gets its own
        /// harness and new game, and Dispose ends them before the next case.
        /// </summary>
        private readonly PlayHarness play_ = new PlayHarness();

        public SponsorPlayTests() => play_.StartNewGame();

        public void Dispose() => play_.Dispose();

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        /// <summary>
        /// One shared instance, which the screens change as well; values to compare with must
        /// therefore be read before the keys that change them.
        /// </summary>
        private static UserData U => UserData.GetInstance();

        /// <summary>
        /// Passed as the message of the drawing checks, so a failure lists the texts that were on
        /// the screen instead.
        /// </summary>
        private string AllTexts() => string.Join(" / ", Rig.screen.Texts.Select(t => t.Text));

        // Found sponsors of these rows (which opens the sponsor menu), and the points to pay them.
        private void Find(params int[] rows)
        {
            foreach (int r in rows)
            {
                Hub.sponsorData_[r].ChangeState(BaseData.STATE_FINDED, false);
            }
            for (int k = 0; k < UserData.RESEARCHP_END; k++)
            {
                // Put sets the amount and does not add to it; the test of missing points relies on
                // this to bring 500 down to one below the cost.
                U.Ledger.PutResearchPoint(k, 500);
            }
        }

        // The menu, its club-management row, then the sponsor row.
        private SubForm OpenSponsorMenu()
        {
            Rig.Press(Canvas.KEY_SOFT2);
            SubForm menu = Assert.IsType<SubForm>(Rig.Top);
            // The row is looked up by its id, so the menu's order may change; Single fails if the
            // row is missing or there twice.
            int row = Enumerable.Range(0, menu.Menu().MenuRows).Single(i => menu.Menu().MenuIdAt(i) == MenuScreen.MENU_MANAGE);
            // The guard allows one full round of the menu. If the row is still not reached, select
            // opens something else and the type check below fails.
            for (int guard = 0; menu.select_ != row && guard < menu.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            SubForm sub = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_CLUB_MANAGE, sub.type_);
            for (int guard = 0; sub.Menu().MenuIdAt(sub.select_) != MenuScreen.MENU_SPONSOR && guard < sub.Menu().MenuRows; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            // the first opening's event window, if any, is read through
            play_.PlayUntil(() => Rig.Top is SubForm { type_: SubForm.TYPE_SPONSOR_TOP }, 200,
                () => { if (Rig.Top is SubForm { type_: not SubForm.TYPE_SPONSOR_TOP }) Rig.Press(Canvas.KEY_SELECT); });
            // The result of PlayUntil is not looked at, and this checks just the class of the
            // form; if the sponsor menu did not come up in time, OpenPage's check of type_ shows
            // it.
            return Assert.IsType<SubForm>(Rig.Top);
        }

        // From the menu: the new-sponsor button, the list's row of `sponsor`, its page.
        private SubForm OpenPage(SponsorData sponsor)
        {
            SubForm top = OpenSponsorMenu();
            Assert.Equal(SubForm.TYPE_SPONSOR_TOP, top.type_);
            // Select follows without moving the cursor, so the menu has to open on the new-sponsor
            // button.
            Assert.Equal(SponsorScreen.SPONSORTOP_NEW, top.select_);
            Rig.Press(Canvas.KEY_SELECT);
            SubForm list = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_SPONSOR, list.type_);
            // A sponsor missing from the list ends the walk after 20 steps; another one's page
            // then opens and Assert.Same below fails.
            for (int guard = 0; ((SponsorScreen)list.Screen!).Get_sponsorSelected() != sponsor && guard < 20; guard++)
            {
                Rig.Press(Canvas.KEY_DOWN);
            }
            Rig.Press(Canvas.KEY_SELECT);
            SubForm page = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_SPONSOR2, page.type_);
            Assert.Same(sponsor, ((SponsorScreen)page.Screen!).Get_sponsor2Shown());
            return page;
        }

        // Frames without a key until the negotiation may close (the save over a coin-paid one answered).
        private bool RunTo418(SubForm ef)
        {
            // One frame at a time, so that a save notice is seen as soon as it waits for an
            // answer. The 900 frames are a limit for a counter that stands still;
            // SPALLANIME_TIME[4] is 418.
            for (int i = 0; i < 900 && ((NegotiationScreen)ef.Screen!).count_ < NegotiationScreen.SPALLANIME_TIME[4]; i++)
            {
                Rig.Frames(1);
                // Select is pressed just while the notice is on top and in state 2, so the key
                // does not reach the negotiation, where it can skip the meter ahead.
                if (Rig.Top is SubForm { type_: SubForm.TYPE_SAVE, Screen: SaveNoticeScreen { State: 2 } })
                {
                    Rig.Press(Canvas.KEY_SELECT);
                }
            }
            // Needs the exact count, so a counter that ran past 418 fails too, as does a save
            // notice still lying over the negotiation.
            return Rig.Top == ef && ((NegotiationScreen)ef.Screen!).count_ == NegotiationScreen.SPALLANIME_TIME[4];
        }

        // Select on the page, then the negotiation played to its end, pressing select once it may close.
        private SubForm Negotiate(SubForm page, long seed)
        {
            // Seeded after the menus and right before the select, so random numbers drawn on the
            // way to the page cannot shift the outcome.
            GameUtil.SetRandom(new JRandom(seed));
            Rig.Press(Canvas.KEY_SELECT);
            // Searched among all living forms and not taken from the top, where a save notice may
            // lie; Single also proves that one select opened one negotiation.
            SubForm ef = SubFormRig.Alive().OfType<SubForm>().Single(f => f.type_ == SubForm.TYPE_SPONSOR_EF3);
            Assert.Equal(SubForm.TYPE_SPONSOR_EF3, ef.type_);
            // held with the sponsor the page shows, which the page keeps for its main-sponsor question
            SponsorScreen shown = (SponsorScreen)page.Screen!;
            Assert.Same(shown.Get_sponsor2Shown(), ((NegotiationScreen)ef.Screen!).Sponsor);
            Assert.Same(shown.Get_sponsor2Shown(), shown.Sponsor);
            Assert.True(RunTo418(ef));
            Rig.Press(Canvas.KEY_SELECT);
            return ef;
        }

        [Fact]
        public void A_won_negotiation_from_the_menu_signs_the_sponsor_shows_the_contract_and_makes_it_a_main_sponsor()
        {
            Find(0, 1);
            SponsorData s = Hub.sponsorData_[1];
            // One point below the full 100, so the smallest gain signs the sponsor.
            s.feelPt_ = 99;
            // Read after Find, which sets the points to 500, and before the negotiation, which
            // changes points and count.
            int cost = s.GetCost(), points = U.GetResearchPoint(s.costType_), count = U.paramI_[UserData.PARAMI_SPONSOR_NEGOTIATE_NUM];
            // -1 is an empty slot; with all of them empty, the first slot is the one to be filled.
            Array.Fill(U.sponsorMain_, -1);
            SubForm page = OpenPage(s);
            Assert.True(Rig.Drew(Texts.LT(s.name_)), AllTexts());

            Negotiate(page, 3);
            Assert.Equal(points - cost, U.GetResearchPoint(s.costType_));
            Assert.Equal(SponsorData.STATE_CONTRACT, s.state_);
            Assert.Equal(100, s.feelPt_);
            Assert.Equal(count + 1, U.paramI_[UserData.PARAMI_SPONSOR_NEGOTIATE_NUM]);
            SubForm contract = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_SPONSOR_CONTRACT, contract.type_);
            Assert.Same(s, ((SponsorScreen)contract.Screen!).Sponsor);
            Rig.Frames(2);
            // the rewards' panel opens with the perks' label, the gift on its plate, 46 x 41 at the panel's corner
            Hub.resBasketCom_ ??= ClubScreenRig.Set("basket_com");
            // Clears what the frames above recorded, so that Assert.Single counts the label's
            // drawings of one frame.
            Rig.Backend.ClearRecords();
            Rig.Frames(1);
            Image perks = Hub.resBasketCom_.img[SponsorScreen.RESBASKETCOM_IMG_SPONSOR_PERKS]!;
            ScreenRect label = Assert.Single(Rig.Backend.Pictures(perks));
            Assert.Equal((46f, 41f), (label.Width, label.Height));
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Press(Canvas.KEY_SELECT);

            // the question of the main sponsor: yes puts it into the first slot, then the club screen
            Assert.Equal(SubForm.TYPE_DIALOG, Assert.IsType<SubForm>(Rig.Top).type_);
            Assert.True(Rig.Drew(Texts.LT(SponsorScreen.SPONSOR_MAIN_ASK)), AllTexts());
            // No key moves the cursor first, so the dialog has to open on yes.
            Rig.Press(Canvas.KEY_SELECT);
            Assert.True(play_.PlayUntil(play_.OnClub, 200));
            Assert.Equal(new[] { 1, -1, -1 }, U.sponsorMain_);
            // The weeks are kept by slot and not by sponsor: sponsor 1 stands in slot 0, so entry
            // 0 is set.
            Assert.Equal(SponsorData.CHANGE_ABLE_WEEK, U.sponsorMainChangeWeek_[0]);
        }

        [Fact]
        public void A_lost_negotiation_keeps_the_points_paid_and_the_feeling_reached_and_closes_the_page()
        {
            Find(0);
            SponsorData s = Hub.sponsorData_[0];
            s.feelPt_ = 0;
            SubForm page = OpenPage(s);
            Negotiate(page, 11);
            // The negotiation leaves the feeling it reached in entry 3 of this static array, so it
            // is read after Negotiate.
            int reached = UserData.NEGOTIATE_RESULT_DISPVALUE[3];
            // Guards the choice of the seed: if the draws change and 11 wins, this message tells
            // it before the checks below fail for a less clear reason.
            Assert.True(reached < 100, "seed 11 must lose from 0");
            Assert.Equal(reached, s.feelPt_);
            Assert.Equal(BaseData.STATE_FINDED, s.state_);
            // Select closes the windows above the page but is held back on the page itself, where
            // it would start another negotiation.
            Assert.True(play_.PlayUntil(() => !SubFormRig.Alive().Contains(page), 200,
                () => { if (Rig.Top is SubForm { type_: not SubForm.TYPE_SPONSOR2 }) Rig.Press(Canvas.KEY_SELECT); }));
        }

        [Fact]
        public void A_negotiation_paid_in_coins_is_saved_with_its_whole_outcome_and_not_applied_twice()
        {
            // Without a sponsor priced in coins this gives -1, and Find then fails on the index.
            int row = Array.FindIndex(Hub.sponsorData_, x => x.costType_ == UserData.SPONSOR_COSTTYPE_COIN);
            Find(row);
            SponsorData s = Hub.sponsorData_[row];
            s.feelPt_ = 99;
            int count = U.paramI_[UserData.PARAMI_SPONSOR_NEGOTIATE_NUM];
            SubForm page = OpenPage(s);
            // Negotiate is not used here, because its RunTo418 would answer the save before the
            // checks under it. Seed 3 from a feeling of 99 wins, as in the test of the won
            // negotiation.
            GameUtil.SetRandom(new JRandom(3));
            Rig.Press(Canvas.KEY_SELECT);
            // the save stands over the negotiation, and everything the outcome changes is done under it
            Assert.True(play_.PlayUntil(() => Rig.Top is SubForm { type_: SubForm.TYPE_SAVE, Screen: SaveNoticeScreen { State: 2 } }, 50));
            Assert.Equal(SponsorData.STATE_CONTRACT, s.state_);
            Assert.Equal(100, s.feelPt_);
            Assert.Equal(count + 1, U.paramI_[UserData.PARAMI_SPONSOR_NEGOTIATE_NUM]);
            Rig.Press(Canvas.KEY_SELECT);
            SubForm ef = SubFormRig.Alive().OfType<SubForm>().Single(f => f.type_ == SubForm.TYPE_SPONSOR_EF3);
            Assert.True(RunTo418(ef));
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Equal(SubForm.TYPE_SPONSOR_CONTRACT, Assert.IsType<SubForm>(Rig.Top).type_);
            // Unchanged since the check under the save: a count of 0 became 1 there and must still
            // be 1 after the animation, not 2.
            Assert.Equal(count + 1, U.paramI_[UserData.PARAMI_SPONSOR_NEGOTIATE_NUM]);
        }

        [Fact]
        public void Points_that_do_not_reach_the_cost_pay_nothing_and_close_the_page()
        {
            Find(0);
            SponsorData s = Hub.sponsorData_[0];
            SubForm page = OpenPage(s);
            // Comes after OpenPage, whose walk needs no points, and after Find, which would set
            // them back to 500. One below the cost is the closest amount that must be refused.
            U.Ledger.PutResearchPoint(s.costType_, s.GetCost() - 1);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.DoesNotContain(SubFormRig.Alive().OfType<SubForm>(), f => f.type_ == SubForm.TYPE_SPONSOR_EF3);
            Assert.Equal(s.GetCost() - 1, U.GetResearchPoint(s.costType_));
            Assert.DoesNotContain(page, SubFormRig.Alive());
        }

        [Fact]
        public void The_list_and_the_page_wrap_and_an_empty_sponsor_menu_closes_at_once()
        {
            // nothing found: the menu row is not there, and the menu itself closes in its set-up
            var empty = new SubForm(SubForm.TYPE_SPONSOR_TOP);
            // Pushed directly, since no menu row leads here, and before Find, which would give the
            // menu something to show.
            AppData.Push(empty);
            Rig.Frames(2);
            Assert.DoesNotContain(empty, SubFormRig.Alive());
            Assert.True(play_.OnClub());

            Find(0, 1, 2);
            SubForm page = OpenPage(Hub.sponsorData_[0]);
            // Three are found, so left from the first wraps to row 2; the two rights then go 2 to
            // 0 to 1.
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Same(Hub.sponsorData_[2], ((SponsorScreen)page.Screen!).Get_sponsor2Shown());
            Rig.Press(Canvas.KEY_RIGHT);
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Same(Hub.sponsorData_[1], ((SponsorScreen)page.Screen!).Get_sponsor2Shown());
            Rig.Press(Canvas.KEY_SOFT2);
            SubForm list = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_SPONSOR, list.type_);
            // The page was left on sponsor 1, yet the list still stands on row 0: stepping on the
            // page does not move the list's cursor.
            Assert.Equal(0, list.select_);
            Rig.Press(Canvas.KEY_UP);
            Assert.Equal(2, list.select_);
            Rig.Press(Canvas.KEY_DOWN);
            Assert.Equal(0, list.select_);
        }

        [Fact]
        public void The_list_puts_the_main_sponsors_first_then_the_found_then_the_other_contracted()
        {
            SponsorData[] t = Hub.sponsorData_;
            foreach (int r in new[] { 0, 1, 2, 3, 4 })
            {
                t[r].state_ = SponsorData.STATE_CONTRACT;
            }
            t[6].state_ = BaseData.STATE_FINDED;
            // The slots are filled out of row order, so a list sorted by row (2, 3, 4) could not
            // pass for one in slot order (4, 2, 3).
            U.sponsorMain_[0] = 4;
            U.sponsorMain_[1] = 2;
            U.sponsorMain_[2] = 3;
            // With true the found row 6 stands between the main sponsors and the other contracted
            // ones, 0 and 1, which keep their row order; with false it is left out. Row 5 is
            // neither found nor contracted and appears in neither list.
            Assert.Equal(new[] { 4, 2, 3, 6, 0, 1 }, SponsorScreen.Get_sponsorListRows(true).ToArray().Cast<SponsorData>().Select(s => s.id_));
            Assert.Equal(new[] { 4, 2, 3, 0, 1 }, SponsorScreen.Get_sponsorListRows(false).ToArray().Cast<SponsorData>().Select(s => s.id_));
        }

        [Fact]
        public void A_signed_main_sponsor_is_paid_through_the_ledger_under_the_sponsors_record()
        {
            SponsorData s = Hub.sponsorData_[0];
            s.ChangeState(BaseData.STATE_FINDED, false);
            // Stands in for a negotiation played to a full meter: Apply_sponsorNegotiation reads
            // this result and signs the sponsor at 100.
            UserData.NEGOTIATE_RESULT_DISPVALUE[3] = 100;
            Assert.True(U.Apply_sponsorNegotiation(s));
            Array.Fill(U.sponsorMain_, -1);
            // Returns the slot taken, which is 0 because all were emptied just before.
            Assert.Equal(0, U.Set_sponsorMainFree(s.id_));
            // Limited to 0 to 11 so that it can index the twelve months of the records.
            int month = Math.Clamp(Hub.save_!.ints![AppData.SAVEI_MONTH], 0, 11);
            long before = U.records_[month][UserData.RECORD_ID_SPONSOR][UserData.RECORD_INCOME];
            // Sums all contracted sponsors and not just this one, because the booking pays them
            // together into the one record.
            long all = Hub.sponsorData_.Where(x => x.state_ == SponsorData.STATE_CONTRACT).Sum(x => (long)x.GetIncome());

            new MatchRewards().Book_income();

            // Without an income above zero, the comparison below would also hold if nothing were
            // booked.
            Assert.True(s.GetIncome() > 0);
            Assert.Equal(all, U.records_[month][UserData.RECORD_ID_SPONSOR][UserData.RECORD_INCOME] - before);
        }

        [Theory]
        // a full meter: select jumps to the next wait mark ahead, past the last to 408, and stays from there
        [InlineData(107, 190)]
        [InlineData(56, 57)]
        [InlineData(190, 323)]
        [InlineData(323, 408)]
        [InlineData(408, 408)]
        [InlineData(415, 415)]
        public void A_select_on_a_full_meter_skips_to_the_next_wait_mark(int counter, int to)
        {
            // A counter standing on a mark counts as past it: 190 goes on to 323, while 56 still
            // stops at 57. From 408 on the counter comes back unchanged.
            Assert.Equal(to, NegotiationScreen.Get_sponsorEf3Skip(counter));
        }

        [Fact]
        public void The_stamps_drop_from_80_207_and_334_and_are_in_place_ten_steps_later()
        {
            // Entry 4, the 418, is the count RunTo418 waits for before the negotiation may be
            // closed.
            Assert.Equal(new[] { 5, 386, 396, 408, 418 }, NegotiationScreen.SPALLANIME_TIME);
            Assert.Equal(new[] { 3, 6, 9, 13, 18 }, NegotiationScreen.Get_sponsorEffectTimes());
            int[] starts = { 80, 207, 334 };
            for (int j = 0; j < 3; j++)
            {
                // The drop is an offset that ends at 0. For the first stamp it is -35 at 79 and
                // still at 80, at least -34 at 81, and 0 at 90.
                Assert.Equal(-35, NegotiationScreen.Get_sponsorStampDrop(starts[j] - 1, j));
                Assert.Equal(-35, NegotiationScreen.Get_sponsorStampDrop(starts[j], j));
                Assert.True(NegotiationScreen.Get_sponsorStampDrop(starts[j] + 1, j) >= -34);
                Assert.Equal(0, NegotiationScreen.Get_sponsorStampDrop(starts[j] + 10, j));
            }
        }
    }
}
