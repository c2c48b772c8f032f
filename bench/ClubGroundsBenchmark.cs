using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using BenchmarkDotNet.Attributes;
using venmar.engine;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using game.view;
using Camera = game.rules.match.Camera;

namespace bench
{
    // The game's own club grounds (the committed map and tables, the first court's benches, four stalls)
    // with 150 characters: 100 visitors (the limit at the most fans) and 50 club members, walking their
    // routes, queueing at and using the stalls, sitting in the stands. One frame is a grounds step and the
    // grounds put into the depth list, sorted and drawn on the recording backend at the window's scale;
    // the report gives it against the 50 ms frame, and the steps a second of the grounds alone (headless).
    // The members walk to the court's two halves and practise its drills there, with their balls and props;
    // the report says how many walk, queue, sit and practise. The part sets' pictures are not loaded: the
    // sprites are queued and sorted but the backend records no quad for them.
    // Run: dotnet run -c Release --project bench -- club-grounds
    //  or: dotnet run -c Release --project bench -- --filter *ClubGroundsBenchmark*
    [MemoryDiagnoser]
    public class ClubGroundsBenchmark
    {
        private ClubGrounds grounds_ = null!;

        [GlobalSetup]
        public void Setup()
        {
            grounds_ = new ClubGrounds();
            grounds_.Fill();
        }

        [Benchmark]
        public void Step() => grounds_.Step();

        [Benchmark]
        public void StepAndDraw() => grounds_.Frame();

