using System.Linq;
using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace host
{
    /// <summary>
    /// The club history over the club screen of a new game with a few deeds achieved, one of them new
    /// (--history-demo), and the report of a sponsor found (--report-demo), as the sponsor record opens it.
    /// </summary>
    internal static class HistoryDemo
    {
        public static FormBase Open(bool report)
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            AppData hub = AppData.GetInstance();
            if (report)
            {
                SponsorData? sponsor = hub.sponsorData_.FirstOrDefault();
                return sponsor == null ? form : new OverClub(form, c => hub.eventScreens_.Open_report(sponsor, null, null, game.screens.system.ReportScreen.REPORT_SPONSOR_DISCOVER));
            }
            HistoryData[] shown = hub.historyData_.Where(game.screens.system.ClubHistoryScreen.Is_historyShown).ToArray();
            for (int i = 0; i < shown.Length && i < 9; i += 2)
            {
                shown[i].ChangeState(HistoryData.STATE_ACHIEVE);
                shown[i].achiveDay_ = new[] { 0, i % 12, i % 4 };
                shown[i].new_ = i == 4;
            }
            return new OverClub(form, c => c.Push(new SubForm(SubForm.TYPE_CLUB_HISTORY)));
        }
    }
}
