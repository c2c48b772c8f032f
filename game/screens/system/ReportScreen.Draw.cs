/*
 * Paints a report window afresh on each draw from the report's id, its record in args_ and the
 * form's frame_ counter, and changes none of them. Draw lays down the window and box first, then
 * the title, the picture and the text, since later painting covers earlier. Get_reportLines alone
 * decides the wording, and Draw_reportLines gives each line its row and colour, so a change to the
 * wording for one language usually needs a matching change there. The animation is worked out from
 * frame_, which is compared with the marks in SPONSOR_DISCOVER_ANIME or taken modulo a short
 * cycle.
 */
using System;
using System.Globalization;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.view;
using game.screens.competition;
using static game.rules.core.Texts;

namespace game.screens.system
{
    // The drawing of a report: a small window with the report's title, its picture framed on the left (the
    // training's level-up mark, the sponsor hopping in, the combination's categories, the member cheering)
    // and three lines beside it; the continue mark; a tap anywhere acts as select.
    public sealed partial class ReportScreen
    {
        public const string REPORT_LVUP_LINE1 = "<pic=phy<0>><co=0000FF><1></co>に";
        public const string REPORT_LVUP_LINE2 = "ﾊﾟﾜｰｱｯﾌﾟしました!!";
        public const string REPORT_SPONSOR_LINE1 = "新しいｽﾎﾟﾝｻｰ候補";
        public const string REPORT_SPONSOR_LINE3 = "を発見しました!";
        public const string REPORT_COMBI_LINE1 = "特訓相性を発見!";
        public const string REPORT_COMBI_LINE3 = "効果  <0>％UP";
        public const string REPORT_SKILL_LINE1 = "<0>が";
        public const string REPORT_SKILL_LINE2 = "ｽｷﾙ <co=0000FF><0></co>";
        public const string REPORT_SKILL_LINE3 = "を習得しました!";
        public const string REPORT_HELLO = "こんにちは";
        public const string REPORT_YAY = "やったね!";

        /// <summary>
        /// The height moves only what Draw hangs from its top: box, title and continue mark. The
        /// picture and the text rows below have fixed screen positions, so they must be shifted by
        /// hand if the height changes.
        /// </summary>
        public const int REPORT_W = 210, REPORT_H = 111;
        /// <summary>The picture frame's top left corner and size.</summary>
        public const int REPORT_PIC_X = 24, REPORT_PIC_Y = 95, REPORT_PIC_SIZE = 68;
        /// <summary>The lines' centre and rows.</summary>
        public const int REPORT_TEXT_X = 155, REPORT_TEXT_W = 114;
        /// <summary>
        /// Indexed alongside the array from Get_reportLines, so it needs a row for each of the
        /// three lines.
        /// </summary>
        public static readonly int[] REPORT_TEXT_Y = { 105, 127, 145 };

        /// <summary>The animation set of the member's cheer.</summary>
        public const int REPORT_SEB_GLAD = 13;

        private static readonly int REPORT_PIC_EDGE = Graphics.GetColorOfRGB(120, 150, 214);
        private static readonly int REPORT_PIC_SKY = Graphics.GetColorOfRGB(214, 236, 255);
        private static readonly int REPORT_PIC_FLOOR = Graphics.GetColorOfRGB(210, 170, 110);
        private static readonly int REPORT_PIC_FLOOR_LINE = Graphics.GetColorOfRGB(176, 132, 76);
        /// <summary>
        /// These two greys paint the dumbbell; the bell beside the title takes its colours from the
        /// mark pair below.
        /// </summary>
        private static readonly int REPORT_BELL = Graphics.GetColorOfRGB(70, 76, 96);
        private static readonly int REPORT_BELL_LIGHT = Graphics.GetColorOfRGB(150, 158, 180);
        /// <summary>
        /// The level-up arrow swaps this pair between fill and edge, and the title's bell uses both
        /// too, so a new colour shows in both places.
        /// </summary>
        private static readonly int REPORT_MARK = Graphics.GetColorOfRGB(255, 120, 20);
        private static readonly int REPORT_MARK_LIGHT = Graphics.GetColorOfRGB(255, 214, 40);
        private static readonly int REPORT_LINK = Graphics.GetColorOfRGB(255, 96, 140);

