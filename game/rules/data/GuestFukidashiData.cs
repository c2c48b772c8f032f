using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// A speech bubble of the characters on the grounds ("guestFukidashiData.txt"): how likely it
    /// shows, how long and after what delay, and the texts one of which it shows. Not saved.
    /// </summary>
    public partial class GuestFukidashiData : BaseData
    {
        /// <summary>The chance of a bubble is dispRate_ out of this.</summary>
        public const int DISPRATE_MAX = 10000;

        public readonly string tag_;
        public readonly int spProcType_;
        public readonly int dispRate_;
        public readonly int dispTime_;
        public readonly int wait_;
        public readonly string[] comment_;

        public GuestFukidashiData(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            tag_ = r.Text(1);
            spProcType_ = r.Int(2);
            dispRate_ = r.Int(3);
            dispTime_ = r.Int(4);
            wait_ = r.Int(5);
            comment_ = r.TextList(6);
            flag_ = r.Int(7);
        }

        public bool IsSpProc(int bit)
        {
            return (spProcType_ & bit) != 0;
        }

        /// <summary>Whether the bubble shows when asked for: a draw below 10000 under dispRate_.</summary>
        public bool Is_disp()
        {
            return GameUtil.Random(DISPRATE_MAX) < dispRate_;
        }

        /// <summary>Text index of the bubble: the caller's when it names one (0 or more), else a random one.</summary>
        public int Get_commentIndex(int index)
        {
            return index >= 0 ? index : GameUtil.Random(comment_.Length);
        }
    }
}
