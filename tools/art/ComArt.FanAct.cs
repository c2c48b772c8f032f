using static tools.art.Colours;

namespace tools.art
{
    // The common set's pieces of the fan activities:
    // - picture 242, the strip of the fan activity's bar at the bottom of the club screen (240 x 40, tiled
    //   across wider views): a pale street of shop fronts under a soft sky, a strip of pavement at the
    //   bottom on which the walk's line is drawn (its top at row 35);
    // - picture 174, the activity cards, 45 x 54 cells four to a row: cells 0 to 7 the eight activities'
    //   places (the scouting street, the school yard, the town hall, the station square, the community
    //   hall's board, the shopping arcade, the office towers, the stadium), cell 12 the card of an
    //   activity not found yet (a question mark); cells 8 to 11 are the blank card;
    // - sprite 44 on picture 167: frame 1 the empty main-target slot (51 x 64, a dashed frame with a faint
    //   figure), frame 0 the same slot lit; drawn from its top-left;
    // - picture 257, the bonus mark before the count of guests won over (31 x 13: a gold rosette and a
    //   ribbon; the count is drawn after it).
    public sealed partial class ComArt
    {
        public const int IMG_FANACT_STRIP = 242;
        public const int IMG_FANACT_CARDS = 174, FANACT_CARD_W = 45, FANACT_CARD_H = 54, FANACT_CARD_QUESTION = 12;
        public const int IMG_FANACT_SLOT = 167, SEB_FANACT_SLOT = 44;
        public const int IMG_FANACT_BONUS = 257;

        private void FanActPictures()
        {
            Image(IMG_FANACT_STRIP, "fanact_strip", FanActStrip());
            Image(IMG_FANACT_CARDS, "fanact_cards", FanActCards());
            SheetBuilder slots = new SheetBuilder(IMG_FANACT_SLOT);
            Cell lit = slots.Add(FanActEmptySlot(true));
            Cell empty = slots.Add(FanActEmptySlot(false));
            Image(IMG_FANACT_SLOT, "fanact_slot", slots.Build());
            SebDef slot = Seb(SEB_FANACT_SLOT, "fanact_slot");
            slot.Key(0, 0, lit, 0, 0);
            slot.Key(0, 1, empty, 0, 0);
            Image(IMG_FANACT_BONUS, "fanact_bonus", FanActBonus());
        }

        private PixelCanvas FanActCards()
        {
            const int w = FANACT_CARD_W, h = FANACT_CARD_H;
            PixelCanvas sheet = new PixelCanvas(4 * w, 4 * h);
            for (int cell = 0; cell < 16; cell++)
            {
                PixelCanvas card = cell < 8 ? FanActCard(cell) : cell == FANACT_CARD_QUESTION ? FanActQuestionCard() : FanActBlankCard();
                sheet.Blit(card, w * (cell % 4), h * (cell / 4));
            }
            return sheet;
        }

        // The card's frame: a cream border with a soft dark outline round a picture 41 x 50.
        private void FanActCardFrame(PixelCanvas c)
        {
            uint line = C("outline");
            c.FillRect(0, 0, c.Width, 1, line);
            c.FillRect(0, c.Height - 1, c.Width, 1, line);
            c.FillRect(0, 0, 1, c.Height, line);
            c.FillRect(c.Width - 1, 0, 1, c.Height, line);
            c.FillRect(1, 1, c.Width - 2, 1, C("cream"));
            c.FillRect(1, c.Height - 2, c.Width - 2, 1, C("cream_dark"));
            c.FillRect(1, 1, 1, c.Height - 2, C("cream"));
            c.FillRect(c.Width - 2, 1, 1, c.Height - 2, C("cream_dark"));
        }

        private static void Gradient(PixelCanvas c, int y0, int y1, uint top, uint bottom)
        {
            for (int y = y0; y < y1; y++)
            {
                c.FillRect(2, y, c.Width - 4, 1, Mix(top, bottom, y1 - y0 <= 1 ? 0 : (y - y0) / (double)(y1 - y0 - 1)));
            }
        }

        // A building front: wall, roof band, a row of windows and a door.
        private void Front(PixelCanvas c, int x, int top, int w, int ground, uint wall, uint roof, bool door)
        {
            c.FillRect(x, top, w, ground - top, wall);
            c.FillRect(x, top, w, 1, Mix(wall, C("white"), 0.5));
            c.FillRect(x - 1, top - 3, w + 2, 3, roof);
            c.FillRect(x - 1, top - 3, w + 2, 1, Mix(roof, C("white"), 0.35));
            for (int wx = x + 2; wx + 3 <= x + w - 2; wx += 5)
            {
                for (int wy = top + 3; wy + 3 < ground - (door ? 8 : 2); wy += 6)
                {
                    c.FillRect(wx, wy, 3, 3, C("window_glass"));
                }
            }
            if (door)
            {
                c.FillRect(x + w / 2 - 2, ground - 7, 5, 7, C("wood_dark"));
            }
        }

