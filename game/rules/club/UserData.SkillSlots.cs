using game.rules.data;

namespace game.rules.club
{
    // A member's skill slots as the club changes them: opening the offered slot for training points,
    // equipping a learned skill and taking one off.
    public partial class UserData
    {
        /// <summary>The cost of opening skill slot <paramref name="slot"/> in training points; 0 outside 0..4.</summary>
        public static int Get_skillSlotCost(int slot)
        {
            int[] costs = SkillData.SKILLSLOT_COST;
            return slot >= 0 && slot < costs.Length ? costs[slot] : 0;
        }

        /// <summary>
        /// Opens the offered slot <paramref name="slot"/> of a member: its training points are paid (a
        /// shortage runs the event that says so and changes nothing); the slot becomes open and empty and
        /// the next one, when there is one, is offered. False when nothing was opened (not an offered slot,
        /// or points short).
        /// </summary>
        public bool Open_skillSlot(PlayerData player, int slot)
        {
            if (slot < 0 || slot >= PlayerData.SKILL_SLOT_NUM || player.Get_skillSlotId(slot) != PlayerData.SKILL_NOTSELECT_KEY)
            {
                return false;
            }
            if (!CheckPay_costType_value(COSTTYPE_RP_TRAINING, Get_skillSlotCost(slot), true, true, 0))
            {
                return false;
            }
            player.Set_skillSlotId(slot, PlayerData.SKILL_NONE);
            if (slot + 1 < PlayerData.SKILL_SLOT_NUM)
            {
                player.Set_skillSlotId(slot + 1, PlayerData.SKILL_NOTSELECT_KEY);
            }
            return true;
        }

        /// <summary>Empties a slot that holds a skill; false (nothing changed) for an empty, offered or closed slot.</summary>
        public static bool Remove_skillSlot(PlayerData player, int slot)
        {
            if (slot < 0 || slot >= PlayerData.SKILL_SLOT_NUM || player.Get_skillSlotId(slot) < 0)
            {
                return false;
            }
            player.Set_skillSlotId(slot, PlayerData.SKILL_NONE);
            player.Update_physicalParam();
            return true;
        }

        /// <summary>The refusals of equipping a skill, in the order they are checked.</summary>
        public const int EQUIPSKILL_OK = 0, EQUIPSKILL_BASE = 1, EQUIPSKILL_EQUIPPED = 2, EQUIPSKILL_CAPTAIN = 3, EQUIPSKILL_NOTLEARNED = 4;

        /// <summary>
        /// Whether a member may put a skill into a slot: a base skill takes no slot; a skill already
        /// equipped is left; the captain skill is held by one member at a time (<paramref name="holder"/>
        /// the member that has it); a skill not learned cannot be equipped.
        /// </summary>
        public int Check_equipSkill(PlayerData player, SkillData skill, out PlayerData? holder)
        {
            holder = null;
            if (skill.Is_baseSkill())
            {
                return EQUIPSKILL_BASE;
            }
            if (player.Is_equipSkill(skill.id_))
            {
                return EQUIPSKILL_EQUIPPED;
            }
            if (!player.Is_learnSkill(skill.id_))
            {
                return EQUIPSKILL_NOTLEARNED;
            }
            if (skill.effRoot_ == SkillData.ROOT_ELSE_CAPTAIN)
            {
                holder = GetCaptainSkillEquipData();
                if (holder != null)
                {
                    return EQUIPSKILL_CAPTAIN;
                }
            }
            return EQUIPSKILL_OK;
        }

        /// <summary>Puts a learned skill into slot <paramref name="slot"/> (replacing what it held) when <see cref="Check_equipSkill"/> allows it.</summary>
        public bool Equip_skill(PlayerData player, int slot, SkillData skill)
        {
            if (slot < 0 || slot >= PlayerData.SKILL_SLOT_NUM || player.Get_skillSlotId(slot) < PlayerData.SKILL_NONE)
            {
                return false;
            }
            if (Check_equipSkill(player, skill, out _) != EQUIPSKILL_OK)
            {
                return false;
            }
            player.Set_skillSlotId(slot, skill.id_);
            player.Update_physicalParam();
            return true;
        }
    }
}
