/*
 * Builds the grounds' picture by queuing pieces, each with a depth, into the hub's list through
 * InsertGameObject. The static pass of Draw hands each map cell to DrawCell, which queues its
 * chip, ground, edges, fences, goal, border and buildable mark. The dynamic pass draws only the
 * scaffolds of cells that DrawCell leaves out. A depth is the cell's camera y plus an offset, and
 * a larger one lies further in front. Draw_roadEdge instead paints straight onto the Graphics it
 * is given. The scratch arrays drawPos_ and roadEdgeAry_ are shared and overwritten by the next
 * use, so their values must be used at once.
 */
using venmar.ui;
using venmar.util;
using static game.rules.grounds.MapMain;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.render
{
    // Drawing the grounds: every cell, its ground, road edges, fences, goal ring, map border and
    // buildable mark go into the hub's depth list; construction sites draw their scaffold.
    public static class GroundsView
    {
        /// <summary>[row] {X, Y, U, V, W, H}: the edge pieces toward directions 0 to 3, then the corner pieces 0 to 3.</summary>
        public static readonly int[][] ROADEDGE_DATA =
        {
            new[] { 26, -2, 34, 0, 34, 18 },
            new[] { 26, 11, 34, 18, 34, 18 },
            new[] { 0, 11, 0, 18, 34, 18 },
            new[] { 0, -2, 0, 0, 34, 18 },
            new[] { 26, -2, 68, 0, 8, 5 },
            new[] { 26, 24, 68, 5, 8, 5 },
            new[] { 0, 11, 68, 10, 8, 5 },
            new[] { 52, 11, 68, 15, 8, 5 },
        };

        /// <summary>The piece Get_roadEdge_aroundAry last gave (shared).</summary>
        public static readonly int[] roadEdgeAry_ = new int[ROADEDGE_IDX_MAX];

        /// <summary>
        /// The two bases lie 1000 apart, which keeps ground pieces behind standing ones over a wide
        /// span of y: at y 100 a standing piece gets 915 and a ground piece -85.
        /// </summary>
        public const int DEPTH_STAND = 815;
        public const int DEPTH_GROUND = -185;

        public const int SEB_ELSE_MAIN_GOAL = 6;
        public const int SEB_ELSE_NEXTCOURT_SIGN = 18;
        /// <summary>
        /// First of four consecutive sets: Draw_nextCourtFence adds the side 0 to 3, which gives 19
        /// to 22.
        /// </summary>
        public const int SEB_ELSE_NEXTCOURT_FENCE = 19;
        public const int SEB_ELSE_BUILDABLE = 26;
        public const int IMG_BASEBALL_BORDER = 319;
        public const int SEB_BASEBALL_BORDER = 114;
        public const int SEB_BUILD_SCAFFOLD = 150;

        /// <summary>
        /// Receives the camera position of the cell being drawn. DrawCell copies both numbers into
        /// locals straight away, because the next cell overwrites them.
        /// </summary>
        private static readonly int[] drawPos_ = new int[2];

        /// <summary>
        /// Queues the grounds' pieces into the depth list: the areas, then the facilities; for the moving
        /// layer also every character (the stands draw nothing of their own: their cells are map chips).
        /// </summary>
        public static void Draw_insert(this SchoolManager school, Graphics g, bool isStaticRender)
        {
            for (int i = 0; i < school.tAreaList_.Size(); i++)
            {
                school.tAreaList_.ElementAt(i).Draw_insert(g, isStaticRender);
            }
            for (int i = 0; i < school.tenantList_.Size(); i++)
            {
                school.tenantList_.ElementAt(i).Draw_insert(g, isStaticRender);
            }
            if (isStaticRender)
            {
                return;
            }
            for (int i = 0; i < school.playerList_.Size(); i++)
            {
                school.playerList_.ElementAt(i).Draw_basketPlayer(g, false);
            }
        }

        /// <summary>
        /// The map's pieces: the dynamic pass only the stands' construction sites; the static pass every cell
        /// (rows from the top, no culling) that is not under construction, once the grounds' chips are loaded.
        /// </summary>
        public static void Draw(this MapMain map, Graphics g, bool isStaticRender)
        {
            // The dynamic pass ends here, so it neither refreshes the camera arrays nor visits
            // cells for anything but scaffolds.
            if (!isStaticRender)
            {
                map.Draw_mapchipBuild(g);
                return;
            }
            // The camera position is cut to whole pixels and left in Camera's shared arrays. This
            // comes before the check for loaded chips, so the arrays are refreshed even when no
            // cell is queued.
            Camera.camera_spos[0] = (int)Camera.pos.x_;
            Camera.camera_spos[1] = (int)Camera.pos.y_;
            Camera.ConvertScreenToGlobal_main(Camera.camera_spos, Camera.camera_gpos);
            AppData app = AppData.GetInstance();
            if (app.resMapChipMain_ == null)
            {
                return;
            }
            MapchipMain?[][] rows = Rows;
            for (int y = rows.Length - 1; y >= 0; y--)
            {
                // Each row is walked by its own length and empty places are skipped, so rows may
                // differ in length and have holes.
                for (int x = 0; x < rows[y].Length; x++)
                {
                    MapchipMain? cell = rows[y][x];
                    if (cell != null)
                    {
                        map.DrawCell(g, app, cell, rows);
                    }
                }
            }
        }

        /// <summary>
        /// Queues one cell's pieces. Their order in front of each other comes from the depths
        /// computed here, so a new piece needs an offset that fits between its neighbours' offsets.
        /// The row table serves only to find the last column.
        /// </summary>
        private static void DrawCell(this MapMain map, Graphics g, AppData app, MapchipMain cell, MapchipMain?[][] rows)
        {
            Tenant? tenant = cell.tenant_;
            // A facility under construction hides the whole cell, its ground, fences and map
            // border included, not just the facility's chip.
            if (tenant != null && tenant.param_.ints![Tenant.PARAMI_STATE] == Tenant.STATE_BUILD)
            {
                return;
            }
            // These cells belong to Draw_mapchipBuild, which tests the same state in the dynamic
            // pass. The two tests must stay opposite, or a cell would show both its finished chip
            // and its scaffold.
            if (cell.paramI_[MapchipMain.PARAMI_BUILDSTATE] == MapchipMain.BUILDSTATE_BUILD)
            {
                return;
            }
            int ax = cell.address_[0], ay = cell.address_[1];
            MapchipMainData? t = cell.GetMapchipMainData();
            TenantData? facility = tenant?.Get_tenantData();
            int r = tenant != null ? tenant.param_.ints![Tenant.PARAMI_ROTATE] : 0;
            // The position comes from the table where it covers the address and from Get_spos
            // beyond it. Only the upper bounds are tested, so addresses must not be negative.
            int[] spos = ay < MAPCHIP_SPOS.Length && ax < MAPCHIP_SPOS[ay].Length ? MAPCHIP_SPOS[ay][ax] : Get_spos(ax, ay);
            Camera.ConvertScreenToCamera_main(spos, drawPos_);
            int px = drawPos_[0], py = drawPos_[1];
            UserData club = UserData.GetInstance();
            // The light depends on the time of day and on the cell's address. It goes to the
            // pieces queued in this method, while the fences use a fixed 255.
            int alpha = club.Get_timeDayLightAlpha(club.Get_timeDay_lightAlpha_id(ax, ay));
            int addDepth = t != null ? AddDepth(t, r) : 0;
            // With y 100 and an added depth of 5, a standing chip gets 920 and a ground chip -80.
            // A cell without chip data still gets y + 815, which the map border below relies on.
            int e = py + addDepth + (t != null && t.Check(MapchipMainData.FLAG_GROUND) ? DEPTH_GROUND : DEPTH_STAND);
            if (t != null)
            {
                // For these facilities only the chip itself is left out. The ground, additional
                // picture and road edges below are still queued.
                bool drawsItself = facility != null && facility.IsSpProc(TenantData.SPPROCTYPE_DRAW_FOURTAIN | TenantData.SPPROCTYPE_DRAW_WINDMILL
                    | TenantData.SPPROCTYPE_DRAW_FERRISWHEEL | TenantData.SPPROCTYPE_DRAW_MONITOR);
                if (!drawsItself)
                {
                    app.InsertGameObject(AppData.GOBJTYPE_MAPCHIPMAIN_SEB, t.id_, e, t.img_, t.seb_, r, px, py, false, 0, alpha);
                }
                if (t.xls_groundMapchipMainDataId_ != -1)
                {
                    MapchipMainData? ground = t.Get_groundMapchipMainData();
                    if (ground != null)
                    {
                        // The ground under a chip takes its added depth from its own data, not
                        // from the chip above it. The extra 1 puts it just before a plain ground
                        // piece: with y 100 and no added depth, -84 against -85.
                        app.InsertGameObject(AppData.GOBJTYPE_MAPCHIPMAIN, 0, py + AddDepth(ground, r) + DEPTH_GROUND + 1, ground.img_, ground.seb_, r, px, py, false, 0, alpha);
                    }
                }
                // An id of -1 means no additional picture. Its depth is counted from the chip's
                // own depth, so it moves along when the chip's added depth changes.
                if (t.addDraw_imgId_ != -1)
                {
                    app.InsertGameObject(AppData.GOBJTYPE_MAPCHIPELSE, 0, e + t.addDraw_addDepth_, t.addDraw_imgId_, t.addDraw_imgId_, r, px, py, false, 0, alpha);
                }
                if ((t.IsSpProc(MapchipMainData.SPPROCTYPE_DRAW_ROADEDGE) || t.IsSpProc(MapchipMainData.SPPROCTYPE_DRAW_ROADEDGE_NOTSCHOOLOUT))
                    && cell.paramI_[MapchipMain.PARAMI_EDGE_FLAG] > 0)
                {
                    // The arguments that hold picture, set and rotation for other pieces hold the
                    // chip's id and the cell's address here, because an edge is composed from the
                    // cell's flags when it is painted. The depth puts it directly over its chip.
                    app.InsertGameObject(AppData.GOBJTYPE_MAPCHIPMAIN_ROADEDGE, 0, e + 1, t.id_, ax, ay, px, py, false, 0, alpha);
                }
            }
            // Here the ground comes from the cell's separate ground entry, not from the facility's
            // chip. It is drawn with rotation 0, yet uses the added depth of the facility's chip,
            // and its road edges lie one step above it.
            if (facility != null && facility.IsSpProc(TenantData.SPPROCTYPE_DRAW_GROUND))
            {
                MapchipMainData? ground = cell.GetMapchipMainData(MapchipMain.MAPCHIPDATAID_IDX_GROUND);
                if (ground != null)
                {
                    app.InsertGameObject(AppData.GOBJTYPE_MAPCHIPMAIN, 0, py + addDepth + DEPTH_GROUND, ground.img_, ground.seb_, 0, px, py, false, 0, alpha);
                    if ((ground.IsSpProc(MapchipMainData.SPPROCTYPE_DRAW_ROADEDGE) || ground.IsSpProc(MapchipMainData.SPPROCTYPE_DRAW_ROADEDGE_NOTSCHOOLOUT))
                        && cell.paramI_[MapchipMain.PARAMI_EDGE_FLAG] > 0)
                    {
                        app.InsertGameObject(AppData.GOBJTYPE_MAPCHIPMAIN_ROADEDGE, 0, py + addDepth + DEPTH_GROUND + 1, ground.id_, ax, ay, px, py, false, 0, alpha);
                    }
                }
            }
            if (t != null && t.IsSpProc(MapchipMainData.SPPROCTYPE_MAIN_GOAL))
            {
                // The goal's depth follows its rotation. At y 100, rotation 0 gives 904, behind a
                // standing chip at 915 with no added depth, while rotation 1 gives 921, in front
                // of it.
                int goalDepth = r switch
                {
                    0 => 804,
                    1 or 2 => 821,
                    3 => 808,
                    _ => DEPTH_STAND,
                };
                app.InsertGameObject(AppData.GOBJTYPE_MAPCHIPELSE, 0, py + goalDepth, -1, SEB_ELSE_MAIN_GOAL, r, px, py, false, 0, alpha);
            }
            if (cell.paramI_[MapchipMain.PARAMI_FENCE_FLAG] != 0)
            {
                // The fences start from the plain standing depth, without the chip's added depth,
                // so a change to that value shifts the chip against its fences.
                map.Draw_fence(g, px, py, py + DEPTH_STAND, cell);
            }
            if (cell.paramI_[MapchipMain.PARAMI_NEXTCOURTFENCE_FLAG] != 0)
            {
                map.Draw_nextCourtFence(g, px, py, py + DEPTH_STAND, cell);
            }
            if (ay == 0)
            {
                app.InsertGameObject(AppData.GOBJTYPE_BASEBALL, 0, e + 1, IMG_BASEBALL_BORDER, SEB_BASEBALL_BORDER, 0, px, py, false, 0, alpha);
            }
            // The last column is measured on row 0. A cell that is both in row 0 and in the last
            // column gets both border pieces, frames 0 and 1.
            if (rows.Length > 0 && ax == rows[0].Length - 1)
            {
                app.InsertGameObject(AppData.GOBJTYPE_BASEBALL, 0, e + 1, IMG_BASEBALL_BORDER, SEB_BASEBALL_BORDER, 1, px, py, false, 0, alpha);
            }
            if ((cell.flag_ & MapchipMain.FLAG_BUILDABLE) != 0)
            {
                // The offset 860 puts the mark before the cell's fences, which reach 822, and its
                // goal, which reaches 821.
                app.InsertGameObject(AppData.GOBJTYPE_MAPCHIPELSE, 0, py + 860, -1, SEB_ELSE_BUILDABLE, 0, px, py, false, 0, alpha);
            }
        }

        private static int AddDepth(MapchipMainData chip, int r)
        {
            int[] add = chip.addDepth_;
            // A rotation beyond the chip's table counts as no added depth, so a chip may list
            // fewer entries than there are rotations.
            return r >= 0 && r < add.Length ? add[r] : 0;
        }

        /// <summary>The fence on each fenced side of a cell: the back sides (directions 0 and 3) behind, the front sides before.</summary>
        public static void Draw_fence(this MapMain map, Graphics g, int ox, int oy, int depth, MapchipMain mapchipMain)
        {
            int f = mapchipMain.paramI_[MapchipMain.PARAMI_FENCE_FLAG];
            // Bit d stands for direction d, which is also the set number of the fence piece. A
            // flag of 9 has bits 0 and 3, so with a depth of 915 it queues set 0 at 899 and set 3
            // at 908.
            for (int d = 0; d < 4; d++)
            {
                if ((f & (1 << d)) == 0)
                {
                    continue;
                }
                int dd = d switch
                {
                    0 => depth - 16,
                    3 => depth - 7,
                    _ => depth + 7,
                };
                AppData.GetInstance().InsertGameObject(AppData.GOBJTYPE_MAPCHIPELSE, 0, dd, -1, d, 0, ox, oy, false, 0, 255);
            }
        }

        /// <summary>The barrier and sign of the court site not yet built, while the second court is open and not built.</summary>
        public static void Draw_nextCourtFence(this MapMain map, Graphics g, int ox, int oy, int depth, MapchipMain mapchipMain)
        {
            int[] p = SchoolManager.GetInstance().paramI_;
            if (p[SchoolManager.PARAMI_SECOND_BASKETCOURT_OPEN] == 0 || p[SchoolManager.PARAMI_SECOND_BASKETCOURT_BUILD] == 1)
            {
                return;
            }
            int f = mapchipMain.paramI_[MapchipMain.PARAMI_NEXTCOURTFENCE_FLAG];
            // Bits 0 to 3 are the barrier's sides and bit 4 is the sign. Side 2 gives set 21 in
            // front of the base depth, and the sign gives set 18 exactly at it.
            for (int i = 0; i < 5; i++)
            {
                if ((f & (1 << i)) == 0)
                {
                    continue;
                }
                int seb = i < 4 ? SEB_ELSE_NEXTCOURT_FENCE + i : SEB_ELSE_NEXTCOURT_SIGN;
                int dd = i switch
                {
                    0 or 3 => depth - 7,
                    1 or 2 => depth + 7,
                    _ => depth,
                };
                AppData.GetInstance().InsertGameObject(AppData.GOBJTYPE_MAPCHIPELSE, 0, dd, -1, seb, 0, ox, oy, false, 0, 255);
            }
        }

        /// <summary>The scaffold over every stands cell under construction, at its stage (the cells are not visited while none can be).</summary>
        public static void Draw_mapchipBuild(this MapMain map, Graphics g)
        {
            if (!map.MayBeBuilding())
            {
                return;
            }
            foreach (MapchipMain?[] row in Rows)
            {
                foreach (MapchipMain? cell in row)
                {
                    if (cell != null && cell.paramI_[MapchipMain.PARAMI_BUILDSTATE] == MapchipMain.BUILDSTATE_BUILD)
                    {
                        int count = cell.paramI_[MapchipMain.PARAMI_BUILDSTATECNT];
                        // The countdown is passed twice: turned into a stage for the scaffold's
                        // look, and as the raw count.
                        cell.Draw_constructAnime(g, 0, Get_buildAnimeIndex(count), SEB_BUILD_SCAFFOLD, count);
                    }
                }
            }
        }

        /// <summary>The scaffold stage 0 to 2 of a stands construction counting down from the practice court's build time to 0.</summary>
        public static int Get_buildAnimeIndex(int cnt)
        {
            int b = TenantData.data_practiceGround?.buildTime_ ?? 0;
            // The range starts at the build time plus 1, so it is never empty even when the
            // practice court's data is absent and the time is 0. With a build time of 5, a count
            // of 4 gives stage 1 and a count of 2 gives stage 2. A count of 0 would give 3, so the
            // result is capped at 2.
            return System.Math.Min(2, GameUtil.RateConvert(cnt, b + 1, 0, 0, 3, true));
        }

        /// <summary>
        /// Draws the road edges of a cell at (ox, oy) from the kerb picture of chip dataId: each edge shortened
        /// where it meets a neighbouring edge, then the corner pieces; nothing for a cell that is absent.
        /// </summary>
        public static void Draw_roadEdge(Graphics g, int ox, int oy, int dataId, MapchipMain? mapchipMain)
        {
            AppData app = AppData.GetInstance();
            MapchipMainData[] chips = app.mapchipMainData_;
            if (mapchipMain == null || dataId < 0 || dataId >= chips.Length)
            {
                return;
            }
            int imgId = chips[dataId].roadEdgeImgId_;
            ResourceManager? set = app.resMapChipElse_;
            // A chip without a kerb picture, or one whose picture is not loaded, draws no edges at
            // all, whatever the cell's flags say.
            if (imgId == -1 || set == null || imgId >= set.img.Length || set.img[imgId] == null)
            {
                return;
            }
            Image kerb = set.img[imgId]!;
            int f = mapchipMain.paramI_[MapchipMain.PARAMI_EDGE_FLAG];
            for (int i = 0; i < 4; i++)
            {
                if ((f & (1 << i)) == 0)
                {
                    continue;
                }
                // Edges 0 and 2 have edges 3 and 1 as left and right neighbours, while edges 1 and
                // 3 have 2 and 0. With flags 3, edges 0 and 1 meet: edge 0 finds bit 2 and loses
                // its last row, and edge 1 finds bit 1 and loses its top three rows.
                int leftBit = i == 1 || i == 3 ? 4 : 8;
                int rightBit = i == 1 || i == 3 ? 1 : 2;
                int[] a = Get_roadEdge_aroundAry(i, (f & leftBit) != 0, (f & rightBit) != 0);
                // The piece is the shared array, so it must be painted before the next edge is
                // asked for.
                DrawPiece(g, kerb, ox, oy, a);
            }
            for (int i = 0; i < 4; i++)
            {
                // Bits 4 to 7 are the corners, in table rows 4 to 7: a flag of 32 draws row 5.
                // They are painted after the edges and never shortened.
                if ((f & (16 << i)) != 0)
                {
                    DrawPiece(g, kerb, ox, oy, ROADEDGE_DATA[4 + i]);
                }
            }
        }

        private static void DrawPiece(Graphics g, Image kerb, int ox, int oy, int[] a)
        {
            if (a[ROADEDGE_IDX_W] <= 0 || a[ROADEDGE_IDX_H] <= 0)
            {
                return;
            }
            // U and V pick the spot in the kerb picture, and the piece is copied at its own size
            // to the offset X, Y from the cell's position.
            g.DrawImage(kerb, ox + a[ROADEDGE_IDX_X], oy + a[ROADEDGE_IDX_Y], a[ROADEDGE_IDX_U], a[ROADEDGE_IDX_V], a[ROADEDGE_IDX_W], a[ROADEDGE_IDX_H]);
        }

        /// <summary>Row base of the edge table, for an edge (0 to 3) shortened where it meets the neighbouring edges; shared.</summary>
        public static int[] Get_roadEdge_aroundAry(int baseIndex, bool left_short, bool right_short)
        {
            // The row is copied first because the shortening below changes it in place. Writing to
            // the table itself would make each edge shrink further with every call.
            System.Array.Copy(ROADEDGE_DATA[baseIndex], roadEdgeAry_, ROADEDGE_IDX_MAX);
            if (baseIndex > 3)
            {
                return roadEdgeAry_;
            }
            if (left_short)
            {
                switch (baseIndex)
                {
                    case 0:
                    case 1:
                        // Position and source move together, so the remaining pixels stay where
                        // they were and only the first four columns vanish. Row 0 goes from X 26,
                        // U 34, W 34 to X 30, U 38, W 30.
                        roadEdgeAry_[ROADEDGE_IDX_X] += 4;
                        roadEdgeAry_[ROADEDGE_IDX_U] += 4;
                        roadEdgeAry_[ROADEDGE_IDX_W] -= 4;
                        break;
                    case 2:
                        // Edge 2 meets its left neighbour at the top, so it loses three rows
                        // there. Y and V move down together to hold the rest in place.
                        roadEdgeAry_[ROADEDGE_IDX_Y] += 3;
                        roadEdgeAry_[ROADEDGE_IDX_V] += 3;
                        roadEdgeAry_[ROADEDGE_IDX_H] -= 3;
                        break;
                    default:
                        roadEdgeAry_[ROADEDGE_IDX_H] -= 1;
                        break;
                }
            }
            // Both cuts can apply to the same edge, one after the other: edge 0 shortened on both
            // sides ends 30 wide and 17 high.
            if (right_short)
            {
                switch (baseIndex)
                {
                    case 2:
                    case 3:
                        // A cut on the right needs only a smaller width, since the piece's left
                        // edge and its source stay put.
                        roadEdgeAry_[ROADEDGE_IDX_W] -= 4;
                        break;
                    case 0:
                        roadEdgeAry_[ROADEDGE_IDX_H] -= 1;
                        break;
                    default:
                        roadEdgeAry_[ROADEDGE_IDX_Y] += 3;
                        roadEdgeAry_[ROADEDGE_IDX_V] += 3;
                        roadEdgeAry_[ROADEDGE_IDX_H] -= 3;
                        break;
                }
            }
            return roadEdgeAry_;
        }
    }
}
