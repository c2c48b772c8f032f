using System;
using venmar.engine;

namespace venmar.ui
{
    // Pixel access, texture settings, resizing and the alpha type.
    //
    // Pictures count rows from the top, y downwards; textures store their rows from the bottom. The
    // conversion lives in TextureRow and FlipRows below and nowhere else: every member here takes
    // top-down coordinates and hands the texture bottom-up ones.
    public partial class Image
    {
        private static readonly EngineColor White = new EngineColor(1f, 1f, 1f, 1f);

        // Alpha below this counts as transparent, above AlphaOpaque as opaque.
        private const float AlphaTransparent = 0.01f;
        private const float AlphaOpaque = 0.999f;

        // Block edge of the alpha scan.
        private const int ALPHA_SCAN_BLOCK = 120;

        /// <summary>The first texture row of the picture block that starts at row y (from the top) and is h rows high.</summary>
        private static int TextureRow(ITexture texture, int y, int h) => texture.Height - y - h;

        /// <summary>
        /// Copies a block of w x h colours between a top-down array (from topOffset) and a bottom-up one
        /// (from 0), in the direction given.
        /// </summary>
        private static void FlipRows(EngineColor[] topDown, int topOffset, EngineColor[] bottomUp, int w, int h, bool toTopDown)
        {
            for (int row = 0; row < h; row++)
            {
                int top = topOffset + row * w;
                int bottom = (h - 1 - row) * w;
                if (toTopDown)
                {
                    Array.Copy(bottomUp, bottom, topDown, top, w);
                }
                else
                {
                    Array.Copy(topDown, top, bottomUp, bottom, w);
                }
            }
        }

        // The atlas picture that holds this image's pixels, and where; null when the image is not in an atlas.
        private Image? AtlasImage(out int dx, out int dy)
        {
            ImageAtlas.AtlasRegion? region = atlasRegion_;
            Image? atlas = region != null && region.IsValid() ? region.Atlas?.imgAtlas_ : null;
            dx = atlas != null ? region!.X : 0;
            dy = atlas != null ? region!.Y : 0;
            return atlas;
        }

        // ---- single pixels ----

        /// <summary>The colour at (x, y); white without a texture.</summary>
        public EngineColor GetPixel(int x, int y)
        {
            Image? atlas = AtlasImage(out int dx, out int dy);
            if (atlas != null)
            {
                return atlas.GetPixel(x + dx, y + dy);
            }
            ITexture? texture = image_;
            return texture == null ? White : texture.GetPixel(x, TextureRow(texture, y, 1));
        }

        /// <summary>A bilinear sample at (x, y); white without a texture.</summary>
        public EngineColor GetPixelBilinear(float x, float y)
        {
            Image? atlas = AtlasImage(out int dx, out int dy);
            if (atlas != null)
            {
                return atlas.GetPixelBilinear(x + dx, y + dy);
            }
            ITexture? texture = image_;
            if (texture == null)
            {
                return White;
            }
            return texture.GetPixelBilinear(x / texture.Width, (texture.Height - 1 - y) / texture.Height);
        }

        public int GetRGBPixel(int x, int y) => Graphics.ColorToRgb(GetPixel(x, y));

        public int GetARGBPixel(int x, int y) => Graphics.ColorToArgb(GetPixel(x, y));

        public int GetRGBPixelBilinear(float x, float y) => Graphics.ColorToRgb(GetPixelBilinear(x, y));

        public int GetARGBPixelBilinear(float x, float y) => Graphics.ColorToArgb(GetPixelBilinear(x, y));

        /// <summary>Writes one pixel and uploads the texture.</summary>
        public void SetPixel(int x, int y, EngineColor color)
        {
            ITexture? texture = image_;
            if (texture == null)
            {
                return;
            }
            texture.SetPixel(x, TextureRow(texture, y, 1), color);
            texture.Apply();
            ForgetOpaqueBounds();
        }

        public void SetRGBPixel(int x, int y, int rgb) => SetPixel(x, y, Graphics.RgbToColor(rgb));

