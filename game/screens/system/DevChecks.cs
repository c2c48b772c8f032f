using game.screens;

namespace game.screens.system
{
    // Two aids for checking the content on the running game, never shown to a player: the character check
    // (161: one player, or one guest when value1_ is 1, in every animation set and facing) and the check of
    // the fan activities against a guest (162). Only the developer option opens them: with it the system
    // menu gets their rows (Enabled, set by the host's --developer).
    public static class DevChecks
    {
        /// <summary>True when the run was started with the developer option: the system menu then lists the checks.</summary>
        public static bool Enabled;

        /// <summary>
        /// The check screen a developer row of the system menu opens: players (0), guests (1), the fan
        /// activities (2); none without the developer option, so that a player can never reach them.
        /// </summary>
        public static SubForm? Make(int which)
        {
            if (!Enabled)
            {
                return null;
            }
            return which switch
            {
                0 => new SubForm(SubForm.TYPE_DEBUG_CHECK_CHARA) { value1_ = 0 },
                1 => new SubForm(SubForm.TYPE_DEBUG_CHECK_CHARA) { value1_ = 1 },
                2 => new SubForm(SubForm.TYPE_DEBUG_CHECK_FANACTCOMBI),
                _ => null,
            };
        }
    }
}
