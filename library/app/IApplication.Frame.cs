using System;
using venmar.engine;
using venmar.ui;
using venmar.type;

namespace venmar.util
{
    // The per-frame callbacks: update, late update, pre-render and the GUI events with the repaint;
    // and the logical viewport, the scale ratios and the application sizes that layout code reads.
    public partial class IApplication
    {
        /// <summary>True during a repaint.</summary>
        public bool rendering_;
        /// <summary>Time (ms) at which this frame's update callback started its work.</summary>
        public long measureCPUTime_;
        /// <summary>Duration (ms) of the last update step.</summary>
        public long updateTime_;
        /// <summary>Time of the last pre-render callback.</summary>
        public long renderBeginTime_;
        /// <summary>Time from the pre-render callback to the end of the last repaint.</summary>
        public long renderTime_;
        /// <summary>Time of the last display-metrics refresh.</summary>
        public long lastUpdateDisplayMetrics_;
        /// <summary>Start time of a held controller gesture; 0 = none.</summary>
        public long beginJoystickTime_;
        /// <summary>Screen height seen during the first frames; 0 before the first update.</summary>
        public int lastScreenHeight_;
        /// <summary>The screen height changed during the first 20 frames; surfaces correct touch positions.</summary>
        public bool TouchOffset { get; set; }
        /// <summary>Still recording the portrait screen size.</summary>
        public bool updatePortraitSize_ = true;
        /// <summary>Screen size recorded in portrait.</summary>
        public Size portraitSize_ = Size.Null;
        /// <summary>The status bar went away without full-screen mode.</summary>
        public bool IsIllegalHiddenStatusBar { get; set; }

        public int viewportWidth_ = 240;
        public int viewportHeight_ = 240;
        /// <summary>A fixed UI scale ratio; none while not a number.</summary>
        public float fixedScaleRatio_ = float.NaN;
        /// <summary>Rendering resolution in percent of the native screen size.</summary>
        public float resolutionScaleRatio_ = 100f;
        /// <summary>Upper bound for <see cref="SetResolutionScaleRatio"/>; none while not a number.</summary>
        public float resolutionScaleMax_ = float.NaN;
        public bool changeResolution_;
        public int changeResolutionWidth_;
        public int changeResolutionHeight_;
        public float changeResolutionScaleRatio_;
        /// <summary>GUI events still to skip after a resolution change.</summary>
        public int resolutionChangedWait_;

        private bool lastScreenHeightTaken_;
        private static readonly int[] viewport_ = new int[2];

        private static long Now() => JSystem.CurrentTimeMillis();

        // ---- update -------------------------------------------------------------------------

        /// <summary>The engine's per-frame update callback.</summary>
        public void Update()
        {
            try
            {
                if (bootError_ != null)
                {
                    if (bootErrorBeginTime_ == 0) bootErrorBeginTime_ = Now();
                    else if (Now() - bootErrorBeginTime_ >= 3001) TerminateCheck(true);
                    return;
                }

                Profiler.FrameUpdate();
                Profiler.BeginSample("Update");
                try
                {
                    if (!UpdateSteps()) return;
                }
                finally
                {
                    Profiler.EndSample();
                }
                TerminateCheck(false);
            }
            catch (Exception e)
            {
                Log.Info(e.Message);
                throw;
            }
        }

        // Steps 3 to 19 of an update; false when the update ends early.
        private bool UpdateSteps()
        {
            IEngine engine = RequireEngine();
            int sw = engine.ScreenWidth, sh = engine.ScreenHeight;
            Canvas canvas = Canvas.GetInstance();

            if (sw >= sh) updatePortraitSize_ = false;
            if (updatePortraitSize_)
            {
                if (sw < sh && !canvas.IsFullscreen()) portraitSize_ = new Size(sw, sh);
            }
            else if (!portraitSize_.Equals(Size.Null) && sw < sh && portraitSize_.Height < sh && !canvas.IsFullscreen())
            {
                IsIllegalHiddenStatusBar = true;
            }

            XboxManager.Update();
            canvas.Update();
            KInput.Update();
            Trophy.Update();

            if (splash_ == null && ControllerGestures()) return false;

            measureCPUTime_ = Now();

            if (!lastScreenHeightTaken_)
            {
                lastScreenHeightTaken_ = true;
                lastScreenHeight_ = sh;
            }
            else if (sh != lastScreenHeight_ && totalFrames_ <= 19)
            {
                TouchOffset = true;
                lastScreenHeight_ = sh;
            }

            if (splash_ == null && updateAdvertisingId_ && VenmarPlugin.CheckAdvertisingId() < 2)
            {
                advertisingId_ = VenmarPlugin.GetAdvertisingId() ?? "";
                updateAdvertisingId_ = false;
            }

            if (delayQuitFrames_ >= 2)
            {
                delayQuitFrames_--;
                return false;
            }
            if (delayQuitFrames_ == 1)
            {
                engine.Quit();
                return false;
            }

            if (TerminateCheck(false)) return false;

            if (Config.HOSTREL_EDITOR && isPause_) return false;

            Image.ResetAsyncLoadTime();
            UpdateResolution();
            totalFrames_++;
            commonFramesUpdate_ = true;
            long t0 = Now();
            update_ = true;

            if (Now() - lastUpdateDisplayMetrics_ >= 1001 && FepPanel.current_ == null)
            {
                DisplayMetrics.Update();
                lastUpdateDisplayMetrics_ = Now();
            }

            try
            {
                if (splash_ == null)
                {
                    if (totalFrames_ >= 5 && !Balloon.HasTemplate()) Balloon.MakeTemplate();
                    SoundPlayer.UpdateJingle();
                    ExecuteUIMethods();
                    ExecuteUpdateMethods();
                    OnUpdate();
                }
                RaiseUpdatedEvent(this);
            }
            catch (Exception e)
            {
                Error(e);
            }
            finally
            {
                update_ = false;
            }
            // between this frame's update and the next (whatever the update met)
            TrimMemoryWhenDue();

            if (Config.USE_STEAM) SteamInputManager.Update();
            updateTime_ = Now() - t0;
            return true;
        }

