using System;
using venmar.surface;
using System.Collections.Generic;
using venmar.util;

namespace venmar.ui
{
    // The image entry points and what is decided before a quad is emitted: culling, the image clip,
    // flips and quarter turns, and the pieces of block-split images. Also the fill sections that weld
    // tiles together and the stretch area that squeezes a layout horizontally.
    public partial class Graphics
    {
        /// <summary>An open stretch area: what follows, laid out for widthMax, is squeezed into width.</summary>
        public sealed class StretchArea
        {
            public readonly int x;
            public readonly int width;
            public readonly int widthMax;
            public readonly float scale;

            public StretchArea(int x, int width, int widthMax)
            {
                this.x = x;
                this.width = width;
                this.widthMax = widthMax;
                scale = (float)width / widthMax;
            }
        }

        /// <summary>A grey copy of a region of an image, for the grayscale blend mode.</summary>
        public sealed class GrayscaleImage
        {
            public Image Source;
            public Image Image;
            public int X;
            public int Y;
            public int Width;
            public int Height;

            public GrayscaleImage(Image source, Image image, int x, int y, int width, int height)
            {
                Source = source;
                Image = image;
                X = x;
                Y = y;
                Width = width;
                Height = height;
            }
        }

        internal readonly List<GrayscaleImage> grayscaleImages_ = new List<GrayscaleImage>();
        internal static StretchArea? stretchArea_;
        internal static bool imageClipWarning_;
        private static readonly int[] sharpnessInfo_ = new int[4];

        // ---- entry points ----

        /// <summary>The whole image with its top left at (x, y), at its standard size when it has one.</summary>
        public void DrawImage(Image? image, float x, float y)
        {
            if (image == null)
            {
                LogNullImage();
                return;
            }
            image.CheckUse();
            if (image.optimizePass_ > 0)
            {
                int bw = image.optimizeBlockWidth_;
                int bh = image.optimizeBlockHeight_;
                for (int i = 0; i < image.optimizeHeightNum_; i++)
                {
                    for (int j = 0; j < image.optimizeWidthNum_; j++)
                    {
                        _drawImage(image, x + j * bw, y + i * bh, bw, bh, j * bw, i * bh, bw, bh);
                    }
                }
                return;
            }
            ImageAtlas.AtlasRegion? region = image.atlasRegion_;
            bool inAtlas = region != null && region.Valid;
            float sw = inAtlas ? region!.Width : image.width_;
            float sh = inAtlas ? region!.Height : image.height_;
            Image standard = inAtlas && region!.Image != null ? region.Image : image;
            float dw = image.standardWidth_ < 1 ? sw : sw / (sw / standard.standardWidth_);
            float dh = image.standardHeight_ < 1 ? sh : sh / (sh / standard.standardHeight_);
            _drawImage(image, x, y, dw, dh, 0, 0, sw, sh);
        }

        /// <summary>The source region (sx, sy, width, height) unscaled at (dx, dy).</summary>
        public void DrawImage(Image? image, float dx, float dy, int sx, int sy, int width, int height)
        {
            if (image == null)
            {
                LogNullImage();
                return;
            }
            _drawImage(image, dx, dy, width, height, sx, sy, width, height);
        }

        /// <summary>Draws the source region of the image stretched to width by height at (dx, dy).</summary>
        public virtual void DrawScaledImage(Image image, float dx, float dy, float width, float height,
            int sx, int sy, int swidth, int sheight)
        {
            if (image == null)
            {
                LogNullImage();
                return;
            }
            _drawImage(image, dx, dy, width, height, sx, sy, swidth, sheight);
        }

        public void ImageCheckUse(Image? image) => image?.CheckUse();

        public void SetFlipMode(int flipmode) => flipmode_ = flipmode;

        /// <summary>Kept for screens that set and restore it; no drawing reads it.</summary>
        public void LinearFilter(bool enable) => linearFilter_ = enable;

        public bool IsLinearFilter() => linearFilter_;

        // ---- per-draw steps ----

