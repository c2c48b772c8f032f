using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.match;
using game.view;

namespace game.screens
{
    // The parts the match screen is made of, each keeping its own state, and the members the screen hands on
    // to them: the camera touches and the zoom (MatchCourtTouch), the player buttons (MatchPlayerButtons), the
    // command queue with the delayed match events (MatchScript) and the photo mode (MatchPhotoMode). The
    // court's pictures (MatchCourtPicture), its view (MatchCourtView) and the stadium (MatchStadium) are handed
    // on beside the code that draws them.
    public partial class BasketForm
    {
        // ---- the camera touches and the zoom --------------------------------------------------------

        public const int CURSOR_HIDE_WAIT = MatchCourtTouch.CURSOR_HIDE_WAIT;
        /// <summary>The dead band of the pinch reference above 100 %.</summary>
        public const int PINCH_SACLE_PADDING = MatchCourtTouch.PINCH_SACLE_PADDING;
        /// <summary>The pinch reference's top.</summary>
        public const int PINCH_VALUE_MAX = MatchCourtTouch.PINCH_VALUE_MAX;
        /// <summary>A pause longer than this (ms) between pinch events starts a new gesture.</summary>
        public const int PINCH_GESTURE_GAP = MatchCourtTouch.PINCH_GESTURE_GAP;
        /// <summary>Pixels a touch must move before it drags.</summary>
        public const int DRAG_DEAD_ZONE = MatchCourtTouch.DRAG_DEAD_ZONE;
        /// <summary>The drag steps kept for the fling.</summary>
        public const int TOUCH_POINT_KEEP = MatchCourtTouch.TOUCH_POINT_KEEP;

        // the camera touches and the zoom
        private readonly MatchCourtTouch touch_;

        /// <summary>The court zoom in percent.</summary>
        public int scale_
        {
            get => touch_.Zoom;
            set => touch_.Zoom = value;
        }

        /// <summary>The pinch reference the zoom follows.</summary>
        public int pinchScaleValue_
        {
            get => touch_.PinchReference;
            set => touch_.PinchReference = value;
        }

        /// <summary>When the last pinch event came (ms).</summary>
        public long lastPinchTime_
        {
            get => touch_.LastPinchTime;
            set => touch_.LastPinchTime = value;
        }

        /// <summary>Whether the touch going on drags the camera.</summary>
        public bool touchDragCamera_ => touch_.Dragging;

        /// <summary>The smallest zoom: 60 % on a view at most 240 wide, else 75 %.</summary>
        public int GetScaleMin() => touch_.GetScaleMin();

        public int GetScaleMax() => touch_.GetScaleMax();

        /// <summary>{minimum, maximum}, in the same array every time.</summary>
        public int[] GetScaleRange() => touch_.GetScaleRange();

        /// <summary>Sets the zoom held in its range; a change redraws the court.</summary>
        public void SetScale(int scale) => touch_.SetScale(scale);

        /// <summary>The zoom of a pinch reference: the same below 100, 100 in the dead band, the reference minus 40 above it.</summary>
        public static int Get_pinchZoom(int reference) => MatchCourtTouch.Get_pinchZoom(reference);

        /// <summary>A pinch (or wheel) step of <paramref name="p"/>: the reference moves and the zoom follows; the touch no longer drags.</summary>
        public void Proc_pinch(int p) => touch_.Proc_pinch(p);

        /// <summary>Moves the camera's cursor (not while the camera follows play by itself).</summary>
        public void SetCursorPosition(int x, int y) => touch_.SetCursorPosition(x, y);

        /// <summary>Moves the camera and its cursor (not while the camera follows play by itself).</summary>
        public void SetCameraPosition(int x, int y) => touch_.SetCameraPosition(x, y);

        /// <summary>The court point under a screen point at the current zoom.</summary>
        public int[] Get_courtPoint(int x, int y) => touch_.Get_courtPoint(x, y);

        /// <summary>The court's touch area: the view, or everywhere while a touch that began on it goes on.</summary>
        public void AddTouch_camera(venmar.ui.Graphics g) => touch_.AddTouch_camera(g, VIEW_W, VIEW_H);

