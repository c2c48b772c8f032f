using venmar.m3d4.util3d;
using venmar.util;
using game.rules.data;
using game.rules.grounds;

namespace game.rules.match
{
    // The character record: one grounds character inside the grounds manager's block of the game save.
    // References to the group, facility, practice area and held ball are kept as ids and bound again by
    // Deserialize_final, once everything they point at has been read.
    public partial class Player
    {
        /// <summary>The most walking speeds a character keeps (it sets 30 when it appears).</summary>
        public const int MOVESPEEDARY_SAVE_MAX = 30;

        // The ids read by Deserialize, bound by Deserialize_final.
        public int deserializeFinal_ballObjType_ = -1;
        public int[]? deserializeFinal_ballParmm_;
        public int deserializeFinal_groupId_ = -1;
        public int deserializeFinal_tenantId_ = -1;
        public int deserializeFinal_tAreaId_ = -1;

        /// <summary>
        /// Writes the character record. Fields written as int16 keep their low 16 bits only; a list or
        /// array that the reader would refuse is never written (InvalidOperationException).
        /// </summary>
        public void Serialize(OutputStream os)
        {
            DataSave.WriteInt(os, pId_);
            DataSave.WriteShort(os, teamId_);
            DataSave.WriteShort(os, teamDataId_);
            DataSave.WriteShort(os, frame_);
            DataSave.WriteShort(os, direct_);
            DataSave.WriteShort(os, seb_);
            DataSave.WriteInt(os, sebCnt_);
            MatchSave.WriteIntArrays(os, script_, "queued commands");

            MatchSave.WriteVector(os, pos_);
            MatchSave.WriteVector(os, shadowPos_);
            MatchSave.WriteVector(os, goalPos_);
            MatchSave.WriteVector(os, spacePos_);
            MatchSave.WriteVector(os, offence_positionPos_);
            MatchSave.WriteVector(os, offence_spacePos_);
            DataSave.WriteShort(os, oldFreeRunGoalPos.Length);
            foreach (Vector3D v in oldFreeRunGoalPos)
            {
                MatchSave.WriteVector(os, v);
            }
            MatchSave.WriteVector(os, posAdd_);
            MatchSave.WriteVector(os, v_);
            MatchSave.WriteVector(os, a_);

            MatchSave.WriteShorts(os, deffenceFormation_);
            WriteShortRows(os, deffenceFormation_conner_);
            WriteShortRows(os, deffenceFormation_address_);
            MatchSave.WriteShorts(os, address_);
            MatchSave.WriteShorts(os, coatEvaAddress_);
            MatchSave.WriteInts(os, screen_pos_);

            DataSave.WriteShort(os, state_);
            DataSave.WriteInt(os, stateCnt_);
            DataSave.WriteShort(os, coliState_);
            DataSave.WriteInt(os, coliBallState_);

            MatchSave.WriteCount(os, decideAction_saveList_.Size(), DECIDEACTION_SAVE_MAX, "saved decisions");
            for (int i = 0; i < decideAction_saveList_.Size(); i++)
            {
                DataSave.WriteInt(os, decideAction_saveList_.ElementAt(i)[0]);
            }
            MatchSave.WriteIntArrays(os, fukidashiList_, "balloons");
            MatchSave.WriteIntArrays(os, effect_, "effects");

            MatchSave.WriteVector(os, savePos_dispInTenant_);
            MatchSave.WriteCount(os, moveSpeedAry_.Length, MOVESPEEDARY_SAVE_MAX, "walking speeds");
            foreach (float f in moveSpeedAry_)
            {
                StreamUtil.WriteFloat(os, f);
            }

            int ballKind = haveBall_ != null ? haveBall_.paramI_[Ball.PARAMI_OBJTYPE] : -1;
            DataSave.WriteInt(os, ballKind);
            if (ballKind == Ball.OBJTYPE_TAREA)
            {
                DataSave.WriteInt(os, haveBall_!.paramI_[Ball.PARAMI_PRACTICE_TAREAID]);
                DataSave.WriteInt(os, haveBall_.paramI_[Ball.PARAMI_PRACTICE_TAREAGROUPID]);
                DataSave.WriteInt(os, haveBall_.paramI_[Ball.PARAMI_PRACTICE_BALLINDEX]);
            }

            DataSave.WriteShort(os, eva_pos_);
            DataSave.WriteShort(os, eva_receivePos_);
            DataSave.WriteShort(os, ballHaveTime_);
            DataSave.WriteShort(os, dashCnt_);
            DataSave.WriteShort(os, dashFreeRunCnt_);
            DataSave.WriteShort(os, dashPassGoCnt_);
            DataSave.WriteShort(os, scriptCnt_);

            MatchSave.WriteInts(os, paramI_);
            DataSave.WriteInt(os, group_ != null ? group_.id_ : -1);
            MatchSave.WriteInts(os, schoolParamI_);

            MatchSave.WriteCount(os, routeData_.Size(), MatchSave.LIST_MAX, "route tiles");
            for (int i = 0; i < routeData_.Size(); i++)
            {
                int[] tile = routeData_.ElementAt(i);
                DataSave.WriteShort(os, tile[0]);
                DataSave.WriteShort(os, tile[1]);
            }
            DataSave.WriteInt(os, tenant_ != null ? tenant_.Get_id() : -1);
            DataSave.WriteInt(os, tArea_ != null ? tArea_.Get_id() : -1);
            MatchSave.WriteIntArrays(os, useTenantParamList_, "visited places");

            StreamUtil.WriteFloat(os, speed_min_dribble);
            StreamUtil.WriteFloat(os, speed_max_dribble);
            StreamUtil.WriteFloat(os, speed_min_deffence);
            StreamUtil.WriteFloat(os, speed_max_deffence);
            StreamUtil.WriteFloat(os, pass_data);
            DataSave.WriteInt(os, chargeDamage_deffence);
            DataSave.WriteInt(os, chargeDamage_dribble);
            DataSave.WriteInt(os, physicalHpMax_deffence);
            DataSave.WriteInt(os, physicalHpMax_dribble);
            StreamUtil.WriteFloat(os, jump_data);
            StreamUtil.WriteFloat(os, jumptop_data);
            DataSave.WriteInt(os, eva_param_stamina);
            DataSave.WriteInt(os, eva_param_shoot);
            DataSave.WriteInt(os, eva_param_dribble);
            DataSave.WriteInt(os, eva_param_pass);
            DataSave.WriteInt(os, eva_param_deffence);
            DataSave.WriteInt(os, eva_param_jump);
        }

