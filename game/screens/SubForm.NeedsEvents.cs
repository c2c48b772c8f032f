using System;

namespace game
{
    // Placeholder: the sub-screen types, the handed int and the wait that the event scripts open, before the
    // sub-screen core offers them (the core has them under these names).
    public partial class SubForm
    {
        public const int TYPE_FADE_OUT = 103;
        public const int TYPE_FADE_IN = 104;
        public const int TYPE_TRAINING_INIT = 107;
        public const int TYPE_SHOP_TOP = 116;
        public const int TYPE_LUCKYTARGET_TRIAL = 121;
        public const int TYPE_LUCKYTARGET_PRIZELIST = 123;
        public const int TYPE_YEAR_BEST5 = 129;
        public const int TYPE_YEAR_SUPERVISOR = 131;
        public const int TYPE_EVENT_ONLY_GETMONEY = 134;
        public const int TYPE_EVENT_GUEST_APPEAR = 148;
        public const int TYPE_REVIEW = 163;

        // The int handed to the sub-screen by its opener; kept by the sub-screen core.
        public int value1_;

        // Missing: the sub-screen that holds the screen for a number of updates.
        public static SubForm MakeWait(int wait)
        {
            throw new NotImplementedException("the wait sub-screen is not built yet");
        }
    }
}
