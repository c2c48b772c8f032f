/*
 * Moves the game's one view by a single step and keeps it in bounds. Update first lets a throw-in
 * override everything, then hands the step to the handler of the current mode; the free mode runs
 * Update_normal, SetCameraRect and the cursor's conversion to a world point and tile, in that
 * order. The steps share the static pos (the view) and cursor_pos, and reuse camera_spos and
 * camera_gpos as working values, so what camera_gpos means depends on the mode. The glide and the
 * chase return to the free mode by themselves when their goal is reached or lost.
 */
using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.events;
using game.rules.grounds;

namespace game.rules.match
{
    // The camera's step: the free cursor and its scroll, the match follow, the glide to a tapped point, the
    // chase of a character, the world map, and the bounds of each.
    public partial class Camera
    {
        /// <summary>One camera step (once per match step, or per frame on the club screen and the world map).</summary>
        public void Update()
        {
            Canvas c = canvas_;
            // Only real direction keys count as pressed; a build drag at the view's edge scrolls
            // in Update_normal without resetting the idle count.
            bool pressed = c.CheckKeyState(Canvas.KEY_UP) || c.CheckKeyState(Canvas.KEY_DOWN)
                || c.CheckKeyState(Canvas.KEY_LEFT) || c.CheckKeyState(Canvas.KEY_RIGHT);
            GameManager gm = Gm;
            // This comes before the mode switch, so once the wait is over the ball is centred in
            // every mode. Until then Update_matchFollow holds the view still in this state.
            if (gm.state_ == GameManager.STATE_BASKET_THROWIN && gm.stateCnt_ >= GameManager.WAIT_THROWIN[0])
            {
                Set_cameraPosToBallPos();
                return;
            }
            // With the debug flag on, the switch is skipped and every mode behaves like the free
            // one.
            if (!MyConfig.DEBUG_MATCH_CAMERA_FREE)
            {
                switch (mode_)
                {
                    // The only case that reaches the code below the switch; the others do their
                    // whole step and return.
                    case CAMERA_MODE_FREE:
                        break;
                    case CAMERA_MODE_BALL:
                        Ball? ball = GameManager.GetInstance().ball_;
                        if (ball != null)
                        {
                            pos.x_ = ball.screen_shadowPos_[0];
                            pos.y_ = ball.screen_shadowPos_[1];
                        }
                        return;
                    case CAMERA_MODE_AUTO:
                        Update_matchFollow();
                        return;
                    case CAMERA_MODE_MOVE:
                        Update_glide();
                        return;
                    case CAMERA_MODE_CHASE:
                        Update_chase(pressed);
                        return;
                    case CAMERA_MODE_WORLDMAP:
                        Update_worldMap(pressed);
                        return;
                    default:
                        return;
                }
            }
            Update_normal();
            // The clamp must come before the conversions below, or the address could belong to a
            // point outside the permitted area.
            SetCameraRect();
            camera_spos[0] = (int)cursor_pos.x_;
            camera_spos[1] = (int)cursor_pos.y_;
            ConvertScreenToGlobal(camera_spos, camera_gpos);
            // The tile lookup takes a point relative to the world point under the screen origin,
            // which Init stores in CAMERA_BASE_GPOS.
            CAMERA_ADS_GPOS.Set(camera_gpos.x_ - CAMERA_BASE_GPOS.x_, 0, camera_gpos.z_ - CAMERA_BASE_GPOS.z_);
            ConvertGlobalToAddress_main(CAMERA_ADS_GPOS, camera_address);
            Count_cursor(pressed, true);
        }

        // The idle count of the cursor and the hover time of a selected character (dropped after 100 steps when asked).
        private void Count_cursor(bool pressed, bool dropSelection)
        {
            // The count stops at CURSOR_MAX instead of growing; Is_drawAbleCursor hides the cursor
            // from that value on.
            if (cursorCnt_ < CURSOR_MAX)
            {
                cursorCnt_++;
            }
            if (pressed)
            {
                if (dropSelection)
                {
                    subPlayer_ = null;
                }
                // Reset after the increment, so the count reads 0 for as long as a key is held.
                cursorCnt_ = 0;
            }
            if (subPlayer_ != null)
            {
                subCursorCnt_++;
                // The count runs 0 to 99 and the step that would make it 100 sets it back to 0.
                // Without dropSelection the selection stays and the count just cycles.
                if (subCursorCnt_ > SUBCURSOR_MAX - 1)
                {
                    subCursorCnt_ = 0;
                    if (dropSelection)
                    {
                        subPlayer_ = null;
                    }
                }
            }
        }

