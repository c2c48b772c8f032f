using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.util;

namespace venmar.ui
{
    /// <summary>
    /// The picture that every drawing operation takes: one texture and what is needed to get it back after
    /// it has been dropped. Images are shared by plain reference; one with a source (encoded bytes, a
    /// resource file, an archive entry) is loaded on demand, stamped with the paint counter whenever it is
    /// drawn, and unloaded by the end-of-paint sweep once it has gone undrawn for its validity.
    /// Texture work runs on the UI thread; callers on other threads wait for it.
    /// </summary>
    public sealed partial class Image
    {
        /// <summary>Texture formats, with the engine's codes.</summary>
        public enum Format
        {
            Default = -1,
            ARGB4444 = 2,
            RGB24 = 3,
            ARGB32 = 5,
            RGB565 = 7,
        }

        /// <summary>Texture filters, with the engine's codes.</summary>
        public enum Filter
        {
            Default = -1,
            Point = 0,
            Bilinear = 1,
            Trilinear = 2,
        }

        /// <summary>Answer of an atlas placement.</summary>
        public enum Result
        {
            Success = 0,
            Failure = 1,
            Over = 2,
        }

        /// <summary>No transparent pixel.</summary>
        public const int ALPHATYPE_OPAQUE = 0;
        /// <summary>Only fully transparent and fully opaque pixels.</summary>
        public const int ALPHATYPE_ALPHATEST = 1;
        /// <summary>Translucent pixels and no opaque ones.</summary>
        public const int ALPHATYPE_TRANSPARENT = 2;
        /// <summary>Opaque and translucent pixels mixed.</summary>
        public const int ALPHATYPE_OPATRANS = 3;

        /// <summary>What <see cref="Format.Default"/> means when decoding.</summary>
        public const Format DEFAULT_FORMAT = Format.ARGB32;
        /// <summary>What <see cref="Filter.Default"/> means.</summary>
        public const Filter DEFAULT_FILTER = Filter.Point;

        // Size a deferred file image reports until it is loaded.
        private const int DEFERRED_FILE_SIZE = 240;

        // ---- instance state ----

        /// <summary>The texture; null while not loaded, after unloading, and while the picture lives in an atlas.</summary>
        public ITexture? image_;

        /// <summary>The resource set that created the image.</summary>
        public ResourceManager? Resource { get; set; }

        public string name_ = "";
        public int width_;
        public int height_;
        public Format requestFormat_ = Format.Default;
        public Filter requestFilter_ = Filter.Point;
        /// <summary>Encoded image file kept in memory as the reload source.</summary>
        public byte[]? src_;
        /// <summary>Block-split layout file kept in memory.</summary>
        public byte[]? optSrc_;
        /// <summary>File name of the reload source.</summary>
        public string? file_;
        /// <summary>Palette written over the source bytes before decoding.</summary>
        public string? paletteFile_;
        /// <summary>Record store and record of the archive that holds <see cref="file_"/>; -1: the read-only resources.</summary>
        public int rsId_ = -1;
        public int rcId_ = -1;
        public bool useBin_;
        /// <summary>The image never expires.</summary>
        public bool lockExpiration_;
        /// <summary>Paints without a draw before the image expires; -1 takes the global default.</summary>
        public int localSourceImageValidateFrames_ = -1;
        /// <summary>Logical size at which the whole picture is drawn; 0 draws at pixel size.</summary>
        public int standardWidth_;
        public int standardHeight_;

        // ---- block-split layout ----
        public sbyte[]? optimize_;
        public short[]? optimizeEx_;
        public sbyte[]? optimizeAccess_;
        public short[]? optimizeAccessL_;
        public int optimizeWidthNum_;
        public int optimizeHeightNum_;
        public int optimizePass_;
        public sbyte[]? optimizeSeb_;
        public short[]? optimizeSebEx_;
        public Image?[]? images_;
        public short optimizeBlockWidth_;
        public short optimizeBlockHeight_;

