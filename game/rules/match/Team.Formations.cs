using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // The team's shape: the offence and defence lines, the defence rectangle and each defender's area in the
    // formation, and the replanning of an attack (shot range, attack side, positions and space runs).
    public partial class Team
    {
        /// <summary>Height of the defence rectangle: the front line stands this far from the back line.</summary>
        public const int DEFFENCE_LINE_HEIGHT = 720;

        /// <summary>Width of the defence rectangle (the court).</summary>
        public const int DEFFENCE_LINE_WIDTH = 900;

        // ---- replanning the attack ----

        /// <summary>
        /// Replans the attack: the shot count and band, the attack side (a third of the time the centre,
        /// else a side drawn by the passes received on the other side), the lines, the position spots and the
        /// offence roles.
        /// </summary>
        public void Proc_updateTactice_offence()
        {
            paramI_[PARAMI_OFFENCE_SHOOTNUM] = 0;
            Set_shootRangeIndex();
            Set_offenceSideIndex();
            Update_offenceLine();
            foreach (Player? p in players_)
            {
                p?.Set_positionPos();
            }
            Proc_updateTactice_pass(false);
        }

        /// <summary>
        /// The attack side 0, 1 or 2 into paramI_[10]: the centre on a draw of 1; otherwise side 0 in
        /// proportion to the passes received on side 2 and side 2 in proportion to those received on side 0,
        /// or a fresh draw of the three when neither side has a pass.
        /// </summary>
        public void Set_offenceSideIndex()
        {
            int s = GameUtil.Random(3);
            if (s != 1)
            {
                offenceSideAry[0] = paramI_[PARAMI_OFFENCE_SIDE_RECEIVENUM3];
                offenceSideAry[1] = 0;
                offenceSideAry[2] = paramI_[PARAMI_OFFENCE_SIDE_RECEIVENUM1];
                s = offenceSideAry[0] == 0 && offenceSideAry[2] == 0 ? GameUtil.Random(3) : GameUtil.GetAryRateIndex2(offenceSideAry);
            }
            paramI_[PARAMI_OFFENCE_SIDE_INDEX] = s;
        }

        /// <summary>The shot-range band of this attack: a draw weighted by the band weights (0 when all are 0).</summary>
        public void Set_shootRangeIndex()
        {
            paramI_[PARAMI_OFFENCE_SHOOTRANGE_INDEX] = GameUtil.GetAryRateIndex2(shootRangeAry);
        }

        /// <summary>
        /// Fills the ten band weights from the shoot-range tactic: a short-range tactic weighs the near bands,
        /// a long-range one the far bands; then draws the band.
        /// </summary>
        public void Set_shootRangeInitValue()
        {
            int t = Get_tacticeEva_shootRange();
            int lo = GameUtil.RateConvert(t, 0, 1000, Player.SHOOTRANGE_ELSE_ADD[0][0], Player.SHOOTRANGE_ELSE_ADD[1][0], true);
            int hi = GameUtil.RateConvert(t, 0, 1000, Player.SHOOTRANGE_ELSE_ADD[0][1], Player.SHOOTRANGE_ELSE_ADD[1][1], true);
            int n = shootRangeAry.Length;
            for (int i = 0; i < n; i++)
            {
                shootRangeAry[i] = Math.Clamp(5 * GameUtil.RateConvert(i, 0, n - 1, lo, hi, true), 0, 1000);
            }
            Set_shootRangeIndex();
        }

        /// <summary>
        /// Hands out the offence roles: the holder (at a throw-in the thrower) keeps his spot; each other
        /// attacker runs into space when forced or on a draw at or above the keep chance, which falls from 100
        /// in the own back court to a limit set by the move-amount tactic once the ball reaches the centre.
        /// Then every player picks his space spot.
        /// </summary>
        public void Proc_updateTactice_pass(bool forceMoveSpace)
        {
            int progress = Get_offenceProgressValue();
            Vector<Player> list = updateTactice_playerList;
            list.RemoveAllElements();
            foreach (Player? p in players_)
            {
                if (p != null)
                {
                    list.AddElement(p);
                }
            }
            GameManager gm = Gm;
            Player? holder = gm.state_ == GameManager.STATE_BASKET_GOALTHROWIN || gm.state_ == GameManager.STATE_BASKET_THROWIN
                ? gm.Get_throwInPlayer()
                : Get_ballHolder();
            if (holder != null)
            {
                holder.Set_offenceRole(OFFENCE_ROLE_POSITION);
                list.RemoveElement(holder);
            }
            int m = Get_tacticeEva_moveAmount();
            int limit = m < 500 ? GameUtil.RateConvert(m, 0, 500, 90, 70, true) : GameUtil.RateConvert(m, 500, 1000, 70, 10, true);
            int keep = GameUtil.RateConvert(progress, 35, 50, 100, limit, true);
            for (int i = 0; i < list.Size(); i++)
            {
                int r = GameUtil.Random(100);
                list.ElementAt(i).Set_offenceRole(forceMoveSpace || r >= keep ? OFFENCE_ROLE_SPACE : OFFENCE_ROLE_POSITION);
            }
            foreach (Player? p in players_)
            {
                p?.Set_moveSpacePos();
            }
        }

        // ---- lines ----

        /// <summary>
        /// The offence lines: the back line follows the ball inside the own half and stays on the centre line
        /// beyond it; the front line is 900 ahead (450 at a throw-in while the ball is in the own half).
        /// </summary>
        public void Update_offenceLine()
        {
            GameManager gm = Gm;
            int a = 900;
            if ((gm.state_ == GameManager.STATE_BASKET_GOALTHROWIN || gm.state_ == GameManager.STATE_BASKET_THROWIN) && Get_offenceProgressValue() <= 49)
            {
                a = 450;
            }
            float z = GameManager.GetInstance().ball_?.pos_.z_ ?? 0f;
            if (teamId_ == 0)
            {
                int back = (int)Math.Clamp(z, -900f, 0f);
                paramI_[PARAMI_OFFENCE_BACKLINE] = back;
                paramI_[PARAMI_OFFENCE_FRONTLINE] = back + a;
            }
            else
            {
                int back = (int)Math.Clamp(z, 0f, 900f);
                paramI_[PARAMI_OFFENCE_BACKLINE] = back;
                paramI_[PARAMI_OFFENCE_FRONTLINE] = back - a;
            }
        }

        /// <summary>
        /// The defence lines and rectangle: the back line sits on the own end line while the deepest attacker
        /// is in the defending half and moves out to 200 short of the centre line as he retreats to his own end;
        /// the front line is 720 further out.
        /// </summary>
        public void Update_deffenceLine()
        {
            Team enemy = Get_enemyTeam();
            Player? deepest = null;
            foreach (Player? p in enemy.players_)
            {
                if (p == null)
                {
                    continue;
                }
                if (deepest == null || (teamId_ == 0 ? p.pos_.z_ < deepest.pos_.z_ : p.pos_.z_ > deepest.pos_.z_))
                {
                    deepest = p;
                }
            }
            float z = deepest?.pos_.z_ ?? 0f;
            int back, front;
            if (teamId_ == 0)
            {
                back = (int)GameUtil.RateConvert(z, 900f, 0f, -200f, -900f, true);
                front = (int)(back + (double)DEFFENCE_LINE_HEIGHT);
            }
            else
            {
                back = (int)GameUtil.RateConvert(z, -900f, 0f, 200f, 900f, true);
                front = back - DEFFENCE_LINE_HEIGHT;
            }
            paramI_[PARAMI_DEFFENCE_BACKLINE] = back;
            paramI_[PARAMI_DEFFENCE_FRONTLINE] = front;
            deffenceFormationPos_[0] = 0;
            deffenceFormationPos_[1] = (back + front) / 2;
            deffenceFormationPos_[2] = DEFFENCE_LINE_WIDTH;
            deffenceFormationPos_[3] = Math.Abs(front - back);
        }

        // ---- the defence formation ----

        /// <summary>
        /// Each player's place in the defence formation and the area he guards around it, in formation
        /// coordinates (x 0..100 across, y 0..100 from the back line to the front line): the area reaches half
        /// way to each neighbour more than 3 away (side neighbours only within 10 in y), or to the edge of the
        /// rectangle where there is none; with the formation's flags the second or third row guards back to
        /// the back line.
        /// </summary>
        public void Set_deffenceFormationConner()
        {
            DeffenceFormationData? f = Get_deffenceFormationDataOrFirst();
            if (f == null)
            {
                return;
            }
            Vector<Player> list = deffenceFormationList;
            list.RemoveAllElements();
            foreach (Player? p in players_)
            {
                if (p == null)
                {
                    continue;
                }
                int[] pos = FormationPos(f, p.pId_);
                p.deffenceFormation_[0] = pos[0];
                p.deffenceFormation_[1] = pos[1];
                list.AddElement(p);
            }
            bool twoLine = f.Check(DeffenceFormationData.FLAG_2LINE_BACKDEFENCE);
            bool threeLine = f.Check(DeffenceFormationData.FLAG_3LINE_BACKDEFENCE);

            Vector<Player> rows = new Vector<Player>();
            for (int i = 0; i < list.Size(); i++)
            {
                rows.AddElement(list.ElementAt(i));
            }
            for (int i = 0; i < rows.Size() - 1; i++)
            {
                for (int j = rows.Size() - 1; j > i; j--)
                {
                    if (rows.ElementAt(j).deffenceFormation_[1] < rows.ElementAt(i).deffenceFormation_[1])
                    {
                        Player a = rows.ElementAt(i);
                        rows.SetElementAt(rows.ElementAt(j), i);
                        rows.SetElementAt(a, j);
                    }
                }
            }
            int y1 = rows.IsEmpty() ? 0 : rows.ElementAt(0).deffenceFormation_[1];
            int y2 = FirstAbove(rows, y1);
            int y3 = FirstAbove(rows, y2);

            for (int i = 0; i < list.Size(); i++)
            {
                Player p = list.ElementAt(i);
                int x = p.deffenceFormation_[0];
                int y = p.deffenceFormation_[1];
                int g0 = 100 - y, f0 = y, m0 = x, u0 = 100 - x;
                bool gFound = false, fFound = false, mFound = false, uFound = false;
                for (int j = 0; j < list.Size(); j++)
                {
                    if (j == i)
                    {
                        continue;
                    }
                    int ox = list.ElementAt(j).deffenceFormation_[0];
                    int oy = list.ElementAt(j).deffenceFormation_[1];
                    int front = oy - y;
                    if (front > 3 && front < g0)
                    {
                        g0 = front;
                        gFound = true;
                    }
                    int back = y - oy;
                    if (back > 3 && back < f0)
                    {
                        f0 = back;
                        fFound = true;
                    }
                    if (Math.Abs(y - oy) < 10)
                    {
                        int left = x - ox;
                        if (left > 3 && left < m0)
                        {
                            m0 = left;
                            mFound = true;
                        }
                        int right = ox - x;
                        if (right > 3 && right < u0)
                        {
                            u0 = right;
                            uFound = true;
                        }
                    }
                }
                int g = gFound ? g0 / 2 : g0;
                int fb = (y == y2 && twoLine) || (y == y3 && threeLine) ? y : fFound ? f0 / 2 : f0;
                int m = mFound ? m0 / 2 : m0;
                int u = uFound ? u0 / 2 : u0;
                int[][] c = p.deffenceFormation_conner_;
                if (teamId_ == 0)
                {
                    SetPair(c[0], x - m, y + g);
                    SetPair(c[1], x + u, y + g);
                    SetPair(c[2], x + u, y - fb);
                    SetPair(c[3], x - m, y - fb);
                }
                else
                {
                    SetPair(c[0], x + u, y - fb);
                    SetPair(c[1], x - m, y - fb);
                    SetPair(c[2], x - m, y + g);
                    SetPair(c[3], x + u, y + g);
                }
                SetPair(c[4], x, y);
            }
        }

        // The team's formation row; the first row of the table when its id names none (an old or damaged
        // save), null only for an empty table.
        private DeffenceFormationData? Get_deffenceFormationDataOrFirst()
        {
            DeffenceFormationData[] table = Apdat.deffenceFormationData_;
            if (table.Length == 0)
            {
                return null;
            }
            int id = paramI_[PARAMI_TACTICE_DEFFENCE_FORMATION];
            if (id < 0 || id >= table.Length)
            {
                Log.Info("■Team.Set_deffenceFormationConner: formation " + id + " does not exist, formation 0 used");
                return table[0];
            }
            return table[id];
        }

        // A slot's (x, y) of the formation; the centre for a slot the row does not give.
        private static int[] FormationPos(DeffenceFormationData f, int slot)
        {
            int[][] info = f.posInfo_;
            return slot >= 0 && slot < info.Length && info[slot].Length >= 2 ? info[slot] : FORMATION_CENTER;
        }

        private static readonly int[] FORMATION_CENTER = { 50, 50 };

        // The first y in ascending order above 'above', or 0 when none is.
        private static int FirstAbove(Vector<Player> rows, int above)
        {
            for (int i = 0; i < rows.Size(); i++)
            {
                int y = rows.ElementAt(i).deffenceFormation_[1];
                if (y > above)
                {
                    return y;
                }
            }
            return 0;
        }

        private static void SetPair(int[] pair, int a, int b)
        {
            pair[0] = a;
            pair[1] = b;
        }
    }
}