        /// <summary>The cursor's step by the direction keys (or a build drag near the view's edge), with drag inertia; the camera sits on the cursor.</summary>
        public void Update_normal()
        {
            v_.Set(0, 0, 0);
            int n = cursorPressCnt_;
            // Speed grows with the number of moving steps in a row: steps 0 to 6 use 4 (diagonal)
            // or 3 (straight), 7 to 20 use 8 or 6, later ones 10 or 8.
            int s = n < 7 ? 4 : n < 21 ? 8 : 10;
            int k = n < 7 ? 3 : n < 21 ? 6 : 8;
            Canvas c = canvas_;
            bool up = c.CheckKeyState(Canvas.KEY_UP), down = c.CheckKeyState(Canvas.KEY_DOWN);
            bool left = c.CheckKeyState(Canvas.KEY_LEFT), right = c.CheckKeyState(Canvas.KEY_RIGHT);
            bool edgeScroll = false;
            if (Screens.Get_buildDragTouch(out int tx, out int ty, out int viewW, out int viewH))
            {
                // A drag near an edge acts as the matching direction key, so two edges at a corner
                // give a diagonal. The bottom margin is wider, 46 against 24.
                if (tx > viewW - 24) { right = true; edgeScroll = true; }
                if (ty < 24) { up = true; edgeScroll = true; }
                if (ty > viewH - 46) { down = true; edgeScroll = true; }
                if (tx < 24) { left = true; edgeScroll = true; }
            }
            int x = 0, y = 0;
            // Diagonals are tested first because the single-key cases would also match them. They
            // move half as far in y as in x, for example 4 and 2; y grows upwards. With up and
            // down alone held together, up wins.
            if (right && up) { x = s; y = s >> 1; }
            else if (down && right) { x = s; y = -(s >> 1); }
            else if (up && left) { x = -s; y = s >> 1; }
            else if (down && left) { x = -s; y = -(s >> 1); }
            else if (up) { y = k; }
            else if (down) { y = -k; }
            else if (right) { x = k; }
            else if (left) { x = -k; }
            v_.Set(x, y, 0);
            cursor_pos.x_ += x;
            cursor_pos.y_ += y;
            if (x != 0 || y != 0)
            {
                cursorPressCnt_++;
                flg_disp = true;
                // Camera and cursor shift by the same amount and the method returns before the
                // copy at its end, so the distance between them is kept during the drag.
                if (edgeScroll)
                {
                    pos.x_ += x;
                    pos.y_ += y;
                    return;
                }
                // This overwrites the move just added, so the first key step only brings the
                // cursor back to the camera and movement starts with the next one.
                if (touchCursorRevision_)
                {
                    cursor_pos.x_ = pos.x_;
                    cursor_pos.y_ = pos.y_;
                    touchCursorRevision_ = false;
                }
            }
            else
            {
                cursorPressCnt_ = 0;
                UserData u = Udat;
                Vector3D speed = u.touchCameraSpeed_;
                // At rest the method returns before the final copy, so the cursor may stand away
                // from the camera without pulling it along.
                if (speed.x_ == 0 && speed.z_ == 0)
                {
                    return;
                }
                Vector3D dec = u.touchCameraDecimal_;
                // The speed is added to the fraction left from earlier steps, and only then slowed
                // for the next step. A speed of 7 moves 7, 4, 2, 1 and 1 pixels, then stops.
                dec.Add(speed);
                speed.Set(speed.x_ / 1.75f, speed.y_ / 1.75f, speed.z_ / 1.75f);
                // Division alone would never reach zero soon; the cut at half a pixel ends the
                // coasting and lets the test above return.
                if (Math.Abs(speed.x_) < 0.5f) speed.x_ = 0;
                if (Math.Abs(speed.y_) < 0.5f) speed.y_ = 0;
                if (Math.Abs(speed.z_) < 0.5f) speed.z_ = 0;
                // Whole pixels are moved and the remainder stays in the vector, so slow movement
                // is not lost to truncation.
                int w = (int)dec.x_, h = (int)dec.z_;
                dec.x_ -= w;
                dec.z_ -= h;
                cursor_pos.x_ += w;
                // The drag's z runs opposite to the screen's upward y, hence the subtraction.
                cursor_pos.y_ -= h;
                flg_disp = false;
                cursorPressCnt_ = 1;
            }
            pos.Set(cursor_pos);
        }

