using System;
using venmar.ui;
using game.kit.hub;
using game.render;
using game.rules.core;

namespace game.screens
{
    // The court's picture: the stands and the still layer of the court (floor, outline, markings, posts,
    // boards, the fixed parts of the rings, the map objects), which move only with the camera, painted once at
    // one logical pixel a pixel into a block a little larger than the view (both hops of the crowd, one above
    // the other) within a picture of the screen, and laid down over the view each frame in the stands' tiles;
    // the moving layer is drawn over it as before. At the zoom of 100 every piece of the still layer lies
    // unscaled on a whole logical pixel, so the block laid at the screen's scale gives the pixels that drawing
    // the pieces at that scale gives. The block is painted again when the view leaves it or the stands' block,
    // when the still layer's pieces differ from those it was painted with (the time-up boards at a half's
    // end), or when the camera's shifts of the court and of the stands stop agreeing; at another zoom, or where
    // no picture can be made or the block does not fit in it, the stands and the still layer are drawn directly.
    // The match screen keeps one and hands it, each frame, where the view lies over the stands.
    public sealed class MatchCourtPicture
    {
        /// <summary>How far the court's block reaches past the view on each side, at most (less where the picture is too small for it).</summary>
        public const int COURT_MARGIN = 80;

        private readonly StandsView stands_ = new StandsView();
        private Image? court_;
        // the block of the crowd the picture holds (in the stands' crowd pixels), whether it is painted, the
        // stands' block it was painted from and the difference between the court's and the stands' shifts it
        // was painted at
        private int courtX_, courtY_, courtW_, courtH_;
        private bool courtMade_;
        private int courtBlock_ = -1;
        private int courtShiftX_, courtShiftY_;
        // the still layer's records the block was painted with (camera at the origin), and whether this frame's
        // are the same
        private int[] courtRecords_ = Array.Empty<int>();
        private int courtRecordNum_ = -1;
        private bool courtSame_;
        // the pieces queued texts or touches, which a picture does not keep: drawn directly until they change
        private bool courtRefused_;
        private readonly Matrix courtSaved_ = new Matrix();

        /// <summary>How many times the court's block was painted since the screen was made (tests, the error report).</summary>
        public int Painted { get; private set; }

        /// <summary>How many blocks of the crowd the stands' picture was painted with since the screen was made.</summary>
        public int StandsPainted => stands_.Painted;

        /// <summary>The stands over the view, through their picture (the cells one by one when there is none).</summary>
        public void DrawStands(Graphics g, in CourtSpot v) => stands_.Draw(g, v.X, v.Y, v.W, v.H, v.OffsetX, v.OffsetY, v.Beat);

        /// <summary>Compares the still layer just laid out (camera at the origin) with the one the block holds, and keeps it when it differs.</summary>
        public void NoteRecords(AppData hub)
        {
            int n = hub.gameObjectSize_[0];
            int[][] list = hub.gameObjects_[0];
            const int w = AppData.GOBJP_END;
            bool same = n == courtRecordNum_;
            for (int i = 0; same && i < n; i++)
            {
                same = new ReadOnlySpan<int>(list[i], 0, w).SequenceEqual(new ReadOnlySpan<int>(courtRecords_, i * w, w));
            }
            courtSame_ = same;
            if (same)
            {
                return;
            }
            if (courtRecords_.Length < n * w)
            {
                courtRecords_ = new int[n * w * 2];
            }
            for (int i = 0; i < n; i++)
            {
                new ReadOnlySpan<int>(list[i], 0, w).CopyTo(courtRecords_.AsSpan(i * w, w));
            }
            courtRecordNum_ = n;
            courtRefused_ = false;
        }

