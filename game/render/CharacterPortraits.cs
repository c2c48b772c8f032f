/*
 * Draws characters inside windows from explicit picture numbers instead of a character's live
 * state. Each drawing path first fills CharacterSprites.DRAW_PARAM and then calls
 * Player.Draw_human_basket with a null player, which reads that array back and, because the insert
 * slot is 0, draws the layers at once without extras or a name plate. The array is shared with the
 * court drawing, so another fill between the two steps replaces the figure. Players and visitors
 * have separate fill methods because their layers take different pictures. Draw_subWindow_part1
 * and Draw_subWindow_part2 split the same work, so one fill can serve several positions.
 */
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;

namespace game.render
{
    // Figures in the sub-screens' windows: the same layered figure as on the court, drawn at once at depth 0
    // from explicit pictures, a pose and a frame.
    public static class CharacterPortraits
    {
        /// <summary>
        /// The static methods are called on the Player type and the others on an instance. Only
        /// Draw_dispFigure reads the instance; the part1 and part2 pair works from its arguments
        /// and the shared array alone.
        /// </summary>
        extension(Player self)
        {
            /// <summary>A player figure in a window: the pose <paramref name="seb"/> facing <paramref name="direct"/> at frame <paramref name="sebF"/>.</summary>
            public static void Draw_subWindow(Graphics g, int ox, int oy, int playerDataId, int uniformDataId, int shoesDataId, int handDataId, int seb, int sebF,
                int direct, int flag, int faceImgDataId, int cookDataId, int itemDataId)
            {
                // The ball shows in the first two frames of the shot (0 and 1) and is gone from
                // frame 2, when it has left the hands. Dribble poses keep it in every frame; the
                // range test relies on their pose numbers being consecutive.
                bool ball = (seb == Player.SEB_H_SHOOT && sebF < 2) || (seb >= Player.SEB_H_DRIBBLE && seb <= Player.SEB_H_DRIBBLE_RUN);
                // The animation row is computed as pose * 4 + direction, so pose 3 facing 2 gives
                // row 14. This needs four rows per pose in direction order, and a direction from 0
                // to 3; a larger one would land in the next pose's rows.
                Set_drawParam_subWindow(ox, oy, 0, false, seb * 4 + direct, sebF, 0, cookDataId, itemDataId, faceImgDataId, uniformDataId, shoesDataId, handDataId,
                    direct, ball, playerDataId, flag);
                Player.Draw_human_basket(g, null);
            }

