/*
 * Checks skill slots, items used on a member and the category change in two ways: by calling the
 * rules directly, and by walking the screens with keys over a new game's club screen. HoldOnly,
 * Slots and TrainingPoints set the stock, slots and points first, then Open or a screen's own
 * opener pushes the form, and Key sends a press and runs frames so that it takes effect. The forms
 * left on the stack, the event strings the hub recorded and the player's data then tell what
 * happened. The tests change the rig's tables in place, so each one sets the values it depends on.
 */
using System;
using System.Linq;
using Xunit;
using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.data;
using game.screens;
using game.screens.players;

namespace game.tests.screens.players
{
    /// <summary>
    /// A member's skill slots, the items used on him and the category change, on the game's own tables over
    /// the club screen of a new game: the rules each screen calls, and the screens walked with the keys.
    /// </summary>
    [Collection("DataTables")]
    public sealed class PlayerSkillItemTests : IDisposable
    {
        // skills: the base skill, two ordinary ones, the captain skill
        private const int BASE = 0, TAP = 1, FAKE = 2, CAPTAIN = 24;
        // items: a stamina drink, a strength item, the all-parameters item, a skill item (3P), the category items, a facility item
        private const int DRINK = 0, PROTEIN = 3, SUPPLI = 15, BOOK3P = 22, TRANSFER = 29, FACILITY = 32;

        /// <summary>
        /// Made anew for each test case by xUnit, so held items, slots and points changed in one
        /// test do not reach the next.
        /// </summary>
        private readonly ClubScreenRig r_ = new ClubScreenRig();

        public void Dispose()
        {
            // This flag is static and outlives the rig, so it is switched off here and not left
            // for the next test.
            UserData.PAD_KEY_SELECT_ON = false;
            r_.Dispose();
        }

        /// <summary>
        /// The item constants above serve both as an index into this array and as the id_ compared
        /// in the assertions, which works as long as an item's place in the table equals its id.
        /// </summary>
        private ItemData[] Items => r_.Hub.itemData_;
        private PlayerData Member(int i) => r_.User.memberPlayerDataList_.ElementAt(i);
        /// <summary>
        /// Reads go through the user data and writes through its ledger, so a test can set an exact
        /// balance instead of adding to the present one.
        /// </summary>
        private int TrainingPoints { get => r_.User.GetResearchPoint(UserData.COSTTYPE_RP_TRAINING); set => r_.User.Ledger.PutResearchPoint(UserData.COSTTYPE_RP_TRAINING, value); }

        /// <summary>
        /// Empties the whole stock before setting the given counts, so what a list shows depends on
        /// the arguments alone. Called with no arguments, it leaves the club with no items.
        /// </summary>
        private void HoldOnly(params (int Item, int Count)[] held)
        {
            foreach (ItemData i in Items)
            {
                i.haveNum_ = 0;
            }
            foreach (var (item, count) in held)
            {
                Items[item].haveNum_ = count;
            }
        }

        /// <summary>
        /// Writes the slots from the first one on and leaves any beyond the given values as they
        /// were. The codes are: zero or above a skill's id, -1 open and empty, -3 offered for
        /// opening, -2 not offered yet.
        /// </summary>
        private static void Slots(PlayerData p, params int[] slots)
        {
            for (int s = 0; s < slots.Length; s++)
            {
                p.Set_skillSlotId(s, slots[s]);
            }
        }

        /// <summary>
        /// A press is acted on when frames run, so the two belong together. Pass more frames when
        /// the form has to settle or an unwanted late effect should get time to show.
        /// </summary>
        private void Key(int key, int frames = 2)
        {
            ClubScreenRig.Press(key);
            r_.Frames(frames);
        }

        /// <summary>
        /// Fails the test when the form on top is not a SubForm. Where that is a possible outcome,
        /// the tests read ClubScreenRig.Top instead.
        /// </summary>
        private static SubForm Top => Assert.IsType<SubForm>(ClubScreenRig.Top);

