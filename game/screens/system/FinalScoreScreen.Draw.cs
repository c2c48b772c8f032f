using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.view;
using game.screens.competition;
using static game.rules.core.Texts;

namespace game.screens.system
{
    // The final score's drawing: the title band, the best score so far, the five categories with their
    // values and the points counted so far, the total, and five cheering fans below (they jump once the
    // result stands). A touch anywhere is select (held while the points count).
    public sealed partial class FinalScoreScreen
    {
        public const string CLEARPOINT_TITLE = "ｸﾘｱﾎﾟｲﾝﾄ発表";
        public const string CLEARPOINT_HIGHSCORE = "ﾊｲｽｺｱ";
        public const string CLEARPOINT_HIGHSCORE_EN = "ﾊｲｽｺｱ  :";
        public const string CLEARPOINT_HIGHSCORE_VALUE = "<co=F64000><0></co>点";
        public const string CLEARPOINT_POINT_UNIT = "点";
        public const string CLEARPOINT_ANNOUNCE = "ｸﾘｱﾎﾟｲﾝﾄの発表です!";
        /// <summary>
        /// The middle of the announcement's balloon: its body right under the bar below the total's row, in front of
        /// the box's foot, its tail on the middle fan who says it; no row of the box under it.
        /// </summary>
        public const int CLEARPOINT_ANNOUNCE_Y = CLEARPOINT_BAR_Y + 2 + 9 + 1;
        /// <summary>
        /// Where the fans stand: low enough under the box that the announcement's balloon passes over their hair
        /// and not their faces, and that their jumps stay clear of the box; their shadows 4 pixels higher.
        /// </summary>
        public const int CLEARPOINT_FANS_Y = 221;
        /// <summary>The width of a digit of the points' number pictures.</summary>
        public const int CLEARPOINT_DIGIT_W = 8;
        /// <summary>The number sprite of the points.</summary>
        public const int CLEARPOINT_DIGITS = 3;
        /// <summary>The top of the bar under the total's row.</summary>
        public const int CLEARPOINT_BAR_Y = 169;
        /// <summary>The height of a row's line of text (size 12), which the points' 11-pixel digits fill from its second pixel.</summary>
        public const int CLEARPOINT_LINE_H = 12;

        /// <summary>The rows' captions: the five categories and the total.</summary>
        public static readonly string[] CLEARPOINT_CAPTION = { "所持金", "ﾁｰﾑ評価", "ｸﾗﾌﾞの歴史", "ﾘｰｸﾞ制覇率", "累計観客数", "合計" };

        /// <summary>The five categories' values with their units (a language puts its unit where it goes).</summary>
        public static readonly string[] CLEARPOINT_UNIT = { "<0>G", "<0>", "<0>pt", "<0>%", "<0>人" };

        private static readonly int CP_BAND_GOLD = Graphics.GetColorOfRGB(248, 208, 6);
        private static readonly int CP_BAND_NAVY = Graphics.GetColorOfRGB(13, 29, 70);
        private static readonly int CP_HIGHSCORE = Graphics.GetColorOfRGB(17, 113, 242);
        private static readonly int CP_PANEL = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int CP_LINE = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int CP_BAR = Graphics.GetColorOfRGB(71, 131, 245);

        /// <summary>The high score's caption: "ﾊｲｽｺｱ" in Japanese; elsewhere the translation of "ﾊｲｽｺｱ  :" cut before its colon.</summary>
        public static string Get_clearPointHighScoreCaption()
        {
            if (Texts.Jp())
            {
                return CLEARPOINT_HIGHSCORE;
            }
            return CaptionOf(LT(CLEARPOINT_HIGHSCORE_EN));
        }

        private static string CaptionOf(string translated)
        {
            int colon = translated.IndexOf(':');
            return (colon >= 0 ? translated.Substring(0, colon) : translated).TrimEnd();
        }

        // The high score's caption cut from its translation, and the translation it was cut from: cut again only
        // when the language gives another.
        private string? caption_, captionFrom_;

        /// <summary>The high score's caption as drawn (<see cref="Get_clearPointHighScoreCaption"/>), cut once for each language.</summary>
        public string Get_highScoreCaption()
        {
            if (Texts.Jp())
            {
                return CLEARPOINT_HIGHSCORE;
            }
            string t = LT(CLEARPOINT_HIGHSCORE_EN);
            if (caption_ == null || !ReferenceEquals(t, captionFrom_))
            {
                (caption_, captionFrom_) = (CaptionOf(t), t);
            }
            return caption_;
        }

        // The best score's text and each category's value with its unit as last joined, and what they were joined
        // from (the template of the language shown and the number): the page is drawn every frame, its texts joined
        // again only when the number counts on or the language changes.
        private readonly JoinedText highScoreText_ = new JoinedText();
        private readonly JoinedText[] valueTexts_ = NewJoinedTexts(UserData.CPOINT_MAX);

        private static JoinedText[] NewJoinedTexts(int n)
        {
            var texts = new JoinedText[n];
            for (int i = 0; i < n; i++) texts[i] = new JoinedText();
            return texts;
        }

        /// <summary>The best score's text as drawn: joined again only when the score shown or the language changes.</summary>
        public string Get_highScoreText()
        {
            string template = LT(CLEARPOINT_HIGHSCORE_VALUE);
            return highScoreText_.Holds(template, shownHighScore_) ? highScoreText_.Text
                : highScoreText_.Keep(LT(CLEARPOINT_HIGHSCORE_VALUE, Texts.Comma(shownHighScore_)), template, shownHighScore_);
        }