        private void _drawImage(Image image, float dx, float dy, float w, float h, int sx, int sy, float sw, float sh)
        {
            if (isGUI_ && image.touchTasksNum_ > 0) ReplayTouchTasks(image, dx, dy, sx, sy);
            _drawImageOnly(image, dx, dy, w, h, sx, sy, sw, sh);
            if (!isGUI_ || sw <= 0 || sh <= 0) return;
            // what was queued while the image was drawn into is painted over it, scaled with the picture
            float m = Math.Min(w / sw, h / sh);
            if (image.textRenderTasksNum_ > 0) ReplayTextTasks(image, dx, dy, w, h, sx, sy, m);
            if (image.balloonRenderTasksNum_ > 0 && image.IsRenderBalloon && image.optimizePass_ <= 0)
            {
                image.DrawBalloonTasks(this, dx, dy, w, h, sx, sy, m);
            }
        }

        // The touch rectangles registered while the image was drawn into, registered again where it is
        // shown (once a frame per surface), as copies that hold nothing.
        private static void ReplayTouchTasks(Image image, float dx, float dy, int sx, int sy)
        {
            for (int i = 0; i < image.touchTasksNum_; i++)
            {
                Image.TouchTask task = image.touchTasks_[i];
                if (task.Surface.ExistTouchComponent(task.Component)) continue;
                var copy = new TouchComponent(task.Component);
                copy.x = (int)(copy.x + dx - sx);
                copy.y = (int)(copy.y + dy - sy);
                task.Surface.AddTouchComponent(copy);
            }
        }

        // The texts queued while the image was drawn into, at their places in the shown picture, each in
        // its own font scaled with the picture and clipped to it.
        private void ReplayTextTasks(Image image, float dx, float dy, float w, float h, int sx, int sy, float m)
        {
            int color = GetColor();
            Font font = GetFont();
            ClipRect(dx, dy, w, h, true);
            Font.PushLocalizeSetting(false);
            try
            {
                for (int i = 0; i < image.textRenderTasksNum_; i++)
                {
                    Image.TextRenderTask t = image.textRenderTasks_[i];
                    var f = new Font(t.Font ?? font);
                    f.SetSize((int)(m * f.usedSize_ + 0.01f), false);
                    SetFont(f);
                    SetColor(t.Color);
                    DrawString(t.Text, dx + m * (t.X - sx), dy + m * (t.Y - sy), t.Anchor);
                }
            }
            finally
            {
                SetColor(color);
                SetFont(font);
                Font.PopLocalizeSetting();
                PopClip();
            }
        }

        private void _drawImageOnly(Image image, float dx, float dy, float w, float h, int sx, int sy, float sw, float sh)
        {
            if (!culling_.IsEmpty && localMatrixIndex_ < 0 && localCoordinateCount_ < 1
                && !VenmarMath.CheckHitRect(dx, dy, w, h, culling_.X, culling_.Y, culling_.Width, culling_.Height))
            {
                return;
            }
            Profiler.Controller sample = Profiler.BeginSample("DrawImage");
            try
            {
                image.CheckUse();
                bool cellImage = image.optimizePass_ > 0 && image.optimizeSeb_ != null;
                bool clipX = !float.IsNaN(imageClip_[0]) && !float.IsNaN(imageClip_[2]);
                bool clipY = !float.IsNaN(imageClip_[1]) && !float.IsNaN(imageClip_[3]);
                if ((clipX || clipY) && cellImage)
                {
                    if (!imageClipWarning_)
                    {
                        imageClipWarning_ = true;
                        if (Config.PRINT)
                        {
                            VenmarPlugin.ShowToast("sebを使って最適化した画像に ImageClip は使えません。", 0);
                        }
                    }
                    clipX = false;
                    clipY = false;
                }
                if (clipX && !CutImageClip(ref dx, ref w, ref sx, ref sw, imageClip_[0], imageClip_[2], (flipmode_ & 1) != 0))
                {
                    return;
                }
                if (clipY && !CutImageClip(ref dy, ref h, ref sy, ref sh, imageClip_[1], imageClip_[3], (flipmode_ & 2) != 0))
                {
                    return;
                }

                bool flipped = false;
                if (flipmode_ >= FLIP_HORIZONTAL && flipmode_ <= FLIP_ROTATE && image.optimizePass_ <= 0 && w == sw && h == sh && !beginFill_)
                {
                    // a mirror of a picture drawn at its size turns it within its own rectangle: the same quad
                    // with its texture coordinates turned, without a matrix of its own
                    quadFlip_ = flipmode_;
                    try
                    {
                        _drawBitmap(image, dx, dy, w, h, sx, sy, sw, sh);
                    }
                    finally
                    {
                        quadFlip_ = 0;
                    }
                    return;
                }
                if (flipmode_ >= FLIP_HORIZONTAL && flipmode_ <= FLIP_ROTATE)
                {
                    PushMatrix(Matrix.ScaleTemporary((flipmode_ & 1) != 0 ? -1 : 1, (flipmode_ & 2) != 0 ? -1 : 1, sw / 2, sh / 2));
                    flipped = true;
                }
                else if (flipmode_ == FLIP_ROTATE_LEFT || flipmode_ == FLIP_ROTATE_RIGHT)
                {
                    PushMatrix(Matrix.RotateTemporary(-90, sw / 2, sh / 2));
                    flipped = true;
                }
                try
                {
                    if (image.optimizePass_ <= 0)
                    {
                        _drawBitmap(image, dx, dy, w, h, sx, sy, sw, sh);
                    }
                    else if (cellImage)
                    {
                        DrawCell(image, dx, dy, w, h, sx, sy, sw, sh);
                    }
                    else
                    {
                        DrawBlock(image, dx, dy, w, h, sx, sy, sw, sh);
                    }
                }
                finally
                {
                    if (flipped)
                    {
                        PopMatrix();
                    }
                }
            }
            finally
            {
                sample.Dispose();
            }
        }

