using System;
using System.Globalization;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.grounds;
using game.rules.match;
using Map = game.rules.match.Map;

namespace game.rules.data
{
    // The build mode of the club screen: which facility is being placed, the mode, the rotation, the first
    // cell of a road, a removal or a move, and the help line; the operations that place and remove
    // facilities and roads on the grounds; and the player's build actions, each paid through the club's
    // ledger as it is carried out. The club screen checks the cells and the money first.
    public partial class TenantData
    {
        public const int DESTRUCT_TENANTID = -1;
        public const int TENANTMOVE_TENANTID = -2;
        public const int DESTRUCT_COST = 50;
        public const string DESTRUCT_NAME = "撤去";
        public const int TENANTMOVE_COST = 200;
        public const string TENANTMOVE_NAME = "配置替え";
        public const int BUILDTP_TENANT = 20;
        public const int BUILDTP_PLANT = 30;
        public const int BONUS_ROAD_CHARM = 2;

        public const int TBMODE_B_TENANT = 0;
        public const int TBMODE_B_ROAD1 = 1;
        public const int TBMODE_B_ROAD2 = 2;
        public const int TBMODE_D_TENANT = 3;
        public const int TBMODE_D_ROAD1 = 4;
        public const int TBMODE_D_ROAD2 = 5;
        public const int TBMODE_M_TENANT1 = 6;
        public const int TBMODE_M_TENANT2 = 7;

        /// <summary>The help line of each mode.</summary>
        public static readonly string[] TBMODE_HELPMSGS =
        {
            "どこに建てますか",
            "どこから敷きますか",
            "どこまで敷きますか",
            "どこを撤去しますか",
            "どこから撤去しますか",
            "どこまで撤去しますか",
            "どれを移動しますか",
            "どこに移動しますか",
        };

        public const string TBMODE_HELPMSG_OUTTOWN = "敷地内を選択してください";
        public const string TBMODE_HELPMSG_EXISTTENANT = "建設物があります";
        public const string TBMODE_HELPMSG_NOMONEY = "お金が足りません";
        public const string TBMODE_HELPMSG_NOTSELECT = "そこは建設できません";
        public const string TBMODE_HELPMSG_NOTSELECT_PRACTICECOURT = "練習コート付近には建設できません";
        public const string TBMODE_HELPMSG_NOTSELECT_PRACTICECOURT_ROAD = "そこには道を敷けません";
        public const string TBMODE_HELPMSG_DESTRUCT = "撤去しました";
        public const string TBMODE_HELPMSG_BUILD = "建設しました";
        public const string TBMODE_HELPMSG_BUILD_ROAD = "道を敷きました";
        public const string TBMODE_HELPMSG_MOVE00 = "施設を選択してください";
        public const string TBMODE_HELPMSG_MOVE01 = "練習コートは移動できません";
        public const string TBMODE_HELPMSG_DESTRUCT00 = "練習コートは撤去できません";

        /// <summary>The updates a short help message stays up.</summary>
        public const int TBMODE_HELPMSG_TIME = 20;

        /// <summary>The road-removal line: frame 7 of sprite 22 of the build-mark set, with its image 45.</summary>
        public const int SEB_ROADDESTRUCT = 22;
        public const int SEBF_ROADDESTRUCT = 7;
        public const int IMG_ROADDESTRUCT = 45;

        // ---- build-mode state: the grounds manager's build cursor ----

        private static BuildCursor Cursor => SchoolManager.GetInstance().buildCursor_;

        /// <summary>The row being placed; DESTRUCT_TENANTID for removal, TENANTMOVE_TENANTID for moving.</summary>
        public static int tenantBuildId { get => Cursor.tenantBuildId; set => Cursor.tenantBuildId = value; }
        public static int tenantBuildMode { get => Cursor.tenantBuildMode; set => Cursor.tenantBuildMode = value; }
        public static int tenantBuildRotate { get => Cursor.tenantBuildRotate; set => Cursor.tenantBuildRotate = value; }

