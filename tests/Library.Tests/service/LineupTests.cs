/*
 * Checks how the line-up of other apps is read, weighted and stored. A ListService first sets
 * which apps count as released, and Config supplies the running app's id and platform; LineupData
 * then parses one entry and LineupManager a whole compressed list. Both kinds of setting are
 * shared state, hence the ServiceScope at the start of the tests that use them.
 */
using System;
using System.Linq;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Service
{
    [Collection("AppState")]
    public class LineupTests
    {
        /// <summary>
        /// Supplies a fixed list of released apps and saves nothing, so no test writes a file.
        /// </summary>
        private sealed class ListService : VenmarBase
        {
            public ListService(params int[] released)
            {
                appList_ = released.Select(p => new GameAppli { Pid = p, AndDate = 1, IOSDate = -1 }).ToArray();
                appListDate_ = 1;
            }

            public override void Save() { }
        }

        [Fact]
        public void Weight_pairs_pick_this_apps_override()
        {
            using ServiceScope scope = new ServiceScope();
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            // The instance is not kept; constructing it is enough for the code under test to see
            // app 3 as released.
            new ListService(3);
            LineupData d = new LineupData();
            // The last field holds pairs of app id and weight. For app 7 the later pair wins over
            // -1 and gives 5, app 8 has no pair and falls back to the 20 of id 0, and app 3 is the
            // entry's own app, which gives 0.
            d.Load(3, "text @ pkg.x @ _b @ 1 @ 0,20&7,-1&7,5");
            Config.PID = 7;
            Assert.Equal(5, d.GetRatio());
            Config.PID = 8;
            Assert.Equal(20, d.GetRatio());
            Config.PID = 3;
            Assert.Equal(0, d.GetRatio());
            Assert.Equal("gm3_b.png", d.GetFileName());
        }

        [Fact]
        public void List_keeps_listed_apps_other_than_this_one_and_templates_store_links()
        {
            using ServiceScope scope = new ServiceScope();
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            Config.PID = 1;
            new ListService(2, 3);
            // Entry 1 is dropped as the running app and 4 because it is not released. Entry 2
            // keeps its full URL, while the bare package name of 3 is made into a store link.
            string lines = "1\tself@http://a@@0@0,10\n2\ttwo@https://shop/x@@1@0,10\n3\tthree@jp.example.three@@0@0,10\n4\tgone@http://b@@0@0,10";
            byte[] file = Compressor.Compress(Encoding.UTF8.GetBytes(lines))!;
            LineupManager m = new LineupManager();
            int lang = Language.Get();
            if (lang < 0) return;
            m.LoadLineupList(file);
            Assert.Equal(new[] { 2, 3 }, m.lineupList_.Select(d => d.GetGameId()));
            Assert.Equal("https://shop/x", m.lineupList_[0].GetURL());
            Assert.StartsWith("market://details?id=jp.example.three&referrer=utm_source%3Dappli", m.lineupList_[1].GetURL());
            // a broken list keeps the entries held
            m.LoadLineupList(Compressor.Compress(Encoding.UTF8.GetBytes("x\ty@z"))!);
            Assert.Equal(2, m.lineupList_.Length);
        }

        [Fact]
        public void Show_counts_are_held_at_127_in_the_byte_form()
        {
            // 200 does not fit a signed byte, whose top is 127, so it is held there instead of
            // turning negative.
            LineupManager m = new LineupManager { showCount_ = new[] { 0, 200, 5 } };
            LineupManager back = new LineupManager();
            back.Load(m.Write());
            Assert.Equal(new[] { 0, 127, 5 }, back.showCount_);
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => back.Load(new byte[] { 0, 9, 1 }));
        }
    }
}