        /// <summary>
        /// Reads a character record into a freshly constructed character. The references stay empty until
        /// Deserialize_final. A count the game cannot have written is IllegalFileException: a fixed array
        /// (the three last targets, the formation slots and rows, the addresses) of another size, more
        /// than 36 match values, 44 grounds values, 10 saved decisions or 30 walking speeds, a list or an
        /// array past its limit, a negative count other than the lists' (which read none). A record cut
        /// short is the end-of-data error.
        /// </summary>
        public void Deserialize(InputStream var_is)
        {
            pId_ = DataSave.ReadInt(var_is);
            teamId_ = DataSave.ReadShort(var_is);
            teamDataId_ = DataSave.ReadShort(var_is);
            frame_ = DataSave.ReadShort(var_is);
            direct_ = DataSave.ReadShort(var_is);
            seb_ = DataSave.ReadShort(var_is);
            sebCnt_ = DataSave.ReadInt(var_is);
            MatchSave.ReadIntArrays(var_is, script_, "queued commands");

            pos_ = MatchSave.ReadVector(var_is);
            shadowPos_ = MatchSave.ReadVector(var_is);
            goalPos_ = MatchSave.ReadVector(var_is);
            spacePos_ = MatchSave.ReadVector(var_is);
            offence_positionPos_ = MatchSave.ReadVector(var_is);
            offence_spacePos_ = MatchSave.ReadVector(var_is);
            MatchSave.ReadFixedCount(var_is, 12, FREERUNGOALPOS_SAVENUM, "last run targets");
            oldFreeRunGoalPos = new Vector3D[FREERUNGOALPOS_SAVENUM];
            for (int i = 0; i < oldFreeRunGoalPos.Length; i++)
            {
                oldFreeRunGoalPos[i] = MatchSave.ReadVector(var_is);
            }
            posAdd_ = MatchSave.ReadVector(var_is);
            v_ = MatchSave.ReadVector(var_is);
            a_ = MatchSave.ReadVector(var_is);

            deffenceFormation_ = MatchSave.ReadFixedShorts(var_is, 2, "defence formation");
            deffenceFormation_conner_ = ReadShortRows(var_is, "defence formation corners");
            deffenceFormation_address_ = ReadShortRows(var_is, "defence formation addresses");
            address_ = MatchSave.ReadFixedShorts(var_is, 2, "address");
            coatEvaAddress_ = MatchSave.ReadFixedShorts(var_is, 2, "court evaluation address");
            screen_pos_ = MatchSave.ReadFixedInts(var_is, 2, "screen position");

            state_ = DataSave.ReadShort(var_is);
            stateCnt_ = DataSave.ReadInt(var_is);
            coliState_ = DataSave.ReadShort(var_is);
            coliBallState_ = DataSave.ReadInt(var_is);

            decideAction_saveList_.RemoveAllElements();
            int decisions = MatchSave.ReadListCount(var_is, 4, DECIDEACTION_SAVE_MAX, "saved decisions");
            for (int i = 0; i < decisions; i++)
            {
                decideAction_saveList_.AddElement(new[] { DataSave.ReadInt(var_is) });
            }
            MatchSave.ReadIntArrays(var_is, fukidashiList_, "balloons");
            MatchSave.ReadIntArrays(var_is, effect_, "effects");

            savePos_dispInTenant_ = MatchSave.ReadVector(var_is);
            int speeds = MatchSave.ReadCount(var_is, 4, MOVESPEEDARY_SAVE_MAX, "walking speeds");
            moveSpeedAry_ = new float[speeds];
            for (int i = 0; i < speeds; i++)
            {
                moveSpeedAry_[i] = StreamUtil.ReadFloat(var_is);
            }

            deserializeFinal_ballObjType_ = DataSave.ReadInt(var_is);
            deserializeFinal_ballParmm_ = null;
            if (deserializeFinal_ballObjType_ == Ball.OBJTYPE_TAREA)
            {
                deserializeFinal_ballParmm_ = new[] { DataSave.ReadInt(var_is), DataSave.ReadInt(var_is), DataSave.ReadInt(var_is) };
            }

            eva_pos_ = DataSave.ReadShort(var_is);
            eva_receivePos_ = DataSave.ReadShort(var_is);
            ballHaveTime_ = DataSave.ReadShort(var_is);
            dashCnt_ = DataSave.ReadShort(var_is);
            dashFreeRunCnt_ = DataSave.ReadShort(var_is);
            dashPassGoCnt_ = DataSave.ReadShort(var_is);
            scriptCnt_ = DataSave.ReadShort(var_is);

            paramI_ = MatchSave.ReadParamI(var_is, PARAMI_MAX, "character values");
            deserializeFinal_groupId_ = DataSave.ReadInt(var_is);
            schoolParamI_ = MatchSave.ReadParamI(var_is, SCHOOLPARAMI_MAX, "grounds values");

            routeData_.RemoveAllElements();
            int tiles = MatchSave.ReadCount(var_is, 4, MatchSave.LIST_MAX, "route tiles");
            for (int i = 0; i < tiles; i++)
            {
                routeData_.AddElement(new int[] { DataSave.ReadShort(var_is), DataSave.ReadShort(var_is) });
            }
            deserializeFinal_tenantId_ = DataSave.ReadInt(var_is);
            deserializeFinal_tAreaId_ = DataSave.ReadInt(var_is);
            MatchSave.ReadIntArrays(var_is, useTenantParamList_, "visited places");

            speed_min_dribble = StreamUtil.ReadFloat(var_is);
            speed_max_dribble = StreamUtil.ReadFloat(var_is);
            speed_min_deffence = StreamUtil.ReadFloat(var_is);
            speed_max_deffence = StreamUtil.ReadFloat(var_is);
            pass_data = StreamUtil.ReadFloat(var_is);
            chargeDamage_deffence = DataSave.ReadInt(var_is);
            chargeDamage_dribble = DataSave.ReadInt(var_is);
            physicalHpMax_deffence = DataSave.ReadInt(var_is);
            physicalHpMax_dribble = DataSave.ReadInt(var_is);
            jump_data = StreamUtil.ReadFloat(var_is);
            jumptop_data = StreamUtil.ReadFloat(var_is);
            eva_param_stamina = DataSave.ReadInt(var_is);
            eva_param_shoot = DataSave.ReadInt(var_is);
            eva_param_dribble = DataSave.ReadInt(var_is);
            eva_param_pass = DataSave.ReadInt(var_is);
            eva_param_deffence = DataSave.ReadInt(var_is);
            eva_param_jump = DataSave.ReadInt(var_is);
        }