        /// <summary>Events on the court go to the camera and are consumed; the rest go to the game view.</summary>
        public override bool OnTouchEvent(TouchEvent e)
        {
            if (e.component != null && e.component.id == GameView.ID_CAMERA)
            {
                OnTouchCamera(e.type, 0, e);
                return false;
            }
            return true;
        }

        /// <summary>The camera touch of one event.</summary>
        public void OnTouchCamera(int type, int v, TouchEvent e) => touch_.OnTouchCamera(type, v, e, state_ == STATE_MAIN);

        // ---- the player buttons ---------------------------------------------------------------------

        public const int BTMCURSOR_STATE_OFF = MatchPlayerButtons.BTMCURSOR_STATE_OFF;
        public const int BTMCURSOR_STATE_ON = MatchPlayerButtons.BTMCURSOR_STATE_ON;
        /// <summary>Steps without activity after which the cursor hides.</summary>
        public const int BTMCURSOR_DISPTIME = MatchPlayerButtons.BTMCURSOR_DISPTIME;
        /// <summary>A select on the cursor keeps it on at least this many steps less than the full time.</summary>
        public const int BTMCURSOR_SELECT_CNT = MatchPlayerButtons.BTMCURSOR_SELECT_CNT;
        /// <summary>The height of the strip's shade.</summary>
        public const int BTMPLAYERS_BACK_H = MatchPlayerButtons.BTMPLAYERS_BACK_H;
        /// <summary>How long a button's reaction shows, in steps.</summary>
        public const int EFF_BTMKEYPLAYER_TIME = MatchPlayerButtons.EFF_BTMKEYPLAYER_TIME;
        /// <summary>The buttons' spacing and size.</summary>
        public const int BTMBUTTON_PITCH = MatchPlayerButtons.BTMBUTTON_PITCH, BTMBUTTON_W = MatchPlayerButtons.BTMBUTTON_W, BTMBUTTON_H = MatchPlayerButtons.BTMBUTTON_H;

        public const string STR_KEYPLAYER = MatchPlayerButtons.STR_KEYPLAYER;
        public const string STR_AURA_START = MatchPlayerButtons.STR_AURA_START;

        // the player buttons and their controller cursor
        private readonly MatchPlayerButtons buttons_ = new MatchPlayerButtons();

        /// <summary>Whether the strip's controller cursor shows (BTMCURSOR_STATE_ constants).</summary>
        public int btmCursor_state_ => buttons_.CursorState;

        /// <summary>The button under the controller cursor.</summary>
        public int btmCursor_cursor_ => buttons_.Cursor;

        /// <summary>The player whose details show (no part of the match flow uses it).</summary>
        public Player? statusPlayer_ => buttons_.StatusPlayer;

        /// <summary>The left edge of button <paramref name="i"/> on a view <paramref name="w"/> wide with side pads <paramref name="side"/> wide.</summary>
        public static int Get_btmButtonX(int w, int side, int i) => MatchPlayerButtons.Get_btmButtonX(w, side, i);

        /// <summary>The top of the buttons on a view <paramref name="h"/> high with the safe area's bottom <paramref name="bottom"/>.</summary>
        public static int Get_btmButtonY(int h, int bottom) => MatchPlayerButtons.Get_btmButtonY(h, bottom);

        /// <summary>The button under a screen point, or -1.</summary>
        public static int Get_btmButtonAt(int w, int h, int side, int bottom, int x, int y) => MatchPlayerButtons.Get_btmButtonAt(w, h, side, bottom, x, y);

        public void Change_btmCursorState(int state) => buttons_.Change_btmCursorState(state);

        /// <summary>Button <paramref name="index"/> chosen: in the live match only, it makes its player the key player or fires the aura.</summary>
        public void Proc_touchBtmButton(int index) => buttons_.Proc_touchBtmButton(index, state_ == STATE_MAIN);

        /// <summary>The cursor over the strip and the skip counter, from this step's keys.</summary>
        public void Update_btmCursor() => buttons_.Update_btmCursor(state_ == STATE_MAIN);

        /// <summary>The cursor's step from its inputs: activity, a left pulse, a right pulse, a select pulse.</summary>
        public void Update_btmCursor(bool active, bool left, bool right, bool select) => buttons_.Update_btmCursor(state_ == STATE_MAIN, active, left, right, select);

