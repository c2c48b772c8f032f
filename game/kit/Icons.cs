/*
 * Draws small pictures chosen by a mode number and an index, mostly cut from two resource sets
 * that the hub holds, the common one and the match-common one. Draw_icon is the centre: its switch
 * either cuts a cell from a picture strip, draws a sprite frame, or hands over to a private method
 * that looks up a player, guest, sponsor or item row first. Some public helpers go back through
 * Draw_icon with a fixed mode, while others draw their own sprites directly. The language checks
 * choose between plain drawing and scaled or half-size drawing. No state is kept here between
 * calls, so blinking and waving depend on the counters that callers pass in.
 */
using System;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using static game.kit.Pictures;
using static game.kit.Windows;
using static game.rules.core.Texts;

namespace game.kit
{
    // The sub-screens' icons: every small picture that lists, windows and bars show by a kind and an index
    // (menu symbols, goods, research kinds, flags, trophies, positions, faces, ranks, seasons, genders,
    // sponsors, items, skills, categories ...) from the one entry point Draw_icon, and the position plates,
    // the uniform icon on its back plate, the blinking MVP mark and the silhouette of an unknown character.
    // Every icon is drawn with its top-left at (dx, dy) unless its sprite's own origin says otherwise.
    public static class Icons
    {
        // ---- icon modes -------------------------------------------------------------------------

        public const int ICON_MENU = 0;
        public const int ICON_TENANT_GOODS = 1;
        public const int ICON_BACK = 2;
        public const int ICON_SPNEGO = 3;
        public const int ICON_RESEARCH = 4;
        public const int ICON_WM_FLAG = 5;
        public const int ICON_WND_PHYICON = 6;
        /// <summary>The parameter icons (the item records' name for <see cref="ICON_WND_PHYICON"/>).</summary>
        public const int ICON_PARAM = ICON_WND_PHYICON;
        public const int ICON_TROPHY = 7;
        /// <summary>
        /// Goes through Draw_positionIcon, so it shows the same picture as
        /// ICON_BASKET_POSITION_14_9, two pixels lower.
        /// </summary>
        public const int ICON_POSITION = 8;
        /// <summary>
        /// For this mode, as for guests, sponsors, items and categories, the icon index is a row of
        /// the hub's data arrays and not a cell of a picture.
        /// </summary>
        public const int ICON_PLAYERDATA = 9;
        public const int ICON_GUESTDATA = 10;
        public const int ICON_BASKET_POSITION_TEST = 11;
        public const int ICON_BASKET_NICO00 = 12;
        /// <summary>
        /// The two numbers in this name and the next three are the usual drawn width and height.
        /// The bench cell is wider in the first three sizes, and Zh_CN draws the 12 x 8 icon 18
        /// wide and the 14 x 9 icon 16 wide.
        /// </summary>
        public const int ICON_BASKET_POSITION_16_16 = 13;
        public const int ICON_BASKET_POSITION_12_8 = 14;
        public const int ICON_BASKET_POSITION_14_9 = 15;
        public const int ICON_BASKET_POSITION_11_9 = 16;
        public const int ICON_EDIT_MENU = 17;
        public const int ICON_AUDIENCE01 = 18;
        public const int ICON_TEAMICON_BACK = 19;
        public const int ICON_SEASON = 20;
        public const int ICON_PLAYER_STATUS = 21;
        public const int ICON_RANK = 22;
        public const int ICON_RANK_SMALL = 23;
        public const int ICON_BUILDTAB = 24;
        public const int ICON_TENANTPARAM = 25;
        public const int ICON_AISHOU = 26;
        public const int ICON_SERVICEICON = 27;
        /// <summary>
        /// The index is ignored for this mode and for ICON_SPONSORSKILL; both draw frame 0 of their
        /// sprite.
        /// </summary>
        public const int ICON_MONEY = 28;
        public const int ICON_COMBISIGN = 29;
        public const int ICON_GENDER = 30;
        public const int ICON_SPONSOR = 31;
        public const int ICON_SPONSORSKILL = 32;
        public const int ICON_SPONSORWINDOW = 33;
        public const int ICON_PLAYER_INFO = 34;
        public const int ICON_EFFICACY = 35;
        public const int ICON_BOOSTERICON = 36;
        public const int ICON_ITEMDATA = 37;
        public const int ICON_SKILL = 38;
        public const int ICON_CATEGORY = 39;

        // ---- the pictures of the icons ----------------------------------------------------------