        /// <summary>
        /// Pushes the form straight onto the club screen, past the menus, and lets two frames pass
        /// so that it can initialise or close itself.
        /// </summary>
        private SubForm Open(SubForm s)
        {
            r_.Club.Push(s);
            r_.Frames(2);
            return s;
        }

        // ---- skill slots ------------------------------------------------------------------------

        [Theory]
        [InlineData(0, 5)]
        [InlineData(1, 10)]
        [InlineData(2, 25)]
        [InlineData(3, 35)]
        [InlineData(4, 55)]
        public void Opening_a_slot_costs_its_training_points_and_offers_the_next(int slot, int cost)
        {
            PlayerData p = Member(0);
            // Slots before the tested one are open, the tested one is offered and the rest are
            // closed: slot 2 gives -1, -1, -3, -2, -2.
            int[] marks = Enumerable.Range(0, 5).Select(s => s < slot ? -1 : s == slot ? -3 : -2).ToArray();
            Slots(p, marks);
            // One point short, the call must return false, record event 152 and leave both the
            // slot and the points untouched.
            TrainingPoints = cost - 1;
            Assert.False(r_.User.Open_skillSlot(p, slot));
            Assert.Contains("152", r_.Hub.Events);
            Assert.Equal((-3, cost - 1), (p.Get_skillSlotId(slot), TrainingPoints));

            // Two points more than the price, so the remainder of 2 shows that exactly the cost
            // was taken.
            TrainingPoints = cost + 2;
            Assert.True(r_.User.Open_skillSlot(p, slot));
            Assert.Equal((-1, 2), (p.Get_skillSlotId(slot), TrainingPoints));
            // The last slot has no successor to offer, and reading slot 5 would go past the five
            // used here.
            if (slot < 4)
            {
                Assert.Equal(-3, p.Get_skillSlotId(slot + 1));
            }
            Assert.False(r_.User.Open_skillSlot(p, slot));   // not offered any more: nothing paid
            Assert.Equal(2, TrainingPoints);
        }

        [Fact]
        public void Equipping_refuses_a_base_skill_one_equipped_and_a_second_captain_and_replaces_a_slots_skill()
        {
            PlayerData p = Member(0), other = Member(1);
            // Both members learn the same skills, so the refusals below come from the equipping
            // rules and not from a skill that is missing.
            foreach (int id in new[] { BASE, TAP, FAKE, CAPTAIN })
            {
                p.Learn_skill(id, false);
                other.Learn_skill(id, false);
            }
            // This member has one equipped slot, one empty and one offered. The other member wears
            // the captain skill, which makes it taken for the whole club.
            Slots(p, TAP, -1, -3, -2, -2);
            Slots(other, CAPTAIN, -1, -2, -2, -2);
            SkillData[] skills = r_.Hub.skillData_;
            Assert.Equal(UserData.EQUIPSKILL_BASE, r_.User.Check_equipSkill(p, skills[BASE], out _));
            Assert.Equal(UserData.EQUIPSKILL_EQUIPPED, r_.User.Check_equipSkill(p, skills[TAP], out _));
            // The captain skill is refused although this member does not wear it, and the out
            // parameter names the one who does, so that a screen can tell the player.
            Assert.Equal(UserData.EQUIPSKILL_CAPTAIN, r_.User.Check_equipSkill(p, skills[CAPTAIN], out PlayerData? holder));
            Assert.Same(other, holder);
            Assert.False(r_.User.Equip_skill(p, 2, skills[FAKE]));   // an offered slot takes no skill
            // An equipped slot can be filled again directly. The new skill takes the place of the
            // old one without a removal first.
            Assert.True(r_.User.Equip_skill(p, 0, skills[FAKE]));
            Assert.Equal(FAKE, p.Get_skillSlotId(0));
            Assert.False(UserData.Remove_skillSlot(p, 1));           // empty: nothing to take off
            Assert.True(UserData.Remove_skillSlot(p, 0));
            Assert.Equal(-1, p.Get_skillSlotId(0));
        }