        /// <summary>Category <paramref name="k"/>'s value with its unit as drawn: joined again only when the value or the language changes.</summary>
        public string Get_valueText(int k)
        {
            string template = LT(CLEARPOINT_UNIT[k]);
            long value = UserData.GetInstance().clear_point[k][0];
            JoinedText kept = valueTexts_[k];
            return kept.Holds(template, value) ? kept.Text : kept.Keep(LT(CLEARPOINT_UNIT[k], Texts.Comma(value)), template, value);
        }

        // The rows of the separators between the categories.
        private static readonly int[] CP_LINE_ROWS = { 80, 98, 116, 134 };

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int state = state_, sc = stateCount_;
            int gw = Form.GameW, x0 = (240 - gw) / 2;

            // the title band, the top of the page's rows (a window of its own, for the club screen under it)
            hub.Note_windowRows(g, ROWS_PAGE[0], ROWS_PAGE[1]);
            Pictures.Fill(g, x0, 17, gw, 23, CP_BAND_GOLD);
            Pictures.Fill(g, x0, 18, gw, 21, CP_BAND_NAVY);
            string title = LT(CLEARPOINT_TITLE);
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, title, 12, 112, 7));
            StyledText.DrawString_colorAndFontSize(g, title, 120, 22, AppData.COLOR_WHITE, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            g.PushFont(size);
            int tw = Math.Min(g.StringWidth(title), 112);
            g.PopFont();
            Windows.Draw_flowerDecoration(g, 120 - tw / 2 - 30, 19, 0, 0);
            Windows.Draw_flowerDecoration(g, 120 + tw / 2 + 10, 19, 0, 1);

            // the background across the game's width (tiled from the screen's corner, so that a wide screen has
            // it left of the middle too) and the box
            g.PushClip(x0, 40, gw, 183);
            try
            {
                CompetitionKit.Draw_backPatternScreen(Form, g, 0);
            }
            finally
            {
                g.PopClip();
            }
            hub.Draw_box(g, 14, 51, 227, 168);

            // the best score
            StyledText.DrawString_colorAndFontSize(g, Get_highScoreCaption(), 19, 48, CP_HIGHSCORE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            TextLayout.Draw(g, Get_highScoreText(), 100, 48, 122, 14, CP_HIGHSCORE, 0,
                Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP, false);

            // the panel of points, the separators, the bar under the total
            Pictures.Fill(g, 159, 63, 66, 89, CP_PANEL);
            foreach (int y in CP_LINE_ROWS)
            {
                Pictures.Fill(g, 16, y, 209, 1, CP_LINE);
            }
            Pictures.Fill(g, 16, CLEARPOINT_BAR_Y, 209, 2, CP_BAR);

            for (int j = 0; j < 6; j++)
            {
                // the total's row stands on the bar: its line of text and its points end where the bar begins
                int y = j < 5 ? 66 + 18 * j : CLEARPOINT_BAR_Y - CLEARPOINT_LINE_H;
                string caption = LT(CLEARPOINT_CAPTION[j]);
                CompetitionKit.Draw_fitText(g, caption, 20, y, AppData.COLOR_BLACK, 12, 7, 70, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                if (j < 5)
                {
                    string value = Get_valueText(j);
                    CompetitionKit.Draw_fitText(g, value, 153, y, Windows.SC_WINDOW_BLUE, 12, 7, 58, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
                string unit = LT(CLEARPOINT_POINT_UNIT);
                StyledText.DrawString_colorAndFontSize(g, unit, 223, y, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                g.PushFont(12);
                int uw = g.StringWidth(unit);
                g.PopFont();
                int shown = j < 5 ? shownPoints_[j] : shownSum_;
                // a word unit (English "pts") keeps a space's width from the digits
                int gap = Texts.Jp() ? 0 : 2;
                hub.DrawNumImage(g, CLEARPOINT_DIGITS, shown, 222 - uw - gap, y + 1, 0, Graphics.ANCHOR_RIGHT);
            }

            // the cheering fans
            for (int i = 0; i < 5; i++)
            {
                int x = 60 + 30 * i;
                int lift = 0, pose = WindowCharacters.WINDOWCHARA_SEB_CHEER, anime = (Form.frame_ / 4 + i) % 2;
                if (state == CLEARPOINT_STATE_RESULT)
                {
                    int t = Form.frame_ % 32;
                    if (t >= 5 && t <= 16)
                    {
                        lift = (int)GameUtil.GetParabolaValue(6, 12, t - 5);
                        pose = WindowCharacters.WINDOWCHARA_SEB_GLAD_FRONT;
                        anime = 1;
                    }
                }
                Windows.Draw_shadow(g, x, CLEARPOINT_FANS_Y - 4);
                WindowCharacters.Draw_cheer2(g, x, CLEARPOINT_FANS_Y - lift, i, i < 2 ? 1 : i > 2 ? 2 : 1, pose, anime);
            }
            if (state == CLEARPOINT_STATE_INTRO && sc >= 10)
            {
                // the fans stand right under the box: the balloon comes in front of the box's foot under the total's
                // bar, over the fans' heads, so that it hides none of the rows it announces
                Balloons.Draw_fukidashiInRoom(g, LT(CLEARPOINT_ANNOUNCE), 118, CLEARPOINT_ANNOUNCE_Y, 20, 220);
            }

            if (state == CLEARPOINT_STATE_COUNT)
            {
                GameView.AddTouch(g, GameView.ID_KEYPRESS, x0, 0, gw, Form.GameH, GameView.KEYID_SELECT);
            }
            else
            {
                GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
                if (sc >= CLEARPOINT_ANIME[Math.Min(state, 2)])
                {
                    BottomMessages.Draw_btmCursor(g, 218, 173, sc - 15);
                }
            }
        }
    }
}