        // The common set.
        public const int RESCOM_IMG_SPNEGO = 228;
        public const int RESCOM_SEB_RESEARCH = 21, RESCOM_IMG_RESEARCH = 94;
        public const int RESCOM_SEB_SEASON = 22, RESCOM_IMG_SEASON = 95;
        /// <summary>
        /// Two sprites share picture 75: the first is the letter on the plate of DrawPositionRank,
        /// the second the icon of ICON_RANK. A change to the picture shows in both places.
        /// </summary>
        public const int RESCOM_SEB_RANK_PLATE = 28, RESCOM_SEB_RANK = 29, RESCOM_IMG_RANK = 75;
        public const int RESCOM_SEB_PLAYER_STATUS = 30, RESCOM_IMG_PLAYER_STATUS = 121;
        public const int RESCOM_SEB_TROPHY = 59, RESCOM_IMG_TROPHY = 297;
        public const int RESCOM_IMG_CATEGORY = 116;
        public const int RESCOM_IMG_POSITION_RANK = 123;
        /// <summary>
        /// Category cells are 14 pixels square and run row by row, so this count turns an icon
        /// number into a column (remainder) and a row (quotient). It must match the layout of the
        /// category picture.
        /// </summary>
        public const int CATEGORY_ICON_COLUMNS = 9;

        // The match-common set; a sprite of the icons below draws from the picture of its own number.
        public const int RESBASKETCOM_IMG_POSITION_TEST = 0;
        public const int RESBASKETCOM_IMG_NICO = 8;
        public const int RESBASKETCOM_IMG_POSITION_16 = 9;
        public const int RESBASKETCOM_IMG_POSITION_12 = 10;
        public const int RESBASKETCOM_IMG_POSITION_14 = 11;
        public const int RESBASKETCOM_IMG_POSITION_11 = 255;
        public const int RESBASKETCOM_IMG_EDIT_MENU = 39;
        public const int RESBASKETCOM_SEB_MVP = 78;
        public const int RESBASKETCOM_SEB_AUDIENCE = 90;
        public const int RESBASKETCOM_SEB_MONEY = 99;
        public const int RESBASKETCOM_IMG_TEAMICON_BACK = 110;
        public const int RESBASKETCOM_IMG_ITEM = 112;
        /// <summary>
        /// Indexed by the tens of an item's icon number, so the order matters: icons 0 to 9 use
        /// sprite 112, 10 to 19 use 212, 20 to 29 use 213, and from 30 on 229.
        /// </summary>
        public static readonly int[] RESBASKETCOM_SEB_ITEMS = { 112, 212, 213, 229 };
        public const int RESBASKETCOM_SEB_BUILDTAB = 133;
        public const int RESBASKETCOM_IMG_TENANTPARAM = 135;
        public const int RESBASKETCOM_SEB_AISHOU = 136;
        public const int RESBASKETCOM_SEB_SERVICE = 138;
        public const int RESBASKETCOM_SEB_MENU = 140;
        public const int RESBASKETCOM_SEB_UNKNOWN_CHARA = 147;
        public const int RESBASKETCOM_SEB_SPONSOR_WINDOW = 162;
        public const int RESBASKETCOM_IMG_COMBISIGN = 181;
        public const int RESBASKETCOM_SEB_SPONSOR_SKILL = 185;
        public const int RESBASKETCOM_SEB_RANK_SMALL = 188;
        public const int RESBASKETCOM_IMG_POSITION_BACK = 189;
        public const int RESBASKETCOM_SEB_GENDER = 190;
        public const int RESBASKETCOM_SEB_PLAYER_INFO = 192;
        public const int RESBASKETCOM_SEB_EFFICACY = 197;
        /// <summary>
        /// The first of three consecutive pictures, 209 to 211, with a hundred goods in each.
        /// Draw_icon adds the hundreds of the index to this number, so the three must stay next to
        /// each other.
        /// </summary>
        public const int RESBASKETCOM_IMG_GOODS0 = 209;
        public const int RESBASKETCOM_SEB_BOOSTER = 222;
        public const int RESBASKETCOM_IMG_WM_FLAG = 224;
        public const int RESBASKETCOM_SEB_SKILL = 238;

        /// <summary>The position of a bench player (or one not in the club) in the position icons: a wider cell.</summary>
        public const int POSITION_ICON_BENCH = 5;

        private static readonly int FACE_TILE_FILL = Graphics.GetColorOfRGB(196, 236, 169);
        private static readonly int FACE_TILE_EDGE = Graphics.GetColorOfRGB(204, 204, 204);
        /// <summary>
        /// The outline and fill of a sponsor tile when the caller's array is too short to give
        /// them.
        /// </summary>
        private static readonly int SPONSOR_TILE_EDGE = Graphics.GetColorOfRGB(233, 240, 219);
        private static readonly int SPONSOR_TILE_FILL = Graphics.GetColorOfRGB(192, 212, 153);

