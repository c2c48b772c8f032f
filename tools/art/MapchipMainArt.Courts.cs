using System;

namespace tools.art
{
    // The practice court, the small hoops and the stands beside the courts.
    public sealed partial class MapchipMainArt
    {
        /// <summary>
        /// Where a small goal stands in its cell (the court-goal chip, and the far cell of the mini hoop and
        /// the free-throw stall): the post at (0.5, GOAL_V) of the cell's frame, the board facing the front,
        /// its top GOAL_H pixels up. The ring that the other map-chip set draws over it (animation 6) hangs
        /// at <see cref="GoalRing"/>.
        /// </summary>
        public const double GOAL_V = 0.86, GOAL_H = 34;

        /// <summary>The ring's centre in its cell's frame: (u, v, height).</summary>
        public static (double U, double V, double Z) GoalRing => (0.5, GOAL_V - 0.3, GOAL_H - 12);

        private void DrawCourtsAndStands()
        {
            Facility("practice_court", 5, Range(39, 16), 70, (m, _) => PracticeCourt(m));
            Facility("mini_hoop", 1, new[] { 55, 56 }, 60, (m, _) =>
            {
                m.Ground(0.05, 0.05, 0.95, 1.95, 0, (u, v) => CourtPad(u, v));
                Goal(m, 0.5, 1 + GOAL_V, 0, GOAL_H);
                m.Sprite(Ball(7), 0.3, 0.5, 0, 3, 6);
            });
            Facility("free_throw_stall", 1, new[] { 102, 103 }, 60, (m, _) =>
            {
                m.Ground(0.02, 0.02, 0.98, 1.98, 0, (u, v) => CourtPad(u, v));
                // The booth at the front: a counter under a striped awning and a ball basket.
                m.Box(0.08, 0.12, 0.92, 0.5, 0, 12, C("wall_lemon"), C("wood_lite"));
                m.Mark(IsoModel.Face.Front, 0.08, 0.12, 0.92, 0.5, 0.05, 0.79, 4, 9, C("roof_red"));
                Posts(m, 0.08, 0.12, 0.92, 0.5, 12, 24);
                Awning(m, 0.02, 0.98, 0.56, 0.04, 24, 18, C("red"), C("white"), 5);
                m.Sprite(Ball(7), 0.3, 0.3, 12, 3, 6);
                m.Sprite(Ball(7), 0.62, 0.32, 12, 3, 6);
                Goal(m, 0.5, 1 + GOAL_V, 0, GOAL_H);
            });
            Stands(STAND_BENCH, "stand_bench", false);
            Stands(STAND_TIERED, "stand_tiered", true);
        }

        private static int[] Range(int first, int count)
        {
            int[] r = new int[count];
            for (int i = 0; i < count; i++) r[i] = first + i;
            return r;
        }

        // A small concrete pad with a painted key, for the single hoops.
        private uint CourtPad(double u, double v)
        {
            uint b = C("court_asphalt");
            bool line = (Math.Abs(u - 0.5) < 0.28 && v > 0.9 && v < 1.85 && (Math.Abs(Math.Abs(u - 0.5) - 0.27) < 0.03 || Math.Abs(v - 0.92) < 0.03));
            if (line) return C("court_line");
            bool edge = u < 0.1 || u > 0.9 || v < 0.1 || v > 1.9;
            return edge ? Colours.Darker(b, 0.1) : b;
        }

