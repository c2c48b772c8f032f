/*
 * Works through GraphicsFont.taskList_ one record at a time, taking the first entry. Draw paints
 * that record and notes in captureRect_ where it lies. Update counts its calls in frame_, captures
 * the screen on the second and on the third passes the captured file through CutOut, Smooth and
 * Convert, writes the results and removes the record. Draw must therefore have run for the same
 * record before the capture. ConvertPixels tells body, outlines and background apart by the key
 * colours Draw uses, so the two must change together.
 */
using System;
using System.Collections.Generic;
using System.IO;
using venmar.engine;
using venmar.graph;
using venmar.type;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// The editor's font tool: each queued decorated text is drawn in key colours (body red, outer outline
    /// black, inner outline white, on blue), the screen is captured, the text cut out and its stair steps
    /// smoothed, and the key colours are replaced by the text's gradient, outline and shadow colours. The
    /// picture and its hash file go to the language's folder of the read-only resources.
    /// </summary>
    public class GraphicsFontForm : LibraryFormBase
    {
        public const int FORMID_GRAPHICSFONT = 208;
        /// <summary>
        /// Joined directly to baseFolder_, so a baseFolder_ that is not empty has to end with a
        /// separator. One name serves all records because each capture is deleted before the next
        /// record starts.
        /// </summary>
        public const string TEMP_FILE = "gfont_temp.png";
        /// <summary>The editor project's folder of the read-only resources.</summary>
        public const string RESOURCE_FOLDER = "Assets/Resources/Data/";

        /// <summary>Where the relative paths above start (the editor project's folder; the working folder when empty).</summary>
        internal static string baseFolder_ = "";

        /// <summary>
        /// Has to match the (0, 0, 255) fill in Draw, since CutOut finds the text as whatever
        /// differs from this colour.
        /// </summary>
        private static readonly EngineColor Blue = new EngineColor(0, 0, 1, 1);
        /// <summary>
        /// Stands for an outline the record does not have; ConvertPixels tests its zero alpha.
        /// </summary>
        private static readonly EngineColor Clear = new EngineColor(0, 0, 0, 0);

        /// <summary>
        /// Area around the drawn text in logical units, set by Draw. CutOut scales it to screen
        /// pixels.
        /// </summary>
        public Rect captureRect_;
        /// <summary>
        /// Update calls spent on the current record; back to 0 when the next one begins.
        /// </summary>
        public int frame_;

        public GraphicsFontForm() : base(FORMID_GRAPHICSFONT) { }

        public override bool Init()
        {
            base.Init();
            SetSoftLabel("", "", "", "");
            return true;
        }

        // ---- drawing in key colours -----------------------------------------------------------------

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            if (GraphicsFont.taskList_.Count == 0) return;
            GraphicsFont.Data r = GraphicsFont.taskList_[0];
            g.SetColor(0, 0, 255);
            g.FillRect(0, 0, LogicalWidth(), LogicalHeight());
            g.PushFont(r.FontSize);
            try
            {
                string t = Language.LT(r.Text, "") ?? "";
                // WideSize widens the text by repeating it one unit further right each time: 0
                // gives one copy, 2 gives copies at x = 20, 21 and 22.
                int n = r.WideSize + 1;
                int outlines = r.OutlineColors.Length;
                // Painted from the outside in, as each layer covers the middle of the one before.
                // The outer ring reaches 2 units from the text and the inner ring 1 unit, so a
                // band of black stays visible around the white.
                if (outlines >= 2)
                {
                    g.SetColor(0, 0, 0);
                    for (int i = 0; i < n; i++)
                        foreach (float d in new[] { 1 + 1 / 3f, 1 + 2 / 3f, 2f }) Ring(g, t, 20 + i, d);
                }
                if (outlines >= 1)
                {
                    // A single outline is drawn black, not white, because ConvertPixels maps black
                    // to OutlineColors[0] and white to OutlineColors[1].
                    if (outlines >= 2) g.SetColor(255, 255, 255);
                    else g.SetColor(0, 0, 0);
                    for (int i = 0; i < n; i++)
                        foreach (float d in new[] { 1 / 3f, 2 / 3f, 1f }) Ring(g, t, 20 + i, d);
                }
                g.SetColor(255, 0, 0);
                for (int i = 0; i < n; i++) g.DrawString(t, 20 + i, 20, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
                // Starts 10 units left of and above the text at (20, 20), which leaves room for
                // the outline's 2 units. It must be measured before PopFont, while the record's
                // font is still the current one.
                captureRect_ = new Rect(10, 10, r.WideSize + g.StringWidth(t) + 21, g.GetFont(null).GetHeight() + 20);
            }
            finally
            {
                g.PopFont();
            }
        }

        // The text at the eight points at distance d around (x, 20).
        private static void Ring(Graphics g, string t, float x, float d)
        {
            const float y = 20;
            for (int j = -1; j <= 1; j++)
                for (int i = -1; i <= 1; i++)
                    if (i != 0 || j != 0) g.DrawString(t, x + i * d, y + j * d, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
        }

        // ---- the record's steps -----------------------------------------------------------------------

        public override bool Update()
        {
            base.Update();
            List<GraphicsFont.Data> tasks = GraphicsFont.taskList_;
            if (tasks.Count == 0)
            {
                Pop();
                return true;
            }
            // The first call only counts, which leaves time for a Draw of this record. The second
            // (before == 1) captures, and the third (frame_ == 3) reads the file, which must be
            // complete by then.
            int before = frame_++;
            if (before == 1) HostrelUtil.CaptureScreenshot(baseFolder_ + TEMP_FILE);
            if (frame_ != 3) return true;

            GraphicsFont.Data record = tasks[0];
            Image shot = Image.Load(File.ReadAllBytes(baseFolder_ + TEMP_FILE), Image.Format.Default, Image.Filter.Default);
            EngineColor[] pixels = shot.GetPixels(0, 0, shot.Width, shot.Height, null, 0) ?? Array.Empty<EngineColor>();
            // The cast cuts off decimals, so the added 0.1 keeps a ratio such as 199.95 from
            // becoming 199 instead of 200.
            int k = (int)(IApplication.GetScaleRatio() + 0.1f);
            EngineColor[] work = CutOut(pixels, shot.Width, shot.Height, captureRect_, k, out int w, out int h);
            Smooth(work, w, h);

            Image cut = Image.CreateImage(w, h, Image.Format.ARGB32, Image.Filter.Default);
            cut.SetPixels(0, 0, w, h, work, 0);
            // The pixels have been copied out into work, so the screenshot can go. The cut image
            // must live until Convert has read it, while the converted one stays in record.image_
            // for encoding.
            shot.Dispose();
            record.image_ = Convert(record, cut);
            cut.Dispose();

            string folder = baseFolder_ + RESOURCE_FOLDER + GraphicsFont.GetFolder();
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(folder + "/" + record.File + ".png.bytes", HostrelUtil.EncodeToPNG(record.image_.GetTexture2D()!));
            // The hash is stored as decimal text, in the invariant culture so that the machine's
            // regional settings do not alter it.
            File.WriteAllBytes(folder + "/" + record.File + "_hash.txt",
                StringEx.GetBytes(record.GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture)));
            File.Delete(baseFolder_ + TEMP_FILE);
            // The record leaves the queue only after its files are written. With the counter at 0
            // the next record goes through the same three calls, and the dialog appears once,
            // after the last one.
            tasks.RemoveAt(0);
            frame_ = 0;
            if (tasks.Count > 0) return true;

            Dialog done = new Dialog(Dialog.DIALOG_INFO, "OK");
            done.SetText("グラフィックフォントを作成しました");
            done.Show(null);
            Pop();
            return true;
        }

        /// <summary>
        /// The drawn text with a margin, out of a captured screen of width x height (rows from the top): the
        /// capture rectangle is scaled by k / 100 and narrowed to the pixels that are not background.
        /// </summary>
        public static EngineColor[] CutOut(EngineColor[] pixels, int width, int height, Rect capture, int k, out int w, out int h)
        {
            int cx = capture.X * k / 100, cy = capture.Y * k / 100;
            int cw = capture.Width * k / 100, ch = capture.Height * k / 100;
            // Bounds of the pixels that are not background, both ends included; -1 means none
            // found yet. Rows are scanned downwards, so the first hit fixes top and the latest hit
            // is bottom.
            int top = -1, bottom = -1, left = -1, right = -1;
            for (int y = Math.Max(0, cy); y < Math.Min(height, cy + ch); y++)
                for (int x = Math.Max(0, cx); x < Math.Min(width, cx + cw); x++)
                {
                    if (pixels[y * width + x] == Blue) continue;
                    if (top < 0) top = y;
                    bottom = y;
                    if (left < 0 || x < left) left = x;
                    if (x > right) right = x;
                }
            // a capture with nothing but background has no text to cut out
            if (top < 0) throw new InvalidDataException("the captured text is empty");
            // The margin is 5 logical units. With k = 200 it is 10 pixels, so text in columns 50
            // to 149 gives w = 120, and column 0 of the cut is screen column 40.
            int m = k * 5 / 100;
            w = right - left + 1 + 2 * m;
            h = bottom - top + 1 + 2 * m;
            EngineColor[] cut = new EngineColor[w * h];
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    int sx = left - m + x, sy = top - m + y;
                    // Where the margin runs over the edge of the screen it is filled with
                    // background.
                    cut[y * w + x] = sx >= 0 && sx < width && sy >= 0 && sy < height ? pixels[sy * width + sx] : Blue;
                }
            return cut;
        }

        /// <summary>Smooths the stair steps of every row, then of every column, from an unchanged copy.</summary>
        public void Smooth(EngineColor[] work, int w, int h)
        {
            EngineColor[] original = (EngineColor[])work.Clone();
            for (int pass = 0; pass < 2; pass++)
            {
                bool rows = pass == 0;
                int lines = rows ? h : w, length = rows ? w : h;
                EngineColor[] line = new EngineColor[length];
                for (int l = 0; l < lines; l++)
                {
                    // The pattern is sought in work, so the column pass sees what the row pass
                    // changed. The averages below come from original, so smoothed pixels are not
                    // averaged a second time.
                    for (int i = 0; i < length; i++) line[i] = work[Index(rows, l, i, w)];
                    bool[] check = new bool[length];
                    AntiAliasing(line, check);
                    for (int i = 0; i < length; i++)
                    {
                        if (!check[i]) continue;
                        float r = 0, g = 0, b = 0;
                        int count = 0;
                        // Averages the pixel with its neighbours along the line, two pixels
                        // instead of three at the ends. Red ones are left out so that the body
                        // colour does not bleed into the outline: blue, black, black gives (0, 0,
                        // 1/3).
                        for (int j = i - 1; j <= i + 1; j++)
                        {
                            if (j < 0 || j >= length) continue;
                            EngineColor o = original[Index(rows, l, j, w)];
                            if (IsRed(o)) continue;
                            r += o.r;
                            g += o.g;
                            b += o.b;
                            count++;
                        }
                        if (count > 0) work[Index(rows, l, i, w)] = new EngineColor(r / count, g / count, b / count, 1);
                    }
                }
            }
        }

        private static int Index(bool rows, int line, int i, int w) => rows ? line * w + i : i * w + line;

        /// <summary>
        /// Red must exceed both green and blue by more than 30 of 255, so white, grey, blue and an
        /// even red and blue mix do not count.
        /// </summary>
        private static bool IsRed(EngineColor c) => c.r - c.g > 30 / 255f && c.r - c.b > 30 / 255f;

        /// <summary>
        /// Compares each colour channel on its own and ignores alpha; with max 50, a difference of
        /// 40 passes and one of 60 does not.
        /// </summary>
        public bool CheckPixel(EngineColor p1, EngineColor p2, float max)
            => Math.Abs(p1.r - p2.r) < max / 255f && Math.Abs(p1.g - p2.g) < max / 255f && Math.Abs(p1.b - p2.b) < max / 255f;

        /// <summary>Marks the pixels of a line whose stair-step pattern repeats, from the second repetition on.</summary>
        public void AntiAliasing(EngineColor[] line, bool[] check)
        {
            int length = line.Length;
            List<bool> pattern = new List<bool>();
            for (int i = 0; i < length; i++)
            {
                if (IsRed(line[i])) continue;
                pattern.Clear();
                int falses = 0;
                // Records for each pixel whether the next one is similar, up to the second change
                // of colour. One period of a stair step holds two changes: A A B A A B gives
                // similar, different, different, a period of 3.
                for (int k = i; k <= length - 2 && falses < 2; k++)
                {
                    bool similar = CheckPixel(line[k], line[k + 1], 50);
                    pattern.Add(similar);
                    if (!similar) falses++;
                }
                int p = pattern.Count;
                // Only periods of 2 to 4 pixels count as stair steps; longer runs are taken as
                // real shapes and left alone.
                if (p < 2 || p > 4) continue;
                int b = i + p;
                // The bound keeps line[b + p], the pixel after the repetition, inside the array.
                // For A A B three times over (9 pixels), the start at pixel 0 marks 3 to 5 and
                // then stops, as 6 < 6 fails.
                while (b < length - p)
                {
                    if (!CheckPixel(line[b - p], line[b], 100)) break;
                    bool same = true;
                    for (int j = 0; j < p; j++)
                    {
                        // A repetition has to show the same changes as the first period and
                        // contain no red, so body pixels are never marked.
                        if (IsRed(line[b + j]) || CheckPixel(line[b + j], line[b + j + 1], 50) != pattern[j])
                        {
                            same = false;
                            break;
                        }
                    }
                    if (!same) break;
                    for (int j = 0; j < p; j++) check[b + j] = true;
                    b += p;
                }
            }
        }

        // ---- key colours to the record's colours --------------------------------------------------

        /// <summary>The finished picture: key colours replaced by the record's colours, trimmed to what shows.</summary>
        public Image Convert(GraphicsFont.Data data, Image img)
        {
            int w = img.Width, h = img.Height;
            EngineColor[] p = img.GetPixels(0, 0, w, h, null, 0) ?? new EngineColor[w * h];
            EngineColor[] result = ConvertPixels(data, p, w, h);
            // Fully transparent pixels count as empty border, so this has to follow the
            // conversion, which makes the background transparent.
            Rect trim = ArrayUtil.GetTrimArea(w, h, (x, y) => result[y * w + x].a == 0);
            Image finished = Image.CreateImage(trim.Width, trim.Height, Image.Format.ARGB32, Image.Filter.Default);
            EngineColor[] part = new EngineColor[trim.Width * trim.Height];
            for (int y = 0; y < trim.Height; y++)
                Array.Copy(result, (trim.Y + y) * w + trim.X, part, y * trim.Width, trim.Width);
            finished.SetPixels(0, 0, trim.Width, trim.Height, part, 0);
            return finished;
        }

        /// <summary>The colour replacement over pixels in rows from the top.</summary>
        public static EngineColor[] ConvertPixels(GraphicsFont.Data data, EngineColor[] src, int w, int h)
        {
            EngineColor[] p = (EngineColor[])src.Clone();
            for (int i = 0; i < p.Length; i++)
            {
                EngineColor c = p[i];
                // Blue mixed only with black is background showing through the black outline, so
                // it becomes black with the rest as alpha: b = 0.25 gives alpha 0.75, and pure
                // blue vanishes.
                if (c.r == 0 && c.g == 0 && c.b > 0 && c.a != 0) p[i] = new EngineColor(0, 0, 0, 1 - c.b);
            }
            int top = -1, bottom = -1;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    EngineColor c = p[y * w + x];
                    // Only pure opaque red counts, so blended edge pixels do not stretch the rows
                    // over which the gradient runs.
                    if (c.r >= 1 && c.g == 0 && c.b == 0 && c.a >= 1)
                    {
                        if (top < 0) top = y;
                        bottom = y;
                    }
                }
            int bodyH = top < 0 ? 0 : bottom - top + 1;
            // An odd row goes to the lower half: 21 rows give 10 and 11.
            int upper = bodyH / 2, lower = bodyH - upper;

            EngineColor[] n = new EngineColor[p.Length];
            EngineColor o1 = data.OutlineColors.Length >= 1 ? data.OutlineColors[0] : Clear;
            EngineColor o2 = data.OutlineColors.Length >= 2 ? data.OutlineColors[1] : Clear;
            bool noOutlines = o1.a == 0 && o2.a == 0;
            EngineColor shadow = data.ShadowColor;

            // The shadow is laid into n first, two rows lower, because the main loop reads it
            // there as the layer underneath. The shadow colour's alpha only switches it on; its
            // strength comes from the pixel that casts it.
            if (shadow.a > 0)
            {
                for (int y = 0; y + 2 < h; y++)
                    for (int x = 0; x < w; x++)
                    {
                        EngineColor c = p[y * w + x];
                        if (c.a <= 0) continue;
                        // Without a second outline, blue left in an opaque pixel is the
                        // background's share, so b = 0.25 casts a shadow of 0.75.
                        float a = c.a == 1 && o2.a == 0 ? 1 - c.b : c.a;
                        n[(y + 2) * w + x] = new EngineColor(shadow.r, shadow.g, shadow.b, a);
                    }
            }

            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    EngineColor c = p[y * w + x];
                    EngineColor under = n[y * w + x];
                    float r = c.r, g = c.g, b = c.b, a = c.a;
                    EngineColor col;
                    float alpha;
                    // Body pixels, including blended edges. Without outlines the edge blends into
                    // blue, so pixels with more blue than red belong here too.
                    if (r > g && a == 1 && (r > b || noOutlines))
                    {
                        EngineColor t = TextColour(data, y - top, bodyH, upper, lower);
                        if (o2.a != 0)
                        {
                            // Red blended with white has green equal to the white share: g = 0.25
                            // gives three quarters body colour and one quarter second outline.
                            col = Mix(t, 1 - g, o2, g);
                            alpha = a;
                        }
                        else if (noOutlines)
                        {
                            col = t;
                            // Red over blue: the red share is the opacity, so the edge fades out
                            // instead of taking on an outline colour.
                            alpha = r;
                        }
                        else
                        {
                            // Red over black: r is the body's share and the rest is the outline's.
                            col = Mix(t, r, o1, 1 - r);
                            alpha = a;
                        }
                    }
                    else if (r == 0 && g == 0 && b == 0)
                    {
                        col = o1;
                        alpha = a;
                    }
                    else if (Math.Abs(r - g) < 0.5f && Math.Abs(r - b) < 0.5f)
                    {
                        alpha = a;
                        // Grey lies between the white inner and the black outer outline, so r =
                        // 0.75 gives three quarters o2 and one quarter o1.
                        col = o2.a <= 0 ? o1 : Mix(o2, r, o1, 1 - r);
                    }
                    else if (r == g && r < b && g < b)
                    {
                        if (o2.a <= 0)
                        {
                            col = o1;
                            alpha = 1 - b;
                        }
                        else
                        {
                            col = o2;
                            // White over blue: green is the white share, so (0.25, 0.25, 1)
                            // becomes the second outline at alpha 0.25.
                            alpha = g;
                        }
                    }
                    else
                    {
                        col = under;
                        alpha = under.a;
                    }
                    if (alpha < 1 && shadow.a > 0 && under.a > 0)
                    {
                        // A see-through pixel lets the shadow fill the rest: at alpha 0.75 the
                        // colour is a quarter shadow, and at alpha 0 it is the shadow alone with
                        // the shadow's alpha.
                        col = Mix(col, alpha, under, 1 - alpha);
                        alpha += under.a;
                    }
                    n[y * w + x] = new EngineColor(col.r, col.g, col.b, alpha);
                }
            return n;
        }

        /// <summary>
        /// Weighted sum of the colour channels. Callers pass weights that add up to 1; alpha is set
        /// to 1 because ConvertPixels keeps opacity separately.
        /// </summary>
        private static EngineColor Mix(EngineColor x, float fx, EngineColor y, float fy)
            => new EngineColor(x.r * fx + y.r * fy, x.g * fx + y.g * fy, x.b * fx + y.b * fy, 1);

        // The body colour of a row (row counted from the body's first row).
        private static EngineColor TextColour(GraphicsFont.Data data, int row, int bodyH, int upper, int lower)
        {
            EngineColor[] colours = data.FontColors;
            int[]? easing = data.FontColorEasing;
            int e0 = easing != null && easing.Length > 0 ? easing[0] : 0;
            switch (colours.Length)
            {
                case 0:
                    return new EngineColor(0, 0, 0, 1);
                case 1:
                    return colours[0];
                case 2:
                    return Ease(colours[0], colours[1], bodyH, row, e0);
                default:
                    // The upper half runs from the first colour to the second and the lower half
                    // from the second to the third, with its rows counted from 0 again. Further
                    // colours are not used.
                    if (row < upper) return Ease(colours[0], colours[1], upper, row, e0);
                    // The lower half uses the second easing value, or the first when there is only
                    // one, or 0 when there is none.
                    int e1 = easing == null || easing.Length == 0 ? 0 : easing.Length == 1 ? easing[0] : easing[1];
                    return Ease(colours[1], colours[2], lower, row - upper, e1);
            }
        }

        /// <summary>
        /// Applies the same easing to red, green and blue separately and ignores the alpha of both
        /// colours.
        /// </summary>
        private static EngineColor Ease(EngineColor from, EngineColor to, int length, int frame, int edging)
            => new EngineColor(
                Graph.Easing(from.r, to.r, length, frame, edging),
                Graph.Easing(from.g, to.g, length, frame, edging),
                Graph.Easing(from.b, to.b, length, frame, edging),
                1);
    }
}
