using System;
using System.Collections.Generic;

namespace tools.art.chara
{
    /// <summary>
    /// The colour roles of a character part picture. A part set draws the geometry of a frame once, as a
    /// raster of these roles; each picture of the set (a uniform, a pair of shoes, a visitor's clothes)
    /// then colours the roles its own way, so every picture of a set has the same cells.
    /// </summary>
    public static class Lb
    {
        public const byte NONE = 0, OUT = 1;
        // Player bodies: jersey, shorts, skin, socks, the mascots' belly.
        public const byte JERSEY = 2, JERSEY_SHADE = 3, TRIM = 4, SHORTS = 5, SHORTS_SHADE = 6, SHORTS_TRIM = 7;
        public const byte SKIN = 8, SKIN_SHADE = 9, SOCK = 10, NUMBER = 11, BELLY = 12, HIP_FRONT = 13;
        // Shoes.
        public const byte SHOE = 14, SHOE_SOLE = 15, SHOE_STRIPE = 16;
        // Hands: the fist and the wrist band (a visitor's wrist, watch or bracelet).
        public const byte HAND = 17, HAND_SHADE = 18, BAND = 19;
        // Visitor tops: cloth, shade, three detail roles (collar, tie or scarf, buttons or apron).
        public const byte TOP = 20, TOP_SHADE = 21, TOP_D1 = 22, TOP_D2 = 23, TOP_D3 = 24;
        // Visitor bottoms: cloth, shade, a detail (belt, hem), shoes.
        public const byte BOT = 25, BOT_SHADE = 26, BOT_D1 = 27, GSHOE = 28, GSHOE_SOLE = 29, LEG_SOCK = 30;
        public const int COUNT = 31;
    }

    /// <summary>A raster of colour roles over the figure's coordinates (x -20..20, y -40..5).</summary>
    public sealed class LabelCanvas
    {
        public const int X0 = -20, Y0 = -40, W = 41, H = 46;
        private readonly byte[] l_ = new byte[W * H];

        public byte this[int x, int y]
        {
            get => Inside(x, y) ? l_[(y - Y0) * W + (x - X0)] : Lb.NONE;
            set
            {
                if (Inside(x, y)) l_[(y - Y0) * W + (x - X0)] = value;
            }
        }

        public static bool Inside(int x, int y) => x >= X0 && x < X0 + W && y >= Y0 && y < Y0 + H;

        public bool Filled(int x, int y) => this[x, y] != Lb.NONE;

        public void Rect(int x0, int y0, int x1, int y1, byte label)
        {
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) this[x, y] = label;
        }

        public IEnumerable<(int x, int y)> Pixels()
        {
            for (int y = Y0; y < Y0 + H; y++)
                for (int x = X0; x < X0 + W; x++)
                    if (l_[(y - Y0) * W + (x - X0)] != Lb.NONE) yield return (x, y);
        }

        /// <summary>The bounding box of the drawn pixels, or null when nothing is drawn.</summary>
        public (int x0, int y0, int x1, int y1)? Bounds()
        {
            int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
            foreach ((int x, int y) in Pixels())
            {
                x0 = Math.Min(x0, x); y0 = Math.Min(y0, y);
                x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
            }
            return x0 == int.MaxValue ? null : (x0, y0, x1, y1);
        }

        /// <summary>
        /// Rings the drawn pixels with the outline role (the four neighbours of a drawn pixel that are empty),
        /// leaving out the ring pixels for which <paramref name="skip"/> holds.
        /// </summary>
        public void Outline(Func<int, int, bool>? skip = null)
        {
            List<(int, int)> ring = new List<(int, int)>();
            for (int y = Y0; y < Y0 + H; y++)
                for (int x = X0; x < X0 + W; x++)
                {
                    if (Filled(x, y)) continue;
                    if (!(Filled(x - 1, y) || Filled(x + 1, y) || Filled(x, y - 1) || Filled(x, y + 1))) continue;
                    if (skip != null && skip(x, y)) continue;
                    ring.Add((x, y));
                }
            foreach ((int x, int y) in ring) this[x, y] = Lb.OUT;
        }

