using venmar.util;
using game.rules.data;
using game.rules.match;

namespace game.rules.grounds
{
    // The drill group's record inside its area's record: its values, its members by display id, its
    // area's id, its corners, its balls (the ball record), its props, its turn queues. As in the area's
    // record, characters that have left the grounds are not written.
    public partial class TAreaGroup
    {
        /// <summary>The most balls and props a group holds (the 3P drill's ten balls, the rest drill's mats).</summary>
        public const int BALL_MAX = 16;
        public const int PROP_MAX = 64;
        /// <summary>The most turn queues a group has (the lay-up's three).</summary>
        public const int ORDERLIST_MAX = 3;

        /// <summary>The ball record's size and the fewest bytes of a prop record.</summary>
        public const int BALL_RECORD_BYTES = 198;
        public const int PROP_RECORD_BYTES = 38;

        public int[] deserializeFinal_playerIds = [];
        public int deserializeFinal_tArea_id = -1;
        public int[][] deserializeFinal_orderListIds = [];

        /// <summary>Writes the group record; empty turn-queue entries are dropped first.</summary>
        public void Serialize(OutputStream os)
        {
            TArea.WriteInts(os, paramI_);
            TArea.WritePlayers(os, playerList_);
            StreamUtil.WriteInt(os, tArea_ != null ? tArea_.Get_id() : -1);
            DataSave.WriteShort(os, connerPos_.Length);
            foreach (var c in connerPos_)
            {
                TArea.WriteVector(os, c);
            }
            DataSave.WriteShort(os, ballList_.Size());
            for (int i = 0; i < ballList_.Size(); i++)
            {
                ballList_.ElementAt(i).Serialize(os);
            }
            DataSave.WriteShort(os, tAreaObjectList_.Size());
            for (int i = 0; i < tAreaObjectList_.Size(); i++)
            {
                tAreaObjectList_.ElementAt(i).Serialize(os);
            }
            foreach (Vector<Player> list in orderLists_)
            {
                for (int i = list.Size() - 1; i >= 0; i--)
                {
                    if (list.ElementAt(i) == null)
                    {
                        list.RemoveElementAt(i);
                    }
                }
            }
            DataSave.WriteShort(os, orderLists_.Length);
            foreach (Vector<Player> list in orderLists_)
            {
                TArea.WritePlayers(os, list);
            }
        }

        /// <summary>Reads a group record over this group; links are kept as ids.</summary>
        public void Deserialize(InputStream stream)
        {
            paramI_ = TArea.ReadInts(stream, PARAMI_MAX, "drill group");
            deserializeFinal_playerIds = TArea.ReadIds(stream, "drill group");
            playerList_.RemoveAllElements();
            deserializeFinal_tArea_id = StreamUtil.ReadInt(stream);
            connerPos_ = TArea.ReadCorners(stream, "drill group");
            int balls = TArea.ReadCount(stream, BALL_RECORD_BYTES, BALL_MAX, "drill group balls");
            ballList_.RemoveAllElements();
            for (int i = 0; i < balls; i++)
            {
                Ball b = new Ball(Ball.OBJTYPE_TAREA);
                b.Deserialize(stream);
                ballList_.AddElement(b);
            }
            int props = TArea.ReadCount(stream, PROP_RECORD_BYTES, PROP_MAX, "drill group props");
            tAreaObjectList_.RemoveAllElements();
            for (int i = 0; i < props; i++)
            {
                TAreaObject o = new TAreaObject();
                o.Deserialize(stream);
                tAreaObjectList_.AddElement(o);
            }
            int lists = TArea.ReadCount(stream, 2, ORDERLIST_MAX, "drill group turn queues");
            deserializeFinal_orderListIds = new int[lists][];
            for (int i = 0; i < lists; i++)
            {
                deserializeFinal_orderListIds[i] = TArea.ReadIds(stream, "drill group turn queue");
            }
            orderLists_ = System.Array.Empty<Vector<Player>>();
        }

        /// <summary>After the grounds record is read: members, area, turn queues, then every ball's and prop's links.</summary>
        public void Deserialize_final()
        {
            SchoolManager school = schoolManager_ ?? SchoolManager.GetInstance();
            TArea.Rebind(school, deserializeFinal_playerIds, playerList_);
            tArea_ = deserializeFinal_tArea_id != -1 ? school.GetTArea_fromUId(deserializeFinal_tArea_id) : null;
            orderLists_ = new Vector<Player>[deserializeFinal_orderListIds.Length];
            for (int i = 0; i < orderLists_.Length; i++)
            {
                orderLists_[i] = new Vector<Player>();
                TArea.Rebind(school, deserializeFinal_orderListIds[i], orderLists_[i]);
            }
            for (int i = 0; i < ballList_.Size(); i++)
            {
                ballList_.ElementAt(i).Deserialize_final();
            }
            for (int i = 0; i < tAreaObjectList_.Size(); i++)
            {
                tAreaObjectList_.ElementAt(i).Deserialize_final();
            }
        }
    }
}
