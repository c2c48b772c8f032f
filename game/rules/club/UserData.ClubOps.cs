using System.Collections.Generic;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.club
{
    // Small operations the club grounds and the club screen's sub-screens share: the neighbouring cell
    // nearest to a walker, the night lighting, the practice amount and policy with their tables, a team value,
    // the land extension and the uniform icon.
    public partial class UserData
    {
        public const int TIMEDAY2_TIMEDAY = 3;
        public const int TIMEDAY2_LIGHT_ALPHA = 4;

        public const int TIMEDAY_LIGHTALPHA_COMMON = 0;
        public const int TIMEDAY_LIGHTALPHA_BRIGHT = 1;
        public const int TIMEDAY_LIGHTALPHA_INSCHOOL = 2;

        /// <summary>The time-of-day phase in which the bright places are lit like the rest.</summary>
        public const int TIMEDAY_PHASE_BRIGHT = 5;

        public const int PRACTICEPOLICY_PHYSICAL = 0;
        public const int PRACTICEPOLICY_OFFENCE = 1;
        public const int PRACTICEPOLICY_DEFFENCE = 2;
        public const int PRACTICEPOLICY_ENTRUST = 3;
        public const int PRACTICEPOLICY_SHOPPING = 4;
        public const int PRACTICEPOLICY_MAX = 5;
        public const int PRACTICE_POLICY_INITVALUE = PRACTICEPOLICY_PHYSICAL;

        public static readonly string[] PRACTICE_POLICY_NAME = { "基礎ﾄﾚｰﾆﾝｸﾞ", "ｵﾌｪﾝｽ重視", "ﾃﾞｨﾌｪﾝｽ重視", "調整重視", "買い物重視" };

        public static readonly string[] PRACTICE_POLICY_EXPLAIN =
        {
            "基礎ﾄﾚｰﾆﾝｸﾞでｽﾀﾐﾅが<br>上昇しやすいです",
            "ｼｭｰﾄやﾄﾞﾘﾌﾞﾙが<br>上昇しやすいです",
            "ﾃﾞｨﾌｪﾝｽやｼﾞｬﾝﾌﾟが<br>上昇しやすいです",
            "選手に調整をまかせて<br><pic=btmBarRecover>体力を回復します",
            "練習は控えめにしてお店を利用しやすいです",
        };

        /// <summary>Per policy the weight of each player parameter: stamina, shoot, dribble, pass, defence, jump.</summary>
        public static readonly int[][] PRACTICE_POLICY_STATUSRATE =
        {
            new[] { 100, 20, 20, 20, 20, 40 },
            new[] { 20, 100, 80, 40, 0, 20 },
            new[] { 20, 0, 20, 40, 100, 80 },
            new[] { 0, 0, 0, 0, 0, 0 },
            new[] { 10, 10, 10, 10, 10, 10 },
        };

        /// <summary>Per practice amount level 0 to 4: the grounds' choice rate, that of appearing, and the practice time.</summary>
        public static readonly int[] PRACTICE_AMOUNTLV_PRACTICEGROUND_MULTI_SELECTRATE = { 40, 70, 100, 130, 160 };
        public static readonly int[] PRACTICE_AMOUNTLV_PRACTICEGROUND_MULTI_SELECTRATE_APPEAR = { 20, 35, 50, 65, 80 };
        public static readonly int[] PRACTICE_AMOUNTLV_PRACTICETIME = { 600, 700, 800, 900, 1000 };

        public const int TEAMPARAMID_FAN = 0;
        public const int TEAMPARAMID_ASSIST = 1;
        public const int TEAMPARAMID_NAMEVALUE = 2;

        /// <summary>The club screen's states of the land extension and of its main state.</summary>
        public const int GAMEFORM_STATE_MAIN = 0;
        public const int GAMEFORM_STATE_EXTEND = 7;

        /// <summary>The event that follows a finished land extension.</summary>
        public const int EVENT_EXTEND_END = 1041;

        /// <summary>The outline of an extension area's cell: image 157 of the shared extra set.</summary>
        public const int IMG_BASEBALL_EXTENDAREA = 157;

        /// <summary>The uniform icons: sheet 39 of the common set on its image 33.</summary>
        public const int SEB_COM_UNIFORM = 39;
        public const int IMG_COM_UNIFORM = 33;

        // Working values of the operations below.
        private static readonly Vector3D nearAddressPos = new Vector3D();

        // ---- the grounds ------------------------------------------------------------------------------

        /// <summary>
        /// The neighbouring cell (in the order of GameUtil.DIRECT) whose centre lies nearest to
        /// <paramref name="now_pos"/> on the ground plane, as the cell's address; the first wins a tie; none
        /// when no neighbour is on the map.
        /// </summary>
        public int[]? Get_nearAddress(int[] start_address, Vector3D now_pos)
        {
            AppData app = AppData.GetInstance();
            float best = float.MaxValue;
            int[]? result = null;
            foreach (int[] d in GameUtil.DIRECT)
            {
                int x = start_address[0] + d[0], y = start_address[1] + d[1];
                if (!app.mapMain_.IsInMap(x, y))
                {
                    continue;
                }
                Camera.ConvertAddressToGlobal(x, y, nearAddressPos);
                float px = nearAddressPos.x_ + Camera.MAP_STEP_GW / 2, pz = nearAddressPos.z_ + Camera.MAP_STEP_GH / 2;
                float dx = now_pos.x_ - px, dz = now_pos.z_ - pz;
                float dist = dx * dx + dz * dz;
                if (dist < best && app.GetMapchipMain(x, y) is MapchipMain cell)
                {
                    best = dist;
                    result = cell.address_;
                }
            }
            return result;
        }

        /// <summary>The darkness of the night overlay for a kind of place: the bright places stay dark (255) except in phase 5.</summary>
        public int Get_timeDayLightAlpha(int timeDay_lightAlpha_id)
        {
            int[] now = timeDay_[TIMEDAY_NOW];
            if (timeDay_lightAlpha_id == TIMEDAY_LIGHTALPHA_BRIGHT)
            {
                return now[TIMEDAY2_TIMEDAY] == TIMEDAY_PHASE_BRIGHT ? now[TIMEDAY2_LIGHT_ALPHA] : 255;
            }
            return now[TIMEDAY2_LIGHT_ALPHA];
        }

        /// <summary>The kind of place of a character: always the common one.</summary>
        public int Get_timeDay_lightAlpha_id(Player player) => TIMEDAY_LIGHTALPHA_COMMON;

        /// <summary>The kind of place of a cell: always the common one.</summary>
        public int Get_timeDay_lightAlpha_id(int addressX, int addressY) => TIMEDAY_LIGHTALPHA_COMMON;

        // ---- practice ---------------------------------------------------------------------------------

        public void Set_practice_amountLv(int lv) => paramI_[PARAMI_PRACTICE_AMOUNTLV] = lv;

        public int Get_practice_amountLv() => paramI_[PARAMI_PRACTICE_AMOUNTLV];

        public void Set_practice_pollicyId(int policyId) => paramI_[PARAMI_PRACTICE_POLICY] = policyId;

        public int Get_practice_policyId() => paramI_[PARAMI_PRACTICE_POLICY];

        /// <summary>A team value of the club: its fans, assist or name value; <paramref name="ary"/> is not used.</summary>
        public int Get_teamParam(int teamParamId, int[]? ary) => Get_fanParam(teamParamId);

        /// <summary>A team parameter of the club (fans, assist ...).</summary>
        public int Get_teamParam(int teamParamId) => Get_fanParam(teamParamId);

        // ---- the land extension -----------------------------------------------------------------------

        /// <summary>Starts carrying out an extension: the club screen goes to its extension state.</summary>
        public void Proc_extend(ExtendData extendData)
        {
            paramI_[PARAMI_EXTENDDATAID] = extendData.id_;
            AppData.GetInstance().eventScreens_.Change_clubState(GAMEFORM_STATE_EXTEND);
        }

        /// <summary>The extension is done: it is marked carried out, the club screen goes back to its main state and its event runs.</summary>
        public void End_extend()
        {
            AppData app = AppData.GetInstance();
            int id = paramI_[PARAMI_EXTENDDATAID];
            if (id >= 0 && id < app.extendData_.Length)
            {
                app.extendData_[id].Set_actInfo();
            }
            app.eventScreens_.Change_clubState(GAMEFORM_STATE_MAIN);
            app.ExecEvent(EVENT_EXTEND_END, null, null);
        }


        /// <summary>Does nothing.</summary>
        public void Proc_update_selectTenantValueRp()
        {
        }
    }
}
