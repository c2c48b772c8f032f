using System;
using System.Collections.Generic;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.grounds;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.screens
{
    // The club screen's map in two layers. The static layer (ground, roads, the buildings' map chips, as
    // the map draws them still) is laid out with the camera at the origin, only when asked: its pieces are
    // kept as the depth list's records. The dynamic layer (everything that moves) is laid out each frame;
    // the frame sorts the static records, shifted by the camera, together with the dynamic ones in the
    // depth list, in the order the depth list's sort leaves them in when the static records come first, and
    // draws them onto the view at the zoom. The static records are not copied into the depth list for it:
    // their depths go into the sort from a kept array and the shifted records are kept from frame to frame.
    // While another form is on top, the last frame's picture is drawn again as it was.
    //
    // The floor of the static layer (the ground chips, their road edges, the grounds' border, the courts' floors and lines:
    // the pieces whose depth lies above their own top, under everything that stands or moves on them) is
    // drawn once into a still picture of the view, with the view's backgrounds under it, and from then on
    // the picture is laid down in one piece and only the rest of the sorted records is drawn over it. The
    // picture is made again when the static layer is laid out anew, when the view moves or zooms, and when
    // the screen changes size. The records keep their sorted order either way, so the view shows what
    // drawing every record in turn shows.
    public sealed class ClubLayers
    {
        private readonly GameForm screen_;

        public ClubLayers(GameForm screen)
        {
            screen_ = screen;
        }

        private static AppData Hub => AppData.GetInstance();

        private static UserData Club => UserData.GetInstance();

        private int VIEW_W => screen_.VIEW_W;

        private int VIEW_H => screen_.VIEW_H;

        private int scale_ => screen_.scale_;

        /// <summary>The part of the map layers the view shows at the current zoom, set by each static render.</summary>
        public int GAME_VIEW_W { get; private set; } = ScreenAreas.CLUB_START_W;

        public int GAME_VIEW_H { get; private set; } = ScreenAreas.CLUB_START_H;

        /// <summary>A static render is asked for in the next dynamic renders (tests clear it to see the next request).</summary>
        internal bool isUpdateStaticRender { get; set; }
        /// <summary>Dynamic renders left that also re-render the static layer.</summary>
        private int updateStaticRenderNum;
        /// <summary>The camera position while a static render puts it at the origin.</summary>
        private readonly Vector3D staticRender_cameraPos_ = new Vector3D();

        /// <summary>The sky behind the map.</summary>
        public static readonly int MAP_BACK = Graphics.GetColorOfRGB(132, 211, 255);

        /// <summary>Static renders done since the club screen was made (for the error report and tests).</summary>
        public int staticRenderCount_ { get; private set; }
        /// <summary>Frames whose dynamic layer was laid out (not counting the frames that showed the last picture again).</summary>
        public int dynamicRenderCount_ { get; private set; }

        // A request whose first static render has not run yet (it runs before the next frame's layout).
        private bool staticPending_ = true;
        // The static layer: depth-list records laid out with the camera at the origin.
        private readonly List<int[]> staticRecords_ = new List<int[]>();
        private int staticRecordNum_;
        // {left, top, right, bottom} of each static record's sprite from its point, where it has one
        private int[] staticBounds_ = Array.Empty<int>();
        private bool[] staticBounded_ = Array.Empty<bool>();
        // each static record's depth, in the records' order
        private int[] staticDepths_ = Array.Empty<int>();
        // each static record's point (x, y pairs) and whether it is a floor piece of the still picture, so that
        // a frame tells its static pieces apart without reading their records
        private int[] staticPoints_ = Array.Empty<int>();
        private bool[] staticStill_ = Array.Empty<bool>();
        // The static records shifted by the camera, each marked with its index + 1; the static layer's version
        // and the shift they were placed at.
        private readonly List<int[]> staticPlaced_ = new List<int[]>();
        private int placedVersion_ = -1, placedDx_, placedDy_;
        // The last frame: its records in sorted order with the camera applied, drawn again while another form is
        // on top. Each is named by its place in the sort: below frameStaticNum_ the placed static record of that
        // index, from it on the copy of the moving record of that index less frameStaticNum_ (the records stay
        // unread until they are drawn).
        private int[] frameOrder_ = Array.Empty<int>();
        private int frameStaticNum_;
        private readonly List<int[]> movingRecords_ = new List<int[]>();
        private int frameRecordNum_;
        private bool framePicture_;
        // the camera's shift the last frame's records were placed at
        private int frameDx_, frameDy_;

        /// <summary>The part of the map the view shows at the current zoom: the view's size × 100 / zoom.</summary>
        public int GetGameWidth() => scale_ == 0 ? 0 : ViewWidth() * 100 / scale_;

        public int GetGameHeight() => scale_ == 0 ? 0 : ViewHeight() * 100 / scale_;

        // The game view's size (the last drawn one before the view exists).
        private int ViewWidth() => screen_.view_?.GetGameWidth() ?? GameView.Instance?.GetGameWidth() ?? VIEW_W;

        private int ViewHeight() => screen_.view_?.GetGameHeight() ?? GameView.Instance?.GetGameHeight() ?? VIEW_H;

        /// <summary>
        /// Asks for a static render at once (before the next frame's layout) and in each of the next two dynamic
        /// renders; the first of those is the one at once, laid out in the same frame.
        /// </summary>
        public void update_staticRender()
        {
            isUpdateStaticRender = true;
            updateStaticRenderNum = 2;
            staticPending_ = true;
        }

        /// <summary>Still pictures made since the club screen was made (for tests).</summary>
        public int stillPictureCount_ { get; private set; }

        // The still picture of the view's floor and the view it was made for: the static layer's version,
        // the camera's shift, the zoom and where the view's corners fall on the screen.
        private Image? still_;
        private bool stillMade_;
        private int stillVersion_, stillDx_, stillDy_, stillScale_;
        private (int, int, int, int) stillView_;
        private readonly float[] stillCorners_ = new float[4];
        private readonly float[] cornersNow_ = new float[4];
        // The static layer's version: counted up by every static render.
        private int staticVersion_;

        /// <summary>A floor piece lies under whatever stands or moves on it: its depth is at most its own y.</summary>
        public static bool IsFloorRecord(int[] r)
        {
            switch (r[AppData.GOBJP_TYPE])
            {
                case AppData.GOBJTYPE_MAPCHIPMAIN:
                case AppData.GOBJTYPE_MAPCHIPMAIN_SEB:
                case AppData.GOBJTYPE_MAPCHIPMAIN_ROADEDGE:
                case AppData.GOBJTYPE_BASKET_COATGROUND:
                case AppData.GOBJTYPE_BASKET_MATCH_IMG:
                    return r[AppData.GOBJP_DEPTH] <= r[AppData.GOBJP_Y];
                // the grounds' border along the map's edge lies on its cell's ground, at its road edge's depth
                case AppData.GOBJTYPE_BASEBALL:
                    return r[AppData.GOBJP_IMG] == GroundsView.IMG_BASEBALL_BORDER && r[AppData.GOBJP_SEB] == GroundsView.SEB_BASEBALL_BORDER
                        && r[AppData.GOBJP_DEPTH] <= r[AppData.GOBJP_Y];
                default:
                    return false;
            }
        }

        /// <summary>The static layer: the map's and the facilities' still pieces, with the camera at the origin, kept as depth-list records.</summary>
        public bool StaticRender(Graphics g)
        {
            staticRenderCount_++;
            AppData hub = Hub;
            staticRender_cameraPos_.Set(Camera.pos);
            Camera.pos.Set(0, 0, 0);
            try
            {
                GAME_VIEW_W = GetGameWidth();
                GAME_VIEW_H = GetGameHeight();
                Camera.SetDrawCenter(0, 0, GAME_VIEW_W, GAME_VIEW_H);
                hub.ClearZSortObjects();
                hub.mapMain_.Draw(g, true);
                screen_.Grounds.Draw_insert(g, true);
                hub.zsort(0);
                int n = hub.gameObjectSize_[0];
                int[][] laid = hub.gameObjects_[0];
                for (int i = 0; i < n; i++)
                {
                    laid[i][AppData.GOBJP_STILL] = IsFloorRecord(laid[i]) ? 1 : 0;
                }
                // what the pieces draw also hangs on the grounds as they are now (the road edges, the season's
                // chips): every static render makes the picture again
                staticVersion_++;
                staticRecordNum_ = Keep(hub, staticRecords_);
                if (staticDepths_.Length < n)
                {
                    staticDepths_ = new int[n * 2];
                }
                for (int i = 0; i < n; i++)
                {
                    staticDepths_[i] = staticRecords_[i][AppData.GOBJP_DEPTH];
                }
                // where each piece's sprite reaches from its point, to leave out the pieces outside the view
                if (staticBounds_.Length < n * 4)
                {
                    staticBounds_ = new int[n * 8];
                    staticBounded_ = new bool[n * 2];
                }
                if (staticStill_.Length < n)
                {
                    staticStill_ = new bool[n * 2];
                    staticPoints_ = new int[n * 4];
                }
                int[] b = new int[4];
                for (int i = 0; i < n; i++)
                {
                    int[] r = staticRecords_[i];
                    staticBounded_[i] = hub.GetSpriteBounds(r, b);
                    Array.Copy(b, 0, staticBounds_, i * 4, 4);
                    staticStill_[i] = r[AppData.GOBJP_STILL] == 1;
                    staticPoints_[i * 2] = r[AppData.GOBJP_X];
                    staticPoints_[i * 2 + 1] = r[AppData.GOBJP_Y];
                }
                hub.AddToCharacterSheet(StandingPictures(hub, staticRecords_, n));
                hub.ClearZSortObjects();
            }
            finally
            {
                Camera.pos.Set(staticRender_cameraPos_);
            }
            return true;
        }

        // The pictures the static layer's standing pieces (not the floor's) are drawn from: the map's own set's.
        private static List<Image> StandingPictures(AppData hub, List<int[]> records, int n)
        {
            var pictures = new List<Image>();
            ResourceManager? set = hub.resMapChipMain_;
            if (set == null)
            {
                return pictures;
            }
            var seen = new HashSet<Image>(ReferenceEqualityComparer.Instance);
            for (int i = 0; i < n; i++)
            {
                int[] r = records[i];
                int type = r[AppData.GOBJP_TYPE];
                if (r[AppData.GOBJP_STILL] == 1 || (type != AppData.GOBJTYPE_MAPCHIPMAIN && type != AppData.GOBJTYPE_MAPCHIPMAIN_SEB))
                {
                    continue;
                }
                int seb = r[AppData.GOBJP_SEB], img = r[AppData.GOBJP_IMG];
                if (type == AppData.GOBJTYPE_MAPCHIPMAIN && img >= 0)
                {
                    Take(set.GetImage(img));
                    continue;
                }
                if (seb < 0 || seb >= set.seb.Length || set.seb[seb] == null)
                {
                    continue;
                }
                foreach (int[]? sp in set.seb[seb]!.GetSprites(r[AppData.GOBJP_FRAME]))
                {
                    int at = sp == null ? -1 : sp[AppData.SEB_IMAGE];
                    if (at >= 0 && at < set.img.Length)
                    {
                        Take(set.img[at]);
                    }
                }
            }
            return pictures;

            void Take(Image? image)
            {
                if (image != null && seen.Add(image))
                {
                    pictures.Add(image);
                }
            }
        }

        // The frame's matrix as the map found it, and the map's zoom over it (kept from frame to frame).
        private readonly Matrix dynamicSaved_ = new Matrix(), dynamicZoom_ = new Matrix();

        /// <summary>
        /// The map of the frame, drawn onto the view at the zoom: the sky, then the static records placed at
        /// the camera and the moving pieces (characters, the bus, the facilities' moving parts) in one depth
        /// order, the object under placement in the build state, the marks under the cursor in the main
        /// state, and the effects. While another form is on top the last frame is drawn as it was.
        /// </summary>
        public void DynamicRender(Graphics g)
        {
            AppData hub = Hub;
            bool fresh = screen_.Active() || !framePicture_;
            Matrix saved = g.GetMatrix(dynamicSaved_);
            g.SetMatrix(dynamicZoom_.Set(saved).PreScale(scale_ / 100f, scale_ / 100f));
            try
            {
                if (fresh)
                {
                    bool laid = false;
                    if (staticPending_)
                    {
                        staticPending_ = false;
                        StaticRender(g);
                        laid = true;
                    }
                    if (isUpdateStaticRender)
                    {
                        if (updateStaticRenderNum <= 1)
                        {
                            isUpdateStaticRender = false;
                        }
                        updateStaticRenderNum--;
                        // the layer laid out at once a moment ago is this render's: nothing has moved in between
                        if (!laid)
                        {
                            StaticRender(g);
                        }
                    }
                }
                // under the still picture the sky is in the picture
                if (!Pictured(g))
                {
                    g.SetColor(MAP_BACK);
                    g.FillRect(0, 0, GAME_VIEW_W, GAME_VIEW_H);
                }
                Camera.SetDrawCenter(0, 0, GAME_VIEW_W, GAME_VIEW_H);
                if (fresh)
                {
                    dynamicRenderCount_++;
                    hub.ClearZSortObjects();
                    int dx = (int)-Camera.pos.x_, dy = (int)Camera.pos.y_;
                    PlaceStatic(dx, dy);
                    hub.mapMain_.Draw(g, false);
                    Club.Draw_bus(g);
                    screen_.Grounds.Draw_insert(g, false);
                    SortFrame(hub);
                    framePicture_ = true;
                    frameDx_ = dx;
                    frameDy_ = dy;
                    DrawRecords(g, hub, frameRecordNum_, saved, dx, dy);
                    hub.ClearZSortObjects();
                }
                else
                {
                    DrawRecords(g, hub, frameRecordNum_, saved, frameDx_, frameDy_);
                }
                screen_.Draw_overMap(g);
                hub.Draw_effect(g);
            }
            finally
            {
                g.SetMatrix(saved);
            }
        }

        // The static records shifted by the camera, placed again when the static layer or the shift changed.
        private void PlaceStatic(int dx, int dy)
        {
            if (placedVersion_ == staticVersion_ && placedDx_ == dx && placedDy_ == dy)
            {
                return;
            }
            for (int i = 0; i < staticRecordNum_; i++)
            {
                if (i >= staticPlaced_.Count)
                {
                    staticPlaced_.Add(new int[AppData.GOBJP_END]);
                }
                int[] placed = staticPlaced_[i];
                new ReadOnlySpan<int>(staticRecords_[i], 0, AppData.GOBJP_END).CopyTo(placed);
                placed[AppData.GOBJP_X] += dx;
                placed[AppData.GOBJP_Y] += dy;
                placed[AppData.GOBJP_STATIC] = i + 1;
            }
            placedVersion_ = staticVersion_;
            placedDx_ = dx;
            placedDy_ = dy;
        }

        // The frame's records in depth order: the placed static records first and the moving ones of the depth
        // list after them, as one list sorted by the depth list's sort (its order of equal depths included);
        // the moving records are copied, the depth list being the other screens' too.
        private void SortFrame(AppData hub)
        {
            int[] order = hub.zsortOrderAfter(staticDepths_, staticRecordNum_);
            int moving = Keep(hub, movingRecords_);
            int n = staticRecordNum_ + moving;
            if (frameOrder_.Length < n)
            {
                frameOrder_ = new int[n + n / 2];
            }
            Array.Copy(order, frameOrder_, n);
            frameStaticNum_ = staticRecordNum_;
            frameRecordNum_ = n;
        }

        // The last frame's record at sorted place k.
        private int[] FrameRecord(int k)
        {
            int from = frameOrder_[k];
            return from < frameStaticNum_ ? staticPlaced_[from] : movingRecords_[from - frameStaticNum_];
        }

        /// <summary>Logical pixels around the view within which a static piece is still drawn.</summary>
        public const int VIEW_MARGIN = 8;

        // Whether a record surely shows nothing of the view: a static piece by its sprite's reach (kept from
        // the static render), a moving one by its frame's pieces.
        private bool OutsideView(Graphics g, AppData hub, int[] r, in Graphics.ViewEdges edges)
        {
            int k = r[AppData.GOBJP_STATIC] - 1;
            if (k < 0 || k >= staticRecordNum_)
            {
                return hub.IsOutsideView(g, r, edges);
            }
            if (!staticBounded_[k])
            {
                return false;
            }
            return StaticOutsideView(k, r[AppData.GOBJP_X], r[AppData.GOBJP_Y]);
        }

        // Whether static piece k at the point (x, y) surely shows nothing of the view (it has a sprite's reach).
        private bool StaticOutsideView(int k, int x, int y)
        {
            int at = k * 4;
            return x + staticBounds_[at + 2] < -VIEW_MARGIN || x + staticBounds_[at] > GAME_VIEW_W + VIEW_MARGIN
                || y + staticBounds_[at + 3] < -VIEW_MARGIN || y + staticBounds_[at + 1] > GAME_VIEW_H + VIEW_MARGIN;
        }

        // Copies the used records of depth list 0 into a kept list (its arrays reused); returns their number.
        private static int Keep(AppData hub, List<int[]> into)
        {
            int n = hub.gameObjectSize_[0];
            int[][] list = hub.gameObjects_[0];
            while (into.Count < n)
            {
                into.Add(new int[AppData.GOBJP_END]);
            }
            Span<int[]> kept = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(into);
            for (int i = 0; i < n; i++)
            {
                new ReadOnlySpan<int>(list[i], 0, AppData.GOBJP_END).CopyTo(kept[i]);
            }
            return n;
        }

        // Draws sorted records in their order, as the depth list draws its own: the floor's through the still
        // picture when the view has one (made again first when it is not the view's any more).
        // The view's background under the outer matrix, then the map's under the zoom, which is left set.
        private void DrawBackgrounds(Graphics g, Matrix outer, Matrix zoom)
        {
            g.SetMatrix(outer);
            g.SetColor(GameForm.VIEW_BACK);
            g.FillRect(0, 0, VIEW_W, VIEW_H);
            g.SetMatrix(zoom);
            g.SetColor(MAP_BACK);
            g.FillRect(0, 0, GAME_VIEW_W, GAME_VIEW_H);
        }

        private void DrawRecords(Graphics g, AppData hub, int n, Matrix outer, int dx, int dy)
        {
            hub.Check_characterSheet();
            bool pictured = Pictured(g);
            if (pictured && !StillFits(g, dx, dy) && !MakeStill(g, hub, n, outer, dx, dy))
            {
                // no picture after all: the backgrounds it would have held, then every record
                DrawBackgrounds(g, outer, g.GetMatrix(null));
                pictured = false;
            }
            pictured = pictured && LayStill(g, outer);
            HubDrawing.BeginPlayerLookup();
            try
            {
                DrawInOrder(g, hub, n, pictured);
            }
            finally
            {
                HubDrawing.EndPlayerLookup();
            }
        }

        /// <summary>
        /// Rows from the view's top that the screen paints over with opaque pixels after the map (the top bar's),
        /// set for each frame before the map is drawn: the still picture is not laid there.
        /// </summary>
        public int CoveredTop { get; set; }

        // The matrix the still picture's part is laid under (kept from frame to frame).
        private readonly Matrix layZoom_ = new Matrix();

        // The still picture laid over the view but the covered rows at its top, which nothing of the map shows
        // through; false when it could not be laid.
        private bool LayStill(Graphics g, Matrix outer)
        {
            int top = Math.Clamp(CoveredTop, 0, VIEW_H);
            if (top > 0)
            {
                Matrix zoom = g.GetMatrix(layZoom_);
                g.SetMatrix(outer);
                try
                {
                    if (g.DrawPictureWithin(still_, 0, top, VIEW_W, VIEW_H - top))
                    {
                        return true;
                    }
                }
                finally
                {
                    g.SetMatrix(zoom);
                }
            }
            return g.DrawPicture(still_);
        }

        // The characters' frames between the records of other kinds, drawn together (in the immediate mode,
        // where the depth set for each record does not go into its quads).
        private readonly SpriteFrames spriteFrames_ = new SpriteFrames();

        // Which static pieces a frame passes over (see StaticSkips), and what they were told for: the static
        // layer's version, the shift its records were placed at, the view's size and whether the still picture holds the floor.
        private bool[] staticSkip_ = Array.Empty<bool>();
        private int skipVersion_ = -1, skipDx_, skipDy_, skipW_, skipH_;
        private bool skipPictured_;

        // For each placed static piece, whether the frame passes over it: a floor piece under the still picture, or
        // a piece outside the view. Told again only when what it hangs on changed (mostly when the view moves).
        private bool[] StaticSkips(bool pictured)
        {
            if (skipVersion_ == placedVersion_ && skipDx_ == placedDx_ && skipDy_ == placedDy_ && skipW_ == GAME_VIEW_W && skipH_ == GAME_VIEW_H
                && skipPictured_ == pictured && staticSkip_.Length >= staticRecordNum_)
            {
                return staticSkip_;
            }
            if (staticSkip_.Length < staticRecordNum_)
            {
                staticSkip_ = new bool[staticRecordNum_ * 2];
            }
            for (int k = 0; k < staticRecordNum_; k++)
            {
                staticSkip_[k] = (pictured && staticStill_[k])
                    || (staticBounded_[k] && StaticOutsideView(k, staticPoints_[k * 2] + placedDx_, staticPoints_[k * 2 + 1] + placedDy_));
            }
            skipVersion_ = placedVersion_;
            skipDx_ = placedDx_;
            skipDy_ = placedDy_;
            skipW_ = GAME_VIEW_W;
            skipH_ = GAME_VIEW_H;
            skipPictured_ = pictured;
            return staticSkip_;
        }

        // How many places ahead of the one drawn the sorted loop asks for a record.
        private const int RECORD_AHEAD = 8;

        private void DrawInOrder(Graphics g, AppData hub, int n, bool pictured)
        {
            venmar.graphics.MeshManager mesh = g.GetMeshManager();
            SpriteFrames? gather = g.IsRenderGUIMode() ? spriteFrames_ : null;
            spriteFrames_.Clear();
            // while the static layer is the one placed, its pieces under the still picture and those outside
            // the view are passed over by the static layer's arrays, their records left unread
            bool named = placedVersion_ == staticVersion_;
            bool[]? skip = named ? StaticSkips(pictured) : null;
            int[] order = frameOrder_;
            int statics = frameStaticNum_;
            int known = Math.Min(statics, staticRecordNum_);
            ReadOnlySpan<int[]> placed = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(staticPlaced_);
            ReadOnlySpan<int[]> moving = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(movingRecords_);
            // the view's edges hold until a record of another kind is drawn
            Graphics.ViewEdges edges = g.ReadViewEdges();
            for (int i = 0; i < n; i++)
            {
                // the records lie all over the heap and the sort's order jumps between them: the one a few places
                // on is asked for now, so that its first read does not wait on memory
                if (i + RECORD_AHEAD < n)
                {
                    int ahead = order[i + RECORD_AHEAD];
                    if (ahead >= statics)
                    {
                        CacheHint.Prefetch(moving[ahead - statics]);
                    }
                    else if (skip == null || ahead >= known || !skip[ahead])
                    {
                        CacheHint.Prefetch(placed[ahead]);
                    }
                }
                int from = order[i];
                if (skip != null && from < known && skip[from])
                {
                    continue;
                }
                int[] r = from < statics ? placed[from] : moving[from - statics];
                if (pictured && r[AppData.GOBJP_STILL] == 1)
                {
                    continue;
                }
                // a moving sprite piece (a character's body, face, hands, shoes) is looked up once for the test and the drawing
                int k = r[AppData.GOBJP_STATIC] - 1;
                if ((k < 0 || k >= staticRecordNum_) && hub.DrawSpriteRecord(g, r, mesh, gather, edges) != HubDrawing.SPRITERECORD_OTHER)
                {
                    continue;
                }
                if (OutsideView(g, hub, r, edges))
                {
                    continue;
                }
                // the map's standing chips and extras go with the characters' frames: they change nothing of the view
                if (gather != null && hub.GatherSetSebRecord(g, r, mesh, gather))
                {
                    continue;
                }
                // most characters' extras show nothing in a frame: the frames gathered so far wait past them
                if (gather != null && hub.PassBlankExtras(r, mesh))
                {
                    continue;
                }
                DrawGathered(g);
                mesh.SetDepth(r[AppData.GOBJP_DEPTH], false);
                hub.DrawGameObject(g, r);
                edges = g.ReadViewEdges();
            }
            DrawGathered(g);
            mesh.SetDepthFront();
        }

        // The frames gathered so far, drawn before a record of another kind and at the end.
        private void DrawGathered(Graphics g)
        {
            if (spriteFrames_.Count > 0)
            {
                g.DrawSpriteFrames(spriteFrames_);
                spriteFrames_.Clear();
            }
        }

        /// <summary>Whether the view's map is laid down through the still picture (the screen draws in the immediate mode).</summary>
        public bool Pictured(Graphics g)
        {
            if (still_ != null && !g.IsPictureValid(still_))
            {
                still_.Dispose();
                still_ = null;
                stillMade_ = false;
            }
            if (still_ == null)
            {
                still_ = g.CreatePicture();
                // the picture is opaque over the whole view (it holds the view's background), and is laid down
                // only there: it replaces the pixels rather than blending over them, to the same colours
                still_?.SetAlphaType(Image.ALPHATYPE_OPAQUE);
            }
            return still_ != null;
        }

        // The picture is the view's while the static layer, the shift its records were placed at, the zoom and
        // the view's place on the screen are those it was made for.
        private bool StillFits(Graphics g, int dx, int dy)
        {
            ViewCorners(g, cornersNow_);
            if (!stillMade_ || stillVersion_ != staticVersion_ || stillScale_ != scale_ || stillDx_ != dx || stillDy_ != dy
                || stillView_ != (VIEW_W, VIEW_H, GAME_VIEW_W, GAME_VIEW_H))
            {
                return false;
            }
            for (int i = 0; i < 4; i++)
            {
                if (cornersNow_[i] != stillCorners_[i])
                {
                    return false;
                }
            }
            return true;
        }

        // Where the view's top left and the zoomed map's (100, 100) fall on the screen.
        private static void ViewCorners(Graphics g, float[] into)
        {
            float[] p = g.GetTransPoint(0, 0, null);
            float[] q = g.GetTransPoint(100, 100, null);
            into[0] = p[0];
            into[1] = p[1];
            into[2] = q[0];
            into[3] = q[1];
        }

        // The still picture: the view's background and the map's sky as the frame draws them, then the floor
        // records in their sorted order; false when the picture could not be drawn into.
        private bool MakeStill(Graphics g, AppData hub, int n, Matrix outer, int dx, int dy)
        {
            if (!g.BeginPicture(still_))
            {
                return false;
            }
            stillPictureCount_++;
            Matrix zoom = g.GetMatrix(null);
            int colour = g.GetColor();
            try
            {
                DrawBackgrounds(g, outer, zoom);
                venmar.graphics.MeshManager mesh = g.GetMeshManager();
                for (int i = 0; i < n; i++)
                {
                    int[] r = FrameRecord(i);
                    if (r[AppData.GOBJP_STILL] == 1 && !OutsideView(g, hub, r, g.ReadViewEdges()))
                    {
                        mesh.SetDepth(r[AppData.GOBJP_DEPTH], false);
                        hub.DrawGameObject(g, r);
                    }
                }
            }
            finally
            {
                g.SetMatrix(zoom);
                g.SetColor(colour);
                g.EndPicture();
            }
            stillMade_ = true;
            stillVersion_ = staticVersion_;
            stillScale_ = scale_;
            stillDx_ = dx;
            stillDy_ = dy;
            stillView_ = (VIEW_W, VIEW_H, GAME_VIEW_W, GAME_VIEW_H);
            Array.Copy(cornersNow_, stillCorners_, 4);
            return true;
        }

        /// <summary>The club screen is left: the last frame and the still picture go (the next ones are made afresh).</summary>
        public void Forget_frame()
        {
            frameRecordNum_ = 0;
            framePicture_ = false;
            still_?.Dispose();
            still_ = null;
            stillMade_ = false;
        }

        /// <summary>The static layer's records now (type, depth, x, y and the rest, camera at the origin), for tests and the error report.</summary>
        public int Get_staticRecordNum() => staticRecordNum_;
    }
}
