using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.data;
using game.rules.match;

namespace game.rules.grounds
{
    // The practice area's record in the grounds block of the game save, big-endian: its values, its
    // members and standby line by display id, its address and corners, its groups (TAreaGroup.Record.cs),
    // the facility's id, the goal and pass-receive positions, the stands' id. Characters that have left
    // the grounds are not written, so a display id that a newcomer has taken since cannot bind that
    // newcomer to the area on loading. Reading checks every count against what an area can hold and the
    // bytes left: a damaged record is an IllegalFileException, a count past the end of the data an
    // EOFException. Links are kept as ids until Deserialize_final.
    public partial class TArea
    {
        /// <summary>The fewest bytes of a group record: its counts and ids with nothing in them.</summary>
        public const int GROUP_RECORD_MIN_BYTES = 16;

        /// <summary>The most groups an area forms (catch-ball pairs of a full large ground, with room for late pairs).</summary>
        public const int GROUP_MAX = 64;

        public int[] deserializeFinal_playerIds = [];
        public int[] deserializeFinal_standbyIds = [];
        public int deserializeFinal_tenant_id = -1;
        public int deserializeFinal_guestSeat_id = -1;

        /// <summary>Writes the area record.</summary>
        public void Serialize(OutputStream os)
        {
            WriteInts(os, paramI_);
            WritePlayers(os, playerList_);
            WritePlayers(os, standbyList_);
            StreamUtil.WriteInt(os, address_[0]);
            StreamUtil.WriteInt(os, address_[1]);
            DataSave.WriteShort(os, connerPos_.Length);
            foreach (Vector3D c in connerPos_)
            {
                WriteVector(os, c);
            }
            DataSave.WriteShort(os, tAreaGroupList_.Size());
            for (int i = 0; i < tAreaGroupList_.Size(); i++)
            {
                tAreaGroupList_.ElementAt(i).Serialize(os);
            }
            StreamUtil.WriteInt(os, tenant_ != null ? tenant_.Get_id() : -1);
            WriteVector(os, polePos_);
            WriteVector(os, gameBoardPos_);
            WriteVector(os, ringPos_);
            WriteVector(os, receivePos_);
            StreamUtil.WriteInt(os, guestSeat_ != null ? guestSeat_.Get_id() : -1);
        }

        /// <summary>Reads an area record over this area; its groups are read whole, its links kept as ids.</summary>
        public void Deserialize(InputStream stream)
        {
            paramI_ = ReadInts(stream, PARAMI_MAX, "practice area");
            deserializeFinal_playerIds = ReadIds(stream, "practice area");
            deserializeFinal_standbyIds = ReadIds(stream, "practice area");
            playerList_.RemoveAllElements();
            standbyList_.RemoveAllElements();
            address_[0] = StreamUtil.ReadInt(stream);
            address_[1] = StreamUtil.ReadInt(stream);
            connerPos_ = ReadCorners(stream, "practice area");
            int groups = ReadCount(stream, GROUP_RECORD_MIN_BYTES, GROUP_MAX, "practice area groups");
            tAreaGroupList_.RemoveAllElements();
            for (int i = 0; i < groups; i++)
            {
                TAreaGroup g = new TAreaGroup();
                g.Deserialize(stream);
                tAreaGroupList_.AddElement(g);
            }
            deserializeFinal_tenant_id = StreamUtil.ReadInt(stream);
            polePos_ = ReadVector(stream);
            gameBoardPos_ = ReadVector(stream);
            ringPos_ = ReadVector(stream);
            receivePos_ = ReadVector(stream);
            deserializeFinal_guestSeat_id = StreamUtil.ReadInt(stream);
        }

        /// <summary>
        /// After the whole grounds record is read: the members and the standby line from their display ids
        /// (ids without a character skipped), the facility, every group's links, the stands (none for -1 or
        /// when gone).
        /// </summary>
        public void Deserialize_final()
        {
            SchoolManager school = School;
            Rebind(school, deserializeFinal_playerIds, playerList_);
            Rebind(school, deserializeFinal_standbyIds, standbyList_);
            tenant_ = deserializeFinal_tenant_id != -1 ? school.GetTenant_fromUId(deserializeFinal_tenant_id) : null;
            for (int i = 0; i < tAreaGroupList_.Size(); i++)
            {
                tAreaGroupList_.ElementAt(i).Deserialize_final();
            }
            guestSeat_ = deserializeFinal_guestSeat_id != -1 ? school.Get_guestSeat_fromId(deserializeFinal_guestSeat_id) : null;
        }

