using System;
using System.Globalization;
using venmar.util;

namespace venmar.type
{
    // An integer axis-aligned rectangle: left-top corner (X, Y) and size, y growing downwards.
    // A negative width or height is allowed and contains no point.
    public struct Rect : ISerializable
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
        private bool empty_;

        public static readonly Rect Null = new Rect(0, 0, 0, 0, true);

        public Rect(int x, int y, int width, int height)
        {
            X = x;
            Y = y;
            Width = width;
            Height = height;
            empty_ = false;
        }

        public Rect(int x, int y, int width, int height, bool empty)
        {
            X = x;
            Y = y;
            Width = width;
            Height = height;
            empty_ = empty;
        }

        public void Set(int x, int y, int width, int height)
        {
            X = x;
            Y = y;
            Width = width;
            Height = height;
        }

        public readonly bool IsEmpty => empty_;

        // Writes the numbers only; an empty value cannot be written this way (the codec's own writer marks it instead).
        public readonly void Serialize(OutputStream stream)
        {
            if (empty_) throw new NullReferenceException();
            StreamUtil.WriteInt(stream, X);
            StreamUtil.WriteInt(stream, Y);
            StreamUtil.WriteInt(stream, Width);
            StreamUtil.WriteInt(stream, Height);
        }

        // Reads the numbers back; every empty flag keeps its value.
        public void Deserialize(InputStream stream)
        {
            int v0 = StreamUtil.ReadInt(stream);
            int v1 = StreamUtil.ReadInt(stream);
            int v2 = StreamUtil.ReadInt(stream);
            int v3 = StreamUtil.ReadInt(stream);
            X = v0;
            Y = v1;
            Width = v2;
            Height = v3;
        }

        // Moving the left or top edge moves the whole rectangle; moving the right or bottom edge resizes it.
        public int Left
        {
            readonly get => X;
            set => X = value;
        }

        public int Top
        {
            readonly get => Y;
            set => Y = value;
        }

        public int Right
        {
            readonly get => unchecked(X + Width);
            set => Width = unchecked(value - X);
        }

        public int Bottom
        {
            readonly get => unchecked(Y + Height);
            set => Height = unchecked(value - Y);
        }

        public readonly Point Center => new Point(unchecked(X + Width / 2), unchecked(Y + Height / 2), 0);

        // The left and top edges are inside, the right and bottom edges outside.
        public readonly bool Contains(int x, int y)
        {
            if (empty_) return false;
            return X <= x && x < unchecked(X + Width) && Y <= y && y < unchecked(Y + Height);
        }

        public static Rect operator *(Rect r, int n) => new Rect(unchecked(r.X * n), unchecked(r.Y * n), unchecked(r.Width * n), unchecked(r.Height * n));
        public static Rect operator /(Rect r, int n) => new Rect(GeometryMath.Div(r.X, n), GeometryMath.Div(r.Y, n), GeometryMath.Div(r.Width, n), GeometryMath.Div(r.Height, n));
        public static RectF operator *(Rect r, float f) => new RectF((float)r.X * f, (float)r.Y * f, (float)r.Width * f, (float)r.Height * f);
        public static RectF operator /(Rect r, float f) => new RectF((float)r.X / f, (float)r.Y / f, (float)r.Width / f, (float)r.Height / f);

        public static implicit operator RectF(Rect r) => new RectF(r.X, r.Y, r.Width, r.Height, r.empty_);

        // Truncates each number toward zero.
        public static explicit operator Rect(RectF r) => new Rect((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, r.IsEmpty);

        public static bool operator true(Rect r) => !r.empty_;
        public static bool operator false(Rect r) => r.empty_;
        public static bool operator !(Rect r) => r.empty_;

        public static bool operator ==(Rect a, Rect b)
        {
            if (a.empty_ || b.empty_) return a.empty_ && b.empty_;
            return a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;
        }

        public static bool operator !=(Rect a, Rect b) => !(a == b);

        public static bool operator ==(Rect a, object? o)
        {
            if (o is null) return a.empty_;
            return o is Rect r && a == r;
        }

        public static bool operator !=(Rect a, object? o) => !(a == o);

        // A null on either side stands for the untyped null: equal exactly when the value is empty.
        public static bool operator ==(Rect a, Rect? b) => b.HasValue ? a == b.GetValueOrDefault() : a.empty_;
        public static bool operator !=(Rect a, Rect? b) => !(a == b);
        public static bool operator ==(Rect? a, Rect b) => b == a;
        public static bool operator !=(Rect? a, Rect b) => !(b == a);

        public override readonly bool Equals(object? obj)
        {
            return obj is Rect r && X == r.X && Y == r.Y && Width == r.Width && Height == r.Height && empty_ == r.empty_;
        }

        public override readonly int GetHashCode() => System.HashCode.Combine(X, Y, Width, Height, empty_);

        public override readonly string ToString()
        {
            if (empty_) return "null";
            return string.Create(CultureInfo.InvariantCulture, $"( X:{X} Y:{Y} Width:{Width} Height:{Height} )");
        }
    }
}