            /// <summary>Fills the drawing parameters of a window figure; a special character's face brings its own uniform and hands.</summary>
            public static void Set_drawParam_subWindow(int drawPx, int drawPy, int depth, bool insert, int charaSebData, int animeIndex, int updateCnt, int cookDataId,
                int itemDataId, int faceImgDataId, int uniformDataId, int shoesDataId, int handDataId, int faceDirect, bool isDrawBall, int dataId, int flag)
            {
                AppData hub = AppData.GetInstance();
                // This is the shared array itself, not a copy, so each write below changes what
                // the next Draw_human_basket call draws.
                int[] p = CharacterSprites.DRAW_PARAM;
                p[CharacterSprites.DRAWPARAM_DX] = drawPx;
                p[CharacterSprites.DRAWPARAM_DY] = drawPy;
                p[CharacterSprites.DRAWPARAM_DEPTH] = depth;
                p[CharacterSprites.DRAWPARAM_INSERT] = insert ? 1 : 0;
                // An index outside the animation table is accepted here, but makes
                // Draw_human_basket return without drawing anything.
                p[CharacterSprites.DRAWPARAM_CHARASEBDATAID] = charaSebData;
                p[CharacterSprites.DRAWPARAM_ANIMEINDEX] = animeIndex;
                p[CharacterSprites.DRAWPARAM_SEBCNT] = updateCnt;
                p[CharacterSprites.DRAWPARAM_UPDATECNT] = updateCnt;
                p[CharacterSprites.DRAWPARAM_EAT_FOODICONID] = cookDataId;
                p[CharacterSprites.DRAWPARAM_EAT_ITEMDATAID] = itemDataId;
                p[CharacterSprites.DRAWPARAM_DATAID_TEAM] = 0;
                // An out-of-range face number gives null, so the uniform and hand arguments are
                // kept. The number itself is still stored below, and Draw_human_basket draws
                // nothing for it.
                FaceImgData? face = faceImgDataId >= 0 && faceImgDataId < hub.faceImgData_.Length ? hub.faceImgData_[faceImgDataId] : null;
                bool special = face != null && face.Is_specialChara();
                // The same picture number goes to the body and the hands, so both match the
                // special face whatever uniform the caller chose. The null-forgiving mark holds
                // because special is true only for a non-null face.
                p[CharacterSprites.DRAWPARAM_DATAID_UNIFORM] = special ? face!.Get_specialCharaImgId() : uniformDataId;
                p[CharacterSprites.DRAWPARAM_DATAID_HAND] = special ? face!.Get_specialCharaImgId() : handDataId;
                PlayerData? pd = dataId >= 0 && dataId < hub.playerData_.Length ? hub.playerData_[dataId] : null;
                // A value of -1 makes the layer routine leave the shoes layer out. An unknown
                // player number gives a null record and keeps the caller's shoes.
                p[CharacterSprites.DRAWPARAM_DATAID_SHOES] = pd != null && pd.IsSpProc(1) ? -1 : shoesDataId;
                p[CharacterSprites.DRAWPARAM_DATAID_FACE] = faceImgDataId;
                p[CharacterSprites.DRAWPARAM_FACEDIRECT] = faceDirect;
                p[CharacterSprites.DRAWPARAM_HUMANID] = 0;
                p[CharacterSprites.DRAWPARAM_GAMEFLAG] = flag;
                p[CharacterSprites.DRAWPARAM_SPDEPTHFLAG] = 0;
                p[CharacterSprites.DRAWPARAM_ISDRAWBALL] = isDrawBall ? 1 : 0;
                p[CharacterSprites.DRAWPARAM_ALPHA] = 255;
                // The layer routine reads this colour only when the insert slot is 1, so a figure
                // drawn at once gets no glow from it.
                p[CharacterSprites.DRAWPARAM_AURAID] = pd != null ? Player.Get_drawAuraId(pd) : -1;
                // These three slots are read only when the animation set or the face has the guest
                // look; an ordinary player figure takes its pictures from the uniform, hand and
                // shoes slots.
                p[CharacterSprites.DRAWPARAM_GUEST_IMG_HAND] = 300;
                p[CharacterSprites.DRAWPARAM_GUEST_IMG_BOTTOMS] = 300;
                p[CharacterSprites.DRAWPARAM_GUEST_IMG_TOPS] = 300;
            }

            /// <summary>
            /// The character's figure at frame 0 facing its direction, as a tap on it shows it: a visitor through
            /// its guest figure, anyone else through the club's display figure of its player row.
            /// </summary>
            public void Draw_dispFigure(Graphics g, int x, int y)
            {
                if (self.Is_charaType_schoolGuest())
                {
                    // Pose 0 is turned into the visitor walk by the callee. The two -1 values mean
                    // no food and no item.
                    Draw_subWindow_guest(g, x, y, self.paramI_[Player.PARAMI_GUESTDATAID], 0, 0, self.direct_, 0, -1, -1);
                    return;
                }
                PlayerData pd = self.Get_playerData();
                Figures.Draw_dispFigure(g, x, y, null, pd, pd.Get_faceImgDataId(), 0, 0, self.direct_, 0);
            }

            /// <summary>A visitor figure in a window; pose 0 is the visitor walk and 13 the visitor cheer.</summary>
            public static void Draw_subWindow_guest(Graphics g, int ox, int oy, int guestDataId, int seb, int sebF, int direct, int flag, int cookDataId, int itemDataId)
            {
                // The window pose numbers must be translated before the row is computed below,
                // since that row depends on the final pose. Any other pose number passes through
                // unchanged.
                if (seb == 0)
                {
                    seb = Player.SEB_GUEST_WALK;
                }
                else if (seb == 13)
                {
                    seb = Player.SEB_GUEST_CHEER;
                }
                // The flag for drawing the ball really opens the held-item layer. For the
                // shopping-bag walk it is what lets the bag appear; the animation set then decides
                // which item is drawn.
                Set_drawParam_subWindow_guest(ox, oy, 0, false, seb * 4 + direct, sebF, 0, cookDataId, itemDataId, direct, seb == Player.SEB_GUEST_WALK_SHOPPINGBAG,
                    guestDataId, flag);
                Player.Draw_human_basket(g, null);
            }

