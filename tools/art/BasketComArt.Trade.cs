using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The trade index's icon of every candidate (image 176, 16 x 16): three players' heads side by side; the
    /// small parameter icons beside a candidate's parameter rows (picture and sprite 193, 9 x 9, parameters 0-5).
    /// </summary>
    public sealed partial class BasketComArt
    {
        public const int IMG_ICON_ALL = 176;
        public const int ICON_PHY_SMALL = 193;

        private void TradePieces()
        {
            Image(IMG_ICON_ALL, "icon_all", IconAll());
            PhysicalSmall();
        }

        // The parameters' small icons, 9 x 9, the status icons' shapes in little: 0 stamina a heart, 1 shoot a
        // ball over the ring, 2 dribble a ball over its bounce, 3 pass an arrow, 4 defence a shield, 5 jump a
        // rising arrow.
        private void PhysicalSmall()
        {
            StripSprite(ICON_PHY_SMALL, "icon_phy_small", IconStrips.Grid(ICON_PHY_SMALL, 6, 9, 9, (c, k) =>
            {
                uint o = C("outline");
                switch (k)
                {
                    case 0:
                        c.OutlinedPolygon(o, C("red"), 4.5, 8, 0.5, 4, 0.5, 2, 2, 0.5, 3.5, 0.5, 4.5, 2, 5.5, 0.5, 7, 0.5, 8.5, 2, 8.5, 4);
                        c.Set(2, 2, C("white"));
                        break;
                    case 1:
                        c.FillRect(1, 5, 7, 1, C("red"));
                        c.Line(2, 6, 3, 8.5, 1, C("white"));
                        c.Line(7, 6, 6, 8.5, 1, C("white"));
                        c.Disc(4.5, 2.5, 2.2, o, C("orange"));
                        break;
                    case 2:
                        c.Disc(4.5, 3.5, 3, o, C("orange"));
                        c.Line(4.5, 0.8, 4.5, 6.2, 1, C("orange_dark"));
                        c.FillRect(1, 8, 7, 1, C("grey_dark"));
                        break;
                    case 3:
                        c.OutlinedPolygon(o, C("green"), 0.5, 3, 4.5, 3, 4.5, 0.5, 8.5, 4.5, 4.5, 8.5, 4.5, 6, 0.5, 6);
                        break;
                    case 4:
                        c.OutlinedPolygon(o, C("blue"), 4.5, 0.5, 8.5, 1.5, 8, 5.5, 4.5, 8.5, 1, 5.5, 0.5, 1.5);
                        c.FillPolygon(C("blue_light"), 4.5, 1.8, 7.2, 2.5, 6.8, 5, 4.5, 7);
                        break;
                    default:
                        c.OutlinedPolygon(o, C("yellow"), 4.5, 0.5, 8.5, 4.5, 6.5, 4.5, 6.5, 7, 2.5, 7, 2.5, 4.5, 0.5, 4.5);
                        c.FillRect(0, 8, 9, 1, C("grey_dark"));
                        break;
                }
            }));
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
