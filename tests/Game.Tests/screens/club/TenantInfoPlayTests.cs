using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.support;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using game.screens.club;
using Camera = game.rules.match.Camera;

namespace game.tests.screens.club
{
    /// <summary>
    /// A facility's information on the grounds of a new game, reached and keyed as a player does: a stall
    /// built, tapped once its work is done, paged through and levelled up; the practice court's policy and
    /// floor design; the second court's dialog; the services and upgrade lists.
    /// </summary>
    [Collection("DataTables")]
    public sealed class TenantInfoPlayTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();

        public void Dispose() => play_.Dispose();

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        private GameForm Club => play_.Club;

        private SubForm? TopSub => Rig.Top as SubForm;

        // A stall built from the build state and its work finished by the calendar; its cell.
        private (Tenant Stall, int[] Cell) BuiltStall(string tag = "takoyaki")
        {
            int[] cell = play_.Build(tag);
            Tenant stall = SchoolManager.GetInstance().Get_tenant_fromAddress(cell[0], cell[1])!;
            Assert.NotNull(stall);
            Hub.save_!.ints![AppData.SAVEI_GAME_SPEED] = 1;
            Assert.True(play_.PlayUntil(() => !stall.Is_building() && play_.OnClub(), 6000), "the stall was not built");
            Hub.save_!.ints![AppData.SAVEI_GAME_SPEED] = 0;
            return (stall, cell);
        }

        // A tap on the facility: the cursor on its cell, then select.
        private void Select(int[] cell)
        {
            PlayHarness.Aim(cell);
            Rig.Frames(1);
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(1);
        }