        [Fact]
        public void The_slot_screen_opens_a_slot_after_yes_and_sets_a_learned_skill_through_the_choice()
        {
            PlayerData p = Member(0);
            Slots(p, -1, -3, -2, -2, -2);
            p.Learn_skill(FAKE, false);
            p.Learn_skill(BASE, false);
            // Opening the second slot costs 10, which leaves the 20 points checked after the
            // question is answered.
            TrainingPoints = 30;
            SubForm top = SkillsScreen.Open_memberSkilTop(r_.Club, p);
            r_.Frames(2);
            Assert.Equal(SubForm.TYPE_MEMBER_SKIL_TOP, Top.type_);
            Assert.True(r_.Drew("ｽﾛｯﾄ追加") && r_.Drew("未設定"), r_.AllTexts());

            Key(Canvas.KEY_UP);                   // wraps from the first slot to the offered one (two shown)
            Assert.Equal(1, ((SkillsScreen)top.Screen!).Get_memberSkilTopSlot());
            Key(Canvas.KEY_SELECT);
            SubForm dialog = Top;
            Assert.Equal(SubForm.TYPE_DIALOG, dialog.type_);
            Key(Canvas.KEY_SELECT);               // "はい"
            r_.Frames(2);
            Assert.Same(top, ClubScreenRig.Top);
            // Opening turns the offered slot into an empty one and moves the offer on to the third
            // slot.
            Assert.Equal((-1, -3, 20), (p.Get_skillSlotId(1), p.Get_skillSlotId(2), TrainingPoints));

            Key(Canvas.KEY_SELECT);               // the open slot: the choice of the learned skills
            SubForm choice = Top;
            Assert.Equal((SubForm.TYPE_MEMBER_SKIL_SELECT, 1), (choice.type_, ((SkillsScreen)choice.Screen!).Slot));
            // The skill that can be equipped comes first here and the base skill second, so one
            // step down reaches the row that is refused.
            Assert.Equal(new[] { FAKE, BASE }, ((SkillsScreen)choice.Screen!).Learned);
            Key(Canvas.KEY_DOWN);
            Key(Canvas.KEY_SELECT);               // the base skill: refused, the choice stays
            Assert.Contains("1052", r_.Hub.Events);
            Assert.Same(choice, ClubScreenRig.Top);
            Key(Canvas.KEY_DOWN);                 // wraps to the first row
            Key(Canvas.KEY_SELECT);
            Assert.Same(top, ClubScreenRig.Top);
            Assert.Equal(FAKE, p.Get_skillSlotId(1));

            // The remove key works on the slot under the cursor, which is still the second one
            // after the choice has closed.
            Key(Canvas.KEY_SOFT1);                // the remove key
            Assert.Equal(-1, p.Get_skillSlotId(1));
        }

        [Fact]
        public void A_member_with_no_learned_skill_gets_the_notice_and_no_list()
        {
            PlayerData p = Member(0);
            foreach (SkillData s in r_.Hub.skillData_)
            {
                // Learned skills are bits packed 32 to an integer, so skill 24 is bit 24 of the
                // first integer and a skill 40 would be bit 8 of the second. Clearing the bits one
                // by one leaves the member with nothing learned.
                p.paramI_[PlayerData.PARAMI_SKILLLEARN_FLAG00 + s.id_ / 32] &= ~(1 << (s.id_ % 32));
            }
            Open(new SubForm(SubForm.TYPE_MEMBER_SKIL_SELECT, new SkillsArgs(p, 0)));
            Assert.Equal(SubForm.TYPE_DIALOG, Top.type_);
            // The choice must have taken itself off the stack. Otherwise closing the notice would
            // bring the player to an empty list.
            Assert.DoesNotContain(ClubScreenRig.SubForms(), s => s.type_ == SubForm.TYPE_MEMBER_SKIL_SELECT);
        }

        // ---- items ------------------------------------------------------------------------------

