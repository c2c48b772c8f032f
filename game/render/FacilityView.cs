using System;
using System.Runtime.CompilerServices;
using venmar.ui;
using venmar.util;
using static game.rules.grounds.Tenant;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;
using static game.rules.core.Texts;

namespace game.render
{
    // What a facility adds on top of its map chips, put into the club screen's depth list while the
    // grounds are drawn: the ring and ball of a small court, the scaffolding of a construction and the
    // dust of a demolition, the stay marks (level-up possible, no path, sold out), the neighbour-bonus
    // frame, the animated decorations, and, drawn back through the list, the balloons, the name balloon
    // under the cursor and the bonus-item mark. A thing's depth is its cell's y in the still layer plus a
    // constant, so that facilities, characters and effects overlap in the right order.
    public static class FacilityView
    {
        public static readonly int[] FUKIDASHI_EFF_TEFF_LVUP_TIME = { 4, 8, 12, 22 };
        public static readonly int[] NOTROUTE_ANIME = { 8, 14, 22, 28, 108 };
        public static readonly int[] TENANTUSE_BONUSITEM_ANIME = { 8, 14, 22, 28, 108 };
        public static readonly int[] TENANTUSE_BONUSITEM_OY_CPOS = { -21, -21 };
        public const int TENANTUSE_BONUSITEM_H = 4;
        public const int DRAW_CNT = 4;

        public const int TENANTEFFECT_STAY_TYPE_LVUP = 0;
        public const int TENANTEFFECT_STAY_TYPE_NOTROUTE = 1;
        public const int TENANTEFFECT_STAY_TYPE_SOLDOUT = 2;
        public const int TENANTEFFECT_STAY_TYPE_MAX = 3;

        /// <summary>The text balloons of the stay marks.</summary>
        public const int TENANT_FUKIDASHI_00_NOTROUTE = 0;
        public const int TENANT_FUKIDASHI_01_SOLDOUT = 1;

        public const string FUKIDASHI_OPEN = "建設完了!";
        /// <summary>The no-path balloon names its facility: beside a neighbour that sells, a bare "no path" reads as the neighbour's.</summary>
        public const string FUKIDASHI_NOTROUTE = "<0>への通路がない…";
        public const string FUKIDASHI_SOLDOUT = "売り切れ";

        public const int TENANTUSE_METER_MAX = 100;
        public const int TENANTUSE_METERNUM_MAX = 15;

        // ---- depths above the still-layer y of a cell ----
        public const int DEPTH_DYNAMIC = 901;
        public const int DEPTH_BONUSITEM = 811;
        public const int DEPTH_DECORATION = 816;
        public const int DEPTH_DESTRUCT = 816;
        public const int DEPTH_STAY = 831;
        public const int DEPTH_AROUNDBONUS = 815;

        // ---- pictures (set, picture, sprite) ----
        /// <summary>The scaffold of the match common set.</summary>
        public const int SEB_CONSTRUCT = 150;
        /// <summary>Demolition dust: picture 158, sprite 8 of the common set.</summary>
        public const int IMG_DESTRUCT = 158;
        public const int SEB_DESTRUCT = 8;
        /// <summary>The neighbour-bonus frame: picture and sprite 4 of the common effects.</summary>
        public const int IMG_AROUNDBONUS = 4;
        public const int SEB_AROUNDBONUS = 4;
        /// <summary>The level-up mark: picture 222, sprite 82 of the ball-game set.</summary>
        public const int IMG_LVUPMARK = 222;
        public const int SEB_LVUPMARK = 82;
        /// <summary>The bonus-item mark: picture 340, sprite 132 of the ball-game set.</summary>
        public const int IMG_BONUSITEM = 340;
        public const int SEB_BONUSITEM = 132;
        /// <summary>The combination balloon: picture and sprite 259 of the match common set.</summary>
        public const int IMG_SPECIALCONNER = 259;
        public const int SEB_SPECIALCONNER = 259;
        /// <summary>The practice-up balloon (frame 4 of sprite 81 over picture 221) and the rising arrow (picture 220) of the ball-game set.</summary>
        public const int IMG_PRACTICEUP = 221;
        public const int SEB_PRACTICEUP = 81;
        public const int SEBF_PRACTICEUP = 4;
        public const int IMG_ARROW_UP = 220;
        /// <summary>The level-up balloon: picture and sprite 5 of the common effects.</summary>
        public const int IMG_LVUP = 5;
        public const int SEB_LVUP = 5;
        /// <summary>The club flag: picture and sprite 5 of the other map-chip set, two frames per uniform.</summary>
        public const int IMG_POLEFLAG = 5;
        public const int SEB_POLEFLAG = 5;
        /// <summary>The number style of the bonus-item count.</summary>
        public const int NUMSTYLE_BONUSITEM = 4;

