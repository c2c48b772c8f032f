using System;
using System.Collections.Generic;
using System.Text.RegularExpressions;
using venmar.graphics;
using venmar.ui;

namespace venmar.util
{
    public partial class Canvas
    {
        /// <summary>The one shared screen Graphics, made on first use.</summary>
        internal static Graphics? graphicsBuffer_;

        /// <summary>The Graphics of the repaint in progress, or none.</summary>
        protected Graphics? graphics_;

        /// <summary>The font set into the Graphics at the start of every paint; none keeps the Graphics' own.</summary>
        protected Font? defaultFont_;

        /// <summary>The clear colour (ARGB).</summary>
        public int background_;

        protected readonly string?[] softLabel_ = { "", "", null, null };
        protected readonly string?[] showSoftLabel_ = { "", "", null, null };

        /// <summary>The status bar's position; the desktop never reads one.</summary>
        protected readonly int statusBarPosition_ = -1;

        // ---- paint cycle ------------------------------------------------------------------------

        /// <summary>Hands the shared Graphics to a repaint; none while a paint is already under way.</summary>
        public Graphics? BeginPaint() => BeginPaint(graphics_, -1);

        /// <summary>
        /// Starts drawing with <paramref name="g"/>, or with the shared screen Graphics when it is null; begins
        /// the meshes of every mesh manager (meshId -1) or of manager meshId alone.
        /// </summary>
        public Graphics? BeginPaint(Graphics? g, int meshId)
        {
            g = TakeGraphics(g);
            if (g == null) return null;
            if (!g.IsRenderGUIMode())
            {
                if (meshId == -1)
                    for (int i = 0; i < g.GetMeshManagerCount(); i++) g.GetMeshManager(i).BeginMesh();
                else
                    g.GetMeshManager(meshId).BeginMesh();
            }
            return StartDrawing(g, meshId);
        }

        /// <summary>Ends the repaint in progress.</summary>
        public void EndPaint() => EndPaint(graphics_, -1);

        /// <summary>Sorts and submits the meshes drawn since <see cref="BeginPaint(Graphics, int)"/> and ends the paint.</summary>
        public void EndPaint(Graphics? g, int meshId) => FinishDrawing(g, meshId, false);

        /// <summary>Starts re-recording static meshes: a paint frame in which no mesh is begun.</summary>
        public Graphics? BeginAlterStaticRender(Graphics? g, int meshId)
        {
            g = TakeGraphics(g);
            return g == null ? null : StartDrawing(g, meshId);
        }

        /// <summary>Ends a re-recording of static meshes.</summary>
        public void EndAlterStaticRender(Graphics? g, int meshId) => FinishDrawing(g, meshId, true);

        // The given Graphics, or the shared one when none is given; none while the canvas already holds one.
        private Graphics? TakeGraphics(Graphics? g)
        {
            if (g != null) return g;
            if (graphics_ != null) return null;
            g = graphicsBuffer_ ??= new Graphics();
            graphics_ = g;
            g.Init(null, null, null);
            return g;
        }

        private Graphics StartDrawing(Graphics g, int meshId)
        {
            g.ResetRender();
            if (defaultFont_ != null) g.SetFont(defaultFont_);
            if (meshId != -1 && !g.IsRenderGUIMode()) g.SetCurrentMeshManager(meshId);
            Graphics.SetCurrent(g);
            return g;
        }

        private void FinishDrawing(Graphics? g, int meshId, bool alter)
        {
            if (g == null) return;
            if (!g.IsRenderGUIMode())
            {
                for (int i = 0; i < g.GetMeshManagerCount(); i++)
                {
                    if (meshId != -1 && i != meshId) continue;
                    MeshManager m = g.GetMeshManager(i);
                    if (alter) m.EndAlterRender();
                    else m.EndMesh();
                }
                for (int i = 0; i < g.GetMeshManagerCount(); i++) g.GetMeshManager(i).ClearChangeFlags();
            }
            // A Graphics outside a GL section has nothing to flush.
            if (g.IsGLRender()) g.EndGLRender(true);
            if (g == graphics_)
            {
                g.Dispose(true);
                graphics_ = null;
            }
        }

        public Graphics? GetGraphicsInstance() => graphics_;

        /// <summary>The host's drawing context, handed to every repaint from now on.</summary>
        public static void SetGraphics(Graphics? g) => graphicsBuffer_ = g;

        public void Paint(object? arg) { }

        /// <summary>Locks and unlocks the screen once; the desktop screen has no lock.</summary>
        public void LockAndUnlock() { }

        public void SetDisplayCurrent(object? app) { }

        public void RemoveView() { }

        // ---- soft-key captions ------------------------------------------------------------------

        /// <summary>Stores the four requested captions; they are shown from the next <see cref="UpdateSoftLabel"/>.</summary>
        public void SetSoftLabel(string? sk1, string? sk2, string? sk3, string? sk4)
        {
            softLabel_[0] = sk1;
            softLabel_[1] = sk2;
            softLabel_[2] = sk3;
            softLabel_[3] = sk4;
        }

