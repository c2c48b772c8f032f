using System;
using venmar.ui;
using venmar.util;

namespace host
{
    /// <summary>
    /// The drawing demonstration of the host's --demo run: every kind of shape, an image drawn plain,
    /// flipped, scaled and rotated, the additive and subtractive modes, and a clipped region.
    /// </summary>
    internal sealed class DemoForm : FormBase
    {
        private const int BACK = unchecked((int)0xFFFFF4D6);
        private const int FRAME = unchecked((int)0xFF3B4A63);
        private const int ORANGE = unchecked((int)0xFFF08A3C);
        private const int GREEN = unchecked((int)0xFF5DBB4A);
        private const int BLUE = unchecked((int)0xFF4A8FD8);
        private const int PINK = unchecked((int)0xFFE86A9A);
        private const int YELLOW = unchecked((int)0xFFF5D142);

        // The demo's music loops for the whole run; the chime plays over it every two seconds.
        private const int CHIME_EVERY = 40;
        // The demo music's length in seconds, and the step at which it seeks towards its end.
        private const float MUSIC_LENGTH = 8f;
        private const int SEEK_AT = 3;

        private Image? checker_;
        private SoundOGG? bgm_;
        private SoundOGG? chime_;
        private int frame_;
        private float lastMusicTime_;
        private bool looped_;

        public DemoForm() : base(0) { }

        public override bool Update()
        {
            if (bgm_ == null)
            {
                bgm_ = SoundOGG.Load("sound/bgm_demo");
                bgm_.SetSoundType(SoundPlayer.TYPE_BGM);
                bgm_.SetLoop(SoundPlayer.LOOP_INFINITY);
                SoundPlayer.Play(bgm_);
                chime_ = SoundOGG.Load("sound/se_demo");
                if (bgm_.GetState() != SoundBase.PLAYING) Console.WriteLine("[demo] silent: no audio device or no music file");
            }
            frame_++;
            if (chime_ != null && frame_ % CHIME_EVERY == 0)
            {
                SoundPlayer.Play(chime_);
                if (frame_ == CHIME_EVERY && chime_.GetState() == SoundBase.PLAYING && bgm_.GetState() == SoundBase.PLAYING)
                    Console.WriteLine("[demo] chime playing over the music");
            }
            // Near the start the music seeks to half a second before its end, so that the loop comes
            // round within the first seconds; the position then falls back to the start.
            bool playing = bgm_.GetState() == SoundBase.PLAYING;
            if (frame_ == SEEK_AT && playing) bgm_.SetTime(MUSIC_LENGTH - 0.5f);
            float time = playing ? bgm_.GetTime() : 0f;
            if (lastMusicTime_ > MUSIC_LENGTH - 1f && time < lastMusicTime_ && !looped_)
            {
                looped_ = true;
                Console.WriteLine("[demo] music looped");
            }
            lastMusicTime_ = time;
            return true;
        }

        /// <summary>A 16 x 16 checker of orange and blue with a transparent corner, made in code.</summary>
        internal static Image MakeChecker()
        {
            Image image = Image.CreateImage(16, 16, Image.Format.Default, Image.Filter.Point);
            for (int y = 0; y < 16; y++)
            {
                for (int x = 0; x < 16; x++)
                {
                    int argb = ((x / 4) + (y / 4)) % 2 == 0 ? ORANGE : BLUE;
                    if (x < 4 && y < 4) argb = 0;
                    if (y == 0 && x >= 4) argb = YELLOW;
                    image.SetARGBPixel(x, y, argb);
                }
            }
            image.Apply();
            return image;
        }

