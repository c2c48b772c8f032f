using System;
using System.Collections.Generic;
using venmar.util;

namespace game.rules.data
{
    /// <summary>
    /// A court floor ("coatGroundData.txt"): the court chips of a match court or of a practice court
    /// on the grounds, and whether the club has found it.
    /// </summary>
    public partial class CoatGroundData : BaseData
    {
        public const int PLACEID_MATCH = 0;
        public const int PLACEID_MAIN = 1;

        public const int FLAG_TEST = 2;

        public const int PARAMI_MAX = 0;

        public readonly string tag_;
        public readonly string name_;
        public readonly int spProcType_;
        public readonly int placeId_;
        public readonly int mapchipDataId_outCoat_;
        public readonly int mapchipDataId_inCoat_;
        public readonly int mapchipDataId_box_;
        public readonly int mapchipDataId_3point_;
        public readonly int mapchipDataId_centerCircle_;
        public readonly int practiceCoatId_;

        public int[] paramI_ = Array.Empty<int>();

        /// <summary>The practice-court floors, ascending by practiceCoatId_ (filled by Setting).</summary>
        public static List<CoatGroundData> practiceCoatGroundList = new List<CoatGroundData>();

        public CoatGroundData(string row)
        {
            // The floor table's cells are also trimmed of non-ASCII white space.
            TableRow r = new TableRow(row, true);
            id_ = r.Int(0);
            tag_ = r.Text(1);
            name_ = r.Text(2);
            spProcType_ = r.Int(3);
            placeId_ = r.Int(4);
            mapchipDataId_outCoat_ = r.Int(5);
            mapchipDataId_inCoat_ = r.Int(6);
            mapchipDataId_box_ = r.Int(7);
            mapchipDataId_3point_ = r.Int(8);
            mapchipDataId_centerCircle_ = r.Int(9);
            practiceCoatId_ = r.Int(10);
            flag_ = r.Int(11);
        }

        public bool IsSpProc(int bit)
        {
            return (spProcType_ & bit) != 0;
        }

        public void Init()
        {
            state_ = STATE_UNFINDED;
            stateCnt_ = 0;
            new_ = false;
            paramI_ = Array.Empty<int>();
        }

        /// <summary>
        /// A new game: no floor is found but those flagged FLAG_INIT, so a floor found in an earlier
        /// game of the same run is not found again in the next.
        /// </summary>
        public override void NewGame()
        {
            Init();
            NewGame_initFlag();
        }

        /// <summary>Sets the state and clears its counter; a change from 0 to 1 raises the new mark.</summary>
        public void ChangeState(int next)
        {
            ChangeState_newMark(next);
        }

        public bool IsNew()
        {
            return new_;
        }

        /// <summary>The practice-court floors: rows of place 1 in id order, then exchange-sorted ascending by practiceCoatId_.</summary>
        public static void Setting()
        {
            List<CoatGroundData> list = new List<CoatGroundData>();
            foreach (CoatGroundData r in appData_.coatGroundData_)
            {
                if (r.placeId_ == PLACEID_MAIN)
                {
                    list.Add(r);
                }
            }
            for (int i = 0; i < list.Count - 1; i++)
            {
                for (int j = list.Count - 1; j > i; j--)
                {
                    if (list[j].practiceCoatId_ < list[i].practiceCoatId_)
                    {
                        (list[i], list[j]) = (list[j], list[i]);
                    }
                }
            }
            practiceCoatGroundList = list;
        }

        /// <summary>The floor a newly created stand's court starts with: the first practice-court floor flagged FLAG_TEST.</summary>
        public static CoatGroundData? Get_testPracticeCoatGround()
        {
            foreach (CoatGroundData r in practiceCoatGroundList)
            {
                if (r.Check(FLAG_TEST))
                {
                    return r;
                }
            }
            return null;
        }

        // int16 state, bool new mark, int16 count 0 (the live array is always empty).
        public override void Serialize(OutputStream os)
        {
            DataSave.WriteStateNew(os, this);
            DataSave.WriteParamI(os, paramI_);
        }

        public override void Deserialize(InputStream stream)
        {
            DataSave.ReadStateNew(stream, this);
            paramI_ = DataSave.ReadParamI(stream, PARAMI_MAX);
        }
    }
}