            /// <summary>The drawing parameters of a visitor in a window: its own face and its hand, bottoms and tops pictures.</summary>
            public static void Set_drawParam_subWindow_guest(int drawPx, int drawPy, int depth, bool insert, int charaSebData, int animeIndex, int updateCnt,
                int cookDataId, int itemDataId, int faceDirect, bool isDrawBall, int dataId, int flag)
            {
                AppData hub = AppData.GetInstance();
                // An unknown visitor number becomes null rather than failing, and the fallbacks
                // below take over.
                GuestData? guest = dataId >= 0 && dataId < hub.guestData_.Length ? hub.guestData_[dataId] : null;
                int[] p = CharacterSprites.DRAW_PARAM;
                p[CharacterSprites.DRAWPARAM_DX] = drawPx;
                p[CharacterSprites.DRAWPARAM_DY] = drawPy;
                p[CharacterSprites.DRAWPARAM_DEPTH] = depth;
                p[CharacterSprites.DRAWPARAM_INSERT] = insert ? 1 : 0;
                p[CharacterSprites.DRAWPARAM_CHARASEBDATAID] = charaSebData;
                p[CharacterSprites.DRAWPARAM_ANIMEINDEX] = animeIndex;
                p[CharacterSprites.DRAWPARAM_SEBCNT] = updateCnt;
                p[CharacterSprites.DRAWPARAM_UPDATECNT] = updateCnt;
                p[CharacterSprites.DRAWPARAM_EAT_FOODICONID] = cookDataId;
                p[CharacterSprites.DRAWPARAM_EAT_ITEMDATAID] = itemDataId;
                p[CharacterSprites.DRAWPARAM_DATAID_TEAM] = 0;
                // The player picture slots are cleared so that nothing remains from the previous
                // figure. They are not read as long as the set or the face marks the guest look.
                p[CharacterSprites.DRAWPARAM_DATAID_UNIFORM] = 0;
                p[CharacterSprites.DRAWPARAM_DATAID_SHOES] = 0;
                p[CharacterSprites.DRAWPARAM_DATAID_HAND] = 0;
                // With no visitor record the face becomes -1, which makes Draw_human_basket return
                // before its first layer. The zero pictures below are then never reached.
                p[CharacterSprites.DRAWPARAM_DATAID_FACE] = guest?.faceImgDataId_ ?? -1;
                p[CharacterSprites.DRAWPARAM_FACEDIRECT] = faceDirect;
                p[CharacterSprites.DRAWPARAM_HUMANID] = 0;
                p[CharacterSprites.DRAWPARAM_GAMEFLAG] = flag;
                p[CharacterSprites.DRAWPARAM_SPDEPTHFLAG] = 0;
                p[CharacterSprites.DRAWPARAM_ISDRAWBALL] = isDrawBall ? 1 : 0;
                p[CharacterSprites.DRAWPARAM_ALPHA] = 255;
                p[CharacterSprites.DRAWPARAM_AURAID] = -1;
                p[CharacterSprites.DRAWPARAM_GUEST_IMG_HAND] = guest?.Get_imgId_hand() ?? 0;
                // In the layer routine the bottoms are drawn through the body part and the tops
                // through the shoes part of the animation.
                p[CharacterSprites.DRAWPARAM_GUEST_IMG_BOTTOMS] = guest?.Get_imgId_bottoms() ?? 0;
                p[CharacterSprites.DRAWPARAM_GUEST_IMG_TOPS] = guest?.Get_imgId_tops() ?? 0;
            }

