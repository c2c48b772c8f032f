using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The common set's pieces of the menus and the talk window: the small new mark (sprite 46 with picture
    /// 181: a sparkling red badge, bright in frame 0 and soft in frame 1), the rank emblem of the club panel
    /// (picture 57: a little trophy on a ribbon), the team evaluation's gauge (picture 129: its 52 x 10 frame
    /// above the 50 x 8 filling). Ozzlet, whom the talk window
    /// shows too, is the pop-ups' one (ComArt.Popups.cs).
    /// </summary>
    public sealed partial class ComArt
    {
        public const int SEB_NEWMARK = 46, IMG_NEWMARK = 181;
        public const int IMG_MATCH_RANK = 57;
        public const int IMG_TEAMEVA_GAUGE = 129;

        private void MenuPieces()
        {
            NewMark();
            RankEmblem();
            TeamEvaGauge();
        }

        // A sparkling badge with a white rim inside its dark outline, so that it stands out over an icon.
        private PixelCanvas Badge(int w, int h, uint fill, uint shine)
        {
            PixelCanvas inner = Outlined(w - 2, h - 2, c =>
            {
                c.FillPolygon(fill, ComArt.StarPoints((w - 2) / 2.0, (h - 2) / 2.0 + 0.3, (h - 2) / 2.0 - 0.2, (h - 2) / 4.0));
                c.FillEllipse((w - 2) / 2.0, (h - 2) / 2.0, (w - 2) / 2.0 - 2, (h - 2) / 2.0 - 2.2, fill);
                c.FillCircle((w - 2) / 2.0 - 1.5, (h - 2) / 2.0 - 1.2, 1.2, shine);
            }, C("white"), diagonal: true);
            return Outlined(w, h, c => c.Blit(inner, 1, 1));
        }

        private void NewMark()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_NEWMARK, 64);
            Cell bright = sheet.Add(Badge(13, 11, C("red"), C("yellow")));
            Cell soft = sheet.Add(Badge(13, 11, Mix(C("red"), C("orange_light"), 0.45), C("white")));
            Image(IMG_NEWMARK, "newmark", sheet.Build());
            Frames(SEB_NEWMARK, "newmark", new[] { bright, soft }, 0, 0);
        }

        private void RankEmblem()
        {
            PixelCanvas c = Outlined(22, 12, p =>
            {
                p.FillRect(2, 7, 18, 4, C("blue"));
                p.FillRect(2, 7, 18, 1, C("blue_light"));
                p.FillPolygon(C("yellow"), 7, 1, 15, 1, 14, 5, 8, 5);
                p.FillRect(10, 5, 2, 2, C("yellow_dark"));
                p.FillRect(8, 7, 6, 2, C("yellow"));
                p.Set(9, 2, C("white"));
            });
            Image(IMG_MATCH_RANK, "match_rank", c);
        }

        private void TeamEvaGauge()
        {
            PixelCanvas c = new PixelCanvas(52, 18);
            c.Box(0, 0, 52, 10, 2, C("outline"), C("cream_shade"));
            for (int x = 0; x < 50; x++)
            {
                uint col = Mix(C("green"), C("yellow"), x / 49.0);
                c.FillRect(1 + x, 10, 1, 8, col);
                c.Set(1 + x, 10, Lighter(col, 0.4));
                c.Set(1 + x, 17, Darker(col, 0.25));
            }
            Image(IMG_TEAMEVA_GAUGE, "teameva_gauge", c);
        }
    }
}