        private SubForm OpenInfo(int[] cell)
        {
            Select(cell);
            SubForm info = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_TENANT_INFO, info.type_);
            return info;
        }

        private static Tenant? FirstCourt()
        {
            Vector<Tenant> all = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < all.Size(); i++)
            {
                if (all.Get(i).Get_tenantData()?.IsData_practiceGround() == true)
                {
                    return all.Get(i);
                }
            }
            return null;
        }

        private static int Courts()
        {
            Vector<Tenant> all = SchoolManager.GetInstance().tenantList_;
            int n = 0;
            for (int i = 0; i < all.Size(); i++)
            {
                if (all.Get(i).Get_tenantData()?.IsData_practiceGround() == true) n++;
            }
            return n;
        }

        private void Back()
        {
            Rig.Press(Canvas.KEY_SOFT2);
            Rig.Frames(1);
        }

        [Fact]
        public void A_built_stall_tapped_shows_its_information_pages_through_the_grounds_and_levels_up_when_ready()
        {
            play_.StartNewGame();
            var (stall, cell) = BuiltStall();
            TenantData row = stall.Get_tenantData()!;

            // nine more neighbour bonuses than the stall has: the main page and at least two pages of them
            for (int i = 0; i < 9; i++)
            {
                stall.buildAroundBonusList_.Add(new[] { row.id_, Tenant.TENANTPARAM_POPULAR, i + 1 });
            }
            SubForm info = OpenInfo(cell);
            Assert.Same(stall, info.TenantInfo().Get_tenantInfo_tenant());
            int entries = info.TenantInfo().Entries.Count;
            Assert.True(entries >= 9);
            int pages = (entries - 1) / 8 + 2;
            Assert.Equal(pages, info.TenantInfo().Get_tenantInfo_pageNum());
            int count = info.TenantInfo().Facilities!.Count;
            Assert.True(count >= 2, "the grounds of a new game hold more than the stall");
            Rig.Frames(1);
            Assert.True(Rig.Drew(LangTitle(info.page_, count)));
            Assert.True(Rig.Drew(Texts.LT(TenantInfoScreen.TENANTINFO_SALES)));

            // up from the main page wraps to the last neighbour page, which shows what is left of the entries
            Rig.Press(Canvas.KEY_UP);
            Rig.Frames(1);
            Assert.Equal(pages - 1, info.scrollValue_);
            Assert.True(Rig.Drew(Texts.LT(TenantInfoScreen.TENANTINFO_AFFINITY)));
            Assert.Equal(entries - 8 * (pages - 2), Adjacent());
            Rig.Press(Canvas.KEY_DOWN);
            Rig.Frames(1);
            Assert.Equal(0, info.scrollValue_);
            Assert.Equal(0, Adjacent());
            Rig.Press(Canvas.KEY_DOWN);
            Rig.Frames(1);
            Assert.Equal(1, info.scrollValue_);
            Assert.Equal(8, Adjacent());
            Rig.Press(Canvas.KEY_UP);
            Assert.Equal(0, info.scrollValue_);

            // left and right page through the grounds' facilities, wrapping at both ends
            int start = info.page_;
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal((start + 1) % count, info.page_);
            Assert.Same(info.TenantInfo().Facilities![info.page_], info.TenantInfo().Tenant);
            for (int i = 0; i <= count; i++)
            {
                Rig.Press(Canvas.KEY_LEFT);
                Assert.InRange(info.page_, 0, count - 1);
                if (info.TenantInfo().Get_tenantInfo_data()?.IsData_practiceGround() == true)
                {
                    // onto a practice court: its main page, the cursor on the item button
                    Assert.Equal(0, info.scrollValue_);
                    Assert.Equal(TenantInfoScreen.TENANTINFO_SELECTID_USEITEM, info.select_);
                }
            }
            Assert.Equal(start, info.page_);
            Assert.Same(stall, info.TenantInfo().Tenant);
            Back();
            Assert.True(play_.OnClub());

            // the stall's kind has earned its next level: a tap levels it up instead of opening the page
            int lv = row.Get_lv();
            row.Add_exp(row.Get_needLvUpExp());
            Select(cell);
            Assert.Equal(lv + 1, row.Get_lv());
            Assert.True(play_.OnClub());

            // the next tap shows the new level
            info = OpenInfo(cell);
            Rig.Frames(1);
            Assert.Equal(lv + 1, row.Get_lv());
            Back();

            // at the maximum level no experience levels it up further: the tap opens the page
            row.SetLv(TenantData.TENANTLV_MAX);
            row.Add_exp(100000);
            Select(cell);
            Assert.Equal(TenantData.TENANTLV_MAX, row.Get_lv());
            Assert.Equal(SubForm.TYPE_TENANT_INFO, TopSub?.type_);
        }

        // The neighbour rows drawn this frame.
        private int Adjacent() => Rig.screen.Texts.Count(t => t.Text.EndsWith("と隣接", StringComparison.Ordinal));

        private static string LangTitle(int page, int count) =>
            Texts.LT(TenantInfoScreen.TENANTINFO_TITLE_PAGED, " " + (page + 1) + "/" + count);

        [Fact]
        public void The_information_key_select_asks_for_an_item_and_move_hands_the_facility_to_the_build_state()
        {
            play_.StartNewGame();
            var (stall, cell) = BuiltStall();
            SubForm info = OpenInfo(cell);
            Hub.itemData_[32].haveNum_ = 1;   // a flyer: an item a stall can use
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(2);
            // the item selection, for this stall
            Assert.NotSame(info, Rig.Top);
            SubForm asked = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_TENANT_ITEM_SELECT, asked.type_);
            Assert.Same(stall, asked.TenantItems().Tenant);
            while (Rig.Top is SubForm s && !ReferenceEquals(s, info))
            {
                Back();
            }

            // the move key: the club screen's build state picks the stall up, the page closes
            Assert.Same(info, Rig.Top);
            Rig.Press(Canvas.KEY_SOFT1);
            Rig.Frames(1);
            Assert.Same(Club, Rig.Top);
            Assert.Equal(GameForm.STATE_BUILD, Club.state_);
            Assert.True(Club.replaceDirect_);
            Assert.Equal(TenantData.TBMODE_M_TENANT2, TenantData.tenantBuildMode);
            Assert.Equal(stall.Get_tenantData()!.id_, TenantData.tenantBuildId);
        }

        [Fact]
        public void The_practice_policy_entry_opens_the_court_whose_policy_and_floor_design_wrap_and_apply_at_once()
        {
            play_.StartNewGame();
            Tenant court = FirstCourt()!;
            Assert.NotNull(court);
            UserData club = UserData.GetInstance();
            club.Set_practice_pollicyId(UserData.PRACTICEPOLICY_PHYSICAL);

            TenantInfoScreen.Push_practicePolicy();
            Rig.Frames(1);
            SubForm info = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_TENANT_INFO_PRACTICEPOLICY, info.type_);
            Assert.Equal(0, info.TenantInfo().Tenant!.Get_practiceGround_areaIndex());
            Assert.All(info.TenantInfo().Facilities!, t => Assert.True(t.Get_tenantData()!.IsData_practiceGround()));
            Assert.Equal(1, info.TenantInfo().Get_tenantInfo_pageNum());
            Rig.Frames(1);
            Assert.True(Rig.Drew(Texts.LT(TenantInfoScreen.TENANTINFO_POLICY)));

            // up twice: the policy row; left from the first policy wraps to the last, applied at once
            Rig.Press(Canvas.KEY_UP);
            Rig.Press(Canvas.KEY_UP);
            Assert.Equal(TenantInfoScreen.TENANTINFO_SELECTID_PRACTICE, info.select_);
            Rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(UserData.PRACTICEPOLICY_SHOPPING, club.Get_practice_policyId());
            Assert.True(info.TenantInfo().PolicyReaction > 0);
            // and back: leaving with the policy it opened with queues no pop-up
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(UserData.PRACTICEPOLICY_PHYSICAL, club.Get_practice_policyId());
            Back();
            Assert.Equal(0, Hub.GetExistPopupNum(TenantInfoScreen.POPUPID_PRACTICEPOLICY_CHANGE));

            // leaving with another policy queues the pop-up once
            TenantInfoScreen.Push_practicePolicy();
            Rig.Frames(1);
            info = Assert.IsType<SubForm>(Rig.Top);
            Rig.Press(Canvas.KEY_UP);
            Rig.Press(Canvas.KEY_UP);
            Rig.Press(Canvas.KEY_RIGHT);
            Rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(UserData.PRACTICEPOLICY_DEFFENCE, club.Get_practice_policyId());
            Back();
            Assert.Equal(1, Hub.GetExistPopupNum(TenantInfoScreen.POPUPID_PRACTICEPOLICY_CHANGE));

            // the floor design row: left from the first design wraps to the last, and the stands take it
            GuestSeat seat = Assert.IsType<GuestSeat>(court.Get_guestSeat());
            int designs = CoatGroundData.practiceCoatGroundList.Count;
            Assert.True(designs > 1);
            {
                TenantInfoScreen.Push_practicePolicy();
                Rig.Frames(1);
                info = Assert.IsType<SubForm>(Rig.Top);
                ((TenantInfoScreen)info.Screen!).Design = 0;
                Rig.Press(Canvas.KEY_UP);
                Assert.Equal(TenantInfoScreen.TENANTINFO_SELECTID_COATGROUND, info.select_);
                Rig.Press(Canvas.KEY_LEFT);
                Assert.Equal(designs - 1, ((TenantInfoScreen)info.Screen!).Design);
                Assert.Same(CoatGroundData.practiceCoatGroundList[designs - 1], seat.Get_coatGroundData());
                // a tap on the row's arrow writes the design the screen keeps, and the stands take it too
                info.SetTouchValue(game.view.GameView.VALUE_PAGE3, 1);
                Assert.Equal((1, 1), (((TenantInfoScreen)info.Screen!).Design, info.GetTouchValue(game.view.GameView.VALUE_PAGE3, 0)));
                Rig.Frames(1);
                Assert.Same(CoatGroundData.practiceCoatGroundList[1], seat.Get_coatGroundData());
                Back();
            }
        }

        [Fact]
        public void Without_a_practice_court_the_policy_entry_opens_nothing()
        {
            play_.StartNewGame();
            Vector<Tenant> all = SchoolManager.GetInstance().tenantList_;
            List<Tenant> kept = new List<Tenant>();
            for (int i = 0; i < all.Size(); i++) kept.Add(all.Get(i));
            all.RemoveAllElements();
            foreach (Tenant t in kept.Where(t => t.Get_tenantData()?.IsData_practiceGround() != true)) all.Add(t);

            TenantInfoScreen.Push_practicePolicy();
            Rig.Frames(1);
            Assert.Same(Club, Rig.Top);
        }

        [Theory]
        [InlineData("はい\tいいえ", 0, true)]           // yes builds
        [InlineData("はい\tいいえ", 1, false)]          // no leaves the grounds as they are
        [InlineData("はい\tいいえ", 2, true)]           // right twice wraps back onto yes
        [InlineData("", 0, true)]                        // the single "了解" is the first button
        [InlineData("はい\tいいえ", -1, false)]          // back: no answer
        public void The_second_courts_dialog_builds_only_on_its_first_button(string buttons, int rights, bool builds)
        {
            play_.StartNewGame();
            int courts = Courts();
            SubForm dialog = PracticeCourtDialogScreen.MakeDialog_practiceCoat(Texts.LT(UserData.TEXT_NEXTBASKETCOURT), buttons);
            TitleRig.Forms.Push(dialog);
            Rig.Frames(1);
            Assert.Same(dialog, Rig.Top);
            if (buttons.Length == 0)
            {
                Assert.Equal(new[] { SubForm.DIALOG_OK }, dialog.selectButtons_);
            }
            if (rights < 0)
            {
                Back();
            }
            else
            {
                for (int i = 0; i < rights; i++) Rig.Press(Canvas.KEY_RIGHT);
                Rig.Press(Canvas.KEY_SELECT);
            }
            Rig.Frames(1);
            Assert.NotSame(dialog, Rig.Top);
            Assert.Equal(builds, Courts() > courts);
            Assert.Equal(builds ? 1 : 0, Hub.GetExistPopupNum(PracticeCourtDialogScreen.POPUPID_BASKETCOURT_BUILD));
        }

        [Fact]
        public void Without_a_facility_the_page_shows_the_rows_values_and_neither_pages_nor_offers_an_item()
        {
            play_.StartNewGame();
            TenantData row = Hub.tenantData_[play_.TenantRow("takoyaki")];
            SubForm info = new SubForm(SubForm.TYPE_TENANT_INFO, new TenantInfoArgs(null, row));
            TitleRig.Forms.Push(info);
            Rig.Frames(2);
            Assert.Null(info.TenantInfo().Facilities);
            Assert.False(Rig.Drew(Texts.LT(TenantInfoScreen.TENANTINFO_USEITEM)));
            Assert.True(Rig.Drew(Texts.LT(TenantInfoScreen.TENANTINFO_TITLE)));
            Rig.Press(Canvas.KEY_RIGHT);
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Press(Canvas.KEY_SOFT1);
            Rig.Frames(1);
            Assert.Same(info, Rig.Top);
            Assert.Equal(GameForm.STATE_MAIN, Club.state_);
        }

        [Fact]
        public void The_services_list_wraps_its_cursor_and_the_empty_upgrade_list_closes_at_once()
        {
            play_.StartNewGame();
            SubForm strength = new SubForm(SubForm.TYPE_TENANT_STRENGTH);
            TitleRig.Forms.Push(strength);
            Rig.Frames(2);
            Assert.Same(Club, Rig.Top);

            SubForm services = new SubForm(SubForm.TYPE_TENANT_SERVICE);
            TitleRig.Forms.Push(services);
            Rig.Frames(2);
            Assert.Same(services, Rig.Top);
            int n = Hub.serviceData_.Length;
            Assert.Equal(n, services.TenantLists().Services.Count);
            Assert.True(Rig.Drew(Texts.LT(TenantListsScreen.TENANTSERVICE_HEADING)));
            Rig.Press(Canvas.KEY_UP);
            Assert.Equal(n - 1, services.select_);
            Assert.Equal(Math.Max(0, n - TenantListsScreen.TENANTSERVICE_ROWS), services.scrollValue_);
            Rig.Press(Canvas.KEY_DOWN);
            Assert.Equal(0, services.select_);
            Assert.Equal(0, services.scrollValue_);
            Rig.Press(Canvas.KEY_SELECT);
            Assert.Same(services, Rig.Top);
            Back();
            Assert.Same(Club, Rig.Top);
        }
    }
}
