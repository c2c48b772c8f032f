/*
 * Paints the training result screen as a function of one count, training_cnt, measured against the
 * thresholds in TRA_ANIME_TIME2; drawing never advances that count. Draw_training_ef3 lays down
 * the window, the court and the combination's strip, then the members over them, then the progress
 * bar and the parameter table. A member's pose passes through the static WindowCharacters.WIN_CHA,
 * written by SetWinCharaTraining and read back at once, so nothing may write to it in between. The
 * figures come from the result, the workI_ entries and the static tables TRA_UPPARAM and
 * TRA_UPPARAM_DISP, which must be filled before a draw.
 */
using System;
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
using static game.rules.core.Texts;

namespace game.screens
{
    // The drawing of the training's result (74): the members training on the court picture with their rises, the
    // progress bar, and the table of the six parameters counting up to their new values.
    public partial class SubForm
    {
        private static readonly int TRA_COMBI_EDGE1 = Graphics.GetColorOfRGB(170, 192, 210);
        private static readonly int TRA_COMBI_EDGE2 = Graphics.GetColorOfRGB(210, 227, 241);
        private static readonly int TRA_COMBI_FILL = Graphics.GetColorOfRGB(248, 248, 248);
        /// <summary>
        /// The rate in the combination's strip blinks between this colour and the red below.
        /// </summary>
        private static readonly int TRA_COMBI_LIT = Graphics.GetColorOfRGB(255, 207, 92);
        private static readonly int TRA_COMBI_RED = Graphics.GetColorOfRGB(255, 0, 0);
        private static readonly int TRA_BAR_BACK = Graphics.GetColorOfRGB(27, 29, 55);
        private static readonly int TRA_BAR_LINE = Graphics.GetColorOfRGB(67, 71, 129);
        private static readonly int TRA_BAR_FILL = Graphics.GetColorOfRGB(255, 153, 59);
        // The court picture behind the members: the floor, its boards, the lines and the wall.
        private static readonly int TRA_WALL = Graphics.GetColorOfRGB(96, 120, 170);
        private static readonly int TRA_WALL_LINE = Graphics.GetColorOfRGB(76, 96, 140);
        private static readonly int TRA_FLOOR = Graphics.GetColorOfRGB(222, 170, 106);
        private static readonly int TRA_FLOOR_BOARD = Graphics.GetColorOfRGB(206, 152, 92);
        private static readonly int TRA_FLOOR_LINE = Graphics.GetColorOfRGB(255, 246, 226);
        private static readonly int TRA_AURA = Graphics.GetColorOfRGB(255, 232, 96);
        private static readonly int TRA_SEAT = Graphics.GetColorOfRGB(70, 150, 96);

        /// <summary>
        /// LT puts its argument in place of &lt;0&gt;: the strengthened parameter's name here, the
        /// bonus value in the text below.
        /// </summary>
        public const string TRAINING_EF3_COMBI_EFF = "<0>効果";
        public const string TRAINING_EF3_COMBI_UP = "<0>%UP";

        /// <summary>The common set's level-up mark over a head (two frames, lit in the second).</summary>
        public const int RESCOM_SEB_EF_LVUP = 53;
        /// <summary>The common set's parameter meter (its frame and the bars cut from it) and the finish mark.</summary>
        public const int RESCOM_IMG_WND_METER = 311, RESCOM_IMG_WND_FINISH = 312;
        /// <summary>How far the skill mark's sprite stands above its point: its top is drawn that much higher.</summary>
        private const int TRA_EXCLAMATION_RISE = 12;
        /// <summary>The room of a parameter's name before the meters.</summary>
        private const int TRA_LABEL_W = 27;

        /// <summary>The number sprites of the table: the value as it was, the value once it changed, the rise.</summary>
        public const int NUMSEB_TRA_VALUE = 16, NUMSEB_TRA_CHANGED = 14;

