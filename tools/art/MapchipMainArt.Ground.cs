using System;
using System.Collections.Generic;

namespace tools.art
{
    // Ground tiles: grass in four seasons, dirt, the outside meadow, sidewalks and the practice-court floors.
    public sealed partial class MapchipMainArt
    {
        private const double PX = 1.0 / 30;

        private static bool Band(double t, double c) => t >= c && t < c + PX;

        private void DrawGround()
        {
            string[] seasons = { "spring", "summer", "autumn", "winter" };
            for (int s = 0; s < 4; s++) EmitStill(GRASS_SPRING + s, "grass_" + seasons[s], Grass(s));
            EmitStill(DIRT, "dirt", Dirt());
            EmitStill(OUTSIDE, "outside_meadow", Meadow());
            EmitStill(SIDEWALK, "sidewalk", Slabs(C("paving"), C("paving_dark"), C("paving_lite"), 2, 7));
            EmitStill(SIDEWALK_OUT, "sidewalk_street", Slabs(C("concrete"), C("concrete_dark"), Colours.Lighter(C("concrete"), 0.3), 2, 13));

            // Practice-court floors: outside the lines, then inside.
            EmitStill(FLOOR_DIRT_OUT, "floor_clay_out", Clay(false));
            EmitStill(FLOOR_DIRT_IN, "floor_clay_in", Clay(true));
            EmitStill(FLOOR_WOOD_OUT, "floor_wood_out", Planks(C("wood_dark"), C("wood")));
            EmitStill(FLOOR_WOOD_IN, "floor_wood_in", Planks(C("wood"), C("wood_lite")));
            EmitStill(FLOOR_BLUE_OUT, "floor_hard_out", Hard(C("court_green")));
            EmitStill(FLOOR_BLUE_IN, "floor_hard_in", Hard(C("court_blue")));
            for (int s = 0; s < 4; s++) EmitStill(FLOOR_GRASS_OUT_SPRING + s, "floor_lawn_out_" + seasons[s], Grass(s));
            EmitStill(FLOOR_GRASS_IN, "floor_lawn_in", Lawn());
        }

        private (uint Base, uint Dark, uint Lite) GrassColours(int season) => season switch
        {
            0 => (C("grass_spring"), C("grass_spring_dark"), C("grass_spring_lite")),
            1 => (C("grass_summer"), C("grass_summer_dark"), C("grass_summer_lite")),
            2 => (C("grass_autumn"), C("grass_autumn_dark"), C("grass_autumn_lite")),
            _ => (C("snow"), C("snow_shade"), C("white")),
        };

        /// <summary>Fresh grass with tufts; flowers in spring, fallen leaves in autumn, snow in winter.</summary>
        private PixelCanvas Grass(int season)
        {
            (uint b, uint d, uint l) = GrassColours(season);
            PixelCanvas t = Tile((x, y, u, v) =>
            {
                double n = Noise(x, y, 3 + season);
                return n < 0.08 ? Colours.Mix(b, d, 0.45) : n > 0.94 ? Colours.Mix(b, l, 0.6) : b;
            });
            if (season == 3)
            {
                // Soft drifts and a few blades of grass poking through.
                foreach ((int x, int y) in Spots(5, 71))
                {
                    Stamp(t, x - 2, y, d); Stamp(t, x - 1, y, d); Stamp(t, x, y, d); Stamp(t, x + 1, y, d);
                    Stamp(t, x - 1, y - 1, l); Stamp(t, x, y - 1, l);
                }
                foreach ((int x, int y) in Spots(4, 73, 0.2))
                {
                    uint blade = C("grass_autumn_dark");
                    Stamp(t, x, y, blade); Stamp(t, x + 1, y - 1, blade); Stamp(t, x - 1, y - 1, Colours.Mix(blade, l, 0.4));
                }
                foreach ((int x, int y) in Spots(3, 77, 0.2)) Stamp(t, x, y, C("snow_dark"));
                return t;
            }
            foreach ((int x, int y) in Spots(7, 11 + season))
            {
                Stamp(t, x - 1, y - 1, d); Stamp(t, x, y, d); Stamp(t, x + 1, y - 1, d);
                Stamp(t, x, y - 1, l);
            }
            foreach ((int x, int y) in Spots(5, 29 + season, 0.18)) Stamp(t, x, y, l);
            if (season == 0)
            {
                uint[] petals = { C("pink"), C("yellow"), C("white"), C("pink"), C("yellow") };
                List<(int X, int Y)> flowers = Spots(5, 41, 0.2);
                for (int i = 0; i < flowers.Count; i++)
                {
                    (int x, int y) = flowers[i];
                    Stamp(t, x, y, petals[i]); Stamp(t, x + 1, y, petals[i]); Stamp(t, x, y + 1, d);
                }
            }
            else if (season == 2)
            {
                List<(int X, int Y)> leaves = Spots(6, 53, 0.16);
                for (int i = 0; i < leaves.Count; i++)
                {
                    (int x, int y) = leaves[i];
                    uint c = (i & 1) == 0 ? C("leaf_orange") : C("leaf_red");
                    Stamp(t, x, y, c); Stamp(t, x + 1, y, c); Stamp(t, x + 1, y - 1, Colours.Darker(c, 0.2));
                }
            }
            return t;
        }

