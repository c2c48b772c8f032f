using System;
using System.Collections.Generic;
using static tools.art.Colours;

namespace tools.art.match
{
    /// <summary>
    /// The match set "basket_match" (resource record 15): the goals and the court's end markings, drawn from
    /// the court's geometry (game.rules.match.Map) in the pixels where the game places them, and the top bar's pieces.
    /// - 1 and 2: the restricted-area arc and the lane marks of goal 0 (at marking anchor 1 plus (-2, -1)) and
    ///   goal 1 (at anchor 2);
    /// - 3 and 4 (17 and 18 at the buzzer, lit): the backboards, cut by sheets 3 and 4 into five pieces that
    ///   sort round the ring (goal 0 is seen from behind, its glass over the ring; goal 1 from the front);
    /// - 5 and 6: the posts with their arms and pads, from the post's foot;
    /// - 7, 8, 9: the rim's back half, its front half, and the front half again for the moving layer; 10 the
    ///   net at rest and 11 the net thrown back by a basket, all from the ring's centre;
    /// - 12: the top bar strip (caps, name panels, score panel), 13 the period labels (1Q .. 4Q, OT), 14 the
    ///   clock's plate;
    /// - 20: the court lines of a practice court's build preview; 21 to 24 the practice courts' boards and posts.
    /// </summary>
    public sealed class BasketMatchArt : GameSetArt
    {
        public const string SET_NAME = "basket_match";

        private BasketMatchArt(Palette palette) : base(palette, SET_NAME) { }

        public static ArtSet Draw(Palette palette)
        {
            BasketMatchArt art = new BasketMatchArt(palette);
            art.EndMarkings();
            art.Boards();
            art.Poles();
            art.Rings();
            art.TopBar();
            art.PracticePreview();
            return art.Set;
        }

        private void Whole(int slot, string name, (PixelCanvas Picture, int X, int Y) p)
        {
            Image(slot, name, p.Picture);
            Seb(slot, name).Key(0, 0, new Cell(slot, 0, 0, p.Picture.Width, p.Picture.Height), p.X, p.Y);
        }

        // ---- the end markings ----

        private void EndMarkings()
        {
            for (int t = 0; t < 2; t++)
            {
                var a = game.rules.match.Map.LINE_POS[t + 1];
                (int X, int Y) anchor = CourtView.Anchor(a.x_, a.y_, a.z_);
                int ox = t == 0 ? -2 : 0, oy = t == 0 ? -1 : 0;
                double rz = t == 0 ? game.rules.match.Map.RING_POS[0].z_ : game.rules.match.Map.RING_POS[1].z_;
                Pad pad = new Pad(400, 260, 0, 0);
                uint line = C("mc_line");
                // The restricted area: a half circle round the ring's foot, into the court.
                var arc = new List<(double, double)>();
                foreach (var (x, z) in CoatGroundArt.Circle(0, rz, 75, t == 0 ? 0 : 180, t == 0 ? 180 : 360, 6))
                    arc.Add(CourtView.InPicture(x, 0, z, anchor, ox, oy));
                pad.Poly(arc, line);
                // The lane marks: short ticks outside both sides of the key.
                double end = t == 0 ? -900 : 900, s = t == 0 ? 1 : -1;
                foreach (double side in new[] { -245.0, 245.0 })
                    foreach (double d in new[] { 80.0, 135.0, 190.0, 245.0 })
                    {
                        var p0 = CourtView.InPicture(side, 0, end + s * d, anchor, ox, oy);
                        var p1 = CourtView.InPicture(side + Math.Sign(side) * 18, 0, end + s * d, anchor, ox, oy);
                        pad.Line(p0.X, p0.Y, p1.X, p1.Y, line);
                    }
                Image(t + 1, "end_markings_" + t, TrimRightBottom(pad.Canvas));
            }
        }

        private static PixelCanvas TrimRightBottom(PixelCanvas c)
        {
            int r = 0, b = 0;
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                    if ((c.Get(x, y) >> 24) != 0) { r = Math.Max(r, x + 1); b = Math.Max(b, y + 1); }
            PixelCanvas t = new PixelCanvas(Math.Max(1, r), Math.Max(1, b));
            t.Blit(c, 0, 0);
            return t;
        }

        // ---- the boards ----

        // A point of the board's plane (x across, y height) relative to the board's anchor (its centre at ring height).
        private static (double X, double Y) OnBoard(double x, double y) => (x * 210.0 / 900, x * 105.0 / 900 - (y - 46.5));

        private const double BOARD_HALF = 54, BOARD_BOTTOM = 42, BOARD_TOP = 60;

