/*
 * Draws the effect records of app.effect_ by id and counter. Draw_effect hands the started ones to
 * DrawEffect, whose switch turns the record's point into a view point and passes it to a drawing
 * helper or straight to a sprite or icon call. The view point is left in the shared effectPos_,
 * and the experience and recovery effects read it without setting it, so list order decides where
 * they appear. The counters are only read here. Static stage, lift and width functions hold the
 * timing arithmetic, apart from the drawing.
 */
using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.kit.hub
{
    // The drawing of the hub's short effects: each started record at its point of the court or the grounds.
    public static partial class HubDrawing
    {
        /// <summary>The view point the last drawn effect worked out; the training effects draw there.</summary>
        private static readonly int[] effectPos_ = new int[2];

        /// <summary>
        /// Scratch matrix for DrawTurned, which sets it again for each picture. Like effectPos_ it
        /// is static, so two drawings must not run at the same time.
        /// </summary>
        private static readonly Matrix effectMatrix_ = new Matrix();

        /// <summary>
        /// DrawRecovery paints with these from the outside in: rim, inner, fill, then inner again
        /// for the two dividing lines.
        /// </summary>
        private static readonly int COLOR_GAUGE_RIM = Graphics.GetColorOfRGB(213, 218, 218);
        private static readonly int COLOR_GAUGE_INNER = Graphics.GetColorOfRGB(63, 66, 66);
        private static readonly int COLOR_GAUGE_FILL = Graphics.GetColorOfRGB(80, 84, 84);

        extension(AppData app)
        {
            /// <summary>The view point the last drawn effect worked out.</summary>
            public int[] ef_cpos => effectPos_;

            // ---- drawing ---------------------------------------------------------------------------

            /// <summary>Draws every started effect in list order, each at its point of the court or the grounds.</summary>
            public void Draw_effect(Graphics g)
            {
                foreach (int[] e in app.effect_)
                {
                    // A negative counter marks a record that has not started. Skipping it also
                    // leaves effectPos_ as the record before it set it.
                    if (e[1] >= 0)
                    {
                        app.DrawEffect(g, e);
                    }
                }
            }

            // Record layout: e[0] is the effect id and e[1] the counter; from e[2] on the meaning
            // depends on the id, so check the case before reusing a slot. An id without a case
            // draws nothing.
            private void DrawEffect(Graphics g, int[] e)
            {
                int counter = e[1];
                int x, y;
                switch (e[0])
                {
                    case AppData.EFID_CHARGE:
                        // The counter is not used here: frame 0 shows for as long as the record
                        // counts as started.
                        Camera.ConvertScreenToCamera(e[2], e[3], effectPos_);
                        app.DrawSeb(g, effectPos_[0], effectPos_[1], SebOf(app.resCom_, AppData.RESCOM_SEB_CHARGE), app.resCom_?.GetImage(AppData.RESCOM_IMG_CHARGE), 0);
                        break;
                    case AppData.EFID_GET_TRESURE:
                        // Here e[2] is a player row and not a coordinate; DrawTreasure finds the
                        // position itself.
                        app.DrawTreasure(g, e[2], counter);
                        break;
                    case AppData.EFID_TRA_GETEXP:
                        // No conversion here: the point is whatever the last converting effect
                        // left behind. Putting another effect between the two in the list would
                        // move this one. e[3] is the amount gained.
                        app.DrawExpGain(g, effectPos_[0], effectPos_[1], e[3], counter);
                        break;
                    case AppData.EFID_TRA_DECRETIRED:
                    case AppData.EFID_TRA_DECRETIRED_SPOS:
                        // Both ids draw alike, again at the inherited point.
                        app.DrawRecovery(g, effectPos_[0], effectPos_[1], counter);
                        break;
                    case AppData.EFID_TRA_GETRP:
                        Camera.ConvertScreenToCamera(e[2], e[3], effectPos_);
                        // The lift is added to y, so a negative lift moves the picture up the
                        // screen. e[6] and e[7] are the speed and the acceleration.
                        y = effectPos_[1] + RiseOf(counter, AppData.EFF_RPUP_TIME[0], AppData.EFF_RPUP_DY, e[6], e[7]);
                        x = effectPos_[0];
                        // e[4] picks the icon frame through RESEARCHP_ICON, so it must be a valid
                        // index of that table.
                        app.DrawSeb(g, x + 16, y - 13, SebOf(app.resCom_, AppData.RESCOM_SEB_ICON_RESEARCH), app.resCom_?.GetImage(AppData.RESCOM_IMG_ICON_RESEARCH),
                            UserData.RESEARCHP_ICON[e[4]]);
                        // The right anchor fixes the end of the amount at x + 42, so further
                        // digits grow left, towards the icon.
                        app.DrawNumImage(g, AppData.EFF_NUMSEB_VALUE, e[5], x + 42, y - 11, 0, Graphics.ANCHOR_RIGHT);
                        break;
                    case AppData.EFID_TRA_GETMONEY:
                        Camera.ConvertScreenToCamera(e[2], e[3], effectPos_);
                        // The slots differ from the research effect: the amount is e[4], the speed
                        // e[5] and the acceleration e[6].
                        app.DrawMoneyRise(g, effectPos_[0], effectPos_[1] + RiseOf(counter, AppData.EFF_MONEYUP_TIME[0], AppData.EFF_MONEYUP_DY, e[5], e[6]), e[4]);
                        break;
                    case AppData.EFID_BASKET_GETSCORE:
                        // This record holds its second coordinate in hundredths; the integer
                        // division drops the rest, so 1250 becomes 12.
                        Camera.ConvertScreenToCamera(e[2], e[3] / 100, effectPos_);
                        app.DrawScore(g, effectPos_[0], effectPos_[1], e, counter);
                        break;
                    case AppData.EFID_MAIN_GET_MONEY:
                        // The EFID_MAIN effects go through the _main conversion, the others
                        // through ConvertScreenToCamera. Mixing them up would place an effect by
                        // the wrong view.
                        Camera.ConvertScreenToCamera_main(e[2], e[3] / 100, effectPos_);
                        app.Draw_effect_getMoney(g, effectPos_[0], effectPos_[1], e[6], counter);
                        break;
                    case AppData.EFID_MAIN_GET_RESEARCHPOINT:
                        Camera.ConvertScreenToCamera_main(e[2], e[3] / 100, effectPos_);
                        Icons.Draw_icon(g, effectPos_[0] - 8, effectPos_[1] - 8, AppData.ICONMODE_RESEARCHPOINT, e[6], null);
                        break;
                    case AppData.EFID_MAIN_GET_ICON:
                        Camera.ConvertScreenToCamera_main(e[2], e[3] / 100, effectPos_);
                        // The record chooses the icon mode itself in e[6], which moves the
                        // following argument to e[7]; the research point case above fixes the mode
                        // and passes e[6] there.
                        Icons.Draw_icon(g, effectPos_[0] - 8, effectPos_[1] - 8, e[6], e[7], null);
                        break;
                    case AppData.EFID_MAIN_KIRAN:
                        Camera.ConvertScreenToCamera_main(e[2], e[3], effectPos_);
                        // Loops through three frames of three counts each: counters 0 to 2 give 0,
                        // 3 to 5 give 1, 6 to 8 give 2, and 9 starts again at 0.
                        AppData.DrawSetSeb(g, effectPos_[0], effectPos_[1], app.resCommonEffect_, AppData.RESCOMEFFECT_SEB_SPARKLE, counter % 9 / 3);
                        break;
                    case AppData.EFID_MAIN_SMOKE:
                        Camera.ConvertScreenToCamera_main(e[2], e[3], effectPos_);
                        // Frame 0 lasts for counters 0 to 3, frame 1 for 4 to 7, and frame 2 stays
                        // from 8 on because of the minimum.
                        app.DrawSeb(g, effectPos_[0], effectPos_[1], SebOf(app.resCom_, AppData.RESCOM_SEB_DEMOLITION_SMOKE), app.resCom_?.GetImage(AppData.RESCOM_IMG_DEMOLITION_SMOKE),
                            Math.Min(counter / 4, 2));
                        break;
                    case AppData.EFID_MAIN_SMOKE_MINI:
                        Camera.ConvertScreenToCamera_main(e[2], e[3], effectPos_);
                        AppData.DrawSetSeb(g, effectPos_[0], effectPos_[1], app.resCommonEffect_, AppData.RESCOMEFFECT_SEB_SMOKE, Math.Min(counter / 3, 2));
                        break;
                    case AppData.EFID_MAIN_FINISH_BUILD:
                        Camera.ConvertScreenToCamera_main(e[2], e[3], effectPos_);
                        // Three counts a frame, holding the last frame, 3, from counter 9 on.
                        AppData.DrawSetSeb(g, effectPos_[0], effectPos_[1], app.resBasketCom_, AppData.RESBASKETCOM_SEB_FINISH_BUILD, Math.Min(counter / 3, 3));
                        break;
                }
            }

            // A set that is not loaded or an index outside it gives null instead of an exception,
            // and the callers pass that null on to DrawSeb.
            private static Seb? SebOf(ResourceManager? set, int seb) => set != null && seb >= 0 && seb < set.seb.Length ? set.seb[seb] : null;

            /// <summary>How many of the steps in <paramref name="times"/> the counter has reached; 0 once it has passed them all.</summary>
            public static int GetAnimeStage(int[] times, int counter)
            {
                int k = 0;
                foreach (int t in times)
                {
                    if (t <= counter)
                    {
                        k++;
                    }
                }
                // With steps {2, 5, 8}, counter 1 gives 0, counter 5 gives 2 and counter 8 gives 0
                // again. Stage 0 therefore means both "before the first step" and "after the
                // last", and callers draw the same for both.
                return k == times.Length ? 0 : k;
            }

            /// <summary>
            /// The lift of a rising value at its counter: from dy[0] by the speed and acceleration (thousandths)
            /// while the counter is below <paramref name="moveTime"/>, then dy[1].
            /// </summary>
            public static int RiseOf(int counter, int moveTime, int[] dy, int speed, int acceleration)
            {
                if (counter >= moveTime)
                {
                    return dy[1];
                }
                // Counting in long keeps the products from overflowing int. With dy[0] = 0, speed
                // -2000 and acceleration 300, counter 4 gives -8000 + 4 * 5 * 300 / 2 = -5000, a
                // lift of -5 after the division by 1000.
                long n = counter;
                return dy[0] + (int)((n * speed + n * (n + 1) * acceleration / 2) / 1000);
            }

            /// <summary>The height of the treasure over its player at a counter: an arc up to 10, kept at least 6 from counter 6, 6 from 12 on.</summary>
            public static int GetTreasureLift(int counter)
            {
                if (counter >= 12)
                {
                    return AppData.EFF_GETTRESURE_DY[1];
                }
                int h = (int)GameUtil.GetParabolaValue(AppData.EFF_GETTRESURE_DY[0], 12, counter);
                // The floor stops the falling half of the arc at the resting height; without it
                // the treasure would sink lower and then jump up at counter 12.
                return counter >= AppData.EFF_GETTRESURE_TIME[0] ? Math.Max(h, AppData.EFF_GETTRESURE_DY[1]) : h;
            }

            private void DrawTreasure(Graphics g, int playerDataId, int counter)
            {
                // The player is looked up at each draw, so the treasure follows him as he moves.
                // When he is not found, nothing is drawn and effectPos_ stays unchanged.
                Player? player = FindMatchPlayer(playerDataId);
                if (player == null)
                {
                    return;
                }
                Camera.ConvertScreenToCamera(player.screen_pos_, effectPos_);
                int x = effectPos_[0];
                int h = GetTreasureLift(counter);
                // Screen y grows downwards, so the height is subtracted.
                int y = effectPos_[1] - h;
                app.DrawSeb(g, x, y - 20, SebOf(app.resCommon2_, AppData.RESCOMMON2_SEB_TREASURE), app.resCommon2_?.GetImage(AppData.RESCOMMON2_IMG_TREASURE), 0);
                if (counter >= 10 && counter <= 15)
                {
                    // Counters 10 to 12 show frame 0 and 13 to 15 frame 1, drawn over the treasure
                    // as it comes to rest.
                    app.DrawSeb(g, x, y - 26, SebOf(app.resCom_, AppData.RESCOM_SEB_RECOVER), app.resCom_?.GetImage(AppData.RESCOM_IMG_RECOVER), (counter - 10) / 3);
                }
            }

            // The match player, of either team, who plays the player row; none when no one on court does.
            private static Player? FindMatchPlayer(int playerDataId)
            {
                foreach (Team? team in GameManager.GetInstance().teams_)
                {
                    if (team == null)
                    {
                        continue;
                    }
                    foreach (Player? p in team.players_)
                    {
                        // Empty team and player slots are passed over, and the first match in team
                        // order wins.
                        if (p != null && p.paramI_[Player.PARAMI_PLAYERDATAID] == playerDataId)
                        {
                            return p;
                        }
                    }
                }
                return null;
            }

            private void DrawExpGain(Graphics g, int x, int y, int value, int counter)
            {
                // The stage picks the bar's frame and height. Stage 0 returns once the steps are
                // over, so the bar then looks as it did at the start.
                int k = GetAnimeStage(AppData.GETEXP_ANIME, counter);
                Seb? bar = SebOf(app.resCom_, AppData.RESCOM_SEB_EXP_BAR);
                Image? barImg = app.resCom_?.GetImage(AppData.RESCOM_IMG_EXP_BAR);
                switch (k)
                {
                    case 0:
                        app.DrawSeb(g, x, y - 20, bar, barImg, 0);
                        break;
                    case 1:
                        app.DrawSeb(g, x, y - 20, bar, barImg, 1);
                        break;
                    case 2:
                        app.DrawSeb(g, x, y - 19, bar, barImg, 1);
                        break;
                    default:
                        app.DrawSeb(g, x, y - 19, bar, barImg, 2);
                        break;
                }
                if (k == 1 || k == 2)
                {
                    // The label hops above its resting offset; the hop is timed from counter 2, so
                    // a change to the steps in GETEXP_ANIME may need a change here too.
                    int ly = y + AppData.EFF_EXPUP_DY[1] - (int)GameUtil.GetParabolaValue(3, 8, counter - 2);
                    app.DrawSeb(g, x, ly, SebOf(app.resCom_, AppData.RESCOM_SEB_EXP_LABEL), app.resCom_?.GetImage(AppData.RESCOM_IMG_EXP_LABEL), 0);
                    app.DrawNumImage(g, AppData.EFF_NUMSEB_EXP, value, x + 1, ly - 3, 0, Graphics.ANCHOR_LEFT);
                }
            }

            private void DrawRecovery(Graphics g, int x, int y, int counter)
            {
                int k = GetAnimeStage(AppData.DECRETIRED_ANIME, counter);
                // Stage 0 shows the sprite alone, stages 1 and 2 show gauge and sprite, and later
                // stages the gauge alone.
                if (k > 0)
                {
                    // Each rectangle covers part of the one before, so the order matters: the 18
                    // by 3 inner area leaves a one pixel rim of the 20 by 5 box.
                    g.SetColor(COLOR_GAUGE_RIM);
                    g.FillRect(x - 10, y - 27, 20, 5);
                    g.SetColor(COLOR_GAUGE_INNER);
                    g.FillRect(x - 9, y - 26, 18, 3);
                    g.SetColor(COLOR_GAUGE_FILL);
                    g.FillRect(x - 8, y - 25, 17, 2);
                    g.SetColor(COLOR_GAUGE_INNER);
                    // The fill runs from x - 8 to x + 8; dividers at x - 3 and x + 3 split its 17
                    // pixels into three cells of 5.
                    g.DrawLine(x - 3, y - 25, x - 3, y - 24, 1);
                    g.DrawLine(x + 3, y - 25, x + 3, y - 24, 1);
                }
                if (k <= 2)
                {
                    // The stage doubles as the frame number, which the test above keeps within 0
                    // to 2.
                    app.DrawSeb(g, x, y - 24, SebOf(app.resCom_, AppData.RESCOM_SEB_RECOVER), app.resCom_?.GetImage(AppData.RESCOM_IMG_RECOVER), k);
                }
            }

            // Money rising from the court, digit by digit: the separators sit in the seam before the digit after them.
            private void DrawMoneyRise(Graphics g, int x, int y, int value)
            {
                Seb? digits = app.GetNumberSeb(AppData.EFF_NUMSEB_VALUE);
                string plain = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // Room is 8 a digit and 9 for the money mark; separators take none. For 1500 that
                // is 41, halved to 20, so the first digit starts at x + 13 and the mark lands at x
                // + 45.
                int px = x - (8 * plain.Length + 9) / 2 + 33;
                int py = y - 10;
                bool separator = false;
                foreach (char c in AppData.CommaSeparate(value))
                {
                    if (c == ',')
                    {
                        // The separator only sets a flag, because its place depends on the digit
                        // that follows: in "1,500" it is drawn two pixels left of the 5, and px
                        // does not advance for it.
                        separator = true;
                        continue;
                    }
                    if (c < '0' || c > '9')
                    {
                        continue;
                    }
                    if (separator)
                    {
                        app.DrawNumFrame(g, digits, AppData.NUMF_SEPARATOR, px - 2, py);
                        separator = false;
                    }
                    app.DrawNumFrame(g, digits, c - '0', px, py);
                    px += 8;
                }
                app.DrawNumFrame(g, digits, AppData.NUMF_MONEY, px, py);
            }

            private void DrawScore(Graphics g, int x, int y, int[] e, int counter)
            {
                ResourceManager? set = app.resBasketCom_;
                int moveTime = AppData.EFFECT_DATA[AppData.EFID_BASKET_GETSCORE][AppData.EFDATA_MOVETIME];
                bool special = e[9] == 1;
                // From moveTime on the score has arrived and n counts from 0. The burst or flash
                // is drawn before the score and so lies beneath it.
                if (counter >= moveTime)
                {
                    int n = counter - moveTime;
                    if (special)
                    {
                        Image? burst = set?.GetImage(AppData.RESBASKETCOM_IMG_SCORE_BURST);
                        if (burst != null)
                        {
                            float scale = GameUtil.RateConvert(n, 0f, 4f, 0.75f, 1f, true);
                            // The angle starts at 80 and grows by 15 a count; the two copies turn
                            // in opposite directions.
                            int angle = 15 * n + 80;
                            app.DrawTurned(g, burst, x, y, angle, scale);
                            app.DrawTurned(g, burst, x, y, -angle, scale);
                        }
                    }
                    else if (n <= 7)
                    {
                        Seb? flash = SebOf(set, AppData.RESBASKETCOM_SEB_SCORE_FLASH);
                        // Changes every two counts: n 0, 1, 4 and 5 take the first form, 2, 3, 6
                        // and 7 the second, and from 8 on there is no flash.
                        if (n / 2 % 2 == 0)
                        {
                            app.DrawSeb(g, x, y - 11, 100, flash, set?.GetImage(AppData.RESBASKETCOM_SEB_SCORE_FLASH), 0, -1);
                        }
                        else
                        {
                            app.DrawSeb(g, x, y - 7, 70, flash, set?.GetImage(AppData.RESBASKETCOM_SEB_SCORE_FLASH), 0, -1);
                        }
                    }
                }
                // The frames lie in threes by team, so e[6] = 1 gives frame 1 or 4; e[6] must stay
                // within 0 to 2 or it leaves its team's group. The team is worked out at each draw
                // with the current half.
                int frame = e[6] + (AppData.GetScoringTeam(e[7], GameManager.GetInstance().halfTime_) == 0 ? 0 : 3);
                app.DrawSeb(g, x, y, GameUtil.RateConvert(counter, 0, 3, 30, 100, true), SebOf(set, AppData.RESBASKETCOM_SEB_SCORE),
                    set?.GetImage(AppData.RESBASKETCOM_IMG_SCORE), frame, -1);
                if (special)
                {
                    Image? badge = set?.GetImage(AppData.RESBASKETCOM_IMG_SCORE_BADGE);
                    if (badge != null)
                    {
                        // A quarter of the full size is half of the halved picture, so this
                        // centres the badge on (x, y - 25): one 40 wide starts at x - 10.
                        app.DrawImage_halfSize(g, x - badge.GetWidth() / 4, y - 25 - badge.GetHeight() / 4, badge);
                    }
                }
            }

            // A picture turned by an angle and scaled about its centre, placed with its centre at (cx, cy).
            private void DrawTurned(Graphics g, Image img, int cx, int cy, float angle, float scale)
            {
                // Scale and turn share the pivot (cx, cy), so the picture's centre stays in place.
                effectMatrix_.SetScale(scale, scale, cx, cy).PostRotate(angle, cx, cy);
                g.PushMatrix(effectMatrix_);
                try
                {
                    g.DrawImage(img, cx - img.GetWidth() / 2, cy - img.GetHeight() / 2);
                }
                finally
                {
                    // The pop runs even when drawing throws; otherwise everything drawn later
                    // would stay turned and scaled.
                    g.PopMatrix();
                }
            }

            /// <summary>The coin and amount of the money effect: the coin bounces once (counts 4 to 11), the amount right-anchored beside it.</summary>
            public void Draw_effect_getMoney(Graphics g, int ox, int oy, int value, int cnt)
            {
                // The coin starts at ox - a and the amount ends at ox + a, which centres the pair
                // on ox.
                int a = GetMoneyHalfWidth(value);
                // Counts 4 to 11 run through the parabola as 0 to 7; the minus sign lifts the
                // coin, while the amount stays still.
                int bounce = cnt >= 4 && cnt <= 11 ? -(int)GameUtil.GetParabolaValue(5, 8, cnt - 4) : 0;
                Icons.Draw_icon(g, ox - a, oy - 2 + bounce, AppData.ICONMODE_MONEY, 0, null);
                app.Draw_money(g, ox + a, oy, value, AppData.EFF_NUMSEB_VALUE, Graphics.ANCHOR_RIGHT);
            }

            /// <summary>Half the width of the money picture: 15 below 10, else 31 and 8 a digit beyond the first, halved.</summary>
            public static int GetMoneyHalfWidth(long value)
            {
                // 10 gives (31 + 8) / 2 = 19 and 1500 gives (31 + 24) / 2 = 27. Separators need no
                // room, since Draw_money sets them without extra padding.
                return value < 10 ? 15 : (31 + 8 * (AppData.GetFig(value) - 1)) / 2;
            }
        }
    }
}
