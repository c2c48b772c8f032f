using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The second common set's pictures of the world map: a cloud (sprite 5 with picture 50, centred, drawn
    /// blended by its opacity), the bonus missions' check mark (sprite 8 with picture 55: 0 open, 1 achieved)
    /// and the entrants icon (picture 11).
    /// </summary>
    public sealed partial class Common2Art
    {
        public const int SEB_CLOUD = 5, IMG_CLOUD = 50;
        public const int SEB_CHECK = 8, IMG_CHECK = 55;
        public const int IMG_ENTRANTS = 11;

        private void Competition()
        {
            Cloud();
            Check();
            Entrants();
        }

        // A soft cloud of overlapping puffs, 64 x 28, with a faint shaded underside.
        private void Cloud()
        {
            PixelCanvas c = new PixelCanvas(64, 28);
            double[][] puffs = { new[] { 14, 17, 10.0 }, new[] { 28, 12, 12.0 }, new[] { 42, 14, 11.0 }, new[] { 52, 19, 8.0 }, new[] { 24, 20, 9.0 } };
            foreach (double[] p in puffs)
            {
                c.FillCircle(p[0], p[1] + 1.5, p[2], WithAlpha(C("cloud_shade"), 230));
            }
            foreach (double[] p in puffs)
            {
                c.FillCircle(p[0], p[1], p[2] - 1, C("white"));
            }
            Image(IMG_CLOUD, "cloud", c);
            Seb(SEB_CLOUD, "cloud").Key(0, 0, new Cell(IMG_CLOUD, 0, 0, 64, 28), -32, -14);
        }

        // A check box, 12 x 12: empty, then ticked in red.
        private void Check()
        {
            SheetBuilder sheet = new SheetBuilder(IMG_CHECK);
            Cell open = sheet.Add(12, 12, c => c.Box(0, 0, 12, 12, 2, C("outline"), C("white")));
            Cell done = sheet.Add(12, 12, c =>
            {
                c.Box(0, 0, 12, 12, 2, C("outline"), C("white"));
                c.Line(2.5, 6, 5, 9, 2, C("red"));
                c.Line(5, 9, 10, 2, 2, C("red"));
            });
            Image(IMG_CHECK, "check", sheet.Build());
            Frames(SEB_CHECK, "check", new[] { open, done }, 0, 0);
        }

        // Two small players side by side, 16 x 13.
        private void Entrants()
        {
            Image(IMG_ENTRANTS, "entrants", Outlined(16, 13, c =>
            {
                c.FillCircle(5, 3, 2.5, C("skin"));
                c.FillRoundRect(1.5, 6, 7, 6, 2, C("orange"));
                c.FillCircle(11, 3, 2.5, C("skin"));
                c.FillRoundRect(7.5, 6, 7, 6, 2, C("blue"));
            }));
        }
    }
}
