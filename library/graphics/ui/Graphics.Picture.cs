using System;
using venmar.engine;
using venmar.graphics;

namespace venmar.ui
{
    // Pictures of the screen: what the screen's context draws between BeginPicture and EndPicture goes
    // into a render texture of the screen's size instead, pixel for pixel as the screen would have taken it
    // (the same vertices, passes and clips; the picture starts transparent), and DrawPicture lays it on the
    // screen again at the pixels it was made at. A screen draws what does not change from frame to frame
    // into a picture once and then the picture alone, as long as nothing under it differs.
    public partial class Graphics
    {
        private bool picturing_;
        private ITexture? pictureTarget_;

        /// <summary>
        /// A picture for this context's screen: a render texture of the screen's size, sampled pixel for pixel,
        /// blended by its alpha; null when the context does not draw the screen in the immediate mode.
        /// </summary>
        public Image? CreatePicture()
        {
            if (!CanPicture())
            {
                return null;
            }
            IDrawBackend backend = DrawBackend.Get();
            ITexture texture = backend.CreateRenderTexture(backend.ScreenWidth, backend.ScreenHeight, 0, TextureFormat.ARGB32);
            texture.Filter = FilterMode.Point;
            var picture = new Image(texture);
            picture.SetName("Picture");
            picture.SetAlphaType(Image.ALPHATYPE_TRANSPARENT);
            return picture;
        }

        /// <summary>Whether a picture made now fits this context: the screen in the immediate mode, the screen's size.</summary>
        public bool IsPictureValid(Image? picture)
        {
            ITexture? t = picture?.image_;
            IDrawBackend? backend = DrawBackend.Find();
            return picture != null && !picture.IsDisposed && t != null && t.IsRenderTexture && !t.IsDestroyed && backend != null
                && t.Width == backend.ScreenWidth && t.Height == backend.ScreenHeight && CanPicture();
        }

        // The screen's context outside a GL render section and without local matrices.
        private bool CanPicture() => IsRenderGUIMode() && offscreen_ == null && render_ == null && localMatrixIndex_ < 0
            && localCoordinateCount_ < 1 && !useFigureClip_ && !setFigureClip_;

        /// <summary>
        /// From here until <see cref="EndPicture"/> the context draws into the picture, cleared to transparent
        /// first; false (and the drawing goes to the screen as usual) when the picture does not fit.
        /// </summary>
        public bool BeginPicture(Image? picture)
        {
            if (picturing_ || !IsPictureValid(picture))
            {
                return false;
            }
            IDrawBackend backend = DrawBackend.Get();
            pictureTarget_ = backend.GetRenderTarget();
            backend.SetRenderTarget(picture!.image_);
            backend.ClearColor(new EngineColor(0f, 0f, 0f, 0f));
            picturing_ = true;
            // the clip is written again into the picture's target, and later into the screen's
            isClipRegionGL = false;
            renderCache_.Reset();
            return true;
        }

        /// <summary>Back to the screen after <see cref="BeginPicture"/>.</summary>
        public void EndPicture()
        {
            if (!picturing_)
            {
                return;
            }
            picturing_ = false;
            DrawBackend.Get().SetRenderTarget(pictureTarget_);
            pictureTarget_ = null;
            isClipRegionGL = false;
            renderCache_.Reset();
        }

        /// <summary>Whether the drawing goes into a picture now.</summary>
        public bool IsPicturing() => picturing_;

        /// <summary>
        /// Lays the picture over the screen at the pixels it was made at, under the current clip and render
        /// mode; false when it does not fit this context.
        /// </summary>
        public bool DrawPicture(Image? picture)
        {
            if (picturing_ || !IsPictureValid(picture))
            {
                return false;
            }
            LayPicture(picture!, 0, 0, 0, 0, true);
            return true;
        }

        /// <summary>
        /// Lays the part of the picture that a clip to the rectangle (mapped and cut by the current clip as
        /// <see cref="ClipRect"/> cuts it) lets through, at the pixels it was made at: the pixels that ClipRect,
        /// <see cref="DrawPicture"/> and PopClip give, but without a clip of its own, so that the parts of one
        /// picture go to the backend in one batch. False when it does not fit this context, or when the whole
        /// picture would not be laid pixel for pixel as its parts are (clipping off, a flip, an image clip, a
        /// culling rectangle, a quad growth of half a pixel or more, texts or touches queued on the picture).
        /// </summary>
        public bool DrawPictureWithin(Image? picture, float x, float y, float w, float h)
        {
            if (picturing_ || !clipEnable_ || flipmode_ != FLIP_NONE || !float.IsNaN(imageClip_[0]) || !float.IsNaN(imageClip_[1])
                || !culling_.IsEmpty || imageExpand_ >= 0.5f || !IsPictureValid(picture)
                || picture!.textRenderTasksNum_ > 0 || picture.touchTasksNum_ > 0 || picture.balloonRenderTasksNum_ > 0)
            {
                return false;
            }
            IntersectClip(x, y, w, h, out float left, out float top, out float width, out float height);
            Rectangle part = picturePart_;
            SetClipRegion(part, left, top, width, height);
            ITexture texture = picture.image_!;
            int l = Math.Max(part.left, 0);
            int t = Math.Max(part.top, 0);
            int r = Math.Min(part.right, texture.Width);
            int b = Math.Min(part.bottom, texture.Height);
            if (r > l && b > t)
            {
                LayPicture(picture, l, t, r - l, b - t, false);
            }
            return true;
        }

        // The picture, whole or the part (x, y, w, h) of it, one unit a screen pixel.
        private void LayPicture(Image picture, int x, int y, int w, int h, bool whole)
        {
            Matrix saved = GetMatrix(pictureSaved_);
            try
            {
                SetMatrix(null);
                if (whole)
                {
                    DrawImage(picture, 0, 0);
                }
                else
                {
                    DrawImage(picture, x, y, x, y, w, h);
                }
            }
            finally
            {
                SetMatrix(saved);
            }
        }

        // The matrix a picture is laid down under, kept from picture to picture (a screen lays one every frame).
        private readonly Matrix pictureSaved_ = new Matrix();

        // the part of a picture laid by DrawPictureWithin, in whole screen pixels
        private readonly Rectangle picturePart_ = new Rectangle();
    }
}