        // One axis of the image clip: the destination and the source cut together. False when nothing is left.
        private static bool CutImageClip(ref float d, ref float w, ref int s, ref float sw, float clip, float clipSize, bool mirrored)
        {
            float lo = Math.Max(d, clip);
            float hi = Math.Min(d + w, clip + clipSize);
            float exact = (lo - d) / w * sw + s;
            int ns = (int)exact;
            float nsw = (hi - d) / w * sw + s - exact;
            if (mirrored)
            {
                ns = (int)(2 * s + sw - (nsw + ns));
            }
            d = lo;
            w = hi - lo;
            s = ns;
            sw = nsw;
            return w > 0 && sw > 0;
        }

        // A sprite-cell image: the cell whose rectangle is exactly the source, piece by piece.
        private void DrawCell(Image image, float dx, float dy, float w, float h, int sx, int sy, float sw, float sh)
        {
            int cells = image.optimizeSeb_!.Length / Image.OPTSEB_END;
            int cell = -1;
            for (int i = 0; i < cells; i++)
            {
                int[] r = image.GetOptimizeSeb(i);
                if (r[Image.OPTSEB_U] == sx && r[Image.OPTSEB_V] == sy && r[Image.OPTSEB_W] == sw && r[Image.OPTSEB_H] == sh)
                {
                    cell = i;
                    break;
                }
            }
            if (cell < 0)
            {
                return;
            }
            Span<int> piece = stackalloc int[Image.OPT_END];
            for (int pass = 0; pass < image.optimizePass_; pass++)
            {
                int slot = cell * image.optimizePass_ + pass;
                int[]? record = null;
                if (image.optimizeAccess_ != null)
                {
                    if (slot < image.optimizeAccess_.Length)
                    {
                        record = image.GetOptimize(image.optimizeAccess_[slot]);
                    }
                }
                else if (image.optimizeAccessL_ != null && slot < image.optimizeAccessL_.Length)
                {
                    record = image.GetOptimize(image.optimizeAccessL_[slot]);
                }
                if (record == null)
                {
                    continue;
                }
                record.CopyTo(piece);
                DrawPiece(image, dx, dy, w, h, sw, sh, piece, -piece[Image.OPT_X], -piece[Image.OPT_Y]);
            }
        }

        // A block-split image without cells: only the block holding the source's top left is drawn.
        private void DrawBlock(Image image, float dx, float dy, float w, float h, int sx, int sy, float sw, float sh)
        {
            int bw = image.optimizeBlockWidth_;
            int bh = image.optimizeBlockHeight_;
            if (bw <= 0 || bh <= 0)
            {
                return;
            }
            if (image.standardWidth_ > 0)
            {
                float k = (float)(bw * image.optimizeWidthNum_) / image.standardWidth_;
                sx = (int)(k * sx);
                sw = (int)(sw * k);
            }
            if (image.standardHeight_ > 0)
            {
                float k = (float)(bh * image.optimizeHeightNum_) / image.standardHeight_;
                sy = (int)(k * sy);
                sh = (int)(sh * k);
            }
            int bx = sx / bw;
            int by = sy / bh;
            if (sx < 0 || sy < 0 || bx >= image.optimizeWidthNum_ || by >= image.optimizeHeightNum_)
            {
                return;
            }
            Span<int> piece = stackalloc int[Image.OPT_END];
            for (int pass = 0; pass < image.optimizePass_; pass++)
            {
                int[]? record = image.GetOptimize(bx, by, pass);
                if (record == null)
                {
                    continue;
                }
                record.CopyTo(piece);
                DrawPiece(image, dx, dy, w, h, sw, sh, piece,
                    sx - bx * bw - piece[Image.OPT_X], sy - by * bh - piece[Image.OPT_Y]);
            }
        }

