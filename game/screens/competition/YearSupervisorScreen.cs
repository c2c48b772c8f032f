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
using game.rules.match;
using game.view;
using game.screens.club;
using static game.rules.core.Texts;
using static game.screens.competition.CompetitionKit;

using static game.screens.competition.YearBest5Screen;

namespace game.screens.competition
{
    // The supervisor's evaluation (type 131): four scores from the year's counters (matches, league, fans
    // gained, fans' support) counted up one after another, their total turned into a rank from F to S, and a
    // prize of money and coins by rank. It shows the evaluation the rules booked as they opened it
    // (UserData.yearEvaluation_: the year stored in the club's yearly records, its events, its prize notices
    // queued after it and last year's total replaced); opened without one, it shows the year's counters as
    // they stand and books nothing.
    public sealed class YearSupervisorScreen : SubScreen
    {
        /// <summary>The year's four scores (matches, league, fans gained, fans' support) and their total.</summary>
        public readonly int[] scores_ = new int[5];

        /// <summary>The state (0 the stage, 1 the counting, 2 the result) and the steps in it.</summary>
        public int state_, stateCount_;

        /// <summary>The score being counted (4 once the four are shown) and the steps in it.</summary>
        public int phase_, phaseCount_;

        /// <summary>The shown value of each of the four scores while they count up.</summary>
        public readonly int[] shown_ = new int[4];

        /// <summary>True when this year's total is at least last year's.</summary>
        public bool scoreUp_;

        /// <summary>The evaluation shown.</summary>
        private YearEvaluation eva_ = null!;

        /// <summary>The evaluation shown: the one booked, or the year's counters as they stand.</summary>
        public YearEvaluation Evaluation => eva_;

        public YearSupervisorScreen(SubForm form) : base(form)
        {
        }

        /// <summary>The length of each state in steps; -1 lasts until its work is done.</summary>
        public static readonly int[] YEAREVA_ANIME = { 15, -1, 15 };

        /// <summary>The rank thresholds (the club's rule, UserData.YEAREVA_RANK_DATA).</summary>
        public static readonly int[] YEAREVA_RANK_DATA = UserData.YEAREVA_RANK_DATA;

        /// <summary>The prize of each rank F to S: money, and coins (none for F) (the club's rule, UserData.YEAREVA_PRIZE).</summary>
        public static readonly int[][] YEAREVA_PRIZE = UserData.YEAREVA_PRIZE;

        /// <summary>The prize kinds of the object-get notice: money and the coins (the third research-point kind).</summary>
        public const int ANIME_GETOBJEVENT_PRIZETYPE_MONEY = 5;
        public const int ANIME_GETOBJEVENT_PRIZETYPE_RP_SHOPPING = 20;

        public const int EVENT_YEAREVA = UserData.EVENT_YEAREVA;
        public const int EVENT_YEAREVA_RANK0 = UserData.EVENT_YEAREVA_RANK0;

        public const string YEAREVA_HEADING = "<0>の年間評価";
        public const string YEAREVA_LAST = "前回";
        public const string YEAREVA_THRILL = "どきどき";
        public static readonly string[] YEAREVA_LABELS = { "勝敗", "ﾘｰｸﾞ", "ﾌｧﾝ増加", "ﾌｧﾝの応援", "合計" };
        public const string YEAREVA_RECORD = "<0>戦  <1>勝 <2>敗";
        public const string YEAREVA_FANS = "+<0>人";
        public const string YEAREVA_POINTS = "<0>点";

        /// <summary>The stage (a cut of 224 x 74) and the rank board: pictures of the common set.</summary>
        public const int RESCOM_IMG_EVA_STAGE = 309;
        public const int RESCOM_IMG_RANK_BOARD = 310;

        private static readonly int EVA_BLUE = Graphics.GetColorOfRGB(71, 131, 245);
        private static readonly int EVA_FRAME = Graphics.GetColorOfRGB(102, 137, 229);
        private static readonly int EVA_BLOCK = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int EVA_RULE = Graphics.GetColorOfRGB(195, 219, 255);

        // ---- scores ---------------------------------------------------------------------------------

        /// <summary>The rank of a total: 0 (F) to 6 (S) (the club's rule).</summary>
        public static int Get_yearEvaRank(int score) => UserData.Get_yearEvaRank(score);

