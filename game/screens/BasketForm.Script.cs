using venmar.ui;
using venmar.util;
using game.rules.core;

namespace game.screens
{
    // The match screen's command queue and delayed match events are its MatchScript, its photo mode its
    // MatchPhotoMode; this file hands their members on.
    public partial class BasketForm
    {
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