        /// <summary>Paint counter of the last draw or load.</summary>
        public int checkCount_;
        /// <summary>RGB key colour of <see cref="SetTransparentEnabled"/>.</summary>
        public int transparentColor_;
        public bool isDisposed_;
        /// <summary>A blank image made by <see cref="CreateImage"/>; its content cannot be rebuilt.</summary>
        public bool isCreateImage_;
        /// <summary>Expiry disposes the image instead of unloading it.</summary>
        public bool isForceExpiration_;
        public int alpha_ = 255;
        public int alphaType_ = -1;
        /// <summary>Render-queue offset the drawer adds while drawing this image.</summary>
        public int renderQueue_;
        public int imageAtlasId_ = -1;
        public ImageAtlas.AtlasRegion? atlasRegion_;

        /// <summary>Whether recorded balloon work is replayed when the image is drawn.</summary>
        public bool IsRenderBalloon { get; set; } = true;

        // What this image added to the debug area counter and to the source pixel sum, so that the
        // same amount comes off again however the texture goes.
        private long countedArea_;
        private long sourcePixels_;

        // ---- class-wide state (UI thread) ----

        private static readonly object allLock_ = new object();
        private static readonly List<Image> all_ = new List<Image>();

        /// <summary>The atlas manager, fetched by the first constructor.</summary>
        public static ImageAtlasManager? atlasMan_;

        /// <summary>The images that hold a texture and may drop it: loaded reloadable, created, and expiring wrapped images.</summary>
        public static readonly FastVector<Image> sourceImageList_ = new FastVector<Image>();

        /// <summary>Pixels of the textures loaded by <see cref="Use"/> and <see cref="CreateImage"/>, less those unloaded.</summary>
        public static long sourceImagePixels_;

        /// <summary>Load budget; 0 means unlimited.</summary>
        public static int sourceImageMaxCount_;
        public static long sourceImageMaxPixels_;

        /// <summary>Global validity in paints; 0 means images relying on it never expire.</summary>
        public static int sourceImageValidateFrames_;

        public static bool copeOutOfMemoryEnable_ = true;

        // ---- construction ----

        /// <summary>An empty image: no texture, size 0 x 0.</summary>
        public Image()
        {
            Register();
        }

        /// <summary>Wraps an existing texture; it has no source, so it is never unloaded.</summary>
        public Image(ITexture texture)
        {
            image_ = texture;
            ForgetOpaqueBounds();
            if (texture != null)
            {
                width_ = texture.Width;
                height_ = texture.Height;
            }
            Register();
        }

        /// <summary>A width x height texture holding the RGB pixels, rows from the top.</summary>
        public Image(int[] rgb, int width, int height, Format format, Filter filter)
        {
            requestFormat_ = format;
            requestFilter_ = filter;
            OnUi(() =>
            {
                ITexture texture = DrawBackend.Get().CreateTexture(width, height,
                    ToTextureFormat(format == Format.Default ? Format.RGB24 : format), false);
                texture.Filter = ToFilterMode(filter);
                image_ = texture;
                ForgetOpaqueBounds();
                width_ = texture.Width;
                height_ = texture.Height;
                CountArea();
            });
            SetRGBPixels(0, 0, width, height, rgb, 0);
            Register();
        }

        /// <summary>A deferred image decoded from the encoded bytes on first use; size from the file header.</summary>
        public Image(byte[] src, Format format, Filter filter)
        {
            requestFormat_ = format;
            requestFilter_ = filter;
            src_ = src;
            int[] size = GetAreaSize(src);
            width_ = size[0];
            height_ = size[1];
            Register();
        }

        /// <summary>A deferred image read from the read-only resources on first use.</summary>
        public Image(string file, Format format, Filter filter)
            : this(-1, -1, file, null, format, filter)
        {
        }

        /// <summary>A deferred image read from the read-only resources, with a palette written over it.</summary>
        public Image(string file, string? paletteFile, Format format, Filter filter)
            : this(-1, -1, file, paletteFile, format, filter)
        {
        }

        /// <summary>A deferred image read from a resource archive held in a numbered record.</summary>
        public Image(int rsId, int rcId, string file, string? paletteFile, Format format, Filter filter)
        {
            requestFormat_ = format;
            requestFilter_ = filter;
            rsId_ = rsId;
            rcId_ = rcId;
            file_ = file;
            paletteFile_ = paletteFile;
            width_ = DEFERRED_FILE_SIZE;
            height_ = DEFERRED_FILE_SIZE;
            Register();
        }

        private void Register()
        {
            atlasMan_ ??= ImageAtlasManager.GetInstance();
            lock (allLock_)
            {
                all_.Add(this);
            }
        }