        /// <summary>The animated decorations: special-processing bit, updates per frame, frames; the first bit that applies decides.</summary>
        private static readonly int[][] DECORATIONS =
        {
            new[] { TenantData.SPPROCTYPE_DRAW_FOURTAIN, 4, 2 },
            new[] { TenantData.SPPROCTYPE_DRAW_WINDMILL, 24, 2 },
            new[] { TenantData.SPPROCTYPE_DRAW_POLEFLAG, 10, 2 },
            new[] { TenantData.SPPROCTYPE_DRAW_FERRISWHEEL, 24, 2 },
            new[] { TenantData.SPPROCTYPE_DRAW_MONITOR, 24, 4 },
        };

        // Work pairs shared by every facility: each queued entry copies what it needs.
        private static readonly int[] camera_pos = new int[2];
        private static readonly int[] camera_pos_staticRender = new int[2];
        private static readonly int[] fukidashi_spos = new int[2];
        private static readonly int[] fukidashi_cpos = new int[2];
        private static readonly int[] buildAroundBonus_cpos = new int[2];
        private static readonly int[] buildAroundBonus_cpos_staticRender = new int[2];
        private static readonly int[] cursorInfo_spos = new int[2];
        private static readonly int[] cursorInfo_cpos = new int[2];

        /// <summary>The four cells from the base cell that the demolition dust covers.</summary>
        private static readonly int[][] DESTRUCT_CELLS = { new[] { 0, 0 }, new[] { 1, 0 }, new[] { 0, -1 }, new[] { 1, -1 } };

        // The text balloon each facility draws its texts in, made on its first draw.
        private static readonly ConditionalWeakTable<Tenant, Balloon> balloons_ = new ConditionalWeakTable<Tenant, Balloon>();

        /// <summary>The text balloon of a facility.</summary>
        public static Balloon BalloonOf(Tenant tenant)
        {
            return balloons_.GetValue(tenant, _ => new Balloon("", AppData.COLOR_FUKIDASHI1));
        }

        // The balloons draw nothing beside their text.
        private static readonly Balloon.BalloonRender noSideRender_ = (g, y, left, right) => { };

        /// <summary>The use meter's segments: 0 .. 100 onto 0 .. 15, clamped.</summary>
        public static int Get_tenantUse_meterNum(int value)
        {
            return GameUtil.RateConvert(value, 0, TENANTUSE_METER_MAX, 0, TENANTUSE_METERNUM_MAX, true);
        }

        // A parabola hop on the table's first two steps ([0, t0) and [t1, t2)), resting otherwise.
        private static int Hop(int[] anime, int cnt)
        {
            int t = cnt % anime[anime.Length - 1];
            if (t >= 0 && t < anime[0])
            {
                return (int)GameUtil.GetParabolaValue(TENANTUSE_BONUSITEM_H, anime[0], t);
            }
            if (t >= anime[1] && t < anime[2])
            {
                return (int)GameUtil.GetParabolaValue(TENANTUSE_BONUSITEM_H, anime[2] - anime[1], t - anime[1]);
            }
            return 0;
        }

