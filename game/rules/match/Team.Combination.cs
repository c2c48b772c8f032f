using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // The team's combination plays (passes into space and the alley-oop) and the end-of-game rule that
    // makes a side three points behind go for threes.
    public partial class Team
    {
        // ---- alley-oop tables: row 0 for one team-mate with the skill, row 1 for five ----

        /// <summary>Per-mille chance of the set-up for a passer of pass value 0 and 1000.</summary>
        public static readonly int[][] ALLEYOOP_RATE_0_OK_DATA = { new[] { 24, 60 }, new[] { 24, 60 } };

        /// <summary>The free value the passer needs at pass value 0 and 1000.</summary>
        public static readonly int[][] ALLEYOOP_RATE_EVA_DATA = { new[] { 800, 600 }, new[] { 800, 600 } };

        /// <summary>The free value the dunker needs.</summary>
        public static readonly int[] ALLEYOOP_RECEIVETERM_EVA_DATA = { 800, 800 };

        /// <summary>The extra catch height of an alley-oop receiver (the ball's catch test uses it too).</summary>
        public const float ALLEYOOP_CATCH_ADDHEIGHT = 0;

        /// <summary>Steps of the dunker's jump from his take-off point to the ring.</summary>
        public const int ALLEYOOP_JUMP_TIME = 8;

        /// <summary>The catch point of the last alley-oop set up.</summary>
        public static Vector3D alleyOop_ballCatchPos = new Vector3D();

        /// <summary>The dunker's time (run plus jump, in steps) of the last alley-oop set up.</summary>
        public static int alleyOop_dunk_moveTime;

        // ---- combination plays ----

        /// <summary>Appends a combination record [type, player_from, player_to, goal position, start position].</summary>
        public void Regist_teamCombiPlay(object[] ary)
        {
            teamCombiPlayList_.AddElement(ary);
        }

        /// <summary>Records a pass into space from one player to another (copies of the two positions).</summary>
        public void Regist_teamCombiPlay_passSpace(Player player_from, Player player_to, Vector3D goalPos, Vector3D startPos)
        {
            Regist_teamCombiPlay(new object[] { TEAMCOMBIPLAY_TYPE_PASSSPACE, player_from, player_to, new Vector3D(goalPos), new Vector3D(startPos) });
        }

        /// <summary>With a player, removes the passes into space aimed at his slot; with null, every record.</summary>
        public void Remove_teamCombiPlay(Player? player)
        {
            if (player == null)
            {
                if (!teamCombiPlayList_.IsEmpty())
                {
                    teamCombiPlayList_.RemoveAllElements();
                }
                return;
            }
            for (int i = teamCombiPlayList_.Size() - 1; i >= 0; i--)
            {
                object[] play = teamCombiPlayList_.ElementAt(i);
                if (play.Length > 2 && play[0] is int kind && kind == TEAMCOMBIPLAY_TYPE_PASSSPACE && play[2] is Player to && to.pId_ == player.pId_)
                {
                    teamCombiPlayList_.RemoveElementAt(i);
                }
            }
        }

        // ---- end of the game ----

        /// <summary>
        /// On offence in the second half or overtime, exactly three points behind, with less than three minutes
        /// of the second half's clock left (game time 2220 s on).
        /// </summary>
        public bool Is_gameLast_3pointTactice()
        {
            if (!Is_chargeTern())
            {
                return false;
            }
            GameManager gm = Gm;
            if (!gm.halfTime_)
            {
                return false;
            }
            // Clubs have changed sides: side 0 is the opponent (score index 1), side 1 the user's club (0).
            int own = gm.score_[teamId_ == 0 ? 1 : 0];
            int other = gm.score_[teamId_ == 0 ? 0 : 1];
            if (own != other - 3)
            {
                return false;
            }
            int minute = Math.Max(39 - (int)gm.gameTime_ / 60, 0);
            return minute < 3;
        }

        // ---- alley-oop ----

        /// <summary>
        /// While attacking: a holder on the floor with nothing queued and no drive, within 600 of the ring,
        /// looks among the (up to three) team-mates nearest the ring and nearer to it than he is for one to
        /// set up an alley-oop with; the first that succeeds ends the search.
        /// </summary>
        public void Proc_check_alley_oop()
        {
            if (!Is_chargeTern())
            {
                return;
            }
            Player? holder = Get_ballHolder();
            if (holder == null || holder.Is_jump() || !holder.script_.IsEmpty() || holder.Check_gameFlag(Player.GAMEFLAG_DRIVE))
            {
                return;
            }
            float d = GameUtil.Get_posDis_xz(holder.pos_, holder.Get_ringPos());
            holder.temp_len = d;
            if (d >= 600)
            {
                return;
            }
            Vector<Player> near = Get_nearestGoalPlayers();
            for (int i = 0; i < near.Size(); i++)
            {
                Player p = near.ElementAt(i);
                if (p == holder || p.Is_jump() || !p.script_.IsEmpty() || p.temp_len > d)
                {
                    continue;
                }
                if (Proc_setAlleyOop(holder, p))
                {
                    return;
                }
            }
        }

        /// <summary>
        /// Tests one passer and dunker: the dunker has the alley-oop skill, is not behind the ring, is within
        /// 300 of it and 200 or more from the passer; then the passer needs the chance or enough freedom, and
        /// the dunker enough freedom. On success the play is set up.
        /// </summary>
        public bool Proc_setAlleyOop(Player player_ballHolder, Player player_goalNear)
        {
            Player near = player_goalNear;
            if (!near.Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_SHOOT_ALIWOOP))
            {
                return false;
            }
            Vector3D ring = near.Get_ringPos();
            if ((ring.z_ > 0 && near.pos_.z_ > ring.z_) || (ring.z_ < 0 && near.pos_.z_ < ring.z_))
            {
                return false;
            }
            near.temp_len = GameUtil.Get_posDis_xz(near.pos_, ring);
            if (near.temp_len >= 300 || GameUtil.Get_posDis_xz(player_ballHolder.pos_, near.pos_) < 200)
            {
                return false;
            }
            int pass = player_ballHolder.eva_param_pass;
            int n = 0;
            foreach (Player? p in players_)
            {
                if (p != null && p.Get_playerData().Is_equipSkill_checkRoot(SkillData.ROOT_SHOOT_ALIWOOP))
                {
                    n++;
                }
            }
            int chance = GameUtil.RateConvert(pass, 0, 1000, BySkillCount(ALLEYOOP_RATE_0_OK_DATA, n, 0), BySkillCount(ALLEYOOP_RATE_0_OK_DATA, n, 1), true);
            int needPasser = GameUtil.RateConvert(pass, 0, 1000, BySkillCount(ALLEYOOP_RATE_EVA_DATA, n, 0), BySkillCount(ALLEYOOP_RATE_EVA_DATA, n, 1), true);
            int needDunker = GameUtil.RateConvert(n, 1, 5, ALLEYOOP_RECEIVETERM_EVA_DATA[0], ALLEYOOP_RECEIVETERM_EVA_DATA[1], true);
            int r = GameUtil.Random(1000);
            if (r >= chance && Get_notMarkEva(player_ballHolder, true) < needPasser)
            {
                return false;
            }
            if (Get_notMarkEva(near, true) < needDunker)
            {
                return false;
            }
            Set_alley_oop(player_ballHolder, near);
            return true;
        }

        // Column col of a two-row table, interpolated over the skill count from row 0 (1) to row 1 (5).
        private static int BySkillCount(int[][] table, int n, int col) => GameUtil.RateConvert(n, 1, 5, table[0][col], table[1][col], true);

        /// <summary>
        /// Sets up an alley-oop: the lob goes to the point where the dunker, running to his take-off point and
        /// jumping, meets it; whoever of the two is quicker waits, so that ball and dunker arrive together.
        /// </summary>
        public void Set_alley_oop(Player player_ballHolder, Player player_dunk)
        {
            Player holder = player_ballHolder;
            Player dunker = player_dunk;
            if (!holder.Is_haveBall())
            {
                return;
            }
            alleyOop_ballCatchPos.Set(0, 0, 0);
            alleyOop_dunk_moveTime = 0;
            Vector3D s = new Vector3D(dunker.Get_dunk_jumpStartPos());
            float run = GameUtil.Get_posDis_xz(dunker.pos_, s);
            float speed = PlayerData.GetSpeed(dunker, 50);
            Vector3D ringPos = Map.Get_dunk_ringPos(s, dunker.Get_ringPos(), dunker.Get_ringDirect());
            float dx = ringPos.x_ - s.x_;
            float dy = ringPos.y_ - s.y_;
            float dz = ringPos.z_ - s.z_;
            int jump = ALLEYOOP_JUMP_TIME;
            float w = GameUtil.SetVStop(dy, jump);
            float k = GameUtil.SetAStop(dy, jump);
            float cx = s.x_ + dx / 9 * 8;
            float cz = s.z_ + dz / 9 * 8;
            float cy = ALLEYOOP_CATCH_ADDHEIGHT + (k * 8 * 9 * 0.5f + (s.y_ + (w + (dy - (w * 9 + k * 9 * 10 * 0.5f)) / 9) * 8) + 18);
            alleyOop_ballCatchPos.Set(cx, cy, cz);
            int moveTime = speed > 0 ? (int)(run / speed) : 0;
            alleyOop_dunk_moveTime = moveTime + jump;

            Ball? ball = GameManager.GetInstance().ball_;
            if (ball == null)
            {
                return;
            }
            ball.Set_passData_basket(holder, dunker, Ball.PASSMODE_ALLYOOP, true, ref alleyOop_ballCatchPos);
            int T = ball.paramI_[Ball.PARAMI_GOAL_TIME];
            int dunkTime = moveTime + jump;

            dunker.AddScript_on_gameFlag(Player.GAMEFLAG_ALLEYOOP_PREPARE);
            if (dunkTime < T)
            {
                dunker.AddScript_wait(T - dunkTime);
            }
            dunker.AddScript_basket_fixMove(s, moveTime);
            dunker.AddScript_basket_vStop();
            dunker.AddScript_off_gameFlag(Player.GAMEFLAG_ALLEYOOP_PREPARE);
            dunker.AddScript_basket_dunk();
            dunker.v_.x_ = 0;
            dunker.v_.z_ = 0;

            holder.AddScript_on_gameFlag2(Player.GAMEFLAG2_ALLEYOOP_STOP);
            if (T < dunkTime)
            {
                holder.AddScript_wait(dunkTime - T);
            }
            holder.AddScript_off_gameFlag2(Player.GAMEFLAG2_ALLEYOOP_STOP);
            holder.AddScript_basket_throwPassSpace(alleyOop_ballCatchPos, dunker.pId_);
            holder.v_.x_ = 0;
            holder.v_.z_ = 0;
        }
    }
}