        public static int Report()
        {
            ClubGrounds c = new ClubGrounds();
            c.Fill();
            Console.WriteLine("characters on the grounds: " + c.Characters.ToString(CultureInfo.InvariantCulture));
            for (int i = 0; i < 600; i++)
            {
                c.Step();
            }
            Console.WriteLine(c.Census());
            const int frames = 2000;
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames; i++)
            {
                c.Frame();
            }
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "step and draw: {0:0.000} ms a frame, {1:0.00} % of the 50 ms frame (target under 2 ms), {2} characters",
                ms, ms * 100 / 50, c.Characters));
            const int steps = 20000;
            start = Stopwatch.GetTimestamp();
            for (int i = 0; i < steps; i++)
            {
                c.Step();
            }
            double s = Stopwatch.GetElapsedTime(start).TotalSeconds;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "headless: {0:0} grounds steps a second ({1:0.0} x real time at 20 steps a second), {2} characters",
                steps / s, steps / s / 20, c.Characters));
            return 0;
        }
    }

    internal sealed class ClubGrounds
    {
        private readonly RecordingDrawBackend backend_ = new RecordingDrawBackend(720, 840);
        private readonly Graphics g_;
        private readonly AppData app_;
        private readonly SchoolManager school_;

        public ClubGrounds()
        {
            DrawBackend.Current = backend_;
            EngineFonts.Loader = path => path.StartsWith("Fonts/", StringComparison.Ordinal) ? BoxFont.Instance : null;
            var ia = new IApplication();
            ia.SetScaleRatio(300);
            IApplication.Init(ia);
            Graphics.InitGUIGroup();
            g_ = new Graphics();

            string content = Content();
            app_ = AppData.GetInstance();
            app_.LoadDataTables(name =>
            {
                foreach (string folder in new[] { "tables", "text" })
                {
                    string file = Path.Combine(content, folder, name);
                    if (File.Exists(file))
                    {
                        return File.ReadAllBytes(file);
                    }
                }
                return null;
            });
            AppData.SettingDataTables();
            app_.NewGame_dataTables();
            app_.save_ = new Property(null, new int[64], new long[] { 10000 }, null, null);
            app_.save_.ints![AppData.SAVEI_MONTH] = 5;
            school_ = SchoolManager.GetInstance();
            school_.Init();
            app_.mapMain_.Init();
            app_.mapMain_.LoadMap(File.ReadAllBytes(Path.Combine(content, "maps", "mapMain01.gmap")), "mapMain01.gmap");
            school_.Build_basketCoart(0, GuestSeat.SEATTYPE_BENCH, false);
            foreach ((string tag, int x, int y, int r) in new[] { ("takoyaki", 17, 11, 1), ("crepe", 13, 17, 0), ("icecream", 21, 12, 0), ("vending", 12, 14, 0) })
            {
                TenantData.Build(new[] { x, y }, Array.FindIndex(app_.tenantData_, d => d.tag_ == tag), r, false, false);
            }
            app_.mapMain_.Update_mapchipBaseInfo(false, null);
            UserData club = UserData.GetInstance();
            club.fanParam_[UserData.FANPARAMID_FAN] = 150000;
            club.On_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK);
            club.memberPlayerDataList_.RemoveAllElements();
            foreach (PlayerData p in app_.playerData_)
            {
                if (!p.Is_guestData() && club.memberPlayerDataList_.Size() < 50)
                {
                    club.memberPlayerDataList_.AddElement(p);
                }
            }
            foreach (GuestData gd in app_.guestData_)
            {
                gd.state_ = BaseData.STATE_FINDED;
            }
            GameUtil.SetSeed(150);
            Camera.SetDrawCenter(0, 0, 480, 560);
            int[] centre = MapMain.Get_spos(19, 9);
            Camera.pos = new venmar.m3d4.util3d.Vector3D(centre[0], centre[1], 0);
        }

        public int Characters => school_.playerList_.Size();

        /// <summary>What the characters are doing: practising on a court, queueing at or in a facility, in the stands, or walking.</summary>
        public string Census()
        {
            int practising = 0, queueing = 0, seated = 0, walking = 0;
            Vector<Player> list = school_.playerList_;
            for (int i = 0; i < list.Size(); i++)
            {
                Player p = list.ElementAt(i);
                if (p.tArea_ != null)
                {
                    practising++;
                }
                else if (p.tenant_ != null)
                {
                    queueing++;
                }
                else if (p.Get_guestSeat() != null)
                {
                    seated++;
                }
                else
                {
                    walking++;
                }
            }
            int drills = 0;
            for (int i = 0; i < school_.tAreaList_.Size(); i++)
            {
                drills += school_.tAreaList_.ElementAt(i).tAreaGroupList_.Size();
            }
            return string.Format(CultureInfo.InvariantCulture, "{0} characters: {1} practising ({2} drill groups on {3} court halves), {4} queueing at or using a facility, {5} in the stands, {6} walking",
                list.Size(), practising, drills, school_.tAreaList_.Size(), queueing, seated, walking);
        }

        /// <summary>Steps until 150 characters are on the grounds (at most 20000 steps), the stalls kept stocked.</summary>
        public void Fill()
        {
            for (int i = 0; i < 20000 && Characters < 150; i++)
            {
                Step();
            }
        }

        public void Step()
        {
            for (int i = 0; i < school_.tenantList_.Size(); i++)
            {
                Tenant t = school_.tenantList_.ElementAt(i);
                if (t.Get_stock() == 0 && t.Get_stockMax() > 0)
                {
                    t.Set_stock(t.Get_stockMax());
                }
            }
            school_.Update_main(false);
        }

        public void Frame()
        {
            Step();
            backend_.ClearRecords();
            g_.Init(null, null, null);
            g_.ResetRender();
            g_.Scale(300);
            foreach (bool still in new[] { true, false })
            {
                app_.ClearZSortObjects();
                app_.mapMain_.Draw(g_, still);
                school_.Draw_insert(g_, still);
                app_.zsort(0);
                app_.DrawZSortObjects(g_, 0);
            }
        }

        private static string Content()
        {
            string? dir = AppContext.BaseDirectory;
            while (dir != null && !File.Exists(Path.Combine(dir, "BasketClub.slnx")))
            {
                dir = Path.GetDirectoryName(dir.TrimEnd(Path.DirectorySeparatorChar));
            }
            return Path.Combine(dir ?? ".", "content");
        }
    }
}
