/*
 * Paints one player's page: a window whose title counts him among the members, a header with his
 * name, level and experience, and below it one of two halves. Draw is the entry point; it stops
 * when there is no player, then calls the header method and lets Form.scrollValue_ choose between
 * the half with portrait, parameters and salary and the half with recent averages and awards.
 * Bars, panel and level digits come from MemberListScreen, so a change there shows here too. The
 * static helpers at the end sum the popularity from awards and fit a text, a number and a text
 * into a limited width.
 */
using System;
using System.Globalization;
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
    // The drawing of a player's page: the title line, and one of its two halves.
    public sealed partial class MemberMainScreen
    {
        /// <summary>
        /// Draw fills &lt;0&gt; with the player's place and the member count, such as 3/12.
        /// </summary>
        public const string MEMBERMAIN_TITLE = "選手情報 <0>";
        public const string MEMBERMAIN_LEFT = "あと";
        public const string MEMBERMAIN_POPULAR = "人気";
        public const string MEMBERMAIN_SKILLS = "習得ｽｷﾙ";
        public const string MEMBERMAIN_PLAYED = "出場";
        public const string MEMBERMAIN_MATCHES = "試合";
        public const string MEMBERMAIN_AVERAGE = "平均";
        public const string MEMBERMAIN_POINTS = "得点";
        public const string MEMBERMAIN_RECENT = "最近の成績";
        public const string MEMBERMAIN_AWARDS = "個人賞";
        public const string MEMBERMAIN_ORDER = "指示を出す";

        private static readonly int MM_FRAME = Graphics.GetColorOfRGB(102, 137, 229);
        private static readonly int MM_BAND_EDGE = Graphics.GetColorOfRGB(3, 48, 141);
        private static readonly int MM_BAND = Graphics.GetColorOfRGB(41, 152, 255);
        private static readonly int MM_PORTRAIT = Graphics.GetColorOfRGB(214, 228, 250);
        private static readonly int MM_POPULAR_BAR = Graphics.GetColorOfRGB(189, 230, 195);
        private static readonly int MM_POPULAR_INK = Graphics.GetColorOfRGB(255, 247, 120);
        private static readonly int MM_POPULAR_EDGE = Graphics.GetColorOfRGB(14, 21, 77);
        private static readonly int MM_SKILL_BAR = Graphics.GetColorOfRGB(255, 187, 76);
        private static readonly int MM_SKILL_EDGE = Graphics.GetColorOfRGB(167, 87, 28);
        private static readonly int MM_SALARY = Graphics.GetColorOfRGB(35, 59, 240);
        private static readonly int MM_LEFT_INK = Graphics.GetColorOfRGB(161, 176, 244);
        private static readonly int MM_AWARD = Graphics.GetColorOfRGB(255, 235, 175);
        private static readonly int MM_AWARD_OFF = Graphics.GetColorOfRGB(156, 155, 155);

        /// <summary>
        /// These select the digit images that the number-drawing calls use (the sebId of
        /// Draw_strValueStr); they are not widths or digit counts.
        /// </summary>
        private const int MM_NUM_POPULAR = 7;
        private const int MM_NUM_MATCHES = 2;
        private const int MM_NUM_AVERAGE = 4;
        private const int MM_NUM_LEFT = 37;
        private const int MM_NUM_TIME = 1;

        // ---- the player page -------------------------------------------------------------------------

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int n = members_.Count;
            PlayerData? p = player_;
            // Both conditions matter: the clamp below needs n - 1 to be at least 0, and the header
            // and both halves read the player without testing for null.
            if (n == 0 || p == null)
            {
                return;
            }
            // page_ counts from 0 and the title from 1, so page_ 2 of 12 members reads 3/12. The
            // clamp only guards the label; it does not write back to the form or choose the
            // player, who comes from player_.
            string count = (Math.Clamp(Form.page_, 0, n - 1) + 1).ToString(CultureInfo.InvariantCulture) + "/" + n.ToString(CultureInfo.InvariantCulture);
            hub.Draw_window(g, 234, 231, 0, LT(MEMBERMAIN_TITLE, count), 0, false, 0);
            hub.Draw_box(g, 8, 38, 232, 194);
            if (n > 1)
            {
                Windows.Draw_titleBarArrow(g, 234, 231, GameView.ID_DLGPAGE, Form.frame_);
            }
            Draw_memberMain_header(g, p);
            // Zero means the first half and any other value the second, so no scroll value leaves
            // the window without content.
            if (Form.scrollValue_ == 0)
            {
                Draw_memberMain_page0(g, p);
            }
            else
            {
                Draw_memberMain_page1(g, p);
            }
            hub.DrawVerticalScroll2(g, 224, 53, 3, 146, Form.select_, 1, 1);
            MemberButton.Draw(Form, g, 80, 206, 81, LT(MEMBERMAIN_ORDER), true, true, 0, -1, -1, GameView.KEYID_SELECT);
        }

        // The line in the title area: gender, position, name, level and the experience still missing.
        private void Draw_memberMain_header(Graphics g, PlayerData p)
        {
            AppData hub = AppData.GetInstance();
            p.Draw_genderIcon(g, 8, 28);
            Icons.Draw_icon(g, 24, 28, Icons.ICON_BASKET_POSITION_16_16, p.Get_positionIconIndex(), null);
            string name = p.Get_fullName();
            // The width limit goes with the level mark's position: from x 43 a name of 65 pixels
            // ends at 108, before the mark at 110, and one of 75 ends at 118, before 122. Change
            // the limits and the positions together.
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, Zh_CN() ? 65 : 75, 7));
            StyledText.DrawStringBold_colorAndFontSize(g, name, 43, 30 + (12 - size) / 2, AppData.COLOR_WHITE, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            int lx = Zh_CN() ? 110 : 122;
            Meters.Draw_wndLv(g, lx, 32);
            // At the highest level there is no next step to count towards, so this flag replaces
            // the level number with the MAX image and leaves out the missing experience.
            bool max = p.Get_lv() >= PlayerData.LV_MAX;
            if (max)
            {
                Meters.Draw_wndMax(g, lx + 19, 34);
            }
            else
            {
                hub.DrawNumImage(g, MemberListScreen.MEMBER_NUM_LV, p.Get_lv(), lx + 26, 30, 0, Graphics.ANCHOR_CENTER);
            }
            int ex = Zh_CN() ? 150 : 162;
            Pictures.Fill(g, ex + 17, 37, 30, 5, MemberListScreen.MEMBER_BAR_BACK);
            // The fill is inset by one pixel inside the 30-pixel background, hence 28 as its full
            // width. Get_memberExpBarW returns all 28 at the highest level, so the bar is drawn
            // there as well, and full.
            Pictures.Fill(g, ex + 18, 38, MemberListScreen.Get_memberExpBarW(p, 28), 3, MemberListScreen.MEMBER_EXP_FILL);
            if (!max)
            {
                StyledText.DrawStringBold_colorAndFontSize(g, LT(MEMBERMAIN_LEFT), 191, 30, MM_LEFT_INK, AppData.COLOR_BLACK, 8, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                // What is missing is the threshold for the current level less the experience held.
                // It is floored at 0, so a player with 130 of 100 shows 0, not -30.
                hub.DrawNumImage(g, MM_NUM_LEFT, Math.Max(0, PlayerData.Get_nextLvUpExp(p.Get_lv()) - p.Get_exp()), 231, 31, 0, Graphics.ANCHOR_RIGHT);
            }
        }

        // The first half: portrait and class, popularity, parameters, skills, positions, salary and the match record.
        private void Draw_memberMain_page0(Graphics g, PlayerData p)
        {
            AppData hub = AppData.GetInstance();
            Pictures.Fill(g, 12, 52, 78, 89, MM_PORTRAIT);
            g.DrawRect(12, 52, 77, 88, MM_FRAME);
            g.DrawRect(12, 52, 77, 16, MM_BAND_EDGE);
            Pictures.Fill(g, 13, 53, 76, 15, MM_BAND);
            Icons.Draw_icon(g, 14, 54, Icons.ICON_CATEGORY, p.categoryDataId_, null);
            string category = LT(p.Get_categoryData().name_);
            int cs = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, category, 12, 57, 7));
            StyledText.DrawString_colorAndFontSize(g, category, 57, 55 + (12 - cs) / 2, AppData.COLOR_WHITE, cs, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            PlayerCardView.Draw_playerInfo(g, 29, 85, p, Form.type_, false, Form.frame_, 0, 1);
            Pictures.Fill(g, 13, 126, 77, 15, MM_POPULAR_BAR);
            string popular = LT(MEMBERMAIN_POPULAR);
            int ps = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, popular, 12, 38, 7));
            StyledText.DrawStringBold_colorAndFontSize(g, popular, 17, 128 + (12 - ps) / 2, MM_POPULAR_INK, MM_POPULAR_EDGE, ps, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.DrawNumImage(g, MM_NUM_POPULAR, p.Get_popular(), 87, 129, 0, Graphics.ANCHOR_RIGHT);

            // Draw_memberParams puts its first row 3 pixels below the panel's top, so passing 49
            // lines that row up with the portrait, which starts at 52.
            MemberListScreen.Draw_memberParams(g, p, 93, 52 - 3, 129, 93, 110, 138, 219);

            Pictures.Fill(g, 12, 144, 100, 22, MM_SKILL_BAR);
            string skills = LT(MEMBERMAIN_SKILLS);
            int ks = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, skills, 12, 47, 7));
            StyledText.DrawStringBold_colorAndFontSize(g, skills, 15, 150 + (12 - ks) / 2, AppData.COLOR_WHITE, MM_SKILL_EDGE, ks, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            int learned = p.Get_skillNum();
            hub.DrawNumImage(g, MM_NUM_POPULAR, learned, 106, 151, 0, Graphics.ANCHOR_RIGHT);
            // The icon stands left of a number that grows leftwards from x 106: 8 pixels are taken
            // off for each digit and 16 for the icon. With 12 skills learned that gives 106 - 16 -
            // 16 = 74, with 5 it gives 82.
            Icons.Draw_icon(g, 106 - 8 * AppData.GetFig(learned) - 16, 148, Icons.ICON_SPONSORSKILL, 0, null);

            Icons.Draw_positionBack(g, 114, 153);
            for (int k = 0; k < PlayerData.POSITIONID_MAX; k++)
            {
                Icons.Draw_icon(g, 125 + 21 * k, 154, Icons.ICON_RANK_SMALL, p.Get_positionRankIndex(k), null);
            }
            string salary = LT(MemberListScreen.MEMBER_SALARY);
            int ss = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, salary, 12, 52, 7));
            StyledText.DrawString_colorAndFontSize(g, salary, 15, 169 + (12 - ss) / 2, MM_SALARY, ss, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.Draw_money(g, 107, 170, p.Get_salary(), MM_NUM_POPULAR, Graphics.ANCHOR_RIGHT);

            Pictures.Fill(g, 12, 182, 210, 18, MemberListScreen.MEMBER_PANEL);
            // The two lines share the 210-pixel panel, one growing right from 15 and the other
            // left from 218. The limit of 97 each keeps them apart: the first ends by 112 and the
            // second starts at 121 or later, as long as the smallest font fits.
            Draw_strValueStr(g, 15, 186, MM_NUM_MATCHES, false, LT(MEMBERMAIN_PLAYED), p.matchNum_, LT(MEMBERMAIN_MATCHES), Graphics.ANCHOR_LEFT, 97);
            Draw_strValueStr(g, 218, 186, MM_NUM_POPULAR, true, LT(MEMBERMAIN_AVERAGE),
                p.Get_matchRecord_average(PlayerData.MATCHRECORD_IDX_SCORE), LT(MEMBERMAIN_POINTS), Graphics.ANCHOR_RIGHT, 97);
        }

        // The second half: the averages of the recent matches and the personal awards with their popularity.
        private void Draw_memberMain_page1(Graphics g, PlayerData p)
        {
            AppData hub = AppData.GetInstance();
            Icons.Draw_icon(g, 12, 53, Icons.ICON_PLAYER_INFO, 0, null);
            CompetitionKit.Draw_fitText(g, LT(MEMBERMAIN_RECENT), 31, 55, AppData.COLOR_BLACK, 12, 7, 100, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            for (int r = 0; r < PlayerData.MATCHRECORD_NAME.Length; r++)
            {
                // The cells fill downwards, three to a column: record 4 gets column 1 and row 1,
                // so its frame starts at x 116, y 87. A longer name table adds columns to the
                // right, not rows.
                int c = r / 3, q = r % 3;
                int x = 12 + 104 * c, y = 70 + 17 * q;
                g.DrawRect(x, y, 103, 16, MM_FRAME);
                Pictures.Fill(g, x + 55, y + 1, 48, 15, MemberListScreen.MEMBER_PANEL);
                CompetitionKit.Draw_fitText(g, LT(PlayerData.MATCHRECORD_NAME[r]), 40 + 104 * c, 73 + 17 * q, AppData.COLOR_BLUE, 12, 7, 52, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                float average = p.Get_matchRecord_average(r);
                // Record 0 is a playing time and goes to the time drawing as a whole number, its
                // fraction cut off (125.9 becomes 125); the others keep their decimals.
                if (r == 0)
                {
                    hub.Draw_time(g, 91 + 104 * c, 74 + 17 * q, (int)average, MM_NUM_TIME, Graphics.ANCHOR_CENTER);
                }
                else
                {
                    PlayerCardView.Draw_matchRecord_average(g, 91 + 104 * c, 74 + 17 * q, average, MM_NUM_AVERAGE, Graphics.ANCHOR_CENTER);
                }
            }

            Icons.Draw_icon(g, 12, 131, Icons.ICON_PLAYER_INFO, 1, null);
            CompetitionKit.Draw_fitText(g, LT(MEMBERMAIN_AWARDS), 31, 133, AppData.COLOR_BLACK, 12, 7, 100, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // The sum is kept because it is used twice: as the number drawn, and for its digit
            // count, which places the caption beside it.
            int sum = Get_memberAwardPopular(p);
            hub.Draw_plusValue(g, 218, 134, sum, MM_NUM_AVERAGE, Graphics.ANCHOR_RIGHT, 14);
            string popular = LT(MEMBERMAIN_POPULAR);
            int ps = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, popular, 12, 60, 7));
            // The caption's right edge moves left as the sum gets longer: 8 pixels a digit and 15
            // more are taken from 218, so a sum of 25 puts it at 187 and one of 100 at 179.
            StyledText.DrawStringBold_colorAndFontSize(g, popular, 218 - 15 - 8 * AppData.GetFig(sum), 133 + (12 - ps) / 2, MM_POPULAR_INK, MM_POPULAR_EDGE, ps,
                Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            for (int i = 0; i < PlayerData.POPULARGET_NUM; i++)
            {
                // Awards are laid out like the records above, three to a column; i also indexes
                // the name, the value and the held flag, so these tables must keep the same order.
                int c = i / 3, q = i % 3;
                int x = 12 + 104 * c, y = 148 + 17 * q;
                // An award not held still gets its frame and its name, in grey, but neither the
                // coloured background nor the popularity value.
                bool held = p.popularGet_[i];
                g.DrawRect(x, y, 103, 16, MM_FRAME);
                if (held)
                {
                    Pictures.Fill(g, x + 1, y + 1, 102, 15, MM_AWARD);
                }
                CompetitionKit.Draw_fitText(g, LT(PlayerData.POPULARGET_NAME[i]), 16 + 104 * c, 151 + 17 * q, held ? AppData.COLOR_BLACK : MM_AWARD_OFF, 12, 7, 68,
                    Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                if (held)
                {
                    hub.Draw_plusValue(g, 114 + 104 * c, 152 + 17 * q, PlayerData.POPULARGET_VALUE[i], MM_NUM_AVERAGE, Graphics.ANCHOR_RIGHT, 14);
                }
            }
        }

        /// <summary>The popularity a player has from his personal awards.</summary>
        public static int Get_memberAwardPopular(PlayerData p)
        {
            // Starts from 0, which is also the result for a player without awards. Each held flag
            // adds the value at the same index, so two awards worth 5 and 10 give 15.
            int sum = 0;
            for (int i = 0; i < PlayerData.POPULARGET_NUM; i++)
            {
                if (p.popularGet_[i])
                {
                    sum += PlayerData.POPULARGET_VALUE[i];
                }
            }
            return sum;
        }

        /// <summary>
        /// A text, a number and a text in one line no wider than <paramref name="termLen"/>: the size goes down
        /// from 12 until it fits, never below 7. Anchor bit 2 centres the line, bit 4 right-aligns it.
        /// </summary>
        public static void Draw_strValueStr(Graphics g, int ox, int oy, int sebId, bool decimalPoint, string str1, float value, string str2, int anchor, int termLen)
        {
            AppData hub = AppData.GetInstance();
            // The number's width has to be known before a font size can be chosen, since its
            // digits are images that do not shrink with the text. Without decimals the value is
            // cut to a whole number, as it is when drawn: 12.7 counts as two digits.
            int numW = decimalPoint ? PlayerCardView.Get_decimalPointLen(value) : AppData.GetFig((long)value) * PlayerCardView.NUMBER_DIGIT_W;
            int size = Get_strValueStr_fontSize(g, str1, str2, numW, termLen);
            // The 10 is the two gaps of 5 pixels on either side of the number.
            // Get_strValueStr_fontSize adds the same 10, and the two must stay equal or the line
            // is measured differently from how it is drawn.
            int w = StyledText.Get_strLen(g, str1, size) + StyledText.Get_strLen(g, str2, size) + numW + 10;
            // Turns the anchor into a left edge, from which everything below is placed. The centre
            // bit is tested first and wins if both are set; with ox 218 and a width of 90, right
            // alignment starts at 128 and centring at 173.
            int x = (anchor & Graphics.ANCHOR_CENTER) != 0 ? ox - w / 2 : (anchor & Graphics.ANCHOR_RIGHT) != 0 ? ox - w : ox;
            int dy = (12 - size) / 2;
            StyledText.DrawString_colorAndFontSize(g, str1, x, oy + dy, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // Measured with the chosen size, not 12, so that the number follows the first text as
            // it is really drawn.
            int nx = x + StyledText.Get_strLen(g, str1, size) + 5;
            if (decimalPoint)
            {
                PlayerCardView.Draw_matchRecord_average(g, nx, oy + 1, value, sebId, Graphics.ANCHOR_LEFT);
            }
            else
            {
                hub.DrawNumImage(g, sebId, (long)value, nx, oy, 0, Graphics.ANCHOR_LEFT);
            }
            // Anchored to the line's right end, which leaves the second gap of 5 pixels between
            // the number and this text.
            StyledText.DrawString_colorAndFontSize(g, str2, x + w, oy + dy, AppData.COLOR_BLACK, size, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
        }

        /// <summary>The font size of <see cref="Draw_strValueStr"/>: from 12 down while the line reaches termLen, 7 at the least.</summary>
        public static int Get_strValueStr_fontSize(Graphics g, string str1, string str2, int numW, int termLen)
        {
            int size = 12;
            // A line exactly termLen wide is still reduced, because the test is "at least". Take a
            // limit of 97 and a number of 30: texts of 60 pixels at size 12 make 100, so the size
            // drops; if they take 55 at size 11 the line is 95 and the loop stops. At 7 it ends
            // whether the line fits or not, so a caller with long texts can still get one wider
            // than termLen.
            while (size > 7 && StyledText.Get_strLen(g, str1, size) + StyledText.Get_strLen(g, str2, size) + numW + 10 >= termLen)
            {
                size--;
            }
            return size;
        }
    }
}
