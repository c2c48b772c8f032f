using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;

namespace game.rules.grounds
{
    /// <summary>
    /// A prop of a drill group: a cone, a rest mat or a ball basket. When the drill ends it hops, turns into
    /// a puff of smoke and is gone; it is saved with its group.
    /// </summary>
    public class TAreaObject
    {
        public const int PARAMI_OBJID = 0;
        public const int PARAMI_FLAG = 1;
        public const int PARAMI_STATE = 2;
        public const int PARAMI_STATECNT = 3;
        public const int PARAMI_MAX = 4;

        public const int OBJID_CORN = 0;
        public const int OBJID_MAT = 1;
        public const int OBJID_BALLBASKET = 2;

        /// <summary>Flag: the prop is not drawn.</summary>
        public const int FLAG_NOTDISP = 1;

        public const int STATE_NORMAL = 0;
        public const int STATE_DESTRUCT = 1;

        public const int DESTRUCT_ANIME_JUMP_H = 6;
        public const int DESTRUCT_ANIME_JUMP_TIME = 8;

        /// <summary>The vanishing's steps: the hop, the smoke, the end.</summary>
        public static readonly int[] DESTRUCT_ANIME = { 50, 58, 70 };

        public AppData? apdat_;
        public SchoolManager? schoolManager_;

        public Vector3D pos_ = new Vector3D();
        public int[] paramI_ = new int[PARAMI_MAX];
        public TAreaGroup? tAreaGroup_;

        public int deserializeFinal_tArea_id = -1;
        public int deserializeFinal_tAreaGroup_id = -1;

        public TAreaObject()
        {
            apdat_ = AppData.GetInstance();
            schoolManager_ = SchoolManager.GetInstance();
            Init();
        }

        /// <summary>At the origin, four zero values, no group.</summary>
        public void Init()
        {
            pos_ = new Vector3D();
            paramI_ = new int[PARAMI_MAX];
            tAreaGroup_ = null;
        }

        public void Set_tAreaGroup(TAreaGroup group, int objId)
        {
            tAreaGroup_ = group;
            paramI_[PARAMI_OBJID] = objId;
        }

        public void ChangeState(int state)
        {
            paramI_[PARAMI_STATE] = state;
            paramI_[PARAMI_STATECNT] = 0;
        }

        /// <summary>One step: the state's counter.</summary>
        public void Update()
        {
            paramI_[PARAMI_STATECNT]++;
        }

        /// <summary>Has no caller in the game: clears the position, the values and the group.</summary>
        public void Dispose()
        {
            pos_.Set(0, 0, 0);
            paramI_ = new int[PARAMI_MAX];
            tAreaGroup_ = null;
        }

        /// <summary>The height of the vanishing hop at this step (0 but between steps 51 and 57).</summary>
        public int Get_hopHeight()
        {
            if (paramI_[PARAMI_STATE] != STATE_DESTRUCT)
            {
                return 0;
            }
            int n = paramI_[PARAMI_STATECNT];
            if (n >= DESTRUCT_ANIME[1])
            {
                return 0;
            }
            return (int)GameUtil.GetParabolaValue(DESTRUCT_ANIME_JUMP_H, DESTRUCT_ANIME_JUMP_TIME, n - DESTRUCT_ANIME[0]);
        }

        // ---- the record ----

        /// <summary>The prop record: position, its four values, the ids of its group's area and of its group (-1 for none).</summary>
        public void Serialize(OutputStream os)
        {
            TArea.WriteVector(os, pos_);
            TArea.WriteInts(os, paramI_);
            TArea? area = tAreaGroup_?.Get_tArea();
            StreamUtil.WriteInt(os, area != null ? area.Get_id() : -1);
            StreamUtil.WriteInt(os, tAreaGroup_ != null ? tAreaGroup_.Get_id() : -1);
        }

        /// <summary>Reads a prop record; more values than a prop has is a damaged record.</summary>
        public void Deserialize(InputStream stream)
        {
            pos_ = TArea.ReadVector(stream);
            paramI_ = TArea.ReadInts(stream, PARAMI_MAX, "prop");
            deserializeFinal_tArea_id = StreamUtil.ReadInt(stream);
            deserializeFinal_tAreaGroup_id = StreamUtil.ReadInt(stream);
        }

        /// <summary>The group again from the saved area and group ids; none when either is -1 or missing.</summary>
        public void Deserialize_final()
        {
            tAreaGroup_ = null;
            if (deserializeFinal_tArea_id == -1 || deserializeFinal_tAreaGroup_id == -1)
            {
                return;
            }
            TArea? area = (schoolManager_ ?? SchoolManager.GetInstance()).GetTArea_fromUId(deserializeFinal_tArea_id);
            tAreaGroup_ = area?.Get_tAreaGroup(deserializeFinal_tAreaGroup_id);
        }
    }
}
