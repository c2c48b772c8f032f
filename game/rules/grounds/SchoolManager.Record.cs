using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.data;
using game.rules.match;

namespace game.rules.grounds
{
    // The grounds block of the game save (big-endian): the 27 values, the characters, the walking groups,
    // the facilities, the practice areas and the stands, each as a count and its records in list order, the
    // gate's two point sets and directions, and the visitor-bonus pop-ups. Links between grounds objects are
    // ids, rebound by Deserialize_final once the whole save is read. Counts are bounded by the bytes left
    // and by the most a grounds can hold; a damaged block is IllegalFileException, a short one EOFException.
    public partial class SchoolManager
    {
        /// <summary>The most of each list a grounds block may hold.</summary>
        public const int RECORD_PLAYER_MAX = 2000;
        public const int RECORD_GROUP_MAX = 2000;
        public const int RECORD_TENANT_MAX = 4000;
        public const int RECORD_TAREA_MAX = 64;
        public const int RECORD_GUESTSEAT_MAX = 32;
        public const int RECORD_GATE_MAX = 256;
        public const int RECORD_GUESTBONUS_MAX = 1000;

        // The smallest record of each list, in bytes, for bounding a count by what is left.
        private const int MIN_PLAYER_BYTES = 16;
        private const int MIN_GROUP_BYTES = 14;
        private const int MIN_TENANT_BYTES = 16;
        private const int MIN_TAREA_BYTES = 4;
        private const int MIN_GUESTSEAT_BYTES = 8;

        /// <summary>Writes the grounds block.</summary>
        public void Serialize(OutputStream os)
        {
            DataSave.WriteParamI(os, paramI_);
            DataSave.WriteShort(os, playerList_.Size());
            for (int i = 0; i < playerList_.Size(); i++)
            {
                playerList_.ElementAt(i).Serialize(os);
            }
            DataSave.WriteShort(os, groupList_.Size());
            for (int i = 0; i < groupList_.Size(); i++)
            {
                groupList_.ElementAt(i).Serialize(os);
            }
            DataSave.WriteShort(os, tenantList_.Size());
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                tenantList_.ElementAt(i).Serialize(os);
            }
            DataSave.WriteShort(os, tAreaList_.Size());
            for (int i = 0; i < tAreaList_.Size(); i++)
            {
                tAreaList_.ElementAt(i).Serialize(os);
            }
            DataSave.WriteShort(os, guestSeatList_.Size());
            for (int i = 0; i < guestSeatList_.Size(); i++)
            {
                guestSeatList_.ElementAt(i).Serialize(os);
            }
            WriteGate(os, schoolGatePos_);
            WriteGate(os, schoolGateBasePos_);
            int[] dirs = schoolGateDirect_ ?? [];
            DataSave.WriteShort(os, dirs.Length);
            foreach (int d in dirs)
            {
                StreamUtil.WriteInt(os, d);
            }
            DataSave.WriteShort(os, guestBonusList_.Size());
            for (int i = 0; i < guestBonusList_.Size(); i++)
            {
                DataSave.WriteParamI(os, guestBonusList_.ElementAt(i));
            }
        }

        private static void WriteGate(OutputStream os, Vector3D[][]? gate)
        {
            Vector3D[][] g = gate ?? [];
            DataSave.WriteShort(os, g.Length);
            foreach (Vector3D[] pair in g)
            {
                DataSave.WriteShort(os, pair.Length);
                foreach (Vector3D v in pair)
                {
                    StreamUtil.WriteFloat(os, v.x_);
                    StreamUtil.WriteFloat(os, v.y_);
                    StreamUtil.WriteFloat(os, v.z_);
                }
            }
        }

        /// <summary>
        /// Reads the grounds block: fresh values (a shorter parameter array leaves the rest 0, a longer one
        /// is damaged), every list refilled with new objects read by their own records, the gate arrays and
        /// the pop-ups. A negative list count reads as no entries.
        /// </summary>
        public void Deserialize(InputStream stream) => Deserialize(stream, false);

