using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.match;

namespace game.rules.grounds
{
    /// <summary>
    /// A drill group of a practice area: its members in order, its corners (the area's, or a strip of them
    /// for the dash), its practice balls and props, and the turn queues of the drills that take turns. The
    /// drill's geometry is TAreaGroup.Positions.cs, the props and balls TAreaGroup.Props.cs, the record
    /// TAreaGroup.Record.cs. Each step the group moves its balls, counts its props and pushes overlapping
    /// balls apart.
    /// </summary>
    public partial class TAreaGroup
    {
        public const int PARAMI_ID = 0;
        public const int PARAMI_TARGETBALLINDEX = 1;
        public const int PARAMI_TARGETDEFFENCEINDEX = 2;
        public const int PARAMI_BATTING_OK = 3;
        public const int PARAMI_PRACTICE_ID = 4;
        public const int PARAMI_MAX = 5;

        /// <summary>The kind of the ball's collision box.</summary>
        public const int COLLISIONID_BALL = 4;

        public AppData? apdat_;
        public UserData? udat_;
        public SchoolManager? schoolManager_;

        public int[] paramI_ = new int[PARAMI_MAX];

        /// <summary>The members in joining order; a member's place here is its SCHOOLPARAMI_TAREAGROUP_INDEX.</summary>
        public Vector<Player> playerList_ = new Vector<Player>();

        public TArea? tArea_;

        public Vector3D[] connerPos_ = NewCorners();

        /// <summary>The practice balls; a ball's place here is its ball index.</summary>
        public Vector<Ball> ballList_ = new Vector<Ball>();

        public Vector<TAreaObject> tAreaObjectList_ = new Vector<TAreaObject>();

        /// <summary>The turn queues: one for the dash and the dribble, three for the lay-up, none otherwise.</summary>
        public Vector<Player>[] orderLists_ = Array.Empty<Vector<Player>>();

        // Scratch of the ball bounce.
        private readonly Vector3D[] reflectWork_ = NewCorners(8);

        private static Vector3D[] NewCorners(int n = TArea.CONNERPOS_MAX)
        {
            Vector3D[] c = new Vector3D[n];
            for (int i = 0; i < n; i++)
            {
                c[i] = new Vector3D();
            }
            return c;
        }

        public TAreaGroup()
        {
            apdat_ = AppData.GetInstance();
            udat_ = UserData.GetInstance();
            schoolManager_ = SchoolManager.GetInstance();
            Init();
        }

        /// <summary>Five zero values, no members, area, balls, props or turn queues, corners at the origin.</summary>
        public void Init()
        {
            paramI_ = new int[PARAMI_MAX];
            playerList_ = new Vector<Player>();
            tArea_ = null;
            connerPos_ = NewCorners();
            ballList_ = new Vector<Ball>();
            tAreaObjectList_ = new Vector<TAreaObject>();
            orderLists_ = Array.Empty<Vector<Player>>();
        }

        /// <summary>Binds the group to its area before its first member: id, drill, corners, balls, props and turn queues.</summary>
        public void Set_tArea(TArea tArea, int groupId)
        {
            tArea_ = tArea;
            paramI_[PARAMI_ID] = groupId;
            paramI_[PARAMI_BATTING_OK] = 1;
            paramI_[PARAMI_PRACTICE_ID] = tArea.Get_practiceId();
            Set_connerPos(groupId);
            Set_ballObj();
            Set_tAreaObject();
            Set_orderList();
        }

        /// <summary>Appends a member and writes the group's id and its place into it.</summary>
        public void Add_player(Player player)
        {
            player.schoolParamI_[Player.SCHOOLPARAMI_TAREAGROUP_ID] = paramI_[PARAMI_ID];
            player.schoolParamI_[Player.SCHOOLPARAMI_TAREAGROUP_INDEX] = playerList_.Size();
            playerList_.AddElement(player);
        }

        public int Get_id() => paramI_[PARAMI_ID];

        public TArea? Get_tArea() => tArea_;

        public bool Is_practice(int id) => paramI_[PARAMI_PRACTICE_ID] == id;

        /// <summary>Has no caller; always 0.</summary>
        public static int GetTAreaGroupUId() => 0;

        // ---- corners and turn queues ----

