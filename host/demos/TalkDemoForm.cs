using venmar.ui;
using venmar.util;

namespace host
{
    /// <summary>
    /// The talk demonstration of the host's --talk-demo run: a talk text typing out in a framed box,
    /// with coloured words and a line break; the text starts again five seconds after it has finished.
    /// </summary>
    internal sealed class TalkDemoForm : FormBase
    {
        private const int GRASS = unchecked((int)0xFF5DBB4A);
        private const int CREAM = unchecked((int)0xFFFFF4D6);
        private const int FRAME = unchecked((int)0xFF3B4A63);
        private const int INK = unchecked((int)0xFF2C150A);

        private const string TALK =
            "ようこそ、<co=E8503A>バスケ部</co>へ！<br>今日から<co=2F7FD0>キャプテン</co>として<bo=FFFFFF>チーム</bo>を育てよう。";

        private readonly TextLayout talk_ = new TextLayout(false, true);
        private long endedAt_;

        public TalkDemoForm() : base(0)
        {
            talk_.SetSize(200, 60);
            talk_.SetColor(INK);
            talk_.SetLineSpace(4);
            talk_.SetText(TALK);
        }

        public override bool Update()
        {
            talk_.Frame();
            if (!talk_.IsEnd()) return true;
            long now = JSystem.GameTimeMillis();
            if (endedAt_ == 0) endedAt_ = now;
            if (now - endedAt_ > 5000)
            {
                endedAt_ = 0;
                talk_.SetText(TALK);
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            g.SetColor(GRASS);
            g.FillRect(0, 0, 240, 280);
            g.SetColor(CREAM);
            g.FillRect(10, 190, 220, 80);
            g.SetColor(FRAME);
            g.DrawRect2(10, 190, 220, 80);
            g.DrawRect2(11, 191, 218, 78);
            talk_.Draw(g, 20, 200);
        }
    }
}