        /// <summary>
        /// Lays the stands and the sorted still layer through the court's picture (its block painted first where
        /// it does not hold them); false when they are to be drawn directly. (dx, dy) is the camera's shift of the court.
        /// </summary>
        public bool Draw(Graphics g, AppData hub, in CourtSpot v, int scale, int dx, int dy)
        {
            int beat = v.Beat;
            if (scale != 100 || courtRefused_ || g.IsPicturing() || !stands_.Ready(v.X, v.Y, v.W, v.H, v.OffsetX, v.OffsetY, beat))
            {
                return false;
            }
            int hop = beat & 1;
            if (court_ != null && !g.IsPictureValid(court_))
            {
                DropCourtPicture();
            }
            if (court_ == null)
            {
                court_ = g.CreatePicture();
                if (court_ == null)
                {
                    return false;
                }
                court_.SetName("Court");
                // the crowd under the court is opaque
                court_.SetAlphaType(Image.ALPHATYPE_OPAQUE);
            }
            int x = v.X + v.OffsetX, y = v.Y + v.OffsetY;
            int shiftX = dx + v.OffsetX, shiftY = dy + v.OffsetY;
            bool holds = courtMade_ && courtSame_ && courtBlock_ == stands_.Painted && courtShiftX_ == shiftX && courtShiftY_ == shiftY
                && x >= courtX_ && y >= courtY_ && x + v.W <= courtX_ + courtW_ && y + v.H <= courtY_ + courtH_;
            if (!holds && !PaintCourtPicture(g, hub, v, x, y, shiftX, shiftY))
            {
                return false;
            }
            StandsView.LayBlock(g, court_, v.X, v.Y, v.W, v.H, x - courtX_, y - courtY_ + hop * courtH_);
            return true;
        }

        // Paints the block round the view at (x, y) with both hops: the crowd of each, then the still layer over it
        // as the view takes it (a logical point of the view lands on the block's point of the crowd under it).
        private bool PaintCourtPicture(Graphics g, AppData hub, in CourtSpot v, int x, int y, int shiftX, int shiftY)
        {
            courtMade_ = false;
            Image picture = court_!;
            // as far round the view as both hops fit in the picture and the stands' block reaches
            int m = Math.Min(COURT_MARGIN, Math.Min((picture.GetWidth() - v.W) / 2, (picture.GetHeight() / 2 - v.H) / 2));
            if (m < 0)
            {
                return false;
            }
            StandsView stands = stands_;
            if (!stands.ReadyBoth())
            {
                return false;
            }
            int left = Math.Max(stands.BlockX, x - m), top = Math.Max(stands.BlockY, y - m);
            int right = Math.Min(stands.BlockX + stands.BlockW, x + v.W + m), bottom = Math.Min(stands.BlockY + stands.BlockH, y + v.H + m);
            int w = right - left, h = bottom - top;
            g.GetMatrix(courtSaved_);
            int colour = g.GetColor();
            if (!g.BeginPicture(picture))
            {
                return false;
            }
            Painted++;
            int ox = v.OffsetX, oy = v.OffsetY;
            try
            {
                for (int hop = 0; hop < 2; hop++)
                {
                    int row = hop * h;
                    g.SetMatrix(null);
                    g.PushClip(0, row, w, h);
                    try
                    {
                        // the crowd of this hop, from the stands' picture
                        stands.DrawPart(g, left, top, w, h, hop, 0, row);
                        // a view's logical point (X, Y) lies on the crowd's (X + ox, Y + oy)
                        g.SetMatrix(Matrix.TranslateTemporary(ox - left, oy - top + row));
                        hub.DrawZSortObjects(g, 0);
                    }
                    finally
                    {
                        g.PopClip();
                    }
                }
            }
            finally
            {
                g.EndPicture();
                g.SetMatrix(courtSaved_);
                g.SetColor(colour);
            }
            if (picture.textRenderTasksNum_ > 0 || picture.touchTasksNum_ > 0 || picture.balloonRenderTasksNum_ > 0)
            {
                courtRefused_ = true;
                DropCourtPicture();
                return false;
            }
            courtX_ = left;
            courtY_ = top;
            courtW_ = w;
            courtH_ = h;
            courtMade_ = true;
            courtBlock_ = stands.Painted;
            courtShiftX_ = shiftX;
            courtShiftY_ = shiftY;
            return true;
        }

        /// <summary>The stands' and the court's pictures go with the match (the next match paints its own).</summary>
        public void Drop()
        {
            DropCourtPicture();
            stands_.Drop();
        }

        private void DropCourtPicture()
        {
            court_?.Dispose();
            court_ = null;
            courtMade_ = false;
            courtBlock_ = -1;
        }
    }

    /// <summary>
    /// Where the view lies over the stands this frame: the view (x, y, w, h), the crowd's offset from it (the
    /// camera at the zoom, in whole pixels) and which of the crowd's two hops shows.
    /// </summary>
    public readonly record struct CourtSpot(int X, int Y, int W, int H, int OffsetX, int OffsetY, int Beat);
}
