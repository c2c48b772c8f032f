using System;

namespace game
{
    // Placeholder: the stadium records are not built yet; only the members the other tables call exist.
    public partial class StadiumData : BaseData
    {
        // Missing: reading a row of the stadium records (columns, live state, save layout).
        public StadiumData(string row)
        {
            throw new NotImplementedException("stadium records: not built yet");
        }

        // Missing: the class-wide set-up after loading.
        public static void Setting()
        {
            throw new NotImplementedException("stadium records: not built yet");
        }
    }
}
