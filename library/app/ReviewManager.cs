/*
 * Decides when the review request appears and remembers across runs how far it got. Start moves
 * the state from NONE to WAIT, Update counts frames until SHOW and pushes the form, and the form
 * itself calls ChangeState with FINISH once the user answers. ChangeState writes state and frame
 * count to PlayerPrefs each time, and Initialize reads them back.
 */
using venmar.surface;
namespace venmar.util
{
    /// <summary>Schedules the store-review request: waits a number of frames, then shows <see cref="ReviewForm"/> once.</summary>
    public static class ReviewManager
    {
        public const string PREF_STATE = "@REVIEW_MANAGER_STATE";
        public const string PREF_WAIT = "@REVIEW_MANAGER_WAIT";

        public const int STATE_NONE = 0;
        public const int STATE_WAIT = 1;
        public const int STATE_SHOW = 2;
        public const int STATE_FINISH = 3;

        public static int state_;
        public static int frame_;
        public static int wait_;
        /// <summary>
        /// Keeps Update from pushing a second form while the state is still STATE_SHOW. It is not
        /// saved, so a run that loads STATE_SHOW pushes the request again.
        /// </summary>
        public static ReviewForm? form_;
        public static bool initialized_;

        public static void Initialize()
        {
            state_ = PlayerPrefs.GetInt(PREF_STATE, 0);
            frame_ = PlayerPrefs.GetInt(PREF_WAIT, 0);
            initialized_ = true;
        }

        private static void EnsureInitialized()
        {
            if (!initialized_) Initialize();
        }

        /// <summary>Starts waiting <paramref name="wait"/> frames (only once); -1 shows the request at once.</summary>
        public static void Start(int wait)
        {
            EnsureInitialized();
            // A state other than NONE, also one loaded from an earlier run, makes the call do
            // nothing until Reset.
            if (state_ != STATE_NONE) return;
            wait_ = wait;
            ChangeState(STATE_WAIT, 0);
            if (wait == -1)
            {
                Show();
                // Finishing at once keeps Update from pushing the form again.
                ChangeState(STATE_FINISH, 0);
            }
        }

        /// <summary>One frame; true in the frame that pushed the request.</summary>
        public static bool Update()
        {
            EnsureInitialized();
            if (state_ == STATE_WAIT)
            {
                frame_++;
                // With a wait of 3 the third call reaches SHOW, and the check below pushes the
                // form in that same call.
                if (frame_ >= wait_) ChangeState(STATE_SHOW, 0);
            }
            if (state_ == STATE_SHOW && form_ == null)
            {
                Show();
                return true;
            }
            return false;
        }

        public static void Reset()
        {
            EnsureInitialized();
            form_ = null;
            ChangeState(STATE_NONE, 0);
        }

        public static bool IsFinish() => state_ == STATE_FINISH;

        public static void ChangeState(int state, int frame)
        {
            state_ = state;
            frame_ = frame;
            Save();
        }

        public static void Save()
        {
            PlayerPrefs.SetInt(PREF_STATE, state_);
            PlayerPrefs.SetInt(PREF_WAIT, frame_);
            PlayerPrefs.Save();
        }

        /// <summary>Pushes the request, centred in the first surface's game area.</summary>
        public static void Show()
        {
            SurfaceManagerBase? surfaces = Canvas.GetInstance().GetSurfaceManager();
            SurfaceBase? first = surfaces != null && surfaces.surfaceList_.Count > 0 ? surfaces.surfaceList_[0] : null;
            int w = first?.GetGameWidth() ?? 240, h = first?.GetGameHeight() ?? 280;
            var form = new ReviewForm(w, h, LibraryFormBase.ID_DLGCMD);
            // Has to come before Push, since the form's Init reads fadeFrame_. A wait of -1 skips
            // the fade.
            if (wait_ >= 0) form.fadeFrame_ = 0;
            form_ = form;
            IApplication.GetFormManager()?.Push(form);
        }
    }
}
