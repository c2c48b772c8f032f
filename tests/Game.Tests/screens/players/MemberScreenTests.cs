using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.screens.core;
using game.tests.support;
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
    /// The member screens on the recording backend over a new club of the game's tables (eight members): the
    /// member list reached from the menu's team edit, a player's page, its explanation and the renaming; the
    /// bench's filter and swap; the release and its refusals; lists that are empty or wrap.
    /// </summary>
    [Collection("Core")]
    public sealed class MemberScreenTests : IDisposable
    {
        private readonly EditRig r_ = new EditRig();

        public void Dispose() => r_.Dispose();

        private static UserData U => EditRig.User;

        private static SubForm Top => Assert.IsType<SubForm>(SubFormRig.Top);

        private static PlayerData Member(int i) => U.memberPlayerDataList_.Get(i);

        private SubForm Open(SubForm form)
        {
            r_.Club.OnUpdate = () => AppData.Push(form);
            r_.Rig.Frames(3);
            Assert.Same(form, SubFormRig.Top);
            Assert.False(form.refused_);
            return form;
        }

        // A member screen the rules open by its number with the member (the team edit's court and bench), as they do.
        private SubForm OpenByRules(int type, PlayerData player, IEnumerable<PlayerData>? members = null, int oldType = 0)
        {
            Vector? handed = null;
            if (members != null)
            {
                handed = new Vector();
                foreach (PlayerData m in members)
                {
                    handed.AddElement(m);
                }
            }
            r_.Club.OnUpdate = () => r_.Hub.eventScreens_.Open_subForm(type, player, handed, oldType);
            r_.Rig.Frames(3);
            SubForm form = Top;
            Assert.Equal(type, form.type_);
            Assert.False(form.refused_);
            return form;
        }

        private static PlayerData? Shown(SubForm page) => ((MemberMainScreen)page.Screen!).Player;

        // Types a text into the open text panel and confirms it, as the desktop's panel does.
        private void Type(string text)
        {
            IApplication app = IApplication.instance_!;
            Assert.Equal(IApplication.GUI_MODE_INPUT, app.guiMode_);
            app.inputText_ = text;
            r_.Press(Canvas.KEY_SELECT);
            Canvas.GetInstance().SetInputGuard(-1);
        }

        [Fact]
        public void TheMenusTeamEditLeadsToTheMemberList_APlayersPage_ItsExplanation_AndTheRenaming()
        {
            SubForm menu = new SubForm(SubForm.TYPE_MAIN_MENU, 0, 25);
            r_.Club.OnUpdate = () => AppData.Push(menu);
            r_.Rig.Frames(4);
            menu.select_ = Enumerable.Range(0, menu.Menu().MenuRows).First(i => menu.Menu().MenuIdAt(i) == MenuScreen.MENU_TEAM);
            r_.Press(Canvas.KEY_SELECT, 3);
            Assert.Equal(SubForm.TYPE_EDIT, Top.type_);

            // the edit's "member info": the member list, every member in line-up order
            U.editMenuAry_[UserData.EDITMENU_TOP] = UserData.MENUID_BASKET_MEMBERINFO;
            r_.Press(Canvas.KEY_SELECT, 3);
            SubForm list = Top;
            Assert.Equal(SubForm.TYPE_MEMBER, list.type_);
            Assert.False(list.refused_);
            Assert.Equal(EditRig.Lineup(), ((MemberListScreen)list.Screen!).Members.Select(p => p.id_).ToArray());
            Assert.True(r_.Rig.Drew(Texts.LT(MemberListScreen.MEMBER_TITLE)), r_.Rig.AllTexts());

            // up from the first row wraps to the last; down from there back to the first
            r_.Press(Canvas.KEY_UP);
            Assert.Equal(7, list.select_);
            r_.Press(Canvas.KEY_DOWN);
            Assert.Equal(0, list.select_);
            r_.Press(Canvas.KEY_DOWN);
            PlayerData second = Member(1);

            // his page: left from the first player shows the last, the title's counter follows; the half stays
            r_.Press(Canvas.KEY_SELECT);
            SubForm page = Top;
            Assert.Equal(SubForm.TYPE_MEMBER_MAIN, page.type_);
            Assert.Same(second, Shown(page));
            Assert.True(r_.Rig.Drew(Texts.LT(MemberMainScreen.MEMBERMAIN_TITLE, "2/8")), r_.Rig.AllTexts());
            r_.Press(Canvas.KEY_DOWN);
            Assert.Equal(1, page.scrollValue_);
            r_.Press(Canvas.KEY_LEFT);
            r_.Press(Canvas.KEY_LEFT);
            Assert.Same(Member(7), Shown(page));
            Assert.Equal(1, page.select_);
            Assert.True(r_.Rig.Drew(Texts.LT(MemberMainScreen.MEMBERMAIN_TITLE, "8/8")), r_.Rig.AllTexts());
            r_.Press(Canvas.KEY_RIGHT);
            r_.Press(Canvas.KEY_RIGHT);
            Assert.Same(second, Shown(page));
            r_.Press(Canvas.KEY_UP);
            Assert.Equal(0, page.scrollValue_);

            // the explanation: two pages, paging twice comes back to the first
            r_.Press(Canvas.KEY_SOFT1);
            SubForm explain = Top;
            Assert.Equal(SubForm.TYPE_MEMBER_EXPLAIN_P, explain.type_);
            Assert.True(r_.Rig.Drew(Texts.LT(MemberExplainScreen.EXPLAIN_TITLE, "1")), r_.Rig.AllTexts());
            r_.Press(Canvas.KEY_RIGHT);
            Assert.True(r_.Rig.Drew(Texts.LT(MemberExplainScreen.EXPLAIN_TITLE, "2")), r_.Rig.AllTexts());
            r_.Press(Canvas.KEY_RIGHT);
            Assert.Equal(0, explain.page_);
            r_.Press(Canvas.KEY_SOFT2);
            Assert.Same(page, SubFormRig.Top);

            // the direct actions, their name key: the renaming of this player
            r_.Press(Canvas.KEY_SELECT);
            SubForm direct = Top;
            Assert.Equal(SubForm.TYPE_MEMBER_MAIN_DIRECT, direct.type_);
            r_.Press(Canvas.KEY_SOFT1);
            SubForm rename = Top;
            Assert.Equal(SubForm.TYPE_MEMBER_CHANGE_NAME, rename.type_);
            Assert.Same(second, ((MemberRenameScreen)rename.Screen!).Player);
            string given = second.name2_;

            // the surname typed: kept as typed, the given name untouched
            r_.Press(Canvas.KEY_SELECT);
            Type("ミナミ");
            Assert.Equal("ミナミ" + TypedNames.NAME_END_MARK, second.name_);
            Assert.Equal(given, second.name2_);
            Assert.Same(rename, SubFormRig.Top);

            // the given name's panel cancelled: both parts as they were, the screen stays
            r_.Press(Canvas.KEY_RIGHT);
            Assert.Equal(1, rename.select_);
            r_.Press(Canvas.KEY_SELECT);
            IApplication.instance_!.CancelGUI_Dialog();
            r_.Rig.Frames(2);
            Canvas.GetInstance().SetInputGuard(-1);
            Assert.Equal(given, second.name2_);
            Assert.Equal("ミナミ" + TypedNames.NAME_END_MARK, second.name_);
            Assert.Same(rename, SubFormRig.Top);

            // back, back, back: the member list again
            r_.Press(Canvas.KEY_SOFT2);
            r_.Press(Canvas.KEY_SOFT2);
            r_.Press(Canvas.KEY_SOFT2);
            Assert.Same(list, SubFormRig.Top);
        }

        // The list keeps the full names it draws from frame to frame: a rename between two frames shows in the
        // very next one, in the rows and the details, and the old name nowhere.
        [Theory]
        [InlineData(SubForm.TYPE_MEMBER)]
        [InlineData(SubForm.TYPE_MEMBERLIST_ITEM)]
        public void TheListShowsARenameOnTheNextFrame(int type)
        {
            PlayerData first = Member(0);
            Open(new SubForm(type));
            r_.Rig.Frames(2);
            string before = first.Get_fullName();
            Assert.True(r_.Rig.Drew(before), r_.Rig.AllTexts());

            first.SetName1("ミナミ");
            r_.Rig.Frames(1);
            Assert.True(r_.Rig.Drew(first.Get_fullName()), r_.Rig.AllTexts());
            Assert.False(r_.Rig.Drew(before), r_.Rig.AllTexts());

            first.SetName2("タロウ");
            r_.Rig.Frames(1);
            Assert.True(r_.Rig.Drew(first.Get_fullName()), r_.Rig.AllTexts());
        }

        // The renaming's answer, whatever route the text came by: tabs and line breaks dropped, markup made
        // harmless; no text (a cancel), an empty one, one that shows nothing or one longer than the panel's
        // six half-width places (the made-harmless markup counted as it is kept) leaves the name alone.
        [Theory]
        [InlineData(0, "タ\tナ\r\nカ", "タナカ\b")]
        [InlineData(1, "<ジ>", "＜ジ＞\b")]
        [InlineData(1, "<b>ジロウ", null)]
        [InlineData(0, "タナカタ", null)]
        [InlineData(0, "\u200B", null)]
        [InlineData(0, null, null)]
        [InlineData(1, "", null)]
        public void TheRenamingsAnswerCleansTheTypedName(int part, string? typed, string? expected)
        {
            PlayerData p = Member(2);
            string surname = p.name_, given = p.name2_;
            MemberRenameScreen.OnFinishMethod_playerName(p, part, typed);
            Assert.Equal(part == 0 ? expected ?? surname : surname, p.name_);
            Assert.Equal(part == 1 ? expected ?? given : given, p.name2_);
        }

        // The bench keeps the swap target and the members after the first five.
        [Theory]
        [InlineData(2, new[] { 2, 5, 6, 7 })]
        [InlineData(6, new[] { 5, 6, 7 })]
        public void TheBenchListsTheTargetAndTheBenchMembers(int target, int[] rows)
        {
            int[] lineup = EditRig.Lineup();
            SubForm bench = OpenByRules(SubForm.TYPE_MEMBER_BENCH, Member(target), oldType: SubForm.TYPE_EDIT);
            Assert.True(((MemberListScreen)bench.Screen!).FromEdit);
            Assert.Equal(rows.Select(i => lineup[i]), ((MemberListScreen)bench.Screen!).Members.Select(p => p.id_));
        }

        [Fact]
        public void TheBenchSwapsTheChosenMemberIntoTheTargetsPlace_ChoosingTheTargetChangesNothingButStillAnswers()
        {
            int[] lineup = EditRig.Lineup();
            int swaps = 0;
            SubForm bench = Open(new SubForm(SubForm.TYPE_MEMBER_BENCH, new MemberListArgs(Member(1), Swapped: () => swaps++)));
            r_.Press(Canvas.KEY_DOWN);
            r_.Press(Canvas.KEY_DOWN);                      // the second bench member (row 6)
            r_.Press(Canvas.KEY_SELECT);
            Assert.False(bench.IsAlive());
            Assert.Equal(1, swaps);
            int[] after = EditRig.Lineup();
            Assert.Equal(lineup[6], after[1]);
            Assert.Equal(lineup[1], after[6]);
            Assert.Equal(UserData.EDIT_MESSAGE_MEMBERCHANGE, U.edit_eventMessage_);
            Assert.Equal(1, U.testLogParam_[UserData.TESTLOG_41_EDIT_MEMBERCHANGE]);

            SubForm again = Open(new SubForm(SubForm.TYPE_MEMBER_BENCH, new MemberListArgs(Member(0), Swapped: () => swaps++)));
            r_.Press(Canvas.KEY_SELECT);                    // the target himself, the first row
            Assert.False(again.IsAlive());
            Assert.Equal(2, swaps);
            Assert.Equal(after, EditRig.Lineup());
            Assert.Equal(2, U.testLogParam_[UserData.TESTLOG_41_EDIT_MEMBERCHANGE]);
        }

        [Fact]
        public void TheBenchClosesInItsSetUpWithoutATarget_OrWithNobodyToList()
        {
            SubForm none = new SubForm(SubForm.TYPE_MEMBER_BENCH);
            r_.Club.OnUpdate = () => AppData.Push(none);
            r_.Rig.Frames(3);
            Assert.Equal(FormBase.MODE_FINISH, none.formProcMode_);
            Assert.Empty(r_.Hub.Events);

            // five members: a starter's bench holds himself alone; a target no longer in the club finds nobody
            PlayerData gone = Member(7);
            while (U.memberPlayerDataList_.Size() > UserData.STARTMEMBER_NUM)
            {
                PlayerData.Dismissal(Member(U.memberPlayerDataList_.Size() - 1).id_);
            }
            SubForm alone = Open(new SubForm(SubForm.TYPE_MEMBER_BENCH, new MemberListArgs(Member(0))));
            Assert.Single(((MemberListScreen)alone.Screen!).Members);
            r_.Press(Canvas.KEY_SOFT2);
            SubForm empty = new SubForm(SubForm.TYPE_MEMBER_BENCH, new MemberListArgs(gone));
            r_.Club.OnUpdate = () => AppData.Push(empty);
            r_.Rig.Frames(3);
            Assert.Equal(FormBase.MODE_FINISH, empty.formProcMode_);
            Assert.Equal(new[] { MemberListScreen.EVENT_BENCH_EMPTY.ToString() }, r_.Hub.Events);
        }

        // The refusals in their order; with none, his talk and the question, and a yes releases him.
        [Theory]
        [InlineData("few", UserData.EVENT_DISMISSAL_FEW_MEMBERS)]
        [InlineData("fanact", UserData.EVENT_DISMISSAL_FANACT)]
        [InlineData("junior", UserData.EVENT_DISMISSAL_JUNIOR)]
        [InlineData("six", 0)]
        public void TheReleaseIsRefusedInOrder_OtherwiseAskedAndDone(string setUp, int refusal)
        {
            PlayerData p = Member(3);
            switch (setUp)
            {
                case "few":
                    PlayerData.Dismissal(Member(7).id_);
                    PlayerData.Dismissal(Member(6).id_);
                    PlayerData.Dismissal(Member(5).id_);
                    // also on a fan activity: the first refusal wins
                    U.hfp_[UserData.HFP_STATE] = 1;
                    U.hfp_[UserData.HFP_CAPTAIN_UID] = p.id_;
                    break;
                case "fanact":
                    U.hfp_[UserData.HFP_STATE] = 1;
                    U.hfp_[UserData.HFP_CAPTAIN_UID] = p.id_;
                    break;
                case "junior":
                    U.matchInfoJoin_ = UserData.MATCHINFOJOIN_LEAGUE;
                    U.selectLeagueId_ = Array.FindIndex(r_.Hub.leagueData_, l => l.Is_juniorLeague());
                    Assert.True(U.selectLeagueId_ >= 0);
                    p.Get_faceImgData().age_ = 1;
                    break;
                default:
                    PlayerData.Dismissal(Member(7).id_);
                    PlayerData.Dismissal(Member(6).id_);
                    break;
            }
            int members = U.memberPlayerDataList_.Size();
            SubForm direct = Open(new SubForm(SubForm.TYPE_MEMBER_MAIN_DIRECT, new MemberDirectArgs(p)));
            r_.Press(Canvas.KEY_UP);                        // wraps to the release
            Assert.Equal(MemberDirectScreen.DIRECT_DISMISSAL, direct.select_);
            r_.Press(Canvas.KEY_SELECT);
            if (refusal != 0)
            {
                string expected = refusal == UserData.EVENT_DISMISSAL_FANACT ? refusal + " " + p.GetDisplayName() : refusal.ToString();
                Assert.Equal(new[] { expected }, r_.Hub.Events);
                Assert.Same(direct, SubFormRig.Top);
                Assert.Equal(members, U.memberPlayerDataList_.Size());
                return;
            }
            Assert.Equal(6, members);
            int ask = int.Parse(r_.Hub.Events.Single());
            Assert.InRange(ask, MemberDirectScreen.EVENT_DISMISSAL_ASK, MemberDirectScreen.EVENT_DISMISSAL_ASK + 2);
            SubForm question = Top;
            Assert.Equal(SubForm.TYPE_DIALOG, question.type_);
            Assert.Equal(1, question.select_);              // the cursor on "no"
            r_.Press(Canvas.KEY_LEFT);
            r_.Press(Canvas.KEY_SELECT);
            Assert.False(U.memberPlayerDataList_.Contains(p));
            Assert.Equal(5, U.memberPlayerDataList_.Size());
            Assert.InRange(int.Parse(r_.Hub.Events.Last()), MemberDirectScreen.EVENT_DISMISSAL_DONE, MemberDirectScreen.EVENT_DISMISSAL_DONE + 2);
        }

        [Fact]
        public void AQuestionAnsweredNoReleasesNobody_AndOnTheMatchScreenTheReleaseIsNotOffered()
        {
            PlayerData p = Member(3);
            SubForm direct = Open(new SubForm(SubForm.TYPE_MEMBER_MAIN_DIRECT, new MemberDirectArgs(p)));
            r_.Press(Canvas.KEY_UP);
            r_.Press(Canvas.KEY_SELECT);
            r_.Press(Canvas.KEY_SELECT);                    // "no"
            Assert.Same(direct, SubFormRig.Top);
            Assert.True(U.memberPlayerDataList_.Contains(p));
            r_.Press(Canvas.KEY_SOFT2);

            UserData.isBasketForm_ = true;
            SubForm inMatch = Open(new SubForm(SubForm.TYPE_MEMBER_MAIN_DIRECT, new MemberDirectArgs(p)));
            r_.Press(Canvas.KEY_UP);
            Assert.Equal(MemberDirectScreen.DIRECT_SKILL, inMatch.select_);
            r_.Press(Canvas.KEY_DOWN);
            r_.Press(Canvas.KEY_DOWN);
            Assert.Equal(MemberDirectScreen.DIRECT_SKILL, inMatch.select_);
        }

        // The column headings of the item and skill choice lists stand on the window's cream (content/palette.txt),
        // where a light blue hardly reads: they keep the contrast small text needs.
        [Theory]
        [InlineData(SubForm.TYPE_MEMBERLIST_ITEM, MemberListScreen.MEMBERLIST_STAMINA)]
        [InlineData(SubForm.TYPE_MEMBERLIST_SKILL, MemberListScreen.MEMBERLIST_SKILL)]
        public void TheItemAndSkillListsColumnHeadingsReadOnTheCreamWindow(int type, string column)
        {
            Open(new SubForm(type));
            r_.Rig.Frames(1);
            foreach (string heading in new[] { "Lv", Texts.LT(column) })
            {
                int? ink = r_.Rig.Screen.InkOf(heading);
                Assert.True(ink.HasValue, heading + " is not drawn");
                double contrast = TextGraphics.ContrastRatio(ink!.Value, unchecked((int)0xFFFFF7DE));
                Assert.True(contrast >= 4.5, heading + " stands only " + contrast.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " : 1 from the cream");
            }
        }

        // Lists that shrank or hold nobody: nothing throws, select does nothing, back closes.
        [Theory]
        [InlineData(SubForm.TYPE_MEMBER)]
        [InlineData(SubForm.TYPE_MEMBERLIST_ITEM)]
        [InlineData(SubForm.TYPE_MEMBERLIST_SKILL)]
        public void AnEmptyListTakesTheKeysAndBackClosesIt(int type)
        {
            SubForm list = Open(new SubForm(type));
            list.select_ = 5;
            ((MemberListScreen)list.Screen!).Members.Clear();
            foreach (int key in new[] { Canvas.KEY_UP, Canvas.KEY_DOWN, Canvas.KEY_SELECT, Canvas.KEY_SOFT1 })
            {
                r_.Press(key);
                Assert.Same(list, SubFormRig.Top);
            }
            Assert.Equal(0, list.select_);
            r_.Press(Canvas.KEY_SOFT2);
            Assert.False(list.IsAlive());
        }

        [Fact]
        public void TheItemAndSkillListsWrapInAnEightRowWindow_AndTheItemListSwitchesItsColumn()
        {
            for (int id = 40; U.memberPlayerDataList_.Size() < 11; id++)
            {
                PlayerData.Employ(id);
            }
            SubForm list = Open(new SubForm(SubForm.TYPE_MEMBERLIST_ITEM));
            r_.Press(Canvas.KEY_UP);
            Assert.Equal(10, list.select_);
            Assert.Equal(3, list.scrollValue_);
            r_.Press(Canvas.KEY_DOWN);
            Assert.Equal(0, list.select_);
            Assert.Equal(0, list.scrollValue_);
            Assert.True(r_.Rig.Drew(Texts.LT(MemberListScreen.MEMBERLIST_STAMINA)), r_.Rig.AllTexts());
            r_.Press(Canvas.KEY_SOFT1);
            Assert.True(((MemberListScreen)list.Screen!).ShowsCondition);
            Assert.True(r_.Rig.Drew(Texts.LT(MemberListScreen.MEMBERLIST_CONDITION)), r_.Rig.AllTexts());
        }

        // The team edit's page turns through the players it was handed, not the club's; the page of every
        // member shows the neighbour of one released while it is open.
        [Fact]
        public void TheTeamEditsPageTurnsThroughItsOwnPlayers_AndThePageOfEveryMemberSkipsAReleasedOne()
        {
            List<PlayerData> handed = [Member(4), Member(1), Member(3)];
            SubForm edit = OpenByRules(SubForm.TYPE_MEMBER_MAIN_EDIT, Member(1), handed);
            Assert.Equal(1, edit.page_);
            Assert.True(r_.Rig.Drew(Texts.LT(MemberMainScreen.MEMBERMAIN_TITLE, "2/3")), r_.Rig.AllTexts());
            r_.Press(Canvas.KEY_RIGHT);
            r_.Press(Canvas.KEY_RIGHT);
            Assert.Same(Member(4), Shown(edit));
            r_.Press(Canvas.KEY_SOFT2);
            Assert.False(edit.IsAlive());

            PlayerData last = Member(7), before = Member(6);
            SubForm page = Open(new SubForm(SubForm.TYPE_MEMBER_MAIN, new MemberMainArgs(last)));
            Assert.Equal(7, page.page_);
            PlayerData.Dismissal(last.id_);
            r_.Rig.Frames(2);
            Assert.Same(before, Shown(page));
            Assert.Equal(new[] { 6, 7 }, new[] { page.page_, ((MemberMainScreen)page.Screen!).Members.Count });
            Assert.True(r_.Rig.Drew(Texts.LT(MemberMainScreen.MEMBERMAIN_TITLE, "7/7")), r_.Rig.AllTexts());
        }

        // On the match screen the team edit's cheer costs its points: short of them an event says so and
        // nothing is spent; with them they go and his cheer animation opens.
        [Fact]
        public void OnTheMatchScreenTheCheerSpendsItsPoints_OrTellsThatTheyFallShort()
        {
            r_.StartMatch();
            PlayerData p = Member(0);
            U.Add_fanParam(UserData.FANPARAMID_ASSIST, MemberDirectScreen.CHEER_COST - 1 - U.Get_teamParam(UserData.FANPARAMID_ASSIST));
            SubForm direct = OpenByRules(SubForm.TYPE_MEMBER_MAIN_DIRECT2, p);
            Assert.Equal(MemberDirectScreen.DIRECT2_CHEER, direct.select_);
            r_.Press(Canvas.KEY_SELECT);
            Assert.Equal(SubForm.TYPE_DIALOG, Top.type_);
            r_.Press(Canvas.KEY_SELECT);                    // "yes"
            Assert.Equal(new[] { MemberDirectScreen.EVENT_CHEER_SHORT.ToString() }, r_.Hub.Events);
            Assert.Equal(MemberDirectScreen.CHEER_COST - 1, U.Get_teamParam(UserData.FANPARAMID_ASSIST));
            Assert.Same(direct, SubFormRig.Top);

            U.Add_fanParam(UserData.FANPARAMID_ASSIST, 1);
            r_.Press(Canvas.KEY_SELECT);
            r_.Press(Canvas.KEY_SELECT);
            Assert.Equal(0, U.Get_teamParam(UserData.FANPARAMID_ASSIST));
            SubForm cheer = Top;
            Assert.Equal(SubForm.TYPE_MEMBER_ITEM_ANIME, cheer.type_);
            PlayerItemUseScreen use = (PlayerItemUseScreen)cheer.Screen!;
            Assert.Same(p, use.Player);
            Assert.Same(ItemData.data_cheerItem, use.Item);
            Assert.True(use.Cheer);
            Assert.Equal(MemberDirectScreen.CHEER_UNITS, use.Count);
        }

        [Fact]
        public void OffTheMatchScreenTheTeamEditsActionsStartOnInformation_AndNeverReachTheCheer()
        {
            SubForm direct = Open(new SubForm(SubForm.TYPE_MEMBER_MAIN_DIRECT2, new MemberDirectArgs(Member(0))));
            Assert.Equal(MemberDirectScreen.DIRECT2_INFO, direct.select_);
            foreach (int key in new[] { Canvas.KEY_UP, Canvas.KEY_UP, Canvas.KEY_DOWN })
            {
                r_.Press(key);
                Assert.NotEqual(MemberDirectScreen.DIRECT2_CHEER, direct.select_);
            }
            Assert.Equal(MemberDirectScreen.DIRECT2_BENCH, direct.select_);
        }
    }
}