        // The part of a piece that the source covers, cut out of the destination in proportion.
        private void DrawPiece(Image image, float dx, float dy, float w, float h, float sw, float sh, Span<int> piece, int offX, int offY)
        {
            int reference = piece[Image.OPT_REF];
            Image? texture;
            if (reference == -1)
            {
                texture = image;
            }
            else
            {
                Image?[]? images = image.images_;
                texture = images != null && reference >= 0 && reference < images.Length ? images[reference] : null;
            }
            if (texture == null)
            {
                return;
            }
            texture.CheckUse();
            float left = dx;
            float top = dy;
            float right = dx + w;
            float bottom = dy + h;
            float kx = w / sw;
            float ky = h / sh;
            float pw = sw;
            float ph = sh;
            int srcW = piece[Image.OPT_SRCW];
            int srcH = piece[Image.OPT_SRCH];
            if (offX < 0)
            {
                left += kx * -offX;
                pw -= -offX;
                offX = 0;
            }
            if (pw + offX > srcW)
            {
                right -= kx * (pw + offX - srcW);
                pw = srcW - offX;
            }
            if (offY < 0)
            {
                top += ky * -offY;
                ph -= -offY;
                offY = 0;
            }
            if (ph + offY > srcH)
            {
                bottom -= ky * (ph + offY - srcH);
                ph = srcH - offY;
            }
            float psx = offX + piece[Image.OPT_SRCX];
            float psy = offY + piece[Image.OPT_SRCY];
            if (CheckLocalMatrix())
            {
                PushMatrix(Matrix.TranslateTemporary(left - dx, top - dy));
                try
                {
                    _drawBitmap(texture, dx, dy, right - left, bottom - top, psx, psy, pw, ph);
                }
                finally
                {
                    PopMatrix();
                }
            }
            else
            {
                _drawBitmap(texture, left, top, right - left, bottom - top, psx, psy, pw, ph);
            }
        }

        // ---- fill sections ----

        /// <summary>Opens a (nestable) fill section: image corners weld to the corners of earlier images.</summary>
        public void BeginFill()
        {
            if (beginFillCount_++ > 0)
            {
                return;
            }
            beginFill_ = true;
            ClearGravityPoints();
            BeginGLRender(true);
        }

        public void EndFill()
        {
            if (beginFillCount_ < 1)
            {
                return;
            }
            if (--beginFillCount_ > 0)
            {
                return;
            }
            beginFill_ = false;
            EndGLRender(false);
        }

        // ---- stretch area ----

        /// <summary>
        /// When width is below widthMin, what follows is laid out for widthMin pixels from x 0 and squeezed
        /// into the width at the x that was passed in; x and width come back as 0 and widthMin.
        /// </summary>
        public void BeginStretchArea(ref int x, ref int width, int widthMin)
        {
            if (width >= widthMin)
            {
                return;
            }
            StretchArea area = new StretchArea(x, width, widthMin);
            stretchArea_ = area;
            PushMatrix(Matrix.ScaleTemporary(area.scale, 1, 0, 0));
            BeginLocalCoordination(ref x);
            width = widthMin;
        }

        public void EndStretchArea()
        {
            if (stretchArea_ == null)
            {
                return;
            }
            EndLocalCoordination();
            PopMatrix();
            stretchArea_ = null;
        }

        public static bool IsStretchArea() => stretchArea_ != null;

        public static StretchArea? GetStretchArea() => stretchArea_;

        // ---- sharpness (kept for callers; it has no effect) ----

        public void SetSharpnessEnable(bool enable)
        {
        }

        public void SetSharpnessEnable(bool enable, int quality, int limitedWidth, int limitedHeight)
        {
        }

        public int[] GetSharpnessInfo() => sharpnessInfo_;

        public void disposeSharpnessBuffer()
        {
        }
    }
}
