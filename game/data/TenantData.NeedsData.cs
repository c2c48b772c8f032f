using System;

namespace game
{
    // Placeholder: the facility records are not built yet; only the members the other tables call exist.
    public partial class TenantData : BaseData
    {
        // Missing: reading a row of the facility records (columns, live state, save layout).
        public TenantData(string row)
        {
            throw new NotImplementedException("facility records: not built yet");
        }

        public const int FLAG_BUILDABLE = 4;
        public const int STATE_HAVE = 2;

        // The facility's name (a source text) and its footprint's map chips; filled by the row reading.
        public string name_ = "";
        public int[] mapchipDataId_ = Array.Empty<int>();

        // Missing: the state change with its new mark.
        public void ChangeState(int state)
        {
            throw new NotImplementedException("facility records: not built yet");
        }

        // Missing: the class-wide set-up after loading.
        public static void Setting()
        {
            throw new NotImplementedException("facility records: not built yet");
        }
    }
}
