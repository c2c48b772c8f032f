/*
 * Pairs an integer with a flag telling whether it is present, and converts implicitly from int or
 * bool and back to int.
 */
using System.Globalization;

namespace venmar.surface
{
    /// <summary>An optional integer that UI components and forms exchange for touch-bound controls.</summary>
    public struct TouchValue
    {
        public static readonly TouchValue Empty = new TouchValue(false);

        public int Value;
        public bool Active;

        public TouchValue(int value)
        {
            Value = value;
            Active = true;
        }

        /// <summary>
        /// Sets presence only, with Value 0.
        /// </summary>
        public TouchValue(bool value)
        {
            Value = 0;
            Active = value;
        }

        public static implicit operator TouchValue(int n) => new TouchValue(n);

        public static implicit operator TouchValue(bool b) => new TouchValue(b);

        /// <summary>
        /// Drops the flag, so Empty and a present 0 both give 0.
        /// </summary>
        public static implicit operator int(TouchValue v) => v.Value;

        /// <summary>
        /// Tests presence, not the number: a value made from 0 counts as true.
        /// </summary>
        public static bool operator true(TouchValue v) => v.Active;

        public static bool operator false(TouchValue v) => !v.Active;

        public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
    }
}
