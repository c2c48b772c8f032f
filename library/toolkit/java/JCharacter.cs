/*
 * Boxes one UTF-16 unit as an immutable object with value equality, converts implicitly to and
 * from char, and offers static tests and case changes that work on a plain char.
 */
namespace venmar.util
{
    public class JCharacter
    {
        public const char MAX_VALUE = '\uFFFF';
        public const char MIN_VALUE = '\u0000';

        private readonly char value_;

        public JCharacter(char value) => value_ = value;

        public char CharValue() => value_;

        public static implicit operator JCharacter(char value) => new JCharacter(value);

        /// <summary>
        /// Reads a field of the object, so converting a null reference throws
        /// NullReferenceException.
        /// </summary>
        public static implicit operator char(JCharacter obj) => obj.value_;

        /// <summary>A Unicode decimal digit, not only 0-9.</summary>
        public static bool IsDigit(char ch) => char.IsDigit(ch);

        public static bool IsLowerCase(char ch) => char.IsLower(ch);

        public static bool IsUpperCase(char ch) => char.IsUpper(ch);

        /// <summary>
        /// The invariant rules keep the result independent of the machine's culture: 'I' gives 'i'
        /// even under Turkish settings.
        /// </summary>
        public static char ToLowerCase(char ch) => char.ToLowerInvariant(ch);

        public static char ToUpperCase(char ch) => char.ToUpperInvariant(ch);

        public override bool Equals(object? obj) => obj is JCharacter o ? value_ == o.value_ : ReferenceEquals(this, obj);

        public override int GetHashCode() => value_.GetHashCode();

        public override string ToString() => new string(value_, 1);
    }
}