        /// <summary>The first cell {x, y} of a road or removal line, or the cell of the facility to move.</summary>
        public static int[] firstSelectAddress { get => Cursor.firstSelectAddress; set => Cursor.firstSelectAddress = value; }

        /// <summary>The help line (a source text, translated when drawn) and the updates before the mode's own returns.</summary>
        public static string tbmode_helpMsg { get => Cursor.tbmode_helpMsg; set => Cursor.tbmode_helpMsg = value; }
        public static int tbmode_helpMsgCnt { get => Cursor.tbmode_helpMsgCnt; set => Cursor.tbmode_helpMsgCnt = value; }

        /// <summary>{x, y} of the last build effect; written by the club screen.</summary>
        public static int[] effect_pos { get => Cursor.effect_pos; set => Cursor.effect_pos = value; }

        internal static MapMain Map => appData_.mapMain_;

        // ---- the player's build actions, paid as they are carried out ----

        /// <summary>
        /// Builds a facility of row tenantDataId with its base at address (under construction where the row
        /// builds with an animation) and pays its build cost; a row built from pieces uses one up. The caller
        /// has tested the cells and the money.
        /// </summary>
        public static Tenant Place_tenant(int[] address, int tenantDataId, int rotate)
        {
            Tenant tenant = Build(address, tenantDataId, rotate, true, true);
            TenantData row = appData_.tenantData_[tenantDataId];
            Pay_build(row.Get_buildCost());
            if (row.Check(FLAG_BUILD_PIECE))
            {
                row.Sub_haveNum(1);
            }
            return tenant;
        }

        /// <summary>Lays road of row tenantDataId from the first selected cell to address_end and pays the row's cost for every cell it paved; the cells paved.</summary>
        public static int Place_road(int[] address_end, int tenantDataId)
        {
            int paved = Proc_buildRoad(address_end, tenantDataId);
            Pay_build(Times(paved, appData_.tenantData_[tenantDataId].Get_buildCost()));
            return paved;
        }

        /// <summary>
        /// Removes the facility covering the cell, a piece going back to the stock of a row built from pieces,
        /// and pays the removal; false, with nothing paid, when no facility covers it.
        /// </summary>
        public static bool Remove_tenant(int[] address)
        {
            Tenant? tenant = Map.Get_mapchip(address[0], address[1])?.tenant_;
            if (tenant == null)
            {
                return false;
            }
            TenantData? removed = tenant.Get_tenantData();
            if (removed != null && removed.Check(FLAG_BUILD_PIECE))
            {
                removed.Add_haveNum(1);
            }
            DestructTenant(address, true);
            Pay_build(DESTRUCT_COST);
            return true;
        }

        /// <summary>Clears the road line from the first selected cell toward address_end and pays the removal of every cell it cleared; the cells cleared.</summary>
        public static int Remove_road(int[] address_end)
        {
            int cleared = Proc_destructRoad(address_end, false);
            Pay_build(Times(cleared, DESTRUCT_COST));
            return cleared;
        }

        /// <summary>
        /// Moves the facility covering the cell from: it is rebuilt with its base at address in a rotation as
        /// row tenantDataId, keeping the records the move kept, its state and its construction time; the move
        /// is paid and every facility's values and the map are worked out again. The caller has tested the
        /// cells. The facility in its new place.
        /// </summary>
        public static Tenant Move_tenant(int[] from, int[] address, int tenantDataId, int rotate)
        {
            DestructTenant(from, false);
            Tenant moved = Build(address, tenantDataId, rotate, true, true);
            int[] p = moved.param_.ints!;
            int state = p[Tenant.PARAMI_STATE], stateCnt = p[Tenant.PARAMI_STATECNT], buildTime = p[Tenant.PARAMI_BUILDTIME];
            Tenant.Load_tenantMoveParam(moved);
            p[Tenant.PARAMI_STATE] = state;
            p[Tenant.PARAMI_STATECNT] = stateCnt;
            p[Tenant.PARAMI_BUILDTIME] = buildTime;
            p[Tenant.PARAMI_ROTATE] = rotate;
            Pay_build(TENANTMOVE_COST);
            Tenant.Update_tenantParamAll(false, null);
            Map.Update_mapchipBaseInfo(false, null);
            return moved;
        }

