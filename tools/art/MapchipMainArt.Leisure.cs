/*
 * Builds the pictures of the leisure facilities and landmarks out of solids and flat sprites.
 * DrawLeisure gives Facility the chip numbers, a headroom and a callback that fills an IsoModel
 * for each one; the larger callbacks pass on to a method of their own, and small parts such as
 * Bench, Tree and Crown are reused. Plan coordinates are in tiles with the front at v = 0, and
 * heights are on the same scale as sprite pixels. The spray, the sails and the big wheel are
 * painted on a PixelCanvas first and then stood in the model. The methods here assign no fields,
 * so an animated picture depends on its step argument alone.
 */
using System;

namespace tools.art
{
    // Benches, plants and the landmarks: fountain, windmill, cheer stage, trampoline, club flag, big
    // screen, ferris wheel and the little park. Plants and the park stand on the season's grass (their
    // chips name grass as the ground under them), so they leave the ground clear.
    public sealed partial class MapchipMainArt
    {
        /// <summary>
        /// In these calls the second argument goes with the size of the plan: 0 with one chip
        /// number and a 1 by 1 plan, 2 with four and 2 by 2, 4 with nine and 3 by 3. The number
        /// after the chip list must stay above the tallest part: the flag pole's knob ends near 73
        /// of 80, the ferris wheel's rim near 124 of 150.
        /// </summary>
        private void DrawLeisure()
        {
            Facility("bench", 0, new[] { 86 }, 40, (m, _) =>
            {
                m.Ground(0.2, 0.3, 0.8, 0.7, 0, (u, v) => C("gravel"));
                Bench(m, 0.5, 0.5);
                m.Rod(0.86, 0.8, 0, 0.86, 0.8, 26, 1.5, C("metal_dark"));
                m.Blob(0.86, 0.8, 28, 3, 3, C("yellow"));
            });
            Facility("flower_bed", 0, new[] { 87 }, 40, (m, _) =>
            {
                m.Box(0.12, 0.12, 0.88, 0.88, 0, 6, C("brick"), C("dirt_dark"));
                // Lies just above the box's top at 6, so the two surfaces do not share a height.
                m.Ground(0.17, 0.17, 0.83, 0.83, 6.01, (u, v) => C("dirt_dark"));
                uint[] colours = { C("pink"), C("yellow"), C("red"), C("white"), C("purple") };
                // Runs on from row to row. With five colours and four flowers a row, each row
                // starts one colour earlier in the list, wrapping round: pink, purple, white, red.
                // Neighbouring rows therefore never line up in colour.
                int k = 0;
                for (int i = 0; i < 4; i++)
                    for (int j = 0; j < 4; j++)
                    {
                        double u = 0.24 + i * 0.17, v = 0.24 + j * 0.17;
                        m.Blob(u, v, 8, 2.5, 2, C("leaf"));
                        m.Sprite(Flower(colours[k++ % colours.Length]), u, v, 10, 1, 2, 0.03);
                    }
            });
            Facility("tree", 0, new[] { 88 }, 70, (m, _) => Tree(m, 0.5, 0.5, 1.0));
            Facility("fountain", 2, new[] { 89, 90, 91, 92 }, 60, (m, step) => Fountain(m, step), steps: 2);
            Facility("windmill", 0, new[] { 93 }, 80, (m, step) => Windmill(m, step), steps: 2);
            Facility("cheer_stage", 2, new[] { 94, 95, 96, 97 }, 70, (m, _) => Stage(m));
            Facility("trampoline", 0, new[] { 104 }, 50, (m, _) =>
            {
                Plaza(m, 1, 1);
                for (int i = 0; i < 8; i++)
                {
                    // Eight legs 45 degrees apart, leaning outward from radius 0.36 at the ground
                    // to 0.4 at height 8, where they end inside the red rim that spans 7 to 10.
                    double a = i * Math.PI / 4 + 0.4;
                    m.Rod(0.5 + 0.36 * Math.Cos(a), 0.5 + 0.36 * Math.Sin(a), 0, 0.5 + 0.4 * Math.Cos(a), 0.5 + 0.4 * Math.Sin(a), 8, 2, C("metal_dark"));
                }
                m.Cylinder(0.5, 0.5, 0.42, 7, 10, C("red"), C("red"), 24);
                m.Cylinder(0.5, 0.5, 0.34, 10, 10.3, C("night"), C("blue"), 24);
                m.Ground(0.2, 0.2, 0.8, 0.8, 10.4, (u, v) =>
                {
                    double d = Math.Sqrt((u - 0.5) * (u - 0.5) + (v - 0.5) * (v - 0.5));
                    // Paints a ring from radius 0.16 to 0.20 on the bed; elsewhere the result is
                    // 0, a colour with no alpha.
                    return d < 0.33 && Math.Abs(d - 0.18) < 0.02 ? C("white") : 0;
                });
                // Held by its bottom row at height 26, well above the bed at 10.4, so the ball
                // hangs in mid-bounce.
                m.Sprite(Ball(8), 0.5, 0.5, 26, 4, 7);
            });
            Facility("club_flag", 0, new[] { 106 }, 80, (m, _) =>
            {
                // The pole only: the flag in the club's colours is drawn over it from the other chip set.
                m.Box(0.38, 0.38, 0.62, 0.62, 0, 3, C("brick"), C("brick_lite"));
                m.Box(0.43, 0.43, 0.57, 0.57, 3, 6, C("concrete"), C("paving_lite"));
                m.Rod(0.5, 0.5, 4, 0.5, 0.5, 70, 2, C("metal"));
                m.Blob(0.5, 0.5, 71, 2, 2, C("yellow"));
            });
            Facility("big_screen", 2, new[] { 107, 108, 109, 110 }, 80, (m, step) => BigScreen(m, step), steps: 4);
            Facility("ferris_wheel", 4, Range(111, 9), 150, (m, step) => FerrisWheel(m, step), steps: 2);
            Facility("little_park", 2, new[] { 126, 127, 128, 129 }, 70, (m, _) =>
            {
                // The two paths form a T: the second stops at v = 0.8, where the first begins, so
                // they meet without overlapping. The bench below starts at u = 1.25, just clear of
                // the path's edge at 1.2.
                m.Ground(0, 0.8, 2, 1.2, 0, (u, v) => C("gravel"));
                m.Ground(0.8, 0, 1.2, 0.8, 0, (u, v) => C("gravel"));
                Tree(m, 0.45, 1.55, 0.85);
                Tree(m, 1.6, 1.65, 0.7);
                Bench(m, 1.55, 0.45);
                m.Rod(0.6, 0.55, 0, 0.6, 0.55, 26, 1.5, C("metal_dark"));
                m.Blob(0.6, 0.55, 28, 3, 3, C("yellow"));
                foreach ((double u, double v) in new[] { (0.2, 0.3), (0.35, 0.15), (1.75, 1.2), (1.45, 1.4) })
                {
                    m.Blob(u, v, 3, 4, 3, C("leaf"));
                    m.Sprite(Flower(C("pink")), u, v, 5, 1, 2, 0.04);
                }
            });
        }

