using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace tools.art.chara
{
    /// <summary>
    /// The part of the character layout table ("charaSebData.txt") that belongs to the pictures: per layout
    /// row (set x 4 + facing) the sprite numbers, the head offsets of adults and children per frame, the
    /// draw order and the held-item offsets. The art generator keeps these columns in step with the poses;
    /// the other columns (names, sets, facings, float rings, ball frames, flags) stay as the table has them.
    /// </summary>
    public static class CharaLayout
    {
        public const string TABLE = "charaSebData.txt";

        /// <summary>Body, shoes (tops), head, hands, item: the figure seen from the front.</summary>
        public static readonly int[] FRONT_ORDER = { 3, 4, 1, 0, 7 };

        /// <summary>Item, hands, body, shoes (tops), head: seen from the back, hands and item behind the body.</summary>
        public static readonly int[] BACK_ORDER = { 7, 0, 3, 4, 1 };

        public sealed record Row(int Id, int Set, int Direct, int[] SebId, Pt[] Head, Pt[] HeadChild, int[] Order, Pt[] Item, Pt[] ItemChild)
        {
            public int Frames => Head.Length;
        }

        public static readonly Row[] Rows = Build();

        private static Row[] Build()
        {
            Row[] rows = new Row[CharaPoses.SEB_NUM];
            foreach (CharaAnim anim in CharaPoses.Sets)
                for (int d = 0; d < CharaPoses.DIRECT_NUM; d++)
                {
                    int id = anim.Id * CharaPoses.DIRECT_NUM + d, n = anim.Frames.Length;
                    bool mirror = CharaPoses.IsLeftFacing(d), back = CharaPoses.IsBackFacing(d);
                    Pt[] head = new Pt[n], headChild = new Pt[n], item = new Pt[n], itemChild = new Pt[n];
                    for (int f = 0; f < n; f++)
                    {
                        Figure adult = new Figure(anim.Frames[f], back, Age.Adult), child = new Figure(anim.Frames[f], back, Age.Child);
                        head[f] = Mirror(adult.HeadPoint(), mirror);
                        headChild[f] = Mirror(child.HeadPoint(), mirror);
                        item[f] = Mirror(adult.ItemPoint(), mirror);
                        itemChild[f] = Mirror(child.ItemPoint(), mirror);
                    }
                    rows[id] = new Row(id, anim.Id, d, new[] { id, anim.FaceExpression, 0, id, id }, head, headChild,
                        back ? BACK_ORDER : FRONT_ORDER, item, itemChild);
                }
            return rows;
        }

        private static Pt Mirror(Pt p, bool mirror) => mirror ? new Pt(-p.X, p.Y) : p;

        private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

        private static string Points(Pt[] pts)
        {
            StringBuilder sb = new StringBuilder();
            for (int i = 0; i < pts.Length; i++)
            {
                if (i > 0) sb.Append('&');
                sb.Append(I(pts[i].X)).Append(',').Append(I(pts[i].Y));
            }
            return sb.ToString();
        }

        private static string Zeros(int n) => Points(new Pt[n]);

        private static string Ints(int[] v)
        {
            StringBuilder sb = new StringBuilder();
            for (int i = 0; i < v.Length; i++)
            {
                if (i > 0) sb.Append('&');
                sb.Append(I(v[i]));
            }
            return sb.ToString();
        }

        /// <summary>
        /// The table with its picture columns (4 sprite numbers, 5-9 part offsets, 20 draw order, 21 and 22
        /// item offsets) rewritten from the poses. Refuses a table whose rows are not the 160 layouts in
        /// set x 4 + facing order, or whose per-frame lists do not have the set's frame count.
        /// </summary>
        public static string Rewrite(string table)
        {
            string[] lines = table.Split('\n');
            if (lines.Length != Rows.Length) throw new FormatException(TABLE + " has " + lines.Length + " rows, the poses " + Rows.Length);
            StringBuilder sb = new StringBuilder();
            for (int i = 0; i < lines.Length; i++)
            {
                string[] c = lines[i].TrimEnd('\r').Split('\t');
                Row r = Rows[i];
                if (c.Length != 25) throw new FormatException(TABLE + " row " + i + " has " + c.Length + " columns, not 25");
                if (c[0] != I(r.Id) || c[2] != I(r.Set) || c[3] != I(r.Direct))
                    throw new FormatException(TABLE + " row " + i + " is not layout " + r.Id + " (set " + r.Set + ", facing " + r.Direct + ")");
                if (c[23].Split('&').Length != r.Frames)
                    throw new FormatException(TABLE + " row " + i + " lists " + c[23].Split('&').Length + " ball frames; set " + r.Set + " has " + r.Frames);
                c[4] = Ints(r.SebId);
                c[5] = Zeros(r.Frames);
                c[6] = Points(r.Head);
                c[7] = Points(r.HeadChild);
                c[8] = Zeros(r.Frames);
                c[9] = Zeros(r.Frames);
                c[20] = Ints(r.Order);
                c[21] = Points(r.Item);
                c[22] = Points(r.ItemChild);
                if (i > 0) sb.Append('\n');
                sb.Append(string.Join("\t", c));
            }
            return sb.ToString();
        }

        /// <summary>The ball-in-hand flags of a row as the table lists them (column 23).</summary>
        public static int[] BallFrames(string table, int id)
        {
            string[] c = table.Split('\n')[id].Split('\t');
            return Array.ConvertAll(c[23].Split('&'), s => int.Parse(s, CultureInfo.InvariantCulture));
        }
    }
}