        private static void Pay_build(int cost) => userData_.Ledger.SubMoney(cost, UserData.RECORD_ID_BUILD);

        private static int Times(int n, int cost) => (int)Math.Min(int.MaxValue, (long)n * cost);

        // ---- placing and removing facilities ----

        public static Tenant Build(int[] address, int tenantDataId, int rotate, bool mapRefresh, bool processBuild)
        {
            return Build(address, tenantDataId, rotate, mapRefresh, processBuild, false);
        }

        /// <summary>
        /// Places a facility of row tenantDataId with its base at address in a rotation: a new Tenant with
        /// a new unique id, full stock and a drop count per item, standing (or under construction for its
        /// build time when processBuild and the row builds with an animation), claims every footprint cell
        /// with the row's chips in footprint order and joins the grounds. A virtual build stops there (a
        /// trial placement, taken back with a virtual removal); otherwise the side structures are made and,
        /// with mapRefresh, the screen and the map are refreshed. The cells are not tested here (the club
        /// screen does that), but a footprint that leaves the grid is refused before anything changes.
        /// </summary>
        public static Tenant Build(int[] address, int tenantDataId, int rotate, bool mapRefresh, bool processBuild, bool virtualBuild)
        {
            TenantData[] table = appData_.tenantData_;
            if (tenantDataId < 0 || tenantDataId >= table.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(tenantDataId), tenantDataId, "no facility row");
            }
            TenantData data = table[tenantDataId];
            int[][] footprint = data.Get_footprint(rotate);
            MapMain map = Map;
            MapchipMain[] claimed = new MapchipMain[footprint.Length];
            for (int i = 0; i < footprint.Length; i++)
            {
                claimed[i] = map.Get_mapchip(address[0] + footprint[i][0], address[1] + footprint[i][1])
                    ?? throw new ArgumentException("the footprint of " + data.tag_ + " at (" + address[0].ToString(CultureInfo.InvariantCulture) + ", "
                        + address[1].ToString(CultureInfo.InvariantCulture) + ") leaves the grounds map", nameof(address));
            }

            Tenant tenant = new Tenant();
            tenant.Init(tenantDataId, address);
            int[] ints = tenant.param_.ints!;
            ints[Tenant.PARAMI_ID] = Tenant.GetTenantUId();
            ints[Tenant.PARAMI_ROTATE] = rotate;
            ints[Tenant.PARAMI_STOCK] = tenant.Get_stockMax();
            tenant.dropItemNum_ = new int[appData_.itemData_.Length];
            tenant.mapchips_ = new MapchipMain[footprint.Length];
            ints[Tenant.PARAMI_STATE] = Tenant.STATE_TENANT;
            if (processBuild && !virtualBuild && data.Check(FLAG_BUILDANIME))
            {
                tenant.ChangeState(Tenant.STATE_BUILD);
                ints[Tenant.PARAMI_BUILDTIME] = SponsorSkillData.Apply(data.buildTime_, SponsorSkillData.ROOT_EFF_TENANT_BUILDTIME);
            }

            for (int i = 0; i < footprint.Length; i++)
            {
                MapchipMain cell = claimed[i];
                if (data.IsSpProc(SPPROCTYPE_DRAW_GROUND) && cell.GetMapchipMainData()?.Check(MapchipMainData.FLAG_GROUND) == true)
                {
                    cell.SetDataId(cell.mapchipDataId_[MapchipMain.DATAINDEX_TOP], MapchipMain.DATAINDEX_GROUND);
                }
                cell.BuildTenant(tenant, tenantDataId, 0, data.mapchipDataId_[i]);
                tenant.mapchips_[i] = cell;
            }
            SchoolManager school = SchoolManager.GetInstance();
            school.tenantList_.AddElement(tenant);
            if (virtualBuild)
            {
                return tenant;
            }

