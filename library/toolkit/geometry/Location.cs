/*
 * Holds a whole-number grid cell with integer arithmetic, comparison, stream access and an empty
 * state that stands in for null. Arithmetic goes component by component, wraps on overflow, and
 * takes its division rule from GeometryMath. Binary operators and the unary signs return a
 * non-empty cell even for empty operands, whereas ++ and -- carry the flag over. Dir builds its
 * neighbour steps from this type, and Point converts to and from it with the flag kept.
 */
using System;
using System.Globalization;
using venmar.util;

namespace venmar.type
{
    // A grid cell: column Xi, row Yi and height level Hi.
    public struct Location : ISerializable
    {
        public int Xi;
        public int Yi;
        public int Hi;
        private bool empty_;

        /// <summary>
        /// Calling Set or Deserialize directly on this readonly field would work on a temporary
        /// copy, so the shared value stays as built.
        /// </summary>
        public static readonly Location Null = new Location(0, 0, 0, true);

        public Location(int xi, int yi, int hi)
        {
            Xi = xi;
            Yi = yi;
            Hi = hi;
            empty_ = false;
        }

        public Location(int xi, int yi, int hi, bool empty)
        {
            Xi = xi;
            Yi = yi;
            Hi = hi;
            empty_ = empty;
        }

        /// <summary>
        /// Leaves empty_ as it is; to turn an empty cell into a real one, assign a new Location.
        /// </summary>
        public void Set(int xi, int yi, int hi)
        {
            Xi = xi;
            Yi = yi;
            Hi = hi;
        }

        public readonly bool IsEmpty => empty_;

        // Writes the numbers only; an empty value cannot be written this way (the codec's own writer marks it instead).
        public readonly void Serialize(OutputStream stream)
        {
            if (empty_) throw new NullReferenceException();
            StreamUtil.WriteInt(stream, Xi);
            StreamUtil.WriteInt(stream, Yi);
            StreamUtil.WriteInt(stream, Hi);
        }

        // Reads the numbers back; every empty flag keeps its value.
        public void Deserialize(InputStream stream)
        {
            // Column, row, level is the order Serialize writes; changing it on one side only would
            // mix up the coordinates.
            int v0 = StreamUtil.ReadInt(stream);
            int v1 = StreamUtil.ReadInt(stream);
            int v2 = StreamUtil.ReadInt(stream);
            Xi = v0;
            Yi = v1;
            Hi = v2;
        }

        /// <summary>
        /// The three-argument constructor drops the operands' flags: Null + (1, 2, 0) is the real
        /// cell (1, 2, 0).
        /// </summary>
        public static Location operator +(Location a, Location b) => new Location(unchecked(a.Xi + b.Xi), unchecked(a.Yi + b.Yi), unchecked(a.Hi + b.Hi));
        public static Location operator -(Location a, Location b) => new Location(unchecked(a.Xi - b.Xi), unchecked(a.Yi - b.Yi), unchecked(a.Hi - b.Hi));
        public static Location operator *(Location a, Location b) => new Location(unchecked(a.Xi * b.Xi), unchecked(a.Yi * b.Yi), unchecked(a.Hi * b.Hi));
        /// <summary>
        /// Truncates toward zero and turns a zero divisor into 0 per component: (7, -7, 5) / (2, 2,
        /// 0) gives (3, -3, 0).
        /// </summary>
        public static Location operator /(Location a, Location b) => new Location(GeometryMath.Div(a.Xi, b.Xi), GeometryMath.Div(a.Yi, b.Yi), GeometryMath.Div(a.Hi, b.Hi));

        public static Location operator +(Location a, int n) => new Location(unchecked(a.Xi + n), unchecked(a.Yi + n), unchecked(a.Hi + n));
        public static Location operator -(Location a, int n) => new Location(unchecked(a.Xi - n), unchecked(a.Yi - n), unchecked(a.Hi - n));
        public static Location operator *(Location a, int n) => new Location(unchecked(a.Xi * n), unchecked(a.Yi * n), unchecked(a.Hi * n));
        public static Location operator /(Location a, int n) => new Location(GeometryMath.Div(a.Xi, n), GeometryMath.Div(a.Yi, n), GeometryMath.Div(a.Hi, n));

        /// <summary>
        /// Passes the flag on, so an empty cell that is stepped stays empty although its numbers
        /// move.
        /// </summary>
        public static Location operator ++(Location a) => new Location(unchecked(a.Xi + 1), unchecked(a.Yi + 1), unchecked(a.Hi + 1), a.empty_);
        public static Location operator --(Location a) => new Location(unchecked(a.Xi - 1), unchecked(a.Yi - 1), unchecked(a.Hi - 1), a.empty_);
        public static Location operator +(Location a) => new Location(a.Xi, a.Yi, a.Hi);
        public static Location operator -(Location a) => new Location(unchecked(-a.Xi), unchecked(-a.Yi), unchecked(-a.Hi));

        /// <summary>
        /// Lets a cell stand as a condition, as in if (cell), meaning "not empty"; C# requires
        /// operator false to be declared with it.
        /// </summary>
        public static bool operator true(Location l) => !l.empty_;
        public static bool operator false(Location l) => l.empty_;
        public static bool operator !(Location l) => l.empty_;

        public static bool operator ==(Location a, Location b)
        {
            // Without this test Null would equal the real cell (0, 0, 0), since their numbers
            // match.
            if (a.empty_ || b.empty_) return a.empty_ && b.empty_;
            return a.Xi == b.Xi && a.Yi == b.Yi && a.Hi == b.Hi;
        }

        public static bool operator !=(Location a, Location b) => !(a == b);

        public static bool operator ==(Location a, object? o)
        {
            if (o is null) return a.empty_;
            return o is Location l && a == l;
        }

        public static bool operator !=(Location a, object? o) => !(a == o);

        // A null on either side stands for the untyped null: equal exactly when the value is empty.
        public static bool operator ==(Location a, Location? b) => b.HasValue ? a == b.GetValueOrDefault() : a.empty_;
        public static bool operator !=(Location a, Location? b) => !(a == b);
        /// <summary>
        /// With the operands swapped, the call lands on the overload that takes the nullable on the
        /// right, so it does not recurse.
        /// </summary>
        public static bool operator ==(Location? a, Location b) => b == a;
        public static bool operator !=(Location? a, Location b) => !(b == a);

        public override readonly bool Equals(object? obj)
        {
            // Collections that use Equals tell apart two empty cells with different numbers,
            // although == calls them equal.
            return obj is Location l && Xi == l.Xi && Yi == l.Yi && Hi == l.Hi && empty_ == l.empty_;
        }

        /// <summary>
        /// (2, 3, 4) gives 2003004. Different cells may share a hash, as (0, 1, 0) and (0, 0, 1000)
        /// both give 1000, and the flag is left out, so Null and (0, 0, 0) collide too; Equals then
        /// separates them.
        /// </summary>
        public override readonly int GetHashCode() => unchecked(Xi * 1000000 + Yi * 1000 + Hi);

        public override readonly string ToString()
        {
            if (empty_) return "null";
            return string.Create(CultureInfo.InvariantCulture, $"( Xi:{Xi} Yi:{Yi} Hi:{Hi} )");
        }
    }
}
