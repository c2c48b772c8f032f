using venmar.surface;
using System;
using System.IO;
using System.Threading;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// Hands a text, a link and optionally a picture to the system's share sheet. On the desktop, which has
    /// no share sheet, the link (http and https only) opens in the system browser.
    /// </summary>
    public static class SNSShareUtil
    {
        /// <summary>Called when a screenshot share has finished.</summary>
        public delegate void OnCaptureCompleted();

        /// <summary>How long the switched-off screenshot share waits before it reports completion.</summary>
        internal static int shareScreenshotDelay_ = 2000;

        /// <summary>Opens the share sheet with text, link and picture path; tests watch it here.</summary>
        internal static Action<string, string, string?> shareSheet_ = OpenShareSheet;

        /// <summary>The share routines that wait for their picture, by frame.</summary>
        internal static int RunningShares => ShareBehaviour.running_;

        /// <summary>Drives one share routine frame by frame; it lives until the share sheet is asked to open.</summary>
        public sealed class ShareBehaviour
        {
            internal static int running_;

            private readonly string text_;
            private readonly string url_;
            private readonly string? imagePath_;
            private int step_;
            private bool seen_;
            private bool done_;

            internal ShareBehaviour(string text, string url, string? imagePath)
            {
                text_ = text;
                url_ = url;
                imagePath_ = imagePath;
            }

            public bool IsDone => done_;

            /// <summary>The routine's first step, at once: without a picture it is also the last.</summary>
            internal void Begin()
            {
                if (string.IsNullOrEmpty(imagePath_))
                {
                    Finish(null);
                    return;
                }
                Interlocked.Increment(ref running_);
                IApplication.Updated += OnFrame;
            }

            private void OnFrame(object? sender, EventArgs e) => EndOfFrame();

            /// <summary>
            /// One end of frame: the first only waits; then the picture is looked for each frame, and one
            /// frame after it is first seen the share sheet opens.
            /// </summary>
            internal void EndOfFrame()
            {
                if (done_) return;
                step_++;
                if (step_ == 1) return;
                if (!seen_)
                {
                    seen_ = File.Exists(imagePath_);
                    return;
                }
                Finish(imagePath_);
            }

            private void Finish(string? image)
            {
                done_ = true;
                if (image != null)
                {
                    IApplication.Updated -= OnFrame;
                    Interlocked.Decrement(ref running_);
                }
                shareSheet_(text_, url_, image);
            }
        }

        /// <summary>Shares the text (translated, "&lt;br&gt;" as line breaks) and the link, without a picture.</summary>
        public static void ShareText(string? text, string? url)
        {
            Share(PrepareText(text), url ?? "", null);
        }

        /// <summary>The screenshot share is switched off: it logs, and reports completion two seconds later on the UI thread.</summary>
        public static void ShareScreenshot(string? text, string? url, OnCaptureCompleted? method)
        {
            Log.Info("ストレージにアクセス出来ないのでこの機能は廃止中");
            if (method == null) return;
            int delay = shareScreenshotDelay_;
            new JThread(() =>
            {
                JThread.Sleep(delay);
                IApplication.RunOnUiThread(() => method(), true);
            }).Start();
        }

        /// <summary>Captures the surface now shown and shares text, link and the captured picture.</summary>
        internal static void ShareScreenshot2(string? text, string? url, OnCaptureCompleted? method)
        {
            string shareText = PrepareText(text);
            string link = url ?? "";
            VenmarPlugin.DeleteTmpCaptureDirectory();
            FormManagerBase manager = IApplication.GetFormManager()
                ?? throw new InvalidOperationException("a screenshot share needs the form manager");
            SurfaceBase view = SurfaceManagerBase.currentSurface_
                ?? throw new InvalidOperationException("a screenshot share needs a surface on the screen");
            manager.Capture(view, GetCaptureTables(), files =>
            {
                method?.Invoke();
                if (files == null || files.Length == 0) return;
                string path = ImagePath(files[0]);
                if (Config.PRINT) Log.Println("[SNSShareUtil.ShareScreenshot] textureUrl = " + path);
                IApplication.RunOnUiThread(() => Share(shareText, link, path), false);
            }, false, true);
        }

        /// <summary>Starts the share routine; without a picture the share sheet opens at once.</summary>
        internal static ShareBehaviour Share(string text, string url, string? imagePath)
        {
            var routine = new ShareBehaviour(text ?? "", url ?? "", imagePath);
            routine.Begin();
            return routine;
        }

        /// <summary>One entry: the canvas size and the file name "_share_screenshot".</summary>
        internal static string[] GetCaptureTables()
        {
            Canvas canvas = Canvas.GetInstance();
            return new[] { canvas.GetWidth().ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + canvas.GetHeight().ToString(System.Globalization.CultureInfo.InvariantCulture) + ",_share_screenshot" };
        }

        internal static string PrepareText(string? text)
        {
            if (string.IsNullOrEmpty(text)) return "";
            return (Language.LT(text, "") ?? "").Replace("<br>", "\n", StringComparison.Ordinal);
        }

        // The desktop's capture reports where it saved the picture; the device's names a file of its
        // shared picture folder.
        internal static string ImagePath(string file)
        {
            if (Path.IsPathRooted(file)) return file;
            string data = IApplication.instance_?.dataPath_ ?? "";
            int android = data.IndexOf("/Android", StringComparison.Ordinal);
            if (android >= 0) data = data.Substring(0, android);
            return data + "/venmarworks/" + file;
        }

        private static void OpenShareSheet(string text, string url, string? imagePath)
        {
            VenmarPlugin.ShowShareChooser(text, url, imagePath);
            if (!VenmarPlugin.OnDevice && url.Length > 0) SystemBrowser.Open(url);
        }
    }
}
