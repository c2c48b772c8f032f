using System;
using venmar.util;

namespace venmar.ui
{
    /// <summary>
    /// Sprite frames gathered to be drawn together with <see cref="Graphics.DrawSpriteFrames"/>: each a
    /// picture, a point and the records of its pieces. What drawing reads of a record is copied when a frame
    /// is added, so the lookup arrays they came from may be used again at once.
    /// </summary>
    public sealed class SpriteFrames
    {
        // What drawing a piece reads of its record: its source rectangle, its offset and its two reverse flags.
        internal struct Piece
        {
            public int U, V, W, H, TransX, TransY, ReversU, ReversV;
        }

        private struct Frame
        {
            public Image? Image;
            public float X, Y;
            public int First, Count;
        }

        private Frame[] frames_ = new Frame[64];
        private Piece[] pieces_ = new Piece[64];
        private int count_, used_;

        /// <summary>Frames gathered since the last <see cref="Clear"/>.</summary>
        public int Count => count_;

        /// <summary>Forgets the gathered frames.</summary>
        public void Clear()
        {
            Array.Clear(frames_, 0, count_);
            count_ = 0;
            used_ = 0;
        }

        /// <summary>
        /// Adds a frame: the picture (null draws nothing), its point and its pieces (null entries are left out,
        /// and so are records whose texture id is negative, which draw nothing and leave the flip mode alone).
        /// </summary>
        public void Add(Image? image, float x, float y, int[]?[] pieces)
        {
            if (count_ == frames_.Length)
            {
                Array.Resize(ref frames_, count_ * 2);
            }
            // the picture's fields are read first when the frames are drawn, most pictures for the first time in
            // the frame: asked for now, they come in while the rest is gathered
            CacheHint.Prefetch(image, PICTURE_BYTES);
            ref Frame f = ref frames_[count_++];
            f.Image = image;
            f.X = x;
            f.Y = y;
            f.First = used_;
            foreach (int[]? sp in pieces)
            {
                if (sp == null || Field(sp, Seb.SP_TEX_ID) < 0)
                {
                    continue;
                }
                if (used_ == pieces_.Length)
                {
                    Array.Resize(ref pieces_, used_ * 2);
                }
                ref Piece p = ref pieces_[used_++];
                if (sp.Length > Seb.SP_REVERS_V)
                {
                    // the common record: every field there (the test above lets the reads go unchecked)
                    p.U = sp[Seb.SP_U];
                    p.V = sp[Seb.SP_V];
                    p.W = sp[Seb.SP_W];
                    p.H = sp[Seb.SP_H];
                    p.TransX = sp[Seb.SP_TRANS_X];
                    p.TransY = sp[Seb.SP_TRANS_Y];
                    p.ReversU = sp[Seb.SP_REVERS_U];
                    p.ReversV = sp[Seb.SP_REVERS_V];
                }
                else
                {
                    // a short record reads as zeros past its end
                    p.U = Field(sp, Seb.SP_U);
                    p.V = Field(sp, Seb.SP_V);
                    p.W = Field(sp, Seb.SP_W);
                    p.H = Field(sp, Seb.SP_H);
                    p.TransX = Field(sp, Seb.SP_TRANS_X);
                    p.TransY = Field(sp, Seb.SP_TRANS_Y);
                    p.ReversU = Field(sp, Seb.SP_REVERS_U);
                    p.ReversV = Field(sp, Seb.SP_REVERS_V);
                }
            }
            f.Count = used_ - f.First;
        }

        private static int Field(int[] sp, int i) => i < sp.Length ? sp[i] : 0;

        // The bytes of a picture object that drawing its frame reads from (its fields run to about 0x110).
        private const int PICTURE_BYTES = 320;

        internal Image? Image(int f) => frames_[f].Image;

        internal float X(int f) => frames_[f].X;

        internal float Y(int f) => frames_[f].Y;

        internal int First(int f) => frames_[f].First;

        internal int PieceCount(int f) => frames_[f].Count;

        internal ref readonly Piece PieceAt(int k) => ref pieces_[k];
    }
}
