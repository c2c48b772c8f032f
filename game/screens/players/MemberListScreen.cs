using System;
using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;
using game.screens;
using game.screens.competition;
using static game.rules.core.Texts;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>
    /// What the openers hand the bench (26): the member to swap, and whether the team edit opened it (the swap
    /// takes the edit back to its member phase); the member list (25) and the member choices (41, 42) get
    /// <see cref="None"/>.
    /// </summary>
    /// <remarks><paramref name="Swapped"/> is called when the bench list chose the member put in (which closes it).</remarks>
    public sealed record MemberListArgs(PlayerData? SwapTarget, bool FromEdit = false, Action? Swapped = null) : ScreenArgs
    {
        public static readonly MemberListArgs None = new MemberListArgs((PlayerData?)null);
    }

    // The club's members as a list: the member list with the selected member's details (25), the bench for a
    // swap (26), and the member choice through which an item is used (41) or skills are equipped (42).
    public sealed class MemberListScreen : SubScreen
    {
        private readonly MemberListArgs args_;

        public MemberListScreen(SubForm form, MemberListArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The member the bench swaps; none for the other lists.</summary>
        public PlayerData? SwapTarget => args_.SwapTarget;

        /// <summary>True for the bench the team edit opened.</summary>
        public bool FromEdit => args_.FromEdit;

        /// <summary>The item choice's column: the members' condition instead of their stamina (the change key switches it).</summary>
        private bool showsCondition_;

        /// <summary>True while the item choice shows the members' condition.</summary>
        public bool ShowsCondition => showsCondition_;

        /// <summary>The members in line-up order (the bench: the swap target and the members after the first five).</summary>
        private List<PlayerData> members_ = new List<PlayerData>();

        /// <summary>The members the list shows.</summary>
        public List<PlayerData> Members => members_;

        /// <summary>The full names the rows and the details show, joined again only when a name changes.</summary>
        private readonly FullNames names_ = new FullNames();

        private bool IsChoice => Form.type_ == TYPE_MEMBERLIST_ITEM || Form.type_ == TYPE_MEMBERLIST_SKILL;

        public override bool Init() => IsChoice ? Init_memberList() : Init_member();

        public override bool Update() => IsChoice ? Update_memberList() : Update_member();

        private static readonly int[] ROWS_MEMBER = CentredRows(217);

        /// <summary>The member pages, too tall to stand under the club screen's top bar, cover all of its digits.</summary>
        public override int[]? WindowRows => IsChoice ? null : ROWS_MEMBER;

        public override void Draw(Graphics g)
        {
            if (IsChoice)
            {
                Draw_memberList(g);
            }
            else
            {
                Draw_member(Form, members_, g, args_.SwapTarget, names_);
            }
        }

        // A member released while the list was open leaves it (not the bench's, which closes on its choice).
        private void Drop_formerMembers()
        {
            if (Form.type_ == TYPE_MEMBER_BENCH)
            {
                return;
            }
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            for (int i = members_.Count - 1; i >= 0; i--)
            {
                if (!members.Contains(members_[i]))
                {
                    members_.RemoveAt(i);
                }
            }
        }

        public const string MEMBER_TITLE = "選手情報";
        public const string MEMBER_TITLE_TRAINING = "選手選択";
        public const string MEMBERLIST_TITLE_ITEM = "アイテムを使う";
        public const string MEMBERLIST_TITLE_SKILL = "スキルを装備する";
        public const string MEMBERLIST_CONDITION = "調子";
        public const string MEMBERLIST_STAMINA = "体力";
        public const string MEMBERLIST_SKILL = "ｽｷﾙ";
        public const string MEMBERLIST_HELP = "選手を選択してください";
        public const string MEMBER_SALARY = "給料";

        /// <summary>Rows shown: the member list and bench, the item and skill member choice.</summary>
        public const int MEMBER_ROWS = 9;
        public const int MEMBERLIST_ROWS = 8;

        /// <summary>The event when a bench swap finds nobody on the bench.</summary>
        public const int EVENT_BENCH_EMPTY = 11;

        private static readonly int MEMBER_PLATE = Graphics.GetColorOfRGB(167, 192, 247);
        private static readonly int MEMBER_NAME_INK = Graphics.GetColorOfRGB(70, 41, 26);
        private static readonly int MEMBER_RULE = Graphics.GetColorOfRGB(195, 219, 255);
        internal static readonly int MEMBER_PANEL = Graphics.GetColorOfRGB(237, 240, 247);
        /// <summary>The headings over the choice lists' columns, on the window's cream: its dark blue, which reads there.</summary>
        private static readonly int MEMBER_HEAD = Windows.SC_WINDOW_HEADING;
        internal static readonly int MEMBER_BAR_BACK = Graphics.GetColorOfRGB(79, 79, 79);
        internal static readonly int MEMBER_EXP_FILL = Graphics.GetColorOfRGB(2, 248, 56);

        /// <summary>The bars of the six parameters: stamina, shot, dribble, pass, defence, jump.</summary>
        internal static readonly int[] MEMBER_PARAM_BAR =
        {
            Graphics.GetColorOfRGB(255, 150, 40), Graphics.GetColorOfRGB(250, 80, 80), Graphics.GetColorOfRGB(80, 200, 90),
            Graphics.GetColorOfRGB(70, 160, 250), Graphics.GetColorOfRGB(160, 100, 230), Graphics.GetColorOfRGB(240, 210, 40),
        };

        // The rows' touch margins (left, right, top, bottom), shared by every row and frame.
        private static readonly int[] MEMBER_ROW_MARGIN = { 30, 0, 0, 0 };
        private static readonly int[] MEMBERLIST_ROW_MARGIN = { 20, 20, 10, 10 };

        /// <summary>The numbers: the level, the salary, the parameters, the small level.</summary>
        internal const int MEMBER_NUM_LV = 8;
        private const int MEMBER_NUM_SALARY = 4;
        private const int MEMBER_NUM_PARAM = 16;
        private const int MEMBER_NUM_SMALL = 3;

        // ---- set-up ----------------------------------------------------------------------------------

        /// <summary>
        /// Every member in line-up order, his parameters recomputed. The bench keeps the swap target and the
        /// members after the first five; without a target, or with nobody left, it closes.
        /// </summary>
        public bool Init_member()
        {
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            members_ = new List<PlayerData>();
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData p = members.ElementAt(i);
                p.Update_physicalParam();
                members_.Add(p);
            }
            if (Form.type_ != TYPE_MEMBER_BENCH)
            {
                return true;
            }
            PlayerData? target = args_.SwapTarget;
            if (target == null)
            {
                return Form.Pop();
            }
            for (int i = Math.Min(UserData.STARTMEMBER_NUM, members_.Count) - 1; i >= 0; i--)
            {
                if (members_[i].id_ != target.id_)
                {
                    members_.RemoveAt(i);
                }
            }
            if (members_.Count == 0)
            {
                AppData.GetInstance().ExecEvent(EVENT_BENCH_EMPTY, null, null);
                return Form.Pop();
            }
            return true;
        }

        /// <summary>Every member in line-up order.</summary>
        public bool Init_memberList()
        {
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            members_ = new List<PlayerData>();
            for (int i = 0; i < members.Size(); i++)
            {
                members_.Add(members.ElementAt(i));
            }
            return true;
        }

        /// <summary>The member at row <paramref name="row"/> of the list, null past its ends or without one.</summary>
        public PlayerData? Get_memberRow(int row) => row >= 0 && row < members_.Count ? members_[row] : null;

        // ---- update ----------------------------------------------------------------------------------

        /// <summary>
        /// The member list and the bench: up and down wrap over the rows in a 9-row window; select opens the
        /// chosen member's page (25) or swaps him with the target (26); back closes. Both clear the new marks.
        /// </summary>
        public bool Update_member()
        {
            AppData hub = AppData.GetInstance();
            Drop_formerMembers();
            int n = members_.Count;
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, n, MEMBER_ROWS);
            Form.select_ = n > 0 ? Math.Clamp(Form.select_, 0, n - 1) : 0;
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT) && Get_memberRow(Form.select_) is PlayerData chosen)
            {
                PlayerData.RemoveNew();
                if (Form.type_ == TYPE_MEMBER_BENCH)
                {
                    if (args_.SwapTarget != null)
                    {
                        UserData.GetInstance().Swap_benchMember(args_.SwapTarget, chosen, args_.FromEdit);
                    }
                    hub.PlaySe(1);
                    args_.Swapped?.Invoke();
                    return Form.Pop();
                }
                Form.Push(new SubForm(TYPE_MEMBER_MAIN, new MemberMainArgs(chosen)));
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                PlayerData.RemoveNew();
                return Form.Pop();
            }
            return true;
        }

        /// <summary>
        /// The member choice for an item or a skill: up and down wrap in an 8-row window; select opens the
        /// item choice (41) or the skill slots (42) of the member, this list staying below; the change key
        /// switches the item list's column; back closes (the item list clears the items' new marks first).
        /// </summary>
        public bool Update_memberList()
        {
            AppData hub = AppData.GetInstance();
            Drop_formerMembers();
            int n = members_.Count;
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, n, MEMBERLIST_ROWS);
            Form.select_ = n > 0 ? Math.Clamp(Form.select_, 0, n - 1) : 0;
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT) && Get_memberRow(Form.select_) is PlayerData chosen)
            {
                Form.Push(Form.type_ == TYPE_MEMBERLIST_ITEM ? new SubForm(TYPE_MEMBER_ITEM_SELECT, new PlayerItemListArgs(chosen))
                    : new SubForm(TYPE_MEMBER_SKIL_TOP, new SkillsArgs(chosen)));
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                if (Form.type_ == TYPE_MEMBERLIST_ITEM)
                {
                    ItemData.RemoveNew();
                }
                return Form.Pop();
            }
            else if (Form.type_ == TYPE_MEMBERLIST_ITEM && hub.IsPushSoftLabel(AppData.SOFT_CHANGE))
            {
                showsCondition_ = !showsCondition_;
            }
            return true;
        }

        // ---- drawing: the member list ------------------------------------------------------------------

        /// <summary>A member's stamina in percent: the match's while the match screen is current, else the club's.</summary>
        public static int Get_memberStaminaRate(PlayerData p)
        {
            bool match = UserData.isBasketForm_;
            int stamina = match ? p.Get_matchStamina() : p.Get_townStamina();
            int max = match ? p.Get_matchStaminaMax() : p.Get_townStaminaMax();
            return GameUtil.RateConvert(stamina, 0, max, 0, 100, true);
        }

        /// <summary>
        /// The member list of <paramref name="form"/> (the list and the bench, and the training's choice of a
        /// member, which draws the same list): the rows of <paramref name="members"/> beside the selected one's
        /// details, with the place of the bench's <paramref name="swapTarget"/> marked. The list's
        /// <paramref name="names"/> give the full names without joining them every frame.
        /// </summary>
        public static void Draw_member(SubForm form, IReadOnlyList<PlayerData> members, Graphics g, PlayerData? swapTarget = null, FullNames? names = null)
        {
            AppData hub = AppData.GetInstance();
            int n = members.Count;
            if (n == 0)
            {
                return;
            }
            form.select_ = Math.Clamp(form.select_, 0, n - 1);
            form.scrollValue_ = Math.Clamp(form.scrollValue_, 0, Math.Max(0, n - 1));
            hub.Draw_window(g, 230, 217, 0, LT(form.type_ == TYPE_TRAINING_SELECT_PLAYER ? MEMBER_TITLE_TRAINING : MEMBER_TITLE), 0, false, 0);
            hub.Draw_box(g, 85, 23, 230, 213);

            for (int r = 0; r < MEMBER_ROWS && form.scrollValue_ + r < n; r++)
            {
                int index = form.scrollValue_ + r;
                PlayerData p = members[index];
                int y = 33 + 20 * r;
                Pictures.Fill(g, 20, y, 58, 18, MEMBER_PLATE);
                if (p.IsNew())
                {
                    Icons.Draw_newMark(g, 10, y + 9, form.frame_);
                }
                TouchOption row = TouchOption.Create(TouchOption.FLAG_MARKER);
                row.margin = MEMBER_ROW_MARGIN;
                GameView.AddTouch(g, GameView.ID_SLIST, 20, y, 58, 18, GameView.VALUE_SELECT | index, row);
                Icons.Draw_icon(g, 10, y, Icons.ICON_BASKET_POSITION_12_8, p.Get_positionIconIndex(), null);
                string name = AppData.IsKO() ? FullName(p, names) : p.GetName1();
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 44, 7));
                int w = StyledText.Get_strLen(g, name, size);
                int x = w >= 37 ? 49 + (w - 36) / 2 : 49;
                StyledText.DrawString_colorAndFontSize(g, name, x, y + 2 + (12 - size) / 2, MEMBER_NAME_INK, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                UserData.Draw_meter(g, 31, y + 14, 1, Get_memberStaminaRate(p));
                if (index == form.select_)
                {
                    Pictures.DrawSebCurrent(g, 11, y + 11, hub.resCom_, BottomMessages.RESCOM_SEB_CURSOR_RIGHT);
                }
            }
            hub.DrawVerticalScroll2_memberInfo(g, 80, 34, 3, 188, form.scrollValue_, n - 1, MEMBER_ROWS, GameView.VALUE_SELECT);
            Draw_memberDetail(form, g, members[form.select_], swapTarget, names);
        }

        private static string FullName(PlayerData p, FullNames? names) => names != null ? names.Of(p) : p.Get_fullName();

        // The selected member's details: the card, his name, class and salary, the level and positions, the parameters.
        private static void Draw_memberDetail(SubForm form, Graphics g, PlayerData p, PlayerData? swapTarget, FullNames? names)
        {
            AppData hub = AppData.GetInstance();
            PlayerCardView.Draw_playerInfo(g, 93, 40, p, TYPE_MEMBER, false, form.frame_, 0, 1);
            p.Draw_genderIcon(g, 128, 37);

            string full = FullName(p, names);
            CompetitionKit.Draw_fitText(g, full, 148, 37, AppData.COLOR_BLACK, 12, 7, 76, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Pictures.Fill(g, 144, 50, 82, 1, MEMBER_RULE);
            Icons.Draw_icon(g, 148, 54, Icons.ICON_CATEGORY, p.categoryDataId_, null);
            string category = LT(p.Get_categoryData().name_);
            int cs = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, category, 12, 58, 7));
            StyledText.DrawString_colorAndFontSize(g, category, 165, 56 + (12 - cs) / 2, AppData.COLOR_BLACK, cs, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Pictures.Fill(g, 144, 71, 82, 1, MEMBER_RULE);
            string salary = LT(MEMBER_SALARY);
            int ss = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, salary, 12, 30, 7));
            StyledText.DrawString_colorAndFontSize(g, salary, 148, 74 + (12 - ss) / 2, AppData.COLOR_BLUE, ss, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.Draw_money(g, 223, 75, p.Get_salary(), MEMBER_NUM_SALARY, Graphics.ANCHOR_RIGHT);
            Pictures.Fill(g, 144, 87, 82, 1, MEMBER_RULE);

            Meters.Draw_wndLv(g, 90, 91);
            hub.DrawNumImage(g, MEMBER_NUM_LV, p.Get_lv(), 116, 89, 0, Graphics.ANCHOR_CENTER);
            Pictures.Fill(g, 132, 94, 52, 5, MEMBER_BAR_BACK);
            Pictures.Fill(g, 133, 95, Get_memberExpBarW(p, 50), 3, MEMBER_EXP_FILL);
            Icons.Draw_positionBack(g, 104, 105);
            for (int k = 0; k < PlayerData.POSITIONID_MAX; k++)
            {
                Icons.Draw_icon(g, 115 + 21 * k, 106, Icons.ICON_RANK_SMALL, p.Get_positionRankIndex(k), null);
            }
            if (form.type_ == TYPE_MEMBER_BENCH && swapTarget != null)
            {
                int place = swapTarget.Get_positionIconIndex();
                if (place >= 0 && place < UserData.STARTMEMBER_NUM)
                {
                    // the swap target's place: a small arrow over its rank
                    Pictures.DrawSebCurrent(g, 102 + 21 * place + 8, 103, hub.resCom_, BottomMessages.RESCOM_SEB_CURSOR_DOWN);
                }
            }
            Draw_memberParams(g, p, 87, 125, 141, 90, 107, 135, 216);
        }

        /// <summary>The experience bar's fill out of <paramref name="full"/> pixels: full at the highest level.</summary>
        public static int Get_memberExpBarW(PlayerData p, int full)
        {
            if (p.Get_lv() >= PlayerData.LV_MAX)
            {
                return full;
            }
            return GameUtil.RateConvert(p.Get_exp(), 0, PlayerData.Get_nextLvUpExp(p.Get_lv()), 0, full, true);
        }

        // The six parameter rows on their panel: icon, caption, bar and value.
        internal static void Draw_memberParams(Graphics g, PlayerData p, int px, int py, int pw, int iconX, int nameX, int barX, int valueX)
        {
            AppData hub = AppData.GetInstance();
            Pictures.Fill(g, px, py, pw, 96, MEMBER_PANEL);
            for (int k = 0; k < PlayerData.PARAM_MAX; k++)
            {
                int y = py + 3 + 15 * k;
                int value = p.Get_physicalParam(k);
                Icons.Draw_icon(g, iconX, y, Icons.ICON_PLAYER_STATUS, k, null);
                Meters.Draw_wndPhyStr(g, nameX, y, k, Graphics.ANCHOR_LEFT);
                Pictures.Fill(g, barX, y + 2, 84, 11, MEMBER_BAR_BACK);
                Pictures.Fill(g, barX + 1, y + 3, PlayerData.GetPhyParamBarW(value, 83), 9, MEMBER_PARAM_BAR[k]);
                hub.DrawNumImage(g, MEMBER_NUM_PARAM, value, valueX, y + 2, 0, Graphics.ANCHOR_RIGHT);
            }
        }

        // ---- drawing: the item and skill member choice --------------------------------------------------

        private void Draw_memberList(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int n = members_.Count;
            bool item = Form.type_ == TYPE_MEMBERLIST_ITEM;
            hub.Draw_window(g, 234, 231, 0, LT(item ? MEMBERLIST_TITLE_ITEM : MEMBERLIST_TITLE_SKILL), 0, false, 0);
            hub.Draw_box(g, 8, 30, 232, 203);
            StyledText.DrawString_colorAndFontSize(g, "Lv", 140, 42, MEMBER_HEAD, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_BOTTOM);
            if (item)
            {
                StyledText.DrawString_colorAndFontSize(g, LT(showsCondition_ ? MEMBERLIST_CONDITION : MEMBERLIST_STAMINA), 194, 42, MEMBER_HEAD, 12,
                    Graphics.ANCHOR_CENTER | Graphics.ANCHOR_BOTTOM);
            }
            else
            {
                StyledText.DrawString_colorAndFontSize(g, LT(MEMBERLIST_SKILL), 199, 42, MEMBER_HEAD, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_BOTTOM);
            }
            if (n > 0)
            {
                Form.select_ = Math.Clamp(Form.select_, 0, n - 1);
                Form.scrollValue_ = Math.Clamp(Form.scrollValue_, 0, n - 1);
            }
            int kind = n > MEMBERLIST_ROWS ? GameView.ID_SLIST : GameView.ID_LIST;
            for (int r = 0; r < MEMBERLIST_ROWS && Form.scrollValue_ + r < n; r++)
            {
                int index = Form.scrollValue_ + r;
                PlayerData p = members_[index];
                int y = 44 + 21 * r;
                if (index == Form.select_)
                {
                    Pictures.Fill(g, 12, y, 209, 18, AppData.COLOR_SELECTRECT);
                }
                TouchOption row = TouchOption.Create(TouchOption.FLAG_MARKER);
                row.margin = MEMBERLIST_ROW_MARGIN;
                GameView.AddTouch(g, kind, 12, y, 209, 18, GameView.VALUE_SELECT | index, row);
                Icons.Draw_icon(g, 14, y + 1, Icons.ICON_PLAYERDATA, p.id_, null);
                Icons.Draw_icon(g, 29, y + 1, Icons.ICON_BASKET_POSITION_16_16, p.Get_positionIconIndex(), null);
                string name = names_.Of(p);
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 70, 7));
                StyledText.DrawString_colorAndFontSize(g, name, 47, y + 3 + (12 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                Meters.Draw_wndLv(g, 125, y + 5);
                hub.DrawNumImage(g, MEMBER_NUM_SMALL, p.Get_lv(), 149, y + 3, 0, Graphics.ANCHOR_CENTER);
                if (!item)
                {
                    p.Draw_skillSlot(g, 172, y + 2, Graphics.ANCHOR_LEFT);
                }
                else if (showsCondition_)
                {
                    p.Draw_conditionIcon(g, 189, y + 5, false);
                }
                else
                {
                    UserData.Draw_meter(g, 176, y + 7, 0, Get_memberStaminaRate(p));
                }
                if (index == Form.select_)
                {
                    Pictures.DrawSebCurrent(g, 7, y + 11, hub.resCom_, BottomMessages.RESCOM_SEB_CURSOR_RIGHT);
                }
            }
            hub.DrawVerticalScroll2(g, 224, 45, 3, 162, Form.scrollValue_, Math.Max(0, n - 1), MEMBERLIST_ROWS);
            string help = LT(MEMBERLIST_HELP);
            int hs = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, help, 12, 202, 7));
            StyledText.DrawString_colorAndFontSize(g, help, 120, 217 + (12 - hs) / 2, AppData.COLOR_BLUE, hs, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }
    }
}
