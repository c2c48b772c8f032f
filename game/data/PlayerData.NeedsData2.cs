using System;

namespace game
{
    // Placeholder: what the skill, trade, training and team records use of the player records before they are built.
    public partial class PlayerData
    {
        /// <summary>Trainings done per training category.</summary>
        public const int TRAINING_CATEGORY_MAX = 10;

        // Scratch of the training screen: the skill decided in training, -1 none.
        public int workValue_ = -1;

        // Trainings done per training category; kept by the training screen.
        public int[] trainingCategoryActNum_ = new int[TRAINING_CATEGORY_MAX];

        // Month count (year × 12 + month) of the last dismissal, -1 never; kept by the dismissal.
        public int dismissalDay_ = -1;

        // Points in the running league; kept by the club state.
        public int game_goalInLeague_;

        // Missing: whether the player has learned a skill.
        public bool Is_learnSkill(int skillId)
        {
            throw new NotImplementedException("player records: not built yet");
        }

        // Missing: a physical parameter of the player (0 stamina .. 5 jump).
        public int Get_physicalParam(int paramId)
        {
            throw new NotImplementedException("player records: not built yet");
        }

        // Missing: the player's full name, translated.
        public string Get_fullName()
        {
            throw new NotImplementedException("player records: not built yet");
        }
    }
}