        /// <summary>Keeps the camera inside the current map's chips and the cursor inside the view and the widened map.</summary>
        public void SetCameraRect()
        {
            int[][][] spos = UserData.isBasketForm_ ? Map.MAPCHIP_SPOS : MapMain.MAPCHIP_SPOS;
            if (spos.Length == 0 || spos[0].Length == 0)
            {
                return;
            }
            // The four extremes come from different corner chips: left from the first row's first
            // chip, right from the last row's last, top from the last row's first, bottom from the
            // first row's last. The last row must be at least as long as the first.
            int last = spos.Length - 1, col = spos[0].Length - 1;
            int left = spos[0][0][0], right = spos[last][col][0];
            int top = spos[last][0][1], bottom = spos[0][col][1];
            CAMERA_RECT[0][0] = left - 120;
            CAMERA_RECT[0][1] = top + 120;
            CAMERA_RECT[1][0] = right + 120;
            CAMERA_RECT[1][1] = bottom - 120;
            // Math.Clamp throws when its minimum exceeds its maximum, so the far end is adjusted
            // first; a reversed range collapses to left here and to top below.
            pos.x_ = Math.Clamp(pos.x_, left, Math.Max(left, right));
            pos.y_ = Math.Clamp(pos.y_, Math.Min(bottom, top), top);
            int w, h, e;
            IScreens screens = Screens;
            if (UserData.isBasketForm_)
            {
                w = screens.Match_gameWidth();
                h = screens.Match_gameHeight();
                e = screens.Match_viewTop();
            }
            else
            {
                w = screens.Club_gameWidth();
                h = screens.Club_gameHeight();
                e = 0;
            }
            float cx = cursor_pos.x_, cy = cursor_pos.y_;
            // The cursor is held within half a view of the camera already clamped above, so pos
            // has to be settled first. In a match the upper limit is lowered by the view's top
            // offset.
            cx = Math.Max(cx, pos.x_ - w / 2);
            cx = Math.Min(cx, pos.x_ + w / 2);
            cy = Math.Max(cy, pos.y_ - h / 2);
            cy = Math.Min(cy, pos.y_ + h / 2 - e);
            // The map limits come last and win over the view limits. With the current offsets x
            // runs from left - 120 to right + 115, and y from bottom - 115 to top + 120 - e.
            cx = Math.Max(cx, left - 120 + CURSOR_LIMIT_OFF[2]);
            cx = Math.Min(cx, right + 120 + CURSOR_LIMIT_OFF[3]);
            cy = Math.Max(cy, bottom - 120 + CURSOR_LIMIT_OFF[1]);
            cy = Math.Min(cy, top + 120 + CURSOR_LIMIT_OFF[0] - e);
            cursor_pos.x_ = cx;
            cursor_pos.y_ = cy;
        }

        /// <summary>Puts the camera on the ball's floor point, held inside the court by 45 across and 90 along.</summary>
        public static void Set_cameraPosToBallPos()
        {
            Ball? ball = GameManager.GetInstance().ball_;
            if (ball == null)
            {
                return;
            }
            // Corners 0 and 1 of the limit give x from -405 to 405, corners 2 and 1 give z from
            // -810 to 810. A ball at z 870 therefore puts the camera at 810.
            float x = Math.Clamp((float)(int)ball.shadowPos_.x_, CAMERALIMIT_GPOS[0].x_, CAMERALIMIT_GPOS[1].x_);
            float z = Math.Clamp((float)(int)ball.shadowPos_.z_, CAMERALIMIT_GPOS[2].z_, CAMERALIMIT_GPOS[1].z_);
            camera_gpos.Set(x, 0, z);
            ConvertGlobalToScreen(camera_gpos, camera_spos);
            pos.x_ = camera_spos[0];
            pos.y_ = camera_spos[1];
        }