        /// <summary>
        /// Stands in for a missing extras array, so the drawing methods test only the length and
        /// never null. Being empty, it can be shared by all callers.
        /// </summary>
        internal static readonly int[] NO_VALUES = System.Array.Empty<int>();

        // ---- the entry point --------------------------------------------------------------------

        /// <summary>
        /// The icon of <paramref name="iconMode"/> and <paramref name="iconIndex"/> at (dx, dy). <paramref name="ary"/>
        /// carries the extras of the world-map flag (its waving frame), the player face (the uniform) and the
        /// sponsor tile (outline, fill, facing); the others ignore it. An unknown mode draws nothing.
        /// </summary>
        public static void Draw_icon(Graphics g, int dx, int dy, int iconMode, int iconIndex, int[]? ary)
        {
            // From here on the cases and the private methods they call can read ary.Length without
            // a null check; an empty array means that each extra takes its default.
            ary ??= NO_VALUES;
            AppData hub = Hub;
            ResourceManager? com = hub.resCom_, bc = hub.resBasketCom_;
            // The column in the pictures that hold one row of cells, so index 13 shows the same
            // cell as index 3. Sprite icons are given the full iconIndex as their frame instead.
            int j = Mod(iconIndex, 10);
            switch (iconMode)
            {
                case ICON_MENU:
                    DrawSebImg(g, dx, dy, bc, RESBASKETCOM_SEB_MENU, RESBASKETCOM_SEB_MENU, iconIndex);
                    break;
                case ICON_TENANT_GOODS:
                {
                    // A hundred goods fill a picture, in ten columns of 16-pixel cells. Index 237
                    // gives picture 209 + 2 = 211 and cell 37, which is cut at x 112, y 48. An
                    // index outside 0 to 299 takes picture 0, so the picture number cannot run
                    // past the three goods pictures.
                    int img = iconIndex >= 0 && iconIndex < 300 ? RESBASKETCOM_IMG_GOODS0 + iconIndex / 100 : 0;
                    int cell = Mod(iconIndex, 100);
                    DrawImgPiece(g, dx, dy, bc, img, 16 * (cell % 10), 16 * (cell / 10), 16, 16);
                    break;
                }
                case ICON_SPNEGO:
                    DrawImgPiece(g, dx, dy, com, RESCOM_IMG_SPNEGO, 18 * j, 0, 18, 18);
                    break;
                case ICON_RESEARCH:
                    DrawSebImg(g, dx, dy, com, RESCOM_SEB_RESEARCH, RESCOM_IMG_RESEARCH, iconIndex);
                    break;
                case ICON_WM_FLAG:
                {
                    // Each flag takes five 16-pixel cells, and two flags share a row. Without
                    // extras the first cell is drawn, the flag at rest; with them the counter
                    // steps through the other four, three counts each. Flag 3 at count 7 gives
                    // wave 16 * (2 + 1) = 48, so it is cut at x 80 + 48 = 128, y 16.
                    int wave = ary.Length > 0 ? 16 * (Mod(ary[0], 12) / 3 + 1) : 0;
                    DrawImgPiece(g, dx, dy, bc, RESBASKETCOM_IMG_WM_FLAG, 80 * Mod(iconIndex, 2) + wave, 16 * (iconIndex / 2), 16, 16);
                    break;
                }
                // Both modes draw the same sprite. ICON_PARAM has the same value as
                // ICON_WND_PHYICON, so it arrives here as well and cannot be given a case label of
                // its own.
                case ICON_WND_PHYICON:
                case ICON_PLAYER_STATUS:
                    DrawSebImg(g, dx, dy, com, RESCOM_SEB_PLAYER_STATUS, RESCOM_IMG_PLAYER_STATUS, iconIndex);
                    break;
                case ICON_TROPHY:
                    // In these three languages the sprite is drawn at half size; the frame number
                    // is the same either way.
                    if (Korea() || Zh() || Zh_CN())
                    {
                        hub.DrawSeb_halfSize(g, dx, dy, SebOf(com, RESCOM_SEB_TROPHY), ImgOf(com, RESCOM_IMG_TROPHY), iconIndex);
                    }
                    else
                    {
                        DrawSebImg(g, dx, dy, com, RESCOM_SEB_TROPHY, RESCOM_IMG_TROPHY, iconIndex);
                    }
                    break;
                case ICON_POSITION:
                    Draw_positionIcon(g, dx, dy, iconIndex);
                    break;
                case ICON_PLAYERDATA:
                    Draw_playerFace(g, dx, dy, iconIndex, ary);
                    break;
                case ICON_GUESTDATA:
                    Draw_guestFace(g, dx, dy, iconIndex);
                    break;
                case ICON_BASKET_POSITION_TEST:
                    DrawImgPiece(g, dx, dy, bc, RESBASKETCOM_IMG_POSITION_TEST, 12 * j, 0, 12, 12);
                    break;
                case ICON_BASKET_NICO00:
                    DrawImgPiece(g, dx, dy, bc, RESBASKETCOM_IMG_NICO, 8 * j, 0, 8, 8);
                    break;
                case ICON_BASKET_POSITION_16_16:
                {
                    // The bench cell is 18 wide but starts where a 16-pixel step puts it, at x 80.
                    // A cell for position 6 would start at 96, inside it, so the bench has to stay
                    // the last cell of the strip.
                    int w = j == POSITION_ICON_BENCH ? 18 : 16;
                    if (Zh())
                    {
                        // Zh cuts cells of twice the size, at twice the step, and scales them down
                        // to the same area on screen. Position 2 is cut at x 64 as 32 x 32 and
                        // drawn 16 x 16; the bench is cut at x 160 as 36 x 32 and drawn 18 x 16.
                        DrawImgPieceScaled(g, dx, dy, w, 16, bc, RESBASKETCOM_IMG_POSITION_16, 32 * j, 0, 2 * w, 32);
                    }
                    else
                    {
                        DrawImgPiece(g, dx, dy, bc, RESBASKETCOM_IMG_POSITION_16, 16 * j, 0, w, 16);
                    }
                    break;
                }
                case ICON_BASKET_POSITION_12_8:
                {
                    // This width serves Zh and the plain drawing; the Zh_CN branch has its own
                    // fixed width. The bench needs 20 pixels here, against 12 for the others.
                    int w = j == POSITION_ICON_BENCH ? 20 : 12;
                    if (Zh())
                    {
                        DrawImgPieceScaled(g, dx, dy, w, 8, bc, RESBASKETCOM_IMG_POSITION_12, 24 * j, 0, j == POSITION_ICON_BENCH ? 40 : 24, 16);
                    }
                    else if (Zh_CN())
                    {
                        // Every position has the same width here, the bench included: a 36 x 16
                        // cell drawn as 18 x 8. Position 5 is therefore cut at x 180, where Zh
                        // cuts it at 120 and the plain drawing at 60. Code that places something
                        // beside the icon has to allow for 18 pixels.
                        DrawImgPieceScaled(g, dx, dy, 18, 8, bc, RESBASKETCOM_IMG_POSITION_12, 36 * j, 0, 36, 16);
                    }
                    else
                    {
                        DrawImgPiece(g, dx, dy, bc, RESBASKETCOM_IMG_POSITION_12, 12 * j, 0, w, 8);
                    }
                    break;
                }
                case ICON_BASKET_POSITION_14_9:
                {
                    // The same three layouts as the 12 x 8 icon, with steps of 28, 32 and 14
                    // pixels in the picture. Draw_positionIcon ends up here too, so a change also
                    // moves what ICON_POSITION shows.
                    int w = j == POSITION_ICON_BENCH ? 20 : 14;
                    if (Zh())
                    {
                        DrawImgPieceScaled(g, dx, dy, w, 9, bc, RESBASKETCOM_IMG_POSITION_14, 28 * j, 0, j == POSITION_ICON_BENCH ? 40 : 28, 18);
                    }
                    else if (Zh_CN())
                    {
                        // Fixed at 16 x 9 for every position, cut from 32 x 18 cells, so the wider
                        // bench width does not apply.
                        DrawImgPieceScaled(g, dx, dy, 16, 9, bc, RESBASKETCOM_IMG_POSITION_14, 32 * j, 0, 32, 18);
                    }
                    else
                    {
                        DrawImgPiece(g, dx, dy, bc, RESBASKETCOM_IMG_POSITION_14, 14 * j, 0, w, 9);
                    }
                    break;
                }
                case ICON_BASKET_POSITION_11_9:
                    // The bench has no wider cell in this size, so all positions are 11 pixels
                    // wide in every language. Only Zh_CN cuts from cells of double size.
                    if (Zh_CN())
                    {
                        DrawImgPieceScaled(g, dx, dy, 11, 9, bc, RESBASKETCOM_IMG_POSITION_11, 22 * j, 0, 22, 18);
                    }
                    else
                    {
                        DrawImgPiece(g, dx, dy, bc, RESBASKETCOM_IMG_POSITION_11, 11 * j, 0, 11, 9);
                    }
                    break;
                case ICON_EDIT_MENU:
                    DrawImgPiece(g, dx, dy, bc, RESBASKETCOM_IMG_EDIT_MENU, 18 * j, 0, 18, 16);
                    break;
                case ICON_AUDIENCE01:
                    DrawSebImg(g, dx, dy, bc, RESBASKETCOM_SEB_AUDIENCE, RESBASKETCOM_SEB_AUDIENCE, iconIndex);
                    break;
                case ICON_TEAMICON_BACK:
                    DrawImgPiece(g, dx, dy, bc, RESBASKETCOM_IMG_TEAMICON_BACK, 16 * j, 0, 16, 16);
                    break;
                case ICON_SEASON:
                    DrawSebImg(g, dx, dy, com, RESCOM_SEB_SEASON, RESCOM_IMG_SEASON, iconIndex);
                    break;
                case ICON_RANK:
                    DrawSebImg(g, dx, dy, com, RESCOM_SEB_RANK, RESCOM_IMG_RANK, iconIndex);
                    break;
                case ICON_RANK_SMALL:
                    DrawSebImg(g, dx, dy, bc, RESBASKETCOM_SEB_RANK_SMALL, RESBASKETCOM_SEB_RANK_SMALL, iconIndex);
                    break;
                case ICON_BUILDTAB:
                    DrawSebImg(g, dx, dy, bc, RESBASKETCOM_SEB_BUILDTAB, RESBASKETCOM_SEB_BUILDTAB, iconIndex);
                    break;
                case ICON_TENANTPARAM:
                    if (Zh_CN())
                    {
                        DrawImgPieceScaled(g, dx, dy, 14, 14, bc, RESBASKETCOM_IMG_TENANTPARAM, 28 * j, 0, 28, 28);
                    }
                    else
                    {
                        DrawImgPiece(g, dx, dy, bc, RESBASKETCOM_IMG_TENANTPARAM, 14 * j, 0, 14, 14);
                    }
                    break;
                case ICON_AISHOU:
                    if (Zh())
                    {
                        hub.DrawSeb_halfSize(g, dx, dy, SebOf(bc, RESBASKETCOM_SEB_AISHOU), ImgOf(bc, RESBASKETCOM_SEB_AISHOU), iconIndex);
                    }
                    else
                    {
                        DrawSebImg(g, dx, dy, bc, RESBASKETCOM_SEB_AISHOU, RESBASKETCOM_SEB_AISHOU, iconIndex);
                    }
                    break;
                case ICON_SERVICEICON:
                    DrawSebImg(g, dx, dy, bc, RESBASKETCOM_SEB_SERVICE, RESBASKETCOM_SEB_SERVICE, iconIndex);
                    break;
                case ICON_MONEY:
                    DrawSebImg(g, dx, dy, bc, RESBASKETCOM_SEB_MONEY, RESBASKETCOM_SEB_MONEY, 0);
                    break;
                case ICON_COMBISIGN:
                    DrawImgPiece(g, dx, dy, bc, RESBASKETCOM_IMG_COMBISIGN, 15 * j, 0, 15, 14);
                    break;
                case ICON_GENDER:
                    DrawSebImg(g, dx, dy, bc, RESBASKETCOM_SEB_GENDER, RESBASKETCOM_SEB_GENDER, iconIndex);
                    break;
                case ICON_SPONSOR:
                    Draw_sponsorTile(g, dx, dy, iconIndex, ary);
                    break;
                case ICON_SPONSORSKILL:
                    DrawSebImg(g, dx, dy, bc, RESBASKETCOM_SEB_SPONSOR_SKILL, RESBASKETCOM_SEB_SPONSOR_SKILL, 0);
                    break;
                case ICON_SPONSORWINDOW:
                    DrawSebImg(g, dx, dy, bc, RESBASKETCOM_SEB_SPONSOR_WINDOW, RESBASKETCOM_SEB_SPONSOR_WINDOW, iconIndex);
                    break;
                case ICON_PLAYER_INFO:
                    DrawSebImg(g, dx, dy, bc, RESBASKETCOM_SEB_PLAYER_INFO, RESBASKETCOM_SEB_PLAYER_INFO, iconIndex);
                    break;
                case ICON_EFFICACY:
                    DrawSebImg(g, dx, dy, bc, RESBASKETCOM_SEB_EFFICACY, RESBASKETCOM_SEB_EFFICACY, iconIndex);
                    break;
                case ICON_BOOSTERICON:
                    DrawSebImg(g, dx, dy, bc, RESBASKETCOM_SEB_BOOSTER, RESBASKETCOM_SEB_BOOSTER, iconIndex);
                    break;
                case ICON_ITEMDATA:
                    Draw_itemIcon(g, dx, dy, iconIndex);
                    break;
                case ICON_SKILL:
                    DrawSebImg(g, dx, dy, bc, RESBASKETCOM_SEB_SKILL, RESBASKETCOM_SEB_SKILL, iconIndex);
                    break;
                case ICON_CATEGORY:
                {
                    CategoryData[] categories = hub.categoryData_;
                    // An index outside the table or an empty row draws nothing.
                    if (iconIndex < 0 || iconIndex >= categories.Length || categories[iconIndex] == null)
                    {
                        break;
                    }
                    int c = categories[iconIndex].icon_;
                    // A row with a negative icon number has no icon. The check also keeps the
                    // remainder and the quotient below from giving a negative cut position.
                    if (c < 0)
                    {
                        break;
                    }
                    // With nine columns, icon 20 lies in column 2 and row 2, so it is cut at x 28,
                    // y 28.
                    DrawImgPiece(g, dx, dy, com, RESCOM_IMG_CATEGORY, 14 * (c % CATEGORY_ICON_COLUMNS), 14 * (c / CATEGORY_ICON_COLUMNS), 14, 14);
                    break;
                }
            }
        }