        // The controller's long presses (support entry on the title, debug shortcuts); true when the
        // update ends here for this frame. The desktop host delivers no controller yet, so no gesture
        // can be under way.
        private bool ControllerGestures()
        {
            beginJoystickTime_ = 0;
            return false;
        }

        // ---- late update, pre-render --------------------------------------------------------

        /// <summary>The engine's late-update callback.</summary>
        public void LateUpdate()
        {
            if (bootError_ != null) return;
            try
            {
                if (TerminateCheck(false)) return;
                UpdateResolution();
                if (splash_ == null) ExecuteUIMethods();
                if (TerminateCheck(false)) return;
                // Frame advance by key while the form manager is paused belongs to the engine's editor.
            }
            catch (Exception e)
            {
                Log.Info(e.Message);
                throw;
            }
        }

        /// <summary>The engine's pre-render callback.</summary>
        public void OnPreRender() => renderBeginTime_ = Now();

        // ---- GUI events ---------------------------------------------------------------------

        /// <summary>The engine's GUI callback, once for every GUI event of the frame.</summary>
        public void OnGUI(GuiEvent e)
        {
            GuiEvent? previous = GuiEvent.current;
            GuiEvent.current = e;
            try
            {
                HandleGuiEvent(e);
            }
            catch (Exception ex)
            {
                Log.Info(ex.Message);
                throw;
            }
            finally
            {
                GuiEvent.current = previous;
            }
        }

        private void HandleGuiEvent(GuiEvent e)
        {
            if (bootError_ != null)
            {
                DrawBootError(bootError_);
                return;
            }
            if (TerminateCheck(false)) return;

            UpdateResolution();
            if (resolutionChangedWait_ >= 1)
            {
                resolutionChangedWait_--;
                return;
            }
            if (changeResolution_) return;

            rendering_ = true;
            if (splash_ == null) ExecuteUIMethods();

            bool guiOpen = guiMode_ != GUI_MODE_NONE && !UpdateGUI();
            if (!guiOpen)
            {
                Canvas canvas = Canvas.GetInstance();
                if (canvas.touchCancel_ && !canvas.IsTouching()) canvas.touchCancel_ = false;
                if (e.IsPointer) canvas.OnInputUpdate();
                if (e.type != GuiEventType.Repaint || termination_)
                {
                    rendering_ = false;
                    return;
                }
            }

            Profiler.BeginSample("OnDraw");
            try
            {
                if (commonFramesUpdate_) Seb.ThisFrameRenderAnimation();
                Seb.ResetThisFrameRender();
                Graphics.InitGUIGroup();
                if (splash_ != null)
                {
                    try
                    {
                        splash_.Draw();
                        if (splash_.IsDisposed) splash_ = null;
                    }
                    catch (Exception)
                    {
                        splash_ = null;
                    }
                }
                else
                {
                    OnDraw();
                }
            }
            catch (Exception ex)
            {
                if (!termination_)
                {
                    Error(ex);
                    GetFormManager()?.RemoveAllForms();
                }
            }
            finally
            {
                Profiler.EndSample();
                Graphics.EndGUIGroup();
                rendering_ = false;
            }

            if (Config.GUI_INPUTPANEL) DrawGUI();
            renderTime_ = Now() - renderBeginTime_;

            if (Config.FAST_LOADER) SpendIdleTime();
        }