        // Sets a pixel that lies on the tile.
        private static void Stamp(PixelCanvas t, int x, int y, uint c)
        {
            if ((t.Get(x, y) >> 24) != 0) t.Set(x, y, c);
        }

        /// <summary>Freshly raked bare earth: what a cleared site or a removed building leaves.</summary>
        private PixelCanvas Dirt()
        {
            uint b = C("dirt"), d = C("dirt_dark"), l = C("dirt_lite");
            PixelCanvas t = Tile((x, y, u, v) =>
            {
                double n = Noise(x, y, 5);
                bool rake = (Band(u, 0.25) || Band(u, 0.5) || Band(u, 0.75)) && Noise(x, y, 6) > 0.25;
                return rake ? Colours.Mix(b, d, 0.35) : n < 0.07 ? Colours.Mix(b, d, 0.5) : n > 0.93 ? l : b;
            });
            foreach ((int x, int y) in Spots(6, 61))
            {
                Stamp(t, x, y, d); Stamp(t, x + 1, y, d); Stamp(t, x, y - 1, l);
            }
            return t;
        }

        /// <summary>The meadow beyond the club's fence: a deeper, cooler green.</summary>
        private PixelCanvas Meadow()
        {
            uint b = C("grass_out"), d = C("grass_out_dark"), l = C("grass_out_lite");
            PixelCanvas t = Tile((x, y, u, v) =>
            {
                double n = Noise(x, y, 9);
                return n < 0.1 ? d : n > 0.93 ? l : b;
            });
            foreach ((int x, int y) in Spots(8, 83))
            {
                Stamp(t, x - 1, y - 1, d); Stamp(t, x, y, d); Stamp(t, x + 1, y - 1, d); Stamp(t, x, y - 2, l);
            }
            foreach ((int x, int y) in Spots(2, 89, 0.25)) Stamp(t, x, y, C("white"));
            return t;
        }

        /// <summary>Square slabs, n by n on a tile, each a touch lighter or darker, with dark joints; tiles with its neighbours.</summary>
        private static PixelCanvas Slabs(uint b, uint joint, uint lite, int n, int seed)
        {
            return Tile((x, y, u, v) =>
            {
                for (int k = 0; k < n; k++)
                    if (Band(u, (double)k / n) || Band(v, (double)k / n)) return joint;
                int su = (int)(u * n), sv = (int)(v * n);
                double shade = Noise(su, sv, seed);
                uint c = shade < 0.33 ? Colours.Mix(b, joint, 0.12) : shade > 0.7 ? Colours.Mix(b, lite, 0.35) : b;
                // A light lip along each slab's upper edges.
                if (Band(u, (double)su / n + PX) || Band(v, (double)sv / n + PX)) c = Colours.Mix(c, lite, 0.5);
                return c;
            });
        }