            /// <summary>Prepares a figure once for repeated drawing with <see cref="Draw_subWindow_part2"/> (position and depth not set).</summary>
            public void Draw_subWindow_part1(int seb, int uniformDataId, int shoesImgId, int handImgId, int faceImgDataId, int animeIndex, int direct,
                int gameFlag, int playerDataGameFlag)
            {
                AppData hub = AppData.GetInstance();
                FaceImgData? face = faceImgDataId >= 0 && faceImgDataId < hub.faceImgData_.Length ? hub.faceImgData_[faceImgDataId] : null;
                bool special = face != null && face.Is_specialChara();
                // Position, depth and insert flag keep whatever the last fill left, so
                // Draw_subWindow_part2 must run before anything is drawn from this array.
                int[] p = CharacterSprites.DRAW_PARAM;
                p[CharacterSprites.DRAWPARAM_CHARASEBDATAID] = seb * 4 + direct;
                p[CharacterSprites.DRAWPARAM_ANIMEINDEX] = animeIndex;
                p[CharacterSprites.DRAWPARAM_SEBCNT] = 0;
                p[CharacterSprites.DRAWPARAM_UPDATECNT] = 0;
                p[CharacterSprites.DRAWPARAM_EAT_FOODICONID] = -1;
                p[CharacterSprites.DRAWPARAM_EAT_ITEMDATAID] = 0;
                p[CharacterSprites.DRAWPARAM_DATAID_TEAM] = 0;
                p[CharacterSprites.DRAWPARAM_DATAID_UNIFORM] = special ? face!.Get_specialCharaImgId() : uniformDataId;
                p[CharacterSprites.DRAWPARAM_DATAID_HAND] = special ? face!.Get_specialCharaImgId() : handImgId;
                // Unlike Set_drawParam_subWindow, this takes the shoes as given and looks up no
                // player record. A caller that wants no shoes must pass -1.
                p[CharacterSprites.DRAWPARAM_DATAID_SHOES] = shoesImgId;
                p[CharacterSprites.DRAWPARAM_DATAID_FACE] = faceImgDataId;
                p[CharacterSprites.DRAWPARAM_FACEDIRECT] = direct;
                p[CharacterSprites.DRAWPARAM_HUMANID] = 0;
                p[CharacterSprites.DRAWPARAM_GAMEFLAG] = gameFlag;
                p[CharacterSprites.DRAWPARAM_SPDEPTHFLAG] = 0;
                // Only the dribble poses show the ball here; a shot pose is drawn without it,
                // unlike in Draw_subWindow.
                p[CharacterSprites.DRAWPARAM_ISDRAWBALL] = seb >= Player.SEB_H_DRIBBLE && seb <= Player.SEB_H_DRIBBLE_RUN ? 1 : 0;
                p[CharacterSprites.DRAWPARAM_ALPHA] = 255;
                // Bit 0 of the player's flag word selects colour 0; otherwise there is no aura.
                // For example, flags 5 give 0 and flags 4 give -1.
                p[CharacterSprites.DRAWPARAM_AURAID] = (playerDataGameFlag & 1) != 0 ? 0 : -1;
                p[CharacterSprites.DRAWPARAM_GUEST_IMG_HAND] = 0;
                p[CharacterSprites.DRAWPARAM_GUEST_IMG_BOTTOMS] = 0;
                p[CharacterSprites.DRAWPARAM_GUEST_IMG_TOPS] = 0;
            }

            /// <summary>Draws the figure <see cref="Draw_subWindow_part1"/> prepared, at once at (ox, oy).</summary>
            public void Draw_subWindow_part2(Graphics g, int ox, int oy)
            {
                // Only the position, depth and insert slots change, and the layer routine writes
                // nothing back. Repeated calls therefore draw the same figure at new places until
                // another fill overwrites the array.
                int[] p = CharacterSprites.DRAW_PARAM;
                p[CharacterSprites.DRAWPARAM_DX] = ox;
                p[CharacterSprites.DRAWPARAM_DY] = oy;
                p[CharacterSprites.DRAWPARAM_DEPTH] = 0;
                p[CharacterSprites.DRAWPARAM_INSERT] = 0;
                Player.Draw_human_basket(g, null);
            }
        }
    }
}