        /// <summary>
        /// Binds the group, facility, practice area and held ball read by Deserialize through the grounds
        /// manager; an id that no longer resolves leaves the reference empty.
        /// </summary>
        public void Deserialize_final()
        {
            SchoolManager sm = SchoolManager.GetInstance();
            group_ = deserializeFinal_groupId_ != -1 ? sm.Get_group_fromId(deserializeFinal_groupId_) : null;
            tenant_ = deserializeFinal_tenantId_ != -1 ? sm.Get_tenant_fromId(deserializeFinal_tenantId_) : null;
            tArea_ = deserializeFinal_tAreaId_ != -1 ? sm.Get_tArea_fromId(deserializeFinal_tAreaId_) : null;
            haveBall_ = null;
            if (deserializeFinal_ballObjType_ == Ball.OBJTYPE_TENANT)
            {
                haveBall_ = tenant_?.practice_ball_;
            }
            else if (deserializeFinal_ballObjType_ == Ball.OBJTYPE_TAREA && deserializeFinal_ballParmm_ != null)
            {
                int[] p = deserializeFinal_ballParmm_;
                haveBall_ = sm.Get_practiceBall(p[0], p[1], p[2]);
            }
        }

        /// <summary>
        /// Reads the record a grounds character had in the saves of the builds before the match engine
        /// (the first builds that played a club, on 29 December): its values and grounds values, position,
        /// speed, acceleration and goal, facing and animation, its commands, effects, balloons, route and
        /// visits, its walking speeds, the position kept inside a facility and the ids of its group, facility
        /// and practice area. What the match side keeps stays as a new character has it; the address is
        /// worked out from the position. The limits are those of the record of today.
        /// </summary>
        public void DeserializeGroundsOnly(InputStream var_is)
        {
            paramI_ = MatchSave.ReadParamI(var_is, PARAMI_MAX, "character values");
            schoolParamI_ = MatchSave.ReadParamI(var_is, SCHOOLPARAMI_MAX, "grounds values");
            pos_ = MatchSave.ReadVector(var_is);
            v_ = MatchSave.ReadVector(var_is);
            a_ = MatchSave.ReadVector(var_is);
            goalPos_ = MatchSave.ReadVector(var_is);
            direct_ = DataSave.ReadInt(var_is);
            seb_ = DataSave.ReadInt(var_is);
            sebCnt_ = DataSave.ReadInt(var_is);
            MatchSave.ReadIntArrays(var_is, script_, "queued commands");
            MatchSave.ReadIntArrays(var_is, effect_, "effects");
            MatchSave.ReadIntArrays(var_is, fukidashiList_, "balloons");
            Vector<int[]> route = new Vector<int[]>();
            MatchSave.ReadIntArrays(var_is, route, "route tiles");
            routeData_.RemoveAllElements();
            for (int i = 0; i < route.Size(); i++)
            {
                int[] tile = route.ElementAt(i);
                if (tile.Length < 2)
                {
                    throw new IllegalFileException("damaged match record: a route tile of " + tile.Length + " values");
                }
                routeData_.AddElement(new[] { tile[0], tile[1] });
            }
            MatchSave.ReadIntArrays(var_is, useTenantParamList_, "visited places");
            int speeds = MatchSave.ReadCount(var_is, 4, MOVESPEEDARY_SAVE_MAX, "walking speeds");
            moveSpeedAry_ = new float[speeds];
            for (int i = 0; i < speeds; i++)
            {
                moveSpeedAry_[i] = StreamUtil.ReadFloat(var_is);
            }
            savePos_dispInTenant_ = MatchSave.ReadVector(var_is);
            deserializeFinal_groupId_ = DataSave.ReadInt(var_is);
            deserializeFinal_tenantId_ = DataSave.ReadInt(var_is);
            deserializeFinal_tAreaId_ = DataSave.ReadInt(var_is);
            deserializeFinal_ballObjType_ = -1;
            deserializeFinal_ballParmm_ = null;
            Camera.ConvertGlobalToAddress_main(pos_, address_);
        }

        // A table of int16 rows: the row count, then each row as an int16 count and its values.
        private static void WriteShortRows(OutputStream os, int[][] rows)
        {
            DataSave.WriteShort(os, rows.Length);
            foreach (int[] row in rows)
            {
                MatchSave.WriteShorts(os, row);
            }
        }

        // The formation tables are always five rows of two.
        private static int[][] ReadShortRows(InputStream stream, string what)
        {
            MatchSave.ReadFixedCount(stream, 2, 5, what);
            int[][] rows = new int[5][];
            for (int i = 0; i < rows.Length; i++)
            {
                rows[i] = MatchSave.ReadFixedShorts(stream, 2, what);
            }
            return rows;
        }
    }
}
