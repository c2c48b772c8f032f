using System.Globalization;

namespace game.rules.core
{
    /// <summary>One number held as a 64-bit value; the subclasses view it as 8, 32 or 64 bits. Equal only to itself.</summary>
    public class ExSecureNumber
    {
        private long value_;

        public ExSecureNumber(long value)
        {
            value_ = value;
        }

        public void SetLong(long value) => value_ = value;

        public long GetLong() => value_;

        public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A signed 8-bit number; sums wrap within 8 bits.</summary>
    public class ExByte : ExSecureNumber
    {
        public ExByte() : base(0)
        {
        }

        public ExByte(sbyte value) : base(value)
        {
        }

        public void Set(int value) => SetLong(unchecked((sbyte)value));

        public sbyte Get() => unchecked((sbyte)GetLong());

        public sbyte Add(int value)
        {
            Set(Get() + value);
            return Get();
        }
    }

    /// <summary>A signed 32-bit number; sums wrap within 32 bits.</summary>
    public class ExInt : ExSecureNumber
    {
        public ExInt() : base(0)
        {
        }

        public ExInt(int value) : base(value)
        {
        }

        public void Set(int value) => SetLong(value);

        public int Get() => unchecked((int)GetLong());

        public int Add(int value)
        {
            Set(unchecked(Get() + value));
            return Get();
        }
    }

    /// <summary>A signed 64-bit number.</summary>
    public class ExLong : ExSecureNumber
    {
        public ExLong() : base(0)
        {
        }

        public ExLong(long value) : base(value)
        {
        }

        public ExLong Set(long value)
        {
            SetLong(value);
            return this;
        }

        /// <summary>Takes the other holder's value.</summary>
        public ExLong Set(ExLong other)
        {
            SetLong(other.GetLong());
            return this;
        }

        public long Get() => GetLong();

        public long Add(long value)
        {
            SetLong(unchecked(GetLong() + value));
            return GetLong();
        }
    }
}
