using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;

namespace game.render
{
    // The fan activity's strip along the bottom of the club screen: the line with the walked part in
    // orange, the goal's basket, the progress in percent, the caption, the people with their chances and
    // results, the chests, the rare guest's sparkles and the walking member with his balloon.
    public static class FanActBarView
    {
        /// <summary>The strip's picture in the common set.</summary>
        public const int IMG_COM_FANACT_STRIP = 242;

        /// <summary>Basket common: the spot under an object (frame 0) and under the goal (1), the goal, the result marks (0 won, 1 not).</summary>
        public const int SEB_BASKETCOM_FANACT_SPOT = 202;
        public const int IMG_BASKETCOM_FANACT_GOAL = 207;
        public const int SEB_BASKETCOM_FANACT_RESULT = 208;

        /// <summary>Common-2: the chest (frame 0 closed, 1 open).</summary>
        public const int SEB_COMMON2_CHEST = 7, IMG_COMMON2_CHEST = 53;
        private const int CHEST_W = 20, CHEST_H = 17;

        /// <summary>Common effect: the rare guest's sparkle.</summary>
        public const int SEB_EFFECT_SPARKLE = 7;

        public const int NUMSEB_PROGRESS = 4;
        public const int NUMSEB_CHANCE = 7;

        /// <summary>The walker's animation sets: walking, holding out the hand, the jump of joy, the sad pose.</summary>
        public const int CHARASEB_WALK = 0, CHARASEB_HAND = 5, CHARASEB_JUMP = 13, CHARASEB_SAD = 18;

        /// <summary>The guest's figure: its animation set, and its look after a greeting won or lost.</summary>
        public const int GUEST_SEB = 23;
        public const int GUESTFLAG_GLAD = 0x80000, GUESTFLAG_SAD = 0x100000;
        public const int WALKERFLAG_GLAD = 0x40000;

        /// <summary>The icon of the handed-over present (kind 1).</summary>
        public const int ICON_PRESENT_MODE = 3, ICON_PRESENT_INDEX = 4;

        public const string TEXT_CAPTION = "地域の活動中";
        public const string TEXT_HANDSHAKE = "握手!";
        public const string TEXT_PRESENT = "どうぞ";
        public const string TEXT_TALK = "よろしく";
        public const string TEXT_CHEST = "何だろう?";
        public const string TEXT_GLAD = "やった!";
        public const string TEXT_SAD = "残念";

        private static readonly int LINE_TOP = Graphics.GetColorOfRGB(175, 181, 181);
        private static readonly int TRACK_BLACK = Graphics.GetColorOfRGB(0, 0, 0);
        private static readonly int TRACK_DARK = Graphics.GetColorOfRGB(34, 55, 68);
        private static readonly int WALKED_UPPER = Graphics.GetColorOfRGB(255, 168, 0);
        private static readonly int WALKED_LOWER = Graphics.GetColorOfRGB(255, 138, 0);
        private static readonly int CAPTION_BLUE = Graphics.GetColorOfRGB(12, 143, 226);
        private static readonly int CAPTION_EDGE = Graphics.GetColorOfRGB(255, 255, 255);

        private const int TRACK_W = 199;
        private const int MINIBAR_W = 37;

        /// <summary>Where on the strip a place of the line (0 to 100) lies, from the strip's left.</summary>
        public static int LineX(int percent) => GameUtil.RateConvert(percent, 0, 100, UserData.BACK_LEFT, UserData.BACK_RIGHT, true);

        /// <summary>Where the walker stands on the strip, from the strip's left.</summary>
        public static int WalkerX(int pos) => GameUtil.RateConvert(pos, 0, UserData.HFPDIS_MAX, UserData.BACK_LEFT, UserData.BACK_RIGHT, true);

