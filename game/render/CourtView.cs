using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.render
{
    // Drawing the court: the floor chips and the court outline, the markings, the two goals (post, backboard,
    // ring and net) and the map objects go into the depth-sorted drawing list; the mini-map is drawn at once.
    // The match screen renders a static layer (floor, lines, posts, boards, the fixed ring parts) and, every
    // frame, a dynamic one (the moving ring parts and the nets, and the boards again at the end of a half).
    public static class CourtView
    {
        // Pieces of the court outline in the common set: (image, sheet).
        public static readonly int[] OUTLINE_SIDE = { 20, 17 };

        public static readonly int[] OUTLINE_END = { 19, 16 };

        public static readonly int[] OUTLINE_CORNER_00 = { 14, 15 };

        public static readonly int[] OUTLINE_CORNER_0H = { 11, 12 };

        public static readonly int[] OUTLINE_CORNER_W0 = { 13, 14 };

        public static readonly int[] OUTLINE_CORNER_WH = { 12, 13 };

        private static readonly int[] temp_spos_ = new int[2];

        private static readonly int[] temp_srpos_ = new int[2];

        private static readonly Vector3D temp_floor_ = new Vector3D();

        private static AppData Hub => AppData.GetInstance();

        // Frame depths of the five board pieces of end 0 and of end 1.
        public static readonly int[][] BOARD_DEPTH = { new[] { 791, 794, 800, 803, 808 }, new[] { 789, 794, 797, 802, 808 } };

        extension(Map self)
        {
            /// <summary>The whole court in drawing order: floor, markings, goals, the debug overlay, map objects.</summary>
            public void Draw(Graphics g, bool isStaticRender)
            {
                self.Draw_coat(g, false);
                self.Draw_coatLine(g);
                self.Draw_goal(g, isStaticRender);
                self.Draw_lineAndGoal(g);
                self.Draw_mapobject(g);
                self.temp_frame++;
            }

            /// <summary>Every field cell's chip, top row first, with the court outline pieces of the cell.</summary>
            public void Draw_coat(Graphics g, bool offscreen)
            {
                AppData hub = Hub;
                MapchipMatchData[] chips = hub.mapchipMatchData_;
                for (int y = Map.MAPCHIP_FIELD_HNUM - 1; y >= 0; y--)
                {
                    for (int x = 0; x < Map.MAPCHIP_FIELD_WNUM; x++)
                    {
                        Camera.ConvertScreenToCamera(Map.MAPCHIP_SPOS[y][x], self.camera_pos);
                        int id = Map.MAPCHIP_IMG[y][x];
                        if (id == -1)
                        {
                            id = self.stadiumId_ >= 0 && self.stadiumId_ < hub.stadiumData_.Length ? hub.stadiumData_[self.stadiumId_].img_out_ : -1;
                        }
                        MapchipMatchData? c = id >= 0 && id < chips.Length ? chips[id] : null;
                        self.Draw_line_old(g, x, y, 0, 0);
                        if (c == null)
                        {
                            continue;
                        }
                        int px = self.camera_pos[0], py = self.camera_pos[1];
                        int depth = c.Check(MapchipMatchData.FLAG_GROUND) ? py - 200 : py + 800;
                        hub.InsertGameObject(Map.GOBJ_MAPCHIP, 0, depth, c.img_, c.seb_, 0, px, py, false, 0, 255);
                        if (c.IsSpProc(MapchipMatchData.SPPROCTYPE_DRAW_OUTCOATMAPCHIP))
                        {
                            CoatGroundData? ground = self.udat_.Get_matchCoatGroundData();
                            int oid = ground?.mapchipDataId_outCoat_ ?? -1;
                            if (oid >= 0 && oid < chips.Length)
                            {
                                MapchipMatchData o = chips[oid];
                                hub.InsertGameObject(Map.GOBJ_MAPCHIP, 0, py - 200, o.img_, o.img_, 0, px, py, false, 0, 255);
                            }
                        }
                    }
                }
            }

            /// <summary>The court outline pieces of one field cell at <c>camera_pos</c>: side and end lines, corners and the halfway line.</summary>
            public void Draw_line_old(Graphics g, int address_x, int address_y, int dx, int dy)
            {
                int ax = address_x - Map.COAT_BASEPOINT[0], ay = address_y - Map.COAT_BASEPOINT[1];
                const int W = Map.MAPCHIP_COAT_WNUM, H = Map.MAPCHIP_COAT_HNUM;
                if (ax < 0 || ay < -1 || ax > W || ay > H)
                {
                    return;
                }
                int px = self.camera_pos[0], py = self.camera_pos[1];
                int depth = py - 79;
                bool side = (ax == 0 || ax == W) && ay >= 0 && ay <= H - 1;
                if (side)
                {
                    Insert_outline(OUTLINE_SIDE, px, py, depth);
                }
                else if ((ay == -1 && ax <= W - 1) || (ay == H - 1 && ax <= W))
                {
                    Insert_outline(OUTLINE_END, px, py, depth);
                }
                if (ax == 0 && ay == 0)
                {
                    Insert_outline(OUTLINE_CORNER_00, px - 2, py + 1, depth);
                }
                else if (ax == 0 && ay == H - 1)
                {
                    Insert_outline(OUTLINE_CORNER_0H, px, py, depth);
                }
                else if (ax == W - 1 && ay == 0)
                {
                    Insert_outline(OUTLINE_CORNER_W0, px, py + 2, depth);
                }
                else if (ax == W - 1 && ay == H - 1)
                {
                    Insert_outline(OUTLINE_CORNER_WH, px + 2, py + 1, depth);
                }
                if (ay == H / 2 - 1 && ax <= W - 1)
                {
                    Insert_outline(OUTLINE_END, px, py, depth);
                }
            }

            private static void Insert_outline(int[] piece, int x, int y, int depth)
            {
                Hub.InsertGameObject(Map.GOBJ_COM, 0, depth, piece[0], piece[1], 0, x, y, false, 0, 255);
            }

            /// <summary>The 3-point lines, the centre circle, the keys of the court floor and the match set's end markings.</summary>
            public void Draw_coatLine(Graphics g)
            {
                AppData hub = Hub;
                CoatGroundData? ground = self.udat_.Get_matchCoatGroundData();
                int three = ground?.mapchipDataId_3point_ ?? -1;
                int centre = ground?.mapchipDataId_centerCircle_ ?? -1;
                int box = ground?.mapchipDataId_box_ ?? -1;
                if (three != -1)
                {
                    LinePos(1, out int p1x, out int p1y, out int s1);
                    hub.InsertGameObject(Map.GOBJ_COATGROUND, 0, s1 - 75, three, Map.SEB_COATGROUND_3POINT, 0, p1x + 1, p1y - 2, false, 0, 255);
                    hub.InsertGameObject(Map.GOBJ_COATGROUND, 0, s1 - 45, three, Map.SEB_COATGROUND_3POINT, 1, p1x + 1, p1y - 2, false, 0, 255);
                    LinePos(2, out int p2x, out int p2y, out int s2);
                    hub.InsertGameObject(Map.GOBJ_COATGROUND, 0, s2 - 105, three, Map.SEB_COATGROUND_3POINT, 2, p2x - 2, p2y + 1, false, 0, 255);
                    hub.InsertGameObject(Map.GOBJ_COATGROUND, 0, s2 - 65, three, Map.SEB_COATGROUND_3POINT, 3, p2x - 2, p2y + 1, false, 0, 255);
                }
                if (centre != -1)
                {
                    LinePos(0, out int px, out int py, out int s);
                    hub.InsertGameObject(Map.GOBJ_COATGROUND, 0, s - 14, centre, -1, 0, px, py + 2, false, 0, 255);
                }
                if (box != -1)
                {
                    LinePos(1, out int px, out int py, out int s);
                    hub.InsertGameObject(Map.GOBJ_COATGROUND, 0, s - 44, box, -1, 0, px + 61, py + 24, false, 0, 255);
                    LinePos(2, out px, out py, out s);
                    hub.InsertGameObject(Map.GOBJ_COATGROUND, 0, s - 64, box, -1, 0, px + 45, py + 31, false, 0, 255);
                }
                LinePos(1, out int e1x, out int e1y, out int es1);
                hub.InsertGameObject(Map.GOBJ_MATCH_IMG, 0, es1 - 4, Map.IMG_LINE_END0, -1, 0, e1x - 2, e1y - 1, false, 0, 255);
                LinePos(2, out int e2x, out int e2y, out int es2);
                hub.InsertGameObject(Map.GOBJ_MATCH_IMG, 0, es2 - 4, Map.IMG_LINE_END1, -1, 0, e2x, e2y, false, 0, 255);
                if (MyConfig.DEBUG_MATCH_DISP_3PLINE)
                {
                    self.Draw_point3Dots(es1);
                }
            }

            // The view position of a marking anchor and the y of its static-layer position.
            private static void LinePos(int i, out int x, out int y, out int s)
            {
                Camera.ConvertGlobalToCamera(Map.LINE_POS[i], temp_spos_);
                Camera.ConvertGlobalToCamera_staticRender(Map.LINE_POS[i], temp_srpos_);
                x = temp_spos_[0];
                y = temp_spos_[1];
                s = temp_srpos_[1];
            }

            // The debug dots of the 3-point lines and of the evaluation cells inside them.
            private void Draw_point3Dots(int depth)
            {
                AppData hub = Hub;
                int magenta = Graphics.GetColorOfRGB(255, 0, 255);
                for (int t = 0; t < 2; t++)
                {
                    for (int d = 0; d < 180; d++)
                    {
                        Vector3D p = Map.POINT3POS_DATA[t][d];
                        temp_floor_.Set(t == 0 ? -p.x_ : p.x_, 0, p.z_);
                        Camera.ConvertGlobalToCamera(temp_floor_, temp_spos_);
                        hub.InsertGameObject(Map.GOBJ_TEST_RECT, 0, depth, magenta, 0, 0, temp_spos_[0], temp_spos_[1], false, 0, 255);
                    }
                }
            }

            /// <summary>Posts and boards in the static layer (the boards again at the end of a half in the dynamic one), then both rings.</summary>
            public void Draw_goal(Graphics g, bool isStaticRender)
            {
                AppData hub = Hub;
                if (isStaticRender)
                {
                    for (int i = 0; i < 2; i++)
                    {
                        Camera.ConvertGlobalToCamera(Map.POLE_POS[i], temp_spos_);
                        int img = i == 0 ? Map.IMG_POLE_END0 : Map.IMG_POLE_END1;
                        hub.InsertGameObject(Map.GOBJ_MATCH_SEB, 0, temp_spos_[1] + 800, img, img, 0, temp_spos_[0], temp_spos_[1], false, 0, 255);
                    }
                    self.Insert_gameBoard();
                }
                else if (self.Is_endOfHalf())
                {
                    self.Insert_gameBoard();
                }
                bool dunk = self.Is_existDunkPlayer();
                for (int i = 0; i < 2; i++)
                {
                    Insert_ring(true, isStaticRender, Map.RING_POS[i], i == 0 ? 2 : 0, dunk, self.gameManager_.paramI_[GameManager.PARAMI_GOAL_EFFCNT1 + i], 0);
                }
            }

            private bool Is_endOfHalf() => self.gameManager_.gameTime_ == self.gameManager_.Get_endTimeFrame();

            /// <summary>Both backboards, five frames each; the time-up pictures while the clock stands at the end of the half.</summary>
            public void Insert_gameBoard()
            {
                AppData hub = Hub;
                bool timeUp = self.Is_endOfHalf();
                for (int i = 0; i < 2; i++)
                {
                    Camera.ConvertGlobalToCamera(Map.GAMEBOARD_POS[i], temp_spos_);
                    temp_floor_.Set(Map.GAMEBOARD_POS[i].x_, 0, Map.GAMEBOARD_POS[i].z_);
                    Camera.ConvertGlobalToCamera(temp_floor_, temp_srpos_);
                    int s = temp_srpos_[1];
                    int img = i == 0 ? (timeUp ? Map.IMG_BOARD_TIMEUP_END0 : Map.IMG_BOARD_END0) : (timeUp ? Map.IMG_BOARD_TIMEUP_END1 : Map.IMG_BOARD_END1);
                    int seb = i == 0 ? Map.IMG_BOARD_END0 : Map.IMG_BOARD_END1;
                    for (int f = 0; f < 5; f++)
                    {
                        hub.InsertGameObject(Map.GOBJ_MATCH_SEB, 0, s + BOARD_DEPTH[i][f], img, seb, f, temp_spos_[0], temp_spos_[1], false, 0, 255);
                    }
                }
            }

            /// <summary>
            /// One ring: in the static layer its back and front, in the dynamic one the moving front and the net,
            /// which shakes while the net counter runs (1..5, except 4). On the club grounds (isMatch false) the
            /// grounds' conversions are used.
            /// </summary>
            public static void Insert_ring(bool isMatch, bool isStaticRender, Vector3D ringPos, int ringDirect, bool isExistDunkPlayer, int effCnt, int addDepth)
            {
                Insert_ring(isMatch, isStaticRender, ringPos, ringDirect, isExistDunkPlayer, effCnt, addDepth, false);
            }

            private static void Insert_ring(bool isMatch, bool isStaticRender, Vector3D ringPos, int ringDirect, bool isExistDunkPlayer, int effCnt,
                int addDepth, bool practice)
            {
                AppData hub = Hub;
                if (isMatch)
                {
                    Camera.ConvertGlobalToCamera(ringPos, temp_spos_);
                }
                else
                {
                    Camera.ConvertGlobalToCamera_main(ringPos, temp_spos_);
                }
                temp_floor_.Set(ringPos.x_, 0, ringPos.z_);
                if (isStaticRender)
                {
                    if (isMatch)
                    {
                        Camera.ConvertGlobalToCamera(temp_floor_, temp_srpos_);
                    }
                    else
                    {
                        Camera.ConvertGlobalToCamera_main(temp_floor_, temp_srpos_);
                    }
                }
                else if (isMatch)
                {
                    Camera.ConvertGlobalToCamera_staticRender(temp_floor_, temp_srpos_);
                }
                else
                {
                    Camera.ConvertGlobalToCamera_staticRender_main(temp_floor_, temp_srpos_);
                }
                int s = temp_srpos_[1];
                int x = temp_spos_[0], y = temp_spos_[1];
                if (isStaticRender)
                {
                    int d0 = s + (ringDirect == 0 ? 795 : 798) + addDepth;
                    hub.InsertGameObject(Map.GOBJ_MATCH_SEB, 0, d0, Map.IMG_RING_BACK, Map.IMG_RING_BACK, 0, x, y, false, 0, 255);
                    hub.InsertGameObject(Map.GOBJ_MATCH_SEB, 0, s + 802 + addDepth, Map.IMG_RING_FRONT, Map.IMG_RING_FRONT, 0, x, y, false, 0, 255);
                    return;
                }
                hub.InsertGameObject(Map.GOBJ_MATCH_SEB, 0, s + 798 + addDepth, Map.IMG_RING_FRONT_DYNAMIC, Map.IMG_RING_FRONT_DYNAMIC, 0, x, y, false, 0, 255);
                int net = Get_netImage(effCnt);
                bool lower = isExistDunkPlayer && (practice || ringDirect == 0);
                hub.InsertGameObject(Map.GOBJ_MATCH_SEB, 0, s + (lower ? 800 : 802) + addDepth, net, net, 0, x, y, false, 0, 255);
            }

            /// <summary>The net picture for a net counter: shaking while it is 1 to 5 except 4, else at rest.</summary>
            public static int Get_netImage(int effCnt) => effCnt >= 1 && effCnt != 4 ? Map.IMG_NET_SHAKE : Map.IMG_NET;

            /// <summary>
            /// A practice-court goal on the club grounds: post and board in the static layer, then the ring; its net
            /// sorts 2 lower whenever a dunk is queued, whatever the facing.
            /// </summary>
            public static void Draw_goal_gameForm(Graphics g, bool isStaticRender, Vector3D polePos, Vector3D gameBoardPos, Vector3D ringPos, int ringDirect,
                int netEffCnt, bool is_existDunkPlayer)
            {
                AppData hub = Hub;
                if (isStaticRender)
                {
                    Camera.ConvertGlobalToCamera_main(polePos, temp_spos_);
                    int pole = ringDirect != 0 ? Map.IMG_PRACTICE_POLE : Map.IMG_PRACTICE_POLE_FACING0;
                    hub.InsertGameObject(Map.GOBJ_MATCH_SEB, 0, temp_spos_[1] + 800, pole, pole, 0, temp_spos_[0], temp_spos_[1], false, 0, 255);
                    Camera.ConvertGlobalToCamera_main(gameBoardPos, temp_spos_);
                    temp_floor_.Set(gameBoardPos.x_, 0, gameBoardPos.z_);
                    Camera.ConvertGlobalToCamera_main(temp_floor_, temp_srpos_);
                    int end = ringDirect != 0 ? 0 : 1;
                    int img = end == 0 ? Map.IMG_PRACTICE_BOARD : Map.IMG_PRACTICE_BOARD_FACING0;
                    int seb = end == 0 ? Map.IMG_BOARD_END0 : Map.IMG_BOARD_END1;
                    for (int f = 0; f < 5; f++)
                    {
                        hub.InsertGameObject(Map.GOBJ_MATCH_SEB, 0, temp_srpos_[1] + BOARD_DEPTH[end][f], img, seb, f, temp_spos_[0], temp_spos_[1], false, 0, 255);
                    }
                }
                Insert_ring(false, isStaticRender, ringPos, ringDirect, is_existDunkPlayer, netEffCnt, 0, true);
            }

            /// <summary>The map objects, each over the pieces in front of its foot.</summary>
            public void Draw_mapobject(Graphics g)
            {
                AppData hub = Hub;
                ResourceManager? objects = hub.resMapObject_;
                foreach (Map.MapObject o in self.mapObjects_)
                {
                    Camera.ConvertScreenToCamera(o.spos_, self.camera_pos);
                    Image? img = objects != null && o.img_ >= 0 && o.img_ < objects.img.Length ? objects.img[o.img_] : null;
                    int h = img?.GetHeight() ?? 0;
                    hub.InsertGameObject(Map.GOBJ_MAPOBJECT, 0, h + self.camera_pos[1] + 800, o.img_, 0, 0, self.camera_pos[0], self.camera_pos[1], false, 0, 255);
                }
            }

            /// <summary>The match screen's debug overlay of lines and goal distances; drawn only in its second debug mode, which play never uses.</summary>
            public void Draw_lineAndGoal(Graphics g)
            {
            }

            /// <summary>
            /// The mini-map in the lower right of the game view: the court 80 x 40 with z running left to right,
            /// a dot per player (the user's side in its own colours, the key player and aura marked) and the ball.
            /// </summary>
            public void Draw_miniMap(Graphics g)
            {
                AppData hub = Hub;
                ResourceManager? com = hub.resCom_;
                GameView view = GameView.GetInstance();
                int W = view.GetGameWidth(), H = view.GetGameHeight();
                Image? frame = com != null && Map.IMG_MINIMAP < com.img.Length ? com.img[Map.IMG_MINIMAP] : null;
                if (frame != null)
                {
                    g.DrawImage(frame, W - 86, H - 83);
                }
                Seb? dots = DataDraw.SebOf(com, Map.SEB_MINIMAP_DOT);
                Image? dotImg = com != null && Map.IMG_MINIMAP_DOT < com.img.Length ? com.img[Map.IMG_MINIMAP_DOT] : null;
                Team?[]? teams = GameManager.GetInstance().teams_;
                int userTeam = self.gameManager_.halfTime_ ? 1 : 0;
                if (teams != null)
                {
                    for (int t = teams.Length - 1; t >= 0; t--)
                    {
                        Team? team = teams[t];
                        if (team == null)
                        {
                            continue;
                        }
                        foreach (Player? p in team.players_)
                        {
                            if (p == null)
                            {
                                continue;
                            }
                            int f;
                            if (t == userTeam)
                            {
                                f = p.Is_keyPlayer() ? 4 : p.Is_aura() ? 2 : 0;
                            }
                            else
                            {
                                f = p.Is_aura() ? 3 : 1;
                            }
                            MiniMapPoint(p.pos_, W, H, out int x, out int y);
                            hub.DrawSeb(g, x, y, dots, dotImg, f);
                        }
                    }
                }
                Ball? ball = GameManager.GetInstance().ball_;
                if (ball != null)
                {
                    MiniMapPoint(ball.pos_, W, H, out int x, out int y);
                    hub.DrawSeb(g, x, y, dots, dotImg, 5);
                }
            }

            /// <summary>A court point on the mini-map: z from -900 at the left to 900 at the right, x from -450 at the top.</summary>
            public static void MiniMapPoint(Vector3D p, int W, int H, out int x, out int y)
            {
                x = (int)(W - 6 - 80f * (900f - p.z_) / 1800f);
                y = (int)(H - 83 + 40f * (p.x_ + 450f) / 900f);
            }
        }
    }
}
