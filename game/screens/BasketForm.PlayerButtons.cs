using venmar.ui;
using game.rules.core;
using game.rules.match;

namespace game.screens
{
    // The strip of five player buttons along the bottom of the live match is the screen's MatchPlayerButtons;
    // this file hands its members on, telling it whether the match is live.
    public partial class BasketForm
    {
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
    }
}