        public void SetARGBPixel(int x, int y, int argb) => SetPixel(x, y, Graphics.ArgbToColor(argb));

        // ---- blocks ----

        /// <summary>
        /// Reads the block into <paramref name="pixels"/> from <paramref name="off"/>, rows from the top
        /// (allocating off + width x height colours when null). Without a texture the array is returned as given.
        /// </summary>
        public EngineColor[]? GetPixels(int x, int y, int width, int height, EngineColor[]? pixels, int off)
        {
            return OnUi(() =>
            {
                Image? atlas = AtlasImage(out int dx, out int dy);
                if (atlas != null)
                {
                    return atlas.GetPixels(x + dx, y + dy, width, height, pixels, off);
                }
                ITexture? texture = image_;
                if (texture == null)
                {
                    return pixels;
                }
                EngineColor[] block = texture.GetPixels(x, TextureRow(texture, y, height), width, height);
                EngineColor[] result = pixels ?? new EngineColor[off + width * height];
                FlipRows(result, off, block, width, height, true);
                return result;
            });
        }

        /// <summary>The block as ARGB ints, rows from the top.</summary>
        public int[]? GetARGBPixels(int x, int y, int width, int height, int[]? pixels, int off)
            => GetIntPixels(x, y, width, height, pixels, off, false);

        /// <summary>The block as RGB ints (alpha 0xFF), rows from the top.</summary>
        public int[]? GetRGBPixels(int x, int y, int width, int height, int[]? pixels, int off)
            => GetIntPixels(x, y, width, height, pixels, off, true);

        private int[]? GetIntPixels(int x, int y, int width, int height, int[]? pixels, int off, bool rgb)
        {
            EngineColor[]? colours = GetPixels(x, y, width, height, null, 0);
            if (colours == null)
            {
                return pixels;
            }
            int[] result = pixels ?? new int[off + width * height];
            for (int i = 0; i < width * height; i++)
            {
                result[off + i] = rgb ? Graphics.ColorToRgb(colours[i]) : Graphics.ColorToArgb(colours[i]);
            }
            return result;
        }

        /// <summary>Writes width x height colours taken from <paramref name="off"/>, rows from the top, and uploads.</summary>
        public void SetPixels(int x, int y, int width, int height, EngineColor[] pixels, int off)
        {
            OnUi(() =>
            {
                ITexture? texture = image_;
                if (texture == null)
                {
                    return;
                }
                EngineColor[] block = new EngineColor[width * height];
                FlipRows(pixels, off, block, width, height, false);
                texture.SetPixels(x, TextureRow(texture, y, height), width, height, block);
                texture.Apply();
                ForgetOpaqueBounds();
            });
        }

        public void SetARGBPixels(int x, int y, int width, int height, int[] pixels, int off)
            => SetIntPixels(x, y, width, height, pixels, off, false);

        public void SetRGBPixels(int x, int y, int width, int height, int[] pixels, int off)
            => SetIntPixels(x, y, width, height, pixels, off, true);

        // The words go to the texture as they are (an RGB word as the opaque ARGB word of its low 24 bits), as
        // their colours through SetPixels would.
        private void SetIntPixels(int x, int y, int width, int height, int[] pixels, int off, bool rgb)
        {
            if (image_ == null)
            {
                return;
            }
            int[] argb = pixels;
            int from = off;
            if (rgb)
            {
                argb = new int[width * height];
                for (int i = 0; i < argb.Length; i++)
                {
                    argb[i] = pixels[off + i] | unchecked((int)0xFF000000);
                }
                from = 0;
            }
            OnUi(() =>
            {
                ITexture? texture = image_;
                if (texture == null)
                {
                    return;
                }
                texture.SetArgbPixels(x, TextureRow(texture, y, height), width, height, argb.AsSpan(from, width * height), true);
                texture.Apply();
                ForgetOpaqueBounds();
            });
        }

