using System;
using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using static game.rules.core.Texts;

namespace game.screens
{
    // The final score of a finished game (type 18): five categories counted up one after another, their
    // total, and on leaving a new best score kept with its trophy in the system save (the rules record it).
    // Its drawing is in SubForm.ScoreDraw.cs.
    public partial class SubForm
    {
        public const int WORKI_CLEARPOINT2_STATE = 0;
        public const int WORKI_CLEARPOINT2_STATECNT = 1;
        public const int WORKI_CLEARPOINT2_PHASE = 2;
        public const int WORKI_CLEARPOINT2_PHASECNT = 3;
        public const int WORKI_CLEARPOINT2_DISP00 = 4;
        public const int WORKI_CLEARPOINT2_DISP_SUM = 9;
        public const int WORKI_CLEARPOINT2_DISP_HIGHSCORE = 10;

        /// <summary>The length of each state in updates: the announcement, the counting (no fixed length), the result.</summary>
        public static readonly int[] CLEARPOINT_ANIME = { 15, -1, 15 };

        public const int CLEARPOINT_STATE_INTRO = 0;
        public const int CLEARPOINT_STATE_COUNT = 1;
        public const int CLEARPOINT_STATE_RESULT = 2;

        /// <summary>The events of the ending: a new best score (with the score and the trophy's name), the score alone, the farewell.</summary>
        public const int EVENT_CLEARPOINT_HIGHSCORE = 4;
        public const int EVENT_CLEARPOINT_SCORE = 5;
        public const int EVENT_CLEARPOINT_FAREWELL = 6;

        public const int SE_CLEARPOINT_TOTAL = 4;

        /// <summary>The best score when the screen opened, the best score (raised by a record) and the final total.</summary>
        public long clearPoint_highScore_disp;
        public long clearPoint_highScore;
        public long clearPoint_score;

        private static void AddTypes_Score()
        {
            LegacyHandlers(TYPE_CLEARPOINT2, s => s.Init_clearPoint2(), s => s.Update_clearPoint2(), (s, g) => s.Draw_clearPoint2(g));
        }

        public bool Init_clearPoint2()
        {
            AppData hub = AppData.GetInstance();
            workI_ = new int[11];
            hub.PlayBgm(AppData.RESSOUND_SND_BGM_TITLE);
            long best = hub.sysSave_?.lngs != null ? hub.GetHighScore() : 0;
            clearPoint_highScore = best;
            clearPoint_highScore_disp = best;
            workI_[WORKI_CLEARPOINT2_DISP_HIGHSCORE] = (int)best;
            UserData.GetInstance().SetClearPoint();
            return true;
        }

        /// <summary>The points of category <paramref name="k"/> as the counting takes them (a 32-bit int).</summary>
        public static int Get_clearPointPoints(int k) => unchecked((int)UserData.GetInstance().clear_point[k][1]);

        public bool Update_clearPoint2()
        {
            Canvas canvas = Canvas.GetInstance();
            int[] w = workI_ ??= new int[11];
            bool held = canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON;
            int steps = w[WORKI_CLEARPOINT2_STATE] == CLEARPOINT_STATE_COUNT && held ? 3 : 1;
            for (int i = 0; i < steps; i++)
            {
                if (!Step_clearPoint2(canvas))
                {
                    break;
                }
            }
            return true;
        }

        // One step; false when the frame ends here (a state was left or the screen closed).
        private bool Step_clearPoint2(Canvas canvas)
        {
            int[] w = workI_!;
            int state = w[WORKI_CLEARPOINT2_STATE];
            int d = CLEARPOINT_ANIME[Math.Min(state, 2)];
            w[WORKI_CLEARPOINT2_STATECNT]++;
            if (d == -1)
            {
                Count_clearPoint2(w);
                return true;
            }
            AppData hub = AppData.GetInstance();
            bool go = canvas.CheckKeyPulse(Canvas.KEY_SELECT) || hub.IsPushSoftLabel(AppData.SOFT_MODORU);
            if (!go || w[WORKI_CLEARPOINT2_STATECNT] < d)
            {
                return true;
            }
            if (state == CLEARPOINT_STATE_INTRO)
            {
                w[WORKI_CLEARPOINT2_STATE] = CLEARPOINT_STATE_COUNT;
                w[WORKI_CLEARPOINT2_STATECNT] = 0;
                return false;
            }
            Finish_clearPoint2(hub);
            return false;
        }

        private void Count_clearPoint2(int[] w)
        {
            int p = w[WORKI_CLEARPOINT2_PHASE];
            w[WORKI_CLEARPOINT2_PHASECNT]++;
            if (p < UserData.CPOINT_MAX)
            {
                int a = Get_clearPointPoints(p);
                int slot = WORKI_CLEARPOINT2_DISP00 + p;
                w[slot] = Math.Min(w[slot] + Math.Max(a / 50, 1), a);
                if (w[slot] >= a)
                {
                    w[WORKI_CLEARPOINT2_PHASE] = p + 1;
                    w[WORKI_CLEARPOINT2_PHASECNT] = 0;
                }
                return;
            }
            if (w[WORKI_CLEARPOINT2_PHASECNT] == 1)
            {
                AddEffectAnime(AppData.EFID_KIRAN2, 191, 157, 0, 0);
                AppData.GetInstance().PlaySe(SE_CLEARPOINT_TOTAL);
                int sum = 0;
                for (int k = 0; k < UserData.CPOINT_MAX; k++)
                {
                    sum += Get_clearPointPoints(k);
                }
                w[WORKI_CLEARPOINT2_DISP_SUM] = sum;
                w[WORKI_CLEARPOINT2_DISP_HIGHSCORE] = Math.Max(w[WORKI_CLEARPOINT2_DISP_HIGHSCORE], sum);
            }
            if (w[WORKI_CLEARPOINT2_PHASECNT] > 11)
            {
                w[WORKI_CLEARPOINT2_STATE] = CLEARPOINT_STATE_RESULT;
                w[WORKI_CLEARPOINT2_STATECNT] = 0;
            }
        }

        // The result confirmed: a higher total is recorded with its trophy, the ending's events run, the
        // system save is written and the screen closes.
        private void Finish_clearPoint2(AppData hub)
        {
            hub.PlayBgm(AppData.RESSOUND_SND_BGM_MAIN);
            clearPoint_score = workI_![WORKI_CLEARPOINT2_DISP_SUM];
            if (clearPoint_score > clearPoint_highScore)
            {
                clearPoint_highScore = clearPoint_score;
            }
            string score = Comma(clearPoint_score);
            if (clearPoint_highScore_disp < clearPoint_highScore)
            {
                string? club = hub.save_?.strs != null && hub.save_.strs.Length > AppData.SAVES_NAME ? hub.save_.strs[AppData.SAVES_NAME] : null;
                int grade = hub.Record_finalScore(clearPoint_score, clearPoint_highScore_disp, club, UserData.GetInstance().selectUniform_);
                hub.ExecEvent(EVENT_CLEARPOINT_HIGHSCORE, score + "\t" + LT(AppData.TROPHY_NAME[grade]), null);
            }
            else
            {
                hub.ExecEvent(EVENT_CLEARPOINT_SCORE, score, null);
            }
            hub.ExecEvent(EVENT_CLEARPOINT_FAREWELL, null, null);
            hub.SaveSystem();
            Pop();
        }
    }
}
