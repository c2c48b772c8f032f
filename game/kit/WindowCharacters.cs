using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using static game.kit.Pictures;

namespace game.kit
{
    // The figures that staff the sub-screens' corners (the secretary, the president, the referee, the
    // association's official, the shop keeper, the builder and a presenter) in their poses, the pair of
    // small figures hopping together, the shared hop of a sub-window character (WIN_CHA), and the four
    // cheering supporters a screen picks at random. The speech balloons are Balloons'.
    public static class WindowCharacters
    {
        // ---- who and how ------------------------------------------------------------------------

        public const int WINDOWCHARAID_HISHOKO = 0;
        public const int WINDOWCHARAID_PRESIDENT = 1;
        public const int WINDOWCHARAID_REFEREE = 2;
        public const int WINDOWCHARAID_ASSOCIATION = 3;
        public const int WINDOWCHARAID_MARROWBY = 4;
        /// <summary>How far above a window character's drawing point (its feet) the centre of its head is, so that a portrait shows the head.</summary>
        public const int WINDOWCHARA_HEAD_DY = 33;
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

        /// <summary>The match-common animation of each pose 0 to 8; every one is cut like picture 79, so any character's picture fits.</summary>
        public static readonly int[] WINDOWCHARA_SEB = { 79, 80, 81, 82, 83, 92, 84, 85, 86 };

        /// <summary>The picture of each character id (the referee, the shop keeper and the builder are drawn their own way): -1 none.</summary>
        public static readonly int[] WINDOWCHARA_IMG = { 79, 97, -1, 124, -1, -1, 245 };

        public const int RESBASKETCOM_REFEREE = 27;
        public const int RESBASKETCOM_SEB_REFEREE_WALK = 27;
        public const int RESBASKETCOM_SEB_REFEREE_TOSS = 31;
        public const int RESCOM_SEB_MARROWBY = 19;
        /// <summary>The builder is the sponsor character of this index.</summary>
        public const int SPONSORCHARA_TOVRIK = 31;

        /// <summary>The hop of a sub-window character: [0] its animation (13 in the air, 0 on the ground), [1] its lift (0 or negative), [2] its frame.</summary>
        public static readonly int[] WIN_CHA = new int[3];
        public const int WIN_CHA_SEB = 0;
        public const int WIN_CHA_Y = 1;
        public const int WIN_CHA_FRAME = 2;
        public const int WIN_CHA_SEB_JUMP = 13;


        public const int CHEER_KING = 5;
        public const int RESBASKETCOM_SEB_CHEER = 148;
        public const int RESBASKETCOM_SEB_CHEER_KING = 198;
        public const int RESBASKETCOM_SEB_CHEER2 = 230;

        // ---- the window characters --------------------------------------------------------------