        /// <summary>
        /// The block at (x, y) (top-down position) as the texture stores it: rows from the bottom, no
        /// conversion. Null without a texture.
        /// </summary>
        public EngineColor[]? GetNativePixels(int x, int y, int width, int height)
        {
            return OnUi(() =>
            {
                Image? atlas = AtlasImage(out int dx, out int dy);
                if (atlas != null)
                {
                    return atlas.GetNativePixels(x + dx, y + dy, width, height);
                }
                ITexture? texture = image_;
                return texture?.GetPixels(x, TextureRow(texture, y, height), width, height);
            });
        }

        /// <summary>Writes a block given in stored row order (from the bottom) at (x, y) (top-down position); does not upload.</summary>
        public void SetNativePixels(int x, int y, int width, int height, EngineColor[] pixels)
        {
            OnUi(() =>
            {
                ITexture? texture = image_;
                texture?.SetPixels(x, TextureRow(texture, y, height), width, height, pixels);
                ForgetOpaqueBounds();
            });
        }

        /// <summary>
        /// Writes the block of <paramref name="source"/> at (sx, sy) in its own coordinates (row 0 at the bottom)
        /// at (x, y) (top-down position) of this picture's texture, as <see cref="SetNativePixels"/> of the
        /// source's <see cref="ITexture.GetPixels"/> would; does not upload.
        /// </summary>
        public void CopyNativePixels(ITexture source, int sx, int sy, int x, int y, int width, int height)
        {
            OnUi(() =>
            {
                ITexture? texture = image_;
                texture?.CopyPixels(source, sx, sy, width, height, x, TextureRow(texture, y, height));
                ForgetOpaqueBounds();
            });
        }

        /// <summary>
        /// Writes the block at (x, y) (top-down position) into <paramref name="target"/> at its (0, 0), as
        /// <see cref="GetNativePixels"/> then the target's SetPixels would; false without a texture.
        /// </summary>
        public bool CopyNativePixelsTo(ITexture target, int x, int y, int width, int height)
        {
            return OnUi(() =>
            {
                Image? atlas = AtlasImage(out int dx, out int dy);
                if (atlas != null)
                {
                    return atlas.CopyNativePixelsTo(target, x + dx, y + dy, width, height);
                }
                ITexture? texture = image_;
                if (texture == null)
                {
                    return false;
                }
                target.CopyPixels(texture, x, TextureRow(texture, y, height), width, height, 0, 0);
                return true;
            });
        }

        /// <summary>
        /// Writes the block at (x, y) (top-down position) transparent black, as <see cref="Clear(int, int, int, int, int)"/>
        /// with colour 0 does, but does not upload: the next apply (or draw) takes it.
        /// </summary>
        public void ClearNativePixels(int x, int y, int width, int height)
        {
            OnUi(() =>
            {
                ITexture? texture = image_;
                texture?.ClearPixels(x, TextureRow(texture, y, height), width, height);
            });
        }

        /// <summary>Uploads pending pixel changes.</summary>
        public void Apply()
        {
            OnUi(() => image_?.Apply());
        }

        /// <summary>Sets every pixel of the picture to the ARGB colour and uploads.</summary>
        public void Clear(int color)
        {
            ITexture? texture = image_;
            if (texture == null)
            {
                return;
            }
            Clear(0, 0, Math.Min(width_, texture.Width), Math.Min(height_, texture.Height), color);
        }

        /// <summary>Sets the block to the ARGB colour and uploads.</summary>
        public void Clear(int x, int y, int width, int height, int color)
        {
            if (image_ == null)
            {
                return;
            }
            EngineColor[] colours = new EngineColor[width * height];
            Array.Fill(colours, Graphics.ArgbToColor(color));
            SetPixels(x, y, width, height, colours, 0);
        }

        /// <summary>Sets every pixel of the texture to the colour and uploads.</summary>
        public void EraseColor(EngineColor color)
        {
            OnUi(() =>
            {
                ITexture? texture = image_;
                if (texture == null)
                {
                    return;
                }
                EngineColor[] colours = new EngineColor[texture.Width * texture.Height];
                Array.Fill(colours, color);
                texture.SetPixels(0, 0, texture.Width, texture.Height, colours);
                texture.Apply();
                ForgetOpaqueBounds();
            });
        }