        /// <summary>Stores the caption of one slot and shows the requested captions at once.</summary>
        public void SetSoftLabel(int type, string? label)
        {
            softLabel_[type] = label;
            UpdateSoftLabel();
        }

        /// <summary>Shows the requested captions.</summary>
        public void UpdateSoftLabel()
        {
            for (int i = 0; i < softLabel_.Length; i++)
                if (showSoftLabel_[i] != softLabel_[i]) showSoftLabel_[i] = softLabel_[i];
        }

        public string? GetSoftLabelL() => showSoftLabel_[SOFT_KEY_1];

        public string? GetSoftLabelR() => showSoftLabel_[SOFT_KEY_2];

        public string? GetSoftLabel(int id) => showSoftLabel_[id];

        // ---- device -----------------------------------------------------------------------------

        public void Vibrator(bool on)
        {
            if (on) Vibrator(100);
        }

        public void Vibrator(long ms) => Vibrator(new long[] { 0, ms });

        public void Vibrator(long[] pattern) => VenmarPlugin.Vibrator(pattern);

        public void BackLight(bool on) { }

        /// <summary>The platform's text-entry box; the entered text.</summary>
        public string? ImeOnBlock(string? text, int displayMode, int inputMode) => VenmarPlugin.ImeOnBlock(text, displayMode, inputMode);

        // ---- screen -----------------------------------------------------------------------------

        /// <summary>Whether the screen runs full screen.</summary>
        public bool IsFullscreen() => VenmarPlugin.IsFullscreen();

        /// <summary>Percent height per width of a forced screen shape; NaN while unset.</summary>
        protected float aspectRatio_ = float.NaN;

        /// <summary>The platform screen width.</summary>
        public int GetWidth() => VenmarPlugin.GetWidth();

        public int GetWidth2() => GetWidth();

        /// <summary>The screen height, or the width times the forced shape while one is set.</summary>
        public int GetHeight()
        {
            if (!float.IsNaN(aspectRatio_)) return (int)(GetWidth() * aspectRatio_ / 100 + 0.01f);
            return VenmarPlugin.GetHeight();
        }

        public int GetHeight2() => GetHeight();

        public void SetAspectRatio(int width, int height) => aspectRatio_ = height * 100f / width;

        public void SetAspectRatio() => aspectRatio_ = float.NaN;

        public int GetStatusBarHeight() => VenmarPlugin.GetStatusBarHeight();

        public int GetStatusBarPosition() => VenmarPlugin.GetStatusBarPosition();

        public bool IsGetStatusBarHeight() => true;

        public bool IsGetStatusBarPosition() => false;

        /// <summary>Switches full screen, except while the form manager captures the screen.</summary>
        public void Fullscreen(bool enable)
        {
            if (FormManagerBase.GetInstance()?.IsCapturing() == true) return;
            VenmarPlugin.Fullscreen(enable);
        }

        public void SetBackground(int color) => background_ = color;

        public void SetBackColor(int color) => background_ = color;

        public int GetBackColor() => background_;

        public void SetLinearFilterEnable(bool b) { }

        /// <summary>Whether the screen is anti-aliased; the desktop window is drawn without it.</summary>
        public bool IsLinearFilterEnable() => false;

        public int GetSyncMillSecound(int framerate) => 0;
    
        // ---- banner view ------------------------------------------------------------------------

        /// <summary>The banner-ad view, or none.</summary>
        protected AdMobView? admobView_;

        /// <summary>A change of the banner view is queued.</summary>
        protected volatile bool updateAdMobViewRun_;

        /// <summary>Makes or removes the banner view as the ad setting asks; true when a change was queued.</summary>
        public bool UpdateAdMobView()
        {
            if (updateAdMobViewRun_ || !IApplication.GetReadyAd() || Config.HOSTREL_EDITOR) return false;
            if (Config.ADMOB_ENABLE && admobView_ == null)
            {
                updateAdMobViewRun_ = true;
                string id = AdUnitId(Config.AD_UNIT_ID, Language.Japanese());
                IApplication.RunOnUiThread(() =>
                {
                    try
                    {
                        var view = AdMobPlugin.CreateAdMobView(Config.AD_SIZE, id, Config.AD_LOCATION);
                        if (view != null) admobView_ = new AdMobView(view);
                    }
                    finally
                    {
                        updateAdMobViewRun_ = false;
                    }
                }, false);
                return true;
            }
            if (!Config.ADMOB_ENABLE && admobView_ != null)
            {
                updateAdMobViewRun_ = true;
                IApplication.RunOnUiThread(() =>
                {
                    try
                    {
                        RemoveAdMobView();
                    }
                    finally
                    {
                        updateAdMobViewRun_ = false;
                    }
                }, false);
                return true;
            }
            return false;
        }