        [Fact]
        public void The_item_list_holds_the_held_member_items_in_table_order_and_none_runs_the_notice()
        {
            // The items are given out of order and with a facility item among them. The list must
            // come back sorted by table place, and without the facility item.
            HoldOnly((SUPPLI, 1), (FACILITY, 5), (DRINK, 2));
            var list = ItemData.Get_playerUseItemList(Items);
            Assert.Equal(new[] { DRINK, SUPPLI }, Enumerable.Range(0, list.Size()).Select(i => list.ElementAt(i).id_));

            HoldOnly((FACILITY, 5));
            Open(new SubForm(SubForm.TYPE_MEMBER_ITEM_SELECT, new PlayerItemListArgs(Member(0))));
            Assert.Contains("162", r_.Hub.Events);
            // With nothing usable on a member, the list closes itself and leaves no form behind,
            // and event 162 stands in for it.
            Assert.Empty(ClubScreenRig.SubForms());
        }

        /// <summary>
        /// The expected values are a flat run of pairs, a parameter's index followed by its rise. A
        /// pairs value of 0 means that the random bonus still has to be added to the single pair
        /// given.
        /// </summary>
        [Theory]
        [InlineData(PROTEIN, 2, 0, new[] { 0, 6 })]                            // strength: 2 × 3 plus the bonus
        [InlineData(DRINK, 3, 0, new[] { 0, 0 })]                              // raises nothing: the bonus goes to stamina
        [InlineData(SUPPLI, 2, 6, new[] { 0, 10, 1, 10, 2, 10, 3, 10, 4, 10, 5, 10 })] // all six, no bonus
        public void A_use_lists_its_parameter_rises(int item, int count, int pairs, int[] flat)
        {
            ItemData d = Items[item];
            // The bonus is normally rolled. Fixing it at 1 makes the result exact: two strength
            // items give 2 × 3 + 1 = 7, and three drinks give 0 + 1 = 1 stamina.
            d.work_randUp_ = 1;
            var list = ItemData.Get_useItemParamUpList(d, count, Member(0));
            int[] got = Enumerable.Range(0, list.Size()).SelectMany(i => list.ElementAt(i)).ToArray();
            int[] want = pairs == 0 ? new[] { flat[0], flat[1] + 1 } : flat;
            Assert.Equal(want, got);
        }

        [Fact]
        public void The_random_bonus_is_never_negative_and_at_most_one_for_a_single_item()
        {
            ItemData d = Items[PROTEIN];
            // Both values must turn up among the 300 rolls, so this also fails if the bonus has
            // become constant, not just if it leaves its range.
            var one = Enumerable.Range(0, 300).Select(_ => d.Roll_randUp(1)).Distinct().OrderBy(v => v).ToArray();
            Assert.Equal(new[] { 0, 1 }, one);
            Assert.All(Enumerable.Range(0, 300).Select(_ => d.Roll_randUp(3)), v => Assert.InRange(v, 0, 4));
        }

        [Fact]
        public void The_count_runs_from_one_to_the_held_number_and_wraps_and_the_stock_stops_at_9999()
        {
            // 9998 + 5 would be 10003, so the addition has to be cut at the limit of 9999.
            Items[PROTEIN].haveNum_ = 9998;
            Items[PROTEIN].AddItem(5);
            Assert.Equal(ItemData.HAVE_MAX, Items[PROTEIN].haveNum_);

            HoldOnly((PROTEIN, 3));
            SubForm count = Open(new SubForm(SubForm.TYPE_MEMBER_ITEM_SELECT2, new PlayerItemCountArgs(Items[PROTEIN], Member(0))));
            Assert.Equal((0, 1), (count.select_, ((PlayerItemCountScreen)count.Screen!).Get_memberItemNum()));
            Key(Canvas.KEY_LEFT);
            Assert.Equal(3, ((PlayerItemCountScreen)count.Screen!).Get_memberItemNum());   // wraps to the held number
            Key(Canvas.KEY_RIGHT);
            Assert.Equal(1, ((PlayerItemCountScreen)count.Screen!).Get_memberItemNum());   // and back
            // Leaving without deciding must not use up anything, so the stock is still the full
            // three.
            Key(Canvas.KEY_SOFT2);                         // back
            Assert.Equal(3, Items[PROTEIN].haveNum_);

            HoldOnly((PROTEIN, 1));
            SubForm single = Open(new SubForm(SubForm.TYPE_MEMBER_ITEM_SELECT2, new PlayerItemCountArgs(Items[PROTEIN], Member(0))));
            Assert.Equal(1, single.select_);               // one held: the cursor starts on decide
            // With a single item there is nothing to choose between, and left must not take the
            // count to 0 or wrap it elsewhere.
            Key(Canvas.KEY_LEFT);
            Assert.Equal(1, ((PlayerItemCountScreen)single.Screen!).Get_memberItemNum());
        }

