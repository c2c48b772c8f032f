using System;
using System.Globalization;

namespace game.rules.core
{
    // The final score's record, the net ranking's replies, the review answer and the connection error log:
    // what the system pages change in the system save. The screens only call these.
    public partial class AppData
    {
        /// <summary>The most characters the system save's error log keeps (its newest ones).</summary>
        public const int SYSTEM_ERROR_LOG_MAX = 10240;

        /// <summary>The trophy's name by grade (0 none, 1 bronze ... 4 the top one).</summary>
        public static readonly string[] TROPHY_NAME = { "", "銅の", "銀の", "金の", "金のVenmar" };

        /// <summary>The best score's holder name after a net score replaced it.</summary>
        public const string HIGHSCORE_NAME_OLD = "[以前のスコア]";

        /// <summary>The trophy grade of a final score: 4 above 149999, 3 above 99999, 2 above 49999, else 1.</summary>
        public static int Get_trophyGrade(long score)
        {
            return score > 149999 ? 4 : score > 99999 ? 3 : score > 49999 ? 2 : 1;
        }

        /// <summary>
        /// Records a game's final score against <paramref name="best"/>, the best score when the final score
        /// was announced: only a higher one is a record, which keeps the score, its trophy grade, the club's
        /// name and its uniform in the system save (not written here). Answers the grade of a record, 0 when
        /// the score is none.
        /// </summary>
        public int Record_finalScore(long score, long best, string? clubName, int uniform)
        {
            if (score <= best || sysSave_ == null)
            {
                return 0;
            }
            int grade = Get_trophyGrade(score);
            SetSysSaveIntSafe(SYSSAVEI_TROPHY, grade);
            SetHighScore(score);
            string?[]? strs = sysSave_.strs;
            if (strs != null && strs.Length > SYSSAVES_HIGHSCORE_NAME)
            {
                strs[SYSSAVES_HIGHSCORE_NAME] = clubName ?? "";
            }
            SetSysSaveIntSafe(SYSSAVEI_HIGHSCORE_UNIFORM, uniform);
            return grade;
        }

        /// <summary>
        /// A net high score from the ranking's reply: kept as the net best of its page (0 the score, 1 the
        /// win count); when the local best of that page is lower, the net one becomes the local best too,
        /// held by "[以前のスコア]" (translated). An equal score leaves the local best and its name.
        /// </summary>
        public void Apply_netHighScore(int page, long score)
        {
            if (sysSave_ == null)
            {
                return;
            }
            string?[]? strs = sysSave_.strs;
            int nameSlot = page == 0 ? SYSSAVES_HIGHSCORE_NAME : SYSSAVES_MONEY_HIGHSCORE_NAME;
            bool raise;
            if (page == 0)
            {
                SetNetHighScore(score);
                raise = GetHighScore() < score;
                if (raise)
                {
                    SetHighScore(score);
                }
            }
            else
            {
                SetNbWinNetHighScore(score);
                raise = GetNbWinHighScore() < score;
                if (raise)
                {
                    SetNbWinHighScore(score);
                }
            }
            if (raise && strs != null && strs.Length > nameSlot)
            {
                strs[nameSlot] = Texts.LT(HIGHSCORE_NAME_OLD);
            }
        }

        /// <summary>The player agreed to write a review: the event conditions ask no more (written with the next system save).</summary>
        public void Set_reviewed() => SetSysSaveIntSafe(SYSSAVEI_REVIEWED, 1);

        /// <summary>
        /// The connection error notice's log entry: " type(N),userid=ID" ("null" without a stored id) appended
        /// to the system save's error log, which keeps its newest <see cref="SYSTEM_ERROR_LOG_MAX"/> characters,
        /// and the system save written. Answers the entry only with the developer switch on, else "".
        /// </summary>
        public string GetErrorLog(int type)
        {
            string?[]? strs = sysSave_?.strs;
            string? id = strs != null && strs.Length > SYSSAVES_USER_ID ? strs[SYSSAVES_USER_ID] : null;
            string entry = " type(" + type.ToString(CultureInfo.InvariantCulture) + "),userid=" + (id ?? "null");
            AppendSystemErrorLog(entry, SYSTEM_ERROR_LOG_MAX);
            SaveSystem(false);
            return MyConfig.DEBUG_BILLING_ERROR_LOG ? entry : "";
        }

        /// <summary>
        /// The page the review request leads to once the player agreed: the configured review address
        /// ("REVIEW_URL" in the game's settings), only an http or https one. A desktop has no store page, so
        /// none is configured by default and the answer is then null (nothing opens).
        /// </summary>
        public static string? Get_reviewPage()
        {
            string url = GameSettings.ReviewUrl;
            return !string.IsNullOrEmpty(url) && GameSettings.IsWebAddress(url) ? url : null;
        }

        private void SetSysSaveIntSafe(int index, int value)
        {
            int[]? ints = sysSave_?.ints;
            if (ints != null && index >= 0 && index < ints.Length)
            {
                ints[index] = value;
            }
        }
    }
}
