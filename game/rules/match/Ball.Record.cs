using venmar.util;
using game.rules.data;
using game.rules.grounds;

namespace game.rules.match
{
    // The ball record: a practice ball inside the record of its practice area group or facility. The
    // match ball is not saved. Holders and owners are kept as ids and bound again by Deserialize_final.
    public partial class Ball
    {
        /// <summary>The length of a ball record.</summary>
        public const int RECORD_BYTES = 198;

        /// <summary>
        /// Writes the ball record: the eight positions and speeds, the address and pass mode as int16,
        /// the state flags, the 17 game values behind their int16 count, the ids of the holder, the last
        /// holder (club-grounds ids), the owning group's area, the owning group and the owning facility
        /// (-1 for none), and the bounce count as int16. 198 bytes.
        /// </summary>
        public void Serialize(OutputStream os)
        {
            MatchSave.WriteVector(os, pos_);
            MatchSave.WriteVector(os, shadowPos_);
            MatchSave.WriteVector(os, fallPos_);
            MatchSave.WriteVector(os, lineOutPos_);
            MatchSave.WriteVector(os, moveGoalPos_);
            MatchSave.WriteVector(os, moveGoalPosSub_);
            MatchSave.WriteVector(os, v_);
            MatchSave.WriteVector(os, a_);
            DataSave.WriteShort(os, address_[0]);
            DataSave.WriteShort(os, address_[1]);
            DataSave.WriteShort(os, pass_mode_);
            DataSave.WriteInt(os, flag_);
            MatchSave.WriteInts(os, paramI_);
            DataSave.WriteInt(os, owner_ != null ? owner_.Get_schoolId() : -1);
            DataSave.WriteInt(os, lastOwner_ != null ? lastOwner_.Get_schoolId() : -1);
            TArea? area = tAreaGroup_?.tArea_;
            DataSave.WriteInt(os, area != null ? area.Get_id() : -1);
            DataSave.WriteInt(os, tAreaGroup_ != null ? tAreaGroup_.Get_id() : -1);
            DataSave.WriteInt(os, practice_tenant_ != null ? practice_tenant_.Get_id() : -1);
            DataSave.WriteShort(os, boundNum_);
        }

        /// <summary>
        /// Reads a ball record into a ball made by the constructor: new vectors, the address, pass mode and
        /// flags, a fresh 17-entry paramI_ (a shorter record leaves the rest 0), the five ids for
        /// Deserialize_final and the bounce count. More than 17 game values, or a negative count, is
        /// IllegalFileException; a record cut short is the end-of-data error.
        /// </summary>
        public void Deserialize(InputStream var_is)
        {
            pos_ = MatchSave.ReadVector(var_is);
            shadowPos_ = MatchSave.ReadVector(var_is);
            fallPos_ = MatchSave.ReadVector(var_is);
            lineOutPos_ = MatchSave.ReadVector(var_is);
            moveGoalPos_ = MatchSave.ReadVector(var_is);
            moveGoalPosSub_ = MatchSave.ReadVector(var_is);
            v_ = MatchSave.ReadVector(var_is);
            a_ = MatchSave.ReadVector(var_is);
            address_ = new int[] { DataSave.ReadShort(var_is), DataSave.ReadShort(var_is) };
            pass_mode_ = DataSave.ReadShort(var_is);
            flag_ = DataSave.ReadInt(var_is);
            paramI_ = MatchSave.ReadParamI(var_is, PARAMI_MAX, "ball values");
            deserializeFinal_player_owner_id = DataSave.ReadInt(var_is);
            deserializeFinal_player_lastOwner_id = DataSave.ReadInt(var_is);
            deserializeFinal_tArea_id = DataSave.ReadInt(var_is);
            deserializeFinal_tAreaGroup_id = DataSave.ReadInt(var_is);
            deserializeFinal_tenant_practice_id = DataSave.ReadInt(var_is);
            boundNum_ = DataSave.ReadShort(var_is);
        }

        /// <summary>
        /// Binds the holder, the last holder, the owning group and the owning facility through the grounds
        /// manager once every grounds object is loaded; an id of -1, or one that no longer exists, gives none.
        /// </summary>
        public void Deserialize_final()
        {
            SchoolManager sm = SchoolManager.GetInstance();
            owner_ = deserializeFinal_player_owner_id != -1 ? sm.Get_player_fromSchoolId(deserializeFinal_player_owner_id) : null;
            lastOwner_ = deserializeFinal_player_lastOwner_id != -1 ? sm.Get_player_fromSchoolId(deserializeFinal_player_lastOwner_id) : null;
            tAreaGroup_ = null;
            if (deserializeFinal_tArea_id != -1 && deserializeFinal_tAreaGroup_id != -1)
            {
                tAreaGroup_ = sm.GetTArea_fromUId(deserializeFinal_tArea_id)?.Get_tAreaGroup(deserializeFinal_tAreaGroup_id);
            }
            practice_tenant_ = deserializeFinal_tenant_practice_id != -1 ? sm.GetTenant_fromUId(deserializeFinal_tenant_practice_id) : null;
        }

        /// <summary>Nothing to release; the owning group calls it when it discards the ball.</summary>
        public void Dispose()
        {
        }
    }
}
