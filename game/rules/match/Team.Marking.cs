using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;

namespace game.rules.match
{
    // Who marks whom, how free an attacker is from his markers, who chases a loose ball, and the team's
    // tactic settings (0..6) as 0..1000 evaluations.
    public partial class Team
    {
        /// <summary>Where the loose-ball receivers run to: half way between the ball and its place in five steps.</summary>
        private static readonly Vector3D receiverAimPos = new Vector3D();

        // ---- tactic evaluations ----

        /// <summary>The shoot-range tactic as 0..1000; 1000 while the end-of-game three-point rule holds.</summary>
        public int Get_tacticeEva_shootRange()
        {
            if (Is_gameLast_3pointTactice())
            {
                return 1000;
            }
            return GameUtil.RateConvert(paramI_[PARAMI_TACTICE_OFFENCE_SHOOTRANGE], 0, 6, 0, 1000, true);
        }

        /// <summary>The offence-positioning tactic 0..6 as 0..1000.</summary>
        public int Get_tacticeEva_positioning() => GameUtil.RateConvert(paramI_[PARAMI_TACTICE_OFFENCE_POSITIONING], 0, 6, 0, 1000, true);

        /// <summary>The move-amount tactic 0..6 as 0..1000.</summary>
        public int Get_tacticeEva_moveAmount() => GameUtil.RateConvert(paramI_[PARAMI_TACTICE_OFFENCE_MOVEAMOUNT], 0, 6, 0, 1000, true);

        /// <summary>The defence-positioning tactic 0..6 as 0..1000 (0 zone defence, 1000 man marking).</summary>
        public int Get_tacticeEva_deffencePositioning() => GameUtil.RateConvert(paramI_[PARAMI_TACTICE_DEFFENCE_POSITIONING], 0, 6, 0, 1000, true);

        /// <summary>The key player of the offence, or null when none is set (or the slot names no player).</summary>
        public Player? Get_tacticeEva_keyPlayer()
        {
            int slot = paramI_[PARAMI_TACTICE_OFFENCE_KEYPLAYER];
            return slot >= 0 && slot < players_.Length ? players_[slot] : null;
        }

        // ---- marks ----

        /// <summary>
        /// One step of the marks: on every even step one own player is re-examined (slot (count mod 10) / 2, so
        /// each slot once in ten steps). He keeps his mark while he presses the holder, or while his man holds
        /// the ball or is the target of the pass in flight and no team-mate is nearer to that man; otherwise
        /// the mark goes to the enemy with the best mark evaluation for him.
        /// </summary>
        public void Set_playerMark()
        {
            int k = paramI_[PARAMI_UPDATECNT] % 10;
            if (k % 2 != 0)
            {
                return;
            }
            int slot = k / 2;
            Player? p = players_[slot];
            if (p == null)
            {
                return;
            }
            Player? m = p.Get_markPlayer();
            if (m != null)
            {
                bool holds = m.Is_haveBall();
                if (holds && p.Check_gameFlag(Player.GAMEFLAG_PRESS))
                {
                    return;
                }
                bool passTarget = Gm.Is_gameSituation(GameManager.GAMESITUATION_PASS) && m.Is_receiver();
                if ((holds || passTarget) && Get_nearestPlayerTo(m) == p)
                {
                    return;
                }
            }
            p.paramI_[Player.PARAMI_MARK_PID] = -1;
            Team enemy = Get_enemyTeam();
            Ball? ball = GameManager.GetInstance().ball_;
            Vector3D ring = Map.Get_ringPos(teamId_);
            float dis = ball != null ? GameUtil.Get_posDis_xz(ball.pos_, ring) : 0f;
            int d = (int)GameUtil.RateConvert(dis, 700f, 50f, 0f, 1000f, true);
            // Only the column of the player re-examined decides his mark; the evaluation has no side effects, so
            // the other columns (re-examined on their own turns) are not worked out again here. That keeps the
            // marks at a fifth of their cost, a good part of a headless match.
            for (int e = 0; e < PLAYER_NUM; e++)
            {
                Player? ep = enemy.players_[e];
                mark_eva[e][slot] = ep != null ? Get_markEva(ep, p, d) : 0;
            }
            int best = 0;
            int bestEva = 0;
            for (int e = 0; e < PLAYER_NUM; e++)
            {
                if (mark_eva[e][slot] > bestEva)
                {
                    bestEva = mark_eva[e][slot];
                    best = e;
                }
            }
            p.paramI_[Player.PARAMI_MARK_PID] = best;
        }

