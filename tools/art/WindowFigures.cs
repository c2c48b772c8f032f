/*
 * Draws small pixel-art people from three inputs: a look (who), a pose (what they are doing) and a
 * size (proportions). Draw calls DrawRight, which paints one canvas from back to front: back arm,
 * legs, torso, head, face, hair, front arm, prop. That order is the layering, so moving a step
 * changes what hides what. Hands places both hands first, and the arms and hand-held props are
 * then built on those points. The palette given to the constructor is the only instance state, and
 * the cast methods use it to build looks. Silhouette runs the same drawing and keeps only its
 * shape.
 */
using System;
using System.Collections.Generic;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The chibi figures that stand in the sub-screens' corners (the secretary, the president, the referee,
    /// the association's official, the presenter, the shop keeper) and the cheering supporters: a big round
    /// head, a small body, arms and legs in a few poses, drawn facing right in a 3/4 view (facing left is the
    /// mirror), with a soft dark outline round the whole figure. The drawing point is the middle of the feet.
    /// </summary>
    public sealed class WindowFigures
    {
        /// <summary>
        /// These are shapes, not colours: Grey means a high, thin hairline, and its colour still
        /// comes from HairColour. Long, Bob, Ponytail and Bun have a part painted behind the head
        /// in DrawRight; the rest is done in HairOf. Short has no branch of its own and gets just
        /// the common crown and shine.
        /// </summary>
        public enum Hair { Short, Long, Ponytail, Bun, Grey, Spiky, Cap, Bob }
        /// <summary>
        /// FaceOf picks eyes and mouth in two separate switches. Open shares its eyes with Normal
        /// and its mouth shape with Smile and Wink, so a new value needs a look at both switches.
        /// </summary>
        public enum Face { Normal, Smile, Open, Cry, Wink }
        /// <summary>
        /// Down is handled by the default branch in Hands, so a new value without a case there is
        /// drawn with hanging arms.
        /// </summary>
        public enum Arms { Down, BothUp, OneUp, ClapOpen, ClapShut, Face, Point, SwingA, SwingB, Hip, Hold }
        public enum Legs { Stand, WalkA, WalkB, Jump, Apart }
        /// <summary>
        /// Whistle is painted with the torso in DrawRight because it hangs from the neck; the other
        /// props are placed at the hands by PropOf.
        /// </summary>
        public enum Prop { None, Mic, Megaphone, PomPom, Flag, Fan, Towel, Ball, Whistle }

        /// <summary>How one figure looks: hair, clothes and what it carries.</summary>
        public sealed record Look(
            Hair Hair, uint HairColour, uint Top, uint Bottom, bool Skirt = false, uint? Tie = null, uint? Shirt = null,
            bool Glasses = false, bool Moustache = false, bool Lashes = false, uint? Apron = null, bool Stripes = false,
            uint? Shoes = null, Prop Prop = Prop.None, uint? Accent = null, bool Crown = false, bool Stout = false);

        /// <summary>One picture of a figure: its arms, legs, face, a bob (1 down) and a lift (up, for hops).</summary>
        public readonly record struct Pose(Arms Arms, Legs Legs, Face Face, int Bob = 0, int Lift = 0, bool Back = false);

        /// <summary>The proportions of a figure size, in pixels of its picture.</summary>
        public sealed record Size(int W, int H, double HeadR, double HeadCy, double TorsoTop, double TorsoBot, double TorsoHalf,
            double LegGap, double LegW, double ArmW, double Hand)
        {
            /// <summary>
            /// The middle of the picture, which is 16 for Window, 11 for Supporter and 13 for
            /// Cheerer. Body parts are laid out as offsets from it.
            /// </summary>
            public double Cx => W / 2.0;
        }

        /// <summary>A window character, 32 x 46.</summary>
        public static readonly Size Window = new Size(32, 46, 9.5, 13, 23, 36, 6.5, 3, 3, 2.6, 2);
        /// <summary>A supporter in the stands' windows, 22 x 32.</summary>
        public static readonly Size Supporter = new Size(22, 32, 6.6, 9, 16, 25, 4.5, 2, 2.2, 2, 1.5);
        /// <summary>A bigger supporter, 26 x 38.</summary>
        public static readonly Size Cheerer = new Size(26, 38, 7.8, 10.5, 19, 29.5, 5.2, 2.4, 2.5, 2.2, 1.7);

        private readonly Palette p_;

        public WindowFigures(Palette p) => p_ = p;

        /// <summary>
        /// Colours are packed with alpha in the top byte, which is what Silhouette relies on when
        /// it shifts a pixel right by 24.
        /// </summary>
        private uint C(string name) => p_[name];

        /// <summary>The figure in a pose facing right, or facing left when <paramref name="left"/> (mirrored).</summary>
        public PixelCanvas Draw(Size s, Look look, Pose pose, bool left)
        {
            // Left-facing figures come from mirroring the finished picture, so the offsets in the
            // drawing code need only treat +x as forward.
            PixelCanvas c = DrawRight(s, look, pose);
            return left ? c.Mirrored() : c;
        }

        /// <summary>
        /// Coordinates here are fractional pixels with y growing downward. Most outlines are made
        /// by painting a shape about one pixel larger in the line colour and then the coloured
        /// shape over it, so each such pair must stay in that order.
        /// </summary>
        private PixelCanvas DrawRight(Size s, Look look, Pose pose)
        {
            PixelCanvas body = new PixelCanvas(s.W, s.H);
            // Lift is negated because up is smaller y. Lift moves the whole figure, feet included,
            // while bob is left out of the foot position below. A bob of 1 therefore lowers head,
            // torso and hips by one pixel over planted feet, which shortens the legs.
            double lift = -pose.Lift, bob = pose.Bob;
            double cx = s.Cx;
            uint skin = C("skin"), skinShade = C("skin_shade"), line = C("chara_line");
            // Scale against the 46-pixel Window figure: 1 for Window, about 0.70 for Supporter and
            // 0.83 for Cheerer. Small details are multiplied by it, while outline widths mostly
            // stay at whole pixels so that they don't fade at small sizes.
            double u = s.H / 46.0;

            // Shoulders and hands.
            double sy = s.TorsoTop + 2 * u + bob + lift;
            (double x, double y) backSh = (cx - s.TorsoHalf + 1, sy), frontSh = (cx + s.TorsoHalf - 1, sy);
            ((double x, double y) back, (double x, double y) front) = Hands(s, pose.Arms, backSh, frontSh, u, s.HeadCy + bob + lift);

            // The back arm, behind everything.
            Arm(body, backSh, back, s, look.Top, skin, line, dark: true);

            // Legs and shoes.
            double hip = s.TorsoBot - 1 + bob + lift;
            // Uses lift but not bob, so the feet stay put when the body dips. For Window at rest
            // this is 46 - 1.5 = 44.5.
            double foot = s.H - 1.5 + lift;
            (double bx, double fx, double by, double fy) = pose.Legs switch
            {
                Legs.WalkA => (cx - s.LegGap - 1.5 * u, cx + s.LegGap + 2 * u, foot - 0.5, foot),
                Legs.WalkB => (cx - s.LegGap + 1.5 * u, cx + s.LegGap - 1.5 * u, foot, foot - 1),
                Legs.Jump => (cx - s.LegGap - 0.5, cx + s.LegGap + 0.5, foot - 2 * u, foot - 2 * u),
                Legs.Apart => (cx - s.LegGap - 2 * u, cx + s.LegGap + 2 * u, foot, foot),
                _ => (cx - s.LegGap, cx + s.LegGap, foot, foot),
            };
            // With a skirt the Bottom colour belongs to the skirt, so the legs are bare skin.
            uint legColour = look.Skirt ? skin : look.Bottom;
            // Looks may leave Shoes unset, as the supporters do, and then get black ones.
            uint shoe = look.Shoes ?? C("shoe_black");
            // Each entry holds the foot's x and y and the x where the leg meets the hip. The back
            // leg comes first so that the front leg overlaps it when they cross in a walk.
            foreach ((double lx, double ly, double hx) in new[] { (bx, by, cx - s.LegGap + 0.5), (fx, fy, cx + s.LegGap - 0.5) })
            {
                // The leg stops 1.5 units above the foot line to leave room for the shoe, whose
                // centre is pushed 0.8 units forward so that the toe points the way the figure
                // faces.
                body.Line(hx, hip, lx, ly - 1.5 * u, s.LegW + 2, line);
                body.Line(hx, hip, lx, ly - 1.5 * u, s.LegW, legColour);
                body.FillEllipse(lx + 0.8 * u, ly - 0.5, 2.6 * u + 0.8, 1.6 * u + 0.6, line);
                body.FillEllipse(lx + 0.8 * u, ly - 0.8, 2.6 * u, 1.4 * u, shoe);
            }

            // The body: a rounded torso, trousers' or skirt's top, shirt front, tie, apron.
            double tTop = s.TorsoTop + bob + lift, tBot = s.TorsoBot + bob + lift;
            // Stout widens only the torso, skirt and apron. Shoulders and hands were already
            // placed from the plain TorsoHalf, so the arms don't move outward.
            double half = s.TorsoHalf + (look.Stout ? 1.5 : 0);
            body.FillRoundRect(cx - half - 1, tTop - 1, 2 * half + 2, tBot - tTop + 2, 3.5 * u + 1, line);
            body.FillRoundRect(cx - half, tTop, 2 * half, tBot - tTop, 3.5 * u, look.Top);
            if (look.Stripes)
            {
                // Columns are 3 units apart and cut to whole pixels. On a Window figure that is
                // not stout, x runs 10.5, 13.5, 16.5, 19.5, giving stripes in columns 10, 13, 16
                // and 19.
                for (double x = cx - half + 1; x < cx + half; x += 3 * u) body.FillRect((int)x, (int)tTop + 1, 1, (int)(tBot - tTop) - 1, C("cloth_black"));
            }
            // shade on the far side
            body.FillWhere((int)(cx - half), (int)tTop, (int)(cx - half + 1.5 * u), (int)tBot, (px, py) => py > tTop + 2 && py < tBot - 1, WithAlpha(line, 50));
            // The shirt front is a small downward triangle set right of centre to suit the turned
            // body. It must come before the tie, which lies on top of it.
            if (look.Shirt is uint shirt)
            {
                body.FillPolygon(shirt, cx - 0.5, tTop, cx + 3.5 * u, tTop, cx + 1.5 * u, tTop + 4.5 * u);
            }
            if (look.Tie is uint tie)
            {
                body.FillPolygon(tie, cx + 0.6 * u, tTop + 1, cx + 2.4 * u, tTop + 1, cx + 2.6 * u, tTop + 7 * u, cx + 1.5 * u, tTop + 8.5 * u, cx + 0.4 * u, tTop + 7 * u);
            }
            if (look.Apron is uint apron)
            {
                // Starts 4 units below the top of the torso and is 2 units shorter than the torso,
                // so it ends 2 units below the torso's bottom edge, over the legs.
                body.FillRoundRect(cx - half + 1.5, tTop + 4 * u, 2 * half - 2, tBot - tTop - 2 * u, 1.5, apron);
                body.FillRect((int)(cx - half + 2), (int)(tTop + 4 * u), (int)(2 * half - 3), 1, WithAlpha(C("white"), 120));
            }
            if (look.Skirt)
            {
                // The skirt begins 4 units above the torso's bottom edge and its hem falls 3.5
                // units below it, so it covers the tops of the legs, which are already painted.
                double top = tBot - 4 * u, bot = tBot + 3.5 * u;
                body.FillPolygon(line, cx - half - 1, top, cx + half + 1, top, cx + half + 3 * u, bot + 1, cx - half - 3 * u, bot + 1);
                body.FillPolygon(look.Bottom, cx - half, top, cx + half, top, cx + half + 2 * u, bot, cx - half - 2 * u, bot);
            }
            else
            {
                // Without a skirt, a band in the trouser colour over the lowest 3 units of the
                // torso joins the top to the legs.
                body.FillRect((int)(cx - half), (int)(tBot - 3 * u), (int)(2 * half), (int)(3 * u), look.Bottom);
            }
            if (look.Prop == Prop.Whistle)
            {
                body.Line(cx - 1, tTop + 0.5, cx + 2 * u, tTop + 4 * u, 1, C("cloth_black"));
                body.FillCircle(cx + 2.5 * u, tTop + 4.5 * u, 1.2 * u, C("metal"));
            }

            // The head.
            double hcx = cx + 0.5, hcy = s.HeadCy + bob + lift;
            double r = s.HeadR;
            // This hair is painted before the head circle, which then hides its middle and leaves
            // it showing round the sides and below. For Window, Long ends at 13 + 11.9 = 24.9,
            // past the torso top at 23, so it falls over the shoulders; Bob ends at about 19.7,
            // above them.
            if (look.Hair == Hair.Long || look.Hair == Hair.Bob)
            {
                double to = look.Hair == Hair.Long ? hcy + r * 1.25 : hcy + r * 0.7;
                body.FillRoundRect(hcx - r - 1.5, hcy - 2, 2 * r + 3, to - hcy + 3, r * 0.6, line);
                body.FillRoundRect(hcx - r - 0.5, hcy - 1, 2 * r + 1, to - hcy + 1, r * 0.5, look.HairColour);
            }
            if (look.Hair == Hair.Ponytail)
            {
                body.FillEllipse(hcx - r - 1, hcy + 1, r * 0.42 + 1, r * 0.8 + 1, line);
                body.FillEllipse(hcx - r - 1, hcy + 1, r * 0.42, r * 0.8, look.HairColour);
            }
            if (look.Hair == Hair.Bun)
            {
                // The head circle painted next covers the lower part of the bun, so it seems to
                // sit behind the crown.
                body.Disc(hcx - r * 0.45, hcy - r * 0.95, r * 0.42, line, look.HairColour);
            }
            body.FillCircle(hcx, hcy, r + 1, line);
            body.FillCircle(hcx, hcy, r, skin);
            // the cheek on the far side in shade
            body.FillWhere((int)(hcx - r), (int)hcy, (int)(hcx - r * 0.6), (int)(hcy + r), (px, py) =>
                (px - hcx) * (px - hcx) + (py - hcy) * (py - hcy) <= r * r && px < hcx - r * 0.72, skinShade);
            // Seen from behind, no face is drawn, and HairOf brings the hair down over most of the
            // head instead.
            if (!pose.Back)
            {
                FaceOf(body, hcx, hcy, r, pose.Face, look, u);
            }
            HairOf(body, hcx, hcy, r, look, pose.Back);
            if (look.Crown)
            {
                // The crown's base line is one pixel above the skull, level with the top of the
                // head's outline. It is painted after the hair so that the hair can't cover it.
                double ct = hcy - r - 1;
                body.OutlinedPolygon(line, C("yellow"), hcx - r * 0.6, ct + 1, hcx - r * 0.6, ct - r * 0.5, hcx - r * 0.3, ct - r * 0.15,
                    hcx, ct - r * 0.6, hcx + r * 0.3, ct - r * 0.15, hcx + r * 0.6, ct - r * 0.5, hcx + r * 0.6, ct + 1);
                body.Set((int)hcx, (int)(ct - r * 0.1), C("red"));
            }

            // The front arm and what it holds.
            Arm(body, frontSh, front, s, look.Top, skin, line, dark: false);
            // Comes last so that the prop lies over the hand holding it. The back hand is passed
            // as well because pom-poms are held in both.
            PropOf(body, look, pose, front, back, u);
            return body;
        }

        // Where the hands are for a pose (back hand, front hand).
        private static ((double, double), (double, double)) Hands(Size s, Arms arms, (double x, double y) b, (double x, double y) f, double u, double hcy)
        {
            // Reach of a hanging arm. Raised hands are placed beside the head from HeadR, while
            // most other poses are offsets from the shoulders. For Window the front shoulder is at
            // (21.5, 25), so Point puts that hand at (30, 24).
            double len = 8.5 * u;
            // Clapping alternates two cases: for Window the hands are 8.5 pixels apart in ClapOpen
            // (13.5 and 22) and 1 apart in ClapShut (16.5 and 17.5).
            return arms switch
            {
                Arms.BothUp => ((s.Cx - s.HeadR - 1.2, hcy + 0.5), (s.Cx + s.HeadR + 2.2, hcy + 0.5)),
                Arms.OneUp => ((b.x - 1.5 * u, b.y + len * 0.9), (s.Cx + s.HeadR + 2.2, hcy + 0.5)),
                Arms.ClapOpen => ((b.x + 3 * u, b.y + 4.5 * u), (f.x + 0.5 * u, f.y + 4 * u)),
                Arms.ClapShut => ((s.Cx + 0.5, b.y + 4.5 * u), (s.Cx + 1.5 * u, f.y + 4.2 * u)),
                Arms.Face => ((s.Cx - 3 * u, hcy + 3 * u), (s.Cx + 4 * u, hcy + 3 * u)),
                Arms.Point => ((b.x - 1 * u, b.y + 5 * u), (f.x + len, f.y - 1 * u)),
                Arms.SwingA => ((b.x - 3 * u, b.y + len * 0.8), (f.x + 3.5 * u, f.y + len * 0.75)),
                Arms.SwingB => ((b.x + 2 * u, b.y + len * 0.85), (f.x - 1.5 * u, f.y + len * 0.9)),
                Arms.Hip => ((b.x - 2.5 * u, b.y + 5 * u), (f.x + 2.5 * u, f.y + 5 * u)),
                Arms.Hold => ((b.x - 1.5 * u, b.y + len * 0.9), (f.x + 3 * u, f.y + 3.5 * u)),
                _ => ((b.x - 1.5 * u, b.y + len * 0.9), (f.x + 1.5 * u, f.y + len * 0.9)),
            };
        }

        /// <summary>
        /// Paints one straight arm from shoulder to hand. The back arm passes dark so that its
        /// sleeve and skin recede behind the body.
        /// </summary>
        private static void Arm(PixelCanvas c, (double x, double y) sh, (double x, double y) hand, Size s, uint sleeve, uint skin, uint line, bool dark)
        {
            uint sl = dark ? Darker(sleeve, 0.18) : sleeve;
            // Both outlines, arm and hand, go down before any colour; otherwise the hand's dark
            // ring would cut across the wrist.
            c.Line(sh.x, sh.y, hand.x, hand.y, s.ArmW + 2, line);
            c.FillCircle(hand.x, hand.y, s.Hand + 1, line);
            // the sleeve covers the upper two thirds of the arm
            double mx = sh.x + (hand.x - sh.x) * 0.65, my = sh.y + (hand.y - sh.y) * 0.65;
            // Skin runs the full length first and the sleeve then covers the first 65 percent, so
            // what is left bare reads as the forearm.
            c.Line(sh.x, sh.y, hand.x, hand.y, s.ArmW, dark ? Darker(skin, 0.1) : skin);
            c.Line(sh.x, sh.y, mx, my, s.ArmW, sl);
            c.FillCircle(hand.x, hand.y, s.Hand, dark ? Darker(skin, 0.1) : skin);
        }

        private void FaceOf(PixelCanvas c, double hcx, double hcy, double r, Face face, Look look, double u)
        {
            uint eye = C("eye"), mouth = C("mouth"), mouthDark = C("mouth_dark");
            int ey = (int)Math.Round(hcy + r * 0.05);
            // Eyes are rounded to whole pixels to stay crisp. Both are shifted to the right of
            // where a front view would have them, which gives the turned look: for Window the head
            // centre is 16.5 and the eyes land on columns 16 and 22.
            int e1 = (int)Math.Round(hcx - r * 0.05), e2 = (int)Math.Round(hcx + r * 0.58);
            // Only Window, with a head radius of 9.5, passes this limit. Supporter (6.6) and
            // Cheerer (7.8) get two-pixel eyes without highlights.
            int tall = r > 8 ? 3 : 2;
            switch (face)
            {
                case Face.Smile:
                case Face.Wink:
                    // A closed, happy eye is three pixels with the middle one higher. Wink draws
                    // it for the back eye only, and the front eye is added below as an open bar.
                    foreach (int ex in face == Face.Wink ? new[] { e1 } : new[] { e1, e2 })
                    {
                        c.Set(ex - 1, ey + 1, eye);
                        c.Set(ex, ey, eye);
                        c.Set(ex + 1, ey + 1, eye);
                    }
                    if (face == Face.Wink) c.FillRect(e2, ey, 1, tall, eye);
                    break;
                case Face.Cry:
                    foreach (int ex in new[] { e1, e2 })
                    {
                        c.FillRect(ex - 1, ey + 1, 3, 1, eye);
                        c.FillRect(ex, ey + 2, 1, 3, C("tear"));
                    }
                    break;
                default:
                    foreach (int ex in new[] { e1, e2 })
                    {
                        c.FillRect(ex, ey - 1, 1, tall, eye);
                        if (r > 8) c.Set(ex, ey - 1, WithAlpha(C("white"), 200));
                        // Large heads get a second, shorter column to the left of the eye; on
                        // small ones the width is 0.
                        c.FillRect(ex - (r > 8 ? 1 : 0), ey - 1, r > 8 ? 1 : 0, tall - 1, eye);
                    }
                    break;
            }
            if (look.Lashes)
            {
                c.Set(e1 - 2, ey - 1, eye);
                c.Set(e2 + (r > 8 ? 1 : 1), ey - 2, eye);
            }
            if (look.Glasses)
            {
                uint frame = C("cloth_black");
                foreach (int ex in new[] { e1, e2 })
                {
                    c.Ring(ex + 0.2, ey + 0.3, r * 0.17, r * 0.17 + 0.8, frame);
                }
                // The bridge fills the gap between the two lenses. With eyes at 16 and 22 it
                // starts at 18 and is 3 wide, covering columns 18 to 20.
                c.FillRect(e1 + 2, ey, e2 - e1 - 3, 1, frame);
            }
            // blush
            c.Set(e1 - 1, ey + 3, WithAlpha(C("blush"), 170));
            c.Set(e2 + 1, ey + 3, WithAlpha(C("blush"), 170));
            // The mouth sits between the eyes, not under the head's centre: for Window it is at
            // column 19, row 18.
            int mx = (int)Math.Round(hcx + r * 0.3), my = (int)Math.Round(hcy + r * 0.55);
            switch (face)
            {
                case Face.Smile:
                case Face.Open:
                case Face.Wink:
                    c.FillRect(mx - 1, my, 3, 2, mouthDark);
                    c.FillRect(mx - 1, my, 3, 1, mouth);
                    // An extra corner pixel on the facing side turns the open mouth into a grin;
                    // Open goes without it.
                    if (face != Face.Open) c.Set(mx + 2, my, mouthDark);
                    break;
                case Face.Cry:
                    c.Set(mx - 1, my + 1, mouthDark);
                    c.Set(mx, my, mouthDark);
                    c.Set(mx + 1, my + 1, mouthDark);
                    break;
                default:
                    // The resting mouth is two pixels with a third one row higher at the front, a
                    // faint smile.
                    c.FillRect(mx - 1, my, 2, 1, mouth);
                    c.Set(mx + 1, my - 1, mouth);
                    break;
            }
            if (look.Moustache)
            {
                // Takes the hair colour, so the two always match. The bar lies two rows above the
                // mouth and its ends drop one row, leaving the mouth itself clear.
                uint m = look.HairColour;
                c.FillRect(mx - 2, my - 2, 5, 1, m);
                c.Set(mx - 2, my - 1, m);
                c.Set(mx + 2, my - 1, m);
            }
        }

        /// <summary>
        /// Runs after FaceOf so that the fringe and cap can overlap the face.
        /// </summary>
        private void HairOf(PixelCanvas c, double hcx, double hcy, double r, Look look, bool back)
        {
            uint h = look.HairColour, hi = Lighter(h, 0.35), line = C("chara_line");
            // Tests against the head circle enlarged by grow pixels. Hair uses up to 0.9 and the
            // cap's dark layer 1.2, so they cover the head's own one-pixel outline wholly or in
            // part.
            bool InHead(double px, double py, double grow) => (px - hcx) * (px - hcx) + (py - hcy) * (py - hcy) <= (r + grow) * (r + grow);
            if (look.Hair == Hair.Cap)
            {
                // a cap with its peak toward the facing
                c.FillWhere((int)(hcx - r - 2), (int)(hcy - r - 2), (int)(hcx + r + 2), (int)hcy, (px, py) => InHead(px, py, 1.2) && py < hcy - r * 0.25, line);
                // Smaller than the dark layer beneath it (0.3 against 1.2 pixels of growth, and a
                // slightly higher lower edge), which leaves a dark rim round the cap.
                c.FillWhere((int)(hcx - r - 2), (int)(hcy - r - 2), (int)(hcx + r + 2), (int)hcy, (px, py) => InHead(px, py, 0.3) && py < hcy - r * 0.3, look.Accent ?? C("red"));
                // The peak starts near the head's centre and is 1.4 radii long. For Window it ends
                // about 12.3 pixels from the centre, past the head's edge at 9.5, so it juts out
                // in front.
                c.FillRoundRect(hcx - 1, hcy - r * 0.42, r * 1.4, r * 0.28 + 0.5, 1, line);
                c.FillRect((int)(hcx), (int)(hcy - r * 0.35), (int)(r * 1.2), 1, Darker(look.Accent ?? C("red"), 0.2));
                c.FillWhere((int)(hcx - r - 1), (int)(hcy - r * 0.3), (int)(hcx - r * 0.5), (int)(hcy + r * 0.3), (px, py) => InHead(px, py, 0.3) && px < hcx - r * 0.6, h);
                // A cap replaces the fringe, crown and shine below, so the hair seen is just the
                // patch behind the face.
                return;
            }
            // The height where the hair ends on the forehead. For Window that is about row 10.3
            // normally and 5.9 for Grey, which leaves a high bare forehead.
            double fringe = look.Hair == Hair.Grey ? hcy - r * 0.75 : hcy - r * 0.28;
            // the crown: everything above the fringe line, which dips toward the face's far side
            c.FillWhere((int)(hcx - r - 2), (int)(hcy - r - 2), (int)(hcx + r + 2), (int)(hcy + r), (px, py) =>
            {
                if (!InHead(px, py, look.Hair == Hair.Grey ? 0.3 : 0.9)) return false;
                if (back) return py < hcy + r * 0.6;
                // The line drops 0.12 pixels per column toward the facing side, and every third
                // column hangs 0.12 radii lower to suggest strands. Adding 20 keeps the number
                // positive: the cast cuts toward zero, so without it columns on both sides of the
                // centre would share 0 and make one strand too wide.
                double f = fringe + (px - hcx) * 0.12 + (((int)(px - hcx + 20)) % 3 == 0 ? r * 0.12 : 0);
                // A strip at the back of the head that runs below the fringe, to 0.9 radii under
                // the centre for Long and Bob and 0.25 for the others.
                bool side = px < hcx - r * 0.72 && py < hcy + (look.Hair == Hair.Long || look.Hair == Hair.Bob ? r * 0.9 : r * 0.25);
                return py < f || side;
            }, h);
            if (look.Hair == Hair.Grey)
            {
                // grey at the temples, the top thin
                c.FillWhere((int)(hcx - r - 1), (int)(hcy - r * 0.6), (int)(hcx + r + 1), (int)(hcy + r * 0.1), (px, py) =>
                    InHead(px, py, 0.8) && (px < hcx - r * 0.55 || px > hcx + r * 0.8), h);
            }
            if (look.Hair == Hair.Spiky)
            {
                // Five triangles spaced 0.42 radii apart, each 0.55 wide at the base, so they
                // overlap with no gaps. For Window at rest the tips reach row 0.2, so taller
                // spikes would pass the top of the picture.
                for (int k = -2; k <= 2; k++)
                {
                    double x = hcx + k * r * 0.42;
                    c.FillPolygon(h, x - r * 0.25, hcy - r * 0.7, x + r * 0.1, hcy - r * 1.35, x + r * 0.3, hcy - r * 0.7);
                }
            }
            // The lock hangs 1.3 radii for Long and 0.8 for Bob. Its width is kept to at least one
            // pixel because the cast to int would otherwise drop a thin lock on a very small head.
            if (look.Hair == Hair.Long || look.Hair == Hair.Bob)
            {
                // a lock falling at the near side of the face
                c.FillRect((int)(hcx + r * 0.75), (int)(hcy - r * 0.4), (int)Math.Max(1, r * 0.22), (int)(r * (look.Hair == Hair.Long ? 1.3 : 0.8)), h);
            }
            // the shine
            c.FillRect((int)(hcx - r * 0.3), (int)(hcy - r * 0.78), (int)Math.Max(2, r * 0.35), 1, hi);
        }

        /// <summary>
        /// Shapes are offsets from the hand points, so props follow the pose without extra code.
        /// The pose itself is read only for Ball; None and Whistle match no case and draw nothing.
        /// </summary>
        private void PropOf(PixelCanvas c, Look look, Pose pose, (double x, double y) front, (double x, double y) back, double u)
        {
            uint line = C("chara_line");
            switch (look.Prop)
            {
                case Prop.Mic:
                    c.Line(front.x + 0.5, front.y, front.x + 2.5 * u, front.y - 3.5 * u, 1.6, line);
                    c.Disc(front.x + 2.8 * u, front.y - 4 * u, 1.6 * u + 0.4, line, C("grey_light"));
                    break;
                case Prop.Megaphone:
                    c.OutlinedPolygon(line, look.Accent ?? C("red"), front.x, front.y - 1.5 * u, front.x + 4 * u, front.y - 4 * u,
                        front.x + 4 * u, front.y + 2.5 * u, front.x, front.y + 0.5 * u);
                    break;
                case Prop.PomPom:
                    // Both pom-poms are painted here, after the body, so the back one shows in
                    // front even though its arm is behind.
                    foreach ((double x, double y) hnd in new[] { front, back })
                    {
                        c.FillCircle(hnd.x, hnd.y - 0.5, 2.8 * u + 0.8, line);
                        c.FillCircle(hnd.x, hnd.y - 0.5, 2.8 * u, look.Accent ?? C("pink"));
                        c.Set((int)hnd.x, (int)(hnd.y - 2 * u), C("white"));
                    }
                    break;
                case Prop.Flag:
                    // The pole runs from 2 units below the hand to 9 above it, so the fist seems
                    // to grip it near the lower end.
                    c.Line(front.x, front.y + 2 * u, front.x, front.y - 9 * u, 1, C("wood_dark"));
                    c.OutlinedPolygon(line, look.Accent ?? C("orange"), front.x + 0.5, front.y - 9 * u, front.x + 7 * u, front.y - 7 * u, front.x + 0.5, front.y - 4.5 * u);
                    break;
                case Prop.Fan:
                    c.OutlinedPolygon(line, look.Accent ?? C("yellow"), front.x, front.y, front.x - 1 * u, front.y - 5 * u, front.x + 4 * u, front.y - 4.5 * u);
                    break;
                case Prop.Towel:
                    // Hangs 8 units down from the hand and is centred on it, with one white stripe
                    // 3 units below the top.
                    c.FillRoundRect(front.x - 1.8 * u - 1, front.y - 1, 3.6 * u + 2, 8 * u + 2, 1, line);
                    c.FillRect((int)Math.Round(front.x - 1.8 * u), (int)front.y, (int)Math.Round(3.6 * u), (int)Math.Round(8 * u), look.Accent ?? C("blue_light"));
                    c.FillRect((int)Math.Round(front.x - 1.8 * u), (int)(front.y + 3 * u), (int)Math.Round(3.6 * u), 1, C("white"));
                    break;
                case Prop.Ball:
                    // The ball rests above a raised front hand, so in other poses it is left out
                    // altogether.
                    if (pose.Arms == Arms.OneUp || pose.Arms == Arms.BothUp)
                    {
                        c.Disc(front.x, front.y - 3 * u, 2.6 * u, line, C("orange"));
                        c.FillRect((int)(front.x - 2 * u), (int)(front.y - 3 * u), (int)(4 * u), 1, C("orange_dark"));
                    }
                    break;
            }
        }

        // ---- the cast -------------------------------------------------------------------------------

        public Look Secretary() => new Look(Hair.Long, C("hair_brown"), C("cloth_rose"), C("cloth_navy"), Skirt: true, Shirt: C("white"),
            Lashes: true, Shoes: C("cloth_navy"));

        /// <summary>
        /// Top and trousers share one colour so that they read as a suit, with the tie drawn over
        /// the white shirt front.
        /// </summary>
        public Look President() => new Look(Hair.Short, C("hair_black"), C("cloth_charcoal"), C("cloth_charcoal"), Tie: C("red"), Shirt: C("white"),
            Shoes: C("shoe_brown"));

        public Look Official() => new Look(Hair.Grey, C("hair_silver"), C("cloth_blue"), C("cloth_grey"), Tie: C("yellow"), Shirt: C("white"),
            Glasses: true, Moustache: true, Shoes: C("shoe_black"));

        /// <summary>
        /// Top and skirt share one colour, which makes them read as a dress.
        /// </summary>
        public Look Presenter() => new Look(Hair.Ponytail, C("hair_blonde"), C("cloth_orange"), C("cloth_orange"), Skirt: true, Lashes: true,
            Shoes: C("shoe_red"), Prop: Prop.Mic);

        /// <summary>
        /// The stripes are painted in black over the white top, so Top has to stay light for them
        /// to show.
        /// </summary>
        public Look Referee() => new Look(Hair.Short, C("hair_black"), C("white"), C("cloth_black"), Stripes: true, Shoes: C("shoe_black"),
            Prop: Prop.Whistle);

        public Look ShopKeeper() => new Look(Hair.Grey, C("hair_grey"), C("cloth_beige"), C("cloth_brown"), Apron: C("green"), Moustache: true,
            Shoes: C("shoe_brown"), Stout: true);

        /// <summary>The five supporters (0 to 4) and the king (5).</summary>
        public Look SupporterLook(int k) => k switch
        {
            0 => new Look(Hair.Spiky, C("hair_black"), C("orange"), C("cloth_denim"), Prop: Prop.Megaphone, Accent: C("red")),
            1 => new Look(Hair.Ponytail, C("hair_brown"), C("pink"), C("cloth_white"), Skirt: true, Lashes: true, Prop: Prop.PomPom, Accent: C("yellow")),
            2 => new Look(Hair.Cap, C("hair_brown"), C("blue"), C("cloth_khaki"), Prop: Prop.Flag, Accent: C("blue_dark")),
            3 => new Look(Hair.Bun, C("hair_silver"), C("cloth_lavender"), C("cloth_plum"), Skirt: true, Prop: Prop.Fan, Accent: C("red")),
            4 => new Look(Hair.Bob, C("hair_red"), C("green"), C("cloth_navy"), Prop: Prop.Towel, Accent: C("yellow")),
            _ => new Look(Hair.Short, C("hair_silver"), C("red"), C("cloth_white"), Moustache: true, Crown: true, Stout: true, Accent: C("yellow")),
        };

        /// <summary>A dark grey silhouette of a figure (an unknown character), facing right or back.</summary>
        public PixelCanvas Silhouette(Size s, bool back, bool left)
        {
            // The look's colours hardly matter, since each kept pixel is recoloured below; what
            // counts is the outline that this hair, pose and size produce.
            PixelCanvas f = Draw(s, new Look(Hair.Short, C("grey_dark"), C("grey_dark"), C("grey_dark")), new Pose(Arms.Down, Legs.Stand, Face.Normal, Back: back), left);
            uint dark = C("grey_dark"), edge = C("grey");
            PixelCanvas sil = new PixelCanvas(f.Width, f.Height);
            for (int y = 0; y < f.Height; y++)
                for (int x = 0; x < f.Width; x++)
                {
                    uint px = f.Get(x, y);
                    // Pixels less than half opaque are dropped, so the silhouette has a hard edge.
                    if ((px >> 24) < 128) continue;
                    // A pixel is rim when its left, right or upper neighbour is empty. The one
                    // below isn't tested, so undersides stay dark as if lit from above. At the
                    // picture's border this asks Get for a coordinate one step outside.
                    bool rim = (f.Get(x - 1, y) >> 24) < 128 || (f.Get(x + 1, y) >> 24) < 128 || (f.Get(x, y - 1) >> 24) < 128;
                    sil.Set(x, y, rim ? edge : dark);
                }
            // a question mark on the chest
            int qx = s.W / 2 - 1, qy = (int)(s.HeadCy - 3);
            // Added after any mirroring, so the mark reads the right way round for both
            // directions. Row 4 is skipped to part the hook from its dot. For Window it starts at
            // (15, 10), which puts it on the head.
            foreach ((int dx, int dy) in new[] { (0, 0), (1, 0), (2, 1), (2, 2), (1, 3), (1, 5) }) sil.Set(qx + dx, qy + dy, C("white"));
            return sil;
        }
    }
}