        /// <summary>The same with the colour from components, each limited to 0..255.</summary>
        public void EraseColor(int r, int g, int b, int a)
        {
            EraseColor(Graphics.ArgbToColor(Graphics.GetColorOfRGB(r, g, b, a)));
        }

        /// <summary>
        /// Gives every pixel the alpha <paramref name="alpha"/> / 255 and records it as the image's overall
        /// alpha; nothing when the image already has that alpha.
        /// </summary>
        public void SetAlpha(int alpha)
        {
            alpha = Math.Clamp(alpha, 0, 255);
            if (alpha == alpha_)
            {
                return;
            }
            OnUi(() =>
            {
                ITexture? texture = image_;
                if (texture != null)
                {
                    EngineColor[] colours = texture.GetPixels(0, 0, texture.Width, texture.Height);
                    float a = alpha / 255f;
                    for (int i = 0; i < colours.Length; i++)
                    {
                        colours[i].a = a;
                    }
                    texture.SetPixels(0, 0, texture.Width, texture.Height, colours);
                    texture.Apply();
                    ForgetOpaqueBounds();
                }
                alpha_ = alpha;
                if (alpha >= 255)
                {
                    alphaType_ = -1;
                }
                else if (alphaType_ == ALPHATYPE_OPAQUE || alphaType_ == ALPHATYPE_ALPHATEST)
                {
                    alphaType_ = ALPHATYPE_TRANSPARENT;
                }
            });
        }

        /// <summary>
        /// Key-colour transparency: with <paramref name="enabled"/> every pixel of the RGB of
        /// <see cref="transparentColor_"/> becomes transparent (a texture without alpha is first replaced
        /// by an ARGB32 one); without it the picture is made opaque (a texture with alpha becomes RGB24).
        /// </summary>
        public void SetTransparentEnabled(bool enabled)
        {
            ITexture? texture = image_;
            if (texture == null)
            {
                return;
            }
            int width = texture.Width;
            int height = texture.Height;
            int[] argb = GetARGBPixels(0, 0, width, height, null, 0)!;
            bool replaced = false;
            if (!HasAlpha(texture.Format))
            {
                if (!enabled)
                {
                    SetRGBPixels(0, 0, width, height, argb, 0);
                    alphaType_ = ALPHATYPE_OPAQUE;
                    return;
                }
                ReplaceTexture(TextureFormat.ARGB32);
                replaced = true;
            }
            else if (!enabled)
            {
                ReplaceTexture(TextureFormat.RGB24);
                SetRGBPixels(0, 0, width, height, argb, 0);
                alphaType_ = ALPHATYPE_OPAQUE;
                return;
            }
            int key = transparentColor_ & 0xFFFFFF;
            for (int i = 0; i < argb.Length; i++)
            {
                if ((argb[i] & 0xFFFFFF) == key)
                {
                    argb[i] &= 0xFFFFFF;
                }
                else if (replaced)
                {
                    argb[i] |= unchecked((int)0xFF000000);
                }
            }
            SetARGBPixels(0, 0, width, height, argb, 0);
            if (alphaType_ == ALPHATYPE_OPAQUE)
            {
                alphaType_ = ALPHATYPE_ALPHATEST;
            }
        }

        // A blank texture of the same size and filter in another format takes the old one's place.
        private void ReplaceTexture(TextureFormat format)
        {
            OnUi(() =>
            {
                ITexture old = image_!;
                ITexture texture = DrawBackend.Get().CreateTexture(old.Width, old.Height, format, false);
                texture.Filter = old.Filter;
                texture.Repeat = old.Repeat;
                old.Destroy();
                image_ = texture;
                ForgetOpaqueBounds();
            });
        }

        // ---- texture settings ----

        public void SetFilterMode(Filter filterMode)
        {
            OnUi(() =>
            {
                if (image_ != null)
                {
                    image_.Filter = ToFilterMode(filterMode);
                }
            });
        }

