using System;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;

namespace game.tests.support
{
    /// <summary>
    /// The rules' state that still lives in process-wide singletons (the hub's tables and game save, the club
    /// state, the grounds, the match manager, the camera) put back between tests, so that what one test
    /// played is not what the next one starts from.
    /// </summary>
    public static class RulesState
    {
        /// <summary>Empties every table of the hub, the game save, the grounds map and its facilities, and the club state's fields the tables' tests use.</summary>
        public static void ClearTables()
        {
            AppData app = AppData.GetInstance();
            foreach (TableInfo t in DataTables.ALL)
            {
                t.Store(app, Array.Empty<BaseData>());
            }
            app.save_ = null;
            app.mapMain_ = new MapMain();
            app.mapchipMain_ = [];
            SchoolManager.GetInstance().tenantList_ = new Vector<Tenant>();
            UserData u = UserData.GetInstance();
            u.memberPlayerDataList_ = new Vector<PlayerData>();
            u.matchInfoJoin_ = UserData.MATCHINFOJOIN_NOTHING;
            u.selectLeagueId_ = 0;
            u.league_setu_ = 0;
            u.league_dispOlder_ = [];
            u.matchFlgVictory_ = 0;
            HistoryData.bonus_f_data1 = new Vector<object?[]>();
        }

        /// <summary>
        /// After a game was played on the hub: the tables emptied, and the club state (with a new year), the grounds, the match
        /// manager and the camera as a new process has them (no uniform chosen, no league joined, the free
        /// camera following nothing, the club screen current).
        /// </summary>
        public static void Reset()
        {
            ClearTables();
            UserData club = UserData.GetInstance();
            club.selectUniform_ = 0;
            club.Init_common();
            club.matchInfoJoin_ = UserData.MATCHINFOJOIN_NOTHING;
            club.season_ = new Season(club);
            UserData.isBasketForm_ = false;
            SchoolManager.GetInstance().Init();
            GameManager.GetInstance().Init();
            Camera cam = Camera.GetInstance();
            cam.subPlayer_ = null;
            cam.subTenant_ = null;
            cam.mode_ = Camera.CAMERA_MODE_FREE;
            AppData.GetInstance().map_ = null;
        }
    }
}
