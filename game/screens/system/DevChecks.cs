using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.core;
using game.screens.players;
using venmar.util;

namespace game.screens.system
{
    // Two aids for checking the content on the running game, never shown to a player: the character check
    // (161: one player, or one guest, in every animation set and facing) and the check of
    // the fan activities against a guest (162); and the screens nothing else in the game opens, one after the
    // other each time their row is chosen. Only the developer option opens them: with it the information menu
    // gets their rows (Enabled, set by the host's --developer).
    public static class DevChecks
    {
        /// <summary>True when the run was started with the developer option: the information menu then lists the checks.</summary>
        public static bool Enabled;

        /// <summary>
        /// The check screen a developer row of the information menu opens: players (0), guests (1), the fan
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
                0 => new SubForm(SubForm.TYPE_DEBUG_CHECK_CHARA, new CharacterCheckArgs(Guests: false)),
                1 => new SubForm(SubForm.TYPE_DEBUG_CHECK_CHARA, new CharacterCheckArgs(Guests: true)),
                2 => new SubForm(SubForm.TYPE_DEBUG_CHECK_FANACTCOMBI),
                _ => null,
            };
        }

        /// <summary>
        /// The screens nothing else opens, in the order the fourth developer row opens them: the equipped
        /// skills (31, 33), the match-next check (46), the fans' bonus item (60), the fans' milestone (62), the
        /// formation print (86), the play-time bonus (113), the trade-list notice (122), the year's breaking
        /// news (127) and the connection notice (172).
        /// </summary>
        public static readonly int[] UNOPENED_TYPES =
        {
            SubForm.TYPE_MEMBER_SKIL_TOP_BASKET, SubForm.TYPE_MEMBER_SKIL_TOP_FROMITEM, SubForm.TYPE_MATCHNEXT,
            SubForm.TYPE_FAN_GET_FANBONUS, SubForm.TYPE_FAN_BONUS_FANNUM, SubForm.TYPE_EDITFORMATION_PRINT,
            SubForm.TYPE_STARTUPBONUS, SubForm.TYPE_LUCKYTARGET_GETCHARA, SubForm.TYPE_YEAR_STUDIO, SubForm.TYPE_CH_CONNANNOUNCE,
        };

        /// <summary>The index in <see cref="UNOPENED_TYPES"/> of the screen the row opens next.</summary>
        public static int nextScreen_;

        /// <summary>The next of the screens nothing else opens, with what it needs; none without the developer option.</summary>
        public static SubForm? MakeNextScreen()
        {
            if (!Enabled)
            {
                return null;
            }
            int type = UNOPENED_TYPES[nextScreen_];
            nextScreen_ = (nextScreen_ + 1) % UNOPENED_TYPES.Length;
            return MakeScreen(type);
        }

        /// <summary>
        /// A screen of <see cref="UNOPENED_TYPES"/> with its state: a member with skills for the skill lists (the
        /// first member learns two when nobody has one), a
        /// member for the trade-list notice, the first item for the bonus item, a milestone of fans (the first
        /// achievement row counting fans that gives coins, else the first) for the milestone.
        /// </summary>
        public static SubForm MakeScreen(int type)
        {
            if (type == SubForm.TYPE_LUCKYTARGET_GETCHARA)
            {
                Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
                return new SubForm(type, new TradeListAddArgs(members.Size() > 0 ? members.Get(0) : null));
            }
            if (type == SubForm.TYPE_MEMBER_SKIL_TOP_BASKET || type == SubForm.TYPE_MEMBER_SKIL_TOP_FROMITEM)
            {
                return new SubForm(type, new SkillsArgs(MemberWithSkills()));
            }
            if (type == SubForm.TYPE_FAN_BONUS_FANNUM)
            {
                return new SubForm(type, new FanNumArgs(FansMilestone()));
            }
            if (type == SubForm.TYPE_FAN_GET_FANBONUS)
            {
                ItemData[] items = AppData.GetInstance().itemData_;
                return new SubForm(type, new FanBonusArgs(items.Length > 0 ? items[0] : null));
            }
            return new SubForm(type);
        }

        // The milestone of fans the check shows: the first achievement row counting fans that gives coins, else the first.
        private static HistoryData? FansMilestone()
        {
            HistoryData? milestone = null;
            foreach (HistoryData h in AppData.GetInstance().historyData_)
            {
                if (h.termMode_ == HistoryData.TERM_MODE_NUM_FAN && (milestone == null || (milestone.addCoinNum_ == 0 && h.addCoinNum_ > 0)))
                {
                    milestone = h;
                }
            }
            return milestone;
        }

        // The first member who equips a skill; when none does, the first member learns the first two ordinary
        // skills of the table, which go into his open slots. None without members.
        private static PlayerData? MemberWithSkills()
        {
            PlayerData? found = MemberEquippingSkills();
            if (found != null)
            {
                return found;
            }
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            if (members.Size() == 0)
            {
                return null;
            }
            PlayerData first = members.Get(0);
            int learned = 0;
            foreach (SkillData k in AppData.GetInstance().skillData_)
            {
                if (learned < 2 && !k.Is_baseSkill() && first.Learn_skill(k.id_, true))
                {
                    learned++;
                }
            }
            return first;
        }

        private static PlayerData? MemberEquippingSkills()
        {
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData p = members.Get(i);
                for (int slot = 0; slot < PlayerData.SKILL_SLOT_NUM; slot++)
                {
                    if (p.Get_skillSlotId(slot) >= 0)
                    {
                        return p;
                    }
                }
            }
            return null;
        }
    }
}