        private static List<(double, double)> BoardQuad(double x0, double x1, double y0, double y1) =>
            new List<(double, double)> { OnBoard(x0, y0), OnBoard(x1, y0), OnBoard(x1, y1), OnBoard(x0, y1) };

        private void Boards()
        {
            BoardSet(3, 3, 0, false, false);
            BoardSet(4, 4, 1, false, false);
            BoardSet(17, 3, 0, true, false);
            BoardSet(18, 4, 1, true, false);
            BoardSet(21, 3, 0, false, true);
            BoardSet(22, 4, 1, false, true);
        }

        // The five pieces of a board on one picture; the sheet (made once per goal) cuts them.
        private void BoardSet(int img, int sheet, int goal, bool buzzer, bool practice)
        {
            uint frame = practice ? C("metal") : C("mc_board_frame");
            uint edge = buzzer ? C("mc_board_red") : practice ? C("metal_dark") : C("frame_light");
            uint glass = practice ? WithAlpha(C("white"), 235) : WithAlpha(C("mc_glass"), goal == 0 ? 150 : 225);
            uint square = practice ? C("hoop_red") : C("mc_board_red");
            List<Pad> pieces = new List<Pad>();
            Pad Piece() { Pad p = new Pad(80, 60, 40, 30); pieces.Add(p); return p; }
            if (goal == 1)
            {
                // Seen from the front, the ring before it: the glass and its border first, the square, then
                // the top edge, the light strip and the corner glints, all clear of the ring.
                Pad p0 = Piece();
                p0.Fill(BoardQuad(-BOARD_HALF, BOARD_HALF, BOARD_BOTTOM, BOARD_TOP), glass);
                p0.Poly(BoardQuad(-BOARD_HALF, BOARD_HALF, BOARD_BOTTOM, BOARD_TOP), edge, true);
                p0.Poly(BoardQuad(-BOARD_HALF + 3, BOARD_HALF - 3, BOARD_BOTTOM + 1, BOARD_TOP - 1), WithAlpha(frame, 200), true);
                Pad p1 = Piece();
                p1.Poly(BoardQuad(-18, 18, 46.5, 56), square, true);
                Pad p2 = Piece();
                p2.Line(OnBoard(-BOARD_HALF, BOARD_TOP + 1).X, OnBoard(-BOARD_HALF, BOARD_TOP + 1).Y, OnBoard(BOARD_HALF, BOARD_TOP + 1).X, OnBoard(BOARD_HALF, BOARD_TOP + 1).Y, frame);
                Pad p3 = Piece();
                var l0 = OnBoard(-30, BOARD_TOP - 3);
                var l1 = OnBoard(30, BOARD_TOP - 3);
                p3.Line(l0.X, l0.Y, l1.X, l1.Y, buzzer ? C("mc_board_red") : WithAlpha(C("white"), 200));
                Pad p4 = Piece();
                var g0 = OnBoard(-BOARD_HALF + 6, BOARD_TOP - 4);
                p4.Dot(g0.X, g0.Y, C("white"));
                p4.Dot(g0.X + 1, g0.Y, WithAlpha(C("white"), 160));
            }
            else
            {
                // Seen from behind, the ring beyond it: the bracket's shadow and plate, the pad along the foot,
                // then the glass over the ring and its frame with the bracket's bolts.
                Pad p0 = Piece();
                var s0 = OnBoard(-8, 47);
                p0.Ellipse(s0.X, s0.Y, 3, 2, WithAlpha(C("outline"), 90));
                Pad p1 = Piece();
                p1.Fill(BoardQuad(-14, 14, 44, 54), practice ? C("metal_dark") : C("mc_pole"));
                Pad p2 = Piece();
                p2.Fill(BoardQuad(-BOARD_HALF, BOARD_HALF, BOARD_BOTTOM - 2, BOARD_BOTTOM), practice ? C("metal") : C("mc_pad"));
                Pad p3 = Piece();
                p3.Fill(BoardQuad(-BOARD_HALF, BOARD_HALF, BOARD_BOTTOM, BOARD_TOP), glass);
                Pad p4 = Piece();
                p4.Poly(BoardQuad(-BOARD_HALF, BOARD_HALF, BOARD_BOTTOM, BOARD_TOP), edge, true);
                p4.Poly(BoardQuad(-BOARD_HALF + 3, BOARD_HALF - 3, BOARD_BOTTOM + 1, BOARD_TOP - 1), WithAlpha(frame, 160), true);
                foreach (double bx in new[] { -10.0, 10.0 })
                {
                    var b = OnBoard(bx, 52);
                    p4.Dot(b.X, b.Y, C("mc_pole_lite"));
                }
            }
            SheetBuilder sb = new SheetBuilder(img, 256);
            var keys = new List<(Cell, int, int)>();
            foreach (Pad p in pieces)
            {
                var crop = p.Crop() ?? (new PixelCanvas(1, 1), 0, 0);
                keys.Add((sb.Add(crop.Picture), crop.X, crop.Y));
            }
            string name = (practice ? "practice_" : "") + "board_" + goal + (buzzer ? "_buzzer" : "");
            Image(img, name, sb.Build());
            if (img == sheet)
            {
                SebDef seb = Seb(sheet, "board_" + goal);
                for (int k = 0; k < keys.Count; k++) seb.Key(0, k, keys[k].Item1, keys[k].Item2, keys[k].Item3);
            }
        }

