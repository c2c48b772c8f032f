/*
 * Paints the flow of a match from GameManager's state, step counters and lists, turning them into
 * positions, frames and alpha values without changing the match itself. Draw takes one banner path
 * per call, chosen by state_, gameTime_ and stateCnt_. Draw_slideMsg first measures the whole
 * stack, lets Get_slideMsgTop look for a place off the rings, then draws row by row, each with a
 * clipped portrait. The scores and the camera button are separate entry points. Ring positions
 * pass through static arrays that are overwritten on each call, so they must be used before the
 * next one.
 */
using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;
using static game.rules.core.Texts;

namespace game.render
{
    // The overlays of the match screen that belong to the flow of play: the interface sparkles, the period
    // banners and fades, the banner messages sliding in at the left edge, the two scores with their scroll,
    // and the camera-mode button with its caption.
    public static class MatchDisplay
    {
        private static AppData Hub => AppData.GetInstance();
        public static readonly int COLOR_BANNER_BAND = Graphics.GetColorOfRGB(78, 137, 255, 194);

        public static readonly int COLOR_CAMERA_CAPTION = Graphics.GetColorOfRGB(23, 48, 144);

        // What the camera button hands its system button, automatic and manual, made once: the handlers only read it.
        private static readonly object?[][] CAMERA_BUTTON_OBJS =
        {
            new object?[] { SystemButtons.SYSTEMBUTTON_MATCH_CAMERA, GameManager.RESBASKETCOM_CAMERA_BUTTON, GameManager.RESBASKETCOM_CAMERA_BUTTON, 0 },
            new object?[] { SystemButtons.SYSTEMBUTTON_MATCH_CAMERA, GameManager.RESBASKETCOM_CAMERA_BUTTON, GameManager.RESBASKETCOM_CAMERA_BUTTON, 1 },
        };

        private static int ScreenWidth => GameView.GetInstance().GetGameWidth();

        private static int ScreenHeight => GameView.GetInstance().GetGameHeight();

        /// <summary>How far the drawn goal reaches around its ring's view point: the board above, the net below.</summary>
        public static readonly int[] SLIDEMSG_RINGBOX = { -22, -34, 44, 52 };

        /// <summary>
        /// Result buffer of Get_ringViewPos, handed out without a copy: a caller that keeps it sees
        /// the values change at the next call.
        /// </summary>
        private static readonly int[][] ringViewPos_ = { new int[2], new int[2] };

        /// <summary>
        /// Holds one ring's unscaled camera position between the conversion and the zoom step.
        /// </summary>
        private static readonly int[] ringView_tmp = new int[2];

        extension(GameManager self)
        {
            /// <summary>The sparkles that have started.</summary>
            public void Draw_uiEffect(Graphics g)
            {
                AppData hub = Hub;
                for (int i = 0; i < self.uiEffectList_.Size(); i++)
                {
                    int[] e = self.uiEffectList_.ElementAt(i);
                    // A negative counter in e[1] marks an entry still waiting to start, and
                    // entries with another effect id in e[0] are not drawn here.
                    if (e[1] < 0 || e[0] != AppData.EFID_WIN_KIRAN_EFF_SE)
                    {
                        continue;
                    }
                    // e[3] and e[4] are the position. The frame runs 0 to 3 in a loop of 12 steps,
                    // three steps each: counter 17 gives 5 / 3 = 1.
                    hub.DrawSeb(g, e[3], e[4], DataDraw.SebOf(hub.resCommon2_, GameManager.RESCOMMON2_KIRAN), Player.ImageOf(hub.resCommon2_, GameManager.RESCOMMON2_IMG_KIRAN), (e[1] % 12) / 3);
                }
            }

