using System;

namespace game
{
    // Placeholder: the computer skill set records are not built yet; only the members the other tables call exist.
    public partial class EnemySetSkillData : BaseData
    {
        // Missing: reading a row of the computer skill set records (columns, live state, save layout).
        public EnemySetSkillData(string row)
        {
            throw new NotImplementedException("computer skill set records: not built yet");
        }
    }
}
