using System;
using venmar.m3d4.util3d;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;
using static game.screens.competition.CompetitionKit;

namespace game.screens.competition
{
    /// <summary>What the region board hands the world map: the region whose map opens.</summary>
    public sealed record WorldMapArgs(LeagueData Region) : ScreenArgs;

    // The world-map screen (type 124): the map of one region, scrolled by a drag or the arrow keys, the area
    // under the cursor highlighted, the spot under it told in a panel; the select key (or a tap on a found
    // spot) opens the spot's league sheet (44) or its tournament and match page (87). Spots found since the
    // last visit are revealed one after another with a camera flight and a sparkle. While the club is entered
    // in a competition the left soft key withdraws from it. The drawing is in WorldMapScreen.Draw.cs.
    public sealed partial class WorldMapScreen : SubScreen
    {
        private readonly WorldMapArgs args_;

        // ---- the screen's state ---------------------------------------------------------------------

        public const int WMSTATE_NORMAL = 0;
        public const int WMSTATE_CAMERAMOVE = 1;
        public const int WMSTATE_DISCOVER_EFF = 2;

        /// <summary>The kinds of a scripted step [kind, region, area index].</summary>
        public const int WM_SID_CAMERAMOVE = 0;
        public const int WM_SID_DISCOVER_WM = 1;

        /// <summary>The counts of the discovery: waits, and -1 for the ring-by-ring reveal.</summary>
        public static readonly int[] WM_DISCOVER_ANIME = { 10, 12, 10, -1, 10 };

        /// <summary>Raw pinch values from 100 up to 100 + this all give the zoom 100.</summary>
        public const int PINCH_SACLE_PADDING = 40;

        public const int EVENT_INIT_SELECT_ALLWIN_LESS100 = 1068;
        public const int EVENT_INIT_JUNIOR_LEAGUE = 1037;
        public const int EVENT_ABSTAIN = 171;

        /// <summary>The withdrawal question and its buttons.</summary>
        public const string ABSTAIN_QUESTION = "参加中の大会を棄権します";

        /// <summary>The fans a withdrawal costs.</summary>
        public const int ABSTAIN_FAN_COST = 10;

        /// <summary>Where the current touch began on the view, and where the camera was then.</summary>
        public static readonly int[] touch_startDragPos = new int[2];
        public static readonly int[] touch_startDragSPosCenter = new int[2];

        /// <summary>The scripted steps still to play.</summary>
        public readonly Vector<int[]> script_ = new Vector<int[]>();

        /// <summary>The world map's state (WMSTATE_), the counts in it and the step within an effect.</summary>
        public int state_, stateCount_, step_;

        /// <summary>The club map's zoom, given back when the world map closes; -1 none.</summary>
        public int saveScale_ = -1;

        /// <summary>The world map's zoom in per cent.</summary>
        public int scale_;

        private readonly int[] getScaleRange_tmp = new int[2];

        /// <summary>The last moves of a drag, newest first (at most five).</summary>
        private readonly FastVector<int[]> touchCameraPoint_ = new FastVector<int[]>();

        /// <summary>Where a camera flight is going.</summary>
        private readonly int[] wm_goalPos = new int[2];

        /// <summary>The raw pinch value (start 120).</summary>
        public int pinchScaleValue_ = 120;

        /// <summary>A drag of the map is under way.</summary>
        public bool touchDragCamera_;

        private static readonly int[] wmSpos_tmp = new int[2];

        private static Camera WmCamera => Camera.GetInstance();

        internal static Map? WmMap => AppData.GetInstance().map_;

        private GameView ViewOf() => Form.view_ ?? SurfaceManager.view_ ?? GameView.GetInstance();

