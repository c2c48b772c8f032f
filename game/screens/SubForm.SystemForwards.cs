using venmar.util;
using game.rules.data;
using game.screens.system;

namespace game.screens
{
    // The calls other families still make into the system pages, under their old names: each forwards to
    // the screen class or the static that holds it now. A caller that moves calls the new place itself.
    public partial class SubForm
    {
        /// <summary>True when the run was started with the developer option (<see cref="DevChecks.Enabled"/>).</summary>
        public static bool developerChecks_
        {
            get => DevChecks.Enabled;
            set => DevChecks.Enabled = value;
        }

        /// <summary>The developer check screen of a system menu row (<see cref="DevChecks.Make"/>).</summary>
        public static SubForm? Make_devCheck(int which) => DevChecks.Make(which);

        /// <summary>A report for the pusher to push (<see cref="ReportScreen.Create"/>).</summary>
        public static FormBase Create_report(BaseData data, PlayerData? playerData, SkillData? skillData, int reportId) =>
            ReportScreen.Create(data, playerData, skillData, reportId);

        public const int REPORT_TRAINING_LVUP = ReportScreen.REPORT_TRAINING_LVUP;
        public const int REPORT_DISCOVER_TRACOMBI = ReportScreen.REPORT_DISCOVER_TRACOMBI;
    }
}