        /// <summary>The walker's rise in the joy's jump (0 otherwise), upwards.</summary>
        public static int WalkerJump(int state, int cnt)
        {
            int[] t = UserData.HEP_RET_GLAD_TIME;
            return state == UserData.HFPSTATE_RET_GLAD && cnt >= t[0] && cnt < t[1]
                ? (int)GameUtil.GetParabolaValue(8, t[1] - t[0], cnt - t[0])
                : 0;
        }

        /// <summary>The walker's balloon for a state and its frame, none when he says nothing.</summary>
        public static string? WalkerBalloon(FanActData act, int state, int cnt)
        {
            int[] window = UserData.FANACT_OBJANIME_OPENTRESURE;
            bool inWindow = cnt >= window[0] && cnt < window[1];
            switch (state)
            {
                case UserData.HFPSTATE_ACTION_TOHUMAN:
                    if (!inWindow)
                    {
                        return null;
                    }
                    if (act.actAnimeType_ == UserData.FANACT_ACTANIMETYPE_HANDSHAKE)
                    {
                        return act.actAnimePresent_ != 0 ? TEXT_PRESENT : TEXT_HANDSHAKE;
                    }
                    return TEXT_TALK;
                case UserData.HFPSTATE_ACTION_TOTRESURE:
                    return inWindow ? TEXT_CHEST : null;
                case UserData.HFPSTATE_RET_GLAD:
                    return TEXT_GLAD;
                case UserData.HFPSTATE_RET_SAD:
                    return TEXT_SAD;
                default:
                    return null;
            }
        }

        /// <summary>
        /// The middle of the walker's balloon for a strip whose top is at <paramref name="oy"/>: its body, 18 high,
        /// ends on the strip's top line, above the caption, and fills the room kept over the strip
        /// (<see cref="BALLOON_ROOM"/>), where it stays while he jumps for joy.
        /// </summary>
        public static int Get_walkerBalloonY(int oy) => oy - Balloons.FUKIDASHI_H / 2;

        /// <summary>
        /// The rows kept free over the strip while it shows, for the walker's balloon: the bars that stack on the
        /// strip (a picked member's or facility's information, the hint) stand above them, out of its way.
        /// </summary>
        public const int BALLOON_ROOM = Balloons.FUKIDASHI_H;

        /// <summary>The room kept over a strip <paramref name="shown"/> rows of whose height show: it opens and closes as the strip slides.</summary>
        public static int Get_balloonRoom(int shown) => GameUtil.RateConvert(shown, 0, UserData.FANACT_BAR_H, 0, BALLOON_ROOM, true);

        /// <summary>The walker's pose: {animation set, frame}, and whether he is glad.</summary>
        public static (int Seb, int Frame, bool Glad) WalkerPose(FanActData act, int state, int cnt)
        {
            int[] window = UserData.FANACT_OBJANIME_OPENTRESURE;
            bool inWindow = cnt >= window[0] && cnt < window[1];
            switch (state)
            {
                case UserData.HFPSTATE_ACTION_TOHUMAN:
                    bool hand = inWindow && act.actAnimeType_ == UserData.FANACT_ACTANIMETYPE_HANDSHAKE;
                    return (hand ? CHARASEB_HAND : CHARASEB_WALK, 0, false);
                case UserData.HFPSTATE_ACTION_TOTRESURE:
                    return (inWindow ? CHARASEB_HAND : CHARASEB_WALK, 0, false);
                case UserData.HFPSTATE_RET_GLAD:
                    int[] glad = UserData.HEP_RET_GLAD_TIME;
                    return cnt >= glad[0] && cnt < glad[1] ? (CHARASEB_JUMP, 1, true) : (CHARASEB_WALK, 0, true);
                case UserData.HFPSTATE_RET_SAD:
                    int[] sad = UserData.HEP_RET_SAD_TIME;
                    return (cnt >= sad[0] && cnt < sad[1] ? CHARASEB_SAD : CHARASEB_WALK, 0, false);
                default:
                    return (CHARASEB_WALK, cnt % 16 / 4, false);
            }
        }

