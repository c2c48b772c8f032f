/*
 * Shows a typed speech balloon and two fixed ones over a simple court. The constructor lays out
 * the talk and hands that layout to its balloon; Update then advances the same layout frame by
 * frame and, after a pause, sets its text again to restart the typing. Draw repaints the 240 x 280
 * area from back to front: court, players, balloons.
 */
using venmar.graphics;
using venmar.ui;
using venmar.util;

namespace host
{
    /// <summary>
    /// The balloon demonstration of the host's --balloon-demo run: a speech balloon over a player whose
    /// two-line talk text types out with coloured words, and a plain one-line balloon beside it; the
    /// talk starts again four seconds after it has finished.
    /// </summary>
    internal sealed class BalloonDemoForm : FormBase
    {
        /// <summary>
        /// Colours are 0xAARRGGBB with full alpha; such a literal exceeds int.MaxValue, so the cast
        /// must be unchecked to compile.
        /// </summary>
        private const int COURT = unchecked((int)0xFFD9A066);
        private const int LINE = unchecked((int)0xFFF4E9D8);
        private const int SHIRT = unchecked((int)0xFF2F7FD0);
        private const int SKIN = unchecked((int)0xFFF0C8A0);

        private const string TALK = "ようこそ、<co=E8503A>バスケ部</co>へ！<br>今日から<co=2F7FD0>キャプテン</co>だ。";
        private const int TALK_WIDTH = 72;
        private const int TALK_LINE = 13;

        private readonly TextLayout talk_ = new TextLayout(false, true);
        private readonly Balloon balloon_;
        private readonly Balloon plain_;
        private readonly Balloon short_;
        /// <summary>
        /// Game time in milliseconds at which the talk was first seen finished; 0 while no end is
        /// recorded.
        /// </summary>
        private long endedAt_;

        public BalloonDemoForm() : base(0)
        {
            talk_.SetSize(TALK_WIDTH, TALK_LINE * 2);
            talk_.SetFontSize(9);
            talk_.SetColor(Balloon.COLOR_BLACK);
            talk_.SetLineSpace(4);
            talk_.SetText(TALK);
            balloon_ = TypingBalloon.Make(talk_, TALK_WIDTH, TALK_LINE);
            plain_ = new Balloon("ナイスシュート！", Balloon.COLOR_RED);
            short_ = new Balloon("ファイト！", Balloon.COLOR_BLUE);
        }

        public override bool Update()
        {
            talk_.Frame();
            if (!talk_.IsEnd()) return true;
            long now = JSystem.GameTimeMillis();
            // Later updates must keep the first stored time, or the pause would never run out: an
            // end at 10000 restarts on the first update past 14000.
            if (endedAt_ == 0) endedAt_ = now;
            if (now - endedAt_ > 4000)
            {
                endedAt_ = 0;
                talk_.SetText(TALK);
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            g.SetColor(COURT);
            g.FillRect(0, 0, 240, 280);
            g.SetColor(LINE);
            g.FillRect(0, 200, 240, 2);
            g.DrawRect2(70, 202, 100, 60);
            DrawPlayer(g, 80, 150);
            DrawPlayer(g, 180, 210);
            // the library set is loaded after the form was made
            balloon_.Seb ??= Venmarlib.Balloon;
            plain_.Seb ??= Venmarlib.Balloon;
            short_.Seb ??= Venmarlib.Balloon;
            balloon_.Draw(g, 80, 127);
            plain_.Draw(g, 180, 188);
            short_.Draw(g, 190, 60);
        }

        /// <summary>
        /// The figure is centred on x and spans y - 20 to y + 16: y = 150 puts the head's top at
        /// 130, 3 below the first balloon's y of 127.
        /// </summary>
        private static void DrawPlayer(Graphics g, int x, int y)
        {
            g.SetColor(SKIN);
            g.FillRect(x - 5, y - 20, 10, 10);
            g.SetColor(SHIRT);
            g.FillRect(x - 7, y - 10, 14, 16);
            g.SetColor(SKIN);
            g.FillRect(x - 6, y + 6, 4, 10);
            g.FillRect(x + 2, y + 6, 4, 10);
        }
    }
}
