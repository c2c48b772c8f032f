using game.rules.club;
using game.rules.core;
using game.rules.match;

namespace game.rules.data
{
    // Learned skills (one bit per skill id in three words of paramI_, with their new marks in three
    // more) and the five skill slots. A skill id that the skill table does not hold is refused: its bit
    // would land in the words after the learned-skill words.
    public partial class PlayerData
    {
        /// <summary>Skill ids a player can keep: three 32-bit words.</summary>
        public const int SKILL_ID_NUM = SkillData.SKILL_ID_NUM;

        /// <summary>True when id is a row of the skill table (and fits the learned-skill words).</summary>
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        public static bool Is_skillId(int skillId)
        {
            return skillId >= 0 && skillId < SKILL_ID_NUM && skillId < AppData.GetInstance().skillData_.Length;
        }

        /// <summary>
        /// Learns a skill: its learned bit and its new mark; with autoEquip a skill that is not a base skill
        /// goes into the first open slot, if any. Nothing happens for a skill already learned. A skill id the
        /// skill table does not hold is refused (false).
        /// </summary>
        public bool Learn_skill(int skillId, bool autoEquip)
        {
            if (!Is_skillId(skillId))
            {
                return false;
            }
            if (Is_learnSkillBit(skillId))
            {
                return true;
            }
            paramI_[PARAMI_SKILLLEARN_FLAG00 + skillId / 32] |= 1 << (skillId % 32);
            Proc_learnSkillNew(skillId);
            if (autoEquip && !appData_.skillData_[skillId].Is_baseSkill())
            {
                for (int k = 0; k < SKILL_SLOT_NUM; k++)
                {
                    if (skillEquip_[k] == SKILL_NONE)
                    {
                        skillEquip_[k] = skillId;
                        break;
                    }
                }
                Update_physicalParam();
            }
            return true;
        }

        /// <summary>True when the player has learned the skill (false for an id the skill table does not hold).</summary>
        public bool Is_learnSkill(int skillId)
        {
            return Is_skillId(skillId) && Is_learnSkillBit(skillId);
        }

        private bool Is_learnSkillBit(int skillId)
        {
            return (paramI_[PARAMI_SKILLLEARN_FLAG00 + skillId / 32] & (1 << (skillId % 32))) != 0;
        }

        /// <summary>The number of the skill table's rows the player has learned.</summary>
        public int Get_skillNum()
        {
            int n = 0;
            foreach (SkillData s in appData_.skillData_)
            {
                if (Is_learnSkill(s.id_))
                {
                    n++;
                }
            }
            return n;
        }

        /// <summary>
        /// Puts a skill into a slot, or one of the slot marks (-1 open, -2 locked, -3 the first locked
        /// slot). A slot outside 0..4 or a skill id the skill table does not hold is refused (false).
        /// </summary>
        public bool Set_skillSlotId(int skillSlotIndex, int skillDataId)
        {
            if (skillSlotIndex < 0 || skillSlotIndex >= SKILL_SLOT_NUM)
            {
                return false;
            }
            if (!Is_skillSlotValue(skillDataId))
            {
                return false;
            }
            skillEquip_[skillSlotIndex] = skillDataId;
            return true;
        }

        /// <summary>A value a slot may hold: a skill of the table, or a slot mark.</summary>
        public static bool Is_skillSlotValue(int value)
        {
            return value == SKILL_NONE || value == SKILL_NOTSELECT || value == SKILL_NOTSELECT_KEY || Is_skillId(value);
        }

        public int Get_skillSlotId(int skillSlotIndex) => skillEquip_[skillSlotIndex];

        /// <summary>
        /// Whether a skill acts: for the club's players, one in a slot or a learned base skill; for a
        /// computer player, only on the match screen, a skill of the opposing team row's computer skill set.
        /// </summary>
        public bool Is_equipSkill(int skillDataId)
        {
            if (!Is_skillId(skillDataId))
            {
                return false;
            }
            if (!Is_cpuData())
            {
                for (int k = 0; k < SKILL_SLOT_NUM; k++)
                {
                    if (skillEquip_[k] == skillDataId)
                    {
                        return true;
                    }
                }
                return appData_.skillData_[skillDataId].Is_baseSkill() && Is_learnSkill(skillDataId);
            }
            if (!UserData.isBasketForm_)
            {
                return false;
            }
            GameManager gm = GameManager.GetInstance();
            int teamId = gm.halfTime_ ? gm.teamId_[0] : gm.teamId_[1];
            TeamData[] teams = appData_.teamData_;
            if (teamId < 0 || teamId >= teams.Length)
            {
                return false;
            }
            int setId = teams[teamId].enemySetSkillDataId_;
            EnemySetSkillData[] sets = appData_.enemySetSkillData_;
            if (setId < 0 || setId >= sets.Length)
            {
                return false;
            }
            foreach (int[] list in sets[setId].skillDataAry_)
            {
                foreach (int id in list)
                {
                    if (id == skillDataId)
                    {
                        return true;
                    }
                }
            }
            return false;
        }

        /// <summary>
        /// Whether the skill of a root acts. The root lookup gives 0 for a root no skill has; skill 0 then
        /// only counts when it really is of that root.
        /// </summary>
        public bool Is_equipSkill_checkRoot(int rootId)
        {
            int[] rootToId = SkillData.SKILLDATA_ROOT_TO_ID;
            if (rootId < 0 || rootId >= rootToId.Length)
            {
                return false;
            }
            int id = rootToId[rootId];
            if (!Is_skillId(id) || appData_.skillData_[id].effRoot_ != rootId)
            {
                return false;
            }
            return Is_equipSkill(id);
        }

        // ---- new marks of learned skills ----

        public void Proc_learnSkillNew(int skillId)
        {
            if (!Is_skillId(skillId))
            {
                return;
            }
            paramI_[PARAMI_SKILLLEARN_NEW_FLAG00 + skillId / 32] |= 1 << (skillId % 32);
        }

        public bool Is_learnSkillNew(int skillId)
        {
            return Is_skillId(skillId) && (paramI_[PARAMI_SKILLLEARN_NEW_FLAG00 + skillId / 32] & (1 << (skillId % 32))) != 0;
        }

        /// <summary>True when a skill of the table carries the new mark.</summary>
        public bool IsExist_learnSkillNew()
        {
            foreach (SkillData s in appData_.skillData_)
            {
                if (Is_learnSkillNew(s.id_))
                {
                    return true;
                }
            }
            return false;
        }

        public void Proc_removeLearnSkillNew()
        {
            paramI_[PARAMI_SKILLLEARN_NEW_FLAG00] = 0;
            paramI_[PARAMI_SKILLLEARN_NEW_FLAG01] = 0;
            paramI_[PARAMI_SKILLLEARN_NEW_FLAG02] = 0;
        }
    }
}