        /// <summary>Every constructed image not yet disposed, as a copy taken now.</summary>
        public static IReadOnlyList<Image> All
        {
            get
            {
                lock (allLock_)
                {
                    return all_.ToArray();
                }
            }
        }

        /// <summary>
        /// Takes every image not in <paramref name="keep"/> off the class-wide lists (every image, the source
        /// images and their pixel sum) without touching it: whoever still holds one goes on drawing it, and
        /// one nobody holds can be collected. A host that runs many games in one process (the tests) calls
        /// it when a game ends, so that the images of one game do not live on through the lists.
        /// </summary>
        internal static void ForgetAllExcept(IReadOnlyCollection<Image> keep)
        {
            var kept = new HashSet<Image>(keep, ReferenceEqualityComparer.Instance);
            lock (allLock_)
            {
                all_.RemoveAll(i => !kept.Contains(i));
            }
            foreach (Image image in SourceImages())
            {
                if (!kept.Contains(image)) image.RemoveFromSourceList();
            }
        }

        // ---- static creation ----

        /// <summary>
        /// A blank width x height texture (RGB24 for <see cref="Format.Default"/>). Created images are locked
        /// against expiry until someone calls <see cref="SetExpiration"/>.
        /// </summary>
        public static Image CreateImage(int width, int height, Format format, Filter filter)
        {
            return OnUi(() =>
            {
                ITexture texture = DrawBackend.Get().CreateTexture(width, height,
                    ToTextureFormat(format == Format.Default ? Format.RGB24 : format), false);
                texture.Filter = ToFilterMode(filter);
                var image = new Image(texture);
                image.requestFormat_ = format;
                image.requestFilter_ = filter;
                image.isCreateImage_ = true;
                image.lockExpiration_ = true;
                image.checkCount_ = Config.checkCount_;
                image.CountArea();
                image.AddToSourceList();
                image.sourcePixels_ = (long)texture.Width * texture.Height;
                sourceImagePixels_ += image.sourcePixels_;
                return image;
            });
        }

        /// <summary>
        /// Decodes PNG or JPEG bytes into an image without a source. Fails with
        /// <see cref="IllegalFileException"/> for bytes that are no such picture, and with the
        /// out-of-memory error when decoding still runs out of memory after the retries.
        /// </summary>
        public static Image Load(byte[] data, Format format, Filter filter)
        {
            if (data == null)
            {
                throw new ArgumentNullException(nameof(data));
            }
            return OnUi(() =>
            {
                ITexture texture = DecodeWithRetries(data, format, filter)
                    ?? throw new IllegalFileException("not a PNG or JPEG picture");
                var image = new Image(texture);
                image.requestFormat_ = format;
                image.requestFilter_ = filter;
                image.CountArea();
                int alphaType = GetAlphaType(data);
                if (alphaType != -1)
                {
                    image.alphaType_ = alphaType;
                }
                return image;
            });
        }

        /// <summary>Reads the rest of the stream and decodes it.</summary>
        public static Image Load(InputStream stream, Format format, Filter filter)
        {
            return Load(StreamUtil.Read(stream), format, filter);
        }

        /// <summary>Reads a file of the read-only resources and decodes it.</summary>
        public static Image Load(string path, Format format, Filter filter)
        {
            byte[] data = Storage.Read(3, false, path) ?? throw new System.IO.FileNotFoundException("no such resource", path);
            return Load(data, format, filter);
        }

        /// <summary>
        /// A texture of the format with the PNG or JPEG bytes decoded into it (it takes the picture's size);
        /// null when the bytes are no picture the backend can read.
        /// </summary>
        public static ITexture? DecodeByteArray(byte[] data, Format format, Filter filter)
        {
            return OnUi(() =>
            {
                IDrawBackend backend = DrawBackend.Get();
                ITexture texture = backend.CreateTexture(1, 1, ToTextureFormat(format == Format.Default ? DEFAULT_FORMAT : format), false);
                texture.Filter = ToFilterMode(filter);
                texture.Repeat = false;
                bool decoded;
                try
                {
                    decoded = backend.LoadImage(texture, data);
                }
                catch
                {
                    texture.Destroy();
                    throw;
                }
                if (!decoded)
                {
                    texture.Destroy();
                    return null;
                }
                return texture;
            });
        }

