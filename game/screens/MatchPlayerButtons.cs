using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The strip of five player buttons along the bottom of the live match: each shows one of the club's
    // players on court (face, position, stamina, condition, points, aura gauge); choosing one makes that
    // player the key player (or takes the role away) and fires a full aura. The controller cursor over the
    // strip and the skip counter are kept by the same step. The match screen keeps one and tells it whether
    // the match is live (only then does a button choose), the frame and whether the screen is on top.
    public sealed class MatchPlayerButtons
    {
        public const int BTMCURSOR_STATE_OFF = 0;
        public const int BTMCURSOR_STATE_ON = 1;
        /// <summary>Steps without activity after which the cursor hides.</summary>
        public const int BTMCURSOR_DISPTIME = 80;
        /// <summary>A select on the cursor keeps it on at least this many steps less than the full time.</summary>
        public const int BTMCURSOR_SELECT_CNT = 50;
        /// <summary>The height of the strip's shade.</summary>
        public const int BTMPLAYERS_BACK_H = ScreenAreas.MATCH_BTMPLAYERS_BACK_H;
        /// <summary>The full-gauge frame grows during the first 6 frames of every 10.</summary>
        public static readonly int[] BTMPLAYERBUTTON_AURAGAGEMAX_EFF_ANIME = { 6, 10 };
        /// <summary>How long a button's reaction shows, in steps.</summary>
        public const int EFF_BTMKEYPLAYER_TIME = 30;
        /// <summary>The buttons' spacing and size.</summary>
        public const int BTMBUTTON_PITCH = 48, BTMBUTTON_W = 46, BTMBUTTON_H = 31;

        // The match-common set's pieces of a button.
        public const int RESBASKETCOM_SEB_BTMBUTTON = 5;
        public const int RESBASKETCOM_IMG_BTMBUTTON = 5;
        public const int RESBASKETCOM_IMG_KEYPLAYER = 35;
        public const int RESBASKETCOM_IMG_LASTACTION = 6;
        public const int RESBASKETCOM_SEB_COATIN = 81;
        public const int RESBASKETCOM_IMG_COATIN = 81;
        public const int RESBASKETCOM_SEB_AURAREADY = 130;
        /// <summary>The number sheet of the points on a button.</summary>
        public const int NUMSEB_BTM_POINTS = 16;

        public const string STR_KEYPLAYER = "ｷｰﾌﾟﾚｲﾔｰ";
        public const string STR_AURA_START = "ｵｰﾗ発動!";

        private static readonly int GAUGE_LINE = Graphics.GetColorOfRGB(176, 242, 249);

        // the steps since the controller cursor turned on or off
        private int btmCursor_stateCnt_;

        // the steps the player whose details show stays
        private int statusPlayerChangeWait_;

        /// <summary>Whether the controller cursor shows (BTMCURSOR_STATE_ constants).</summary>
        public int CursorState { get; private set; }

        /// <summary>The button under the controller cursor.</summary>
        public int Cursor { get; private set; }

        /// <summary>The player whose details show (no part of the match flow uses it).</summary>
        public Player? StatusPlayer { get; private set; }

        // ---- layout ---------------------------------------------------------------------------------

        /// <summary>The left edge of button <paramref name="i"/> on a view <paramref name="w"/> wide with side pads <paramref name="side"/> wide.</summary>
        public static int Get_btmButtonX(int w, int side, int i) => (w - 2 * side) / 2 - 119 + side + BTMBUTTON_PITCH * i;

        /// <summary>The top of the buttons on a view <paramref name="h"/> high with the safe area's bottom <paramref name="bottom"/>.</summary>
        public static int Get_btmButtonY(int h, int bottom) => h - bottom - 31;

        /// <summary>The button under a screen point, or -1.</summary>
        public static int Get_btmButtonAt(int w, int h, int side, int bottom, int x, int y)
        {
            int top = Get_btmButtonY(h, bottom);
            if (y < top || y >= top + BTMBUTTON_H)
            {
                return -1;
            }
            for (int i = 0; i < 5; i++)
            {
                int left = Get_btmButtonX(w, side, i);
                if (x >= left && x < left + BTMBUTTON_W)
                {
                    return i;
                }
            }
            return -1;
        }

        // ---- choosing a button ----------------------------------------------------------------------

        public void Change_btmCursorState(int state)
        {
            CursorState = state;
            btmCursor_stateCnt_ = 0;
        }

        /// <summary>
        /// Button <paramref name="index"/> chosen (live match only): a full gauge fires the aura; the player
        /// becomes the key player, or stops being it when chosen again (unless the aura just started); the
        /// button reacts.
        /// </summary>
        public void Proc_touchBtmButton(int index, bool live)
        {
            if (!live || index < 0 || index > 4)
            {
                return;
            }
            GameManager gm = BasketForm.Gm;
            UserData u = BasketForm.Club;
            Team team = gm.Get_userTeam();
            Player? p = team.players_[index];
            if (p == null)
            {
                return;
            }
            bool aura = false;
            PlayerData data = p.Get_playerData();
            if (p.Is_auraGageMax() && !p.Is_aura())
            {
                data.Start_aura(p);
                data.Change_auraEff(PlayerData.AURAEFFSTATE_EFF);
                aura = true;
            }
            int key = u.paramI_[UserData.PARAMI_TACTICE_OFFENCE_KEYPLAYER];
            if (index != key)
            {
                key = index;
            }
            else if (!aura)
            {
                key = -1;
            }
            u.paramI_[UserData.PARAMI_TACTICE_OFFENCE_KEYPLAYER] = key;
            for (int i = 0; i < 5; i++)
            {
                bool chosen = i == index;
                gm.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFTYPE1 + i] = !chosen ? GameManager.BTM_KEYPLAYER_EFFTYPE_NONE
                    : aura ? GameManager.BTM_KEYPLAYER_EFFTYPE_AURA : GameManager.BTM_KEYPLAYER_EFFTYPE_KEYPLAYER;
                gm.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFCNT1 + i] = chosen && key == index ? EFF_BTMKEYPLAYER_TIME : 0;
            }
            team.paramI_[Team.PARAMI_TACTICE_OFFENCE_KEYPLAYER] = key;
            AppData hub = BasketForm.Hub;
            if (aura)
            {
                GameView view = GameView.GetInstance();
                int w = view.GetGameWidth(), h = view.GetGameHeight(), s = view.GetSideSoftWidth();
                gm.Add_uiEffect_anime(AppData.EFID_WIN_KIRAN_EFF_SE, BTMBUTTON_PITCH * index + (w - 2 * s) / 2 + s - 95, h - 14, 0, null);
                hub.PlaySe(11);
            }
            else
            {
                hub.PlaySe(1);
            }
        }

        // ---- the controller cursor and the skip counter ---------------------------------------------

        /// <summary>The cursor over the strip and the skip counter, from this step's keys.</summary>
        public void Update_btmCursor(bool live)
        {
            Canvas canvas = Canvas.GetInstance();
            bool upDown = canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN);
            bool select = canvas.CheckKeyRepeat(Canvas.KEY_SELECT);
            bool active = select || (!upDown && (canvas.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT)));
            Update_btmCursor(live, active, !upDown && canvas.CheckKeyPulse(Canvas.KEY_LEFT), !upDown && canvas.CheckKeyPulse(Canvas.KEY_RIGHT),
                canvas.CheckKeyPulse(Canvas.KEY_SELECT));
            GameManager gm = BasketForm.Gm;
            if (canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON || gm.Is_dispPlayTouch())
            {
                gm.Count_skipAbleCnt();
            }
            else
            {
                gm.Reset_skipAbleCnt();
            }
        }

        /// <summary>The cursor's step from its inputs: activity, a left pulse, a right pulse, a select pulse.</summary>
        public void Update_btmCursor(bool live, bool active, bool left, bool right, bool select)
        {
            if (CursorState == BTMCURSOR_STATE_OFF)
            {
                if (active)
                {
                    Change_btmCursorState(BTMCURSOR_STATE_ON);
                }
                return;
            }
            if (left)
            {
                Cursor = (Cursor + 4) % 5;
            }
            else if (right)
            {
                Cursor = (Cursor + 6) % 5;
            }
            if (active)
            {
                btmCursor_stateCnt_ = 0;
            }
            if (select && !BasketForm.Gm.Is_overEndTime())
            {
                Proc_touchBtmButton(Cursor, live);
                btmCursor_stateCnt_ = Math.Max(btmCursor_stateCnt_, BTMCURSOR_SELECT_CNT);
            }
            btmCursor_stateCnt_++;
            if (btmCursor_stateCnt_ >= BTMCURSOR_DISPTIME)
            {
                Change_btmCursorState(BTMCURSOR_STATE_OFF);
            }
        }

        /// <summary>The buttons' keys (a touch on a button arrives the same way): the first pulsed one is chosen and the cursor hides.</summary>
        public void Update_btmShortcutKeys(Canvas canvas, bool live)
        {
            int[] keys = { Canvas.KEY_USER2, Canvas.KEY_USER3, Canvas.KEY_USER4, Canvas.KEY_USER5, Canvas.KEY_USER6 };
            for (int i = 0; i < keys.Length; i++)
            {
                if (canvas.CheckKeyPulse(keys[i]))
                {
                    Proc_touchBtmButton(i, live);
                    Change_btmCursorState(BTMCURSOR_STATE_OFF);
                    return;
                }
            }
        }

        /// <summary>The player whose details show: the last shooter of the defending side after a basket; none otherwise.</summary>
        public void SetStatusPlayer()
        {
            GameManager gm = BasketForm.Gm;
            if (gm.state_ == 15 || gm.state_ == 16)
            {
                StatusPlayer = null;
                return;
            }
            if (statusPlayerChangeWait_ > 0)
            {
                statusPlayerChangeWait_--;
                return;
            }
            StatusPlayer = null;
            if (gm.state_ == GameManager.STATE_GOAL)
            {
                UserData u = BasketForm.Club;
                if (!gm.halfTime_ && gm.gameState_ == GameManager.GAMESTATE_TEAM2_HAVE)
                {
                    StatusPlayer = GameManager.GetInstance().teams_[0]?.GetLastKicker();
                }
                else if (gm.halfTime_ && gm.gameState_ == GameManager.GAMESTATE_TEAM1_HAVE)
                {
                    StatusPlayer = GameManager.GetInstance().teams_[1]?.GetLastKicker();
                }
            }
        }

        // ---- drawing --------------------------------------------------------------------------------

        // What the five player buttons hand their system button, made once: the handlers only read it.
        private static readonly object?[][] BTMPLAYER_BUTTON_OBJS =
        {
            new object?[] { MyFormBase.SYSTEMBUTTON_BASKETMATCH_PLAYERINFO, 0 }, new object?[] { MyFormBase.SYSTEMBUTTON_BASKETMATCH_PLAYERINFO, 1 },
            new object?[] { MyFormBase.SYSTEMBUTTON_BASKETMATCH_PLAYERINFO, 2 }, new object?[] { MyFormBase.SYSTEMBUTTON_BASKETMATCH_PLAYERINFO, 3 },
            new object?[] { MyFormBase.SYSTEMBUTTON_BASKETMATCH_PLAYERINFO, 4 },
        };

        // The stamina meter's value, handed to the meter in this array (it only reads it).
        private readonly int[] staminaMeter_ = new int[1];

        /// <summary>The strip: a shade along the bottom and the five buttons of <paramref name="button"/>, each a click for KEY_USER2 .. KEY_USER6.</summary>
        public void Draw_btmPlayers(Graphics g, MyFormBase.Button? button)
        {
            GameView view = GameView.GetInstance();
            int w = view.GetGameWidth(), h = view.GetGameHeight();
            int bottom = view.GetBezellessSafeArea().Bottom;
            int side = view.GetSideSoftWidth();
            g.SetColor(Graphics.GetColorOfRGB(0, 0, 0, 127));
            g.FillRect(0, h - bottom - BTMPLAYERS_BACK_H, w, bottom + BTMPLAYERS_BACK_H);
            g.SetColor(AppData.COLOR_BLACK);
            for (int i = 0; i < 5; i++)
            {
                button?.Draw(g, Get_btmButtonX(w, side, i), Get_btmButtonY(h, bottom),
                    MyFormBase.GetTouchCommand_click(GameView.KEYID_USER2 + i, 0, 0, 0, 0, -1), BTMPLAYER_BUTTON_OBJS[i]);
            }
        }

        /// <summary>
        /// One player button at (dx, dy): gauge and body, position, the player, marks, stamina, condition, points,
        /// cursor (when the screen is <paramref name="top"/>); <paramref name="frame"/> drives the blinking.
        /// </summary>
        public void Draw_btmPlayerButton(Graphics g, int dx, int dy, int playerIndex, int frame, bool top)
        {
            AppData hub = BasketForm.Hub;
            GameManager gm = BasketForm.Gm;
            Team? team = GameManager.GetInstance().teams_[0] == null ? null : gm.Get_userTeam();
            Player? p = team != null && playerIndex >= 0 && playerIndex < 5 ? team.players_[playerIndex] : null;
            ResourceManager? set = hub.resBasketCom_;
            Seb? body = DataDraw.SebOf(set, RESBASKETCOM_SEB_BTMBUTTON);
            Image? img = Player.ImageOf(set, RESBASKETCOM_IMG_BTMBUTTON);
            hub.DrawSeb(g, dx, dy, body, img, 0);
            if (p == null)
            {
                hub.DrawSeb(g, dx, dy, body, img, 2);
                return;
            }
            PlayerData data = p.Get_playerData();
            bool auraOn = p.Is_aura();
            bool full = p.Is_auraGageMax() && !auraOn;
            // The gauge fills the button from the bottom.
            int fill = data.auraEffState_ == PlayerData.AURAEFFSTATE_EFF
                ? GameUtil.RateConvert(data.auraEffStateCnt_, 0, 10, BTMBUTTON_H, 0, true)
                : BTMBUTTON_H * Math.Clamp(data.Get_auraRate(), 0, 100) / 100;
            if (img != null && fill > 0)
            {
                g.DrawImage(img, dx, dy + BTMBUTTON_H - fill, BTMBUTTON_PITCH, BTMBUTTON_H - fill, BTMBUTTON_PITCH, fill);
            }
            if (data.auraEffCnt_ > 0 && (data.auraEffCnt_ & 4) == 0)
            {
                g.SetColor(GAUGE_LINE);
                g.FillRect(dx + 5, dy + BTMBUTTON_H - fill + 4, 38, 1);
            }
            if (full)
            {
                int f = frame % BTMPLAYERBUTTON_AURAGAGEMAX_EFF_ANIME[1];
                if (f < BTMPLAYERBUTTON_AURAGAGEMAX_EFF_ANIME[0])
                {
                    int rw = GameUtil.RateConvert(f, 0, BTMPLAYERBUTTON_AURAGAGEMAX_EFF_ANIME[0] - 1, 15, 48, true);
                    int rh = GameUtil.RateConvert(f, 0, BTMPLAYERBUTTON_AURAGAGEMAX_EFF_ANIME[0] - 1, 15, 33, true);
                    g.SetColor(GAUGE_LINE);
                    g.DrawRect(dx + 24 - rw / 2, dy + 19 - rh / 2, rw, rh);
                }
            }
            hub.DrawSeb(g, dx, dy, body, img, 2);
            if (full)
            {
                Seb? ready = DataDraw.SebOf(set, RESBASKETCOM_SEB_AURAREADY);
                hub.DrawSeb(g, dx + 24, dy + (En() ? -8 : -7), ready, Player.ImageOf(set, RESBASKETCOM_SEB_AURAREADY), (frame % 12) / 6);
            }
            Icons.Draw_icon(g, dx + 34, dy + 1, Icons.ICON_BASKET_POSITION_14_9, playerIndex, null);
            int effCnt = gm.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFCNT1 + playerIndex];
            int effType = gm.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFTYPE1 + playerIndex];
            g.ClipRect(dx + 3, dy - 6, 40, 30, true);
            try
            {
                if (auraOn)
                {
                    Player.Draw_aura(g, dx + 23, dy + 32, frame, false, data.Get_auraId(), 0);
                }
                int seb = effCnt > 0 ? Player.SEB_H_CHEER : 0;
                int sebF = effCnt > 0 && ((EFF_BTMKEYPLAYER_TIME - effCnt) % 12) < 6 ? 1 : 0;
                Player.Draw_subWindow(g, dx + 23, dy + 32, data.id_, team!.Get_teamData().Get_uniformId(), data.Get_shoesImgId(), data.Get_handImgId(),
                    seb, sebF, 2, effCnt > 0 ? 0x40000 : 0, data.Get_faceImgDataId(), -1, -1);
            }
            finally
            {
                g.PopClip();
            }
            if (p.Is_keyPlayer())
            {
                g.DrawImage(Player.ImageOf(set, RESBASKETCOM_IMG_KEYPLAYER), dx + 3, dy + 2);
            }
            if (effCnt > 0)
            {
                if (effType == GameManager.BTM_KEYPLAYER_EFFTYPE_KEYPLAYER)
                {
                    Balloons.Draw_fukidashi2(g, LT(STR_KEYPLAYER), dx + 23, dy - 10, 12);
                }
                else if (effType == GameManager.BTM_KEYPLAYER_EFFTYPE_AURA)
                {
                    Balloons.Draw_fukidashi2(g, LT(STR_AURA_START), dx + 23, dy - 10, 12);
                }
                else if (effType == GameManager.BTM_KEYPLAYER_EFFTYPE_COATIN)
                {
                    hub.DrawSeb(g, dx + 15, dy - 4, DataDraw.SebOf(set, RESBASKETCOM_SEB_COATIN), Player.ImageOf(set, RESBASKETCOM_IMG_COATIN), 1);
                }
            }
            if (p.teamId_ == gm.paramI_[GameManager.PARAMI_LAST_DECIDEACTION_TEAMID] && p.pId_ == gm.paramI_[GameManager.PARAMI_LAST_DECIDEACTION_PID])
            {
                g.DrawImage(Player.ImageOf(set, RESBASKETCOM_IMG_LASTACTION), dx + 15, dy - 8);
            }
            int max = Math.Max(1, data.Get_matchStaminaMax());
            staminaMeter_[0] = data.Get_matchStamina() * 100 / max;
            UserData.Draw_meter(g, dx + 5, dy + 24, UserData.METERID_PLAYER_PHYSICAL, staminaMeter_);
            data.Draw_conditionIcon(g, dx + 36, dy + 11, false);
            int score = data.Get_matchScore();
            if (score >= 1)
            {
                int hop = effType == GameManager.BTM_KEYPLAYER_EFFTYPE_GETSCORE && effCnt > 0
                    ? (int)GameUtil.GetParabolaValue(4, 6, EFF_BTMKEYPLAYER_TIME - effCnt) : 0;
                hub.DrawNumImage(g, NUMSEB_BTM_POINTS, score, dx + 8, dy + 12 - hop, 0, Graphics.ANCHOR_CENTER);
            }
            if (top && CursorState == BTMCURSOR_STATE_ON && Cursor == playerIndex)
            {
                hub.DrawSeb(g, dx + 3, dy + 20, DataDraw.SebOf(hub.resCom_, 1), Player.ImageOf(hub.resCom_, 1), 0);
            }
        }
    }
}
