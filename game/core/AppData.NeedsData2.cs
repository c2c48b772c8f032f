using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the data records call of the hub that its core does not offer yet.
    public partial class AppData
    {
        // The club team's war potential when last set and its rise since then; kept by the team records.
        public int oldTeamWarP_;
        public int difTeamWarP_;

        // Missing: the event interpreter's record of events run in this game.
        public virtual bool CheckAlreadyEvent(int id)
        {
            throw new NotImplementedException("the event interpreter is not built yet");
        }

        // Missing: the event interpreter (runs event id's action script with its arguments).
        public virtual void ExecEvent(int id, string? args, int[]? argi)
        {
            throw new NotImplementedException("the event interpreter is not built yet");
        }

        // Missing: the drawing kit's one-image sprite drawing.
        public void DrawSeb(Graphics g, int x, int y, Seb seb, Image img, int frame)
        {
            throw new NotImplementedException("the sprite drawing kit is not built yet");
        }

        // Missing: the drawing kit's money drawing (digit sheet seb of the number set).
        public void Draw_money(Graphics g, int dx, int dy, long value, int seb, int anchor)
        {
            throw new NotImplementedException("the number sprites are not built yet");
        }

        // Missing: the drawing kit's three-piece strip (pieces as {x, y, width, height}).
        public void Draw_extendImg_yoko(Graphics g, Image img, int ox, int oy, int w, int h, int[] left, int[] center, int[] right)
        {
            throw new NotImplementedException("the window drawing kit is not built yet");
        }

        /// <summary>The number of decimal digits of v (1 below 10; the sign does not count).</summary>
        public static int GetFig(long v)
        {
            ulong a = v < 0 ? (ulong)(-(v + 1)) + 1 : (ulong)v;
            int n = 1;
            while (a >= 10)
            {
                a /= 10;
                n++;
            }
            return n;
        }
    }
}
