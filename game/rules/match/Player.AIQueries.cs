using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // The small queries the match AI shares: the other team, marks and markers, the key player, the player
    // nearest the ring, the best pass-into-space cell around a character, the score difference, the shot-range
    // band and the shot posture.
    public partial class Player
    {
        /// <summary>The opponents whose mark is the asking character, in team order (shared, refilled by each call).</summary>
        public static readonly Vector<Player> makedPlayerList = new Vector<Player>();
        /// <summary>Work list of <see cref="Get_isMarkedPlayer"/>.</summary>
        public static readonly Vector<Player> work_markedPlayerList = new Vector<Player>();
        /// <summary>Work list of <see cref="Is_topPostion"/>.</summary>
        public static readonly Vector<Player> topPositionList = new Vector<Player>();

        private static readonly Player[] topWork = new Player[10];
        private static readonly float[] topKey = new float[10];
        private static readonly Vector3D shootRangePos = new Vector3D();

        /// <summary>The other team of the match.</summary>
        public Team Get_enemyTeam()
        {
            Team?[] teams = GameManager.GetInstance().teams_;
            return teams[1 - (teamId_ & 1)] ?? throw new InvalidOperationException("no match team on side " + (1 - teamId_));
        }

        /// <summary>The opponent in slot <paramref name="pId"/>, or null outside the team.</summary>
        public Player? Get_enemyTeamPlayer(int pId)
        {
            Player?[] players = Get_enemyTeam().players_;
            return pId >= 0 && pId < players.Length ? players[pId] : null;
        }

        /// <summary>The opponent this character marks, or null.</summary>
        public Player? Get_markPlayer() => Get_enemyTeamPlayer(paramI_[PARAMI_MARK_PID]);

        /// <summary>The opponents whose mark is this character, in team order; a shared list.</summary>
        public Vector<Player> Get_isMarkedPlayerList()
        {
            Vector<Player> list = makedPlayerList;
            list.RemoveAllElements();
            Team? enemy = GameManager.GetInstance().teams_[1 - (teamId_ & 1)];
            if (enemy == null)
            {
                return list;
            }
            foreach (Player? e in enemy.players_)
            {
                if (e != null && e.paramI_[PARAMI_MARK_PID] == pId_)
                {
                    list.AddElement(e);
                }
            }
            return list;
        }

        /// <summary>Null when nobody marks this character; the only marker; of several, the nearest.</summary>
        public Player? Get_isMarkedPlayer()
        {
            Vector<Player> markers = Get_isMarkedPlayerList();
            int n = markers.Size();
            if (n == 0)
            {
                return null;
            }
            if (n == 1)
            {
                return markers.ElementAt(0);
            }
            Vector<Player> list = work_markedPlayerList;
            list.RemoveAllElements();
            for (int i = 0; i < n; i++)
            {
                Player m = markers.ElementAt(i);
                m.temp_len = GameUtil.Get_posDis_xz(pos_, m.pos_);
                list.AddElement(m);
            }
            for (int i = 0; i < n - 1; i++)
            {
                for (int j = n - 1; j > i; j--)
                {
                    if (list.ElementAt(j).temp_len < list.ElementAt(i).temp_len)
                    {
                        Player a = list.ElementAt(i);
                        list.SetElementAt(list.ElementAt(j), i);
                        list.SetElementAt(a, j);
                    }
                }
            }
            return list.ElementAt(0);
        }

        /// <summary>This character is its team's key player.</summary>
        public bool Is_keyPlayer()
        {
            Player? key = Get_team().Get_tacticeEva_keyPlayer();
            return key != null && key == this;
        }

        /// <summary>The backboard this character attacks.</summary>
        public Vector3D Get_goalBoardPos() => Map.Get_goalBoardPos(1 - teamId_);

        /// <summary>Of all ten players on court, this one is the nearest to the ring it attacks.</summary>
        public bool Is_topPostion()
        {
            Team?[] teams = GameManager.GetInstance().teams_;
            Vector3D ring = Map.Get_ringPos(1 - teamId_);
            int n = 0;
            for (int t = 0; t < 2; t++)
            {
                Team? team = teams[t];
                if (team == null)
                {
                    continue;
                }
                foreach (Player? p in team.players_)
                {
                    if (p == null)
                    {
                        continue;
                    }
                    float dx = p.pos_.x_ - ring.x_;
                    float dz = p.pos_.z_ - ring.z_;
                    topWork[n] = p;
                    topKey[n] = dx * dx + dz * dz;
                    n++;
                }
            }
            if (n == 0)
            {
                return false;
            }
            // The exchange sort of the game: each place against every later one from the back, swapping when
            // the later key is strictly smaller.
            for (int i = 0; i < n - 1; i++)
            {
                for (int j = n - 1; j > i; j--)
                {
                    if (topKey[j] < topKey[i])
                    {
                        (topKey[i], topKey[j]) = (topKey[j], topKey[i]);
                        (topWork[i], topWork[j]) = (topWork[j], topWork[i]);
                    }
                }
            }
            bool top = topWork[0] == this;
            Array.Clear(topWork);
            return top;
        }

        /// <summary>The ball would reach the receive point before the opponent reaches the passing line there.</summary>
        public static bool Is_spacePassCut(Player passer, Vector3D receivePos, Player enemy)
        {
            float ballTime = GameUtil.Get_posDis_xz(passer.pos_, receivePos) / Math.Max(PlayerData.GetPassSpeed(passer), 0.01f);
            Vector3D cross = GameUtil.GetCrossPoint(passer.pos_, receivePos, enemy.pos_, true);
            float enemyTime = GameUtil.Get_posDis_xz(enemy.pos_, cross) / Math.Max(PlayerData.GetSpeed(enemy, 60), 0.01f);
            return ballTime < enemyTime;
        }

        /// <summary>The marker of <paramref name="player"/> is nearer to pos than <paramref name="playerGoPos"/> is.</summary>
        public bool Is_nearPassMarkPlayer(Vector3D pos, Player player, Vector3D playerGoPos)
        {
            Player? marker = player.Get_isMarkedPlayer();
            if (marker == null)
            {
                return false;
            }
            return GameUtil.Get_posDis_xz(pos, marker.pos_) < GameUtil.Get_posDis_xz(pos, playerGoPos);
        }

        /// <summary>
        /// The best cell of the team's pass-into-space grid in a window of elementW x elementH cells around this
        /// character; a random bit picks the scan direction, so it decides between equal cells. Without a
        /// positive cell the value and the cell are 0.
        /// </summary>
        public void Set_passSpace_evaAndCoatEvaAddress(out int eva, out int ax, out int ay, int elementW, int elementH)
        {
            eva = 0;
            ax = 0;
            ay = 0;
            int[][] grid = Get_team().coatEva_basket_pos_myMulti_;
            int cx = coatEvaAddress_[0];
            int cy = coatEvaAddress_[1];
            int r = GameUtil.Random(2);
            int sy = r == 1 ? elementH / 2 : -(elementH / 2);
            int sx = r == 1 ? elementW / 2 : -(elementW / 2);
            int step = r == 1 ? -1 : 1;
            for (int j = 0; j < elementH; j++)
            {
                int y = cy + sy + j * step;
                if (y < 0 || y >= Team.COATEVA_DIV_H)
                {
                    continue;
                }
                int[] row = grid[y];
                for (int i = 0; i < elementW; i++)
                {
                    int x = cx + sx + i * step;
                    if (x < 0 || x >= Team.COATEVA_DIV_W)
                    {
                        continue;
                    }
                    if (row[x] > eva)
                    {
                        eva = row[x];
                        ax = x;
                        ay = y;
                    }
                }
            }
        }

        /// <summary>The own club's score minus the opponent's.</summary>
        public int Get_scoreSub()
        {
            int[] score = GameManager.GetInstance().score_;
            return Is_userTeamPlayer() ? score[0] - score[1] : score[1] - score[0];
        }

        /// <summary>The shot-range band of the character's position.</summary>
        public int Get_shootRangeIndex() => Get_shootRangeIndex(pos_);

        /// <summary>
        /// The shot-range band of a position: the distance to the attacked ring with x counted 1.5 times, 700 or
        /// more giving the band count and 600 .. 50 the bands from the last down to 0.
        /// </summary>
        public int Get_shootRangeIndex(Vector3D pos)
        {
            int n = Get_team().shootRangeAry.Length;
            shootRangePos.Set(1.5f * pos.x_, 0, pos.z_);
            float d = GameUtil.Get_posDis_xz(shootRangePos, Get_ringPos());
            if (d >= 700)
            {
                return n;
            }
            return (int)GameUtil.RateConvert(d, 600f, 50f, n - 1, 0f, true);
        }

        /// <summary>The shot posture 0..1000: 65 % how free the shooter is (blocks included), 35 % its stamina; 1000 off the court.</summary>
        public int Get_shootPostureEva()
        {
            if (!UserData.isBasketForm_)
            {
                return 1000;
            }
            int free = Get_team().Get_notMarkEva(this, true);
            int stamina = GameUtil.RateConvert(PlayerData.Get_physicalHpParcent(this), 0, 100, 0, 1000, true);
            int v = (int)(0.65f * free + 0.35f * stamina);
            if (Config.PRINT)
            {
                Log.Info("Get_shootPostureEva: free " + free + " stamina " + stamina + " -> " + v);
            }
            return v;
        }
    }
}
