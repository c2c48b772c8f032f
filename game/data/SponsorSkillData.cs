using System;

namespace game
{
    // Placeholder: the sponsor skill records are not built yet; only the members the other tables call exist.
    public partial class SponsorSkillData : BaseData
    {
        // Missing: reading a row of the sponsor skill records (columns, live state, save layout).
        public SponsorSkillData(string row)
        {
            throw new NotImplementedException("sponsor skill records: not built yet");
        }
    }
}
