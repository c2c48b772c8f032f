/*
 * Advances one character by one simulation step and holds the reactions that contacts and commands
 * set off. Update ages the counters, rebuilds the flags that last one step and runs the bubbles
 * and effects, then splits: a grounds character goes through Update_grounds, a match player
 * through its script, team play, own decision, move and animation. Decisions mostly take the form
 * of queued script commands, so a character with a non-empty script makes no new decision. Map and
 * screen addresses are recomputed after the move, which means code earlier in the step still reads
 * those of the previous step.
 */
using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using Group = game.rules.grounds.Group;

namespace game.rules.match
{
    // One step of a character, its balloons and effects, and the body reactions the contact step and the
    // commands call (slip, fumble, sparks).
    public partial class Player
    {
        /// <summary>
        /// Adds one in 64-bit arithmetic so the sum cannot overflow, then wraps: 2147483645 gives
        /// 2147483646, and that gives 0. A counter that starts at zero or above therefore never
        /// turns negative, which matters where it is used in a remainder or compared with frame
        /// marks.
        /// </summary>
        private static int Wrap(int v) => (int)(((long)v + 1) % 2147483647L);

        /// <summary>
        /// One step of one character, called once per simulation step by its owner (a team for match players,
        /// the grounds for members and visitors). True only when a grounds character left the map and was
        /// marked for deletion.
        /// </summary>
        public bool Update()
        {
            bool debug = Config.DEBUG_CMD || Config.PTW;
            if (debug)
            {
                AppData.GetInstance().AddDebugLog("Player.Update start " + teamId_.ToString(CultureInfo.InvariantCulture) + "/" + pId_.ToString(CultureInfo.InvariantCulture));
            }
            frame_ = Wrap(frame_);
            sebCnt_ = Wrap(sebCnt_);
            paramI_[PARAMI_UPDATECNT] = Wrap(paramI_[PARAMI_UPDATECNT]);
            ballHaveTime_++;
            // Both countdowns stop at zero, so zero means "no wait left" and never runs on into
            // negative values.
            if (paramI_[PARAMI_DRAWDIRECT_CNT] > 0)
            {
                paramI_[PARAMI_DRAWDIRECT_CNT]--;
            }
            if (paramI_[PARAMI_MARK_WAIT] > 0)
            {
                paramI_[PARAMI_MARK_WAIT]--;
            }

            // Put back to a known state before any decision is made: the first two flags start
            // each step on, the other three start off, so code that wants one of those three to
            // hold must set it again in every step.
            On_gameFlag(GAMEFLAG_ANIME | GAMEFLAG_COLLISION_BALL);
            Off_gameFlag(GAMEFLAG_PASSPRESS | GAMEFLAG_PRESS | GAMEFLAG_OFFENCERUN);

            shadowPosAdd_.Set(0, 0, 0);
            shadowDepthAdd_ = 0;
            Reset_addDepth();

            // The old state is read before the flag is rewritten, so Set_moveSpacePos runs only on
            // the step in which the player enters the rebound situation, not on each step spent in
            // it.
            bool wasRebound = Check_gameFlag(GAMEFLAG_REBOUND_POSITION);
            if (Is_reboundSituationAndPosition())
            {
                On_gameFlag(GAMEFLAG_REBOUND_POSITION);
                if (!wasRebound)
                {
                    Set_moveSpacePos();
                }
            }
            else
            {
                Off_gameFlag(GAMEFLAG_REBOUND_POSITION);
            }

            // Ends a ball-taken look whose animation or set is still in place although
            // Is_anime_ballTaken no longer holds. Both are reset together, because either one left
            // over would keep this condition true.
            if ((paramI_[PARAMI_ANIME_ID] == ANIMEID_BASKET_BALLTAKEN || seb_ == SEB_H_BALLTAKEN) && !Is_anime_ballTaken())
            {
                Change_anime(ANIMEID_BASKET_DRIBBLE);
                seb_ = SEB_H_WALK;
            }

            // Taken before the move, so that after it pos_ minus old_pos is this step's
            // displacement. Proc_slip takes its slide direction from that difference, and until
            // pos_ changes the difference is zero.
            old_pos.Set(pos_);
            isForceMove_ = false;

            Update_fukidashi();
            Update_effect();
            Update_useMovePointTenant();

            if (!Is_charaType_player())
            {
                if (Update_grounds())
                {
                    return true;
                }
            }
            else
            {
                Update_deffenceConnerAddress();
                Get_playerData().Update_auraEff();
                // The script runs first, and only if it is empty afterwards is a team play tried.
                // The short circuit means Update_teamCombiPlay is not called at all while commands
                // remain.
                Script();
                bool e = script_.IsEmpty() && Update_teamCombiPlay();
                // A one-shot hold: the flag is read, cleared and then suppresses the player's own
                // decision for this step only.
                bool f = Check_gameFlag(GAMEFLAG_ELSEWORK);
                if (f)
                {
                    Off_gameFlag(GAMEFLAG_ELSEWORK);
                }
                // The script is tested a second time, so commands queued by the team play hold
                // back the own decision even when the play answered false.
                if (script_.IsEmpty() && !e && !f)
                {
                    Update_action_basket();
                }
                // Moving comes after deciding, so a decision takes effect in the same step, and
                // the conversions below must follow the move to describe the new position.
                Update_move();
                Update_anime();
                Camera.ConvertGlobalToAddress(pos_, address_);
                Camera.ConvertGlobalToScreen(pos_, screen_pos_);
                Team.Convert_GPosToCoatEvaAddress(pos_, coatEvaAddress_);
                // Keeps the last three goal positions, newest at index 0. The copy runs from the
                // oldest slot down; in the opposite order the newest value would overwrite all
                // three.
                oldFreeRunGoalPos[2].Set(oldFreeRunGoalPos[1]);
                oldFreeRunGoalPos[1].Set(oldFreeRunGoalPos[0]);
                oldFreeRunGoalPos[0].Set(goalPos_);
            }

            if (debug)
            {
                AppData.GetInstance().AddDebugLog("Player.Update end " + teamId_.ToString(CultureInfo.InvariantCulture) + "/" + pId_.ToString(CultureInfo.InvariantCulture));
            }
            return false;
        }

