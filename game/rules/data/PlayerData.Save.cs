/*
 * Turns one player row into a flat run of bytes and back. Nothing in the record names a field, so
 * Serialize and Deserialize must handle the same fields in the same order and width; a change on
 * one side alone shifts every value after it. Deserialize fills an existing row: its id_ and its
 * fixed arrays must already be set up, and the tables in appData_ must be loaded, because they
 * bound the face and class indexes. The helpers below them handle int arrays, counts and index
 * checks, and refusals raised here are built by Damaged. The eva_ match values are not in the
 * record; Set_matchParamEva derives them from the parameters.
 */
using System;
using System.Globalization;
using venmar.util;

namespace game.rules.data
{
    // The player's part of the player block of the game save: big-endian, no version mark, fixed
    // arrays without a count, variable lists with an int16 count. Reading checks every count and
    // index: a record the game cannot have written is the save's damaged-file error.
    public partial class PlayerData
    {
        /// <summary>
        /// Works purely by position. A new field needs a matching read at the same place in
        /// Deserialize, and records saved before the change will no longer line up. Fields written
        /// as shorts must fit 16 bits to come back unchanged.
        /// </summary>
        public override void Serialize(OutputStream os)
        {
            StreamUtil.WriteString(os, name_);
            StreamUtil.WriteString(os, name2_);
            DataSave.WriteShort(os, faceImgDataId_);
            DataSave.WriteShort(os, initLv_);
            DataSave.WriteShort(os, strenValue_);
            foreach (int v in initParamPhysical_)
            {
                DataSave.WriteShort(os, v);
            }
            DataSave.WriteInt(os, salary_[0]);
            DataSave.WriteInt(os, salary_[1]);
            DataSave.WriteShort(os, initPopularP_);
            DataSave.WriteInt(os, flag_);
            // These four arrays go out without a length, so their sizes are part of the format:
            // resizing one moves everything behind it.
            WriteInts(os, paramPhysical_);
            WriteInts(os, param_base_);
            WriteInts(os, param_training_);
            WriteInts(os, param_item_);
            DataSave.WriteInt(os, id_);
            DataSave.WriteShort(os, categoryDataId_);
            DataSave.WriteShort(os, suitablePosition_);
            DataSave.WriteInt(os, matchNum_);
            // The whole array is written, while the reader loops to ACTSCORE_NUM, so the array's
            // length must equal that constant. skillEquip_ with SKILL_SLOT_NUM and popularGet_
            // with POPULARGET_NUM are tied in the same way.
            foreach (int v in actScoreNum_)
            {
                DataSave.WriteShort(os, v);
            }
            DataSave.WriteShort(os, actScore_);
            DataSave.WriteShort(os, actScoreList_.Count);
            foreach (int v in actScoreList_)
            {
                DataSave.WriteShort(os, v);
            }
            DataSave.WriteShort(os, pri_game_goalTotal_);
            DataSave.WriteInt(os, pri_game_popular_);
            DataSave.WriteInt(os, game_goalConsecutive_);
            DataSave.WriteInt(os, game_goalTotal_);
            DataSave.WriteShort(os, game_goalInLeague_);
            DataSave.WriteInt(os, exp_);
            DataSave.WriteInt(os, expStock_);
            DataSave.WriteInt(os, lv_);
            DataSave.WriteInt(os, lvUpNum_);
            DataSave.WriteBool(os, new_);
            DataSave.WriteShort(os, onceMember_);
            DataSave.WriteInt(os, popularP_);
            DataSave.WriteInt(os, tired_);
            DataSave.WriteBool(os, isInjury_);
            WriteInts(os, injury_);
            foreach (int v in skillEquip_)
            {
                DataSave.WriteShort(os, v);
            }
            DataSave.WriteInt(os, trainingAuraCnt_);
            foreach (bool b in popularGet_)
            {
                DataSave.WriteBool(os, b);
            }
            DataSave.WriteInt(os, dismissalDay_);
            DataSave.WriteInt(os, strechCnt_);
            StreamUtil.WriteString(os, friend_friendId_);
            DataSave.WriteShort(os, originUniform_);
            DataSave.WriteParamI(os, paramI_);
            // The outer count comes first, then each record carries its own length, which the
            // reader requires to be exactly MATCHRECORD_IDX_MAX.
            DataSave.WriteShort(os, matchRecordList_.Count);
            foreach (int[] record in matchRecordList_)
            {
                DataSave.WriteParamI(os, record);
            }
            DataSave.WriteParamI(os, trainingCategoryActNum_);
            DataSave.WriteParamI(os, positionExp_);
            DataSave.WriteParamI(os, positionLv_);
            // Unlike the fixed arrays above, this one carries its length, which lets the reader
            // accept a saved length that differs from the array's.
            DataSave.WriteShort(os, playTimes_.Length);
            foreach (short v in playTimes_)
            {
                StreamUtil.WriteShort(os, v);
            }
        }