        /// <summary>A half court of red clay with its lines; its goal is the practice area's (TArea.Draw.cs).</summary>
        private void PracticeCourt(IsoModel m)
        {
            uint clayIn = Colours.Mix(C("dirt"), C("orange"), 0.25), clayOut = Colours.Mix(C("dirt_dark"), C("orange_dark"), 0.2);
            uint line = C("court_line");
            const double l = 0.3, r = 3.7, base0 = 3.7;
            m.Ground(0, 0, 4, 4, 0, (u, v) =>
            {
                bool inside = u >= l && u <= r && v <= base0;
                double w = 0.045;
                bool onLine = inside && (u < l + w || u > r - w || v > base0 - w || v < w);
                // The key, the free-throw circle, the three-point line and the centre circle.
                bool key = Math.Abs(u - 2) < 0.55 && v > 2.45 && v < base0;
                bool keyLine = key && (Math.Abs(Math.Abs(u - 2) - 0.53) < w / 2 + 0.01 || Math.Abs(v - 2.47) < w / 2 + 0.01);
                double fc = Math.Sqrt((u - 2) * (u - 2) + (v - 2.45) * (v - 2.45));
                bool ftCircle = Math.Abs(fc - 0.5) < w / 2 + 0.01 && v < 2.45;
                double tc = Math.Sqrt((u - 2) * (u - 2) + (v - 3.3) * (v - 3.3));
                bool three = inside && ((Math.Abs(tc - 1.5) < w / 2 + 0.01 && v < 3.3) || (Math.Abs(Math.Abs(u - 2) - 1.5) < w / 2 + 0.01 && v >= 3.3));
                double cc = Math.Sqrt((u - 2) * (u - 2) + v * v);
                bool centre = Math.Abs(cc - 0.55) < w / 2 + 0.01;
                if (onLine || keyLine || ftCircle || three || centre) return line;
                if (key) return Colours.Mix(clayIn, C("red"), 0.25);
                return inside ? clayIn : clayOut;
            });
            // No goal in the chips: the court's two practice areas draw each half's goal at the end where its
            // ring is (half 0's at the low-y end, half 1's at the high-y end), so that shots fly at it.
            m.Sprite(Ball(8), 1.2, 1.4, 0, 4, 7);
        }

        /// <summary>
        /// The stands beside a court, 2 cells across (x -1 and 0, the court lying toward +x) and 8 long
        /// (y 0 down to -7): six chips, the ends and the middle of the back and front columns.
        /// </summary>
        private void Stands(int first, string name, bool tiered)
        {
            var cells = new (int X, int Y)[16];
            for (int i = 0; i < 8; i++)
            {
                cells[2 * i] = (-1, -i);
                cells[2 * i + 1] = (0, -i);
            }
            var pieces = Scene(cells, tiered ? 60 : 40, m =>
            {
                m.Ground(-1, -7, 1, 1, 0, (u, v) => Slab(u, v, C("paving"), C("paving_dark")));
                if (tiered) TieredStands(m);
                else BenchStands(m);
            });
            // Rows 0 (the upper end), 3 (a middle row, the same for rows 1 to 6) and 7 (the lower end).
            int[] rows = { 0, 3, 7 };
            for (int k = 0; k < 3; k++)
                for (int col = 0; col < 2; col++)
                {
                    var p = pieces[2 * rows[k] + col];
                    string part = name + "_" + (k == 0 ? "end_up" : k == 1 ? "middle" : "end_down") + (col == 0 ? "_back" : "_front");
                    EmitStill(first + 2 * k + col, part, p.Piece!, p.X, p.Y);
                }
        }

        // Paving slabs in map coordinates, two to a cell.
        private static uint Slab(double u, double v, uint b, uint joint)
        {
            double fu = u * 2 - Math.Floor(u * 2), fv = v * 2 - Math.Floor(v * 2);
            return fu < 0.06 || fv < 0.06 ? joint : b;
        }

        private void BenchStands(IsoModel m)
        {
            uint wood = C("wood"), hedge = C("leaf");
            // A hedge along the back, a long bench facing the court on the front column.
            m.Box(-0.95, -6.95, -0.6, 0.95, 0, 10, hedge, C("leaf_lite"));
            for (int i = 0; i < 8; i++)
            {
                double y = -i;
                m.Sprite(Flower(C("pink")), -0.7, y + 0.3, 10, 1, 2, 0.02);
                m.Sprite(Flower(C("yellow")), -0.8, y + 0.75, 10, 1, 2, 0.02);
                // Two legs per cell, then the seat and the back rest over them.
                m.Box(0.42, y + 0.2, 0.5, y + 0.28, 0, 5, C("metal_dark"));
                m.Box(0.42, y + 0.7, 0.5, y + 0.78, 0, 5, C("metal_dark"));
            }
            m.Box(0.3, -6.9, 0.78, 0.9, 5, 7, wood, C("wood_lite"));
            m.Box(0.3, -6.9, 0.36, 0.9, 7, 14, wood, C("wood_lite"));
            m.Box(0.3, -6.98, 0.82, -6.9, 0, 10, C("metal_dark"));
            m.Box(0.3, 0.9, 0.82, 0.98, 0, 10, C("metal_dark"));
        }