        /// <summary>Repeat wrapping, or clamping to the edge.</summary>
        public void SetWrapMode(bool repeat)
        {
            OnUi(() =>
            {
                if (image_ != null)
                {
                    image_.Repeat = repeat;
                }
            });
        }

        /// <summary>
        /// Replaces the texture by a width x height one sampled (bilinear) from the source rectangle of the
        /// picture; same format and filter. An image placed in an atlas cannot be resized.
        /// </summary>
        public void Resize(int width, int height, int srcX, int srcY, int srcWidth, int srcHeight)
        {
            if (atlasRegion_ != null)
            {
                throw new InvalidOperationException("アトラス化されています");
            }
            if (width < 1 || height < 1)
            {
                throw new ArgumentOutOfRangeException(nameof(width), "a resized image has at least one pixel each way");
            }
            OnUi(() =>
            {
                ITexture? old = image_;
                if (old == null)
                {
                    return;
                }
                int texWidth = old.Width;
                int texHeight = old.Height;
                EngineColor[] colours = new EngineColor[width * height];
                for (int r = 0; r < height; r++)
                {
                    // r counts stored rows, from the bottom
                    float v = (texHeight - srcY - srcHeight * (height - r) / height) / (float)texHeight;
                    for (int c = 0; c < width; c++)
                    {
                        float u = (srcX + c * srcWidth / width) / (float)texWidth;
                        colours[r * width + c] = old.GetPixelBilinear(u, v);
                    }
                }
                ITexture texture = DrawBackend.Get().CreateTexture(width, height, old.Format, false);
                texture.Filter = old.Filter;
                texture.SetPixels(0, 0, width, height, colours);
                texture.Apply();
                ForgetOpaqueBounds();

                long newArea = (long)width * height;
                if (sourcePixels_ != 0)
                {
                    sourceImagePixels_ += newArea - sourcePixels_;
                    sourcePixels_ = newArea;
                }
                bool counted = countedArea_ != 0;
                if (counted)
                {
                    UncountArea();
                }
                image_ = texture;
                ForgetOpaqueBounds();
                if (counted)
                {
                    CountArea();
                }
                if (old.IsRenderTexture)
                {
                    old.Release();
                }
                old.Destroy();
                width_ = width;
                height_ = height;
            });
        }

        /// <summary>Resizes the whole picture.</summary>
        public void Resize(int width, int height)
        {
            ITexture? texture = image_;
            Resize(width, height, 0, 0, texture?.Width ?? width_, texture?.Height ?? height_);
        }

        /// <summary>Resizes the whole picture by a percentage.</summary>
        public void Resize(float scaleRatio)
        {
            Resize((int)(width_ * scaleRatio / 100), (int)(height_ * scaleRatio / 100));
        }

        // ---- alpha type ----

        /// <summary>
        /// How the picture uses alpha: from the overall alpha, else the known type, else found once by
        /// scanning the texture.
        /// </summary>
        public int GetAlphaType()
        {
            if (alpha_ == 0)
            {
                return ALPHATYPE_ALPHATEST;
            }
            if (alpha_ > 0 && alpha_ < 255)
            {
                return ALPHATYPE_TRANSPARENT;
            }
            if (alphaType_ != -1)
            {
                return alphaType_;
            }
            alphaType_ = ALPHATYPE_OPAQUE;
            if (image_ == null)
            {
                return alphaType_;
            }
            OnUi(ScanAlpha);
            return alphaType_;
        }

        private void ScanAlpha()
        {
            ITexture? texture = image_;
            if (texture == null)
            {
                return;
            }
            int width = texture.Width;
            int height = texture.Height;
            texture.CountAlpha(AlphaTransparent, AlphaOpaque, out long transparent, out long translucent);
            if (translucent == 0)
            {
                alphaType_ = transparent > 0 ? ALPHATYPE_ALPHATEST : ALPHATYPE_OPAQUE;
            }
            else
            {
                long pixels = (long)width * height;
                alphaType_ = pixels - translucent == transparent ? ALPHATYPE_TRANSPARENT : ALPHATYPE_OPATRANS;
            }
        }
    }
}