        // ---- the posts ----

        private void Poles()
        {
            Whole(5, "post_0", Pole(0, false));
            Whole(6, "post_1", Pole(1, false));
            Whole(23, "practice_post_rotated", Pole(0, true));
            Whole(24, "practice_post", Pole(1, true));
        }

        private (PixelCanvas, int, int) Pole(int goal, bool practice)
        {
            Pad pad = new Pad(90, 100, 45, 80);
            uint post = practice ? C("metal_dark") : C("mc_pole");
            uint lite = practice ? C("metal") : C("mc_pole_lite");
            double pz = goal == 0 ? -940 : 940, bz = goal == 0 ? -826 : 826;
            // The arm from the post's top to the back of the board.
            var top = CourtView.InPicture(0, 50, pz, CourtView.Anchor(0, 0, pz), 0, 0);
            var arm = CourtView.InPicture(0, 50, bz, CourtView.Anchor(0, 0, pz), 0, 0);
            for (int w = -1; w <= 1; w++) pad.Line(top.X, top.Y + w, arm.X, arm.Y + w, w == -1 ? lite : post);
            // The post, a little thicker than the arm.
            pad.Rect(-2, -56, 4, 56, post);
            pad.Rect(-2, -56, 1, 56, lite);
            if (!practice)
            {
                // The padded foot, a low box round the post.
                var foot = new List<(double, double)>();
                (int X, int Y) anchor = CourtView.Anchor(0, 0, pz);
                foreach (var (x, z) in new[] { (-26.0, pz - 22), (26.0, pz - 22), (26.0, pz + 22), (-26.0, pz + 22) })
                    foot.Add(CourtView.InPicture(x, 0, z, anchor, 0, 0));
                var raised = new List<(double, double)>();
                foreach (var (x, y) in foot) raised.Add((x, y - 7));
                pad.Fill(new List<(double, double)> { foot[0], foot[1], raised[1], raised[0] }, C("mc_pad"));
                pad.Fill(new List<(double, double)> { foot[1], foot[2], raised[2], raised[1] }, Darker(C("mc_pad"), 0.2));
                pad.Fill(raised, C("mc_pad_lite"));
                pad.Rect(-2, -56, 4, 49, post);
                pad.Rect(-2, -56, 1, 49, lite);
            }
            pad.Outline(WithAlpha(C("outline"), 200));
            return pad.Crop()!.Value;
        }

        // ---- the ring and the net ----

        private const double RIM_RX = 5.5, RIM_RY = 2.5;

        private void Rings()
        {
            uint rim = C("mc_rim"), dark = C("mc_rim_dark");
            Whole(7, "rim_back", RimHalf(true, rim, dark));
            Whole(8, "rim_front", RimHalf(false, rim, dark));
            Whole(9, "rim_front_moving", RimHalf(false, rim, dark));
            Whole(10, "net", Net(false));
            Whole(11, "net_swish", Net(true));
        }

        private (PixelCanvas, int, int) RimHalf(bool back, uint rim, uint dark)
        {
            Pad pad = new Pad(20, 12, 10, 6);
            for (int d = 0; d < 360; d += 3)
            {
                double a = d * Math.PI / 180, x = RIM_RX * Math.Cos(a), y = RIM_RY * Math.Sin(a);
                if ((y < 0) != back) continue;
                pad.Dot(x, y, back ? dark : rim);
                if (!back) pad.Dot(x, y + 1, dark);
            }
            return pad.Crop()!.Value;
        }

