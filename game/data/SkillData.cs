using System;

namespace game
{
    // Placeholder: the skill records are not built yet; only the members the other tables call exist.
    public partial class SkillData : BaseData
    {
        // Missing: reading a row of the skill records (columns, live state, save layout).
        public SkillData(string row)
        {
            throw new NotImplementedException("skill records: not built yet");
        }

        // The skill's name (a source text); filled by the row reading.
        public string name_ = "";
    }
}