        /// <summary>The pose of a training member at <paramref name="time"/> by the training's animation mode, into <see cref="WindowCharacters.WIN_CHA"/>.</summary>
        public static void SetWinCharaTraining(int time, int tMode)
        {
            if (tMode != TrainingData.TRAMODE_JUMP_SHOOT)
            {
                // Each case below sets the height itself, so this matters for a mode without a
                // case: it keeps the last sprite and frame but stands on the ground.
                WindowCharacters.WIN_CHA[WindowCharacters.WIN_CHA_Y] = 0;
            }
            // The jumps and the pass repeat every 20 counts. The walking and running cycles use
            // time itself, because 12 and 8 do not divide 20 and their steps would jump at each
            // wrap.
            int t = time % 20;
            switch (tMode)
            {
                case TrainingData.TRAMODE_RUN:
                    // Four frames of three counts each: time 7 gives frame 2, and time 12 starts
                    // again at 0.
                    Set_winCha(1, 0, (time % 12) / 3);
                    break;
                case TrainingData.TRAMODE_DRIBBLE_WALK:
                    Set_winCha(3, 0, (time % 8) / 4);
                    break;
                case TrainingData.TRAMODE_DRIBBLE_RUN:
                    Set_winCha(4, 0, (time % 12) / 3);
                    break;
                case TrainingData.TRAMODE_PASS:
                    Set_winCha(t < 8 ? 0 : 5, 0, 0);
                    break;
                case TrainingData.TRAMODE_JUMP_SHOOT:
                {
                    float v = GameUtil.SetVStop(-10, 7), a = GameUtil.SetAStop(-10, 7);
                    // With n = t - 3 this is v*n + a*n*(n+1)/2, the distance after n steps when
                    // the speed changes before each step. It is 0 at t = 3, the take-off, and
                    // negative while in the air.
                    int y = (int)(v * (t - 3) + a * (t - 3) * (t - 2) / 2);
                    // Positive heights would sink the figure below the floor, so they are cut to
                    // 0. The frame changes at counts 10 and 17 of the 20.
                    Set_winCha(10, y > 0 ? 0 : y, t < 10 ? 1 : t < 17 ? 2 : 0);
                    break;
                }
                case TrainingData.TRAMODE_JUMP_BLOCK:
                    bool up = t >= 6 && t < 14;
                    // In the air for counts 6 to 13. The parabola gives a positive height and y
                    // grows downwards, hence the minus.
                    Set_winCha(up ? 14 : 0, up ? -(int)GameUtil.GetParabolaValue(6, 8, t - 6) : 0, 0);
                    break;
                case TrainingData.TRAMODE_SCREEN:
                    // The pose holds from count 8 to the end of the cycle, but only its first four
                    // counts hop.
                    Set_winCha(t >= 8 ? 15 : 0, t >= 8 && t < 12 ? -(int)GameUtil.GetParabolaValue(3, 4, t - 8) : 0, 0);
                    break;
                case TrainingData.TRAMODE_BEAVER:
                    // Compared with the whole screen's count, not with the start of the training,
                    // so moving the thresholds in TRA_ANIME_TIME2 also shifts where this mode
                    // comes to rest.
                    if (time > 146)
                    {
                        Set_winCha(0, 0, 0);
                    }
                    else
                    {
                        int b = time % 52;
                        // A cycle of 52 counts has four quarters of 13: sprite 17, 22, 17, then 0.
                        // Time 70 gives b = 18 and q = 1, so sprite 22.
                        int q = b / 13;
                        int y = q == 0 || q == 2 ? 2 : 0;
                        // The first four counts of each quarter hop, which covers the change of
                        // sprite; the quarters with sprite 17 otherwise sit 2 lower.
                        if (b % 13 <= 3)
                        {
                            y -= (int)GameUtil.GetParabolaValue(3, 4, b % 13);
                        }
                        Set_winCha(q == 0 || q == 2 ? 17 : q == 1 ? 22 : 0, y, 0);
                    }
                    break;
                case TrainingData.TRAMODE_REST:
                    Set_winCha(22, 0, 0);
                    break;
            }
        }

        private static void Set_winCha(int seb, int y, int frame)
        {
            WindowCharacters.WIN_CHA[WindowCharacters.WIN_CHA_SEB] = seb;
            WindowCharacters.WIN_CHA[WindowCharacters.WIN_CHA_Y] = y;
            WindowCharacters.WIN_CHA[WindowCharacters.WIN_CHA_FRAME] = frame;
        }

        /// <summary>True when the rise of parameter k has been revealed at count t.</summary>
        public static bool Is_trainingRiseShown(int t, int k)
        {
            int[] tt = TRA_ANIME_TIME2;
            if (t >= tt[3])
            {
                return true;
            }
            if (t < tt[2])
            {
                return false;
            }
            // Each parameter has a step of TRA_AT[2] counts after tt[2]. At tt[2] + 2 * TRA_AT[2]
            // parameters 0 and 1 are shown, and 2 follows TRA_AT[1] counts later, when its number
            // over the head has finished sliding in.
            int step = (t - tt[2]) / TRA_AT[2];
            return k < step || (k == step && (t - tt[2]) % TRA_AT[2] >= TRA_AT[1]);
        }

