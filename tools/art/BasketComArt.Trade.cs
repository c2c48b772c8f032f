using static tools.art.Colours;

namespace tools.art
{
    /// <summary>The trade index's icon of every candidate (image 176, 16 x 16): three players' heads side by side.</summary>
    public sealed partial class BasketComArt
    {
        public const int IMG_ICON_ALL = 176;

        private void TradePieces()
        {
            Image(IMG_ICON_ALL, "icon_all", IconAll());
        }

        private PixelCanvas IconAll()
        {
            PixelCanvas c = new PixelCanvas(16, 16);
            c.Box(0, 0, 16, 16, 3, C("outline"), C("blue"));
            foreach ((double x, uint shirt, uint hair) in new[] { (4.0, C("orange"), C("hair_brown")), (12.0, C("green"), C("hair_black")), (8.0, C("red"), C("hair_black")) })
            {
                c.FillEllipse(x, 14, 3.6, 3, shirt);
                c.Disc(x, 8.5, 2.8, C("outline"), C("skin"));
                c.FillEllipse(x, 6.6, 2.8, 1.4, hair);
            }
            return c;
        }
    }
}
