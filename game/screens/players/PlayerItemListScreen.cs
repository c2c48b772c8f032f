using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.view;
using game.screens.club;
using static game.rules.core.Texts;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>What the openers hand the held items to use on a member (35): the member; the list from the first member (109) gets <see cref="None"/>.</summary>
    public sealed record PlayerItemListArgs(PlayerData? Player) : ScreenArgs
    {
        public static readonly PlayerItemListArgs None = new PlayerItemListArgs((PlayerData?)null);
    }

    // The held items to use on a member (35; 109 the same list from the first member): a skill item or a
    // category item is used at once, one piece (the category item through the category change), any other
    // opens the count. A player's page, its direct actions and the member list for items open it through
    // Open_memberItemSelect with the member.
    public sealed class PlayerItemListScreen : SubScreen
    {
        public PlayerItemListScreen(SubForm form, PlayerItemListArgs args) : base(form)
        {
            player_ = args.Player;
        }

        /// <summary>The member the items are used on: the one handed over, then the one paged to.</summary>
        private PlayerData? player_;

        /// <summary>The member the items are used on.</summary>
        public PlayerData? Player => player_;

        /// <summary>The held items, in table order (a used-up one stays, held 0).</summary>
        private List<ItemData> items_ = new List<ItemData>();

        /// <summary>The club's members, paged through with left and right.</summary>
        private List<PlayerData> members_ = new List<PlayerData>();

        /// <summary>The list's mode: 0 the long list with the explanation, 1 the short list.</summary>
        private int mode_;

        public const int EVENT_PLAYERITEM_NONE = 162;
        public const int EVENT_PLAYERITEM_SKILL_KNOWN = 173;
        public const int EVENT_PLAYERITEM_LEVEL_LOW = 150;
        public const int EVENT_PLAYERITEM_FIRST_SKILL = 180;

        /// <summary>The level a member needs for a category item.</summary>
        public const int CATEGORYITEM_NEED_LV = 20;

        /// <summary>The club's game flag that lifts the level a category item needs (every element open).</summary>
        public const int GAMEFLAG_CATEGORYITEM_ANYLV = UserData.GAMEFLAG_DEBUG_GAMEELEMENTOPEN;

        /// <summary>The mark of a skill item whose skill the member already knows.</summary>
        public const string PLAYERITEM_LEARNED = "習得済";

        private static readonly int PLAYERITEM_YELLOW = Graphics.GetColorOfRGB(255, 252, 0);
        private static readonly int PLAYERITEM_RULE = Graphics.GetColorOfRGB(71, 131, 245);
        private static readonly int PLAYERITEM_RED = Graphics.GetColorOfRGB(255, 49, 49);

        /// <summary>The rows of the item list: six in the long list, five in the short one.</summary>
        public static int Get_memberItemRows(int mode) => mode == 0 ? 6 : 5;

        /// <summary>The held items to use on <paramref name="player"/>, pushed directly above <paramref name="opener"/> (or on top).</summary>
        public static SubForm Open_memberItemSelect(MyFormBase? opener, PlayerData player)
        {
            SubForm s = new SubForm(TYPE_MEMBER_ITEM_SELECT, new PlayerItemListArgs(player));
            if (opener != null)
            {
                opener.Push(s);
            }
            else
            {
                AppData.Push(s);
            }
            return s;
        }

        /// <summary>
        /// The held items (type 99 never), in table order; with none the event that says so runs and the
        /// list closes. Type 109 starts on the first member.
        /// </summary>
        public override bool Init()
        {
            AppData hub = AppData.GetInstance();
            Vector<ItemData> held = ItemData.Get_playerUseItemList(hub.itemData_);
            List<ItemData> list = new List<ItemData>();
            for (int i = 0; i < held.Size(); i++)
            {
                list.Add(held.ElementAt(i));
            }
            items_ = list;
            members_ = Get_allMemberList();
            Form.page_ = 0;
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            mode_ = 0;
            if (list.Count == 0)
            {
                hub.ExecEvent(EVENT_PLAYERITEM_NONE, null, null);
                return Form.Pop();
            }
            if (Form.type_ == TYPE_INFO_ITEMALL)
            {
                player_ = members_.Count > 0 ? members_[0] : null;
            }
            else
            {
                Form.page_ = IndexOfMember(members_, player_);
            }
            if (player_ == null)
            {
                return Form.Pop();
            }
            return true;
        }

        /// <summary>The list's mode: 0 the long list, 1 the short one.</summary>
        public int Get_memberItemMode() => mode_;

        /// <summary>The item under the list's cursor; null on an empty list.</summary>
        public ItemData? Get_memberItemSelected() => items_.Count == 0 ? null : items_[Mod(Form.select_, items_.Count)];

        /// <summary>
        /// Up and down move round the list, left and right page through the members, the change key (109)
        /// switches the list's mode. Select on an item still held: a skill item the member knows is refused
        /// (event 173), another is used at once, one piece; a category item needs level 20 (event 150) and
        /// opens the category choice; any other item opens the count. Back clears the new marks and closes.
        /// The list is not rebuilt: a used-up item stays, held 0, and cannot be chosen.
        /// </summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = items_.Count;
            if (n == 0 || player_ == null)
            {
                Form.Pop();
                return true;
            }
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, n, Get_memberItemRows(Get_memberItemMode()));
            Form.select_ = Math.Clamp(Form.select_, 0, n - 1);
            PageMembers(members_);
            PlayerData p = player_;
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                ItemData? item = Get_memberItemSelected();
                if (item != null && item.haveNum_ > 0)
                {
                    Choose_memberItem(hub, item, p);
                }
            }
            else if (Form.type_ == TYPE_INFO_ITEMALL && hub.IsPushSoftLabel(AppData.SOFT_CHANGE))
            {
                mode_ = 1 - Get_memberItemMode();
                Form.scrollValue_ = 0;
                ListScroll.ScrollUpdate(ref Form.scrollValue_, n, Get_memberItemRows(Get_memberItemMode()), Form.select_);
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                ItemData.RemoveNew();
                Form.Pop();
            }
            return true;
        }

        private void Choose_memberItem(AppData hub, ItemData item, PlayerData p)
        {
            switch (item.type_)
            {
                case ItemData.TYPE_SKILL:
                    if (p.Is_learnSkill(item.learnSkill_))
                    {
                        SkillData[] skills = hub.skillData_;
                        string skill = item.learnSkill_ >= 0 && item.learnSkill_ < skills.Length ? skills[item.learnSkill_].name_ : "";
                        hub.ExecEvent(EVENT_PLAYERITEM_SKILL_KNOWN, p.GetDisplayName() + "\t" + skill, null);
                        return;
                    }
                    item.SubItem(1);
                    Form.Push(new SubForm(TYPE_MEMBER_ITEM_ANIME, new PlayerItemUseArgs(item, p, 1)));
                    if (!hub.CheckAlreadyEvent(EVENT_PLAYERITEM_FIRST_SKILL))
                    {
                        hub.ExecEvent(EVENT_PLAYERITEM_FIRST_SKILL, null, null);
                    }
                    return;
                case ItemData.TYPE_CHANGE_CATEGORY:
                    if (p.Get_lv() < CATEGORYITEM_NEED_LV && !UserData.GetInstance().Check_gameFlag(GAMEFLAG_CATEGORYITEM_ANYLV))
                    {
                        hub.ExecEvent(EVENT_PLAYERITEM_LEVEL_LOW, null, null);
                        return;
                    }
                    Form.Push(new SubForm(TYPE_MEMBER_ITEM_CATEGORYCHANGE, new CategoryArgs(item, p)));
                    return;
                default:
                    Form.Push(new SubForm(TYPE_MEMBER_ITEM_SELECT2, new PlayerItemCountArgs(item, p)));
                    return;
            }
        }

        /// <summary>Every club member, in member order.</summary>
        private static List<PlayerData> Get_allMemberList()
        {
            List<PlayerData> list = new List<PlayerData>();
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                list.Add(members.ElementAt(i));
            }
            return list;
        }

        // The member's index in a list of members; 0 when he is not in it.
        private static int IndexOfMember(List<PlayerData> list, PlayerData? player)
        {
            if (player == null)
            {
                return 0;
            }
            for (int i = 0; i < list.Count; i++)
            {
                if (ReferenceEquals(list[i], player))
                {
                    return i;
                }
            }
            return 0;
        }

        /// <summary>Pages through the members of <paramref name="list"/> with left and right, wrapping; true when the member changed.</summary>
        private bool PageMembers(List<PlayerData> list)
        {
            int n = list.Count;
            if (n < 2)
            {
                return false;
            }
            Canvas canvas = Canvas.GetInstance();
            int step = canvas.CheckKeyRepeat(Canvas.KEY_RIGHT) ? 1 : canvas.CheckKeyRepeat(Canvas.KEY_LEFT) ? -1 : 0;
            if (step == 0)
            {
                return false;
            }
            Form.page_ = Mod(Form.page_ + step, n);
            if (list[Form.page_] is PlayerData p && !ReferenceEquals(p, player_))
            {
                player_ = p;
                return true;
            }
            return false;
        }

        // The title's page counter: " page/count".
        private static void Draw_titleText(int page, int count, out string suffix)
        {
            suffix = " " + (page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        /// <summary>The item list's title line: "アイテム一覧 page/members".</summary>
        private string Get_memberItemTitle()
        {
            Draw_titleText(Form.page_, Math.Max(members_.Count, 1), out string suffix);
            return LT(TenantItemsScreen.TENANTITEM_LIST_TITLE) + suffix;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            PlayerData? p = player_;
            int n = items_.Count;
            if (p == null || n == 0)
            {
                return;
            }
            int mode = Get_memberItemMode();
            int rows = Get_memberItemRows(mode);
            Form.select_ = Math.Clamp(Form.select_, 0, n - 1);
            hub.Draw_window(g, 234, 231, 0, Get_memberItemTitle(), 0, true, 0);
            hub.Draw_box(g, 8, 38, 232, 220);
            bool top = AppData.IsTopForm(Form);
            if (top && members_.Count > 1)
            {
                Windows.Draw_titleBarArrow(g, 234, 231, GameView.ID_ARROW, Form.frame_);
            }
            int uniform = UserData.GetInstance().Get_userTeamData().Get_uniformId();
            Icons.Draw_icon(g, 10, 28, Icons.ICON_PLAYERDATA, p.id_, new[] { uniform });
            Icons.Draw_icon(g, 26, 28, Icons.ICON_BASKET_POSITION_16_16, p.Get_positionIconIndex(), null);
            StyledText.DrawString_colorAndFontSize(g, p.Get_fullName(), 46, 30, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Meters.Draw_wndLv(g, 187, 32);
            hub.DrawNumImage(g, PlayerItemCountScreen.NUMSEB_PLAYERITEM_LV, p.Get_lv(), 211, 30, 0, Graphics.ANCHOR_CENTER);
            SkillData[] skills = hub.skillData_;
            for (int r = 0; r < rows && Form.scrollValue_ + r < n; r++)
            {
                int i = Form.scrollValue_ + r;
                ItemData item = items_[i];
                int y = 53 + 21 * r;
                bool selected = i == Form.select_;
                if (selected)
                {
                    Pictures.Fill(g, 12, y, 210, 18, Windows.SC_WINDOW_SELECT);
                    g.SetColor(PLAYERITEM_YELLOW);
                    AppData.Outline(g, 12, y, 209, 17);
                    AppData.Outline(g, 13, y + 1, 207, 15);
                }
                GameView.AddTouch(g, GameView.ID_SLIST, 12, y, 210, 18, GameView.VALUE_SELECT | i, RowTouches.RowTouch(selected));
                Icons.Draw_icon(g, 16, y + 1, Icons.ICON_ITEMDATA, item.id_, null);
                if (item.IsNew())
                {
                    Icons.Draw_newMark(g, 14, y - 1, Form.frame_);
                }
                string name = LT(item.name_);
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 110, 7));
                int color = item.haveNum_ > 0 ? Windows.SC_WINDOW_BLACK : Windows.SC_WINDOW_GRAY;
                StyledText.DrawString_colorAndFontSize(g, name, 37, y + 3 + (12 - size) / 2, color, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                if (item.type_ == ItemData.TYPE_SKILL && item.learnSkill_ != -1 && p.Is_learnSkill(item.learnSkill_))
                {
                    StyledText.DrawString_colorAndFontSize(g, LT(PLAYERITEM_LEARNED), Math.Min(37 + StyledText.Get_strLen(g, name, size) + 10, 150), y + 4, PLAYERITEM_RED, 9, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                hub.Draw_multiValue(g, 214, y + 4, item.haveNum_, PlayerItemCountScreen.NUMSEB_PLAYERITEM, Graphics.ANCHOR_RIGHT);
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 6, y + 9, Form.frame_);
                }
            }
            hub.DrawVerticalScroll2(g, 224, 53, 3, 128, Form.scrollValue_, Math.Max(0, n - 1), rows);
            Pictures.Fill(g, 10, mode == 0 ? 184 : 154, 220, 2, PLAYERITEM_RULE);
            ItemData? chosen = Get_memberItemSelected();
            if (mode == 0 && chosen != null)
            {
                string text = LT(chosen.Get_explain());
                if (En())
                {
                    text = text.Replace("<po=m>", "", StringComparison.Ordinal);
                    TextLayout.Draw(g, text, 18, 190, 205, 33, Windows.SC_WINDOW_BLACK, 4, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
                }
                else
                {
                    TextLayout.Draw(g, text, 18, 191, 205, 33, Windows.SC_WINDOW_BLACK, 4, 0, false);
                }
            }
        }
    }
}