        // ---- helpers shared by the area, group and prop records ----

        /// <summary>The character is on the grounds (in the grounds manager's list).</summary>
        public static bool Is_onGrounds(Player player)
        {
            Vector<Player> all = SchoolManager.GetInstance().playerList_;
            for (int i = 0; i < all.Size(); i++)
            {
                if (ReferenceEquals(all.ElementAt(i), player))
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>A count (int16) then the display id (int) of every character of the list still on the grounds.</summary>
        internal static void WritePlayers(OutputStream os, Vector<Player> list)
        {
            int n = 0;
            for (int i = 0; i < list.Size(); i++)
            {
                if (list.ElementAt(i) is Player p && Is_onGrounds(p))
                {
                    n++;
                }
            }
            DataSave.WriteShort(os, n);
            for (int i = 0; i < list.Size(); i++)
            {
                if (list.ElementAt(i) is Player p && Is_onGrounds(p))
                {
                    StreamUtil.WriteInt(os, p.Get_schoolId());
                }
            }
        }

        /// <summary>The list rebuilt from display ids; an id no character has is skipped.</summary>
        internal static void Rebind(SchoolManager school, int[] ids, Vector<Player> list)
        {
            list.RemoveAllElements();
            foreach (int id in ids)
            {
                if (school.Get_player_fromSchoolId(id) is Player p)
                {
                    list.AddElement(p);
                }
            }
        }

        internal static void WriteInts(OutputStream os, int[] values)
        {
            DataSave.WriteShort(os, values.Length);
            foreach (int v in values)
            {
                StreamUtil.WriteInt(os, v);
            }
        }

        /// <summary>A count and that many ints into a fresh array of <paramref name="size"/> (missing ones 0); more is damage.</summary>
        internal static int[] ReadInts(InputStream stream, int size, string what)
        {
            int n = ReadCount(stream, 4, size, what + " values");
            int[] values = new int[size];
            for (int i = 0; i < n; i++)
            {
                values[i] = StreamUtil.ReadInt(stream);
            }
            return values;
        }

        /// <summary>A count and that many display ids.</summary>
        internal static int[] ReadIds(InputStream stream, string what)
        {
            int n = ReadCount(stream, 4, short.MaxValue, what + " characters");
            int[] ids = new int[n];
            for (int i = 0; i < n; i++)
            {
                ids[i] = StreamUtil.ReadInt(stream);
            }
            return ids;
        }

        internal static void WriteVector(OutputStream os, Vector3D v)
        {
            StreamUtil.WriteFloat(os, v.x_);
            StreamUtil.WriteFloat(os, v.y_);
            StreamUtil.WriteFloat(os, v.z_);
        }

        internal static Vector3D ReadVector(InputStream stream)
        {
            return new Vector3D(StreamUtil.ReadFloat(stream), StreamUtil.ReadFloat(stream), StreamUtil.ReadFloat(stream));
        }

        /// <summary>The four corners; any other count is damage (every corner is addressed LT, RT, RB, LB).</summary>
        internal static Vector3D[] ReadCorners(InputStream stream, string what)
        {
            int n = DataSave.ReadShort(stream);
            if (n != CONNERPOS_MAX)
            {
                throw new IllegalFileException("damaged " + what + " record: " + n.ToString(CultureInfo.InvariantCulture) + " corners");
            }
            Vector3D[] corners = new Vector3D[n];
            for (int i = 0; i < n; i++)
            {
                corners[i] = ReadVector(stream);
            }
            return corners;
        }

        /// <summary>
        /// An int16 count of elements of at least elementBytes each: negative or above max is a damaged
        /// record, one that the bytes left cannot hold the end of the data.
        /// </summary>
        internal static int ReadCount(InputStream stream, int elementBytes, int max, string what)
        {
            int count = DataSave.ReadShort(stream);
            if (count < 0 || count > max)
            {
                throw new IllegalFileException("damaged " + what + ": count " + count.ToString(CultureInfo.InvariantCulture));
            }
            if (stream is ByteArrayInputStream && (long)count * elementBytes > stream.Available())
            {
                throw new EOFException(what + ": count " + count.ToString(CultureInfo.InvariantCulture) + " needs "
                    + ((long)count * elementBytes).ToString(CultureInfo.InvariantCulture) + " bytes, "
                    + stream.Available().ToString(CultureInfo.InvariantCulture) + " left");
            }
            return count;
        }
    }
}