        /// <summary>
        /// Draws one frame of the result, and nothing at all without a result or its work values.
        /// The order of the calls is the order of the layers, so moving one changes what covers
        /// what.
        /// </summary>
        public void Draw_training_ef3(Graphics g)
        {
            TrainingResult? r = trainingResult_;
            if (r == null || workI_ == null)
            {
                return;
            }
            AppData hub = AppData.GetInstance();
            int[] tt = TRA_ANIME_TIME2;
            int t = training_cnt;
            TrainingData tr = r.Training;
            hub.Draw_window(g, 234, 210, 0, LT(TRAINING_EF3_TITLE), 0, true, 0);
            // Drawn before the court, whose lowest rows reach y 118 and so lie over the box's top
            // edge.
            hub.Draw_box(g, 8, 113, 232, 209);
            Draw_trainingCourt(g);
            if (r.Combi != null)
            {
                Draw_trainingCombiStrip(g, r.Combi);
            }

            int uniform = UserData.GetInstance().Get_userTeamData().Get_uniformId();
            // The same rectangle as the court picture, so jumping figures and their marks are cut
            // at its edges.
            g.PushClip(30, 39, 180, 80);
            for (int i = 0; i < TrainingResult.SLOT_NUM; i++)
            {
                PlayerData? p = r.Players[i];
                if (p == null)
                {
                    continue;
                }
                // The slots stand at x 63, 120 and 177; an empty slot leaves its place free.
                int x = 63 + 57 * i;
                // One slot speaks at a time, the one chosen in workI_: the cheer from tt[0] to
                // tt[1], the closing words from tt[8] on.
                bool balloon = i == workI_[WORKI_TRAINING_EF3_FUKIDASHI_INDEX] && ((t >= tt[0] && t < tt[1]) || t >= tt[8]);
                // The flag holds one bit per slot: 5 marks slots 0 and 2.
                bool lvUp = (workI_[WORKI_TRAINING_EF3_LVUPFLAG] & (1 << i)) != 0 && t >= tt[6] && t < tt[7];
                int seb = 0, anime = 0, dy = 0;
                if (t >= tt[2] && t < tt[4])
                {
                    // Read back straight away, since the next slot overwrites the shared pose.
                    // Outside the training and the level-up hop the figure keeps sprite 0, frame 0
                    // and no lift.
                    SetWinCharaTraining(t, tr.tMode_);
                    seb = WindowCharacters.WIN_CHA[WindowCharacters.WIN_CHA_SEB];
                    dy = WindowCharacters.WIN_CHA[WindowCharacters.WIN_CHA_Y];
                    anime = WindowCharacters.WIN_CHA[WindowCharacters.WIN_CHA_FRAME];
                }
                else if (lvUp)
                {
                    seb = WindowCharacters.WIN_CHA_SEB_JUMP;
                    // Six counts down, then six counts lifted by 4.
                    anime = ((t - tt[6]) % 12) / 6;
                    dy = anime == 1 ? -4 : 0;
                }
                if (tr.Is_data_rest())
                {
                    Pictures.Fill(g, x - 14, 93, 28, 6, TRA_SEAT);
                }
                if (r.Is_aura(i))
                {
                    g.SetColor(TRA_AURA);
                    // Drawn before the figure so that it shines behind it, and moved by dy so that
                    // it follows the jumps.
                    g.FillArc(x - 13, 66 + dy, 26, 34, 0, 360);
                }
                Figures.Draw_memberFigure(g, x, 97 + dy, p, uniform, seb, anime, 2, 0);
                // In a rest the stamina meter runs from the start to the end value kept in workI_,
                // between tt[5] and tt[6]; in other trainings it shows the member's present
                // stamina.
                int rate = tr.Is_data_rest()
                    ? GameUtil.RateConvert(t, tt[5], tt[6], workI_[WORKI_TRAINING_EF3_PHYSICAL_START_P1 + i], workI_[WORKI_TRAINING_EF3_PHYSICAL_END_P1 + i], true)
                    : p.Get_townStamina();
                // Keeps the range below from being empty when the maximum is 0.
                int max = Math.Max(1, p.Get_townStaminaMax());
                UserData.Draw_meter(g, x - 18, 103, 0, new[] { GameUtil.RateConvert(rate, 0, max, 0, 100, true) });
                // The place over the head holds one mark. A learned skill comes first, so from
                // tt[5] on it hides that slot's balloon and level-up mark.
                if (t >= tt[5] && tr.Is_skillLearnSuccess(p))
                {
                    // the skill mark the match shows over a player's head, its top hopping from y 51
                    int h = (int)GameUtil.GetParabolaValue(4, 6, t - tt[5]);
                    AppData.DrawSetSeb(g, x, 51 - h + TRA_EXCLAMATION_RISE, hub.resBasketCom_, Player.RESBASKETCOM_EXCLAMATION, 0);
                }
                else if (balloon)
                {
                    // Opens the clip to the whole 240 by 240 screen, as a balloon may reach
                    // outside the court picture; the pop returns to the picture's clip.
                    g.PushClip(0, 0, 240, 240);
                    Balloons.Draw_fukidashi(g, LT(t < tt[8] ? TRAINING_EF3_CHEER : TRAINING_EF3_DONE), x - 1, 57);
                    g.PopClip();
                }
                else if (lvUp)
                {
                    Pictures.DrawSebImg(g, x - 1, 70, hub.resCom_, RESCOM_SEB_EF_LVUP, RESCOM_SEB_EF_LVUP, (frame_ % 20) / 10);
                }
                if (t >= tt[2] && t < tt[3])
                {
                    int w = t - tt[2];
                    int k = w / TRA_AT[2];
                    // The bound keeps k inside the rise table when the steps run past the last
                    // parameter; each step stays blank for its first TRA_AT[0] counts.
                    if (k < TrainingData.PUP_END && w % TRA_AT[2] >= TRA_AT[0])
                    {
                        int v = TrainingData.TRA_UPPARAM_DISP[i][k];
                        // The number slides up by 12. At the start it is drawn at y 68 in a clip
                        // that ends at 70, so it seems to rise out of an edge.
                        int ly = GameUtil.RateConvert(w % TRA_AT[2], TRA_AT[0], TRA_AT[1], 12, 0, true);
                        g.PushClip(x - 44, 54, 80, 16);
                        Meters.Draw_playerStatus_upParam(g, x - 4, 56 + ly, v < 10 ? 7 : 4, v, k, Graphics.ANCHOR_CENTER);
                        g.PopClip();
                    }
                }
            }
            g.PopClip();

            // the progress bar, and the finish once the training has run
            Pictures.Fill(g, 64, 111, 121, 5, AppData.COLOR_WHITE);
            Pictures.Fill(g, 65, 112, 120, 3, TRA_BAR_BACK);
            Pictures.Fill(g, 65, 115, 120, 1, TRA_BAR_LINE);
            // Four high, so the fill covers both the dark back and the line under it. Halfway from
            // tt[2] to tt[3] it is 60 wide.
            Pictures.Fill(g, 65, 112, GameUtil.RateConvert(t, tt[2], tt[3], 0, 120, true), 4, TRA_BAR_FILL);
            if (t >= tt[3])
            {
                Image? finish = Pictures.ImgOf(hub.resCom_, RESCOM_IMG_WND_FINISH);
                if (finish != null)
                {
                    // Centred on x 125, the middle of the bar from 65 to 185.
                    AppData.DrawPiece(g, finish, 125 - finish.GetWidth() / 2, 107, 0, 0, finish.GetWidth(), finish.GetHeight());
                }
            }

            // the parameter table
            for (int k = 0; k < PlayerData.PARAM_MAX; k++)
            {
                int y = 126 + 15 * k;
                Icons.Draw_icon(g, 11, y, Icons.ICON_PLAYER_STATUS, k, null);
                // the parameter's name as text, so that it translates (the caption sprite holds the stamina caption only)
                string name = LT(PlayerData.PARAM_NAME[k]);
                // The name shrinks from size 10 to no less than 7 to fit its room, and the next
                // line moves it down by half the lost height: size 7 gives (10 - 7) / 2 = 1.
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 10, TRA_LABEL_W, 7));
                StyledText.DrawString_colorAndFontSize(g, name, 28, y + 2 + (10 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                for (int i = 0; i < TrainingResult.SLOT_NUM; i++)
                {
                    int x = 99 + 50 * i;
                    // The empty meter is drawn before the member is checked, so a free slot still
                    // shows its column.
                    Pictures.DrawImgPiece(g, x - 43, y, hub.resCom_, RESCOM_IMG_WND_METER, 0, 0, 46, 15);
                    PlayerData? p = r.Players[i];
                    if (p == null)
                    {
                        continue;
                    }
                    // The count starts from the value the member holds now, so a change is visible
                    // only while the new values have not been written to the member.
                    int before = p.Get_physicalParam(k);
                    int v = GameUtil.RateConvert(t, tt[5], tt[6], before, TrainingData.TRA_UPPARAM[i][k], true);
                    // The bar of parameter 0 is cut from row 66 of the meter image, those of 1 to
                    // 5 from rows 16 to 56, ten apart.
                    Pictures.DrawImgPiece(g, x - 42, y + 4, hub.resCom_, RESCOM_IMG_WND_METER, 1, k == 0 ? 66 : 6 + 10 * k, PlayerData.GetPhyParamBarW(v, 45), 9);
                    hub.DrawNumImage(g, v == before ? NUMSEB_TRA_VALUE : NUMSEB_TRA_CHANGED, v, x - 41, y + 5, 0, Graphics.ANCHOR_LEFT);
                    int rise = TrainingData.TRA_UPPARAM_DISP[i][k];
                    // A rise of zero or less prints nothing, not even a sign.
                    if (rise >= 1 && Is_trainingRiseShown(t, k))
                    {
                        hub.DrawNumImage(g, NUMSEB_TRA_CHANGED, rise, x, y + 5, 0, Graphics.ANCHOR_RIGHT);
                        // The sign goes left of the right-aligned digits, counting 5 for each
                        // figure and 5 for itself: a two-figure rise puts it at x - 15.
                        Meters.Draw_sign(g, x - 5 * (AppData.GetFig(rise) + 1), y + 5, rise);
                    }
                }
            }

            // Until the closing words appear a touch counts as the select key; from tt[8] on the
            // dialog command is registered instead, at the lowest priority.
            if (t < tt[8])
            {
                GameView.AddTouch(GameView.ID_KEYPRESS, GameView.VALUE_KEY | GameView.KEYID_SELECT);
            }
            else
            {
                GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
            }
        }