        // A small basketball with its seams.
        private void CardBall(PixelCanvas c, double x, double y, double r)
        {
            c.Disc(x, y, r, C("outline"), C("orange"));
            c.Line(x - r + 1, y, x + r - 1, y, 1, C("orange_dark"));
            c.Line(x, y - r + 1, x, y + r - 1, 1, C("orange_dark"));
        }

        // A person seen small: a head over a coloured body.
        private void Person(PixelCanvas c, int x, int ground, uint shirt, bool child)
        {
            int bh = child ? 5 : 7;
            c.FillRect(x - 2, ground - bh, 5, bh, shirt);
            c.FillRect(x - 2, ground - 1, 2, 1, C("outline"));
            c.FillRect(x + 1, ground - 1, 2, 1, C("outline"));
            c.Disc(x + 0.5, ground - bh - 2.5, child ? 2 : 2.5, C("chara_line"), C("skin"));
        }

        private PixelCanvas FanActCard(int kind)
        {
            PixelCanvas c = new PixelCanvas(FANACT_CARD_W, FANACT_CARD_H);
            const int ground = 40;
            Gradient(c, 2, ground, C("sky_top"), C("sky_low"));
            uint pave = C("paving");
            switch (kind)
            {
                case 0: // scouting on the street: shop fronts, a player with a ball and a magnifier
                    Front(c, 3, 14, 18, ground, C("wall_cream"), C("roof_red"), true);
                    Front(c, 24, 18, 18, ground, C("wall_mint"), C("roof_green"), true);
                    c.FillRect(2, ground, 41, 12, pave);
                    Person(c, 14, 48, C("uni08"), false);
                    CardBall(c, 19, 45, 2.5);
                    c.Ring(31, 41, 3, 4.5, C("outline"));
                    c.FillCircle(31, 41, 3, WithAlpha(C("white"), 150));
                    c.Line(34, 44, 38, 48, 1.6, C("outline"));
                    break;
                case 1: // the junior clinic: a school with its clock and children round a hoop
                    Front(c, 6, 12, 33, 34, C("wall"), C("roof_blue"), true);
                    c.Disc(22.5, 8, 3, C("outline"), C("white"));
                    c.FillRect(2, 34, 41, 18, C("court"));
                    c.FillRect(2, 34, 41, 1, C("court_dark"));
                    c.FillRect(36, 36, 1, 10, C("grey_dark"));
                    c.FillRect(33, 35, 7, 4, C("white"));
                    c.FillRect(34, 39, 5, 1, C("red"));
                    Person(c, 11, 48, C("uni04"), true);
                    Person(c, 19, 49, C("uni01"), true);
                    Person(c, 27, 48, C("uni07"), true);
                    CardBall(c, 31, 42, 2);
                    break;
                case 2: // the tournament bid: the town hall with its flags and a cup
                    Front(c, 5, 15, 35, ground, C("wall_shade"), C("roof_dark"), true);
                    c.FillPolygon(C("roof"), 4, 12, 22.5, 5, 41, 12);
                    for (int px = 9; px <= 36; px += 9) c.FillRect(px, 19, 2, 21, C("wall"));
                    c.FillRect(22, 2, 1, 5, C("grey_dark"));
                    c.FillRect(23, 2, 5, 3, C("red"));
                    c.FillRect(2, ground, 41, 12, pave);
                    c.FillRect(18, 44, 9, 2, C("yellow_dark"));
                    c.FillPolygon(C("yellow"), 17, 36, 28, 36, 25, 43, 20, 43);
                    c.FillRect(21, 43, 3, 2, C("yellow_dark"));
                    break;
                case 3: // street PR at the station: the station's clock tower and a megaphone
                    Front(c, 4, 18, 37, ground, C("wall_sky"), C("roof_teal"), true);
                    c.FillRect(17, 6, 11, 12, C("wall_cream"));
                    c.Disc(22.5, 11, 3.5, C("outline"), C("white"));
                    c.FillRect(22, 9, 1, 3, C("outline"));
                    c.FillRect(2, ground, 41, 12, pave);
                    Person(c, 12, 49, C("uni01"), false);
                    c.FillPolygon(C("yellow"), 15, 41, 22, 38, 22, 45, 15, 43);
                    c.Line(24, 39, 28, 37, 1, C("white"));
                    c.Line(24, 42, 29, 42, 1, C("white"));
                    Person(c, 33, 49, C("uni07"), false);
                    break;
                case 4: // the tactics study: a board with a play drawn on it
                    c.FillRect(2, 30, 41, 22, C("wood_lite"));
                    c.Box(6, 8, 33, 24, 1, C("wood_dark"), C("green_dark"));
                    c.Ring(14, 15, 1.5, 2.5, C("white"));
                    c.Ring(30, 24, 1.5, 2.5, C("white"));
                    c.Line(16, 17, 28, 22, 1, C("white"));
                    c.Line(25, 12, 29, 16, 1, C("yellow"));
                    c.Line(29, 12, 25, 16, 1, C("yellow"));
                    Person(c, 12, 49, C("uni03"), false);
                    Person(c, 22, 50, C("uni08"), false);
                    Person(c, 32, 49, C("uni06"), false);
                    break;
                case 5: // the shopkeepers' meeting: an arcade of awnings and a table of shopkeepers
                    Front(c, 3, 12, 12, ground, C("wall_pink"), C("roof_red"), false);
                    Front(c, 17, 14, 12, ground, C("wall_lemon"), C("roof_orange"), false);
                    Front(c, 31, 12, 11, ground, C("wall_peach"), C("roof_purple"), false);
                    for (int k = 3; k < 42; k++) c.FillRect(k, 26, 1, 3, (k / 3) % 2 == 0 ? C("roof_red") : C("white"));
                    c.FillRect(2, ground, 41, 12, pave);
                    Person(c, 13, 46, C("uni10"), false);
                    Person(c, 32, 46, C("uni05"), false);
                    c.FillRect(10, 44, 25, 3, C("wood_dark"));
                    c.FillRect(12, 47, 2, 4, C("wood_dark"));
                    c.FillRect(31, 47, 2, 4, C("wood_dark"));
                    break;
                case 6: // company visits: office towers and a briefcase
                    Front(c, 3, 8, 14, ground, C("gym_wall"), C("frame_light"), false);
                    Front(c, 19, 4, 11, ground, C("grey_light"), C("frame"), false);
                    Front(c, 32, 12, 10, ground, C("wall_sky"), C("frame_light"), false);
                    c.FillRect(2, ground, 41, 12, pave);
                    Person(c, 16, 50, C("navy"), false);
                    c.Box(21, 43, 9, 7, 1, C("outline"), C("wood_dark"));
                    c.FillRect(24, 41, 3, 2, C("outline"));
                    break;
                default: // the stadium fund: the stadium's bowl, its lights and a coin box
                    c.FillEllipse(22.5, 30, 20, 9, C("grey"));
                    c.FillEllipse(22.5, 27, 20, 7, C("grey_light"));
                    c.FillEllipse(22.5, 27, 15, 4, C("court"));
                    c.FillRect(6, 10, 1, 16, C("grey_dark"));
                    c.FillRect(38, 10, 1, 16, C("grey_dark"));
                    c.FillRect(4, 8, 5, 3, C("yellow"));
                    c.FillRect(36, 8, 5, 3, C("yellow"));
                    c.FillRect(2, ground, 41, 12, C("grass_summer"));
                    c.Box(16, 40, 13, 10, 1, C("outline"), C("red"));
                    c.FillRect(20, 42, 5, 1, C("outline"));
                    c.Disc(22.5, 38, 2.5, C("yellow_dark"), C("yellow"));
                    break;
            }
            FanActCardFrame(c);
            return c;
        }