        /// <summary>A park bench along u at (u, v), facing the front.</summary>
        private void Bench(IsoModel m, double u, double v)
        {
            // The bench reaches 0.3 either way along u and 0.1 along v, so the caller must leave
            // that much room. The back rest stands on the high-v side, which is what makes the
            // seat face the front.
            m.Box(u - 0.27, v - 0.05, u - 0.22, v + 0.05, 0, 5, C("metal_dark"));
            m.Box(u + 0.22, v - 0.05, u + 0.27, v + 0.05, 0, 5, C("metal_dark"));
            m.Box(u - 0.3, v - 0.1, u + 0.3, v + 0.06, 5, 7, C("wood"), C("wood_lite"));
            m.Box(u - 0.3, v + 0.06, u + 0.3, v + 0.1, 7, 14, C("wood"), C("wood_lite"));
        }

        /// <summary>A round leafy tree at (u, v), scaled by s.</summary>
        private void Tree(IsoModel m, double u, double v, double s)
        {
            // The trunk ends at 20 * s, inside the crown: that is centred at 30 * s with a
            // vertical radius of about 12 * s, so the trunk's top is covered.
            m.Rod(u, v, 0, u, v, 20 * s, 4 * s, C("trunk"));
            m.Rod(u, v, 12 * s, u + 0.12 * s, v - 0.08 * s, 20 * s, 2 * s, C("trunk"));
            Crown(m, u, v, 30 * s, 14 * s, C("leaf_dark"), C("leaf"), C("leaf_lite"));
            // The fruit keep a radius of 2.2 at any s, since scaled ones would shrink to about 1.5
            // pixels on the park's 0.7 tree. Their large last argument brings them in front of the
            // leaves.
            m.Blob(u + 0.14 * s, v - 0.12 * s, 26 * s, 2.2, 2.2, C("red"), 0.3);
            m.Blob(u - 0.18 * s, v - 0.04 * s, 33 * s, 2.2, 2.2, C("red"), 0.3);
        }

