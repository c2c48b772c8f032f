using System;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The sponsor list's pieces: the plate behind a contracted sponsor's caption (image 178, 50 x 16: a light
    /// grey plate with a signed contract at its left, the caption written over its right 34 pixels) and the
    /// negotiation's sparkle (image 229 with animation 9, frames centred on the drawing point: 0 a small glint,
    /// 1 a four-pointed star, 2 a large star with a ring of light).
    /// </summary>
    public sealed partial class ComArt
    {
        public const int IMG_CONTRACT_PLATE = 178, IMG_SPARKLE = 229, SEB_SPARKLE = 9;
        public const int CONTRACT_PLATE_W = 50, CONTRACT_PLATE_H = 16, SPARKLE_SIZE = 21;

        private void SponsorPieces()
        {
            Image(IMG_CONTRACT_PLATE, "contract_plate", ContractPlate());
            Cell[] sparkles = Set.AddFrames(IMG_SPARKLE, "sparkle", SPARKLE_SIZE, SPARKLE_SIZE, 3, Sparkle);
            CentredFrames(SEB_SPARKLE, "sparkle", sparkles);
        }

        private PixelCanvas ContractPlate()
        {
            int w = CONTRACT_PLATE_W, h = CONTRACT_PLATE_H;
            PixelCanvas c = new PixelCanvas(w, h);
            c.Box(0, 0, w, h, 3, C("grey"), C("grey_light"));
            c.FillRect(2, 1, w - 4, 1, C("white"));
            // the paper, its lines and the red seal
            c.Box(3, 2, 10, 12, 1, C("grey_dark"), C("white"));
            for (int y = 5; y <= 9; y += 2) c.FillRect(5, y, 6, 1, C("grey"));
            c.FillCircle(11, 11, 2.2, C("red"));
            c.Set(11, 11, Lighter(C("red"), 0.4));
            return c;
        }

        private void Sparkle(PixelCanvas c, int kind)
        {
            double m = SPARKLE_SIZE / 2.0;
            uint star = C("yellow"), light = Lighter(C("yellow"), 0.75);
            double a = kind == 0 ? 3 : kind == 1 ? 6.5 : 9.5, b = kind == 0 ? 1 : kind == 1 ? 1.8 : 2.6;
            if (kind == 2) c.Ring(m, m, 6.5, 7.5, WithAlpha(light, 170));
            c.FillPolygon(star, m - a, m, m, m - b, m + a, m, m, m + b);
            c.FillPolygon(star, m, m - a, m + b, m, m, m + a, m - b, m);
            c.FillPolygon(light, m - a * 0.6, m, m, m - b * 0.5, m + a * 0.6, m, m, m + b * 0.5);
            c.FillPolygon(light, m, m - a * 0.6, m + b * 0.5, m, m, m + a * 0.6, m - b * 0.5, m);
            c.FillCircle(m, m, kind == 0 ? 0.8 : 1.4, C("white"));
        }
    }
}