        private PixelCanvas FanActQuestionCard()
        {
            PixelCanvas c = new PixelCanvas(FANACT_CARD_W, FANACT_CARD_H);
            Gradient(c, 2, FANACT_CARD_H - 2, C("grey_light"), C("grey"));
            for (int y = 4; y < FANACT_CARD_H - 3; y += 6)
            {
                for (int x = 4 + (y / 6) % 2 * 3; x < FANACT_CARD_W - 3; x += 6)
                {
                    c.FillRect(x, y, 1, 1, WithAlpha(C("white"), 110));
                }
            }
            c.Disc(22.5, 24, 12, C("grey_dark"), C("white"));
            // the question mark: a hook, its stem and the dot
            uint q = C("grey_dark");
            c.Ring(22.5, 20, 3, 5.2, q);
            c.FillRect(16, 20, 5, 4, C("white"));
            c.FillRect(21, 24, 3, 4, q);
            c.FillRect(21, 30, 3, 3, q);
            FanActCardFrame(c);
            return c;
        }

        private PixelCanvas FanActBlankCard()
        {
            PixelCanvas c = new PixelCanvas(FANACT_CARD_W, FANACT_CARD_H);
            Gradient(c, 2, FANACT_CARD_H - 2, C("cream"), C("cream_shade"));
            FanActCardFrame(c);
            return c;
        }