        /// <summary>A window character in a pose and facing, animated by the counter <paramref name="cnt"/>; any other id draws nothing.</summary>
        public static void Draw_windowChara(Graphics g, int windowCharaId, int charaSeb, int direct, int cnt, int dx, int dy)
        {
            AppData hub = Hub;
            ResourceManager? bc = hub.resBasketCom_;
            switch (windowCharaId)
            {
                case WINDOWCHARAID_REFEREE:
                {
                    int seb = 0, frame = 0;
                    if (charaSeb == WINDOWCHARA_SEB_REFEREE_TOSS)
                    {
                        seb = RESBASKETCOM_SEB_REFEREE_TOSS + direct;
                        frame = Mod(cnt, 12) / 6;
                    }
                    else if (charaSeb == WINDOWCHARA_SEB_WALK)
                    {
                        seb = RESBASKETCOM_SEB_REFEREE_WALK + direct;
                        frame = Mod(cnt, 16) / 4;
                    }
                    DrawSebImg(g, dx, dy + 3, bc, seb, RESBASKETCOM_REFEREE, frame);
                    return;
                }
                case WINDOWCHARAID_MARROWBY:
                    DrawSebOwn(g, dx, dy + 3, hub.resCom_, RESCOM_SEB_MARROWBY, direct == 1 ? 0 : 1);
                    return;
                case WINDOWCHARAID_TOVRIK:
                    SponsorData.Draw_sponsorChara(g, SPONSORCHARA_TOVRIK, dx, dy + 2, direct);
                    return;
                case WINDOWCHARAID_HISHOKO:
                case WINDOWCHARAID_PRESIDENT:
                case WINDOWCHARAID_ASSOCIATION:
                case WINDOWCHARAID_PRESENTER:
                {
                    int t = Mod(cnt, 12) / 6;
                    int f = direct == 1 ? 1 : 0;
                    int frame = charaSeb switch
                    {
                        WINDOWCHARA_SEB_TATI => t + 2 * direct,
                        WINDOWCHARA_SEB_WALK => 4 * direct + Mod(cnt, 20) / 5,
                        WINDOWCHARA_SEB_GLAD_FRONT => t,
                        WINDOWCHARA_SEB_APPLAUSE => 2 * f + Mod(cnt, 6) / 3,
                        WINDOWCHARA_SEB_CHEER or WINDOWCHARA_SEB_CHEER2 or WINDOWCHARA_SEB_CRY => t + 2 * f,
                        WINDOWCHARA_SEB_GOOD or WINDOWCHARA_SEB_SPECIAL => f,
                        _ => 0,
                    };
                    DrawSebImg(g, dx, dy + 4, bc, PoseSeb(charaSeb), WINDOWCHARA_IMG[windowCharaId], frame);
                    return;
                }
            }
        }

        // The animation of a pose of the secretary's kind; any other pose is animation 0.
        private static int PoseSeb(int charaSeb) => charaSeb >= 0 && charaSeb < WINDOWCHARA_SEB.Length ? WINDOWCHARA_SEB[charaSeb] : 0;

        /// <summary>The secretary, the president, the referee or the official at an explicit frame; any other id draws nothing (<paramref name="gameFlag"/> is not used).</summary>
        public static void Draw_windowCharaFrame(Graphics g, int windowCharaId, int charaSeb, int direct, int animeIndex, int dx, int dy, int gameFlag)
        {
            if (windowCharaId < 0 || windowCharaId > WINDOWCHARAID_ASSOCIATION)
            {
                return;
            }
            ResourceManager? bc = Hub.resBasketCom_;
            if (windowCharaId == WINDOWCHARAID_REFEREE)
            {
                int seb = charaSeb == WINDOWCHARA_SEB_REFEREE_TOSS ? RESBASKETCOM_SEB_REFEREE_TOSS + direct
                    : charaSeb == WINDOWCHARA_SEB_WALK ? RESBASKETCOM_SEB_REFEREE_WALK + direct : 0;
                DrawSebImg(g, dx, dy + 3, bc, seb, RESBASKETCOM_REFEREE, animeIndex);
                return;
            }
            int f = direct == 1 ? 1 : 0;
            int frame = charaSeb switch
            {
                WINDOWCHARA_SEB_TATI => animeIndex + 2 * direct,
                WINDOWCHARA_SEB_WALK => animeIndex + 4 * direct,
                WINDOWCHARA_SEB_GLAD_FRONT => animeIndex,
                _ when charaSeb > 0 && charaSeb < WINDOWCHARA_SEB.Length => animeIndex + 2 * f,
                _ => 0,
            };
            DrawSebImg(g, dx, dy + 4, bc, PoseSeb(charaSeb), WINDOWCHARA_IMG[windowCharaId], frame);
        }

        /// <summary>
        /// The secretary or the president standing, clipped to (dx, dy, clipW, clipH) as a portrait: the head
        /// centred in the clip (<paramref name="clipX"/>, <paramref name="clipY"/> are not used).
        /// </summary>
        public static void Draw_windowCharaClip(Graphics g, int dx, int dy, int windowCharaId, int clipX, int clipY, int clipW, int clipH, int direct)
        {
            g.PushClip(dx, dy, clipW, clipH);
            try
            {
                if (windowCharaId == WINDOWCHARAID_HISHOKO || windowCharaId == WINDOWCHARAID_PRESIDENT)
                {
                    DrawSebImg(g, dx + clipW / 2, dy + clipH / 2 + WINDOWCHARA_HEAD_DY, Hub.resBasketCom_, WINDOWCHARA_SEB[WINDOWCHARA_SEB_TATI], WINDOWCHARA_IMG[windowCharaId], 2 * direct);
                }
            }
            finally
            {
                g.PopClip();
            }
        }