        // The start-up error on a black screen, in white.
        private void DrawBootError(Exception error)
        {
            Graphics.InitGUIGroup();
            try
            {
                Canvas canvas = Canvas.GetInstance();
                Graphics? g = canvas.BeginPaint();
                if (g == null) return;
                try
                {
                    IEngine engine = RequireEngine();
                    g.SetColor(unchecked((int)0xFF000000));
                    g.FillRect(0, 0, engine.ScreenWidth, engine.ScreenHeight);
                    g.PushFont((int)(GetScaleRatio(false) * 9 / 100));
                    g.SetColor(unchecked((int)0xFFFFFFFF));
                    string text = error is SignInException ? error.Message : error.ToString();
                    g.DrawString(text, 5, 80, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
                    g.PopFont();
                }
                finally
                {
                    canvas.EndPaint();
                }
            }
            finally
            {
                Graphics.EndGUIGroup();
            }
        }

        // Queued UI-thread calls in the rest of the frame period.
        private void SpendIdleTime()
        {
            int fps = GetFormManager()?.GetTargetFps() ?? 0;
            if (fps <= 0) return;
            long period = 1000 / fps;
            long idleSince = Now();
            while (Now() - measureCPUTime_ < period)
            {
                JThread.Sleep(1);
                if (ExecuteUIMethods() > 0) idleSince = Now();
                else if (Now() - idleSince >= period / 2) break;
            }
        }

        // ---- sizes and ratios ---------------------------------------------------------------

        /// <summary>Application area width in pixels.</summary>
        public static int GetWidth() => VenmarPlugin.GetAppWidth();

        public static int GetHeight() => VenmarPlugin.GetAppHeight();

        /// <summary>The application width at 100 percent resolution.</summary>
        public static int GetWidth2() => (int)(GetWidth() * 100 / Ratio() + 0.01f);

        public static int GetHeight2() => (int)(GetHeight() * 100 / Ratio() + 0.01f);

        private static float Ratio() => instance_?.resolutionScaleRatio_ ?? 100f;

        /// <summary>Device pixels per 100 logical pixels.</summary>
        public static float GetScaleRatio(bool forceAuto)
        {
            IApplication? app = instance_;
            if (!forceAuto && app != null && !float.IsNaN(app.fixedScaleRatio_))
                return app.fixedScaleRatio_ * app.resolutionScaleRatio_ / 100f;
            return VenmarPlugin.GetScaleRatio(240, 240);
        }

        public static float GetScaleRatio() => GetScaleRatio(false);

        public void SetScaleRatio(float ratio) => fixedScaleRatio_ = ratio;

        public float GetResolutionScaleRatio() => resolutionScaleRatio_;

        /// <summary>The resolution percentage at which the smaller side is a whole multiple of 240 logical pixels.</summary>
        public static float GetHalfResolutionScaleRatio()
        {
            int m = Math.Min(GetWidth2(), GetHeight2());
            if (m <= 0) return 100f;
            int q = m * 100 / 240;
            int k = q / 100 + (q % 100 != 0 ? 1 : 0);
            return Math.Min(100f, (float)(k * 240 * 100) / m);
        }

        /// <summary>Asks for a rendering resolution of <paramref name="ratio"/> percent of the native size.</summary>
        public void SetResolutionScaleRatio(float ratio)
        {
            float target = ratio;
            if (!float.IsNaN(resolutionScaleMax_) && resolutionScaleMax_ < target) target = resolutionScaleMax_;
            float current = changeResolution_ ? changeResolutionScaleRatio_ : resolutionScaleRatio_;
            if (target == current) return;

            IEngine engine = RequireEngine();
            changeResolution_ = true;
            changeResolutionWidth_ = (int)(engine.ScreenWidth * 100 / resolutionScaleRatio_ * target / 100 + 0.01f);
            changeResolutionHeight_ = (int)(engine.ScreenHeight * 100 / resolutionScaleRatio_ * target / 100 + 0.01f);
            changeResolutionScaleRatio_ = target;
            RunOnUiThread(() =>
            {
                engine.SetResolution(changeResolutionWidth_, changeResolutionHeight_, engine.FullScreen);
                UpdateResolution();
            }, true);
        }

        /// <summary>Takes a requested resolution once the screen has reached it.</summary>
        public void UpdateResolution()
        {
            VenmarPlugin.UpdateAppSize();
            if (!changeResolution_) return;
            IEngine engine = RequireEngine();
            if (engine.ScreenWidth != changeResolutionWidth_ || engine.ScreenHeight != changeResolutionHeight_) return;
            resolutionScaleRatio_ = changeResolutionScaleRatio_;
            DisplayMetrics.Update();
            VenmarPlugin.ResetResolution();
            SetupCamera();
            resolutionChangedWait_ = 10;
            changeResolution_ = false;
        }

        /// <summary>Sets the logical viewport (the game uses 240 x 280).</summary>
        public void SetViewport(int width, int height)
        {
            viewportWidth_ = width;
            viewportHeight_ = height;
        }

        /// <summary>The logical viewport {width, height}; one shared array, to be read at once.</summary>
        public int[] GetViewport()
        {
            viewport_[0] = viewportWidth_;
            viewport_[1] = viewportHeight_;
            return viewport_;
        }

        public bool IsRendering() => rendering_ || venmar.graphics.Offscreen.IsRendering();

        public long GetRenderTime() => renderTime_;

        public long GetUpdateTime() => updateTime_;
    }
}