        // ---- into the depth list ----

        /// <summary>
        /// Puts the facility's pieces into the depth list: the ring of a small court in both layers; in the
        /// moving layer also its ball, the dynamic part (balloons and name), the dust, the stay marks, the
        /// neighbour-bonus frame, the scaffolding, the bonus-item mark and the decorations.
        /// </summary>
        public static void Draw_insert(this Tenant tenant, Graphics g, bool isStaticRender)
        {
            TenantData? row = tenant.Get_tenantData();
            if (row == null)
            {
                return;
            }
            int[] p = tenant.P;
            if (row.IsSpProc(TenantData.SPPROCTYPE_MAIN_GOAL) && !tenant.Is_building())
            {
                int ring = tenant.Get_practice_ringDirect();
                int addDepth = ring == 0 ? -1 : ring == 1 || ring == 2 ? -10 : 1;
                Map.Insert_ring(false, isStaticRender, tenant.practice_goalPos_, ring, false, p[PARAMI_RING_EFFCNT], addDepth);
                if (!isStaticRender)
                {
                    tenant.practice_ball_?.Draw(g);
                }
            }
            if (isStaticRender || !CellPos(tenant.address_[0], tenant.address_[1], camera_pos, camera_pos_staticRender))
            {
                return;
            }
            AppData app = AppData.GetInstance();
            int vx = camera_pos[0];
            int vy = camera_pos[1];
            int sy = camera_pos_staticRender[1];
            app.InsertGameObject(AppData.GOBJTYPE_TENANT, tenant.Get_id(), sy + DEPTH_DYNAMIC, -1, -1, 0, vx, vy);
            tenant.Draw_insert_tenantEffect(g);
            tenant.Draw_insert_tenantEffect_stay(g);
            tenant.Draw_insert_buildAroundBonusEff(g);
            int state = p[PARAMI_STATE];
            if (state == STATE_BUILD)
            {
                tenant.Draw_constructAnime(g, p[PARAMI_STATECNT], tenant.Get_rotate());
            }
            if (state != STATE_VACANT && state != STATE_BUILD)
            {
                int[] off = row.Get_drawOffsetPos(tenant.Get_rotate());
                app.InsertGameObject(AppData.GOBJTYPE_TENANT_USE, tenant.Get_id(), sy + DEPTH_BONUSITEM, -1, -1, 0, vx + 30 + off[0], vy + off[1]);
            }
            if (state == STATE_TENANT)
            {
                tenant.Draw_insert_decoration(row);
            }
        }

        // The animated frame of a fountain, windmill, flag, ferris wheel or monitor over every footprint cell.
        private static void Draw_insert_decoration(this Tenant tenant, TenantData row)
        {
            int[]? deco = null;
            foreach (int[] d in DECORATIONS)
            {
                if (row.IsSpProc(d[0]))
                {
                    deco = d;
                    break;
                }
            }
            if (deco == null)
            {
                return;
            }
            int rotate = tenant.Get_rotate();
            int f = tenant.P[PARAMI_STATECNT] % (deco[1] * deco[2]) / deco[1];
            int[][] footprint = row.Get_footprint(rotate);
            AppData app = AppData.GetInstance();
            UserData user = UserData.GetInstance();
            int[] v = work_cpos;
            int[] st = work_cpos_staticRender;
            for (int i = 0; i < footprint.Length && i < tenant.mapchips_.Length; i++)
            {
                int x = tenant.address_[0] + footprint[i][0];
                int y = tenant.address_[1] + footprint[i][1];
                MapchipMainData? chip = tenant.mapchips_[i].GetMapchipMainData();
                if (chip == null || !CellPos(x, y, v, st))
                {
                    continue;
                }
                int alpha = user.Get_timeDayLightAlpha(user.Get_timeDay_lightAlpha_id(x, y));
                int depth = st[1] + AddDepth(chip, rotate) + DEPTH_DECORATION;
                if (deco[0] == TenantData.SPPROCTYPE_DRAW_POLEFLAG)
                {
                    app.InsertGameObject(AppData.GOBJTYPE_MAPCHIPELSE, tenant.Get_id(), depth, IMG_POLEFLAG, SEB_POLEFLAG, f + 2 * user.selectUniform_,
                        v[0] + 31, v[1] - 54, false, -1, alpha);
                }
                else
                {
                    app.InsertGameObject(AppData.GOBJTYPE_MAPCHIPMAIN_SEB, tenant.Get_id(), depth, chip.img_ + f, chip.seb_, rotate + 4 * f,
                        v[0], v[1], false, -1, alpha);
                }
            }
        }

