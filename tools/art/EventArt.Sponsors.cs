using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The event set's picture behind a found sponsor's feeling (image 12, 91 x 80): the sponsor's office, a
    /// light wall with a window and a shelf over a wooden floor whose front from y 52 is where the sponsor stands.
    /// The heading plate goes over its top rows and the feeling meter across its middle.
    /// </summary>
    public sealed partial class EventArt
    {
        public const int IMG_SPONSOR_OFFICE = 12;
        public const int OFFICE_W = 91, OFFICE_H = 80;

        private PixelCanvas SponsorOffice()
        {
            PixelCanvas c = new PixelCanvas(OFFICE_W, OFFICE_H);
            int floorTop = 52;
            Sky(c, 0, floorTop, C("wall"), Mix(C("wall"), C("wall_shade"), 0.7));
            // the window, high on the wall at the left, and a framed picture at the right
            c.FillRect(7, 19, 24, 20, C("frame"));
            PixelCanvas glass = new PixelCanvas(22, 18);
            Sky(glass, 0, 18, C("sky_top"), C("sky_low"));
            Cloud(glass, 12, 11, 0.55, C("white"), C("cloud_shade"));
            c.Blit(glass, 8, 20);
            c.FillRect(19, 20, 1, 18, C("white"));
            c.FillRect(8, 29, 22, 1, C("white"));
            c.FillRect(6, 39, 26, 2, C("wall_shade"));
            c.FillRect(62, 20, 20, 15, C("wood_dark"));
            c.FillRect(64, 22, 16, 11, C("hill"));
            c.FillRect(64, 22, 16, 5, C("sky_low"));
            c.FillCircle(75, 25, 2, C("yellow"));
            // the skirting and the floor boards
            c.FillRect(0, floorTop - 3, OFFICE_W, 3, C("wood_dark"));
            c.FillRect(0, floorTop, OFFICE_W, OFFICE_H - floorTop, C("wood_lite"));
            for (int y = floorTop + 5; y < OFFICE_H; y += 6) c.FillRect(0, y, OFFICE_W, 1, WithAlpha(C("wood_dark"), 90));
            // a rug under the sponsor
            c.FillEllipse(46, 72, 30, 5, C("red_dark"));
            c.FillEllipse(46, 71.5, 28, 4, C("red"));
            Plant(c, 8, floorTop + 4);
            Frame(c, C("outline"));
            return c;
        }
    }
}