        // The grounds branch of the step: true when the character left the tile map and is to be removed.
        private bool Update_grounds()
        {
            // Runs before the addresses are recomputed below, so the gate test uses the tile
            // reached at the end of the previous step.
            Greet_schoolGate();
            Script();
            Update_move();
            Update_anime();
            Camera.ConvertGlobalToAddress_main(pos_, address_);
            Camera.ConvertGlobalToScreen_main(pos_, screen_pos_);

            // With no map both sizes are 0, so no address passes the bounds test and the character
            // is treated as having left. The width is taken from row 0, and address_[0] is the
            // column, address_[1] the row.
            MapchipMain?[][]? map = AppData.GetInstance().mapchipMain_;
            int h = map?.Length ?? 0;
            int w = h > 0 ? map![0].Length : 0;
            if (address_[0] >= 0 && address_[0] < w && address_[1] >= 0 && address_[1] < h)
            {
                // Counts consecutive idle steps of a school player with no command, area or
                // facility; a single busy step sets the count back to 0. The count passes 99 on
                // the 100th idle step, and the player is then sent home.
                if (!script_.IsEmpty() || tArea_ != null || tenant_ != null || !Is_charaType_schoolPlayer())
                {
                    paramI_[PARAMI_SCRIPT0_STOPCNT] = 0;
                }
                else
                {
                    paramI_[PARAMI_SCRIPT0_STOPCNT]++;
                    if (paramI_[PARAMI_SCRIPT0_STOPCNT] > 99)
                    {
                        GoHome();
                    }
                }
                return false;
            }

            Log.Info("a grounds character left the map at " + Pos(pos_) + " address (" + address_[0].ToString(CultureInfo.InvariantCulture) + ", "
                + address_[1].ToString(CultureInfo.InvariantCulture) + ") member " + (Is_charaType_schoolPlayer() ? "yes" : "no"));
            // The facility is looked up and told while the character still carries its references.
            // Nothing is taken out of a list here: the delete flag and the true result, which
            // Update passes on, tell the caller to do that.
            Logout_script();
            Tenant? t = Get_leaveTenant();
            t?.Set_tenantOut(this);
            ClearScript();
            On_gameFlag2(GAMEFLAG2_SCHOOL_DELETE);
            Log.Info("キャラを削除します ------------");
            return true;
        }

