using System;
using venmar.ui;
using venmar.util;

namespace host
{
    /// <summary>
    /// The Seb demonstration of the host's --seb-demo run, drawn from the "sebdemo" resource set: an
    /// automatically animated ball, a 9-slice window, 3-slice gauge bars and a mirrored frame.
    /// </summary>
    internal sealed class SebDemoForm : FormBase
    {
        public const int BALL = 0;
        public const int WINDOW = 1;
        public const int BAR = 2;

        private const int GRASS = unchecked((int)0xFF5DBB4A);
        private const int GRASS_DARK = unchecked((int)0xFF4AA33B);
        private const int COURT = unchecked((int)0xFFE9A66B);

        private ResourceManager? set_;
        private bool failed_;
        private int tick_;

        public SebDemoForm() : base(0) { }

        public override bool Update()
        {
            tick_++;
            return true;
        }

        private ResourceManager? Set()
        {
            if (set_ != null || failed_) return set_;
            try
            {
                ResourceManager set = new ResourceManager();
                set.Load("sebdemo", 3);
                set_ = set;
                Seb.AutoAnimation = true;
            }
            catch (Exception e) when (e is System.IO.IOException || e is FormatException)
            {
                Log.Error("sebdemo", e);
                failed_ = true;
            }
            return set_;
        }

        // A set folder that is missing loads empty; its slots are then absent.
        private static Seb? SebAt(ResourceManager set, int slot) => slot < set.seb.Length ? set.seb[slot] : null;

        public override void Draw(Graphics g)
        {
            g.SetColor(GRASS);
            g.FillRect(0, 0, 240, 280);
            for (int y = 0; y < 280; y += 20)
            {
                g.SetColor(GRASS_DARK);
                g.FillRect(0, y, 240, 10);
            }
            ResourceManager? set = Set();
            if (set == null) return;
            Seb? window = SebAt(set, WINDOW);
            Seb? bar = SebAt(set, BAR);
            Seb? ball = SebAt(set, BALL);

            // A 9-slice window with a court floor inside it.
            window?.DrawRectLayer(g, 16, 16, 208, 132, 0, 0);
            g.SetColor(COURT);
            g.FillRect(24, 24, 192, 116);

            // Two balls bouncing on the court: one by the automatic animation, one mirrored half a bounce later.
            ball?.Draw(g, 90, 132);
            if (ball != null) ball.Draw(g, 150, 132, Seb.GetFlipFrame((ball.GetCurFrame() + 4) % ball.GetMaxFrame(), true), -1);

            // 3-slice gauges: empty bars and their fill growing with the frames.
            for (int i = 0; i < 3; i++)
            {
                int y = 170 + i * 22;
                int width = 80 + i * 60;
                bar?.DrawHorizontalLayer(g, 20, y, width, 0, 0);
                int fill = 16 + (tick_ * (i + 1) * 3) % Math.Max(1, width - 15);
                bar?.DrawHorizontalLayer(g, 20, y, fill, 1, 0);
            }

            // A small window scaled by the wrap-mode drawing: its centre part stretched.
            window?.DrawRectLayer(g, 20, 240, 40, 24, 0, 4, Seb.WrapModes.Scale, Seb.WrapModes.Scale);
            window?.DrawRectLayer(g, 70, 236, 150, 32, 0, 0);
        }
    }
}
