using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The ball-game set "baseball" (resource record 29), so far only what the practice courts draw from it:
    /// the cone of the dash and dribble drills (sprite 24 over picture 51; its foot on the drawing point).
    /// </summary>
    public sealed class BaseballArt : GameSetArt
    {
        public const string SET_NAME = "baseball";
        public const int IMG_CORN = 51, SEB_CORN = 24;

        private BaseballArt(Palette palette) : base(palette, SET_NAME) { }

        public static ArtSet Draw(Palette palette)
        {
            BaseballArt art = new BaseballArt(palette);
            art.Cone();
            return art.Set;
        }

        // An orange training cone with a white band on a dark square foot, lit from the left.
        private void Cone()
        {
            const int w = 11, h = 14;
            PixelCanvas c = Outlined(w, h, p =>
            {
                p.FillPolygon(C("pad_dark"), 1, 12, 5.5, 10.5, 10, 12, 5.5, 13.5);
                p.FillPolygon(C("orange"), 5.5, 1, 8.5, 11.5, 2.5, 11.5);
                p.FillPolygon(C("orange_light"), 5.5, 1, 5.5, 11.5, 3, 11.5);
                p.FillPolygon(C("white"), 4.4, 5, 6.6, 5, 7.3, 7.4, 3.7, 7.4);
                p.Set(5, 1, C("orange_dark"));
            });
            Image(IMG_CORN, "cone", c);
            Seb(SEB_CORN, "cone").Key(0, 0, new Cell(IMG_CORN, 0, 0, w, h), -w / 2, -h + 2);
        }
    }
}