            /// <summary>The interface effects, then the end-of-period banner and fade, or the jump-ball and throw-in banners and fade-in.</summary>
            public void Draw(Graphics g)
            {
                // Comes before the state checks because those return early; placed later, the
                // sparkles would vanish in the states without a banner.
                self.Draw_uiEffect(g);
                AppData hub = Hub;
                int W = ScreenWidth, H = ScreenHeight;
                // Once the period's time is used up in these two states, this branch ends the
                // call, so the opening banners below cannot appear over the closing one.
                if ((self.state_ == GameManager.STATE_MAIN || self.state_ == GameManager.STATE_TIMEUP) && self.gameTime_ >= self.Get_endTimeFrame())
                {
                    Image? img = Player.ImageOf(hub.resBasketCom_, self.halfTime_ ? GameManager.RESBASKETCOM_IMG_END_MATCH : GameManager.RESBASKETCOM_IMG_END_FIRSTHALF);
                    if (img != null)
                    {
                        // Y is the lower edge of the ribbon, not its middle: an image 60 high is
                        // drawn 30 high from Y - 30 to Y. A buzzer-beater shot moves it up by 27
                        // pixels.
                        int Y = self.Check_gameFlag(GameManager.GAMEFLAG_BUZZERBEAT_SHOOT) ? 101 : 128;
                        hub.DrawImage_halfSize(g, W / 2 - img.GetWidth() / 4, Y - img.GetHeight() / 2, img);
                        Draw_ribbonWord(g, self.halfTime_ ? "試合終了" : "前半終了", W / 2, Y - img.GetHeight() / 2, img);
                    }
                    // The screen darkens only when the second half or overtime has run out; at the
                    // end of the first half the banner stands without a fade.
                    if (self.state_ == GameManager.STATE_TIMEUP && (self.halfTime_ || self.Is_overTime()))
                    {
                        // Steps since the wait after time-up ended; while it is negative the
                        // picture stays bright.
                        int d = self.stateCnt_ - GameManager.WAIT_TIMEUP[0];
                        if (d >= 0)
                        {
                            // Black goes from alpha 0 at d = 0 to 180 at d = 6, so the court still
                            // shows through beneath it.
                            g.SetColor(Graphics.GetColorOfRGB(0, 0, 0, GameUtil.RateConvert(d, 0, 6, 0, 180, true)));
                            g.FillRect(0, 0, W, H);
                        }
                    }
                    return;
                }
                // The step at which the opening sequence starts: a throw-in first waits
                // WAIT_THROWIN[0] steps, a jump ball starts at once, and in other states there is
                // nothing more to draw.
                int s;
                if (self.state_ == GameManager.STATE_BASKET_THROWIN)
                {
                    s = GameManager.WAIT_THROWIN[0];
                }
                else if (self.state_ == GameManager.STATE_BASKET_JUMPBALL)
                {
                    s = 0;
                }
                else
                {
                    return;
                }
                int dd = self.stateCnt_ - s;
                bool opening = self.Check_gameFlag(GameManager.GAMEFLAG_SECONDHALF_THROWIN);
                // The fade-in runs from full black at dd = 0 to clear at dd = 6. The throw-in that
                // opens the second half skips it but still gets its banner below.
                if (dd >= 0 && !opening)
                {
                    g.SetColor(Graphics.GetColorOfRGB(0, 0, 0, GameUtil.RateConvert(dd, 0, 6, 255, 0, true)));
                    g.FillRect(0, 0, W, H);
                }
                // The banner shows for 30 steps, dd 7 to 36 inclusive, so it begins just after the
                // fade-in has ended.
                if (dd < 7 || dd > 36)
                {
                    return;
                }
                // The throw-in that opens the second half names the period, as a jump ball does,
                // instead of showing the throw-in ribbon.
                if (self.state_ == GameManager.STATE_BASKET_JUMPBALL || opening)
                {
                    // Overtime is tested before halfTime_, so that the overtime ribbon wins when
                    // both are true.
                    int id = self.Is_overTime() ? GameManager.RESBASKETCOM_IMG_OVERTIME : self.halfTime_ ? GameManager.RESBASKETCOM_IMG_SECONDHALF : GameManager.RESBASKETCOM_IMG_FIRSTHALF;
                    Image? img = Player.ImageOf(hub.resBasketCom_, id);
                    g.SetColor(COLOR_BANNER_BAND);
                    g.FillRect(0, 100, W, 13);
                    if (img != null)
                    {
                        // The ribbon's middle travels from a quarter of the image width beyond the
                        // right edge, where the half-size ribbon is just out of sight, at dd = 6
                        // to the screen's middle at dd = 14. The word uses the same cx, so the two
                        // move together.
                        int cx = GameUtil.RateConvert(dd, 6, 14, W + img.GetWidth() / 4, W / 2, true);
                        hub.DrawImage_halfSize(g, cx - img.GetWidth() / 4, 128 - img.GetHeight() / 2, img);
                        Draw_ribbonWord(g, self.Is_overTime() ? "延長戦" : self.halfTime_ ? "後半" : "前半", cx, 128 - img.GetHeight() / 2, img);
                    }
                    return;
                }
                Image? throwIn = Player.ImageOf(hub.resBasketCom_, GameManager.RESBASKETCOM_IMG_THROWIN);
                if (throwIn != null)
                {
                    hub.DrawImage_halfSize(g, W / 2 - throwIn.GetWidth() / 4, 128 - throwIn.GetHeight() / 2, throwIn);
                    Draw_ribbonWord(g, "スローイン", W / 2, 128 - throwIn.GetHeight() / 2, throwIn);
                }
            }