        public WorldMapScreen(SubForm form, WorldMapArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The region whose map this is.</summary>
        public LeagueData Region => args_.Region;

        // ---- set-up ---------------------------------------------------------------------------------

        /// <summary>Reloads the world-map chip pictures (record 5 of the resource store) into the map's sheet (<see cref="WorldMapSheet"/>); a set that cannot be read is logged and the map draws without it.</summary>
        public static void Reload_mapChipWMap()
        {
            AppData hub = AppData.GetInstance();
            hub.resMapChipWMap_?.Dispose();
            hub.resMapChipWMap_ = null;
            try
            {
                ResourceManager set = new ResourceManager();
                set.Load(AppData.RS_RESOURCE, AppData.RSRES_MAPCHIPWMAP, 3);
                hub.resMapChipWMap_ = set;
                // the chips in one texture: the map draws its tiles without changing texture between them
                WorldMapSheet.Make(set);
            }
            catch (Exception e) when (e is System.IO.IOException || e is FormatException || e is ArgumentException || e is InvalidOperationException)
            {
                Log.Info("■SubForm.Reload_mapChipWMap: the world-map chips cannot be read", e);
            }
        }

        public override bool Init()
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            LeagueData region = args_.Region ?? throw new InvalidOperationException("the world map opens with its region");
            Reload_mapChipWMap();
            Map map;
            try
            {
                map = Map.CreateWorldMap(Map.WorldMapFileName(region.id_));
            }
            catch (Exception e) when (e is System.IO.IOException || e is FormatException || e is ArgumentException || e is InvalidOperationException)
            {
                Log.Info("■SubForm.Init_worldMap: the map of region " + region.id_ + " cannot be opened", e);
                map = hub.map_ ?? new Map();
                hub.map_ = map;
                map.LoadWorldMap(Array.Empty<byte>()); // an empty grid, not the last region's
                map.loadError_ = null;
            }
            Camera camera = WmCamera;
            camera.mode_ = Camera.CAMERA_MODE_WORLDMAP;
            map.leagueData_ = region;
            Camera.SetDrawCenter(0, 0, ViewOf().GetGameWidth(), ViewOf().GetGameHeight());

            // The drawn grid: areas not revealed yet show question chips; the revealed spots' centres are noted.
            int[][] file = Map.MAPCHIP_IMG, drawn = Map.MAPCHIP_IMG_DRAW;
            Vector<int[]> notes = new Vector<int[]>();
            for (int y = 0; y < drawn.Length; y++)
            {
                for (int x = 0; x < drawn[y].Length; x++)
                {
                    int chip = file[y][x];
                    drawn[y][x] = chip;
                    if (chip == -1)
                    {
                        continue;
                    }
                    (int[]? area, WorldMapData? spot) = SpotAt(map, region.id_, x, y);
                    if (area == null || spot == null)
                    {
                        continue;
                    }
                    bool centre = x == area[Map.WMAIDX_CENTER_X] && y == area[Map.WMAIDX_CENTER_Y];
                    if (!spot.IsDiscover() || !spot.isDiscoverEff_)
                    {
                        MapchipWMap? q = centre ? MapchipWMap.mapchipWMapData_question : MapchipWMap.mapchipWMapData_questionGround;
                        drawn[y][x] = q?.id_ ?? chip;
                    }
                    else if (centre)
                    {
                        notes.Add(new[] { x, y, spot.id_ });
                    }
                }
            }
            // a club in nothing that may enter a league of this region finds the cursor on it
            WorldMapData? next = LeagueData.Get_entryAbleSpot(region.id_);
            Set_startCamera(map, notes, next);

            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_NOTHING)
            {
                AppData.GetInstance().worldMapSaveSelect_ = -1;
            }
            else
            {
                Form.SetSoftLabel(AppData.softLabels_[AppData.SOFT_ABSTENTION], AppData.softLabels_[AppData.SOFT_MODORU], null, null);
            }