            if (data.Is_data_practiceGround())
            {
                school.CreateTArea(tenant);
            }
            if (data.IsSpProc(SPPROCTYPE_MAIN_GOAL))
            {
                tenant.Create_goalInfo();
            }
            tenant.Set_usePosList();
            if (mapRefresh)
            {
                appData_.eventScreens_.Redraw_grounds();
                map.Update_mapchipBaseInfo(true, tenant);
            }
            return tenant;
        }

        public static void DestructTenant(int[] address, bool effect)
        {
            DestructTenant(address, effect, false);
        }

        /// <summary>
        /// Removes the facility that covers the cell (nothing happens when none does, or off the grid): a
        /// real removal starts its demolition, leaves destroyed ground on its cells and refreshes the
        /// screen and the map; a virtual removal puts every cell back as it was before the placement.
        /// Either way the facility leaves the grounds.
        /// </summary>
        public static void DestructTenant(int[] address, bool effect, bool virtualDestruct)
        {
            MapMain map = Map;
            Tenant? tenant = map.Get_mapchip(address[0], address[1])?.tenant_;
            if (tenant == null)
            {
                return;
            }
            if (!virtualDestruct)
            {
                tenant.DestructTenant();
            }
            foreach (MapchipMain cell in tenant.mapchips_)
            {
                cell.DestructTenant(effect, virtualDestruct);
            }
            SchoolManager.GetInstance().Delete_tenant(tenant);
            if (!virtualDestruct)
            {
                appData_.eventScreens_.Redraw_grounds();
                map.Update_mapchipBaseInfo(effect, null);
            }
        }

        // ---- roads ----

        public static void BuildRoadFirstSelect(int[] address)
        {
            SelectFirst(address);
        }

        public static void DestructRoadFirstSelect(int[] address)
        {
            SelectFirst(address);
        }

        public static void MoveTenantFirstSelect(int[] address)
        {
            SelectFirst(address);
        }

        private static void SelectFirst(int[] address)
        {
            firstSelectAddress[0] = address[0];
            firstSelectAddress[1] = address[1];
        }

        public static int Proc_buildRoad(int[] address_end, int tenantDataId)
        {
            return Proc_buildRoad(address_end, tenantDataId, true, false);
        }

        /// <summary>
        /// Lays road of row tenantDataId on every cell of the rectangle between the first selected cell and
        /// address_end (rows from the smaller y, each from the smaller x) that lies inside the grounds, off
        /// the road strips at the court stands and accepts this road; with countOnly nothing is laid. With
        /// mapRefresh the screen and the map are refreshed. The number of such cells.
        /// </summary>
        public static int Proc_buildRoad(int[] address_end, int tenantDataId, bool mapRefresh, bool countOnly)
        {
            MapMain map = Map;
            int x1 = Math.Min(firstSelectAddress[0], address_end[0]);
            int x2 = Math.Max(firstSelectAddress[0], address_end[0]);
            int y1 = Math.Min(firstSelectAddress[1], address_end[1]);
            int y2 = Math.Max(firstSelectAddress[1], address_end[1]);
            int n = 0;
            for (int y = y1; y <= y2; y++)
            {
                for (int x = x1; x <= x2; x++)
                {
                    MapchipMain? cell = map.Get_mapchip(x, y);
                    if (cell == null || !map.Is_inSchool(x, y) || map.IsSchoolBasketCourt_road(x, y) || !cell.Is_buildAble_road(tenantDataId))
                    {
                        continue;
                    }
                    n++;
                    if (!countOnly)
                    {
                        cell.BuildRoad(tenantDataId);
                    }
                }
            }
            if (mapRefresh)
            {
                appData_.eventScreens_.Redraw_grounds();
                map.Update_mapchipBaseInfo(true, null);
            }
            return n;
        }

