using System;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.data;

namespace game.screens
{
    // Placeholder: what the data records call of the sub-screens before they are built.
    public partial class SubForm
    {
        // Missing: the report's own set-up (its row, its lines); until the report screen is built the
        // sub-screen has its type and subjects only, and pushing it shows the "not available" notice.
        public static FormBase Create_report(BaseData data, PlayerData? playerData, SkillData? skillData, int reportId)
        {
            return new SubForm(TYPE_REPORT) { playerData_ = playerData, skillData_ = skillData, value1_ = reportId };
        }
    }
}
