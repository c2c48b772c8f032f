using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.system;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>
    /// What the training's result (74) is handed: the start it plays out, whose level-up it offers when it closes,
    /// and whether the assist aura was paid for it (the aura's result and the match music); none for a result
    /// opened without a start (nothing then levels up).
    /// </summary>
    public sealed record TrainingResultArgs(TrainingStart? Start, bool Aura = false) : ScreenArgs
    {
        public static readonly TrainingResultArgs None = new TrainingResultArgs((TrainingStart?)null);
    }

    // The training's result (74): opened by the training's start over the training top with the start (TrainingResultArgs),
    // it decides at set-up what each of the up to three members gains (the rules' TrainingResult), then plays it out on
    // training_cnt: the aura's balloon, the training with each rise one by one, the values counting up, the experience
    // and the level-ups, and a wait for select. Closing applies everything to the members and, when the start raised the
    // training's category a level, opens the level-up report for the training it unlocked. Its drawing is in
    // TrainingResultScreen.Draw.cs.
    public partial class TrainingResultScreen : SubScreen
    {
        private readonly TrainingResultArgs args_;

        /// <summary>The aura's flag of the result, the member whose balloon shows (-1 none), the members who rose a level (a bit each).</summary>
        private int auraFlag_, speaker_ = -1, lvUpFlag_;

        /// <summary>Each slot's stamina before and after the training, counted between at the count-up.</summary>
        private readonly int[] staminaStart_ = new int[TrainingResult.SLOT_NUM], staminaEnd_ = new int[TrainingResult.SLOT_NUM];

        /// <summary>True once the experience went in.</summary>
        private bool expAdded_;

        public TrainingResultScreen(SubForm form, TrainingResultArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The start the result plays out; none when it was opened without one.</summary>
        public TrainingStart? Start => args_.Start;

        /// <summary>True when the assist aura was paid for the training.</summary>
        public bool Aura => args_.Aura;

        public override bool Init() => Init_training_ef3();

        public override bool Update() => Update_training_ef3();

        private static readonly int[] ROWS = CentredRows(210);

        /// <summary>The result's window stands clear of the club screen's top bar.</summary>
        public override int[]? WindowRows => ROWS;

        public override void Draw(Graphics g) => Draw_training_ef3(g);

        /// <summary>The member whose balloon shows, -1 none.</summary>
        public int Speaker => speaker_;

        /// <summary>The frames at which each phase of the result ends.</summary>
        public static readonly int[] TRA_ANIME_TIME2 = { 5, 35, 40, 180, 195, 200, 220, 260, 265 };
        public const int TRA_ANIME_INDEX_00_WAIT = 0;
        public const int TRA_ANIME_INDEX_011_FUKIDASHI = 1;
        public const int TRA_ANIME_INDEX_012_WAIT = 2;
        public const int TRA_ANIME_INDEX_01_ANIME = 3;
        public const int TRA_ANIME_INDEX_02_WAIT = 4;
        public const int TRA_ANIME_INDEX_03_WAIT2 = 5;
        public const int TRA_ANIME_INDEX_04_CNTANIME = 6;
        public const int TRA_ANIME_INDEX_05_LVUPWAIT = 7;
        public const int TRA_ANIME_INDEX_06_KEYWAIT = 8;

        /// <summary>Within each 20-frame step of the rises: the frame a rise shows, the frame it settles, the step.</summary>
        public static readonly int[] TRA_AT = { 5, 10, 20 };

        /// <summary>The combination's "%UP" blinks lit in frames 16-19 and 26-31 of each 32.</summary>
        public static readonly int[] TRAINING_COMBI_ANIME = { 16, 20, 26, 32 };

        // Sounds of the result.
        public const int TRAINING_SE_RISE = 11, TRAINING_SE_SKILL = 12, TRAINING_SE_NOSKILL = 4, TRAINING_SE_REST = 8, TRAINING_JINGLE_LVUP = 7;

        public const string TRAINING_EF3_TITLE = "特訓";
        public const string TRAINING_EF3_CHEER = "がんばるぞ!";
        public const string TRAINING_EF3_DONE = "かんぺき!";

        /// <summary>The result decided at set-up; null when the screen closed at once.</summary>
        public TrainingResult? trainingResult_;

        /// <summary>Frames since the result opened.</summary>
        public int training_cnt;

        /// <summary>
        /// Pushes the report of a combination found the first time it trains, directly above <paramref name="over"/>
        /// (or on top); false when the combination was already found.
        /// </summary>
        public static bool Push_trainingCombiFound(FormBase? over, TrainingCombiData? combi)
        {
            if (!TrainingResult.DiscoverCombi(combi))
            {
                return false;
            }
            FormBase report = ReportScreen.Create(combi!, null, null, ReportScreen.REPORT_DISCOVER_TRACOMBI);
            if (over != null)
            {
                over.Push(report);
            }
            else
            {
                AppData.Push(report);
            }
            return true;
        }

        // ---- set-up ----------------------------------------------------------------------------------

        /// <summary>Decides every gain of the training; with no training or no member in any slot it closes at once.</summary>
        public bool Init_training_ef3()
        {
            auraFlag_ = 0;
            speaker_ = -1;
            lvUpFlag_ = 0;
            expAdded_ = false;
            Array.Clear(staminaStart_);
            Array.Clear(staminaEnd_);
            training_cnt = 0;
            TrainingData? t = Training.Get_selected();
            PlayerData?[] players = Training.Get_slotPlayers(UserData.GetInstance());
            if (t == null || Array.TrueForAll(players, p => p == null))
            {
                trainingResult_ = null;
                return Form.Pop();
            }
            TrainingResult r = TrainingResult.Decide(t, players, args_.Aura);
            trainingResult_ = r;
            auraFlag_ = r.AuraFlag;
            speaker_ = r.Speaker;
            for (int i = 0; i < TrainingResult.SLOT_NUM; i++)
            {
                staminaStart_[i] = r.StaminaStart[i];
                staminaEnd_[i] = r.StaminaEnd[i];
            }
            return true;
        }

        // ---- update ------------------------------------------------------------------------------------

        /// <summary>
        /// One frame of the result: the count runs on (three a frame while select is held, past the balloon when
        /// nobody speaks, past the level-up wait when nobody rose), the experience goes in at the level-up phase,
        /// and select once the result waits applies the training and closes.
        /// </summary>
        public bool Update_training_ef3()
        {
            TrainingResult? r = trainingResult_;
            if (r == null)
            {
                Form.Pop();
                return true;
            }
            AppData hub = AppData.GetInstance();
            Canvas canvas = Canvas.GetInstance();
            int[] t = TRA_ANIME_TIME2;
            Form.Update_trainingBgm(true, false);
            int n = training_cnt;
            training_cnt++;
            if (speaker_ == -1 && training_cnt >= t[0] && training_cnt <= t[2])
            {
                training_cnt = t[2];
            }
            if (training_cnt >= t[6] && training_cnt <= t[7])
            {
                if (!expAdded_)
                {
                    expAdded_ = true;
                    if (r.AddExperience())
                    {
                        hub.PlayJingle(TRAINING_JINGLE_LVUP);
                    }
                    lvUpFlag_ = r.LvUpFlag;
                }
                if (lvUpFlag_ == 0)
                {
                    training_cnt = t[7];
                }
            }
            if (canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON)
            {
                if (training_cnt >= t[0] + 15 && training_cnt < t[1])
                {
                    training_cnt = t[1];
                }
                else
                {
                    training_cnt += 2;
                }
            }
            if (training_cnt >= t[2] && training_cnt < t[3])
            {
                int from = Math.Max(n, t[2] - 1);
                for (int c = from + 1; c <= training_cnt && c < t[3]; c++)
                {
                    if ((c - t[2]) % TRA_AT[2] == TRA_AT[0])
                    {
                        hub.PlaySe(TRAINING_SE_RISE);
                        break;
                    }
                }
            }
            if (n < t[5] + 1 && training_cnt >= t[5] + 1)
            {
                bool skill = Array.Exists(r.Players, p => p != null && r.Training.Is_skillLearnSuccess(p));
                hub.PlaySe(skill ? TRAINING_SE_SKILL : TRAINING_SE_NOSKILL);
            }
            if (r.Training.Is_data_rest() && n < t[3] + 1 && training_cnt >= t[3] + 1)
            {
                for (int i = 0; i < TrainingResult.SLOT_NUM; i++)
                {
                    AddEffectAnime(AppData.EFID_KIRAN2, 62 + 57 * i, 97, 0, 0);
                }
                hub.PlaySe(TRAINING_SE_REST);
            }
            if (training_cnt >= t[8] && canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                Finish_training_ef3();
            }
            return true;
        }

        /// <summary>Applies the training, offers the new level's training when the category rose, and closes.</summary>
        public void Finish_training_ef3()
        {
            TrainingResult? r = trainingResult_;
            if (r == null)
            {
                Form.Pop();
                return;
            }
            trainingResult_ = null;
            TrainingStart? start = args_.Start;
            TrainingData? unlocked = start != null && start.lvUp_ ? start.lvUpTraining_ : null;
            r.Apply(unlocked);
            if (unlocked != null)
            {
                Form.Push(ReportScreen.Create(unlocked, null, null, ReportScreen.REPORT_TRAINING_LVUP));
            }
            Form.Pop();
        }
    }
}
