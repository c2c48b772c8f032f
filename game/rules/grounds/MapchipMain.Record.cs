using System.Globalization;
using venmar.util;
using game.rules.data;

namespace game.rules.grounds
{
    // The cell's record in the map-chip block of the game save: address, both layers, the facility's
    // unique id, the facility row, state, frame, flags and the six parameters, big-endian.
    public partial class MapchipMain
    {
        /// <summary>Writes the record: the facility as its unique id (-1 none), the six parameters behind their count.</summary>
        public void Serialize(OutputStream os)
        {
            StreamUtil.WriteInt(os, address_[0]);
            StreamUtil.WriteInt(os, address_[1]);
            StreamUtil.WriteInt(os, mapchipDataId_[MAPCHIPDATAID_IDX_TOP]);
            StreamUtil.WriteInt(os, mapchipDataId_[MAPCHIPDATAID_IDX_GROUND]);
            StreamUtil.WriteInt(os, tenant_ != null ? tenant_.param_.ints![Tenant.PARAMI_ID] : -1);
            DataSave.WriteShort(os, tenantDataId_);
            DataSave.WriteShort(os, state_);
            DataSave.WriteShort(os, mapchipFrame_);
            StreamUtil.WriteInt(os, flag_);
            DataSave.WriteShort(os, paramI_.Length);
            foreach (int v in paramI_)
            {
                StreamUtil.WriteInt(os, v);
            }
        }

        /// <summary>
        /// Reads a record into the cell (its address too); the facility is bound later by
        /// Deserialize_final. A parameter count outside 0 to 6 is a damaged save.
        /// </summary>
        public void Deserialize(InputStream stream)
        {
            address_ = new[] { StreamUtil.ReadInt(stream), StreamUtil.ReadInt(stream) };
            mapchipDataId_ = new[] { StreamUtil.ReadInt(stream), StreamUtil.ReadInt(stream) };
            deserializeFinal_tenant_uid = StreamUtil.ReadInt(stream);
            tenantDataId_ = DataSave.ReadShort(stream);
            state_ = DataSave.ReadShort(stream);
            mapchipFrame_ = DataSave.ReadShort(stream);
            flag_ = StreamUtil.ReadInt(stream);
            int count = DataSave.ReadShort(stream);
            if (count < 0 || count > PARAMI_MAX)
            {
                throw new IllegalFileException("damaged grounds cell: " + count.ToString(CultureInfo.InvariantCulture) + " parameters");
            }
            paramI_ = new int[PARAMI_MAX];
            for (int i = 0; i < count; i++)
            {
                paramI_[i] = StreamUtil.ReadInt(stream);
            }
            System.Threading.Interlocked.Increment(ref buildStarts_);
        }

        /// <summary>Binds the facility read by Deserialize: the one with that unique id, none for -1 or an id no facility has.</summary>
        public void Deserialize_final()
        {
            int uid = deserializeFinal_tenant_uid;
            tenant_ = uid == -1 ? null : SchoolManager.GetInstance().GetTenant_fromUId(uid);
        }
    }
}