        // The facility a grounds character leaves: its own, else the one at the tile it was using (then remembered).
        private Tenant? Get_leaveTenant()
        {
            // The lookup result is stored in tenant_, so asking has a side effect: a facility
            // found here also stops the idle count in Update_grounds while it stays set. The
            // result is null when neither source gives a facility.
            if (tenant_ == null)
            {
                tenant_ = SchoolManager.GetInstance().Get_tenant_fromAddress(schoolParamI_[SCHOOLPARAMI_USETENANT_AX], schoolParamI_[SCHOOLPARAMI_USETENANT_AY]);
            }
            return tenant_;
        }

        /// <summary>Whether a shot is in the air and this match player stands within 120 of a ring on the floor.</summary>
        public bool Is_reboundSituationAndPosition()
        {
            // Tested first because it is cheap and rules out grounds characters, for whom the
            // match ball has no meaning; a player already in the air does not count either.
            if (!Is_charaType_player() || Is_jump())
            {
                return false;
            }
            Ball? ball = GameManager.GetInstance().ball_;
            if (ball == null || !ball.Check_gameFlag(Ball.GAMEFLAG_SHOOT))
            {
                return false;
            }
            // Distance is measured on the floor plane only, and either ring will do, so attackers
            // and defenders at both ends qualify. A distance of exactly 120 is outside.
            return GameUtil.Get_posDis_xz(pos_, Map.Get_ringPos(0)) < 120 || GameUtil.Get_posDis_xz(pos_, Map.Get_ringPos(1)) < 120;
        }

        /// <summary>
        /// Only the receive and pass animations end here by time, falling back to the dribble
        /// animation; others just keep counting until something else changes them.
        /// </summary>
        public void Update_anime()
        {
            paramI_[PARAMI_ANIME_CNT]++;
            int a = paramI_[PARAMI_ANIME_ID];
            if ((a == ANIMEID_BASKET_RECEIVE || a == ANIMEID_BASKET_THROW_PASS) && paramI_[PARAMI_ANIME_CNT] >= ANIME_TIME[a])
            {
                Change_anime(ANIMEID_BASKET_DRIBBLE);
            }
        }

        /// <summary>
        /// Entry 1 of a bubble is its age and entry 2 its lifetime: with a lifetime of 3 it goes on
        /// its third step. The list is walked backwards so that removing an entry does not make the
        /// loop skip its neighbour.
        /// </summary>
        public void Update_fukidashi()
        {
            for (int i = fukidashiList_.Size() - 1; i >= 0; i--)
            {
                int[] f = fukidashiList_.ElementAt(i);
                f[1]++;
                if (f[1] >= f[2])
                {
                    fukidashiList_.RemoveElementAt(i);
                }
            }
        }