        /// <summary>The dust over the four cells at the base of a facility being demolished, where it meets the view.</summary>
        public static void Draw_insert_tenantEffect(this Tenant tenant, Graphics g)
        {
            if (tenant.P[PARAMI_STATE] != STATE_DESTRUCT)
            {
                return;
            }
            AppData app = AppData.GetInstance();
            Image? dust = app.resCom_ != null && IMG_DESTRUCT < app.resCom_.img.Length ? app.resCom_.img[IMG_DESTRUCT] : null;
            int h = dust?.height_ ?? 0;
            int frame = Math.Min(GameUtil.RateConvert(tenant.P[PARAMI_STATECNT], 0, DESTRUCT_TIME, 0, 3, true), 2);
            int[] v = work_cpos;
            int[] st = work_cpos_staticRender;
            // the dust is culled against the match screen's view of the court
            IMatchScene? match = app.matchScene_;
            int courtW = match?.Game_viewWidth ?? ScreenAreas.MATCH_START_W, courtH = match?.Game_viewHeight ?? ScreenAreas.MATCH_START_H;
            foreach (int[] c in DESTRUCT_CELLS)
            {
                if (!CellPos(tenant.address_[0] + c[0], tenant.address_[1] + c[1], v, st))
                {
                    continue;
                }
                if (!GameUtil.ChRectHitRect(v[0], v[1] - h + 29, 60, h, ScreenAreas.MATCH_VIEW_X, ScreenAreas.MATCH_VIEW_Y, courtW, courtH, false))
                {
                    continue;
                }
                app.InsertGameObject(AppData.GOBJTYPE_COM_SEB, tenant.Get_id(), st[1] + DEPTH_DESTRUCT, IMG_DESTRUCT, SEB_DESTRUCT, frame, v[0], v[1]);
            }
        }

        /// <summary>
        /// Whether the facility shows that no walk from the gate reaches it: the route search left it without
        /// a path, and its row does not hide that.
        /// </summary>
        public static bool Is_notRouteShown(this Tenant tenant)
        {
            TenantData? row = tenant.Get_tenantData();
            return row != null && tenant.Check_flag(FLAG_NOTROUTE) && !row.Check(TenantData.FLAG_NOTDISP_NOTROUTE);
        }

        /// <summary>The stay mark that applies first: level-up possible, no path, sold out.</summary>
        public static int Get_stayMarkType(this Tenant tenant)
        {
            TenantData? row = tenant.Get_tenantData();
            if (row == null)
            {
                return -1;
            }
            IClubScene? club = AppData.GetInstance().clubScene_;
            if (row.Is_lvUpAble() && (club == null || !club.Is_building()))
            {
                return TENANTEFFECT_STAY_TYPE_LVUP;
            }
            if (tenant.Is_notRouteShown())
            {
                return TENANTEFFECT_STAY_TYPE_NOTROUTE;
            }
            if (row.Check(TenantData.FLAG_TENANT_GOODS) && tenant.P[PARAMI_STOCK] < 1)
            {
                return TENANTEFFECT_STAY_TYPE_SOLDOUT;
            }
            return -1;
        }

        /// <summary>The no-path balloon's text: the facility it stands over, named.</summary>
        public static string Get_notRouteText(this Tenant tenant) => LT(FUKIDASHI_NOTROUTE, LT(tenant.Get_tenantData()?.name_ ?? ""));