        /// <summary>
        /// The ad unit of the language: a setting holding "@ja id" and "@en id" gives the first for Japanese and
        /// the second otherwise; a setting without "@" is the id itself.
        /// </summary>
        internal static string AdUnitId(string setting, bool japanese)
        {
            if (!setting.Contains('@')) return setting;
            Match m = Regex.Match(setting, japanese ? @"@ja\s+([^\s@]+)" : @"@en\s+([^\s@]+)", RegexOptions.CultureInvariant);
            return m.Success ? m.Groups[1].Value : "";
        }

        public AdMobView? GetAdMobView() => admobView_;

        /// <summary>Disposes the banner view and forgets it.</summary>
        public void RemoveAdMobView()
        {
            admobView_?.Dispose();
            admobView_ = null;
        }

        // ---- developer overlays -----------------------------------------------------------------

        /// <summary>Text on a filled box behind it, for the developer overlays (debug builds only).</summary>
        public static void DrawStringBG(Graphics g, string text, int x, int y, int fontSize, int textColor, int bgColor, int anchor)
        {
            if (!Config.DEBUG) return;
            int w = g.StringWidth(text);
            g.SetColor(bgColor);
            g.FillRect((anchor & Graphics.ANCHOR_RIGHT) != 0 ? x - w : x, y + 1, w, fontSize);
            g.SetColor(textColor);
            g.DrawString(text, x, y, anchor);
        }

        // The controller lines of the input overlay: caption and controller index; sticks show their axis.
        private static readonly (string name, int index, bool axis)[] DEBUG_JOYSTICK_LINES =
        {
            ("L-Stick-LR", 16, true), ("L-Stick-UD", 17, true), ("R-Stick-LR", 20, true), ("R-Stick-UD", 21, true),
            ("Button A", 0, false), ("Button B", 1, false), ("Button X", 2, false), ("Button Y", 3, false),
            ("Button L", 6, false), ("Button R", 7, false), ("Button ZL", 8, false), ("Button ZR", 9, false),
            ("Button +", 10, false), ("Button -", 11, false), ("D-Pad Left", 12, false), ("D-Pad Up", 13, false),
            ("D-Pad Right", 14, false), ("D-Pad Down", 15, false),
        };

        /// <summary>
        /// The input overlay (debug builds only): screen size, this frame's typed characters, whether a
        /// controller was seen, every stick axis and button, right-anchored at dx (-1: the right edge less
        /// 8) from dy (-1: 112), one line every 38 pixels. Drawing errors are swallowed.
        /// </summary>
        public void DrawDebugInfo(Graphics g, int dx, int dy)
        {
            if (!Config.DEBUG) return;
            try
            {
                const int fontSize = 36;
                int x = dx == -1 ? GetWidth() - 8 : dx;
                int y = dy == -1 ? 112 : dy;
                var lines = new List<string>
                {
                    "Screen(" + GetWidth() + "," + GetHeight() + ")",
                    "Keyboard[" + (KInput.Input()?.InputString ?? "") + "]",
                    "hasJoystick_[" + (hasJoystick_ ? "True" : "False") + "]",
                };
                foreach (var line in DEBUG_JOYSTICK_LINES)
                {
                    string value = line.axis
                        ? GetJoystickAxis(line.index).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)
                        : GetJoystickButton(line.index, false) ? "o" : "x";
                    lines.Add(line.name + "[" + value + "]");
                }
                g.PushFont(fontSize);
                try
                {
                    foreach (string line in lines)
                    {
                        DrawStringBG(g, line, x, y, fontSize, unchecked((int)0xFFFFFFFF), unchecked((int)0x80000000), Graphics.ANCHOR_TOP | Graphics.ANCHOR_RIGHT);
                        y += 38;
                    }
                }
                finally
                {
                    g.PopFont();
                }
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.DebugLog("DrawDebugInfo: " + e.Message);
            }
        }

        /// <summary>One line per form of the stack from the bottom: the form and its two soft-key captions (debug builds only).</summary>
        public void DrawDebugForm(Graphics g)
        {
            if (!Config.DEBUG) return;
            FormManagerBase? forms = FormManagerBase.GetInstance();
            if (forms == null) return;
            int fontSize = (int)(IApplication.GetScaleRatio() * 12 / 100);
            int y = 112;
            g.PushFont(fontSize);
            try
            {
                for (int i = 0; i < forms.GetFormsNum(); i++)
                {
                    FormBase form = forms.GetForm(i);
                    DrawStringBG(g, form + "    SoftKey(" + form.GetLeftSoftLabel() + "," + form.GetRightSoftLabel() + ")",
                        8, y, fontSize, unchecked((int)0xFFFFFFFF), unchecked((int)0x80000000), Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
                    y += fontSize + 2;
                }
            }
            finally
            {
                g.PopFont();
            }
        }
    }
}