            /// <summary>
            /// The word of a period ribbon, translated, on the ribbon drawn at half size with its top at
            /// <paramref name="top"/> and its middle at <paramref name="cx"/> (the pictures carry no text, so
            /// that the words follow the language).
            /// </summary>
            private static void Draw_ribbonWord(Graphics g, string word, int cx, int top, Image ribbon)
            {
                string text = LT(word);
                int h = ribbon.GetHeight() / 2;
                // The word may take the ribbon's drawn width less 34 pixels; longer translations
                // shrink from size 12 towards 7.
                int size = StyledText.Get_strFitLen_fontSize(g, text, 12, ribbon.GetWidth() / 2 - 34, 7);
                // Centres the text in the ribbon's height less 3: a ribbon drawn 30 high with size
                // 12 puts the text (30 - 3 - 12) / 2 = 7 below the top.
                StyledText.DrawStringBold_colorAndFontSize(g, text, cx + 4, top + (h - 3 - size) / 2, AppData.COLOR_WHITE, Graphics.GetColorOfRGB(20, 24, 48), size,
                    Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }

            /// <summary>The banner frame's width (frame 0 of its sheet).</summary>
            public static int Get_slideMsgWidth()
            {
                Seb? frame = DataDraw.SebOf(Hub.resBasketCom_, GameManager.RESBASKETCOM_SLIDEMSG);
                // Element 2 of the bounding rectangle is the width; a missing sheet counts as 0,
                // and callers go on with that.
                return frame != null ? frame.GetBoundingRect(0)[2] : 0;
            }

            /// <summary>The banners, oldest on top, stacked down the left edge below the top bar.</summary>
            public void Draw_slideMsg(Graphics g)
            {
                int w = Get_slideMsgWidth();
                GameView view = GameView.GetInstance();
                venmar.type.Padding safe = view.GetBezellessSafeArea();
                int left = safe.Left;
                // The full height is summed before any row is drawn, because the choice of the top
                // depends on it. Row heights depend on each banner's step, so the sum can change
                // from one call to the next.
                int stack = 0;
                for (int i = 0; i < self.slideMsgList_.Size(); i++)
                {
                    object[] e = self.slideMsgList_.ElementAt(i);
                    stack += GameManager.Get_slideMsgRowHeight((int)e[0], (int)e[1]);
                }
                int bottom = view.GetGameHeight() - safe.Bottom - ScreenAreas.MATCH_BTMPLAYERS_BACK_H;
                int y = Get_slideMsgTop(ScreenAreas.MATCH_VIEW_Y + 23, bottom, left, w, stack, Get_ringViewPos());
                for (int i = 0; i < self.slideMsgList_.Size(); i++)
                {
                    object[] e = self.slideMsgList_.ElementAt(i);
                    int id = (int)e[0], c = (int)e[1];
                    // The banner's own step decides how far it has slid, so rows of one stack can
                    // be at different offsets while sharing the same left inset.
                    self.Draw_slideMsgRow(g, e, id, c, left + GameManager.Get_slideMsgOffset(id, c, w), y, w);
                    // Advances by the same height function that built the sum, which keeps the
                    // last row inside the space tested against the rings.
                    y += GameManager.Get_slideMsgRowHeight(id, c);
                }
            }

            /// <summary>
            /// The top of the banner stack (stackH pixels of rows, each row's frame and portrait reaching 19 above
            /// and 20 below its line): under the top bar at the left, as the banners always stood; but while that
            /// would cover a ring on the screen (a basket was just scored there, or play is at that goal), above
            /// the player buttons (<paramref name="bottom"/>) instead, when the ring is free there.
            /// </summary>
            public static int Get_slideMsgTop(int top, int bottom, int left, int w, int stackH, int[][] rings)
            {
                // Leaves 2 pixels above the bottom and counts the stack as at least 20 high: with
                // bottom at 200, a stack of 30 starts at 168 and a stack of 10 at 178.
                int low = bottom - 2 - Math.Max(stackH, 20);
                // The top place is kept when the stack is empty, when no ring is covered there, or
                // when the lower place would cover a ring too; moving is only worth it if it frees
                // the view.
                if (stackH <= 0 || !Covers(left, top, w, stackH, rings) || Covers(left, low, w, stackH, rings))
                {
                    return top;
                }
                return low;
            }

            // Tests whether the banner area overlaps the goal box of at least one ring. The area
            // reaches 10 pixels past the frame's width and 19 above y. The comparisons are strict,
            // so edges that merely touch do not count.
            private static bool Covers(int left, int y, int w, int stackH, int[][] rings)
            {
                int[] b = SLIDEMSG_RINGBOX;
                foreach (int[] r in rings)
                {
                    if (r[0] + b[0] < left + w + 10 && r[0] + b[0] + b[2] > left && r[1] + b[1] < y + Math.Max(stackH, 20) && r[1] + b[1] + b[3] > y - 19)
                    {
                        return true;
                    }
                }
                return false;
            }

            // Where the two rings stand in the view, at the match screen's zoom (shared arrays).
            private static int[][] Get_ringViewPos()
            {
                IMatchScene? screen = Hub.matchScene_;
                // Zoom is a percentage; without a match scene, or with a zoom of 0 or less,
                // positions are left unscaled.
                float s = screen != null && screen.Zoom > 0 ? screen.Zoom / 100f : 1f;
                int cx = Camera.DRAW_CENTER_X, cy = Camera.DRAW_VIEW_Y + Camera.DRAW_VIEW_H - Camera.DRAW_CENTER_Y;
                for (int i = 0; i < 2; i++)
                {
                    Camera.ConvertGlobalToCamera(Map.RING_POS[i], ringView_tmp);
                    // Scales the distance from the view's centre, not the position itself: with a
                    // centre of 120, a ring at 160 and zoom 150, the result is 120 + 40 * 1.5 =
                    // 180.
                    ringViewPos_[i][0] = (int)(cx + (ringView_tmp[0] - cx) * s);
                    ringViewPos_[i][1] = (int)(cy + (ringView_tmp[1] - cy) * s);
                }
                return ringViewPos_;
            }

            // A banner entry holds its id in slot 0, its step in slot 1 and its arguments from
            // slot 3 on. An index past the end gives null, so entries may be of different lengths.
            private static object? Arg(object[] e, int i) => 3 + i < e.Length ? e[3 + i] : null;

            // A missing argument and one that is not an int both read as 0, so 0 cannot be told
            // from absent.
            private static int IntArg(object[] e, int i) => Arg(e, i) is int v ? v : 0;

            // One banner row at (X, Y): frame, portrait, position mark, text and mark.
            private void Draw_slideMsgRow(Graphics g, object[] e, int id, int c, int X, int Y, int w)
            {
                AppData hub = Hub;
                // The side number compared with argument 2 below is 0 in the first half and 1 in
                // the second.
                int userSide = self.halfTime_ ? 1 : 0;
                // Ids up to SLIDEMSG_ID_AURA carry a side in argument 2; later ones count as the
                // user's unless they are the two referee notices. The test compares id numbers, so
                // renumbering the ids would change which banners read a side.
                bool userBanner = id <= GameManager.SLIDEMSG_ID_AURA ? IntArg(e, 2) == userSide : id != GameManager.SLIDEMSG_ID_IS_3PSHOOT && id != GameManager.SLIDEMSG_ID_PRIPARE_CHANGE;
                // Frame 2 is for the referee notices, 0 for the user's banners and 1 for the other
                // side's.
                int frame = id == GameManager.SLIDEMSG_ID_IS_3PSHOOT || id == GameManager.SLIDEMSG_ID_PRIPARE_CHANGE ? 2 : userBanner ? 0 : 1;
                AppData.DrawSetSeb(g, X, Y, hub.resBasketCom_, GameManager.RESBASKETCOM_SLIDEMSG, frame);
                // The clip's lower edge stays at Y + 17 and only its top moves: from Y - 13 at
                // height 30 to Y - 19 at height 36, which gives raised poses and larger figures
                // more room.
                int clipH = id == GameManager.SLIDEMSG_ID_AURA || id >= GameManager.SLIDEMSG_ID_IS_3PSHOOT ? 36 : 30;
                g.ClipRect(X - 12, Y + 17 - clipH, 40, clipH, true);
                try
                {
                    self.Draw_slideMsgPortrait(g, e, id, c, X, Y);
                }
                finally
                {
                    g.PopClip();
                }
                int textX = X + w / 2 + 5, markX = X + w / 2 + 2, markY = Y + 4;
                // Null when argument 0 is not a player; the streak and buzzer banners keep a
                // number in that slot, and the cases that need a player check for null first.
                PlayerData? pd = Arg(e, 0) as PlayerData;
                switch (id)
                {
                    case GameManager.SLIDEMSG_ID_GETSCORE:
                        if (pd != null)
                        {
                            // Argument 5 decides whose name appears: the player's own when true,
                            // otherwise the name of the team in teamId_[1].
                            bool user = Arg(e, 5) is bool b && b;
                            string name = user ? pd.Get_fullName() : LT(Hub.teamData_[self.teamId_[1]].name_);
                            Draw_slideMsgName(g, name, textX, Y, w);
                            Icons.Draw_icon(g, X + 2, Y + 8, Icons.ICON_BASKET_POSITION_12_8, IntArg(e, 4), null);
                            // Scores of 1, 2 and 3 points map to frames 0, 1 and 2; a missing
                            // value would give -1 and is held at 0.
                            int points = Math.Clamp(IntArg(e, 1) - 1, 0, 2);
                            AppData.DrawSetSeb(g, markX, markY, hub.resBasketCom_, GameManager.RESBASKETCOM_POINTS, points);
                        }
                        break;
                    case GameManager.SLIDEMSG_ID_GETSCORE_10:
                        Draw_slideMsgName(g, LT("10得点達成!"), textX, Y, w);
                        Icons.Draw_icon(g, X + 2, Y + 8, Icons.ICON_BASKET_POSITION_12_8, IntArg(e, 4), null);
                        break;
                    case GameManager.SLIDEMSG_ID_AURA:
                        Draw_slideMsgFixed(g, LT("ｵｰﾗ発動!"), textX, Y, w);
                        break;
                    case GameManager.SLIDEMSG_ID_COATIN:
                        if (pd != null)
                        {
                            Draw_slideMsgName(g, pd.Get_fullName(), textX, Y, w);
                            // This banner keeps the position in argument 1, whereas the scoring
                            // banners keep it in argument 4.
                            Icons.Draw_icon(g, X + 2, Y + 8, Icons.ICON_BASKET_POSITION_12_8, IntArg(e, 1), null);
                            Image? mark = Player.ImageOf(hub.resBasketCom_, GameManager.RESBASKETCOM_IMG_COATIN);
                            if (mark != null)
                            {
                                g.DrawImage(mark, markX - 16, markY - 7);
                            }
                        }
                        break;
                    case GameManager.SLIDEMSG_ID_IS_3PSHOOT:
                        Draw_slideMsgFixed(g, LT("3Pｼｭｰﾄ"), textX, Y, w);
                        break;
                    case GameManager.SLIDEMSG_ID_PRIPARE_CHANGE:
                        Draw_slideMsgFixed(g, LT("交代準備中"), textX, Y, w);
                        break;
                    case GameManager.SLIDEMSG_ID_GETSCORE_CONTINUE:
                        Draw_slideMsgFixed(g, LT("<0>連続ﾎﾟｲﾝﾄ!", IntArg(e, 0)), textX, Y, w);
                        break;
                    case GameManager.SLIDEMSG_ID_BUZZER_BEATER:
                        Draw_slideMsgFixed(g, LT("ﾌﾞｻﾞｰﾋﾞｰﾀｰ!"), textX, Y, w);
                        break;
                }
            }

            // The figure of a banner, drawn at once inside the row's clip.
            private void Draw_slideMsgPortrait(Graphics g, object[] e, int id, int c, int X, int Y)
            {
                PlayerData? pd = Arg(e, 0) as PlayerData;
                int px = X + 8, py = Y + 17;
                switch (id)
                {
                    case GameManager.SLIDEMSG_ID_GETSCORE:
                    case GameManager.SLIDEMSG_ID_GETSCORE_10:
                        if (pd != null)
                        {
                            Player.Draw_aura(g, px, py, c, false, pd.Get_auraId(), 0);
                            bool ten = id == GameManager.SLIDEMSG_ID_GETSCORE_10;
                            // Argument 3 is the uniform worn at the time of the banner's entry.
                            // Ten points gives the cheering pose with a glad face, an ordinary
                            // score the walking one.
                            Draw_bannerFigure(g, pd, IntArg(e, 3), px, py, ten ? Player.SEB_H_CHEER : Player.SEB_H_WALK, ten ? 1 : 0,
                                ten ? Player.GAMEFLAG_FACE_GLAD : 0);
                        }
                        break;
                    case GameManager.SLIDEMSG_ID_AURA:
                        if (pd != null)
                        {
                            Player.Draw_aura(g, px, py, c, false, pd.Is_cpuData() ? 1 : 0, 0);
                            // Switches between two cheering frames every 6 steps: steps 0 to 5
                            // give frame 0 and 6 to 11 frame 1.
                            Draw_bannerFigure(g, pd, IntArg(e, 3), px, py, Player.SEB_H_CHEER, (c % 12) / 6, 0);
                        }
                        break;
                    case GameManager.SLIDEMSG_ID_COATIN:
                        if (pd != null)
                        {
                            // The uniform comes from the team in teamId_[0], not from the entry as
                            // in the scoring and aura banners.
                            Draw_bannerFigure(g, pd, Hub.teamData_[self.teamId_[0]].Get_uniformId(), px, py, Player.SEB_H_WALK, 0, 0);
                        }
                        break;
                    case GameManager.SLIDEMSG_ID_IS_3PSHOOT:
                    case GameManager.SLIDEMSG_ID_PRIPARE_CHANGE:
                        WindowCharacters.Draw_windowCharaFrame(g, WindowCharacters.WINDOWCHARAID_REFEREE, WindowCharacters.WINDOWCHARA_SEB_REFEREE_TOSS, 1, 1, X + 6, Y + 21, 0);
                        break;
                    case GameManager.SLIDEMSG_ID_GETSCORE_CONTINUE:
                        {
                            int style = IntArg(e, 1);
                            // Styles 0, 1 and 2 have a pose each and other values get the special
                            // one; an entry without a style reads as 0 and cheers.
                            int pose = style == 0 ? WindowCharacters.WINDOWCHARA_SEB_CHEER : style == 1 ? WindowCharacters.WINDOWCHARA_SEB_APPLAUSE
                                : style == 2 ? WindowCharacters.WINDOWCHARA_SEB_GOOD : WindowCharacters.WINDOWCHARA_SEB_SPECIAL;
                            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, pose, 1, c, X + 8, Y + 22);
                        }
                        break;
                    case GameManager.SLIDEMSG_ID_BUZZER_BEATER:
                        if (IntArg(e, 0) == 1)
                        {
                            // Passes step 0 instead of c, so this pose does not follow the
                            // banner's counter as the cheering one does.
                            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, WindowCharacters.WINDOWCHARA_SEB_TATI, 1, 0, X + 8, Y + 22);
                        }
                        else
                        {
                            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, WindowCharacters.WINDOWCHARA_SEB_CHEER, 1, c, X + 8, Y + 22);
                        }
                        break;
                }
            }

