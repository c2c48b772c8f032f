using System;
using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.players;

namespace host
{
    /// <summary>
    /// The training's result (--training-result-demo) over the club screen of a new game: its first three members in
    /// the slots, the first training chosen, the aura paid, on a fixed seed; --combi-demo the list of every
    /// combination with the first two found. The screens are the game's own.
    /// </summary>
    internal static class TrainingResultDemo
    {
        public static FormBase Open(bool combi)
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            if (combi)
            {
                int found = 0;
                foreach (TrainingCombiData c in hub.trainingCombiData_)
                {
                    if (!c.Check(TrainingCombiData.FLAG_NOTUSE) && found < 2)
                    {
                        c.ChangeState(BaseData.STATE_FINDED);
                        found++;
                    }
                }
                return new OverClub(form, c => c.Push(new SubForm(SubForm.TYPE_TRAINING_COMBI_ALL_FROMINFO)));
            }
            for (int i = 0; i < TrainingData.TRA_PLAYER.Length; i++)
            {
                TrainingData.TRA_PLAYER[i] = i < u.memberPlayerDataList_.Size() ? u.memberPlayerDataList_.ElementAt(i).id_ : TrainingData.TRA_NOTSET;
            }
            TrainingData.TRA_SELECT_TRA = Math.Max(0, Array.FindIndex(hub.trainingData_, t => !t.Is_data_rest()));
            return new OverClub(form, c =>
            {
                GameUtil.SetSeed(41);
                c.Push(new SubForm(SubForm.TYPE_TRAINING_EF3, new TrainingResultArgs(null, Aura: true)));
            });
        }
    }
}
