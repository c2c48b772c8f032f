using venmar.util;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.screens.shop;

namespace game.screens
{
    /// <summary>
    /// The game's screens the rules ask for (<see cref="IScreens"/>): the sub-screen factories, the
    /// reports, the coin shop, the club screen's camera glide and the form stack; the club's year goes on
    /// to the club screen. The hub keeps one (<see cref="AppData.eventScreens_"/>); a test puts a recording
    /// one in its place, overriding a factory or <see cref="Push"/>.
    /// </summary>
    public partial class EventScreens : IScreens
    {
        /// <summary>Every new hub opens its sub-screens here (as the game's code loads, before any hub exists).</summary>
        /// <remarks>
        /// The rules cannot name the screens, so the screens hand the rules their factory; every program that
        /// loads the game's screens (the host, the tools, the benchmarks, the tests' harness) gets it this way
        /// without a set-up call of its own that one of them could forget.
        /// </remarks>
        [System.Runtime.CompilerServices.ModuleInitializer]
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255:The 'ModuleInitializer' attribute should not be used in libraries",
            Justification = "The screens' registration with the rules must happen before any hub is made, in every program that loads the screens.")]
        internal static void Register() => AppData.screensFactory_ = () => new EventScreens();

        public virtual SubForm Talk(int talkId, string? arg) => SubForm.MakeTalkForm(talkId, arg);

        public virtual SubForm Dialog(string text) => SubForm.MakeDialog(text);

        public virtual SubForm News(int newsId, string? arg) => SubForm.MakeNews(newsId, arg);

        public virtual SubForm EventWindow(string definition, string? arg) => SubForm.MakeEvent(definition, arg);

        public virtual SubForm Wait(int updates) => SubForm.MakeWait(updates);

        /// <summary>A sub-screen of a type with the int it is handed (and the argument its row makes of it).</summary>
        public virtual SubForm Screen(int type, int value1) => SubForm.FromValues(type, new OpenValues(value1));

        public virtual SubForm GuestAppear(Vector<GuestData> guests)
        {
            return new SubForm(SubForm.TYPE_EVENT_GUEST_APPEAR, club.GetObjArgs.OfGuests(guests));
        }

        /// <summary>The object-get notice of a kind with its six prize ints.</summary>
        public virtual SubForm Prize(int eventType, int[] data) => SubForm.Make_getObj_event(eventType, data);

        /// <summary>The report of a sponsor found through a win bonus or of a skill a training taught (type 114).</summary>
        public virtual FormBase Report(BaseData data, PlayerData? playerData, SkillData? skillData, int reportId) =>
            game.screens.system.ReportScreen.Create(data, playerData, skillData, reportId);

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

        /// <summary>Pushes a form above the one being processed now (or keeps it while <see cref="Holding"/> runs).</summary>
        public virtual void Push(FormBase form)
        {
            if (held_ != null)
            {
                held_.Add(form);
                return;
            }
            AppData.Push(form);
        }

        // The forms kept while Holding runs, in the order they were opened.
        private System.Collections.Generic.List<FormBase>? held_;

        /// <summary>
        /// Runs <paramref name="rules"/> keeping every form they open instead of pushing it, and answers them in
        /// the order they were opened: what the rules open while the screen they would lie on is about to be
        /// replaced (the match screen handing back to the club screen) is then opened over the screen that follows.
        /// </summary>
        public System.Collections.Generic.List<FormBase> Holding(System.Action rules)
        {
            System.Collections.Generic.List<FormBase>? outer = held_;
            System.Collections.Generic.List<FormBase> held = new System.Collections.Generic.List<FormBase>();
            held_ = held;
            try
            {
                rules();
            }
            finally
            {
                held_ = outer;
            }
            return held;
        }

        /// <summary>Opens forms that <see cref="Holding"/> kept on top of the stack, the first of them on top, so that they show in the order they were opened.</summary>
        public static void Open_held(System.Collections.Generic.List<FormBase> held)
        {
            FormManager forms = FormManager.GetInstance();
            for (int i = held.Count - 1; i >= 0; i--)
            {
                forms.Push(held[i]);
            }
        }
    
        // ---- what the rules ask: made by the factories above and pushed at once ------------------

        private IOpenedScreen Opened(SubForm form)
        {
            Push(form);
            return form;
        }

        public IOpenedScreen Open_talk(int talkId, string? arg) => Opened(Talk(talkId, arg));

        public IOpenedScreen Open_dialog(string text) => Opened(Dialog(text));

        public IOpenedScreen Open_news(int newsId, string? arg) => Opened(News(newsId, arg));

        public IOpenedScreen Open_eventWindow(string definition, string? arg) => Opened(EventWindow(definition, arg));

        public IOpenedScreen Open_wait(int updates) => Opened(Wait(updates));

        public IOpenedScreen Open_screen(int type, int value1) => Opened(Screen(type, value1));

        public void Open_form(int type, PlayerData? player = null, int value1 = 0, int value2 = 0)
        {
            Push(SubForm.FromValues(type, new OpenValues(value1, value2, Player: player)));
        }

        public IOpenedScreen Open_guestAppear(Vector<GuestData> guests) => Opened(GuestAppear(guests));

        public void Open_prize(int eventType, int[] data) => Push(Prize(eventType, data));

        public void Open_report(BaseData data, PlayerData? playerData, SkillData? skillData, int reportId) =>
            Push(Report(data, playerData, skillData, reportId));

        public void Open_coinShop() => Push(CoinShop());

        public void Move_camera(int[] line) => CameraMove(line);

        // ---- the club's year: the club screen's --------------------------------------------------

        private static IScreens? Club => AppData.GetInstance().frmGame_?.Calendar;

        public virtual bool Save_monthEnd() => Club?.Save_monthEnd() ?? false;

        public virtual void Roll_weekCounter() => Club?.Roll_weekCounter();

        public virtual void Match_due() => Club?.Match_due();

        public virtual void Open_matchTrip() => Club?.Open_matchTrip();

        public virtual void Open_ending() => Club?.Open_ending();

        public virtual void Redraw_grounds() => Club?.Redraw_grounds();
    }
}
