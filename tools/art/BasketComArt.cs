using System;
using System.Collections.Generic;

namespace tools.art
{
    /// <summary>
    /// Draws the match common set "basket_com" (resource record 21). So far it holds what the grounds
    /// draw from it while something is being built: animation 150, the scaffold over one cell, in three
    /// stages (frame 2 x stage: the part behind, drawn first; 2 x stage + 1: the part in front), and
    /// animation 156, the builder with his hammer (frames 0 and 2 on the left of the cell, 1 and 3 on the
    /// right; the drawing point at his feet). Each animation draws from the picture of its own number.
    /// The set's other pictures (icons, match pieces) belong to the screens that use them and come later.
    /// </summary>
    public sealed class BasketComArt
    {
        public const string SET_NAME = "basket_com";
        public const int SCAFFOLD = 150, BUILDER = 156;

        private readonly Palette p_;
        private readonly ArtSet set_ = new ArtSet(SET_NAME);

        private BasketComArt(Palette palette) => p_ = palette;

        private uint C(string name) => p_[name];

        public static ArtSet Draw(Palette palette)
        {
            BasketComArt art = new BasketComArt(palette);
            art.Scaffold();
            art.Builder();
            return art.set_;
        }

        private (PixelCanvas, int, int) One(Action<IsoModel> build, int headroom) =>
            new IsoCanvas(120, headroom + 50, 30, headroom + 10).DrawCell(C("outline"), 0, build);

        private void Scaffold()
        {
            List<(PixelCanvas, int, int)> frames = new List<(PixelCanvas, int, int)>();
            double[] heights = { 0, 30, 46 };
            for (int stage = 0; stage < 3; stage++)
            {
                double h = heights[stage];
                // Behind: the site's ground, the three back poles, the back rails and what is going up inside.
                frames.Add(One(m =>
                {
                    m.Ground(0, 0, 1, 1, 0, (u, v) => Speck((int)(u * 37), (int)(v * 37)) ? C("dirt_dark") : C("dirt"));
                    if (stage == 0)
                    {
                        foreach ((double u, double v) in new[] { (0.12, 0.88), (0.12, 0.12), (0.88, 0.88) }) Stake(m, u, v);
                        m.Rod(0.12, 0.88, 6, 0.88, 0.88, 6, 1, C("white"));
                        m.Rod(0.12, 0.88, 6, 0.12, 0.12, 6, 1, C("white"));
                        Planks(m, 0.35, 0.6, 0);
                        return;
                    }
                    m.Box(0.22, 0.22, 0.78, 0.78, 0, stage == 1 ? 12 : 26, C("wall_cream"), C("concrete"));
                    foreach ((double u, double v) in new[] { (0.08, 0.92), (0.08, 0.08), (0.92, 0.92) }) Pole(m, u, v, h);
                    Rails(m, 0.08, 0.92, 0.92, 0.92, h);
                    Rails(m, 0.08, 0.08, 0.08, 0.92, h);
                    if (stage == 2)
                    {
                        Net(m, 0.08, 0.92, 0.92, 0.92, h);
                        Net(m, 0.08, 0.08, 0.08, 0.92, h);
                    }
                }, 70));
                // In front: the front pole and the front rails (the builder stands between the two parts).
                frames.Add(One(m =>
                {
                    if (stage == 0)
                    {
                        Stake(m, 0.88, 0.12);
                        m.Rod(0.88, 0.12, 6, 0.88, 0.88, 6, 1, C("white"));
                        m.Rod(0.12, 0.12, 6, 0.88, 0.12, 6, 1, C("white"));
                        m.Sprite(Cone(), 0.7, 0.2, 0, 3, 7);
                        return;
                    }
                    Pole(m, 0.92, 0.08, h);
                    Rails(m, 0.08, 0.08, 0.92, 0.08, h);
                    Rails(m, 0.92, 0.08, 0.92, 0.92, h);
                    m.Sprite(Cone(), 0.95, -0.02, 0, 3, 7);
                }, 70));
            }
            Emit(SCAFFOLD, "scaffold", frames);
        }

        private void Emit(int slot, string name, List<(PixelCanvas Picture, int X, int Y)> frames) =>
            set_.AddStrip(slot, slot + "_" + name, slot, slot + "_" + name, frames);

        // A few dark specks of earth, always the same.
        private static bool Speck(int x, int y)
        {
            uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            return ((h >> 15) & 255) < 28;
        }

        private void Stake(IsoModel m, double u, double v) =>
            m.Box(u - 0.025, v - 0.025, u + 0.025, v + 0.025, 0, 8, C("wood"), C("wood_lite"));

