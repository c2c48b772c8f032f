using System;
using venmar.ui;

namespace host
{
    /// <summary>
    /// A screen shaped like the club grounds, for measuring the cost of a frame: 400 ground tiles (20 x 20
    /// of 12 x 14 pixels from one tile sheet), 150 walking sprites (16 x 16 from one sprite sheet, drawn
    /// from the back to the front) and 12 name labels. Batched, the tiles and sprites go through a GL
    /// render section (the library's meshes) and the labels are drawn after it; unbatched, everything is
    /// drawn one by one in the GUI mode. The same scene runs in the window (--grounds-bench) and on the
    /// recording backend (bench/).
    /// </summary>
    internal sealed class GroundsScene
    {
        public const int TILES_ACROSS = 20, TILES_DOWN = 20, TILE_W = 12, TILE_H = 14;
        public const int SPRITES = 150, SPRITE = 16, LABELS = 12;

        private static readonly string[] NAMES =
        {
            "佐藤", "Suzuki", "高橋", "Tanaka", "伊藤", "Watanabe", "山本", "Nakamura", "小林", "Kato", "吉田", "Yamada",
        };

        private readonly int[] tiles_ = new int[TILES_ACROSS * TILES_DOWN];
        private readonly float[] x_ = new float[SPRITES], y_ = new float[SPRITES], dx_ = new float[SPRITES], dy_ = new float[SPRITES];
        private readonly int[] order_ = new int[SPRITES];
        private Image? tileSheet_, spriteSheet_;

        /// <summary>Frames stepped so far.</summary>
        public int Frame;

        /// <summary>Tiles and sprites through a GL render section (true) or one by one.</summary>
        public bool Batched = true;

        public GroundsScene()
        {
            // a fixed pattern and fixed walks: every run draws the same frames
            for (int i = 0; i < tiles_.Length; i++) tiles_[i] = (i * 7 + i / TILES_ACROSS * 3) % 16;
            for (int i = 0; i < SPRITES; i++)
            {
                x_[i] = (i * 37) % (240 - SPRITE);
                y_[i] = (i * 53) % (280 - SPRITE);
                dx_[i] = ((i % 5) - 2) * 0.5f;
                dy_[i] = (((i / 5) % 5) - 2) * 0.5f;
                order_[i] = i;
            }
        }

        /// <summary>One step of the walks.</summary>
        public void Step()
        {
            Frame++;
            for (int i = 0; i < SPRITES; i++)
            {
                x_[i] += dx_[i];
                y_[i] += dy_[i];
                if (x_[i] < 0 || x_[i] > 240 - SPRITE) dx_[i] = -dx_[i];
                if (y_[i] < 0 || y_[i] > 280 - SPRITE) dy_[i] = -dy_[i];
            }
            // back to front
            Array.Sort(order_, (a, b) => y_[a].CompareTo(y_[b]));
        }

        public void Draw(Graphics g)
        {
            tileSheet_ ??= MakeTileSheet();
            spriteSheet_ ??= MakeSpriteSheet();
            if (Batched) g.BeginGLRender(true);
            try
            {
                for (int ty = 0; ty < TILES_DOWN; ty++)
                {
                    for (int tx = 0; tx < TILES_ACROSS; tx++)
                    {
                        int t = tiles_[ty * TILES_ACROSS + tx];
                        g.DrawImage(tileSheet_, tx * TILE_W, ty * TILE_H, (t % 4) * TILE_W, (t / 4) * TILE_H, TILE_W, TILE_H);
                    }
                }
                foreach (int i in order_)
                {
                    int cell = (i + Frame / 5) % 16;
                    g.DrawImage(spriteSheet_, x_[i], y_[i], (cell % 4) * SPRITE, (cell / 4) * SPRITE, SPRITE, SPRITE);
                }
            }
            finally
            {
                if (Batched) g.EndGLRender(false);
            }
            g.PushFont(Font.SIZE_SMALL);
            try
            {
                g.SetColor(unchecked((int)0xFF2B3447));
                for (int n = 0; n < LABELS; n++)
                {
                    int i = n * (SPRITES / LABELS);
                    g.DrawString(NAMES[n], x_[i] + SPRITE / 2, y_[i] - 1, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_BOTTOM);
                }
            }
            finally
            {
                g.PopFont();
            }
        }

        // 4 x 4 ground tiles: grass in two shades with a few paths and flower beds.
        private static Image MakeTileSheet()
        {
            Image image = Image.CreateImage(4 * TILE_W, 4 * TILE_H, Image.Format.Default, Image.Filter.Point);
            for (int y = 0; y < image.GetHeight(); y++)
            {
                for (int x = 0; x < image.GetWidth(); x++)
                {
                    int t = (y / TILE_H) * 4 + x / TILE_W, lx = x % TILE_W, ly = y % TILE_H;
                    int argb = (t % 3) switch
                    {
                        0 => unchecked((int)0xFF5DBB4A),
                        1 => unchecked((int)0xFF4AA33B),
                        _ => unchecked((int)0xFFE0C080),
                    };
                    if (t >= 12 && (lx + ly) % 5 == 0) argb = unchecked((int)0xFFE86A9A);
                    image.SetARGBPixel(x, y, argb);
                }
            }
            image.Apply();
            image.SetAlphaType(Image.ALPHATYPE_OPAQUE);
            return image;
        }

        // 4 x 4 sprite cells: a figure in a shirt of one of four colours, its legs in one of four steps.
        private static Image MakeSpriteSheet()
        {
            int[] shirts = { unchecked((int)0xFF4A8FD8), unchecked((int)0xFFF08A3C), unchecked((int)0xFFE86A9A), unchecked((int)0xFFF5D142) };
            Image image = Image.CreateImage(4 * SPRITE, 4 * SPRITE, Image.Format.Default, Image.Filter.Point);
            for (int y = 0; y < image.GetHeight(); y++)
            {
                for (int x = 0; x < image.GetWidth(); x++)
                {
                    int cell = (y / SPRITE) * 4 + x / SPRITE, lx = x % SPRITE, ly = y % SPRITE;
                    int argb = 0;
                    if (ly >= 1 && ly < 6 && lx >= 5 && lx < 11) argb = unchecked((int)0xFFF2C8A0);
                    else if (ly >= 6 && ly < 11 && lx >= 4 && lx < 12) argb = shirts[cell % 4];
                    else if (ly >= 11 && ly < 16 && (lx == 5 + (cell / 4) % 2 || lx == 10 - (cell / 4) % 2)) argb = unchecked((int)0xFF3B4A63);
                    image.SetARGBPixel(x, y, argb);
                }
            }
            image.Apply();
            image.SetAlphaType(Image.ALPHATYPE_TRANSPARENT);
            return image;
        }
    }
}
