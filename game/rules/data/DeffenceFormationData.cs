using venmar.util;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>A defence formation of matches ("DeffenceFormationData.txt"): its markers on the court picture; found or not.</summary>
    public partial class DeffenceFormationData : BaseData
    {
        public const int FLAG_NOTUSE = 2;
        public const int FLAG_INIT_SET = 4;
        public const int FLAG_2LINE_BACKDEFENCE = 8;
        public const int FLAG_3LINE_BACKDEFENCE = 16;
        public const int FLAG_SET_SPECIAL = 32;

        public string tag_ = "";
        public string name_ = "";
        /// <summary>One (down, across) pair per marker, in percent of the court picture.</summary>
        public int[][] posInfo_ = [];

        public DeffenceFormationData(string row)
        {
            Load(row);
        }

        public void Load(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            tag_ = r.Text(1);
            name_ = r.Text(2);
            posInfo_ = ReadPairs(r, 3);
            flag_ = r.Int(4);
        }

        // Items of two numbers; further numbers are ignored, an item with fewer is a bad cell, empty items are skipped.
        private static int[][] ReadPairs(TableRow r, int column)
        {
            int[][] tuples = r.TupleList(column);
            System.Collections.Generic.List<int[]> pairs = new System.Collections.Generic.List<int[]>();
            foreach (int[] t in tuples)
            {
                if (t.Length == 0)
                {
                    continue;
                }
                if (t.Length < 2)
                {
                    throw new TableCellException(column, "a marker needs two numbers, \"" + r.Text(column) + "\" has an item with one");
                }
                pairs.Add(new[] { t[0], t[1] });
            }
            return pairs.ToArray();
        }

        public void Init()
        {
            state_ = STATE_UNFINDED;
            new_ = false;
        }

        public override void NewGame()
        {
            Init();
            stateCnt_ = 0;
            NewGame_initFlag();
        }

        /// <summary>Sets the state and clears the counter; a change from 0 to 1 raises the new mark.</summary>
        public void ChangeState(int next)
        {
            ChangeState_newMark(next);
        }

        public bool Is_new() => new_;

        public static bool Is_existNew()
        {
            foreach (DeffenceFormationData d in AppData.GetInstance().deffenceFormationData_)
            {
                if (d.new_)
                {
                    return true;
                }
            }
            return false;
        }

        public static void Remove_new()
        {
            foreach (DeffenceFormationData d in AppData.GetInstance().deffenceFormationData_)
            {
                d.new_ = false;
            }
        }

        /// <summary>
        /// A random formation for a computer team: one of the found formations not flagged FLAG_NOTUSE, in id
        /// order. With none available, the first formation of the table (0), or -1 for an empty table.
        /// </summary>
        public static int Get_randomFormationDataId()
        {
            DeffenceFormationData[] table = AppData.GetInstance().deffenceFormationData_;
            Vector<DeffenceFormationData> candidates = new Vector<DeffenceFormationData>();
            foreach (DeffenceFormationData d in table)
            {
                if (d.state_ != STATE_UNFINDED && !d.Check(FLAG_NOTUSE))
                {
                    candidates.Add(d);
                }
            }
            if (candidates.Size() == 0)
            {
                return table.Length > 0 ? 0 : -1;
            }
            return candidates.Get(GameUtil.Random(candidates.Size())).id_;
        }

        public override void Serialize(OutputStream os)
        {
            DataSave.WriteStateNew(os, this);
        }

        public override void Deserialize(InputStream stream)
        {
            DataSave.ReadStateNew(stream, this);
        }
    }
}