        /// <summary>A bushy crown of radius r pixels round (u, v, z): a dark body, leafy clumps round it, a light top.</summary>
        private void Crown(IsoModel m, double u, double v, double z, double r, uint dark, uint mid, uint lite)
        {
            // Turns the radius from pixels into tiles for the sideways offsets; heights use r
            // directly. For r = 14, k is about 0.47 and the clumps sit about 0.26 tile from the
            // middle.
            double k = r / 30.0;
            m.Blob(u, v, z, r, r * 0.86, Colours.Mix(dark, mid, 0.35));
            for (int i = 0; i < 6; i++)
            {
                double a = i * Math.PI / 3 + 0.4;
                double du = Math.Cos(a) * k * 0.55, dv = Math.Sin(a) * k * 0.55;
                // Gives offsets of -0.10, 0.12 and 0.34 times r in turn. Clumps i and i + 3 lie
                // opposite each other at the same height, but take different colours because one
                // index is even and the other odd.
                double dz = (i % 3 - 1) * r * 0.22 + r * 0.12;
                m.Blob(u + du, v + dv, z + dz, r * 0.52, r * 0.46, i % 2 == 0 ? mid : Colours.Mix(mid, dark, 0.35), 0.04);
            }
            // The last argument rises from the clumps' 0.04 to 0.06 and 0.07, so the light patches
            // stay in front of the clumps they overlap.
            m.Blob(u - k * 0.1, v - k * 0.1, z + r * 0.45, r * 0.5, r * 0.42, lite, 0.06);
            m.Blob(u + k * 0.25, v - k * 0.05, z + r * 0.2, r * 0.3, r * 0.26, Colours.Mix(lite, mid, 0.4), 0.07);
        }

        private void Fountain(IsoModel m, int step)
        {
            Plaza(m, 2, 2);
            m.Cylinder(1, 1, 0.82, 0, 7, C("paving_lite"), C("white"), 24);
            m.Cylinder(1, 1, 0.72, 7, 7.2, C("water_dark"), C("water"), 24);
            // The square's corners lie about 0.92 from the centre, outside the basin, so points
            // beyond 0.71 are left at 0 to keep the water round.
            m.Ground(0.35, 0.35, 1.65, 1.65, 7.3, (u, v) =>
            {
                double d = Math.Sqrt((u - 1) * (u - 1) + (v - 1) * (v - 1));
                if (d > 0.71) return 0;
                // Light rings are 1/6 tile apart. Step 1 moves them by half that gap, so they fall
                // at 0.08, 0.25 and so on instead of 0, 0.17, 0.33, and the two steps read as
                // steady movement.
                double ripple = (d * 6 + step * 0.5) % 1.0;
                return ripple < 0.15 ? C("water_lite") : C("water");
            });
            m.Cylinder(1, 1, 0.12, 7, 20, C("paving_lite"), C("white"), 12);
            m.Cylinder(1, 1, 0.3, 20, 23, C("paving_lite"), C("water"), 16);
            // The spray, seen from the front, in two steps.
            m.Sprite(Spray(step), 1, 1, 23, 14, 27, 0.2);
        }

        /// <summary>A fountain's spray: a jet that opens into a crown and falls in droplets (28 x 30).</summary>
        private PixelCanvas Spray(int step)
        {
            // The odd width puts the middle at 14.5, on which the five-pixel jet in columns 12 to
            // 16 is centred.
            PixelCanvas c = new PixelCanvas(29, 30);
            uint o = C("water_dark"), w = C("water_lite"), white = C("white");
            // Only the top moves between steps. The heights below subtract it, so the jet ends at
            // row 26 in both, just above the row the sprite is held by.
            int top = step == 0 ? 2 : 5;
            c.FillRect(12, top, 5, 27 - top, o);
            c.FillRect(13, top + 1, 3, 26 - top, w);
            c.FillRect(14, top + 1, 1, 20 - top, white);
            // The crown: two arcs of water falling to either side.
            for (int side = -1; side <= 1; side += 2)
            {
                // Circles of radius 1.6 at a spread of 13 already reach the canvas edges at 0 and
                // 29, so a wider spread needs a wider canvas.
                double spread = step == 0 ? 11 : 13;
                // The whole dark arc is drawn before the light one; in a single loop each dark
                // circle would cover part of the light one before it.
                for (int k = 0; k <= 20; k++)
                {
                    double t = k / 20.0, x = 14.5 + side * spread * t, y = top + 2 + 22 * t * t - 4 * t;
                    c.FillCircle(x, y, 1.6, o);
                }
                for (int k = 0; k <= 20; k++)
                {
                    double t = k / 20.0, x = 14.5 + side * spread * t, y = top + 2 + 22 * t * t - 4 * t;
                    c.FillCircle(x, y, 0.9, w);
                }
                double dx = side * (step == 0 ? 6 : 9), dy = step == 0 ? 14 : 10;
                c.FillCircle(14.5 + dx, top + dy, 1, white);
            }
            c.FillCircle(14.5, top + 1, 2.2, o);
            c.FillCircle(14.5, top + 1, 1.4, white);
            return c;
        }

