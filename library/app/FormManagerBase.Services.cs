using System;
using venmar.ui;

namespace venmar.util
{
    public partial class FormManagerBase
    {
        protected bool showTerminationDialog_;
        protected bool notifiedExitEvent_;
        protected volatile bool capturing_;
        protected int captureCount_;
        protected int vibeTime_;
        protected int vibeFlag_;

        // ---- application events -----------------------------------------------------------------

        /// <summary>Hands an application event to the forms of the application's form manager, when there is one.</summary>
        public static void ProcessEvent(AppEventType type, object[]? args)
        {
            if (IApplication.instance_ == null) return;
            FormManagerBase? manager = IApplication.GetFormManager();
            manager?.ProcessEvent(new AppEvent(type, args));
        }

        /// <summary>
        /// Delivers an application event to the alive forms from the top down until one consumes it.
        /// The exit event is delivered once in the manager's life.
        /// </summary>
        public void ProcessEvent(AppEvent evt)
        {
            if (evt.Type == AppEventType.Exit)
            {
                if (notifiedExitEvent_) return;
                notifiedExitEvent_ = true;
            }
            OnProcessEvent(evt);
            for (int i = formStack_.Size() - 1; i >= 0; i--)
            {
                if (i >= formStack_.Size()) continue;
                FormBase f = formStack_.Get(i);
                if (f.IsAlive() && f.ProcessEvent(evt)) break;
            }
        }

        /// <summary>Called before the forms get an application event.</summary>
        public virtual void OnProcessEvent(AppEvent evt) { }

        // ---- back key ---------------------------------------------------------------------------

        public void ProcessBackKey() => ProcessBackKey(true);

        /// <summary>
        /// The back key: an open full-screen web box goes back; else the alive forms from the top down may
        /// consume it; else, with <paramref name="terminate"/>, the next pass asks whether to end.
        /// </summary>
        public void ProcessBackKey(bool terminate)
        {
            for (int i = WebBox.WebList.Count - 1; i >= 0; i--)
            {
                WebBox box = WebBox.WebList[i];
                if (box.FullScreen && box.Gree && !box.IsDisposed)
                {
                    box.Back();
                    return;
                }
            }
            for (int i = formStack_.Size() - 1; i >= 0; i--)
            {
                if (i >= formStack_.Size()) continue;
                FormBase f = formStack_.Get(i);
                if (f.IsAlive() && f.ProcessBackKey()) return;
            }
            if (terminate)
            {
                showTerminationDialog_ = true;
                endUpdateForm_ = null;
            }
        }

        // ---- termination ------------------------------------------------------------------------

        public void ShowTerminationDialog()
        {
            showTerminationDialog_ = true;
            endUpdateForm_ = null;
        }

        public bool CheckShowTerminationDialog() => showTerminationDialog_;

        /// <summary>Asks with a native dialog whether to end the game; true for yes.</summary>
        public virtual bool DoTerminationDialog()
        {
            var dialog = new Dialog(Dialog.DIALOG_YESNO, "確認");
            dialog.SetText("ゲームを終了します");
            return dialog.ShowSelection() == Dialog.BUTTON_YES;
        }

        // A pending termination request; true when the pass ends here.
        private bool HandleTerminationRequest()
        {
            if (!showTerminationDialog_) return false;
            showTerminationDialog_ = false;
            if (Config.GUI_DIALOG)
            {
                var dialog = new Dialog(Dialog.DIALOG_YESNO, "確認");
                dialog.SetText("ゲームを終了します");
                dialog.Show(result =>
                {
                    if (result == Dialog.BUTTON_YES) EndApplication();
                });
                return true;
            }
            if (!DoTerminationDialog()) return false;
            EndApplication();
            return true;
        }

        // The player confirmed: the forms hear of the exit, further pushes are ignored and every form closes.
        private void EndApplication()
        {
            ProcessEvent(AppEventType.Exit, null);
            termination_ = true;
            RemoveAllForms();
        }

        // ---- vibration --------------------------------------------------------------------------

        public void StartVibrator(int ms)
        {
            vibeTime_ = ms;
            vibeFlag_ = 1;
        }

        public void StopVibrator() => vibeFlag_ = 0;

        // A request vibrates once for 50 ms, whatever duration was asked for.
        private void DoVibration()
        {
            if (vibeFlag_ != 1) return;
            Canvas.GetInstance().Vibrator(50);
            vibeFlag_ = 2;
        }

        // ---- capture ----------------------------------------------------------------------------

        public bool IsCapturing() => capturing_;

        // ---- loading indicator ------------------------------------------------------------------

        /// <summary>
        /// A loading indicator over a screen filled with <paramref name="screenColor"/> (translucent below
        /// alpha 255, none at 0); an asynchronous-change drawing replaces it when one is set.
        /// </summary>
        public void DrawLoading(Graphics g, int screenAlpha, int screenColor, string text)
        {
            long now = JSystem.CurrentTimeMillis();
            AsyncMethod? method = asyncMethod_;
            if (method != null)
            {
                method(g, now - asyncBeginTime_);
                return;
            }
            SurfaceBase? surface = SurfaceManagerBase.currentSurface_;
            int w = surface?.GetGameWidth() ?? 0;
            int h = surface?.GetGameHeight() ?? 0;
            g.PushOrigin(0, 0, false);
            try
            {
                g.SetColor(screenColor);
                if (screenAlpha >= 255)
                {
                    g.FillRect(0, 0, w, h);
                }
                else if (screenAlpha >= 1)
                {
                    g.PushRenderMode(1, screenAlpha, 255 - screenAlpha);
                    try
                    {
                        g.FillRect(0, 0, w, h);
                    }
                    finally
                    {
                        g.PopRenderMode();
                    }
                }
                DrawLoadingMark(g, w, h, now - asyncBeginTime_, text);
            }
            finally
            {
                g.PopOrigin();
            }
        }

        // The spinner and the text in the bottom right corner of a w × h area.
        private static void DrawLoadingMark(Graphics g, int w, int h, long elapsed, string text)
        {
            g.PushFont(8);
            try
            {
                int tw = g.StringWidth(text);
                ResourceManager? library = Venmarlib.resource;
                if (library != null)
                {
                    float x = w - tw / 2 - 4;
                    float y = h - 20;
                    g.PushMatrix(Matrix.ScaleTemporary(0.13f, 0.13f, x, y));
                    g.PushMatrix(Matrix.RotateTemporary(30f * (elapsed / 100), x, y));
                    try
                    {
                        library.DrawSeb(g, x, y, Venmarlib.ConnectingAnim);
                    }
                    finally
                    {
                        g.PopMatrix();
                        g.PopMatrix();
                    }
                }
                g.SetColor(unchecked((int)0xFFFFFFFF));
                g.DrawString(text, w - tw - 4, h - 4, Graphics.ANCHOR_BOTTOM);
            }
            finally
            {
                g.PopFont();
            }
        }
    }
}
