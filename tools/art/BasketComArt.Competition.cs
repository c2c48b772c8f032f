using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The match-common set's pictures of the league and world-map screens: the glowing rim under the world
    /// map's cursor area (sprite 102 with picture 102, a bright diamond that shows 3 pixels below each tile),
    /// the bobbing marker over a found spot (sprite 103 with picture 103, an arrow pointing down), the banner
    /// strip (picture 109, drawn four times across the screen), the versus mark of the league line-up (60), and
    /// the rounded panel (107, 93 wide) with the strip it is stretched from for other widths (105: 5-pixel ends
    /// round a 62-pixel middle).
    /// </summary>
    public sealed partial class BasketComArt
    {
        public const int WM_AREA_FRAME = 102, WM_MARKER = 103, IMG_WM_BANNER = 109, IMG_VERSUS = 60, IMG_ROUNDPANEL = 107, IMG_ROUNDSTRIP = 105;

        /// <summary>The banner strip's height: from 87 pixels over the game's bottom, where it is drawn, to the panel's band at 64.</summary>
        public const int WM_BANNER_H = 23;

        private void Competition()
        {
            PixelCanvas rim = new PixelCanvas(40, 21);
            rim.FillPolygon(C("yellow"), 0, 10, 20, 0, 40, 10, 20, 20);
            Image(WM_AREA_FRAME, "wm_area_frame", rim);
            Seb(WM_AREA_FRAME, "wm_area_frame").Key(0, 0, new Cell(WM_AREA_FRAME, 0, 0, 40, 21), 0, -1);

            Image(WM_MARKER, "wm_marker", Outlined(12, 13, c =>
            {
                c.FillRect(4, 0, 4, 6, C("red"));
                c.FillPolygon(C("red"), 0.5, 5.5, 11.5, 5.5, 6, 12.5);
                c.FillRect(5, 1, 1, 4, Lighter(C("red"), 0.5));
            }));
            Seb(WM_MARKER, "wm_marker").Key(0, 0, new Cell(WM_MARKER, 0, 0, 12, 13), -3, 0);

            // The strip reaches from its place on the map (87 pixels over the game's bottom) down to the panel's
            // band (64 over it), so that the spot's name, 6 pixels into it, sits on the strip with no map between.
            PixelCanvas banner = new PixelCanvas(60, WM_BANNER_H);
            for (int y = 0; y < WM_BANNER_H; y++)
            {
                banner.FillRect(0, y, 60, 1, Mix(C("navy"), C("blue_dark"), y / (double)(WM_BANNER_H - 1)));
            }
            banner.FillRect(0, 0, 60, 1, C("blue_light"));
            banner.FillRect(0, WM_BANNER_H - 1, 60, 1, C("outline"));
            Image(IMG_WM_BANNER, "wm_banner", banner);

            Image(IMG_VERSUS, "versus", Outlined(26, 16, c =>
            {
                c.FillPolygon(C("yellow"), 1, 1, 5, 1, 8, 10, 11, 1, 15, 1, 10, 15, 6, 15);
                c.FillPolygon(C("orange"), 16, 2, 25, 2, 25, 5, 19, 5, 19, 7, 25, 7, 25, 15, 16, 15, 16, 12, 22, 12, 22, 10, 16, 10);
            }));

            PixelCanvas panel = new PixelCanvas(93, 14);
            panel.Box(0, 0, 93, 14, 6, C("frame_light"), C("cream"), 1);
            Image(IMG_ROUNDPANEL, "round_panel", panel);
            PixelCanvas strip = new PixelCanvas(72, 14);
            strip.Box(0, 0, 72, 14, 6, C("frame_light"), C("cream"), 1);
            Image(IMG_ROUNDSTRIP, "round_strip", strip);
        }
    }
}