        /// <summary>
        /// The sails are a flat picture, so only they depend on step; tower, door and cap are the
        /// same in both.
        /// </summary>
        private void Windmill(IsoModel m, int step)
        {
            // A little white tower, a red cap, and sails turning in two steps (drawn facing the viewer).
            m.Prism(0, 40, C("wall_white"), C("wall_white"), 0.25, 0.3, 0.75, 0.3, 0.68, 0.72, 0.32, 0.72);
            m.Mark(IsoModel.Face.Front, 0.25, 0.3, 0.75, 0.72, 0.17, 0.33, 0, 12, C("wood_dark"));
            m.Cone(0.5, 0.5, 0.3, 40, 54, C("red"), 8);
            PixelCanvas sails = new PixelCanvas(47, 47);
            // Four sails look the same after 90 degrees, so the two steps lie 45 degrees apart: a
            // diagonal cross, then an upright one. That makes the loop turn evenly.
            double a0 = step == 0 ? Math.PI / 4 : 0;
            for (int i = 0; i < 4; i++)
            {
                double a = a0 + i * Math.PI / 2, ca = Math.Cos(a), sa = Math.Sin(a);
                // A unit vector square to the arm, which puts each blade on one side of it. At a =
                // 0 the arm runs along +x and the blade spans y offsets 0 to 4 near the hub and 0
                // to 6 at the tip. The far corner is about 22.8 from the centre, within the
                // canvas's 23.5.
                double px = -sa, py = ca;
                sails.Line(23.5, 23.5, 23.5 + 22 * ca, 23.5 + 22 * sa, 2, C("wood_dark"));
                sails.FillPolygon(C("outline"), 23.5 + 6 * ca, 23.5 + 6 * sa, 23.5 + 22 * ca, 23.5 + 22 * sa,
                    23.5 + 22 * ca + 6 * px, 23.5 + 22 * sa + 6 * py, 23.5 + 6 * ca + 4 * px, 23.5 + 6 * sa + 4 * py);
                // The same shape drawn about a pixel smaller, so the dark one beneath shows as an
                // outline.
                sails.FillPolygon(C("cream"), 23.5 + 7 * ca + 0.7 * px, 23.5 + 7 * sa + 0.7 * py, 23.5 + 21 * ca + 0.7 * px, 23.5 + 21 * sa + 0.7 * py,
                    23.5 + 21 * ca + 5 * px, 23.5 + 21 * sa + 5 * py, 23.5 + 7 * ca + 3.4 * px, 23.5 + 7 * sa + 3.4 * py);
            }
            sails.Disc(23.5, 23.5, 3, C("outline"), C("red"));
            (double su, double sv) = m.TowardViewer(0.5, 0.5, 0.42);
            // Stands at a point moved toward the viewer from the tower's middle, since at (0.5,
            // 0.5) the sails would be inside the tower.
            m.Sprite(sails, su, sv, 44, 23, 23, 0.25);
        }

