/*
 * Paints small icon sets in code and registers them as pictures, some with sprite frames over
 * them. SubFormIcons is the way in: it calls one method per set, and none of these reads what
 * another has drawn. A typical set method gives IconStrips a callback that paints cell k, then
 * passes the picture to Image and, where frames are wanted, the cells to Frames, often through
 * StripSprite. The index k picks the drawing and fixes the cell's place in the picture, so
 * reordering a switch or a colour list changes which icon a caller gets. Colours are looked up by
 * name with C, and later shapes cover earlier ones, so the order of the drawing calls matters.
 */
using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The icons of the match-common set that the sub-screens draw by icon mode: condition faces (picture 8,
    /// 8 x 8, sprite 8 one a frame), position marks (pictures 9, 10, 11 and 255 in four sizes, the bench mark wider), the team-edit
    /// menu icons (39, 18 x 16; sprite 9 shows the 16-pixel marks one a frame), the audience (sprite 90), the team-icon backs (110, 16 x 16), money (99),
    /// the item icons (picture 112, four rows of ten 16 x 16, the last two spare, cut by sprites 112, 212, 213 and 229), the
    /// build tabs (133), the facility parameters (135, 14 x 14), compatibility marks (136), services (138),
    /// the menu icons (140), combination signs (181, 15 x 14), small ranks (188), the position plate (189),
    /// genders (190), efficacy marks (197), the goods (209, 16 x 16 in rows of ten), supporter marks (222),
    /// the world-map flags (224: a row per two flags, each a still cell and four waving cells), the skill
    /// slots (238) and the check box of an equipped skill (214: frame 0 ticked, 1 empty). Every sprite draws
    /// from the picture of its own number.
    /// </summary>
    public sealed partial class BasketComArt
    {
        /// <summary>The condition faces from too bad to great (the first cells of the faces' picture).</summary>
        public const int NICO_MOODS = 5;
        /// <summary>
        /// These numbers are slots, handed to Image and, for the sets with frames, to Frames as
        /// well. Here IMG_NICO and IMG_POSITION16 get both a picture and frames, while the other
        /// three position sizes get a picture only.
        /// </summary>
        public const int IMG_NICO = 8, IMG_POSITION16 = 9, IMG_POSITION12 = 10, IMG_POSITION14 = 11, IMG_POSITION11 = 255;
        public const int IMG_EDIT_MENU = 39, AUDIENCE = 90, MONEY = 99, IMG_TEAM_BACK = 110, IMG_ITEMS = 112;
        /// <summary>
        /// The order carries meaning: entry s shows the icons 10 * s to 10 * s + 9. Icon 23 is
        /// frame 3 of entry 2, sprite 213. The numbers are not consecutive, so a sprite has to be
        /// looked up here and cannot be computed from 112.
        /// </summary>
        public static readonly int[] ITEM_SEBS = { 112, 212, 213, 229 };
        /// <summary>The item icons item.txt names (0 to 37).</summary>
        public const int ITEM_ICONS = 38;
        /// <summary>The cells of the item picture: the four sprites' ten frames each, the last two spare.</summary>
        public const int ITEM_CELLS = 40;
        /// <summary>
        /// BUILDTAB, AISHOU, SERVICE and MENU go through StripSprite and so serve as picture and
        /// sprite number alike; IMG_TENANT_PARAM is given to Image alone.
        /// </summary>
        public const int BUILDTAB = 133, IMG_TENANT_PARAM = 135, AISHOU = 136, SERVICE = 138, MENU = 140;
        public const int IMG_COMBI = 181, RANK_SMALL = 188, IMG_POSITION_BACK = 189, GENDER = 190, EFFICACY = 197;
        public const int IMG_GOODS = 209, BOOSTER = 222, IMG_WM_FLAG = 224, SKILL = 238, CHECKBOX = 214;

        /// <summary>
        /// The index is shared: it picks the colour in PositionColour and the cell in each position
        /// row. PositionRow treats the last entry as the bench mark and PositionBack takes the
        /// first five, so a new position would have to go before "SUB" and would need changes in
        /// both.
        /// </summary>
        public static readonly string[] POSITIONS = { "PG", "SG", "SF", "PF", "C", "SUB" };

        /// <summary>
        /// A set is registered only if its method is called from here, so a new icon method needs
        /// its own line in this list.
        /// </summary>
        private void SubFormIcons()
        {
            Nico();
            PositionMarks();
            EditMenuIcons();
            Audience();
            TeamBacks();
            Money();
            Items();
            BuildTabs();
            TenantParams();
            Aishou();
            Services();
            MenuIcons();
            CombiSigns();
            RankSmall();
            PositionBack();
            Genders();
            Efficacy();
            Goods();
            Boosters();
            WorldMapFlags();
            SkillSlots();
            CheckBox();
        }

        /// <summary>
        /// Registers a strip under one number twice, as a picture and as the sprite that shows its
        /// cells. The offsets x and y apply to all the cells alike: zero keeps a cell's top-left on
        /// the drawing point, and a negative half size centres it, as Goods does with -8.
        /// </summary>
        private void StripSprite(int slot, string name, (PixelCanvas Picture, Cell[] Cells) strip, int x = 0, int y = 0)
        {
            Image(slot, name, strip.Picture);
            Frames(slot, name, strip.Cells, x, y);
        }

        /// <summary>
        /// Takes an index into POSITIONS. The bench mark, index 5, has no arm of its own and gets
        /// the dark grey of the default, as would any other index.
        /// </summary>
        private uint PositionColour(int k) => k switch
        {
            0 => C("red"), 1 => C("orange"), 2 => C("green"), 3 => C("blue"), 4 => C("purple"), _ => C("grey_dark"),
        };

        // Condition faces: 0 too bad, 1 bad, 2 normal, 3 good, 4 great; then sleepy, angry, starry, sweating, in
        // love. Sprite 8 shows them one a frame (the condition pictographs of texts take the first five).
        private void Nico()
        {
            (PixelCanvas pic, Cell[] cells) = IconStrips.Grid(IMG_NICO, 10, 8, 8, NicoFace);
            // The picture and the frames are registered apart but under the same slot and name,
            // which is what StripSprite does in one call.
            Image(IMG_NICO, "condition", pic);
            Frames(IMG_NICO, "condition", cells, 0, 0);
        }

        /// <summary>
        /// Paints face k in an 8 x 8 cell: first the coloured disc, then eyes and mouth on top. The
        /// eyes sit in columns 2 and 5, which mirror each other about the centre line at x = 4.
        /// </summary>
        private void NicoFace(PixelCanvas c, int k)
        {
            // One colour per face, read by k, so the list must have as many entries as the grid in
            // Nico has cells. An eleventh cell without an eleventh colour would throw an index
            // error.
            uint[] face = { C("purple"), C("blue_light"), C("yellow"), C("orange_light"), C("pink"), C("blue_light"), C("red"), C("yellow"), C("yellow"), C("pink") };
            uint o = C("outline"), e = C("eye");
            // The radius stays just under half the cell, so the disc fills the 8 pixels without
            // running over the edge.
            c.Disc(4, 4, 3.95, o, face[k]);
            switch (k)
            {
                // The mouth's middle is on row 5 and its corners one row lower, on row 6, which
                // turns it down. Case 3 swaps the two rows to make the smile.
                case 0: c.Set(2, 3, e); c.Set(5, 3, e); c.FillRect(3, 5, 2, 1, e); c.Set(2, 6, e); c.Set(5, 6, e); break;
                case 1: c.Set(2, 3, e); c.Set(5, 3, e); c.FillRect(2, 5, 4, 1, e); break;
                case 2: c.Set(2, 3, e); c.Set(5, 3, e); c.FillRect(3, 5, 2, 1, e); break;
                case 3: c.Set(2, 3, e); c.Set(5, 3, e); c.Set(2, 5, e); c.FillRect(3, 6, 2, 1, e); c.Set(5, 5, e); break;
                // The dark patch goes on after the mouth colour and covers only the middle two
                // pixels of its lower row, so the open mouth keeps a lighter rim.
                case 4: c.Set(2, 2, e); c.Set(5, 2, e); c.FillRect(2, 4, 4, 2, C("mouth")); c.FillRect(3, 5, 2, 1, C("mouth_dark")); break;
                case 5: c.FillRect(2, 3, 2, 1, e); c.FillRect(4, 3, 2, 1, e); c.Set(4, 5, e); break;
                case 6: c.Set(2, 2, e); c.Set(5, 2, e); c.Set(2, 3, e); c.Set(5, 3, e); c.FillRect(2, 5, 4, 1, e); break;
                case 7: c.Set(2, 3, C("white")); c.Set(5, 3, C("white")); c.FillRect(3, 5, 2, 1, e); break;
                // This is the normal face of case 2 with two drops added at its upper right; a
                // change to one face should be weighed for the other.
                case 8: c.Set(2, 3, e); c.Set(5, 3, e); c.FillRect(3, 5, 2, 1, e); c.Set(6, 1, C("tear")); c.Set(6, 2, C("tear")); break;
                default: c.Set(2, 3, C("red")); c.Set(5, 3, C("red")); c.FillRect(3, 5, 2, 1, C("mouth")); break;
            }
        }

        // The position marks in four sizes: a coloured plate with the position's letters; the bench mark wider.
        private void PositionMarks()
        {
            // The numbers are the width of a normal mark, the width of the bench mark, the height
            // and the wished letter scale. Only this row asks for double-size letters.
            PositionRow(IMG_POSITION16, "position16", 16, 18, 16, 2);
            PositionRow(IMG_POSITION12, "position12", 12, 20, 8, 1);
            PositionRow(IMG_POSITION14, "position14", 14, 20, 9, 1);
            // The bench mark gets no extra width here, which is why PositionRow shortens its label
            // to two letters for this slot.
            PositionRow(IMG_POSITION11, "position11", 11, 11, 9, 1);
        }

        // A row of position marks in picture n; the 16-pixel row is sprite 9 too (the position pictographs of texts).
        private void PositionRow(int slot, string name, int w, int benchW, int h, int scale)
        {
            // The widths are worked out before the row is built because they are needed twice:
            // IconStrips.Row lays the cells out by them, and the callback reads its own width back
            // to size the plate and centre the letters.
            int[] widths = new int[POSITIONS.Length];
            for (int k = 0; k < widths.Length; k++) widths[k] = k == POSITIONS.Length - 1 ? benchW : w;
            (PixelCanvas pic, Cell[] cells) = IconStrips.Row(slot, widths, h, (c, k) =>
            {
                // Three letters get only two letters' room in the 11-pixel row, so the bench label
                // is "SB" there and "SUB" in the other sizes.
                string label = slot == IMG_POSITION11 && k == POSITIONS.Length - 1 ? "SB" : POSITIONS[k];
                int cw = widths[k];
                // The corner size is 3 pixels, or a third of the height where that is less. Of the
                // four rows only the 8-pixel one falls below it, at about 2.67; the division by
                // 3.0 keeps the fraction that whole-number division would drop.
                c.Box(0, 0, cw, h, Math.Min(3, h / 3.0), C("outline"), PositionColour(k));
                // The wished scale is used only if the label leaves two pixels of the plate's
                // width free, enough for the outline on both sides. Otherwise the letters fall
                // back to single size, decided for each label by itself.
                int sc = KitLetters.Width(label, scale) <= cw - 2 ? scale : 1;
                int lw = KitLetters.Width(label, sc);
                int lh = KitLetters.HEIGHT * sc;
                // Adding 1 before halving puts an odd spare pixel on the left and on top. With a
                // plate 16 wide and letters 11 wide the start is (16 - 11 + 1) / 2 = 3, leaving 3
                // pixels on the left and 2 on the right.
                KitLetters.Draw(c, label, (cw - lw + 1) / 2, (h - lh + 1) / 2, C("white"), sc);
            });
            Image(slot, name, pic);
            // The other three sizes get no frames here, so they are reachable only as cells of
            // their pictures. The bench cell is wider than the rest, which matters to whoever cuts
            // them by a fixed width.
            if (slot == IMG_POSITION16) Frames(slot, name, cells, 0, 0);
        }

        // The team-edit menu icons, 18 x 16: formation, tactics, information, auto, member change, cheering,
        // skills, items, a slot and the start.
        private void EditMenuIcons()
        {
            (PixelCanvas pic, Cell[] _) = IconStrips.Grid(IMG_EDIT_MENU, 10, 18, 16, (c, k) =>
            {
                uint o = C("outline");
                switch (k)
                {
                    case 0:
                        c.Box(2, 2, 14, 12, 1, o, C("green"));
                        c.FillRect(9, 3, 1, 10, C("white"));
                        // The five players are 2 x 2 blocks given by their top-left corners,
                        // painted after the white centre line.
                        foreach ((int x, int y) in new[] { (5, 5), (5, 10), (12, 7), (12, 11), (13, 4) }) c.FillRect(x, y, 2, 2, C("yellow"));
                        break;
                    case 1:
                        c.Box(2, 2, 14, 12, 1, o, C("white"));
                        c.Line(4, 11, 9, 6, 1.3, C("red"));
                        // The arrowhead covers the end of the red line at (9, 6), so the two have
                        // to be moved together. Polygon points are listed as x, y pairs.
                        c.FillPolygon(C("red"), 10.5, 4.5, 11, 8.5, 7, 8);
                        c.Line(11, 11, 14, 11, 1.3, C("blue"));
                        c.Set(5, 5, C("blue")); c.Set(4, 4, C("blue")); c.Set(6, 4, C("blue")); c.Set(4, 6, C("blue")); c.Set(6, 6, C("blue"));
                        break;
                    case 2:
                        c.Disc(9, 8, 7, o, C("blue"));
                        // Stem and dot of the letter i: the stem takes rows 7 to 11 and the dot
                        // rows 4 and 5, and the empty row 6 keeps them apart.
                        c.FillRect(8, 7, 2, 5, C("white"));
                        c.FillRect(8, 4, 2, 2, C("white"));
                        break;
                    case 3:
                        c.Disc(9, 8, 6.5, o, C("grey_light"));
                        // Eight teeth stand around the rim, 45 degrees apart. For i = 2 the angle
                        // is a right angle and the tooth is centred at (9, 14.3), reaching down to
                        // 15.7, which still fits the 16 rows. They come after the disc so that
                        // they break its outline, and before the hub.
                        for (int i = 0; i < 8; i++)
                        {
                            double a = i * Math.PI / 4;
                            c.FillCircle(9 + 6.3 * Math.Cos(a), 8 + 6.3 * Math.Sin(a), 1.4, C("grey_light"));
                        }
                        c.Disc(9, 8, 2.5, o, C("white"));
                        break;
                    case 4:
                        // Two arrows pointing opposite ways. The blue one is drawn second and lies
                        // on top where their outlines meet.
                        c.OutlinedPolygon(o, C("orange"), 2, 5, 10, 5, 10, 2, 15, 6.5, 10, 11, 10, 8, 2, 8);
                        c.OutlinedPolygon(o, C("blue"), 16, 11, 8, 11, 8, 8.5, 3, 12, 8, 15, 8, 13.5, 16, 13.5);
                        break;
                    case 5:
                        c.OutlinedPolygon(o, C("red"), 2, 6, 6, 6, 14, 1.5, 14, 14.5, 6, 10, 2, 10);
                        c.FillRect(3, 7, 3, 2, C("white"));
                        break;
                    case 6:
                        c.OutlinedPolygon(o, C("blue_light"), 9, 1.5, 15, 6, 9, 14.5, 3, 6);
                        c.FillPolygon(C("white"), 9, 3, 12, 6, 9, 6);
                        break;
                    case 7:
                        // The ring is the handle. It comes first so that the bag's box, which
                        // begins at y = 5, hides its lower half.
                        c.Ring(9, 5, 2, 3.3, o);
                        c.Box(3, 5, 12, 10, 2, o, C("pink"));
                        break;
                    case 8:
                        c.Box(3, 2, 12, 13, 1.5, o, C("blue"));
                        c.FillRect(5, 3, 8, 4, C("white"));
                        c.FillRect(6, 10, 6, 4, C("blue_dark"));
                        break;
                    default:
                        c.Disc(9, 8, 6.6, o, C("orange"));
                        c.Line(9, 2, 9, 14, 1, C("orange_dark"));
                        c.Line(3, 8, 15, 8, 1, C("orange_dark"));
                        break;
                }
            });
            // The cells are thrown away above and no frames are made, so these icons exist only as
            // a picture in which icon k starts at x = 18 * k.
            Image(IMG_EDIT_MENU, "edit_menu_icons", pic);
        }

        // The audience: 0 fans (three heads), 1 cheering support (raised arms), 2 a ticket.
        private void Audience()
        {
            StripSprite(AUDIENCE, "audience", IconStrips.Grid(AUDIENCE, 3, 16, 12, (c, k) =>
            {
                uint o = C("outline");
                // The ticket shares nothing with the other two cells, so it returns before the
                // heads are drawn.
                if (k == 2)
                {
                    c.Box(1, 2, 14, 9, 1.5, o, C("yellow"));
                    c.FillRect(10, 3, 1, 7, C("yellow_dark"));
                    c.FillRect(3, 5, 5, 1, C("orange_dark"));
                    c.FillRect(3, 7, 4, 1, C("orange_dark"));
                    return;
                }
                uint[] shirts = { C("red"), C("blue"), C("green") };
                for (int i = 0; i < 3; i++)
                {
                    // The heads stand at x = 3.5, 8 and 12.5, the middle one a pixel higher, which
                    // sets it behind or above its neighbours without changing its size.
                    double x = 3.5 + 4.5 * i, y = i == 1 ? 4 : 5;
                    // Each figure is built from the body's outline, the shirt inside it and the
                    // head last, so that the head overlaps the collar. The bodies are 5.2 wide but
                    // only 4.5 apart, so each figure slightly covers the one to its left.
                    c.FillRoundRect(x - 2.6, y + 3, 5.2, 5, 1.5, o);
                    c.FillRoundRect(x - 1.8, y + 3.6, 3.6, 4.4, 1, shirts[i]);
                    c.Disc(x, y, 2.4, o, C("skin"));
                    if (k == 1)
                    {
                        // The raised hands end 3.5 to each side of the head. For the outer figures
                        // that is x = 0 and x = 16, exactly the edges of the cell, so the arms
                        // cannot be spread further without moving the figures.
                        c.Line(x - 2.5, y + 4, x - 3.5, y - 1, 1, o);
                        c.Line(x + 2.5, y + 4, x + 3.5, y - 1, 1, o);
                    }
                }
            }));
        }

        // Team-icon backs: a shield in ten colours (0 the club's blue, 1 the opponent's red ...).
        private void TeamBacks()
        {
            // The length of this list is also the number of cells in the picture, so another
            // colour at the end adds a back by itself. Inserting one earlier would shift the
            // numbers of those after it.
            uint[] colours = { C("blue"), C("red"), C("green"), C("orange"), C("purple"), C("yellow_dark"), C("pink"), C("grey_dark"), C("blue_dark"), C("green_dark") };
            (PixelCanvas pic, Cell[] _) = IconStrips.Grid(IMG_TEAM_BACK, colours.Length, 16, 16, (c, k) =>
            {
                c.OutlinedPolygon(C("outline"), colours[k], 1.5, 1.5, 14.5, 1.5, 14.5, 9, 8, 14.8, 1.5, 9);
                // A faint white band over the top of the shield; with an alpha of only 60 the
                // shield's own colour shows through, so one highlight serves all ten.
                c.FillPolygon(WithAlpha(C("white"), 60), 2.5, 2.5, 13.5, 2.5, 13.5, 5, 2.5, 5);
            });
            Image(IMG_TEAM_BACK, "team_back", pic);
        }

        // Money: a stack of coins, 14 x 12.
        private void Money()
        {
            PixelCanvas c = new PixelCanvas(14, 12);
            for (int i = 0; i < 3; i++)
            {
                // The stack is built upwards from y = 9 through 6.5 to 4, so each coin covers the
                // back of the one below. Only the last, on top, gets the bright colour.
                double y = 9 - 2.5 * i;
                c.FillEllipse(6, y, 5.5, 2.6, C("outline"));
                c.FillEllipse(6, y - 0.5, 4.6, 1.8, i == 2 ? C("yellow") : C("yellow_dark"));
            }
            // A single coin facing the viewer in front of the stack. Its right edge is at 10.5 +
            // 3.2 = 13.7, just inside the 14-pixel canvas.
            c.Disc(10.5, 6.5, 3.2, C("outline"), C("yellow"));
            c.FillRect(10, 5, 1, 3, C("yellow_dark"));
            c.FillRect(4, 3, 3, 1, WithAlpha(C("white"), 200));
            // There is just one image and no strip to cut, so the canvas goes to Whole and not
            // through StripSprite.
            Whole(MONEY, "money", c);
        }

        // ---- the item icons -----------------------------------------------------------------------------

        private void Items()
        {
            (PixelCanvas pic, Cell[] cells) = IconStrips.Grid(IMG_ITEMS, ITEM_CELLS, 16, 16, (c, k) => ItemIcon(c, k), 10);
            Image(IMG_ITEMS, "items", pic);
            for (int s = 0; s < ITEM_SEBS.Length; s++)
            {
                // The sprites 212, 213 and 229 get no picture of their own here; their frames are
                // keyed with cells of the one picture built above under IMG_ITEMS.
                SebDef seb = Seb(ITEM_SEBS[s], "items" + s);
                // Ten frames for each entry of ITEM_SEBS read 10 * s + f up to 39, so ITEM_CELLS
                // must stay ten times the number of sprites. Fewer cells would make this loop run
                // past the array.
                for (int f = 0; f < 10; f++) seb.Key(0, f, cells[10 * s + f], 0, 0);
            }
        }

        /// <summary>
        /// Paints item icon k in a 16 x 16 cell. Shapes that recur, such as books, scrolls, tubs
        /// and balls, come from the helpers below and differ only in colour and mark, so a change
        /// to a helper alters several items at once.
        /// </summary>
        private void ItemIcon(PixelCanvas c, int k)
        {
            uint o = C("outline");
            switch (k)
            {
                case 0: Bottle(c, C("blue_light"), C("blue")); break;
                case 1: Jar(c, C("yellow")); c.Disc(8, 10, 2.5, C("yellow_dark"), C("yellow")); break;
                case 2:
                    c.Box(1.5, 4, 13, 10, 2, o, C("red"));
                    c.FillRect(3, 6, 5, 6, C("white"));
                    c.FillRect(9, 6, 4, 3, C("green"));
                    c.FillRect(9, 9, 4, 3, C("orange"));
                    break;
                case 3: Tub(c, C("white"), C("blue")); break;
                case 4: Book(c, C("orange"), 'S'); break;
                case 5: BallIcon(c, C("orange")); break;
                case 6:
                    c.Ring(8, 4, 4, 5.2, C("red"));
                    // The strings of the net start at x = 4, 6.6, 9.2 and 11.8 and end at 5, 7, 9
                    // and 11, so the net narrows from 7.8 to 6 pixels on its way down from the
                    // hoop.
                    for (int i = 0; i < 4; i++) c.Line(4 + 2.6 * i, 5, 5 + 2 * i, 14, 1, C("white"));
                    c.Line(4, 9, 12, 9, 1, C("white"));
                    break;
                case 7: Book(c, C("blue"), 'D'); break;
                case 8:
                    c.Ring(8, 8, 4.2, 5.2, C("red"));
                    c.Box(1, 11, 3, 4, 1, o, C("wood"));
                    c.Box(12, 11, 3, 4, 1, o, C("wood"));
                    break;
                // The star goes on after the tub because its upper part lies over the tub's second
                // band.
                case 9: Tub(c, C("yellow"), C("orange_dark")); c.FillPolygon(C("white"), ComArt.StarPoints(8, 10, 2.6, 1.1)); break;
                case 10:
                    c.Disc(8, 8, 6.8, o, C("grey_light"));
                    c.Ring(8, 8, 3, 5.5, WithAlpha(C("blue_light"), 160));
                    c.Disc(8, 8, 1.8, o, C("white"));
                    break;
                case 11: BallIcon(c, C("purple")); c.FillPolygon(C("yellow"), ComArt.StarPoints(12, 3.5, 3, 1.2)); break;
                case 12:
                    c.Box(2.5, 2, 11, 13, 1, o, C("wood"));
                    c.FillRect(4, 4, 8, 10, C("white"));
                    c.Line(5, 7, 8, 10, 1, C("red"));
                    c.Line(8, 7, 5, 10, 1, C("red"));
                    c.Ring(10, 8.5, 1, 1.8, C("blue"));
                    c.FillRect(6, 1, 4, 2, C("grey_dark"));
                    break;
                case 13:
                    c.Box(4, 1.5, 8, 13, 3, o, C("grey"));
                    c.FillRect(6, 3, 4, 1, C("white"));
                    c.FillRect(5, 7, 6, 1, C("grey_dark"));
                    c.FillRect(5, 10, 6, 1, C("grey_dark"));
                    break;
                case 14:
                    c.OutlinedPolygon(o, C("white"), 2, 8, 7, 8, 8, 10, 14, 11, 14.5, 14, 2, 14);
                    c.OutlinedPolygon(o, C("blue_light"), 5, 8, 3, 2, 7, 4, 9, 1.5, 10, 6, 8, 9);
                    break;
                case 15:
                    c.FillRoundRect(2, 5, 12, 6, 3, o);
                    // The pink half ends at x = 8, where the white half starts, so the two meet
                    // without a gap inside the dark outline.
                    c.FillRoundRect(3, 6, 5, 4, 2, C("pink"));
                    c.FillRoundRect(8, 6, 5, 4, 2, C("white"));
                    c.FillPolygon(C("yellow"), ComArt.StarPoints(12, 3, 2.6, 1.1));
                    break;
                case 16: Book(c, C("green"), 'B'); break;
                case 17:
                    c.Box(1.5, 4, 13, 9, 1, o, C("cloth_black"));
                    c.Ring(5.5, 8.5, 1, 2, C("white"));
                    c.Ring(10.5, 8.5, 1, 2, C("white"));
                    c.FillRect(4, 5, 8, 1, C("yellow"));
                    break;
                case 18:
                    c.Box(2, 1.5, 12, 13, 1, o, C("white"));
                    c.Line(4, 9, 7, 5, 1, C("blue_dark"));
                    c.Line(7, 5, 8, 10, 1, C("blue_dark"));
                    c.Line(8, 10, 12, 6, 1, C("blue_dark"));
                    c.FillRect(3, 12, 10, 1, C("yellow"));
                    break;
                case 19:
                    c.FillRoundRect(1, 6, 14, 5, 2, o);
                    c.FillRect(2, 7, 12, 3, C("red"));
                    c.Disc(8, 8.5, 2, C("white"), C("red"));
                    c.Line(13, 10, 15, 14, 1.5, C("red"));
                    break;
                case 20:
                    c.OutlinedPolygon(o, C("yellow"), 8, 14, 1.5, 3, 8, 1.5, 14.5, 3);
                    // The three folds start from the same point, the tip of the fan at (8, 14),
                    // and spread to x = 8, 4 and 12 on row 3.
                    c.Line(8, 14, 8, 3, 1, C("orange"));
                    c.Line(8, 14, 4, 3, 1, C("orange"));
                    c.Line(8, 14, 12, 3, 1, C("orange"));
                    break;
                case 21: Megaphone(c); break;
                case 22: ScrollIcon(c, C("orange"), '3'); break;
                case 23: ScrollIcon(c, C("red"), 'D'); break;
                case 24: ScrollIcon(c, C("blue"), 'S'); break;
                case 25: ScrollIcon(c, C("purple"), 'B'); break;
                case 26: Book(c, C("wood_dark"), 'H'); break;
                case 27: Book(c, C("pink"), '+'); break;
                case 28:
                    c.FillRoundRect(1, 4, 14, 8, 2, o);
                    c.FillRect(2, 5, 12, 6, C("yellow"));
                    KitLetters.DrawCentred(c, "C", 8, 8, C("red"));
                    break;
                case 29:
                    c.Box(3, 1.5, 10, 13, 1, o, C("white"));
                    c.Line(5, 6, 11, 6, 1, C("green"));
                    c.FillPolygon(C("green"), 11, 4, 11, 8, 13, 6);
                    c.Line(5, 10, 11, 10, 1, C("orange"));
                    c.FillPolygon(C("orange"), 5, 8, 5, 12, 3, 10);
                    break;
                case 30: Book(c, C("yellow"), '!'); break;
                case 31:
                    c.Line(5, 1, 8, 7, 2, C("red"));
                    c.Line(11, 1, 8, 7, 2, C("blue"));
                    // The two ribbons meet at (8, 7), and the medal, whose top edge is at y = 5.2,
                    // is drawn over that joint to hide it.
                    c.Disc(8, 10, 4.8, o, C("yellow"));
                    c.FillPolygon(C("white"), ComArt.StarPoints(8, 10.4, 2.8, 1.2));
                    break;
                case 32:
                    c.Box(5, 2, 9, 11, 1, o, C("pink"));
                    // The front sheet is the same size as the pink one, moved 3 left and 2 down,
                    // and has to come second to lie on top.
                    c.Box(2, 4, 9, 11, 1, o, C("white"));
                    c.FillRect(4, 6, 5, 3, C("orange"));
                    c.FillRect(4, 10, 5, 1, C("grey"));
                    break;
                case 33:
                    c.Box(3, 1, 10, 14.5, 1.5, o, C("white"));
                    c.FillRect(4, 6, 8, 1, C("grey"));
                    c.FillRect(10, 3, 1, 2, C("grey_dark"));
                    c.FillRect(10, 8, 1, 3, C("grey_dark"));
                    break;
                case 34:
                    c.Box(1.5, 2, 13, 8, 1.5, o, C("purple"));
                    c.FillRect(3, 4, 10, 1, C("yellow"));
                    c.FillRect(3, 6, 7, 1, C("white"));
                    c.FillRect(5, 10, 1, 5, o);
                    c.FillRect(10, 10, 1, 5, o);
                    break;
                case 35:
                    c.OutlinedPolygon(o, C("green"), 8, 1.5, 14, 6, 12, 13, 4, 13, 2, 6);
                    c.Line(8, 4, 8, 13, 1, C("green_dark"));
                    c.Line(8, 8, 11, 6, 1, C("green_dark"));
                    break;
                case 36:
                    c.Box(3, 1.5, 10, 13, 1, o, C("orange"));
                    c.FillRect(4, 3, 8, 2, C("white"));
                    c.Disc(8, 9.5, 2.6, C("orange_dark"), C("orange_light"));
                    break;
                case 37: Book(c, C("cloth_mint"), 'P'); break;
                default:
                    // the spare cells (items 38 and 39, which the table does not have yet): a wrapped box
                    c.Box(2, 5, 12, 9.5, 1.5, o, k == 38 ? C("green") : C("purple"));
                    c.FillRect(7, 5, 2, 10, C("yellow"));
                    c.FillRect(2, 8, 12, 2, C("yellow"));
                    c.Ring(6, 4, 1.2, 2.2, C("yellow_dark"));
                    c.Ring(10, 4, 1.2, 2.2, C("yellow_dark"));
                    break;
            }
        }

        /// <summary>
        /// Draws the body first, then the cap over its top edge: the cap reaches to y = 5 while the
        /// body begins at 4, so no gap can show. The stripe on the label repeats the cap's colour.
        /// </summary>
        private void Bottle(PixelCanvas c, uint body, uint cap)
        {
            uint o = C("outline");
            c.Box(4, 4, 8, 11, 2, o, body);
            c.Box(6, 1, 4, 4, 1, o, cap);
            c.FillRect(5, 8, 6, 3, C("white"));
            c.FillRect(6, 9, 4, 1, cap);
        }

        /// <summary>
        /// The lid is drawn after the body and overlaps it by one pixel, from 4 to 5. What the jar
        /// is marked with is left to the caller, which paints its badge afterwards.
        /// </summary>
        private void Jar(PixelCanvas c, uint body)
        {
            uint o = C("outline");
            c.Box(3, 4, 10, 11, 3, o, body);
            c.Box(4, 1.5, 8, 3.5, 1, o, C("wood"));
        }

        /// <summary>
        /// The first band lies on row 3, the top row of the box itself, and so replaces the outline
        /// between x = 4 and 11 and reads as a lid. The second one circles the tub four rows lower.
        /// </summary>
        private void Tub(PixelCanvas c, uint body, uint band)
        {
            uint o = C("outline");
            c.Box(3, 3, 10, 12, 2, o, body);
            c.FillRect(4, 3, 8, 2, band);
            c.FillRect(4, 7, 8, 2, band);
        }

        /// <summary>
        /// The spine's shade is derived from the cover with Darker, so a caller picks one colour
        /// and gets a matching pair. The mark is always white, which needs a cover colour dark
        /// enough to carry it.
        /// </summary>
        private void Book(PixelCanvas c, uint cover, char mark)
        {
            uint o = C("outline");
            c.Box(2.5, 1.5, 11, 13.5, 1, o, cover);
            c.FillRect(11, 2, 2, 12, C("white"));
            c.FillRect(3, 2, 1, 12, Darker(cover, 0.3));
            // The cover is visible between the spine, ending at x = 4, and the pages, starting at
            // x = 11; its middle is 7.5, which is why the mark is not centred on the cell's 8.
            KitLetters.DrawCentred(c, mark.ToString(), 7.5, 8, C("white"));
        }

        /// <summary>
        /// The rollers are 12 high against the sheet's 10, so they stand out a pixel above and
        /// below, and they are drawn later to cover the sheet's ends.
        /// </summary>
        private void ScrollIcon(PixelCanvas c, uint band, char mark)
        {
            uint o = C("outline");
            c.Box(2, 3, 12, 10, 1, o, C("cream"));
            c.Box(1, 2, 3, 12, 1, o, C("wood"));
            c.Box(12, 2, 3, 12, 1, o, C("wood"));
            c.FillRect(4, 4, 8, 2, band);
            // Below the band the sheet runs from y = 6 to 13, so 9.5 is the middle of the free
            // space. The mark takes the band's colour because white would be lost on the cream
            // sheet.
            KitLetters.DrawCentred(c, mark.ToString(), 8, 9.5, band);
        }

        /// <summary>
        /// Seams and highlight are both derived from the one colour given, so the ball works in any
        /// colour. The highlight is painted last and lies above the seams.
        /// </summary>
        private void BallIcon(PixelCanvas c, uint colour)
        {
            c.Disc(8, 8, 6.6, C("outline"), colour);
            c.Line(8, 2, 8, 14, 1, Darker(colour, 0.35));
            c.Line(2, 8, 14, 8, 1, Darker(colour, 0.35));
            c.FillCircle(5.5, 5.5, 1.6, Lighter(colour, 0.5));
        }

        // ---- small sets of marks ---------------------------------------------------------------------------

        // The build tabs: 0 facilities (a house), 1 shops (an awning), 2 special (a star).
        private void BuildTabs()
        {
            StripSprite(BUILDTAB, "build_tab", IconStrips.Grid(BUILDTAB, 3, 16, 16, (c, k) =>
            {
                uint o = C("outline");
                if (k == 0)
                {
                    c.OutlinedPolygon(o, C("red"), 1.5, 8, 8, 2, 14.5, 8);
                    c.Box(3, 8, 10, 7, 1, o, C("wall_cream"));
                    c.FillRect(7, 10, 3, 5, C("wood_dark"));
                }
                else if (k == 1)
                {
                    c.Box(2, 7, 12, 8, 1, o, C("wall_cream"));
                    // Four stripes of 3 pixels fill x = 2 to 13, the same 12 pixels as the wall
                    // below. Their rows 3 to 6 end right where the wall begins at 7.
                    for (int i = 0; i < 4; i++) c.FillRect(2 + 3 * i, 3, 3, 4, i % 2 == 0 ? C("green") : C("white"));
                    // The dark rail covers the top row of the stripes and sticks out a pixel on
                    // both sides, so it must follow them.
                    c.FillRect(1, 3, 14, 1, o);
                    c.FillRect(5, 10, 6, 3, C("glass"));
                }
                else
                {
                    c.OutlinedPolygon(o, C("yellow"), ComArt.StarPoints(8, 8.6, 7, 3));
                }
            }));
        }

        // Facility parameters: price, popularity, capacity, speed, basketball experience, grade, growth, stock, cleanliness, nature.
        private void TenantParams()
        {
            (PixelCanvas pic, Cell[] _) = IconStrips.Grid(IMG_TENANT_PARAM, 10, 14, 14, (c, k) => SmallMark(c, k, 14), 0);
            // Registered as a picture only; no sprite is made for these marks here.
            Image(IMG_TENANT_PARAM, "tenant_param", pic);
        }

        // One small symbol in a square of size s: coin, heart, people, clock, ball, star, arrow up, box, sparkle, leaf.
        private void SmallMark(PixelCanvas c, int k, int s)
        {
            uint o = C("outline");
            // The coordinates are counted from the middle m and the far edge s, so most symbols
            // follow the cell size. Halving by 2.0 keeps the half pixel of an odd size: 14 gives
            // 7, 15 would give 7.5.
            double m = s / 2.0;
            switch (k)
            {
                // The bar on the coin needs whole pixels, hence the cast. At size 14 it starts at
                // x = 6, is 2 wide and 8 high, and so is centred on 7.
                case 0: c.Disc(m, m, m - 0.6, o, C("yellow")); c.FillRect((int)m - 1, 3, 2, s - 6, C("yellow_dark")); break;
                case 1: c.OutlinedPolygon(o, C("pink"), m, s - 2, 1.5, m, 1.5, 3.5, 4, 1.5, m - 1, 2.5, m, 4, m + 1, 2.5, s - 4, 1.5, s - 1.5, 3.5, s - 1.5, m); break;
                case 2:
                    c.Disc(m - 2.5, m - 1, 2.3, o, C("skin"));
                    c.Disc(m + 2.5, m - 1, 2.3, o, C("skin"));
                    c.FillRoundRect(1.5, m + 1.5, s - 3, m - 2, 2, C("blue"));
                    break;
                case 3: c.Disc(m, m, m - 0.6, o, C("white")); c.Line(m, m, m, 3, 1.2, o); c.Line(m, m, m + 3, m + 1, 1.2, C("red")); break;
                // The ball has a fixed radius and does not follow s, unlike its neighbours in this
                // switch.
                case 4: BallSmall(c, m, m - 0.5); break;
                case 5: c.OutlinedPolygon(o, C("yellow"), ComArt.StarPoints(m, m + 0.5, m - 0.8, m * 0.42)); break;
                case 6: c.OutlinedPolygon(o, C("green"), m, 1.5, s - 2, m, m + 2, m, m + 2, s - 1.5, m - 2, s - 1.5, m - 2, m, 2, m); break;
                case 7: c.Box(2, 3, s - 4, s - 5, 1, o, C("wood")); c.FillRect(2, (int)m, s - 4, 1, C("wood_dark")); break;
                // Eight points alternate between long tips and short corners. At size 14 the tips
                // are 6 from the centre, for example (7, 1), and the corners lie 1.6 off it in
                // both directions, for example (8.6, 5.4).
                case 8: c.FillPolygon(C("blue_light"), m, 1, m + 1.6, m - 1.6, s - 1, m, m + 1.6, m + 1.6, m, s - 1, m - 1.6, m + 1.6, 1, m, m - 1.6, m - 1.6); break;
                default: c.OutlinedPolygon(o, C("green"), 2, s - 2, 3, 4, s - 2, 2, s - 4, s - 3); c.Line(3, s - 3, s - 4, 4, 1, C("green_dark")); break;
            }
        }

        /// <summary>
        /// Centre x, y is free but the radius is fixed at 5.2, so the caller has to leave that much
        /// room on all sides. The seams stop at 4.5 to stay within the outline.
        /// </summary>
        private void BallSmall(PixelCanvas c, double x, double y)
        {
            c.Disc(x, y, 5.2, C("outline"), C("orange"));
            c.Line(x, y - 4.5, x, y + 4.5, 1, C("orange_dark"));
            c.Line(x - 4.5, y, x + 4.5, y, 1, C("orange_dark"));
        }

        // Compatibility marks, 12 x 12: double circle, circle, triangle, cross, dash.
        private void Aishou()
        {
            StripSprite(AISHOU, "aishou", IconStrips.Grid(AISHOU, 5, 12, 12, (c, k) =>
            {
                switch (k)
                {
                    // The outer ring starts at 3.6 and the inner one ends at 2.6, which leaves a
                    // clear gap of one pixel between them.
                    case 0: c.Ring(6, 6, 3.6, 5.6, C("red")); c.Ring(6, 6, 1.2, 2.6, C("red")); break;
                    case 1: c.Ring(6, 6, 3, 5.4, C("orange")); break;
                    case 2:
                        // Three strokes, each starting where the last one ended, make a hollow
                        // triangle in the manner of the rings; a filled polygon would give a solid
                        // one.
                        c.Line(6, 1.5, 10.5, 10, 2, C("green"));
                        c.Line(10.5, 10, 1.5, 10, 2, C("green"));
                        c.Line(1.5, 10, 6, 1.5, 2, C("green"));
                        break;
                    case 3: c.Line(2, 2, 10, 10, 2.4, C("blue")); c.Line(10, 2, 2, 10, 2.4, C("blue")); break;
                    default: c.FillRect(2, 5, 8, 2, C("grey_dark")); break;
                }
            }));
        }

        // Services of a facility: calling in, a points card, a sale, longer hours, staff, cleaning, a present.
        private void Services()
        {
            StripSprite(SERVICE, "service", IconStrips.Grid(SERVICE, 7, 16, 16, (c, k) =>
            {
                uint o = C("outline");
                switch (k)
                {
                    // The same drawing as item icon 21, so a change to Megaphone shows in both
                    // sets.
                    case 0: Megaphone(c); break;
                    case 1: c.Box(1.5, 4, 13, 9, 1.5, o, C("blue")); c.FillRect(2, 6, 12, 2, C("cloth_black")); c.FillRect(4, 10, 4, 1, C("white")); break;
                    case 2: c.OutlinedPolygon(o, C("red"), 2, 8, 8, 2, 14, 2, 14, 8, 8, 14); c.Disc(11, 5, 1.3, o, C("white")); break;
                    case 3: c.Disc(8, 8, 6.6, o, C("white")); c.Line(8, 8, 8, 3, 1.3, o); c.Line(8, 8, 11.5, 9.5, 1.3, o); break;
                    case 4: c.Disc(8, 8, 6.6, o, C("yellow")); c.Set(6, 6, C("eye")); c.Set(10, 6, C("eye")); c.FillRect(5, 10, 6, 1, C("mouth")); break;
                    case 5: c.FillPolygon(C("blue_light"), 8, 1, 9.8, 6.2, 15, 8, 9.8, 9.8, 8, 15, 6.2, 9.8, 1, 8, 6.2, 6.2); c.FillCircle(12, 3.5, 1.2, C("white")); break;
                    default:
                        c.Box(2, 6, 12, 9, 1, o, C("pink"));
                        c.FillRect(7, 6, 2, 9, C("yellow"));
                        // The lid comes after the vertical ribbon and covers its first row, row 6;
                        // the bow's two loops are then set on top of the lid.
                        c.Box(1, 4, 14, 3, 1, o, C("pink"));
                        c.Ring(6, 3, 1.2, 2.2, C("yellow"));
                        c.Ring(10, 3, 1.2, 2.2, C("yellow"));
                        break;
                }
            }));
        }

        // The menu icons: game, build, strengthen, management, team, information, system, tactics, settings, how to play.
        private void MenuIcons()
        {
            StripSprite(MENU, "menu_icons", IconStrips.Grid(MENU, 10, 16, 16, (c, k) =>
            {
                uint o = C("outline");
                switch (k)
                {
                    case 0: BallSmall(c, 8, 8); break;
                    case 1:
                        c.Line(3, 13, 10, 6, 2.2, C("wood_dark"));
                        c.Box(7, 2, 8, 5, 1, o, C("metal"));
                        break;
                    case 2:
                        c.FillRect(4, 7, 8, 2, o);
                        c.Box(1, 3, 4, 10, 1, o, C("red"));
                        c.Box(11, 3, 4, 10, 1, o, C("red"));
                        break;
                    case 3:
                        c.Box(1.5, 5, 13, 9, 1.5, o, C("wood_dark"));
                        c.Box(5.5, 2.5, 5, 3, 1, o, C("wood_dark"));
                        c.FillRect(2, 9, 12, 1, C("yellow"));
                        break;
                    case 4:
                        c.Disc(5, 5, 2.6, o, C("skin"));
                        c.Disc(11, 5, 2.6, o, C("skin"));
                        c.Box(1.5, 8, 7, 7, 2, o, C("blue"));
                        c.Box(7.5, 8, 7, 7, 2, o, C("orange"));
                        break;
                    case 5:
                        c.Ring(6.5, 6.5, 3, 4.6, o);
                        c.FillCircle(6.5, 6.5, 3, C("blue_light"));
                        c.Line(10, 10, 14, 14, 2.4, o);
                        break;
                    case 6:
                        c.Disc(8, 8, 5.6, o, C("grey_light"));
                        // The teeth are centred exactly on the disc's edge, 5.6 from the middle,
                        // so half of each stands out. For i = 1 the centre is about (11.96,
                        // 11.96). The hub follows to stay on top.
                        for (int i = 0; i < 8; i++)
                        {
                            double a = i * Math.PI / 4;
                            c.FillCircle(8 + 5.6 * Math.Cos(a), 8 + 5.6 * Math.Sin(a), 1.5, C("grey"));
                        }
                        c.Disc(8, 8, 2.2, o, C("white"));
                        break;
                    case 7:
                        c.Box(1.5, 2, 13, 12, 1, o, C("green"));
                        c.Ring(5, 6, 1, 2, C("white"));
                        c.Line(8, 11, 12, 5, 1.2, C("yellow"));
                        c.FillPolygon(C("yellow"), 13, 3.5, 13, 7.5, 10, 5);
                        break;
                    case 8:
                        // Three sliders: the bars lie on rows 4, 8 and 12 and the knobs step right
                        // to x = 3, 7 and 11. A knob starts 1.5 above its bar and is 4 high, so
                        // the one-pixel bar passes through its middle.
                        for (int i = 0; i < 3; i++)
                        {
                            c.FillRect(2, 4 + 4 * i, 12, 1, o);
                            c.Box(3 + 4 * i, 2.5 + 4 * i, 4, 4, 1, o, C("blue_light"));
                        }
                        break;
                    default:
                        c.Box(2, 2, 12, 12, 2, o, C("orange"));
                        // The question mark is made of runs 2 pixels wide and 1 high, placed
                        // relative to (7, 8). The pair (0, -5) lands on row 3 at the top, (0, 0)
                        // ends the hook on row 8 and (0, 3) is the dot on row 11, with rows 9 and
                        // 10 left empty.
                        foreach ((int dx, int dy) in new[] { (-1, -4), (0, -5), (1, -5), (2, -4), (2, -3), (1, -2), (0, -1), (0, 0), (0, 3) })
                            c.FillRect(7 + dx, 8 + dy, 2, 1, C("white"));
                        break;
                }
            }));
        }

        // Combination signs, 15 x 14: plus, times, arrow, both ways, heart, star, circle, triangle, double circle, exclamation.
        private void CombiSigns()
        {
            (PixelCanvas pic, Cell[] _) = IconStrips.Grid(IMG_COMBI, 10, 15, 14, (c, k) =>
            {
                uint o = C("outline");
                c.Box(0.5, 0.5, 14, 13, 3, o, C("cream"));
                // Even signs are orange and odd ones blue. The heart, the star and the exclamation
                // mark ignore this and name their own colours, so moving one of the other signs by
                // one place also changes its colour.
                uint ink = k % 2 == 0 ? C("orange") : C("blue");
                switch (k)
                {
                    case 0: c.FillRect(4, 6, 7, 2, ink); c.FillRect(6, 4, 2, 6, ink); break;
                    case 1: c.Line(4, 4, 10, 10, 1.8, ink); c.Line(10, 4, 4, 10, 1.8, ink); break;
                    case 2: c.FillRect(3, 6, 6, 2, ink); c.FillPolygon(ink, 9, 3.5, 12.5, 7, 9, 10.5); break;
                    case 3: c.FillRect(5, 6, 5, 2, ink); c.FillPolygon(ink, 5, 3.5, 1.5, 7, 5, 10.5); c.FillPolygon(ink, 10, 3.5, 13.5, 7, 10, 10.5); break;
                    case 4: c.FillPolygon(C("pink"), 7.5, 11.5, 2.5, 6.5, 2.5, 4, 4.5, 2.5, 6.5, 3, 7.5, 4.5, 8.5, 3, 10.5, 2.5, 12.5, 4, 12.5, 6.5); break;
                    case 5: c.FillPolygon(C("yellow_dark"), ComArt.StarPoints(7.5, 7.3, 5.2, 2.3)); break;
                    case 6: c.Ring(7.5, 7, 2.8, 4.4, ink); break;
                    case 7: c.FillPolygon(ink, 7.5, 2.5, 12, 11, 3, 11); break;
                    case 8: c.Ring(7.5, 7, 3.3, 4.6, ink); c.Ring(7.5, 7, 0.8, 2, ink); break;
                    default: c.FillRect(6, 2, 3, 7, C("red")); c.FillRect(6, 10, 3, 2, C("red")); break;
                }
            });
            // Only the picture is registered, so a sign is found by its cell, 15 pixels wide, and
            // not by a frame.
            Image(IMG_COMBI, "combi_sign", pic);
        }

        // Small rank letters on a rounded square, 10 x 10, by rank index as the position and fan-activity
        // ranks count (UserData.RANK_STR, worst first: 0 "F" .. 6 "S"); frame 7 a plate without a rank.
        private void RankSmall()
        {
            string[] ranks = game.rules.club.UserData.RANK_STR;
            // This list sets the number of frames. It has one colour more than there are rank
            // letters, and that last one is the plate without a rank; if a rank were added, a
            // colour would be needed too to keep an empty plate at the end.
            uint[] colours = { C("grey_dark"), C("purple"), C("blue"), C("green"), C("orange"), C("red"), C("yellow_dark"), C("grey") };
            StripSprite(RANK_SMALL, "rank_small", IconStrips.Grid(RANK_SMALL, colours.Length, 10, 10, (c, k) =>
            {
                c.Box(0, 0, 10, 10, 2.5, C("outline"), colours[k]);
                // The test keeps the read inside the rank table: the plates beyond its end stay
                // without a letter.
                if (k < ranks.Length) KitLetters.DrawCentred(c, ranks[k], 5, 5, C("white"));
            }));
        }

        // The position plate, 106 x 12: the five positions' letters, each followed by the room for its rank (21 apart).
        private void PositionBack()
        {
            PixelCanvas c = new PixelCanvas(106, 12);
            c.Box(0, 0, 106, 12, 3, C("frame"), C("cream"));
            // Only the five playing positions get a field; the bench mark, last in POSITIONS, is
            // left out. The fields start at 0, 21, 42, 63 and 84, and the last one ends at 105,
            // inside the plate's 106 pixels.
            for (int p = 0; p < 5; p++)
            {
                int x = 21 * p;
                // The single letter of the last position is moved 2 pixels to the right to sit
                // better in the space that the others fill with two letters.
                KitLetters.Draw(c, POSITIONS[p], x + 2 + (p == 4 ? 2 : 0), 4, PositionColour(p));
                // The white room is 10 x 10, the same size as a mark of RankSmall, so a rank drawn
                // at x + 11, 1 covers it exactly.
                c.FillRect(x + 11, 1, 10, 10, C("white"));
                // The divider marks the start of a field, so the first field goes without one;
                // there it would lie on the plate's own edge.
                if (p > 0) c.FillRect(x, 2, 1, 8, C("cream_dark"));
            }
            Image(IMG_POSITION_BACK, "position_back", c);
        }

        // Genders, 10 x 10: 0 a boy, 1 a girl (smaller signs), 2 a man, 3 a woman.
        private void Genders()
        {
            StripSprite(GENDER, "gender", IconStrips.Grid(GENDER, 4, 10, 10, (c, k) =>
            {
                // The two properties are packed into k: odd means female and below 2 means a
                // child, so 0 is a boy, 1 a girl, 2 a man and 3 a woman.
                bool woman = k % 2 == 1, child = k < 2;
                uint ink = woman ? C("red") : C("blue");
                double r = child ? 2.2 : 3;
                if (woman)
                {
                    c.Ring(5, 3.8, r - 1, r, ink);
                    // The cast makes the stem start on row 6 for both radii, since 3.8 + 2.2 and
                    // 3.8 + 3 both cut down to 6. The child's stem is one pixel shorter, and the
                    // crossbar is on row 7 in both.
                    c.FillRect(4, (int)(3.8 + r), 2, child ? 3 : 4, ink);
                    c.FillRect(3, (int)(3.8 + r) + 1, 4, 1, ink);
                }
                else
                {
                    c.Ring(4, 6, r - 1, r, ink);
                    // The arrow is the same for boy and man; only the ring changes its size, about
                    // the same centre.
                    c.Line(5.8, 4.2, 8.5, 1.5, 1.2, ink);
                    c.FillRect(6, 1, 3, 1, ink);
                    c.FillRect(8, 1, 1, 3, ink);
                }
            }));
        }

        // Efficacy marks, 12 x 12: up, double up, down, a circle, a star, a heart.
        private void Efficacy()
        {
            StripSprite(EFFICACY, "efficacy", IconStrips.Grid(EFFICACY, 6, 12, 12, (c, k) =>
            {
                uint o = C("outline");
                switch (k)
                {
                    case 0: c.OutlinedPolygon(o, C("green"), 6, 1, 11, 6, 8, 6, 8, 11, 4, 11, 4, 6, 1, 6); break;
                    case 1:
                        c.OutlinedPolygon(o, C("green"), 6, 0.8, 10.5, 4.5, 1.5, 4.5);
                        c.OutlinedPolygon(o, C("green"), 6, 5, 10.5, 8.8, 1.5, 8.8);
                        // The short stem comes after both arrowheads and covers the outline at the
                        // lower one's base, so that the two join.
                        c.FillRect(4, 9, 4, 2, C("green"));
                        break;
                    // The arrow of case 0 turned over: each y becomes 12 - y, so the tip at 1
                    // moves to 11 and the shoulders at 6 stay. A change to one should be mirrored
                    // in the other.
                    case 2: c.OutlinedPolygon(o, C("red"), 6, 11, 11, 6, 8, 6, 8, 1, 4, 1, 4, 6, 1, 6); break;
                    case 3: c.Ring(6, 6, 2.8, 4.8, C("orange")); break;
                    case 4: c.OutlinedPolygon(o, C("yellow"), ComArt.StarPoints(6, 6.4, 5.2, 2.2)); break;
                    default: c.OutlinedPolygon(o, C("pink"), 6, 10.5, 1.2, 5.5, 1.2, 3, 3, 1.2, 4.8, 1.2, 6, 2.8, 7.2, 1.2, 9, 1.2, 10.8, 3, 10.8, 5.5); break;
                }
            }));
        }

        // The goods of the shops (0 to 10): juice, takoyaki, crepe, ramen, bread, ice cream, sports goods,
        // team goods, coffee, a book, a canned drink; 16 x 16 in rows of ten. Sprite 209 shows one a frame,
        // centred on the point it is drawn at: the goods a visitor holds in his hand.
        private void Goods()
        {
            (PixelCanvas pic, Cell[] cells) = IconStrips.Grid(IMG_GOODS, 11, 16, 16, (c, k) =>
            {
                uint o = C("outline");
                switch (k)
                {
                    case 0:
                        c.OutlinedPolygon(o, C("orange"), 4, 4, 12, 4, 11, 15, 5, 15);
                        c.Line(9, 1, 8, 6, 1.2, C("red"));
                        c.FillRect(5, 7, 6, 2, C("yellow"));
                        break;
                    case 1:
                        // The three balls are centred on y = 10 and reach down to 12.6; the tray,
                        // starting at 11, is painted over them so that they seem to sit in it.
                        for (int i = 0; i < 3; i++) c.Disc(4 + 4 * i, 10, 2.6, o, C("orange_dark"));
                        c.Box(1, 11, 14, 4, 1, o, C("wood"));
                        c.Line(3, 8, 13, 8, 1, C("green"));
                        break;
                    case 2:
                        c.OutlinedPolygon(o, C("wood_lite"), 8, 15, 2, 3, 14, 3);
                        c.FillEllipse(8, 4, 5.5, 2.5, C("white"));
                        c.Disc(6, 3.5, 1.5, C("red_dark"), C("red"));
                        break;
                    case 3:
                        c.FillEllipse(8, 9, 7, 3.5, o);
                        c.FillEllipse(8, 8.5, 6, 2.5, C("yellow"));
                        // The bowl is painted over the lower half of the two ellipses, which
                        // leaves only their upper half showing as the rim and the soup. The
                        // chopsticks come last to stand in front.
                        c.OutlinedPolygon(o, C("red"), 2, 10, 14, 10, 12, 15, 4, 15);
                        c.Line(10, 2, 8, 8, 1, C("wood_dark"));
                        c.Line(12, 2, 9, 8, 1, C("wood_dark"));
                        break;
                    case 4:
                        c.FillEllipse(8, 9, 7, 5, o);
                        c.FillEllipse(8, 9, 6, 4, C("wood"));
                        c.Line(5, 7, 6, 11, 1, C("wood_dark"));
                        c.Line(9, 7, 10, 11, 1, C("wood_dark"));
                        break;
                    case 5:
                        c.OutlinedPolygon(o, C("wood_lite"), 8, 15, 4, 8, 12, 8);
                        // The scoop follows the cone and covers its flat top, which lies at y = 8.
                        c.Disc(8, 5.5, 3.8, o, C("pink"));
                        c.FillCircle(7, 4.5, 1, C("white"));
                        break;
                    case 6: BallSmall(c, 8, 8); c.FillRect(11, 11, 4, 4, C("blue")); break;
                    case 7:
                        c.OutlinedPolygon(o, C("blue"), 3, 4, 6, 2, 10, 2, 13, 4, 15, 7, 12, 8, 12, 14, 4, 14, 4, 8, 1, 7);
                        KitLetters.DrawCentred(c, "1", 8, 8.5, C("white"));
                        break;
                    case 8:
                        c.Box(3, 5, 9, 9, 2, o, C("white"));
                        c.FillRect(4, 6, 7, 2, C("wood_dark"));
                        c.Ring(13, 9, 1.4, 2.6, o);
                        // The steam is partly transparent, so whatever the icon is drawn over
                        // shows through these two lines.
                        c.Line(6, 1, 6, 4, 1, WithAlpha(C("grey"), 160));
                        c.Line(9, 1, 9, 4, 1, WithAlpha(C("grey"), 160));
                        break;
                    case 9: Book(c, C("purple"), 'B'); break;
                    default:
                        c.Box(4, 2, 8, 13, 2, o, C("red"));
                        c.FillRect(5, 6, 6, 4, C("white"));
                        c.FillRect(5, 3, 6, 1, C("grey_light"));
                        break;
                }
            }, 10);
            // Half the cell size as a negative offset puts the middle of the cell on the drawing
            // point: drawn at (100, 50), the goods cover x from 92 to 107 and y from 42 to 57.
            StripSprite(IMG_GOODS, "goods", (pic, cells), -8, -8);
        }

        // Supporter marks: 0 a plain visitor, 1 a supporter (gold with a megaphone).
        private void Boosters()
        {
            StripSprite(BOOSTER, "booster", IconStrips.Grid(BOOSTER, 2, 12, 12, (c, k) =>
            {
                c.Disc(6, 6, 5.6, C("outline"), k == 1 ? C("yellow") : C("grey_light"));
                if (k == 1)
                {
                    c.FillPolygon(C("red"), 2.5, 5, 4.5, 5, 9.5, 2.5, 9.5, 9.5, 4.5, 7, 2.5, 7);
                }
                else
                {
                    c.Disc(6, 4.5, 1.8, C("grey_dark"), C("grey"));
                    c.FillRoundRect(3, 7, 6, 3, 1, C("grey"));
                }
            }));
        }

        // The world-map flags: two flags a row, each a still cell then four cells of it waving; flags 0 to 11
        // in the uniforms' colours, 12 the tournament's.
        private void WorldMapFlags()
        {
            int n = 13;
            // The width holds two flags of five 16-pixel cells. The number of rows is rounded up:
            // 13 flags need (13 + 1) / 2 = 7 rows, a height of 112, and the right half of the last
            // row stays unpainted.
            PixelCanvas sheet = new PixelCanvas(160, 16 * ((n + 1) / 2));
            for (int f = 0; f < n; f++)
            {
                // The flag number is written with two digits to form the colour's name, so flag 5
                // reads "uni05" and its stripe "uni05_trim". Both names have to exist in the
                // colour table for each of the flags 0 to 11.
                uint cloth = f < 12 ? C("uni" + f.ToString("00", System.Globalization.CultureInfo.InvariantCulture)) : C("yellow");
                uint trim = f < 12 ? C("uni" + f.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "_trim") : C("red");
                for (int v = 0; v < 5; v++)
                {
                    PixelCanvas c = new PixelCanvas(16, 16);
                    c.FillRect(2, 1, 2, 15, C("outline"));
                    // The metal covers only the left of the pole's two columns, and the dark one
                    // that remains forms its shaded side.
                    c.FillRect(2, 1, 1, 15, C("metal"));
                    c.Disc(3, 1.5, 1.5, C("outline"), C("yellow"));
                    // Cell 0 is the still flag, marked by -1; this works because the real phases
                    // are not negative. Cells 1 to 4 get 0, 90, 180 and 270 degrees, so that
                    // playing them in a loop gives one full wave without a jump.
                    double phase = v == 0 ? -1 : (v - 1) * Math.PI / 2;
                    for (int x = 4; x < 15; x++)
                    {
                        // Each column is moved by -1, 0 or 1 pixel. In cell 2 at x = 4 the sine is
                        // about -0.94, times 1.1 about -1.04, so the column moves up by one and
                        // runs from top 2 to bottom 9.
                        int dy = phase < 0 ? 0 : (int)Math.Round(Math.Sin(phase + x * 0.7) * 1.1);
                        int top = 3 + dy, bottom = 10 + dy;
                        // Top and bottom move together, so the cloth is 7 pixels high in every
                        // column and only shifts. The two outline pixels are set just outside it,
                        // at top - 1 and bottom.
                        c.FillRect(x, top, 1, bottom - top, cloth);
                        c.Set(x, top - 1, C("outline"));
                        c.Set(x, bottom, C("outline"));
                        // The stripe takes columns 7 and 8 and is painted over the cloth with the
                        // same shift, so it waves along.
                        if (x >= 7 && x <= 8) c.FillRect(x, top, 1, bottom - top, trim);
                    }
                    // The outer edge does not take part in the wave; it stays on rows 3 to 9 in
                    // all five cells.
                    c.FillRect(15, 3, 1, 7, C("outline"));
                    if (f == 12) c.FillPolygon(C("white"), ComArt.StarPoints(11, 6.5, 2.5, 1.1));
                    // Odd flags go to the right half, and two flags share a row. Flag 5 in cell 3
                    // lands at x = 80 + 48 = 128 and y = 16 * 2 = 32.
                    sheet.Blit(c, 80 * (f % 2) + 16 * v, 16 * (f / 2));
                }
            }
            // The waving is not set up as a sprite here; whoever draws the flags has to step
            // through the cells of this sheet.
            Image(IMG_WM_FLAG, "wm_flag", sheet);
        }

        // Skill slots, 9 x 9: 0 a skill (a gem), 1 an open slot, 2 a locked slot, 3 an offered slot.
        // The check box of the equipped-skill list, 15 x 15 from its top-left: a cream box in a soft dark
        // frame with a light top edge; frame 0 carries a bold blue tick that springs out over its top right.
        private void CheckBox()
        {
            StripSprite(CHECKBOX, "checkbox", IconStrips.Grid(CHECKBOX, 2, 15, 15, (c, k) =>
            {
                // Both frames share this box, so ticking changes nothing but the tick. The light
                // and the shaded line keep 2 pixels away from each side, clear of the rounded
                // corners.
                c.Box(0, 0, 15, 15, 2, C("outline"), C("cream"));
                c.FillRect(2, 2, 11, 1, C("white"));
                c.FillRect(2, 12, 11, 1, C("cream_shade"));
                if (k == 0)
                {
                    // The tick is drawn twice: first 2.6 wide in the outline colour, then 1.4 wide
                    // in blue, which leaves a dark rim of roughly half a pixel on each side. Both
                    // dark strokes have to come before the blue ones, or the second would cut
                    // across the blue at the bend.
                    c.Line(3.5, 7.5, 6.5, 10.5, 2.6, C("outline"));
                    c.Line(6.5, 10.5, 12.5, 2.5, 2.6, C("outline"));
                    c.Line(3.8, 7.6, 6.5, 10.2, 1.4, C("blue"));
                    c.Line(6.5, 10.2, 12.2, 2.8, 1.4, C("blue"));
                    c.Set(6, 9, C("blue_light"));
                }
            }));
        }

        /// <summary>
        /// Frames 0 and 3 are the same diamond with the same glint and differ only in their fill,
        /// so a change of shape has to be made in both.
        /// </summary>
        private void SkillSlots()
        {
            StripSprite(SKILL, "skill_slot", IconStrips.Grid(SKILL, 4, 9, 9, (c, k) =>
            {
                uint o = C("outline");
                switch (k)
                {
                    case 0:
                        c.OutlinedPolygon(o, C("blue_light"), 4.5, 0.8, 8.2, 4.5, 4.5, 8.2, 0.8, 4.5);
                        c.Set(4, 3, C("white"));
                        break;
                    case 1: c.Ring(4.5, 4.5, 2.6, 3.8, C("grey")); break;
                    case 2:
                        // The shackle of the lock is a full ring; the body, which starts at y = 4,
                        // is drawn after it and hides the lower part.
                        c.Ring(4.5, 3.5, 1.4, 2.5, C("grey_dark"));
                        c.Box(1.5, 4, 6, 4.5, 1, o, C("yellow_dark"));
                        break;
                    default:
                        c.OutlinedPolygon(o, C("yellow"), 4.5, 0.8, 8.2, 4.5, 4.5, 8.2, 0.8, 4.5);
                        c.Set(4, 3, C("white"));
                        break;
                }
            }));
        }
    }
}
