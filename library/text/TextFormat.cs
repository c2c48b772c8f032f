namespace venmar.util
{
    /// <summary>
    /// A per-language placement override for one drawn text: "size,x,y,anchor", where x and y may start with
    /// '+', '-', '*' or '/' to correct the coordinate instead of replacing it. Empty fields are left alone.
    /// </summary>
    public class TextFormat
    {
        private const int OP_ABS = 0, OP_ADD = 1, OP_SUB = 2, OP_MUL = 3, OP_DIV = 4;

        public int font_ = -1;
        public int[]? x_;
        public int[]? y_;
        public int anchor_ = -1;

        private static TextFormat? textFormat_;

        public TextFormat() { }

        public TextFormat(string? format)
        {
            Read(format);
        }

        /// <summary>Re-reads the shared format; valid until the next call.</summary>
        public static TextFormat Create(string? format)
        {
            TextFormat f = textFormat_ ??= new TextFormat();
            f.Read(format);
            return f;
        }

        private void Read(string? format)
        {
            font_ = -1;
            x_ = null;
            y_ = null;
            anchor_ = -1;
            if (format == null) return;
            string[] p = StringUtil.Split(format, ",", true, false, false);
            for (int i = 0; i < p.Length && i < 4; i++)
            {
                if (p[i].Length == 0) continue;
                switch (i)
                {
                    case 0: font_ = JInteger.ParseInt(p[i]); break;
                    case 1: x_ = ReadCoordinate(p[i]); break;
                    case 2: y_ = ReadCoordinate(p[i]); break;
                    case 3: anchor_ = JInteger.ParseInt(p[i]); break;
                }
            }
        }

        private static int[] ReadCoordinate(string s)
        {
            int op = OP_ABS;
            switch (s[0])
            {
                case '*': op = OP_MUL; break;
                case '+': op = OP_ADD; break;
                case '-': op = OP_SUB; break;
                case '/': op = OP_DIV; break;
            }
            if (op != OP_ABS) s = s.Substring(1);
            return new[] { op, (int)(JFloat.ParseFloat(s) * 10) };
        }

        public int GetFont() => font_;

        public float GetX(float x) => Apply(x_, x);

        public float GetY(float y) => Apply(y_, y);

        private static float Apply(int[]? o, float c)
        {
            if (o == null) return c;
            float v = o[1] / 10f;
            switch (o[0])
            {
                case OP_ADD: return c + v;
                case OP_SUB: return c - v;
                case OP_MUL: return v * c;
                case OP_DIV: return c / v;
                default: return v;
            }
        }

        /// <summary>The anchor with the format's horizontal and vertical bits in place of the given ones.</summary>
        public int GetAnchor(int anchor)
        {
            if (anchor_ == -1) return anchor;
            if ((anchor_ & 7) != 0) anchor &= ~7;
            if ((anchor_ & 112) != 0) anchor &= ~112;
            return anchor + anchor_;
        }
    }
}