        /// <summary>
        /// Removes the road cells of the straight line from the first selected cell toward address_end,
        /// along the axis on which the two differ more (the row when the x distance is larger, else the
        /// column), inside the grounds; with countOnly nothing is removed. The number of such cells.
        /// </summary>
        public static int Proc_destructRoad(int[] address_end, bool countOnly)
        {
            MapMain map = Map;
            int n = 0;
            foreach (int[] xy in RemovalLine(address_end))
            {
                MapchipMain? cell = map.Get_mapchip(xy[0], xy[1]);
                if (cell == null || !map.Is_inSchool(xy[0], xy[1]) || cell.state_ != MapchipMain.STATE_ROAD)
                {
                    continue;
                }
                n++;
                if (!countOnly)
                {
                    cell.DestructRoad();
                }
            }
            if (!countOnly)
            {
                appData_.eventScreens_.Redraw_grounds();
            }
            return n;
        }

        // The cells of a road-removal line, from the smaller to the larger coordinate.
        internal static int[][] RemovalLine(int[] address_end)
        {
            int x1 = firstSelectAddress[0];
            int y1 = firstSelectAddress[1];
            int x2 = address_end[0];
            int y2 = address_end[1];
            bool row = Math.Abs(y1 - y2) < Math.Abs(x1 - x2);
            int a = row ? Math.Min(x1, x2) : Math.Min(y1, y2);
            int b = row ? Math.Max(x1, x2) : Math.Max(y1, y2);
            int[][] line = new int[b - a + 1][];
            for (int i = 0; i < line.Length; i++)
            {
                line[i] = row ? new[] { a + i, y1 } : new[] { x1, a + i };
            }
            return line;
        }

        // ---- help messages ----

        /// <summary>Sets the mode and puts its own help line up.</summary>
        public static void ChangeTBMode(int nextMode)
        {
            tenantBuildMode = nextMode;
            SetHelpMsgInit();
        }

        public static void SetHelpMsgInit()
        {
            tbmode_helpMsg = tenantBuildMode >= 0 && tenantBuildMode < TBMODE_HELPMSGS.Length ? TBMODE_HELPMSGS[tenantBuildMode] : "";
            tbmode_helpMsgCnt = 0;
        }

        /// <summary>Shows a short help message for 20 updates.</summary>
        public static void SetHelpMsg(string helpMsg)
        {
            tbmode_helpMsg = helpMsg;
            tbmode_helpMsgCnt = TBMODE_HELPMSG_TIME;
        }

        /// <summary>Once per club-screen update in build mode: the count runs down and at 0 the mode's own line returns.</summary>
        public static void UpdateHelpMsg()
        {
            if (tbmode_helpMsgCnt > 0)
            {
                tbmode_helpMsgCnt--;
                if (tbmode_helpMsgCnt == 0)
                {
                    SetHelpMsgInit();
                }
            }
        }

        // ---- operations the build mode has that do nothing in this game ----

        public static void BuildBackObj(int[] address, int mapchipMainDataId)
        {
        }

        public static void BuildBackObj(int[] address, int mapchipMainDataId, int rotate)
        {
        }

        public static void MoveTenant(int[] address)
        {
        }

        public static void SetTenantItemParam(Tenant tenant)
        {
        }

        public static void SetTenantLvUpParam(Tenant tenant)
        {
        }

        /// <summary>Called by the club screen after laying or removing roads; roads give no neighbour bonus here.</summary>
        public static void UpdateTenantAroundBonus()
        {
        }

        public static Tenant? GetTenant(int[] address)
        {
            return null;
        }

        public static void ReleaseTenant(Tenant tenant)
        {
        }

        public static void EnumerateMyHomeChara()
        {
        }

        public static void RemoveMyHomeParam()
        {
        }

        public static void UpdateTenantParam()
        {
        }

        public static void UpdateTenantParam(Tenant tenant)
        {
        }

        public static void ProcMoveTenant1(int[] address)
        {
        }

        public static void ProcMoveTenant2(int[] address)
        {
        }

        public static void SetBuildTownPopular(Tenant tenant)
        {
        }

        /// <summary>Called by the club screen before removing a facility; the town popularity has no part in this game.</summary>
        public static void SetDestructTownPopular(Tenant tenant)
        {
        }

        public static void UpdateTownPopular()
        {
        }

        public static void Load2(InputStream stream)
        {
        }
    }
}
