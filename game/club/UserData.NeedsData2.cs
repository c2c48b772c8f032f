using System;

namespace game
{
    // Placeholder: what the data records call of the club state before it is built.
    public partial class UserData
    {
        // Missing: the club's equipped sponsor skills; none can be equipped before the club state exists.
        public bool Is_equipSponsorSkill_rootId(int rootId)
        {
            return false;
        }

        // Missing: the effect value of the equipped sponsor skill of a root.
        public int Get_sponsorSkillEffValue_rootId(int rootId)
        {
            throw new NotImplementedException("the sponsor skills of the club state are not built yet");
        }
    }
}