        /// <summary>Red clay; the playing area inside the lines a little lighter and smoother.</summary>
        private PixelCanvas Clay(bool inside)
        {
            uint b = inside ? Colours.Mix(C("dirt"), C("orange"), 0.25) : Colours.Mix(C("dirt_dark"), C("orange_dark"), 0.2);
            return Tile((x, y, u, v) =>
            {
                double n = Noise(x, y, inside ? 15 : 16);
                return n < 0.06 ? Colours.Darker(b, 0.12) : n > 0.95 ? Colours.Lighter(b, 0.2) : b;
            });
        }

        /// <summary>Wooden boards running along the tile, four to a tile, ends staggered.</summary>
        private static PixelCanvas Planks(uint b, uint lite)
        {
            return Tile((x, y, u, v) =>
            {
                int row = (int)(v * 4);
                double offset = (row & 1) == 0 ? 0 : 0.5;
                if (Band(v, row / 4.0)) return Colours.Darker(b, 0.25);
                double along = (u + offset) % 1.0;
                if (Band(along, 0)) return Colours.Darker(b, 0.2);
                if (Band(v, row / 4.0 + PX)) return lite;
                double n = Noise((int)(u * 40), row, 19);
                return n < 0.2 ? Colours.Mix(b, lite, 0.25) : b;
            });
        }

        /// <summary>A smooth hard court surface.</summary>
        private static PixelCanvas Hard(uint b)
        {
            return Tile((x, y, u, v) =>
            {
                double n = Noise(x, y, 23);
                return n < 0.05 ? Colours.Darker(b, 0.08) : n > 0.96 ? Colours.Lighter(b, 0.12) : b;
            });
        }

        /// <summary>A mown lawn in light and dark stripes.</summary>
        private PixelCanvas Lawn()
        {
            uint b = C("grass_summer"), l = C("grass_summer_lite");
            return Tile((x, y, u, v) =>
            {
                uint c = ((int)(u * 2) & 1) == 0 ? b : Colours.Mix(b, l, 0.45);
                return Noise(x, y, 29) < 0.06 ? Colours.Darker(c, 0.12) : c;
            });
        }

        // ---- the border of the club: forest, extension marks, the gate, the court goal ---------------------

        private void DrawBorder()
        {
            PixelCanvas meadow = Meadow();
            EmitOn(FOREST_TREE, "forest_tree", meadow, 70, m =>
            {
                m.Rod(0.5, 0.5, 0, 0.5, 0.5, 18, 5, C("trunk"));
                Crown(m, 0.5, 0.5, 33, 19, C("leaf_dark"), C("leaf"), C("leaf_lite"));
            });
            EmitOn(FOREST_BIG_TREE, "forest_big_tree", meadow, 90, m =>
            {
                m.Rod(0.5, 0.5, 0, 0.5, 0.5, 24, 6, C("trunk"));
                m.Rod(0.5, 0.5, 16, 0.3, 0.65, 28, 3, C("trunk_dark"));
                Crown(m, 0.5, 0.5, 40, 22, C("pine_dark"), C("pine"), C("leaf"));
                Crown(m, 0.55, 0.45, 56, 13, C("pine"), C("leaf"), C("leaf_lite"));
            });
            EmitOn(EXTEND_RIGHTBTM, "extend_mark_right", meadow, 40, m => Stake(m, 0.85, 0.15));
            EmitOn(EXTEND_LEFTBTM, "extend_mark_left", meadow, 40, m => Stake(m, 0.15, 0.15));

            // The gate of the left-bottom side: two pillars on the outer edge of the row, at the corners
            // (1, 0) and (3, 0) of the gate tile, with an arch, and a low wall closing the gap to the fence.
            EmitOn(GATE_LB_LEFT, "gate", null, 80, m =>
            {
                Wall(m, 0, 0.06, 1, 0.06);
                Wall(m, 3, 0.06, 4, 0.06);
                Pillar(m, 1, 0.08);
                Pillar(m, 3, 0.08);
                Arch(m, 1, 0.08, 3, 0.08, true);
            }, new[] { (0, 0), (1, 0), (2, 0), (3, 0), (3, -1) });
            // The right-bottom gate of a later extension: its left pillar at (1, 1), its right one at (1, 0) of
            // the tile three rows up, each with half of the arch.
            EmitOn(GATE_RB_LEFT, "gate_side_left", null, 80, m =>
            {
                Pillar(m, 0.92, 1);
                Arch(m, 0.92, 1, 0.92, 2, false);
            }, new[] { (0, 0), (0, 1), (0, 2), (1, 1) });
            EmitOn(GATE_RB_RIGHT, "gate_side_right", null, 80, m =>
            {
                Pillar(m, 0.92, 0);
                Arch(m, 0.92, 0, 0.92, -1, false);
            }, new[] { (0, 0), (0, -1), (1, 0), (1, -1) });
            EmitOn(COURT_GOAL, "court_goal", Clay(true), 60, m => Goal(m, 0.5, 0.86, 0, 38));
        }

