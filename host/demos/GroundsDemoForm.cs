using System;
using venmar.m3d4.util3d;
using venmar.type;
using venmar.ui;
using venmar.util;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using game.view;
using Camera = game.rules.match.Camera;

namespace host
{
    /// <summary>
    /// The club grounds of a new game (--grounds-demo), run inside the game's own application as the club
    /// screen would run them: the grounds map read from the map archive with the game's tables, the
    /// facilities of a new game on their anchors, one grounds step a frame, and the map and the grounds
    /// queued into the depth list and drawn at half size. Beside the new game's facilities stand a stall
    /// under construction, a stall just opened (its balloon), one about to sell out, one with no path to it,
    /// and a drinks machine holding bonus items whose balloons say in turn that it has opened and that
    /// practice went up. Visitors arrive in groups at the gate, walk their routes, queue at and use the
    /// stalls, sit in the stands, eat and cheer, and go home.
    /// The hover follows the mouse over the view; without a mouse a pointer of its own passes over the
    /// opened stall and moves off it, and the stall stays hovered for the hover's hold time. The season
    /// turns every 150 frames.
    /// </summary>
    internal sealed class GroundsDemoForm : MyFormBase
    {
        private const int ZOOM = 50;
        private const int SEASON_FRAMES = 150;
        private static readonly int SKY = Graphics.GetColorOfRGB(132, 211, 255);

        private string? problem_;
        private int frame_;
        private Tenant? hoverTarget_;
        private Tenant? opened_;
        private Point pointer_ = Point.Null;

        public GroundsDemoForm() : base(AppData.FORMID_GAME) { }

        public override bool Init()
        {
            base.Init();
            try
            {
                Start();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                problem_ = GameDemoApp.Failed("grounds demo", e);
            }
            return true;
        }