        /// <summary>The hop of the stay marks at counter cnt: two short hops, then a rest until 108.</summary>
        public static int Get_stayMarkHop(int cnt)
        {
            return Hop(NOTROUTE_ANIME, cnt);
        }

        /// <summary>The stay mark over the facility, hopping: a text balloon for no path and sold out, the level-up picture 4 pixels higher.</summary>
        public static void Draw_insert_tenantEffect_stay(this Tenant tenant, Graphics g)
        {
            int type = tenant.Get_stayMarkType();
            TenantData? row = tenant.Get_tenantData();
            if (type < 0 || row == null || !CellPos(tenant.address_[0], tenant.address_[1], fukidashi_cpos, camera_pos_staticRender))
            {
                return;
            }
            int[] off = row.Get_drawOffsetPos(tenant.Get_rotate());
            int hop = Get_stayMarkHop(tenant.P[PARAMI_STATECNT]);
            int x = fukidashi_cpos[0] + off[0] + 30;
            int y = fukidashi_cpos[1] + off[1] + (15 - hop) - 30;
            int depth = camera_pos_staticRender[1] + DEPTH_STAY;
            AppData app = AppData.GetInstance();
            if (type == TENANTEFFECT_STAY_TYPE_LVUP)
            {
                app.InsertGameObject(AppData.GOBJTYPE_BASEBALL, tenant.Get_id(), depth, IMG_LVUPMARK, SEB_LVUPMARK, 0, x, y - 4);
            }
            else
            {
                int id = type == TENANTEFFECT_STAY_TYPE_NOTROUTE ? TENANT_FUKIDASHI_00_NOTROUTE : TENANT_FUKIDASHI_01_SOLDOUT;
                app.InsertGameObject(AppData.GOBJTYPE_TENANT_FUKIDASHI, tenant.Get_id(), depth, id, -1, 0, x, y);
            }
        }

        /// <summary>The neighbour-bonus frame: an edge piece on every outer side of the footprint, growing over 16 updates.</summary>
        public static void Draw_insert_buildAroundBonusEff(this Tenant tenant, Graphics g)
        {
            int cnt = tenant.P[PARAMI_BUILDBONUSAROUND_CNT];
            if (cnt < 1 || tenant.mapchips_.Length == 0)
            {
                return;
            }
            int elapsed = BUILDAROUNDBONUS_EFFECT[BUILDAROUNDBONUS_EFFECT.Length - 1] - cnt;
            int baseFrame = BUILDAROUNDBONUS_EFFECT.Length - 1;
            for (int i = 0; i < BUILDAROUNDBONUS_EFFECT.Length; i++)
            {
                if (BUILDAROUNDBONUS_EFFECT[i] > elapsed)
                {
                    baseFrame = i;
                    break;
                }
            }
            int minX = int.MaxValue, maxX = int.MinValue, minY = int.MaxValue, maxY = int.MinValue;
            foreach (MapchipMain cell in tenant.mapchips_)
            {
                minX = Math.Min(minX, cell.address_[0]);
                maxX = Math.Max(maxX, cell.address_[0]);
                minY = Math.Min(minY, cell.address_[1]);
                maxY = Math.Max(maxY, cell.address_[1]);
            }
            AppData app = AppData.GetInstance();
            int rotate = tenant.Get_rotate();
            foreach (MapchipMain cell in tenant.mapchips_)
            {
                int x = cell.address_[0];
                int y = cell.address_[1];
                int[]? rowPos = ScreenPos(tenant.address_[0], y);
                if (rowPos == null || !CellPos(x, y, buildAroundBonus_cpos, buildAroundBonus_cpos_staticRender))
                {
                    continue;
                }
                Camera.ConvertScreenToCamera_staticRender(rowPos, buildAroundBonus_cpos_staticRender);
                int baseDepth = buildAroundBonus_cpos_staticRender[1] + AddDepth(cell.GetMapchipMainData(), rotate) + DEPTH_AROUNDBONUS;
                for (int d = 0; d < 4; d++)
                {
                    bool edge = d switch
                    {
                        0 => y == maxY,
                        1 => x == maxX,
                        2 => y == minY,
                        _ => x == minX,
                    };
                    if (!edge)
                    {
                        continue;
                    }
                    int depth = baseDepth + (d == 1 || d == 2 ? 30 : -50);
                    app.InsertGameObject(AppData.GOBJTYPE_COM_EFFECT, tenant.Get_id(), depth, IMG_AROUNDBONUS, SEB_AROUNDBONUS, baseFrame + 4 * d,
                        buildAroundBonus_cpos[0], buildAroundBonus_cpos[1]);
                }
            }
        }