        extension(UserData u)
        {
            /// <summary>The fan activity's strip with its top-left at (ox, oy); nothing while no activity runs.</summary>
            public void Draw_fanActBtmBar(Graphics g, int ox, int oy)
            {
                int state = u.hfp_[UserData.HFP_STATE];
                AppData app = AppData.GetInstance();
                FanActData[] acts = app.fanActData_;
                int actId = u.selectFanActDataId_;
                if (state == UserData.HFPSTATE_NONE || actId < 0 || actId >= acts.Length)
                {
                    return;
                }
                FanActData act = acts[actId];
                GameView view = GameView.GetInstance();
                int s = view.GetSideSoftWidth(), width = view.GetGameWidth();
                Image? strip = app.resCom_?.GetImage(IMG_COM_FANACT_STRIP);
                int h = strip != null && strip.GetHeight() > 0 ? strip.GetHeight() : UserData.FANACT_BAR_H;
                int bottom = oy + h;
                int saved = g.GetColor();
                g.ClipRect(s, oy - 20, width - s, h + 20, true);
                try
                {
                    DrawStrip(g, strip, s, width, oy);
                    DrawTrack(g, app, u, ox, oy, bottom);
                    DrawCaption(g, ox, oy);
                    for (int i = 0; i < u.dungeonObjList_.Size(); i++)
                    {
                        DrawObject(g, app, u.dungeonObjList_.Get(i), ox, bottom);
                    }
                    u.DrawWalker(g, app, act, ox, oy, h, bottom);
                }
                finally
                {
                    g.PopClip();
                    g.SetColor(saved);
                }
                u.DrawBtmEffect(g, ox, app.clubScene_?.Fanact_barY() ?? oy);
            }

            // The member on his way: his pose by the state, his balloon over him (above the strip's clip) and
            // the present he hands over.
            private void DrawWalker(Graphics g, AppData app, FanActData act, int ox, int oy, int h, int bottom)
            {
                int state = u.hfp_[UserData.HFP_STATE], cnt = u.hfp_[UserData.HFP_STATECNT];
                int x = ox + WalkerX(u.hfp_[UserData.HFP_POS]);
                int jump = -WalkerJump(state, cnt);
                PlayerData? walker = u.Get_joinFanActPlayerData();
                (int seb, int frame, bool glad) = WalkerPose(act, state, cnt);
                if (walker != null)
                {
                    u.Set_dispPlayerData(seb, null, walker, walker.Get_faceImgDataId(), frame, 1, glad ? WALKERFLAG_GLAD : 0, 0);
                    u.DrawDispPlayer(g, x, bottom + jump - 5);
                }
                string? balloon = WalkerBalloon(act, state, cnt);
                if (balloon == null)
                {
                    return;
                }
                // over the strip's top line, its tail down to his head: under it the caption stays in sight, and the
                // body keeps between the side keys with a pixel to spare while the tail stays over him
                GameView view = GameView.GetInstance();
                int s = view.GetSideSoftWidth(), width = view.GetGameWidth();
                g.PopClip();
                try
                {
                    Balloons.Draw_fukidashiInRoom(g, Texts.LT(balloon), x, Get_walkerBalloonY(oy), s + 1, width - s - 1);
                }
                finally
                {
                    g.ClipRect(ox, oy - 20, 240, h + 20, true);
                }
                bool handing = state == UserData.HFPSTATE_ACTION_TOHUMAN && act.actAnimeType_ == UserData.FANACT_ACTANIMETYPE_HANDSHAKE;
                if (handing && act.actAnimePresent_ == 2)
                {
                    AppData.DrawSetSeb(g, x + 9, bottom - 7, app.resCom_, 0, 0);
                }
                else if (handing && act.actAnimePresent_ == 1)
                {
                    Icons.Draw_icon(g, x + 4, bottom - 21, ICON_PRESENT_MODE, ICON_PRESENT_INDEX, null);
                }
            }
        }

