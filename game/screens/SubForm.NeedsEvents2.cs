using System;
using venmar.util;

namespace game
{
    // Placeholder: the sub-screens the event scripts open that the sub-screen core does not offer yet.
    public partial class SubForm
    {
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
