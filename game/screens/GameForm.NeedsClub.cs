using System;
using venmar.ui;

namespace game
{
    // What the other subsystems and the build mode, camera, touch and site extension call of the club
    // screen's frame before the frame itself (its Init, Update and Draw) is built. The state machine's
    // entry, the fields and the constants are the frame's own; the rest says what is missing.
    public partial class GameForm : MyFormBase
    {
        public const int STATE_MAIN = 0;
        public const int STATE_TOMATCH = 1;
        public const int STATE_BACK = 2;
        public const int STATE_STARTUPBONUS = 3;
        public const int STATE_BASKET = 4;
        public const int STATE_CAMERA_MOVE_PLAYER = 5;
        public const int STATE_CAMERA_MOVE_POS = 6;
        public const int STATE_EXTEND = 7;
        public const int STATE_BUILD = 8;
        public const int STATE_CAPTURE = 9;
        public const int STATE_APPLI_QUIT = 10;

        /// <summary>The soft-key captions of each state (left, right), ids into AppData.softLabels_.</summary>
        public static readonly int[][] softLabels_ =
        {
            new[] { AppData.SOFT_SAVE, AppData.SOFT_MENU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_SAVE, AppData.SOFT_MENU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
        };

        /// <summary>The game view's size (240 x 240 until the first draw) and the map area it covers at the zoom.</summary>
        public static int VIEW_W = 240;
        public static int VIEW_H = 240;
        public static int GAME_VIEW_W = 240;
        public static int GAME_VIEW_H = 240;

        // The current state, the updates since it was entered, the sub-step inside it and the updates since that began.
        public int state_;
        public int stateCnt_;
        public int step_;
        public int stepCnt_;

        // The map zoom in percent and the raw pinch value it is derived from.
        public int scale_ = 100;
        public int pinchScaleValue_ = 120;

        // The club screen, form id 8.
        public GameForm() : base(AppData.FORMID_GAME)
        {
        }

        // Missing: the club screen's start (its menu, music, off-screen layer and first state).
        public override bool Init()
        {
            throw new NotImplementedException("the club screen is not built yet");
        }

        /// <summary>
        /// Enters a state: leaving the build state clears the map's buildable marks; the state's soft-key
        /// captions are shown; the state's and step's counters start again (also when the state is the same).
        /// </summary>
        public void ChangeState(int state)
        {
            if (state_ == STATE_BUILD && state != STATE_BUILD)
            {
                AppData.GetInstance().mapMain_.Reset_updateBuildAbleInfo();
            }
            if (state >= 0 && state < softLabels_.Length)
            {
                SetSoftLabel(AppData.softLabels_[softLabels_[state][0]], AppData.softLabels_[softLabels_[state][1]], null, null);
            }
            state_ = state;
            step_ = 0;
            stepCnt_ = 0;
            stateCnt_ = 0;
        }

        /// <summary>Starts a sub-step of the state.</summary>
        public void ChangeStep(int step)
        {
            step_ = step;
            stepCnt_ = 0;
        }

        /// <summary>The map area at the zoom: the view size x 100 / zoom (0 while the zoom is 0).</summary>
        public int GetGameWidth() => scale_ == 0 ? 0 : VIEW_W * 100 / scale_;

        public int GetGameHeight() => scale_ == 0 ? 0 : VIEW_H * 100 / scale_;

        // Missing: the request for a re-render of the map layers; there are no layers until the frame exists.
        public void SetAllDraw() { }

        // Missing: the off-screen layer; there is none to rebuild until the frame exists.
        public void ResetOffscreen() { }

        // Missing: the drawing of the still layer; only the map area at the zoom and the view centre it sets are kept.
        public void update_staticRender()
        {
            GAME_VIEW_W = GetGameWidth();
            GAME_VIEW_H = GetGameHeight();
            Camera.SetDrawCenter(0, 0, GAME_VIEW_W, GAME_VIEW_H);
        }

        /// <summary>The club screen's time judgements: no time is consulted, ids 0, 1, 2, 3, 7 and 14 hold.</summary>
        public static bool Is_timeJudge(int id)
        {
            return id == 0 || id == 1 || id == 2 || id == 3 || id == 7 || id == 14;
        }

        // Missing: the y of a bottom bar of the club screen (4 the tutorial bar).
        public int Get_btmBarY(int type)
        {
            throw new NotImplementedException("the club screen is not built yet");
        }

        // Missing: the camera glide of a script line (op1 0: to the first practising player, 1: to the first cheering guest).
        public void Start_cameraMoveEvent(int[] line)
        {
            throw new NotImplementedException("the club screen's camera glide is not built yet");
        }
    }
}