            script_.Clear();
            foreach (WorldMapData spot in hub.worldMapData_)
            {
                if (spot.mapId_ == region.id_ && spot.IsDiscover() && !spot.isDiscoverEff_)
                {
                    script_.Add(new[] { WM_SID_CAMERAMOVE, region.id_, spot.objectIndex_ });
                    script_.Add(new[] { WM_SID_DISCOVER_WM, region.id_, spot.objectIndex_ });
                }
            }
            // the flights end over that league, not over the last spot revealed
            if (next != null && script_.Size() > 0 && script_.Get(script_.Size() - 2)[2] != next.objectIndex_)
            {
                script_.Add(new[] { WM_SID_CAMERAMOVE, region.id_, next.objectIndex_ });
            }
            state_ = WMSTATE_NORMAL;
            stateCount_ = 0;
            step_ = 0;
            u.SetNBBonusAll();
            GameForm? club = hub.frmGame_;
            saveScale_ = club?.scale_ ?? -1;
            club?.SetScale(100);
            scale_ = 100;
            pinchScaleValue_ = 120;
            return true;
        }

        /// <summary>The area and spot of a tile: the first area holding it (file order) that has a spot of the region.</summary>
        public static (int[]? Area, WorldMapData? Spot) SpotAt(Map map, int regionId, int x, int y)
        {
            WorldMapData[] spots = AppData.GetInstance().worldMapData_;
            for (int i = 0; i < map.worldMapAreaList.Size(); i++)
            {
                int[] area = map.worldMapAreaList.Get(i);
                int x1 = Math.Min(area[Map.WMAIDX_AX], area[Map.WMAIDX_AX2]), x2 = Math.Max(area[Map.WMAIDX_AX], area[Map.WMAIDX_AX2]);
                int y1 = Math.Min(area[Map.WMAIDX_AY], area[Map.WMAIDX_AY2]), y2 = Math.Max(area[Map.WMAIDX_AY], area[Map.WMAIDX_AY2]);
                if (x < x1 || x > x2 || y < y1 || y > y2)
                {
                    continue;
                }
                foreach (WorldMapData spot in spots)
                {
                    if (spot.mapId_ == regionId && spot.objectIndex_ == area[Map.WMAIDX_OBJIDX])
                    {
                        return (area, spot);
                    }
                }
            }
            return (null, null);
        }

        // The camera's first place: the revealed league the club may enter next (when the club is in nothing),
        // else the remembered spot, else the revealed spot with the smallest id, else the middle of the map; a
        // spot's place is its centre tile 20 pixels to the right. The cursor stays on that place where the camera
        // stops short of a spot by the map's edge.
        private void Set_startCamera(Map map, Vector<int[]> notes, WorldMapData? next)
        {
            int x, y;
            if (notes.Size() == 0)
            {
                int left = map.cloudLinePos[3], right = map.cloudLinePos[1], top = map.cloudLinePos[0], bottom = map.cloudLinePos[2];
                x = (left + right) / 2;
                y = (top + bottom) / 2;
            }
            else
            {
                for (int i = 0; i < notes.Size() - 1; i++)
                {
                    for (int j = notes.Size() - 1; j > i; j--)
                    {
                        if (notes.Get(j)[2] > notes.Get(i)[2])
                        {
                            int[] t = notes.Get(i);
                            notes.Set(notes.Get(j), i);
                            notes.Set(t, j);
                        }
                    }
                }
                int[] chosen = notes.Get(notes.Size() - 1);
                int saved = AppData.GetInstance().worldMapSaveSelect_;
                for (int i = 0; i < notes.Size(); i++)
                {
                    if (notes.Get(i)[2] == saved)
                    {
                        chosen = notes.Get(i);
                        break;
                    }
                }
                for (int i = 0; i < notes.Size(); i++)
                {
                    if (next != null && notes.Get(i)[2] == next.id_)
                    {
                        chosen = notes.Get(i);
                        break;
                    }
                }
                int[] p = Map.MAPCHIP_SPOS[chosen[1]][chosen[0]];
                x = p[0] + 20;
                y = p[1];
            }
            SetCameraPosition(x, y);
            Update_cursorAddress();
        }