        /// <summary>Advances the character's own effects once each, in list order, and pays out what they carry.</summary>
        public void Update_effect()
        {
            // The index moves on only when an effect stays. After a removal the next effect slides
            // into the same position and is handled there, so none is skipped or advanced twice in
            // a step.
            int i = 0;
            while (i < effect_.Size())
            {
                int[] e = effect_.ElementAt(i);
                e[1]++;
                // A negative count is a start delay: an effect begun at -3 goes to -2 and -1 doing
                // nothing, and becomes active in the third step, at 0.
                if (e[1] < 0)
                {
                    i++;
                    continue;
                }
                int id = e[0];
                int[] row = AppData.EFFECT_DATA[id];
                // Entry 5 is added to the speed in entry 4 and then the speed to the position in
                // entry 3, until the count reaches row[2]. With speed -6 and step 2 the position
                // changes by -4, -2 and 0. The length test protects entries created without these
                // fields.
                if (row[0] == AppData.EFTYPE_VSTOP && e[1] < row[2] && e.Length >= 6)
                {
                    e[4] += e[5];
                    e[3] += e[4];
                }
                bool removed = false;
                switch (id)
                {
                    case AppData.EFID_PLAYER_GETEXP:
                    case AppData.EFID_GUEST_GETEXP:
                        if (Is_charaType_schoolGuest())
                        {
                            // For a visitor the experience routine itself can end the effect early
                            // by answering true; for a player the effect lasts until its table
                            // lifetime.
                            if (Update_getExp_guest(Get_guestData(), e[1], e[4]))
                            {
                                effect_.RemoveElementAt(i);
                                removed = true;
                            }
                        }
                        else
                        {
                            Update_getExp_player(Get_playerData(), e[1], e[4]);
                        }
                        break;
                    case AppData.EFID_MAIN_GET_RESEARCHPOINT:
                        // The count passes 1 in just one step, so the points in entry 6 are paid
                        // once, however long the effect stays on show. The cheer below follows the
                        // same pattern.
                        if (e[1] == 1)
                        {
                            UserData.GetInstance().Add_researchPoint(e[6], 1);
                        }
                        break;
                    case AppData.EFID_MAIN_GET_CHEER:
                        if (e[1] == 1)
                        {
                            UserData.GetInstance().Add_fanParam(1, 1);
                            UserData.GetInstance().Count_guestCheer(1);
                        }
                        break;
                    case AppData.EFID_TRA_DECRETIRED:
                        {
                            int a = AppData.DECRETIRED_ANIME[3];
                            int b = AppData.DECRETIRED_ANIME[4];
                            // Spreads the recovery in entry 4 over the effect by paying the
                            // difference between the converted value now and at the next count,
                            // for instance 2 when they are 3 and 5. Since each step starts where
                            // the last one ended, rounding does not add up to a wrong total.
                            int now = GameUtil.RateConvert(e[1], a, b, 0, e[4], true);
                            int next = GameUtil.RateConvert(e[1] + 1, a, b, 0, e[4], true);
                            if (now < next)
                            {
                                Get_playerData().Recover_townStamina(next - now);
                            }
                        }
                        break;
                }
                // The entry is already gone, so falling through to the lifetime test could remove
                // the effect that took its place.
                if (removed)
                {
                    continue;
                }
                // The lifetime is tested after the switch, so an effect still makes its payment in
                // the step that ends it.
                if (e[1] >= row[3])
                {
                    effect_.RemoveElementAt(i);
                    continue;
                }
                i++;
            }
        }

        /// <summary>Marks a grounds character that stands on a walk-through facility.</summary>
        public void Update_useMovePointTenant()
        {
            // Cleared first, so every early return below leaves the character unmarked. The tile
            // used is the one from the end of the previous step.
            Off_gameFlag(GAMEFLAG_USE_MOVEPOINTTENANT);
            if (UserData.isBasketForm_)
            {
                return;
            }
            MapchipMain? cell = AppData.GetInstance().mapMain_.Get_schoolMapchip(address_[0], address_[1]);
            if (cell == null)
            {
                return;
            }
            MapchipMainData? chip = cell.GetMapchipMainData();
            // Plain ground can hold no walk-through facility, so the facility lookup is spared for
            // it.
            if (chip == null || chip.Check(MapchipMainData.FLAG_GROUND))
            {
                return;
            }
            TenantData? data = SchoolManager.GetInstance().Get_tenant_fromAddress(address_[0], address_[1])?.Get_tenantData();
            if (data != null && data.useType_ == TenantData.USETYPE_MOVE)
            {
                On_gameFlag(GAMEFLAG_USE_MOVEPOINTTENANT);
            }
        }

