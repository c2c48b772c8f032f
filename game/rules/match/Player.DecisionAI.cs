/*
 * Chooses and carries out what the ball holder does next. Decide_action_ballHolder fills
 * eva_dribble, eva_pass and eva_shoot, scales them by kind and leaves the winner's value and index
 * in paramI_; Action_ballHolder reads that index afterwards, so a decision has to come first. An
 * index below 100 is a dribble direction (4 stands still), and from there on the hundreds give the
 * kind and the rest the teammate's slot. Scratch vectors, arrays and weights are static and shared
 * by the players of both sides, so one decision must finish before another starts, and a returned
 * shared object must be read before the next call overwrites it.
 */
using System;
using System.Text;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // The ball holder's decision: nine dribble moves, a pass to each teammate, a pass into each teammate's
    // space and the shot are valued from the court evaluation grid, the marks, distances, the clock, the
    // tactics and the ratings; one weight per kind scales them and the largest wins. The winner becomes
    // movement or queued commands.
    public partial class Player
    {
        /// <summary>
        /// The hundreds separate the kinds and index % 100 gives back the slot: 203 is a pass into
        /// the space of slot 3, 103 a pass straight to that teammate.
        /// </summary>
        public const int DECIDEACTION_PASS = 100;
        public const int DECIDEACTION_PASS_SPACE = 200;
        public const int DECIDEACTION_SHOOT = 300;
        /// <summary>
        /// Exclusive upper end of the shot range; Action_ballHolder queues and moves nothing for an
        /// index from here up.
        /// </summary>
        public const int DECIDEACTION_NONE = 400;

        /// <summary>How many decisions <see cref="decideAction_saveList_"/> keeps.</summary>
        public const int DECIDEACTION_SAVE_MAX = 10;

        /// <summary>Pass distance factor: distance [0] gives [2], distance [1] gives [3].</summary>
        public static readonly float[] PASSEVA_DIS_INFO = { 600, 150, 0.7f, 1.0f };
        /// <summary>
        /// Largest kick-out bonus, given to a teammate 450 away from x = 0; KickOutBonus shrinks it
        /// from there.
        /// </summary>
        public const int THREEPOINTLINE_INOUT_ADD = 200;

        /// <summary>Weights of a pass wait of 0..5 steps at pass rating 0 ([0]) and 1000 ([1]).</summary>
        public static readonly int[][] PASSWAIT_DATA = { new[] { 0, 5, 10, 30, 40, 50 }, new[] { 0, 50, 40, 20, 0, 0 } };
        /// <summary>
        /// Scratch row refilled by each Set_passWait call with the weights for the passer's rating;
        /// it holds nothing worth keeping between calls.
        /// </summary>
        public static readonly int[] PASSWAIT_ARY = new int[6];

        /// <summary>
        /// Threshold on a scale where cosine -1 is 0 and cosine 1 is 1000, so 700 stands for a
        /// cosine of about 0.4. A marker below it does not provoke a feint.
        /// </summary>
        public const int FEINT_EVA_COS = 700;
        public const int FEINT_ACTABLE_DIS = 150;
        /// <summary>
        /// Percent chance that a holder within dunk range goes on to the dunk check; defenders near
        /// the ring can still turn it into a jump shot.
        /// </summary>
        public const int MATCH_PARAM_DUNKRATE = 50;
        public const int MATCH_PARAM_DUNKRATE_SKILL = 75;

        /// <summary>The weights of the latest decision.</summary>
        public static float w_dribble;
        public static float w_pass_player;
        public static float w_pass_space;
        public static float w_shoot;

        // Shared work objects of the decision.
        public static readonly Vector3D frontPos = new Vector3D();
        public static readonly int[] frontPosAddress = new int[2];
        /// <summary>
        /// The vector Get_dribblePos returns. A second call overwrites the first result, so callers
        /// use it at once.
        /// </summary>
        public static readonly Vector3D work_dribblePos = new Vector3D();
        public static readonly Vector3D work_dribblePos1 = new Vector3D();
        public static readonly Vector3D work_dribblePos2 = new Vector3D();
        /// <summary>
        /// Holds column in [0] and row in [1], while the evaluation grids are indexed
        /// [row][column]; the two swap places at each lookup.
        /// </summary>
        public static readonly int[] temp_address_ = new int[2];
        /// <summary>
        /// Defenders near the ring during a dunk check. Shoot_ballHolder empties it before filling
        /// and again after reading, so no player stays referenced between shots.
        /// </summary>
        public static readonly Vector<Player> nearEnemyList = new Vector<Player>();

        /// <summary>The three directions whose dribble steps lead nearest to the ring, nearest first.</summary>
        public static readonly int[] moveFrontIndexList = new int[3];
        /// <summary>
        /// Eight entries, as standing still is left out of the nine directions. Index and key
        /// arrays are sorted in step.
        /// </summary>
        private static readonly int[] moveFrontIndexList_work = new int[8];
        private static readonly float[] moveFrontKey_work = new float[8];

        // Whether the holder of the running decision is the player nearest its ring (the positions do not
        // change within a decision, so it is asked once); -1 outside a decision.
        private static int decideTop_ = -1;

        // ---- the decision ----

        /// <summary>
        /// Values every candidate and stores the winner's value and index in paramI_[9] and paramI_[10]. With
        /// <paramref name="settingOnly"/> it stops after the key-player redirect and touches no flags, lists or
        /// counters.
        /// </summary>
        public void Decide_action_ballHolder(bool settingOnly)
        {
            // Cleared first, so a return before the choice leaves direction 0 with value 0, and
            // Action_ballHolder does not move a holder whose dribble value is below 1.
            paramI_[PARAMI_DECIDEACTION_EVA] = 0;
            paramI_[PARAMI_DECIDEACTION_INDEX] = 0;
            Team team = Get_team();
            Team enemy = Get_enemyTeam();
            Ball? ball = GameManager.GetInstance().ball_;
            PlayerData pd = Get_playerData();
            GameManager gm = GameManager.GetInstance();
            bool H = Is_haveBall();
            int P = team.Get_offenceProgressValue();
            // During a throw-in neither dribbles nor the shot are valued: they stay at -1 and 0,
            // which leaves a pass as the possible winner.
            bool T = gm.Is_state(GameManager.STATE_BASKET_GOALTHROWIN) || gm.Is_state(GameManager.STATE_BASKET_THROWIN);
            // Width of the random spread put on pass values: 8 at a body pose value of 0,
            // narrowing to 2 at 100, so a well-placed holder picks more consistently.
            int X = GameUtil.RateConvert(PlayerData.Get_playerBodyPoseEva(this, 120), 0, 100, 8, 2, true);
            for (int d = 0; d < 9; d++)
            {
                // Marks a direction as not valued. The weights are not negative and a winner must
                // exceed 0, so a direction skipped for lying off the grid cannot be chosen.
                eva_dribble[d] = -1;
            }
            for (int i = 0; i < eva_pass.Length; i++)
            {
                eva_pass[i][0] = 0;
                eva_pass[i][1] = 0;
            }
            eva_shoot = 0;
            bool HC = team.Check_gameFlag(Team.GAMEFLAG_HALFCOAT_ENTER);
            bool A2 = team.Check_gameFlag(Team.GAMEFLAG_2PSHOOTAREA_ENTER);
            bool DR = Check_gameFlag(GAMEFLAG_DRIVE);
            bool DP = Check_gameFlag(GAMEFLAG_DRIVE_DRIVEPRIORITY);
            Vector3D R = Get_ringPos();
            int ringDirect = Get_ringDirect();
            // A kick-out needs both the holder inside the zone Map tests around the ring and the
            // team's permission value at 1. It adds a bonus to passes beyond the 3-point line and
            // sets the throw target further down.
            bool KO = Map.Is_startKickOutPassIn(pos_, R) && team.paramI_[Team.PARAMI_OFFENCE_KICKOUTPASSOK] == 1;
            // Without the attack nothing is valued; the value arrays have already been cleared, so
            // no numbers of an earlier decision remain in them.
            if (!team.Is_chargeTern())
            {
                return;
            }
            int stamina = PlayerData.Get_physicalHpParcent(this);
            bool topPosition = Is_topPostion();
            // Being nearest the ring counts just with at least 50 percent stamina or with nobody
            // around. When it counts, passes drop to a fifth and dribbles that do not lead forward
            // to 20 percent, so a tired holder under pressure stays free to pass.
            bool TOP = topPosition && (stamina >= 50 || Is_noOneAround());
            float D = GameUtil.Get_posDis_xz(pos_, R);
            float moveSpeed = PlayerData.GetSpeed2(this, 70, true);
            bool KEY = Is_keyPlayer();

            bool SIDE;
            int S;
            int column = coatEvaAddress_[0];
            // Late in the attack (progress 80 or more) a holder in columns 0 and 1, or beyond 11,
            // is treated as stuck at the side: it loses the top-attacker treatment and its passes
            // gain weight as stamina falls.
            if (P < 80 || (column >= 2 && column <= 11))
            {
                SIDE = false;
                S = 1000;
            }
            else
            {
                SIDE = true;
                TOP = false;
                S = 1000;
                if (Map.Is_point3InLine(pos_, R, ringDirect) && !Is_shootAblePos_buzzerShoot())
                {
                    // Half openness, half ball losses, where 0 losses give 1000 and 3 give 0. With
                    // openness 400 and no losses S is 200 + 500 = 700; Eva_dribble turns S into a
                    // factor between 0.1 and 1.
                    S = (int)(0.5f * team.Get_notMarkEva(this, false)
                        + 0.5f * GameUtil.RateConvert(team.paramI_[Team.PARAMI_DRIBBLE_BALLTAKENNUM], 3, 0, 0, 1000, true));
                }
            }

            // Kept for the many Get_dribblePos calls below, which would otherwise search for the
            // nearest player each time. It must be set before Eva_dribble runs and reset in the
            // finally block.
            decideTop_ = topPosition ? 1 : 0;
            try
            {
                if (!T)
                {
                    Eva_dribble(team, ball, R, D, moveSpeed, HC, DR, TOP, S);
                }
                // Passes need the ball in hand; without it their values stay 0 from the clearing
                // above.
                if (H)
                {
                    Eva_pass(team, enemy, R, D, ringDirect, T, HC, KO, TOP, X);
                    Eva_passSpace(team, enemy, R, D, ringDirect, P, HC, KO, TOP, X);
                }
                if (!T && Is_shootAblePos(false))
                {
                    // Looks one step ahead, at most 50, and cuts the step to the distance left so
                    // that the point does not pass the ring.
                    float step = Math.Min(50, (int)D);
                    Toward(pos_, R, step, temp_pos);
                    Team.Convert_GPosToCoatEvaAddress(temp_pos, temp_address_);
                    int c = team.coatEva_basket_pos_notEnemy_[temp_address_[1]][temp_address_[0]];
                    int f = team.Get_notMarkEva(this, false);
                    // Equal parts of the grid value one step ahead and the holder's own openness:
                    // 600 and 400 give 500. Where no shot is possible the value stays 0.
                    eva_shoot = (int)(0.5f * c + 0.5f * f);
                }

                // Scales the value arrays in place, so the choice, the key-player ranking and the
                // log below all read weighted values. It may also raise a shot value of 0 near the
                // end of the period.
                Set_decideWeights(team, ball, gm, pd, P, D, stamina, HC, A2, DR, DP, TOP, SIDE, KEY, R, ringDirect);

                // The choice: the first strictly larger value wins, so ties go to the earlier candidate.
                float best = paramI_[PARAMI_DECIDEACTION_EVA];
                int index = paramI_[PARAMI_DECIDEACTION_INDEX];
                for (int d = 0; d < 9; d++)
                {
                    if (eva_dribble[d] > best)
                    {
                        // The best value is kept as a whole number, so later candidates are
                        // compared with the truncated value: after 300.7 the bar is 300.
                        best = (int)eva_dribble[d];
                        index = d;
                    }
                }
                for (int i = 0; i < eva_pass.Length; i++)
                {
                    if (eva_pass[i][0] > best)
                    {
                        best = (int)eva_pass[i][0];
                        index = DECIDEACTION_PASS + i;
                    }
                    if (eva_pass[i][1] > best)
                    {
                        best = (int)eva_pass[i][1];
                        index = DECIDEACTION_PASS_SPACE + i;
                    }
                }
                // Asked with the winner so far, because a forced shot replaces a dribble and
                // leaves a chosen pass alone. It wins even when the shot was valued lower, or at
                // 0.
                bool forced = Is_forcedShoot(index, D, R);
                if (eva_shoot > best || forced)
                {
                    best = (int)eva_shoot;
                    index = DECIDEACTION_SHOOT;
                }
                paramI_[PARAMI_DECIDEACTION_EVA] = (int)best;
                paramI_[PARAMI_DECIDEACTION_INDEX] = index;

                // A pass may go to the key player instead, keeping its kind.
                if (P >= 50 && index >= DECIDEACTION_PASS && index < DECIDEACTION_SHOOT)
                {
                    bool space = index >= DECIDEACTION_PASS_SPACE;
                    if (Is_changePassKeyPlayer(eva_pass, space ? 1 : 0))
                    {
                        // Cannot be null here, since Is_changePassKeyPlayer answers false without
                        // a key player. Just the index changes; the stored value stays that of the
                        // first choice.
                        Player key = team.Get_tacticeEva_keyPlayer()!;
                        index = key.pId_ + (space ? DECIDEACTION_PASS_SPACE : DECIDEACTION_PASS);
                        paramI_[PARAMI_DECIDEACTION_INDEX] = index;
                    }
                }
                // By now the value arrays, the weights and the teammates' spacePos_ have been
                // rewritten and random numbers drawn, so even this shorter run is not free of
                // effects.
                if (settingOnly)
                {
                    return;
                }

                // Both flags belong to one shot and are cleared before each new choice. The lay-up
                // flag has to be set before the double clutch is asked, as that check tests it,
                // and both come before Save_decideAction, so the lay-up count covers the decisions
                // ahead of this shot.
                Off_gameFlag(GAMEFLAG_LAYUPSHOOT | GAMEFLAG_DOUBLECLUTCHSHOOT);
                if (index >= DECIDEACTION_SHOOT && index < DECIDEACTION_NONE && Check_layUpShoot())
                {
                    On_gameFlag(GAMEFLAG_LAYUPSHOOT);
                    if (Check_doubleClutchShoot())
                    {
                        On_gameFlag(GAMEFLAG_DOUBLECLUTCHSHOOT);
                    }
                }
                // May turn a dribble into standing still (4), which is why the index is stored
                // again and saved to the record after this call.
                Proc_dribbleDataList(ref index);
                paramI_[PARAMI_DECIDEACTION_INDEX] = index;
                Save_decideAction(index);
                if (KO && index >= DECIDEACTION_PASS && index < DECIDEACTION_SHOOT)
                {
                    Player? mate = team.players_[index % 100];
                    if (mate != null)
                    {
                        Vector3D target = index >= DECIDEACTION_PASS_SPACE ? mate.spacePos_ : mate.pos_;
                        // Aims the throw at the floor position chosen for the receiver, at height
                        // 9. For a pass into space this is the spacePos_ that Eva_passSpace wrote
                        // during this same decision.
                        throwPassPos.Set(target.x_, 9, target.z_);
                        if (Map.Is_point3InLine(mate.pos_, R, ringDirect))
                        {
                            // Each counted kick-out cuts the bonus of the following ones to a
                            // third in KickOutBonus, so the team does not repeat the play
                            // endlessly.
                            team.paramI_[Team.PARAMI_OFFENCE_KICKOUTPASSNUM]++;
                        }
                    }
                }
                if ((index >= DECIDEACTION_PASS && index < DECIDEACTION_NONE) || MyConfig.DEBUG_MATCH_LOGOUT_DECIDEACTION)
                {
                    Logout_actionEva();
                }
            }
            finally
            {
                // Runs on the settingOnly return and on an exception too. A leftover value would
                // make later calls outside a decision answer for old positions.
                decideTop_ = -1;
            }
        }

        // Whether the holder is the player nearest its ring, asked once per decision.
        private bool Is_topPostion_decide() => decideTop_ >= 0 ? decideTop_ == 1 : Is_topPostion();

        // The point 'len' from 'from' towards 'to' on the floor (y 0); 'from' itself when the two meet.
        private static void Toward(Vector3D from, Vector3D to, float len, Vector3D result)
        {
            float dx = to.x_ - from.x_;
            float dz = to.z_ - from.z_;
            float l = MathF.Sqrt(dx * dx + dz * dz);
            // Avoids dividing by a length near 0. Otherwise the step is exact and not limited:
            // from (0, 0) to (30, 40) with len 5 gives (3, 4), and a len beyond the distance goes
            // past 'to'.
            if (l < 0.01f)
            {
                result.Set(from.x_, 0, from.z_);
                return;
            }
            result.Set(from.x_ + dx / l * len, 0, from.z_ + dz / l * len);
        }

        /// <summary>
        /// Must hold before a [row][column] lookup, since a neighbour of a border cell can lie
        /// outside the arrays.
        /// </summary>
        private static bool OnGrid(int ax, int ay) => ax >= 0 && ax < Team.COATEVA_DIV_W && ay >= 0 && ay < Team.COATEVA_DIV_H;

        // A row in the team's own half: below 12 for side 0, above 12 for side 1.
        private bool Is_ownHalfRow(int ay) => teamId_ == 0 ? ay < 12 : ay > 12;

        // A dribble direction towards the attacked ring: 0..2 for side 0, 6..8 for side 1.
        private bool Is_forwardDirect(int d) => teamId_ == 0 ? d <= 2 : d >= 6;

        private void Eva_dribble(Team team, Ball? ball, Vector3D R, float D, float moveSpeed, bool HC, bool DR, bool TOP, int S)
        {
            // -1 when the holder is nearer than 75 to the ring, in which case no direction gets
            // the front treatment.
            int F = Get_frontCoatEva_directIndex();
            float ballZ = ball?.pos_.z_ ?? pos_.z_;
            // Whether the ball is past the ring on the end-line side; side 0 attacks towards
            // larger z, side 1 towards smaller. Without a ball the holder's own z is used.
            bool BR = teamId_ == 0 ? ballZ > R.z_ : ballZ < R.z_;
            int[] L3 = Get_moveFrontIndexList(moveSpeed, R);
            // Closest the holder may come to the ring's centre: ring radius plus frame plus a
            // margin of 5. Steps that would end nearer are given 0 below.
            float NR = UserData.RING_W * 0.5f + UserData.RINGFRAME_W + 5;
            bool NEAR = HC && D < 500 && !BR;
            // An S of 1000 leaves the dribble values whole, an S of 0 cuts them to a tenth.
            float sRate = GameUtil.RateConvert((float)S, 0f, 1000f, 0.1f, 1.0f, true);
            int[][] grid = team.coatEva_basket_pos_notEnemy_;
            int ringDirect = Get_ringDirect();
            for (int d = 0; d < 9; d++)
            {
                int ax = coatEvaAddress_[0] + DIRECT_RECT[d][0];
                int ay = coatEvaAddress_[1] + DIRECT_RECT[d][1];
                if (!OnGrid(ax, ay))
                {
                    continue;
                }
                // The value of the neighbouring cell, then adjusted step by step in whole numbers,
                // so each percentage truncates. A cell of 300 becomes 330 in the front direction;
                // for a top attacker a sideways cell of 300 falls to 60.
                int v = grid[ay][ax];
                bool inL3 = d == L3[0] || d == L3[1] || d == L3[2];
                if (d == F)
                {
                    v = v * 110 / 100;
                }
                // The directions leading to the ring lose their value when one more step would
                // bring the holder inside the minimum distance.
                if ((d == F || inL3) && D - moveSpeed < NR)
                {
                    v = 0;
                }
                if (TOP && !Is_forwardDirect(d))
                {
                    v = v * 20 / 100;
                }
                // Bars the way back into the cell just left, as recorded by
                // Set_notMoveDirectIndex, so the holder does not swing between two cells.
                if (d == paramI_[PARAMI_NOTMOVE_DIRECTINDEX])
                {
                    v = 0;
                }
                if (HC)
                {
                    // Once the team has entered the attacking half, cells of its own half are
                    // worthless, which keeps the holder from dribbling back over the half-way
                    // line.
                    if (Is_ownHalfRow(ay))
                    {
                        v = 0;
                    }
                    if (NEAR)
                    {
                        Vector3D p = Get_dribblePos(coatEvaAddress_, d, moveSpeed);
                        // Close to the ring a move keeps its value only if the holder can shoot
                        // from where it is and the step, with one more step's length to spare,
                        // stays outside the minimum distance.
                        if (v != 0 && !(Is_shootAblePos(true) && GameUtil.Get_posDis_xz(p, R) - moveSpeed >= NR))
                        {
                            v = 0;
                        }
                        // A step from in front of the ring's z to behind it would take the holder
                        // past the ring, so it is ruled out as well.
                        bool cross = teamId_ == 0 ? pos_.z_ < R.z_ && p.z_ > R.z_ : pos_.z_ > R.z_ && p.z_ < R.z_;
                        if (cross)
                        {
                            v = 0;
                        }
                    }
                }
                else if (d == 4)
                {
                    // Before half court is entered, standing still loses 15 percent (400 becomes
                    // 340), which favours bringing the ball up.
                    v = (int)(v * 0.85f);
                }
                // Outside a drive, directions ending on or beyond the 3-point line gain a flat
                // 100. It is added before the two factors below and is therefore scaled by them.
                if (!DR)
                {
                    // The position a direction leads to: the holder's own for standing still, the target
                    // cell's centre for a move.
                    Vector3D to = work_dribblePos1;
                    if (d == 4)
                    {
                        to.Set(pos_.x_, 0, pos_.z_);
                    }
                    else
                    {
                        Team.Convert_CoatEvaAddressToGPos(ax, ay, to);
                        to.x_ += Team.COATEVA_CELL_W / 2;
                        to.z_ += Team.COATEVA_CELL_H / 2;
                    }
                    // Standing still is tested with the exact position; a move ends at a cell
                    // centre, which never changes, so its answer can come from the cache.
                    if (d == 4 ? Map.Is_point3InLine(to, R, ringDirect) : Is_cellCentreInLine(ax, ay, to, R, ringDirect))
                    {
                        v += 100;
                    }
                }
                if (BR && d != 4)
                {
                    // With the ball behind the ring, moving is worth a fifth more than standing
                    // there.
                    v = (int)(v * 1.2f);
                }
                v = (int)(v * sRate);
                // A holder that has dribbled and then stopped may not start again, in line with
                // the double-dribble rule; standing still keeps its value.
                if (d != 4 && Is_actFirstDribble() && Check_gameFlag(GAMEFLAG_DRIBBLE_STOP))
                {
                    v = 0;
                }
                eva_dribble[d] = v;
            }
        }

        // Whether the centre of grid cell (ax, ay), given in 'centre', lies on or beyond the ring's 3-point line,
        // as Map.Is_point3InLine tells: the cells never move, so the answers are kept for the ring (its position,
        // its direction) and the 3-point table they were worked out with.
        private static bool Is_cellCentreInLine(int ax, int ay, Vector3D centre, Vector3D ring, int ringDirect)
        {
            // Other court forms, and cells whose index would fall outside the cache array, are
            // asked directly.
            if (!UserData.isBasketForm_ || !OnGrid(ax, ay))
            {
                return Map.Is_point3InLine(centre, ring, ringDirect);
            }
            int slot = ringDirect == 2 ? 0 : 1;
            CellLineCache? c = cellLine_[slot];
            // Any change of ring position, direction or table object starts an empty cache. The
            // table is compared by reference, so overwriting its entries in place would go
            // unnoticed and old answers would stay.
            if (c == null || c.RingDirect != ringDirect || c.RingX != ring.x_ || c.RingZ != ring.z_ || !ReferenceEquals(c.Line, Map.POINT3POS_DATA))
            {
                c = new CellLineCache(ringDirect, ring.x_, ring.z_, Map.POINT3POS_DATA);
                cellLine_[slot] = c;
            }
            // Row by row: cell (3, 2) is entry 2 * COATEVA_DIV_W + 3, which OnGrid above keeps
            // inside the array.
            int i = ay * Team.COATEVA_DIV_W + ax;
            sbyte known = c.InLine[i];
            if (known == 0)
            {
                known = Map.Is_point3InLine(centre, ring, ringDirect) ? (sbyte)1 : (sbyte)-1;
                c.InLine[i] = known;
            }
            return known > 0;
        }

        /// <summary>
        /// Answers for one ring together with the values they depend on. The key fields are
        /// read-only, so a different ring needs a new object, whose cells start at 0 and are filled
        /// as they are asked.
        /// </summary>
        private sealed class CellLineCache
        {
            public readonly int RingDirect;
            public readonly float RingX, RingZ;
            public readonly Vector3D[][] Line;
            // per cell: 0 not yet asked, 1 on or beyond the line, -1 inside it
            public readonly sbyte[] InLine = new sbyte[Team.COATEVA_DIV_W * Team.COATEVA_DIV_H];

            public CellLineCache(int ringDirect, float ringX, float ringZ, Vector3D[][] line)
            {
                RingDirect = ringDirect;
                RingX = ringX;
                RingZ = ringZ;
                Line = line;
            }
        }

        /// <summary>
        /// Slot 0 serves ring direction 2 and slot 1 the rest, so decisions for two opposite rings
        /// can alternate without discarding each other's answers.
        /// </summary>
        private static readonly CellLineCache?[] cellLine_ = new CellLineCache?[2];

        // Whether an opponent other than one in the holder's own cell stands in the lane to the target (screen pixels, width 12).
        private bool Is_passLaneBlocked(Team enemy, int[] targetScreen)
        {
            foreach (Player? e in enemy.players_)
            {
                if (e == null || (e.coatEvaAddress_[0] == coatEvaAddress_[0] && e.coatEvaAddress_[1] == coatEvaAddress_[1]))
                {
                    continue;
                }
                if (GameUtil.ChOnLine(screen_pos_, targetScreen, 12, e.screen_pos_))
                {
                    return true;
                }
            }
            return false;
        }

        // The kick-out bonus of a pass to a teammate on or beyond the 3-point line, a third for every kick-out already counted.
        private static int KickOutBonus(Team team, Player mate)
        {
            // Grows with the distance from x = 0, from 0 there to 200 at 450, so the bonus favours
            // teammates out wide.
            int b = (int)GameUtil.RateConvert(Math.Abs(mate.pos_.x_), 0f, 450f, 0f, THREEPOINTLINE_INOUT_ADD, true);
            for (int k = 0; k < team.paramI_[Team.PARAMI_OFFENCE_KICKOUTPASSNUM]; k++)
            {
                // Whole-number division: 200 becomes 66 after one kick-out and 22 after two. Once
                // it reaches 0 further rounds change nothing.
                b /= 3;
                if (b == 0)
                {
                    break;
                }
            }
            return b;
        }

        /// <summary>
        /// 1 is a lob, as Action_ballHolder reads it, and 0 a bound pass; the configured rate is
        /// the percent chance of the bound pass.
        /// </summary>
        private int PassBoundOrLob()
        {
            return GameUtil.Random(100) < MyConfig.DEBUG_MATCH_PARAM_PASS_BOUND_RATE ? 0 : 1;
        }

        /// <summary>
        /// Fills column 0 of eva_pass: half the receiver's cell value and half its openness, times
        /// a distance factor, then raised or cut by circumstances. With 600, 400 and a factor of 1
        /// a pass is worth 500, and 150 if an opponent stands in the lane. A teammate skipped on
        /// the way keeps 0.
        /// </summary>
        private void Eva_pass(Team team, Team enemy, Vector3D R, float D, int ringDirect, bool T, bool HC, bool KO, bool TOP, int X)
        {
            int n = Math.Min(team.players_.Length, eva_pass.Length);
            for (int i = 0; i < n; i++)
            {
                eva_pass[i][0] = 0;
                Player? mate = team.players_[i];
                if (mate == null || mate == this)
                {
                    continue;
                }
                eva_pass_info[i][0] = 1;
                int ax = mate.coatEvaAddress_[0];
                int ay = mate.coatEvaAddress_[1];
                if (!OnGrid(ax, ay) || (HC && Is_ownHalfRow(ay)))
                {
                    continue;
                }
                int c = team.coatEva_basket_pos_[ay][ax];
                int f = team.Get_notMarkEva(mate, false);
                Team.Convert_CoatEvaAddressToGPos(ax, ay, temp_pos);
                float m = GameUtil.Get_posDis_xz(pos_, temp_pos);
                // The distance works in opposite directions. In play a near pass is better, 1.0 at
                // 150 against 0.7 at 600; at a throw-in a far one is, 1.0 at 600 against 0.01 at
                // 150.
                float N = T
                    ? GameUtil.RateConvert(m, PASSEVA_DIS_INFO[0], PASSEVA_DIS_INFO[1], 1.0f, 0.01f, true)
                    : GameUtil.RateConvert(m, PASSEVA_DIS_INFO[0], PASSEVA_DIS_INFO[1], PASSEVA_DIS_INFO[2], PASSEVA_DIS_INFO[3], true);
                int v = (int)((int)(0.5f * c + 0.5f * f) * N);
                float e = GameUtil.Get_posDis_xz(pos_, mate.pos_);
                // A teammate closer than 50 is no useful receiver and keeps the value 0.
                if (e < 50)
                {
                    continue;
                }
                // From 450 on the pass is a lob; below that chance picks the kind. It is stored so
                // that the throw later uses the kind drawn here.
                eva_pass_info[i][0] = e < 450 ? PassBoundOrLob() : 1;
                if (Is_passLaneBlocked(enemy, mate.screen_pos_))
                {
                    v = v * 30 / 100;
                }
                // The bonus is withheld from a top attacker, who should finish at the ring, and it
                // comes after the lane cut, so a blocked lane does not reduce it.
                if (KO && !TOP && Map.Is_point3InLine(mate.pos_, R, ringDirect))
                {
                    v += KickOutBonus(team, mate);
                }
                // Slot 0 is preferred as a receiver, by 30 percent while the ball is brought up
                // and by 10 percent after half court.
                if (i == 0)
                {
                    v = HC ? v * 110 / 100 : v * 130 / 100;
                }
                // A teammate still in the animation of losing the ball can hardly receive, so a
                // tenth remains.
                if (mate.paramI_[PARAMI_ANIME_ID] == ANIMEID_BASKET_BALLTAKEN)
                {
                    v = v * 10 / 100;
                }
                // Shifts the value by up to about half of X either way, around 4 for X = 8, so
                // near-equal teammates are not picked in a fixed order.
                eva_pass[i][0] = v - X / 2 + GameUtil.Random(X);
            }
            for (int i = 0; i < n; i++)
            {
                if (eva_pass[i][0] != 0)
                {
                    return;
                }
            }
            // No teammate scored: a pass always stays possible to the lowest other slot.
            for (int i = 0; i < n; i++)
            {
                if (team.players_[i] != null && team.players_[i] != this)
                {
                    // A 1 is enough: times a positive pass weight it still exceeds the starting
                    // best of 0, as at a throw-in, where dribbles and shot cannot win.
                    eva_pass[i][0] = 1;
                    return;
                }
            }
        }

        /// <summary>
        /// Fills column 1 of eva_pass: the value of a free cell near the teammate, times the
        /// distance factor, times how well the teammate's run matches the ball's flight. Beyond
        /// that it follows Eva_pass, apart from the lane rule and the cut for passing backwards.
        /// </summary>
        private void Eva_passSpace(Team team, Team enemy, Vector3D R, float D, int ringDirect, int P, bool HC, bool KO, bool TOP, int X)
        {
            int n = Math.Min(team.players_.Length, eva_pass.Length);
            float passSpeed = PlayerData.AuraUpdate(this, PlayerData.GetPassSpeed(this), PlayerData.AURAID_PASS);
            for (int i = 0; i < n; i++)
            {
                eva_pass[i][1] = 0;
                Player? mate = team.players_[i];
                // The receiver must be free to run: one that is in the air or still has queued
                // commands is left out.
                if (mate == null || mate == this || mate.Is_jump() || !mate.script_.IsEmpty())
                {
                    continue;
                }
                eva_pass_info[i][1] = 1;
                mate.Set_passSpace_evaAndCoatEvaAddress(out int b, out int ax, out int ay, 6, 6);
                // Stored on the teammate because Decide_action_ballHolder needs the spot again
                // when it aims a kick-out. It is written even if the pass is then ruled out.
                Team.Convert_CoatEvaAddressToGPos(ax, ay, mate.spacePos_);
                if (HC && Is_ownHalfRow(ay))
                {
                    continue;
                }
                float m = GameUtil.Get_posDis_xz(pos_, mate.spacePos_);
                if (m < 50)
                {
                    continue;
                }
                eva_pass_info[i][1] = m < 450 ? PassBoundOrLob() : 1;
                float N = GameUtil.RateConvert(m, PASSEVA_DIS_INFO[0], PASSEVA_DIS_INFO[1], PASSEVA_DIS_INFO[2], PASSEVA_DIS_INFO[3], true);
                // Steps the teammate needs to reach the spot, against steps the ball needs plus 2.
                // The lower bound of 0.01 on both speeds prevents a division by 0.
                float run = GameUtil.Get_posDis_xz(mate.pos_, mate.spacePos_) / Math.Max(PlayerData.GetSpeed2(mate, 70, false), 0.01f);
                float fly = m / Math.Max(passSpeed, 0.01f) + 2;
                // A teammate who arrives in 0.7 of the ball's time or less keeps the full value,
                // one who needs 1.1 times as long or more keeps 0.15. A run of 30 against a flight
                // of 25 is a ratio of 1.2 and turns 400 into 60.
                float k = GameUtil.RateConvert(run / fly, 0.7f, 1.1f, 1.0f, 0.15f, true);
                int v = (int)(k * (int)(N * b));
                if (Is_passLaneBlocked(enemy, mate.screen_pos_))
                {
                    // Up to progress 59 a blocked lane rules the pass out; later in the attack the
                    // risk is accepted at 30 percent of the value.
                    if (P <= 59)
                    {
                        continue;
                    }
                    v = v * 30 / 100;
                }
                if (KO && !TOP && Map.Is_point3InLine(mate.spacePos_, R, ringDirect))
                {
                    v += KickOutBonus(team, mate);
                }
                if (i == 0)
                {
                    v = HC ? v * 110 / 100 : v * 130 / 100;
                }
                if (mate.paramI_[PARAMI_ANIME_ID] == ANIMEID_BASKET_BALLTAKEN)
                {
                    v = v * 10 / 100;
                }
                // While the ball is being brought up, a spot farther from the ring than the holder
                // gives up ground and is worth half.
                if (!HC && GameUtil.Get_posDis_xz(mate.spacePos_, R) > D)
                {
                    v = v * 50 / 100;
                }
                eva_pass[i][1] = v - X / 2 + GameUtil.Random(X);
            }
        }

        private void Set_decideWeights(Team team, Ball? ball, GameManager gm, PlayerData pd, int P, float D, int stamina, bool HC, bool A2,
            bool DR, bool DP, bool TOP, bool SIDE, bool KEY, Vector3D R, int ringDirect)
        {
            // Starting weights, multiplied below by the situation and applied to the value arrays
            // at the very end. Conditions in between read values not yet weighted, so they test
            // the weight as well.
            w_dribble = 1.2f;
            w_pass_player = 0.7f;
            w_pass_space = 1.6f;
            w_shoot = 1.0f;

            // A holder that has stood for the full dribble time can no longer dribble, which
            // leaves the pass and the shot.
            if (paramI_[PARAMI_DRIBBLE_STOPCNT] >= Get_updateDribbleTime())
            {
                w_dribble = 0;
            }
            if (DR && (dashCnt_ > 0 || dashFreeRunCnt_ > 0 || dashPassGoCnt_ > 0))
            {
                w_dribble *= 2;
            }
            if (P <= 49)
            {
                w_dribble *= 1.5f;
            }
            if (Check_gameFlag(GAMEFLAG_NOT_DRIBBLE))
            {
                w_dribble = 0;
            }

            int taken = team.paramI_[Team.PARAMI_DRIBBLE_BALLTAKENNUM];
            // Pass weight for a fully tired holder: 3 at progress 50, falling to 1.5 at 100, and
            // up to 1.6 times more after 10 lost balls. At progress 50 with 10 losses M is 4.8. L
            // then runs from 1 at full stamina to M at 0.
            float M = GameUtil.RateConvert((float)P, 50f, 100f, 3f, 1.5f, true);
            if (!(D < 200 && TOP))
            {
                M *= GameUtil.RateConvert((float)taken, 0f, 10f, 1f, 1.6f, true);
            }
            float L = GameUtil.RateConvert((float)stamina, 100f, 0f, 1f, M, true);
            if (SIDE)
            {
                // A holder stuck at the side adds more pass weight as stamina falls from 70 to 20:
                // up to 1 when closely marked, but 0.2 when its openness reaches 500.
                float g = GameUtil.RateConvert((float)team.Get_notMarkEva(this, false), 0f, 500f, 1f, 0.2f, true);
                L += GameUtil.RateConvert((float)stamina, 70f, 20f, 0f, g, true);
            }
            // A drive without dribble priority doubles the wish to pass, beside the doubled
            // dribble weight a dash gives above.
            if (DR && !DP)
            {
                L *= 2;
            }
            w_pass_player *= L;
            w_pass_space *= L;
            if (TOP)
            {
                w_pass_player *= 0.2f;
                w_pass_space *= 0.2f;
            }
            if (Check_gameFlag(GAMEFLAG_ONETOUCH_PASS))
            {
                w_pass_player *= 100;
                w_pass_space *= 100;
            }

            bool T = gm.Is_state(GameManager.STATE_BASKET_GOALTHROWIN) || gm.Is_state(GameManager.STATE_BASKET_THROWIN);
            int toEnd = gm.Get_toEndTimeFrame();
            // In the last 49 frames a pass would cost the time left, so it is dropped, provided
            // the holder has a dribble or shot of its own. Without one the pass weights stay, or
            // no candidate would be left.
            if (toEnd <= 49 && !T)
            {
                bool dribble = false;
                if (w_dribble > 0)
                {
                    for (int d = 0; d < 9; d++)
                    {
                        if (eva_dribble[d] > 0)
                        {
                            dribble = true;
                            break;
                        }
                    }
                }
                if (dribble || (eva_shoot > 0 && w_shoot > 0))
                {
                    w_pass_player = 0;
                    w_pass_space = 0;
                }
            }

            // A score difference of 0 gives 1.15 and one of 6 gives 0.85. The next line uses that
            // as its upper end: 0.6 when the half-court count is 0, the full value at 100, so
            // early shots are held back.
            w_shoot = GameUtil.RateConvert((float)Get_scoreSub(), 0f, 6f, 1.15f, 0.85f, true);
            w_shoot = GameUtil.RateConvert((float)team.paramI_[Team.PARAMI_CHARGE_UPDATECNT_HALFCOAT], 0f, 100f, 0.6f, w_shoot, true);
            int rangeGap = Math.Abs(Get_shootRangeIndex(pos_) - team.paramI_[Team.PARAMI_OFFENCE_SHOOTRANGE_INDEX]);
            // Shooting from the range the team's tactics ask for doubles the weight; a gap of 3
            // ranges leaves it unchanged.
            w_shoot *= GameUtil.RateConvert((float)rangeGap, 3f, 0f, 1f, 2f, true);

            bool THREE = Map.Is_point3InLine(pos_, R, ringDirect);
            if (PositionArea.Is_3PointPositionArea(teamId_, coatEvaAddress_[0], coatEvaAddress_[1]))
            {
                w_shoot *= A2 ? 1.3f : 1.15f;
            }
            // A quick shot from beyond the line after receiving the ball. With A2 set a weight of
            // 1 becomes 1.65, and 2.475 when the ball came from a kick-out.
            if (ballHaveTime_ <= 4 && THREE)
            {
                w_shoot *= A2 ? 1.65f : 1.325f;
                if (ball != null && ball.Check_gameFlag(Ball.GAMEFLAG_KICKOUT))
                {
                    w_shoot *= 1.5f;
                }
            }
            if (THREE)
            {
                int tr = team.Get_tacticeEva_shootRange();
                // Two slopes that meet at 1.0 for a tactic value of 500; a team set to close range
                // drops to 0.7 and one set to long range rises to 1.3.
                w_shoot *= tr <= 499
                    ? GameUtil.RateConvert((float)tr, 0f, 500f, 0.7f, 1.0f, true)
                    : GameUtil.RateConvert((float)tr, 500f, 1000f, 1.0f, 1.3f, true);
            }
            if (KEY)
            {
                w_shoot *= 1.15f;
            }
            if (Check_gameFlag(GAMEFLAG_ONETOUCH_SHOOT))
            {
                w_shoot *= 100;
            }
            // In the last 29 frames about one decision in five forces a shot. A position good
            // enough for a buzzer shot but without a value gets 1000 first, as multiplying 0 would
            // achieve nothing.
            if (toEnd <= 29 && GameUtil.Random(100) <= 19)
            {
                if (Is_shootAblePos_buzzerShoot() && eva_shoot == 0)
                {
                    eva_shoot = 1000;
                }
                w_shoot *= 300;
            }
            w_shoot *= GameUtil.RateConvert((float)taken, 0f, 10f, 1f, 2.5f, true);
            if (THREE)
            {
                if (pd.Is_equipSkill_checkRoot(SkillData.ROOT_SHOOT_3PSHOOTER))
                {
                    w_shoot *= 1.15f;
                }
                // From beyond the line slot 1 shoots 10 percent more readily and slot 0 5 percent,
                // on top of the skill.
                if (pId_ == 1)
                {
                    w_shoot *= 1.1f;
                }
                else if (pId_ == 0)
                {
                    w_shoot *= 1.05f;
                }
            }

            // The finished weights are applied once, here. Calling this method twice on the same
            // values would scale them twice.
            for (int d = 0; d < 9; d++)
            {
                eva_dribble[d] *= w_dribble;
            }
            for (int i = 0; i < eva_pass.Length; i++)
            {
                eva_pass[i][0] *= w_pass_player;
                eva_pass[i][1] *= w_pass_space;
            }
            eva_shoot *= w_shoot;
        }

        // A holder near the ring (or its end line) whose dribble would stand still or lead away shoots instead,
        // when it stands in front of its backboard.
        private bool Is_forcedShoot(int index, float D, Vector3D R)
        {
            // End line of the attacked half: side 0 attacks towards z 900, side 1 towards -900.
            // The check applies within 200 of the ring or 100 of that line.
            float endZ = teamId_ == 0 ? 900 : -900;
            if (!(D < 200 || Math.Abs(endZ - pos_.z_) < 100) || index >= DECIDEACTION_PASS)
            {
                return false;
            }
            Vector3D board = Get_goalBoardPos();
            bool front = teamId_ == 0 ? pos_.z_ < board.z_ : pos_.z_ > board.z_;
            if (!front)
            {
                return false;
            }
            if (index == 4)
            {
                return true;
            }
            int ax = coatEvaAddress_[0] + DIRECT_RECT[index][0];
            int ay = coatEvaAddress_[1] + DIRECT_RECT[index][1];
            if (!OnGrid(ax, ay))
            {
                return false;
            }
            Team.Convert_CoatEvaAddressToGPos(ax, ay, work_dribblePos2);
            work_dribblePos2.x_ += Team.COATEVA_CELL_W / 2;
            work_dribblePos2.z_ += Team.COATEVA_CELL_H / 2;
            // Leading away means the target cell's centre is farther from the ring than the
            // holder: at 150 from the ring a centre 170 away forces the shot, one 140 away does
            // not.
            return GameUtil.Get_posDis_xz(work_dribblePos2, R) > D;
        }

        // ---- carrying out ----

        /// <summary>Carries out the decision stored in paramI_[10].</summary>
        public void Action_ballHolder()
        {
            Team team = Get_team();
            GameManager gm = GameManager.GetInstance();
            int index = paramI_[PARAMI_DECIDEACTION_INDEX];
            // Once the attack passes progress 39, a running skip is ended so that play continues
            // at the normal state.
            if (team.Is_chargeTern() && team.Get_offenceProgressValue() > 39 && gm.Is_skipState(GameManager.SKIPSTATE_SKIP))
            {
                gm.Change_skipState(GameManager.SKIPSTATE_NORMAL);
            }
            int dribbleTime = Get_updateDribbleTime();
            if (index == 4)
            {
                int c = paramI_[PARAMI_DRIBBLE_STOPCNT];
                paramI_[PARAMI_DRIBBLE_STOPCNT] = c + 1;
                // The count before the increase, so the roll happens on the first standing
                // decision in a row and not on the later ones. The chance runs from 20 to 80
                // percent with the team's move amount.
                if (c == 0)
                {
                    int chance = GameUtil.RateConvert(team.Get_tacticeEva_moveAmount(), 0, 1000, 20, 80, true);
                    if (GameUtil.Random(100) < chance)
                    {
                        On_gameFlag(GAMEFLAG_DRIBBLE_STOP);
                        Change_anime(ANIMEID_BASKET_HAVEWALK);
                    }
                }
                // A dribble time of 0 (none set) never ends the standing by itself.
                if (dribbleTime > 0 && paramI_[PARAMI_DRIBBLE_STOPCNT] % dribbleTime == 0)
                {
                    team.Proc_updateTactice_pass(true);
                }
                // Tested for equality, so the way out is tried once per standing. A drive that
                // starts resets the count, as the dribble weight would otherwise be 0 in the next
                // decision; if none starts, a feint is tried.
                if (!Check_gameFlag(GAMEFLAG_DRIVE) && paramI_[PARAMI_DRIBBLE_STOPCNT] == dribbleTime)
                {
                    Proc_drive(GameManager.GetInstance().paramI_[GameManager.PARAMI_GAMESITUATION]);
                    if (Check_gameFlag(GAMEFLAG_DRIVE))
                    {
                        paramI_[PARAMI_DRIBBLE_STOPCNT] = 0;
                    }
                    else
                    {
                        Check_shootFeint(false);
                    }
                }
            }
            else
            {
                // Any choice other than standing still ends the standing: count, flag and walking
                // animation go back together, and the dribble count rises.
                paramI_[PARAMI_DRIBBLE_STOPCNT] = 0;
                Off_gameFlag(GAMEFLAG_DRIBBLE_STOP);
                if (paramI_[PARAMI_ANIME_ID] == ANIMEID_BASKET_HAVEWALK)
                {
                    Change_anime(ANIMEID_BASKET_DRIBBLE);
                }
                Update_dribbleCnt();
            }

            if (index < DECIDEACTION_PASS)
            {
                // Nothing was worth choosing, for instance after a decision that ended early, so
                // the holder stays where it is.
                if (paramI_[PARAMI_DECIDEACTION_EVA] < 1)
                {
                    return;
                }
                Set_dribbleGoalPos(index, goalPos_);
                int[] a = UserData.GetInstance().GetCollisionData(0, UserData.COLLISIONID_PLAYER);
                int[] b = UserData.GetInstance().GetCollisionData(1, UserData.COLLISIONID_PLAYER);
                // The holder moves just when its collision box at the present place does not yet
                // touch the box at the goal; an overlap counts as having arrived.
                if (!GameUtil.ChRectHitRect(pos_.x_ + a[0], pos_.z_ + a[1], a[2], a[3], goalPos_.x_ + b[0], goalPos_.z_ + b[1], b[2], b[3], true))
                {
                    Move(goalPos_, ACTIONID_DRIBBLE, 60, false, 1.0f);
                    Get_playerData().Set_actScore(2);
                }
                return;
            }
            if (index < DECIDEACTION_SHOOT)
            {
                int i = index % 100;
                bool space = index >= DECIDEACTION_PASS_SPACE;
                // Uses the kind drawn while the pass was valued; drawing again here could differ
                // from what was chosen.
                bool lob = eva_pass_info[i][space ? 1 : 0] == 1;
                Set_passWait(out int wait1, out _);
                if (Check_gameFlag(GAMEFLAG_ONETOUCH_PASS))
                {
                    wait1 = 0;
                }
                // Queued in the order they run: take the ball in hand, wait, throw. A one-touch
                // pass goes through the same steps with a wait of 0.
                AddScript_basket_changeAnime(ANIMEID_BASKET_HAVE);
                AddScript_wait(wait1);
                AddScript_basket_throwPassSpace2(i, space, lob);
                AddScript_wait(0);
                return;
            }
            if (index < DECIDEACTION_NONE)
            {
                Shoot_ballHolder();
            }
        }

        // The shot decision: a dunk when the skill, the distance and the rolls allow, a double clutch, or a jump shot.
        private void Shoot_ballHolder()
        {
            PlayerData pd = Get_playerData();
            // The waits below are parts of this jump time, so a change of it moves the release of
            // the ball along.
            int j = PlayerData.Get_jumpTime_shoot(this);
            Vector3D R = Get_ringPos();
            float D = GameUtil.Get_posDis_xz(pos_, R);
            bool dunkMan = pd.Is_equipSkill_checkRoot(SkillData.ROOT_SHOOT_DUNKMAN);
            // Range 90 with a 50 percent roll, or 130 with 75 percent for the stronger dunk skill.
            // A failed roll falls through to the other shots.
            if (pd.Is_equipSkill_checkRoot(SkillData.ROOT_SHOOT_DUNK) && D < (dunkMan ? 130 : 90)
                && GameUtil.Random(100) < (dunkMan ? MATCH_PARAM_DUNKRATE_SKILL : MATCH_PARAM_DUNKRATE))
            {
                Vector<Player> near = nearEnemyList;
                near.RemoveAllElements();
                foreach (Player? e in Get_enemyTeam().players_)
                {
                    // Defenders count when they are at most a little farther from the ring than
                    // the shooter, within a margin of 30. If there are none the dunk is certain.
                    if (e != null && GameUtil.Get_posDis_xz(e.pos_, R) < D + 30)
                    {
                        near.AddElement(e);
                    }
                }
                if (near.IsEmpty())
                {
                    AddScript_basket_dunk();
                    return;
                }
                int s = eva_param_shoot;
                int e0 = near.ElementAt(0).eva_param_deffence;
                // Rating gap that counts as decisive: 50 for an average rating of 0, up to 200 for
                // 1000. A shooter ahead by w has a chance of 80, one behind by w a chance of 10.
                int w = GameUtil.RateConvert((s + e0) / 2, 0, 1000, 50, 200, true);
                int chance = GameUtil.RateConvert(s - e0, -w, w, 10, 80, true);
                for (int k = 1; k < near.Size(); k++)
                {
                    // The first defender in team order is compared by rating; every further one
                    // halves the chance, so 80 against three defenders becomes 20.
                    chance /= 2;
                }
                near.RemoveAllElements();
                if (GameUtil.Random(100) < chance)
                {
                    AddScript_basket_dunk();
                    return;
                }
            }
            if (Check_gameFlag(GAMEFLAG_DOUBLECLUTCHSHOOT))
            {
                // Splits 65 percent of the jump time: for j = 40, a is 26, the wait 16 and the
                // clutch part 9, each truncated.
                int a = j * 65 / 100;
                AddScript_basket_shootJump();
                AddScript_wait(a * 65 / 100);
                AddScript_basket_doubleClutchShoot(a * 35 / 100);
                return;
            }
            AddScript_basket_shootJump();
            // The ball leaves the hand halfway through the jump, or at 30 percent for a one-touch
            // shot: 20 or 12 steps for a jump time of 40.
            AddScript_wait(Check_gameFlag(GAMEFLAG_ONETOUCH_SHOOT) ? j * 30 / 100 : j / 2);
            AddScript_basket_throwShoot();
        }

        // The dribble target of a direction: a point ahead towards the ring for the top attacker's front
        // direction, a full cell step straight, the own position standing still, the target cell's centre diagonally.
        private void Set_dribbleGoalPos(int d, Vector3D result)
        {
            Vector3D R = Get_ringPos();
            // Mirrors the same branch in Get_dribblePos, which valued the move with moveSpeed in
            // place of 70. Change both together, or the holder is valued for one path and runs
            // another. The 20 sideways point away from x = 0.
            if (Is_topPostion_decide() && d == Get_frontCoatEva_directIndex())
            {
                float D = GameUtil.Get_posDis_xz(pos_, R);
                if (D > 0.01f)
                {
                    Toward(pos_, R, 70, result);
                }
                else
                {
                    result.Set(pos_.x_, 0, pos_.z_);
                }
                result.x_ += pos_.x_ >= 0 ? 20 : -20;
                return;
            }
            Set_dribbleTarget(coatEvaAddress_, d, result);
        }

        // The target of a direction apart from the top attack: a cell step, the own position, or a cell centre.
        private void Set_dribbleTarget(int[] playerAddress, int d, Vector3D result)
        {
            int ox = DIRECT_RECT[d][0];
            int oy = DIRECT_RECT[d][1];
            if (d == 4)
            {
                result.Set(pos_);
            }
            else if (ox == 0 || oy == 0)
            {
                // A straight step is measured from the holder's position and keeps its offset
                // within the cell, while a diagonal one aims at the centre of the neighbouring
                // cell.
                result.Set(pos_.x_ + Team.COATEVA_CELL_W * ox, pos_.y_, pos_.z_ + Team.COATEVA_CELL_H * oy);
            }
            else
            {
                Team.Convert_CoatEvaAddressToGPos(playerAddress[0] + ox, playerAddress[1] + oy, result);
                result.x_ += Team.COATEVA_CELL_W / 2;
                result.z_ += Team.COATEVA_CELL_H / 2;
            }
        }

        /// <summary>Records the cell change of the holder: the direction back into the cell it left goes into paramI_[16].</summary>
        public void Set_notMoveDirectIndex()
        {
            int ox = paramI_[PARAMI_OLD_COATEVAADDRESS_X];
            int oy = paramI_[PARAMI_OLD_COATEVAADDRESS_Y];
            int nx = coatEvaAddress_[0];
            int ny = coatEvaAddress_[1];
            if (ox == nx && oy == ny)
            {
                return;
            }
            for (int d = 0; d < 9; d++)
            {
                // Looks for the offset from the new cell back to the old one: after a move from
                // column 5 to 6 in the same row that is (-1, 0). A jump of more than one cell
                // matches none and leaves the earlier direction, but the stored cell is still
                // updated.
                if (DIRECT_RECT[d][0] == ox - nx && DIRECT_RECT[d][1] == oy - ny)
                {
                    paramI_[PARAMI_NOTMOVE_DIRECTINDEX] = d;
                    break;
                }
            }
            paramI_[PARAMI_OLD_COATEVAADDRESS_X] = nx;
            paramI_[PARAMI_OLD_COATEVAADDRESS_Y] = ny;
        }

        /// <summary>The direction whose target cell holds the point 75 towards the ring; -1 nearer than 75 or when none matches.</summary>
        public int Get_frontCoatEva_directIndex()
        {
            Vector3D R = Get_ringPos();
            float D = GameUtil.Get_posDis_xz(pos_, R);
            // Nearer than 75 the point would lie beyond the ring and give a direction leading past
            // it.
            if (D < 75 || D < 0.01f)
            {
                return -1;
            }
            Toward(pos_, R, 75, frontPos);
            Team.Convert_GPosToCoatEvaAddress(frontPos, frontPosAddress);
            for (int d = 0; d < 9; d++)
            {
                // A point still inside the holder's own cell therefore gives -1, not standing
                // still.
                if (d == 4)
                {
                    continue;
                }
                if (coatEvaAddress_[0] + DIRECT_RECT[d][0] == frontPosAddress[0] && coatEvaAddress_[1] + DIRECT_RECT[d][1] == frontPosAddress[1])
                {
                    return d;
                }
            }
            return -1;
        }

        /// <summary>The three directions (not standing still) whose dribble steps end nearest to ringPos, nearest first; a shared array.</summary>
        public int[] Get_moveFrontIndexList(float moveSpeed, Vector3D ringPos)
        {
            int n = 0;
            for (int d = 0; d < 9; d++)
            {
                if (d == 4)
                {
                    continue;
                }
                moveFrontIndexList_work[n] = d;
                // The distance is taken at once, because the next Get_dribblePos call reuses the
                // returned vector.
                moveFrontKey_work[n] = GameUtil.Get_posDis_xz(Get_dribblePos(coatEvaAddress_, d, moveSpeed), ringPos);
                n++;
            }
            for (int i = 0; i < n - 1; i++)
            {
                for (int j = n - 1; j > i; j--)
                {
                    // Exchange sort in ascending order that swaps key and direction together; with
                    // eight entries its cost is small. Swapping one array without the other would
                    // pair directions with wrong distances.
                    if (moveFrontKey_work[j] < moveFrontKey_work[i])
                    {
                        (moveFrontKey_work[i], moveFrontKey_work[j]) = (moveFrontKey_work[j], moveFrontKey_work[i]);
                        (moveFrontIndexList_work[i], moveFrontIndexList_work[j]) = (moveFrontIndexList_work[j], moveFrontIndexList_work[i]);
                    }
                }
            }
            Array.Copy(moveFrontIndexList_work, moveFrontIndexList, 3);
            return moveFrontIndexList;
        }

        /// <summary>The position one dribble step of length moveSpeed away in a direction (a shared vector).</summary>
        public Vector3D Get_dribblePos(int[] playerAddress, int direct9, float moveSpeed)
        {
            Vector3D R = Get_ringPos();
            Vector3D result = work_dribblePos;
            if (Is_topPostion_decide() && direct9 == Get_frontCoatEva_directIndex())
            {
                float D = GameUtil.Get_posDis_xz(pos_, R);
                if (D > 0.01f)
                {
                    Toward(pos_, R, moveSpeed, result);
                }
                else
                {
                    result.Set(pos_.x_, 0, pos_.z_);
                }
                result.x_ += pos_.x_ >= 0 ? 20 : -20;
                return result;
            }
            Set_dribbleTarget(playerAddress, direct9, result);
            float l = GameUtil.Get_posDis_xz(result, pos_);
            // Standing still, or a target equal to the present place, has no direction to scale,
            // so it is returned as it is and a division by 0 is avoided.
            if (l < 0.1f)
            {
                return result;
            }
            float dx = (result.x_ - pos_.x_) / l;
            float dz = (result.z_ - pos_.z_) / l;
            // Keeps the direction to the target but sets the length to moveSpeed: with a target
            // 100 away and a speed of 8 the result lies 8 along the way.
            result.Set(pos_.x_ + dx * moveSpeed, result.y_, pos_.z_ + dz * moveSpeed);
            return result;
        }

        /// <summary>
        /// Becomes true once Action_ballHolder has counted a decision other than standing still.
        /// Eva_dribble combines it with the stop flag to forbid a second dribble.
        /// </summary>
        public bool Is_actFirstDribble() => paramI_[PARAMI_DRIBBLE_CNT] > 0;

        public void Update_dribbleCnt() => paramI_[PARAMI_DRIBBLE_CNT]++;

        /// <summary>
        /// Measured in standing decisions, the unit in which PARAMI_DRIBBLE_STOPCNT counts.
        /// </summary>
        public int Get_updateDribbleTime() => paramI_[PARAMI_DRIBBLE_STOPTIME];

        /// <summary>
        /// Whether a chosen pass goes to the key player instead: when the key player's value of the kind
        /// (column <paramref name="evaPassIndex"/>) ranks second, with chance 40 %; third, 20 %.
        /// </summary>
        public bool Is_changePassKeyPlayer(float[][] eva_pass, int evaPassIndex)
        {
            Player? key = Get_team().Get_tacticeEva_keyPlayer();
            // Nothing to redirect when there is no key player, when it is the holder, or when the
            // pass already goes to it.
            if (key == null || key == this || key.pId_ == paramI_[PARAMI_DECIDEACTION_INDEX] % 100)
            {
                return false;
            }
            int n = eva_pass.Length;
            // (value, row) pairs, flattened.
            if (changePassKeyPlayerAry == null || changePassKeyPlayerAry.Length < 2 * n)
            {
                changePassKeyPlayerAry = new int[2 * n];
            }
            // May be longer than needed from an earlier call; only the first 2 * n entries are
            // filled and sorted.
            int[] a = changePassKeyPlayerAry;
            for (int i = 0; i < n; i++)
            {
                a[2 * i] = (int)eva_pass[i][evaPassIndex];
                a[2 * i + 1] = i;
            }
            for (int i = 0; i < n - 1; i++)
            {
                for (int j = n - 1; j > i; j--)
                {
                    if (a[2 * j] > a[2 * i])
                    {
                        (a[2 * i], a[2 * j]) = (a[2 * j], a[2 * i]);
                        (a[2 * i + 1], a[2 * j + 1]) = (a[2 * j + 1], a[2 * i + 1]);
                    }
                }
            }
            // After the descending sort a[1], a[3] and a[5] are the slots ranked first to third.
            // Values 300, 500, 400 for slots 0 to 2 give slots 1, 2, 0: a key player in slot 2
            // gets the 40 percent roll, one in slot 0 the 20 percent roll.
            if (a[3] == key.pId_)
            {
                return GameUtil.Random(100) < 40;
            }
            if (a[5] == key.pId_)
            {
                return GameUtil.Random(100) < 20;
            }
            return false;
        }

        /// <summary>Three forward dribble decisions in a row before this shot, within 120 of the ring: a lay-up.</summary>
        public bool Check_layUpShoot()
        {
            int count = 0;
            for (int i = decideAction_saveList_.Size() - 1; i >= 0; i--)
            {
                int d = decideAction_saveList_.ElementAt(i)[0];
                // Read from the newest entry back; a pass, a shot, standing still or a move that
                // is not forward ends the run. For side 0 the record 5, 1, 2, 0 counts 3.
                if (d < 0 || d > 8 || !Is_forwardDirect(d))
                {
                    break;
                }
                count++;
            }
            return count >= 3 && GameUtil.Get_posDis_xz(pos_, Get_ringPos()) < 120;
        }

        /// <summary>A lay-up with the double-clutch skill and a marker within 70 becomes a double clutch in 41 % of the cases.</summary>
        public bool Check_doubleClutchShoot()
        {
            if (!Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_SHOOT_DOUBLECLUTCH) || !Check_gameFlag(GAMEFLAG_LAYUPSHOOT))
            {
                return false;
            }
            Vector<Player> markers = Get_isMarkedPlayerList();
            for (int i = 0; i < markers.Size(); i++)
            {
                if (GameUtil.Get_posDis_xz(pos_, markers.ElementAt(i).pos_) <= 70)
                {
                    // The first marker close enough decides with a single roll, so several close
                    // markers do not raise the chance.
                    return GameUtil.Random(100) < 41;
                }
            }
            return false;
        }

        /// <summary>
        /// Records a dribble decision; five alternating directions in a row while the holder stays within 10 of
        /// their mean turn into standing still that ends the dribble. Any other decision empties the record.
        /// </summary>
        public void Proc_dribbleDataList(ref int decideActionIndex)
        {
            // A pass or shot breaks the pattern, so the search for dithering starts again from
            // nothing.
            if (decideActionIndex >= DECIDEACTION_PASS)
            {
                dribbleDataList_.RemoveAllElements();
                return;
            }
            // (direction, x bits, z bits); only the last five are ever read, so older entries are dropped (the
            // oldest one's array holds the newest)
            int[] entry;
            if (dribbleDataList_.Size() >= 5)
            {
                entry = dribbleDataList_.ElementAt(0);
                dribbleDataList_.RemoveElementAt(0);
            }
            else
            {
                entry = new int[3];
            }
            entry[0] = decideActionIndex;
            // The float's bits are stored unchanged in the int array and turned back below, so no
            // precision is lost to rounding.
            entry[1] = BitConverter.SingleToInt32Bits(pos_.x_);
            entry[2] = BitConverter.SingleToInt32Bits(pos_.z_);
            dribbleDataList_.AddElement(entry);
            int n = dribbleDataList_.Size();
            if (n < 5)
            {
                return;
            }
            float mx = 0;
            float mz = 0;
            for (int i = n - 5; i < n; i++)
            {
                int[] e = dribbleDataList_.ElementAt(i);
                // Two equal directions in a row mean real progress and end the check. 1, 7, 1, 7,
                // 1 passes; so does 1, 7, 3, 5, 1, since just neighbours are compared.
                if (i > n - 5 && e[0] == dribbleDataList_.ElementAt(i - 1)[0])
                {
                    return;
                }
                mx += BitConverter.Int32BitsToSingle(e[1]);
                mz += BitConverter.Int32BitsToSingle(e[2]);
            }
            float dx = pos_.x_ - mx / 5;
            float dz = pos_.z_ - mz / 5;
            // Squared distance against 10 squared, which saves the square root.
            if (dx * dx + dz * dz <= 100)
            {
                decideActionIndex = 4;
                // One below the limit: Action_ballHolder then raises the count to the full dribble
                // time, which triggers its drive or feint attempt, and if neither resets it the
                // next decision has a dribble weight of 0.
                paramI_[PARAMI_DRIBBLE_STOPCNT] = Get_updateDribbleTime() - 1;
            }
        }

        /// <summary>Appends a decision index, keeping the last ten.</summary>
        public void Save_decideAction(int index)
        {
            // a full record's oldest entry is dropped, its array holding the newest
            int[] entry;
            if (decideAction_saveList_.Size() >= DECIDEACTION_SAVE_MAX)
            {
                entry = decideAction_saveList_.ElementAt(0);
                decideAction_saveList_.RemoveElementAt(0);
            }
            else
            {
                entry = new int[1];
            }
            entry[0] = index;
            decideAction_saveList_.AddElement(entry);
        }

        /// <summary>
        /// The shot feint: with the skill, in a shooting position and 70 % of the time, a marker close in front
        /// makes the holder feint and drive. True when the feint was queued.
        /// </summary>
        public bool Check_shootFeint(bool isDirectPlay)
        {
            // A feint is queued only onto an empty script, so it cannot trail behind commands
            // already waiting.
            if (!script_.IsEmpty() || GameUtil.Random(100) > 69 || !Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_SHOOT_SHOOTFEINT)
                || !Is_shootAblePos(false))
            {
                return false;
            }
            Vector3D R = Get_ringPos();
            foreach (Player? e in Get_enemyTeam().players_)
            {
                // Counts opponents assigned to this holder's slot, on the floor and nearer than
                // 150; a marker already in the air has nothing left to be feinted into.
                if (e == null || e.paramI_[PARAMI_MARK_PID] != pId_ || e.Is_jump() || GameUtil.Get_posDis_xz(pos_, e.pos_) >= FEINT_ACTABLE_DIS)
                {
                    continue;
                }
                int cos = (int)GameUtil.RateConvert(GameUtil.Get_triangleCos(pos_, e.pos_, R), -1f, 1f, 0f, 1000f, true);
                if (cos < FEINT_EVA_COS)
                {
                    continue;
                }
                // The feint must be queued before the drive, as commands run in the order they
                // were added.
                AddScript_basket_feint();
                AddScript_basket_drive();
                if (!isDirectPlay)
                {
                    // Gives dribbles a weight of 0 while it is set, so a decision made meanwhile
                    // does not compete with the queued drive. A direct play leaves the flag alone.
                    On_gameFlag(GAMEFLAG_NOT_DRIBBLE);
                }
                return true;
            }
            return false;
        }

        /// <summary>Two pass waits (0..5 steps) drawn by weights of the pass rating; only the first is used.</summary>
        public void Set_passWait(out int wait1, out int wait2)
        {
            int e = Get_playerData().eva_pass;
            for (int i = 0; i < PASSWAIT_ARY.Length; i++)
            {
                // Blends the two weight rows by rating. At 0 the weights 0, 5, 10, 30, 40, 50
                // favour long waits, with 5 steps at 50 of 135; at 1000 a wait of 1 step leads
                // with 50 of 110. The first weight is 0 in both rows, so a wait of 0 has no share.
                PASSWAIT_ARY[i] = GameUtil.RateConvert(e, 0, 1000, PASSWAIT_DATA[0][i], PASSWAIT_DATA[1][i], true);
            }
            wait1 = GameUtil.GetAryRateIndex2(PASSWAIT_ARY);
            wait2 = GameUtil.GetAryRateIndex2(PASSWAIT_ARY);
        }

        /// <summary>Writes the evaluation of the latest decision to the debug log.</summary>
        public void Logout_actionEva()
        {
            // Leaves before any text is built, so the call costs almost nothing when printing is
            // off.
            if (!Config.PRINT)
            {
                return;
            }
            StringBuilder sb = new StringBuilder();
            sb.Append("decide side ").Append(teamId_).Append(" slot ").Append(pId_).Append(" dribble");
            for (int d = 0; d < 9; d++)
            {
                // These values already include the weights. The invariant culture keeps the number
                // format the same on every machine.
                sb.Append(' ').Append(((int)eva_dribble[d]).ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            Team team = Get_team();
            for (int i = 0; i < Team.PLAYER_NUM; i++)
            {
                Player? mate = team.players_[i];
                if (mate == null || mate == this)
                {
                    continue;
                }
                sb.Append(" | ").Append(i).Append(" pass ").Append((int)eva_pass[i][0]).Append(" space ").Append((int)eva_pass[i][1])
                    .Append(" dis ").Append((int)GameUtil.Get_posDis_xz(pos_, mate.pos_))
                    .Append(" run ").Append(PlayerData.GetSpeed2(mate, 70, false).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture))
                    .Append(" ball ").Append(PlayerData.GetPassSpeed(this).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
            }
            sb.Append(" | shoot ").Append((int)eva_shoot).Append(" range ").Append(Get_shootRangeIndex()).Append('/')
                .Append(team.paramI_[Team.PARAMI_OFFENCE_SHOOTRANGE_INDEX]).Append(" -> ").Append(paramI_[PARAMI_DECIDEACTION_INDEX]);
            Log.Info(sb.ToString());
        }
    }
}