        /// <summary>
        /// The area's corners; for the dash a horizontal strip of them: G strips of height
        /// (depth - 100 - 10 (G - 1)) / G, 10 apart, the first 30 (half 0) or 70 (half 1) below the high-z edge.
        /// </summary>
        public void Set_connerPos(int groupIndex)
        {
            TArea a = tArea_!;
            for (int i = 0; i < TArea.CONNERPOS_MAX; i++)
            {
                connerPos_[i] = new Vector3D(a.connerPos_[i]);
            }
            if (!Is_practice(TArea.PRACTICE_02_DASH))
            {
                return;
            }
            int g = a.Get_practice_groupCapacity();
            Vector3D lt = a.connerPos_[TArea.CONNERPOS_LT], lb = a.connerPos_[TArea.CONNERPOS_LB];
            float h = (lt.z_ - lb.z_ - 100 - (g - 1) * 10) / g;
            float top = lt.z_ - (a.Get_tAreaIndex() == 1 ? 70 : 30) - (h + 10) * groupIndex;
            float bottom = top - h;
            connerPos_[TArea.CONNERPOS_LT].z_ = top;
            connerPos_[TArea.CONNERPOS_RT].z_ = top;
            connerPos_[TArea.CONNERPOS_RB].z_ = bottom;
            connerPos_[TArea.CONNERPOS_LB].z_ = bottom;
        }

        /// <summary>One empty turn queue for the dash and the dribble, three for the lay-up; other drills keep none.</summary>
        public void Set_orderList()
        {
            int n = Is_practice(TArea.PRACTICE_02_DASH) || Is_practice(TArea.PRACTICE_03_DRIBBLE) ? 1
                : Is_practice(TArea.PRACTICE_04_LAYUPSHOOT) ? 3 : 0;
            if (n == 0)
            {
                return;
            }
            orderLists_ = new Vector<Player>[n];
            for (int i = 0; i < n; i++)
            {
                orderLists_[i] = new Vector<Player>();
            }
        }

        /// <summary>Turn queue i, or null when the group has none of that index.</summary>
        public Vector<Player>? Get_orderList(int index) => index >= 0 && index < orderLists_.Length ? orderLists_[index] : null;

        // ---- balls ----