        /// <summary>The scaffolding and the builder over every covered cell, by the construction picture.</summary>
        public static void Draw_constructAnime(this Tenant tenant, Graphics g, int updateCnt, int rotate)
        {
            int anime = tenant.Get_buildAnimeIndex();
            foreach (MapchipMain cell in tenant.mapchips_)
            {
                cell.Draw_constructAnime(g, rotate, anime, SEB_CONSTRUCT, updateCnt);
            }
        }

        // ---- drawn back from the depth list ----

        /// <summary>The name balloon under the cursor, then the queued balloon.</summary>
        public static void Draw_dynamicRender(this Tenant tenant, Graphics g)
        {
            tenant.Draw_cursorInfo(g);
            tenant.Draw_fukidasi(g);
        }

        /// <summary>
        /// The facility's name with its build tab in a balloon, while it is under the camera's cursor on
        /// the club screen at the top of the stack (not for the practice court or the club building, nor
        /// while a level-up notice holds the information back).
        /// </summary>
        public static void Draw_cursorInfo(this Tenant tenant, Graphics g)
        {
            TenantData? row = tenant.Get_tenantData();
            Camera camera = Camera.GetInstance();
            AppData app = AppData.GetInstance();
            if (row == null || camera.subTenant_ == null || camera.subTenant_.Get_id() != tenant.Get_id() || app.clubScene_?.Is_topForm() != true
                || row.Is_data_practiceGround() || row.IsData_school() || !camera.Is_drawAbleCursor()
                || SchoolManager.GetInstance().paramI_[SchoolManager.PARAMI_TENANT_LVUP_NOTDISPINFO_CNT] >= 1)
            {
                return;
            }
            int[]? spos = ScreenPos(tenant.address_[0], tenant.address_[1]);
            if (spos == null)
            {
                return;
            }
            cursorInfo_spos[0] = spos[0] + 30;
            cursorInfo_spos[1] = spos[1] + 15;
            Camera.ConvertScreenToCamera_main(cursorInfo_spos, cursorInfo_cpos);
            int[] off = row.Get_drawOffsetPos(tenant.Get_rotate());
            string text = "<pic=buildTab" + row.buildCategory_.ToString(System.Globalization.CultureInfo.InvariantCulture) + ">" + LT(row.name_);
            tenant.DrawBalloon(g, text, AppData.COLOR_FUKIDASHI1, true, cursorInfo_cpos[0] + off[0], cursorInfo_cpos[1] + off[1] + 19);
        }

