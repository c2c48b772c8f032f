/*
 * Draws the sponsor and talk characters into one picture and keys each of them into two sprite
 * sheets, one per facing. SponsorCharacters is the entry: for every number it asks
 * SponsorCharacter for a figure facing right, mirrors it, and copies both to neighbouring cells.
 * SponsorCharacter passes people to Person, which paints a WindowFigures body, then the hat, then
 * the carried thing through CarryOf. The bear, the penguin and the owl have painters of their own
 * that return a canvas of the same size, and the bear shares CarryOf. All painting is in code, in
 * palette colours fetched by name, and later strokes cover earlier ones, so the order of calls
 * matters.
 */
using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The sponsor characters and the special talk characters: picture 166 holds them all, 26 x 34 each, and
    /// the sprite sheets 166 to 173 show character n as frame n mod 9 of sheet 166 + 2 x (n / 9), facing left,
    /// and of the sheet after it facing right. The drawing point is the middle of the feet.
    /// 0 to 13 are the sponsors, each carrying what its business sells; 26 to 33 the talk characters (the bear
    /// and the penguin mascots, the secretary, the coach, the association's president, the builder, the
    /// shopkeeper and the owl); the numbers nobody uses show the unknown silhouette.
    /// </summary>
    public sealed partial class BasketComArt
    {
        /// <summary>
        /// The image and the first sheet share the number 166, but images and sheets are numbered
        /// apart: sheet 167 is the right-facing partner of sheet 166, while image 167 is the perks
        /// label. SPONSOR_CHARAS is tied to the eight sheets in SponsorCharacters, 4 pairs x 9
        /// frames = 36; a larger count would index past that array.
        /// </summary>
        public const int IMG_SPONSOR_CHARA = 166, SEB_SPONSOR_CHARA = 166, SPONSOR_CHARAS = 36;
        /// <summary>
        /// The bear, the penguin and the owl are placed with plain numbers that assume this 26 x 34
        /// cell, such as a centre line at x = 13, so a new size means redrawing them too.
        /// </summary>
        public const int SPONSOR_CHARA_W = 26, SPONSOR_CHARA_H = 34;

        /// <summary>
        /// Person both draws the body at this size and reads the head and torso measures back from
        /// it to place hats and carried things, so changing a proportion here moves them along with
        /// the body.
        /// </summary>
        private static readonly WindowFigures.Size SPONSOR_SIZE = new WindowFigures.Size(SPONSOR_CHARA_W, SPONSOR_CHARA_H,
            6.6, 11, 18, 27, 4.5, 2, 2.2, 2, 1.5);

        /// <summary>
        /// Each value but None has a case in CarryOf, which also fixes whether it sits at the chest
        /// or at the raised hand. A value added without a case draws nothing and raises no error.
        /// </summary>
        private enum Carry { None, Crate, Bread, Coin, Ball, Bento, Bulb, Parcel, Bottle, Plane, Wheel, Pad, MoneyBag, Trophy, Lollipop, Hammer, Clipboard }

        /// <summary>
        /// Painted by Person over the finished head. Peaked caps are not here: they come from
        /// WindowFigures as the hair style Hair.Cap, so those characters have Hat.None.
        /// </summary>
        private enum Hat { None, Toque, HardHat, Pilot, Headband }

        /// <summary>
        /// Fills picture and sheets in one pass. Character 13, for example, takes cells 26 and 27,
        /// at (208, 34) and (234, 34); 13 / 9 * 2 = 2 picks sheet 168 for the left view and 169 for
        /// the right, both at frame 4.
        /// </summary>
        private void SponsorCharacters()
        {
            WindowFigures figures = new WindowFigures(P);
            const int columns = 18;
            int w = SPONSOR_CHARA_W, h = SPONSOR_CHARA_H;
            // The row count is rounded up so that a last, partly filled row still fits: (72 + 17)
            // / 18 = 4 rows, a sheet of 468 x 136.
            PixelCanvas sheet = new PixelCanvas(w * columns, h * ((2 * SPONSOR_CHARAS + columns - 1) / columns));
            SebDef[] sebs = new SebDef[8];
            for (int k = 0; k < sebs.Length; k++) sebs[k] = Seb(SEB_SPONSOR_CHARA + k, "sponsor_chara" + k);
            for (int id = 0; id < SPONSOR_CHARAS; id++)
            {
                PixelCanvas right = SponsorCharacter(figures, id);
                // The order matters: index 0 is the left view and goes to the even cells and
                // sheets, index 1 the right view and the odd ones. Only the right view is painted,
                // so every painter must face its figure right.
                PixelCanvas[] faces = { right.Mirrored(), right };
                for (int d = 0; d < 2; d++)
                {
                    int cell = 2 * id + d;
                    int u = (cell % columns) * w, v = (cell / columns) * h;
                    sheet.Blit(faces[d], u, v);
                    // The integer division must come first: id / 9 picks the pair of sheets, times
                    // 2 its left one, plus d the facing. The offset (-13, -34) puts the drawing
                    // point at the middle of the cell's bottom edge.
                    sebs[id / 9 * 2 + d].Key(0, id % 9, new Cell(IMG_SPONSOR_CHARA, u, v, w, h), -w / 2, -h);
                }
            }
            Image(IMG_SPONSOR_CHARA, "sponsor_chara", sheet);
        }

        // Character n facing right.
        private PixelCanvas SponsorCharacter(WindowFigures f, int id)
        {
            // The pose must suit the carried thing, since CarryOf doesn't look at the arms:
            // crates, bread and the like are drawn at the chest and go with hold, while balls,
            // bottles and the like are drawn beside the head and go with up or wink.
            WindowFigures.Pose hold = Pz(WindowFigures.Arms.Hold, WindowFigures.Legs.Stand, WindowFigures.Face.Smile);
            WindowFigures.Pose up = Pz(WindowFigures.Arms.OneUp, WindowFigures.Legs.Stand, WindowFigures.Face.Smile);
            WindowFigures.Pose down = Pz(WindowFigures.Arms.Down, WindowFigures.Legs.Stand, WindowFigures.Face.Smile);
            WindowFigures.Pose hip = Pz(WindowFigures.Arms.Hip, WindowFigures.Legs.Stand, WindowFigures.Face.Smile);
            WindowFigures.Pose wink = Pz(WindowFigures.Arms.OneUp, WindowFigures.Legs.Stand, WindowFigures.Face.Wink);
            // The number decides the cell, the sheet and the frame, so moving a character to
            // another number moves it in the sheets as well. 14 to 25, 34 and 35 have no entry and
            // fall through to the silhouette, which keeps their frames filled.
            return id switch
            {
                // the greengrocer: headband, green apron, a crate of vegetables
                0 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Short, C("hair_black"), C("cloth_white"), C("cloth_khaki"),
                    Apron: C("green"), Shoes: C("shoe_brown")), hold, Hat.Headband, Carry.Crate),
                // the baker: a white cook's hat, a brown apron, a loaf
                1 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Bob, C("hair_brown"), C("cloth_white"), C("cloth_beige"),
                    Apron: C("cloth_brown"), Lashes: true, Shoes: C("shoe_brown")), hold, Hat.Toque, Carry.Bread),
                // the credit union's clerk: green waistcoat, glasses, a gold coin
                2 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Short, C("hair_brown"), C("green_dark"), C("cloth_charcoal"),
                    Tie: C("yellow"), Shirt: C("white"), Glasses: true), hold, Hat.None, Carry.Coin),
                // the sports shop: a red cap and track top, a ball held up
                3 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Cap, C("hair_black"), C("red"), C("cloth_navy"),
                    Accent: C("blue"), Shoes: C("shoe_white")), up, Hat.None, Carry.Ball),
                // the food company: a kerchief and a lunch box
                4 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Ponytail, C("hair_brown"), C("cloth_orange"), C("cloth_white"),
                    Apron: C("cloth_white"), Lashes: true, Shoes: C("shoe_red")), hold, Hat.Headband, Carry.Bento),
                // the electrics maker: a blue work cap and a light bulb
                5 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Cap, C("hair_black"), C("cloth_sky"), C("cloth_blue"),
                    Accent: C("blue_dark")), up, Hat.None, Carry.Bulb),
                // the haulier: a khaki uniform and a parcel
                6 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Cap, C("hair_brown"), C("cloth_khaki"), C("cloth_brown"),
                    Accent: C("green_dark"), Shoes: C("shoe_black")), hold, Hat.None, Carry.Parcel),
                // the drinks maker: a sky-blue top and a bottle of sports drink
                7 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Ponytail, C("hair_blonde"), C("cloth_sky"), C("cloth_white"),
                    Skirt: true, Lashes: true, Shoes: C("shoe_white")), up, Hat.None, Carry.Bottle),
                // the airline: the pilot's cap and navy uniform, a model plane
                8 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Short, C("hair_black"), C("cloth_navy"), C("cloth_navy"),
                    Tie: C("cloth_gold"), Shirt: C("white")), up, Hat.Pilot, Carry.Plane),
                // the car maker: a red racing suit and a steering wheel
                9 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Spiky, C("hair_brown"), C("cloth_red"), C("cloth_red"),
                    Shirt: C("white"), Shoes: C("shoe_black")), hold, Hat.None, Carry.Wheel),
                // the games company: a purple hoodie and a game pad
                10 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Spiky, C("hair_navy"), C("purple"), C("cloth_denim"),
                    Glasses: true, Shoes: C("shoe_red")), hold, Hat.None, Carry.Pad),
                // the bank: a grey-haired banker in a dark suit with a bag of money
                11 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Grey, C("hair_silver"), C("cloth_charcoal"), C("cloth_charcoal"),
                    Tie: C("red"), Shirt: C("white"), Moustache: true, Stout: true), hold, Hat.None, Carry.MoneyBag),
                // the sports brand: a headband, a green kit and a trophy
                12 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Spiky, C("hair_black"), C("cloth_mint"), C("cloth_white"),
                    Stripes: false, Shoes: C("shoe_white")), up, Hat.Headband, Carry.Trophy),
                // the sweets maker: the bear in a pink apron with a lollipop
                13 => Bear(apron: true, Carry.Lollipop),
                26 => Bear(apron: false, Carry.None),
                27 => Penguin(),
                28 => Person(f, f.Secretary(), down, Hat.None, Carry.Clipboard),
                // the coach: a track suit, a cap and a whistle
                29 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Cap, C("hair_black"), C("blue"), C("blue"), Accent: C("cloth_navy"),
                    Prop: WindowFigures.Prop.Whistle, Shoes: C("shoe_white")), hip, Hat.None, Carry.None),
                // the association's president: silver hair, glasses, a gold tie
                30 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Grey, C("hair_silver"), C("cloth_navy"), C("cloth_navy"),
                    Tie: C("cloth_gold"), Shirt: C("white"), Glasses: true, Moustache: true, Stout: true, Shoes: C("shoe_brown")), hip, Hat.None, Carry.None),
                // the builder: a yellow hard hat, overalls and a hammer
                31 => Person(f, new WindowFigures.Look(WindowFigures.Hair.Short, C("hair_brown"), C("cloth_white"), C("blue"),
                    Apron: C("blue"), Shoes: C("shoe_brown")), wink, Hat.HardHat, Carry.Hammer),
                32 => Person(f, f.ShopKeeper(), hip, Hat.None, Carry.None),
                33 => OwlFigure(),
                _ => f.Silhouette(SPONSOR_SIZE, false, false),
            };
        }

        /// <summary>
        /// Layers one human figure: body first, then the hat over the hair, then the carried thing
        /// over the hand. All three are placed from SPONSOR_SIZE, and the hat and the thing lie on
        /// top because they are painted last.
        /// </summary>
        private PixelCanvas Person(WindowFigures f, WindowFigures.Look look, WindowFigures.Pose pose, Hat hat, Carry carry)
        {
            PixelCanvas c = f.Draw(SPONSOR_SIZE, look, pose, false);
            WindowFigures.Size s = SPONSOR_SIZE;
            // Scales the hand's offsets to the figure's height, with 46 as the height at which u
            // is 1. For a height of 34 it is about 0.74, so the chest point lies some 4 pixels
            // below the torso's top (5.5 x u).
            double u = s.H / 46.0;
            double hcx = s.Cx + 0.5, hcy = s.HeadCy, r = s.HeadR;
            uint line = C("chara_line");
            switch (hat)
            {
                case Hat.Headband:
                    // The rectangle only bounds the search; the test keeps the pixels in a circle
                    // one pixel wider than the head and in a strip from 0.55 to 0.25 of its radius
                    // above the centre, so the band follows the head's curve. Its colour hangs on
                    // the carried thing: red with the lunch box, white otherwise.
                    c.FillWhere((int)(hcx - r - 1), (int)(hcy - r * 0.6), (int)(hcx + r + 1), (int)(hcy - r * 0.2),
                        (x, y) => (x - hcx) * (x - hcx) + (y - hcy) * (y - hcy) <= (r + 1) * (r + 1) && y >= hcy - r * 0.55 && y < hcy - r * 0.25,
                        carry == Carry.Bento ? C("red") : C("white"));
                    break;
                case Hat.Toque:
                    c.Box(hcx - r * 0.8, hcy - r - 4, r * 1.6, 5, 2, line, C("white"));
                    // Both puffs are laid in the line colour first and then in white, 0.8 smaller
                    // across and 0.7 smaller in height. Painting the two white ones last wipes out
                    // the lines where the puffs and the band meet, leaving an outline only round
                    // the whole hat.
                    c.FillEllipse(hcx - 2, hcy - r - 4, 3, 2.5, line);
                    c.FillEllipse(hcx + 2, hcy - r - 4, 3, 2.5, line);
                    c.FillEllipse(hcx - 2, hcy - r - 4, 2.2, 1.8, C("white"));
                    c.FillEllipse(hcx + 2, hcy - r - 4, 2.2, 1.8, C("white"));
                    c.FillRect((int)(hcx - r * 0.8) + 1, (int)(hcy - r), (int)(r * 1.6) - 1, 1, C("cream_shade"));
                    break;
                case Hat.HardHat:
                    // The dome in the line colour, centred one pixel above the head. Its top, at r
                    // + 2.5 above the head's centre, must stay within the rectangle's r + 3, or
                    // the dome would be cut flat.
                    c.FillWhere((int)(hcx - r - 2), (int)(hcy - r - 3), (int)(hcx + r + 3), (int)hcy,
                        (x, y) => (x - hcx) * (x - hcx) + (y - hcy + 1) * (y - hcy + 1) <= (r + 1.5) * (r + 1.5) && y < hcy - r * 0.3, line);
                    // The yellow dome is 0.9 smaller in radius and stops higher, at 0.4 r instead
                    // of 0.3 r above the centre, so the dark one shows as a rim round it and below
                    // it.
                    c.FillWhere((int)(hcx - r - 2), (int)(hcy - r - 3), (int)(hcx + r + 3), (int)hcy,
                        (x, y) => (x - hcx) * (x - hcx) + (y - hcy + 1) * (y - hcy + 1) <= (r + 0.6) * (r + 0.6) && y < hcy - r * 0.4, C("yellow"));
                    c.FillRect((int)(hcx - r - 1), (int)(hcy - r * 0.4), (int)(2 * r + 4), 1, C("yellow_dark"));
                    c.FillRect((int)hcx, (int)(hcy - r - 0.5), 1, (int)(r * 0.6), C("yellow_dark"));
                    break;
                case Hat.Pilot:
                    c.Box(hcx - r - 0.5, hcy - r - 1.5, 2 * r + 1, 4, 1.5, line, C("cloth_navy"));
                    c.FillRect((int)(hcx - r + 1), (int)(hcy - r + 1.5), (int)(2 * r - 1), 1, C("cloth_gold"));
                    c.FillRect((int)hcx, (int)(hcy - r - 0.5), 2, 1, C("cloth_gold"));
                    // The peak starts at the head's centre and runs only to the right, past the
                    // face, because the figure faces right; mirroring turns it for the left view.
                    c.FillRoundRect(hcx, hcy - r + 2.5, r + 1.5, 1.6, 0.8, line);
                    break;
            }
            // The front hand of the pose: held in front of the chest, or raised beside the head.
            (double x, double y) chest = (s.Cx + s.TorsoHalf - 1 + 3 * u, s.TorsoTop + 2 * u + 3.5 * u);
            (double x, double y) raised = (s.Cx + s.HeadR + 2.2, s.HeadCy + 0.5);
            // Comes after the hat and the body so that the thing covers the hand that holds it.
            CarryOf(c, carry, chest, raised);
            return c;
        }

        /// <summary>
        /// Paints one thing with its own outline at one of two hand points; each case uses just one
        /// of them, hx, hy for the chest or rx, ry for the raised hand. None matches no case and
        /// leaves the canvas as it is. The casts to int cut fractions off, so single pixels and
        /// thin strips land on whole pixels.
        /// </summary>
        private void CarryOf(PixelCanvas c, Carry carry, (double x, double y) chest, (double x, double y) raised)
        {
            uint line = C("chara_line");
            double hx = chest.x, hy = chest.y, rx = raised.x, ry = raised.y;
            switch (carry)
            {
                case Carry.Crate:
                    // a wooden crate against the front, cabbage, carrot and tomatoes peeping out
                    c.Disc(hx - 3, hy - 1, 2.2, line, C("leaf_lite"));
                    c.Disc(hx + 1.5, hy - 1.2, 1.8, line, C("red"));
                    c.OutlinedPolygon(line, C("orange"), hx + 3, hy - 4, hx + 5, hy - 3.5, hx + 4, hy + 1);
                    c.Set((int)(hx + 3.5), (int)(hy - 5), C("green"));
                    // The box goes on after the vegetables to hide their lower parts: the cabbage
                    // reaches down to hy + 1.2, while the box starts at hy, so only the tops show
                    // over the rim.
                    c.Box(hx - 7, hy, 13, 6, 0.5, line, C("wood"));
                    c.FillRect((int)(hx - 6), (int)(hy + 2), 11, 1, C("wood_dark"));
                    c.FillRect((int)(hx - 2), (int)(hy + 1), 1, 4, C("wood_dark"));
                    break;
                case Carry.Bread:
                    c.OutlinedPolygon(line, C("orange_light"), hx - 6, hy + 2, hx - 3, hy - 1, hx + 5, hy - 3, hx + 6, hy - 1, hx - 2, hy + 3);
                    c.Set((int)(hx - 2), (int)(hy), C("orange_dark"));
                    c.Set((int)(hx + 1), (int)(hy - 1), C("orange_dark"));
                    c.Set((int)(hx + 4), (int)(hy - 2), C("orange_dark"));
                    break;
                case Carry.Coin:
                    c.Disc(hx + 0.5, hy - 1, 2.8, line, C("yellow"));
                    c.FillRect((int)hx, (int)(hy - 2), 1, 3, C("yellow_dark"));
                    c.Set((int)hx - 1, (int)(hy - 3), C("white"));
                    break;
                case Carry.Ball:
                    // Centred 2.5 above the hand with a radius of 3.2, so its lower edge reaches
                    // 0.7 below the hand's point and the ball seems to rest in the hand.
                    c.Disc(rx, ry - 2.5, 3.2, line, C("orange"));
                    c.FillRect((int)(rx - 2.5), (int)(ry - 2.5), 6, 1, C("orange_dark"));
                    c.FillRect((int)rx, (int)(ry - 5.5), 1, 6, C("orange_dark"));
                    break;
                case Carry.Bento:
                    c.Box(hx - 5, hy - 2, 10, 6, 1, line, C("red"));
                    c.FillRect((int)(hx - 4), (int)(hy - 1), 8, 2, C("white"));
                    c.Set((int)hx, (int)(hy - 1), C("red"));
                    c.FillRect((int)(hx - 5), (int)(hy + 1), 10, 1, C("red_dark"));
                    break;
                case Carry.Bulb:
                    c.Disc(rx, ry - 3.5, 2.8, line, C("yellow"));
                    c.Set((int)(rx - 1), (int)(ry - 5), C("white"));
                    // The socket starts at ry - 1, a little above the glass's lower edge at ry -
                    // 0.7, and is painted second so that no gap opens between them.
                    c.Box(rx - 1.5, ry - 1, 3, 2.5, 0.5, line, C("metal"));
                    break;
                case Carry.Parcel:
                    c.Box(hx - 6, hy - 2, 11, 8, 0.5, line, C("cloth_tan"));
                    c.FillRect((int)(hx - 5), (int)(hy + 1), 9, 1, C("wood_dark"));
                    c.FillRect((int)(hx - 1), (int)(hy - 1), 1, 6, C("wood_dark"));
                    break;
                case Carry.Bottle:
                    c.Box(rx - 1.5, ry - 7, 3.5, 8, 1, line, C("blue_light"));
                    c.FillRect((int)(rx - 1), (int)(ry - 8), 2, 1, C("white"));
                    c.FillRect((int)(rx - 1), (int)(ry - 4), 3, 2, C("white"));
                    break;
                case Carry.Plane:
                    // The body climbs towards the right, with its nose at rx + 5, so the plane
                    // flies the way the pilot faces.
                    c.OutlinedPolygon(line, C("white"), rx - 4, ry - 3, rx + 4, ry - 4, rx + 5, ry - 3, rx - 3, ry - 1.5);
                    c.OutlinedPolygon(line, C("blue_light"), rx - 1, ry - 3, rx + 1, ry - 7, rx + 2, ry - 3);
                    c.Set((int)(rx - 3), (int)(ry - 4), C("red"));
                    break;
                case Carry.Wheel:
                    c.Ring(hx - 0.5, hy, 2.8, 4.4, line);
                    // The grey ring lies inside the dark one, 3.1 to 3.9 within 2.8 to 4.4, which
                    // leaves a thin dark line along both edges of the rim.
                    c.Ring(hx - 0.5, hy, 3.1, 3.9, C("grey_dark"));
                    c.FillRect((int)(hx - 3), (int)hy, 6, 1, C("grey_dark"));
                    c.FillRect((int)(hx - 1), (int)hy, 1, 3, C("grey_dark"));
                    break;
                case Carry.Pad:
                    c.Box(hx - 5, hy - 1.5, 10, 5, 2, line, C("grey_light"));
                    c.FillRect((int)(hx - 3), (int)hy, 3, 1, C("grey_dark"));
                    c.FillRect((int)(hx - 2), (int)(hy - 1), 1, 3, C("grey_dark"));
                    c.Set((int)(hx + 2), (int)(hy), C("red"));
                    c.Set((int)(hx + 3), (int)(hy + 1), C("blue"));
                    break;
                case Carry.MoneyBag:
                    c.Disc(hx, hy + 1.5, 4, line, C("cloth_beige"));
                    c.OutlinedPolygon(line, C("cloth_beige"), hx - 1.5, hy - 2.5, hx + 1.5, hy - 2.5, hx + 2.5, hy - 4.5, hx - 2.5, hy - 4.5);
                    // The coin on the bag is edged in dark yellow, not in the figure's line
                    // colour, so that it reads as a mark on the cloth and not as a separate thing.
                    c.Disc(hx, hy + 1.5, 1.8, C("yellow_dark"), C("yellow"));
                    break;
                case Carry.Trophy:
                    c.OutlinedPolygon(line, C("yellow"), rx - 3, ry - 8, rx + 3, ry - 8, rx + 2, ry - 4, rx - 2, ry - 4);
                    // The stem begins half a pixel above the cup's foot and ends where the base
                    // starts, at ry - 2.5, so the three parts join without a gap.
                    c.Box(rx - 0.5, ry - 4.5, 1.5, 2, 0, line, C("yellow_dark"));
                    c.Box(rx - 2.5, ry - 2.5, 5, 2, 0.5, line, C("wood"));
                    c.Set((int)(rx - 2), (int)(ry - 7), C("white"));
                    break;
                case Carry.Hammer:
                    c.Line(rx, ry + 1, rx + 1, ry - 6, 1.6, C("wood_dark"));
                    // Painted after the handle, whose upper end at ry - 6 lies inside the head's
                    // span from ry - 8 to ry - 5 and so is hidden.
                    c.Box(rx - 2, ry - 8, 6, 3, 0.5, line, C("metal"));
                    break;
                case Carry.Clipboard:
                    // Held at the chest point although the secretary's pose has the arms down; the
                    // board simply lies over the front of the body.
                    c.Box(hx - 3, hy - 3, 6, 8, 0.5, line, C("wood"));
                    c.FillRect((int)(hx - 2), (int)(hy - 1), 4, 5, C("white"));
                    c.FillRect((int)(hx - 1), (int)(hy - 3), 2, 1, C("metal"));
                    c.FillRect((int)(hx - 1), (int)(hy + 1), 3, 1, C("grey"));
                    break;
                case Carry.Lollipop:
                    c.Line(rx, ry + 1, rx, ry - 4, 1, C("white"));
                    c.Disc(rx, ry - 6, 2.8, line, C("pink"));
                    c.Set((int)rx, (int)(ry - 7), C("white"));
                    c.Set((int)(rx + 1), (int)(ry - 6), C("red"));
                    break;
            }
        }

        // The bear mascot, facing right: round ears, a light muzzle, a round tummy; in an apron with a lollipop
        // for its sweets company, otherwise waving.
        private PixelCanvas Bear(bool apron, Carry carry)
        {
            uint fur = C("bear_fur"), light = C("bear_light"), dark = C("bear_dark");
            PixelCanvas c = PixelCanvas.Outlined(SPONSOR_CHARA_W, SPONSOR_CHARA_H, b =>
            {
                double cx = 13;
                // feet and legs
                b.FillEllipse(cx - 3.5, 31.5, 3, 2, dark);
                b.FillEllipse(cx + 3.5, 31.5, 3, 2, dark);
                // body
                b.FillEllipse(cx, 24, 7, 7.5, fur);
                b.FillEllipse(cx + 0.5, 25, 4.5, 5, light);
                // The apron has to come after the tummy and before the arms and the head, so that
                // it covers the first and is overlapped by the others.
                if (apron)
                {
                    b.FillRoundRect(cx - 4.5, 21, 9.5, 9, 2, C("pink"));
                    b.FillRect((int)(cx - 4), 21, 9, 1, C("white"));
                    b.Set((int)cx, 25, C("red"));
                }
                // arms: the back one down, the front one raised
                b.FillEllipse(cx - 6.5, 24, 2.2, 3.5, dark);
                b.FillEllipse(cx + 7.5, 16.5, 2.2, 2.8, fur);
                // head with ears
                b.FillCircle(cx - 5.5, 4.5, 3, fur);
                b.FillCircle(cx + 6, 4.5, 3, fur);
                b.FillCircle(cx - 5.5, 4.5, 1.5, light);
                b.FillCircle(cx + 6, 4.5, 1.5, light);
                // The head covers the lower parts of the ears, which were painted just before. The
                // muzzle, the nose and the pair of eyes sit right of the centre line, and that
                // alone turns the face to the right.
                b.FillEllipse(cx + 0.5, 10.5, 8, 7, fur);
                b.FillEllipse(cx + 2, 13, 3.5, 2.6, light);
                b.FillRect((int)cx + 1, 12, 2, 1, C("eye"));
                b.Set((int)cx + 2, 14, C("mouth_dark"));
                b.Set((int)cx - 2, 9, C("eye"));
                b.Set((int)cx - 2, 10, C("eye"));
                b.Set((int)cx + 5, 9, C("eye"));
                b.Set((int)cx + 5, 10, C("eye"));
                b.Set((int)cx - 4, 12, WithAlpha(C("blush"), 170));
                b.Set((int)cx + 6, 12, WithAlpha(C("blush"), 170));
            }, C("chara_line"));
            // Called outside the outlined drawing because carried things bring their own lines.
            // The raised point is one pixel right of and above the middle of the front paw at
            // (20.5, 16.5). The chest point is only a filler, so a thing drawn at the chest would
            // land in the canvas's top left corner.
            CarryOf(c, carry, (0, 0), (21.5, 15.5));
            return c;
        }

        // The penguin mascot, facing right: a black back, a white front, an orange beak and feet, a flipper up.
        private PixelCanvas Penguin()
        {
            uint black = C("peng_black"), white = C("peng_white"), beak = C("peng_beak");
            return PixelCanvas.Outlined(SPONSOR_CHARA_W, SPONSOR_CHARA_H, b =>
            {
                double cx = 13;
                b.FillEllipse(cx - 3, 32, 3, 1.5, beak);
                b.FillEllipse(cx + 4, 32, 3, 1.5, beak);
                b.FillEllipse(cx, 20, 8, 11.5, black);
                b.FillEllipse(cx + 1.5, 22, 5.5, 8.5, white);
                b.FillEllipse(cx + 1.5, 12, 5, 4.5, white);
                // The raised flipper needs lines of its own: it starts inside the body, black on
                // black, where the outline round the whole shape can't part the two.
                b.OutlinedPolygon(C("chara_line"), black, cx + 6, 18, cx + 11, 13, cx + 7.5, 21);
                b.FillEllipse(cx - 7, 22, 1.8, 5, black);
                b.FillRect((int)cx + 2, 10, 1, 2, C("eye"));
                b.FillRect((int)cx - 1, 10, 1, 2, C("eye"));
                // The beak is painted after the white face and runs to x = 22, past the body's
                // edge at 21, so it shows in the silhouette.
                b.FillPolygon(beak, cx + 3, 13, cx + 9, 14, cx + 3, 15.5);
                b.Set((int)cx - 2, 14, WithAlpha(C("blush"), 170));
                b.FillRect((int)cx - 4, 16, 10, 1, C("red"));
                b.FillRect((int)cx - 3, 17, 2, 3, C("red"));
            }, C("chara_line"));
        }

        // The owl Ozzlet, the talk window's own character, standing on the figures' ground line.
        private PixelCanvas OwlFigure()
        {
            PixelCanvas c = new PixelCanvas(SPONSOR_CHARA_W, SPONSOR_CHARA_H);
            // Centres a width of 20, (26 - 20) / 2 = 3, and starts 30 rows above the bottom, at y
            // = 4, so that a picture 30 high stands on the ground line. Both numbers must follow
            // the owl's picture if its size changes.
            c.Blit(ComArt.OzzletPicture(P, false), (SPONSOR_CHARA_W - 20) / 2, SPONSOR_CHARA_H - 30);
            return c;
        }
    }
}