        // The own player nearest to target on the ground (the first of equally near ones in slot order).
        private Player? Get_nearestPlayerTo(Player target)
        {
            Player? nearest = null;
            float best = float.MaxValue;
            foreach (Player? q in players_)
            {
                if (q == null)
                {
                    continue;
                }
                float dx = q.pos_.x_ - target.pos_.x_;
                float dz = q.pos_.z_ - target.pos_.z_;
                float d2 = dx * dx + dz * dz;
                if (d2 < best)
                {
                    best = d2;
                    nearest = q;
                }
            }
            return nearest;
        }

        /// <summary>
        /// How well own player2 would mark enemy player1, 0..1000; eva_dis_ballToGoal (0..1000) is how close the
        /// ball is to the own ring. Far from the ring the distance to the place the defender guards counts most;
        /// close to it the ball holder's threat and the defender's area count more. The thrower of a throw-in
        /// is worth nothing.
        /// </summary>
        public int Get_markEva(Player player1, Player player2, int eva_dis_ballToGoal)
        {
            GameManager gm = Gm;
            if (gm.state_ == GameManager.STATE_BASKET_GOALTHROWIN || gm.state_ == GameManager.STATE_BASKET_THROWIN)
            {
                Player? thrower = gm.Get_throwInPlayer();
                if (thrower != null && thrower.teamId_ == player1.teamId_ && thrower.pId_ == player1.pId_)
                {
                    return 0;
                }
            }
            float d = eva_dis_ballToGoal;
            int a = (int)GameUtil.RateConvert(GameUtil.Get_posDis_xz(player1.pos_, player2.Get_deffenceFormationPos()), 500f, 10f, 0f, 1000f, true);
            int b = Get_notMarkEva(player1, false);
            int h = player1.Is_haveBall() || player1.Is_haveBall_sub() ? player1.Get_evaPos() : 0;
            int q = player1.Get_evaPos();
            int r = player2.Is_inDeffenceAround(player1) ? 1000 : 0;
            float wA = GameUtil.RateConvert(d, 0f, 1000f, 1.0f, 0.3f, true);
            float wB = 0.1f;
            float t = GameUtil.RateConvert((float)Get_tacticeEva_deffencePositioning(), 0f, 500f, 1.5f, 1.0f, true);
            float wH = GameUtil.RateConvert(d, 0f, 1000f, 0.1f, 1.0f, true) * t;
            float wQ = GameUtil.RateConvert(d, 0f, 1000f, 0.5f, 0.3f, true);
            float wR = wQ;
            return (int)((r * wR + q * wQ + a * wA + b * wB + h * wH) / (wR + wQ + wA + wB + wH));
        }