        /// <summary>The player whose details show: the last shooter of the defending side after a basket; none otherwise.</summary>
        public void SetStatusPlayer() => buttons_.SetStatusPlayer();

        /// <summary>The strip: a shade along the bottom and the five buttons, each a click for KEY_USER2 .. KEY_USER6.</summary>
        public void Draw_btmPlayers(Graphics g) => buttons_.Draw_btmPlayers(g, systemButton_);

        /// <summary>One player button at (dx, dy), its system button's picture.</summary>
        public void Draw_btmPlayerButton(Graphics g, int dx, int dy, int playerIndex)
            => buttons_.Draw_btmPlayerButton(g, dx, dy, playerIndex, frame_, AppData.IsTopForm(this));

        // ---- the command queue, the delayed match events, the photo mode ----------------------------

        public const int SCR_EVENT = MatchScript.SCR_EVENT;
        public const int SCR_WAIT = MatchScript.SCR_WAIT;
        public const int SCR_SCENE = MatchScript.SCR_SCENE;
        public const int SCR_SPECIAL = MatchScript.SCR_SPECIAL;
        public const int SCR_CARD = MatchScript.SCR_CARD;
        public const int SCR_GM_CHANGESTATE = MatchScript.SCR_GM_CHANGESTATE;

        /// <summary>The passes one Script call makes at most.</summary>
        public const int SCRIPT_PASS_MAX = MatchScript.SCRIPT_PASS_MAX;

        public const string CAPTURE_TEXT = MatchPhotoMode.CAPTURE_TEXT;
        public const string CAPTURE_TAG = MatchPhotoMode.CAPTURE_TAG;

        // the command queue and the delayed match events
        private readonly MatchScript script_;
        // the photo mode
        private readonly MatchPhotoMode photo_;

        public void AddCommandEvent(int evtId) => script_.AddCommandEvent(evtId);

        public void AddCommandWait(int wait) => script_.AddCommandWait(wait);

        public void AddCommandScene(int on) => script_.AddCommandScene(on);

        /// <summary>The arguments copied behind the command (none when null).</summary>
        public void AddCommandSpecial(int[]? arg) => script_.AddCommandSpecial(arg);

        public void AddCommandCard(int card, int team, int p_id) => script_.AddCommandCard(card, team, p_id);

        public void AddCommandGMChangeState(int gm_state) => script_.AddCommandGMChangeState(gm_state);

        /// <summary>The head of the queue; null when it is empty.</summary>
        public int[]? GetFirstScript() => script_.GetFirstScript();

        public void ClearScript() => script_.ClearScript();

        /// <summary>Runs the queue from its head (MatchScript.Script).</summary>
        public void Script() => script_.Script();

        /// <summary>Delayed match events: {event id, counter (from minus the wait), argument text}.</summary>
        public Vector<object?[]> matchEventList_ => script_.DelayEvents;

        /// <summary>
        /// Runs an event after <paramref name="wait"/> match steps (at the next step for a wait of 1 or less);
        /// an event already waiting is not registered again.
        /// </summary>
        public static void Regist_matchDelayEvent(int eventId, int wait, string? args)
        {
            BasketForm? screen = AppData.GetInstance().frmBasket_;
            screen?.Regist_delayEvent(eventId, wait, args);
        }

        public void Regist_delayEvent(int eventId, int wait, string? args) => script_.Regist_delayEvent(eventId, wait, args);

        /// <summary>Every waiting event counts one step; those whose counter reaches 0 run and leave the list.</summary>
        public void Update_matchDelayEvent() => script_.Update_matchDelayEvent();

        /// <summary>Photo mode: the drawing quality at 1 until the shot is taken or the mode is left.</summary>
        public void CaptureMode() => photo_.CaptureMode();

        /// <summary>Select takes the shot, back leaves photo mode; nothing once the shot is taken.</summary>
        public bool Update_capture() => photo_.Update_capture();

        public void Capture() => photo_.Capture();

        public void FinishCapture() => photo_.FinishCapture();

        public bool Is_captured() => photo_.Is_captured();

        /// <summary>The photo button over the bottom (a click for the select key) until the shot is taken.</summary>
        public void Draw_capture(Graphics g) => photo_.Draw_capture(g);
    }
}
