using System;
using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.screens;
using static game.rules.core.Texts;

namespace game.screens.system
{
    // The final score of a finished game (type 18): five categories counted up one after another, their
    // total, and on leaving a new best score kept with its trophy in the system save (the rules record it).
    // Its drawing is in FinalScoreScreen.Draw.cs.
    public sealed partial class FinalScoreScreen : SubScreen
    {
        /// <summary>The state (CLEARPOINT_STATE_) and its updates so far.</summary>
        public int state_, stateCount_;
        /// <summary>The category being counted (the total once all five are) and its updates so far.</summary>
        public int phase_, phaseCount_;
        /// <summary>The points shown so far of each of the five categories.</summary>
        public readonly int[] shownPoints_ = new int[UserData.CPOINT_MAX];
        /// <summary>The total shown, and the best score shown (raised by the total).</summary>
        public int shownSum_, shownHighScore_;

        public FinalScoreScreen(SubForm form) : base(form)
        {
        }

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
        public long highScoreAtOpen_;
        public long highScore_;
        public long score_;

        /// <summary>The page's rows: from its title band to the end of its background, under the club screen's top bar.</summary>
        private static readonly int[] ROWS_PAGE = { 17, 223 };

        public override int[]? WindowRows => ROWS_PAGE;

        public override bool Init()
        {
            AppData hub = AppData.GetInstance();
            state_ = stateCount_ = phase_ = phaseCount_ = shownSum_ = shownHighScore_ = 0;
            Array.Clear(shownPoints_);
            hub.PlayBgm(AppData.RESSOUND_SND_BGM_TITLE);
            long best = hub.sysSave_?.lngs != null ? hub.GetHighScore() : 0;
            highScore_ = best;
            highScoreAtOpen_ = best;
            shownHighScore_ = (int)best;
            UserData.GetInstance().SetClearPoint();
            return true;
        }

        /// <summary>The points of category <paramref name="k"/> as the counting takes them (a 32-bit int).</summary>
        public static int Get_clearPointPoints(int k) => unchecked((int)UserData.GetInstance().clear_point[k][1]);

        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            bool held = canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON;
            int steps = state_ == CLEARPOINT_STATE_COUNT && held ? 3 : 1;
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
            int state = state_;
            int d = CLEARPOINT_ANIME[Math.Min(state, 2)];
            stateCount_++;
            if (d == -1)
            {
                Count_clearPoint2();
                return true;
            }
            AppData hub = AppData.GetInstance();
            bool go = canvas.CheckKeyPulse(Canvas.KEY_SELECT) || hub.IsPushSoftLabel(AppData.SOFT_MODORU);
            if (!go || stateCount_ < d)
            {
                return true;
            }
            if (state == CLEARPOINT_STATE_INTRO)
            {
                state_ = CLEARPOINT_STATE_COUNT;
                stateCount_ = 0;
                return false;
            }
            Finish_clearPoint2(hub);
            return false;
        }

        private void Count_clearPoint2()
        {
            int p = phase_;
            phaseCount_++;
            if (p < UserData.CPOINT_MAX)
            {
                int a = Get_clearPointPoints(p);
                shownPoints_[p] = Math.Min(shownPoints_[p] + Math.Max(a / 50, 1), a);
                if (shownPoints_[p] >= a)
                {
                    phase_ = p + 1;
                    phaseCount_ = 0;
                }
                return;
            }
            if (phaseCount_ == 1)
            {
                SubForm.AddEffectAnime(AppData.EFID_KIRAN2, 191, 157, 0, 0);
                AppData.GetInstance().PlaySe(SE_CLEARPOINT_TOTAL);
                int sum = 0;
                for (int k = 0; k < UserData.CPOINT_MAX; k++)
                {
                    sum += Get_clearPointPoints(k);
                }
                shownSum_ = sum;
                shownHighScore_ = Math.Max(shownHighScore_, sum);
            }
            if (phaseCount_ > 11)
            {
                state_ = CLEARPOINT_STATE_RESULT;
                stateCount_ = 0;
            }
        }

        // The result confirmed: a higher total is recorded with its trophy, the ending's events run, the
        // system save is written and the screen closes.
        private void Finish_clearPoint2(AppData hub)
        {
            hub.PlayBgm(AppData.RESSOUND_SND_BGM_MAIN);
            score_ = shownSum_;
            if (score_ > highScore_)
            {
                highScore_ = score_;
            }
            string score = Texts.Comma(score_);
            if (highScoreAtOpen_ < highScore_)
            {
                string? club = hub.save_?.strs != null && hub.save_.strs.Length > AppData.SAVES_NAME ? hub.save_.strs[AppData.SAVES_NAME] : null;
                int grade = hub.Record_finalScore(score_, highScoreAtOpen_, club, UserData.GetInstance().selectUniform_);
                hub.ExecEvent(EVENT_CLEARPOINT_HIGHSCORE, score + "\t" + LT(AppData.TROPHY_NAME[grade]), null);
            }
            else
            {
                hub.ExecEvent(EVENT_CLEARPOINT_SCORE, score, null);
            }
            hub.ExecEvent(EVENT_CLEARPOINT_FAREWELL, null, null);
            hub.SaveSystem();
            Form.Pop();
        }
    }
}