        // The strip tiled across the view between the side keys, with its light top line.
        private static void DrawStrip(Graphics g, Image? strip, int s, int width, int oy)
        {
            if (strip != null && strip.GetWidth() > 0)
            {
                int w = strip.GetWidth();
                for (int x = s; x < width - s; x += w)
                {
                    g.DrawImage(strip, x, oy, 0, 0, Math.Min(w, width - s - x), strip.GetHeight());
                }
            }
            g.FillRect(s, oy, width - 2 * s, 1, LINE_TOP);
        }

        // The line with its walked part, the goal and the progress at the right: the percent and a small bar.
        private static void DrawTrack(Graphics g, AppData app, UserData u, int ox, int oy, int bottom)
        {
            int pos = u.hfp_[UserData.HFP_POS];
            g.FillRect(ox + UserData.BACK_LEFT, bottom - 5, TRACK_W, 1, TRACK_BLACK);
            g.FillRect(ox + UserData.BACK_LEFT, bottom - 4, TRACK_W, 1, TRACK_DARK);
            int walked = WalkerX(pos) - UserData.BACK_LEFT;
            if (walked > 0)
            {
                g.FillRect(ox + UserData.BACK_LEFT, bottom - 5, walked, 1, WALKED_UPPER);
                g.FillRect(ox + UserData.BACK_LEFT, bottom - 4, walked, 1, WALKED_LOWER);
            }
            ResourceManager? bc = app.resBasketCom_;
            AppData.DrawSetSeb(g, ox + 182, bottom - 9, bc, SEB_BASKETCOM_FANACT_SPOT, 1);
            if (bc?.GetImage(IMG_BASKETCOM_FANACT_GOAL) is Image goal)
            {
                g.DrawImage(goal, ox + 180, bottom - 22);
            }
            app.Draw_parsent(g, ox + 234, oy + 3, u.Get_fanActProgress(), NUMSEB_PROGRESS, Graphics.ANCHOR_RIGHT);
            g.FillRect(ox + 201, oy + 14, MINIBAR_W, 2, TRACK_BLACK);
            int mini = GameUtil.RateConvert(pos, 0, UserData.HFPDIS_MAX, 0, MINIBAR_W, true);
            if (mini > 0)
            {
                g.FillRect(ox + 201, oy + 14, mini, 1, WALKED_UPPER);
                g.FillRect(ox + 201, oy + 15, mini, 1, WALKED_LOWER);
            }
        }

        /// <summary>The caption's left edge in the strip: its outline clear of the strip's edge.</summary>
        public const int CAPTION_X = 3;