        // ---- the match follow ----

        private void Update_matchFollow()
        {
            if (Screens.Is_matchFadingOut() || Gm.state_ == GameManager.STATE_BASKET_THROWIN)
            {
                return;
            }
            int gx = 0, gy = 0;
            Ball? ball = GameManager.GetInstance().ball_;
            if (ball != null)
            {
                spos_workPos[0] = ball.screen_shadowPos_[0];
                spos_workPos[1] = ball.screen_shadowPos_[1];
                Team? first = GameManager.GetInstance().teams_[0];
                // The camera looks ahead of the ball towards ring 1 while team 0 is on the charge,
                // otherwise towards ring 0.
                Vector3D ring = Map.Get_ringPos(first != null && first.Is_chargeTern() ? 1 : 0);
                gpos_basePoint.Set(ball.shadowPos_.x_, 0, ball.shadowPos_.z_);
                // The lead is 100 units at the centre line and shrinks to 0 at 900 along the
                // court, so the view settles on the ball near either end.
                float h = GameUtil.RateConvert(Math.Abs(ball.shadowPos_.z_), 0f, 900f, 100f, 0f, true);
                float dx = ring.x_ - gpos_basePoint.x_, dz = ring.z_ - gpos_basePoint.z_;
                float l = (float)Math.Sqrt(dx * dx + dz * dz);
                // Within one unit of the ring the target stays the ball's own floor point, which
                // also keeps the division away from a zero length.
                if (l > 1)
                {
                    gpos_workPos.Set(gpos_basePoint.x_ + dx / l * h, 0, gpos_basePoint.z_ + dz / l * h);
                    ConvertGlobalToScreen(gpos_workPos, spos_workPos);
                }
                gx = FollowSpeed(spos_workPos[0] - pos.x_);
                gy = FollowSpeed(spos_workPos[1] - pos.y_);
            }
            camera_spos[0] = (int)pos.x_ + gx;
            camera_spos[1] = (int)pos.y_ + gy;
            ConvertScreenToGlobal(camera_spos, camera_gpos);
            // The crossing test works in x and z, so screen y is passed as z here and read back
            // from z below.
            chPos[0].Set(pos.x_, 0, pos.y_);
            chPos[1].Set(pos.x_ + gx, 0, pos.y_ + gy);
            for (int i = 0; i < 4; i++)
            {
                // The remainder joins the last corner to the first, closing the limit polygon.
                int[] a = cameraLimitSPos[i], b = cameraLimitSPos[(i + 1) % 4];
                chPos[2].Set(a[0], 0, a[1]);
                chPos[3].Set(b[0], 0, b[1]);
                if (GameUtil.ChCrossLine_xz(chPos[0], chPos[1], chPos[2], chPos[3]))
                {
                    // A step that would cross an edge ends on that edge, at the point found for
                    // the wanted end, so the camera can slide along the limit instead of sticking.
                    // The first edge crossed decides.
                    Vector3D foot = GameUtil.GetCrossPoint(chPos[2], chPos[3], chPos[1], true);
                    pos.x_ = foot.x_;
                    pos.y_ = foot.z_;
                    return;
                }
            }
            pos.x_ += gx;
            pos.y_ += gy;
        }

        // 20 pixels or less from the target stands still, 90 or more moves 13 pixels a step.
        private static int FollowSpeed(float diff)
        {
            // The distance is cut to whole pixels and the sign put back afterwards, so both
            // directions use the same speed curve.
            int d = (int)Math.Abs(diff);
            int speed = GameUtil.RateConvert(d, 20, 90, 0, 13, true);
            return diff < 0 ? -speed : speed;
        }

        // ---- the glide, the chase, the world map ----