        private void Stage(IsoModel m)
        {
            Plaza(m, 2, 2);
            // A raised stage at the back with steps in front, speakers and a banner frame.
            m.Box(0.15, 0.7, 1.85, 1.85, 0, 10, C("wood_dark"), C("wood"));
            m.Box(0.75, 0.45, 1.25, 0.7, 0, 5, C("wood_dark"), C("wood"));
            // The back wall starts at 10, the top of the stage floor, and so do the speakers; a
            // change of floor height must move them all.
            m.Box(0.15, 1.7, 1.85, 1.85, 10, 40, C("roof_purple"), C("purple"));
            // Positions along a face count from its left edge, while heights count from the
            // ground. On this 1.7-wide wall, 0.15 to 1.55 leaves an equal margin at both ends.
            m.Mark(IsoModel.Face.Front, 0.15, 1.7, 1.85, 1.85, 0.15, 1.55, 16, 34, C("pink"));
            m.Overlay(IsoModel.Face.Front, 0.15, 1.7, 1.85, 1.85, 0.25, 1.45, 24, 26, C("yellow"));
            m.Sprite(IconStar(), 1.0, 1.7, 31, 5, 10, 0.03);
            m.Sprite(IconNote(), 0.55, 1.7, 31, 4, 9, 0.03);
            m.Sprite(IconHeart(), 1.45, 1.7, 31, 5, 9, 0.03);
            foreach (double u in new[] { 0.3, 1.7 })
            {
                m.Box(u - 0.12, 0.8, u + 0.12, 1.0, 10, 26, C("night"), C("pad_dark"));
                m.Mark(IsoModel.Face.Front, u - 0.12, 0.8, u + 0.12, 1.0, 0.06, 0.18, 14, 22, C("pad_darker"));
            }
            m.Rod(0.2, 1.75, 40, 1.8, 1.75, 40, 2, C("metal_dark"));
            foreach (double u in new[] { 0.5, 1.0, 1.5 }) m.Blob(u, 1.7, 38, 2, 2, C("yellow"), 0.05);
        }

        private void BigScreen(IsoModel m, int step)
        {
            Plaza(m, 2, 2);
            m.Box(0.45, 1.1, 0.6, 1.3, 0, 40, C("metal_dark"));
            m.Box(1.4, 1.1, 1.55, 1.3, 0, 40, C("metal_dark"));
            m.Box(0.2, 1.05, 1.8, 1.35, 26, 62, C("pad_darker"), C("pad_dark"));
            // The same corners as the cabinet box above and the red cap below, which are written
            // out as numbers. All three must change together, or the picture leaves the cabinet.
            const double u0 = 0.2, v0 = 1.05, u1 = 1.8, v1 = 1.35;
            // The dark surround goes on first and is 0.02 tile and 2 units of height larger on
            // each side than the pictures laid over it, which leaves a thin frame.
            m.Mark(IsoModel.Face.Front, u0, v0, u1, v1, 0.08, 1.52, 29, 59, C("night"));
            // What the screen shows, step by step: a ball, the club's colours, a heart, a star.
            switch (step)
            {
                case 0:
                    m.Overlay(IsoModel.Face.Front, u0, v0, u1, v1, 0.1, 1.5, 31, 57, C("roof_blue"));
                    m.Sprite(Ball(17), 1.0, 1.05, 46, 8, 8, 0.04);
                    break;
                case 1:
                    m.Overlay(IsoModel.Face.Front, u0, v0, u1, v1, 0.1, 0.8, 31, 57, C("red"));
                    // The halves meet at 0.8, the middle of the 1.6-wide face.
                    m.Overlay(IsoModel.Face.Front, u0, v0, u1, v1, 0.8, 1.5, 31, 57, C("white"));
                    break;
                case 2:
                    m.Overlay(IsoModel.Face.Front, u0, v0, u1, v1, 0.1, 1.5, 31, 57, C("pink"));
                    m.Sprite(IconHeart(), 1.0, 1.05, 48, 5, 5, 0.04);
                    break;
                // Serves step 3, the last of the four asked for in DrawLeisure; a longer loop
                // would repeat the star until it gets a case of its own.
                default:
                    m.Overlay(IsoModel.Face.Front, u0, v0, u1, v1, 0.1, 1.5, 31, 57, C("purple"));
                    m.Sprite(IconStar(), 1.0, 1.05, 49, 5, 6, 0.04);
                    break;
            }
            m.Box(0.2, 1.05, 1.8, 1.35, 62, 65, C("red"));
        }