        // The caption's size: as large as fits 80 pixels.
        private static int CaptionSize(Graphics g, string text) => Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, 10, 80, 7));

        // The caption at the top left.
        private static void DrawCaption(Graphics g, int ox, int oy)
        {
            string text = Texts.LT(TEXT_CAPTION);
            int size = CaptionSize(g, text);
            StyledText.DrawStringBold_colorAndFontSize(g, text, ox + CAPTION_X, oy + (10 - size) / 2 + 2, CAPTION_BLUE, CAPTION_EDGE, size,
                Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        }

        /// <summary>The first column right of the caption of a strip whose left is at <paramref name="ox"/>, its outline included.</summary>
        public static int Get_captionRight(Graphics g, int ox)
        {
            string text = Texts.LT(TEXT_CAPTION);
            return ox + CAPTION_X + StyledText.Get_strLen(g, text, CaptionSize(g, text)) + 1;
        }

        /// <summary>
        /// The middle of a guest's chance over the head of a guest standing at <paramref name="x"/> (the middle of
        /// his head 15 to its right), moved right of the caption, whose rows the chance shares, where it would
        /// cover it: a chance <paramref name="width"/> wide.
        /// </summary>
        public static int Get_chanceX(int x, int width, int captionRight) => Math.Max(x + 15, captionRight + 1 + (width + 1) / 2);

        // A chest or a person at its place on the line.
        private static void DrawObject(Graphics g, AppData app, int[] obj, int ox, int bottom)
        {
            int x = ox + LineX(obj[UserData.FAOBJ_APPEARPOS]);
            int state = obj[UserData.FAOBJ_STATE];
            ResourceManager? bc = app.resBasketCom_;
            if (obj[UserData.FAOBJ_TYPE] == UserData.FAOBJTYPE_TREASURE)
            {
                AppData.DrawSetSeb(g, x + 3, bottom - 9, bc, SEB_BASKETCOM_FANACT_SPOT, 0);
                ResourceManager? c2 = app.resCommon2_;
                int frame = state == UserData.FAOBJSTATE_ACT_FINISH ? 1 : 0;
                if (c2?.seb?[SEB_COMMON2_CHEST] is Seb seb && c2.img?[IMG_COMMON2_CHEST] is Image img)
                {
                    // The chest's picture hangs from its top-left: its foot stands at (x + 12, bottom - 3).
                    app.DrawSeb(g, x + 12 - CHEST_W / 2, bottom - 3 - CHEST_H, seb, img, frame);
                }
                return;
            }
            g.ClipRect(x - 5, bottom - 77, 40, 80, true);
            try
            {
                int result = obj[UserData.FAOBJ_ACTRET];
                if (obj[UserData.FAOBJ_IMGTYPE] == UserData.FAOBJIMGTYPE_OPLCAHRA)
                {
                    AppData.DrawSetSeb(g, x + 5, bottom - 9, bc, SEB_BASKETCOM_FANACT_SPOT, 0);
                    int flag = state != UserData.FAOBJSTATE_ACT_FINISH ? 0 : result == UserData.FAOBJ_RESULT_OK ? GUESTFLAG_GLAD : GUESTFLAG_SAD;
                    int guest = obj[UserData.FAOBJ_IMGINDEX];
                    if (guest >= 0 && guest < app.guestData_.Length)
                    {
                        Player.Draw_subWindow_guest(g, x + 15, bottom - 7, guest, GUEST_SEB, 0, 2, flag, -1, -1);
                    }
                    if ((obj[UserData.FAOBJ_FLAG] & UserData.FAOBJFLAG_APPEARGUEST) != 0)
                    {
                        DrawSparkles(g, app, obj[UserData.FAOBJ_STATECNT], x + 15, bottom - 7);
                    }
                }
                if (state == UserData.FAOBJSTATE_ACT_FINISH)
                {
                    AppData.DrawSetSeb(g, x + 6, bottom - 17, bc, SEB_BASKETCOM_FANACT_RESULT, result == UserData.FAOBJ_RESULT_OK ? 0 : 1);
                }
            }
            finally
            {
                g.PopClip();
            }
            // the chance over his head while he is greeted, outside his figure's clip: moved aside, it stays whole
            if (state == UserData.FAOBJSTATE_ACT)
            {
                Seb? digits = app.GetNumberSeb(NUMSEB_CHANCE);
                int rate = obj[UserData.FAOBJ_ACTRET_RATE];
                int width = AppData.GetSebWidth(digits) * AppData.GetFig(rate);
                app.DrawNumImage(g, digits, null, rate, null, Get_chanceX(x, width, Get_captionRight(g, ox)), bottom - 41, 0, Graphics.ANCHOR_CENTER);
            }
        }

        // The rare guest's sparkles: each shows for 9 frames from its start, every 80 frames.
        private static void DrawSparkles(Graphics g, AppData app, int cnt, int x, int y)
        {
            int t = (cnt % UserData.APPEARGUEST_ONEEFFECT_TIME + UserData.APPEARGUEST_ONEEFFECT_TIME) % UserData.APPEARGUEST_ONEEFFECT_TIME;
            foreach (int[] row in UserData.APPEARGUEST_EFFECT_DATA)
            {
                int v = t - row[2];
                if (v >= 0 && v <= 8)
                {
                    AppData.DrawSetSeb(g, x + row[0], y + row[1], app.resCommonEffect_, SEB_EFFECT_SPARKLE, v / 3);
                }
            }
        }
    }
}
