using System;
using System.Collections;
using venmar.util;
using game.screens.online;
using game.rules.core;
using game.rules.core.analytics;

namespace game.screens
{
    /// <summary>
    /// The game's application object: its start-up up to the boot form, one logic step per frame (the form
    /// stack, the jingle countdown, the frame rate), the paint pass, and the jingles that duck the music.
    /// An exception that escapes a logic step goes to the crash path (Main.Crash.cs).
    /// </summary>
    public partial class Main : IApplication
    {
        /// <summary>The jingle now ducking the music; none when the music plays as set.</summary>
        public static SoundBase? jingle_;
        /// <summary>Steps still to wait after the jingle has stopped before the music comes back.</summary>
        public static int jingleWait_;

        // The account login's fetch of the user object id, run on across frames after a resume.
        private IEnumerator? loginRoutine_;

        public Main()
        {
            BootMark("main");
            Init(this);
        }

        /// <summary>The registered application object, when it is the game's.</summary>
        public static Main? GetInstance() => instance_ as Main;

        // ---- creation ---------------------------------------------------------------------------

        public override void OnCreate()
        {
            base.OnCreate();
            AppPlugin.Init(Language.Get(), Config.PRINT);
            SetViewport(240, 280);
            AppData apdat = AppData.GetInstance();

            if (string.IsNullOrEmpty(LoginForm.GetKey()))
            {
                LoginForm.SetKey();
            }

            Canvas canvas = Canvas.GetInstance();
            canvas.SetBackground(unchecked((int)0xFF000000));
            FormManager forms = FormManager.GetInstance();
            formManager_ = forms;
            canvas.SetDisplayCurrent(this);
            if (apdat.frmBoot_ is BootForm boot)
            {
                forms.ChangeCurrentForm(boot, false);
            }

            InstallTextTables();
            BootMark("created");
        }

        // ---- the logic step ---------------------------------------------------------------------

        public override void OnUpdate()
        {
            FormManager forms = FormManager.GetInstance();
            forms.SetTargetFps(AppData.BASE_FRAMERATE);
            try
            {
                forms.Execute();
                StepLoginRoutine();
                UpdateJingle();
                Canvas canvas = Canvas.GetInstance();
                if (Config.DEBUG_FAST && Config.DEBUG && canvas.CheckKeyState(Canvas.KEY_4))
                {
                    forms.SetTargetFps(400);
                }
                if (Config.DEBUG_SLOW && Config.DEBUG && canvas.CheckKeyState(Canvas.KEY_ASTERISK))
                {
                    forms.SetTargetFps(2);
                }
                if (Engine != null)
                {
                    Engine.VSyncCount = 0;
                    Engine.TargetFrameRate = forms.GetTargetFps();
                }
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                OnStepException(e);
            }
        }

        /// <summary>The paint pass; an exception of the drawing is logged and the frame goes on.</summary>
        public override void OnDraw()
        {
            try
            {
                FormManager.GetInstance().OnDraw();
                ReportBootTiming();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("draw", e);
            }
        }

        // ---- pause, resume, end -----------------------------------------------------------------

        /// <summary>An account login under way goes on fetching its user object id.</summary>
        public override void OnResume()
        {
            if (LoginForm.flgLogin)
            {
                loginRoutine_ = new LoginForm(-1).GetUsrObjIdFromSrv(LoginForm.GetKey());
            }
        }

        public override void OnSuspend()
        {
            AnalyticsTracker.DispatchPageView();
        }

        /// <summary>The end of the application.</summary>
        public override void OnShutdown()
        {
            AppPlugin.Finish();
        }

        private void StepLoginRoutine()
        {
            IEnumerator? routine = loginRoutine_;
            if (routine != null && !routine.MoveNext())
            {
                loginRoutine_ = null;
            }
            LoginForm.StepRoutine();
        }

        // ---- jingles ----------------------------------------------------------------------------

        /// <summary>
        /// Counts down once the jingle has stopped (or has no sound); the music comes back on the step after
        /// the wait has run out. Nothing counts while it plays or is only loaded.
        /// </summary>
        internal static void UpdateJingle()
        {
            SoundBase? jingle = jingle_;
            if (jingle == null)
            {
                return;
            }
            int state = jingle.GetState();
            if (state != SoundBase.PAUSED && state != SoundBase.NO_DATA)
            {
                return;
            }
            int before = jingleWait_;
            jingleWait_--;
            if (before <= 0)
            {
                SetJingle(null, 20);
            }
        }

        /// <summary>Silences the music while <paramref name="sound"/> is set; none gives the music back at its level.</summary>
        public static void SetJingle(SoundBase? sound, int wait)
        {
            jingle_ = sound;
            jingleWait_ = wait;
            SoundPlayer.SetVolume(SoundPlayer.TYPE_BGM, sound != null ? 0 : MusicVolume());
        }

        /// <summary>As <see cref="SetJingle"/>, but the music plays on at half its volume.</summary>
        public static void SetJingle2(SoundBase? sound, int wait)
        {
            jingle_ = sound;
            jingleWait_ = wait;
            SoundPlayer.SetVolume(SoundPlayer.TYPE_BGM, sound != null ? MusicVolume() / 2 : MusicVolume());
        }

        public static SoundBase? GetJingle() => jingle_;

        /// <summary>The music volume of the system save's level: level × 51, so 0 … 5 give 0 … 255.</summary>
        public static int MusicVolume()
        {
            int level = AppData.GetInstance().GetSysSaveInt(AppData.SYSSAVEI_BGM_LEVEL, AppData.SYSSAVE_BGM_LEVEL_DEFAULT);
            return Math.Clamp(level * 51, 0, SoundPlayer.MAX_VOLUME);
        }

        /// <summary>Logs <paramref name="text"/> when printing is on.</summary>
        public static void LogOut(string? text)
        {
            if (Config.PRINT)
            {
                Log.Info(text);
            }
        }
    }
}