        // ---- camera helpers -------------------------------------------------------------------------

        /// <summary>Puts the camera cursor at map position (x, y) and recomputes its world position and tile.</summary>
        public void SetCursorPosition(int x, int y)
        {
            Camera.cursor_pos.x_ = x;
            Camera.cursor_pos.y_ = y;
            Update_cursorAddress();
        }

        private static void Update_cursorAddress()
        {
            Camera.camera_spos[0] = (int)Camera.cursor_pos.x_;
            Camera.camera_spos[1] = (int)Camera.cursor_pos.y_;
            Camera.ConvertScreenToGlobal_wm(Camera.camera_spos, Camera.camera_gpos);
            Camera.ConvertGlobalToAddress_wm(Camera.camera_gpos, Camera.camera_address);
        }

        /// <summary>Puts the cursor and the camera at (x, y), then keeps both inside the map's camera rectangle.</summary>
        public void SetCameraPosition(int x, int y)
        {
            Camera.cursor_pos.x_ = x;
            Camera.cursor_pos.y_ = y;
            Camera.pos.x_ = x;
            Camera.pos.y_ = y;
            Camera.ClampWorldMap(WmMap?.WM_CAMERA_RECT ?? Map.WM_CAMERA_RECT_NONE);
        }

        /// <summary>The smallest zoom: 60 on a view at most 240 pixels wide, else 75.</summary>
        public int GetScaleMin() => ViewOf().GetGameWidth() <= 240 ? 60 : 75;

        public int GetScaleMax() => 200;

        /// <summary>The world map's zoom range [smallest, 200]; the same array every call.</summary>
        public int[] GetScaleRange()
        {
            getScaleRange_tmp[0] = GetScaleMin();
            getScaleRange_tmp[1] = 200;
            return getScaleRange_tmp;
        }

        /// <summary>The game view's width at the world map's zoom; 0 while the zoom is 0.</summary>
        public int GetGameWidth() => scale_ == 0 ? 0 : ViewOf().GetGameWidth() * 100 / scale_;

        public int GetGameHeight() => scale_ == 0 ? 0 : ViewOf().GetGameHeight() * 100 / scale_;

        /// <summary>Keeps the zoom within its range; a change is stored and logged (the map is drawn at 100 whatever it is).</summary>
        public void SetScale(int scale)
        {
            int s = Math.Clamp(scale, GetScaleMin(), GetScaleMax());
            if (s != scale_)
            {
                scale_ = s;
                Log.Info("■SubForm.SetScale: the world map's zoom is " + s);
            }
        }

        /// <summary>The club screen gets its zoom back.</summary>
        public override void Finish()
        {
            if (saveScale_ != -1)
            {
                AppData.GetInstance().frmGame_?.SetScale(saveScale_);
            }
        }

        /// <summary>The world map draws while windows lie over it.</summary>
        public override bool DrawsUnderOthers => true;

        // ---- update ---------------------------------------------------------------------------------

        /// <summary>The answer of the abstention question, taken at the next update; none while none came.</summary>
        private int? abstain_;

        public override bool Update()
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            Canvas canvas = Canvas.GetInstance();
            Map? map = WmMap;
            LeagueData region = args_.Region;
            map?.CopyWorldCursorAddress();

            if (Form.frame_ == 1 && script_.Size() == 0 && !hub.CheckAlreadyEvent(EVENT_INIT_SELECT_ALLWIN_LESS100)
                && Is_regionAllWon(region.id_) && WorldMapData.GetLeagueArchiveValue(region.id_) < 100)
            {
                hub.ExecEvent(EVENT_INIT_SELECT_ALLWIN_LESS100, null, null);
            }

            if (script_.Size() > 0)
            {
                Update_wmScript(canvas);
                return true;
            }

