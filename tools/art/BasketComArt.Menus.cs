using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The match common set's pieces of the menus and the talk window: the menu row plates (picture 141
    /// selected, a warm cream; picture 142, a deep blue; each 86 x 24, cut into a left cap of 10, a centre of
    /// 66 and a right cap of 10), the menu's count badge (picture 235, a red disc 15 x 13), the big
    /// new mark (sprite 104 with picture 104, bright and soft) and the talk window's panel (picture 15, 200 x
    /// 108: the text panel, the alcove the speaker stands in and the name plate under the text). The support
    /// gauge the menus show is the season's (picture 57, BasketComArt.Season.cs).
    /// </summary>
    public sealed partial class BasketComArt
    {
        public const int IMG_MENU_SELECT = 141, IMG_MENU = 142;
        public const int IMG_MENU_COUNT = 235;
        public const int NEWMARK_BIG = 104;
        public const int IMG_TALK_PANEL = 15;

        private void MenuPieces()
        {
            Image(IMG_MENU_SELECT, "menu_plate_select", MenuPlate(C("cream"), C("yellow"), C("orange")));
            Image(IMG_MENU, "menu_plate", MenuPlate(C("blue_light"), C("blue"), C("blue_dark")));
            Image(IMG_MENU_COUNT, "menu_count", CountBadge());
            NewMarkBig();
            Image(IMG_TALK_PANEL, "talk_panel", TalkPanel());
        }

        // A row plate: a rounded face 86 x 24 whose columns between the 10-pixel caps are all alike.
        private PixelCanvas MenuPlate(uint light, uint fill, uint dark)
        {
            PixelCanvas c = Face(86, 24, light, fill, dark);
            // a thin bright rim inside the outline, for the plates laid one under another
            c.FillWhere(3, 3, 82, 3, (px, py) => true, WithAlpha(C("white"), 90));
            return c;
        }

        private PixelCanvas CountBadge()
        {
            return Outlined(15, 13, c =>
            {
                c.FillEllipse(7, 6.5, 6.4, 5.6, C("red"));
                c.FillEllipse(6, 4.5, 3.2, 1.8, Lighter(C("red"), 0.45));
            });
        }

        private void NewMarkBig()
        {
            SheetBuilder sheet = new SheetBuilder(NEWMARK_BIG, 64);
            Cell bright = sheet.Add(BigBadge(C("red"), C("yellow")));
            Cell soft = sheet.Add(BigBadge(Mix(C("red"), C("orange_light"), 0.45), C("white")));
            Image(NEWMARK_BIG, "newmark_big", sheet.Build());
            SebDef s = Seb(NEWMARK_BIG, "newmark_big");
            s.Key(0, 0, bright, 0, 0).Key(0, 1, soft, 0, 0);
        }

        private PixelCanvas BigBadge(uint fill, uint shine)
        {
            return Outlined(20, 16, c =>
            {
                c.FillPolygon(fill, ComArt.StarPoints(10, 8.3, 7.6, 4.4));
                c.FillEllipse(10, 8, 6.5, 5.5, fill);
                c.FillCircle(8, 6, 1.8, shine);
                c.FillCircle(12.5, 10, 0.9, WithAlpha(shine, 200));
            }, diagonal: true);
        }

        private PixelCanvas TalkPanel()
        {
            PixelCanvas c = new PixelCanvas(200, 108);
            // the speaker's alcove, behind the panel's lower left corner
            c.Box(2, 46, 52, 60, 6, C("frame_light"), Mix(C("blue_light"), C("white"), 0.55));
            c.FillEllipse(28, 101, 18, 4, WithAlpha(C("blue"), 70));
            // the text panel
            c.Box(0, 0, 200, 84, 5, C("frame_light"), C("cream"));
            c.FillRect(4, 2, 192, 1, WithAlpha(C("white"), 200));
            c.FillRect(4, 81, 192, 1, C("cream_shade"));
            // the name plate, around the name drawn from 92 (159 on the screen) in either language's size
            c.Box(58, 90, 140, 18, 4, C("frame_light"), C("white"));
            c.FillRect(62, 105, 132, 1, C("cream_shade"));
            return c;
        }
    }
}