        private (PixelCanvas, int, int) Net(bool swish)
        {
            Pad pad = new Pad(24, 24, 12, 4);
            uint net = WithAlpha(C("mc_net"), 230);
            double depth = swish ? 10 : 8, bottom = swish ? 2.0 : 3.0, sway = swish ? -1.5 : 0;
            int strands = 6;
            for (int i = 0; i <= strands; i++)
            {
                double a = Math.PI * i / strands;
                double x0 = -RIM_RX * Math.Cos(a), y0 = RIM_RY * Math.Sin(a) + 1;
                double x1 = -bottom * Math.Cos(a) + sway, y1 = depth + 0.6 * Math.Sin(a);
                pad.Line(x0, y0, x1, y1, net);
            }
            // The mesh's rings, narrowing down the net.
            for (int k = 1; k <= 2; k++)
            {
                double t = k / 3.0, rx = RIM_RX + (bottom - RIM_RX) * t, cy = 1 + (depth - 1) * t;
                for (int d = 0; d <= 180; d += 12)
                {
                    double a = d * Math.PI / 180;
                    pad.Dot(-rx * Math.Cos(a) + sway * t, cy + 0.8 * Math.Sin(a), WithAlpha(C("mc_net"), 200));
                }
            }
            return pad.Crop()!.Value;
        }

        // ---- the top bar ----

        private void TopBar()
        {
            PixelCanvas bar = new PixelCanvas(240, 24);
            uint navy = C("mc_stadium"), frame = C("frame_dark");
            bar.FillRect(0, 0, 240, 22, navy);
            bar.FillRect(0, 22, 240, 2, WithAlpha(C("outline"), 200));
            // The caps: rounded ends with a light rim.
            bar.Box(1, 2, 14, 18, 4, frame, C("mc_banner_blue"));
            bar.Box(225, 2, 14, 18, 4, frame, C("mc_banner_red"));
            // The name panels and the score panel.
            bar.Box(17, 3, 67, 16, 3, frame, C("cream"));
            bar.Box(156, 3, 67, 16, 3, frame, C("cream"));
            bar.FillRect(18, 4, 65, 3, C("white"));
            bar.FillRect(157, 4, 65, 3, C("white"));
            // The score panel's window round the two scores (drawn from y 4, 11 high), with the divider between them.
            bar.Box(86, 1, 68, 19, 4, C("outline"), C("night"));
            bar.FillRect(87, 2, 66, 1, WithAlpha(C("frame_light"), 160));
            bar.FillRect(119, 4, 2, 12, WithAlpha(C("grey_dark"), 200));
            Image(12, "top_bar", bar);

            PixelCanvas plate = new PixelCanvas(82, 12);
            plate.Box(0, 0, 82, 12, 3, C("outline"), WithAlpha(C("night"), 230));
            plate.Box(1, 1, 20, 10, 2, C("orange_dark"), C("orange"));
            plate.FillRect(3, 2, 16, 1, C("orange_light"));
            Image(14, "clock_plate", plate);

            // The period labels on the plate's orange tag: the quarter's mark in white with a dark shadow, so
            // that it reads clearly on it.
            string[] marks = { "1Q", "2Q", "3Q", "4Q", "OT" };
            SheetBuilder sb = new SheetBuilder(13, 128);
            SebDef s = Seb(13, "period_label");
            for (int f = 0; f < marks.Length; f++)
            {
                PixelCanvas tag = new PixelCanvas(9, 7);
                MiniFont.Draw(tag, marks[f], 1, 2, C("orange_dark"));
                MiniFont.Draw(tag, marks[f], 1, 1, C("white"));
                s.Key(0, f, sb.Add(tag), 7, 2);
            }
            Image(13, "period_labels", sb.Build());

            // The team edit's button on the bar's right: a green plate with a clipboard and its line-up.
            PixelCanvas edit = new PixelCanvas(22, 18);
            edit.Box(0, 0, 22, 18, 4, C("outline"), C("green"));
            edit.FillRect(2, 1, 18, 2, WithAlpha(C("white"), 120));
            edit.Box(6, 3, 10, 13, 1, C("outline"), C("cream"));
            edit.FillRect(8, 2, 6, 3, C("grey_dark"));
            for (int k = 0; k < 3; k++)
            {
                edit.FillRect(8, 7 + 3 * k, 2, 2, C("orange"));
                edit.FillRect(11, 7 + 3 * k, 4, 1, C("grey_dark"));
            }
            Image(15, "edit_button", edit);
            Seb(15, "edit_button").Key(0, 0, new Cell(15, 0, 0, 22, 18), 0, 0);
        }

        // ---- a practice court's preview ----

        private void PracticePreview()
        {
            // The court lines over the build preview's 4 x 4 floor (drawn 135 left of the preview's point).
            Pad pad = new Pad(240, 130, 0, 0);
            uint line = WithAlpha(C("court_line"), 230);
            var outline = new List<(double, double)> { (105, 1), (224, 60), (105, 119), (1, 67) };
            pad.Poly(outline, line, true);
            pad.Line(45, 31, 164, 90, line);
            Image(20, "practice_preview_lines", pad.Canvas);
        }
    }
}