        public static void Draw_miniPresidentAndHisho(Graphics g, int president_px, int hisho_px, int py, int frame, int miniCharaSeb)
            => Draw_miniPresidentAndHisho(g, president_px, hisho_px, py, frame, 1, 1, miniCharaSeb);

        /// <summary>
        /// The president and the secretary side by side, each over its ground shadow, hopping together (a hop
        /// of 5 pixels, 16 updates in every 30); cheering (with the jump frame in the air) when
        /// <paramref name="miniCharaSeb"/> is 1, standing otherwise.
        /// </summary>
        public static void Draw_miniPresidentAndHisho(Graphics g, int president_px, int hisho_px, int py, int frame, int p_direct, int h_direct, int miniCharaSeb)
        {
            int j = GetJumpH(frame, 5);
            int pose = miniCharaSeb == 1 ? WINDOWCHARA_SEB_CHEER : WINDOWCHARA_SEB_TATI;
            int index = j < 0 && pose == WINDOWCHARA_SEB_CHEER ? 1 : 0;
            Player.Draw_shadow(g, president_px, py - 5, false, false, 0);
            Draw_windowCharaFrame(g, WINDOWCHARAID_PRESIDENT, pose, p_direct, index, president_px, py - 5 + j, 0);
            Player.Draw_shadow(g, hisho_px, py - 5, false, false, 0);
            Draw_windowCharaFrame(g, WINDOWCHARAID_HISHOKO, pose, h_direct, index, hisho_px, py - 5 + j, 0);
        }

        /// <summary>The president or the secretary small: pose 4 × sebF at frame sebF, facing 2 unless sebF is 0.</summary>
        public static void Draw_charaMini(Graphics g, int ox, int oy, bool isPresident, int sebF, bool isDrawShadow)
        {
            if (isDrawShadow)
            {
                Player.Draw_shadow(g, ox, oy, false, false, 0);
            }
            Draw_windowCharaFrame(g, isPresident ? WINDOWCHARAID_PRESIDENT : WINDOWCHARAID_HISHOKO, 4 * sebF, sebF != 0 ? 2 : 1, sebF, ox, oy, 0);
        }

        /// <summary>
        /// The president and the secretary of a bonus window side by side (78 and 57, on 135): once
        /// <paramref name="jumping"/>, they hop in turn by the frame <paramref name="f"/>, the secretary in the
        /// first half of each 60 frames and the president in the second.
        /// </summary>
        public static void Draw_miniCharas_jumpInTurn(Graphics g, int f, bool jumping)
        {
            int secretary = 0, president = 0;
            if (jumping)
            {
                int q = f % 60;
                if (q < 30)
                {
                    secretary = q;
                }
                else
                {
                    president = q - 30;
                }
            }
            Draw_miniChara_jump(g, 78, 135, president, 1, 0);
            Draw_miniChara_jump(g, 57, 135, secretary, 1, 1);
        }

        /// <summary>
        /// The president (<paramref name="charaId"/> 0) or the secretary (1) small on the ground shadow at (px, py),
        /// hopping by the count <paramref name="updateCnt"/> (5 pixels high), in the air with the jump frame;
        /// <paramref name="direct"/> 2 turns the figure the other way.
        /// </summary>
        public static void Draw_miniChara_jump(Graphics g, int px, int py, int updateCnt, int direct, int charaId)
        {
            int h = GetJumpH(updateCnt, 5);
            Player.Draw_shadow(g, px, py, false, false, 0);
            Draw_charaMini(g, px, py + h, charaId == 0, (h != 0 ? 2 : 0) + (direct == 2 ? 1 : 0), false);
        }

        // ---- hops -------------------------------------------------------------------------------