        public override void Draw(Graphics g)
        {
            checker_ ??= MakeChecker();

            g.SetColor(BACK);
            g.FillRect(0, 0, 240, 280);
            g.SetColor(FRAME);
            g.DrawRect2(2, 2, 236, 276);

            // Shapes: rectangles, lines, arcs, rounded rectangles, a triangle and a polygon.
            g.SetColor(ORANGE);
            g.FillRect(10, 10, 40, 30);
            g.SetColor(FRAME);
            g.DrawRect(60, 10, 40, 30);
            g.SetColor(GREEN);
            g.DrawLine(110, 10, 150, 40, 1);
            g.DrawLine(110, 40, 150, 10, 3);
            g.SetColor(BLUE);
            g.FillArc(160, 10, 30, 30, 0, 270);
            g.SetColor(PINK);
            g.DrawArc(196, 10, 30, 30, 45, 300, 2);

            g.SetColor(GREEN);
            g.FillRoundRect(10, 50, 60, 30, 8);
            g.SetColor(PINK);
            g.FillTriangle(80, 80, 100, 50, 120, 80);
            // A star as a fan around its first point (x, y, z per point), yellow and orange by turns.
            float[] star = { 170, 50, 0, 178, 70, 0, 200, 70, 0, 182, 82, 0, 190, 104, 0, 170, 90, 0, 150, 104, 0, 158, 82, 0, 140, 70, 0, 162, 70, 0 };
            int[] colours = new int[10];
            for (int i = 0; i < colours.Length; i++) colours[i] = i % 2 == 0 ? YELLOW : ORANGE;
            int[] fan = new int[8 * 3];
            for (int i = 0; i < 8; i++)
            {
                fan[i * 3] = 0;
                fan[i * 3 + 1] = i + 1;
                fan[i * 3 + 2] = i + 2;
            }
            g.DrawPolygons(null, star, null, colours, fan, null);

            // The image: plain, flipped both ways, scaled and rotated.
            Image img = checker_;
            g.DrawImage(img, 10, 112);
            g.SetFlipMode(Graphics.FLIP_HORIZONTAL);
            g.DrawImage(img, 32, 112);
            g.SetFlipMode(Graphics.FLIP_VERTICAL);
            g.DrawImage(img, 54, 112);
            g.SetFlipMode(Graphics.FLIP_NONE);
            g.DrawScaledImage(img, 76, 112, 32, 32, 0, 0, 16, 16);
            // A local matrix works around the drawn position: rotated 30 degrees about the centre, stretched to twice the width.
            g.PushMatrix(new Matrix().SetRotate(30, 8, 8));
            g.DrawImage(img, 128, 120);
            g.PopMatrix();
            g.PushMatrix(new Matrix().SetScale(2, 1));
            g.DrawImage(img, 160, 112);
            g.PopMatrix();

            // A figure clip: a blue fill cut to a triangle.
            g.SetFigureClipBegin(true);
            g.FillTriangle(200, 150, 216, 112, 232, 150);
            g.SetFigureClipEnd();
            g.SetColor(BLUE);
            g.FillRect(198, 110, 36, 42);
            g.ClearFigureClip();

            // Additive and subtractive modes over a grey band.
            g.SetColor(unchecked((int)0xFF808080));
            g.FillRect(10, 156, 220, 40);
            g.PushRenderMode(Graphics.OP_ADD, 255, 255);
            g.SetColor(unchecked((int)0xFF604020));
            g.FillRect(20, 160, 60, 32);
            g.PopRenderMode();
            g.PushRenderMode(Graphics.OP_SUB, 255, 255);
            g.SetColor(unchecked((int)0xFF406080));
            g.FillRect(90, 160, 60, 32);
            g.PopRenderMode();
            g.PushRenderMode(Graphics.OP_ADD, 255, 255);
            g.DrawImage(img, 170, 168);
            g.PopRenderMode();

            // A clipped region: stripes and a circle cut to the frame's inside.
            g.SetColor(FRAME);
            g.DrawRect2(19, 205, 202, 62);
            g.PushClip(20, 206, 200, 60);
            for (int x = 0; x < 240; x += 16)
            {
                g.SetColor(x % 32 == 0 ? GREEN : YELLOW);
                g.FillTriangle(x, 200, x + 30, 200, x - 20, 280);
            }
            g.SetColor(PINK);
            g.FillArc(180, 220, 70, 70, 0, 360);
            g.PopClip();
        }
    }
}
