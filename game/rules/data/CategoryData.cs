using venmar.util;

namespace game.rules.data
{
    /// <summary>A player category ("category.txt"): its name, icon, parameter maxima and salary raise; found or not.</summary>
    public partial class CategoryData : BaseData
    {
        public const int SKILL_NONE = -1;
        public const int SKILL_NOTSELECT = -2;
        public const int SKILL_NOTSELECT_KEY = -3;
        public const int SKILLLV_UNFINDED = 0;
        public const int SKILLLV_MIN = 1;

        public string tag_ = "";
        public string name_ = "";
        public int xls_eva_;
        /// <summary>Icon in the category sheet (cells of 14 × 14 pixels, 9 per row).</summary>
        public int icon_;
        public int rank_;
        public int[] set_paramPhysicalMax_ = [];
        /// <summary>Parameter maxima by parameter index, used by level-ups.</summary>
        public int[] paramPhysicalMax_ = [];
        public int[] xls_positionValue_ = [];
        public int[] xls_categoryEva_ = [];
        public int sallaryUp_;
        public string explain_ = "";

        public CategoryData(string row)
        {
            Load(row);
        }

        public void Load(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            tag_ = r.Text(1);
            name_ = r.Text(2);
            xls_eva_ = r.Int(3);
            icon_ = r.Int(4);
            rank_ = r.Int(5);
            set_paramPhysicalMax_ = r.IntList(6);
            paramPhysicalMax_ = r.IntList(7);
            xls_positionValue_ = r.IntList(8);
            xls_categoryEva_ = r.IntList(9);
            sallaryUp_ = r.Int(10);
            explain_ = r.Text(11);
            flag_ = r.Int(12);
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

        /// <summary>Sets the state; a change from 0 to 1 raises the new mark (the counter is left alone).</summary>
        public void ChangeState(int state)
        {
            ChangeState_newMark(state, false);
        }

        public bool IsNew() => new_;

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