            if (region.Is_juniorLeague() && !hub.CheckAlreadyEvent(EVENT_INIT_JUNIOR_LEAGUE))
            {
                hub.ExecEvent(EVENT_INIT_JUNIOR_LEAGUE, null, null);
            }
            if (state_ != WMSTATE_NORMAL)
            {
                state_ = WMSTATE_NORMAL;
                stateCount_ = 0;
            }
            else
            {
                stateCount_++;
            }

            if (abstain_ is int answer)
            {
                abstain_ = null;
                if (answer == 0)
                {
                    Abstain();
                    WmCamera.mode_ = Camera.CAMERA_MODE_FREE;
                    WmCamera.Back_cameraPos();
                    Form.Push(new SubForm(SubForm.TYPE_CHANGE_GAMEFORM_FROMWORLDMAP));
                    return true;
                }
            }

            Camera.old_pos.Set(Camera.pos);
            WmCamera.Update();
            map?.Update_cloud();

            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) && map != null)
            {
                WorldMapData? spot = map.GetWorldMapData(region.id_, Camera.camera_address[0], Camera.camera_address[1]);
                if (spot != null && spot.state_ == BaseData.STATE_FINDED)
                {
                    Open_spot(spot, region);
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                WmCamera.mode_ = Camera.CAMERA_MODE_FREE;
                WmCamera.Back_cameraPos();
                foreach (WorldMapData spot in hub.worldMapData_)
                {
                    if (spot.mapId_ == region.id_)
                    {
                        spot.new_ = false;
                        spot.isRevenge_ = false;
                    }
                }
                Form.Pop();
            }
            else if (u.matchInfoJoin_ != UserData.MATCHINFOJOIN_NOTHING && hub.IsPushSoftLabel(AppData.SOFT_ABSTENTION))
            {
                Form.Push(SubForm.MakeDialog(ABSTAIN_QUESTION, SubForm.DIALOG_YESNO, 1, a => abstain_ = a));
            }
            return true;
        }

        // A quest spot opens its tournament and match page, a league spot its league sheet; other spots nothing.
        private void Open_spot(WorldMapData spot, LeagueData region)
        {
            if (spot.IsQuestData())
            {
                QuestMatchData? qm = spot.GetQuestData();
                if (qm == null)
                {
                    return;
                }
                Form.Push(new SubForm(SubForm.TYPE_QUESTMATCH_LIST_NEW, new MatchSheetArgs(region, qm, spot)));
            }
            else if (spot.IsLeagueData())
            {
                Form.Push(new SubForm(SubForm.TYPE_LEAGUESELECT_NEW, new MatchSheetArgs(spot.GetLeagueData() ?? region, null, spot)));
            }
        }

        /// <summary>
        /// The withdrawal: from a league its scores are reset and it keeps the trophy of an entry (1); the club
        /// is then entered in nothing, event 171 runs and the club loses 10 fans.
        /// </summary>
        public static void Abstain()
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE)
            {
                u.League_resetScore();
                LeagueData[] leagues = hub.leagueData_;
                if (u.selectLeagueId_ >= 0 && u.selectLeagueId_ < leagues.Length)
                {
                    leagues[u.selectLeagueId_].SetGetTrophy(LeagueData.TROPHY_JOIN);
                }
            }
            u.SetMatchInfoJoin(UserData.MATCHINFOJOIN_NOTHING);
            hub.ExecEvent(EVENT_ABSTAIN, null, null);
            u.Add_fanParam(UserData.FANPARAMID_FAN, -ABSTAIN_FAN_COST);
        }

        // True when no spot of the region holds a league or a quest match that is not won yet.
        private static bool Is_regionAllWon(int regionId)
        {
            foreach (WorldMapData spot in AppData.GetInstance().worldMapData_)
            {
                if (spot.mapId_ != regionId)
                {
                    continue;
                }
                LeagueData? league = spot.IsLeagueData() ? spot.GetLeagueData() : null;
                if (league != null && !league.Is_victory())
                {
                    return false;
                }
                QuestMatchData? qm = spot.IsQuestData() ? spot.GetQuestData() : null;
                if (qm != null && !qm.Is_victory())
                {
                    return false;
                }
            }
            return true;
        }

        // ---- scripted steps -------------------------------------------------------------------------

        private static WorldMapData? ScriptSpot(int[] step)
        {
            foreach (WorldMapData spot in AppData.GetInstance().worldMapData_)
            {
                if (spot.mapId_ == step[1] && spot.objectIndex_ == step[2])
                {
                    return spot;
                }
            }
            return null;
        }

        // Four passes while select is held (a finger on the map holds it), else one; each pass counts and
        // works through the queue until a step is not finished. The held key is let go once the queue is empty.
        private void Update_wmScript(Canvas canvas)
        {
            int passes = canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON ? 4 : 1;
            for (int p = 0; p < passes && script_.Size() > 0; p++)
            {
                stateCount_++;
                while (script_.Size() > 0)
                {
                    int[] step = script_.Get(0);
                    WorldMapData? spot = ScriptSpot(step);
                    bool done = step[0] == WM_SID_CAMERAMOVE ? Update_wmCameraMove(spot) : Update_wmDiscoverWm(spot);
                    if (!done)
                    {
                        break;
                    }
                    script_.Remove(0);
                }
            }
            if (script_.Size() == 0)
            {
                canvas.KeyUp(Canvas.KEY_SELECT);
                canvas.ClearKeyBuffer();
            }
        }

        private void EnterState(int state)
        {
            if (state_ != state)
            {
                state_ = state;
                stateCount_ = 0;
                step_ = 0;
            }
        }

        /// <summary>One count of a camera flight to the spot's area: 3 to 12 pixels a count by the distance; true when it has arrived (or there is no spot).</summary>
        public bool Update_wmCameraMove(WorldMapData? wmData)
        {
            Map? map = WmMap;
            int[]? area = wmData == null ? null : map?.GetWorldMapAreaData_fromWmData(wmData);
            if (wmData == null || area == null || !Map.IsInside(area[Map.WMAIDX_CENTER_X], area[Map.WMAIDX_CENTER_Y]))
            {
                return true;
            }
            EnterState(WMSTATE_CAMERAMOVE);
            int[] p = Map.MAPCHIP_SPOS[area[Map.WMAIDX_CENTER_Y]][area[Map.WMAIDX_CENTER_X]];
            wm_goalPos[0] = p[0] + 20;
            wm_goalPos[1] = p[1];
            float dx = wm_goalPos[0] - Camera.pos.x_, dy = wm_goalPos[1] - Camera.pos.y_;
            float d = (float)Math.Sqrt(dx * dx + dy * dy);
            float s = GameUtil.RateConvert(d, 10f, 150f, 3f, 12f, true);
            bool arrived = d < s;
            if (arrived)
            {
                Camera.pos.x_ = wm_goalPos[0];
                Camera.pos.y_ = wm_goalPos[1];
            }
            else
            {
                Camera.pos.x_ += s * dx / d;
                Camera.pos.y_ += s * dy / d;
            }
            Camera.cursor_pos.x_ = Camera.pos.x_;
            Camera.cursor_pos.y_ = Camera.pos.y_;
            Update_cursorAddress();
            return arrived;
        }

        /// <summary>
        /// One count of a discovery: a wait, the sparkle after the first wait, two more waits, the area's real
        /// chips back ring by ring from its centre (a ring every 4 counts), a last wait; true when it is over
        /// (or there is no spot), the spot then marked revealed.
        /// </summary>
        public bool Update_wmDiscoverWm(WorldMapData? wmData)
        {
            Map? map = WmMap;
            int[]? area = wmData == null ? null : map?.GetWorldMapAreaData_fromWmData(wmData);
            if (wmData == null || area == null)
            {
                if (wmData != null)
                {
                    wmData.isDiscoverEff_ = true;
                }
                return true;
            }
            EnterState(WMSTATE_DISCOVER_EFF);
            int c = stateCount_, k = step_;
            if (k >= WM_DISCOVER_ANIME.Length)
            {
                wmData.isDiscoverEff_ = true;
                return true;
            }
            if (WM_DISCOVER_ANIME[k] != -1)
            {
                if (c < WM_DISCOVER_ANIME[k])
                {
                    return false;
                }
                stateCount_ = 0;
                step_ = ++k;
                if (k == 1)
                {
                    Add_discoverSparkle(area);
                }
                if (k >= WM_DISCOVER_ANIME.Length)
                {
                    wmData.isDiscoverEff_ = true;
                    return true;
                }
                return false;
            }
            if (c >= 1 && c % 4 == 0)
            {
                if (Reveal_ring(area, c / 4, wmData))
                {
                    FormManager.GetInstance().DrawAllForms();
                }
                else
                {
                    stateCount_ = 0;
                    step_ = k + 1;
                }
            }
            return false;
        }

        private void Add_discoverSparkle(int[] area)
        {
            int cx = area[Map.WMAIDX_CENTER_X], cy = area[Map.WMAIDX_CENTER_Y];
            if (!Map.IsInside(cx, cy))
            {
                return;
            }
            Camera.ConvertScreenToCamera(Map.MAPCHIP_SPOS[cy][cx], wmSpos_tmp);
            GameView v = ViewOf();
            SubForm.AddEffectAnime(AppData.EFID_WIN_KIRAN_EFF_SE, wmSpos_tmp[0] + (240 - v.GetGameWidth()) / 2 + 20, wmSpos_tmp[1] + (240 - v.GetGameHeight()) / 2 - 15, 0, 0);
        }

        // Gives back the file's chips of the area within <ring> steps of its centre; true when any tile changed.
        private static bool Reveal_ring(int[] area, int ring, WorldMapData wmData)
        {
            bool changed = false;
            int x1 = Math.Min(area[Map.WMAIDX_AX], area[Map.WMAIDX_AX2]), x2 = Math.Max(area[Map.WMAIDX_AX], area[Map.WMAIDX_AX2]);
            int y1 = Math.Min(area[Map.WMAIDX_AY], area[Map.WMAIDX_AY2]), y2 = Math.Max(area[Map.WMAIDX_AY], area[Map.WMAIDX_AY2]);
            for (int y = y1; y <= y2; y++)
            {
                for (int x = x1; x <= x2; x++)
                {
                    if (!Map.IsInside(x, y))
                    {
                        continue;
                    }
                    int d = Math.Abs(x - area[Map.WMAIDX_CENTER_X]) + Math.Abs(y - area[Map.WMAIDX_CENTER_Y]);
                    if (d <= ring && Map.MAPCHIP_IMG_DRAW[y][x] != Map.MAPCHIP_IMG[y][x])
                    {
                        Map.MAPCHIP_IMG_DRAW[y][x] = Map.MAPCHIP_IMG[y][x];
                        if (!changed)
                        {
                            wmData.isDiscoverEff_ = true;
                        }
                        changed = true;
                    }
                }
            }
            return changed;
        }

        // ---- touch ----------------------------------------------------------------------------------

        /// <summary>The world map takes every touch for its camera (and consumes it).</summary>
        public override bool OnTouchEvent(TouchEvent e)
        {
            OnTouchCamera(e.type, 0, e);
            return false;
        }

        /// <summary>Every touch event on the world map: the drag, the tap on a spot, the fling, the pinch; while steps play, a finger down plays them faster.</summary>
        public void OnTouchCamera(int type, int index, TouchEvent e)
        {
            Canvas canvas = Canvas.GetInstance();
            Map? map = WmMap;
            Camera camera = WmCamera;
            UserData u = UserData.GetInstance();
            if (script_.Size() > 0)
            {
                if (type == TouchEvent.TYPE_ON)
                {
                    canvas.KeyDown(Canvas.KEY_SELECT, false);
                }
                else
                {
                    canvas.KeyUp(Canvas.KEY_SELECT);
                }
                return;
            }
            GameView v = ViewOf();
            switch (type)
            {
                case TouchEvent.TYPE_DOWN:
                    if (map != null)
                    {
                        map.lockWorldCursor_ = true;
                    }
                    touchCameraPoint_.RemoveAllElements();
                    u.touchCameraSpeed_.Set(0, 0, 0);
                    touchDragCamera_ = true;
                    touch_startDragPos[0] = e.x;
                    touch_startDragPos[1] = e.y;
                    touch_startDragSPosCenter[0] = (int)Camera.pos.x_;
                    touch_startDragSPosCenter[1] = (int)Camera.pos.y_;
                    SetCursorPosition((int)Camera.pos.x_ + e.x - v.GetGameWidth() / 2, (int)Camera.pos.y_ - (e.y - v.GetGameHeight() / 2));
                    camera.flg_disp = false;
                    Camera.touchCursorRevision_ = true;
                    break;
                case TouchEvent.TYPE_GRID_DRAG:
                    if (touchDragCamera_)
                    {
                        SetCameraPosition(touch_startDragSPosCenter[0] + touch_startDragPos[0] - e.x, e.y + touch_startDragSPosCenter[1] - touch_startDragPos[1]);
                    }
                    int[] offset = touchCameraPoint_.Size() >= 5 ? touchCameraPoint_.ElementAt(touchCameraPoint_.Size() - 1) : new int[2];
                    if (touchCameraPoint_.Size() >= 5)
                    {
                        touchCameraPoint_.RemoveElementAt(touchCameraPoint_.Size() - 1);
                    }
                    offset[0] = e.dx;
                    offset[1] = e.dy;
                    touchCameraPoint_.InsertElementAt(offset, 0);
                    break;
                case TouchEvent.TYPE_UP:
                    camera.flg_disp = true;
                    camera.cursorCnt_ = 0;
                    if (touchCameraPoint_.Size() > 0 && touchDragCamera_)
                    {
                        int[] newest = touchCameraPoint_.ElementAt(0);
                        u.touchCameraSpeed_.Set(e.dx - newest[0], 0, e.dy - newest[1]);
                        u.touchCameraDecimal_.Set(0, 0, 0);
                    }
                    break;
                case TouchEvent.TYPE_LEAVE:
                case TouchEvent.TYPE_CANCEL:
                    if (map != null)
                    {
                        map.lockWorldCursor_ = false;
                    }
                    break;
                case TouchEvent.TYPE_CLICK:
                    camera.flg_disp = true;
                    if (touchCameraPoint_.Size() > 1 || map == null)
                    {
                        break;
                    }
                    WorldMapData? spot = map.GetWorldMapData(args_.Region.id_, Camera.camera_address[0], Camera.camera_address[1]);
                    if (spot != null && spot.state_ == BaseData.STATE_FINDED)
                    {
                        canvas.KeyClick(Canvas.KEY_SELECT);
                    }
                    break;
                case TouchEvent.TYPE_PINCH:
                {
                    pinchScaleValue_ = Math.Clamp(pinchScaleValue_ + e.pinch, GetScaleMin(), 240);
                    SetScale(Get_pinchZoom(pinchScaleValue_));
                    touchDragCamera_ = false;
                    break;
                }
            }
        }

        /// <summary>The zoom of a raw pinch value: above 100 it is reduced by 40, but not below 100.</summary>
        public static int Get_pinchZoom(int raw) => raw > 100 ? Math.Max(100, raw - PINCH_SACLE_PADDING) : raw;
    }
}
