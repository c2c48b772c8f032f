using System;
using System.Threading;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.online
{
    /// <summary>
    /// The connecting screen (form 902): a small window saying "通信中" with running dots while a worker
    /// talks to the server. Whoever starts the worker makes the screen first and hands it to the worker, whose
    /// end closes it (<see cref="Close"/>); a screen pushed for a worker that had already ended closes on its
    /// first frame. The same drawing serves as an indicator other screens draw inside their own frame
    /// (<see cref="DrawConnect(Graphics)"/>).
    /// </summary>
    public class ConnectForm : MyFormBase
    {
        public const int FORMID_CONNECT = 902;
        public const string CONNECT_TEXT = "通信中";

        /// <summary>The animation counter, shared with the indicator.</summary>
        public static int frame_;
        private static ConnectForm? form_;
        /// <summary>The coin-shop screen that last drew the indicator (kept only).</summary>
        public static object? billingForm_;

        /// <summary>The pause each frame takes while the screen is up (tests shorten it).</summary>
        internal static int sleepMillis_ = 50;

        /// <summary>The close request of the worker the screen waits for, which that worker's thread sets.</summary>
        private volatile bool close_;

        public ConnectForm() : base(FORMID_CONNECT)
        {
        }

        /// <summary>The worker this screen waits for has ended: the screen closes at its next update.</summary>
        public void Close() => close_ = true;

        /// <summary>
        /// The set-up. The close request is left as it is, so that a worker that ends before this screen's
        /// first frame (or before it was pushed) still closes it.
        /// </summary>
        public override bool Init()
        {
            base.Init();
            frame_ = 0;
            SetSoftLabel("", "", null, null);
            return true;
        }

        public override bool Update()
        {
            base.Update();
            frame_ = Advance(frame_);
            if (close_)
            {
                close_ = false;
                Pop();
                return true;
            }
            try
            {
                Thread.Yield();
                if (sleepMillis_ > 0)
                {
                    Thread.Sleep(sleepMillis_);
                }
            }
            catch (ThreadInterruptedException)
            {
            }
            return true;
        }

        // what the window draws centred, made into its delegate once instead of every frame
        private System.Action<Graphics>? drawCentred_;

        public override void Draw(Graphics g)
        {
            DrawCentred(g, drawCentred_ ??= _draw, false);
        }

        public void _draw(Graphics g)
        {
            int[] r = DrawWindow(g, 212, 102, "", 5, 6, 7, WNDFLAG_BOX);
            int x = r[WNDRET_BOX_LEFT] + (r[WNDRET_BOX_RIGHT] - r[WNDRET_BOX_LEFT]) / 2 - 19;
            int y = r[WNDRET_BOX_TOP] + (r[WNDRET_BOX_BOTTOM] - r[WNDRET_BOX_TOP]) / 2 - 6;
            g.SetColor(Graphics.GetColorOfRGB(30, 30, 30));
            string text = LT(CONNECT_TEXT) + new string('.', (frame_ / 4) % 4);
            g.DrawString(LF(",-20"), text, x, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        }

        /// <summary>The connecting window drawn by another screen; each call advances the dots and takes the frame's pause.</summary>
        public static void DrawConnect(Graphics g)
        {
            try
            {
                if (form_ == null)
                {
                    ConnectForm f = new ConnectForm();
                    f.Init();
                    form_ = f;
                }
                form_.Draw(g);
                frame_ = Advance(frame_);
                if (sleepMillis_ > 0)
                {
                    Thread.Sleep(sleepMillis_);
                }
            }
            catch (Exception e) when (e is not ThreadAbortException)
            {
            }
        }

        public static void DrawConnect(Graphics g, object? billingForm)
        {
            billingForm_ = billingForm;
            DrawConnect(g);
        }

        public override string ToString() => "ConnectForm";
    }
}
