using System;

namespace game
{
    // Placeholder: what the club state's carry-over data and open-all switch call of the facility records.
    public partial class TenantData
    {
        // Missing: the facility's level.
        public int Get_lv()
        {
            throw new NotImplementedException("facility records: not built yet");
        }

        // Missing: setting the facility's level.
        public void SetLv(int lv)
        {
            throw new NotImplementedException("facility records: not built yet");
        }

        // Missing: the facility's stock.
        public void Add_haveNum(int add)
        {
            throw new NotImplementedException("facility records: not built yet");
        }
    }
}