        /// <summary>The first queued balloon over the facility (not while the club screen builds), bobbing a pixel.</summary>
        public static void Draw_fukidasi(this Tenant tenant, Graphics g)
        {
            TenantData? row = tenant.Get_tenantData();
            AppData app = AppData.GetInstance();
            if (tenant.fukidashiList_.Size() == 0 || row == null || app.clubScene_?.Is_building() == true)
            {
                return;
            }
            int[]? spos = ScreenPos(tenant.address_[0], tenant.address_[1]);
            if (spos == null)
            {
                return;
            }
            fukidashi_spos[0] = spos[0] + 30;
            fukidashi_spos[1] = spos[1];
            Camera.ConvertScreenToCamera_main(fukidashi_spos, fukidashi_cpos);
            int[] off = row.Get_drawOffsetPos(tenant.Get_rotate());
            int x = fukidashi_cpos[0] + off[0];
            int y = fukidashi_cpos[1] + off[1];
            int[] f = tenant.fukidashiList_.ElementAt(0);
            int c = f[FUKIDASHIIDX_CNT];
            int r = c % 8;
            switch (f[FUKIDASHIIDX_TYPE])
            {
                case FUKIDASHITYPE_OPEN:
                    tenant.DrawBalloon(g, LT(FUKIDASHI_OPEN), AppData.COLOR_FUKIDASHI1, true, x, y + r / 4);
                    break;
                case FUKIDASHITYPE_SPECIALCONNER:
                    DrawSprite(g, app.resBasketCom_, x, y + 3, SEB_SPECIALCONNER, c < 3 ? 0 : c < 6 ? 1 : 2, IMG_SPECIALCONNER);
                    break;
                case FUKIDASHITYPE_PRACTICEUP:
                    {
                        Seb? seb = DataDraw.SebOf(app.resBaseball_, SEB_PRACTICEUP);
                        int w = seb != null && seb.maxFrame_ > SEBF_PRACTICEUP ? seb.GetBoundingRect(SEBF_PRACTICEUP)[2] : 0;
                        int ax = x - (w + 10) / 2;
                        DrawSprite(g, app.resBaseball_, ax, y + 5, SEB_PRACTICEUP, SEBF_PRACTICEUP, IMG_PRACTICEUP);
                        DrawImage(g, app.resBaseball_, IMG_ARROW_UP, ax + w + 1, y + 5 + 3 - r / 4);
                        break;
                    }
                case FUKIDASHITYPE_TENANTPARAMUP:
                    {
                        int value = f[FUKIDASHIIDX_VALUE1];
                        if (value >= 0 && value < TENANTPARAM_MAX)
                        {
                            Icons.Draw_icon(g, x - 12, y - 1, ICONMODE_TENANTPARAM, TENANTPARAM_ICONINDEX[value], null);
                        }
                        DrawImage(g, app.resBaseball_, IMG_ARROW_UP, x + 4, y + r / 4);
                        break;
                    }
                case FUKIDASHITYPE_LVUP:
                    {
                        int frame = FUKIDASHI_EFF_TEFF_LVUP_TIME.Length - 1;
                        for (int i = 0; i < FUKIDASHI_EFF_TEFF_LVUP_TIME.Length; i++)
                        {
                            if (FUKIDASHI_EFF_TEFF_LVUP_TIME[i] > c)
                            {
                                frame = i;
                                break;
                            }
                        }
                        DrawSprite(g, app.resCommonEffect_, x, y + 2, SEB_LVUP, frame, IMG_LVUP);
                        break;
                    }
            }
        }

        /// <summary>A stay mark's text balloon: 1 "売り切れ", 0 "(name)への通路がない…" in red; any other an empty balloon.</summary>
        public static void Draw_fukidashi(this Tenant tenant, Graphics g, int ox, int oy, int tenantFukidashiId)
        {
            switch (tenantFukidashiId)
            {
                case TENANT_FUKIDASHI_01_SOLDOUT:
                    tenant.DrawBalloon(g, LT(FUKIDASHI_SOLDOUT), AppData.COLOR_RED, false, ox, oy + 19);
                    break;
                case TENANT_FUKIDASHI_00_NOTROUTE:
                    tenant.DrawBalloon(g, Get_notRouteText(tenant), AppData.COLOR_RED, false, ox, oy + 19);
                    break;
                default:
                    tenant.DrawBalloon(g, "", AppData.COLOR_FUKIDASHI1, true, ox, oy + 19);
                    break;
            }
        }