        /// <summary>A thing drawn over one cell (with the ground tile under it, when given), the same in every rotation.</summary>
        private void EmitOn(int slot, string name, PixelCanvas? tile, int headroom, Action<IsoModel> build, (int X, int Y)[]? room = null)
        {
            var piece = Scene(new[] { (0, 0) }, headroom, build, room)[0];
            if (tile == null)
            {
                EmitStill(slot, name, piece.Piece!, piece.X, piece.Y);
                return;
            }
            (PixelCanvas c, int x, int y) = Over(tile, 0, 0, piece.Piece, piece.X, piece.Y);
            EmitStill(slot, name, c, x, y);
        }

        /// <summary>A picture at (bx, by) with another over it at (x, y), as one picture and its offset.</summary>
        private static (PixelCanvas, int, int) Over(PixelCanvas below, int bx, int by, PixelCanvas? above, int x, int y)
        {
            if (above == null) return (below, bx, by);
            int l = Math.Min(bx, x), t = Math.Min(by, y), r = Math.Max(bx + below.Width, x + above.Width), b = Math.Max(by + below.Height, y + above.Height);
            PixelCanvas c = new PixelCanvas(r - l, b - t);
            c.Blit(below, bx - l, by - t);
            c.Blit(above, x - l, y - t);
            return (c, l, t);
        }

        private void Stake(IsoModel m, double u, double v)
        {
            m.Box(u - 0.04, v - 0.04, u + 0.04, v + 0.04, 0, 16, C("wood"), C("wood_lite"));
            m.Poly(C("pink"), u + 0.04, v - 0.02, 15, u + 0.04, v - 0.02, 10, u + 0.3, v - 0.02, 11, u + 0.26, v - 0.02, 14);
            m.Poly(C("pink"), u - 0.02, v + 0.04, 15, u - 0.02, v + 0.04, 10, u - 0.02, v + 0.3, 11, u - 0.02, v + 0.26, 14);
        }

        private void Pillar(IsoModel m, double u, double v)
        {
            const double h = 0.11;
            m.Box(u - h, v - h, u + h, v + h, 0, 34, C("brick"), C("brick_lite"));
            for (int k = 1; k < 5; k++)
            {
                m.Mark(IsoModel.Face.Front, u - h, v - h, u + h, v + h, 0, 2 * h, k * 7, k * 7 + 1, C("mortar"));
                m.Mark(IsoModel.Face.Right, u - h, v - h, u + h, v + h, 0, 2 * h, k * 7, k * 7 + 1, C("mortar"));
            }
            m.Box(u - h - 0.03, v - h - 0.03, u + h + 0.03, v + h + 0.03, 34, 38, C("cream"), C("white"));
            m.Blob(u, v, 42, 3, 3, C("yellow"));
        }

