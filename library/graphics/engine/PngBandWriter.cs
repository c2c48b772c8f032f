using System;
using System.IO;
using System.IO.Compression;

namespace venmar.engine
{
    /// <summary>
    /// A PNG compressed a band of rows at a time, as a reader of the screen gets them (its unfiltered rows,
    /// top first, <see cref="PngDecoder.PutRow"/>'s layout), so that the whole picture is never held
    /// uncompressed: only the compressed rows are kept, and written as the file once every row has come.
    /// The file decodes to the pixels that <see cref="PngDecoder.WriteRows"/> writes for the same rows.
    /// </summary>
    public sealed class PngBandWriter : IDisposable
    {
        private readonly MemoryStream compressed_ = new MemoryStream();
        private ZLibStream? z_;
        private int rows_;

        public PngBandWriter(int width, int height, bool alpha, CompressionLevel level = CompressionLevel.Fastest)
        {
            if (width <= 0 || height <= 0) throw new ArgumentException("a picture without pixels");
            Width = width;
            Height = height;
            Alpha = alpha;
            RowBytes = PngDecoder.RowBytes(width, alpha);
            z_ = new ZLibStream(compressed_, level, true);
        }

        public int Width { get; }

        public int Height { get; }

        public bool Alpha { get; }

        /// <summary>The bytes of one row: <see cref="PngDecoder.RowBytes"/>.</summary>
        public int RowBytes { get; }

        /// <summary>The rows added so far.</summary>
        public int Rows => rows_;

        /// <summary>Compresses the next whole rows (the picture's next ones, top first); more rows than the picture has are refused.</summary>
        public void Add(ReadOnlySpan<byte> rows)
        {
            if (z_ == null) throw new InvalidOperationException("the picture is written already");
            if (rows.Length % RowBytes != 0 || rows_ + rows.Length / RowBytes > Height) throw new ArgumentException("the rows do not fit the picture");
            z_.Write(rows);
            rows_ += rows.Length / RowBytes;
        }

        /// <summary>Writes the file, once every row has been added (refused before).</summary>
        public void WriteTo(Stream to)
        {
            if (rows_ < Height) throw new InvalidOperationException("the picture lacks rows");
            if (z_ != null)
            {
                z_.Dispose();
                z_ = null;
            }
            PngDecoder.WriteFile(to, Width, Height, Alpha, compressed_);
        }

        public void Dispose()
        {
            z_?.Dispose();
            z_ = null;
            compressed_.Dispose();
        }
    }
}