        private void Start()
        {
            AppData hub = apdat_!;
            string? problem = GameDemoApp.LoadWindowSets(hub);
            if (problem != null)
            {
                throw new System.IO.IOException(problem);
            }
            hub.resMapChipMain_ = GameDemoApp.LoadSet(AppData.RSRES_BASEBALL_MAPCHIPMAIN);
            hub.resMapChipElse_ = GameDemoApp.LoadSet(AppData.RSRES_BASEBALL_MAPCHIPELSE);
            hub.resCommonElse_ = GameDemoApp.LoadSet(AppData.RSRES_COMMON_ELSE);
            hub.resBaseball_ = GameDemoApp.LoadSet(AppData.RSRES_BASEBALL);
            hub.resBasketGuestBottoms_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_GUEST_BOTTOMS);
            hub.resBasketGuestTops_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_GUEST_TOPS);
            hub.resBasketGuestFace_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_GUEST_FACE);
            hub.resBasketGuestHand_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_GUEST_HAND);
            hub.resBasketPlayerBody_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_BODY);
            hub.resBasketPlayerFace_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_FACE);
            hub.resBasketPlayerHand_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_HAND);
            BuildTabPictographs(hub);

            byte[] data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS) ?? throw new System.IO.FileNotFoundException("the data archive is missing");
            using (JarInflater jar = new JarInflater(data))
            {
                hub.LoadDataTables(jar);
            }
            AppData.SettingDataTables();
            hub.NewGame_dataTables();
            hub.save_ = new Property(null, new int[64], new long[] { 10000 }, null, null);
            hub.save_.ints![AppData.SAVEI_MONTH] = 2;

            SchoolManager.GetInstance().Init();
            hub.mapMain_.CreateMap();
            MapMain map = hub.mapMain_;

            // A stall being built, one just opened, one sold out and one the paths do not reach.
            Tenant building = TenantData.Build(new[] { 13, 9 }, Row("juice"), 3, false, true);
            hoverTarget_ = TenantData.Build(new[] { 17, 11 }, Row("takoyaki"), 1, false, false);
            hoverTarget_.Regist_fukidashi(Tenant.FUKIDASHITYPE_OPEN, 0);
            Tenant soldOut = TenantData.Build(new[] { 21, 12 }, Row("icecream"), 0, false, false);
            soldOut.param_.ints![Tenant.PARAMI_STOCK] = 0;
            TenantData.Build(new[] { 13, 17 }, Row("crepe"), 0, false, false);
            opened_ = TenantData.Build(new[] { 12, 14 }, Row("vending"), 0, false, false);
            // The machine holds two bonus items for a visitor to pick up.
            opened_.Add_bonusItemNum(2);
            // The first court's stands (benches), as opening the court lays them.
            SchoolManager.GetInstance().Build_basketCoart(0, GuestSeat.SEATTYPE_BENCH, false);
            map.Update_mapchipBaseInfo(false, building);

            // The visitors: many fans, every visitor type available, and the club open to them. They come in
            // groups at the gate, walk to the stalls, queue and buy (the ice-cream stall has two portions
            // left, so it sells out and says so), sit in the stands beside the court, eat and cheer, and go home.
            soldOut.param_.ints![Tenant.PARAMI_STOCK] = 2;
            UserData club = UserData.GetInstance();
            club.fanParam_[UserData.FANPARAMID_FAN] = 150000;
            club.On_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK);
            foreach (GuestData g in hub.guestData_)
            {
                g.state_ = BaseData.STATE_FINDED;
            }
            GameUtil.SetSeed(2024);

            hub.frmGame_!.scale_ = ZOOM;
            Camera.SetDrawCenter(0, 0, 240 * 100 / ZOOM, 280 * 100 / ZOOM);
            int[] centre = MapMain.Get_spos(19, 9);
            Camera.pos = new Vector3D(centre[0], centre[1], 0);
            Camera.cursor_pos = new Vector3D(centre[0], centre[1], 0);
            GameCursor.MousePoint = DemoMouse;
        }

        // The build menu's category marks that a facility's name plate starts with ("<pic=buildTab0>" to
        // 2), from the match common set's build tabs, as the boot registers them for the game.
        private static void BuildTabPictographs(AppData hub)
        {
            Seb? tabs = hub.resBasketCom_?.seb?[Icons.RESBASKETCOM_SEB_BUILDTAB];
            for (int k = 0; tabs != null && k < tabs.GetMaxFrame(); k++)
            {
                TextLayout.AddPictograph("buildTab" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), tabs, k, 0, 0, -2, 1, 100, false);
            }
        }

        private static int Row(string tag)
        {
            TenantData[] rows = AppData.GetInstance().tenantData_;
            for (int i = 0; i < rows.Length; i++)
            {
                if (rows[i].tag_ == tag)
                {
                    return i;
                }
            }
            throw new ArgumentException("no facility row " + tag);
        }

        // The real mouse over the view, else the demonstration's own pointer: over the opened stall for 20
        // frames, then drifting off it onto the grass.
        private Point DemoMouse()
        {
            GameView? view = GameView.Instance;
            Point real = view != null ? view.GetMouseCursor() : Point.Null;
            if (!real.IsEmpty || hoverTarget_ == null)
            {
                return real;
            }
            int[] s = MapMain.Get_spos(hoverTarget_.address_[0], hoverTarget_.address_[1]);
            int vx = (s[0] + 30 - (int)Camera.pos.x_ + Camera.DRAW_CENTER_X) * ZOOM / 100;
            int vy = ((int)Camera.pos.y_ + Camera.DRAW_CENTER_Y - s[1] + 15) * ZOOM / 100;
            int off = frame_ < 20 ? 0 : Math.Min(frame_ - 20, 30);
            pointer_ = new Point(vx + off, vy + off / 2, 0);
            return pointer_;
        }

        public override bool Update()
        {
            base.Update();
            if (problem_ != null)
            {
                return true;
            }
            frame_++;
            AppData hub = apdat_!;
            // Every other second a stall announces that it has opened.
            if (frame_ % 60 == 30)
            {
                opened_?.Regist_fukidashi(Tenant.FUKIDASHITYPE_OPEN, 0);
            }
            // and, in between, that its visitors' practice went up
            if (frame_ % 60 == 0)
            {
                opened_?.Regist_fukidashi(Tenant.FUKIDASHITYPE_PRACTICEUP, 0);
            }
            int season = frame_ / SEASON_FRAMES % 4;
            int month = 2 + 3 * season;
            if (hub.save_!.ints![AppData.SAVEI_MONTH] != month)
            {
                hub.save_.ints[AppData.SAVEI_MONTH] = month;
                hub.mapMain_.Update_seasonMapchip();
            }
            try
            {
                // The fast game speed: two grounds steps a frame.
                SchoolManager.GetInstance().Update_main(false);
                SchoolManager.GetInstance().Update_main(false);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                problem_ = GameDemoApp.Failed("grounds demo", e);
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            g.SetColor(SKY);
            g.FillRect(0, 0, 240, 280);
            if (problem_ != null)
            {
                g.SetColor(AppData.COLOR_BLACK);
                g.DrawString(problem_, 120, 140, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                return;
            }
            AppData hub = apdat_!;
            SchoolManager school = SchoolManager.GetInstance();
            GameDemoApp.DrawGrounds(g, hub, school, ZOOM);
            if (!pointer_.IsEmpty)
            {
                DrawPointer(g, pointer_.X, pointer_.Y);
            }
        }

        // The demonstration's own mouse pointer: a small white arrow with a dark edge.
        private static void DrawPointer(Graphics g, int x, int y)
        {
            g.SetColor(AppData.COLOR_BLACK);
            g.FillTriangle(x - 1, y - 1, x - 1, y + 12, x + 9, y + 8);
            g.SetColor(AppData.COLOR_WHITE);
            g.FillTriangle(x, y + 1, x, y + 10, x + 7, y + 7);
        }
    }
}
