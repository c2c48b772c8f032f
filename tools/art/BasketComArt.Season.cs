using System;
using System.Collections.Generic;
using System.Linq;
using static tools.art.Colours;

namespace tools.art
{
    // The match common set's pictures of the season's panels (the month-end report, the opening-league
    // banner) and of the windows they use; the window characters, the talk window and box and the
    // audience and money icons they show are the sub-screens' kit's (BasketComArt.Icons.cs, .Figures.cs):
    // - 26 the ground shadow (frame 0 standing, 1 a smaller one under a jump), centred on the drawing point;
    // - 57 the assist gauge: its frame (0, 0, 55 x 11) and one pip (55, 1, 9 x 9);
    // - 200 the close button, 203 the ribbon behind the report's title, 208 the money mark of the report's axis.
    public sealed partial class BasketComArt
    {
        public const int SHADOW = 26;
        public const int IMG_ASIST_GAGE = 57;
        public const int CLOSE_BUTTON = 200;
        public const int IMG_REPORT_RIBBON = 203;
        public const int IMG_REPORT_MONEY = 208;


        private void SeasonPictures()
        {
            Shadow();
            Image(IMG_ASIST_GAGE, "assist_gauge", AssistGauge());
            Whole(CLOSE_BUTTON, "close_button", CloseButton());
            Image(IMG_REPORT_RIBBON, "report_ribbon", ReportRibbon());
            Image(IMG_REPORT_MONEY, "report_money", ReportMoney());
        }

        // ---- shadow, gauge, icons ---------------------------------------------------------------------

        private void Shadow()
        {
            SheetBuilder sheet = new SheetBuilder(SHADOW);
            uint shade = WithAlpha(C("outline"), 90);
            Cell stand = sheet.Add(15, 5, c => c.FillEllipse(7, 2, 7, 2.4, shade));
            Cell jump = sheet.Add(15, 5, c => c.FillEllipse(7, 2, 4.6, 1.7, WithAlpha(C("outline"), 60)));
            Image(SHADOW, "shadow", sheet.Build());
            CentredFrames(SHADOW, "shadow", new[] { stand, jump });
        }

        // The frame: a dark rounded plate with five round sockets; the pip a glowing orange heart of the crowd.
        private PixelCanvas AssistGauge()
        {
            PixelCanvas c = new PixelCanvas(64, 11);
            c.Box(0, 0, 55, 11, 4, C("outline"), C("frame"));
            c.FillRect(2, 1, 51, 2, WithAlpha(C("frame_light"), 160));
            for (int j = 0; j < 5; j++)
            {
                c.Disc(10 * j + 7.5, 5.5, 4.2, C("frame_dark"), C("pad_darker"));
            }
            // the pip, drawn over each socket that is reached
            c.Disc(59.5, 5.5, 4.2, C("orange_dark"), C("orange"));
            c.FillCircle(58.6, 4.3, 1.9, C("yellow"));
            c.Set(58, 3, C("white"));
            return c;
        }

        // A round red button with a white cross, 18 x 18.
        private PixelCanvas CloseButton()
        {
            PixelCanvas c = new PixelCanvas(18, 18);
            c.Disc(9, 9, 8.6, C("outline"), C("red"));
            c.FillEllipse(9, 6, 6, 3.6, WithAlpha(C("white"), 80));
            c.Line(5.5, 5.5, 12.5, 12.5, 2.4, C("white"));
            c.Line(12.5, 5.5, 5.5, 12.5, 2.4, C("white"));
            return c;
        }

        // The ribbon behind the report's title: a blue band with folded tails, 130 x 19.
        private PixelCanvas ReportRibbon()
        {
            const int w = 130, h = 19;
            return Outlined(w, h, c =>
            {
                uint dark = C("blue_dark");
                c.FillPolygon(dark, 0, 5, 12, 5, 12, 18, 0, 18, 5, 11.5);
                c.FillPolygon(dark, w, 5, w - 12, 5, w - 12, 18, w, 18, w - 5, 11.5);
                c.FillRoundRect(8, 1, w - 16, 15, 3, C("blue"));
                c.FillRect(9, 2, w - 18, 4, C("blue_light"));
                c.FillRect(9, 13, w - 18, 2, Mix(C("blue"), C("blue_dark"), 0.5));
            }, C("outline"));
        }

        // The money mark beside the balance axis's top: a small coin, 8 x 8.
        private PixelCanvas ReportMoney()
        {
            PixelCanvas c = new PixelCanvas(8, 8);
            c.Disc(4, 4, 3.9, C("outline"), C("yellow_dark"));
            c.FillCircle(4, 4, 2.6, C("yellow"));
            c.FillRect(4, 3, 2, 2, C("yellow_dark"));
            c.Set(3, 2, C("white"));
            return c;
        }
    }
}