        /// <summary>
        /// Reads the layout Serialize writes into a row that has had its new-game reset. Every count is
        /// bounded by the bytes left; a record the game cannot have written (another row's id, a face,
        /// class, position, skill or condition phase that does not exist, more match records or
        /// evaluations than are kept, a match record of another length) is IllegalFileException.
        /// </summary>
        public override void Deserialize(InputStream stream)
        {
            // Runs before the first read, so the id and names logged are those the row held before
            // loading. The position is added only when the stream can seek.
            if (Config.PRINT)
            {
                string at = stream.CanSeek() ? " at " + stream.Position.ToString(CultureInfo.InvariantCulture) : "";
                Log.Println("■PlayerData.Deserialize id " + id_.ToString(CultureInfo.InvariantCulture) + " " + name_ + name2_ + at);
            }
            name_ = StreamUtil.ReadString(stream) ?? "";
            name2_ = StreamUtil.ReadString(stream) ?? "";
            // CheckIndex throws before the assignment, so a refused index never reaches the field,
            // though the names read just before are already replaced.
            faceImgDataId_ = CheckIndex(DataSave.ReadShort(stream), appData_.faceImgData_.Length, "face");
            initLv_ = DataSave.ReadShort(stream);
            strenValue_ = DataSave.ReadShort(stream);
            for (int i = 0; i < initParamPhysical_.Length; i++)
            {
                initParamPhysical_[i] = DataSave.ReadShort(stream);
            }
            salary_[0] = DataSave.ReadInt(stream);
            salary_[1] = DataSave.ReadInt(stream);
            initPopularP_ = DataSave.ReadShort(stream);
            flag_ = DataSave.ReadInt(stream);
            ReadInts(stream, paramPhysical_);
            ReadInts(stream, param_base_);
            ReadInts(stream, param_training_);
            ReadInts(stream, param_item_);
            // The id is read into a local and only compared; the row keeps its own id_. As it
            // follows four arrays without lengths, the comparison can also expose a record that
            // has slipped out of step.
            int id = DataSave.ReadInt(stream);
            if (id != id_)
            {
                throw Damaged("the record of player " + id.ToString(CultureInfo.InvariantCulture) + " stands at row " + id_.ToString(CultureInfo.InvariantCulture));
            }
            categoryDataId_ = CheckIndex(DataSave.ReadShort(stream), appData_.categoryData_.Length, "class");
            suitablePosition_ = CheckIndex(DataSave.ReadShort(stream), POSITIONID_MAX, "position");
            matchNum_ = DataSave.ReadInt(stream);
            for (int i = 0; i < ACTSCORE_NUM; i++)
            {
                actScoreNum_[i] = DataSave.ReadShort(stream);
            }
            actScore_ = DataSave.ReadShort(stream);
            // Each evaluation takes 2 bytes, which is the element size used to bound the count.
            // The old list is cleared only once the count is accepted, and must be, or the loaded
            // values would be appended to it.
            int scores = ReadListCount(stream, 2, ACTSCORELIST_MAX, "match evaluations");
            actScoreList_.Clear();
            for (int i = 0; i < scores; i++)
            {
                actScoreList_.Add(DataSave.ReadShort(stream));
            }
            pri_game_goalTotal_ = DataSave.ReadShort(stream);
            pri_game_popular_ = DataSave.ReadInt(stream);
            game_goalConsecutive_ = DataSave.ReadInt(stream);
            game_goalTotal_ = DataSave.ReadInt(stream);
            game_goalInLeague_ = DataSave.ReadShort(stream);
            exp_ = DataSave.ReadInt(stream);
            expStock_ = DataSave.ReadInt(stream);
            lv_ = DataSave.ReadInt(stream);
            lvUpNum_ = DataSave.ReadInt(stream);
            new_ = DataSave.ReadBool(stream);
            onceMember_ = DataSave.ReadShort(stream);
            popularP_ = DataSave.ReadInt(stream);
            tired_ = DataSave.ReadInt(stream);
            isInjury_ = DataSave.ReadBool(stream);
            ReadInts(stream, injury_);
            for (int i = 0; i < SKILL_SLOT_NUM; i++)
            {
                int slot = DataSave.ReadShort(stream);
                // Checked before storing, so skillEquip_ receives only values that
                // Is_skillSlotValue accepts.
                if (!Is_skillSlotValue(slot))
                {
                    throw Damaged("skill slot " + i.ToString(CultureInfo.InvariantCulture) + " holds " + slot.ToString(CultureInfo.InvariantCulture)
                        + ", which is neither a skill of the table nor a slot mark");
                }
                skillEquip_[i] = slot;
            }
            trainingAuraCnt_ = DataSave.ReadInt(stream);
            for (int i = 0; i < POPULARGET_NUM; i++)
            {
                popularGet_[i] = DataSave.ReadBool(stream);
            }
            dismissalDay_ = DataSave.ReadInt(stream);
            strechCnt_ = DataSave.ReadInt(stream);
            friend_friendId_ = StreamUtil.ReadString(stream) ?? "";
            originUniform_ = DataSave.ReadShort(stream);
            paramI_ = DataSave.ReadParamI(stream, PARAMI_MAX);
            // Only the check matters here, so the returned value is dropped. paramI_ has already
            // been replaced when this or the next test throws.
            CheckIndex(paramI_[PARAMI_CONDITION_PHASE], CONDITION_PHASE_NUM, "condition phase");
            // The goal must be at least 1: both 0 and negative values are refused.
            if (paramI_[PARAMI_CONDITION_PHASEPROCESS_GOAL] < 1)
            {
                throw Damaged("the condition cycle has no goal (" + paramI_[PARAMI_CONDITION_PHASEPROCESS_GOAL].ToString(CultureInfo.InvariantCulture) + ")");
            }
            // The 2 is the least a record can occupy, its own int16 length. A full record takes 2
            // + 4 * MATCHRECORD_IDX_MAX bytes, so this bound is loose and the length of each
            // record is checked again in the loop.
            int records = ReadListCount(stream, 2, MATCHRECORD_LIST_MAX, "match records");
            matchRecordList_.Clear();
            for (int r = 0; r < records; r++)
            {
                int length = DataSave.ReadCount(stream, 4);
                if (length != MATCHRECORD_IDX_MAX)
                {
                    throw Damaged("a match record of " + length.ToString(CultureInfo.InvariantCulture) + " values");
                }
                // A new array for each record, since the list keeps the reference; a shared buffer
                // would make all entries show the last record read.
                int[] record = new int[MATCHRECORD_IDX_MAX];
                ReadInts(stream, record);
                matchRecordList_.Add(record);
            }
            ReadIntArray(stream, trainingCategoryActNum_);
            ReadIntArray(stream, positionExp_);
            ReadIntArray(stream, positionLv_);
            int times = DataSave.ReadCount(stream, 2);
            // Loops over the saved count, not the array's length, so that surplus values are
            // consumed and the stream ends at the right place for whatever follows. With fewer
            // saved values, the remaining entries keep what the reset gave them.
            for (int i = 0; i < times; i++)
            {
                short v = StreamUtil.ReadShort(stream);
                if (i < playTimes_.Length)
                {
                    playTimes_[i] = v;
                }
            }
        }

