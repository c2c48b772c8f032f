using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;

namespace game.rules.match
{
    // The touch hit tests: a tap on the match court selects a player, a tap or the resting cursor on the
    // club grounds a character or a facility. Points are map-screen points, boxes compared with y upwards.
    public partial class Camera
    {
        /// <summary>Facilities with this special process are never selected through their tile.</summary>
        public const int TENANT_SPPROC_NOTOUCH = 2048;

        public static int[] temp_spos = new int[2];
        public static venmar.m3d4.util3d.Vector3D temp_gpos = new venmar.m3d4.util3d.Vector3D();
        public static int[] temp_address = new int[2];

        private static int FormId(FormBase? form) => form?.GetId() ?? -1;

        // The tile (club map) or court chip (match) under a point, into temp_address.
        private static void Convert_touchAddress(int sx, int sy, bool match)
        {
            temp_spos[0] = sx;
            temp_spos[1] = sy;
            if (match)
            {
                ConvertScreenToGlobal(temp_spos, temp_gpos);
                CAMERA_ADS_GPOS.Set(temp_gpos.x_ - CAMERA_BASE_GPOS.x_, 0, temp_gpos.z_ - CAMERA_BASE_GPOS.z_);
                ConvertGlobalToAddress_main(CAMERA_ADS_GPOS, temp_address);
            }
            else
            {
                ConvertScreenToGlobal_main(temp_spos, temp_gpos);
                ConvertGlobalToAddress_main(temp_gpos, temp_address);
            }
        }

        /// <summary>
        /// The tap test: on the match screen the first player of either team whose box holds the 8 x 8 box
        /// round the point; on the club screen a bonus or upgrade marker, a character or the facility of the
        /// tile. The callers clear or save the selection first.
        /// </summary>
        public void Collision(int cursor_sx, int cursor_sy, Player? priorityPlayer)
        {
            int form = FormId(FormManagerBase.GetInstance()?.GetCurrentForm());
            Convert_touchAddress(cursor_sx, cursor_sy, form == AppData.FORMID_BASKET);
            if (form == AppData.FORMID_BASKET)
            {
                foreach (Team? team in GameManager.GetInstance().teams_)
                {
                    if (team == null)
                    {
                        continue;
                    }
                    foreach (Player? p in team.players_)
                    {
                        if (p != null && Is_hitMatchPlayer(p, cursor_sx, cursor_sy))
                        {
                            subPlayer_ = p;
                            break;
                        }
                    }
                    if (subPlayer_ != null)
                    {
                        return;
                    }
                }
                return;
            }
            if (form != AppData.FORMID_GAME)
            {
                return;
            }
            subPlayer_ = null;
            subTenant_ = null;
            SchoolManager sm = schoolManager_;
            sm.Proc_updateTouchGetBonusItemTenant(cursor_sx, cursor_sy, ref subTenant_);
            if (subTenant_ != null)
            {
                return;
            }
            subPlayer_ = Collision_player(cursor_sx, cursor_sy, priorityPlayer);
            subTenant_ = Tenant_atTouchedTile();
            sm.Proc_updateTouchLvUpTenant(cursor_sx, cursor_sy, ref subTenant_);
            if (subPlayer_ != null && subTenant_ != null)
            {
                TenantData? data = subTenant_.Get_tenantData();
                if (data != null && (data.Is_lvUpAble() || !data.Is_data_practiceGround()))
                {
                    subPlayer_ = null;
                }
                else
                {
                    subTenant_ = null;
                }
            }
        }

        // The facility covering the tile in temp_address, unless its data refuses touches on the tile.
        private Tenant? Tenant_atTouchedTile()
        {
            Tenant? t = schoolManager_.Get_tenant_fromAddress(temp_address[0], temp_address[1]);
            TenantData? data = t?.Get_tenantData();
            return data != null && data.IsSpProc(TENANT_SPPROC_NOTOUCH) ? null : t;
        }

        /// <summary>A match player's 14 x 28 box standing on its screen position meets the 8 x 8 box round the point.</summary>
        public static bool Is_hitMatchPlayer(Player p, int sx, int sy)
        {
            return GameUtil.ChRectHitRect(sx - 4, sy + 4, 8, 8, p.screen_pos_[0] - 7, p.screen_pos_[1] + 28, 14, 28, true);
        }

        /// <summary>The shown club character under a club-map point (the priority one among several hits), or null; null off the club screen.</summary>
        public Player? Collision_player(int cursor_sx, int cursor_sy, Player? priorityPlayer)
        {
            int form = FormId(FormManagerBase.GetInstance()?.GetCurrentForm());
            if (form != AppData.FORMID_GAME)
            {
                Convert_touchAddress(cursor_sx, cursor_sy, form == AppData.FORMID_BASKET);
                return null;
            }
            collision_playerList.RemoveAllElements();
            Vector<Player> list = schoolManager_.playerList_;
            int[] r = COLLISION_PLAYER_RECT;
            for (int i = 0; i < list.Size(); i++)
            {
                Player p = list.ElementAt(i);
                if (p.Check_gameFlag(Player.GAMEFLAG_NOTDISP))
                {
                    continue;
                }
                if (GameUtil.ChRectHitRect(cursor_sx - 4, cursor_sy + 4, 8, 8, p.screen_pos_[0] + r[0], p.screen_pos_[1] + r[1], r[2], r[3], true))
                {
                    collision_playerList.AddElement(p);
                }
            }
            if (collision_playerList.Size() == 0)
            {
                return null;
            }
            if (priorityPlayer != null)
            {
                for (int i = 0; i < collision_playerList.Size(); i++)
                {
                    Player p = collision_playerList.ElementAt(i);
                    if (p.Get_schoolParamId() == priorityPlayer.Get_schoolParamId())
                    {
                        return p;
                    }
                }
            }
            return collision_playerList.ElementAt(0);
        }

        /// <summary>
        /// The club screen's hover test, every frame at the cursor: an upgradeable facility stays selected;
        /// otherwise the first of a bonus marker, a character and the tile's facility (or an upgrade marker).
        /// </summary>
        public void Collision_everyFrame(int cursor_sx, int cursor_sy, Player? priorityPlayer)
        {
            if (!flg_disp)
            {
                return;
            }
            Convert_touchAddress(cursor_sx, cursor_sy, false);
            if (FormId(FormManagerBase.GetInstance()?.GetCurrentForm()) != AppData.FORMID_GAME)
            {
                return;
            }
            subPlayer_ = null;
            if (subTenant_?.Get_tenantData()?.Is_lvUpAble() == true)
            {
                return;
            }
            subTenant_ = null;
            SchoolManager sm = schoolManager_;
            sm.Proc_updateTouchGetBonusItemTenant(cursor_sx, cursor_sy, ref subTenant_);
            if (subTenant_ != null)
            {
                return;
            }
            subPlayer_ = Collision_player(cursor_sx, cursor_sy, priorityPlayer);
            if (subPlayer_ != null)
            {
                return;
            }
            subTenant_ = Tenant_atTouchedTile();
            sm.Proc_updateTouchLvUpTenant(cursor_sx, cursor_sy, ref subTenant_);
        }
    }
}