        /// <summary>The lift of a hop at <paramref name="frame"/>: 0, or during 16 updates of every 30 a parabola up to <paramref name="heigth"/> pixels (negative, upwards).</summary>
        public static int GetJumpH(int frame, int heigth)
        {
            int k = Mod(frame, 30);
            if (k < 7 || k > 22)
            {
                return 0;
            }
            return -(int)GameUtil.GetParabolaValue(heigth, 16, k - 7);
        }

        public static void Set_subWindow_charaJump(int time) => Set_subWindow_charaJump(time, 6, -10, 14);

        /// <summary>
        /// Sets the shared hop (<see cref="WIN_CHA"/>) at <paramref name="frame"/>: a rest, then a rise of
        /// <paramref name="JAMP_DIS"/> pixels (negative upwards) and the fall within <paramref name="JAMP_TIME"/> updates.
        /// </summary>
        public static void Set_subWindow_charaJump(int frame, int wait, int JAMP_DIS, int JAMP_TIME)
        {
            float v = GameUtil.SetVStop(JAMP_DIS, JAMP_TIME / 2);
            float a = GameUtil.SetAStop(JAMP_DIS, JAMP_TIME / 2);
            int cycle = wait + JAMP_TIME;
            int t = (cycle > 0 ? Mod(frame, cycle) : 0) - wait / 2;
            int y = (int)(v * t + a * t * (t + 1) / 2f);
            WIN_CHA[WIN_CHA_Y] = y > 0 ? 0 : y;
            WIN_CHA[WIN_CHA_SEB] = WIN_CHA[WIN_CHA_Y] < 0 ? WIN_CHA_SEB_JUMP : 0;
        }

        // ---- cheering figures -------------------------------------------------------------------

        /// <summary>
        /// Fills <paramref name="cheerIds"/> (four of them) with different cheering figures out of 0 to 4 (and the
        /// king, 5, when <paramref name="includeKing"/>).
        /// </summary>
        public static void Set_cheerIds(int[] cheerIds, bool includeKing)
        {
            int count = includeKing ? 6 : 5;
            int[] list = new int[count];
            for (int i = 0; i < count; i++)
            {
                list[i] = i;
            }
            for (int i = 0; i < count; i++)
            {
                int k = GameUtil.Random(count);
                (list[i], list[k]) = (list[k], list[i]);
            }
            for (int i = 0; i < cheerIds.Length; i++)
            {
                cheerIds[i] = list[i];
            }
        }

        /// <summary>A cheering figure facing left (facings 2 and 3) or right; the king is a sprite of his own.</summary>
        public static void Draw_cheer(Graphics g, int ox, int oy, int cheerId, int direct)
        {
            int s = direct == 2 || direct == 3 ? 0 : 1;
            ResourceManager? bc = Hub.resBasketCom_;
            if (cheerId == CHEER_KING)
            {
                DrawSebOwn(g, ox, oy, bc, RESBASKETCOM_SEB_CHEER_KING, 2 + s);
            }
            else if (cheerId >= 0 && cheerId < CHEER_KING)
            {
                DrawSebOwn(g, ox, oy, bc, RESBASKETCOM_SEB_CHEER, 2 * cheerId + s);
            }
        }

        /// <summary>A bigger cheering figure (its own picture, the same cut for all) in a window character's pose.</summary>
        public static void Draw_cheer2(Graphics g, int ox, int oy, int cheerId, int direct, int windowCharaSeb, int animeIndex)
        {
            int img = RESBASKETCOM_SEB_CHEER2 + System.Math.Clamp(cheerId, 0, 4);
            int b = windowCharaSeb switch
            {
                WINDOWCHARA_SEB_TATI => 4,
                WINDOWCHARA_SEB_GLAD_FRONT => animeIndex != 0 ? 34 : 32,
                WINDOWCHARA_SEB_CHEER => animeIndex != 0 ? 12 : 20,
                WINDOWCHARA_SEB_ASSIST => animeIndex != 0 ? 22 : 4,
                _ => 0,
            };
            int frame = b | (direct != 2 ? 1 : 0);
            DrawSebImg(g, ox, oy, Hub.resBasketCom_, RESBASKETCOM_SEB_CHEER2, img, frame);
        }
    }
}
