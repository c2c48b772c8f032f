using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // The contact step of a match, run once per step after both teams and the ball have moved: players that
    // overlap are pushed apart, charges drain contact stamina, take the ball away and knock players back;
    // then, while the ball is free, the best placed player catches, blocks, tips or cuts it.
    public partial class GameManager
    {
        public const int COLI_STATE_NOTHING = 0;
        public const int COLI_STATE_T0 = 1;
        public const int COLI_STATE_T1 = 2;
        public const int COLI_STATE_T0_DRIBBLE = 3;
        public const int COLI_STATE_T1_DRIBBLE = 4;
        public const int COLI_STATE_T0_SLIDING = 5;
        public const int COLI_STATE_T1_SLIDING = 6;
        public const int COLI_STATE_T0_RECEIVER = 7;
        public const int COLI_STATE_T1_RECEIVER = 8;
        public const int COLI_STATE_T0_KEEPER = 9;
        public const int COLI_STATE_T1_KEEPER = 10;

        public const int COLIBALL_STATE_JUMP = 0;
        public const int COLIBALL_STATE_BLOCK = 1;
        public const int COLIBALL_STATE_JUMPBALL_TOUCH = 2;
        public const int COLIBALL_STATE_CATCH = 3;
        public const int COLIBALL_STATE_PASSCUT = 4;
        public const int COLIBALL_STATE_NOTHING = 5;

        // Procedure codes: 0 none, 1 push apart, 2 push and roll the first player's charge, 3 charges both ways, 4 sliding charge.
        public static readonly int[][] COLI_PROC_DIAGRAM =
        {
            new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            new[] { 0, 1, 1, 1, 2, 0, 0, 1, 1, 1, 1 },
            new[] { 0, 1, 1, 2, 1, 0, 0, 1, 1, 1, 1 },
            new[] { 0, 1, 2, 0, 0, 0, 0, 0, 0, 1, 1 },
            new[] { 0, 2, 1, 0, 0, 0, 0, 0, 0, 1, 1 },
            new[] { 0, 0, 0, 0, 4, 0, 0, 0, 0, 0, 0 },
            new[] { 0, 0, 0, 4, 0, 0, 0, 0, 0, 0, 0 },
            new[] { 0, 1, 1, 1, 2, 0, 0, 1, 3, 1, 1 },
            new[] { 0, 1, 1, 2, 1, 0, 0, 3, 1, 1, 1 },
            new[] { 0, 1, 1, 1, 2, 0, 0, 1, 1, 0, 0 },
            new[] { 0, 1, 1, 2, 1, 0, 0, 1, 1, 0, 0 },
        };

        /// <summary>The chance (percent) that the ball passes a block: 70 for a blocker far weaker than the shooter, 20 for one far stronger.</summary>
        public static readonly int[] BLOCKTHROUGH_RATE = { 70, 20 };

        /// <summary>The charge damage factor on a ball holder by the facing difference.</summary>
        public static readonly float[] DAMAGE_DIRECTDIS_MULTI = { 1.0f, 1.0f, 1.2f, 1.0f };

        /// <summary>The players touching the free ball in this step; rebuilt by every ball-contact pass.</summary>
        public Vector<Player> cBallHitList = new Vector<Player>();

        private static readonly Vector3D nockBackWork_ = new Vector3D();
        private static readonly Vector3D planeNormal_ = new Vector3D();
        private static readonly Vector3D sampleWork_ = new Vector3D();

        // ---- the step -----------------------------------------------------------------------------------

        /// <summary>The whole contact step.</summary>
        public void Collision()
        {
            Team?[] teams = teams_;
            for (int t = 0; t < 2; t++)
            {
                foreach (Player? p in Players(teams, t))
                {
                    Collision_updateCollisionState(p!);
                }
            }
            int first = GameUtil.Random(2);
            // the sides' players, the same for every pair: no contact changes who plays
            Player?[] side0 = Players(teams, 0);
            Player?[] side1 = Players(teams, 1);
            Collision_pairs(side0, side1, first);
            Ball? ball = ball_;
            if (ball == null)
            {
                return;
            }
            bool pass = Is_state(STATE_BASKET_JUMPBALL)
                || (Is_state(STATE_MAIN) && !ball.Check_gameFlag(Ball.GAMEFLAG_SHOOTSCORE_CHECK1) && gameState_ == GAMESTATE_LOOSE_BALL);
            if (!pass)
            {
                return;
            }
            for (int t = 0; t < 2; t++)
            {
                foreach (Player? p in Players(teams, t))
                {
                    Collision_updateCollisionBallState(p!);
                }
            }
            CollisionBall_proc();
        }

        // The procedure codes of COLI_PROC_DIAGRAM in one row-major table, for the pair loop.
        private static readonly int[] coliProcFlat_ = Flatten(COLI_PROC_DIAGRAM);

        // The contact states' count: the side of the procedure table.
        private const int COLI_STATE_KINDS = COLI_STATE_T1_KEEPER + 1;

        private static int[] Flatten(int[][] table)
        {
            int n = table.Length;
            int[] flat = new int[n * n];
            for (int i = 0; i < n; i++)
            {
                Array.Copy(table[i], 0, flat, i * n, n);
            }
            return flat;
        }

        // The ordered pairs of the contact step: every player of the side that goes first against every other
        // player (side 0's, then side 1's), then the same for the other side; each pair as Collision_proc
        // resolves it. What a pair is tested on (the contact states, the cells, the jump and the placed body
        // boxes) is read once a step into a small table; a pair that touches moves
        // players and may change a contact state, so the table is read again from the players after every touch.
        private void Collision_pairs(Player?[] side0, Player?[] side1, int first)
        {
            int n0 = side0.Length;
            int n = n0 + side1.Length;
            if (pairs_.Length != n)
            {
                pairs_ = new PairState[n];
            }
            PairState[] pairs = pairs_;
            for (int i = 0; i < n; i++)
            {
                pairs[i].Player = (i < n0 ? side0[i] : side1[i - n0])!;
            }
            Read_pairStates(pairs);
            for (int k = 0; k < 2; k++)
            {
                int t = k == 0 ? first : 1 - first;
                int from = t == 0 ? 0 : n0;
                int to = t == 0 ? n0 : n;
                for (int i = from; i < to; i++)
                {
                    for (int j = 0; j < n; j++)
                    {
                        ref PairState a = ref pairs[i];
                        ref PairState b = ref pairs[j];
                        if (b.Player == a.Player)
                        {
                            continue;
                        }
                        int code = TouchCode(in a, in b);
                        if (code == 0)
                        {
                            continue;
                        }
                        Collision_touch(a.Player, b.Player, code, b.Width, b.Depth);
                        Read_pairStates(pairs);
                    }
                }
            }
        }

        // What the pair loop tests a player on: its contact state, its cell, whether it jumps, and its body box
        // placed at its position (left and right edge, front and back edge; the box's width and depth as ints).
        private struct PairState
        {
            public Player Player;
            public int State, Ax, Az, Jump, Width, Depth;
            public float Left, Right, Z, Bottom;
        }

        private PairState[] pairs_ = Array.Empty<PairState>();

        private static void Read_pairStates(PairState[] pairs)
        {
            for (int i = 0; i < pairs.Length; i++)
            {
                Read_pairState(ref pairs[i]);
            }
        }

        private static void Read_pairState(ref PairState s)
        {
            Player p = s.Player;
            s.State = p.coliState_;
            s.Ax = p.address_[0];
            s.Az = p.address_[1];
            s.Jump = p.Is_jump() ? 1 : 0;
            // the box as UserData.GetCollisionData gives it, in BoxesTouch's float sums
            UserData.Get_collisionRect(BodyBox(p), out int x, out int z, out s.Width, out s.Depth);
            s.Left = p.pos_.x_ + x;
            s.Z = p.pos_.z_ + z;
            s.Right = s.Left + (float)s.Width;
            s.Bottom = s.Z - (float)s.Depth;
        }

        // The procedure code of an ordered pair whose boxes touch, 0 for a pair that cannot: most stop at the
        // four reads (a cell apart is a difference of -1, 0 or 1); touching boxes overlap or share an edge.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        private static int TouchCode(in PairState a, in PairState b)
        {
            int code = coliProcFlat_[a.State * COLI_STATE_KINDS + b.State];
            if ((code == 0) | ((uint)(a.Ax - b.Ax + 1) > 2u) | ((uint)(a.Az - b.Az + 1) > 2u) | (a.Jump != b.Jump))
            {
                return 0;
            }
            if (a.Right < b.Left || b.Right < a.Left || b.Z < a.Bottom || a.Z < b.Bottom)
            {
                return 0;
            }
            return code;
        }

        // The players of a side that exist, in slot order.
        private static Player?[] Players(Team?[] teams, int t)
        {
            Team? team = t < teams.Length ? teams[t] : null;
            if (team == null)
            {
                return Array.Empty<Player?>();
            }
            Player?[] players = team.players_;
            foreach (Player? p in players)
            {
                if (p == null)
                {
                    return Array.FindAll(players, q => q != null);
                }
            }
            return players;
        }

        /// <summary>The player's contact state: its side, as a ball holder, a receiver, or none at all.</summary>
        public void Collision_updateCollisionState(Player player)
        {
            int side = player.teamId_;
            int plain = side == 0 ? COLI_STATE_T0 : COLI_STATE_T1;
            int receiver = side == 0 ? COLI_STATE_T0_RECEIVER : COLI_STATE_T1_RECEIVER;
            int state;
            if (player.Is_jump())
            {
                state = player.Get_animeId() == Player.ANIMEID_BASKET_SHOOT_DUNK ? COLI_STATE_NOTHING : plain;
            }
            else if (player.Is_haveBall())
            {
                state = Is_state(STATE_MAIN) ? (side == 0 ? COLI_STATE_T0_DRIBBLE : COLI_STATE_T1_DRIBBLE) : plain;
            }
            else if (player.Check_gameFlag(Player.GAMEFLAG_ALLEYOOP_PREPARE))
            {
                state = COLI_STATE_NOTHING;
                Log.Info("side " + side + " place " + player.pId_ + ": アリウープ対応で当たり判定なし");
            }
            else if (player.Is_receiver())
            {
                state = receiver;
            }
            else if (player.paramI_[Player.PARAMI_MARK_WAIT] > 0 || player.Is_anime_ballTaken())
            {
                state = COLI_STATE_NOTHING;
            }
            else if (player.Check_gameFlag(Player.GAMEFLAG_REBOUND_POSITION))
            {
                state = receiver;
            }
            else
            {
                state = plain;
            }
            if (!Is_state(STATE_MAIN) && stateCnt_ > 99)
            {
                state = COLI_STATE_NOTHING;
            }
            player.coliState_ = state;
        }

        // The box of a contact kind placed at a position: touching boxes overlap or share an edge.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        private static bool BoxesTouch(Vector3D p1, int[] b1, Vector3D p2, int[] b2)
        {
            return GameUtil.ChRectHitRect(p1.x_ + b1[0], p1.z_ + b1[1], b1[2], b1[3], p2.x_ + b2[0], p2.z_ + b2[1], b2[2], b2[3], true);
        }

        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        private static int BodyBox(Player p) => p.Check_gameFlag(Player.GAMEFLAG_REBOUND_POSITION) ? UserData.COLLISIONID_PLAYER_REBOUND : UserData.COLLISIONID_PLAYER;

        private static bool Is_outOfCourt(float x, float z) => x < -450 || x > 450 || z < -900 || z > 900;

        /// <summary>Resolves one ordered pair: push apart, then the charges that the two contact states allow.</summary>
        public void Collision_proc(Player p1, Player p2)
        {
            PairState a = new PairState { Player = p1 };
            PairState b = new PairState { Player = p2 };
            Read_pairState(ref a);
            Read_pairState(ref b);
            int code = TouchCode(in a, in b);
            if (code != 0)
            {
                Collision_touch(p1, p2, code, b.Width, b.Depth);
            }
        }

        // A pair whose boxes touch (w2, d2 the width and depth of the second one's box): pushed apart, then the charges.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        private void Collision_touch(Player p1, Player p2, int code, int w2, int d2)
        {
            if (code != 4)
            {
                PushApart(p1, p2, w2 / 2 * 2, d2 / 2 * 2);
            }
            if (code < 2 || !Is_state(STATE_MAIN))
            {
                return;
            }
            bool sliding = code == 4;
            if (Player.ChBodyHitBody(p1, p2))
            {
                if (!sliding)
                {
                    p1.Get_playerData().Set_actScore(PlayerData.ACTSCORE_TACLE);
                    p2.Get_playerData().Set_actScore(PlayerData.ACTSCORE_RE_TACLE);
                }
                if (PlayerData.Get_physicalHp(p2) < 1)
                {
                    bool held = p2.Is_haveBall();
                    if (held)
                    {
                        Ball ball = ball_!;
                        ball.ReleaseBall(p2);
                        ball.ReceiveBall(p1);
                        p1.Get_playerData().Set_actScore(PlayerData.ACTSCORE_BALL_GET);
                        p2.Get_playerData().Set_actScore(PlayerData.ACTSCORE_BALL_RELEASE);
                        p2.Change_anime(Player.ANIMEID_BASKET_DRIBBLE);
                        p1.Regist_charaFukidashi(Player.FUKIDASHI_MATCH_DEFFNCE_BALLGET);
                        p2.Regist_charaFukidashi(Player.FUKIDASHI_MATCH_OFFENCE_LOST_BALL);
                        p1.Add_statsValue(PlayerData.PARAMI_STATS_STEAL_NUM, 1);
                        p2.Add_statsValue(PlayerData.PARAMI_STATS_BESTOLEN_NUM, 1);
                        p2.Get_team().Regist_ballTakenNum(p2.coatEvaAddress_);
                        AppData.GetInstance().PlaySe(27);
                    }
                    p2.Proc_down(sliding, held, 1 - p1.teamId_, p1);
                    PlayerData.Recover_physicalHp(p2);
                    p2.Get_playerData().Add_auraPoint(p2, PlayerData.ADDAURA_FROMID_BALLTAKEN, true);
                    Collision_updateCollisionState(p2);
                }
                else if (!sliding)
                {
                    SetCollisionNockBack(p1, p2);
                }
                Player.SetEfCharge(p1, p2, sliding);
                if (sliding)
                {
                    return;
                }
            }
            if (code == 3 && Player.ChBodyHitBody(p2, p1))
            {
                p2.Get_playerData().Set_actScore(PlayerData.ACTSCORE_TACLE);
                p1.Get_playerData().Set_actScore(PlayerData.ACTSCORE_RE_TACLE);
                if (PlayerData.Get_physicalHp(p1) < 1)
                {
                    p1.Proc_down(false, false, -1, null);
                    PlayerData.Recover_physicalHp(p1);
                    p1.Get_playerData().Add_auraPoint(p1, PlayerData.ADDAURA_FROMID_BALLTAKEN, true);
                }
                SetCollisionNockBack(p2, p1);
                Player.SetEfCharge(p2, p1, false);
            }
        }

        // Pushes the moved one of the pair out of the fixed one's box (W, D its even width and depth); between
        // team-mates the one without the ball moves. A push off the court or on a shared line goes back instead.
        private static void PushApart(Player p1, Player p2, int W, int D)
        {
            Player moved = p1;
            Player fix = p2;
            if (p1.teamId_ == p2.teamId_ && p1.Is_haveBall())
            {
                moved = p2;
                fix = p1;
            }
            float dx = Math.Abs(fix.pos_.x_ - moved.pos_.x_);
            float dz = Math.Abs(fix.pos_.z_ - moved.pos_.z_);
            if (dx < 0.001f || dz < 0.001f)
            {
                moved.pos_.Set(moved.old_pos);
                return;
            }
            float sx = moved.pos_.x_ < fix.pos_.x_ ? -1 : 1;
            float sz = moved.pos_.z_ < fix.pos_.z_ ? -1 : 1;
            float nx, nz;
            if (dx < dz)
            {
                nz = fix.pos_.z_ + sz * D;
                nx = fix.pos_.x_ + sx * D * dx / dz;
            }
            else
            {
                nx = fix.pos_.x_ + sx * W;
                nz = fix.pos_.z_ + sz * W * dz / dx;
            }
            if (Is_outOfCourt(nx, nz))
            {
                moved.pos_.Set(moved.old_pos);
                return;
            }
            moved.pos_.x_ = nx;
            moved.pos_.z_ = nz;
        }

        /// <summary>Queues the knock-back after p1 charged p2: only p1 bounces off a ball holder, else both part.</summary>
        public void SetCollisionNockBack(Player p1, Player p2)
        {
            if (p1.Is_haveBall())
            {
                return;
            }
            float dist = GameUtil.Get_posDis_xz(p1.pos_, p2.pos_);
            if (dist < 0.0001f)
            {
                p1.pos_.Set(p1.old_pos);
                return;
            }
            bool a = p1.Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_DEFFENCE_SUMO_WRESTLER);
            bool b = p2.Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_DEFFENCE_SUMO_WRESTLER);
            if (p2.Is_haveBall())
            {
                int k = a && b ? 32 : b ? 96 : a ? 20 : 60;
                NockBack(p1, p2, k, dist);
                return;
            }
            NockBack(p1, p2, PartDistance(p1, a, b), dist);
            NockBack(p2, p1, PartDistance(p2, b, a), dist);
        }

        // How far a player is pushed when two players part: less with the heavy body, least in rebound position with the rebound skill.
        private static int PartDistance(Player self, bool heavy, bool otherHeavy)
        {
            int k = heavy ? 16 : 50;
            if (self.Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_DEFFENCE_REBOUNDKING) && self.Check_gameFlag(Player.GAMEFLAG_REBOUND_POSITION))
            {
                k = heavy ? 5 : 16;
            }
            if (otherHeavy)
            {
                k = k * 16 / 10;
            }
            return k;
        }

        private static void NockBack(Player self, Player other, int k, float dist)
        {
            Vector3D target = self.temp_vec;
            target.Set(other.pos_.x_ + (self.pos_.x_ - other.pos_.x_) * k / dist, self.pos_.y_, other.pos_.z_ + (self.pos_.z_ - other.pos_.z_) * k / dist);
            self.Change_anime(Player.ANIMEID_BASKET_DRIBBLE);
            self.AddCommandCollisionNockBack(self.pos_, target);
        }

        // ---- the ball ----------------------------------------------------------------------------------

        /// <summary>The player's ball-contact state: how it may touch the free ball this step, if at all.</summary>
        public void Collision_updateCollisionBallState(Player player)
        {
            player.Off_gameFlag(Player.GAMEFLAG_CATCH_MISS);
            player.coliBallState_ = Get_collisionBallState(player);
        }

        private int Get_collisionBallState(Player player)
        {
            if (!Is_state(STATE_MAIN) && !Is_state(STATE_BASKET_JUMPBALL))
            {
                return COLIBALL_STATE_NOTHING;
            }
            if (Is_state(STATE_BASKET_JUMPBALL) && player.Is_jump())
            {
                return COLIBALL_STATE_JUMPBALL_TOUCH;
            }
            if (!player.Check_gameFlag(Player.GAMEFLAG_COLLISION_BALL) || player.Check_gameFlag(Player.GAMEFLAG_PASSPRESS))
            {
                return COLIBALL_STATE_NOTHING;
            }
            Ball ball = ball_!;
            Player? last = ball.lastOwner_;
            if ((ball.flag_ & Ball.FLG_RECEIVABLE) != 0)
            {
                if (player.Is_jump())
                {
                    switch (player.Get_animeId())
                    {
                        case Player.ANIMEID_BASKET_THROW_SHOOT:
                        case Player.ANIMEID_BASKET_SHOOTJUMP:
                            return COLIBALL_STATE_NOTHING;
                        case Player.ANIMEID_BASKET_BLOCKJUMP:
                            return COLIBALL_STATE_BLOCK;
                        case Player.ANIMEID_BASKET_JUMPBALL:
                            return COLIBALL_STATE_JUMPBALL_TOUCH;
                        default:
                            return COLIBALL_STATE_JUMP;
                    }
                }
                if (last == null)
                {
                    return COLIBALL_STATE_CATCH;
                }
                if (Is_gameSituation(GAMESITUATION_PASS) && last.teamId_ != player.teamId_)
                {
                    return COLIBALL_STATE_PASSCUT;
                }
                if (last == player && ball.pass_mode_ != Ball.PASSMODE_NONE)
                {
                    return COLIBALL_STATE_NOTHING;
                }
                return COLIBALL_STATE_CATCH;
            }
            if (last == null)
            {
                return COLIBALL_STATE_CATCH;
            }
            if (last.teamId_ != player.teamId_)
            {
                return COLIBALL_STATE_NOTHING;
            }
            if (player.Is_receiver())
            {
                return COLIBALL_STATE_CATCH;
            }
            return (ball.flag_ & Ball.FLG_RECEIVABLE_MYTEAM) != 0 ? COLIBALL_STATE_CATCH : COLIBALL_STATE_NOTHING;
        }

        /// <summary>Collects the players touching the free ball and applies the best placed one's contact.</summary>
        public void CollisionBall_proc()
        {
            Ball ball = ball_!;
            Collect_ballHitList();
            if (cBallHitList.IsEmpty())
            {
                return;
            }

            Player winner = Get_ballWinner(ball);
            Player? last = ball.lastOwner_;
            bool opponentsBall = last != null && last.teamId_ != winner.teamId_;
            AppData app = AppData.GetInstance();
            if (winner.Is_jump() && Is_gameSituation(GAMESITUATION_PASS) && opponentsBall)
            {
                if (GameUtil.Random(100) <= 54)
                {
                    winner.On_gameFlag(Player.GAMEFLAG_CATCH_MISS);
                    app.PlaySe(30);
                }
                else
                {
                    app.PlaySe(28);
                    winner.Add_statsValue(PlayerData.PARAMI_STATS_STEAL_NUM, 1);
                }
            }
            int state = winner.coliBallState_;
            if (state == COLIBALL_STATE_BLOCK)
            {
                ball.Set_blockData_basket(winner);
                Player.SetEfCharge_block(winner, ball);
                winner.Add_statsValue(PlayerData.PARAMI_STATS_BLOCK_NUM, 1);
                app.PlaySe(29);
                return;
            }
            if (state == COLIBALL_STATE_PASSCUT || winner.Check_gameFlag(Player.GAMEFLAG_CATCH_MISS))
            {
                PassCut(winner, ball, Is_gameSituation(GAMESITUATION_PASS) && opponentsBall);
                return;
            }
            if (state == COLIBALL_STATE_JUMPBALL_TOUCH)
            {
                Log.Info("jump ball touched by side " + winner.teamId_);
                ball.Set_jumpBallData_basket(winner);
                app.PlaySe(29);
                return;
            }
            Catch(winner, ball);
        }

        /// <summary>
        /// Fills <see cref="cBallHitList"/> with the players whose ball state lets them touch the free ball
        /// this step and whose box reaches it (a blocker first survives its pass-through roll), then the pass
        /// receiver the ball flew through.
        /// </summary>
        public void Collect_ballHitList()
        {
            UserData u = UserData.GetInstance();
            Ball ball = ball_!;
            Team?[] teams = teams_;
            cBallHitList.RemoveAllElements();
            for (int t = 0; t < 2; t++)
            {
                foreach (Player? q in Players(teams, t))
                {
                    Player p = q!;
                    int st = p.coliBallState_;
                    if (st == COLIBALL_STATE_NOTHING || Math.Abs(p.address_[0] - ball.address_[0]) > 1 || Math.Abs(p.address_[1] - ball.address_[1]) > 1)
                    {
                        continue;
                    }
                    int box;
                    float h;
                    switch (st)
                    {
                        case COLIBALL_STATE_JUMP:
                            box = UserData.COLLISIONID_PLAYER;
                            h = 23.4f;
                            if (ball.pass_mode_ == Ball.PASSMODE_ALLYOOP && p.Is_receiver())
                            {
                                h += 2 * Team.ALLEYOOP_CATCH_ADDHEIGHT;
                            }
                            break;
                        case COLIBALL_STATE_BLOCK:
                            if (GameUtil.Random(100) < Get_blockThroughRate(p, ball))
                            {
                                continue;
                            }
                            box = UserData.COLLISIONID_BLOCK;
                            h = 27;
                            break;
                        case COLIBALL_STATE_CATCH:
                            box = UserData.COLLISIONID_PLAYER;
                            h = 19.8f;
                            break;
                        case COLIBALL_STATE_JUMPBALL_TOUCH:
                            box = UserData.COLLISIONID_BLOCK;
                            h = 23.4f;
                            break;
                        default:
                            box = UserData.COLLISIONID_PLAYER;
                            h = 30;
                            break;
                    }
                    if (!(ball.pos_.y_ < p.pos_.y_ + h))
                    {
                        continue;
                    }
                    int[] pb = u.GetCollisionData(0, box);
                    int[] bb = u.GetCollisionData(1, UserData.COLLISIONID_BALL);
                    bool hit = BoxesTouch(p.pos_, pb, ball.pos_, bb)
                        || (st == COLIBALL_STATE_CATCH && GameUtil.Get_posDis_xz(p.pos_, ball.pos_) < (pb[2] / 2f + bb[2] / 2f) * 1.41f);
                    if (hit)
                    {
                        cBallHitList.AddElement(p);
                    }
                }
            }
            Check_receiverHitBall(cBallHitList);
        }

        // The chance (percent) that a blocker lets the ball pass, by its defence and jump against the shooter's shot.
        private static int Get_blockThroughRate(Player p, Ball ball)
        {
            int def = (p.eva_param_deffence + p.eva_param_jump) / 2;
            int sht = ball.lastOwner_?.eva_param_shoot ?? 0;
            int span = GameUtil.RateConvert((sht + def) / 2, 0, 1000, 50, 200, true);
            int through = GameUtil.RateConvert(def - sht, -span, span, BLOCKTHROUGH_RATE[0], BLOCKTHROUGH_RATE[1], true);
            if (p.Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_DEFFENCE_BLOCK))
            {
                through = (int)(through * 0.7f);
            }
            return through;
        }

        /// <summary>
        /// The best placed of the listed players: the smallest distance plus 10000 per ball state (an airborne
        /// catch first, then block, jump-ball touch, catch, pass cut; ties to the earlier listed); in the jump
        /// ball the higher of the first two.
        /// </summary>
        public Player Get_ballWinner(Ball ball)
        {
            if (Is_state(STATE_BASKET_JUMPBALL) && cBallHitList.Size() >= 2)
            {
                Player a = cBallHitList.ElementAt(0);
                Player b = cBallHitList.ElementAt(1);
                return a.pos_.y_ > b.pos_.y_ ? a : b;
            }
            Player best = cBallHitList.ElementAt(0);
            float bestKey = float.MaxValue;
            for (int i = 0; i < cBallHitList.Size(); i++)
            {
                Player p = cBallHitList.ElementAt(i);
                p.temp_len = GameUtil.Get_posDis_xz(p.pos_, ball.pos_) + p.coliBallState_ * 10000;
                if (p.temp_len < bestKey)
                {
                    bestKey = p.temp_len;
                    best = p;
                }
            }
            return best;
        }

        // The catch (on the floor or in the air) and what the receiver does next.
        private void Catch(Player winner, Ball ball)
        {
            AppData app = AppData.GetInstance();
            if (Is_gameSituation(GAMESITUATION_PASS))
            {
                Vector3D w = winner.pos_;
                if (w.x_ < -450 && w.x_ >= -455)
                {
                    w.x_ = -449;
                }
                else if (w.x_ > 450 && w.x_ <= 455)
                {
                    w.x_ = 449;
                }
                if (w.z_ > 900 && w.z_ <= 905)
                {
                    w.z_ = 899;
                }
                else if (w.z_ < -900 && w.z_ >= -905)
                {
                    w.z_ = -899;
                }
            }
            int before = paramI_[PARAMI_GAMESITUATION];
            ball.ReceiveBall(winner);
            bool dunking = winner.Is_nowDunk();
            if (winner.Is_jump() || dunking)
            {
                if (!winner.Proc_tapShoot() && !dunking)
                {
                    app.PlaySe(28);
                }
            }
            else
            {
                winner.Change_anime(Player.ANIMEID_BASKET_RECEIVE);
                if (before == GAMESITUATION_PASS && winner.Get_team().Get_offenceProgressValue() > 49)
                {
                    winner.Proc_drive(1);
                    if (!winner.Check_gameFlag(Player.GAMEFLAG_DRIVE))
                    {
                        Decide_afterReceive(winner);
                    }
                }
                if (!winner.Check_gameFlag(Player.GAMEFLAG_ONETOUCH_PASS | Player.GAMEFLAG_ONETOUCH_SHOOT))
                {
                    winner.AddScript_wait(3);
                }
                app.PlaySe(28);
            }
            ball.Off_gameFlag(Ball.GAMEFLAG_GETSCORE);
            ball.paramI_[Ball.PARAMI_GETSCORE_CHECKSTATE] = 0;
            ball.Change_hitState(0);
            ball.hitPosList_.RemoveAllElements();
        }

        // A pass caught in the attacking half: a one-touch pass or shot, or the shot feint, by the holder's decision.
        private static void Decide_afterReceive(Player winner)
        {
            winner.Decide_action_ballHolder(true);
            int i = winner.paramI_[Player.PARAMI_DECIDEACTION_INDEX];
            PlayerData data = winner.Get_playerData();
            if (i >= 100 && i < 300)
            {
                float team = GameUtil.RateConvert((float)winner.Get_teamWorkEva(), 0f, 1000f, 0.6f, 1.2f, true);
                int skill = winner.Is_topPostion() ? 0 : data.Is_equipSkill_checkRoot(SkillData.ROOT_PASS_ONETOUCH) ? 25 : 12;
                if (GameUtil.Random(100) < (int)(team * skill))
                {
                    winner.On_gameFlag(Player.GAMEFLAG_ONETOUCH_PASS);
                    return;
                }
            }
            else if (i >= 300 && i < 400)
            {
                if (data.Is_equipSkill_checkRoot(SkillData.ROOT_SHOOT_QUICKSHOOT) && GameUtil.Random(100) <= 19)
                {
                    winner.On_gameFlag(Player.GAMEFLAG_ONETOUCH_SHOOT);
                    return;
                }
            }
            winner.Check_shootFeint(true);
        }

        // The ball is tipped away: a deflection by the winner, recorded for a steal when it cut an opponent's pass.
        private static void PassCut(Player winner, Ball ball, bool cut)
        {
            ball.Set_passCutData_basket(winner);
            Player.SetEfCharge_block(winner, ball);
            winner.Add_effectAnime(AppData.EFID_PLAYER_EXCLAMATION, 0, 0, 0, 0);
            winner.AddScript_wait(GameUtil.Random(3) + 5);
            if (cut)
            {
                ball.Set_catchMissInfo(winner);
            }
            AppData.GetInstance().PlaySe(30);
        }

        /// <summary>
        /// The pass receiver catches a ball that flies through it between two checks; the weaker the passer,
        /// the likelier the receiver fumbles it.
        /// </summary>
        public void Check_receiverHitBall(Vector<Player> ballHitList)
        {
            UserData u = UserData.GetInstance();
            Ball ball = ball_!;
            Player? r = null;
            for (int t = 0; t < 2 && r == null; t++)
            {
                foreach (Player? p in Players(teams_, t))
                {
                    if (p!.Is_receiver())
                    {
                        r = p;
                        break;
                    }
                }
            }
            if (r == null || ballHitList.Contains(r))
            {
                return;
            }
            Vector3D n = planeNormal_;
            n.Set(ball.old_pos.x_ - ball.pos_.x_, 0, ball.old_pos.z_ - ball.pos_.z_);
            if (Math.Abs(n.x_) + Math.Abs(n.z_) < 0.1f)
            {
                return;
            }
            n.Normalize();
            if (!GameUtil.Is_plane_cross(ball.old_pos, ball.pos_, r.pos_, n))
            {
                return;
            }
            Vector3D cross = GameUtil.Get_plane_cross_pos(ball.old_pos, ball.pos_, r.pos_, n);
            if (ball.pos_.y_ >= r.pos_.y_ + 19.8f)
            {
                return;
            }
            int[] pb = u.GetCollisionData(0, UserData.COLLISIONID_PLAYER);
            int[] bb = u.GetCollisionData(1, UserData.COLLISIONID_BALL);
            bool hit = BoxesTouch(r.pos_, pb, cross, bb);
            if (!hit)
            {
                bool[] counts = new bool[4];
                Vector3D next = sampleWork_;
                next.Set(ball.pos_.x_ + ball.v_.x_, ball.pos_.y_ + ball.v_.y_, ball.pos_.z_ + ball.v_.z_);
                for (int k = 0; k < 4; k++)
                {
                    Vector3D s = k < 2 ? ball.pos_ : next;
                    bool odd = (k & 1) == 1;
                    int[] box = u.GetCollisionData(0, odd ? UserData.COLLISIONID_PLAYER_CHECKRECEIVE : UserData.COLLISIONID_PLAYER);
                    float h = odd ? 23.4f : 19.8f;
                    counts[k] = s.y_ < r.pos_.y_ + h && BoxesTouch(r.pos_, box, s, bb);
                }
                hit = (counts[1] && !counts[0] && !counts[2]) || (!counts[0] && counts[2] && counts[3] && Is_outOfCourt(next.x_, next.z_));
            }
            if (!hit)
            {
                return;
            }
            ballHitList.AddElement(r);
            Player? passer = ball.lastOwner_;
            int pass = passer?.eva_param_pass ?? 0;
            if (passer != null && passer.Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_PASS_MAGIC))
            {
                pass = (int)(pass * 1.2f);
            }
            if (GameUtil.Random(100) < GameUtil.RateConvert(pass, 0, 1000, 35, 5, true))
            {
                r.On_gameFlag(Player.GAMEFLAG_CATCH_MISS);
            }
        }
    }
}