        [Fact]
        public void An_item_and_a_count_are_chosen_and_the_rise_is_applied_once_when_the_animation_closes()
        {
            PlayerData p = Member(0);
            HoldOnly((DRINK, 1), (PROTEIN, 4));
            // The values before the use are noted and the checks compare differences, so the test
            // does not depend on what a new game starts with.
            int strength = p.param_item_[0];
            int log = r_.User.testLogParam_[UserData.TESTLOG_37_USEITEM_PLAYER];
            int used = r_.User.paramI_[UserData.PARAMI_ITEMUSE_NUM];
            // the hint that asks for a first use of a shop item on a player waits for that count
            TutorialData hint = r_.Hub.tutorialData_.Single(t => t.explain_ == "ショップのアイテムを選手に使ってみましょう");
            Assert.False(r_.Hub.CheckTermScript(hint.termsScript_finish_));
            SubForm list = PlayerItemListScreen.Open_memberItemSelect(r_.Club, p);
            r_.Frames(2);
            Assert.True(r_.Drew("プロテイン"), r_.AllTexts());
            Key(Canvas.KEY_DOWN);
            Key(Canvas.KEY_SELECT);
            SubForm count = Top;
            Assert.Equal(SubForm.TYPE_MEMBER_ITEM_SELECT2, count.type_);
            // Raises the count from 1 to 2. The next select moves the cursor to decide, and the
            // one after it confirms.
            Key(Canvas.KEY_RIGHT);
            Key(Canvas.KEY_SELECT);                        // to decide
            Key(Canvas.KEY_SELECT);                        // decide two
            SubForm anime = Top;
            // The two items leave the stock as soon as the use is decided (4 - 2 = 2), while the
            // member's rise waits until the animation is closed.
            Assert.Equal((SubForm.TYPE_MEMBER_ITEM_ANIME, 2, 2), (anime.type_, ((PlayerItemUseScreen)anime.Screen!).Count, Items[PROTEIN].haveNum_));
            // The count screen is gone from the stack, so closing the animation leads straight
            // back to the item list.
            Assert.Equal(new[] { SubForm.TYPE_MEMBER_ITEM_SELECT, SubForm.TYPE_MEMBER_ITEM_ANIME }, ClubScreenRig.SubForms().Select(s => s.type_));
            // Noted while the animation is open, because the rise applied on closing has to
            // contain this same roll.
            int bonus = Items[PROTEIN].work_randUp_;

            r_.Frames(200);
            Assert.True(((PlayerItemUseScreen)anime.Screen!).Is_memberItemAnimeEnd());
            Assert.Same(anime, ClubScreenRig.Top);         // it waits for the player
            Assert.Equal(strength, p.param_item_[0]);      // nothing applied yet
            Key(Canvas.KEY_SELECT);
            Assert.Same(list, ClubScreenRig.Top);
            // Two items at 3 each give 6, plus the bonus noted above.
            Assert.Equal(strength + 6 + bonus, p.param_item_[0]);
            // Both counters go up by the number of items used, not by one for the whole use.
            Assert.Equal(log + 2, r_.User.testLogParam_[UserData.TESTLOG_37_USEITEM_PLAYER]);
            Assert.Equal(used + 2, r_.User.paramI_[UserData.PARAMI_ITEMUSE_NUM]);
            Assert.True(r_.Hub.CheckTermScript(hint.termsScript_finish_), "the use leaves the hint waiting");
            Key(Canvas.KEY_SELECT, 40);                    // the list again: the count opens, nothing more is applied
            // The generous 40 frames give a second application time to show itself, if closing the
            // animation had left one pending.
            Assert.Equal(strength + 6 + bonus, p.param_item_[0]);
        }