        /// <summary>
        /// Writes no length; the matching ReadInts must be given an array of the same size.
        /// </summary>
        private static void WriteInts(OutputStream os, int[] values)
        {
            foreach (int v in values)
            {
                DataSave.WriteInt(os, v);
            }
        }

        /// <summary>
        /// The destination's length decides how many values are taken, 4 bytes each, so the array
        /// must be allocated at its final size beforehand.
        /// </summary>
        private static void ReadInts(InputStream stream, int[] values)
        {
            for (int i = 0; i < values.Length; i++)
            {
                values[i] = DataSave.ReadInt(stream);
            }
        }

        // An int16 length then int32 values, read into an existing array; values past its end are read and dropped.
        private static void ReadIntArray(InputStream stream, int[] values)
        {
            // With 3 saved values and an array of 2, the third is read and dropped; with 2 saved
            // and an array of 3, index 2 keeps its earlier value.
            int n = DataSave.ReadCount(stream, 4);
            for (int i = 0; i < n; i++)
            {
                int v = DataSave.ReadInt(stream);
                if (i < values.Length)
                {
                    values[i] = v;
                }
            }
        }

        // A list count of at most max: the lists never hold more.
        private static int ReadListCount(InputStream stream, int elementBytes, int max, string what)
        {
            // elementBytes lets ReadCount hold the count against the bytes left; max is then the
            // game's own limit. A count equal to max passes.
            int n = DataSave.ReadCount(stream, elementBytes);
            if (n > max)
            {
                throw Damaged(n.ToString(CultureInfo.InvariantCulture) + " " + what + " (at most "
                    + max.ToString(CultureInfo.InvariantCulture) + " are kept)");
            }
            return n;
        }

        /// <summary>
        /// Accepts 0 to length - 1 and returns the value unchanged, so a read can be checked and
        /// assigned in one expression. For a length of 5, 4 passes and 5 throws with "(0 to 4)" in
        /// the message.
        /// </summary>
        private static int CheckIndex(int value, int length, string what)
        {
            if (value < 0 || value >= length)
            {
                throw Damaged(what + " " + value.ToString(CultureInfo.InvariantCulture) + " does not exist (0 to "
                    + (length - 1).ToString(CultureInfo.InvariantCulture) + ")");
            }
            return value;
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so callers write throw themselves and the
        /// compiler sees that the path ends there.
        /// </summary>
        private static IllegalFileException Damaged(string what)
        {
            return new IllegalFileException("damaged player record: " + what);
        }
    }
}