        // The face tile of a player: the character of the sub-windows clipped to a green 15 x 15 tile.
        private static void Draw_playerFace(Graphics g, int dx, int dy, int index, int[] ary)
        {
            PlayerData[] players = Hub.playerData_;
            // A row that does not exist leaves the place empty, without even the tile.
            if (index < 0 || index >= players.Length || players[index] == null)
            {
                return;
            }
            PlayerData p = players[index];
            // The caller may name the uniform in the first extra; otherwise the player wears the
            // one now selected in the club state.
            int uniform = ary.Length > 0 ? ary[0] : UserData.GetInstance().selectUniform_;
            // The tile goes first, because it is the background of the figure and is a pixel
            // larger than the clip set next.
            Draw_faceTile(g, dx, dy);
            // The finally block takes the clip off even if the figure's drawing throws; a clip
            // left behind would cut off whatever is drawn afterwards.
            g.PushClip(dx, dy, 15, 15);
            try
            {
                // The foot line lies 23 pixels below the top of a 15-pixel clip, so only the upper
                // part of the figure shows. Adult faces are set one pixel lower: with dy 40 the
                // line is 63, or 64 for an adult.
                int y = dy + 23 + (p.Get_faceImgData().Is_ageAdult() ? 1 : 0);
                // Standing still in animation set 0, frame 0, facing 1 (down-right) and without
                // face flags. The figure is placed by its foot point, hence the 8 pixels to the
                // middle of the tile.
                Player.Draw_subWindow(g, dx + 8, y, p.id_, uniform, p.Get_shoesImgId(), p.Get_handImgId(), 0, 0, 1, 0, p.Get_faceImgDataId(), -1, -1);
            }
            finally
            {
                g.PopClip();
            }
        }

