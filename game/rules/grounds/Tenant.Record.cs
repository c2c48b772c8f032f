using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.rules.grounds
{
    // The facility's record in the grounds block of the game save, big-endian: the base cell, the users
    // and the queue by school id, the monthly records, the int values (a Property), the around effects,
    // the practice area by id, the balloons, the covered cells, the parameter rows, the drop counts, the
    // neighbour bonuses, the goal and board of a small court, its ball, and the users' places. Counts and
    // cells are int16; a negative count reads as no entries. Links to characters and the practice area
    // are kept as ids until Deserialize_final.
    public partial class Tenant
    {
        /// <summary>Writes the facility record.</summary>
        public void Serialize(OutputStream os)
        {
            DataSave.WriteShort(os, address_[0]);
            DataSave.WriteShort(os, address_[1]);
            WritePlayers(os, usePlayerList_);
            WritePlayers(os, orderPlayerList_);
            foreach (int[] month in record_)
            {
                for (int i = 0; i < RECORDIDX_END; i++)
                {
                    StreamUtil.WriteInt(os, month[i]);
                }
            }
            param_.ToByteArray(os);
            DataSave.WriteShort(os, aroundEffList_.Size());
            for (int i = 0; i < aroundEffList_.Size(); i++)
            {
                WriteInts(os, aroundEffList_.ElementAt(i));
            }
            StreamUtil.WriteInt(os, tArea_ != null ? tArea_.Get_id() : -1);
            DataSave.WriteShort(os, fukidashiList_.Size());
            for (int i = 0; i < fukidashiList_.Size(); i++)
            {
                WriteInts(os, fukidashiList_.ElementAt(i));
            }
            DataSave.WriteShort(os, mapchips_.Length);
            foreach (MapchipMain cell in mapchips_)
            {
                DataSave.WriteShort(os, cell.address_[0]);
                DataSave.WriteShort(os, cell.address_[1]);
            }
            foreach (int[] row in tenantParam_)
            {
                for (int i = 0; i < TENANTPARAM_MAX; i++)
                {
                    StreamUtil.WriteInt(os, row[i]);
                }
            }
            DataSave.WriteShort(os, dropItemNum_.Length);
            foreach (int n in dropItemNum_)
            {
                DataSave.WriteShort(os, n);
            }
            DataSave.WriteShort(os, buildAroundBonusList_.Size());
            for (int i = 0; i < buildAroundBonusList_.Size(); i++)
            {
                int[] b = buildAroundBonusList_.ElementAt(i);
                for (int j = 0; j < BUILD_AROUNDBONUS_IDX_MAX; j++)
                {
                    StreamUtil.WriteInt(os, b[j]);
                }
            }
            WriteVector(os, practice_goalPos_);
            WriteVector(os, practice_boardPos_);
            if (practice_ball_ != null)
            {
                StreamUtil.WriteInt(os, 1);
                practice_ball_.Serialize(os);
            }
            else
            {
                StreamUtil.WriteInt(os, -1);
            }
            Vector3D[][] pos = useGPosAry_ ?? [];
            DataSave.WriteShort(os, pos.Length);
            foreach (Vector3D[] set in pos)
            {
                DataSave.WriteShort(os, set.Length);
                foreach (Vector3D v in set)
                {
                    WriteVector(os, v);
                }
            }
        }

        private static void WritePlayers(OutputStream os, Vector<Player> list)
        {
            DataSave.WriteShort(os, list.Size());
            for (int i = 0; i < list.Size(); i++)
            {
                StreamUtil.WriteInt(os, list.ElementAt(i).Get_schoolId());
            }
        }

        private static void WriteInts(OutputStream os, int[] values)
        {
            DataSave.WriteShort(os, values.Length);
            foreach (int v in values)
            {
                StreamUtil.WriteInt(os, v);
            }
        }

        private static void WriteVector(OutputStream os, Vector3D v)
        {
            StreamUtil.WriteFloat(os, v.x_);
            StreamUtil.WriteFloat(os, v.y_);
            StreamUtil.WriteFloat(os, v.z_);
        }

        /// <summary>
        /// Reads a facility record over this facility. The grounds cells must be loaded first: every
        /// covered cell is taken from the grounds map at once, and a cell off the map is a damaged save
        /// (IllegalFileException). A count larger than the bytes left is the end-of-data error.
        /// </summary>
        public void Deserialize(InputStream stream)
        {
            address_ = new[] { DataSave.ReadShort(stream), DataSave.ReadShort(stream) };
            deserializeFinal_usePlayer_schoolId = ReadInts(stream);
            deserializeFinal_orderPlayer_schoolId = ReadInts(stream);
            usePlayerList_.RemoveAllElements();
            orderPlayerList_.RemoveAllElements();
            foreach (int[] month in record_)
            {
                for (int i = 0; i < RECORDIDX_END; i++)
                {
                    month[i] = StreamUtil.ReadInt(stream);
                }
            }
            param_.Load(stream);
            if (param_.ints == null || param_.ints.Length < PARAMI_MAX)
            {
                throw new IllegalFileException("damaged facility record: " + (param_.ints?.Length ?? 0).ToString(CultureInfo.InvariantCulture)
                    + " values instead of " + PARAMI_MAX.ToString(CultureInfo.InvariantCulture));
            }
            aroundEffList_.RemoveAllElements();
            int k = ReadCount(stream, 2);
            for (int i = 0; i < k; i++)
            {
                aroundEffList_.AddElement(ReadInts(stream));
            }
            deserializeFinal_tArea_id = StreamUtil.ReadInt(stream);
            fukidashiList_.RemoveAllElements();
            int b = ReadCount(stream, 2);
            for (int i = 0; i < b; i++)
            {
                int[] entry = ReadInts(stream);
                if (entry.Length < FUKIDASHIIDX_MAX)
                {
                    throw new IllegalFileException("damaged facility record: a balloon of " + entry.Length.ToString(CultureInfo.InvariantCulture) + " values");
                }
                fukidashiList_.AddElement(entry);
            }
            int t = ReadCount(stream, 4);
            MapchipMain[] cells = new MapchipMain[t];
            for (int i = 0; i < t; i++)
            {
                int x = DataSave.ReadShort(stream);
                int y = DataSave.ReadShort(stream);
                cells[i] = AppData.GetInstance().GetMapchipMain(x, y)
                    ?? throw new IllegalFileException("damaged facility record: cell (" + x.ToString(CultureInfo.InvariantCulture) + ", "
                        + y.ToString(CultureInfo.InvariantCulture) + ") is not on the grounds map");
            }
            mapchips_ = cells;
            foreach (int[] row in tenantParam_)
            {
                for (int i = 0; i < TENANTPARAM_MAX; i++)
                {
                    row[i] = StreamUtil.ReadInt(stream);
                }
            }
            int d = ReadCount(stream, 2);
            dropItemNum_ = new int[d];
            for (int i = 0; i < d; i++)
            {
                dropItemNum_[i] = DataSave.ReadShort(stream);
            }
            buildAroundBonusList_.RemoveAllElements();
            int c = ReadCount(stream, 4 * BUILD_AROUNDBONUS_IDX_MAX);
            for (int i = 0; i < c; i++)
            {
                int[] bonus = new int[BUILD_AROUNDBONUS_IDX_MAX];
                for (int j = 0; j < BUILD_AROUNDBONUS_IDX_MAX; j++)
                {
                    bonus[j] = StreamUtil.ReadInt(stream);
                }
                buildAroundBonusList_.AddElement(bonus);
            }
            practice_goalPos_ = ReadVector(stream);
            practice_boardPos_ = ReadVector(stream);
            practice_ball_ = null;
            if (StreamUtil.ReadInt(stream) == 1)
            {
                practice_ball_ = new Ball(Ball.OBJTYPE_TENANT);
                practice_ball_.Deserialize(stream);
            }
            int s = ReadCount(stream, 2);
            useGPosAry_ = s > 0 ? new Vector3D[s][] : null;
            for (int i = 0; i < s; i++)
            {
                int n = ReadCount(stream, 12);
                Vector3D[] set = new Vector3D[n];
                for (int j = 0; j < n; j++)
                {
                    set[j] = ReadVector(stream);
                }
                useGPosAry_![i] = set;
            }
        }

        /// <summary>
        /// After the whole grounds record is read: the users and the queue from their school ids (ids
        /// without a character are dropped), the practice area from its id (none when not found), then the
        /// practice ball's own links.
        /// </summary>
        public void Deserialize_final()
        {
            SchoolManager school = SchoolManager.GetInstance();
            usePlayerList_.RemoveAllElements();
            foreach (int id in deserializeFinal_usePlayer_schoolId)
            {
                if (school.Get_player_fromSchoolId(id) is Player p)
                {
                    usePlayerList_.AddElement(p);
                }
            }
            orderPlayerList_.RemoveAllElements();
            foreach (int id in deserializeFinal_orderPlayer_schoolId)
            {
                if (school.Get_player_fromSchoolId(id) is Player p)
                {
                    orderPlayerList_.AddElement(p);
                }
            }
            tArea_ = deserializeFinal_tArea_id != -1 ? school.GetTArea_fromUId(deserializeFinal_tArea_id) : null;
            practice_ball_?.Deserialize_final();
        }

        // An int16 count of elements of elementBytes each; a negative count is none, one larger than the bytes left the end of the data.
        private static int ReadCount(InputStream stream, int elementBytes)
        {
            int count = DataSave.ReadShort(stream);
            if (count <= 0)
            {
                return 0;
            }
            if (stream is ByteArrayInputStream && (long)count * elementBytes > stream.Available())
            {
                throw new EOFException("facility record: count " + count.ToString(CultureInfo.InvariantCulture) + " needs "
                    + ((long)count * elementBytes).ToString(CultureInfo.InvariantCulture) + " bytes, "
                    + stream.Available().ToString(CultureInfo.InvariantCulture) + " left");
            }
            return count;
        }

        private static int[] ReadInts(InputStream stream)
        {
            int n = ReadCount(stream, 4);
            int[] values = new int[n];
            for (int i = 0; i < n; i++)
            {
                values[i] = StreamUtil.ReadInt(stream);
            }
            return values;
        }

        private static Vector3D ReadVector(InputStream stream)
        {
            return new Vector3D(StreamUtil.ReadFloat(stream), StreamUtil.ReadFloat(stream), StreamUtil.ReadFloat(stream));
        }
    }
}
