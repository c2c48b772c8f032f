using System;
using System.Globalization;
using System.Linq;
using tools.content;
using venmar.util;
using game.rules.core;
using game.rules.data;

namespace tools.match
{
    /// <summary>
    /// The language of what the headless tools print, taken as the game's start takes it: from the system's
    /// locale (LC_ALL, else LANG; a Japanese locale, a C or POSIX one or none plays in Japanese, any other in
    /// English). In English the game's English (content/langpack/game/en.txt) is the text table while the run
    /// lasts, as an English desktop reads it, so that the names the tool prints are the ones the game shows.
    /// </summary>
    public sealed class ToolLanguage : IDisposable
    {
        private readonly bool installed_;

        private ToolLanguage(bool installed)
        {
            installed_ = installed;
        }

        /// <summary>The game's language for the run, its English read from <paramref name="contentRoot"/>; disposing takes the English away again.</summary>
        public static ToolLanguage Use(string contentRoot)
        {
            if (!Language.English())
            {
                return new ToolLanguage(false);
            }
            string[][] rows = EnglishSource.Load(contentRoot).Entries.Select(e => new[] { e.Ja, e.En }).ToArray();
            Language.SetTextTable(rows);
            Language.ClearCache();
            return new ToolLanguage(true);
        }

        public void Dispose()
        {
            if (installed_)
            {
                Language.SetTextTable(null);
                Language.ClearCache();
            }
        }

        /// <summary>
        /// A team's name in the game's language: the club's own team goes by the club's name, every other by its
        /// table name. The club's default name is the table's, which translates; a name the player typed has no
        /// English and prints as it is.
        /// </summary>
        public static string Team(int teamDataId)
        {
            AppData app = AppData.GetInstance();
            TeamData[] teams = app.teamData_;
            if (teamDataId < 0 || teamDataId >= teams.Length || teams[teamDataId] == null)
            {
                return teamDataId.ToString(CultureInfo.InvariantCulture);
            }
            TeamData team = teams[teamDataId];
            string? club = team.Is_userTeamData() ? app.save_?.strs?[AppData.SAVES_NAME] : null;
            return Texts.LT(!string.IsNullOrEmpty(club) ? club : team.name_);
        }

        /// <summary>A league's name in the game's language.</summary>
        public static string League(LeagueData league) => Texts.LT(league.name_);
    }
}
