using System;
using venmar.engine;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.view;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// The match demonstration (--match-demo), run inside the game's own application: two clubs of the team
    /// table play a whole match on the home club's court as the match screen shows it: the court, both goals,
    /// ten players running their plays, the ball, the banners, the score bar and the mini-map, with the
    /// camera following play. Key 7 (or the camera button) switches between the automatic and the manual
    /// camera, a drag on the court scrolls (and turns the camera manual), the wheel zooms. The match plays
    /// one step per frame; the team edits close at once, and a finished match starts the return match.
    /// It takes the match screen's place (form id 3), so that the hit tests and the camera button meet it.
    /// </summary>
    internal sealed class MatchDemoForm : MyFormBase
    {
        // Two clubs of the tables with different floors: the away club's floor is the court's.
        private const int HOME = 27, AWAY = 23;
        private const long SEED = 28;

        private static readonly int BACK = Graphics.GetColorOfRGB(38, 43, 68);
        private static readonly int TEXT_BLUE = Graphics.GetColorOfRGB(28, 46, 112);

        private string? problem_;
        private int pendingEdit_;
        private int zoom_ = 100;
        private int matches_;
        private int frames_;
        private bool threeInAir_;
        private int dragX_, dragY_;
        private bool dragging_;

        public MatchDemoForm() : base(AppData.FORMID_BASKET) { }

        public override bool Init()
        {
            base.Init();
            frameRate_ = 20;
            updateFrameRate_ = 20;
            AppData hub = apdat_!;
            problem_ = GameDemoApp.LoadWindowSets(hub) ?? LoadMatchSets(hub) ?? LoadTables(hub);
            Init_systemButton();
            if (problem_ == null)
            {
                try
                {
                    HeadlessMatch.NewClub(SEED);
                    HeadlessMatch.Field_homeTeam(HOME);
                    StartMatch(HOME, AWAY);
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    problem_ = GameDemoApp.Failed("match demo", e);
                }
            }
            if (problem_ == null)
            {
                Console.WriteLine("[match-demo] a match of " + TeamName(HOME) + " against " + TeamName(AWAY));
            }
            return true;
        }

        private static string? LoadMatchSets(AppData hub)
        {
            try
            {
                hub.resBasketMatch_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_MATCH);
                hub.resBasketCoatGround_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_COATGROUND);
                hub.resMapChip_ = GameDemoApp.LoadSet(AppData.RSRES_MAPCHIP);
                hub.resBasketPlayerBody_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_BODY);
                hub.resBasketPlayerFace_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_FACE);
                hub.resBasketPlayerHand_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_HAND);
                hub.resBasketPlayerShoes_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_SHOES);
                return null;
            }
            catch (Exception e) when (e is System.IO.IOException || e is FormatException || e is ArgumentException)
            {
                return GameDemoApp.Failed("match demo sets", e);
            }
        }

        // The tables from the data archive beside the program, as the boot reads them.
        private static string? LoadTables(AppData hub)
        {
            byte[]? data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS);
            if (data == null)
            {
                return GameDemoApp.Failed("match demo tables", new System.IO.FileNotFoundException("no data archive"));
            }
            try
            {
                JarInflater jar = new JarInflater(data);
                try
                {
                    HeadlessMatch.LoadTables(name => jar.Exist(name) ? jar.GetData(name) : null);
                }
                finally
                {
                    jar.Close();
                }
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                return GameDemoApp.Failed("match demo tables", e);
            }
            return null;
        }

        private static string TeamName(int id)
        {
            TeamData[] teams = AppData.GetInstance().teamData_;
            return id >= 0 && id < teams.Length ? LT(teams[id].name_) : "?";
        }

        // The match start as the match screen runs it: the home club's court, the two teams, the jump ball.
        private void StartMatch(int home, int away)
        {
            AppData hub = apdat_!;
            GameManager gm = GameManager.GetInstance();
            GameManager.matchEvents_ = new GameManager.HeadlessMatchEvents();
            GameManager.resultScreenSink_ = (type, v1, v2, v3) =>
            {
                if (type == SubForm.TYPE_EDIT)
                {
                    pendingEdit_ = v1;
                }
            };
            gm.Set_battleTeamDataId(home, away, GameManager.GAME_HOME);
            StadiumData stadium = hub.stadiumData_[Math.Clamp(hub.teamData_[home].stadiumDataId_, 0, hub.stadiumData_.Length - 1)];
            hub.effect_.Clear();
            Map.CreateMap(stadium.id_, stadium.fileName_);
            hub.map_!.Update_seasonMapchip(0);
            Camera camera = Camera.GetInstance();
            BasketForm? screen = hub.frmBasket_;
            Camera.SetDrawCenter(0, BasketForm.VIEW_Y, screen?.GAME_VIEW_W ?? ScreenAreas.MATCH_START_W, screen?.GAME_VIEW_H ?? ScreenAreas.MATCH_START_H);
            gm.Init_match();
            gm.Start_match();
            gm.Proc_closeTeamEdit(GameManager.EDITFROM_BEFOREMATCH);
            gm.Change_cameraMoveType(GameManager.MATCHINFOTYPE_AUTO);
            camera.mode_ = Camera.CAMERA_MODE_AUTO;
        }

        public override bool Update()
        {
            base.Update();
            if (problem_ != null)
            {
                return true;
            }
            GameManager gm = GameManager.GetInstance();
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyPulse(Canvas.KEY_7))
            {
                gm.Change_cameraMoveType(gm.Is_cameraMoveAuto() ? GameManager.MATCHINFOTYPE_MANUAL : GameManager.MATCHINFOTYPE_AUTO);
                apdat_!.PlaySe(1);
            }
            Zoom();
            Camera.old_pos.Set(Camera.pos);
            try
            {
                GameManager.Update_matchStep(true);
                LogThreePointer(gm);
                apdat_!.Update_effect();
                if (pendingEdit_ != 0)
                {
                    int edit = pendingEdit_;
                    pendingEdit_ = 0;
                    gm.Proc_closeTeamEdit(edit);
                }
                if (gm.state_ == GameManager.STATE_KICKOFF)
                {
                    // The match is over: the return match, the other club at home.
                    matches_++;
                    bool back = matches_ % 2 == 1;
                    StartMatch(back ? AWAY : HOME, back ? HOME : AWAY);
                }
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                problem_ = GameDemoApp.Failed("match demo step", e);
            }
            return true;
        }

        // The log names the frame of every three-point release, so that a screenshot can be taken of it.
        private void LogThreePointer(GameManager gm)
        {
            frames_++;
            Ball? ball = gm.ball_;
            bool three = ball != null && ball.owner_ == null && ball.paramI_[Ball.PARAMI_IS_SHOOT] != 0 && ball.paramI_[Ball.PARAMI_SHOOT_SCORE] == 3;
            if (three && !threeInAir_)
            {
                Console.WriteLine("[match-demo] a three-point shot leaves the hand at frame " + frames_);
            }
            threeInAir_ = three;
        }

        // The wheel zooms the court between 60 and 200 percent.
        private void Zoom()
        {
            float wheel = EngineInput.Mouse?.Wheel ?? 0;
            if (wheel > 0) zoom_ = Math.Min(200, zoom_ + 20);
            if (wheel < 0) zoom_ = Math.Max(60, zoom_ - 20);
        }

        // A drag on the court moves the view with the pointer (and hands the camera to the player).
        private void OnCourt(TouchEvent e)
        {
            GameManager gm = GameManager.GetInstance();
            UserData u = UserData.GetInstance();
            switch (e.type)
            {
                case TouchEvent.TYPE_DOWN:
                    dragging_ = true;
                    dragX_ = 0;
                    dragY_ = 0;
                    break;
                case TouchEvent.TYPE_DRAG:
                    if (!dragging_) break;
                    if (gm.Is_cameraMoveAuto())
                    {
                        gm.Change_cameraMoveType(GameManager.MATCHINFOTYPE_MANUAL);
                    }
                    int k = Math.Max(1, zoom_);
                    int mx = (e.dx - dragX_) * 100 / k, my = (e.dy - dragY_) * 100 / k;
                    dragX_ = e.dx;
                    dragY_ = e.dy;
                    u.touchCameraSpeed_.Set(-mx, 0, -my);
                    break;
                case TouchEvent.TYPE_UP:
                case TouchEvent.TYPE_LOST:
                case TouchEvent.TYPE_CANCEL:
                    dragging_ = false;
                    break;
            }
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            GameView view = GameView.GetInstance();
            int W = view.GetGameWidth(), H = view.GetGameHeight();
            g.SetColor(BACK);
            g.FillRect(0, 0, W, H);
            AppData hub = apdat_!;
            Map? map = hub.map_;
            if (problem_ != null || map == null)
            {
                StyledText.DrawString_shadow(g, LT("試合を始められません"), W / 2, 120, AppData.COLOR_WHITE, Graphics.GetColorOfRGB(0, 0, 0), 12,
                    Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                if (problem_ != null) g.DrawString(problem_, 4, 140, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                return;
            }
            GameManager gm = GameManager.GetInstance();
            int viewY = BasketForm.VIEW_Y;
            g.ClipRect(0, viewY, W, H - viewY, true);
            DrawCrowd(g, W, H);
            float s = zoom_ / 100f;
            int cx = Camera.DRAW_CENTER_X, cy = Camera.DRAW_VIEW_Y + Camera.DRAW_VIEW_H - Camera.DRAW_CENTER_Y;
            g.PushMatrix(Matrix.ScaleTemporary(s, s, cx, cy));
            try
            {
                DrawCourt(g, map);
            }
            finally
            {
                g.PopMatrix();
                g.PopClip();
            }
            view.AddTouchComponent(GameView.ID_CAMERA, 0, viewY, W, H - viewY, 0, TouchOption.Create().OnTouchEvent(OnCourt));
            DrawTopBar(g, gm, W);
            gm.Draw_slideMsg(g);
            if (gm.state_ == GameManager.STATE_MAIN)
            {
                if (hub.Is_qualityDraw())
                {
                    map.Draw_miniMap(g);
                }
                if (gm.Is_skipModeOk())
                {
                    StyledText.DrawStringBold_colorAndFontSize(g, LT("早送り中"), 4, H - 48, AppData.COLOR_WHITE, AppData.COLOR_BLUE, 12,
                        Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                gm.Draw(g);
            }
            else
            {
                gm.Draw(g);
            }
            if (!gm.Is_cameraMoveAuto())
            {
                Camera.GetInstance().DrawCursor(g);
            }
        }

        // The stands, drawn by the match screen's own view of them.
        private readonly StandsView stands_ = new StandsView();

        // The stands over the view as the match screen lays them: shifted with the camera at the zoom, the
        // cheering spectators taking turns every fourth frame of play.
        private void DrawCrowd(Graphics g, int W, int H)
        {
            int viewY = BasketForm.VIEW_Y;
            int ox = (int)(Camera.pos.x_ * Math.Max(1, zoom_) / 100), oy = -(int)(Camera.pos.y_ * Math.Max(1, zoom_) / 100);
            int beat = GameManager.GetInstance().state_ == GameManager.STATE_MAIN ? frames_ / 4 : 0;
            stands_.Draw(g, 0, viewY, W, H - viewY, ox, oy, beat);
        }

        // The court as the match screen renders it: the still layer (floor, lines, posts, boards, the fixed ring
        // parts) worked out with the camera at the origin and shifted by the camera, then the moving layer
        // (players, ball, the moving ring parts and nets) over it.
        private void DrawCourt(Graphics g, Map map)
        {
            AppData hub = apdat_!;
            venmar.m3d4.util3d.Vector3D live = new venmar.m3d4.util3d.Vector3D(Camera.pos);
            Camera.pos.Set(0, 0, 0);
            hub.ClearZSortObjects();
            map.Draw(g, true);
            Camera.pos.Set(live);
            int dx = -(int)live.x_, dy = (int)live.y_;
            int[][] list = hub.gameObjects_[0];
            for (int i = 0; i < hub.gameObjectSize_[0]; i++)
            {
                list[i][AppData.GOBJP_X] += dx;
                list[i][AppData.GOBJP_Y] += dy;
            }
            hub.zsort(0);
            hub.DrawZSortObjects(g, 0);

            hub.ClearZSortObjects();
            UserData u = UserData.GetInstance();
            foreach (Team? team in GameManager.GetInstance().teams_)
            {
                team?.Draw(g, false);
            }
            GameManager.GetInstance().ball_?.Draw(g);
            map.Draw_goal(g, false);
            hub.zsort(0);
            hub.DrawZSortObjects(g, 0);
        }

        // The score bar: the two clubs' names and scores, the clock, the camera button.
        private void DrawTopBar(Graphics g, GameManager gm, int W)
        {
            AppData hub = apdat_!;
            Image? bar = hub.resBasketMatch_?.GetImage(12);
            int c = 69 + (W - 240) / 2;
            int x = 0;
            int[][] pieces = { new[] { 0, 16 }, new[] { 16, 69 }, new[] { 85, 70 }, new[] { 155, 69 }, new[] { 224, 16 } };
            for (int i = 0; i < pieces.Length; i++)
            {
                int w = i == 1 || i == 3 ? c : pieces[i][1];
                if (bar != null)
                {
                    g.DrawScaledImage(bar, x, 0, w, 24, pieces[i][0], 0, pieces[i][1], 24);
                }
                if (i == 1 || i == 3)
                {
                    string name = TeamName(gm.teamId_[i == 1 ? 0 : 1]);
                    int size = StyledText.Get_strFitLen_fontSize(g, name, 12, c - 2, 7);
                    StyledText.DrawString_colorAndFontSize(g, name, x + w / 2, (12 - size) / 2 + 4, TEXT_BLUE, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
                if (i == 2)
                {
                    gm.Draw_scoreAnime(g, x + w / 2 - 13, 4, 0);
                    gm.Draw_scoreAnime(g, x + w / 2 + 13, 4, 1);
                }
                x += w;
            }
            DrawClock(g, gm);
            gm.Draw_cameraButton(g, W - 26, BasketForm.VIEW_Y + 24, BasketForm.CameraButtonOwner());
        }

        // The clock over the bar's left end: the period and the minutes and seconds left.
        private void DrawClock(Graphics g, GameManager gm)
        {
            AppData hub = apdat_!;
            int y = BasketForm.VIEW_Y;
            ResourceManager? match = hub.resBasketMatch_;
            Image? plate = match?.GetImage(14);
            if (plate != null)
            {
                g.DrawImage(plate, 0, y);
            }
            int t = (int)gm.gameTime_;
            int label = gm.Is_overTime() ? 4 : t == GameManager.HALFTIME && !gm.halfTime_ ? 1 : Math.Min(t / 600, 3);
            hub.DrawSeb(g, 0, y, DataDraw.SebOf(match, 13), match?.GetImage(13), label);
            int m = t == 0 ? 20 : t == GameManager.HALFTIME && gm.halfTime_ ? 20 : gm.halfTime_ ? 39 - t / 60 : 19 - t / 60;
            m = Math.Max(0, m);
            int sheet = m == 0 ? 36 : 1;
            bool edge = t == 0 || t == GameManager.HALFTIME || t == 2 * GameManager.HALFTIME;
            hub.DrawNumImage(g, sheet, m, 54, y + 2, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawNumFrame(g, sheet, 10, 54, y + 2);
            hub.DrawNumImage(g, sheet, edge ? 0 : 5 - (t % 60) / 10, 67, y + 2, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawNumImage(g, sheet, edge ? 0 : 9 - (t % 60) % 10, 75, y + 2, 0, Graphics.ANCHOR_RIGHT);
        }
    }
}
