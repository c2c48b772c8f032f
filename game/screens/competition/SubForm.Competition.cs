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

            // The tournament and match page (SubForm.QuestMatchList.cs).

            // The world map, its region board and a spot's bonus missions (SubForm.WorldMap*.cs, SubForm.WorldMapRegions.cs).
            LegacyHandlers(TYPE_WORLDMAP, s => s.Init_worldMap(), s => s.Update_worldMap(), (s, g) => s.Draw_worldMap(g, false));
            LegacyHandlers(TYPE_WORLDMAP_LEAGUESELECT, s => s.Init_worldMap_leagueSelect(), s => s.Update_worldMap_leagueSelect(), (s, g) => s.Draw_worldMap_leagueSelect(g));
            LegacyHandlers(TYPE_WORLDMAP_WINBONUS, s => s.Init_worldMap_winBonus(), s => s.Update_worldMap_winBonus(), (s, g) => s.Draw_worldMap_winBonus(g));
            LegacyHandlers(TYPE_CHANGE_GAMEFORM_FROMWORLDMAP, s => s.Init_changeGameForm(), null, null);
            // Lies under the windows that still have something to say (the item drop after a release, a talk):
            // when it comes to the top, the club screen comes back with its camera free.
            LegacyHandlers(TYPE_CHANGE_GAMEFORM, null, s => s.Update_changeGameForm(), null);

            // The season's awards (SubForm.YearWorldMvp.cs, SubForm.YearBest5.cs, SubForm.YearSupervisor.cs).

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
