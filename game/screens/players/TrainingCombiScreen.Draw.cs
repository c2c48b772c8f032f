/*
 * Draws the two combination views: the dictionary, which shows one found combination per page, and
 * the scrolling list, where combinations not yet found are masked. Both drawing methods read the
 * page, selection and scroll position from Form without moving them, fetch the combination to
 * show, take its growth and percentage texts from a cache, and shrink long texts to fit their
 * space. The cached texts and title are rebuilt when the values or translations they were made
 * from differ. Drawing the list also registers the touch areas of its rows, so what is drawn and
 * what can be touched come from the same loop.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;
using game.screens;
using static game.screens.SubForm;

namespace game.screens.players
{
    // The drawing of the combination dictionary (75, 76) and of the list of every combination (77, 78).
    public partial class TrainingCombiScreen
    {
        /// <summary>
        /// Fill of a row whose combination is not found yet; it takes precedence over the selection
        /// colour.
        /// </summary>
        private static readonly int COMBI_ROW_HIDDEN = Graphics.GetColorOfRGB(178, 178, 178);
        private static readonly int COMBI_ROW = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int COMBI_YELLOW = Graphics.GetColorOfRGB(255, 255, 0);
        private static readonly int COMBI_GREY = Graphics.GetColorOfRGB(126, 126, 126);
        private static readonly int COMBI_HEAD = Graphics.GetColorOfRGB(71, 131, 245);

        public const string TRAINING_COMBI_TITLE = "特訓相性辞典";
        public const string TRAINING_COMBI_GROWTH = "<pic=phy<0>><1>成長";
        public const string TRAINING_COMBI_NOBODY = "いません";
        public const string TRAINING_COMBI_HELP = "特訓効果とLvが上昇しやすいです";
        public const string TRAINING_COMBI_AUTO = "自動設定";
        public const string TRAINING_COMBI_OK = "了解";
        public const string TRAINING_COMBI_FIND = "選手の組合せで発見できます";
        public const string TRAINING_COMBI_UNKNOWN = "?";

        public const int NUMSEB_COMBI_COUNT = 7, NUMSEB_COMBI_COIN = 3;

        /// <summary>
        /// The two arguments go to LT as one string parted by a tab: the parameter's number fills
        /// &lt;0&gt; inside the picture tag, its translated name fills &lt;1&gt;. The number also
        /// indexes PARAM_NAME2, so a bonus outside that table throws.
        /// </summary>
        private static string Combi_growth(TrainingCombiData c)
        {
            int root = c.bonus_[TrainingCombiData.BONUSIDX_ROOT];
            return LT(TRAINING_COMBI_GROWTH, root.ToString(CultureInfo.InvariantCulture) + "\t" + LT(PlayerData.PARAM_NAME2[root]));
        }

        private static string Combi_percent(TrainingCombiData c) =>
            c.bonus_[TrainingCombiData.BONUSIDX_VALUE].ToString(CultureInfo.InvariantCulture) + "%UP";

        // A combination's growth and percentage as last joined, and what they were joined from: the parameter, the
        // translations of the template and of the parameter's name, and the bonus.
        private sealed class CombiTexts
        {
            /// <summary>
            /// A null text means it has not been joined yet; the getters test for that first, so
            /// the starting values of the other fields do not matter.
            /// </summary>
            public string? growth, growthTemplate, growthName, percent;
            public int root = -1, value = -1;
        }

        // The texts of the combinations drawn, each joined once and again only when its bonus or the language changes.
        private readonly Dictionary<TrainingCombiData, CombiTexts> combiTexts_ = new Dictionary<TrainingCombiData, CombiTexts>();

        /// <summary>
        /// Returns the cache entry of a combination, adding an empty one on first use; the getters
        /// fill in its texts. Nothing here removes entries, so they stay as long as the screen
        /// does.
        /// </summary>
        private CombiTexts TextsOf(TrainingCombiData c)
        {
            if (!combiTexts_.TryGetValue(c, out CombiTexts? t))
            {
                t = new CombiTexts();
                combiTexts_.Add(c, t);
            }
            return t;
        }

        /// <summary>The growth of a combination as drawn (its parameter's picture and name), kept from frame to frame.</summary>
        public string Get_combiGrowth(TrainingCombiData c)
        {
            CombiTexts t = TextsOf(c);
            int root = c.bonus_[TrainingCombiData.BONUSIDX_ROOT];
            string template = LT(TRAINING_COMBI_GROWTH), name = LT(PlayerData.PARAM_NAME2[root]);
            // The translations are compared by reference, which costs less than comparing their
            // characters. Strings are immutable, so the same instance means the same text; an
            // equal text in a new instance only causes a harmless rebuild.
            if (t.growth == null || root != t.root || !ReferenceEquals(template, t.growthTemplate) || !ReferenceEquals(name, t.growthName))
            {
                t.growth = Combi_growth(c);
                (t.root, t.growthTemplate, t.growthName) = (root, template, name);
            }
            return t.growth;
        }

        /// <summary>The percentage of a combination as drawn ("15%UP"), kept from frame to frame.</summary>
        public string Get_combiPercent(TrainingCombiData c)
        {
            CombiTexts t = TextsOf(c);
            int value = c.bonus_[TrainingCombiData.BONUSIDX_VALUE];
            // Only the value is checked, because the "%UP" suffix is not translated and a language
            // change cannot alter this text.
            if (t.percent == null || value != t.value)
            {
                t.percent = Combi_percent(c);
                t.value = value;
            }
            return t.percent;
        }

        // The touch margins (left, right, top, bottom) of a row of the list, read and never written by the touches.
        private static readonly int[] COMBI_ROW_MARGIN = { 20, 20, 10, 10 };

        // The dictionary's title with its page counter as last made, and what it was made from.
        private string? title_, titleHead_;
        private int titlePage_ = -1, titleCount_ = -1;

        /// <summary>The dictionary's title ("title page/pages" from two pages on), made again only when the page, the pages or the language change.</summary>
        public string Get_dictionaryTitle()
        {
            string head = LT(TRAINING_COMBI_TITLE);
            // With fewer than two pages the title has no counter, so the page is held at 0 and a
            // change of Form.page_ does not force a rebuild.
            int n = found_.Count, page = n >= 2 ? Combi_mod(Form.page_, n) : 0;
            if (title_ == null || !ReferenceEquals(head, titleHead_) || page != titlePage_ || n != titleCount_)
            {
                // The page counts from 0 but is shown from 1: page 1 of 3 gives "2/3" after the
                // title.
                title_ = n >= 2 ? head + " " + (page + 1).ToString(CultureInfo.InvariantCulture) + "/" + n.ToString(CultureInfo.InvariantCulture) : head;
                (titleHead_, titlePage_, titleCount_) = (head, page, n);
            }
            return title_;
        }

        /// <summary>The number of club members of a category.</summary>
        public static int Get_categoryMemberNum(int category)
        {
            // Walks the whole member list on each call, and the dictionary calls it for each
            // category on show every time it draws. Every member must have category data, as it is
            // read without a null test.
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            int n = 0;
            for (int m = 0; m < members.Size(); m++)
            {
                if (members.ElementAt(m).Get_categoryData().id_ == category)
                {
                    n++;
                }
            }
            return n;
        }

        /// <summary>
        /// An id outside the category table gives an empty name instead of throwing.
        /// </summary>
        private static string Category_name(int category)
        {
            CategoryData[] table = AppData.GetInstance().categoryData_;
            return category >= 0 && category < table.Length ? LT(table[category].name_) : "";
        }

        public void Draw_trainingCombi_dictionary(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int n = found_.Count;
            hub.Draw_window(g, 222, 161, 0, Get_dictionaryTitle(), 0, true, 0);
            hub.Draw_box(g, 14, 69, 226, 142);
            // The page arrows appear only when there is another page to turn to and no other form
            // lies on top.
            if (n > 1 && AppData.IsTopForm(Form))
            {
                Windows.Draw_titleBarArrow(g, 222, 161, GameView.ID_ARROW, Form.frame_);
            }
            // Without a combination the heading and the rows are left out, but the window, help
            // text and button below are still drawn.
            TrainingCombiData? k = Get_trainingCombiPage();
            if (k != null)
            {
                for (int j = 0; j < k.category_.Length; j++)
                {
                    Icons.Draw_icon(g, 20 + 16 * j, 62, Icons.ICON_CATEGORY, k.category_[j], null);
                }
                string growth = Get_combiGrowth(k);
                // The text starts at size 10 and shrinks to fit 93 pixels; Math.Max keeps 7 as the
                // smallest size whatever the fit returns.
                int gs = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, growth, 10, 93, 7));
                // Half of the height lost by shrinking is added to y, so the text stays centred on
                // its line: size 10 draws at 64, size 7 at 64 + 3 / 2 = 65. English starts 8
                // pixels further left.
                StyledText.DrawString2_colorAndFontSize(g, growth, En() ? 84 : 92, 64 + (10 - gs) / 2, AppData.COLOR_WHITE, gs, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                StyledText.DrawString_colorAndFontSize(g, Get_combiPercent(k), 222, 63, AppData.COLOR_WHITE, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                for (int a = 0; a < k.category_.Length; a++)
                {
                    // One row per category, 22 pixels apart: the first at 86, the second at 108.
                    int y = 86 + 22 * a;
                    int cat = k.category_[a];
                    Icons.Draw_icon(g, 20, y, Icons.ICON_CATEGORY, cat, null);
                    string name = Category_name(cat);
                    int ns = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 101, 7));
                    StyledText.DrawString_colorAndFontSize(g, name, 39, y + 1 + (12 - ns) / 2, AppData.COLOR_BLACK, ns, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    int count = Get_categoryMemberNum(cat);
                    // A category without members shows a grey text in place of the number 0.
                    if (count > 0)
                    {
                        hub.DrawNumImage(g, NUMSEB_COMBI_COUNT, count, 218, y + 2, 0, Graphics.ANCHOR_RIGHT);
                    }
                    else
                    {
                        string nobody = LT(TRAINING_COMBI_NOBODY);
                        int bs = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, nobody, 12, 74, 7));
                        StyledText.DrawString_colorAndFontSize(g, nobody, 220, y + 1 + (12 - bs) / 2, COMBI_GREY, bs, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                    }
                }
            }
            string help = LT(TRAINING_COMBI_HELP);
            int hs = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, help, 12, 197, 7));
            StyledText.DrawString_colorAndFontSize(g, help, 120, 150 + (12 - hs) / 2, AppData.COLOR_BLUE, hs, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            // The null test must come first, since the last check is handed k. The result picks
            // only the label; a click sends the select key in both cases.
            bool auto = k != null && Is_existTrainingTopForm() && Is_setAbleCategoryCombi(k);
            BottomMessages.Draw_plainButton(Form, g, 71, 172, 98, LT(auto ? TRAINING_COMBI_AUTO : TRAINING_COMBI_OK), true,
                MyFormBase.GetTouchCommand_click(GameView.KEYID_SELECT, 0, 0, 0, 0, -1));
        }

        public void Draw_training_combiAll(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, 234, 231, 0, LT(TRAINING_COMBI_TITLE), 0, true, 0);
            hub.Draw_box(g, 8, 34, 232, 222);
            string find = LT(TRAINING_COMBI_FIND);
            int fs = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, find, 12, 214, 7));
            StyledText.DrawString_colorAndFontSize(g, find, 120, 22 + (12 - fs) / 2, Windows.SC_WINDOW_HEADING, fs, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int n = combiIds_.Count;
            // The touch areas get a different id once the list has more entries than fit on
            // screen.
            int kind = n > TRAINING_COMBIALL_ROWS ? GameView.ID_SLIST : GameView.ID_LIST;
            for (int r = 0; r < TRAINING_COMBIALL_ROWS && Form.scrollValue_ + r < n; r++)
            {
                // The index counts through the whole list, while r is only the place on screen:
                // with a scroll value of 5, the row at r = 2 is entry 7 and is drawn at y = 89.
                int index = Form.scrollValue_ + r;
                TrainingCombiData? k = Get_trainingCombiRow(index);
                // A missing entry leaves its place blank and untouchable; the rows after it keep
                // their positions.
                if (k == null)
                {
                    continue;
                }
                int y = 49 + 20 * r;
                bool found = k.state_ == BaseData.STATE_FINDED;
                bool sel = index == Form.select_;
                // A selected row that is not found keeps the hidden fill, so only the outlines and
                // the cursor mark it.
                Pictures.Fill(g, 12, y, 210, 18, !found ? COMBI_ROW_HIDDEN : sel ? AppData.COLOR_SELECTRECT : COMBI_ROW);
                if (sel)
                {
                    g.SetColor(COMBI_YELLOW);
                    AppData.Outline(g, 11, y - 1, 211, 19);
                    AppData.Outline(g, 12, y, 209, 17);
                }
                TouchOption row = TouchOption.Create(TouchOption.FLAG_MARKER);
                // The same array serves all rows, so changing it through one touch option would
                // change the margins of the others.
                row.margin = COMBI_ROW_MARGIN;
                // The touch value carries the index in the whole list, not r, joined to
                // VALUE_SELECT by a bitwise or; the index must therefore stay within the bits that
                // constant leaves clear. Rows not found yet are registered too.
                GameView.AddTouch(g, kind, 12, y, 210, 18, GameView.VALUE_SELECT | index, row);
                for (int j = 0; j < k.category_.Length; j++)
                {
                    int x = 15 + 16 * j;
                    if (found)
                    {
                        Icons.Draw_icon(g, x, y + 2, Icons.ICON_CATEGORY, k.category_[j], null);
                    }
                    else
                    {
                        // One question mark per category, so the number of categories shows but
                        // not which they are.
                        StyledText.DrawStringBold_colorAndFontSize(g, TRAINING_COMBI_UNKNOWN, x + 7, y + 3, AppData.COLOR_WHITE, COMBI_GREY, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    }
                }
                if (found)
                {
                    string growth = Get_combiGrowth(k);
                    int gs = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, growth, 10, 93, 7));
                    StyledText.DrawString2_colorAndFontSize(g, growth, En() ? 79 : 87, y + 4 + (10 - gs) / 2, AppData.COLOR_BLACK, gs, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    StyledText.DrawString_colorAndFontSize(g, Get_combiPercent(k), 217, y + 3, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
                else
                {
                    int coin = k.needCoin_;
                    // The number is anchored at its right end, so the icon moves left by 8 pixels
                    // per digit to stay clear of it: a cost of 5 puts it at x = 194, a cost of 120
                    // at 178.
                    Icons.Draw_icon(g, 202 - 8 * Digits(coin), y + 1, Icons.ICON_RESEARCH, 1, null);
                    hub.DrawNumImage(g, NUMSEB_COMBI_COIN, coin, 219, y + 3, 0, Graphics.ANCHOR_RIGHT);
                }
                if (sel)
                {
                    Pictures.DrawSebCurrent(g, 7, y + 11, hub.resCom_, BottomMessages.RESCOM_SEB_CURSOR_RIGHT);
                }
            }
            // Math.Max keeps the last index from becoming -1 when the list is empty.
            hub.DrawVerticalScroll2(g, 224, 49, 3, 178, Form.scrollValue_, Math.Max(0, n - 1), TRAINING_COMBIALL_ROWS);
        }

        // The digits of a number as drawn (a minus sign counts as one), counted without writing it out.
        private static int Digits(int v)
        {
            // A single digit needs no pass of the loop, so 0 counts as 1. For 120 the loop runs at
            // 120 and 12 and gives 3; -45 starts at 2 for its sign and also gives 3.
            int n = v < 0 ? 2 : 1;
            // Widened to long before Math.Abs, which would throw on the smallest int.
            for (long rest = Math.Abs((long)v); rest >= 10; rest /= 10)
            {
                n++;
            }
            return n;
        }
    }
}
