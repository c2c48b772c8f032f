using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // The part of the sub-screens' drawing kit that the season's panels (the month-end report, the
    // opening-league banner) draw with, built here to the kit's own description until the kit's files
    // (SubForm.Window.cs, .Icons.cs, .Meters.cs, .Characters.cs) hold it: the talk window and talk box, the
    // vertical gradient, three icon modes, the assist gauge, the fan label, the window characters 0 and 1
    // and the small president and secretary. What the kit has not got yet says so.
    public partial class SubForm
    {
        // ---- negotiation timing -------------------------------------------------------------------

        /// <summary>The timing of one negotiation turn: its last entry (127) is the turn's length in frames, entry 6 (90) the frame at which the turn's result is counted up.</summary>
        public static readonly int[] SPANIME_ONE = { 10, 20, 50, 50, 75, 80, 90, 95, 127 };

        // ---- windows ------------------------------------------------------------------------------

        public const int RESBASKETCOM_IMG_WINDOW_TALK = 194;
        public const int RESBASKETCOM_SEB_TALKBOX_CORNER = 119;
        public const int RESBASKETCOM_IMG_TALKBOX_SHADOW = 120;

        private static readonly int TALKBOX_LINE = Graphics.GetColorOfRGB(138, 147, 151);
        private static readonly int TALKBOX_INNER = Graphics.GetColorOfRGB(226, 226, 226);
        private static readonly int TALKBOX_FOOT = Graphics.GetColorOfRGB(199, 198, 198);

        /// <summary>The frame of the talk window over (ox, oy, windowW, windowH): picture 194 of the match common set stretched in nine parts (<paramref name="rightTopObj"/> is not used).</summary>
        public static void DrawWindow_talk(Graphics g, int ox, int oy, int windowW, int windowH, object? rightTopObj)
        {
            AppData app = AppData.GetInstance();
            app.Draw_extendImg_tateYoko(g, app.resBasketCom_?.GetImage(RESBASKETCOM_IMG_WINDOW_TALK), ox - 4, oy - 4, windowW + 8, windowH + 8,
                0, 0, 30, 30, 30, 0, 168, 30, 198, 0, 30, 30,
                0, 0, 30, 30, 0, 30, 104, 30, 0, 134, 30, 30);
        }

        /// <summary>A white box with a soft border and rounded corners over (ox, oy + 12, w, h), its shadow below.</summary>
        public static void DrawBox_talk(Graphics g, int ox, int oy, int w, int h)
        {
            AppData app = AppData.GetInstance();
            ResourceManager? set = app.resBasketCom_;
            int b = oy + h + 12;
            int saved = g.GetColor();
            app.Draw_extendImg_yoko(g, set?.GetImage(RESBASKETCOM_IMG_TALKBOX_SHADOW), ox, b - 2, w, 5, new[] { 0, 0, 3, 5 }, new[] { 3, 0, 34, 5 }, new[] { 37, 0, 3, 5 });
            g.SetColor(AppData.COLOR_WHITE);
            g.FillRect(ox + 2, oy + 14, w - 4, h - 4);
            g.SetColor(TALKBOX_LINE);
            g.FillRect(ox + 1, oy + 12, w - 2, 1);
            g.FillRect(ox + 1, b - 1, w - 2, 1);
            g.FillRect(ox, oy + 13, 1, h - 2);
            g.FillRect(ox + w - 1, oy + 13, 1, h - 2);
            g.SetColor(TALKBOX_INNER);
            g.DrawRect(ox + 1, oy + 13, w - 3, h - 3);
            g.SetColor(TALKBOX_FOOT);
            g.FillRect(ox + 2, b - 2, w - 4, 1);
            g.SetColor(saved);
            AppData.DrawSetSeb(g, ox, oy + 12, set, RESBASKETCOM_SEB_TALKBOX_CORNER, 0);
            AppData.DrawSetSeb(g, ox + w, oy + 12, set, RESBASKETCOM_SEB_TALKBOX_CORNER, 1);
            AppData.DrawSetSeb(g, ox + w, b, set, RESBASKETCOM_SEB_TALKBOX_CORNER, 2);
            AppData.DrawSetSeb(g, ox, b, set, RESBASKETCOM_SEB_TALKBOX_CORNER, 3);
        }

        /// <summary>
        /// A vertical gradient: one line from leftX to rightX for every y from topY to btmY, each channel
        /// going linearly from (r1, g1, b1) at topY to (r2, g2, b2) at btmY; nothing when btmY is above topY.
        /// </summary>
        public static void Draw_gradationBack(Graphics g, int leftX, int rightX, int topY, int btmY, int r1, int g1, int b1, int r2, int g2, int b2)
        {
            if (btmY < topY)
            {
                return;
            }
            int saved = g.GetColor();
            for (int y = topY; y <= btmY; y++)
            {
                g.SetColor(GameUtil.RateConvert(y, topY, btmY, r1, r2, true), GameUtil.RateConvert(y, topY, btmY, g1, g2, true), GameUtil.RateConvert(y, topY, btmY, b1, b2, true));
                g.FillRect(leftX, y, rightX - leftX + 1, 1);
            }
            g.SetColor(saved);
        }

        // ---- icons --------------------------------------------------------------------------------

        public const int ICON_AUDIENCE01 = 18;
        public const int ICON_SEASON = 20;

        public const int RESBASKETCOM_SEB_AUDIENCE = 90;
        public const int RESBASKETCOM_SEB_MONEY = 99;
        public const int RESCOM_SEB_SEASON = 22;
        public const int RESCOM_IMG_SEASON = 95;

        // The sprite and picture of an icon mode the kit has built.
        private static bool IconOf(int iconMode, int iconIndex, out ResourceManager? set, out int seb, out int img, out int frame)
        {
            AppData app = AppData.GetInstance();
            switch (iconMode)
            {
                case ICON_AUDIENCE01:
                    (set, seb, img, frame) = (app.resBasketCom_, RESBASKETCOM_SEB_AUDIENCE, RESBASKETCOM_SEB_AUDIENCE, iconIndex);
                    return true;
                case ICON_SEASON:
                    (set, seb, img, frame) = (app.resCom_, RESCOM_SEB_SEASON, RESCOM_IMG_SEASON, iconIndex);
                    return true;
                case ICON_MONEY:
                    (set, seb, img, frame) = (app.resBasketCom_, RESBASKETCOM_SEB_MONEY, RESBASKETCOM_SEB_MONEY, 0);
                    return true;
            }
            (set, seb, img, frame) = (null, 0, 0, 0);
            return false;
        }

        /// <summary>
        /// One icon of icon mode <paramref name="iconMode"/> at (x, y): the audience (18), the seasons (20)
        /// and the money (28) so far; the other modes come with the icon kit.
        /// </summary>
        public static void Draw_icon(Graphics g, int x, int y, int iconMode, int iconIndex, int[]? values)
        {
            if (!IconOf(iconMode, iconIndex, out ResourceManager? set, out int seb, out int img, out int frame))
            {
                throw new NotImplementedException("the icons of mode " + iconMode.ToString(System.Globalization.CultureInfo.InvariantCulture) + " are not built yet");
            }
            Seb? s = set != null && seb < set.seb.Length ? set.seb[seb] : null;
            AppData.GetInstance().DrawSeb(g, x, y, s, set?.GetImage(img), frame);
        }

        /// <summary>An icon at half its size (the season marks under the month-end graphs).</summary>
        public static void Draw_icon_halfSize(Graphics g, int x, int y, int iconMode, int iconIndex)
        {
            if (!IconOf(iconMode, iconIndex, out ResourceManager? set, out int seb, out _, out int frame))
            {
                throw new NotImplementedException("the icons of mode " + iconMode.ToString(System.Globalization.CultureInfo.InvariantCulture) + " are not built yet");
            }
            AppData.GetInstance().DrawSeb_halfSize(g, x, y, set != null && seb < set.seb.Length ? set.seb[seb] : null, null, frame);
        }

        // ---- meters -------------------------------------------------------------------------------

        /// <summary>The assist levels: the gauge shows one pip for every entry the value reaches.</summary>
        public static readonly int[] ASIST_GAGENUM = { 10, 55, 100, 145, 190 };

        public const int RESBASKETCOM_IMG_ASIST_GAGE = 57;

        /// <summary>The assist gauge of the club's assist value at (ox, oy).</summary>
        public static void Draw_asistGageNum(Graphics g, int ox, int oy) => Draw_asistGageNum(g, ox, oy, UserData.GetInstance().Get_fanParam(UserData.FANPARAMID_ASSIST));

        /// <summary>The assist gauge of <paramref name="value"/> at (ox, oy): its frame and one pip per level reached.</summary>
        public static void Draw_asistGageNum(Graphics g, int ox, int oy, int value)
        {
            Image? img = AppData.GetInstance().resBasketCom_?.GetImage(RESBASKETCOM_IMG_ASIST_GAGE);
            if (img == null)
            {
                return;
            }
            g.DrawImage(img, ox, oy, 0, 0, 55, 11);
            int level = Get_asistLevel(value);
            for (int j = 0; j < level; j++)
            {
                g.DrawImage(img, ox + 10 * j + 3, oy + 1, 55, 1, 9, 9);
            }
        }

        /// <summary>The number of assist levels the value reaches before the first it is below (5 when it reaches all).</summary>
        public static int Get_asistLevel(int value)
        {
            int level = 0;
            while (level < ASIST_GAGENUM.Length && value >= ASIST_GAGENUM[level])
            {
                level++;
            }
            return level;
        }

        /// <summary>The fan label beside a fan count: this game shows none.</summary>
        public static void Draw_fanStr(Graphics g, int ox, int oy)
        {
        }

        // ---- window characters --------------------------------------------------------------------

        public const int WINDOWCHARAID_HISHOKO = 0;
        public const int WINDOWCHARAID_PRESIDENT = 1;
        public const int WINDOWCHARAID_REFEREE = 2;
        public const int WINDOWCHARAID_ASSOCIATION = 3;
        public const int WINDOWCHARAID_MARROWBY = 4;
        public const int WINDOWCHARAID_TOVRIK = 5;
        public const int WINDOWCHARAID_PRESENTER = 6;

        public const int WINDOWCHARA_SEB_TATI = 0;
        public const int WINDOWCHARA_SEB_WALK = 1;
        public const int WINDOWCHARA_SEB_GLAD_FRONT = 2;
        public const int WINDOWCHARA_SEB_APPLAUSE = 3;
        public const int WINDOWCHARA_SEB_CHEER = 4;
        public const int WINDOWCHARA_SEB_CHEER2 = 5;
        public const int WINDOWCHARA_SEB_GOOD = 6;
        public const int WINDOWCHARA_SEB_CRY = 7;
        public const int WINDOWCHARA_SEB_SPECIAL = 8;
        public const int WINDOWCHARA_SEB_REFEREE_TOSS = 9;
        public const int WINDOWCHARA_SEB_ASSIST = 10;

        /// <summary>The match common set's animation of each pose 0 to 8 (the referee's toss and the assist pose have their own).</summary>
        public static readonly int[] WINDOWCHARA_SEB = { 79, 80, 81, 82, 83, 92, 84, 85, 86 };

        /// <summary>The picture each of the window characters 0 (the secretary) and 1 (the president) is drawn with.</summary>
        public static readonly int[] WINDOWCHARA_IMG = { 79, 97 };

        /// <summary>
        /// A window character at an explicit frame of a pose, its feet at (dx, dy + 4): the frame is
        /// animeIndex + 2·direct standing, + 4·direct walking, animeIndex glad, and animeIndex + 2 when
        /// facing 1 in the other poses. Nothing for ids above 3; the referee and the association's official
        /// are not drawn yet. <paramref name="gameFlag"/> is not used.
        /// </summary>
        public static void Draw_windowCharaFrame(Graphics g, int windowCharaId, int charaSeb, int direct, int animeIndex, int dx, int dy, int gameFlag)
        {
            if (windowCharaId > WINDOWCHARAID_ASSOCIATION || windowCharaId < 0)
            {
                return;
            }
            if (windowCharaId >= WINDOWCHARA_IMG.Length)
            {
                throw new NotImplementedException("the referee's and the association official's pictures are not drawn yet");
            }
            AppData app = AppData.GetInstance();
            ResourceManager? set = app.resBasketCom_;
            Image? img = set?.GetImage(WINDOWCHARA_IMG[windowCharaId]);
            int seb, frame;
            if (charaSeb < 0 || charaSeb >= WINDOWCHARA_SEB.Length)
            {
                seb = 0;
                frame = 0;
            }
            else
            {
                seb = WINDOWCHARA_SEB[charaSeb];
                frame = charaSeb switch
                {
                    WINDOWCHARA_SEB_TATI => animeIndex + 2 * direct,
                    WINDOWCHARA_SEB_WALK => animeIndex + 4 * direct,
                    WINDOWCHARA_SEB_GLAD_FRONT => animeIndex,
                    _ => animeIndex + (direct == 1 ? 2 : 0),
                };
            }
            Seb? s = set != null && seb < set.seb.Length ? set.seb[seb] : null;
            app.DrawSeb(g, dx, dy + 4, s, img, frame);
        }

        /// <summary>
        /// The secretary (0) or the president (1) standing, frame 2·direct of the standing pose at
        /// (dx + 15, dy + 30), clipped to (dx, dy, clipW, clipH); other characters draw nothing here.
        /// <paramref name="clipX"/> and <paramref name="clipY"/> are not used.
        /// </summary>
        public static void Draw_windowCharaClip(Graphics g, int dx, int dy, int windowCharaId, int clipX, int clipY, int clipW, int clipH, int direct)
        {
            if (windowCharaId != WINDOWCHARAID_HISHOKO && windowCharaId != WINDOWCHARAID_PRESIDENT)
            {
                return;
            }
            AppData app = AppData.GetInstance();
            ResourceManager? set = app.resBasketCom_;
            int seb = WINDOWCHARA_SEB[WINDOWCHARA_SEB_TATI];
            g.ClipRect(dx, dy, clipW, clipH, true);
            try
            {
                app.DrawSeb(g, dx + 15, dy + 30, set != null && seb < set.seb.Length ? set.seb[seb] : null, set?.GetImage(WINDOWCHARA_IMG[windowCharaId]), 2 * direct);
            }
            finally
            {
                g.PopClip();
            }
        }

        /// <summary>The hop of a small character: 0, except a parabola of <paramref name="heigth"/> over steps 7 to 22 of every 30 (negative, upward).</summary>
        public static int GetJumpH(int frame, int heigth)
        {
            int k = ((frame % 30) + 30) % 30;
            if (k < 7 || k > 22)
            {
                return 0;
            }
            return -(int)GameUtil.GetParabolaValue(heigth, 16, k - 7);
        }

        /// <summary>The small president and secretary side by side, both facing 1, hopping together.</summary>
        public static void Draw_miniPresidentAndHisho(Graphics g, int president_px, int hisho_px, int py, int frame, int miniCharaSeb)
            => Draw_miniPresidentAndHisho(g, president_px, hisho_px, py, frame, 1, 1, miniCharaSeb);

        /// <summary>
        /// The small president and secretary at (president_px, py) and (hisho_px, py): each with its ground
        /// shadow, cheering and hopping with <paramref name="frame"/> when <paramref name="miniCharaSeb"/> is 1,
        /// standing otherwise.
        /// </summary>
        public static void Draw_miniPresidentAndHisho(Graphics g, int president_px, int hisho_px, int py, int frame, int p_direct, int h_direct, int miniCharaSeb)
        {
            int j = GetJumpH(frame, 5);
            int pose = miniCharaSeb == 1 ? WINDOWCHARA_SEB_CHEER : WINDOWCHARA_SEB_TATI;
            int f = pose == WINDOWCHARA_SEB_CHEER && j < 0 ? 1 : 0;
            Player.Draw_shadow(g, president_px, py - 5, false, false, 0);
            Draw_windowCharaFrame(g, WINDOWCHARAID_PRESIDENT, pose, p_direct, f, president_px, py - 5 + j, 0);
            Player.Draw_shadow(g, hisho_px, py - 5, false, false, 0);
            Draw_windowCharaFrame(g, WINDOWCHARAID_HISHOKO, pose, h_direct, f, hisho_px, py - 5 + j, 0);
        }
    }
}
