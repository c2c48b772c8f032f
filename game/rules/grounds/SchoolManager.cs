using System;
using venmar.m3d4.util3d;
using venmar.type;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.grounds
{
    /// <summary>
    /// The owner of everything that lives on the club grounds: the characters, their walking groups, the
    /// facilities, the practice areas and the stands, the grounds' values (time of day, gate, court cells,
    /// flags), the visitor-bonus pop-ups. The club screen runs one grounds step per logic step
    /// (Update_main) and has it queue the grounds' pieces into the depth list when it draws.
    /// </summary>
    public partial class SchoolManager
    {
        public const int PARAMI_STATE = 0;
        public const int PARAMI_STATECNT = 1;
        public const int PARAMI_APPEAR_RATE = 2;
        public const int PARAMI_MINUTE_NOW = 3;
        public const int PARAMI_MINUTE_OLD = 4;
        public const int PARAMI_SCHOOLGATE_STATE = 5;
        public const int PARAMI_SCHOOLGATE_STATECNT = 6;
        public const int PARAMI_CHARATYPENUM_PLAYER = 7;
        public const int PARAMI_CHARATYPENUM_STUDENT = 8;
        public const int PARAMI_CHARATYPENUM_MANAGER = 9;
        public const int PARAMI_CHARATYPENUM_TEACHER = 10;
        public const int PARAMI_CHARATYPENUM_CHEER = 11;
        public const int PARAMI_TENANT_LVUP_NOTDISPINFO_CNT = 12;
        public const int PARAMI_EVENT_GUEST_CHEER_DATAID = 13;
        public const int PARAMI_EXTEND_LEFTBTM_AX = 14;
        public const int PARAMI_EXTEND_LEFTBTM_AY = 15;
        public const int PARAMI_EXTEND_RIGHTTOP_AX = 16;
        public const int PARAMI_EXTEND_RIGHTTOP_AY = 17;
        public const int PARAMI_FIRST_BASKETCOURT_AX = 18;
        public const int PARAMI_FIRST_BASKETCOURT_AY = 19;
        public const int PARAMI_SECOND_BASKETCOURT_AX = 20;
        public const int PARAMI_SECOND_BASKETCOURT_AY = 21;
        public const int PARAMI_SECOND_BASKETCOURT_OPEN = 22;
        public const int PARAMI_SECOND_BASKETCOURT_BUILD = 23;
        public const int PARAMI_GUESTSEAT_TYPE1 = 24;
        public const int PARAMI_GUESTSEAT_TYPE2 = 25;
        public const int PARAMI_GAMEFLAG = 26;
        public const int PARAMI_MAX = 27;

        /// <summary>Grounds flag: a stands construction has just finished.</summary>
        public const int GAMEFLAG_FINISH_BUILD_GUESTSEAT = 1;

        /// <summary>The event the end of a stands construction starts.</summary>
        public const int EVENTID_FINISH_BUILD_GUESTSEAT = 1022;

        /// <summary>The steps a level-up hides the hovered facility's info box.</summary>
        public const int TENANT_LVUP_NOTDISPINFO_TIME = 100;

        /// <summary>Unique ids stay below this; past it the numbering starts again below ID_RESTART.</summary>
        public const int ID_MAX = 99999999;
        public const int ID_RESTART = 99990000;

        public const int MINUTE_DAY = 1440;

        private static SchoolManager? instance_;

        /// <summary>The club screen's build cursor (the whole run, not saved).</summary>
        public readonly BuildCursor buildCursor_ = new BuildCursor();

        public AppData? apdat_;
        public UserData? udat_;
        public Canvas? canvas_;

        /// <summary>The grounds' values (PARAMI_ slots), saved whole.</summary>
        public int[] paramI_ = new int[PARAMI_MAX];

        /// <summary>The characters on the grounds, in order of arrival.</summary>
        public Vector<Player> playerList_ = new Vector<Player>();
        public Vector<Group> groupList_ = new Vector<Group>();
        /// <summary>The facilities, in order of building or loading.</summary>
        public Vector<Tenant> tenantList_ = new Vector<Tenant>();
        public Vector<TArea> tAreaList_ = new Vector<TArea>();
        public Vector<GuestSeat> guestSeatList_ = new Vector<GuestSeat>();

        /// <summary>The gate's two points per gate cell and its directions (set up by Init_schoolGate).</summary>
        public Vector3D[][]? schoolGatePos_;
        public Vector3D[][]? schoolGateBasePos_;
        public int[]? schoolGateDirect_;

        /// <summary>Queued visitor-bonus pop-ups, oldest first.</summary>
        public Vector<int[]> guestBonusList_ = new Vector<int[]>();

        /// <summary>Some facility is a practice court; recomputed at the start of every grounds step.</summary>
        public bool is_existPracticeGround_;

        /// <summary>The result of Get_studyStartPlayerSPos.</summary>
        public int[] studyStartSpos = new int[2];

        /// <summary>The grounds-manager singleton, made and initialised on first use.</summary>
        public static SchoolManager GetInstance()
        {
            if (instance_ == null)
            {
                instance_ = new SchoolManager();
                instance_.Init();
            }
            return instance_;
        }

        /// <summary>Empty grounds: the singletons taken, 27 zero values, no characters, groups, facilities, areas, stands or pop-ups, no gate.</summary>
        public void Init()
        {
            apdat_ = AppData.GetInstance();
            udat_ = UserData.GetInstance();
            canvas_ = Canvas.GetInstance();
            paramI_ = new int[PARAMI_MAX];
            playerList_ = new Vector<Player>();
            groupList_ = new Vector<Group>();
            tenantList_ = new Vector<Tenant>();
            tAreaList_ = new Vector<TArea>();
            guestSeatList_ = new Vector<GuestSeat>();
            guestBonusList_ = new Vector<int[]>();
            schoolGatePos_ = null;
            schoolGateBasePos_ = null;
            schoolGateDirect_ = null;
            Player.Setting_commands();
            GuestSeat.Setting();
            Init_appear();
        }

        // ---- the grounds step ----

        /// <summary>One grounds step: every timer of the grounds counts these.</summary>
        public void Update_main()
        {
            Update_main(true);
        }

        /// <summary>One grounds step; without the tutorial's hints for the developer pictures of the grounds, which run without a club screen.</summary>
        public void Update_main(bool withTutorial)
        {
            paramI_[PARAMI_STATECNT]++;
            if (paramI_[PARAMI_TENANT_LVUP_NOTDISPINFO_CNT] > 0)
            {
                paramI_[PARAMI_TENANT_LVUP_NOTDISPINFO_CNT]--;
            }
            UserData club = udat_ ?? UserData.GetInstance();
            club.Proc_checkStartEndMonth();
            Proc_check_existPracticeGround();
            Camera cam = Camera.GetInstance();
            Point p = GameCursor.Point;
            cam.Collision_everyFrame(p.X, p.Y, cam.subPlayer_);
            GameCursor.Update();
            if (withTutorial)
            {
                TutorialData.Update_tutorial();
            }
            Update_appear();
            Update_guestBonus();
            if (Check_gameFlag(GAMEFLAG_FINISH_BUILD_GUESTSEAT))
            {
                Off_gameFlag(GAMEFLAG_FINISH_BUILD_GUESTSEAT);
                AppData.GetInstance().ExecEvent(EVENTID_FINISH_BUILD_GUESTSEAT, null, null);
                AppData.GetInstance().eventScreens_.Redraw_grounds();
                club.paramI_[UserData.PARAMI_BUILD_CHEERSEAT_NUM]++;
            }
            Prefetch_players();
            // Backwards, so that a character removed here leaves the ones not yet visited in place.
            for (int i = playerList_.Size() - 1; i >= 0; i--)
            {
                if (i >= playerList_.Size())
                {
                    continue;
                }
                Player chara = playerList_.ElementAt(i);
                chara.Update();
                if ((chara.paramI_[Player.PARAMI_GAMEFLAG2] & Player.GAMEFLAG2_SCHOOL_DELETE) != 0)
                {
                    Delete_player(chara);
                }
            }
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                tenantList_.ElementAt(i).Update();
            }
            for (int i = 0; i < tAreaList_.Size(); i++)
            {
                tAreaList_.ElementAt(i).Update();
            }
            AppData.GetInstance().mapMain_.Update();
            Update_schoolGate();
            club.Update_endMonth();
            TenantData.Proc_updateExistInfo();
        }

        // The characters' steps read a few dozen small objects of each character (its value arrays, its
        // vectors, its command queue, balloons and effects), which are out of the near caches by the time the
        // step comes round (a frame's drawing runs between two steps); met one character at a time, every
        // miss waits for the one before. Asked for ahead, one level of references a sweep (the characters, what
        // they hold, the lists' storage, the head commands), the misses of all the characters overlap. The
        // sweeps write nothing.
        private void Prefetch_players()
        {
            if (!CacheHint.Supported)
            {
                return;
            }
            VectorList list = playerList_.list_;
            int n = list.Count;
            for (int i = n - 1; i >= 0; i--)
            {
                Player.Prefetch_self(list.UncheckedAt(i));
            }
            for (int i = n - 1; i >= 0; i--)
            {
                (list.UncheckedAt(i) as Player)?.Prefetch_parts();
            }
            for (int i = n - 1; i >= 0; i--)
            {
                (list.UncheckedAt(i) as Player)?.Prefetch_lists();
            }
            for (int i = n - 1; i >= 0; i--)
            {
                (list.UncheckedAt(i) as Player)?.Prefetch_queueHead();
            }
        }

        /// <summary>The step of the building mode: only the facilities' common part (construction progress).</summary>
        public void Update_build()
        {
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                tenantList_.ElementAt(i).Update_common();
            }
        }

        // ---- flags and time ----

        public bool Check_gameFlag(int flag)
        {
            return (paramI_[PARAMI_GAMEFLAG] & flag) != 0;
        }

        public void On_gameFlag(int flag)
        {
            paramI_[PARAMI_GAMEFLAG] |= flag;
        }

        public void Off_gameFlag(int flag)
        {
            paramI_[PARAMI_GAMEFLAG] &= ~flag;
        }

        /// <summary>The club screen's clock moved: the minute of the grounds day, 0 to 1439.</summary>
        public void Set_minute_now(int minute)
        {
            paramI_[PARAMI_MINUTE_OLD] = paramI_[PARAMI_MINUTE_NOW];
            paramI_[PARAMI_MINUTE_NOW] = minute;
        }

        /// <summary>The minutes since the last clock move, across midnight too (1430 then 5 gives 15).</summary>
        public int Get_minute_progress()
        {
            int d = paramI_[PARAMI_MINUTE_NOW] - paramI_[PARAMI_MINUTE_OLD];
            return d < 0 ? d + MINUTE_DAY : d;
        }

        // ---- characters and facilities ----

        /// <summary>Takes a character off the grounds: out of its group, out of the list, the counts redone.</summary>
        public void Delete_player(Player player)
        {
            Delete_group(player);
            Forget_player(player);
            playerList_.RemoveElement(player);
            Update_charaTypeNum();
        }

        /// <summary>
        /// Takes every reference to a character that leaves the grounds out of the others: its seat is given
        /// back, it leaves the users and queues of the facilities, the member lists of the practice areas and
        /// the member arrays of the walking groups, so no record names it and no display id it freed binds a
        /// later character to its old places.
        /// </summary>
        public void Forget_player(Player player)
        {
            player.Get_guestSeat()?.Release_seat(player);
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                tenantList_.ElementAt(i).Forget_player(player);
            }
            for (int i = 0; i < tAreaList_.Size(); i++)
            {
                tAreaList_.ElementAt(i).playerList_.RemoveElement(player);
            }
            for (int i = 0; i < groupList_.Size(); i++)
            {
                groupList_.ElementAt(i).Remove_member(player);
            }
            player.tenant_ = null;
            player.group_ = null;
        }

        /// <summary>
        /// Takes a facility off the grounds; a practice court first sends home the members of its practice
        /// area (those whose own area is that area) and drops the area.
        /// </summary>
        public void Delete_tenant(Tenant tenant)
        {
            TArea? area = tenant.tArea_;
            if (area != null)
            {
                Vector<Player> members = area.playerList_;
                for (int i = members.Size() - 1; i >= 0; i--)
                {
                    if (i >= members.Size())
                    {
                        continue;
                    }
                    Player p = members.ElementAt(i);
                    if (p.tArea_ != null && p.tArea_.Get_id() == area.Get_id())
                    {
                        p.GoHome();
                    }
                }
                tAreaList_.RemoveElement(area);
            }
            tenantList_.RemoveElement(tenant);
        }

        /// <summary>Recounts the club members and the visitors on the grounds.</summary>
        public void Update_charaTypeNum()
        {
            for (int i = PARAMI_CHARATYPENUM_PLAYER; i <= PARAMI_CHARATYPENUM_CHEER; i++)
            {
                paramI_[i] = 0;
            }
            for (int i = 0; i < playerList_.Size(); i++)
            {
                int kind = playerList_.ElementAt(i).Get_charaType();
                if (kind == Player.CHARATYPE_SCHOOL_PLAYER)
                {
                    paramI_[PARAMI_CHARATYPENUM_PLAYER]++;
                }
                else if (kind == Player.CHARATYPE_SCHOOL_GUEST)
                {
                    paramI_[PARAMI_CHARATYPENUM_STUDENT]++;
                }
            }
        }

        public void Proc_check_existPracticeGround()
        {
            is_existPracticeGround_ = false;
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                if (tenantList_.ElementAt(i).Get_tenantData()?.IsData_practiceGround() == true)
                {
                    is_existPracticeGround_ = true;
                    return;
                }
            }
        }

        public bool IsExist_practiceGround()
        {
            return is_existPracticeGround_;
        }

        /// <summary>
        /// A new grounds id for a character: the largest in use plus 1 (1 with nobody on the grounds);
        /// past 99999999 the largest id below 99990000 plus 1.
        /// </summary>
        public static int Get_id()
        {
            Vector<Player> list = GetInstance().playerList_;
            int[] ids = new int[list.Size()];
            for (int i = 0; i < ids.Length; i++)
            {
                ids[i] = list.ElementAt(i).schoolParamI_[Player.SCHOOLPARAMI_ID];
            }
            return NextId(ids);
        }

        /// <summary>The rule of every new unique id of the grounds: the largest plus 1, restarting below 99990000 past 99999999.</summary>
        public static int NextId(int[] ids)
        {
            int max = 0;
            foreach (int id in ids)
            {
                max = Math.Max(max, id);
            }
            if (max + 1L <= ID_MAX)
            {
                return max + 1;
            }
            int below = 0;
            foreach (int id in ids)
            {
                if (id < ID_RESTART)
                {
                    below = Math.Max(below, id);
                }
            }
            return below + 1;
        }

        // ---- lookups (the first match in list order; null when none) ----

        public Player? Get_player_fromSchoolId(int schoolId)
        {
            for (int i = 0; i < playerList_.Size(); i++)
            {
                Player p = playerList_.ElementAt(i);
                if (p.paramI_[Player.PARAMI_SCHOOLID] == schoolId)
                {
                    return p;
                }
            }
            return null;
        }

        public Player? Get_player(int id)
        {
            for (int i = 0; i < playerList_.Size(); i++)
            {
                Player p = playerList_.ElementAt(i);
                if (p.schoolParamI_[Player.SCHOOLPARAMI_ID] == id)
                {
                    return p;
                }
            }
            return null;
        }

        /// <summary>The facility whose unique id is uid, or null.</summary>
        public Tenant? GetTenant_fromUId(int uid)
        {
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                Tenant t = tenantList_.ElementAt(i);
                if (t.param_.ints![Tenant.PARAMI_ID] == uid)
                {
                    return t;
                }
            }
            return null;
        }

        public Tenant? Get_tenant_fromId(int tenantId)
        {
            return GetTenant_fromUId(tenantId);
        }

        /// <summary>The facility one of whose cells has that address.</summary>
        // Characters ask this several times a step, so the list's storage is walked directly (nothing inside
        // the loop changes the list) and each cell's address array is read once.
        public Tenant? Get_tenant_fromAddress(int goalAddressX, int goalAddressY)
        {
            VectorList list = tenantList_.list_;
            int n = list.Count;
            for (int i = 0; i < n; i++)
            {
                Tenant t = (Tenant)list.UncheckedAt(i)!;
                foreach (MapchipMain cell in t.mapchips_)
                {
                    int[] address = cell.address_;
                    if (address[0] == goalAddressX && address[1] == goalAddressY)
                    {
                        return t;
                    }
                }
            }
            return null;
        }

        public TArea? GetTArea_fromUId(int tAreaUId)
        {
            for (int i = 0; i < tAreaList_.Size(); i++)
            {
                TArea a = tAreaList_.ElementAt(i);
                if (a.Get_id() == tAreaUId)
                {
                    return a;
                }
            }
            return null;
        }

        public TArea? Get_tArea_fromId(int tAreaId)
        {
            return GetTArea_fromUId(tAreaId);
        }

        /// <summary>The first facility holding a bonus item.</summary>
        public Tenant? Get_haveBonusItemTenant()
        {
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                Tenant t = tenantList_.ElementAt(i);
                if (t.param_.ints![Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM] > 0)
                {
                    return t;
                }
            }
            return null;
        }

        /// <summary>The first club member on the grounds.</summary>
        public Player? Get_attendancePlayer()
        {
            for (int i = 0; i < playerList_.Size(); i++)
            {
                Player p = playerList_.ElementAt(i);
                if (p.Get_charaType() == Player.CHARATYPE_SCHOOL_PLAYER)
                {
                    return p;
                }
            }
            return null;
        }

        /// <summary>The first club member among the users of the club buildings, facilities in list order.</summary>
        public Player? Get_studyStartPlayer()
        {
            for (int i = 0; i < tenantList_.Size(); i++)
            {
                Tenant t = tenantList_.ElementAt(i);
                if (t.Get_tenantData()?.IsData_school() != true)
                {
                    continue;
                }
                for (int k = 0; k < t.usePlayerList_.Size(); k++)
                {
                    Player p = t.usePlayerList_.ElementAt(k);
                    if (p != null && p.Get_charaType() == Player.CHARATYPE_SCHOOL_PLAYER)
                    {
                        return p;
                    }
                }
            }
            return null;
        }

        /// <summary>Where the member of Get_studyStartPlayer sits in the first club building, in map-screen space; null without either.</summary>
        public int[]? Get_studyStartPlayerSPos()
        {
            Player? p = Get_studyStartPlayer();
            if (p == null)
            {
                return null;
            }
            Tenant? school = null;
            for (int i = 0; i < tenantList_.Size() && school == null; i++)
            {
                if (tenantList_.ElementAt(i).Get_tenantData()?.IsData_school() == true)
                {
                    school = tenantList_.ElementAt(i);
                }
            }
            if (school == null)
            {
                return null;
            }
            int k = Math.Max(0, p.schoolParamI_[Player.SCHOOLPARAMI_USETENANT_SCHOOLDISPID]);
            int r = k / 4;
            int[] s = MapMain.Get_spos(school.address_[0], school.address_[1]);
            studyStartSpos[0] = s[0] + 72 + 37 * k - 149 * r - 100 - (k < 8 ? 2 : 0);
            studyStartSpos[1] = s[1] + (k < 8 ? 62 : 167) - 35 * r;
            return studyStartSpos;
        }

        /// <summary>
        /// A forced way home at the closing hour: never while the club screen's time judgement 1 holds
        /// (it always does); otherwise on every fifth call the characters not on their way lose their
        /// commands and those left without any go home.
        /// </summary>
        public void Proc_checkHour_forceReturn(int chNum)
        {
            if (Season.Is_timeJudge(1))
            {
                return;
            }
            if (chNum % 5 != 4)
            {
                return;
            }
            for (int i = 0; i < playerList_.Size(); i++)
            {
                Player p = playerList_.ElementAt(i);
                int[]? head = p.GetFirstScript();
                if (head != null && head[0] != Player.SCR_GOPLACE_REGIST && head[0] != Player.SCR_GOPLACE_MOVE)
                {
                    p.ClearScript();
                }
            }
            for (int i = 0; i < playerList_.Size(); i++)
            {
                Player p = playerList_.ElementAt(i);
                if (p.script_.IsEmpty())
                {
                    p.GoHome();
                }
            }
        }
    }
}