        /// <summary>
        /// The bonus-item mark: while items are held or the pick-up shows (during a use only while there is
        /// a user); it hops while nothing happens; with 2 or more items and no pick-up, their count.
        /// </summary>
        public static void Draw_tenantUse(this Tenant tenant, Graphics g, int ox, int oy)
        {
            int[] p = tenant.P;
            int held = p[PARAMI_TENANTUSE_GETBONUS_HAVENUM];
            bool eff = tenant.Is_getBonus_eff();
            bool inUse = p[PARAMI_TENANTUSE_STATE] != 0;
            if ((held < 1 && !eff) || (inUse && tenant.usePlayerList_.Size() == 0))
            {
                return;
            }
            int y = oy + TENANTUSE_BONUSITEM_OY_CPOS[inUse ? 1 : 0];
            if (!inUse && !eff)
            {
                y -= Hop(TENANTUSE_BONUSITEM_ANIME, p[PARAMI_TENANTUSE_GETBONUS_CNT]);
            }
            AppData app = AppData.GetInstance();
            DrawSprite(g, app.resBaseball_, ox, y + 6, SEB_BONUSITEM, eff ? 1 : 0, IMG_BONUSITEM);
            if (held >= 2 && !eff)
            {
                app.Draw_multiValue(g, ox + 14, y + 11, held, NUMSTYLE_BONUSITEM, Graphics.ANCHOR_RIGHT);
            }
        }

        // ---- drawing pieces ----

        private static void DrawBalloon(this Tenant tenant, Graphics g, string text, int color, bool shadow, int x, int y)
        {
            Balloon balloon_ = BalloonOf(tenant);
            balloon_.Text = text;
            balloon_.TextColor = color;
            balloon_.SetShadow(shadow, AppData.COLOR_FUKIDASHI2);
            balloon_.SetSpace(0, 0, 0, 0, noSideRender_);
            float right = Get_balloonRightBorder(x, y);
            if (float.IsNaN(right))
            {
                balloon_.Draw(g, x, y);
                return;
            }
            Balloon.SetBorder(float.NaN, right, float.NaN, float.NaN);
            try
            {
                balloon_.Draw(g, x, y);
            }
            finally
            {
                Balloon.SetBorder(float.NaN, float.NaN, float.NaN, float.NaN);
            }
        }

        /// <summary>The rows a facility's one-line balloon takes above the tip of its tail, with the tail.</summary>
        public const int BALLOON_ROWS = 18;

        /// <summary>
        /// The right border, in the grounds' drawing coordinates, that keeps a facility's balloon with its tail's
        /// tip at (x, y) left of the panel of the weeks to the next match, which the club screen draws over the
        /// grounds after them (the balloon ran under it, cut off mid-word): NaN when the balloon's rows pass clear
        /// of the panel, or when its tail's tip lies under the panel itself (moved aside, the balloon would lose
        /// its tail). The grounds are drawn at the club screen's zoom over the frame the screen draws its panels in.
        /// </summary>
        public static float Get_balloonRightBorder(int x, int y)
        {
            IClubScene? club = AppData.GetInstance().clubScene_;
            float k = (club?.Zoom ?? 100) / 100f;
            if (club?.NextMatch_rect() is not (int px, int py, _, int ph) || k <= 0)
            {
                return float.NaN;
            }
            float tipX = x * k, tipY = y * k;
            if (tipX >= px || tipY - BALLOON_ROWS * k >= py + ph || tipY <= py)
            {
                return float.NaN;
            }
            return (px - 1) / k;
        }

        private static void DrawSprite(Graphics g, ResourceManager? res, int x, int y, int seb, int frame, int img)
        {
            if (res != null && DataDraw.SebOf(res, seb) != null)
            {
                res.DrawSebImg(g, x, y, seb, frame, img, -1, 100, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, 0);
            }
        }

        private static void DrawImage(Graphics g, ResourceManager? res, int img, int x, int y)
        {
            if (res != null && img >= 0 && img < res.img.Length && res.img[img] is Image image)
            {
                g.DrawImage(image, x, y);
            }
        }
    }
}
