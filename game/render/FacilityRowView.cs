using System;
using venmar.type;
using venmar.ui;
using venmar.util;
using static game.rules.data.TenantData;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.render
{
    // Drawing a facility's map chips on the isometric grid (build windows, lists, the club map and the
    // match screen) and a court floor.
    public static class FacilityRowView
    {
        private static AppData appData_ => AppData.GetInstance();

        /// <summary>A cell at offset (dx, dy) from the drawing origin is drawn at ((dx + dy) * 30, (dx - dy) * 15).</summary>
        public const int DRAW_STEP_X = 30;
        public const int DRAW_STEP_Y = 15;

        /// <summary>The goal of a small practice court: sprite 6 of the other map-chip set.</summary>
        public const int SEB_ELSE_MAIN_GOAL = 6;

        /// <summary>The court floor's rows and columns of chips, and the match set's picture drawn over it.</summary>
        public const int COAT_CHIP_NUM = 4;
        public const int IMG_MATCH_COAT = 20;

        /// <summary>Where a cell at (dx, dy) from the origin is drawn, before the pattern's offset: {x, y}.</summary>
        public static int[] Get_cellDrawPos(int dx, int dy)
        {
            return new[] { (dx + dy) * DRAW_STEP_X, (dx - dy) * DRAW_STEP_Y };
        }

        /// <summary>
        /// The offset of the whole picture by pattern: none inside the match screen; else (-30, -14) for a
        /// 1 x 1 road, (-30, 0) for other 1 x 1 rows, (-45, 7) for 1 x 2 and 2 x 1, (-30, 15) for 2 x 2, 2 x 4
        /// and 3 x 3, (0, 30) for 4 x 4.
        /// </summary>
        public static int[] Get_drawPatternOffset(this TenantData row, bool disp_BasketForm)
        {
            DrawPatternOffset(row, disp_BasketForm, out int x, out int y);
            return new[] { x, y };
        }

        // The same offset without an array, for the drawing of every frame.
        private static void DrawPatternOffset(TenantData row, bool disp_BasketForm, out int x, out int y)
        {
            (x, y) = disp_BasketForm ? (0, 0) : row.mapchipPattern_ switch
            {
                MAPCHIPPATTERN_1_1 => row.type_ == TYPE_ROAD ? (-30, -14) : (-30, 0),
                MAPCHIPPATTERN_1_2 or MAPCHIPPATTERN_2_1 => (-45, 7),
                MAPCHIPPATTERN_4_4 => (0, 30),
                _ => (-30, 15),
            };
        }

        /// <summary>
        /// Draws the facility of row tenantDataid at (cx, cy): every footprint cell's chip (its variant of
        /// the current season when it has one), frame r of the chip's sprite in the main map-chip set, with
        /// r the rotation for a row that turns and 0 otherwise. A shower room first draws the sprite before
        /// the chip's, a park its ground chip; a small practice court adds its goal at the last cell, a row
        /// with an additional picture adds it at every cell. Pictures a set lacks are not drawn.
        /// </summary>
        public static void DrawMapchip2(Graphics g, int cx, int cy, int tenantDataid, int rotate, bool disp_BasketForm)
        {
            var draw = new SpriteDrawing(g, cx, cy);
            EachMapchip2Sprite(tenantDataid, rotate, disp_BasketForm, ref draw);
        }

        // What is done with each sprite of a facility's picture: a struct, so that the walk over them, which
        // lists draw every frame, makes no closure.
        private interface ISpriteVisit
        {
            void Sprite(ResourceManager set, int seb, int frame, int x, int y);
        }

        private readonly struct SpriteDrawing : ISpriteVisit
        {
            private readonly Graphics g_;
            private readonly int cx_, cy_;

            public SpriteDrawing(Graphics g, int cx, int cy)
            {
                g_ = g;
                cx_ = cx;
                cy_ = cy;
            }

            public void Sprite(ResourceManager set, int seb, int frame, int x, int y) => set.DrawSeb(g_, x + cx_, y + cy_, seb, frame, -1);
        }

        private struct SpriteBounds : ISpriteVisit
        {
            public int L, T, R, B;

            public void Sprite(ResourceManager set, int seb, int frame, int x, int y)
            {
                Seb? s = seb >= 0 && seb < set.seb.Length ? set.seb[seb] : null;
                if (s == null)
                {
                    return;
                }
                Rect p = s.GetPixelRect(s.GetMaxFrame() == 0 ? frame : frame % s.GetMaxFrame());
                if (p.Width <= 0 || p.Height <= 0)
                {
                    return;
                }
                L = Math.Min(L, x + p.X);
                T = Math.Min(T, y + p.Y);
                R = Math.Max(R, x + p.X + p.Width);
                B = Math.Max(B, y + p.Y + p.Height);
            }
        }

        /// <summary>
        /// The rectangle that <see cref="DrawMapchip2"/> covers around its point (the sprites' pixel rectangles
        /// where the set has them, else their frames' rectangles), as {left, top, right, bottom}; all zero when it
        /// draws nothing.
        /// </summary>
        public static int[] Get_mapchip2Bounds(int tenantDataid, int rotate, bool disp_BasketForm)
        {
            var bounds = new SpriteBounds { L = int.MaxValue, T = int.MaxValue, R = int.MinValue, B = int.MinValue };
            EachMapchip2Sprite(tenantDataid, rotate, disp_BasketForm, ref bounds);
            return bounds.L > bounds.R ? new int[4] : new[] { bounds.L, bounds.T, bounds.R, bounds.B };
        }

        /// <summary>
        /// The facility of row tenantDataid whole inside the box (x, y, w, h): its picture as <see cref="DrawMapchip2"/>
        /// draws it, made smaller when it is larger than the box (never larger than it is) and centred, clipped to the box.
        /// </summary>
        public static void DrawMapchip2_fitted(Graphics g, int x, int y, int w, int h, int tenantDataid, int rotate)
        {
            var box = new SpriteBounds { L = int.MaxValue, T = int.MaxValue, R = int.MinValue, B = int.MinValue };
            EachMapchip2Sprite(tenantDataid, rotate, false, ref box);
            int bw = box.R - box.L, bh = box.B - box.T;
            if (box.L > box.R || bw <= 0 || bh <= 0 || w <= 0 || h <= 0)
            {
                return;
            }
            float scale = Math.Min(1f, Math.Min(w / (float)bw, h / (float)bh));
            float left = x + (w - bw * scale) / 2f, top = y + (h - bh * scale) / 2f;
            // the matrices are kept for the next facility: DrawMapchip2 draws no fitted facility of its own
            Matrix saved = g.GetMatrix(FittedSaved);
            g.PushClip(x, y, w, h);
            try
            {
                g.SetMatrix(FittedMatrix.Set(saved).PreTranslate(left, top).PreScale(scale, scale));
                DrawMapchip2(g, -box.L, -box.T, tenantDataid, rotate, false);
            }
            finally
            {
                g.SetMatrix(saved);
                g.PopClip();
            }
        }

        private static readonly Matrix FittedSaved = new Matrix(), FittedMatrix = new Matrix();

        // Every sprite DrawMapchip2 draws, in its order: the set, the sprite, its frame and where, from the picture's point.
        private static void EachMapchip2Sprite<T>(int tenantDataid, int rotate, bool disp_BasketForm, ref T visit) where T : struct, ISpriteVisit
        {
            TenantData[] table = appData_.tenantData_;
            if (tenantDataid < 0 || tenantDataid >= table.Length)
            {
                return;
            }
            TenantData data = table[tenantDataid];
            int r = data.Check(FLAG_ROTATE) ? rotate : 0;
            int[][] footprint = Get_footprint(data.mapchipPattern_, r);
            int season = appData_.Get_season();
            DrawPatternOffset(data, disp_BasketForm, out int offX, out int offY);
            ResourceManager? main = appData_.resMapChipMain_;
            ResourceManager? other = appData_.resMapChipElse_;
            MapchipMainData[] chips = appData_.mapchipMainData_;
            for (int i = 0; i < footprint.Length; i++)
            {
                int id = data.mapchipDataId_[i];
                if (id < 0 || id >= chips.Length)
                {
                    continue;
                }
                MapchipMainData chip = chips[id];
                if (chip.seasonMapchipType_ != -1 && chip.Get_seasonMapchipData(season) is MapchipMainData inSeason)
                {
                    chip = inSeason;
                }
                int dx = footprint[i][0], dy = footprint[i][1];
                int x = (dx + dy) * DRAW_STEP_X + offX;
                int y = (dx - dy) * DRAW_STEP_Y + offY;
                if (main != null)
                {
                    if (data.IsSpProc(SPPROCTYPE_SHOWERROOM))
                    {
                        visit.Sprite(main, chip.seb_ - 1, r, x, y);
                    }
                    else if (data.IsSpProc(SPPROCTYPE_PARK) && chip.xls_groundMapchipMainDataId_ != -1
                        && chip.Get_groundMapchipMainData(season) is MapchipMainData ground)
                    {
                        visit.Sprite(main, ground.seb_, 0, x, y);
                    }
                    visit.Sprite(main, chip.seb_, r, x, y);
                }
                if (data.Is_data_practiceGround() || other == null)
                {
                    continue;
                }
                if (data.IsSpProc(SPPROCTYPE_MAIN_GOAL))
                {
                    if (i == footprint.Length - 1)
                    {
                        visit.Sprite(other, SEB_ELSE_MAIN_GOAL, r, x, y);
                    }
                }
                else if (data.IsSpProc(SPPROCTYPE_SUBFORM_ADDDRAW) && !data.IsSpProc(SPPROCTYPE_SHOWERROOM))
                {
                    visit.Sprite(other, chip.addDraw_imgId_, r, x, y);
                }
            }
        }

        /// <summary>
        /// Draws a court floor at (ox, oy): 4 rows of 4 of the floor's inner chip (frame 0 of its sprite with
        /// its picture), the chip of row r and column c at (ox + 30c - 30r - 60, oy + 15(r + c)), row 3 moved
        /// by (+16, -8); then the floor's box picture of the court-floor set at (ox - 43, oy + 20) when it has
        /// one, and last picture 20 of the match set at (ox - 135, oy).
        /// </summary>
        public static void Draw_mainCoat(Graphics g, int ox, int oy, CoatGroundData coatGroundData)
        {
            MapchipMainData[] chips = appData_.mapchipMainData_;
            int id = coatGroundData.mapchipDataId_inCoat_;
            ResourceManager? main = appData_.resMapChipMain_;
            if (main != null && id >= 0 && id < chips.Length)
            {
                MapchipMainData chip = chips[id];
                for (int r = 0; r < COAT_CHIP_NUM; r++)
                {
                    for (int c = 0; c < COAT_CHIP_NUM; c++)
                    {
                        int x = ox + 30 * c - 30 * r - 60;
                        int y = oy + 15 * (r + c);
                        if (r == COAT_CHIP_NUM - 1)
                        {
                            x += 16;
                            y -= 8;
                        }
                        main.DrawSebImg(g, x, y, chip.seb_, 0, chip.img_, -1, 100, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, 0);
                    }
                }
            }
            if (coatGroundData.mapchipDataId_box_ != -1)
            {
                Image? box = ImageOf(appData_.resBasketCoatGround_, coatGroundData.mapchipDataId_box_);
                if (box != null)
                {
                    g.DrawImage(box, ox - 43, oy + 20);
                }
            }
            Image? coat = ImageOf(appData_.resBasketMatch_, IMG_MATCH_COAT);
            if (coat != null)
            {
                g.DrawImage(coat, ox - 135, oy);
            }
        }

        // Picture i of a set; null when the set or the slot is missing.
        private static Image? ImageOf(ResourceManager? res, int i)
        {
            return res != null && i >= 0 && i < res.img.Length ? res.img[i] : null;
        }

        // The cell of the view a line cell is drawn at.
        private static readonly int[] linePos_ = new int[2];

        /// <summary>
        /// Draws the road-removal line from the first selected cell toward address_end (the axis as in
        /// Proc_destructRoad): the end cell is moved onto the line, and every cell of the line on the grid
        /// shows frame 7 of sprite 22 of the build-mark set with its image 45 at the cell's view position.
        /// </summary>
        public static void Draw_roadDestructLine(Graphics g, int[] address_end)
        {
            int[][] line = RemovalLine(address_end);
            if (Math.Abs(firstSelectAddress[1] - address_end[1]) < Math.Abs(firstSelectAddress[0] - address_end[0]))
            {
                address_end[1] = firstSelectAddress[1];
            }
            else
            {
                address_end[0] = firstSelectAddress[0];
            }
            ResourceManager? res = appData_.resBaseball_;
            if (res == null)
            {
                return;
            }
            MapMain map = TenantData.Map;
            foreach (int[] xy in line)
            {
                if (!map.IsInMap(xy[0], xy[1]))
                {
                    continue;
                }
                Camera.ConvertScreenToCamera_main(MapMain.MAPCHIP_SPOS[xy[1]][xy[0]], linePos_);
                res.DrawSebImg(g, linePos_[0], linePos_[1], SEB_ROADDESTRUCT, SEBF_ROADDESTRUCT, IMG_ROADDESTRUCT, -1, 100,
                    Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, 0);
            }
        }
    }
}
