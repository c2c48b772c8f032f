using game.screens.online;
using game.rules.core;
using game.screens;
using venmar.ui;
using venmar.util;

namespace host
{
    /// <summary>
    /// The system pages of the score over the club screen of a new game: the final score of an ending
    /// (--score-demo), the high-score screen with a best score and its trophy kept (--highscore-demo) and
    /// the store review request (--review-demo).
    /// </summary>
    internal static class SystemScoreDemo
    {
        public const int SCORE = 0, HIGHSCORE = 1, REVIEW = 2;

        public static FormBase Open(int what)
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            AppData hub = AppData.GetInstance();
            return new OverClub(form, c =>
            {
                switch (what)
                {
                    case SCORE:
                        hub.SetHighScore(1500);
                        c.Push(new SubForm(SubForm.TYPE_CLEARPOINT2));
                        break;
                    case HIGHSCORE:
                        hub.Record_finalScore(123456, 0, ClubDemo.CLUB_NAME, game.rules.club.UserData.GetInstance().selectUniform_);
                        c.Push(new RankForm());
                        break;
                    default:
                        c.Push(new SubForm(SubForm.TYPE_REVIEW));
                        break;
                }
            });
        }
    }
}