        // The court picture: a wall with its lines over a floor of boards with a white line.
        private static void Draw_trainingCourt(Graphics g)
        {
            // Wall and floor together fill 180 by 80 from (30, 39), which must stay equal to the
            // members' clip.
            Pictures.Fill(g, 30, 39, 180, 30, TRA_WALL);
            for (int x = 30; x < 210; x += 20)
            {
                Pictures.Fill(g, x, 39, 1, 30, TRA_WALL_LINE);
            }
            Pictures.Fill(g, 30, 69, 180, 50, TRA_FLOOR);
            for (int y = 73; y < 119; y += 8)
            {
                Pictures.Fill(g, 30, y, 180, 1, TRA_FLOOR_BOARD);
            }
            Pictures.Fill(g, 30, 100, 180, 2, TRA_FLOOR_LINE);
        }

        // The combination's strip over the picture: its categories, the parameter it strengthens and its blinking rate.
        private void Draw_trainingCombiStrip(Graphics g, TrainingCombiData combi)
        {
            g.SetColor(TRA_COMBI_EDGE1);
            AppData.Outline(g, 36, 34, 168, 19);
            g.SetColor(TRA_COMBI_EDGE2);
            AppData.Outline(g, 37, 35, 166, 17);
            Pictures.Fill(g, 38, 36, 165, 16, TRA_COMBI_FILL);
            for (int j = 0; j < combi.category_.Length; j++)
            {
                Icons.Draw_icon(g, 48 + 16 * j, 37, Icons.ICON_CATEGORY, combi.category_[j], null);
            }
            int root = combi.bonus_[TrainingCombiData.BONUSIDX_ROOT];
            string a = LT(TRAINING_EF3_COMBI_EFF, LT(PlayerData.PARAM_NAME[root]));
            string b = LT(TRAINING_EF3_COMBI_UP, combi.bonus_[TrainingCombiData.BONUSIDX_VALUE]);
            // StringWidth measures in the current font, so the size must be the 12 used for
            // drawing below, and it is restored right after.
            PushFontSize(g, 12);
            // Half the width of both texts with a gap of 6, to centre the pair on x 148. Widths 60
            // and 34 give h = 50: the first runs from 98 to 158, the second from 164 to 198.
            int h = (g.StringWidth(a) + g.StringWidth(b) + 6) / 2;
            BackFontSize(g);
            int c = frame_ % TRAINING_COMBI_ANIME[3];
            // Two flashes per cycle: from entry 0 to entry 1, and from entry 2 to the end of the
            // cycle at entry 3.
            bool lit = (c >= TRAINING_COMBI_ANIME[0] && c < TRAINING_COMBI_ANIME[1]) || c >= TRAINING_COMBI_ANIME[2];
            StyledText.DrawString_colorAndFontSize(g, a, 148 - h, 39, AppData.COLOR_BLUE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, b, 148 + h, 39, lit ? TRA_COMBI_LIT : TRA_COMBI_RED, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
        }
    }
}
