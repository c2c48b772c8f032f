namespace game.rules.data
{
    /// <summary>A page of the in-game manual ("myManual.txt"), shown in id order. Not saved.</summary>
    public partial class ManualData : BaseData
    {
        public string title_ = "";
        /// <summary>The page text, with layout markup.</summary>
        public string text_ = "";

        public ManualData(string row)
        {
            Load(row);
        }

        public void Load(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            title_ = r.Text(1);
            text_ = r.Text(2);
        }
    }
}
