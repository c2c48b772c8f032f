using System;
using System.Globalization;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.screens
{
    // The match screen: the form on which every match is played, from the stadium intro to the hand-over
    // to the club screen. One object lives for the whole process (AppData.frmBasket_); Init runs each time
    // it becomes the current form. The screen is made of parts that keep their own state: the stadium and
    // its intro's panel (MatchStadium), the court's pictures (MatchCourtPicture), the view of the court and
    // the redraws asked for (MatchCourtView), the camera touches and the zoom (MatchCourtTouch), the player
    // buttons (MatchPlayerButtons), the command queue and the delayed match events (MatchScript) and the
    // photo mode (MatchPhotoMode). This file holds the screen's own fields (the state, the frame, the match
    // menu, the touch values), the life cycle and the state table; the frame step and the states are
    // BasketForm.States.cs, the drawing BasketForm.Draw.cs, the attendance, the music and the stadium's
    // members BasketForm.Attendance.cs, the stands' BasketForm.Stands.cs, the other parts' BasketForm.Parts.cs.
    public partial class BasketForm : MyFormBase, IMatchScene
    {
        // ---- states ---------------------------------------------------------------------------------

        /// <summary>The live match: one match step per update; the menu soft key opens the match menu.</summary>
        public const int STATE_MAIN = 0;
        public const int STATE_MATCHEND = 1;
        public const int STATE_MATCHEND2 = 2;
        /// <summary>The end of the match: settles the round, saves, returns to the club screen.</summary>
        public const int STATE_MATCHFINISH = 3;
        public const int STATE_MATCHFINISH2 = 4;
        /// <summary>Waiting under the pre-match team edit.</summary>
        public const int STATE_EDIT = 5;
        /// <summary>The stadium intro: the camera glides over the court while the attendance is shown.</summary>
        public const int STATE_STADIUM = 6;
        /// <summary>The fade to black after the intro; then the cheering seats and the team edit open.</summary>
        public const int STATE_STADIUM_FADEOUT = 7;
        public const int STATE_BONUS_FAN = 8;
        /// <summary>Photo mode.</summary>
        public const int STATE_CAPTURE = 9;
        public const int STATE_TEST_BALL = 10;
        public const int STATE_TEST_BALLMOVE = 11;

        /// <summary>The soft-key captions of each state (left, right); null keeps the captions (the edit's own).</summary>
        public static readonly int[]?[] softLabels_ =
        {
            new[] { AppData.SOFT_NONE, AppData.SOFT_MENU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            null,
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
            new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
        };

        // The connection kinds of SetConnThread; nothing in the match flow connects.
        public const int SETCONN_TYPE_MATCHFINISH = 0;
        public const int SETCONN_TYPE_PRI_MATCH = 1;

        // The progress marks the crash report lists.
        public const int ERRFUNC_UPDATE = 1, ERRFUNC_DRAW = 2, ERRFUNC_DONE = -1;

        // ---- the stadium intro ------------------------------------------------------------------------

        /// <summary>Steps of the intro: the glide starts, the glide ends, the intro ends.</summary>
        public static readonly int[] STADIUM_CAMERA_TIME = { 20, 185, 205 };
        /// <summary>Steps of the fade-out after the intro before the team edit opens.</summary>
        public const int STADIUM_CAMERA_FADETIME = 25;
        /// <summary>The steps of the fade-out over which the court darkens fully.</summary>
        public const int STADIUM_FADE_DARK = 17;

        /// <summary>Per stadium the camera's start and end of the glide: {start x, start y, end x, end y}.</summary>
        public static readonly int[][] STADIUM_CAERA_BASE_POS =
        {
            new[] { -480, -171, 0, 69 },
            new[] { -480, -210, 0, 30 },
            new[] { -480, -143, 0, 97 },
            new[] { -480, -171, 0, 69 },
            new[] { -480, -143, 0, 97 },
        };

        // ---- fields ---------------------------------------------------------------------------------

        /// <summary>The current state (STATE_ constants).</summary>
        public int state_;
        /// <summary>Update steps since the state was entered.</summary>
        public int stateCnt_;
        /// <summary>Frames seen by Update; drives the blinking of the player buttons.</summary>
        public int frame_;
        /// <summary>Milliseconds the last update and the last court drawing took.</summary>
        public long proc_time, draw_time;
        /// <summary>The stadium of the match and its intro's panel.</summary>
        private readonly MatchStadium stadium_ = new MatchStadium();

        /// <summary>The stadium of the match (row of AppData.stadiumData_).</summary>
        public int stadiumId_ => stadium_.Id;

        /// <summary>Steps spent in the stadium intro; drives its panel.</summary>
        public int stadiumMoveCnt_ => stadium_.MoveCnt;
        /// <summary>Set by the title before it opens this screen for a save made during a match; Init clears it.</summary>
        public bool isLoad_;
        /// <summary>The match menu.</summary>
        public SubForm? menu_;
        /// <summary>The last edit cursor mode asked for.</summary>
        public int editCursorMode;
        public int errFunc_ = ERRFUNC_DONE, errLine_;

        public BasketForm() : base(AppData.FORMID_BASKET)
        {
            touch_ = new MatchCourtTouch(SetAllDraw);
            script_ = new MatchScript(Push);
            photo_ = new MatchPhotoMode(ChangeState);
        }

        internal static AppData Hub => AppData.GetInstance();

        internal static UserData Club => UserData.GetInstance();

        internal static GameManager Gm => GameManager.GetInstance();

        /// <summary>The match clock in whole game seconds.</summary>
        public static int game_sec => (int)GameManager.GetInstance().gameTime_;

        public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

        public override bool Equals(object? obj) => ReferenceEquals(this, obj);

        /// <summary>"BasketForm:" with the state, as the crash report lists the open forms.</summary>
        public override string ToString()
        {
            return "BasketForm:" + state_.ToString(CultureInfo.InvariantCulture) + "," + errFunc_.ToString(CultureInfo.InvariantCulture)
                + "," + errLine_.ToString(CultureInfo.InvariantCulture);
        }

        // ---- opening a match ------------------------------------------------------------------------

        /// <summary>
        /// Opens the match set up in the match manager (GameManager.Set_battleTeamDataId, the club's next
        /// match): the screen enters the stadium intro and becomes the current form; its Init resets the
        /// match and fixes the attendance. The pre-match picture calls this when it closes.
        /// </summary>
        public static BasketForm Open_match()
        {
            AppData hub = AppData.GetInstance();
            BasketForm screen = hub.frmBasket_ ??= new BasketForm();
            screen.ChangeState(STATE_STADIUM);
            FormManager.GetInstance().ChangeCurrentForm(screen, false);
            return screen;
        }

        // ---- life cycle -----------------------------------------------------------------------------

        /// <summary>
        /// Set-up each time the screen becomes current: the match menu and the queue; the automatic camera;
        /// the home stadium; a new match (reset, attendance, intro) or one continued from a save (the edit
        /// state); the court map's sets and the court; the zoom; the buttons; the effect volume.
        /// </summary>
        public override bool Init()
        {
            base.Init();
            AppData hub = Hub;
            GameManager gm = Gm;
            GameView view = GameView.GetInstance();
            menu_ = new SubForm(SubForm.TYPE_MAIN_MENU_BASKET, 121 - view.GetGameWidth() / 2, 24);
            script_.Reset();
            Camera.GetInstance().mode_ = Camera.CAMERA_MODE_AUTO;
            int home = gm.Is_homeMatch() ? gm.teamId_[0] : gm.teamId_[1];
            stadium_.Choose(hub, home);
            int next;
            bool resume = false;
            if (isLoad_)
            {
                // A game saved during a match: its match record brought the teams back, so play resumes where
                // it stopped (nothing else would take the match on from the edit state).
                isLoad_ = false;
                resume = GameManager.GetInstance().teams_[0] != null && GameManager.GetInstance().teams_[1] != null;
                next = resume ? STATE_MAIN : STATE_EDIT;
            }
            else
            {
                gm.Init_match();
                Set_customerNum();
                next = STATE_STADIUM;
            }
            ChangeState(next);
            LoadMapSets(hub);
            if (hub.stadiumData_.Length > 0)
            {
                StadiumData stadium = hub.stadiumData_[Math.Clamp(stadiumId_, 0, hub.stadiumData_.Length - 1)];
                try
                {
                    Map.CreateMap(stadium.id_, stadium.fileName_);
                    hub.map_?.Update_seasonMapchip(0);
                    SetAllDraw();
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    // The match goes on without its court picture.
                    Log.Info("■BasketForm.Init: the court map could not be built", e);
                }
            }
            scale_ = 100;
            pinchScaleValue_ = 120;
            Init_systemButton();
            UserData.isBasketForm_ = true;
            SetCursorPosition((int)Camera.pos.x_, (int)Camera.pos.y_);
            gm.Set_dispPlayTouch(false);
            Team.Init_coatEva_block();
            if (resume)
            {
                Set_matchBgm();
            }
            return true;
        }

        // The court's chip and object sets, loaded fresh for the match.
        private static void LoadMapSets(AppData hub)
        {
            hub.resMapChip_?.Dispose();
            hub.resMapChip_ = LoadSet(AppData.RSRES_MAPCHIP);
            hub.resMapObject_?.Dispose();
            hub.resMapObject_ = LoadSet(AppData.RSRES_MAPOBJECT);
        }

        private static ResourceManager? LoadSet(int record)
        {
            try
            {
                var set = new ResourceManager();
                set.Load(AppData.RS_RESOURCE, record, 3);
                return set;
            }
            catch (Exception e) when (e is System.IO.IOException || e is FormatException || e is ArgumentException)
            {
                Log.Info("■BasketForm: resource set " + record + " could not be read", e);
                return null;
            }
        }

        public override bool Resume() => true;

        /// <summary>The screen leaves the stack: the court's sets and map go.</summary>
        public override bool Finish()
        {
            base.Finish();
            AppData hub = Hub;
            hub.resMapChip_?.Dispose();
            hub.resMapChip_ = null;
            hub.resMapObject_?.Dispose();
            hub.resMapObject_ = null;
            hub.map_ = null;
            DropStands();
            JSystem.Gc();
            return true;
        }

        /// <summary>Does nothing: no connection runs during a match.</summary>
        public static void SetConnThread(int type)
        {
        }

        // ---- what the views read of the match screen ------------------------------------------------

        int IMatchScene.Zoom => scale_;

        int IMatchScene.Game_viewWidth => GAME_VIEW_W;

        int IMatchScene.Game_viewHeight => GAME_VIEW_H;

        void IMatchScene.Redraw_all() => SetAllDraw();

        void IMatchScene.Redraw_static() => update_staticRender();

        // ---- touch values ---------------------------------------------------------------------------

        /// <summary>
        /// The match screen's touch-value slots, which are also the slots of every form that keeps none of its
        /// own (the forms' shared touch values reach them through the hub's match screen).
        /// </summary>
        public int select_;
        public int scrollValue_;

        public override int GetTouchValue(int type, int index)
        {
            switch (type & unchecked((int)0xFFFF0000))
            {
                case GameView.VALUE_SCROLL:
                    return state_ == STATE_EDIT ? UserData.scrollValue_ : scrollValue_;
                case GameView.VALUE_SELECT:
                    return select_;
                default:
                    return base.GetTouchValue(type, index);
            }
        }

        public override void SetTouchValue(int type, int value)
        {
            switch (type & unchecked((int)0xFFFF0000))
            {
                case GameView.VALUE_SCROLL:
                    scrollValue_ = value;
                    break;
                case GameView.VALUE_SELECT:
                    select_ = value;
                    break;
                default:
                    base.SetTouchValue(type, value);
                    break;
            }
        }

        // ---- redraw requests ------------------------------------------------------------------------

        /// <summary>A full redraw with two re-renders of the court's still layer.</summary>
        public void SetAllDraw() => courtView_.SetAllDraw();

        public void ResetOffscreen() => SetAllDraw();

        /// <summary>Two re-renders of the court's still layer (the season's chips changed).</summary>
        public void update_staticRender() => courtView_.update_staticRender();

        public void ChangeEditMode(int next_mode) => editCursorMode = next_mode;

        /// <summary>Remembers the view's size; a change asks for a redraw of the court.</summary>
        public void WindowChangeCamera()
        {
            GameView view = GameView.GetInstance();
            if (courtView_.WindowChanged(view.GetGameWidth(), view.GetGameHeight()))
            {
                SetAllDraw();
            }
        }
    }
}
