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
using game.screens.competition;
using static game.rules.core.Texts;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>What the item list hands the count of an item used on a member (36): the item and the member.</summary>
    public sealed record PlayerItemCountArgs(ItemData? Item, PlayerData? Player) : ScreenArgs;

    // The count of an item used on a member (36), with the member's panel previewing the rises; the use
    // animation takes its place over the list. The count itself is the items' shared count (SubForm.ItemCount.cs).
    public sealed class PlayerItemCountScreen : SubScreen
    {
        private readonly PlayerItemCountArgs args_;

        public PlayerItemCountScreen(SubForm form, PlayerItemCountArgs args) : base(form)
        {
            args_ = args;
            // the count decided opens the use animation over the list, as the count choice closes
            count_ = args.Item == null ? null : new ItemCountChoice(new CountArgs(args.Item,
                count => Form.Push(new SubForm(TYPE_MEMBER_ITEM_ANIME, new PlayerItemUseArgs(args_.Item, args_.Player, count)))));
        }

        /// <summary>The item counted.</summary>
        public ItemData? Item => args_.Item;

        /// <summary>The member it is used on.</summary>
        public PlayerData? Player => args_.Player;

        private static readonly int PLAYERITEM_BAND = Graphics.GetColorOfRGB(195, 211, 253);
        private static readonly int PLAYERITEM_FIELD = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int PLAYERITEM_PANEL = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int PLAYERITEM_BAR_EDGE = Graphics.GetColorOfRGB(59, 65, 126);
        private static readonly int PLAYERITEM_BAR_GROUND = Graphics.GetColorOfRGB(27, 29, 55);
        internal static readonly int PLAYERITEM_FLOOR = Graphics.GetColorOfRGB(232, 160, 88);
        internal static readonly int PLAYERITEM_WALL = Graphics.GetColorOfRGB(150, 205, 120);

        /// <summary>The number sprites of the member's item screens: the counts, a level, a parameter's value and its previewed value.</summary>
        public const int NUMSEB_PLAYERITEM = 7, NUMSEB_PLAYERITEM_LV = 3, NUMSEB_PLAYERITEM_LV_BIG = 4, NUMSEB_PLAYERITEM_PARAM = 10, NUMSEB_PLAYERITEM_PARAM_UP = 12;

        /// <summary>The count choice, shared in kind with the items for a facility.</summary>
        private readonly ItemCountChoice? count_;

        /// <summary>The count starts at 1; with exactly one held the cursor starts on the decide button.</summary>
        public override bool Init() => count_ == null ? Form.Pop() : count_.Init(Form, args_.Player != null);

        /// <summary>The count chosen.</summary>
        public int Get_memberItemNum() => count_?.Count ?? 1;

        /// <summary>The count choice (the items' shared count); the use animation takes its place over the list.</summary>
        public override bool Update()
        {
            if (args_.Player == null || count_ == null)
            {
                Form.Pop();
                return true;
            }
            return count_.Update(Form);
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            ItemData? item = args_.Item;
            PlayerData? p = args_.Player;
            hub.Draw_window(g, 230, 174, 0, LT(TenantItemsScreen.TENANTITEM_USE_TITLE), 0, true, 0);
            if (item == null || p == null)
            {
                return;
            }
            hub.Draw_box(g, 10, 134, 230, 164);
            int count = Get_memberItemNum();
            Draw_itemSelectBtm_playerInfo(g, 8, 50, p, item, count);
            Pictures.Fill(g, 10, 124, 220, 20, PLAYERITEM_BAND);
            CompetitionKit.Draw_fitText(g, LT(TenantItemsScreen.TENANTITEM_NUM_MSG), 120, 128, AppData.COLOR_BLUE, 12, 7, 216, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            Icons.Draw_icon(g, 16, 152, Icons.ICON_ITEMDATA, item.id_, null);
            string name = LT(item.name_);
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 77, 7));
            StyledText.DrawString_colorAndFontSize(g, name, 35, 154 + (12 - size) / 2, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Pictures.Fill(g, 154, 148, 58, 22, PLAYERITEM_FIELD);
            hub.Draw_divValue(g, 182, 154, count, item.haveNum_, NUMSEB_PLAYERITEM, Graphics.ANCHOR_CENTER);
            ResourceManager? com = hub.resCom_;
            Pictures.DrawSebOwn(g, 147, 158, com, Windows.RESCOM_SEB_PAGE_ARROW, 3);
            Pictures.DrawSebOwn(g, 219, 158, com, Windows.RESCOM_SEB_PAGE_ARROW, 0);
            bool top = AppData.IsTopForm(Form);
            if (top)
            {
                RowTouches.Add_arrowTouch(g, 147, 158, GameView.KEYID_LEFT);
                RowTouches.Add_arrowTouch(g, 219, 158, GameView.KEYID_RIGHT);
            }
            if (Form.select_ == 0 && top)
            {
                BottomMessages.Draw_cursor(g, 135, 160, Form.frame_);
            }
            BottomMessages.Draw_btmMsg_touch(g, LT(TenantItemsScreen.TENANTITEM_DECIDE), 120, 182, Form.select_ == 1, Form.select_ == 1 && top ? BottomMessages.BTMMSG_CURSOR_LEFT : BottomMessages.BTMMSG_CURSOR_NONE, Windows.SC_WINDOW_BLACK, 1, null, 75);
        }

        /// <summary>The plus marks of a previewed parameter rise: none below 1, one below 10, two below 30, else three.</summary>
        public static int Get_playerItemPreviewMarks(int rise) => TenantItemsScreen.Get_tenantItemPreviewMarks(rise);

        /// <summary>
        /// The member panel of the count at (ox, oy): the figure over its ground with the club stamina under
        /// it and the condition, the category box, the level, and the six parameters, those the use raises
        /// with their plus marks and their previewed value.
        /// </summary>
        public void Draw_itemSelectBtm_playerInfo(Graphics g, int ox, int oy, PlayerData player, ItemData item, int itemNum)
        {
            AppData hub = AppData.GetInstance();
            // the figure and its stamina
            g.SetColor(players.CategoryScreen.CATEGORY_EDGE);
            AppData.Outline(g, ox + 2, oy, 50, 54);
            Pictures.Fill(g, ox + 3, oy + 1, 49, 36, PLAYERITEM_WALL);
            Pictures.Fill(g, ox + 3, oy + 37, 49, 17, PLAYERITEM_FLOOR);
            Windows.Draw_shadow(g, ox + 27, oy + 44);
            CompetitionKit.Draw_memberFigure(g, player, ox + 27, oy + 44, 0, 0, 1, 0);
            UserData.Draw_meter(g, ox + 6, oy + 58, UserData.METERID_PLAYER_PHYSICAL, new[] { player.Get_townStaminaParcent() });
            player.Draw_conditionIcon(g, ox + 44, oy + 54, false);
            // the category and the level
            CategoryData cat = player.Get_categoryData();
            g.SetColor(players.CategoryScreen.CATEGORY_BAND_EDGE);
            AppData.Outline(g, ox + 2, oy + 64, 50, 16);
            Pictures.Fill(g, ox + 3, oy + 65, 49, 15, players.CategoryScreen.CATEGORY_BAND);
            Icons.Draw_icon(g, ox + 3, oy + 65, Icons.ICON_CATEGORY, cat.id_, null);
            CompetitionKit.Draw_fitText(g, LT(cat.name_), ox + 35, oy + 67, AppData.COLOR_WHITE, 10, 7, 32, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            // the parameters
            int px = ox + 58;
            Pictures.Fill(g, px, oy, 164, 70, PLAYERITEM_PANEL);
            Meters.Draw_wndLv(g, px + 4, oy + 3);
            if (player.Get_lv() >= PlayerData.LV_MAX)
            {
                Meters.Draw_wndMax(g, px + 22, oy + 3);
            }
            else
            {
                hub.DrawNumImage(g, NUMSEB_PLAYERITEM_LV, player.Get_lv(), px + 22, oy + 2, 0, Graphics.ANCHOR_LEFT);
            }
            Vector<int[]> rises = ItemData.Get_useItemParamUpList(item, itemNum, player);
            int[] up = new int[PlayerData.PARAM_MAX];
            bool[] listed = new bool[PlayerData.PARAM_MAX];
            for (int i = 0; i < rises.Size(); i++)
            {
                int[] pair = rises.ElementAt(i);
                if (pair[0] >= 0 && pair[0] < PlayerData.PARAM_MAX)
                {
                    up[pair[0]] += pair[1];
                    listed[pair[0]] = true;
                }
            }
            for (int k = 0; k < PlayerData.PARAM_MAX; k++)
            {
                int y = oy + 4 + 11 * k;
                int[] c = PlayerData.PARAM_COLOR[k];
                g.SetColor(c[PlayerData.PARAMCOLORINDEX_RECT1]);
                AppData.Outline(g, px + 52, y + 2, 5, 5);
                Pictures.Fill(g, px + 53, y + 3, 4, 4, c[PlayerData.PARAMCOLORINDEX_RECT2]);
                Meters.Draw_wndPhyStr(g, px + 60, y - 3, k, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                g.SetColor(PLAYERITEM_BAR_EDGE);
                AppData.Outline(g, px + 86, y, 51, 10);
                Pictures.Fill(g, px + 87, y + 1, 50, 9, PLAYERITEM_BAR_GROUND);
                int value = player.Get_physicalParam(k);
                int shown = listed[k] ? Math.Min(value + up[k], PlayerData.PARAM_VALUE_MAX) : value;
                int eased = venmar.graph.Graph.Easing(0, 1000, 320, shown, 80);
                Pictures.Fill(g, px + 87, y + 1, PlayerData.GetPhyParamBarW(eased, 50), 9, c[PlayerData.PARAMCOLORINDEX_SOCCER]);
                if (listed[k] && up[k] > 0)
                {
                    int marks = Get_playerItemPreviewMarks(up[k]);
                    for (int m = 0; m < marks; m++)
                    {
                        Meters.Draw_sign(g, px + 40 - 6 * m, y + 1, 1);
                    }
                }
                hub.DrawNumImage(g, listed[k] && up[k] > 0 ? NUMSEB_PLAYERITEM_PARAM_UP : NUMSEB_PLAYERITEM_PARAM, shown, px + 162, y + 1, 0, Graphics.ANCHOR_RIGHT);
            }
        }
    }
}