        // The empty main-target slot: a dashed frame round a faint standing figure; lit, a warmer inside.
        private PixelCanvas FanActEmptySlot(bool lit)
        {
            PixelCanvas c = new PixelCanvas(51, 64);
            uint inside = lit ? Mix(C("blue_light"), C("white"), 0.55) : Mix(C("grey_light"), C("white"), 0.45);
            uint dash = lit ? C("blue_dark") : C("grey");
            c.FillRect(2, 2, 47, 60, inside);
            for (int x = 1; x < 50; x++)
            {
                if ((x / 3) % 2 == 0)
                {
                    c.FillRect(x, 1, 1, 1, dash);
                    c.FillRect(x, 62, 1, 1, dash);
                }
            }
            for (int y = 1; y < 63; y++)
            {
                if ((y / 3) % 2 == 0)
                {
                    c.FillRect(1, y, 1, 1, dash);
                    c.FillRect(49, y, 1, 1, dash);
                }
            }
            uint ghost = WithAlpha(dash, 70);
            c.FillCircle(25, 27, 6, ghost);
            c.FillRoundRect(16, 35, 19, 15, 5, ghost);
            c.FillEllipse(25, 55, 10, 2.5, WithAlpha(C("outline"), 40));
            return c;
        }

        // A gold rosette with two ribbon tails and a sparkle, before the guests-won count.
        private PixelCanvas FanActBonus()
        {
            PixelCanvas c = new PixelCanvas(31, 13);
            c.FillPolygon(C("red"), 3, 8, 6, 13, 8, 9);
            c.FillPolygon(C("red_dark"), 10, 8, 8, 13, 5, 9);
            c.Disc(6.5, 5.5, 5, C("yellow_dark"), C("yellow"));
            c.FillCircle(6.5, 5.5, 2.2, C("orange"));
            c.FillCircle(5.5, 4.5, 1, C("white"));
            c.FillRoundRect(13, 3, 17, 7, 3, C("yellow_dark"));
            c.FillRoundRect(14, 4, 15, 5, 2, C("yellow"));
            c.FillRect(16, 6, 11, 1, C("white"));
            return c;
        }

        private PixelCanvas FanActStrip()
        {
            const int w = 240, h = 40;
            PixelCanvas c = new PixelCanvas(w, h);
            for (int y = 0; y < h; y++)
            {
                uint row = Mix(C("sky_top"), C("sky_low"), y / (double)(h - 1));
                c.FillRect(0, y, w, 1, row);
            }
            // shop fronts in pastel walls with their awnings and windows, soft so the figures stand out
            string[] walls = { "wall_cream", "wall_pink", "wall_mint", "wall_sky", "wall_lemon", "wall_peach" };
            string[] awnings = { "roof_red", "roof_blue", "roof_green", "roof_orange", "roof_teal", "roof_purple" };
            int x = 0;
            for (int i = 0; x < w; i++)
            {
                int bw = 34 + (i * 7) % 12;
                int top = 8 + (i * 5) % 7;
                uint wall = Mix(C(walls[i % walls.Length]), C("sky_low"), 0.35);
                c.FillRect(x, top, bw - 2, 30 - top, wall);
                c.FillRect(x, top, bw - 2, 1, Mix(wall, C("white"), 0.4));
                uint awning = Mix(C(awnings[i % awnings.Length]), C("sky_low"), 0.45);
                for (int k = 0; k < bw - 2; k++)
                {
                    c.FillRect(x + k, top + 7, 1, 3, (k / 4) % 2 == 0 ? awning : Mix(awning, C("white"), 0.55));
                }
                uint glass = Mix(C("window_glass"), C("sky_low"), 0.4);
                for (int wx = x + 4; wx + 6 < x + bw - 3; wx += 9)
                {
                    c.FillRect(wx, top + 2, 6, 4, glass);
                    c.FillRect(wx, top + 13, 6, 8, glass);
                }
                x += bw;
            }
            // the pavement with its kerb
            c.FillRect(0, 30, w, h - 30, Mix(C("paving"), C("sky_low"), 0.2));
            c.FillRect(0, 30, w, 1, C("paving_lite"));
            for (int px = 5; px < w; px += 12)
            {
                c.FillRect(px, 31, 1, 4, WithAlpha(C("paving_dark"), 90));
            }
            c.FillRect(0, h - 3, w, 3, Mix(C("paving_dark"), C("paving"), 0.4));
            return c;
        }
    }
}