        // ---- accessors ----

        public int Width => width_;

        public int GetWidth() => width_;

        public int Height => height_;

        public int GetHeight() => height_;

        public int Alpha => alpha_;

        public int GetAlpha() => alpha_;

        public int TransparentColor
        {
            get => transparentColor_;
            set => transparentColor_ = value;
        }

        public int GetTransparentColor() => transparentColor_;

        public void SetTransparentColor(int color) => transparentColor_ = color;

        public bool IsDisposed => isDisposed_;

        public int ImageAtlasId => imageAtlasId_;

        /// <summary>The texture.</summary>
        public ITexture? GetImage() => image_;

        public void SetName(string name) => name_ = name ?? "";

        public string GetName() => name_;

        public void SetStandardResolution(int width, int height)
        {
            standardWidth_ = width;
            standardHeight_ = height;
        }

        public void SetAlphaType(int alphaType) => alphaType_ = alphaType;

        /// <summary>The resource set's folder + "/" + name, or the name alone.</summary>
        public string GetFullName()
        {
            string? folder = Resource?.folderName;
            return string.IsNullOrEmpty(folder) ? name_ : folder + "/" + name_;
        }

        /// <summary>The texture when it is a plain 2D texture; null without one; a render texture is an error.</summary>
        public ITexture? GetTexture2D()
        {
            ITexture? texture = image_;
            if (texture == null)
            {
                return null;
            }
            if (texture.IsRenderTexture)
            {
                throw new InvalidOperationException("Texture2D 以外を引数に呼び出されました");
            }
            return texture;
        }

        /// <summary>A new drawing context that draws into this image; null without a texture.</summary>
        public Graphics? GetGraphics()
        {
            return OnUi(() => image_ == null ? null : new Graphics(this, null));
        }

        /// <summary>A valid place in an atlas.</summary>
        private bool InAtlas => atlasRegion_ != null && atlasRegion_.IsValid();

        /// <summary>Drawing it loads nothing: its texture is there, or it is a region of an atlas.</summary>
        internal bool IsLoadedOrInAtlas => image_ != null || InAtlas;

        public override string ToString() => "[" + name_ + "] " + base.ToString();

        // ---- conversions ----

        private static TextureFormat ToTextureFormat(Format format)
        {
            switch (format)
            {
                case Format.ARGB4444:
                    return TextureFormat.ARGB4444;
                case Format.RGB24:
                    return TextureFormat.RGB24;
                case Format.RGB565:
                    return TextureFormat.RGB565;
                default:
                    return TextureFormat.ARGB32;
            }
        }

        private static FilterMode ToFilterMode(Filter filter)
        {
            switch (filter == Filter.Default ? DEFAULT_FILTER : filter)
            {
                case Filter.Bilinear:
                    return FilterMode.Bilinear;
                case Filter.Trilinear:
                    return FilterMode.Trilinear;
                default:
                    return FilterMode.Point;
            }
        }

        // ---- static helpers ----

        /// <summary>The smallest power of two not below v; v itself when v is 1 or less.</summary>
        public static int GetPowerOf2Value(int v)
        {
            if (v <= 1)
            {
                return v;
            }
            int p = 1;
            while (p < v && p < (1 << 30))
            {
                p <<= 1;
            }
            return p;
        }

        /// <summary>False for the formats without alpha (RGB24, RGB565).</summary>
        public static bool IsAlphaFormat(Format format) => format != Format.RGB24 && format != Format.RGB565;

        private static bool HasAlpha(TextureFormat format) => format != TextureFormat.RGB24 && format != TextureFormat.RGB565;

        /// <summary>The render-texture format for an image format: 4444 and 565 kept, everything else 32-bit ARGB.</summary>
        public static TextureFormat GetRenderTextureFormat(Format format)
        {
            switch (format)
            {
                case Format.ARGB4444:
                    return TextureFormat.ARGB4444;
                case Format.RGB565:
                    return TextureFormat.RGB565;
                default:
                    return TextureFormat.ARGB32;
            }
        }

        // ---- the UI thread ----

        private static void OnUi(Action method) => IApplication.RunOnUiThread(() => method(), true);

        private static T OnUi<T>(Func<T> method)
        {
            object? result = IApplication.RunOnUiThread(() => method(), true);
            return (T)result!;
        }
    }
}