        public string Key()
        {
            return Convert.ToBase64String(l_);
        }
    }

    /// <summary>A set of pixels with, for arm pixels, how far along the arm they lie.</summary>
    public sealed class Mask
    {
        private readonly Dictionary<(int, int), int> px_ = new Dictionary<(int, int), int>();

        public void Add(int x, int y, int step = 0)
        {
            if (!px_.TryGetValue((x, y), out int old) || step < old) px_[(x, y)] = step;
        }

        public bool Has(int x, int y) => px_.ContainsKey((x, y));

        public int Step(int x, int y) => px_.TryGetValue((x, y), out int s) ? s : -1;

        public IEnumerable<(int x, int y)> Pixels() => px_.Keys;

        public void Remove(Mask other)
        {
            foreach ((int, int) p in other.px_.Keys) px_.Remove(p);
        }
    }

    /// <summary>An adult's or a child's proportions.</summary>
    public enum Age { Adult, Child }

    /// <summary>
    /// The pixel geometry of one frame in one view (front or back) for one age: where the torso, the
    /// pelvis, the legs, the feet, the arms, the wrists and the fists are. The part sets paint their
    /// roles onto these masks.
    /// </summary>
    public sealed class Figure
    {
        public readonly Pose Pose;
        public readonly bool Back;
        public readonly Age Age;
        public readonly int TorsoX0, TorsoX1, TorsoY0, TorsoY1, PelvisX0, PelvisX1, PelvisY0, PelvisY1;
        public readonly Mask LeadLeg = new Mask(), TrailLeg = new Mask(), LeadThigh = new Mask(), TrailThigh = new Mask();
        public readonly Mask Feet = new Mask(), LeadArm = new Mask(), TrailArm = new Mask();
        public readonly Mask Bands = new Mask(), Fists = new Mask(), LeadFist = new Mask();
        public readonly List<(int x, int y, bool lead)> FootSpots = new List<(int, int, bool)>();

        public bool Child => Age == Age.Child;

        public Figure(Pose pose, bool back, Age age)
        {
            Pose = pose;
            Back = back;
            Age = age;
            int b = pose.Bob, l = pose.Lean;
            int half = Child ? 3 : 4;
            TorsoX0 = -half + l;
            TorsoX1 = half + l;
            TorsoY0 = (Child ? -12 : -13) + b;
            TorsoY1 = (Child ? -8 : -9) + b;
            PelvisX0 = -half;
            PelvisX1 = half;
            PelvisY0 = (Child ? -7 : -8) + b;
            PelvisY1 = -6 + b;
            Legs(pose, b);
            Arm(LeadArm, new Pt((Child ? 4 : 5) + l, (Child ? -11 : -12) + b), Hand(pose.LeadHand, b), true);
            Arm(TrailArm, new Pt((Child ? -5 : -6) + l, (Child ? -11 : -12) + b), Hand(pose.TrailHand, b), false);
        }

        /// <summary>The fist's top-left pixel for this age, bob included.</summary>
        public Pt Hand(Pt adult, int bob)
        {
            Pt p = Child ? CharaPoses.Child(adult) : adult;
            return new Pt(p.X, p.Y + bob);
        }

        /// <summary>Where a held item's centre goes (the layout table's item point), bob included.</summary>
        public Pt ItemPoint()
        {
            Pt lead = Hand(Pose.LeadHand, Pose.Bob), trail = Hand(Pose.TrailHand, Pose.Bob);
            // A fist's centre is the corner shared by its four pixels: its top-left plus one.
            Pt c = Pose.Hold == Hold.Both
                ? new Pt(FloorDiv(lead.X + trail.X, 2) + 1, FloorDiv(lead.Y + trail.Y, 2) + 1)
                : new Pt(lead.X + 1, lead.Y + 1);
            if (Pose.Hold == Hold.Lead) c = new Pt(c.X + 1, c.Y);
            return new Pt(c.X + Pose.ItemShift.X, c.Y + Pose.ItemShift.Y);
        }

        private static int FloorDiv(int a, int b) => (int)Math.Floor(a / (double)b);

        /// <summary>The head point (chin) for the layout table.</summary>
        public Pt HeadPoint() => new Pt(Pose.Lean + Pose.HeadDx, (Child ? CharaPoses.HEAD_Y_CHILD : CharaPoses.HEAD_Y_ADULT) + Pose.Bob + Pose.HeadDy);

        private void Legs(Pose pose, int b)
        {
            int legTop = -5 + b;
            (Pt foot, bool lead)[] feet = { (pose.LeadFoot, true), (pose.TrailFoot, false) };
            foreach ((Pt foot, bool lead) in feet)
            {
                int fx = foot.X, lift = foot.Y;
                int shoeTop = -3 - lift;
                FootSpots.Add((fx, shoeTop, lead));
                for (int y = shoeTop; y <= shoeTop + 1; y++)
                    for (int x = fx - 1; x <= fx + 1; x++) Feet.Add(x, y);
                Mask leg = lead ? LeadLeg : TrailLeg;
                int hipX = lead ? 1 : -2;
                int footX = lead ? fx - 1 : fx;
                switch (pose.Legs)
                {
                    case LegKind.Stand:
                        Brush(leg, hipX, legTop, footX, shoeTop - 2);
                        break;
                    case LegKind.Bench:
                    {
                        // The thigh runs forward at the seat, the shin hangs down to the foot.
                        Mask thigh = lead ? LeadThigh : TrailThigh;
                        int seat = PelvisY1 - 1;
                        int knee = lead ? fx - 1 : fx;
                        Brush(thigh, hipX, seat, knee, seat);
                        Brush(leg, knee, seat + 2, footX, shoeTop - 2);
                        break;
                    }
                    default:
                    {
                        // Sitting on the floor: the legs lie forward to the feet, which point up.
                        Mask thigh = lead ? LeadThigh : TrailThigh;
                        Brush(thigh, hipX, PelvisY1 - 1, fx - 2, -3);
                        break;
                    }
                }
            }
        }

        // A line two pixels wide: a 2 x 2 brush stepped along the line between the two top-left points.
        private static List<Pt> Path(int x0, int y0, int x1, int y1)
        {
            List<Pt> path = new List<Pt>();
            int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0);
            int sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1;
            int err = dx + dy, x = x0, y = y0;
            while (true)
            {
                path.Add(new Pt(x, y));
                if (x == x1 && y == y1) break;
                int e2 = 2 * err;
                if (e2 >= dy) { err += dy; x += sx; }
                if (e2 <= dx) { err += dx; y += sy; }
            }
            return path;
        }

        private static void Brush(Mask m, int x0, int y0, int x1, int y1)
        {
            List<Pt> path = Path(x0, y0, x1, y1);
            for (int i = 0; i < path.Count; i++)
                for (int j = 0; j < 2; j++)
                    for (int k = 0; k < 2; k++) m.Add(path[i].X + k, path[i].Y + j, i);
        }

        // An arm from the shoulder to the fist: the last brush step before the fist is the wrist band.
        private void Arm(Mask arm, Pt shoulder, Pt fist, bool lead)
        {
            List<Pt> path = Path(shoulder.X, shoulder.Y, fist.X, fist.Y);
            Mask f = new Mask();
            for (int j = 0; j < 2; j++)
                for (int k = 0; k < 2; k++)
                {
                    f.Add(fist.X + k, fist.Y + j);
                    Fists.Add(fist.X + k, fist.Y + j);
                    if (lead) LeadFist.Add(fist.X + k, fist.Y + j);
                }
            Mask band = new Mask();
            if (path.Count >= 2)
            {
                Pt w = path[path.Count - 2];
                for (int j = 0; j < 2; j++)
                    for (int k = 0; k < 2; k++)
                        if (!f.Has(w.X + k, w.Y + j)) band.Add(w.X + k, w.Y + j);
            }
            for (int i = 0; i < path.Count - 2; i++)
                for (int j = 0; j < 2; j++)
                    for (int k = 0; k < 2; k++)
                    {
                        int x = path[i].X + k, y = path[i].Y + j;
                        if (!f.Has(x, y) && !band.Has(x, y)) arm.Add(x, y, i);
                    }
            foreach ((int x, int y) in band.Pixels())
                if (!Fists.Has(x, y)) Bands.Add(x, y);
        }

        /// <summary>Every arm pixel (both arms), for the hands' outline that stops at the wrist.</summary>
        public bool IsArm(int x, int y) => LeadArm.Has(x, y) || TrailArm.Has(x, y);

        public bool IsHand(int x, int y) => Fists.Has(x, y) || Bands.Has(x, y);

        public bool InTorso(int x, int y) => x >= TorsoX0 && x <= TorsoX1 && y >= TorsoY0 && y <= TorsoY1;

        public bool InPelvis(int x, int y) => x >= PelvisX0 && x <= PelvisX1 && y >= PelvisY0 && y <= PelvisY1;
    }

    /// <summary>Paints the parts' roles onto label canvases.</summary>
    public static class CharaPaint
    {
        /// <summary>The torso block with rounded shoulders.</summary>
        public static void Torso(LabelCanvas c, Figure f, byte main, byte shade)
        {
            c.Rect(f.TorsoX0, f.TorsoY0, f.TorsoX1, f.TorsoY1, main);
            for (int y = f.TorsoY0; y <= f.TorsoY1; y++) c[f.TorsoX0, y] = shade;
            c.Rect(f.TorsoX0, f.TorsoY1, f.TorsoX1, f.TorsoY1, shade);
            c[f.TorsoX0, f.TorsoY0] = Lb.NONE;
            c[f.TorsoX1, f.TorsoY0] = Lb.NONE;
        }

        /// <summary>The pelvis block; with <paramref name="split"/> a gap between the legs on its bottom row.</summary>
        public static void Pelvis(LabelCanvas c, Figure f, byte main, byte shade, bool split)
        {
            c.Rect(f.PelvisX0, f.PelvisY0, f.PelvisX1, f.PelvisY1, main);
            c.Rect(f.PelvisX0, f.PelvisY0, f.PelvisX1, f.PelvisY0, shade);
            if (split && f.Pose.Legs == LegKind.Stand) c[0, f.PelvisY1] = Lb.NONE;
        }

        public static void Paint(LabelCanvas c, Mask m, byte label)
        {
            foreach ((int x, int y) in m.Pixels()) c[x, y] = label;
        }

        /// <summary>An arm: the part within <paramref name="sleeve"/> brush steps of the shoulder in the sleeve role.</summary>
        public static void Arm(LabelCanvas c, Mask arm, int sleeve, byte sleeveLabel, byte skin)
        {
            foreach ((int x, int y) in arm.Pixels()) c[x, y] = arm.Step(x, y) < sleeve ? sleeveLabel : skin;
        }

        public static void Legs(LabelCanvas c, Figure f, byte lead, byte trail, byte leadThigh, byte trailThigh)
        {
            // The farther leg first, so the nearer one crosses over it.
            Paint(c, f.TrailLeg, trail);
            Paint(c, f.TrailThigh, trailThigh);
            Paint(c, f.LeadLeg, lead);
            Paint(c, f.LeadThigh, leadThigh);
        }

        /// <summary>Hands: both fists and wrists, the outline stopping where the arm goes on.</summary>
        public static LabelCanvas Hands(Figure f, byte fist, byte fistShade, byte band)
        {
            LabelCanvas c = new LabelCanvas();
            Paint(c, f.Bands, band);
            foreach ((int x, int y) in f.Fists.Pixels()) c[x, y] = f.LeadFist.Has(x, y) ? fist : fistShade;
            c.Outline((x, y) => f.IsArm(x, y));
            return c;
        }
    }
}
