using System.Collections.Generic;
using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.rules.data;
using game.view;
using game.screens;
using game.screens.competition;
using static game.rules.core.Texts;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>What the item list hands the category change (38): the category item and the member.</summary>
    public sealed record CategoryArgs(ItemData? Item, PlayerData? Player) : ScreenArgs;

    // The category change of a category item (38): a grid of three columns of the categories the item
    // allows, empty cells filling it to at least three rows; the parameters show what the member would
    // reach at level 30 in the category under the cursor. Choosing one takes the item, changes the
    // category (level 1, no experience) and opens the use animation, which only shows it.
    public sealed class CategoryScreen : SubScreen
    {
        private readonly CategoryArgs args_;

        public CategoryScreen(SubForm form, CategoryArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The category item used.</summary>
        public ItemData? Item => args_.Item;

        /// <summary>The member whose category changes.</summary>
        public PlayerData? Player => args_.Player;

        /// <summary>The grid's cells: the ids of the categories the item allows, -1 for an empty cell.</summary>
        private List<int> cells_ = new List<int>();

        public const int EVENT_PLAYERITEM_FIRST_CATEGORY = 178;
        public const string CATEGORY_TITLE = "カテゴリを変える";

        /// <summary>The grid's columns and the rows shown at once.</summary>
        public const int CATEGORY_COLS = 3, CATEGORY_ROWS = 3;

        internal static readonly int CATEGORY_EDGE = Graphics.GetColorOfRGB(102, 137, 229);
        private static readonly int CATEGORY_PANEL = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int CATEGORY_LOWER = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int CATEGORY_YELLOW = Graphics.GetColorOfRGB(255, 246, 0);
        internal static readonly int CATEGORY_BAND_EDGE = Graphics.GetColorOfRGB(3, 48, 141);
        internal static readonly int CATEGORY_BAND = Graphics.GetColorOfRGB(41, 152, 255);
        private static readonly int CATEGORY_FIELD = Graphics.GetColorOfRGB(59, 65, 126);
        private static readonly int CATEGORY_BAR_GROUND = Graphics.GetColorOfRGB(27, 29, 55);
        private static readonly int CATEGORY_RULE = Graphics.GetColorOfRGB(71, 131, 245);
        private static readonly int CATEGORY_PORTRAIT = Graphics.GetColorOfRGB(150, 205, 120);

        /// <summary>The number sprite of a parameter's gain.</summary>
        public const int NUMSEB_CATEGORY_GAIN = 37;

        public override bool Init()
        {
            if (args_.Item == null || args_.Player == null)
            {
                return Form.Pop();
            }
            args_.Player.Update_physicalParam();
            Vector<int> cells = args_.Item.Get_changeCategoryGrid(AppData.GetInstance().categoryData_);
            List<int> list = new List<int>();
            for (int i = 0; i < cells.Size(); i++)
            {
                list.Add(cells.ElementAt(i));
            }
            cells_ = list;
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            return true;
        }

        /// <summary>
        /// The cursor's move on a grid of <paramref name="size"/> cells, three a row (left and right wrap in
        /// the row; up from the top row goes to the last cell, down past the end to the first). 0 on an empty grid.
        /// </summary>
        public static int Move_categoryCell(int select, int size, int dx, int dy)
        {
            if (size <= 0)
            {
                return 0;
            }
            int s = Mod(select, size);
            if (dy < 0)
            {
                return s < CATEGORY_COLS ? size - 1 : s - CATEGORY_COLS;
            }
            if (dy > 0)
            {
                return s + CATEGORY_COLS < size ? s + CATEGORY_COLS : 0;
            }
            if (dx > 0)
            {
                return s % CATEGORY_COLS == CATEGORY_COLS - 1 || s == size - 1 ? s - s % CATEGORY_COLS : s + 1;
            }
            if (dx < 0)
            {
                return s % CATEGORY_COLS == 0 ? Math.Min(s + CATEGORY_COLS - 1, size - 1) : s - 1;
            }
            return s;
        }

        /// <summary>The category of the cell under the cursor; null on an empty cell.</summary>
        public CategoryData? Get_categorySelected()
        {
            int n = cells_.Count;
            CategoryData[] cats = AppData.GetInstance().categoryData_;
            int id = n == 0 ? -1 : cells_[Mod(Form.select_, n)];
            if (id < 0 || id >= cats.Length)
            {
                return null;
            }
            return cats[id];
        }

        /// <summary>
        /// The arrows move over the grid, the view keeping three rows; select on a category takes one item,
        /// changes the member's category and opens the use animation in this screen's place; an empty cell
        /// does nothing. Back closes.
        /// </summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = cells_.Count;
            ItemData? item = args_.Item;
            PlayerData? p = args_.Player;
            if (n == 0 || item == null || p == null)
            {
                Form.Pop();
                return true;
            }
            int dx = canvas.CheckKeyRepeat(Canvas.KEY_RIGHT) ? 1 : canvas.CheckKeyRepeat(Canvas.KEY_LEFT) ? -1 : 0;
            int dy = canvas.CheckKeyRepeat(Canvas.KEY_DOWN) ? 1 : canvas.CheckKeyRepeat(Canvas.KEY_UP) ? -1 : 0;
            if (dx != 0 || dy != 0)
            {
                Form.select_ = Move_categoryCell(Form.select_, n, dy != 0 ? 0 : dx, dy);
            }
            Form.select_ = Math.Clamp(Form.select_, 0, n - 1);
            ListScroll.ScrollUpdate(ref Form.scrollValue_, n / CATEGORY_COLS, CATEGORY_ROWS, Form.select_ / CATEGORY_COLS);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                CategoryData? k = Get_categorySelected();
                if (k != null && item.haveNum_ > 0)
                {
                    item.SubItem(1);
                    int oldLv = p.Get_lv();
                    p.ChangeCategory(k);
                    Form.Push(new SubForm(TYPE_MEMBER_ITEM_ANIME, new PlayerItemUseArgs(item, p, 1, OldLevel: oldLv)));
                    if (!hub.CheckAlreadyEvent(EVENT_PLAYERITEM_FIRST_CATEGORY))
                    {
                        hub.ExecEvent(EVENT_PLAYERITEM_FIRST_CATEGORY, null, null);
                    }
                    Form.Pop();
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            PlayerData? p = args_.Player;
            int n = cells_.Count;
            if (p == null || n == 0)
            {
                return;
            }
            hub.Draw_window(g, 234, 231, 0, LT(CATEGORY_TITLE), 0, true, 0);
            hub.Draw_box(g, 8, 16, 232, 220);
            // the member
            Icons.Draw_icon(g, 12, 30, Icons.ICON_BASKET_POSITION_16_16, p.Get_positionIconIndex(), null);
            CompetitionKit.Draw_fitText(g, p.Get_fullName(), 32, 33, Windows.SC_WINDOW_BLACK, 12, 7, 88, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Pictures.Fill(g, 12, 48, 109, 40, CATEGORY_PORTRAIT);
            g.SetColor(CATEGORY_EDGE);
            AppData.Outline(g, 12, 48, 108, 39);
            g.SetColor(CATEGORY_BAND_EDGE);
            AppData.Outline(g, 12, 87, 108, 17);
            Pictures.Fill(g, 13, 88, 107, 16, CATEGORY_BAND);
            Windows.Draw_shadow(g, 71, 82);
            CompetitionKit.Draw_memberFigure(g, p, 71, 82, 0, (Form.frame_ % 20) / 5, 1, 0);
            CategoryData now = p.Get_categoryData();
            Icons.Draw_icon(g, 14, 89, Icons.ICON_CATEGORY, now.id_, null);
            string nowName = LT(now.name_);
            int ns = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, nowName, 12, 84, 7));
            StyledText.DrawString_colorAndFontSize(g, nowName, 72, 90 + (12 - ns) / 2, AppData.COLOR_WHITE, ns, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            // the parameters
            Pictures.Fill(g, 123, 30, 105, 76, CATEGORY_PANEL);
            Pictures.Fill(g, 170, 34, 52, 67, CATEGORY_FIELD);
            CategoryData? under = Get_categorySelected();
            int[]? max = under != null ? p.GetCategoryChangeMaxParam(under) : null;
            for (int k = 0; k < PlayerData.PARAM_MAX; k++)
            {
                int a = 38 + 11 * k;
                int[] c = PlayerData.PARAM_COLOR[k];
                g.SetColor(c[PlayerData.PARAMCOLORINDEX_RECT1]);
                AppData.Outline(g, 128, a, 5, 5);
                Pictures.Fill(g, 129, a + 1, 4, 4, c[PlayerData.PARAMCOLORINDEX_RECT2]);
                Meters.Draw_wndPhyStr(g, 138, a - 5, k, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                g.SetColor(CATEGORY_FIELD);
                AppData.Outline(g, 170, a - 3, 51, 10);
                Pictures.Fill(g, 171, a - 2, 50, 9, CATEGORY_BAR_GROUND);
                int current = p.Get_physicalParam(k);
                int shown = max != null ? max[k] : current;
                Pictures.Fill(g, 171, a - 2, PlayerData.GetPhyParamBarW(shown, 50), 9, c[PlayerData.PARAMCOLORINDEX_SOCCER]);
                if (max != null)
                {
                    hub.Draw_plusValue(g, 219, a - 1, Math.Max(max[k] - current, 0), NUMSEB_CATEGORY_GAIN, Graphics.ANCHOR_RIGHT, 11);
                }
            }
            Pictures.Fill(g, 10, 108, 220, 2, CATEGORY_RULE);
            // the grid
            CategoryData[] cats = hub.categoryData_;
            for (int a = 0; a < CATEGORY_COLS * CATEGORY_ROWS; a++)
            {
                int i = CATEGORY_COLS * Form.scrollValue_ + a;
                if (i >= n)
                {
                    break;
                }
                int x = 14 + 70 * (a % CATEGORY_COLS), y = 116 + 37 * (a / CATEGORY_COLS);
                bool selected = i == Form.select_;
                g.SetColor(CATEGORY_EDGE);
                AppData.Outline(g, x, y, 66, 32);
                Pictures.Fill(g, x + 1, y + 1, 65, 16, CATEGORY_PANEL);
                GameView.AddTouch(g, GameView.ID_SLIST_3LINE, x, y, 67, 33, GameView.VALUE_SELECT | i, RowTouches.RowTouch(selected));
                if (selected)
                {
                    g.SetColor(CATEGORY_YELLOW);
                    AppData.Outline(g, x - 2, y - 2, 70, 36);
                    AppData.Outline(g, x - 1, y - 1, 68, 34);
                    Pictures.Fill(g, x + 1, y + 17, 65, 15, CATEGORY_LOWER);
                }
                int id = cells_[i];
                if (id >= 0 && id < cats.Length)
                {
                    CategoryData cat = cats[id];
                    Icons.Draw_icon(g, x + 2, y + 2, Icons.ICON_CATEGORY, cat.id_, null);
                    hub.Draw_starMini(g, x + 18, y + 5, cat.rank_, Graphics.ANCHOR_LEFT);
                    string name = LT(cat.name_);
                    int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 10, 63, 7));
                    StyledText.DrawString_colorAndFontSize(g, name, x + 35, y + 30 - size, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
            }
            hub.DrawVerticalScroll2(g, 224, 113, 3, 111, Form.scrollValue_, Math.Max(0, n / CATEGORY_COLS - 1), CATEGORY_ROWS);
        }
    }
}