        private void Pole(IsoModel m, double u, double v, double h) => m.Rod(u, v, 0, u, v, h + 4, 2, C("metal"));

        // Planks between two poles: a board at mid height and one at the top, with a cross brace.
        private void Rails(IsoModel m, double u0, double v0, double u1, double v1, double h)
        {
            foreach (double z in h > 36 ? new[] { h / 2, h } : new[] { h })
                m.Rod(u0, v0, z, u1, v1, z, 2.5, C("wood"));
            m.Rod(u0, v0, 2, u1, v1, h / 2, 1, C("metal_dark"));
        }

        private void Net(IsoModel m, double u0, double v0, double u1, double v1, double h)
        {
            m.Part((u0 + u1) / 2, (v0 + v1) / 2);
            m.Poly(p_.Alpha("green", 150), false, -0.02, u0, v0, h / 2 + 2, u1, v1, h / 2 + 2, u1, v1, h - 1, u0, v0, h - 1);
        }

        private void Planks(IsoModel m, double u, double v, double z)
        {
            for (int i = 0; i < 3; i++) m.Box(u - 0.2, v - 0.06 + i * 0.0, u + 0.2, v + 0.06, z + i * 2, z + i * 2 + 2, i % 2 == 0 ? C("wood") : C("wood_lite"));
        }

        private PixelCanvas Cone()
        {
            PixelCanvas c = new PixelCanvas(7, 8);
            c.FillPolygon(C("outline"), 3.5, 0, 7, 7, 0, 7);
            c.FillPolygon(C("orange"), 3.5, 1.2, 6, 6.5, 1, 6.5);
            c.FillRect(2, 4, 3, 1, C("white"));
            c.FillRect(0, 7, 7, 1, C("outline"));
            return c;
        }

        // ---- the builder ------------------------------------------------------------------------------------

        private void Builder()
        {
            List<(PixelCanvas, int, int)> frames = new List<(PixelCanvas, int, int)>();
            // Frames 0 and 2: on the left, facing right, hammer up then down; 1 and 3 the same on the right, facing left.
            PixelCanvas up = Worker(true), down = Worker(false);
            frames.Add((up, -7, -19));
            frames.Add((Mirror(up), -7, -19));
            frames.Add((down, -7, -19));
            frames.Add((Mirror(down), -7, -19));
            Emit(BUILDER, "builder", frames);
        }

        private static PixelCanvas Mirror(PixelCanvas p)
        {
            PixelCanvas m = new PixelCanvas(p.Width, p.Height);
            for (int y = 0; y < p.Height; y++)
                for (int x = 0; x < p.Width; x++) m.Set(p.Width - 1 - x, y, p.Get(x, y));
            return m;
        }

        /// <summary>A small chibi builder: yellow hard hat, blue overalls, hammer raised or struck.</summary>
        private PixelCanvas Worker(bool hammerUp)
        {
            PixelCanvas c = new PixelCanvas(16, 20);
            uint o = C("outline"), skin = C("pink"), overall = C("blue"), shirt = C("white");
            // Legs and boots.
            c.FillRect(5, 15, 2, 4, overall); c.FillRect(8, 15, 2, 4, overall);
            c.FillRect(4, 18, 3, 2, o); c.FillRect(8, 18, 3, 2, o);
            // Body.
            c.Box(3, 9, 9, 8, 2, o, overall);
            c.FillRect(5, 10, 5, 2, shirt);
            // Head and hat.
            c.Disc(7.5, 6, 4.6, o, Colours.Lighter(skin, 0.45));
            c.FillRect(6, 6, 1, 2, o); c.FillRect(9, 6, 1, 2, o);
            c.FillEllipse(7.5, 3.2, 5.2, 2.6, o);
            c.FillEllipse(7.5, 3, 4.2, 2, C("yellow"));
            c.FillRect(2, 4, 11, 1, C("yellow_dark"));
            // Arm with the hammer.
            if (hammerUp)
            {
                c.Line(11, 11, 13, 7, 2, Colours.Lighter(skin, 0.45));
                c.Line(13, 7, 13, 1, 1.5, C("wood_dark"));
                c.FillRect(11, 0, 5, 2, C("metal_dark"));
            }
            else
            {
                c.Line(11, 11, 14, 13, 2, Colours.Lighter(skin, 0.45));
                c.Line(13, 13, 15, 18, 1.5, C("wood_dark"));
                c.FillRect(13, 17, 3, 3, C("metal_dark"));
            }
            return c;
        }
    }
}
