using venmar.surface;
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
                WebBox? box = WebBox.WebList[i].Box;
                if (box != null && box.Fullscreen && box.IsGree() && !box.IsDispose())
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

        /// <summary>Gets the paths of the files saved by one capture, in the order of its table.</summary>
        public delegate void OnCaptureCompleted(string[] files);

        public bool IsCapturing() => capturing_;

        /// <summary>Captures the view into image files, one per table entry (the default table without one).</summary>
        public void Capture(SurfaceBase view, string[]? captureTables, OnCaptureCompleted? method,
            bool saveToTmpDirectory, bool fullscreen)
        {
            IApplication app = IApplication.GetCurrentApp()
                ?? throw new InvalidOperationException("a capture needs the application object");
            // A refusal answers true as well, so that the application shows its permission error.
            app.RequestPermission(IApplication.Permissions.WRITE_EXTERNAL_STORAGE, null, false, granted =>
            {
                if (granted) Capture2(view, captureTables, method, saveToTmpDirectory, fullscreen);
                return true;
            });
        }

        /// <summary>
        /// The capture itself: pauses the forms, then a worker takes one screenshot per entry through the UI
        /// thread and saves it at the entry's size. The state before the capture is always restored.
        /// </summary>
        public void Capture2(SurfaceBase view, string[]? captureTables, OnCaptureCompleted? method,
            bool saveToTmpDirectory, bool fullscreen)
        {
            if (view == null) throw new ArgumentNullException(nameof(view));
            bool wasPaused = pause_;
            if (!wasPaused) SetPause(true);
            bool admob = Config.ADMOB_ENABLE;
            Canvas canvas = Canvas.GetInstance();
            bool wasFullscreen = false;
            try
            {
                string[] tables = captureTables ?? DefaultCaptureTables(canvas.GetWidth(), canvas.GetHeight());
                wasFullscreen = canvas.IsFullscreen();
                if (Config.HOSTREL_EDITOR) Config.ADMOB_ENABLE = false;
                if (fullscreen) canvas.Fullscreen(true);
                capturing_ = true;
                var worker = new JThread(() => CaptureAll(view, tables, method, saveToTmpDirectory,
                    wasPaused, admob, wasFullscreen));
                worker.Start();
            }
            catch
            {
                RestoreAfterCapture(wasPaused, admob, wasFullscreen);
                throw;
            }
        }

        private void CaptureAll(SurfaceBase view, string[] tables, OnCaptureCompleted? method, bool saveToTmpDirectory,
            bool wasPaused, bool admob, bool wasFullscreen)
        {
            try
            {
                var saved = new System.Collections.Generic.List<string>();
                int reference = IApplication.TotalFrames;
                foreach (string entry in tables)
                {
                    CaptureEntry size = CaptureEntry.Parse(entry);
                    while (true)
                    {
                        string temporary = "temporary_screenshot" + captureCount_.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png";
                        if (Config.HOSTREL_EDITOR) temporary = (IApplication.instance_?.dataPath_ ?? "") + "/" + temporary;
                        captureCount_++;
                        UntilOnUiThread(() =>
                        {
                            if (IApplication.TotalFrames - reference < 10) return false;
                            reference = IApplication.TotalFrames;
                            if (size.HasSize) Canvas.GetInstance().SetAspectRatio(size.Width, size.Height);
                            return true;
                        });
                        UntilOnUiThread(() =>
                        {
                            if (IApplication.TotalFrames - reference < 10) return false;
                            HostrelUtil.CaptureScreenshot(temporary);
                            return true;
                        });
                        WaitForScreenshot(temporary);
                        bool done = (bool)IApplication.RunOnUiThread(
                            () => MakeCaptureImage(temporary, view, size, entry, saveToTmpDirectory, saved), true)!;
                        reference = IApplication.TotalFrames;
                        if (done) break;
                    }
                }
                method?.Invoke(saved.ToArray());
            }
            catch (JThreadAbortException)
            {
                // The application ends; the capture ends with it.
            }
            catch (Exception e)
            {
                VenmarPlugin.ShowToast(e.Message ?? "", TOAST_SHORT);
            }
            finally
            {
                try
                {
                    IApplication.RunOnUiThread(() => RestoreAfterCapture(wasPaused, admob, wasFullscreen), true);
                }
                catch (Exception e)
                {
                    Log.Info("capture", e);
                }
            }
        }

        /// <summary>How long a capture waits for the engine to write a screenshot before it gives up.</summary>
        internal const int SCREENSHOT_TIMEOUT = 10000;

        // A screenshot that never comes ends the capture (the forms would stay paused for good otherwise).
        private static void WaitForScreenshot(string file)
        {
            long start = Environment.TickCount64;
            while (!System.IO.File.Exists(file))
            {
                if (Environment.TickCount64 - start > SCREENSHOT_TIMEOUT)
                    throw new TimeoutException("the screenshot was not written: " + file);
                JThread.Sleep(10);
            }
        }

        private static void UntilOnUiThread(Func<bool> step)
        {
            while (!(bool)IApplication.RunOnUiThread(() => step(), true)!)
            {
            }
        }

        private void RestoreAfterCapture(bool wasPaused, bool admob, bool wasFullscreen)
        {
            if (!wasPaused) SetPause(false);
            capturing_ = false;
            Canvas canvas = Canvas.GetInstance();
            try
            {
                canvas.Fullscreen(wasFullscreen);
            }
            finally
            {
                canvas.SetAspectRatio();
                if (Config.HOSTREL_EDITOR) Config.ADMOB_ENABLE = admob;
            }
        }

        // One screenshot turned into the saved picture; false when the screenshot was not ready.
        private object MakeCaptureImage(string temporary, SurfaceBase view, CaptureEntry size, string entry,
            bool saveToTmpDirectory, System.Collections.Generic.List<string> saved)
        {
            byte[] bytes = System.IO.File.ReadAllBytes(temporary);
            System.IO.File.Delete(temporary);
            float ratio = IApplication.GetScaleRatio(false);
            Image image = Image.Load(bytes, Image.Format.ARGB32, Image.Filter.Trilinear);
            if (image.width_ <= 99 && image.height_ <= 99)
            {
                image.Dispose();
                return false;
            }
            try
            {
                if (!size.HasSize)
                {
                    image.Resize((int)(view.width_ * 100 / ratio + 0.1f), (int)(view.height_ * 100 / ratio - 1 + 0.1f),
                        view.x_, view.y_, view.width_, view.height_ - 1);
                }
                else
                {
                    int shaped = CaptureHeight(image.width_, size.Width, size.Height);
                    if (shaped <= image.height_)
                    {
                        image.Resize(size.Width, size.Height, 0, 0, image.width_, shaped);
                    }
                    else
                    {
                        Image padded = Image.CreateImage(image.width_, shaped, Image.Format.ARGB32, Image.Filter.Trilinear);
                        var pixels = new int[image.width_ * shaped];
                        Array.Fill(pixels, unchecked((int)0xFF000000));
                        image.GetARGBPixels(0, 0, image.width_, image.height_, pixels, 0);
                        padded.SetARGBPixels(0, 0, image.width_, shaped, pixels, 0);
                        image.Dispose();
                        image = padded;
                        image.Resize(size.Width, size.Height, 0, 0, image.width_, shaped);
                    }
                }
                string name = CaptureFileName(size.Suffix);
                byte[] png = HostrelUtil.EncodeToPNG(image);
                string? path;
                if (saveToTmpDirectory) VenmarPlugin.SaveToTmpCaptureDirectory(name, png, out path);
                else VenmarPlugin.SaveToSd(name, png, out path);
                if (path != null) saved.Add(path);
            }
            catch (Exception e)
            {
                Log.Info("capture " + entry, e);
            }
            finally
            {
                image.Dispose();
            }
            return true;
        }

        /// <summary>The default capture table for a screen size.</summary>
        internal static string[] DefaultCaptureTables(int screenWidth, int screenHeight)
        {
            if (screenWidth == 1280 && screenHeight == 720) return new[] { "1280:720,_1280_720_switch" };
            if (screenWidth == 1920 && screenHeight == 1080) return new[] { "1920:1080,_1920_1080_androidLand" };
            return Config.LANDSCAPE_GAME
                ? new[] { "2796:1290,_i67", "2732:2048,_iPro" }
                : new[] { "1290:2796,_i67", "2048:2732,_iPro" };
        }

        /// <summary>The height of the screenshot, at its full width, that has the target's shape.</summary>
        internal static int CaptureHeight(int imageWidth, int targetWidth, int targetHeight)
            => (int)((double)imageWidth * targetHeight / targetWidth + 0.1);

        /// <summary>The saved file's name; the date placeholder is filled in by the save.</summary>
        internal static string CaptureFileName(string suffix)
            => "{date}_gm" + Config.PID.ToString("000", System.Globalization.CultureInfo.InvariantCulture) + suffix + ".png";

        /// <summary>One entry of a capture table: "W:H,suffix", the size part possibly empty.</summary>
        internal readonly struct CaptureEntry
        {
            public readonly bool HasSize;
            public readonly int Width;
            public readonly int Height;
            public readonly string Suffix;

            private CaptureEntry(bool hasSize, int width, int height, string suffix)
            {
                HasSize = hasSize;
                Width = width;
                Height = height;
                Suffix = suffix;
            }

            /// <summary>Reads an entry; a size part without ":" or with a size that is not positive cannot be read.</summary>
            public static CaptureEntry Parse(string entry)
            {
                if (entry == null) throw new ArgumentNullException(nameof(entry));
                string text = entry.Trim(' ');
                int comma = text.IndexOf(',');
                string sizePart = (comma < 0 ? text : text.Substring(0, comma)).Trim(' ');
                string suffix = comma < 0 ? "" : text.Substring(comma + 1).Trim(' ');
                if (sizePart.Length == 0) return new CaptureEntry(false, 0, 0, suffix);
                int colon = sizePart.IndexOf(':');
                if (colon < 0) throw new FormatException("capture size without ':': " + sizePart);
                var inv = System.Globalization.CultureInfo.InvariantCulture;
                int w = int.Parse(sizePart.Substring(0, colon).Trim(' '), System.Globalization.NumberStyles.None, inv);
                int h = int.Parse(sizePart.Substring(colon + 1).Trim(' '), System.Globalization.NumberStyles.None, inv);
                if (w <= 0 || h <= 0) throw new FormatException("capture size not positive: " + sizePart);
                return new CaptureEntry(true, w, h, suffix);
            }
        }

        // ---- loading indicator ------------------------------------------------------------------

        /// <summary>
        /// A loading indicator over a screen filled with <paramref name="screenColor"/> (translucent below
        /// alpha 255, none at 0); an asynchronous-change drawing replaces it when one is set.
        /// </summary>
        public void DrawLoading(Graphics g, int screenAlpha, int screenColor, string text)
        {
            long now = JSystem.GameTimeMillis();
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
                ResourceManager? library = IApplication.GetResource();
                if (library != null)
                {
                    float x = w - tw / 2 - 4;
                    float y = h - 20;
                    // Pushed matrices act about the spinner's own drawing point.
                    g.PushMatrix(Matrix.ScaleTemporary(0.13f, 0.13f, 0, 0));
                    g.PushMatrix(Matrix.RotateTemporary(30f * (elapsed / 100), 0, 0));
                    try
                    {
                        library.DrawSeb(g, x, y, Venmarlib.CONNECTING_ANIM);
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
