using venmar.ui;
using venmar.util;

namespace host
{
    /// <summary>
    /// The text demonstration of the host's --text-demo run: the same texts in Japanese and English with
    /// left, centre and right anchors against a guide line (each on a box of its measured width), top,
    /// middle and bottom anchors against a guide line, the three preset sizes, a text fitted into a box,
    /// and an outlined and a shadowed text.
    /// </summary>
    internal sealed class TextDemoForm : FormBase
    {
        private const int BACK = unchecked((int)0xFFFFF4D6);
        private const int FRAME = unchecked((int)0xFF3B4A63);
        private const int GUIDE = unchecked((int)0xFFE86A9A);
        private const int MEASURE = unchecked((int)0xFFBFE3F5);
        private const int INK = unchecked((int)0xFF2B3447);
        private const int ORANGE = unchecked((int)0xFFF08A3C);
        private const int WHITE = unchecked((int)0xFFFFFFFF);
        private const int SHADOW = unchecked((int)0xFF8A6A4A);

        public TextDemoForm() : base(0) { }

        public override bool Update() => true;

        public override void Draw(Graphics g)
        {
            g.SetColor(BACK);
            g.FillRect(0, 0, 240, 280);
            g.SetColor(FRAME);
            g.DrawRect2(2, 2, 236, 276);
            g.PushFont(Font.SIZE_SMALL);
            try
            {
                DrawHorizontalAnchors(g, 62, new[] { "左寄せ", "中央ぞろえ", "右寄せ" });
                DrawHorizontalAnchors(g, 178, new[] { "Left", "Centre", "Right" });
                DrawVerticalAnchors(g);
                DrawSizes(g);
                DrawBoxes(g);
                DrawDecorated(g);
            }
            finally
            {
                g.PopFont();
            }
        }

        // Three texts anchored left, centre and right of a vertical guide, each on its measured width.
        private static void DrawHorizontalAnchors(Graphics g, int guide, string[] texts)
        {
            int[] anchors = { Graphics.ANCHOR_LEFT, Graphics.ANCHOR_CENTER, Graphics.ANCHOR_RIGHT };
            for (int i = 0; i < 3; i++)
            {
                int y = 10 + i * 16;
                int w = g.StringWidth(texts[i]);
                float left = anchors[i] == Graphics.ANCHOR_LEFT ? guide : anchors[i] == Graphics.ANCHOR_CENTER ? guide - w / 2f : guide - w;
                g.SetColor(MEASURE);
                g.FillRect(left, y, w, 12);
                g.SetColor(INK);
                g.DrawString(texts[i], guide, y, anchors[i] | Graphics.ANCHOR_TOP);
            }
            g.SetColor(GUIDE);
            g.FillRect(guide, 8, 1, 50);
        }

        // Top, middle and bottom anchors on one horizontal guide.
        private static void DrawVerticalAnchors(Graphics g)
        {
            const int y = 78;
            g.SetColor(GUIDE);
            g.FillRect(8, y, 224, 1);
            g.SetColor(INK);
            g.DrawString("上 Top", 10, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            g.DrawString("中 Middle", 120, y, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            g.DrawString("下 Bottom", 230, y, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_BOTTOM);
        }

        // The presets: 12, 24 and 30 pixels, kana, half-width katakana, kanji and Latin.
        private static void DrawSizes(Graphics g)
        {
            g.SetColor(INK);
            g.DrawString("ｶﾀｶﾅ 漢字 Aa 12px", 10, 96, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            g.PushFont(Font.SIZE_MEDIUM);
            g.DrawString("かな Aa", 10, 112, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            g.PopFont();
            g.PushFont(Font.SIZE_LARGE);
            g.DrawString("籠球 Club", 110, 108, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            g.PopFont();
        }

        // A text too wide for its box is fitted into it; the box is drawn around it.
        private static void DrawBoxes(Graphics g)
        {
            const int width = 150;
            string[] texts = { "新しいキャプテンが決まりました", "The club has chosen a new captain" };
            for (int i = 0; i < 2; i++)
            {
                int y = 154 + i * 22;
                g.SetColor(GUIDE);
                g.DrawRect2(45, y - 9, width, 18);
                g.SetColor(INK);
                g.DrawText(texts[i], 47, y, width - 4, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_MIDDLE);
            }
        }

        // An outlined text and a shadowed text, in both languages.
        private static void DrawDecorated(Graphics g)
        {
            g.PushFont(Font.SIZE_MEDIUM);
            g.SetColor(WHITE);
            g.DrawStringBold("勝利 Victory!", 120, 214, FRAME, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            g.SetColor(ORANGE);
            g.DrawStringShadow("試合開始 Tip-off", 120, 248, SHADOW, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            g.PopFont();
        }
    }
}
