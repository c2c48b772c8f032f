using System;

namespace game
{
    // Placeholder: the sponsor records are not built yet; only the members the other tables call exist.
    public partial class SponsorData : BaseData
    {
        // Missing: reading a row of the sponsor records (columns, live state, save layout).
        public SponsorData(string row)
        {
            throw new NotImplementedException("sponsor records: not built yet");
        }

        public const int STATE_CONTRACT = 2;

        // The sponsor's name (a source text); filled by the row reading.
        public string name_ = "";
    }
}
