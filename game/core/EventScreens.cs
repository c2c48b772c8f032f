using venmar.util;

namespace game
{
    /// <summary>
    /// Where the event scripts' and the rules' sub-screens come from and go: the sub-screen factories, the
    /// reports, the coin shop, the club screen's camera glide and the form stack. The hub keeps one (<see cref="AppData.eventScreens_"/>);
    /// a test puts a recording one in its place.
    /// </summary>
    public class EventScreens
    {
        public virtual SubForm Talk(int talkId, string? arg) => SubForm.MakeTalkForm(talkId, arg);

        public virtual SubForm Dialog(string text) => SubForm.MakeDialog(text);

        public virtual SubForm News(int newsId, string? arg) => SubForm.MakeNews(newsId, arg);

        public virtual SubForm EventWindow(string definition, string? arg) => SubForm.MakeEvent(definition, arg);

        public virtual SubForm Wait(int updates) => SubForm.MakeWait(updates);

        /// <summary>A sub-screen of a type with the int it is handed.</summary>
        public virtual SubForm Screen(int type, int value1)
        {
            SubForm form = new SubForm(type);
            form.value1_ = value1;
            return form;
        }

        public virtual SubForm GuestAppear(Vector<GuestData> guests)
        {
            SubForm form = new SubForm(SubForm.TYPE_EVENT_GUEST_APPEAR);
            form.Set_event_guestAppearList(guests);
            return form;
        }

        /// <summary>The object-get notice of a kind with its six prize ints.</summary>
        public virtual SubForm Prize(int eventType, int[] data) => SubForm.Make_getObj_event(eventType, data);

        /// <summary>The report of a sponsor found through a win bonus or of a skill a training taught (type 114).</summary>
        public virtual FormBase Report(BaseData data, PlayerData? playerData, SkillData? skillData, int reportId) =>
            SubForm.Create_report(data, playerData, skillData, reportId);

        /// <summary>The coin shop on its shop page.</summary>
        public virtual FormBase CoinShop() => BillingForm.Make(2);

        /// <summary>Hands a resolved script line to the club screen's camera glide.</summary>
        public virtual void CameraMove(int[] line)
        {
            GameForm? club = AppData.GetInstance().frmGame_;
            if (club == null)
            {
                Log.Error("■EventScreens.CameraMove: no club screen to move the camera of");
                return;
            }
            club.Start_cameraMoveEvent(line);
        }

        /// <summary>Pushes a form above the one being processed now.</summary>
        public virtual void Push(FormBase form) => AppData.Push(form);
    }
}