        /// <summary>Hands out the next ball in turn: the member's ball index is the group's next one, which then moves on.</summary>
        public void Set_playerHaveBall(Player player)
        {
            int n = ballList_.Size();
            int t = paramI_[PARAMI_TARGETBALLINDEX];
            if (t < 0 || t >= n)
            {
                t = 0;
            }
            player.schoolParamI_[Player.SCHOOLPARAMI_TAREAGROUP_BALLINDEX] = t;
            if (n > 0)
            {
                paramI_[PARAMI_TARGETBALLINDEX] = (t + 1) % n;
            }
            Log.Info("■TAreaGroup Set_playerHaveBall() ballIndex = " + t.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>
        /// A ball of the group: catch ball always ball 0; in the 3P, dribble and lay-up drills the ball at
        /// index (-1: the next to hand out), an index out of range logged and clamped; other drills none.
        /// </summary>
        public Ball? Get_ball(int index)
        {
            int n = ballList_.Size();
            if (Is_practice(TArea.PRACTICE_00_CATCHBALL))
            {
                return n > 0 ? ballList_.ElementAt(0) : null;
            }
            bool shoot = Is_practice(TArea.PRACTICE_01_3PSHOOT), dribble = Is_practice(TArea.PRACTICE_03_DRIBBLE);
            if ((!shoot && !dribble && !Is_practice(TArea.PRACTICE_04_LAYUPSHOOT)) || n == 0)
            {
                return null;
            }
            if (index == -1)
            {
                index = paramI_[PARAMI_TARGETBALLINDEX];
            }
            if (index < 0 || index >= n)
            {
                string tail = index.ToString(CultureInfo.InvariantCulture) + ", ballList_.Size() = " + n.ToString(CultureInfo.InvariantCulture);
                if (shoot)
                {
                    Log.Info("■TAreaGroup Get_ball() ３Pシュート練習のﾎﾞｰﾙ取得の範囲エラー, index = " + tail);
                }
                else if (dribble)
                {
                    Log.Info("■TAreaGroup Get_ball() ドリブル練習のﾎﾞｰﾙ取得の範囲エラー, index = " + tail);
                }
                else
                {
                    Log.Info("■TAreaGroup Get_ball() ﾚｲｱｯﾌﾟｼｭｰﾄ練習のﾎﾞｰﾙ取得の範囲エラー, index = " + tail);
                }
                index = Math.Clamp(index, 0, n - 1);
            }
            return ballList_.ElementAt(index);
        }

        // ---- the step ----

        /// <summary>Every ball's step, every prop's count, then the balls pushed apart.</summary>
        public void Update()
        {
            for (int i = 0; i < ballList_.Size(); i++)
            {
                ballList_.ElementAt(i).Update(true);
            }
            for (int i = 0; i < tAreaObjectList_.Size(); i++)
            {
                tAreaObjectList_.ElementAt(i).Update();
            }
            Collision_ballAndBall();
        }

        /// <summary>
        /// For every pair of balls whose boxes overlap (and that are not on the same spot), the first is moved
        /// out of the second along the axis of the larger gap; in the 3P drill they also bounce off each other.
        /// </summary>
        public void Collision_ballAndBall()
        {
            UserData club = udat_ ?? UserData.GetInstance();
            for (int i = 0; i < ballList_.Size(); i++)
            {
                for (int j = i + 1; j < ballList_.Size(); j++)
                {
                    Ball a = ballList_.ElementAt(i), b = ballList_.ElementAt(j);
                    int[] ra = club.GetCollisionData(0, COLLISIONID_BALL);
                    int[] rb = club.GetCollisionData(1, COLLISIONID_BALL);
                    if (Math.Abs(a.pos_.y_ - b.pos_.y_) > ra[2])
                    {
                        continue;
                    }
                    if (!GameUtil.ChRectHitRect(a.pos_.x_ + ra[0], a.pos_.z_ + ra[1], ra[2], ra[3], b.pos_.x_ + rb[0], b.pos_.z_ + rb[1], rb[2], rb[3], true))
                    {
                        continue;
                    }
                    float dx = Math.Abs(b.pos_.x_ - a.pos_.x_), dz = Math.Abs(b.pos_.z_ - a.pos_.z_);
                    if (dx < 1 && dz < 1)
                    {
                        continue;
                    }
                    if (dz > dx)
                    {
                        float e = rb[3] / 2 * 2;
                        if (dz > 1)
                        {
                            a.pos_.x_ = a.pos_.x_ < b.pos_.x_ ? b.pos_.x_ - e * dx / dz : b.pos_.x_ + e * dx / dz;
                        }
                        a.pos_.z_ = a.pos_.z_ < b.pos_.z_ ? b.pos_.z_ - e : b.pos_.z_ + e;
                    }
                    else
                    {
                        float e = rb[2] / 2 * 2;
                        if (dx > 1)
                        {
                            a.pos_.z_ = a.pos_.z_ < b.pos_.z_ ? b.pos_.z_ - e * dz / dx : b.pos_.z_ + e * dz / dx;
                        }
                        a.pos_.x_ = a.pos_.x_ < b.pos_.x_ ? b.pos_.x_ - e : b.pos_.x_ + e;
                    }
                    if (Is_practice(TArea.PRACTICE_01_3PSHOOT))
                    {
                        Reflect_ball(a, b);
                    }
                }
            }
        }

        /// <summary>Two balls bounce off each other along the line between them, each keeping half its new speed.</summary>
        public void Reflect_ball(Ball ball1, Ball ball2)
        {
            Vector3D c = reflectWork_[0], va = reflectWork_[1], vb = reflectWork_[2];
            c.Set(ball1.pos_.x_ - ball2.pos_.x_, ball1.pos_.y_ - ball2.pos_.y_, ball1.pos_.z_ - ball2.pos_.z_);
            float len = (float)Math.Sqrt(c.x_ * c.x_ + c.y_ * c.y_ + c.z_ * c.z_);
            if (len > 0)
            {
                c.Set(c.x_ / len, c.y_ / len, c.z_ / len);
            }
            float d1 = ((ball2.v_.x_ - ball1.v_.x_) * c.x_ + (ball2.v_.y_ - ball1.v_.y_) * c.y_ + (ball2.v_.z_ - ball1.v_.z_) * c.z_) * 1.5f;
            va.Set(ball1.v_.x_ + c.x_ * d1, ball1.v_.y_ + c.y_ * d1, ball1.v_.z_ + c.z_ * d1);
            float d2 = ((ball1.v_.x_ - ball2.v_.x_) * c.x_ + (ball1.v_.y_ - ball2.v_.y_) * c.y_ + (ball1.v_.z_ - ball2.v_.z_) * c.z_) * 1.5f;
            vb.Set(ball2.v_.x_ + c.x_ * d2, ball2.v_.y_ + c.y_ * d2, ball2.v_.z_ + c.z_ * d2);
            ball1.v_.Set(va.x_ * 0.5f, va.y_ * 0.5f, va.z_ * 0.5f);
            ball2.v_.Set(vb.x_ * 0.5f, vb.y_ * 0.5f, vb.z_ * 0.5f);
        }

        /// <summary>Has no caller in the game: zeroes the values, drops the balls and unlinks and drops the props.</summary>
        public void Dispose()
        {
            paramI_ = new int[PARAMI_MAX];
            ballList_.RemoveAllElements();
            for (int i = 0; i < tAreaObjectList_.Size(); i++)
            {
                tAreaObjectList_.ElementAt(i).tAreaGroup_ = null;
            }
            tAreaObjectList_.RemoveAllElements();
        }
    }
}
