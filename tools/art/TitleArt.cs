/*
 * Paints a set of pictures in code and files each one under a fixed slot number. Draw is the way
 * in: it makes an instance, DrawAll has the painters build their canvases and registers the
 * results, and the finished Set is returned. Large pictures are composed back to front, so the
 * order of calls inside a painter decides what covers what. Specks and grain come from a
 * fixed-seed number sequence, so repeated runs with the same palette give the same pictures.
 * Preview works the other way round: it reads pictures back by slot from a set that Draw has
 * already filled, and lays them out on one canvas.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace tools.art
{
    /// <summary>
    /// Draws the title set ("title", resource record 9) into content/sets/title/: the sky, the clouds, the
    /// school grounds with the club building, the gym and the outdoor court, the trees that frame them, the
    /// logo with its sprite, the two menu plates, the soft backlight, the stand-in club members who walk in
    /// the parade, and the few small marks of the save-slot window. Every picture is drawn from the palette.
    /// </summary>
    public sealed class TitleArt : GameSetArt
    {
        public const string SET_NAME = "title";

        // The slots the title screen addresses (TitleForm's RESTITLE_ constants).
        public const int IMG_BUTTON01 = 3;
        public const int IMG_BUTTON02 = 4;
        public const int IMG_BACKLIGHT = 6;
        public const int IMG_BACK01 = 10;
        public const int IMG_CLOUD01 = 12;
        public const int IMG_CLOUD02 = 13;
        public const int IMG_CLOUD03 = 14;
        public const int IMG_BACKLONG01 = 20;
        public const int IMG_BACKLONG02 = 21;
        public const int IMG_BACKLONG03 = 22;
        public const int IMG_LOGOLONG = 23;
        public const int IMG_PARADE = 30;
        public const int IMG_MARKS = 31;
        /// <summary>
        /// Each sprite number equals the slot of the picture that its single cell is cut from, a
        /// pairing that DrawAll sets up by hand. Changing one of the two numbers means checking the
        /// other.
        /// </summary>
        public const int SEB_BUTTON01 = 3;
        public const int SEB_BUTTON02 = 4;
        public const int SEB_LOGOLONG = 23;

        /// <summary>Stand-in walkers: looks by row, then four walking frames facing right and four facing left.</summary>
        public const int WALKER_W = 16;
        public const int WALKER_H = 24;
        /// <summary>
        /// Must not exceed the number of entries in the looks table in Parade, which is indexed up
        /// to this value; a larger number throws there, and a smaller one drops the last rows of
        /// the sheet.
        /// </summary>
        public const int WALKER_LOOKS = 6;

        private TitleArt(Palette palette) : base(palette, SET_NAME) { }

        /// <summary>The title set, drawn from the palette.</summary>
        public static ArtSet Draw(Palette palette)
        {
            TitleArt art = new TitleArt(palette);
            art.DrawAll();
            return art.Set;
        }

        private uint A(string name, int alpha) => P.Alpha(name, alpha);

        private void Put(int slot, string file, PixelCanvas picture) => Image(slot, file, picture);

        private void DrawAll()
        {
            Put(IMG_BACK01, "title_back01", Sky());
            // Each tuple is a puff's centre x, centre y and radius. The first tuple is written
            // with decimals so that the array is inferred as one of doubles; with whole numbers
            // throughout, it would be an int tuple array, which does not convert to the parameter
            // type.
            Put(IMG_CLOUD01, "title_cloud01", Cloud(72, 28, new[] { (14.0, 19.0, 11.0), (30, 12, 12), (46, 14, 11), (58, 19, 9), (36, 20, 13) }));
            Put(IMG_CLOUD02, "title_cloud02", Cloud(44, 18, new[] { (10.0, 12.0, 7.0), (21, 7, 7), (32, 11, 7), (22, 12, 8) }));
            Put(IMG_CLOUD03, "title_cloud03", Cloud(60, 24, new[] { (12.0, 16.0, 9.0), (26, 10, 10), (40, 12, 9), (49, 16, 8), (30, 16, 11) }));
            Put(IMG_BACKLONG01, "title_backlong01", Grounds());
            Put(IMG_BACKLONG02, "title_backlong02", SideGrounds(false));
            Put(IMG_BACKLONG03, "title_backlong03", SideGrounds(true));
            Put(IMG_BACKLIGHT, "title_backlight", Backlight());
            // The plates are held in locals because the sprite cells below take their width and
            // height from them, so a plate of another size needs no second edit there.
            PixelCanvas start = Plate("yellow", "orange_light", "orange_dark", "cream");
            PixelCanvas scores = Plate("blue_light", "blue", "blue_dark", "white");
            Put(IMG_BUTTON01, "title_button01", start);
            Put(IMG_BUTTON02, "title_button02", scores);
            // the menu buttons as sprites, drawn by the title's system button with their captions
            Seb(SEB_BUTTON01, "title_button01").Key(0, 0, new Cell(IMG_BUTTON01, 0, 0, start.Width, start.Height), 0, 0);
            Seb(SEB_BUTTON02, "title_button02").Key(0, 0, new Cell(IMG_BUTTON02, 0, 0, scores.Width, scores.Height), 0, 0);
            PixelCanvas logo = Logo();
            Put(IMG_LOGOLONG, "title_logolong", logo);
            SebDef seb = Seb(SEB_LOGOLONG, "title_logolong");
            seb.Key(0, 0, new Cell(IMG_LOGOLONG, 0, 0, logo.Width, logo.Height), 0, 0);
            Put(IMG_PARADE, "title_parade", Parade());
            Put(IMG_MARKS, "title_marks", Marks());
        }

        // ---- the sky and the clouds ------------------------------------------------------------------

        private PixelCanvas Sky()
        {
            PixelCanvas c = new PixelCanvas(40, 320);
            for (int y = 0; y < c.Height; y++)
            {
                // Two gradients meet at row 110, and Min holds the lowest colour from row 200
                // down. Row 155 lies halfway through the second one, since 45 / 90 is 0.5. The
                // divisors are doubles because integer division would give 0 for nearly the whole
                // fade.
                uint col = y < 110 ? Lerp(C("sky_top"), C("sky"), y / 110.0) : Lerp(C("sky"), C("sky_low"), Math.Min(1, (y - 110) / 90.0));
                for (int x = 0; x < c.Width; x++) c.Set(x, y, col);
            }
            // a few faint bands of haze near the horizon, ordered so that the tile repeats without a seam
            for (int x = 0; x < c.Width; x++)
            {
                // The dash periods, 8 here and 10 below, both divide the tile width of 40, which
                // is what hides the seam: column 39 gives 42 % 8 = 2, and column 0 of the next
                // tile carries on with 3. A new width or period must keep this.
                if ((x + 3) % 8 < 4) c.Plot(x, 150, A("white", 40));
                if ((x + 7) % 10 < 5) c.Plot(x, 172, A("white", 50));
            }
            return c;
        }

        /// <summary>
        /// Puffs are plain circles, and the lowest ones reach past the bottom row, so the canvas
        /// edge itself cuts the cloud flat. Their order does not matter, as they share one colour.
        /// </summary>
        private PixelCanvas Cloud(int w, int h, (double X, double Y, double R)[] puffs)
        {
            PixelCanvas c = new PixelCanvas(w, h);
            foreach ((double x, double y, double r) in puffs) c.FillCircle(x, y, r, C("white"));
            // a flat, shaded underside
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    if ((c.Get(x, y) >> 24) == 0) continue;
                    // Only painted pixels get this far, so the shade follows the puffs' shape.
                    // With h = 28 the limit is 17.36, which shades rows 18 and below.
                    if (y > h * 0.62) c.Set(x, y, C("cloud_shade"));
                }
            // Comes after the shading, because the shading loop recolours any painted pixel and
            // would overwrite the lower part of the edge.
            Outline(c, C("cloud_edge"));
            return c;
        }

        private PixelCanvas Backlight()
        {
            PixelCanvas c = new PixelCanvas(240, 150);
            // soft beams from the sun above the left edge
            double sx = 18, sy = -18;
            // Directions in degrees. Canvas y grows downwards, so positive angles point down into
            // the picture from a sun that lies 18 rows above it.
            double[] angles = { 22, 38, 55, 72 };
            // Half-widths in degrees, paired by index with the angles and used on both sides of
            // them: the first beam runs from 15 to 29 degrees. Both arrays need the same length.
            double[] widths = { 7, 9, 6, 8 };
            for (int i = 0; i < angles.Length; i++)
            {
                double a = angles[i] * Math.PI / 180, d = widths[i] * Math.PI / 180;
                double len = 230;
                c.FillPolygon(A("yellow", 70), sx, sy,
                    sx + Math.Cos(a - d) * len, sy + Math.Sin(a - d) * len,
                    sx + Math.Cos(a + d) * len, sy + Math.Sin(a + d) * len);
            }
            // the glow around the sun, fading out
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                {
                    double r = Math.Sqrt((x - sx) * (x - sx) + (y - sy) * (y - sy));
                    // Falls from 1 at the sun to 0 at 120 pixels, and squaring it makes the glow
                    // drop off faster. At 60 pixels k is 0.5 and the alpha 50; the nearest pixel,
                    // 18 away, gets 144.
                    double k = Math.Max(0, 1 - r / 120);
                    if (k > 0) c.Plot(x, y, A("white", (int)(k * k * 200)));
                    // the beams fade with the distance too
                    uint px = c.Get(x, y);
                    // Read back after the glow was plotted, so beam and glow fade together: alpha
                    // halves at 130 pixels and is gone at 260. The far corner lies about 277 away,
                    // where the factor would turn negative without Max and give a wrong alpha
                    // byte.
                    int alpha = (int)((px >> 24) * Math.Max(0, 1 - r / 260));
                    c.Set(x, y, (px & 0xFFFFFF) | (uint)alpha << 24);
                }
            return c;
        }

        // ---- the school grounds --------------------------------------------------------------------

        /// <summary>The grounds behind the parade, 240 x 190: hills, the club building, the gym, the court, the path.</summary>
        private PixelCanvas Grounds()
        {
            // Painted from the horizon to the foreground, each layer covering parts of the one
            // before. The heights of the hills, the fence and the path are repeated in
            // SideGrounds, so a change to them here has to be made there too or the pictures stop
            // meeting at the seams.
            const int W = 240, H = 190;
            PixelCanvas c = new PixelCanvas(W, H);

            // hills far and near, the far ones paler
            c.FillEllipse(40, 48, 90, 34, C("hill_far"));
            c.FillEllipse(190, 52, 110, 36, C("hill_far"));
            c.FillEllipse(118, 70, 150, 34, C("hill"));
            c.FillRect(0, 70, W, 40, C("hill"));
            // a row of round trees in the distance
            for (int x = 4; x < W; x += 11)
            {
                // The wavy height depends on the column in this picture's coordinates. SideGrounds
                // adds its own offset to the same formula to continue the wave.
                double y = 68 + 3 * Math.Sin(x * 0.21);
                c.FillCircle(x, y, 6, C("tree_dark"));
                c.FillCircle(x - 1, y - 1, 5, C("tree"));
            }

            SchoolBuilding(c, 12, 36);
            Gym(c, 132, 50);

            // bushes in front of the buildings
            for (int x = 0; x < W; x += 9)
            {
                // The bushes straddle row 111 and so hide the feet of both buildings, which end at
                // about rows 112 and 116. They must be drawn after the buildings and before the
                // fence.
                double y = 111 + 2 * Math.Sin(x * 0.5);
                c.FillCircle(x, y, 5.5, C("tree_dark"));
                c.FillCircle(x - 1, y - 1.5, 4.5, C("tree"));
            }

            // the fence along the court
            c.FillRect(0, 110, W, 1, C("fence"));
            c.FillRect(0, 116, W, 1, C("fence"));
            // Posts stand every 12 pixels starting at 2. Both 240 and 120 are multiples of 12, so
            // the spacing runs on unbroken into the side pictures.
            for (int x = 2; x < W; x += 12) c.FillRect(x, 107, 2, 12, C("grey_dark"));
            for (int x = 0; x < W; x += 3)
            {
                c.Plot(x, 112, A("fence", 160));
                c.Plot(x + 1, 114, A("fence", 160));
            }

            Court(c, 118, 158);

            GroundPath(c, 12345);
            // the trees that frame the grounds
            c.Blit(Tree(false), 0, 0);
            PixelCanvas right = Tree(true);
            // Aligned to the right edge by the tree's own width: 240 - 64 puts it at column 176.
            c.Blit(right, W - right.Width, 0);
            return c;
        }

        // The grass edge and the sandy path the members walk along, from y 156 to the bottom.
        private void GroundPath(PixelCanvas c, uint seed)
        {
            int W = c.Width, H = c.Height;
            // The sand goes down first and the grass strip then covers its top two rows, so no gap
            // can open between them. The tufts on rows 160 and 161 break up the straight edge.
            c.FillRect(0, 158, W, H - 158, C("sand"));
            c.FillRect(0, 156, W, 4, C("green"));
            for (int x = 1; x < W; x += 5)
            {
                c.Plot(x, 160, C("green"));
                c.Plot(x + 2, 160, C("green_dark"));
                c.Plot(x + 1, 161, C("green"));
            }
            // The count follows the width, giving 120 specks in the centre and 60 in a side
            // picture, so the grain is equally dense across the seam.
            for (int i = 0; i < W / 2; i++)
            {
                // A linear congruential step that relies on the product wrapping at 32 bits, so it
                // has to run unchecked. The shift below drops the low bits, which repeat after
                // short cycles in this kind of generator.
                seed = seed * 1103515245 + 12345;
                int x = (int)((seed >> 8) % (uint)W);
                seed = seed * 1103515245 + 12345;
                // With H = 190 the remainder is 0 to 23, so specks stay on rows 164 to 187, clear
                // of the grass tufts above.
                int y = 164 + (int)((seed >> 8) % (uint)(H - 166));
                c.Plot(x, y, C("sand_dark"));
                if (i % 3 == 0) c.Plot(x + 1, y, C("sand_dark"));
            }
            // a chalk line along the path
            c.FillRect(0, 186, W, 1, A("white", 120));
        }

        /// <summary>
        /// The grounds beyond the centre picture on a wide screen, 120 x 190: the hills, trees, a fence and a
        /// lawn with bushes and a bench, and the path going on; the right one is a mirror with other details.
        /// </summary>
        private PixelCanvas SideGrounds(bool right)
        {
            const int W = 120, H = 190;
            PixelCanvas c = new PixelCanvas(W, H);
            // The centre of the far hill sits close to the edge that touches the middle picture,
            // the left edge for the right-hand picture and the right edge for the left-hand one,
            // so the hill seems to carry on across the seam.
            c.FillEllipse(right ? 10 : 110, 52, 110, 36, C("hill_far"));
            c.FillEllipse(60, 70, 100, 30, C("hill"));
            c.FillRect(0, 70, W, 40, C("hill"));
            for (int x = 4; x < W; x += 11)
            {
                // The offsets are this picture's position in the centre picture's coordinates, 240
                // to the right or -120 to the left. A tree at column 4 on the right is therefore
                // placed as if at 244, and the wave of treetops has no break.
                double y = 68 + 3 * Math.Sin((x + (right ? 240 : -120)) * 0.21);
                c.FillCircle(x, y, 6, C("tree_dark"));
                c.FillCircle(x - 1, y - 1, 5, C("tree"));
            }
            // a lawn behind the fence
            c.FillRect(0, 104, W, 54, C("green"));
            // Dots on every sixth row, shifted by 5 on alternate rows: row 108 gives 18 % 2 = 0
            // and starts at column 0, row 114 gives 1 and starts at column 5.
            for (int y = 108; y < 156; y += 6)
                for (int x = (y / 6) % 2 * 5; x < W; x += 10) c.Plot(x, y, C("green_dark"));
            for (int x = 0; x < W; x += 9)
            {
                double y = 111 + 2 * Math.Sin(x * 0.5);
                c.FillCircle(x, y, 5.5, C("tree_dark"));
                c.FillCircle(x - 1, y - 1.5, 4.5, C("tree"));
            }
            c.FillRect(0, 110, W, 1, C("fence"));
            c.FillRect(0, 116, W, 1, C("fence"));
            for (int x = 2; x < W; x += 12) c.FillRect(x, 107, 2, 12, C("grey_dark"));
            // a bench on the lawn, and a ball by it
            int bx = right ? 30 : 60;
            // Seat and rim are two rectangles, the dark one larger by a pixel on each side. The
            // same way of making an outline recurs in the buildings.
            c.FillRect(bx - 1, 133, 34, 6, C("outline"));
            c.FillRect(bx, 134, 32, 4, C("wood"));
            c.FillRect(bx + 3, 139, 2, 6, C("outline"));
            c.FillRect(bx + 27, 139, 2, 6, C("outline"));
            Ball(c, bx + (right ? 42 : -8), 146, 4);
            // The path has the same rows as in the centre, so it runs on across the seam, while a
            // different seed for each side keeps the grain from repeating visibly.
            GroundPath(c, right ? 999u : 555u);
            // The tree stands at the outer edge, and its kind is the opposite of the centre's tree
            // on that side, so across all three pictures blossom and plain trees alternate.
            c.Blit(Tree(!right), right ? W - 64 : 0, 0);
            return c;
        }

        /// <summary>
        /// The origin is the top left of the clock tower's wall, not of the whole building: the
        /// roof rises 12 and the pennant pole 22 rows above y0, while the walls reach down to about
        /// y0 + 76. Callers must leave that room above.
        /// </summary>
        private void SchoolBuilding(PixelCanvas c, int x0, int y0)
        {
            uint outline = C("outline");
            // the main block
            c.FillRect(x0 - 1, y0 + 17, 108, 60, outline);
            c.FillRect(x0, y0 + 18, 106, 58, C("wall"));
            c.FillRect(x0, y0 + 66, 106, 10, C("wall_shade"));
            // roof band
            c.FillRect(x0 - 3, y0 + 13, 112, 6, C("roof_dark"));
            // Overlaps the dark band but ends three rows sooner, which leaves a shadow line along
            // the eaves. The tower is drawn afterwards and covers the middle of the band.
            c.FillRect(x0 - 3, y0 + 12, 112, 4, C("roof"));
            // the clock tower
            int tx = x0 + 40;
            c.FillRect(tx - 1, y0 - 1, 28, 20, outline);
            c.FillRect(tx, y0, 26, 18, C("wall"));
            c.FillPolygon(C("roof"), tx - 4, y0 + 1, tx + 13, y0 - 12, tx + 30, y0 + 1);
            c.FillRect(tx - 4, y0, 34, 2, C("roof_dark"));
            c.Disc(tx + 13, y0 + 9, 6.5, outline, C("white"));
            // The longer hand points straight up and the shorter one to the right, so the clock
            // reads three.
            c.Line(tx + 13, y0 + 9, tx + 13, y0 + 5, 1.2, outline);
            c.Line(tx + 13, y0 + 9, tx + 16, y0 + 9, 1.2, outline);
            // windows, two rows
            foreach (int wy in new[] { y0 + 24, y0 + 44 })
            {
                for (int i = 0; i < 7; i++)
                {
                    int wx = x0 + 5 + i * 15;
                    // Leaves out the lower middle window, at x0 + 50, to keep the wall above the
                    // door bare.
                    if (i == 3 && wy > y0 + 40) continue;
                    c.FillRect(wx - 1, wy - 1, 11, 11, C("frame_light"));
                    c.FillRect(wx, wy, 9, 9, C("window_glass"));
                    c.FillRect(wx, wy, 9, 3, A("white", 140));
                    c.FillRect(wx + 4, wy, 1, 9, C("white"));
                }
            }
            // the door and its steps
            c.FillRect(tx + 3, y0 + 56, 20, 20, outline);
            // The door borrows a hair colour, as do the tree trunks, so changing that palette
            // entry for the walkers also recolours the scenery.
            c.FillRect(tx + 4, y0 + 57, 18, 19, C("hair_brown"));
            c.FillRect(tx + 12, y0 + 57, 2, 19, outline);
            c.FillRect(tx, y0 + 74, 26, 2, C("grey_light"));
            // a pennant on the tower
            c.Line(tx + 13, y0 - 12, tx + 13, y0 - 22, 1, C("grey_dark"));
            c.FillPolygon(C("orange"), tx + 14, y0 - 22, tx + 22, y0 - 19, tx + 14, y0 - 16);
        }

        /// <summary>
        /// The roof is a full ellipse centred near the top of the walls; the walls, drawn later,
        /// hide nearly all of its lower half and leave the arch. Everything is measured from
        /// wallTop, so the gym moves as one piece with x0 and y0.
        /// </summary>
        private void Gym(PixelCanvas c, int x0, int y0)
        {
            uint outline = C("outline");
            int w = 100, wallTop = y0 + 18;
            // the arched roof
            c.FillEllipse(x0 + w / 2.0, wallTop + 1, w / 2.0 + 3, 22, outline);
            c.FillEllipse(x0 + w / 2.0, wallTop + 1, w / 2.0 + 2, 21, C("gym_roof"));
            for (int i = 1; i < 8; i++)
            {
                double x = x0 + i * w / 8.0;
                // The ribs shorten by 3 pixels for each step away from the middle, from 16 at i =
                // 4 to 7 at i = 1 and 7, which keeps their tops inside the curve.
                c.Line(x, wallTop - 16 + Math.Abs(i - 4) * 3, x, wallTop, 1, A("white", 70));
            }
            // the walls
            c.FillRect(x0 - 1, wallTop - 1, w + 2, 50, outline);
            c.FillRect(x0, wallTop, w, 48, C("gym_wall"));
            c.FillRect(x0, wallTop + 40, w, 8, C("blue_light"));
            // a band of high windows
            for (int i = 0; i < 9; i++)
            {
                int wx = x0 + 5 + i * 10;
                c.FillRect(wx, wallTop + 6, 7, 8, C("frame_light"));
                c.FillRect(wx + 1, wallTop + 7, 5, 6, C("window_glass"));
            }
            // a basketball emblem over the doors
            Ball(c, x0 + w / 2.0, wallTop + 21, 6);
            // double doors
            c.FillRect(x0 + 36, wallTop + 29, 28, 19, outline);
            // The two leaves are 12 wide inside a dark panel of 28, so two dark columns remain
            // between them as the seam and one at either side as the frame.
            c.FillRect(x0 + 37, wallTop + 30, 12, 18, C("blue"));
            c.FillRect(x0 + 51, wallTop + 30, 12, 18, C("blue"));
            c.FillRect(x0 + 38, wallTop + 32, 10, 5, C("window_glass"));
            c.FillRect(x0 + 52, wallTop + 32, 10, 5, C("window_glass"));
        }

        /// <summary>
        /// Covers rows top to bottom - 1. The surface comes first, then the lines, then the hoops,
        /// so that the markings lie on the boards and the hoops stand in front of both.
        /// </summary>
        private void Court(PixelCanvas c, int top, int bottom)
        {
            uint line = C("title_line");
            int W = c.Width;
            // the lawn the court lies on shows at its narrower back corners
            c.FillRect(0, top, W, bottom - top, C("green"));
            // the surface with a slight perspective: narrower at the back
            for (int y = top; y < bottom; y++)
            {
                double t = (y - top) / (double)(bottom - top);
                // The back row is drawn in by 10 pixels on either side and the front row by none:
                // with 40 rows the last t is 0.975, and 0.25 rounds to 0.
                int inset = (int)Math.Round(10 * (1 - t));
                for (int x = inset; x < W - inset; x++)
                {
                    // Boards are 6 pixels wide and lean by one pixel every three rows through y /
                    // 3. On row 120, column 2 gives 42 / 6 = 7 and is shaded, while column 8 gives
                    // 8 and is plain.
                    bool stripe = ((x + y / 3) / 6) % 2 == 0;
                    c.Set(x, y, stripe ? C("court") : Lerp(C("court"), C("court_dark"), 0.18));
                }
                c.Set(inset, y, line);
                c.Set(W - 1 - inset, y, line);
            }
            // The 10 here is the inset of the back row computed above; the two have to change
            // together for the corners to meet.
            c.FillRect(10, top, W - 20, 1, line);
            c.FillRect(0, bottom - 1, W, 1, line);
            // centre line and circle
            c.FillRect(W / 2, top, 1, bottom - top, line);
            Ellipse(c, W / 2.0, (top + bottom) / 2.0, 20, 9, line);
            // the keys at both ends, each with its free-throw arc
            foreach (bool right in new[] { false, true })
            {
                // The left key covers columns 22 to 57 and the right one 182 to 217, which mirror
                // each other at a width of 240.
                double kx = right ? W - 22 - 36 : 22;
                c.FillRect((int)kx, top + 12, 36, 26, C("court_dark"));
                RectOutline(c, (int)kx, top + 12, 36, 26, line);
                // The arc starts from the key's edge that faces mid-court, and the sign in the
                // loop makes it bulge that way. Its vertical radius of 13 is half the key's
                // height, so the ends meet the corners of that edge. Steps of 2 degrees move less
                // than a pixel, so the curve has no holes.
                double ax = right ? kx : kx + 36;
                for (double a = -90; a <= 90; a += 2)
                {
                    double r = a * Math.PI / 180;
                    double x = ax + (right ? -1 : 1) * Math.Cos(r) * 12;
                    double y = top + 25 + Math.Sin(r) * 13;
                    c.Set((int)Math.Round(x), (int)Math.Round(y), line);
                }
            }
            Hoop(c, 40, top);
            Hoop(c, W - 41, top);
        }

        /// <summary>
        /// The second position is the row of the court's back line; the pole's foot stands just
        /// below it and the board rises 38 rows above. Parts are drawn from back to front: pole,
        /// board, rim, net.
        /// </summary>
        private void Hoop(PixelCanvas c, int x, int courtTop)
        {
            uint outline = C("outline");
            // the pole from the board down to the court
            c.FillRect(x - 1, courtTop - 22, 3, 40, C("grey_dark"));
            c.FillRect(x - 4, courtTop + 17, 9, 3, C("grey_dark"));
            // the board
            c.FillRect(x - 10, courtTop - 38, 21, 15, outline);
            c.FillRect(x - 9, courtTop - 37, 19, 13, C("white"));
            RectOutline(c, x - 4, courtTop - 33, 9, 6, C("red"));
            // the rim and the net
            c.FillRect(x - 5, courtTop - 25, 11, 2, C("orange_dark"));
            for (int i = 0; i < 4; i++)
            {
                // Strands start 3 pixels apart at the rim and end 1.5 apart, so the net tapers
                // from 9 pixels to 4.5.
                c.Line(x - 4 + i * 3, courtTop - 23, x - 2 + i * 1.5, courtTop - 16, 0.8, C("white"));
            }
            c.Line(x - 3, courtTop - 19, x + 4, courtTop - 19, 0.8, C("white"));
        }

        private PixelCanvas Tree(bool blossom)
        {
            PixelCanvas c = new PixelCanvas(64, 190);
            // The trunk stands 16 pixels from the left side for the plain tree and from the right
            // side for the blossoming one. The branch below points towards the wider half of the
            // canvas.
            double cx = blossom ? 48 : 16;
            string leaf = blossom ? "blossom" : "tree", dark = blossom ? "blossom_dark" : "tree_dark";
            // trunk
            c.FillPolygon(C("outline"), cx - 5, 168, cx - 3, 100, cx + 3, 100, cx + 5, 168);
            c.FillPolygon(C("hair_brown"), cx - 4, 167, cx - 2, 100, cx + 2, 100, cx + 4, 167);
            c.Line(cx, 124, cx + (blossom ? -9 : 9), 110, 2.5, C("hair_brown"));
            // the crown: dark puffs first, then light ones a little higher
            (double, double, double)[] puffs =
            {
                (cx - 11, 98, 11), (cx + 10, 96, 12), (cx, 86, 15), (cx - 8, 76, 10), (cx + 9, 76, 10), (cx, 104, 10),
            };
            // Three separate passes over the same puffs. Finishing one puff at a time would draw
            // its outline across its neighbours; this way only the rim of the whole crown stays
            // dark.
            foreach ((double x, double y, double r) in puffs) c.FillCircle(x, y, r + 1, C("outline"));
            foreach ((double x, double y, double r) in puffs) c.FillCircle(x, y, r, C(dark));
            // Smaller by 3 and moved up and to the left, so the dark layer remains visible as
            // shade at the lower right of each puff.
            foreach ((double x, double y, double r) in puffs) c.FillCircle(x - 2, y - 3, r - 3, C(leaf));
            uint seed = blossom ? 777u : 333u;
            for (int i = 0; i < 40; i++)
            {
                seed = seed * 1103515245 + 12345;
                double x = cx - 22 + (seed >> 8) % 44;
                seed = seed * 1103515245 + 12345;
                double y = 66 + (seed >> 8) % 44;
                // Drops points that hit nothing painted, so the specks stay on the tree. Candidate
                // columns run from cx - 22 to cx + 21, which is -6 at the lowest for the plain
                // tree and 69 at the highest for the other, so Get has to cope with positions
                // outside the canvas.
                if ((c.Get((int)x, (int)y) >> 24) == 0) continue;
                c.Plot((int)x, (int)y, blossom ? C("white") : C("green"));
            }
            // a bush at its foot
            c.FillCircle(cx - 9, 166, 7, C("outline"));
            c.FillCircle(cx + 8, 167, 6, C("outline"));
            c.FillCircle(cx - 9, 166, 6, C("tree_dark"));
            c.FillCircle(cx + 8, 167, 5, C("tree_dark"));
            c.FillCircle(cx - 10, 164, 4, C("tree"));
            c.FillCircle(cx + 7, 165, 3.5, C("tree"));
            return c;
        }

        // ---- the logo ----------------------------------------------------------------------------------

        private static readonly Dictionary<char, string[]> LETTERS = new Dictionary<char, string[]>
        {
            ['B'] = new[] { "####.", "##.##", "##.##", "####.", "##.##", "##.##", "##.##", "####." },
            ['A'] = new[] { ".###.", "##.##", "##.##", "##.##", "#####", "##.##", "##.##", "##.##" },
            ['S'] = new[] { ".####", "##...", "##...", ".###.", "...##", "...##", "...##", "####." },
            ['K'] = new[] { "##.##", "##.##", "####.", "###..", "####.", "##.##", "##.##", "##.##" },
            ['E'] = new[] { "#####", "##...", "##...", "####.", "##...", "##...", "##...", "#####" },
            ['T'] = new[] { "#####", ".###.", ".###.", ".###.", ".###.", ".###.", ".###.", ".###." },
            ['C'] = new[] { ".####", "##...", "##...", "##...", "##...", "##...", "##...", ".####" },
            ['L'] = new[] { "##...", "##...", "##...", "##...", "##...", "##...", "##...", "#####" },
            ['U'] = new[] { "##.##", "##.##", "##.##", "##.##", "##.##", "##.##", "##.##", ".###." },
        };

        /// <summary>The game's logo: "BASKET" in warm letters over "CLUB" in blue, a basketball beside it.</summary>
        private PixelCanvas Logo()
        {
            const int W = 168, H = 84;
            PixelCanvas c = new PixelCanvas(W, H);
            // At scale 4 the six letters need 6 * 20 + 5 * 2 + 5 = 135 columns, and the four
            // letters of the next word 91; both fit the width of 168 with room for the outline.
            PixelCanvas top = Word("BASKET", 4, 2, C("yellow"), C("orange"), C("orange_dark"));
            PixelCanvas bottom = Word("CLUB", 4, 2, C("blue_light"), C("blue"), C("blue_dark"));
            int topX = (W - top.Width) / 2;
            // Moved 14 pixels right of centre to make room for the ball: the word starts at column
            // 52 and the ball, centred at 32 with radius 15, ends at about 47.
            int bottomX = (W - bottom.Width) / 2 + 14;
            // the letters first, into a layer that gets the sticker outline
            PixelCanvas letters = new PixelCanvas(W, H);
            letters.Blit(top, topX, 5);
            letters.Blit(bottom, bottomX, 43);
            // a basketball to the left of "CLUB"
            Ball(letters, bottomX - 20, 58, 15);
            PixelCanvas sticker = new PixelCanvas(W, H);
            sticker.Blit(letters, 0, 0);
            Outline(sticker, C("outline"), 2);
            // Grows around the dark rim of the previous call, so the order of the two decides
            // which colour is outside. The words are 6 rows apart; dark takes 2 rows from each
            // side and white fills the last 2, which joins them into one sticker.
            Outline(sticker, C("white"), 2);
            // a soft shadow under the whole sticker
            for (int y = H - 1; y >= 0; y--)
                for (int x = W - 1; x >= 0; x--)
                {
                    // The shadow goes to the separate canvas c, two pixels right and three down,
                    // and the sticker is laid over it afterwards, so only the part that sticks out
                    // shows.
                    if ((sticker.Get(x, y) >> 24) > 0) c.Plot(x + 2, y + 3, A("navy", 90));
                }
            c.Blit(sticker, 0, 0);
            // sparkles
            Sparkle(c, 4, 12, 3);
            Sparkle(c, W - 5, 36, 3);
            Sparkle(c, Math.Min(W - 6, bottomX + bottom.Width + 8), 56, 4);
            return c;
        }

        // One word of the logo's letters: each font cell a scale-pixel square, slanted, shaded top to bottom.
        private PixelCanvas Word(string text, int scale, int gap, uint light, uint mid, uint dark)
        {
            int letterW = 5 * scale, letterH = 8 * scale, slant = 4;
            // The slant widens the word once, not per letter, because all letters lean by the same
            // amount and keep their spacing.
            int w = text.Length * letterW + (text.Length - 1) * gap + slant + 1;
            PixelCanvas c = new PixelCanvas(w, letterH);
            int x0 = 0;
            foreach (char ch in text)
            {
                // Each glyph must have 8 rows of 5 characters, as the loops index them without
                // checks. The table holds just the letters of the two words; another character
                // throws a KeyNotFoundException.
                string[] rows = LETTERS[ch];
                for (int y = 0; y < letterH; y++)
                {
                    int row = y / scale;
                    // Leans the letter to the right: the top row moves by 4 pixels, row 16 by 2
                    // and the bottom row by 0.
                    int shift = (int)Math.Round(slant * (1 - y / (double)letterH));
                    double t = y / (double)(letterH - 1);
                    // Reaches the middle colour at 45 percent of the height, then spends the
                    // remaining 0.55 going to the dark one, which the last row gets in full
                    // because t is exactly 1 there.
                    uint col = t < 0.45 ? Lerp(light, mid, t / 0.45) : Lerp(mid, dark, (t - 0.45) / 0.55);
                    for (int x = 0; x < letterW; x++)
                    {
                        if (rows[row][x / scale] != '#') continue;
                        c.Set(x0 + x + shift, y, col);
                    }
                }
                // a highlight along the top of each letter
                for (int x = 0; x < letterW; x++)
                {
                    int shift = slant;
                    // Pixel row 1 still belongs to font row 0 and its lean still rounds to the
                    // full slant, so the highlight lands on the letter. Leaving out the last pixel
                    // of every font cell turns it into short dashes.
                    if (rows[0][x / scale] == '#' && x % scale != scale - 1) c.Plot(x0 + x + shift, 1, A("white", 200));
                }
                x0 += letterW + gap;
            }
            return c;
        }

        /// <summary>
        /// Works at sizes from the small ball on the lawn to the logo's, since nearly every measure
        /// is a fraction of r. The highlight is painted before the seams so that they cross it.
        /// </summary>
        private void Ball(PixelCanvas c, double cx, double cy, double r)
        {
            c.Disc(cx, cy, r, C("outline"), C("orange"));
            c.FillCircle(cx - r * 0.3, cy - r * 0.3, r * 0.45, C("orange_light"));
            // Seams grow with the ball but never get thinner than 0.8: radius 15 gives about 1.67,
            // radius 6 gives 0.8.
            double t = Math.Max(0.8, r / 9);
            c.Line(cx - r + 1, cy, cx + r - 1, cy, t, C("outline"));
            c.Line(cx, cy - r + 1, cx, cy + r - 1, t, C("outline"));
            for (double a = -60; a <= 60; a += 4)
            {
                double rad = a * Math.PI / 180;
                // The side seams are rows of small dots on arcs centred at 0.9 r to either side
                // and bulging inwards to 0.4 r from the middle. Stopping at 60 degrees ends them
                // at about 0.95 r, still inside the rim.
                c.FillCircle(cx - r * 0.9 + Math.Cos(rad) * r * 0.5, cy + Math.Sin(rad) * r * 0.8, t / 2, C("outline"));
                c.FillCircle(cx + r * 0.9 - Math.Cos(rad) * r * 0.5, cy + Math.Sin(rad) * r * 0.8, t / 2, C("outline"));
            }
        }

        private void Sparkle(PixelCanvas c, int x, int y, int r)
        {
            c.Line(x - r, y, x + r, y, 1.2, C("white"));
            c.Line(x, y - r, x, y + r, 1.2, C("white"));
            c.Plot(x, y, C("yellow"));
        }

        // ---- the menu plates ---------------------------------------------------------------------------

        private PixelCanvas Plate(string top, string body, string lip, string shine)
        {
            const int W = 112, H = 34;
            PixelCanvas c = new PixelCanvas(W, H);
            c.FillRoundRect(0, 0, W, H, 10, C("outline"));
            c.FillRoundRect(1, 1, W - 2, H - 2, 9, C(lip));
            // A mask: its white never reaches the plate, only its shape is tested below, which
            // gives the gradient rounded corners. It ends at row 28 while the lip goes on to row
            // 32, so four rows of lip show as the plate's thickness.
            PixelCanvas face = new PixelCanvas(W, H);
            face.FillRoundRect(2, 2, W - 4, H - 7, 8, C("white"));
            for (int y = 0; y < H; y++)
            {
                // Row 2 is the face's first and gives 0, row 27 gives 1; the clamp covers the rows
                // beyond.
                uint col = Lerp(C(top), C(body), Math.Clamp((y - 2) / (double)(H - 9), 0, 1));
                for (int x = 0; x < W; x++)
                {
                    if ((face.Get(x, y) >> 24) > 0) c.Set(x, y, col);
                }
            }
            // the glossy band across the top half
            c.FillRoundRect(7, 4, W - 14, 8, 4, A(shine, 150));
            c.FillRect(10, 4, 10, 1, A("white", 220));
            return c;
        }

        // ---- the stand-in club members ------------------------------------------------------------------

        private PixelCanvas Parade()
        {
            PixelCanvas sheet = new PixelCanvas(WALKER_W * 8, WALKER_H * WALKER_LOOKS);
            (string skin, string hair, int style)[] looks =
            {
                ("skin", "hair_black", 0), ("skin", "hair_brown", 1), ("skin_shade", "hair_black", 2),
                ("skin", "hair_blonde", 3), ("skin", "hair_brown", 2), ("skin_shade", "hair_black", 1),
            };
            for (int look = 0; look < WALKER_LOOKS; look++)
            {
                for (int frame = 0; frame < 4; frame++)
                {
                    PixelCanvas right = Walker(looks[look].skin, looks[look].hair, looks[look].style, frame);
                    sheet.Blit(right, frame * WALKER_W, look * WALKER_H);
                    // Frames 4 to 7 are the first four mirrored, in the same order, so the walk
                    // stays in step when a walker turns. Look 3, frame 2 facing left is the cell
                    // at x = 96, y = 72.
                    sheet.Blit(Mirror(right), (4 + frame) * WALKER_W, look * WALKER_H);
                }
            }
            return sheet;
        }

        // One club member in the club's kit facing right, walking frame 0 to 3, feet on the bottom row.
        private PixelCanvas Walker(string skinName, string hairName, int style, int frame)
        {
            PixelCanvas c = new PixelCanvas(WALKER_W, WALKER_H);
            uint skin = C(skinName), hair = C(hairName), shirt = C("orange"), trim = C("white"), shorts = C("navy"), shoe = C("red");
            // Odd frames lift the body by one pixel. The stride goes 2, 0, -2, 0, so the legs pass
            // on the odd frames, and frames 1 and 3 come out the same.
            int bob = frame % 2 == 1 ? -1 : 0;
            int stride = frame == 0 ? 2 : frame == 2 ? -2 : 0;
            // the far arm, behind the body
            c.FillRect(6 - stride / 2, 13 + bob, 2, 3, C("orange_dark"));
            // legs and shoes: the far leg darker
            int front = 7 + stride, back = 7 - stride;
            // Subtracting bob lengthens the leg by the pixel that the body rises, so its lower end
            // stays put and the shoes keep to fixed rows.
            c.FillRect(back, 18 + bob, 2, 4 - bob, C("skin_shade"));
            c.FillRect(back, 21, 3, 2, C("red_dark"));
            c.FillRect(front, 18 + bob, 2, 4 - bob, skin);
            c.FillRect(front, 21, 3, 2, shoe);
            c.FillRect(front, 22, 3, 1, trim);
            // shorts and shirt, with a white collar and side stripe
            c.FillRect(4, 16 + bob, 8, 3, shorts);
            // Overlaps the top row of the shorts, so two of their three rows stay visible and no
            // gap appears at the waist.
            c.FillRect(4, 11 + bob, 8, 6, shirt);
            c.FillRect(5, 11 + bob, 6, 1, trim);
            c.FillRect(4, 12 + bob, 1, 4, trim);
            // the near arm swings against the near leg
            int ax = 8 - stride / 2;
            // Moves one pixel against the leg: with the near leg forward at 9 the arm is at 7,
            // with it back at 5 the arm is at 9.
            c.FillRect(ax, 12 + bob, 2, 3, shirt);
            c.FillRect(ax, 15 + bob, 2, 2, skin);
            // a big round head: face, then the hair by style, an eye and a cheek
            int hy = bob;
            c.FillEllipse(8, hy + 6, 5.6, 5.4, skin);
            switch (style)
            {
                case 0: // short hair
                    c.FillEllipse(7.5, hy + 3, 5.8, 2.8, hair);
                    c.FillRect(2, hy + 3, 4, 5, hair);
                    c.FillRect(11, hy + 3, 3, 1, hair);
                    break;
                case 1: // spiky hair with a headband
                    c.FillEllipse(7.5, hy + 3, 5.8, 2.6, hair);
                    for (int i = 0; i < 4; i++) c.FillRect(3 + i * 3, hy + (i % 2), 2, 2, hair);
                    c.FillRect(2, hy + 4, 5, 4, hair);
                    c.FillRect(2, hy + 5, 12, 1, C("red"));
                    break;
                case 2: // ponytail
                    c.FillEllipse(7.5, hy + 3, 5.8, 2.8, hair);
                    c.FillRect(2, hy + 3, 4, 5, hair);
                    c.FillRect(0, hy + 5, 3, 3, hair);
                    c.FillRect(0, hy + 8, 2, 2, hair);
                    break;
                default: // a cap, peak forward
                    // Any style other than 0, 1 or 2 ends here. The cap hides most of the hair,
                    // whose colour shows only at the back of the head.
                    c.FillEllipse(7.5, hy + 3, 5.8, 2.6, C("blue"));
                    c.FillRect(10, hy + 4, 5, 1, C("blue_dark"));
                    c.FillRect(2, hy + 5, 3, 3, hair);
                    break;
            }
            c.FillRect(10, hy + 6, 1, 2, C("outline"));
            c.Plot(12, hy + 8, C("pink"));
            c.Plot(11, hy + 9, C("skin_shade"));
            // Runs last so that it surrounds the finished figure. The shoes end on row 22, which
            // leaves row 23, the last of the cell, for the outline beneath them.
            Outline(c, C("outline"));
            return c;
        }

        // ---- small marks of the slot window ------------------------------------------------------------

        /// <summary>
        /// The cursor (0, 0, 10, 10), the left and right page arrows (10, 0, 10, 12) and (20, 0, 10, 12), the
        /// normal-save icon (30, 0, 16, 16) and the interrupted-save icon (46, 0, 25, 20).
        /// </summary>
        private PixelCanvas Marks()
        {
            // The rectangles in the summary are fixed positions in this one picture, so each mark
            // has to stay within its own: the stopwatch, for instance, is centred at column 58
            // with radius 8, inside columns 46 to 70.
            PixelCanvas c = new PixelCanvas(72, 20);
            // cursor: a right-pointing arrow
            c.OutlinedPolygon(C("outline"), C("orange"), 1, 1, 9, 5, 1, 9);
            c.FillPolygon(C("yellow"), 2, 2.5, 6, 4.5, 2, 5);
            // page arrows
            c.OutlinedPolygon(C("outline"), C("yellow"), 18.5, 1, 11.5, 6, 18.5, 11);
            c.OutlinedPolygon(C("outline"), C("yellow"), 21.5, 1, 28.5, 6, 21.5, 11);
            // the normal save: a notebook with a bookmark
            c.FillRect(31, 1, 14, 14, C("outline"));
            c.FillRect(32, 2, 12, 12, C("blue"));
            c.FillRect(34, 2, 10, 12, C("white"));
            for (int y = 5; y < 13; y += 3) c.FillRect(35, y, 8, 1, C("blue_light"));
            c.FillRect(40, 1, 2, 7, C("red"));
            c.Plot(40, 8, C("red"));
            // the interrupted save: a stopwatch
            c.Disc(58, 11, 8, C("outline"), C("white"));
            c.FillRect(56, 1, 5, 2, C("outline"));
            c.FillRect(57, 2, 3, 2, C("grey"));
            c.Line(58, 11, 58, 6, 1.3, C("red"));
            c.Line(58, 11, 62, 11, 1.3, C("outline"));
            return c;
        }

        // ---- helpers ---------------------------------------------------------------------------------------

        private static uint Lerp(uint a, uint b, double t)
        {
            // Keeps the mix between the two colours; a t outside 0 to 1 could push a channel past
            // 255 or below 0 and spill into its neighbours.
            t = Math.Clamp(t, 0, 1);
            // Mixes one 8-bit channel at a time, alpha included, so no carry passes between
            // channels. A channel going from 100 to 200 at t = 0.18 becomes 118.
            uint Ch(int shift) => (uint)Math.Round(((a >> shift) & 255) * (1 - t) + ((b >> shift) & 255) * t);
            return Ch(24) << 24 | Ch(16) << 16 | Ch(8) << 8 | Ch(0);
        }

        /// <summary>
        /// Column x goes to Width - 1 - x, so in a 16-pixel cell column 0 becomes 15. It writes to
        /// a new canvas and leaves the source as it was.
        /// </summary>
        private static PixelCanvas Mirror(PixelCanvas src)
        {
            PixelCanvas c = new PixelCanvas(src.Width, src.Height);
            for (int y = 0; y < src.Height; y++)
                for (int x = 0; x < src.Width; x++) c.Set(src.Width - 1 - x, y, src.Get(x, y));
            return c;
        }

        /// <summary>Grows every shape by <paramref name="thickness"/> pixels in <paramref name="colour"/>, behind it.</summary>
        private static void Outline(PixelCanvas c, uint colour, int thickness = 1)
        {
            // Each pass adds a one-pixel rim around the result of the last, so a thickness above 1
            // needs a colour with alpha over 127, or the next pass finds nothing to grow from.
            for (int pass = 0; pass < thickness; pass++)
            {
                // Pixels are collected first and painted after the scan. Painting at once would
                // make each new pixel a neighbour of the next one, and the outline would smear
                // right and down.
                List<(int, int)> edge = new List<(int, int)>();
                for (int y = 0; y < c.Height; y++)
                    for (int x = 0; x < c.Width; x++)
                    {
                        if ((c.Get(x, y) >> 24) > 0) continue;
                        // Only the four direct neighbours count, which keeps corners rounded, and
                        // faint pixels of alpha 127 or less cast no outline. At the borders this
                        // asks for positions outside the canvas. A shape that touches the border
                        // gets no outline on that side, as there is no pixel to hold it.
                        if ((c.Get(x - 1, y) >> 24) > 127 || (c.Get(x + 1, y) >> 24) > 127 || (c.Get(x, y - 1) >> 24) > 127 || (c.Get(x, y + 1) >> 24) > 127)
                            edge.Add((x, y));
                    }
                foreach ((int x, int y) in edge) c.Set(x, y, colour);
            }
        }

        /// <summary>
        /// The lines lie inside the w by h area, so the same arguments as for a FillRect frame
        /// exactly that rectangle.
        /// </summary>
        private static void RectOutline(PixelCanvas c, int x, int y, int w, int h, uint colour)
        {
            c.FillRect(x, y, w, 1, colour);
            c.FillRect(x, y + h - 1, w, 1, colour);
            c.FillRect(x, y, 1, h, colour);
            c.FillRect(x + w - 1, y, 1, h, colour);
        }

        private static void Ellipse(PixelCanvas c, double cx, double cy, double rx, double ry, uint colour)
        {
            // Sets 240 single points. With a radius of 20 neighbours are about half a pixel apart;
            // beyond a radius of about 38 the steps exceed a pixel and the line would start to
            // show holes.
            for (double a = 0; a < 360; a += 1.5)
            {
                double r = a * Math.PI / 180;
                c.Set((int)Math.Round(cx + Math.Cos(r) * rx), (int)Math.Round(cy + Math.Sin(r) * ry), colour);
            }
        }

        // ---- the preview -------------------------------------------------------------------------------------

        /// <summary>A preview of the title as the screen composes it at 240 x 280 (for a person to look at).</summary>
        public static PixelCanvas Preview(ArtSet set)
        {
            const int W = 240, H = 280;
            PixelCanvas c = new PixelCanvas(W, H);
            PixelCanvas sky = set.Images[IMG_BACK01].Picture;
            for (int x = 0; x < W; x += sky.Width) c.Blit(sky, x, 0);
            // Clouds are placed relative to the middle, so some may be cut: this one starts at
            // -32, and the third ends exactly at the right edge.
            c.Blit(set.Images[IMG_CLOUD01].Picture, W / 2 - 152, 7);
            c.Blit(set.Images[IMG_CLOUD02].Picture, W / 2 - 86, 46);
            c.Blit(set.Images[IMG_CLOUD03].Picture, W / 2 + 60, 7);
            PixelCanvas ground = set.Images[IMG_BACKLONG01].Picture;
            c.Blit(ground, (W - ground.Width) / 2, H - ground.Height);
            PixelCanvas left = set.Images[IMG_BACKLONG02].Picture;
            // The side pictures join the centre at its edges. At this width the centre fills the
            // view, so they land at -120 and 240, out of sight; a larger W brings them in.
            c.Blit(left, (W - ground.Width) / 2 - left.Width, H - ground.Height);
            c.Blit(set.Images[IMG_BACKLONG03].Picture, (W + ground.Width) / 2, H - ground.Height);
            PixelCanvas logo = set.Images[IMG_LOGOLONG].Picture;
            c.Blit(logo, W / 2 - logo.Width / 2, 2);
            // The centre row of the first plate: 40 percent of 280 is 112, below the cap of 130,
            // so it is 280 - 112 + 25 = 193. Below, 17 and 56 are half a plate's height and width,
            // which puts the plates at rows 176 and 215 and must follow the size set in Plate.
            int row = H - Math.Min(130, H * 40 / 100) + 25;
            c.Blit(set.Images[IMG_BUTTON01].Picture, W / 2 - 56, row - 17);
            c.Blit(set.Images[IMG_BUTTON02].Picture, W / 2 - 56, row + 39 - 17);
            return c;
        }
    }
}