        public override bool Init()
        {
            UserData u = UserData.GetInstance();
            eva_ = u.yearEvaluation_ ?? u.Get_yearEvaluation();
            Array.Copy(eva_.Scores, scores_, 5);
            scoreUp_ = eva_.ScoreUp;
            WindowCharacters.Set_cheerIds(Form.cheerIds_, false);
            return true;
        }

        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            bool held = canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON;
            int steps = state_ == 1 && held ? 2 : 1;
            for (int s = 0; s < steps; s++)
            {
                stateCount_++;
                if (state_ == 1)
                {
                    Step_yearEvaCount();
                    continue;
                }
                if (s > 0)
                {
                    continue;
                }
                bool key = canvas.CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU);
                if (!key || stateCount_ < YEAREVA_ANIME[state_])
                {
                    continue;
                }
                if (state_ == 0)
                {
                    state_ = 1;
                    stateCount_ = 0;
                    phase_ = 0;
                    phaseCount_ = 0;
                }
                else
                {
                    // the end: what follows it (its talks, its prize notices) was queued by the rules
                    Form.Pop();
                    return true;
                }
            }
            return true;
        }

        // One step of the counting: the shown value of the current score grows by a fiftieth of it (at least 1)
        // up to the score, then the next score; after the four, a sparkle at the sixth step and state 2 at the eighteenth.
        private void Step_yearEvaCount()
        {
            int p = phase_;
            phaseCount_++;
            if (p < 4)
            {
                int score = scores_[p];
                int shown = Math.Min(shown_[p] + Math.Max(score / 50, 1), score);
                shown_[p] = shown;
                if (shown >= score)
                {
                    phase_ = p + 1;
                    phaseCount_ = 0;
                }
                return;
            }
            if (phaseCount_ == 6)
            {
                SubForm.AddEffectAnime(AppData.EFID_KIRAN3, 120, 80, 0, 0);
                AppData.GetInstance().PlaySe(4);
            }
            if (phaseCount_ >= 18)
            {
                state_ = 2;
                stateCount_ = 0;
            }
        }

        /// <summary>The prize notices' data of a rank, in the order they are shown (the club's rule).</summary>
        public static int[][] Get_yearEvaPrizes(int rank) => UserData.Get_yearEvaPrizes(rank);

        // ---- drawing --------------------------------------------------------------------------------

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            int state = state_, count = stateCount_;
            Draw_backPatternScreen(Form, g, 1);
            hub.Draw_window(g, 234, 231, 0, LT(BEST5_TITLE), 0, true, 0);
            hub.Draw_box(g, 8, 110, 232, 212);
            string club = hub.save_?.strs?[AppData.SAVES_NAME] ?? "";
            Draw_fitText(g, LT(YEAREVA_HEADING, club), 120, 28, Windows.SC_WINDOW_BLUE, 12, 7, 212, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            g.SetColor(EVA_FRAME);
            g.DrawRect(7, 43, 225, 75);
            Image? stage = Pictures.ImgOf(hub.resCom_, RESCOM_IMG_EVA_STAGE);
            if (stage != null)
            {
                AppData.DrawPiece(g, stage, 8, 44, 0, 0, Math.Min(224, stage.GetWidth()), Math.Min(74, stage.GetHeight()));
            }

            bool up = scoreUp_;
            PlayerData? captain = u.GetCaptainData();
            if (captain != null)
            {
                bool cheer = state == 2;
                Draw_memberFigure(g, captain, 28, 101, cheer ? SEB_FIGURE_CHEER : 0, cheer ? (count / 6) % 2 : 0, 1, cheer && up ? Player.GAMEFLAG_FACE_GLAD : 0);
            }
            int pose = state == 2 ? WindowCharacters.WINDOWCHARA_SEB_APPLAUSE : WindowCharacters.WINDOWCHARA_SEB_WALK;
            int cnt = state == 2 ? count : 0;
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, pose, 1, cnt, 48, 101);
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESIDENT, pose, 1, cnt, 68, 101);
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_ASSOCIATION, state == 2 ? WindowCharacters.WINDOWCHARA_SEB_GOOD : WindowCharacters.WINDOWCHARA_SEB_WALK, 0, cnt, 172, 101);
            int cheerPose = state == 2 ? (up ? WindowCharacters.WINDOWCHARA_SEB_CHEER : WindowCharacters.WINDOWCHARA_SEB_ASSIST) : WindowCharacters.WINDOWCHARA_SEB_TATI;
            WindowCharacters.Draw_cheer2(g, 192, 101, Form.cheerIds_[0], 2, cheerPose, (count / 6) % 2);
            WindowCharacters.Draw_cheer2(g, 212, 101, Form.cheerIds_[1], 2, cheerPose, (count / 6 + 1) % 2);
            if (state < 2)
            {
                Balloons.Draw_fukidashi(g, LT(YEAREVA_THRILL), 48, 62);
            }

            // The rank board.
            Pictures.DrawImgWhole(g, 86, 47, hub.resCom_, RESCOM_IMG_RANK_BOARD);
            YearEvaluation eva = eva_;
            int old = eva.LastTotal;
            bool counted = state == 1 && phase_ >= 4;
            if (state == 0 || (state == 1 && !counted))
            {
                StyledText.DrawString_colorAndFontSize(g, LT(YEAREVA_LAST), 120, 50, Windows.SC_WINDOW_GRAY, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                if (old < 0)
                {
                    hub.DrawNumFrame(g, 4, 15, 110, 70);
                    hub.DrawNumFrame(g, 4, 15, 122, 70);
                }
                else
                {
                    Draw_rankLetter(g, Get_yearEvaRank(old), 120, 78, 0);
                }
            }
            else
            {
                int hop = counted ? -(int)GameUtil.GetParabolaValue(6f, 6, Math.Min(phaseCount_, 6)) : 0;
                Draw_rankLetter(g, Get_yearEvaRank(scores_[4]), 120, 78, hop);
            }

            // The score table, in the box as it is drawn (the kit drops it half the match screen's top band).
            int boxTop = 110 + ScreenAreas.MATCH_VIEW_Y / 2, boxBottom = 212 + ScreenAreas.MATCH_VIEW_Y / 2;
            string[] facts =
            {
                LT(YEAREVA_RECORD, (eva.Wins + eva.Losses) + "\t" + eva.Wins + "\t" + eva.Losses),
                UserData.Get_yearLeagueResultStr(eva.LeagueId, eva.Order),
                LT(YEAREVA_FANS, AppData.CommaSeparate(eva.Fans)),
                "+" + eva.Support.ToString(CultureInfo.InvariantCulture),
            };
            string[][] lines = new string[4][];
            for (int k = 0; k < 4; k++)
            {
                lines[k] = Get_yearEvaFactLines(g, facts[k], Get_yearEvaFactWidth(g, LT(YEAREVA_LABELS[k])));
            }
            int[] rows = Get_yearEvaRowTops(lines[1].Length);
            // the light block behind the points: the whole column inside the box, the total's row included
            Pictures.Fill(g, YEAREVA_BLOCK_X, boxTop + 2, YEAREVA_BLOCK_W, boxBottom - boxTop - 4, EVA_BLOCK);
            int sum = 0;
            for (int k = 0; k < 5; k++)
            {
                int y = rows[k];
                int height = k < 4 ? YEAREVA_LINE_H * lines[k].Length : YEAREVA_LINE_H;
                if (k < 4)
                {
                    Pictures.Fill(g, 12, y + height + (lines[k].Length > 1 ? YEAREVA_TALL_RULE_GAP : YEAREVA_RULE_GAP), 216, 1, EVA_RULE);
                }
                else
                {
                    Pictures.Fill(g, 12, y - 4, 216, 1, EVA_BLUE);
                    Pictures.Fill(g, 12, y - 2, 216, 1, EVA_BLUE);
                }
                StyledText.DrawString_colorAndFontSize(g, LT(YEAREVA_LABELS[k]), YEAREVA_LABEL_X, y, AppData.COLOR_BLACK, YEAREVA_FONT, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                int value;
                if (k < 4)
                {
                    int size = Get_yearEvaFactSize(g, lines[k], Get_yearEvaFactWidth(g, LT(YEAREVA_LABELS[k])));
                    for (int l = 0; l < lines[k].Length; l++)
                    {
                        StyledText.DrawString_colorAndFontSize(g, lines[k][l], YEAREVA_FACT_RIGHT, y + YEAREVA_LINE_H * l + (YEAREVA_FONT - size) / 2, Windows.SC_WINDOW_BLUE, size,
                            Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                    }
                    value = state == 0 ? 0 : shown_[k];
                    if (state == 2)
                    {
                        value = scores_[k];
                    }
                    sum += value;
                }
                else
                {
                    value = sum;
                }
                StyledText.DrawString_colorAndFontSize(g, LT(YEAREVA_POINTS, value), 224, y + (height - YEAREVA_LINE_H) / 2, AppData.COLOR_BLACK, YEAREVA_FONT,
                    Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            }
            if (state != 1 && count >= YEAREVA_ANIME[state])
            {
                BottomMessages.Draw_btmCursor(g, 224, 225, count - YEAREVA_ANIME[state]);
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        /// <summary>The table's font size, the height of one of its lines and the gap under a line to its rule.</summary>
        public const int YEAREVA_FONT = 11, YEAREVA_LINE_H = 11, YEAREVA_RULE_GAP = 4;
        /// <summary>The gap under a fact in two lines to its rule.</summary>
        public const int YEAREVA_TALL_RULE_GAP = 2;
        /// <summary>The right edge of the facts, and the light block behind the points.</summary>
        public const int YEAREVA_FACT_RIGHT = 146, YEAREVA_BLOCK_X = 150, YEAREVA_BLOCK_W = 78;
        /// <summary>The left edge of the table's labels.</summary>
        public const int YEAREVA_LABEL_X = 14;

        /// <summary>
        /// The tops of the table's five lines: from 125, 18 apart, the total 5 lower under its double rule. A
        /// fact in two lines (a long league's name) makes its row taller by a line less the two rows its rule
        /// stands closer under it, and the rows then stand 17 apart, so that the total's line still ends clear
        /// of the box's bottom frame.
        /// </summary>
        public static int[] Get_yearEvaRowTops(int leagueLines)
        {
            int extra = leagueLines > 1 ? YEAREVA_LINE_H - (YEAREVA_RULE_GAP - YEAREVA_TALL_RULE_GAP) : 0;
            int pitch = extra > 0 ? 17 : 18;
            int[] tops = new int[5];
            int y = 125;
            for (int k = 0; k < 5; k++)
            {
                tops[k] = y + (k == 4 ? 5 : 0);
                y += pitch + (k == 1 ? extra : 0);
            }
            return tops;
        }

        // The room a fact has: from just right of its label to the facts' right edge.
        private static int Get_yearEvaFactWidth(Graphics g, string label) => YEAREVA_FACT_RIGHT - YEAREVA_LABEL_X - StyledText.Get_strLen(g, label, YEAREVA_FONT) - 6;

        /// <summary>
        /// A fact in the lines it takes: one when it fits its room at the table's size, else two, broken at the
        /// last space that lets the first line fit beside the label and the second under it (whose room reaches
        /// from the label's left), so that the fact keeps the table's size instead of shrinking to a smaller
        /// font: a long league's name over its place.
        /// </summary>
        public static string[] Get_yearEvaFactLines(Graphics g, string fact, int width)
        {
            if (StyledText.Get_strLen(g, fact, YEAREVA_FONT) < width)
            {
                return new[] { fact };
            }
            int under = YEAREVA_FACT_RIGHT - YEAREVA_LABEL_X;
            for (int i = fact.LastIndexOf(' '); i > 0; i = fact.LastIndexOf(' ', i - 1))
            {
                string first = fact.Substring(0, i).TrimEnd(), second = fact.Substring(i + 1).TrimStart();
                if (first.Length > 0 && second.Length > 0 && StyledText.Get_strLen(g, first, YEAREVA_FONT) < width
                    && StyledText.Get_strLen(g, second, YEAREVA_FONT) < under)
                {
                    return new[] { first, second };
                }
            }
            int space = fact.IndexOf(' ');
            return space > 0 ? new[] { fact.Substring(0, space), fact.Substring(space + 1).TrimStart() } : new[] { fact };
        }

        // The size the fact's lines are drawn at: the table's, or the largest down to 7 at which each fits its room.
        private static int Get_yearEvaFactSize(Graphics g, string[] lines, int width)
        {
            int size = YEAREVA_FONT;
            for (int l = 0; l < lines.Length; l++)
            {
                int room = l == 0 ? width : YEAREVA_FACT_RIGHT - YEAREVA_LABEL_X;
                size = Math.Min(size, Math.Max(7, StyledText.Get_strFitLen_fontSize(g, lines[l], YEAREVA_FONT, room, 7)));
            }
            return size;
        }

        // A rank letter F to S at double size, centred on (x, y) and lifted by <hop>: the rank badges run best first.
        private static void Draw_rankLetter(Graphics g, int rank, int x, int y, int hop)
        {
            int frame = 6 - Math.Clamp(rank, 0, 6);
            Pictures.DrawImgPieceScaled(g, x - 14, y - 14 + hop, 28, 28, AppData.GetInstance().resCom_, Icons.RESCOM_IMG_RANK, 14 * frame, 9, 14, 14);
        }
    }
}
