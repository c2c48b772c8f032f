using System;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.view;

namespace game.screens.system
{
    /// <summary>
    /// What a report is handed: which report it is (a REPORT_ id), the training, sponsor or training
    /// combination it tells of, and the member and the skill a skill report names.
    /// </summary>
    public sealed record ReportArgs(int ReportId, TrainingData? Training, SponsorData? Sponsor, TrainingCombiData? Combi, PlayerData? Player, SkillData? Skill) : ScreenArgs;

    // The report (114): a small notice pushed when a training's level rises, a sponsor becomes a candidate,
    // a training combination is found or a member learns a skill through training. The pusher has already
    // applied what the report tells; the window only shows it and closes on select. Drawing in
    // ReportScreen.Draw.cs.
    public sealed partial class ReportScreen : SubScreen
    {
        private readonly ReportArgs args_;

        /// <summary>Which report the window shows (REPORT_ ids), handed over with the record it names.</summary>
        private readonly int reportId_;

        public ReportScreen(SubForm form, ReportArgs args) : base(form)
        {
            args_ = args;
            reportId_ = args.ReportId;
        }

        /// <summary>Which report the window shows (REPORT_ ids).</summary>
        public int ReportId => reportId_;

        /// <summary>The training a training's report tells of; none on the others.</summary>
        public TrainingData? Training => args_.Training;

        /// <summary>The sponsor a sponsor's report tells of; none on the others.</summary>
        public SponsorData? Sponsor => args_.Sponsor;

        /// <summary>The training combination a combination's report tells of; none on the others.</summary>
        public TrainingCombiData? Combi => args_.Combi;

        public const int REPORT_TRAINING_LVUP = 0;
        public const int REPORT_SPONSOR_DISCOVER = 1;
        public const int REPORT_DISCOVER_TRACOMBI = 2;
        public const int REPORT_TRAINING_SKILL_GET = 3;

        /// <summary>The titles of the reports by id.</summary>
        public static readonly string[] REPORT_TITLE = { "特訓ﾚﾍﾞﾙｱｯﾌﾟ", "交渉可能ｽﾎﾟﾝｻｰ発見", "特訓相性発見", "スキル習得" };

        /// <summary>The sponsor's two hops (frames 4 to 8 and 10 to 14) and its greeting from frame 17, which ends the animation.</summary>
        public static readonly int[] SPONSOR_DISCOVER_ANIME = { 4, 8, 10, 14, 17 };

        /// <summary>The frames reports 0 and 2 take no key for, and the sound they open with.</summary>
        public const int REPORT_INPUT_WAIT = 10;
        public const int REPORT_SE = 9;

        /// <summary>
        /// A report of <paramref name="reportId"/> about <paramref name="data"/> (the training, sponsor or training
        /// combination it tells of), with the member and the skill a skill report names. The caller pushes it.
        /// </summary>
        public static FormBase Create(BaseData data, PlayerData? playerData, SkillData? skillData, int reportId)
        {
            ReportArgs args = new ReportArgs(reportId, data as TrainingData, data as SponsorData, data as TrainingCombiData, playerData, skillData);
            return new SubForm(SubForm.TYPE_REPORT, args);
        }

        /// <summary>Nothing to prepare: the pusher has handed everything over.</summary>
        public override bool Init() => true;

        /// <summary>
        /// Sound 9 on the first step. Reports 0 and 2 take no key before frame 10. Select on a sponsor's report
        /// first ends its animation (frame 17), then closes; the other reports (an unknown id too) close at once.
        /// </summary>
        public override bool Update()
        {
            AppData hub = AppData.GetInstance();
            if (Form.frame_ == 1)
            {
                hub.PlaySe(REPORT_SE);
            }
            if ((reportId_ == REPORT_TRAINING_LVUP || reportId_ == REPORT_DISCOVER_TRACOMBI) && Form.frame_ < REPORT_INPUT_WAIT)
            {
                return true;
            }
            if (!Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            int end = SPONSOR_DISCOVER_ANIME[SPONSOR_DISCOVER_ANIME.Length - 1];
            switch (reportId_)
            {
                case REPORT_SPONSOR_DISCOVER:
                    if (Form.frame_ < end)
                    {
                        Form.frame_ = end;
                    }
                    else
                    {
                        Form.Pop();
                    }
                    break;
                default:
                    // an id without a report of its own closes too, so that the window never holds the game
                    Form.Pop();
                    break;
            }
            return true;
        }
    }
}