        /// <summary>Greets once at the gate tiles of the grounds.</summary>
        public void Greet_schoolGate()
        {
            // This flag is what limits the greeting to one; it is set below together with the
            // bubble, and a character that has it skips the gate search from then on.
            if (Check_gameFlag(GAMEFLAG_PLAYER_GREETING))
            {
                return;
            }
            Vector<int[]> gates = AppData.GetInstance().mapMain_.greetAddressList_;
            for (int i = 0; i < gates.Size(); i++)
            {
                int[] g = gates.ElementAt(i);
                if (g[0] == address_[0] && g[1] == address_[1])
                {
                    Regist_charaFukidashi(Is_charaType_schoolPlayer() ? FUKIDASHI_SCHOOL_PLAYER_GREETING : FUKIDASHI_SCHOOL_GUEST_GREETING);
                    On_gameFlag(GAMEFLAG_PLAYER_GREETING);
                    return;
                }
            }
        }

        /// <summary>
        /// Sends a grounds character (and, with a group, every listed member) home. Each gives up its seat in
        /// the stands first, so that a counted seat is not held by someone who has left; the character itself
        /// goes home even when its group does not list it, and a member listed twice, or no longer of the
        /// group, is sent once or not at all.
        /// </summary>
        public void GoHome()
        {
            // Seat and facility are given up before the script is cleared and the way home is
            // queued. Both lookups may give null, in which case there is nothing to release.
            Get_guestSeat()?.Release_seat(this);
            Get_leaveTenant()?.Set_tenantOut(this);
            ClearScript();
            seb_ = 0;
            Off_gameFlag(GAMEFLAG_NOTDISP | GAMEFLAG_FACE_ONLY | GAMEFLAG_STOP_FOLLOW);
            Group? g = group_;
            if (g == null)
            {
                AddScript_goPlace_regist(GOTYPE_RETURN);
                return;
            }
            // The members are copied before Reorganize_group_one is called, so the loop that sends
            // them home does not depend on what that call does to the group or its list.
            Vector<Player> members = GOHOME_LIST;
            members.RemoveAllElements();
            foreach (Player? m in g.sub_ ?? Array.Empty<Player?>())
            {
                // Empty places, members that now point to another group and repeats are passed
                // over here.
                if (m != null && m.group_ == g && !members.Contains(m))
                {
                    members.AddElement(m);
                }
            }
            if (!members.Contains(this))
            {
                members.AddElement(this);
            }
            SchoolManager.GetInstance().Reorganize_group_one(this);
            for (int i = 0; i < members.Size(); i++)
            {
                Player m = members.ElementAt(i);
                // Clearing the script before queuing leaves each member with the return command
                // alone, even if it was busy with something else. The character itself passes
                // through here too, and gets its only return command in this loop.
                m.seb_ = 0;
                m.ClearScript();
                m.Off_gameFlag(GAMEFLAG_NOTDISP);
                m.Get_guestSeat()?.Release_seat(m);
                m.AddScript_goPlace_regist(GOTYPE_RETURN);
            }
            members.RemoveAllElements();
        }

        /// <summary>
        /// One work list shared by all characters to avoid an allocation per call. It is emptied
        /// before use and again after it, so it keeps no reference to characters that have left;
        /// GoHome must not be entered again while it is being walked.
        /// </summary>
        private static readonly Vector<Player> GOHOME_LIST = new Vector<Player>();

        public const int FUKIDASHI_SCHOOL_PLAYER_GREETING = 31;
        public const int FUKIDASHI_SCHOOL_GUEST_GREETING = 32;

        /// <summary>The team's pass-to-space plays, each tried in list order; the answer of the last one counts.</summary>
        public bool Update_teamCombiPlay()
        {
            // No team play is started while the ball is being thrown in; the plays stay in the
            // list untouched.
            GameManager gm = GameManager.GetInstance();
            if (gm.Is_state(GameManager.STATE_BASKET_GOALTHROWIN) || gm.Is_state(GameManager.STATE_BASKET_THROWIN))
            {
                return false;
            }
            bool result = false;
            Vector<object[]> list = Get_team().teamCombiPlayList_;
            for (int i = 0; i < list.Size(); i++)
            {
                object[] play = list.ElementAt(i);
                // Entries of another kind are passed over without touching the result. Later plays
                // are tried even after one succeeded, so answers of true and then false give
                // false, and Update may then go on to the player's own decision.
                if (play[0] is int kind && kind == Team.TEAMCOMBIPLAY_TYPE_PASSSPACE)
                {
                    result = Update_teamCombiPlay_passSpace(play);
                }
            }
            return result;
        }