        /// <summary>
        /// How free the attacker is from the defenders who mark him, 0..1000 (1000 free): each marker within
        /// 300 takes off the mean of his closeness and how straight he stands between the attacker and the
        /// ring; with includeBlock also airborne markers count, and a rising block jump at his height weighs in.
        /// </summary>
        public int Get_notMarkEva(Player player, bool includeBlock)
        {
            int result = 1000;
            Team? defenders = GameManager.GetInstance().teams_[1 - (player.teamId_ & 1)];
            if (defenders == null)
            {
                return result;
            }
            Vector3D ring = player.Get_ringPos();
            foreach (Player? x in defenders.players_)
            {
                if (x == null || x.paramI_[Player.PARAMI_MARK_PID] != player.pId_ || (!includeBlock && x.Is_jump()))
                {
                    continue;
                }
                float dist = GameUtil.Get_posDis_xz(player.pos_, x.pos_);
                if (dist >= 300)
                {
                    continue;
                }
                int a = (int)GameUtil.RateConvert(dist, 300f, 10f, 0f, 1000f, true);
                int b = (int)GameUtil.RateConvert(GameUtil.Get_triangleCos(player.pos_, x.pos_, ring), -1f, 1f, 0f, 1000f, true);
                int w = 0;
                int c = 0;
                if (includeBlock)
                {
                    w = 1;
                    if (x.Get_animeId() == Player.ANIMEID_BASKET_BLOCKJUMP && x.v_.y_ > 0)
                    {
                        c = (int)GameUtil.RateConvert(System.Math.Abs(player.pos_.y_ - x.pos_.y_), 30f, 0f, 300f, 1000f, true);
                    }
                }
                int pressure = (int)((a * 0.5 + b * 0.5 + w * c) / (w + 1));
                result = System.Math.Max(0, result + GameUtil.RateConvert(pressure, 0, 1000, 0, -1000, true));
            }
            return result;
        }

        // ---- loose-ball receivers ----

        /// <summary>
        /// The two own players nearest to where a loose ball is going (slots in paramI_[3] and [4], -1 for none):
        /// only players free to act, not the jump-ball jumper, with nothing queued. None at a throw-in or
        /// while the ball is not loose.
        /// </summary>
        public void Set_receiver()
        {
            paramI_[PARAMI_LOOSEBALLRECEIVER_PID] = -1;
            paramI_[PARAMI_LOOSEBALLRECEIVER_PID2] = -1;
            GameManager gm = Gm;
            if (gm.state_ == GameManager.STATE_BASKET_GOALTHROWIN || gm.state_ == GameManager.STATE_BASKET_THROWIN
                || !gm.Is_gameSituation(GameManager.GAMESITUATION_LOOSEBALL))
            {
                return;
            }
            Ball? ball = GameManager.GetInstance().ball_;
            if (ball == null)
            {
                return;
            }
            receiverAimPos.Set(ball.pos_.x_ * 0.5f + (ball.pos_.x_ + 5 * ball.v_.x_) * 0.5f, 0, ball.pos_.z_ * 0.5f + (ball.pos_.z_ + 5 * ball.v_.z_) * 0.5f);
            Vector<Player> list = ballNearPlayer_;
            list.RemoveAllElements();
            foreach (Player? p in players_)
            {
                if (p == null || !p.IsActionable() || p.Check_gameFlag(Player.GAMEFLAG_JUMPBALL_JUMPER) || !p.script_.IsEmpty())
                {
                    continue;
                }
                p.temp_len = GameUtil.Get_posDis_xz(p.pos_, receiverAimPos);
                list.AddElement(p);
            }
            if (list.IsEmpty())
            {
                return;
            }
            SortByTempLen(list);
            paramI_[PARAMI_LOOSEBALLRECEIVER_PID] = list.ElementAt(0).pId_;
            if (list.Size() >= 2)
            {
                paramI_[PARAMI_LOOSEBALLRECEIVER_PID2] = list.ElementAt(1).pId_;
            }
        }

        /// <summary>Exchange sort by temp_len ascending: each place against the later ones from the last down, swapping on strictly nearer.</summary>
        public static void SortByTempLen(Vector<Player> list)
        {
            for (int i = 0; i < list.Size() - 1; i++)
            {
                for (int j = list.Size() - 1; j > i; j--)
                {
                    if (list.ElementAt(j).temp_len < list.ElementAt(i).temp_len)
                    {
                        Player a = list.ElementAt(i);
                        list.SetElementAt(list.ElementAt(j), i);
                        list.SetElementAt(a, j);
                    }
                }
            }
        }
    }
}
