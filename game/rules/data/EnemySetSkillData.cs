namespace game.rules.data
{
    /// <summary>A skill set of computer teams ("enemySetSkillData.txt"); teams name a row by id. Not saved.</summary>
    public partial class EnemySetSkillData : BaseData
    {
        public string name_ = "";
        public int xls_eva_;
        /// <summary>Groups of skill ids: the cell's groups are separated by "#", the ids of a group by "&amp;".</summary>
        public int[][] skillDataAry_ = [];

        public EnemySetSkillData(string row)
        {
            Load(row);
        }

        public void Load(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            name_ = r.Text(1);
            xls_eva_ = r.Int(2);
            skillDataAry_ = CellGroups.IntGroups(r, 3, '#', '&');
            flag_ = r.Int(4);
        }
    }
}