        // The face tile of a visitor.
        private static void Draw_guestFace(Graphics g, int dx, int dy, int index)
        {
            GuestData[] guests = Hub.guestData_;
            // As with players, a missing row draws neither tile nor figure.
            if (index < 0 || index >= guests.Length || guests[index] == null)
            {
                return;
            }
            Draw_faceTile(g, dx, dy);
            g.PushClip(dx, dy, 15, 15);
            try
            {
                // Placed like a player's face, but at one height for all guests and with no
                // uniform to choose.
                Player.Draw_subWindow_guest(g, dx + 8, dy + 23, guests[index].id_, 0, 0, 1, 0, 0, 0);
            }
            finally
            {
                g.PopClip();
            }
        }

        private static void Draw_faceTile(Graphics g, int dx, int dy)
        {
            // The fill covers the full 16 x 16 area, so the edge must be drawn after it or it
            // would be painted over.
            Fill(g, dx, dy, 16, 16, FACE_TILE_FILL);
            g.SetColor(FACE_TILE_EDGE);
            AppData.Outline(g, dx, dy, 15, 15);
        }

        // A sponsor's portrait tile; ary: outline colour, fill colour (-1 for none) and facing.
        private static void Draw_sponsorTile(Graphics g, int dx, int dy, int index, int[] ary)
        {
            SponsorData[] sponsors = Hub.sponsorData_;
            // Unlike the player and guest tiles, a missing sponsor is not skipped: the tile is
            // still drawn and holds the unknown silhouette.
            SponsorData? sponsor = index >= 0 && index < sponsors.Length ? sponsors[index] : null;
            // Each extra has its own default, so a caller can pass only the outline, or the
            // outline and the fill. Facing can be set only by giving both colours before it.
            int edge = ary.Length > 0 ? ary[0] : SPONSOR_TILE_EDGE;
            int fill = ary.Length > 1 ? ary[1] : SPONSOR_TILE_FILL;
            int facing = ary.Length > 2 ? ary[2] : 1;
            // The value -1 means no outline and is not used as a colour; the fill below follows
            // the same rule. With both at -1 only the figure is drawn.
            if (edge != -1)
            {
                g.SetColor(edge);
                AppData.Outline(g, dx, dy, 15, 15);
            }
            if (fill != -1)
            {
                Fill(g, dx + 1, dy + 1, 14, 14, fill);
            }
            // The clip is one pixel inside the tile on each side, so the figure cannot draw over
            // the outline.
            g.PushClip(dx + 1, dy + 1, 14, 14);
            try
            {
                if (sponsor != null)
                {
                    // The foot point lies below the clip, so the tile shows just the upper part of
                    // the character. The silhouette in the other branch is set three pixels lower.
                    SponsorData.Draw_sponsorChara(g, sponsor.charaIndex_, dx + 7, dy + 24, facing);
                }
                else
                {
                    Draw_unknownChara(g, dx + 7, dy + 27, facing);
                }
            }
            finally
            {
                g.PopClip();
            }
        }