        /// <summary>The action decision of a match player on the floor: the jump ball, the ball holder, or off-ball offence and defence.</summary>
        public void Update_action_basket()
        {
            // Must come before the reset of speed and acceleration: clearing them in mid-air would
            // break off the jump.
            if (Is_jump())
            {
                return;
            }
            v_.Set(0, 0, 0);
            a_.Set(0, 0, 0);
            GameManager gm = GameManager.GetInstance();
            if (gm.Is_state(GameManager.STATE_BASKET_JUMPBALL))
            {
                // The wait runs down in each jump-ball step, and no jump is possible until it
                // reaches 0.
                if (paramI_[PARAMI_JUMPBALL_WAIT] > 0)
                {
                    paramI_[PARAMI_JUMPBALL_WAIT]--;
                }
                // A jump is allowed by a 25 in 100 roll in each step, which varies the timing, or
                // for certain once the ball has used 60 percent of its jump-ball time: for a time
                // of 50 that is from count 30 on.
                bool isOk1 = GameUtil.Random(100) < 25;
                Ball? ball = GameManager.GetInstance().ball_;
                bool isOk2 = ball != null && ball.paramI_[Ball.PARAMI_MOVE_CNT] >= gm.paramI_[GameManager.PARAMI_JUMPBALL_BALL_TIME] * 60 / 100;
                // Check_jump comes last, so it is asked only when timing and wait allow a jump. It
                // receives goalPos_ by reference, and Proc_jump then uses the value it holds
                // afterwards.
                if ((isOk1 || isOk2) && paramI_[PARAMI_JUMPBALL_WAIT] <= 0 && Check_jump(ref goalPos_, true))
                {
                    Proc_jump(goalPos_, ANIMEID_BASKET_JUMPBALL);
                    Log.Info("jump ball: side " + teamId_.ToString(CultureInfo.InvariantCulture) + " jumps, jump " + jump_data.ToString(CultureInfo.InvariantCulture)
                        + ", " + isOk1 + ", " + isOk2);
                }
                // Returns whether or not the player jumped, so no offence or defence is decided
                // during a jump ball.
                return;
            }
            if (Is_haveBall())
            {
                // The holder's last evaluation and choice are cleared before deciding, so
                // Action_ballHolder does not work from the values of an earlier step.
                gm.Set_lastDecideActionTeamId(teamId_, pId_);
                paramI_[PARAMI_DECIDEACTION_EVA] = 0;
                paramI_[PARAMI_DECIDEACTION_INDEX] = 0;
                Set_notMoveDirectIndex();
                Decide_action_ballHolder(false);
                Action_ballHolder();
                return;
            }
            if (Get_team().Is_chargeTern())
            {
                Action_offence();
            }
            else
            {
                Action_deffence();
            }
        }

        // ---- body reactions --------------------------------------------------------------------------------

        /// <summary>The slip and ball-taken reaction: a slide along the last move, bracketed by the ball-taken look.</summary>
        public void Proc_slip()
        {
            // A second hit during a slide is ignored; otherwise a second run of commands would
            // queue up behind the first.
            if (Is_existScript(SCR_SLIP))
            {
                return;
            }
            seb_startPos.Set(pos_);
            float dx = pos_.x_ - old_pos.x_;
            float dz = pos_.z_ - old_pos.z_;
            float len = MathF.Sqrt(dx * dx + dz * dz);
            // Below this length there is no usable direction, and the division further down could
            // be by zero, so the player stays in place while the look still plays.
            if (len < 0.1f)
            {
                seb_v.Set(0, 0, 0);
            }
            else
            {
                // Only the direction of the last move counts, not its speed. The slide covers 50
                // units in as many steps as the table entry says: an entry of 20 gives 2.5 per
                // step, and a move of (3, 4) splits that into 1.5 and 2.
                float s = 50f / SEB_H_SLIP_ANIME[0];
                seb_v.Set(dx / len * s, 0, dz / len * s);
            }
            // The commands are queued in playing order: the look goes on, the slide runs, then
            // animation and set go back. The closing pair is needed to return the player to the
            // walking set.
            AddCommandChangeSeb(SEB_H_BALLTAKEN);
            AddScript_basket_changeAnime(ANIMEID_BASKET_BALLTAKEN);
            AddCommandSlip();
            AddScript_basket_changeAnime(ANIMEID_BASKET_DRIBBLE);
            AddCommandChangeSeb(SEB_H_WALK);
        }

