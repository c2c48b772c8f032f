using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.grounds
{
    /// <summary>
    /// The stands beside a practice court: bench seats (one row) or second-floor seats (three rows) of 24
    /// seats, two entrances, and the court ground design. A visiting group that reaches an entrance gets a
    /// block of seats, each member its walk to the seat, the sitting and cheering, and the way back. Each
    /// seat counts its occupants, so a full stand may seat a visitor on an occupied seat and a seat is free
    /// again only when all its occupants have left it.
    /// </summary>
    public partial class GuestSeat
    {
        public const int PARAMI_ID = 0;
        public const int PARAMI_SEATTYPE = 1;
        public const int PARAMI_COATGROUNDDATAID = 2;
        public const int PARAMI_GAMEFLAG = 3;
        public const int PARAMI_MAX = 4;

        public const int SEATTYPE_BENCH = 0;
        public const int SEATTYPE_2FLOOR_SEAT = 1;

        /// <summary>Bit of PARAMI_GAMEFLAG: the stands are under construction.</summary>
        public const int GAMEFLAG_BUILD_GUESTSEAT = 1;

        public const int SEATARY_SEATNUM = 24;

        /// <summary>The most visitors one seat counts (a record holding more is damaged).</summary>
        public const int SEAT_OCCUPANT_MAX = 999;

        public static readonly int[] SEAT_BENCH_HEIGHT = { 13, 20, 27 };
        public static readonly float[] SEAT_BENCH_LINE_OX =
        {
            Camera.MAP_STEP_GW * -6 / 100 - 15, Camera.MAP_STEP_GW * -50 / 100, Camera.MAP_STEP_GW * -90 / 100,
        };
        public static readonly int[] SEAT_BENCH_OX = { -35, -50, -50 };

        public int[] paramI_ = new int[PARAMI_MAX];

        /// <summary>The two practice areas of the court, by area index.</summary>
        public TArea?[] tAreaAry_ = new TArea?[2];

        /// <summary>The cells of entrance 0 and entrance 1.</summary>
        public int[][] entranceAddress_ = { new int[2], new int[2] };

        /// <summary>[row][column] the visitors on each seat: 0 free.</summary>
        public short[][] seatAry_ = NewSeats(SEATTYPE_BENCH);

        public int[] deserializeFinal_tAreaAry_ = { -1, -1 };

        private static AppData? apdat_;
        private static UserData? udat_;
        private static SchoolManager? school_;

        // Shared results, valid until the next call of the same operation.
        private static readonly Vector<int> reserve_result_ = new Vector<int>();
        private static readonly Vector<int> reserve_cand_ = new Vector<int>();
        private static readonly Vector3D seatPos_ = new Vector3D();
        private static readonly Vector3D entrancePos_ = new Vector3D();
        private static readonly Vector3D movePos_ = new Vector3D();
        private static readonly Vector3D corner_ = new Vector3D();

        public static void Setting()
        {
            apdat_ = AppData.GetInstance();
            udat_ = UserData.GetInstance();
            school_ = SchoolManager.GetInstance();
        }

        private static short[][] NewSeats(int type)
        {
            short[][] rows = new short[type == SEATTYPE_2FLOOR_SEAT ? 3 : 1][];
            for (int i = 0; i < rows.Length; i++)
            {
                rows[i] = new short[SEATARY_SEATNUM];
            }
            return rows;
        }

        /// <summary>Fresh stands of the type: no areas, entrances (0, 0), free seats, the smallest free id.</summary>
        public void Init(int seatType)
        {
            paramI_ = new int[PARAMI_MAX];
            tAreaAry_ = new TArea?[2];
            entranceAddress_ = new[] { new int[2], new int[2] };
            Set_guestSeatType(seatType);
            Set_id();
        }

        /// <summary>The smallest non-negative id no stands of the manager use.</summary>
        public void Set_id()
        {
            Vector<GuestSeat> list = SchoolManager.GetInstance().guestSeatList_;
            for (int id = 0; ; id++)
            {
                bool used = false;
                for (int i = 0; i < list.Size() && !used; i++)
                {
                    used = !ReferenceEquals(list.ElementAt(i), this) && list.ElementAt(i).Get_id() == id;
                }
                if (!used)
                {
                    paramI_[PARAMI_ID] = id;
                    return;
                }
            }
        }

        public int Get_id() => paramI_[PARAMI_ID];

        /// <summary>Stores the type and rebuilds the rows, every seat free.</summary>
        public void Set_guestSeatType(int type)
        {
            paramI_[PARAMI_SEATTYPE] = type;
            seatAry_ = NewSeats(type);
        }

        public int Get_guestSeatType() => paramI_[PARAMI_SEATTYPE];

        public bool Is_seatType_bench() => paramI_[PARAMI_SEATTYPE] == SEATTYPE_BENCH;

        public bool Is_seatType_2floorSeat() => paramI_[PARAMI_SEATTYPE] == SEATTYPE_2FLOOR_SEAT;

        public void Set_coatGroundDataId(int id) => paramI_[PARAMI_COATGROUNDDATAID] = id;

        public CoatGroundData? Get_coatGroundData()
        {
            CoatGroundData[] t = AppData.GetInstance().coatGroundData_;
            int id = paramI_[PARAMI_COATGROUNDDATAID];
            return id >= 0 && id < t.Length ? t[id] : null;
        }

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] |= flag;

        public void Off_gameFlag(int flag) => paramI_[PARAMI_GAMEFLAG] &= ~flag;

        /// <summary>
        /// Lays the outer court chip on the 8 x 5 cells right of entrance 0, and asks for a full redraw. A floor
        /// whose outer chip changes with the seasons (the grass) is laid as it looks in the current season, as the
        /// season's turn and a load lay it: laid in its spring look in another season, the court showed spring grass
        /// until the season turned, and a save of that moment loaded with other chips than it was saved with.
        /// </summary>
        public void Proc_upcateOutCoat()
        {
            CoatGroundData? design = Get_coatGroundData();
            if (design == null)
            {
                return;
            }
            AppData app = AppData.GetInstance();
            int chip = app.save_ != null ? MapchipMainData.Get_seasonMapchipId(design.mapchipDataId_outCoat_, app.Get_season()) : design.mapchipDataId_outCoat_;
            int ex = entranceAddress_[0][0], ey = entranceAddress_[0][1];
            for (int i = 0; i < 8; i++)
            {
                for (int j = 1; j <= 5; j++)
                {
                    app.GetMapchipMain(ex + j, ey + i)?.SetDataId(chip);
                }
            }
            app.eventScreens_.Redraw_grounds();
        }

        public void Update()
        {
        }

        public void Check_seatMoveLine()
        {
        }

        // ---- seats ----

        /// <summary>The visitors counted on a seat (row x 100 + column); 0 for a seat the stands do not have.</summary>
        public int Get_seatOccupant(int seatIndex)
        {
            int r = seatIndex / 100, k = seatIndex % 100;
            return r >= 0 && r < seatAry_.Length && k >= 0 && k < SEATARY_SEATNUM ? seatAry_[r][k] : 0;
        }

        private bool Is_blockFree(int r, int k, int n)
        {
            if (k + n > SEATARY_SEATNUM)
            {
                return false;
            }
            for (int c = k; c < k + n; c++)
            {
                if (seatAry_[r][c] != 0)
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>
        /// Reserves a block of seats for the group's members: first beside a half in practice, then any free
        /// block, then any seat (a full stand still seats a group, on occupied seats, each counted). A
        /// shared list of seat indices, one per member slot that holds a member.
        /// </summary>
        public Vector<int> Reserve_guestSeat(Group group)
        {
            int n = group.sub_.Length;
            Vector<int> cand = reserve_cand_;
            cand.RemoveAllElements();
            for (int pass = 0; pass < 3 && cand.Size() == 0; pass++)
            {
                for (int r = 0; r < seatAry_.Length; r++)
                {
                    for (int k = 0; k < SEATARY_SEATNUM; k++)
                    {
                        bool ok;
                        if (pass == 0)
                        {
                            TArea? side = tAreaAry_[k < 12 ? 1 : 0];
                            ok = side != null && side.playerList_.Size() > 0 && Is_blockFree(r, k, n);
                        }
                        else
                        {
                            ok = pass == 2 || Is_blockFree(r, k, n);
                        }
                        if (ok)
                        {
                            cand.AddElement(r * 100 + k);
                        }
                    }
                }
            }
            Vector<int> result = reserve_result_;
            result.RemoveAllElements();
            int pick = cand.ElementAt(GameUtil.Random(cand.Size()));
            int row = pick / 100, col = pick % 100;
            for (int j = 0; j < n; j++)
            {
                if (group.sub_[j] == null)
                {
                    continue;
                }
                int c = Math.Min(col + j, SEATARY_SEATNUM - 1);
                if (seatAry_[row][c] < SEAT_OCCUPANT_MAX)
                {
                    seatAry_[row][c]++;
                }
                result.AddElement(row * 100 + c);
            }
            return result;
        }

        /// <summary>
        /// A visitor gives its seat back (the seat command, going home, being removed): one occupant less on
        /// the seat it holds, and it holds none from then on, so a second release changes nothing.
        /// </summary>
        public void Release_seat(Player player)
        {
            int[] p = player.schoolParamI_;
            if (p[Player.SCHOOLPARAMI_GUESTSEAT_ID] != Get_id() || p[Player.SCHOOLPARAMI_GUESTSEAT_SEATINDEX] < 0)
            {
                return;
            }
            int s = p[Player.SCHOOLPARAMI_GUESTSEAT_SEATINDEX];
            int r = s / 100, k = s % 100;
            if (r >= 0 && r < seatAry_.Length && k >= 0 && k < SEATARY_SEATNUM && seatAry_[r][k] > 0)
            {
                seatAry_[r][k]--;
            }
            p[Player.SCHOOLPARAMI_GUESTSEAT_SEATINDEX] = -1;
        }

        /// <summary>Every seat free (the seat type changed, the stands reset).</summary>
        public void Reset_seats()
        {
            foreach (short[] row in seatAry_)
            {
                Array.Clear(row);
            }
        }

        /// <summary>The world position of a seat (shared).</summary>
        public Vector3D Get_seatPos(int seatIndex)
        {
            int r = seatIndex / 100, k = seatIndex % 100;
            float gw = Camera.MAP_STEP_GW, gh = Camera.MAP_STEP_GH;
            Camera.ConvertAddressToGlobal_main(entranceAddress_[1][0], entranceAddress_[1][1], corner_);
            float t, b;
            if (Is_seatType_bench())
            {
                t = corner_.z_ + gh;
                b = t - 8 * gh;
                seatPos_.Set(corner_.x_ + gw * 25 / 100, 0, 0);
            }
            else
            {
                int rr = Math.Clamp(r, 0, 2);
                t = corner_.z_;
                b = t - 6 * gh;
                seatPos_.Set(corner_.x_ + gw * 0.5f + SEAT_BENCH_LINE_OX[rr], SEAT_BENCH_HEIGHT[rr], 0);
            }
            seatPos_.z_ = t + (b - t) * (k + 1) / 26;
            return seatPos_;
        }

        /// <summary>The centre of an entrance cell (shared).</summary>
        public Vector3D Get_entrancePos(int entranceIndex)
        {
            Camera.ConvertAddressToGlobal_main(entranceAddress_[entranceIndex][0], entranceAddress_[entranceIndex][1], entrancePos_);
            entrancePos_.x_ += Camera.MAP_STEP_GW / 2;
            entrancePos_.z_ += Camera.MAP_STEP_GH / 2;
            return entrancePos_;
        }

        /// <summary>0 when the point is strictly nearer entrance 0, else 1.</summary>
        public int Get_nearEntranceIndex(Vector3D basePos)
        {
            Vector3D e0 = Get_entrancePos(0);
            float d0 = Sq(basePos.x_ - e0.x_) + Sq(basePos.z_ - e0.z_);
            Vector3D e1 = Get_entrancePos(1);
            float d1 = Sq(basePos.x_ - e1.x_) + Sq(basePos.z_ - e1.z_);
            return d0 < d1 ? 0 : 1;
        }

        private static float Sq(float v) => v * v;

        /// <summary>Waypoint m towards a seat coming from entrance e (shared).</summary>
        public Vector3D Get_seat_movePos(int seatIndex, int moveIndex, int nearEntranceIndex)
        {
            Vector3D s = Get_seatPos(seatIndex);
            float sx = s.x_, sz = s.z_;
            Vector3D w = Get_entrancePos(nearEntranceIndex);
            movePos_.Set(w);
            float h = nearEntranceIndex == 1 ? 0.5f : -0.5f;
            float gh = Camera.MAP_STEP_GH;
            int r = Math.Clamp(seatIndex / 100, 0, 2);
            if (Is_seatType_bench())
            {
                switch (moveIndex)
                {
                    case 0:
                        movePos_.x_ = Math.Min(movePos_.x_, sx + 50);
                        movePos_.z_ += h * gh;
                        break;
                    case 1:
                        movePos_.x_ = sx + 50;
                        movePos_.z_ += h * gh;
                        break;
                    case 2:
                        movePos_.x_ = sx + 50;
                        movePos_.z_ = sz;
                        break;
                }
            }
            else
            {
                switch (moveIndex)
                {
                    case 0:
                        movePos_.z_ += h * gh;
                        break;
                    case 3:
                        movePos_.x_ = sx + SEAT_BENCH_OX[r];
                        movePos_.y_ += SEAT_BENCH_HEIGHT[r];
                        break;
                    case 4:
                        movePos_.x_ = sx + SEAT_BENCH_OX[r];
                        movePos_.y_ += SEAT_BENCH_HEIGHT[r];
                        movePos_.z_ = sz;
                        break;
                }
            }
            return movePos_;
        }

        private static readonly Vector3D prev_ = new Vector3D();
        private static readonly Vector3D seat_ = new Vector3D();

        /// <summary>
        /// A visiting group arrived at an entrance: seats for its members, and for each the walk up, the
        /// sitting (eating when it carries food, cheering), the seat given back, the experience; followers
        /// then follow the leader, who walks back down and picks its next destination.
        /// </summary>
        public void Set_moveSeatScript(Group group)
        {
            Vector<int> seats = Reserve_guestSeat(group);
            Player? first = group.sub_.Length > 0 ? group.sub_[0] : null;
            int e = Get_nearEntranceIndex(first?.pos_ ?? Get_entrancePos(1));
            int w = Is_seatType_bench() ? 3 : 5;
            int q = 0;
            for (int slot = 0; slot < group.sub_.Length && q < seats.Size(); slot++)
            {
                Player? m = group.sub_[slot];
                if (m == null)
                {
                    continue;
                }
                int s = seats.ElementAt(q++);
                m.Set_guestSeatId(Get_id(), s % 100 < 12 ? 1 : 0, s);
                m.Init_cheerExp();
                if (slot != 0)
                {
                    m.ClearScript();
                }
                seat_.Set(Get_seatPos(s));
                prev_.Set(m.pos_);
                for (int k = 0; k < w; k++)
                {
                    Vector3D p = Get_seat_movePos(s, k, e);
                    m.AddScript_moveGoalPosY(prev_.x_, prev_.y_, prev_.z_, p.x_, p.y_, p.z_, true, 0.6f);
                    prev_.Set(p);
                }
                m.AddScript_moveGoalPosY(prev_.x_, prev_.y_, prev_.z_, seat_.x_, seat_.y_, seat_.z_, true, 0.6f);
                m.AddScript_wait(5);
                m.AddCommandChangeDirect(1);
                if (m.Is_haveFood())
                {
                    m.AddCommandChangeSeb(Player.SEB_GUEST_SIT);
                    m.AddScript_wait(5);
                    m.AddScript_guestEat();
                }
                m.AddCommandChangeSeb(Player.SEB_GUEST_SIT);
                m.AddScript_guestCheer();
                m.AddScript_guestCheer_deregist_guestSeat();
                m.AddCommandChangeSeb(0);
                m.AddScript_guestCheerExp();
                if (slot != 0)
                {
                    m.AddScript_follow_leader();
                    continue;
                }
                prev_.Set(seat_);
                for (int k = w - 1; k >= 0; k--)
                {
                    Vector3D p = Get_seat_movePos(s, k, e);
                    m.AddScript_moveGoalPosY(prev_.x_, prev_.y_, prev_.z_, p.x_, p.y_, p.z_, true, 0.6f);
                    prev_.Set(p);
                }
                m.Set_nextGoPlace(m.schoolParamI_[Player.SCHOOLPARAMI_GOTYPE], false);
            }
        }

        // ---- the record ----

        public void Serialize(OutputStream os)
        {
            DataSave.WriteParamI(os, paramI_);
            DataSave.WriteShort(os, tAreaAry_.Length);
            Vector<TArea> areas = SchoolManager.GetInstance().tAreaList_;
            foreach (TArea? a in tAreaAry_)
            {
                StreamUtil.WriteInt(os, a != null && areas.Contains(a) ? a.Get_id() : -1);
            }
            DataSave.WriteShort(os, entranceAddress_.Length);
            foreach (int[] e in entranceAddress_)
            {
                DataSave.WriteParamI(os, e);
            }
            DataSave.WriteShort(os, seatAry_.Length);
            foreach (short[] row in seatAry_)
            {
                DataSave.WriteShort(os, row.Length);
                foreach (short v in row)
                {
                    StreamUtil.WriteShort(os, v);
                }
            }
        }

        /// <summary>Reads a stands record; counts other than the fixed shapes, or a seat count off 0 .. 999, are a damaged record.</summary>
        public void Deserialize(InputStream stream)
        {
            paramI_ = ReadExact(stream, PARAMI_MAX, "values");
            int[] areas = ReadExact(stream, 2, "areas");
            deserializeFinal_tAreaAry_ = areas;
            tAreaAry_ = new TArea?[2];
            int e = DataSave.ReadCount(stream, 2);
            if (e != 2)
            {
                throw Damaged(e.ToString(CultureInfo.InvariantCulture) + " entrances");
            }
            entranceAddress_ = new[] { ReadExact(stream, 2, "entrance"), ReadExact(stream, 2, "entrance") };
            int rows = DataSave.ReadCount(stream, 2);
            if (rows != 1 && rows != 3)
            {
                throw Damaged(rows.ToString(CultureInfo.InvariantCulture) + " seat rows");
            }
            seatAry_ = new short[rows][];
            for (int r = 0; r < rows; r++)
            {
                int n = DataSave.ReadCount(stream, 2);
                if (n != SEATARY_SEATNUM)
                {
                    throw Damaged("a row of " + n.ToString(CultureInfo.InvariantCulture) + " seats");
                }
                seatAry_[r] = new short[n];
                for (int k = 0; k < n; k++)
                {
                    short v = StreamUtil.ReadShort(stream);
                    if (v < 0 || v > SEAT_OCCUPANT_MAX)
                    {
                        throw Damaged("seat count " + v.ToString(CultureInfo.InvariantCulture));
                    }
                    seatAry_[r][k] = v;
                }
            }
        }

        private static int[] ReadExact(InputStream stream, int length, string what)
        {
            int n = DataSave.ReadCount(stream, 4);
            if (n != length)
            {
                throw Damaged(n.ToString(CultureInfo.InvariantCulture) + " " + what);
            }
            int[] v = new int[n];
            for (int i = 0; i < n; i++)
            {
                v[i] = StreamUtil.ReadInt(stream);
            }
            return v;
        }

        private static IllegalFileException Damaged(string what) => new IllegalFileException("damaged stands record: " + what);

        /// <summary>The areas from their uids; one no longer there leaves its slot empty.</summary>
        public void Deserialize_final()
        {
            SchoolManager school = SchoolManager.GetInstance();
            for (int i = 0; i < 2; i++)
            {
                int uid = deserializeFinal_tAreaAry_[i];
                tAreaAry_[i] = uid == -1 ? null : school.GetTArea_fromUId(uid);
                tAreaAry_[i]?.Set_guestSeat(this);
            }
        }
    }
}
