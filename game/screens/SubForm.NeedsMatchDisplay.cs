/*
 * Draws two small kinds of basketball art from the shared basket-common resources: position marks
 * cut from a strip picture, and full figures of four characters. Draw_icon turns a kind and index
 * into a source rectangle and leaves the checks and the drawing to DrawPiece. The two character
 * methods each turn a pose and direction into an animation number and a frame, then hand both to
 * the hub's DrawSeb with the character's picture. They differ in who drives the animation:
 * Draw_windowChara works the frame out of a running counter, Draw_windowCharaFrame takes it from
 * the caller. No position or progress is kept between calls, so the caller must advance the
 * counter or frame.
 */
using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // What the match display and the name plates need of the sub-screens' icon kit and window characters
    // before the sub-screen kit is built: the players' position marks and the figures of the secretary, the
    // president, the referee and the association's official.
    public partial class SubForm
    {
        public const int ICON_BASKET_POSITION_12_8 = 14;
        public const int ICON_BASKET_POSITION_11_9 = 16;

        /// <summary>
        /// These ids index WINDOWCHARA_IMG, so their values and the order of that table must change
        /// together. The range checks also rely on ASSOCIATION being the highest id.
        /// </summary>
        public const int WINDOWCHARAID_HISHOKO = 0;
        public const int WINDOWCHARAID_PRESIDENT = 1;
        public const int WINDOWCHARAID_REFEREE = 2;
        public const int WINDOWCHARAID_ASSOCIATION = 3;

        /// <summary>
        /// Poses 0 to 8 index WINDOWCHARA_SEB. Pose 9 has no entry there and gets its own animation
        /// only in the referee branches.
        /// </summary>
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

        /// <summary>The basket-common animation of each pose 0 to 8.</summary>
        public static readonly int[] WINDOWCHARA_SEB = { 79, 80, 81, 82, 83, 92, 84, 85, 86 };

        /// <summary>The basket-common picture of the secretary, the president, the referee and the official.</summary>
        public static readonly int[] WINDOWCHARA_IMG = { 79, 97, 27, 124 };

        /// <summary>
        /// The first two are picture numbers. The referee's two are the first animation of a run,
        /// to which the direction is added: walking with direct 2 is animation 29, and direct 4
        /// would already reach the toss at 31.
        /// </summary>
        public const int RESBASKETCOM_IMG_POSITION_12_8 = 10;
        public const int RESBASKETCOM_IMG_POSITION_11_9 = 255;
        public const int RESBASKETCOM_REFEREE_WALK = 27;
        public const int RESBASKETCOM_REFEREE_TOSS = 31;

        /// <summary>
        /// One icon of a kind and index. Built so far: the position marks of kinds 14 (12 x 8, index 5 the
        /// 20-wide one) and 16 (11 x 9). Missing: every other kind of the icon kit.
        /// </summary>
        public static void Draw_icon(Graphics g, int x, int y, int iconMode, int iconIndex, int[]? values)
        {
            ResourceManager? com = AppData.GetInstance().resBasketCom_;
            switch (iconMode)
            {
                case ICON_BASKET_POSITION_12_8:
                    // Marks sit 12 pixels apart in the strip, so index 5 starts at x 60 and, being
                    // wider, covers 60 to 79.
                    DrawPiece(g, com, RESBASKETCOM_IMG_POSITION_12_8, x, y, 12 * iconIndex, 0, iconIndex == 5 ? 20 : 12, 8);
                    return;
                case ICON_BASKET_POSITION_11_9:
                    DrawPiece(g, com, RESBASKETCOM_IMG_POSITION_11_9, x, y, 11 * iconIndex, 0, 11, 9);
                    return;
                default:
                    throw new NotImplementedException("the icon kit's kind " + iconMode + " is not built yet");
            }
        }

        private static void DrawPiece(Graphics g, ResourceManager? set, int img, int x, int y, int sx, int sy, int w, int h)
        {
            // A missing resource set, a picture number out of range, an unloaded picture or a
            // negative source x (icon index -1 gives -12) draws nothing instead of failing.
            Image? image = set != null && img >= 0 && img < set.img.Length ? set.img[img] : null;
            if (image != null && sx >= 0)
            {
                g.DrawImage(image, x, y, sx, sy, w, h);
            }
        }

        /// <summary>A window character in a pose facing <paramref name="direct"/>, animated by <paramref name="cnt"/>.</summary>
        public static void Draw_windowChara(Graphics g, int windowCharaId, int charaSeb, int direct, int cnt, int dx, int dy)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? com = hub.resBasketCom_;
            if (windowCharaId == WINDOWCHARAID_REFEREE)
            {
                // Any referee pose other than toss and walk keeps these zeros and shows animation
                // 0, frame 0.
                int seb = 0, frame = 0;
                if (charaSeb == WINDOWCHARA_SEB_REFEREE_TOSS)
                {
                    seb = RESBASKETCOM_REFEREE_TOSS + direct;
                    frame = (cnt % 12) / 6;
                }
                else if (charaSeb == WINDOWCHARA_SEB_WALK)
                {
                    seb = RESBASKETCOM_REFEREE_WALK + direct;
                    // Four frames of four counts each: cnt 22 leaves 6, which is frame 1.
                    frame = (cnt % 16) / 4;
                }
                hub.DrawSeb(g, dx, dy + 3, DataDraw.SebOf(com, seb), Player.ImageOf(com, WINDOWCHARA_IMG[WINDOWCHARAID_REFEREE]), frame);
                return;
            }
            if (windowCharaId < 0 || windowCharaId > WINDOWCHARAID_ASSOCIATION)
            {
                // Missing: the shop keeper, the builder and the presenter come with the sub-screen kit.
                throw new NotImplementedException("window character " + windowCharaId + " is not built yet");
            }
            // t flips between 0 and 1 every six counts. f folds the direction to two sides for
            // poses drawn only two ways: direct 1 gives 1, every other direction 0.
            int t = (cnt % 12) / 6, f = direct == 1 ? 1 : 0;
            int fr;
            switch (charaSeb)
            {
                // Two frames per direction, stored one direction after another: direct 3 with t 1
                // is frame 7.
                case WINDOWCHARA_SEB_TATI: fr = t + 2 * direct; break;
                // Four frames per direction, five counts each: direct 2 at cnt 13 is 8 + 2 = frame
                // 10.
                case WINDOWCHARA_SEB_WALK: fr = 4 * direct + (cnt % 20) / 5; break;
                case WINDOWCHARA_SEB_GLAD_FRONT: fr = t; break;
                case WINDOWCHARA_SEB_APPLAUSE: fr = 2 * f + (cnt % 6) / 3; break;
                case WINDOWCHARA_SEB_CHEER:
                case WINDOWCHARA_SEB_CHEER2:
                case WINDOWCHARA_SEB_CRY: fr = t + 2 * f; break;
                // One still frame for each side; the counter plays no part.
                case WINDOWCHARA_SEB_GOOD:
                case WINDOWCHARA_SEB_SPECIAL: fr = f; break;
                // Poses outside 0 to 8, the referee's toss included, end here with animation 0, so
                // the WINDOWCHARA_SEB lookup below stays within its nine entries.
                default:
                    hub.DrawSeb(g, dx, dy + 4, DataDraw.SebOf(com, 0), Player.ImageOf(com, WINDOWCHARA_IMG[windowCharaId]), 0);
                    return;
            }
            hub.DrawSeb(g, dx, dy + 4, DataDraw.SebOf(com, WINDOWCHARA_SEB[charaSeb]), Player.ImageOf(com, WINDOWCHARA_IMG[windowCharaId]), fr);
        }

        /// <summary>Window characters 0 to 3 at an explicit frame; nothing for the others.</summary>
        public static void Draw_windowCharaFrame(Graphics g, int windowCharaId, int charaSeb, int direct, int animeIndex, int dx, int dy, int gameFlag)
        {
            // An unknown character is skipped silently here, whereas Draw_windowChara throws for
            // it.
            if (windowCharaId < 0 || windowCharaId > WINDOWCHARAID_ASSOCIATION)
            {
                return;
            }
            AppData hub = AppData.GetInstance();
            ResourceManager? com = hub.resBasketCom_;
            if (windowCharaId == WINDOWCHARAID_REFEREE)
            {
                int seb = charaSeb == WINDOWCHARA_SEB_REFEREE_TOSS ? RESBASKETCOM_REFEREE_TOSS + direct
                    : charaSeb == WINDOWCHARA_SEB_WALK ? RESBASKETCOM_REFEREE_WALK + direct : 0;
                hub.DrawSeb(g, dx, dy + 3, DataDraw.SebOf(com, seb), Player.ImageOf(com, WINDOWCHARA_IMG[WINDOWCHARAID_REFEREE]), animeIndex);
                return;
            }
            int f = direct == 1 ? 1 : 0;
            int fr;
            switch (charaSeb)
            {
                case WINDOWCHARA_SEB_TATI: fr = animeIndex + 2 * direct; break;
                case WINDOWCHARA_SEB_WALK: fr = animeIndex + 4 * direct; break;
                case WINDOWCHARA_SEB_GLAD_FRONT: fr = animeIndex; break;
                // Poses 3 to 8 share one rule, two frames per side: animeIndex 1 with direct 1 is
                // frame 3. The range check must come first because the pose indexes
                // WINDOWCHARA_SEB below.
                default:
                    if (charaSeb < 0 || charaSeb >= WINDOWCHARA_SEB.Length)
                    {
                        hub.DrawSeb(g, dx, dy + 4, DataDraw.SebOf(com, 0), Player.ImageOf(com, WINDOWCHARA_IMG[windowCharaId]), 0);
                        return;
                    }
                    fr = animeIndex + 2 * f;
                    break;
            }
            hub.DrawSeb(g, dx, dy + 4, DataDraw.SebOf(com, WINDOWCHARA_SEB[charaSeb]), Player.ImageOf(com, WINDOWCHARA_IMG[windowCharaId]), fr);
        }
    }
}