            // A player of a banner in a pose, facing the viewer, in the given uniform.
            private static void Draw_bannerFigure(Graphics g, PlayerData pd, int uniform, int x, int y, int seb, int frame, int flag)
            {
                // A computer player takes shoes and hands from the team data of teamId_[1]; a null
                // team means that the player's own are used.
                TeamData? team = null;
                if (pd.Is_cpuData())
                {
                    GameManager gm = GameManager.GetInstance();
                    team = Hub.teamData_[gm.teamId_[1]];
                }
                int shoes = team != null ? team.shoesDataId_ : pd.Get_shoesImgId();
                int hand = team != null ? team.handDataId_ : pd.Get_handImgId();
                Player.Draw_subWindow(g, x, y, pd.id_, uniform, shoes, hand, seb, frame, 1, flag, pd.faceImgDataId_, -1, -1);
            }

            // A name: fitted from size 8 down to 7 into the banner, white with a black shadow.
            private static void Draw_slideMsgName(Graphics g, string text, int x, int y, int w)
            {
                // The text may use the frame's width less 22 pixels. With whole-number division
                // the offset (8 - size) / 2 is 0 at both 8 and 7, so names share one height.
                int size = StyledText.Get_strFitLen_fontSize(g, text, 8, w - 22, 7);
                StyledText.DrawString_shadow(g, text, x, y + 5 + (8 - size) / 2, AppData.COLOR_WHITE, Graphics.GetColorOfRGB(0, 0, 0), size,
                    Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }

            // A fixed text: fitted from size 11 down to 7.
            private static void Draw_slideMsgFixed(Graphics g, string text, int x, int y, int w)
            {
                int size = StyledText.Get_strFitLen_fontSize(g, text, 11, w - 22, 7);
                // Smaller text is moved down to stay centred: size 11 lands at y + 3, size 7 at y
                // + 5.
                StyledText.DrawString_shadow(g, text, x, y + 5 + (11 - size) / 2 - 2, AppData.COLOR_WHITE, Graphics.GetColorOfRGB(0, 0, 0), size,
                    Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }

            /// <summary>A score in the digit sprites, centred on (ox, oy); lit or not.</summary>
            public void Draw_score(Graphics g, int ox, int oy, int score, bool light)
            {
                Hub.DrawNumImage(g, light ? GameManager.NUMSEB_SCORE_LIGHT : GameManager.NUMSEB_SCORE, score, ox, oy, 0, Graphics.ANCHOR_CENTER);
            }

            /// <summary>One club's score: scrolling the old number down and the new one in from above while its scroll runs; lit while not behind.</summary>
            public void Draw_scoreAnime(Graphics g, int ox, int oy, int teamDataIndex)
            {
                // The score to compare with is the other club's shown one, and the test is "not
                // less than", so a draw lights both numbers.
                int other = self.Get_shownScore(1 - teamDataIndex);
                // Scrolls only for the club that started the animation and only if its number
                // really changes; otherwise the shown score is drawn in place.
                if (self.paramI_[GameManager.PARAMI_SCOREANIME_STATE] == GameManager.SCOREANIME_STATE_SCROLL && self.paramI_[GameManager.PARAMI_SCOREANIME_STARTTEAMDATAINDEX] == teamDataIndex
                    && self.paramI_[GameManager.PARAMI_SCOREANIME_SCORE_OLD] != self.paramI_[GameManager.PARAMI_SCOREANIME_SCORE_NEXT])
                {
                    int b = Math.Clamp(self.paramI_[GameManager.PARAMI_SCOREANIME_STATECNT], 0, GameManager.SCOREANIME_SCROLLTIME);
                    int old = self.paramI_[GameManager.PARAMI_SCOREANIME_SCORE_OLD], next = self.paramI_[GameManager.PARAMI_SCOREANIME_SCORE_NEXT];
                    g.ClipRect(ox - 20, oy, 40, oy + 10, true);
                    try
                    {
                        // Both numbers move down by the same b, the new one
                        // SCOREANIME_SCROLL_MOVEH above the old, so the gap between them stays
                        // constant. Each is lit by its own comparison, so a club drawing level
                        // lights up while its new number comes in.
                        self.Draw_score(g, ox, oy + b, old, old >= other);
                        self.Draw_score(g, ox, oy + b - GameManager.SCOREANIME_SCROLL_MOVEH, next, next >= other);
                    }
                    finally
                    {
                        g.PopClip();
                    }
                    return;
                }
                int shown = self.Get_shownScore(teamDataIndex);
                self.Draw_score(g, ox, oy, shown, shown >= other);
            }

            /// <summary>
            /// The match screen's camera button (a click on key 7), drawn with the system button of
            /// <paramref name="screen"/>, and, while it shows, the caption of the mode.
            /// </summary>
            public void Draw_cameraButton(Graphics g, int ox, int oy, IKitScreen? screen)
            {
                bool manual = !self.Is_cameraMoveAuto();
                // Without a screen or a system button only the button is left out; the caption
                // below is still handled.
                screen?.SystemButton?.Draw(g, ox, oy, TouchCommands.GetTouchCommand_click(GameView.KEYID_7, 0, 0, 0, 0, -1),
                    CAMERA_BUTTON_OBJS[manual ? 1 : 0]);
                // The caption lasts as long as its counter is at least 1; this method only reads
                // the counter.
                if (self.paramI_[GameManager.PARAMI_MATCHINFO_MOVETYPE_DISPINFO_CNT] < 1)
                {
                    return;
                }
                Image? caption = Player.ImageOf(Hub.resBasketCom_, GameManager.RESBASKETCOM_IMG_CAMERA_CAPTION);
                if (caption != null)
                {
                    g.DrawImage(caption, ox - 51, oy + 3);
                }
                // With the picture missing the width counts as 0 and the text is still drawn,
                // centred at ox - 55. With it, the picture starts at ox - 51, so the text sits 4
                // pixels left of its middle.
                int iw = caption?.GetWidth() ?? 0;
                StyledText.DrawString_colorAndFontSize(g, LT(manual ? "ﾏﾆｭｱﾙ" : "オート"), ox + iw / 2 - 55, oy + 6, COLOR_CAMERA_CAPTION, 10,
                    Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
        }
    }
}
