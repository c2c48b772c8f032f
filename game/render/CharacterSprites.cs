/*
 * Turns a character's state into layered pictures, either queued in AppData's depth-sorted list or
 * drawn at once. For a character on the map, Draw_basketPlayer queues the shadow, looks up the
 * animation row and frame, fills DRAW_PARAM through Set_drawParam_basket and lets
 * Draw_human_basket read it back layer by layer. Window figures fill the same array elsewhere and
 * enter at Draw_human_basket with a null player. The array and the position buffers are static and
 * reused for each character, so a fill and its draw must run back to back on one thread. Depth
 * comes from the ground point in a layout that ignores camera movement, which keeps the order of
 * characters stable while the view scrolls.
 */
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.render
{
    // A character as draw entries of the depth-sorted list: its ground shadow, then the layers of its figure
    // (hands, head, body, shoes or tops, a held item) placed by the animation table's per-frame offsets, then
    // its extras. One shared parameter array carries a figure from the fill routine to the layer routine.
    public static class CharacterSprites
    {
        /// <summary>
        /// These constants are slot numbers in DRAW_PARAM. Keep the first three at 0, 1 and 2,
        /// because Draw_notDisp_drawElse reads the position and depth by plain number.
        /// </summary>
        public const int DRAWPARAM_DX = 0;
        public const int DRAWPARAM_DY = 1;
        public const int DRAWPARAM_DEPTH = 2;
        public const int DRAWPARAM_INSERT = 3;
        public const int DRAWPARAM_CHARASEBDATAID = 4;
        public const int DRAWPARAM_ANIMEINDEX = 5;
        public const int DRAWPARAM_SEBCNT = 6;
        public const int DRAWPARAM_UPDATECNT = 7;
        public const int DRAWPARAM_EAT_FOODICONID = 8;
        public const int DRAWPARAM_EAT_ITEMDATAID = 9;
        public const int DRAWPARAM_DATAID_TEAM = 10;
        public const int DRAWPARAM_DATAID_UNIFORM = 11;
        public const int DRAWPARAM_DATAID_SHOES = 12;
        public const int DRAWPARAM_DATAID_HAND = 13;
        public const int DRAWPARAM_DATAID_FACE = 14;
        public const int DRAWPARAM_FACEDIRECT = 15;
        public const int DRAWPARAM_HUMANID = 16;
        public const int DRAWPARAM_GAMEFLAG = 17;
        public const int DRAWPARAM_SPDEPTHFLAG = 18;
        public const int DRAWPARAM_ISDRAWBALL = 19;
        public const int DRAWPARAM_ALPHA = 20;
        public const int DRAWPARAM_AURAID = 21;
        public const int DRAWPARAM_GUEST_IMG_HAND = 22;
        public const int DRAWPARAM_GUEST_IMG_BOTTOMS = 23;
        public const int DRAWPARAM_GUEST_IMG_TOPS = 24;
        /// <summary>
        /// The array length, one more than the highest slot (24 + 1). A new slot must raise it, or
        /// writing that slot throws.
        /// </summary>
        public const int DRAWPARAM_MAX = 25;

        /// <summary>The drawing parameters the character drawing shares.</summary>
        public static int[] DRAW_PARAM = new int[DRAWPARAM_MAX];

        /// <summary>
        /// Scratch point used twice per character: first for the shadow, then for the figure.
        /// Nothing may rely on the shadow's value after Set_drawParam_basket has run.
        /// </summary>
        private static readonly Vector3D CHARA_POS = new Vector3D();

        /// <summary>
        /// The point straight below a raised character, used to find its depth.
        /// </summary>
        private static readonly Vector3D GROUND_POS = new Vector3D();
        private static readonly int[] camera_pos_shadow = new int[2];
        /// <summary>
        /// Only the vertical part of this is used, as the shadow's sorting depth; the shadow is
        /// placed from camera_pos_shadow.
        /// </summary>
        private static readonly int[] camera_pos_shadow_staticRender = new int[2];
        private static readonly int[] camera_pos_ground_ = new int[2];
        /// <summary>
        /// Each ToScreen call that uses this buffer overwrites it, so a result must be converted
        /// before the next point is looked up.
        /// </summary>
        private static readonly int[] screen_pos_ = new int[2];

        /// <summary>
        /// One shared fallback array that OffsetAt hands out directly. Callers must only read it,
        /// since a write would shift every layer without an offset.
        /// </summary>
        private static readonly int[] NO_OFFSET = { 0, 0 };

        /// <summary>
        /// Instance members here read the player's state, while the static ones work from their
        /// arguments and the shared array. That is why window figures can use them without a
        /// player.
        /// </summary>
        extension(Player self)
        {
            // A point on the map's screen (the court's or the club grounds').
            private void ToScreen(Vector3D p, int[] s)
            {
                if (self.Is_matchChara())
                {
                    Camera.ConvertGlobalToScreen(p, s);
                }
                else
                {
                    Camera.ConvertGlobalToScreen_main(p, s);
                }
            }

            // A point as the camera sees it (view) and as the layer laid out with the camera at the origin places it
            // (still), from one look-up of its place on the map's screen.
            private void ToViewAndStaticRender(Vector3D p, int[] view, int[] still)
            {
                // Both conversions read the same screen point and neither result depends on the
                // other, so one projection is enough.
                self.ToScreen(p, screen_pos_);
                Camera.ConvertScreenToCamera(screen_pos_, view);
                Camera.ConvertScreenToCamera_staticRender(screen_pos_, still);
            }

            // The animation of this step: the set and frame (animated while GAMEFLAG_ANIME is set) and its row for the direction.
            private CharaSebData? Get_drawCharaSebData(out int animeIndex, out int sebCnt, bool haveBall)
            {
                // Without the animation flag the count is held at 0, so the frame choice below
                // gets the same count on each draw.
                sebCnt = self.Check_gameFlag(Player.GAMEFLAG_ANIME) ? self.sebCnt_ : 0;
                self.Set_drawSebAndAnimeIndex(out int seb, out animeIndex, sebCnt, haveBall);
                AppData hub = AppData.GetInstance();
                // An unknown set gives null although both out values are already set. The fill
                // routine turns that null into row -1, and no layer is drawn.
                if (seb < 0 || seb >= hub.charaSebSetData_.Length)
                {
                    return null;
                }
                int[] ids = hub.charaSebSetData_[seb].sebDataId_;
                // The set holds one row number per direction. A direction beyond the list becomes
                // -1 and so ends in null as well.
                int id = self.direct_ >= 0 && self.direct_ < ids.Length ? ids[self.direct_] : -1;
                return id >= 0 && id < hub.charaSebData_.Length ? hub.charaSebData_[id] : null;
            }

            // A missing row, or a frame past the end of the table, counts as no ball. A true
            // result also proves that data is not null, which Draw_basketPlayer relies on.
            private static bool Is_ballInHand(CharaSebData? data, int frame) =>
                data != null && frame >= 0 && frame < data.ballHaveInfo_.Length && data.ballHaveInfo_[frame] == 1;

            private static int[] OffsetAt(int[][]? offsets, int frame)
            {
                // A missing table, frame or incomplete pair gives a zero offset, so the layer is
                // drawn at the figure's own point instead of failing.
                return offsets != null && frame >= 0 && frame < offsets.Length && offsets[frame] != null && offsets[frame].Length >= 2 ? offsets[frame] : NO_OFFSET;
            }

            /// <summary>One character this frame: its shadow, the ball's shadow in its hand, then its figure and extras.</summary>
            public void Draw_basketPlayer(Graphics g, bool isStaticRender)
            {
                // A hidden character leaves no shadow, ball or layers here; Draw_notDisp_drawElse
                // is the separate route for its extras.
                if (self.Check_gameFlag(Player.GAMEFLAG_NOTDISP))
                {
                    return;
                }
                int inTenant = self.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_DISPINTENANT];
                // Inside a tenant, any height above the floor counts as a jump for the shadow
                // picture, even without the jump flag.
                bool jump = self.Check_gameFlag(Player.GAMEFLAG_JUMP) || (inTenant == 1 && self.pos_.y_ > 0);
                // The shadow stays on the floor for a jump or for display in a tenant, and
                // otherwise follows the character's height. With height 12 it lies at 0 in a jump
                // but at 12 on a raised place.
                float y = self.Check_gameFlag(Player.GAMEFLAG_JUMP) || inTenant != 0 ? 0 : self.pos_.y_;
                CHARA_POS.Set(self.pos_.x_ + self.shadowPosAdd_.x_, y + self.shadowPosAdd_.y_, self.pos_.z_ + self.shadowPosAdd_.z_);
                self.ToViewAndStaticRender(CHARA_POS, camera_pos_shadow, camera_pos_shadow_staticRender);
                // A seated visitor's shadow gets 799 where its figure gets 800. With equal rows of
                // 200, a seat depth of 5 and no other additions, the shadow is at 1004 and the
                // figure's base at 1005. Elsewhere the shadow has no such base and stays far below
                // the figures in depth.
                int depth = self.Is_goUp_guestSeat()
                    ? camera_pos_shadow_staticRender[1] + self.Get_addGuestSeatDepth() + 799
                    : camera_pos_shadow_staticRender[1] + (int)self.shadowDepthAdd_;
                Draw_shadow(g, camera_pos_shadow[0], camera_pos_shadow[1], jump, true, depth);
                // whether it holds the ball is asked once for the figure, its set and its held ball
                bool haveBall = self.Is_haveBall();
                CharaSebData? data = self.Get_drawCharaSebData(out int frame, out int sebCnt, haveBall);
                if (haveBall && Is_ballInHand(data, frame))
                {
                    // The offset of frame 0 is used whatever the current frame, so the ball's
                    // shadow does not follow the hand through the animation.
                    int[] off = OffsetAt(data!.food_offset_, 0);
                    // One step above the character's own shadow, so the two have a fixed order at
                    // the same spot.
                    AppData.GetInstance().InsertGameObject(AppData.GOBJTYPE_BALL, 0, depth + 1, Player.RESCOM_IMG_BALL, Player.RESCOM_BALL, Player.RESCOM_BALL_SHADOW_FRAME,
                        camera_pos_shadow[0] + off[0], camera_pos_shadow[1] + 4, false, 0, 255);
                }
                // The animation and ball state found above are passed on, so the shadow and the
                // figure are drawn from the same answers.
                self.Set_drawParam_basket(true, data, frame, sebCnt, haveBall);
                // Passing the player, together with the insert flag, adds the extras and possibly
                // the name plate.
                Draw_human_basket(g, self);
            }

            /// <summary>A ground shadow (frame 1 when jumping) at (ox, oy + 2): queued at the depth, or drawn at once.</summary>
            public static void Draw_shadow(Graphics g, int ox, int oy, bool isJump, bool insert, int depth)
            {
                int frame = isJump ? 1 : 0;
                AppData hub = AppData.GetInstance();
                if (insert)
                {
                    hub.InsertGameObject(AppData.GOBJTYPE_BASKET_COM_SEB, 0, depth, Player.RESBASKETCOM_SHADOW, Player.RESBASKETCOM_SHADOW, frame, ox, oy + 2, false, 0, 255);
                    return;
                }
                // Drawing at once ignores the depth, so the caller must draw the shadow before the
                // figure that stands on it.
                ResourceManager? set = hub.resBasketCom_;
                hub.DrawSeb(g, ox, oy + 2, DataDraw.SebOf(set, Player.RESBASKETCOM_SHADOW), ImageOf(set, Player.RESBASKETCOM_SHADOW), frame);
            }

            // A missing resource set or an index outside it, including -1, gives null instead of
            // throwing.
            internal static Image? ImageOf(ResourceManager? set, int i) => set != null && i >= 0 && i < set.img.Length ? set.img[i] : null;

            /// <summary>
            /// The aura glow (two frames per colour, switching every 4 counts); nothing for colour -1. Queued 2 below
            /// the given depth, or drawn at once.
            /// </summary>
            public static void Draw_aura(Graphics g, int ox, int oy, int updateCnt, bool insert, int auraId, int depth)
            {
                if (auraId == -1)
                {
                    return;
                }
                // Colour 1 at count 13 gives 13 % 8 = 5, 5 / 4 = 1 and so frame 1 * 2 + 1 = 3.
                // Counts 0 to 3 show a colour's first frame and 4 to 7 its second. The count must
                // not be negative, or the frame could fall into the colour before.
                int frame = auraId * 2 + (updateCnt % 8) / 4;
                AppData hub = AppData.GetInstance();
                if (insert)
                {
                    hub.InsertGameObject(AppData.GOBJTYPE_BASKET_COM_SEB, 0, depth - 2, Player.RESBASKETCOM_AURA, Player.RESBASKETCOM_AURA, frame, ox, oy, false, 0, 255);
                    return;
                }
                ResourceManager? set = hub.resBasketCom_;
                hub.DrawSeb(g, ox, oy, DataDraw.SebOf(set, Player.RESBASKETCOM_AURA), ImageOf(set, Player.RESBASKETCOM_AURA), frame);
            }

            /// <summary>The same with the portraits' argument order (an int for the insertion, 1 to queue).</summary>
            public static void Draw_aura(Graphics g, int ox, int oy, int updateCnt, int insert, int auraId, int depth)
                => Draw_aura(g, ox, oy, updateCnt, insert != 0, auraId, depth);

            /// <summary>Fills the drawing parameters for this character where it stands (court or club grounds).</summary>
            public void Set_drawParam_basket(bool insert)
            {
                // Looks up the animation itself, for callers that have not done so;
                // Draw_basketPlayer uses the private version to avoid asking twice.
                bool haveBall = self.Is_haveBall();
                CharaSebData? data = self.Get_drawCharaSebData(out int frame, out int sebCnt, haveBall);
                self.Set_drawParam_basket(insert, data, frame, sebCnt, haveBall);
            }

            // The same with the figure's animation and whether it holds the ball already looked up (they depend on the character alone).
            private void Set_drawParam_basket(bool insert, CharaSebData? data, int frame, int sebCnt, bool haveBall)
            {
                AppData hub = AppData.GetInstance();
                // The figure has its own position addition, separate from the shadow's, so the two
                // can be shifted independently.
                CHARA_POS.Set(self.pos_.x_ + self.posAdd_.x_, self.pos_.y_ + self.posAdd_.y_, self.pos_.z_ + self.posAdd_.z_);
                if (CHARA_POS.y_ == 0)
                {
                    // on the ground the figure's point is its ground point
                    self.ToViewAndStaticRender(CHARA_POS, self.camera_pos, camera_pos_ground_);
                }
                else
                {
                    // A raised figure is drawn at its true height but sorted by the floor point
                    // below it. Without this, a jump would change who stands in front of whom.
                    GROUND_POS.Set(CHARA_POS.x_, 0, CHARA_POS.z_);
                    // The two points share screen_pos_, so the figure's conversion must finish
                    // before the ground point is projected.
                    self.ToScreen(CHARA_POS, screen_pos_);
                    Camera.ConvertScreenToCamera(screen_pos_, self.camera_pos);
                    self.ToScreen(GROUND_POS, screen_pos_);
                    Camera.ConvertScreenToCamera_staticRender(screen_pos_, camera_pos_ground_);
                }
                // The base of 800 lifts figures above ordinary shadows. Ground row 120 with no
                // addition gives 920, and the first layer is normally queued at 921.
                int depth = camera_pos_ground_[1] + self.Get_addDepth() + 800;
                if (self.Is_goUp_guestSeat())
                {
                    depth += self.Get_addGuestSeatDepth();
                }
                // Inside a tenant the tenant decides the order, so its value replaces the whole
                // sum, including the seat addition.
                if (self.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_DISPINTENANT] == 1 && self.tenant_ != null)
                {
                    depth = self.tenant_.Get_dispInTenant_depth(self);
                }
                PlayerData pd = self.Get_playerData();
                // Away from a match the character wears the user team's kit, whichever team it
                // belongs to.
                TeamData team = self.Is_matchChara() ? self.Get_team().Get_teamData() : UserData.GetInstance().Get_userTeamData();
                FaceImgData? face = pd.faceImgDataId_ >= 0 && pd.faceImgDataId_ < hub.faceImgData_.Length ? hub.faceImgData_[pd.faceImgDataId_] : null;
                bool special = face != null && face.Is_specialChara();
                int uniform = special ? face!.Get_specialCharaImgId() : team.Get_uniformId();
                // The order of the tests matters: a record with the special property gets -1,
                // meaning no shoes layer, before either team or personal shoes are considered.
                // Computer-side players wear the team's shoes, others their own.
                int shoes = pd.IsSpProc(1) ? -1 : pd.Is_cpuData() ? team.shoesDataId_ : pd.Get_shoesImgId();
                // The special face comes first, as for the uniform, so body and hands come from
                // the same picture number.
                int hand = special ? face!.Get_specialCharaImgId() : pd.Is_cpuData() ? team.handDataId_ : pd.Get_handImgId();
                CharaSebSetData? set = data?.Get_charaSebSetData();
                // These four kinds of set put something other than the ball in the hand, so the
                // held-item layer must open even when the character has no ball.
                bool item = set != null && (set.IsSpProc(CharaSebSetData.SPPROCTYPE_MEGAPHONE) || set.IsSpProc(CharaSebSetData.SPPROCTYPE_MEGAPHONE_VOCAL)
                    || set.IsSpProc(CharaSebSetData.SPPROCTYPE_CUSTOMER_BAG) || set.IsSpProc(CharaSebSetData.SPPROCTYPE_ITEM));
                // With no animation row both sides are false. Draw_heldItem later picks the item
                // from the same set, with the ball as the last choice.
                bool drawBall = (haveBall && Is_ballInHand(data, frame)) || item;
                bool guestSet = set != null && set.Check(CharaSebSetData.FLAG_GUEST_RESOURCE);
                int[] p = DRAW_PARAM;
                p[DRAWPARAM_DX] = self.camera_pos[0];
                // The seat's height shift moves only the picture; depth was already fixed from the
                // ground point.
                p[DRAWPARAM_DY] = self.camera_pos[1] + self.Get_guestSeat_addPy();
                p[DRAWPARAM_DEPTH] = depth;
                p[DRAWPARAM_INSERT] = insert ? 1 : 0;
                // When no animation was found, -1 stops Draw_human_basket before it queues layers,
                // extras or a name plate.
                p[DRAWPARAM_CHARASEBDATAID] = data?.id_ ?? -1;
                p[DRAWPARAM_ANIMEINDEX] = frame;
                p[DRAWPARAM_SEBCNT] = sebCnt;
                // This is the character's own count, not the animation count, so the aura's frame
                // does not depend on the animation flag.
                p[DRAWPARAM_UPDATECNT] = self.paramI_[Player.PARAMI_UPDATECNT];
                p[DRAWPARAM_EAT_FOODICONID] = self.paramI_[Player.PARAMI_HAVE_FOODICONID];
                p[DRAWPARAM_EAT_ITEMDATAID] = 0;
                p[DRAWPARAM_DATAID_TEAM] = team.id_;
                p[DRAWPARAM_DATAID_UNIFORM] = uniform;
                p[DRAWPARAM_DATAID_SHOES] = shoes;
                p[DRAWPARAM_DATAID_HAND] = hand;
                // A set with guest resources takes the face from the visitor's parameters. The
                // special-character test above still uses the player record's face.
                p[DRAWPARAM_DATAID_FACE] = guestSet ? self.schoolParamI_[Player.SCHOOLPARAMI_IMG_FACE] : pd.faceImgDataId_;
                p[DRAWPARAM_FACEDIRECT] = self.direct_;
                p[DRAWPARAM_HUMANID] = 0;
                p[DRAWPARAM_GAMEFLAG] = self.paramI_[Player.PARAMI_GAMEFLAG];
                p[DRAWPARAM_SPDEPTHFLAG] = 0;
                p[DRAWPARAM_ISDRAWBALL] = drawBall ? 1 : 0;
                p[DRAWPARAM_ALPHA] = 255;
                p[DRAWPARAM_AURAID] = Get_drawAuraId(pd);
                p[DRAWPARAM_GUEST_IMG_HAND] = self.schoolParamI_[Player.SCHOOLPARAMI_IMG_HAND];
                p[DRAWPARAM_GUEST_IMG_BOTTOMS] = self.schoolParamI_[Player.SCHOOLPARAMI_IMG_BOTTOMS];
                p[DRAWPARAM_GUEST_IMG_TOPS] = self.schoolParamI_[Player.SCHOOLPARAMI_IMG_TOPS];
            }

            // The aura colour of a record that shows its aura: 0 own, 1 computer-side; -1 without.
            internal static int Get_drawAuraId(PlayerData pd) => pd.Is_aura() ? (pd.Is_cpuData() ? 1 : 0) : -1;

            /// <summary>
            /// The layers of the figure that the drawing parameters describe, in the animation's part order, each
            /// at the drawing point plus its per-frame offset: queued when the parameters ask for it (then, for a
            /// character, with its extras and name plate), else drawn at once.
            /// </summary>
            public static void Draw_human_basket(Graphics g, Player? player)
            {
                AppData hub = AppData.GetInstance();
                int[] p = DRAW_PARAM;
                int faceId = p[DRAWPARAM_DATAID_FACE];
                // Without a valid face nothing is drawn, not even the body, and the extras are
                // skipped too.
                if (faceId < 0 || faceId >= hub.faceImgData_.Length)
                {
                    return;
                }
                int dataId = p[DRAWPARAM_CHARASEBDATAID];
                if (dataId < 0 || dataId >= hub.charaSebData_.Length)
                {
                    return;
                }
                CharaSebData data = hub.charaSebData_[dataId];
                CharaSebSetData? set = data.Get_charaSebSetData();
                FaceImgData face = hub.faceImgData_[faceId];
                // Either the animation set or the face is enough to switch the figure to visitor
                // pictures, layers and expressions.
                bool guestLook = (set != null && set.Check(CharaSebSetData.FLAG_GUEST_RESOURCE)) || face.Check(FaceImgData.FLAG_GUEST_FACE);
                int frame = p[DRAWPARAM_ANIMEINDEX];
                int flag = p[DRAWPARAM_GAMEFLAG];
                bool insert = p[DRAWPARAM_INSERT] == 1;
                int bodyImg, handImg, shoesImg;
                if (!guestLook)
                {
                    bodyImg = p[DRAWPARAM_DATAID_UNIFORM];
                    handImg = p[DRAWPARAM_DATAID_HAND];
                    // Body numbers below 20 have a child version 100 higher. For a child, uniform
                    // 7 and hand 3 become 107 and 103. The body number alone decides, so with
                    // uniform 25 the hand is left unchanged too.
                    if (!face.Is_ageAdult() && bodyImg < 20)
                    {
                        bodyImg += 100;
                        handImg += 100;
                    }
                    shoesImg = p[DRAWPARAM_DATAID_SHOES];
                }
                else
                {
                    // Visitors reuse the body and shoes positions of the animation for bottoms and
                    // tops, so one animation table serves both kinds of figure.
                    bodyImg = p[DRAWPARAM_GUEST_IMG_BOTTOMS];
                    handImg = p[DRAWPARAM_GUEST_IMG_HAND];
                    shoesImg = p[DRAWPARAM_GUEST_IMG_TOPS];
                }
                // An adult face with the special head position is placed by the child's head
                // offsets, though it still counts as an adult elsewhere.
                bool adultHead = face.Is_ageAdult() && !face.IsSpProc(FaceImgData.SPPROCTYPE_SP_HEADOFFPOS);
                int headPart = adultHead ? CharaSebData.CHARADRAWPARTSID_01_FACE : CharaSebData.CHARADRAWPARTSID_02_FACE_CHILD;
                // Held items follow age alone, so the special head position does not move what the
                // hand carries.
                int[][] itemOffsets = face.Is_ageAdult() ? data.food_offset_ : data.food_offset_child_;
                int expression = Get_faceExpression(guestLook, flag, data, set, frame);
                // The shift of 4 applies to each layer, the extras and the name plate alike. The
                // shadow adds its own 2 instead.
                int x = p[DRAWPARAM_DX], y = p[DRAWPARAM_DY] + 4;
                bool faceOnly = (flag & Player.GAMEFLAG_FACE_ONLY) != 0;
                int[] order = data.food_drawOreder_;
                int kHand = guestLook ? AppData.GOBJTYPE_BASKET_GUEST_HAND : AppData.GOBJTYPE_BASKET_HUMAN_HAND;
                int kFace = guestLook ? AppData.GOBJTYPE_BASKET_GUEST_FACE : AppData.GOBJTYPE_BASKET_HUMAN_FACE;
                int kBody = guestLook ? AppData.GOBJTYPE_BASKET_GUEST_BOTTOMS : AppData.GOBJTYPE_BASKET_HUMAN_BODY;
                int kShoes = guestLook ? AppData.GOBJTYPE_BASKET_GUEST_TOPS : AppData.GOBJTYPE_BASKET_HUMAN_SHOES;
                int baseDepth = p[DRAWPARAM_DEPTH];
                bool movePoint = (flag & Player.GAMEFLAG_USE_MOVEPOINTTENANT) != 0;
                for (int i = 0; i < order.Length; i++)
                {
                    int code = order[i];
                    // The layer's place in the part order becomes its depth. With base 900 and i =
                    // 2 this is 903 normally, or 899 for a character using a tenant's move point,
                    // which starts three below the base.
                    int depth = movePoint ? baseDepth + i - 3 : baseDepth + i + 1;
                    if (faceOnly && code != CharaSebData.CHARADRAWPARTSID_01_FACE && code != CharaSebData.CHARADRAWPARTSID_02_FACE_CHILD)
                    {
                        continue;
                    }
                    switch (code)
                    {
                        case CharaSebData.CHARADRAWPARTSID_00_HAND:
                            {
                                int[] o = OffsetAt(data.offset_[0], frame);
                                Part(g, insert, kHand, depth, handImg, SebNo(data, 0), frame, x + o[0], y + o[1]);
                            }
                            break;
                        // Both head codes lead to the same code, since the face and not the part
                        // order decides which offsets apply. The order only says when the head is
                        // drawn.
                        case CharaSebData.CHARADRAWPARTSID_01_FACE:
                        case CharaSebData.CHARADRAWPARTSID_02_FACE_CHILD:
                            {
                                int[] o = OffsetAt(data.offset_[headPart], frame);
                                // For the head, the expression selects the animation and the
                                // facing direction its frame; the body's animation frame affects
                                // only the offset.
                                Part(g, insert, kFace, depth, face.img_, expression, p[DRAWPARAM_FACEDIRECT], x + o[0], y + o[1]);
                            }
                            break;
                        case CharaSebData.CHARADRAWPARTSID_03_BODY:
                            {
                                int[] o = OffsetAt(data.offset_[3], frame);
                                Part(g, insert, kBody, depth, bodyImg, SebNo(data, 3), frame, x + o[0], y + o[1]);
                                // The glow is tied to the body so it shares its offset. The 10
                                // here and the 2 in Draw_aura put it 12 below the body, under the
                                // other layers of this figure. A face-only figure never gets here
                                // and has no glow.
                                if (insert && p[DRAWPARAM_AURAID] != -1)
                                {
                                    Draw_aura(g, x + o[0], y + o[1], p[DRAWPARAM_UPDATECNT], true, p[DRAWPARAM_AURAID], depth - 10);
                                }
                            }
                            break;
                        case CharaSebData.CHARADRAWPARTSID_04_SHOES:
                            // Only -1 leaves the layer out. Visitors pass through here as well,
                            // with their tops.
                            if (shoesImg != -1)
                            {
                                int[] o = OffsetAt(data.offset_[4], frame);
                                Part(g, insert, kShoes, depth, shoesImg, SebNo(data, 4), frame, x + o[0], y + o[1]);
                            }
                            break;
                        case CharaSebData.CHARADRAWPARTSID_07_FOOD:
                            // The part order may list a held item for an animation in general;
                            // this flag says whether this figure shows one now.
                            if (p[DRAWPARAM_ISDRAWBALL] == 1)
                            {
                                int[] o = OffsetAt(itemOffsets, frame);
                                Draw_heldItem(g, insert, depth, set, p, face, x + o[0], y + o[1]);
                            }
                            break;
                    }
                }
                // Windows pass null and stop here. Even with a player, nothing is added when the
                // figure is drawn at once.
                if (insert && player != null)
                {
                    // Characters other than players are identified by their school number, while
                    // players send 0 and are found by team and player id.
                    int frameId = player.paramI_[Player.PARAMI_CHARATYPE] != Player.CHARATYPE_PLAYER ? player.schoolParamI_[Player.SCHOOLPARAMI_ID] : 0;
                    // The depths 11 and 10 above the base put the extras just over the name plate,
                    // and above the layers as long as the part order has fewer than ten entries.
                    hub.InsertGameObject(AppData.GOBJTYPE_BASKET_HUMAN_ELSE, player.paramI_[Player.PARAMI_CHARATYPE], baseDepth + 11, player.teamId_, player.pId_, frameId,
                        x, y, false, 0, 255);
                    GameManager gm = GameManager.GetInstance();
                    // Names need the display setting, the match form, a character in the match and
                    // the user's own team; if any one is missing, no plate is queued.
                    if (gm.paramI_[GameManager.PARAMI_MATCHINFO_DISPNAME] == 1 && UserData.isBasketForm_ && player.Is_matchChara() && player.Is_userTeamPlayer())
                    {
                        hub.InsertGameObject(AppData.GOBJTYPE_BASKET_HUMAN_NAME, 0, baseDepth + 10, player.teamId_, player.pId_, 0, x, y, false, 0, 255);
                    }
                }
            }

            // A part beyond the end of the row's list gives -1 instead of throwing.
            private static int SebNo(CharaSebData data, int part) => part < data.sebId_.Length ? data.sebId_[part] : -1;

            // One layer: queued as its kind, or drawn at once from the kind's set.
            private static void Part(Graphics g, bool insert, int kind, int depth, int img, int seb, int frame, int x, int y)
            {
                AppData hub = AppData.GetInstance();
                if (insert)
                {
                    // Only numbers are queued here, so the resource set is not needed; the choice
                    // of set below serves drawing at once.
                    hub.InsertGameObject(kind, 0, depth, img, seb, frame, x, y, false, 0, 255);
                    return;
                }
                hub.Check_characterSheet();
                // A new kind needs its own arm here, since an unknown kind is looked up in resCom_
                // without any error. The held ball uses that default on purpose of its kind,
                // GOBJTYPE_COM_SEB.
                ResourceManager? set = kind switch
                {
                    AppData.GOBJTYPE_BASKET_HUMAN_HAND => hub.resBasketPlayerHand_,
                    AppData.GOBJTYPE_BASKET_HUMAN_FACE => hub.resBasketPlayerFace_,
                    AppData.GOBJTYPE_BASKET_HUMAN_BODY => hub.resBasketPlayerBody_,
                    AppData.GOBJTYPE_BASKET_HUMAN_SHOES => hub.resBasketPlayerShoes_,
                    AppData.GOBJTYPE_BASKET_GUEST_HAND => hub.resBasketGuestHand_,
                    AppData.GOBJTYPE_BASKET_GUEST_FACE => hub.resBasketGuestFace_,
                    AppData.GOBJTYPE_BASKET_GUEST_BOTTOMS => hub.resBasketGuestBottoms_,
                    AppData.GOBJTYPE_BASKET_GUEST_TOPS => hub.resBasketGuestTops_,
                    AppData.GOBJTYPE_BASKET_COM_SEB => hub.resBasketCom_,
                    _ => hub.resCom_,
                };
                hub.DrawSeb(g, x, y, DataDraw.SebOf(set, seb), ImageOf(set, img), frame);
            }

            /// <summary>The head's expression from the flag word and the set's default expression.</summary>
            public static int Get_faceExpression(bool guestLook, int flag, CharaSebData data, CharaSebSetData? set, int frame)
            {
                // The default expression is the animation listed for part 1, the head, or 0 when
                // the row has no such entry.
                int j = data.sebId_.Length > 1 ? data.sebId_[1] : 0;
                if (!guestLook)
                {
                    // The first matching flag wins: glad, then surprise, then quiet. Default 5 has
                    // its own variants, so glad gives 7 instead of 2 and surprise 6 instead of 1.
                    if ((flag & Player.GAMEFLAG_FACE_GLAD) != 0) return j == 5 ? 7 : 2;
                    if ((flag & Player.GAMEFLAG_FACE_SURPRISE) != 0) return j == 5 ? 6 : 1;
                    if ((flag & Player.GAMEFLAG_FACE_QUIET) != 0) return 3;
                    return j;
                }
                // On frame 1 of eating, the visitor's expression is fixed at 3 before any mood
                // flag is looked at. Visitor faces number their moods differently from players:
                // quiet is 4 here, and default 5 has no variants.
                if (set != null && set.IsSpProc(CharaSebSetData.SPPROCTYPE_ANIME2_EAT) && frame == 1) return 3;
                if ((flag & Player.GAMEFLAG_FACE_GLAD) != 0) return 2;
                if ((flag & Player.GAMEFLAG_FACE_GLAD_MOUTH) != 0) return 3;
                if ((flag & Player.GAMEFLAG_FACE_SURPRISE) != 0) return 1;
                if ((flag & Player.GAMEFLAG_FACE_QUIET) != 0) return 4;
                return j;
            }

            // The held item: a megaphone, a bag, a food, or else the ball.
            private static void Draw_heldItem(Graphics g, bool insert, int depth, CharaSebSetData? set, int[] p, FaceImgData face, int x, int y)
            {
                int direct = p[DRAWPARAM_FACEDIRECT], frame = p[DRAWPARAM_ANIMEINDEX];
                int com = AppData.GOBJTYPE_BASKET_COM_SEB;
                // The tests run from the most specific set to the ball, and the first match wins.
                // A null set falls through to the ball.
                if (set != null && set.IsSpProc(CharaSebSetData.SPPROCTYPE_MEGAPHONE))
                {
                    // The picture holds four directions per animation frame, so direction 2 at
                    // frame 1 gives 2 + 4 = 6.
                    Part(g, insert, com, depth, Player.RESBASKETCOM_MEGAPHONE, Player.RESBASKETCOM_MEGAPHONE, direct + 4 * frame, x, y);
                }
                else if (set != null && set.IsSpProc(CharaSebSetData.SPPROCTYPE_MEGAPHONE_VOCAL))
                {
                    // The vocal megaphone stays on the second group of four, whatever the
                    // animation frame.
                    Part(g, insert, com, depth, Player.RESBASKETCOM_MEGAPHONE, Player.RESBASKETCOM_MEGAPHONE, direct + 4, x, y);
                }
                else if (set != null && set.IsSpProc(CharaSebSetData.SPPROCTYPE_CUSTOMER_BAG))
                {
                    // Directions 0 and 2 share one bag picture and the other directions use the
                    // second. For a child the bag hangs one pixel lower.
                    int f = direct == 0 || direct == 2 ? 0 : 1;
                    Part(g, insert, com, depth, Player.RESBASKETCOM_BAG, Player.RESBASKETCOM_BAG, f, x, face.Is_ageAdult() ? y : y + 1);
                }
                else if (set != null && set.IsSpProc(CharaSebSetData.SPPROCTYPE_ITEM))
                {
                    // The number packs the resource and the frame together: 305 gives resource
                    // RESBASKETCOM_FOOD + 3 and frame 5. With -1 or the hide flag the hand stays
                    // empty; the ball is not drawn instead.
                    int food = p[DRAWPARAM_EAT_FOODICONID];
                    if (food == -1 || (p[DRAWPARAM_GAMEFLAG] & Player.GAMEFLAG_NOTDISP_HAVEITEM) != 0)
                    {
                        return;
                    }
                    int s = Player.RESBASKETCOM_FOOD + food / 100;
                    Part(g, insert, com, depth, s, s, food % 100, x, y);
                }
                else
                {
                    Part(g, insert, AppData.GOBJTYPE_COM_SEB, depth, Player.RESCOM_IMG_BALL, Player.RESCOM_BALL, 0, x, y);
                }
            }

            /// <summary>A character that is not drawn but whose extras are: one depth-sorted entry that draws them.</summary>
            public void Draw_notDisp_drawElse()
            {
                // The fill is needed only for the position and depth. Draw_human_basket is not
                // called, so no layer of the figure is queued.
                self.Set_drawParam_basket(true);
                int frame = self.paramI_[Player.PARAMI_CHARATYPE] != Player.CHARATYPE_PLAYER ? self.schoolParamI_[Player.SCHOOLPARAMI_ID] : 0;
                // The addition of 11 matches the extras of a drawn character, so they sort the
                // same way whether or not the figure is visible.
                AppData.GetInstance().InsertGameObject(27, self.paramI_[Player.PARAMI_CHARATYPE], DRAW_PARAM[2] + 11, self.teamId_, self.pId_, frame,
                    DRAW_PARAM[0], DRAW_PARAM[1], false, 255, 255);
            }
        }
    }
}
