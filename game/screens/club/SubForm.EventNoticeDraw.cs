/*
 * Paints the notices for money received, a club rank-up, a visitor, a victory, an all-star
 * selection and experience for all members. Most take frame_ as their clock and page_ as their
 * stage, while the experience notice follows value1_, the count its update advances. The drawing
 * assigns none of these fields, so repeating a frame gives the same state. Each notice registers
 * its touch after painting and shows the cursor at the limit its update method uses, so the two
 * must change together. Draw_victoryScene paints just the shared scene and leaves text, touch and
 * cursor to its caller.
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
using game.rules.match;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The drawing of the season's event notices (types 133, 135 to 138): a window with the event's picture,
    // its figures and a short text, and the next-page cursor once select would close or turn the page. The
    // whole screen is a touch that acts as select.
    public partial class SubForm
    {
        /// <summary>The event set's pictures of the notices: the association's office, its envelope, the rank-up's light burst and the victory's trophy.</summary>
        public const int RESEVENT_IMG_ASSOCIATION = 7;
        public const int RESEVENT_IMG_ENVELOPE = 31;
        public const int RESEVENT_IMG_LIGHTBURST = 32;
        public const int RESEVENT_IMG_TROPHY = 33;

        public const int RESCOMMON2_SEB_GLITTER = 4;
        public const int ICON_MONEY_FRAME = 6;

        public const string GETMONEY_LINE1 = "ﾊﾞｽｹｯﾄ協会から見舞金";
        /// <summary>
        /// The place &lt;0&gt; takes the first value given to LT when the line is drawn, and the co
        /// tag colours what it encloses, here the amount.
        /// </summary>
        public const string GETMONEY_LINE2 = "<co=0000FF><0></co>Ｇを";
        public const string GETMONEY_LINE3 = "いただきました!!";
        public const string GETMONEY_ENVOY = "がんばってね";
        public const string RANKUP_PAGE0 = "<co=0000FF><0></co>の功績が認められ…";
        public const string RANKUP_LINE1 = "クラブ評価が";
        public const string RANKUP_LINE2 = "ランクアップ!!";
        public const string QMVICTORY_LINE1 = "<co=0000FF><0></co>で";
        public const string QMVICTORY_TOURNAMENT = "優勝しました!!";
        public const string QMVICTORY_MATCH = "勝利しました!!";
        public const string EREP_TITLE = "オールスター選出";
        public const string EREP_LINE1 = "<co=0000FF><0></co>選手が";
        public const string EREP_LINE2 = "<co=0000FF>ｵｰﾙｽﾀｰ</co>に選出されました!";
        public const string EREP_FANS = "ファン";
        public const string GEXP_ALL = "全選手";
        public const string GEXP_GET = "ゲット";
        /// <summary>
        /// Takes two values, the member's name at &lt;0&gt; and the new level at &lt;1&gt;; the
        /// caller passes them in one string with a tab between them.
        /// </summary>
        public const string GEXP_LVUP = "<0>さん Lv<co=0000FF><1></co>になった！";

        /// <summary>
        /// The fourth component, 170 of 255, leaves the scene faintly visible under the flash.
        /// </summary>
        private static readonly int NOTICE_FLASH = Graphics.GetColorOfRGB(255, 255, 255, 170);

        /// <summary>
        /// Touch areas are registered while drawing, so each notice calls this in its own draw
        /// method. Draw_victoryScene does not, and its caller has to.
        /// </summary>
        private static void Notice_touch() => GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));

        // A marked-up line centred on x 120 at y, black unless its markup says otherwise.
        private static void Notice_line(Graphics g, string text, int y)
        {
            // The box runs from 12 to 228, which puts its centre on 120. Callers write y as a line
            // position minus 7.
            TextLayout.Draw(g, text, 12, y, 216, 16, Windows.SC_WINDOW_BLACK, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, false);
        }

        private static string Club_name()
        {
            // The name in the save comes first. A missing save, an array too short, or a null or
            // empty entry falls back to the user's team, and a team without a name gives an empty
            // string.
            string?[]? strs = AppData.GetInstance().save_?.strs;
            string name = strs != null && strs.Length > AppData.SAVES_NAME ? strs[AppData.SAVES_NAME] ?? "" : "";
            return name.Length > 0 ? name : UserData.GetInstance().Get_userTeamData().name_ ?? "";
        }

        // ---- money received (133) ----------------------------------------------------------------------

        public void Draw_eventGetMoney(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? ev = hub.resEvent_;
            int f = frame_;
            hub.Draw_window(g, 222, 181, 0, LT(EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 14, 132, 226, 195);
            Pictures.DrawImgWhole(g, 30, 56, ev, RESEVENT_IMG_ASSOCIATION);
            // The figures hold their first frame until 60, when the text is fully open, and only
            // then begin to move; the envoy's pose and balloon change at the same frame.
            WindowCharacters.Draw_miniPresidentAndHisho(g, 85, 63, 132, f < 60 ? 0 : f - 60, 1, 1, 0);
            Pictures.DrawImgWhole(g, 107, 77, ev, RESEVENT_IMG_ENVELOPE);
            Icons.Draw_icon(g, 114, 83, Icons.ICON_SPNEGO, ICON_MONEY_FRAME, null);
            // The glitter plays once, in frames 68 to 79, with each of its four pictures kept for
            // 3 frames: 68 to 70 show picture 0 and 77 to 79 show picture 3.
            if (f >= 68 && f < 80)
            {
                Pictures.DrawSebImg(g, 123, 92, hub.resCommon2_, RESCOMMON2_SEB_GLITTER, RESCOMMON2_SEB_GLITTER, Mod(f - 68, 12) / 3);
            }
            Windows.Draw_shadow(g, 177, 127);
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_ASSOCIATION, f < 60 ? WindowCharacters.WINDOWCHARA_SEB_TATI : WindowCharacters.WINDOWCHARA_SEB_GOOD, 2, f < 60 ? 0 : f - 60, 177, 127);
            if (f >= 60)
            {
                Balloons.Draw_fukidashi(g, LT(GETMONEY_ENVOY), 177, 87);
            }

            int band = GameUtil.RateConvert(f, 5, 60, 0, 48, true);
            if (band > 0)
            {
                string amount = AppData.CommaSeparate(value2_);
                g.ClipRect(0, 150, 240, band, true);
                try
                {
                    if (En())
                    {
                        // The English lines are joined into one block that can wrap within 183 by
                        // 44, whereas the other layout places each line at a fixed height.
                        string text = LT(GETMONEY_LINE1) + "<br>" + LT(GETMONEY_LINE2, amount) + " " + LT(GETMONEY_LINE3, amount);
                        TextLayout.Draw(g, text, 30, 150, 183, 44, AppData.COLOR_BLACK, 2, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
                    }
                    else
                    {
                        Notice_line(g, LT(GETMONEY_LINE1), 151 - 7);
                        Notice_line(g, LT(GETMONEY_LINE2, amount), 167 - 7);
                        Notice_line(g, LT(GETMONEY_LINE3, amount), 183 - 7);
                    }
                }
                finally
                {
                    // The band's clip must end here even if a text call throws, or the cursor and
                    // later drawing would be cut to it.
                    g.PopClip();
                }
            }
            Notice_touch();
            // This is the limit Update_eventGetMoney passes to SkipOrClose, so the cursor appears
            // just when a select would close the notice. Its own animation starts from 0 there.
            if (f >= MONEY_NOTICE_END)
            {
                BottomMessages.Draw_btmCursor(g, 216, 199, f - MONEY_NOTICE_END);
            }
        }

        // ---- the club's rank-up (136) --------------------------------------------------------------------

        /// <summary>The rank the rank-up notice shows: the one before on the first page (at least 0), the new one on the second.</summary>
        public int Get_rankUpShown()
        {
            UserData u = UserData.GetInstance();
            // The rank comes from the team's present strength, and the earlier one is taken as one
            // below it. With rank index 3 the first page shows 2 and the second 3; with 0 both
            // show 0.
            int r = u.Get_userTeamRankIndex(u.Get_userTeamData().warPotential_);
            return page_ == 0 ? Math.Max(r - 1, 0) : r;
        }

        public void Draw_eventRankUp(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? ev = hub.resEvent_;
            int f = frame_;
            int end = CLUBRANKUP_ANIME[CLUBRANKUP_ANIME.Length - 1];
            hub.Draw_window(g, 222, 170, 0, LT(EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 15, 128, 224, 191);
            Pictures.DrawImgWhole(g, 30, 56, ev, RESEVENT_IMG_GLAD);
            // Keeps the turning burst inside the scene picture, which it would otherwise overrun
            // as it grows.
            g.ClipRect(30, 56, 180, 80, true);
            try
            {
                Image? burst = Pictures.ImgOf(ev, RESEVENT_IMG_LIGHTBURST);
                if (page_ == 1 && burst != null)
                {
                    // The burst grows from a tenth to full size in the first 20 frames of the
                    // second page, and its angle keeps advancing by 2 with each frame after that.
                    float scale = GameUtil.RateConvert((float)f, 0f, 20f, 0.1f, 1.0f, true);
                    g.PushMatrix(new Matrix().PostScale(scale, scale).PostRotate(2 * f));
                    // Moves the origin to the middle of the clipped scene, 30 + 90 and 56 + 40.
                    // The burst is then drawn from minus half its size, so it grows and turns
                    // about its own centre.
                    g.BeginLocalCoordination(120, 96);
                    try
                    {
                        AppData.DrawPiece(g, burst, -burst.GetWidth() / 2, -burst.GetHeight() / 2, 0, 0, burst.GetWidth(), burst.GetHeight());
                    }
                    finally
                    {
                        // Undone in the reverse order of the set-up, and inside finally, so that
                        // the rank mark is drawn in normal coordinates.
                        g.EndLocalCoordination();
                        g.PopMatrix();
                    }
                }
                Draw_event_backMini(g, 85, 60);
                int r = Get_rankUpShown();
                int hop = page_ == 1 ? (int)GameUtil.GetParabolaValue(6, 8, f) : 0;
                Draw_matchRank(g, 103, 76 - hop);
                // Rank indexes start at 0 and the number shown at 1, so index 2 reads 3. It uses
                // the same hop as the mark behind it, which keeps the two together.
                hub.DrawNumImage(g, 4, r + 1, 131, 77 - hop, 0, Graphics.ANCHOR_CENTER);
                Draw_fitText(g, LT(UserData.GetInstance().GetTeamRankName(r)), 120, Jp() ? 97 : 98, Windows.SC_WINDOW_BLACK, Jp() ? 12 : 10, 7, 60, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            finally
            {
                g.PopClip();
            }
            for (int i = 0; i < 2; i++)
            {
                int x = i == 0 ? 59 : 180;
                // The jump is taken from y for the figure but not for the shadow, so the shadow
                // stays on the ground. On the first page both figures stand still.
                int jump = page_ == 1 ? WindowCharacters.GetJumpH(f, 5) : 0;
                Windows.Draw_shadow(g, x, 129);
                WindowCharacters.Draw_windowCharaFrame(g, i == 0 ? WindowCharacters.WINDOWCHARAID_PRESIDENT : WindowCharacters.WINDOWCHARAID_HISHOKO, WindowCharacters.WINDOWCHARA_SEB_GLAD_FRONT, i == 0 ? 1 : 2, jump > 0 ? 1 : 0, x, 129 - jump, 0);
            }
            if (page_ == 0)
            {
                Notice_line(g, LT(RANKUP_PAGE0, Club_name()), 163 - 7);
            }
            else
            {
                Notice_line(g, LT(RANKUP_LINE1), 155 - 7);
                Notice_line(g, LT(RANKUP_LINE2), 175 - 7);
            }
            Notice_touch();
            // The same end as in Update_eventRankUp, on both pages: before it a select jumps to
            // this frame, from it on a select turns the page or closes.
            if (f >= end)
            {
                BottomMessages.Draw_btmCursor(g, 213, 193, f - end);
            }
        }

        // ---- a quest match or tournament won (137) -------------------------------------------------------

        /// <summary>The x of member <paramref name="i"/> of <paramref name="n"/> in the victory's row: 45 to 190, a single member at 45.</summary>
        public static int Get_victoryMemberX(int i, int n) => n <= 1 ? 45 : GameUtil.RateConvert(i, 0, n - 1, 45, 190, true);

        /// <summary>The members the victory notice shows: the first 14.</summary>
        public static int Get_victoryMemberCount() => Math.Min(14, UserData.GetInstance().memberPlayerDataList_.Size());

        public const string REPORT_WINDOW_TITLE = "来客";
        public const string REPORT_LINE = "お客さんがやってきました";

        /// <summary>
        /// The visitor's notice: a window titled "来客" over the glad scene, the club's president and secretary
        /// turning to the gate as a visitor walks in over the first frames, and the line under them.
        /// </summary>
        public void Draw_representationReport(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int f = frame_;
            hub.Draw_window(g, 222, 181, 0, LT(REPORT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 14, 130, 226, 193);
            Pictures.DrawImgWhole(g, 30, 56, hub.resEvent_, RESEVENT_IMG_GLAD);
            WindowCharacters.Draw_miniPresidentAndHisho(g, 85, 63, 129, 0, 1, 1, 0);
            // The visitor covers 40 pixels in 20 frames, 2 for each: x is 210 at frame 0, 190 at
            // frame 10 and 170 on arrival.
            int x = GameUtil.RateConvert(f, 0, SIMPLE_NOTICE_END, 210, 170, true);
            Player.Draw_shadow(g, x, 129, false, false, 0);
            // While walking, the step picture changes every 4 frames. On arrival it stays at 0 and
            // the face turns glad.
            Player.Draw_subWindow_guest(g, x, 129, 0, 0, f < SIMPLE_NOTICE_END ? Mod(f / 4, 2) : 0, 2, f >= SIMPLE_NOTICE_END ? Player.GAMEFLAG_FACE_GLAD_MOUTH : 0, -1, -1);
            Notice_line(g, LT(REPORT_LINE), 162 - 7);
            Notice_touch();
            if (f >= SIMPLE_NOTICE_END)
            {
                BottomMessages.Draw_btmCursor(g, 216, 195, f - SIMPLE_NOTICE_END);
            }
        }

        /// <summary>
        /// The victory scene of a notice window: the window and its text box, the glad backdrop, the trophy with
        /// its glint sweeping across (its strip at <paramref name="glintY"/>) and the members hopping in front.
        /// </summary>
        public void Draw_victoryScene(Graphics g, int f, int glintY)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? ev = hub.resEvent_;
            hub.Draw_window(g, 222, 181, 0, LT(EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 14, 130, 226, 193);
            Pictures.DrawImgWhole(g, 30, 56, ev, RESEVENT_IMG_GLAD);

            Image? trophy = Pictures.ImgOf(ev, RESEVENT_IMG_TROPHY);
            // The rest of the scene does not depend on the trophy, so a missing picture drops the
            // trophy and its glint alone.
            if (trophy != null)
            {
                int tw = trophy.GetWidth();
                AppData.DrawPiece(g, trophy, 100, 56, 0, 0, tw, trophy.GetHeight());
                // The glint repeats every 56 frames, and the offset of 25 lets the first sweep
                // begin at frame 25, where a reaches 50. The sweep takes the last frames of the
                // cycle, 50 to 55.
                int a = (f + 25) % 56;
                // The strip is widest, 6 pixels, at a = 53 in the middle of the sweep and narrows
                // to 2 at a distance of 3 or more.
                int w = GameUtil.RateConvert(Math.Abs(53 - a), 3, 0, 2, 6, true);
                int left = GameUtil.RateConvert(a - 50, 0, 5, 1, tw - 1, true) - w / 2;
                // Keeps the strip within the picture, since it also serves as the source position.
                // The inner Max matters for a picture narrower than the strip: Math.Clamp throws
                // when its upper bound is below its lower one.
                left = Math.Clamp(left, 0, Math.Max(tw - w, 0));
                g.PushRenderMode();
                // Additive drawing of the trophy's own pixels over themselves brightens the strip
                // and follows the trophy's outline. The mode is pushed before and popped after, so
                // the members are drawn normally.
                g.SetRenderMode(Graphics.OP_ADD, 128, 255);
                AppData.DrawPiece(g, trophy, 100 + left, glintY, left, 0, Math.Min(w, tw), trophy.GetHeight());
                g.PopRenderMode();
            }

            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            // The count is limited by the size of the member list, so members.Get below stays
            // within it, and an empty list draws nobody.
            int n = Get_victoryMemberCount();
            // A cycle of 32 frames: the members hop together for the first 16 and stand for the
            // other 16.
            int t = f % 32;
            int lift = t < 16 ? (int)GameUtil.GetParabolaValue(8, 16, t) : 0;
            for (int i = 0; i < n; i++)
            {
                // The row is spread over a fixed width, so the gaps shrink as members join: two
                // stand at 45 and 190, while 14 stand about 11 pixels apart.
                int x = Get_victoryMemberX(i, n);
                Player.Draw_shadow(g, x, 129, false, false, 0);
                Draw_memberFigure(g, members.Get(i), x, 129 - lift, SEB_WINDOW_FIGURE, t < 16 ? 1 : 0, 1, Player.GAMEFLAG_FACE_GLAD);
            }
        }

        public void Draw_event_questMatchVictory(Graphics g)
        {
            int f = frame_;
            Draw_victoryScene(g, f, 55);

            // Without match data the name is empty and Get_victoryLine returns the text for a
            // plain match.
            string name = qmData_?.name_ ?? "";
            Notice_line(g, LT(QMVICTORY_LINE1, LT(name)), 155 - 7);
            // In English the second line holds just the name; in other languages it holds the
            // result, with the name in the line above.
            Notice_line(g, En() ? LT(name) : LT(Get_victoryLine()), 175 - 7);
            Notice_touch();
            if (f >= SIMPLE_NOTICE_END)
            {
                BottomMessages.Draw_btmCursor(g, 216, 195, f - SIMPLE_NOTICE_END);
            }
        }

        /// <summary>"優勝しました!!" for a tournament, "勝利しました!!" for a plain quest match.</summary>
        public string Get_victoryLine() => qmData_ != null && qmData_.Is_tournamentMatch() ? QMVICTORY_TOURNAMENT : QMVICTORY_MATCH;

        // ---- the all-star selection (135) ----------------------------------------------------------------

        public void Draw_eventRepresentationPlayer(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? ev = hub.resEvent_;
            int f = frame_;
            hub.Draw_window(g, 228, 176, 0, LT(EREP_TITLE), 0, false, 0);
            hub.Draw_box(g, 11, 125, 229, 192);
            Pictures.DrawImgWhole(g, 30, 45, ev, RESEVENT_IMG_GLAD);
            if (page_ == 1)
            {
                // The picture is fetched again for its size: the confetti gets the scene's area
                // less a border of one pixel on each side.
                Image? scene = Pictures.ImgOf(ev, RESEVENT_IMG_GLAD);
                if (scene != null)
                {
                    Draw_eventWindow_confetti(g, 31, 46, scene.GetWidth() - 2, scene.GetHeight() - 2, f);
                }
            }
            if (playerData_ != null)
            {
                // The member stands still on the first page and jumps with a glad face on the
                // second. The lift also selects the figure's picture, 1 in the air and 0 on the
                // ground.
                int lift = page_ == 1 ? WindowCharacters.GetJumpH(f, 6) : 0;
                Player.Draw_shadow(g, 120, 118, false, false, 0);
                Draw_memberFigure(g, playerData_, 120, 118 - lift, SEB_WINDOW_FIGURE, lift > 0 ? 1 : 0, 1, page_ == 1 ? Player.GAMEFLAG_FACE_GLAD : 0);
            }
            // Painted after the member, so the flash covers the whole stage and not just its
            // background.
            if (Is_allStarFlash(f))
            {
                Pictures.Fill(g, 30, 45, 180, 79, NOTICE_FLASH);
            }

            int end;
            if (page_ == 0)
            {
                // Each page has its own waiting frame, 40 here and 53 on the second page, matching
                // the last marks that Update_eventRepresentationPlayer reads.
                end = EREP_PLAYER_P0_ANIME[2];
                int h = GameUtil.RateConvert(f, EREP_PLAYER_P0_ANIME[0], EREP_PLAYER_P0_ANIME[1], 0, 36, true);
                if (h > 0)
                {
                    g.ClipRect(0, 151 - 7, 240, h, true);
                    try
                    {
                        Notice_line(g, LT(EREP_LINE1, playerData_?.Get_fullName() ?? ""), 151 - 7);
                        Notice_line(g, LT(EREP_LINE2), 169 - 7);
                    }
                    finally
                    {
                        g.PopClip();
                    }
                }
            }
            else
            {
                end = EREP_PLAYER_ANIME[4];
                int gain = Get_allStarFanGain();
                // The club's fans are read live and are still the old number here, because the
                // award is made by the select that closes the notice. Awarding earlier would count
                // the gain twice on screen.
                int before = UserData.GetInstance().Get_fanParam(UserData.FANPARAMID_FAN);
                // With value1_ at 1000 the gain is 100, so a club with 500 fans shows 500 up to
                // frame 28, 550 at frame 38 and 600 from frame 48.
                int shown = GameUtil.RateConvert(f, EREP_PLAYER_ANIME[2], EREP_PLAYER_ANIME[3], before, before + gain, true);
                Icons.Draw_icon(g, 50, 152, Icons.ICON_AUDIENCE01, 0, null);
                StyledText.DrawString_colorAndFontSize(g, LT(EREP_FANS), 72, 153, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                hub.Draw_count4(g, 190, 156, shown, 7, Graphics.ANCHOR_RIGHT);
                if (f >= EREP_PLAYER_ANIME[0])
                {
                    // The gain hops once between frames 10 and 18 and then rests at y 136, before
                    // the fans start counting at 28.
                    int hop = f < EREP_PLAYER_ANIME[1] ? (int)GameUtil.GetParabolaValue(6, EREP_PLAYER_ANIME[1] - EREP_PLAYER_ANIME[0], f - EREP_PLAYER_ANIME[0]) : 0;
                    StyledText.DrawString_colorAndFontSize(g, "+" + gain.ToString(CultureInfo.InvariantCulture), 190, 136 - hop, AppData.COLOR_BLUE, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                }
            }
            Notice_touch();
            if (f >= end)
            {
                BottomMessages.Draw_btmCursor(g, 220, 194, f - end);
            }
        }

        // The white flash over the stage: two short flashes as the second page opens.
        private bool Is_allStarFlash(int f) => page_ == 1 && (f == 1 || f == 2 || f == 5 || f == 6);

        // ---- experience for all (138) --------------------------------------------------------------------

        /// <summary>The x of member <paramref name="i"/> in the walk at the count's frame: waiting in line, walking in, done and walking off.</summary>
        public int Get_expMemberX(int i)
        {
            int slot = GEXP_ONE_TIME[GEOT_P2_EXP];
            int k = Get_expTurn();
            // The frames spent in the current turn, from 0 to 32. At 33 the next member's turn
            // begins with t back at 0.
            int t = value1_ - slot * k;
            // The line moves up 16 pixels, one place, in the first 5 frames of each turn, while
            // the member in front walks in.
            int walk = GameUtil.RateConvert(t, GEXP_ONE_TIME[GEOT_P0_WAIT], GEXP_ONE_TIME[GEOT_P1_MOVE], 0, 16, true);
            if (i == k)
            {
                // The member of the turn walks from 85 to 120 in those 5 frames and stays there
                // while its experience counts.
                return GameUtil.RateConvert(t, GEXP_ONE_TIME[GEOT_P0_WAIT], GEXP_ONE_TIME[GEOT_P1_MOVE], GETP_POS[0], GETP_POS[1], true);
            }
            if (i < k)
            {
                int since = value1_ - slot * (i + 1);
                // A finished member starts at 120 + 4 * 33 = 252 and moves 4 further with each
                // step of the count.
                return GETP_POS[1] + 4 * Math.Max(since, 0) + 4 * slot;
            }
            // The next in line stands at 69 and reaches 85 as the walk ends, exactly where its own
            // turn starts. The others follow 16 pixels apart, so nobody jumps when the turn
            // changes.
            return GETP_POS[0] - 16 * (i - k) + walk;
        }

        public void Draw_eventGetExpAll(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? ev = hub.resEvent_;
            hub.Draw_window(g, 222, 170, 0, LT(EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 15, 128, 224, 191);
            Pictures.DrawImgWhole(g, 30, 56, ev, RESEVENT_IMG_GLAD);
            int n = ExpMemberCount();
            int slot = GEXP_ONE_TIME[GEOT_P2_EXP];
            int k = Get_expTurn();
            int t = value1_ - slot * k;
            // playerData_ is the last member who gained a level in the count, and its temp_anime
            // runs down from 60. The president, the balloon and the text line all follow this one
            // flag.
            bool celebrating = playerData_ != null && playerData_.temp_anime > 0;

            g.ClipRect(31, 57, 178, 78, true);
            try
            {
                // Runs from the back of the line to the front, so a member nearer the front is
                // painted over the one behind.
                for (int i = n - 1; i >= 0; i--)
                {
                    PlayerData p = ExpMember(i);
                    int x = Get_expMemberX(i);
                    // The members outside the scene's clip are skipped before any drawing, which
                    // matters for a long line.
                    if (x < 10 || x > 230)
                    {
                        continue;
                    }
                    bool glad = p.temp_anime > 0;
                    // temp_anime counts down, so 60 minus it gives the jump a clock that starts at
                    // 0.
                    int lift = glad ? WindowCharacters.GetJumpH(60 - p.temp_anime, 5) : 0;
                    Player.Draw_shadow(g, x, 129, false, false, 0);
                    Draw_memberFigure(g, p, x, 129 - lift, SEB_WINDOW_FIGURE, lift > 0 ? 1 : 0, 1, glad ? Player.GAMEFLAG_FACE_GLAD : 0);
                    // The meter appears once the member has walked in, at the frame from which
                    // experience is counted. It rises with the member's jump.
                    if (i == k && t >= GEXP_ONE_TIME[GEOT_P1_MOVE])
                    {
                        bool max = p.temp_lv >= PlayerData.LV_MAX;
                        // Shows the temporary level and experience, which run ahead of the
                        // member's real values until Finish_eventGetExpAll applies the gain.
                        Meters.Draw_expMeter(g, x - 19, 129 - 42 - lift, p.temp_exp, PlayerData.Get_nextLvUpExp(p.temp_lv), max);
                    }
                }
            }
            finally
            {
                g.PopClip();
            }
            Windows.Draw_shadow(g, 179, 114);
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESIDENT, celebrating ? WindowCharacters.WINDOWCHARA_SEB_CHEER : WindowCharacters.WINDOWCHARA_SEB_TATI, 2, celebrating ? frame_ : 0, 179, 114);
            // The balloon shows for the first half of the celebration, while temp_anime is 60 to
            // 31; the cheering goes on without it.
            if (celebrating && playerData_!.temp_anime > 30)
            {
                // value3_ was drawn at random when the level was gained, so the same words stay up
                // for the whole balloon.
                Balloons.Draw_fukidashi(g, LT(ALLEXPGET_SV_MSG[Mod(value3_, ALLEXPGET_SV_MSG.Length)]), 179, 74);
            }

            if (celebrating)
            {
                // Uses the temporary level, because the member's real one does not change until
                // the notice closes.
                Notice_line(g, LT(GEXP_LVUP, playerData_!.Get_fullName() + "\t" + playerData_.temp_lv.ToString(CultureInfo.InvariantCulture)), 160 - 7);
            }
            else
            {
                string all = LT(GEXP_ALL), get = LT(GEXP_GET);
                StyledText.DrawString_colorAndFontSize(g, all, 112, 153, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                Icons.Draw_icon(g, 116, 154, Icons.ICON_PLAYER_STATUS, 0, null);
                hub.DrawNumImage(g, 13, value2_, 134, 155, 0, Graphics.ANCHOR_LEFT);
                // The last word is placed after the number, at 8 pixels for each digit and a gap
                // of 4: an amount of 50 puts it at 134 + 16 + 4 = 154.
                StyledText.DrawString_colorAndFontSize(g, get, 134 + 8 * value2_.ToString(CultureInfo.InvariantCulture).Length + 4, 153, AppData.COLOR_BLUE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
            Notice_touch();
            // All turns are over, which is the condition under which the update lets a select
            // finish the notice. With no members it holds from the start.
            if (k >= n)
            {
                BottomMessages.Draw_btmCursor(g, 213, 193, frame_);
            }
        }
    }
}
