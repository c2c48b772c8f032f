using System;
using venmar.util;

namespace game
{
    // Placeholder: what the event scripts open of the sub-screens before the sub-screen core offers it.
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

        // The talking character's type (humanCharaIndex_ is its index); kept by the sub-screen core.
        public int humanCharaType_;

        // Missing: the talk window of talk msgId with its placeholder argument.
        public static SubForm MakeTalkForm(int msgId, string? arg)
        {
            throw new NotImplementedException("the talk window is not built yet");
        }

        // Missing: the event window of one event-message definition with its placeholder argument.
        public static SubForm MakeEvent(string definition, string? arg)
        {
            throw new NotImplementedException("the event window is not built yet");
        }

        // Missing: the club newspaper of news item id with its placeholder argument.
        public static SubForm MakeNews(int id, string? arg)
        {
            throw new NotImplementedException("the news sub-screen is not built yet");
        }

        // Missing: the sub-screen that holds the screen for a number of updates.
        public static SubForm MakeWait(int wait)
        {
            throw new NotImplementedException("the wait sub-screen is not built yet");
        }

        // Missing: the object-get notice of a kind with its six prize ints.
        public static SubForm Make_getObj_event(int type, int[] data)
        {
            throw new NotImplementedException("the object-get notice is not built yet");
        }

        // Missing: the guests the new-guests sub-screen shows.
        public void Set_event_guestAppearList(Vector<GuestData> list)
        {
            throw new NotImplementedException("the new-guests sub-screen is not built yet");
        }
    }
}