        private void FerrisWheel(IsoModel m, int step)
        {
            Plaza(m, 3, 3);
            // The ticket booth at the front, the wheel standing across the middle on its A-frame.
            m.Box(1.2, 0.12, 1.8, 0.5, 0, 16, C("wall_pink"), C("wall_pink"));
            m.Window(IsoModel.Face.Front, 1.2, 0.12, 1.8, 0.5, 0.12, 0.48, 5, 13, C("white"), C("glass"));
            m.HipRoof(1.2, 0.12, 1.8, 0.5, 16, 24, 0.05, C("roof_red"));
            const double cu = 1.5, cv = 1.5, cz = 70, r = 54;
            // The wheel's plane runs along map (1, 1), square to the view, so it shows as a circle.
            PixelCanvas wheel = new PixelCanvas(2 * (int)r + 18, 2 * (int)r + 18);
            // The centre of the square canvas: 54 + 9 = 63 on a side of 126. The margin of 9 gives
            // room for the cars outside the rim.
            double o = r + 9;
            uint rim = C("white"), edge = C("outline"), accent = C("red");
            // Half the 45 degrees between cars, so in step 1 each car hangs where a gap was in
            // step 0.
            double turn = step == 0 ? 0 : Math.PI / 8;
            for (int i = 0; i < 16; i++)
            {
                // The spokes are 22.5 degrees apart and turn by only half of turn, 11.25 degrees.
                // Turned by the full amount they would land on one another and seem to stand
                // still.
                double a = turn / 2 + i * Math.PI / 8;
                wheel.Line(o, o, o + (r - 2) * Math.Cos(a), o + (r - 2) * Math.Sin(a), 1, Colours.Mix(rim, edge, 0.25));
            }
            // Drawn after the spokes to cover their ends, which stop at r - 2. The rings get
            // narrower from dark to white to red, so each leaves the one before showing at both
            // edges.
            wheel.Ring(o, o, r - 3.5, r + 0.5, edge);
            wheel.Ring(o, o, r - 2.5, r - 0.5, rim);
            wheel.Ring(o, o, r - 1.5, r - 0.8, accent);
            wheel.Ring(o, o, r * 0.5 - 1.5, r * 0.5 + 0.5, edge);
            wheel.Ring(o, o, r * 0.5 - 0.8, r * 0.5 - 0.2, rim);
            uint[] cars = { C("red"), C("yellow"), C("blue"), C("green"), C("pink"), C("orange"), C("purple"), C("blue_light") };
            for (int i = 0; i < 8; i++)
            {
                double a = turn + i * Math.PI / 4;
                // Only the hanging point goes round the rim; the car is drawn upright below it, so
                // it stays level at each angle.
                double x = o + r * Math.Cos(a), y = o + r * Math.Sin(a);
                wheel.Line(x, y - 1, x, y + 2, 1, edge);
                wheel.Box(x - 5.5, y + 1, 11, 9, 3, edge, cars[i]);
                wheel.FillRect((int)Math.Round(x) - 3, (int)Math.Round(y) + 3, 6, 2, C("glass"));
            }
            wheel.Disc(o, o, 6, edge, C("yellow"));
            wheel.FillCircle(o - 1.5, o - 1.5, 2, C("white"));
            m.Sprite(wheel, cu, cv, cz, (int)o, (int)o, 0.02);
            // The A-frame: a pair of legs in front of the wheel and a pair behind, spreading to either side
            // along the wheel's plane (map (1, 1)) whatever the rotation.
            V3 hub = m.W(cu, cv, 0);
            (double, double) At(double along, double across) => m.Local(hub.X + along + across, hub.Y + along - across);
            // At shifts the hub in map axes, along on (1, 1) and across on (1, -1), and Local
            // turns the result back into plan coordinates. Positive across is the viewer's side.
            foreach (double across in new[] { 0.14, -0.14 })
            {
                // Front legs get 0.06 and back legs -0.06, with the wheel's 0.02 between them, so
                // the wheel is drawn between the two pairs.
                double bias = across > 0 ? 0.06 : -0.06;
                (double hu, double hv) = At(0, across);
                (double lu, double lv) = At(-0.7, across);
                (double ru, double rv) = At(0.7, across);
                (double bu0, double bv0) = At(-0.36, across);
                (double bu1, double bv1) = At(0.36, across);
                m.Rod(lu, lv, 0, hu, hv, cz, 4, C("wall_pink"), bias);
                m.Rod(ru, rv, 0, hu, hv, cz, 4, C("wall_pink"), bias);
                // The legs close in from 0.7 at the ground to 0 at height 70, so at 34 they stand
                // at 0.7 * 36 / 70 = 0.36. The bar's ends rely on that and must be worked out
                // again if its height, the spread or cz changes.
                m.Rod(bu0, bv0, 34, bu1, bv1, 34, 3, C("wall_pink"), bias);
            }
            (double au, double av) = At(0, 0.16);
            (double zu, double zv) = At(0, -0.16);
            // The axle runs a little past both pairs of legs, and its 0.08 tops their 0.06, so its
            // near end shows over the front pair.
            m.Rod(au, av, cz, zu, zv, cz, 4, C("metal_dark"), 0.08);
        }
    }
}
