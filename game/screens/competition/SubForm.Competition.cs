using venmar.ui;
using game.rules.core;

namespace game.screens
{
    // The rows of the type table for the league, match and award sub-screens: each type's set-up, update and
    // drawing, in one place. A type of this family without a row here has no screen yet and shows the "not
    // available" notice; a row with no set-up is set up by the shared steps alone, and a row with no update
    // or drawing does nothing there.
    public partial class SubForm
    {
        private static void AddTypes_Competition()
        {
            // League information, the league sheet and the participating teams (SubForm.LeagueInfo.cs, SubForm.LeagueSelect.cs).
            LegacyHandlers(TYPE_LEAGUEINFO, s => s.Init_leagueInfo(), s => s.Update_leagueInfo(), (s, g) => s.Draw_leagueInfo(g));
            LegacyHandlers(TYPE_LEAGUESELECT_NEW, s => s.Init_leagueSelect_new(), s => s.Update_leagueSelect_new(), (s, g) => s.Draw_leagueSelect_new(g));
            LegacyHandlers(TYPE_LEAGUESELECT_ENEMYLIST, s => s.Init_leagueSelect_enemyList(), s => s.Update_leagueSelect_enemyList(), (s, g) => s.Draw_leagueSelect_enemyList(g));

            // The tournament and match page (SubForm.QuestMatchList.cs).
            LegacyHandlers(TYPE_QUESTMATCH_LIST_NEW, s => s.Init_questMatch_list_new(), s => s.Update_questMatch_list_new(), (s, g) => s.Draw_questMatch_list_new(g));

            // The world map, its region board and a spot's bonus missions (SubForm.WorldMap*.cs, SubForm.WorldMapRegions.cs).
            LegacyHandlers(TYPE_WORLDMAP, s => s.Init_worldMap(), s => s.Update_worldMap(), (s, g) => s.Draw_worldMap(g, false));
            LegacyHandlers(TYPE_WORLDMAP_LEAGUESELECT, s => s.Init_worldMap_leagueSelect(), s => s.Update_worldMap_leagueSelect(), (s, g) => s.Draw_worldMap_leagueSelect(g));
            LegacyHandlers(TYPE_WORLDMAP_WINBONUS, s => s.Init_worldMap_winBonus(), s => s.Update_worldMap_winBonus(), (s, g) => s.Draw_worldMap_winBonus(g));
            LegacyHandlers(TYPE_CHANGE_GAMEFORM_FROMWORLDMAP, s => s.Init_changeGameForm(), null, null);
            // Lies under the windows that still have something to say (the item drop after a release, a talk):
            // when it comes to the top, the club screen comes back with its camera free.
            LegacyHandlers(TYPE_CHANGE_GAMEFORM, null, s => s.Update_changeGameForm(), null);

            // The season's awards (SubForm.YearWorldMvp.cs, SubForm.YearBest5.cs, SubForm.YearSupervisor.cs).
            LegacyHandlers(TYPE_YEAR_WORLDMVP, s => s.Init_yearWorldMvp(), s => s.Update_yearWorldMvp(), (s, g) => s.Draw_yearWorldMvp(g));
            LegacyHandlers(TYPE_YEAR_BEST5, s => s.Init_yearBest5(), s => s.Update_yearBest5(), (s, g) => s.Draw_yearBest5(g));
            LegacyHandlers(TYPE_YEAR_BEST5_INFO, s => s.Init_yearBest5Info(), s => s.Update_yearBest5Info(), (s, g) => s.Draw_yearBest5Info(g));
            LegacyHandlers(TYPE_YEAR_SUPERVISOR, s => s.Init_yearSupervisor(), s => s.Update_yearSupervisor(), (s, g) => s.Draw_yearSupervisor(g));

            // The trip to a match, the result chain after it, the statistics and the cheer seats (SubForm.MatchDay.cs).
            AddTypes_MatchDay();
        }

        /// <summary>Back to the club screen once this is on top: the camera's mode 0, every sub-screen closes.</summary>
        public bool Update_changeGameForm()
        {
            game.rules.match.Camera.GetInstance().mode_ = game.rules.match.Camera.CAMERA_MODE_FREE;
            return Init_changeGameForm();
        }

        /// <summary>Back to the club screen from the world map after a withdrawal: every sub-screen closes.</summary>
        public bool Init_changeGameForm()
        {
            GameForm? club = AppData.GetInstance().frmGame_;
            if (club != null)
            {
                FormManager.GetInstance().ChangeCurrentForm(club, false);
            }
            else
            {
                Pop();
            }
            return true;
        }
    }
}