        /// <summary>Knocked down: the slip reaction (the arguments change nothing).</summary>
        public void Proc_down(bool isSliding, bool isHaveBall, int freeKickTeam, Player? tacklePlayer)
        {
            Proc_slip();
        }

        /// <summary>The character fumbles: the match ball leaves its hands and bounces away at random.</summary>
        public void SetTrapFalse()
        {
            Ball ball = GameManager.GetInstance().ball_ ?? throw new InvalidOperationException("no match ball");
            ball.ReleaseBall(this);
            // Rolls of 0 to 99 are mapped onto a launch speed between 4 and 5.5.
            float s = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 4f, 5.5f, true);
            // The heading is drawn from three quarters of the circle, and direct_ turns that
            // window so that a different quarter is left out for each facing. For facing 0 it runs
            // from -90 to 179, for facing 2 from 90 to 359.
            int h = GameUtil.Random(270);
            switch (direct_)
            {
                case 0:
                    h -= 90;
                    break;
                case 1:
                    h -= 180;
                    break;
                case 2:
                    h += 90;
                    break;
            }
            // The ball leaves at 10 to 29 degrees above the floor. The cosine of that angle scales
            // both floor components, so the total speed stays s whatever the angle.
            int e = GameUtil.Random(20) + 10;
            float ce = GameUtil.Cos(e);
            // Speed and acceleration must both be set before Set_savePos below, which predicts the
            // path from them.
            ball.v_.Set(s * ce * GameUtil.Cos(h), s * GameUtil.Sin(e), s * ce * GameUtil.Sin(h));
            ball.a_.Set(0, -0.45f, 0);
            ball.pass_mode_ = Ball.PASSMODE_NONE;
            // The fumbled ball flies without a target; its path is predicted like every untargeted launch, so
            // the catch and jump timing read this flight, not the last one.
            ball.Set_savePos(ball.pos_, ball.v_, ball.a_, false, false, -1, null);
            ball.Set_receiveWait_shoot();
        }

        /// <summary>The spark of a charge, half-way between the two players on the screen.</summary>
        public static void SetEfCharge(Player charger, Player receiver, bool sliding)
        {
            // The roll less 5 scatters the spark around the midpoint: for screen positions 100 and
            // 140 it lands between 115 and 124.
            int x = GameUtil.Random(10) + (charger.screen_pos_[0] + receiver.screen_pos_[0]) / 2 - 5;
            int y = GameUtil.Random(10) + (charger.screen_pos_[1] + receiver.screen_pos_[1]) / 2 - (sliding ? 4 : 0);
            AppData.GetInstance().AddEffectCharge(x, y);
        }

        /// <summary>The spark of a block or a cut, between the player and the ball.</summary>
        public static void SetEfCharge_block(Player blocer, Ball ball)
        {
            int x = GameUtil.Random(10) + (blocer.screen_pos_[0] + ball.screen_pos_[0]) / 2 - 5;
            // The offsets 18 and 6 move the two points before they are averaged, lowering the
            // middle by 12 in all: a player at 100 and a ball at 80 give 102, plus a scatter of 0
            // to 9.
            int y = (int)((blocer.screen_pos_[1] + 18 + ball.screen_pos_[1] + 6) * 0.5f) + GameUtil.Random(10);
            AppData.GetInstance().AddEffectCharge(x, y);
        }

        /// <summary>The visitor record of a visitor.</summary>
        public GuestData Get_guestData() => AppData.GetInstance().guestData_[paramI_[PARAMI_GUESTDATAID]];
    }
}