        /// <summary>
        /// As <see cref="Deserialize(InputStream)"/>; with <paramref name="groundsOnlyCharacters"/> the characters
        /// have the record of the builds before the match engine (<see cref="Player.DeserializeGroundsOnly"/>).
        /// </summary>
        public void Deserialize(InputStream stream, bool groundsOnlyCharacters)
        {
            int pCount = StreamUtil.ReadShort(stream);
            if (pCount > PARAMI_MAX)
            {
                throw Damaged(pCount + " values");
            }
            int[] values = new int[PARAMI_MAX];
            for (int i = 0; i < pCount; i++)
            {
                values[i] = StreamUtil.ReadInt(stream);
            }
            paramI_ = values;
            GuestSeat.Setting();

            playerList_ = new Vector<Player>();
            groupList_ = new Vector<Group>();
            tenantList_ = new Vector<Tenant>();
            tAreaList_ = new Vector<TArea>();
            guestSeatList_ = new Vector<GuestSeat>();

            int n = ReadListCount(stream, MIN_PLAYER_BYTES, RECORD_PLAYER_MAX, "characters");
            for (int i = 0; i < n; i++)
            {
                Player p = new Player(0);
                if (groundsOnlyCharacters)
                {
                    p.DeserializeGroundsOnly(stream);
                }
                else
                {
                    p.Deserialize(stream);
                }
                playerList_.AddElement(p);
            }
            n = ReadListCount(stream, MIN_GROUP_BYTES, RECORD_GROUP_MAX, "walking groups");
            for (int i = 0; i < n; i++)
            {
                Group g = new Group();
                g.Deserialize(stream);
                groupList_.AddElement(g);
            }
            n = ReadListCount(stream, MIN_TENANT_BYTES, RECORD_TENANT_MAX, "facilities");
            for (int i = 0; i < n; i++)
            {
                Tenant t = new Tenant();
                t.Deserialize(stream);
                tenantList_.AddElement(t);
            }
            n = ReadListCount(stream, MIN_TAREA_BYTES, RECORD_TAREA_MAX, "practice areas");
            for (int i = 0; i < n; i++)
            {
                TArea a = new TArea();
                a.Deserialize(stream);
                tAreaList_.AddElement(a);
            }
            n = ReadListCount(stream, MIN_GUESTSEAT_BYTES, RECORD_GUESTSEAT_MAX, "stands");
            for (int i = 0; i < n; i++)
            {
                GuestSeat s = new GuestSeat();
                s.Deserialize(stream);
                guestSeatList_.AddElement(s);
            }
            schoolGatePos_ = ReadGate(stream);
            schoolGateBasePos_ = ReadGate(stream);
            int dn = ReadListCount(stream, 4, RECORD_GATE_MAX * 2, "gate directions");
            schoolGateDirect_ = new int[dn];
            for (int i = 0; i < dn; i++)
            {
                schoolGateDirect_[i] = StreamUtil.ReadInt(stream);
            }
            guestBonusList_ = new Vector<int[]>();
            int b = ReadListCount(stream, 2 + 4 * GUESTBONUS_IDX_MAX, RECORD_GUESTBONUS_MAX, "pop-ups");
            for (int i = 0; i < b; i++)
            {
                int len = DataSave.ReadCount(stream, 4);
                if (len != GUESTBONUS_IDX_MAX)
                {
                    throw Damaged("a pop-up of " + len + " values");
                }
                int[] entry = new int[len];
                for (int k = 0; k < len; k++)
                {
                    entry[k] = StreamUtil.ReadInt(stream);
                }
                guestBonusList_.AddElement(entry);
            }
        }

        private static Vector3D[][] ReadGate(InputStream stream)
        {
            int g = ReadListCount(stream, 2 + 24, RECORD_GATE_MAX, "gate cells");
            Vector3D[][] gate = new Vector3D[g][];
            for (int i = 0; i < g; i++)
            {
                int k = DataSave.ReadCount(stream, 12);
                if (k != 2)
                {
                    throw Damaged("a gate cell of " + k + " points");
                }
                gate[i] = new Vector3D[k];
                for (int j = 0; j < k; j++)
                {
                    gate[i][j] = new Vector3D(StreamUtil.ReadFloat(stream), StreamUtil.ReadFloat(stream), StreamUtil.ReadFloat(stream));
                }
            }
            return gate;
        }

        // A list count: negative is none; more than a grounds holds is damaged; more than the bytes left can carry is the end of the data.
        private static int ReadListCount(InputStream stream, int minBytes, int max, string what)
        {
            int count = StreamUtil.ReadShort(stream);
            if (count <= 0)
            {
                return 0;
            }
            if (count > max)
            {
                throw Damaged(count + " " + what);
            }
            if (stream is ByteArrayInputStream && (long)count * minBytes > stream.Available())
            {
                throw new EOFException("grounds block: " + count.ToString(CultureInfo.InvariantCulture) + " " + what + " need at least "
                    + ((long)count * minBytes).ToString(CultureInfo.InvariantCulture) + " bytes, " + stream.Available().ToString(CultureInfo.InvariantCulture) + " left");
            }
            return count;
        }

        private static IllegalFileException Damaged(string what) => new IllegalFileException("damaged grounds block: " + what);

        /// <summary>Rebinds the links: every character, group, facility, practice area and stands, each in list order.</summary>
        public void Deserialize_final()
        {
            for (int i = 0; i < playerList_.Size(); i++)
            {
                playerList_.ElementAt(i).Deserialize_final();
            }
            for (int i = 0; i < groupList_.Size(); i++)
            {
                groupList_.ElementAt(i).Deserialize_final();
            }
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                tenantList_.ElementAt(i).Deserialize_final();
            }
            for (int i = 0; i < tAreaList_.Size(); i++)
            {
                tAreaList_.ElementAt(i).Deserialize_final();
            }
            for (int i = 0; i < guestSeatList_.Size(); i++)
            {
                guestSeatList_.ElementAt(i).Deserialize_final();
            }
            Update_charaTypeNum();
        }
    }
}