        // The hint to use a shop item on a player comes with the shop, but only once the club holds an item it
        // can use on a member: with none (or only a facility's item) the player could not follow it, and only a
        // use on a member ends it.
        [Fact]
        public void The_item_hint_waits_after_the_shop_opens_until_the_club_holds_an_item_for_a_member()
        {
            TutorialData hint = r_.Hub.tutorialData_.Single(t => t.explain_ == "ショップのアイテムを選手に使ってみましょう");
            r_.Hub.eventNum_[20] = 1;                      // the shop has opened
            HoldOnly();
            Assert.False(r_.Hub.CheckTermScript(hint.termsScript_discover_));
            HoldOnly((FACILITY, 2));
            Assert.False(r_.Hub.CheckTermScript(hint.termsScript_discover_));
            HoldOnly((FACILITY, 2), (PROTEIN, 1));
            Assert.True(r_.Hub.CheckTermScript(hint.termsScript_discover_));
            // The stock is still usable here, which shows that both conditions are needed: the
            // item alone does not bring up the hint while the shop is closed.
            r_.Hub.eventNum_[20] = 0;
            Assert.False(r_.Hub.CheckTermScript(hint.termsScript_discover_));
        }

        [Fact]
        public void A_known_skill_item_is_refused_and_a_new_one_is_used_at_once_and_equipped()
        {
            PlayerData p = Member(0);
            int skill = Items[BOOK3P].learnSkill_;
            // The first slot is open and empty, so the newly learned skill has a place to be
            // equipped without asking.
            Slots(p, -1, -2, -2, -2, -2);
            HoldOnly((BOOK3P, 2));
            Open(new SubForm(SubForm.TYPE_MEMBER_ITEM_SELECT, new PlayerItemListArgs(p)));
            Key(Canvas.KEY_SELECT);
            SubForm anime = Top;
            // A skill item skips the count screen: the select starts the animation for one item,
            // and one of the two held is already gone.
            Assert.Equal((SubForm.TYPE_MEMBER_ITEM_ANIME, 1, 1), (anime.type_, ((PlayerItemUseScreen)anime.Screen!).Count, Items[BOOK3P].haveNum_));
            Assert.Contains("180", r_.Hub.Events);
            r_.Frames(200);
            Key(Canvas.KEY_SELECT);
            Assert.True(p.Is_learnSkill(skill));
            Assert.Equal(skill, p.Get_skillSlotId(0));
            Key(Canvas.KEY_SELECT);                         // known now: refused with the name and the skill
            // The event's text is its number, the member's name and, after a tab, a further
            // argument. Only the part up to the tab is compared.
            Assert.Contains(r_.Hub.Events, e => e.StartsWith("173 " + p.GetDisplayName() + "\t", StringComparison.Ordinal));
            // The refusal costs nothing, so the second item is still there.
            Assert.Equal(1, Items[BOOK3P].haveNum_);
        }

        // ---- the category change ----------------------------------------------------------------

