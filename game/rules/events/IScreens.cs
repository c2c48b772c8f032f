using venmar.util;
using game.rules.data;

namespace game.rules.events
{
    /// <summary>
    /// What the rules ask of the screens: the event scripts' and the rules' sub-screens (a talk, a notice,
    /// a sub-screen by its type number, a fade), the club screen's camera glide, and what the club's year
    /// asks of the screen it runs under (its saves, the trip, the ending). The rules never construct or
    /// draw a screen; they ask here. The game's implementation is <c>EventScreens</c> (the sub-screens) and
    /// the club screen (the year); a headless run or a test gives a stand-in.
    /// </summary>
    public partial interface IScreens
    {
        // ---- the sub-screens the rules open, by type number ------------------------------------------

        const int TYPE_NEWS_TV = 15;
        const int TYPE_EDIT = 24;
        const int TYPE_MEMBER = 25;
        const int TYPE_MEMBER_BENCH = 26;
        const int TYPE_MEMBER_MAIN_EDIT = 28;
        const int TYPE_MEMBER_MAIN_DIRECT2 = 30;
        const int TYPE_SPONSOR_EF3 = 67;
        const int TYPE_TRADE_EF = 82;
        const int TYPE_FADE_OUT = 103;
        const int TYPE_FADE_IN = 104;
        const int TYPE_TRAINING_INIT = 107;
        const int TYPE_SHOP_TOP = 116;
        const int TYPE_LUCKYTARGET_TRIAL = 121;
        const int TYPE_LUCKYTARGET_PRIZELIST = 123;
        const int TYPE_YEAR_WORLDMVP = 128;
        const int TYPE_YEAR_BEST5 = 129;
        const int TYPE_YEAR_SUPERVISOR = 131;
        const int TYPE_EVENT_ONLY_GETMONEY = 134;
        const int TYPE_EVENT_REPRESENTAION_PLAYER = 135;
        const int TYPE_EDIT_TACTICS = 141;
        const int TYPE_MATCH_STATS = 144;
        const int TYPE_EVENT_GUEST_APPEAR = 148;
        const int TYPE_REVIEW = 163;

        // ---- sub-screens: each is opened at once, above the form being processed ----------------------
        // The hub's screens (EventScreens, NoScreens) open them; any other screens (the club screen, the
        // season tool's) hand them on to the hub's.

        /// <summary>The hub's screens, which a sub-screen request of other screens goes to.</summary>
        private static IScreens Hub_screens(IScreens self)
        {
            IScreens hub = game.rules.core.AppData.GetInstance().eventScreens_;
            return ReferenceEquals(hub, self)
                ? throw new System.InvalidOperationException("the hub's screens must open their sub-screens themselves")
                : hub;
        }

        /// <summary>The talk window of a line of the talk table, its placeholders filled from <paramref name="arg"/>.</summary>
        IOpenedScreen Open_talk(int talkId, string? arg) => Hub_screens(this).Open_talk(talkId, arg);

        /// <summary>A message dialog.</summary>
        IOpenedScreen Open_dialog(string text) => Hub_screens(this).Open_dialog(text);

        /// <summary>The newspaper of a news line.</summary>
        IOpenedScreen Open_news(int newsId, string? arg) => Hub_screens(this).Open_news(newsId, arg);

        /// <summary>The event window of an event-message definition.</summary>
        IOpenedScreen Open_eventWindow(string definition, string? arg) => Hub_screens(this).Open_eventWindow(definition, arg);

        /// <summary>A wait of some updates.</summary>
        IOpenedScreen Open_wait(int updates) => Hub_screens(this).Open_wait(updates);

        /// <summary>A sub-screen of a type with the int it is handed (the scripts' screens, fades and shops).</summary>
        IOpenedScreen Open_screen(int type, int value1) => Hub_screens(this).Open_screen(type, value1);

        /// <summary>A sub-screen of a type the rules open themselves, with the member it shows and its two ints (0: not set).</summary>
        void Open_form(int type, PlayerData? player = null, int value1 = 0, int value2 = 0) => Hub_screens(this).Open_form(type, player, value1, value2);

        /// <summary>The notice of new guests at the grounds.</summary>
        IOpenedScreen Open_guestAppear(Vector<GuestData> guests) => Hub_screens(this).Open_guestAppear(guests);

        /// <summary>The object-get notice of a kind with its six prize ints.</summary>
        void Open_prize(int eventType, int[] data) => Hub_screens(this).Open_prize(eventType, data);

        /// <summary>The report of a sponsor found through a win bonus or of a skill a training taught.</summary>
        void Open_report(BaseData data, PlayerData? playerData, SkillData? skillData, int reportId) => Hub_screens(this).Open_report(data, playerData, skillData, reportId);

        /// <summary>The coin shop on its shop page.</summary>
        void Open_coinShop() => Hub_screens(this).Open_coinShop();

        /// <summary>Hands a resolved script line to the club screen's camera glide.</summary>
        void Move_camera(int[] line) => Hub_screens(this).Move_camera(line);

        // ---- the club's year -------------------------------------------------------------------------

        /// <summary>
        /// The interrupted save at a month's end, packed while the calendar stands one step before the
        /// boundary (its write may follow behind the frame); a save that fails is told to the player here,
        /// also when its write fails later. False when nothing could be saved.
        /// </summary>
        bool Save_monthEnd();

        /// <summary>The weeks to the next match were just counted down (the club screen rolls the counter it shows).</summary>
        void Roll_weekCounter();

        /// <summary>A league match is due: the screen stops the club's time for it (called before the match's talks).</summary>
        void Match_due();

        /// <summary>The trip to the match that is due (a league's or a tournament's), after its talks.</summary>
        void Open_matchTrip();

        /// <summary>The calendar reached the game's ending: the final score is shown over everything.</summary>
        void Open_ending();

        /// <summary>The grounds' look changed with the time of day (the facilities' lights): the map is drawn again.</summary>
        void Redraw_grounds();
    }

    /// <summary>
    /// A sub-screen the rules had opened, as far as the event interpreter touches it: its talking character
    /// (the type and index of the speaker; index -1 while it names none).
    /// </summary>
    public interface IOpenedScreen
    {
        int SpeakerType { get; set; }

        int SpeakerIndex { get; set; }
    }
}