        /// <summary>The gate's beam between two pillars, with a banner of club colours and a ball.</summary>
        private void Arch(IsoModel m, double u0, double v0, double u1, double v1, bool whole)
        {
            double du = u1 - u0, dv = v1 - v0, len = Math.Sqrt(du * du + dv * dv);
            double nu = -dv / len * 0.05, nv = du / len * 0.05;
            uint beam = C("roof_navy");
            m.Part((u0 + u1) / 2, (v0 + v1) / 2);
            // The beam, then the banner hanging under it.
            m.Poly(beam, u0 - nu, v0 - nv, 46, u1 - nu, v1 - nv, 46, u1 - nu, v1 - nv, 40, u0 - nu, v0 - nv, 40);
            m.Poly(Colours.Lighter(beam, 0.2), u0 - nu, v0 - nv, 46, u1 - nu, v1 - nv, 46, u1 + nu, v1 + nv, 46, u0 + nu, v0 + nv, 46);
            double a = whole ? 0.18 : 0.12, b = whole ? 0.82 : 0.88;
            double bu0 = u0 + du * a, bv0 = v0 + dv * a, bu1 = u0 + du * b, bv1 = v0 + dv * b;
            m.Poly(C("cream"), false, 0.01, bu0 - nu * 1.2, bv0 - nv * 1.2, 40, bu1 - nu * 1.2, bv1 - nv * 1.2, 40, bu1 - nu * 1.2, bv1 - nv * 1.2, 31, bu0 - nu * 1.2, bv0 - nv * 1.2, 31);
            m.Poly(C("red"), false, 0.012, bu0 - nu * 1.3, bv0 - nv * 1.3, 33, bu1 - nu * 1.3, bv1 - nv * 1.3, 33, bu1 - nu * 1.3, bv1 - nv * 1.3, 31, bu0 - nu * 1.3, bv0 - nv * 1.3, 31);
            if (whole) m.Sprite(Ball(9), (u0 + u1) / 2 - nu * 2, (v0 + v1) / 2 - nv * 2, 41, 4, 4, 0.03);
        }

        private void Wall(IsoModel m, double u0, double v0, double u1, double v1)
        {
            double h = 0.05;
            double lo = Math.Min(u0, u1), hi = Math.Max(u0, u1), lv = Math.Min(v0, v1), hv = Math.Max(v0, v1);
            m.Box(lo - (lv == hv ? 0 : h), lv - (lv == hv ? h : 0), hi + (lv == hv ? 0 : h), hv + (lv == hv ? h : 0), 0, 9, C("brick"), C("cream"));
        }

        /// <summary>A basket post at (u, v) with its backboard facing the front (toward v = 0), the board's top at height <paramref name="h"/>.</summary>
        private void Goal(IsoModel m, double u, double v, double z, double h)
        {
            m.Box(u - 0.05, v - 0.05, u + 0.05, v + 0.05, z, z + 3, C("concrete_dark"));
            m.Rod(u, v, z, u, v, z + h - 4, 3, C("metal_dark"));
            m.Rod(u, v, z + h - 8, u, v - 0.14, z + h - 8, 2, C("metal_dark"));
            // The board: white with a red frame and target square.
            double bu0 = u - 0.26, bu1 = u + 0.26, bv = v - 0.15;
            m.Part(u, v);
            m.Poly(C("white"), bu0, bv, z + h - 14, bu1, bv, z + h - 14, bu1, bv, z + h, bu0, bv, z + h);
            m.Mark(IsoModel.Face.Front, bu0, bv, bu1, bv + 0.02, 0.14, 0.38, z + h - 12, z + h - 6, C("hoop_red"));
            m.Overlay(IsoModel.Face.Front, bu0, bv, bu1, bv + 0.02, 0.17, 0.35, z + h - 11, z + h - 7, C("white"));
        }

        /// <summary>A small basketball picture of diameter d.</summary>
        private PixelCanvas Ball(int d)
        {
            PixelCanvas b = new PixelCanvas(d, d);
            double r = d / 2.0;
            b.Disc(r, r, r, C("orange_dark"), C("orange"));
            b.FillCircle(r - r * 0.3, r - r * 0.3, r * 0.3, C("orange_light"));
            b.Line(r, 1, r, d - 1, 1, C("orange_dark"));
            b.Line(1, r, d - 1, r, 1, C("orange_dark"));
            return b;
        }
    }
}