        [Theory]
        [InlineData(0, 9, 0, 1, 3)]    // down one row
        [InlineData(6, 9, 0, 1, 0)]    // down past the end: the first cell
        [InlineData(1, 9, 0, -1, 8)]   // up from the top row: the last cell
        [InlineData(4, 9, 0, -1, 1)]
        [InlineData(2, 9, 1, 0, 0)]    // right wraps inside the row
        [InlineData(3, 9, -1, 0, 5)]   // left wraps inside the row
        [InlineData(4, 9, 1, 0, 5)]
        [InlineData(-4, 9, 0, 0, 5)]   // a negative cursor is taken modulo the grid
        [InlineData(5, 0, 1, 0, 0)]    // an empty grid
        public void The_category_grid_cursor_moves_and_wraps(int from, int size, int dx, int dy, int to)
        {
            // Cells are numbered row by row, three to a row. Up from cell 1 would be -2, outside
            // the grid, and lands on the last cell, 8. Right from cell 2 stays in its row and
            // gives 0. A start of -4 in a grid of 9 becomes 5, and a size of 0 gives 0 and must
            // not divide.
            Assert.Equal(to, CategoryScreen.Move_categoryCell(from, size, dx, dy));
        }

        [Fact]
        public void A_category_item_fills_the_grid_with_empty_cells_to_three_rows()
        {
            var grid = Items[TRANSFER].Get_changeCategoryGrid(r_.Hub.categoryData_);
            int[] cells = Enumerable.Range(0, grid.Size()).Select(i => grid.ElementAt(i)).ToArray();
            // 124 is 4 + 8 + 16 + 32 + 64, that is bits 2 to 6, and each set bit admits the
            // category with that id. The five cells are then filled up with -1 to nine.
            Assert.Equal(new[] { 2, 3, 4, 5, 6, -1, -1, -1, -1 }, cells);   // flag 124: categories 2 to 6
            var legend = Items[31].Get_changeCategoryGrid(r_.Hub.categoryData_);
            Assert.Equal(9, legend.Size());
            // Seven of the nine cells are empty, so this item offers two categories and its grid
            // is still padded to three rows.
            Assert.Equal(7, Enumerable.Range(0, 9).Count(i => legend.ElementAt(i) == -1));
        }

        [Fact]
        public void A_category_item_needs_level_20_and_changes_the_category_back_to_level_1()
        {
            PlayerData p = Member(0);
            HoldOnly((TRANSFER, 2));
            // Below the required level 20, the select records event 150 and the item list stays on
            // top.
            p.lv_ = 12;
            Open(new SubForm(SubForm.TYPE_MEMBER_ITEM_SELECT, new PlayerItemListArgs(p)));
            Key(Canvas.KEY_SELECT);
            Assert.Contains("150", r_.Hub.Events);
            Assert.Equal(SubForm.TYPE_MEMBER_ITEM_SELECT, Top.type_);

            p.lv_ = 25;
            p.exp_ = 40;
            Key(Canvas.KEY_SELECT);
            SubForm grid = Top;
            Assert.Equal(SubForm.TYPE_MEMBER_ITEM_CATEGORYCHANGE, grid.type_);
            // Up from the first cell wraps to the last one, which holds -1. Selecting it must
            // neither close the grid nor use an item.
            Key(Canvas.KEY_UP);                             // to the last cell: empty
            Key(Canvas.KEY_SELECT);
            Assert.Same(grid, ClubScreenRig.Top);
            Assert.Equal(2, Items[TRANSFER].haveNum_);
            Key(Canvas.KEY_DOWN);                           // the first cell
            Key(Canvas.KEY_RIGHT);                          // category 3
            Key(Canvas.KEY_SELECT);
            SubForm anime = Top;
            // The level before the change is handed to the animation, since by then the member's
            // own level has already been reset.
            Assert.Equal((SubForm.TYPE_MEMBER_ITEM_ANIME, 25), (anime.type_, ((PlayerItemUseScreen)anime.Screen!).OldLevel));
            // Unlike a parameter rise, the change is in force as soon as the cell is chosen:
            // category 3, level 1, no experience, and one item fewer.
            Assert.Equal((3, 1, 0, 1), (p.Get_categoryData().id_, p.Get_lv(), p.Get_exp(), Items[TRANSFER].haveNum_));
            Assert.Contains("178", r_.Hub.Events);
            Assert.Equal(new[] { SubForm.TYPE_MEMBER_ITEM_SELECT, SubForm.TYPE_MEMBER_ITEM_ANIME }, ClubScreenRig.SubForms().Select(s => s.type_));
        }
    }
}
