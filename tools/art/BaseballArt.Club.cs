using System;
using static tools.art.Colours;

namespace tools.art
{
    // The facilities' marks of the club screen's information bar: picture 170, the level label before a
    // facility's level (17 x 9, "Lv" in gold letters), and picture 355, the stamina-recovery mark of a
    // facility that restores its users (12 x 12, a heart with a plus).
    public sealed partial class BaseballArt
    {
        public const int IMG_TENANT_LV = 170;
        public const int IMG_RECOVER = 355;

        private void ClubScreenMarks()
        {
            PixelCanvas lv = new PixelCanvas(17, 9);
            KitLetters.DrawOutlined(lv, "Lv", 8.5, 4.5, C("yellow"), C("outline"));
            Image(IMG_TENANT_LV, "tenant_lv", lv);

            PixelCanvas recover = Outlined(12, 12, c =>
            {
                c.FillPolygon(C("pink"), 5.5, 10.5, 0.8, 5.5, 0.8, 2.8, 2.6, 1, 4.3, 1, 5.5, 2.6, 6.7, 1, 8.4, 1, 10.2, 2.8, 10.2, 5.5);
                c.Set(2, 2, C("white"));
            });
            recover.FillRect(7, 7, 5, 1, C("green_dark"));
            recover.FillRect(9, 5, 1, 5, C("green_dark"));
            Image(IMG_RECOVER, "recover", recover);
        }
    }
}