        // An item's icon: ten icons a sprite, four sprites cut from one picture.
        private static void Draw_itemIcon(Graphics g, int dx, int dy, int index)
        {
            ItemData[] items = Hub.itemData_;
            if (index < 0 || index >= items.Length || items[index] == null)
            {
                return;
            }
            int c = items[index].icon_;
            // A negative number means the item has no icon; it would also give a negative index
            // into the sprite table.
            if (c < 0)
            {
                return;
            }
            // The tens choose the sprite and the units its frame: icon 23 is frame 3 of sprite
            // 213. The minimum keeps the table index in range, so icon 47 would use frame 7 of the
            // last sprite, 229.
            int seb = RESBASKETCOM_SEB_ITEMS[System.Math.Min(c / 10, RESBASKETCOM_SEB_ITEMS.Length - 1)];
            DrawSebImg(g, dx, dy, Hub.resBasketCom_, seb, RESBASKETCOM_IMG_ITEM, c % 10);
        }

        // ---- the companions ---------------------------------------------------------------------

        /// <summary>The 14 x 9 position icon two pixels lower.</summary>
        public static void Draw_positionIcon(Graphics g, int ox, int oy, int iconId)
        {
            // Asks for the 14 x 9 mode by name. Passing ICON_POSITION here would call this method
            // again without end.
            Draw_icon(g, ox, oy + 2, ICON_BASKET_POSITION_14_9, iconId, NO_VALUES);
        }

