using System;

namespace game
{
    // Placeholder: what a practice basket calls of the grounds share of the character before it is built.
    public partial class Player
    {
        // Missing: the practice counters and what they pay.
        public void Add_trainingParam(int add, int index) => throw new NotImplementedException("grounds practice: not built yet");

        public int Get_trainingParam(int index) => throw new NotImplementedException("grounds practice: not built yet");

        public void Proc_addTrainingExp() => throw new NotImplementedException("grounds practice: not built yet");

        public void Proc_practiceParamUp_rand(int practiceId, int wait) => throw new NotImplementedException("grounds practice: not built yet");
    }
}
