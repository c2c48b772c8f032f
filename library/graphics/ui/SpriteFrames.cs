using System;
using System.Collections.Generic;
using venmar.util;

namespace venmar.ui
{
    /// <summary>
    /// Sprite frames gathered to be drawn together with <see cref="Graphics.DrawSpriteFrames"/>: each a
    /// picture, a point and the records of its pieces. The records are copied when a frame is added, so the
    /// lookup arrays they came from may be used again at once.
    /// </summary>
    public sealed class SpriteFrames
    {
        private Image?[] images_ = new Image?[64];
        private float[] xs_ = new float[64], ys_ = new float[64];
        private int[] first_ = new int[64], count_ = new int[64];
        // the copied piece records, kept from one use to the next
        private readonly List<int[]> pieces_ = new List<int[]>();
        private int frames_, used_;

        /// <summary>Frames gathered since the last <see cref="Clear"/>.</summary>
        public int Count => frames_;

        /// <summary>Forgets the gathered frames.</summary>
        public void Clear()
        {
            Array.Clear(images_, 0, frames_);
            frames_ = 0;
            used_ = 0;
        }

        /// <summary>Adds a frame: the picture (null draws nothing), its point and its pieces (null entries are left out).</summary>
        public void Add(Image? image, float x, float y, int[]?[] pieces)
        {
            if (frames_ == images_.Length)
            {
                int n = frames_ * 2;
                Array.Resize(ref images_, n);
                Array.Resize(ref xs_, n);
                Array.Resize(ref ys_, n);
                Array.Resize(ref first_, n);
                Array.Resize(ref count_, n);
            }
            int f = frames_++;
            images_[f] = image;
            // the picture's fields are read first when the frames are drawn, most pictures for the first time in
            // the frame: asked for now, they come in while the rest is gathered
            CacheHint.Prefetch(image, PICTURE_BYTES);
            xs_[f] = x;
            ys_[f] = y;
            first_[f] = used_;
            foreach (int[]? sp in pieces)
            {
                if (sp == null)
                {
                    continue;
                }
                if (used_ == pieces_.Count)
                {
                    pieces_.Add(new int[Seb.SP_END]);
                }
                int[] copy = pieces_[used_++];
                int n = Math.Min(sp.Length, Seb.SP_END);
                // spans: a crowd's frames copy thousands of these short rows a frame
                new ReadOnlySpan<int>(sp, 0, n).CopyTo(copy);
                if (n < Seb.SP_END)
                {
                    copy.AsSpan(n).Clear();
                }
            }
            count_[f] = used_ - first_[f];
        }

        // The bytes of a picture object that drawing its frame reads from (its fields run to about 0x110).
        private const int PICTURE_BYTES = 320;

        internal Image? Image(int f) => images_[f];

        internal float X(int f) => xs_[f];

        internal float Y(int f) => ys_[f];

        internal int First(int f) => first_[f];

        internal int PieceCount(int f) => count_[f];

        internal int[] Piece(int k) => pieces_[k];
    }
}
