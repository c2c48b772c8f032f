using System;
using System.IO;
using tools.match;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.tests.support
{
    /// <summary>
    /// A club at the end of its first league as a tool writes it: a new club played without a window on a seed
    /// (the calendar, the beginners' league entered as soon as the match menu opens, its matches headless, a
    /// training a week), stopped as soon as the last match of that league is booked, then written into a slot of
    /// the open record folder through the game's own save, as the club screen's save key writes it, for the
    /// title to continue. The region of the league was opened once on the world map, where it was entered: its
    /// spots found by then have been revealed. On seed 3 the club wins the league, on seed 1 it ends it last.
    /// </summary>
    public static class FirstLeagueSave
    {
        public const long WON = 3;
        public const long LOST = 1;

        /// <summary>The variable naming the folder that <c>Write_the_play_data</c> writes the recorded plays' data folders into.</summary>
        public const string VARIABLE = "BASKETCLUB_WRITE_PLAY_DATA";

        // Thrown by the league's end to stop the year there.
        private sealed class LeagueOver : Exception
        {
        }

        /// <summary>An entry of the content folder as the data and map archives hold it (tables, texts, maps).</summary>
        public static byte[]? ReadContent(string name)
        {
            foreach (string folder in new[] { "tables", "text", "maps" })
            {
                string path = Path.Combine(Repo.Content, folder, name);
                if (File.Exists(path))
                {
                    return File.ReadAllBytes(path);
                }
            }
            return null;
        }

        /// <summary>
        /// The club of <paramref name="seed"/> to the end of its first league, saved into <paramref name="slot"/>
        /// (0 or 1) of the open record folder, the slot made the current one; the year as it stood. The hub's
        /// tables and events must be loaded.
        /// </summary>
        public static HeadlessSeason.Year Write(long seed, int slot)
        {
            AppData hub = AppData.GetInstance();
            HeadlessSeason season = new HeadlessSeason(ReadContent);
            HeadlessSeason.Year? ended = null;
            // the club screen's view kept over each match, as the pre-match picture and the match screen's finish keep it
            season.MatchDue = (y, round) => Camera.GetInstance().Save_cameraPos();
            season.MatchPlayed = (y, round, r, booked) => Camera.GetInstance().Back_cameraPos();
            // the league is entered on its region's world map, whose found spots the player has seen revealed there
            season.LeagueEntered = y =>
            {
                foreach (WorldMapData spot in hub.worldMapData_)
                {
                    if (spot.mapId_ == y.League!.id_ && spot.IsDiscover())
                    {
                        spot.isDiscoverEff_ = true;
                    }
                }
            };
            season.LeagueEnded = y =>
            {
                ended = y;
                throw new LeagueOver();
            };
            try
            {
                season.Play(1, seed);
            }
            catch (LeagueOver)
            {
            }
            if (ended == null)
            {
                throw new InvalidOperationException("seed " + seed + ": the first year played no league out");
            }

            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            try
            {
                while (store.GetNumRecords() <= AppData.RSSYS_AUTO2)
                {
                    store.AddRecord(0);
                }
            }
            finally
            {
                store.CloseRecordStore();
            }
            // the slot shows the club's name as the registration gives it
            string name = UserData.GetInstance().Get_userTeamData().name_;
            hub.save_!.strs![AppData.SAVES_NAME] = name.TrimEnd('\b');
            AppData.currentSaveSlot_ = slot;
            hub.sysSave_!.ints![AppData.SYSSAVEI_CURRENT_SAVE] = slot;
            hub.SetSavePlace(UserData.SAVEPLACE_MAIN);
            hub.SaveGame(false, true);
            return ended;
        }
    }
}