        /// <summary>The report's title; empty for an id without a report.</summary>
        public static string Get_reportTitle(int reportId) =>
            reportId >= 0 && reportId < REPORT_TITLE.Length ? REPORT_TITLE[reportId] : "";

        /// <summary>
        /// The report's three lines (null where a line is not drawn), each as the window shows it, translated
        /// and filled. An id without a report, or a report missing its record, has none.
        /// </summary>
        public string?[] Get_reportLines()
        {
            // The array has three places whatever the report; those not filled stay null and are
            // skipped when drawn. A case whose record is missing fails its guard and leaves all
            // three null.
            string?[] lines = new string?[3];
            bool zh = Texts.Zh() || Texts.Zh_CN();
            switch (reportId_)
            {
                case REPORT_TRAINING_LVUP when args_.Training != null:
                {
                    // One string carries both arguments, parted by a tab: the icon number for <0>
                    // inside the picture tag and the name for <1> inside the colour tag. Icon 3
                    // thus gives the tag "<pic=phy3>".
                    string arg = args_.Training.icon_.ToString(CultureInfo.InvariantCulture) + "\t" + args_.Training.name_;
                    // In Chinese the icon and name are filled into the second line, not the first,
                    // so the argument goes with that one.
                    if (zh)
                    {
                        lines[0] = LT(REPORT_LVUP_LINE1);
                        lines[1] = LT(REPORT_LVUP_LINE2, arg);
                    }
                    else
                    {
                        lines[0] = LT(REPORT_LVUP_LINE1, arg);
                        lines[1] = LT(REPORT_LVUP_LINE2);
                    }
                    break;
                }
                case REPORT_SPONSOR_DISCOVER when args_.Sponsor != null:
                    lines[0] = LT(REPORT_SPONSOR_LINE1);
                    lines[1] = LT(args_.Sponsor.name_);
                    lines[2] = LT(REPORT_SPONSOR_LINE3);
                    break;
                case REPORT_DISCOVER_TRACOMBI when args_.Combi != null:
                {
                    // The first number picks the parameter and the second is the percentage;
                    // either counts as 0 when absent. With {2, 15} the second line shows icon phy2
                    // and PARAM_NAME2[2], and the third is filled with 15. A parameter outside the
                    // name table keeps its picture tag but gets an empty name.
                    int[] bonus = args_.Combi.bonus_ ?? Array.Empty<int>();
                    int param = bonus.Length > 0 ? bonus[0] : 0;
                    int value = bonus.Length > 1 ? bonus[1] : 0;
                    string name = param >= 0 && param < PlayerData.PARAM_NAME2.Length ? LT(PlayerData.PARAM_NAME2[param]) : "";
                    lines[0] = LT(REPORT_COMBI_LINE1);
                    lines[1] = "<pic=phy" + param.ToString(CultureInfo.InvariantCulture) + ">" + name;
                    lines[2] = LT(REPORT_COMBI_LINE3, value.ToString(CultureInfo.InvariantCulture));
                    break;
                }
                case REPORT_TRAINING_SKILL_GET when args_.Player != null && args_.Skill != null:
                {
                    string skill = LT(args_.Skill.name_);
                    lines[0] = LT(REPORT_SKILL_LINE1, args_.Player.Get_fullName());
                    // The third line stays null here, and Draw_reportLines has its own English
                    // branch that gives the skill's name the room of both rows.
                    if (Language.English())
                    {
                        // English words the learning in the first line; the skill's name follows alone
                        lines[1] = skill;
                    }
                    else if (zh)
                    {
                        // The name's place in the second line is emptied, leaving only the label,
                        // and the name moves to the third line with its own blue tag. That is why
                        // Draw_reportLines does not colour the second line blue in Chinese.
                        lines[1] = Texts.Replace(LT(REPORT_SKILL_LINE2), "<0>", "");
                        lines[2] = "<co=0000FF>" + skill + "</co>";
                    }
                    else
                    {
                        lines[1] = LT(REPORT_SKILL_LINE2, skill);
                        lines[2] = LT(REPORT_SKILL_LINE3);
                    }
                    break;
                }
            }
            return lines;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, REPORT_W, REPORT_H, 0, null, 0, true, 0);
            // Half of 111 rounds down to 55, so the top is 65 and the box runs from 90 to 162.
            int top = 120 - REPORT_H / 2;
            hub.Draw_box(g, 18, top + 25, 222, top + REPORT_H - 14);