        private void TieredStands(IsoModel m)
        {
            uint concrete = C("concrete"), seatA = C("blue"), seatB = C("blue_light");
            double[] x0 = { 0.5, 0.0, -0.5 }, tops = { 6, 12, 18 };
            m.Box(-1, -7, -0.5, 1, 0, 24, concrete, Colours.Lighter(concrete, 0.2));
            for (int t = 0; t < 3; t++) m.Box(x0[t], -7, x0[t] + 0.5, 1, 0, tops[t], concrete, Colours.Lighter(concrete, 0.15));
            // Seats: three a cell on every tier, each with a little back.
            for (int i = 0; i < 8; i++)
                for (int s = 0; s < 3; s++)
                {
                    double y = -i + (s + 0.5) / 3;
                    for (int t = 0; t < 3; t++)
                    {
                        uint c = ((i * 3 + s + t) & 1) == 0 ? seatA : seatB;
                        m.Box(x0[t] + 0.12, y - 0.12, x0[t] + 0.4, y + 0.12, tops[t], tops[t] + 2, c);
                        m.Box(x0[t] + 0.08, y - 0.12, x0[t] + 0.14, y + 0.12, tops[t], tops[t] + 5, c);
                    }
                }
            // The rail along the top and the stepped walls at both ends.
            m.Box(-0.98, -6.98, -0.92, 0.98, 24, 30, C("white"));
            foreach (double yEnd in new[] { -7.0, 0.94 })
            {
                m.Box(-1, yEnd, -0.5, yEnd + 0.06, 0, 28, C("roof_navy"));
                for (int t = 0; t < 3; t++) m.Box(x0[t], yEnd, x0[t] + 0.5, yEnd + 0.06, 0, tops[t] + 4, C("roof_navy"));
            }
        }

        /// <summary>A tiny flower: a coloured head on a green stalk (3 x 3).</summary>
        private PixelCanvas Flower(uint colour)
        {
            PixelCanvas f = new PixelCanvas(3, 3);
            f.Set(1, 0, colour);
            f.Set(0, 1, colour);
            f.Set(2, 1, colour);
            f.Set(1, 1, C("yellow"));
            f.Set(1, 2, C("leaf_dark"));
            return f;
        }

        /// <summary>Four corner posts of a booth from z0 to z1.</summary>
        private void Posts(IsoModel m, double u0, double v0, double u1, double v1, double z0, double z1)
        {
            foreach ((double u, double v) in new[] { (u0, v0), (u1, v0), (u0, v1), (u1, v1) })
                m.Box(u - 0.025, v - 0.025, u + 0.025, v + 0.025, z0, z1, C("white"));
        }

        /// <summary>A striped awning over the front from (u0, v0) at height z0 sloping out to v1 at height z1.</summary>
        private void Awning(IsoModel m, double u0, double u1, double vBack, double vFront, double zBack, double zFront, uint a, uint b, int stripes)
        {
            // Drawn from its back edge (vBack) out to the front edge (vFront, lower), in stripes along u.
            double w = (u1 - u0) / stripes;
            for (int i = 0; i < stripes; i++)
            {
                uint c = (i & 1) == 0 ? a : b;
                double s0 = u0 + i * w, s1 = s0 + w;
                m.Poly(c, s0, vFront, zFront, s1, vFront, zFront, s1, vBack, zBack, s0, vBack, zBack);
                m.Poly(Colours.Darker(c, 0.1), s0, vFront, zFront, s1, vFront, zFront, s1, vFront, zFront - 3, s0, vFront, zFront - 3);
            }
        }
    }
}