        private void Update_glide()
        {
            // A point with x and z both 0 counts as no goal and ends the glide at once.
            if (camera_gpos.x_ == 0 && camera_gpos.z_ == 0)
            {
                mode_ = CAMERA_MODE_FREE;
                return;
            }
            float gx = camera_gpos.x_ - pos.x_, gy = camera_gpos.y_ - pos.y_;
            float f = (float)Math.Sqrt(gx * gx + gy * gy);
            // The step is 50 pixels from a distance of 150 upwards and falls to 10 at a distance
            // of 10, so the glide slows as it arrives.
            float g = GameUtil.RateConvert(f, 10f, 150f, 10f, 50f, true);
            if (f >= g)
            {
                v_.Set(gx * g / f, gy * g / f, 0);
                pos.x_ += v_.x_;
                pos.y_ += v_.y_;
                return;
            }
            // Closer than one step, the view lands exactly on the goal. The cursor goes along, or
            // the next free move would pull the camera back to the old cursor.
            cursor_pos.x_ = camera_gpos.x_;
            cursor_pos.y_ = camera_gpos.y_;
            // A new object replaces the old one, so a reference taken to pos earlier no longer
            // follows the camera.
            pos = new Vector3D();
            pos.Set(cursor_pos);
            mode_ = CAMERA_MODE_FREE;
        }

        private void Update_chase(bool pressed)
        {
            // Away from the club's main screen the chase pauses with its mode and character kept.
            if (!Screens.Is_clubMain())
            {
                return;
            }
            Player? p = subPlayer_;
            // No character, or one standing at x 0 and z 0, ends the chase before the camera
            // moves.
            if (p == null || (p.pos_.x_ == 0 && p.pos_.z_ == 0))
            {
                subPlayer_ = null;
                mode_ = CAMERA_MODE_FREE;
                return;
            }
            ConvertGlobalToScreen_main(p.pos_, camera_spos);
            pos.x_ = camera_spos[0];
            pos.y_ = camera_spos[1];
            cursor_pos = new Vector3D();
            cursor_pos.Set(pos);
            // Checked after the move, so a character gone from the list still gets one last
            // centring before the chase ends.
            if (schoolManager_.playerList_.IndexOf(p) < 0)
            {
                subPlayer_ = null;
                mode_ = CAMERA_MODE_FREE;
            }
            // A key ends the chase but leaves the character selected; a key still held on the next
            // free step then drops the selection in Count_cursor.
            if (pressed)
            {
                mode_ = CAMERA_MODE_FREE;
            }
        }

        /// <summary>
        /// Keeps the camera inside the world map's camera rectangle ([0] = (left, top), [1] = (right, bottom),
        /// y up) less 120 pixels on every side, and the cursor inside the rectangle with the cursor's edge
        /// offsets; a range narrower than nothing keeps its left and its top end.
        /// </summary>
        public static void ClampWorldMap(int[][] rect)
        {
            int left = rect[0][0], top = rect[0][1], right = rect[1][0], bottom = rect[1][1];
            // For a rectangle from 0 to 200 the inset ends would be 120 and 80; the maximum turns
            // them into 120 and 120, and the camera stays at 120.
            pos.x_ = Math.Clamp(pos.x_, left + 120, Math.Max(left + 120, right - 120));
            pos.y_ = Math.Clamp(pos.y_, Math.Min(bottom + 120, top - 120), top - 120);
            cursor_pos.x_ = Math.Clamp(cursor_pos.x_, left + CURSOR_LIMIT_OFF[2], Math.Max(left + CURSOR_LIMIT_OFF[2], right + CURSOR_LIMIT_OFF[3]));
            cursor_pos.y_ = Math.Clamp(cursor_pos.y_, Math.Min(bottom + CURSOR_LIMIT_OFF[1], top + CURSOR_LIMIT_OFF[0]), top + CURSOR_LIMIT_OFF[0]);
        }

        private void Update_worldMap(bool pressed)
        {
            Update_normal();
            // Without a loaded map the fallback rectangle is used. Clamping here, before the
            // conversions, keeps the cell in step with the cursor's final place.
            ClampWorldMap(AppData.GetInstance().map_?.WM_CAMERA_RECT ?? Map.WM_CAMERA_RECT_NONE);
            camera_spos[0] = (int)cursor_pos.x_;
            camera_spos[1] = (int)cursor_pos.y_;
            ConvertScreenToGlobal_wm(camera_spos, camera_gpos);
            ConvertGlobalToAddress_wm(camera_gpos, camera_address);
            // Keys and time never drop the selection on the world map; they only drive the counts.
            Count_cursor(pressed, false);
        }
    }
}