            // the title with its small icon, centred together
            string title = LT(Get_reportTitle(reportId_));
            // The title shrinks from size 12 to no less than 7 to fit 155 pixels. The 14 added to
            // its width is the bell's room: a title 100 wide makes a block of 114 from x 63 to
            // 177, with the text starting at 77.
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, title, 12, 155, 7));
            int w = StyledText.Get_strLen(g, title, size) + 14;
            int tx = 120 - w / 2;
            Draw_reportBell(g, tx + 5, top + 11);
            // Half of the size lost is added to y, so a shrunken title stays in the middle of its
            // 12-pixel row; size 8 sits 2 lower.
            StyledText.DrawString_colorAndFontSize(g, title, tx + 14, top + 5 + (12 - size) / 2, AppData.COLOR_WHITE, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);

            Draw_reportPicture(g);
            Draw_reportLines(g);

            // The sponsor report holds back its continue mark until the last mark of its
            // animation; the others show it from the first frame.
            int end = SPONSOR_DISCOVER_ANIME[SPONSOR_DISCOVER_ANIME.Length - 1];
            if (reportId_ != REPORT_SPONSOR_DISCOVER || Form.frame_ >= end)
            {
                BottomMessages.Draw_btmCursor(g, 207, top + REPORT_H - 18, Form.frame_);
            }
            // Only the form on top claims the screen's touches, so a report lying under another
            // form adds no touch area over it.
            if (AppData.IsTopForm(Form))
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }

        private void Draw_reportLines(Graphics g)
        {
            string?[] lines = Get_reportLines();
            int[] ys = REPORT_TEXT_Y;
            if (reportId_ == REPORT_TRAINING_LVUP)
            {
                // A level-up has two lines, set nearer the middle. The 0 only fills the third
                // place, which the loop below still reads although its line is null.
                ys = new[] { 113, 135, 0 };
            }
            if (reportId_ == REPORT_TRAINING_SKILL_GET && Language.English())
            {
                Draw_reportLine(g, lines[0], ys[0], AppData.COLOR_BLACK);
                if (lines[1] != null)
                {
                    // The call below takes no font size, unlike the other lines' drawing, so it is
                    // set beforehand. The name goes into a box 106 wide and 40 high at full size
                    // instead of being shrunk to one row.
                    TagTextDrawing.SetFontSize(g, 12);
                    TextLayout.Draw(g, lines[1]!, 104, 127, 106, 40, AppData.COLOR_BLUE, 4, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, false);
                }
                return;
            }
            bool zh = Texts.Zh() || Texts.Zh_CN();
            for (int k = 0; k < lines.Length; k++)
            {
                int color = AppData.COLOR_BLACK;
                // Blue marks the news itself: the sponsor's name, the combination's percentage or
                // the skill's name.
                if ((reportId_ == REPORT_SPONSOR_DISCOVER && k == 1) || (reportId_ == REPORT_DISCOVER_TRACOMBI && k == 2)
                    || (reportId_ == REPORT_TRAINING_SKILL_GET && k == 1 && !zh))
                {
                    color = AppData.COLOR_BLUE;
                }
                Draw_reportLine(g, lines[k], ys[k], color);
            }
        }

        private static void Draw_reportLine(Graphics g, string? line, int y, int color)
        {
            if (string.IsNullOrEmpty(line))
            {
                return;
            }
            // The fit is measured with the variant for picture tags, as a line may hold an icon.
            // The width of 114 centred on 155 spans x 98 to 212, just clear of the picture's edge
            // at 94.
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize_pic(g, line, 12, REPORT_TEXT_W, 7));
            StyledText.DrawString2_colorAndFontSize(g, line, REPORT_TEXT_X, y + (12 - size) / 2, color, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }

        // The framed picture: a light room with a wooden floor, and the report's own scene on it.
        private void Draw_reportPicture(Graphics g)
        {
            int x = REPORT_PIC_X, y = REPORT_PIC_Y, s = REPORT_PIC_SIZE;
            Pictures.Fill(g, x - 2, y - 2, s + 4, s + 4, REPORT_PIC_EDGE);
            Pictures.Fill(g, x, y, s, s, REPORT_PIC_SKY);
            Pictures.Fill(g, x, y + 46, s, s - 46, REPORT_PIC_FLOOR);
            Pictures.Fill(g, x, y + 46, s, 1, REPORT_PIC_FLOOR_LINE);
            // The figures' feet stand 10 below the line where wall meets floor, at y 151.
            int cx = x + s / 2, floor = y + 56;
            // Scenes are cut to the 68-pixel frame, and the finally block takes the clip off even
            // if a drawing call throws, so it can't affect what is drawn later.
            g.PushClip(x, y, s, s);
            try
            {
                switch (reportId_)
                {
                    case REPORT_TRAINING_LVUP:
                        Draw_reportDumbbell(g, cx, y + 36);
                        // The phase is 0 for ten frames and 1 for the next ten: frame 27 gives 0,
                        // frame 34 gives 1.
                        Draw_reportUpMark(g, cx + 16, y + 18, (Form.frame_ % 20) / 10);
                        break;
                    case REPORT_SPONSOR_DISCOVER when args_.Sponsor != null:
                    {
                        int hop = 0;
                        // Two hops, each from its starting mark up to but not including its end
                        // mark. Subtracting the starting mark begins each parabola at 0, and
                        // outside both spans the sponsor stands on the floor. The shadow stays put
                        // while the figure rises.
                        if (Form.frame_ >= SPONSOR_DISCOVER_ANIME[0] && Form.frame_ < SPONSOR_DISCOVER_ANIME[1])
                        {
                            hop = (int)GameUtil.GetParabolaValue(3, 4, Form.frame_ - SPONSOR_DISCOVER_ANIME[0]);
                        }
                        else if (Form.frame_ >= SPONSOR_DISCOVER_ANIME[2] && Form.frame_ < SPONSOR_DISCOVER_ANIME[3])
                        {
                            hop = (int)GameUtil.GetParabolaValue(3, 4, Form.frame_ - SPONSOR_DISCOVER_ANIME[2]);
                        }
                        Windows.Draw_shadow(g, cx, floor);
                        SponsorData.Draw_sponsorChara(g, args_.Sponsor.charaIndex_, cx, floor - hop, 1);
                        break;
                    }
                    case REPORT_DISCOVER_TRACOMBI when args_.Combi != null:
                    {
                        Draw_reportLinks(g, cx, y + 24);
                        int[] cats = args_.Combi.category_ ?? Array.Empty<int>();
                        // Icons stand 18 apart, and the last one's gap of 2 is left out of the
                        // width. Three take 52, so the row starts 26 left of the centre; no
                        // categories draw nothing.
                        int x0 = cx - (cats.Length * 18 - 2) / 2;
                        for (int k = 0; k < cats.Length; k++)
                        {
                            Icons.Draw_icon(g, x0 + k * 18, y + 48, Icons.ICON_CATEGORY, cats[k], null);
                        }
                        break;
                    }
                    case REPORT_TRAINING_SKILL_GET when args_.Player != null:
                        Windows.Draw_shadow(g, cx, floor);
                        CompetitionKit.Draw_memberFigure(g, args_.Player, cx, floor, REPORT_SEB_GLAD, (Form.frame_ % 12) / 6, 1, 0);
                        break;
                }
            }
            finally
            {
                g.PopClip();
            }
            // Balloons are drawn after the clip is taken off, so the picture's frame does not cut
            // them. The sponsor speaks only from mark 4, the member at once.
            if (reportId_ == REPORT_SPONSOR_DISCOVER && args_.Sponsor != null && Form.frame_ >= SPONSOR_DISCOVER_ANIME[4])
            {
                Balloons.Draw_fukidashi2(g, LT(REPORT_HELLO), cx, y + 4, 10);
            }
            else if (reportId_ == REPORT_TRAINING_SKILL_GET && args_.Player != null)
            {
                Balloons.Draw_fukidashi2(g, LT(REPORT_YAY), cx, y + 4, 10);
            }
        }

        // A small bell before the title.
        private static void Draw_reportBell(Graphics g, int cx, int cy)
        {
            g.FillArc(cx - 5, cy - 6, 10, 10, 180, 180, REPORT_MARK_LIGHT);
            Pictures.Fill(g, cx - 5, cy - 1, 10, 4, REPORT_MARK_LIGHT);
            Pictures.Fill(g, cx - 6, cy + 3, 12, 2, REPORT_MARK);
            g.FillArc(cx - 2, cy + 4, 4, 4, 0, 360, REPORT_MARK);
        }

        // A dumbbell lying on the floor.
        private static void Draw_reportDumbbell(Graphics g, int cx, int cy)
        {
            Pictures.Fill(g, cx - 16, cy - 2, 32, 4, REPORT_BELL_LIGHT);
            foreach (int side in new[] { -1, 1 })
            {
                int px = cx + side * 16;
                g.FillRoundRect(px - 5, cy - 11, 10, 22, 3, REPORT_BELL);
                // The small outer plate touches the big plate's outer side: from 9 to 5 left of
                // the left end's centre, and from 5 to 9 right of the right one's.
                g.FillRoundRect(px - (side < 0 ? 9 : -5), cy - 7, 4, 14, 2, REPORT_BELL);
                Pictures.Fill(g, px - 3, cy - 9, 2, 18, REPORT_BELL_LIGHT);
            }
        }

        // The level-up arrow, its two colours switching.
        private static void Draw_reportUpMark(Graphics g, int cx, int cy, int phase)
        {
            int fill = phase == 0 ? REPORT_MARK : REPORT_MARK_LIGHT;
            int edge = phase == 0 ? REPORT_MARK_LIGHT : REPORT_MARK;
            // The larger arrow goes down first and the smaller one over it, which leaves the edge
            // colour showing as an outline.
            g.FillTriangle(cx, cy - 12, cx - 11, cy, cx + 11, cy, edge);
            Pictures.Fill(g, cx - 6, cy, 12, 10, edge);
            g.FillTriangle(cx, cy - 9, cx - 8, cy - 1, cx + 8, cy - 1, fill);
            Pictures.Fill(g, cx - 4, cy - 1, 8, 9, fill);
        }

        // Three linked rings: the trio whose training suits each other.
        private static void Draw_reportLinks(Graphics g, int cx, int cy)
        {
            int[][] at = { new[] { cx, cy - 8 }, new[] { cx - 9, cy + 6 }, new[] { cx + 9, cy + 6 } };
            for (int k = 0; k < at.Length; k++)
            {
                // The remainder joins the last ring back to the first, closing the triangle: 0 to
                // 1, 1 to 2, 2 to 0.
                int[] a = at[k], b = at[(k + 1) % at.Length];
                g.DrawLine(a[0], a[1], b[0], b[1], 2, REPORT_LINK);
            }
            // The rings come after the lines so that their white middles hide the line ends; a
            // disc of 8 inside one of 12 leaves a band 2 wide.
            foreach (int[] a in at)
            {
                g.FillArc(a[0] - 6, a[1] - 6, 12, 12, 0, 360, REPORT_LINK);
                g.FillArc(a[0] - 4, a[1] - 4, 8, 8, 0, 360, AppData.COLOR_WHITE);
            }
        }
    }
}
