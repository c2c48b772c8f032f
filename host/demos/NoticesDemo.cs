using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.club;

namespace host
{
    /// <summary>
    /// The season's notices over the club screen of a new game (--notices-demo NAME): "allstar" the all-star
    /// selection of the first member, "rankup" the club's rank-up ("rankup-new" on
    /// its second page), "money" the money received, "visitor" a visitor's arrival, "victory" a
    /// tournament won, "exp" the experience for all, each the game's own screen opened as the season opens it;
    /// "news" the year's breaking news from the studio, as the developer's screens open it; "tv" the TV news flash
    /// that comes before the all-star and world MVP announcements.
    /// </summary>
    internal static class NoticesDemo
    {
        public static FormBase Open(string which)
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            UserData u = UserData.GetInstance();
            GuestsDemo.LoadVisitorSets(AppData.GetInstance(), "notices-demo");
            return new OverClub(form, c =>
            {
                switch (which)
                {
                    case "allstar":
                        if (u.memberPlayerDataList_.Size() > 0)
                        {
                            c.Push(new SubForm(SubForm.TYPE_EVENT_REPRESENTAION_PLAYER, new EventNoticeArgs(u.memberPlayerDataList_.ElementAt(0), null)));
                        }
                        break;
                    case "rankup":
                        c.Push(SubForm.MakeEvent("5&0&ランク", null));
                        break;
                    case "rankup-new":
                    {
                        // straight onto the second page, as select turns to it: the new rank in its light burst
                        SubForm rankUp = SubForm.MakeEvent("5&0&ランク", null);
                        rankUp.page_ = 1;
                        c.Push(rankUp);
                        break;
                    }
                    case "visitor":
                        c.Push(new SubForm(SubForm.TYPE_REPRESENTAION_REPORT));
                        break;
                    case "victory":
                        c.Push(SubForm.MakeEvent("2&" + Tournament() + "&優勝", null));
                        break;
                    case "news":
                        c.Push(new SubForm(SubForm.TYPE_YEAR_STUDIO));
                        break;
                    case "tv":
                        c.Push(new SubForm(SubForm.TYPE_NEWS_TV));
                        break;
                    case "money":
                        c.Push(SubForm.MakeEvent("4&50000&見舞金", null));
                        break;
                    default:
                        c.Push(SubForm.MakeEvent("3&120&経験", null));
                        break;
                }
            });
        }

        // The first tournament of the quest-match table, else its first row.
        private static int Tournament()
        {
            QuestMatchData[] quests = AppData.GetInstance().qmData_;
            for (int i = 0; i < quests.Length; i++)
            {
                if (quests[i].Is_tournamentMatch())
                {
                    return i;
                }
            }
            return 0;
        }
    }
}
