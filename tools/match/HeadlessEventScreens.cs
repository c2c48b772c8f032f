using System.Collections.Generic;
using venmar.engine;
using venmar.util;
using game.render;
using game.rules.data;
using game.screens;

namespace tools.match
{
    /// <summary>
    /// The event scripts' and the rules' screens of a run without a window: every talk, dialog, news, event
    /// window, report and prize is recorded by its kind and put nowhere, so that a script (a league's closing words, its rewards) runs
    /// on through its other lines.
    /// </summary>
    public class HeadlessEventScreens : EventScreens
    {
        public readonly List<string> Shown = new List<string>();

        private SubForm Record(string what)
        {
            Shown.Add(what);
            return new SubForm();
        }

        public override SubForm Talk(int talkId, string? arg) => Record("talk " + talkId);

        public override SubForm Dialog(string text) => Record("dialog");

        public override SubForm News(int newsId, string? arg) => Record("news " + newsId);

        public override SubForm EventWindow(string definition, string? arg) => Record("event window");

        public override SubForm Wait(int updates) => Record("wait");

        public override SubForm Screen(int type, int value1) => Record("screen " + type);

        public override SubForm GuestAppear(Vector<GuestData> guests) => Record("guests");

        public override SubForm Prize(int eventType, int[] data) => Record("prize " + eventType);

        public override FormBase Report(BaseData data, PlayerData? playerData, SkillData? skillData, int reportId) => Record("report " + reportId);

        public override FormBase CoinShop() => Record("coin shop");

        public override void CameraMove(int[] line) => Shown.Add("camera");

        public override void Push(FormBase form)
        {
        }
    }
}