        /// <summary>A position's name plate: the plate, the name right-aligned in its box, and the rank letter.</summary>
        public static void DrawPositionRank(Graphics g, int pId, int rank, int dx, int dy)
        {
            ResourceManager? com = Hub.resCom_;
            // The plate is the background, so it comes before the name and the rank letter.
            DrawImgWhole(g, dx, dy, com, RESCOM_IMG_POSITION_RANK);
            string[] names = PlayerData.POSITION_NAME;
            // A position number without a name leaves the box blank, but the plate and the rank
            // are still drawn.
            if (pId >= 0 && pId < names.Length)
            {
                TextLayout.Draw(g, names[pId], dx + 2, dy + 3, 14, 11, SC_WINDOW_BLACK, 0, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_MIDDLE, false);
            }
            DrawSebImg(g, dx + 23, dy + 15, com, RESCOM_SEB_RANK_PLATE, RESCOM_IMG_RANK, rank);
        }

        /// <summary>The background plate of a position (at half size in Simplified Chinese).</summary>
        public static void Draw_positionBack(Graphics g, int ox, int oy)
        {
            ResourceManager? bc = Hub.resBasketCom_;
            if (Zh_CN())
            {
                Hub.DrawImage_halfSize(g, ox, oy, ImgOf(bc, RESBASKETCOM_IMG_POSITION_BACK));
            }
            else
            {
                DrawImgWhole(g, ox, oy, bc, RESBASKETCOM_IMG_POSITION_BACK);
            }
        }

        /// <summary>A uniform icon on a team-icon back plate.</summary>
        public static void Draw_uniformIconAndBack(Graphics g, int ox, int oy, int back_sebF, int uniformId)
        {
            // The plate has to come first, since the uniform icon is laid on it two pixels in from
            // its corner. Only the remainder of back_sebF by 10 counts, as Draw_icon cuts the
            // plate from a single strip.
            Draw_icon(g, ox, oy, ICON_TEAMICON_BACK, back_sebF, NO_VALUES);
            UserData.GetInstance().Draw_uniformIcon(g, ox + 2, oy + 2, uniformId);
        }

