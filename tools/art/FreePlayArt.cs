using System;
using tools.art.boot;
using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// Draws the set "freePlay" (resource record 32), which the boot loads. Animation n shows picture n:
    /// 0 the ball (centred); 1 the photo mode's shoot button, two frames of 88 x 30 (0 pressed, 1 ready),
    /// a cream button with a camera at its left, its top-left corner on the drawing point (the screen
    /// writes the caption over its middle); 2 the hoop (centred).
    /// </summary>
    public sealed class FreePlayArt : GameSetArt
    {
        public const string SET_NAME = "freePlay";
        public const int BALL = 0, SHOOT = 1, HOOP = 2;
        public const int SHOOT_W = 88, SHOOT_H = 30;

        private FreePlayArt(Palette palette) : base(palette, SET_NAME) { }

        public static ArtSet Draw(Palette palette)
        {
            FreePlayArt art = new FreePlayArt(palette);
            art.Ball();
            art.ShootButton();
            art.Hoop();
            return art.Set;
        }

        private void Ball()
        {
            BootShapes s = new BootShapes(P);
            PixelCanvas ball = new PixelCanvas(20, 20);
            s.Ball(ball, 10, 10, 9);
            Set.AddCentred(BALL, "fp_ball", Set.AddImage(BALL, "fp_ball", ball));
        }

        private void Hoop()
        {
            PixelCanvas hoop = new PixelCanvas(40, 44);
            hoop.Box(4, 0, 32, 22, 2, C("outline"), C("white"));
            hoop.Box(13, 8, 14, 10, 1, C("red"), C("white"), 1.5);
            for (int i = 0; i < 5; i++) hoop.Line(12 + i * 4, 24, 14 + i * 3, 42, 1, C("white"));
            hoop.FillEllipse(20, 24, 10, 2.5, C("outline"));
            hoop.FillEllipse(20, 24, 9, 1.5, C("orange"));
            Set.AddCentred(HOOP, "fp_hoop", Set.AddImage(HOOP, "fp_hoop", hoop));
        }

        private void ShootButton()
        {
            (PixelCanvas picture, Cell[] cells) = IconStrips.Grid(SHOOT, 2, SHOOT_W, SHOOT_H, (c, k) =>
            {
                bool ready = k == 1;
                int down = ready ? 0 : 2;
                c.FillRoundRect(1, 3, SHOOT_W - 2, SHOOT_H - 3, 7, C("outline"));
                c.FillRoundRect(1, 1 + down, SHOOT_W - 2, SHOOT_H - 4, 7, C("outline"));
                c.FillRoundRect(2, 2 + down, SHOOT_W - 4, SHOOT_H - 6, 6, ready ? C("cream") : C("cream_shade"));
                c.FillRoundRect(4, 3 + down, SHOOT_W - 8, 8, 4, WithAlpha(C("white"), ready ? 200 : 90));
                // the camera
                int cx = 16, cy = 15 + down;
                c.Box(cx - 8.5, cy - 5.5, 17, 11, 2, C("outline"), C("grey_dark"));
                c.FillRect(cx - 5, cy - 7, 5, 2, C("outline"));
                c.Disc(cx, cy, 4.2, C("outline"), C("blue_light"));
                c.FillCircle(cx - 1.2, cy - 1.2, 1.2, C("white"));
                c.FillRect(cx + 4, cy - 4, 2, 2, C("red"));
            });
            Image(SHOOT, "shoot", picture);
            Frames(SHOOT, "shoot", cells, 0, 0);
        }
    }
}
