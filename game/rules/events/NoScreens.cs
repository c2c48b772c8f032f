using venmar.util;
using game.rules.data;

namespace game.rules.events
{
    /// <summary>
    /// The screens of a hub that has none (a run before the screens registered theirs): each ask is logged
    /// and nothing opens; what a sub-screen would have answered is its default.
    /// </summary>
    public sealed class NoScreens : IScreens
    {
        /// <summary>What a sub-screen asked of no screens hands back: it names no speaker.</summary>
        private sealed class Nothing : IOpenedScreen
        {
            public int SpeakerType { get; set; }

            public int SpeakerIndex { get; set; } = -1;
        }

        private static IOpenedScreen None(string what)
        {
            Log.Error("■NoScreens: " + what + " asked with no screens to open it");
            return new Nothing();
        }

        public IOpenedScreen Open_talk(int talkId, string? arg) => None("talk");

        public IOpenedScreen Open_dialog(string text) => None("dialog");

        public IOpenedScreen Open_news(int newsId, string? arg) => None("news");

        public IOpenedScreen Open_eventWindow(string definition, string? arg) => None("event window");

        public IOpenedScreen Open_wait(int updates) => None("wait");

        public IOpenedScreen Open_screen(int type, int value1) => None("sub-screen");

        public void Open_form(int type, PlayerData? player = null, int value1 = 0, int value2 = 0) => None("sub-screen");

        public IOpenedScreen Open_guestAppear(Vector<GuestData> guests) => None("guests");

        public void Open_prize(int eventType, int[] data) => None("prize");

        public void Open_report(BaseData data, PlayerData? playerData, SkillData? skillData, int reportId) => None("report");

        public void Open_coinShop() => None("coin shop");

        public void Open_fanActResult(FanActData act) => None("fan activity result");

        public void Move_camera(int[] line) => None("camera");

        public bool Save_monthEnd() => false;

        public void Roll_weekCounter()
        {
        }

        public void Match_due()
        {
        }

        public void Open_matchTrip()
        {
        }

        public void Open_ending()
        {
        }

        public void Redraw_grounds()
        {
        }
    }
}