        /// <summary>The MVP mark, its two frames alternating every 10 updates; anchor bit 2 centres it, bit 4 right-aligns it.</summary>
        public static void Draw_mvp(Graphics g, int ox, int oy, int updateCnt, int anchor)
        {
            AppData hub = Hub;
            ResourceManager? bc = hub.resBasketCom_;
            Seb? seb = SebOf(bc, RESBASKETCOM_SEB_MVP);
            bool half = Zh_CN();
            // The width is needed only for the anchor, and it must be halved before the shifts
            // below to match what is drawn. A sprite 40 wide is drawn 20 wide in Zh_CN, so
            // centring moves it left by 10 and not by 20.
            int w = AppData.GetSebWidth(seb);
            if (half)
            {
                w /= 2;
            }
            int x = ox;
            // With neither bit set, ox is the left edge. The two tests are independent, so a
            // caller should set one bit at most; with both, the shifts add up.
            if ((anchor & Graphics.ANCHOR_CENTER) != 0)
            {
                x -= w / 2;
            }
            if ((anchor & Graphics.ANCHOR_RIGHT) != 0)
            {
                x -= w;
            }
            // Counts 0 to 9 give frame 0 and 10 to 19 give frame 1, then it starts again: count 27
            // leaves 7, which is frame 0.
            int frame = (Mod(updateCnt, 20)) / 10;
            if (half)
            {
                hub.DrawSeb_halfSize(g, x, oy, seb, ImgOf(bc, RESBASKETCOM_SEB_MVP), frame);
            }
            else
            {
                hub.DrawSeb(g, x, oy, seb, ImgOf(bc, RESBASKETCOM_SEB_MVP), frame);
            }
        }

        /// <summary>The silhouette of a character not yet known, in facing <paramref name="direct"/>.</summary>
        public static void Draw_unknownChara(Graphics g, int ox, int oy, int direct)
        {
            // The facing is used directly as the sprite's frame number.
            DrawSebImg(g, ox, oy, Hub.resBasketCom_, RESBASKETCOM_SEB_UNKNOWN_CHARA, RESBASKETCOM_SEB_UNKNOWN_CHARA, direct);
        }

        // ---- new marks --------------------------------------------------------------------------------

        public const int RESBASKETCOM_SEB_NEWMARK_BIG = 104;
        public const int RESBASKETCOM_IMG_NEWMARK_BIG = 104;
        public const int RESCOM_SEB_NEWMARK = 46;
        public const int RESCOM_IMG_NEWMARK = 181;

        /// <summary>The small new mark, blinking between its two frames every 6 frames.</summary>
        public static void Draw_newMark(Graphics g, int dx, int dy, int frame)
        {
            // A full blink takes 12 counts: 0 to 5 show frame 0 and 6 to 11 show frame 1, so count
            // 20 leaves 8 and shows frame 1. The caller has to advance the counter for the mark to
            // blink.
            Pictures.DrawSebImg(g, dx, dy, Hub.resCom_, RESCOM_SEB_NEWMARK, RESCOM_IMG_NEWMARK, Mod(frame, 12) / 6);
        }

        /// <summary>The large new mark, blinking like the small one.</summary>
        public static void Draw_newMark_big(Graphics g, int dx, int dy, int frame)
        {
            Pictures.DrawSebImg(g, dx, dy, Hub.resBasketCom_, RESBASKETCOM_SEB_NEWMARK_BIG, RESBASKETCOM_IMG_NEWMARK_BIG, Mod(frame, 12) / 6);
        }

        // ---- icons at half size -------------------------------------------------------------------------

        /// <summary>
        /// An icon at half its size (the season marks under the month-end graphs): the audience (18), the
        /// seasons (20) and the money (28), from the sprites the kit's <see cref="Icons.Draw_icon"/> draws them with;
        /// no other mode has a half-size icon, and it draws nothing.
        /// </summary>
        public static void Draw_icon_halfSize(Graphics g, int x, int y, int iconMode, int iconIndex)
        {
            // The mode is first turned into a resource set, a sprite, a picture and a frame, so
            // that one drawing call serves all three icons. Another half-size icon needs only a
            // new row in the switch, with the same numbers as in Draw_icon.
            AppData hub = Hub;
            (ResourceManager? set, int seb, int img, int frame) = iconMode switch
            {
                Icons.ICON_AUDIENCE01 => (hub.resBasketCom_, Icons.RESBASKETCOM_SEB_AUDIENCE, Icons.RESBASKETCOM_SEB_AUDIENCE, iconIndex),
                Icons.ICON_SEASON => (hub.resCom_, Icons.RESCOM_SEB_SEASON, Icons.RESCOM_IMG_SEASON, iconIndex),
                Icons.ICON_MONEY => (hub.resBasketCom_, Icons.RESBASKETCOM_SEB_MONEY, Icons.RESBASKETCOM_SEB_MONEY, 0),
                _ => (null, -1, -1, 0),
            };
            // One test covers two cases: a mode without a row in the switch, and a set the hub
            // does not hold at the moment. It also keeps the -1 numbers of the default row from
            // being looked up.
            if (set == null)
            {
                return;
            }
            hub.DrawSeb_halfSize(g, x, y, Pictures.SebOf(set, seb), Pictures.ImgOf(set, img), frame);
        }
    }
}
