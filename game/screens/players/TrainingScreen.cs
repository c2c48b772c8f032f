using System;
using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using static game.screens.SubForm;

namespace game.screens.players
{
    // The training top (71): three member slots, the chosen training with its cost, the assist aura switch
    // and the start; the choice of a training (72). A slot's member is chosen on 73. The start pays and counts
    // the training through the rules (game/rules/club/Training.cs) and opens the training's run (74).
    // Drawing: TrainingScreen.Draw.cs. The member choice is TrainingMemberScreen.
    /// <summary>What the choice of a training (72) is handed: <paramref name="Chosen"/>, called when a training is chosen (which closes it); the top (71) gets <see cref="None"/>.</summary>
    public sealed record TrainingArgs(Action? Chosen) : ScreenArgs
    {
        public static readonly TrainingArgs None = new TrainingArgs((Action?)null);
    }

    public partial class TrainingScreen : SubScreen
    {
        public const string TRAINING_TITLE = "特訓";
        public const string TRAINING_START = "実行";
        public const string TRAINING_CONTENT = "内容";
        public const string TRAINING_COST = "消費";

        public const int TRAININGTOP_SELECTID_0_PLAYER0 = 0;
        public const int TRAININGTOP_SELECTID_1_PLAYER1 = 1;
        public const int TRAININGTOP_SELECTID_2_PLAYER2 = 2;
        public const int TRAININGTOP_SELECTID_3_TRAININGSELECT = 3;
        public const int TRAININGTOP_SELECTID_4_START = 4;
        public const int TRAININGTOP_SELECTID_5_ASSIST = 5;

        /// <summary>The frames left of the players' turn after the aura was switched (71).</summary>
        private int rotateCount_;

        /// <summary>The trainings offered, one per category at its level, in list order (72).</summary>
        private List<TrainingData>? trainings_;

        private readonly TrainingArgs args_;

        public TrainingScreen(SubForm form, TrainingArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The training list chose a training; the top moves its cursor to the start at its next update.</summary>
        private bool trainingChosen_;


        public override bool Init() => Form.type_ == TYPE_TRAINING_TOP ? Init_trainingTop() : Init_training_selecctTraining();

        public override bool Update() => Form.type_ == TYPE_TRAINING_TOP ? Update_trainingTop() : Update_training_selecctTraining();

        private static readonly int[] ROWS = CentredRows(210);

        /// <summary>The training's window (its top and its choice of training) stands clear of the club screen's top bar.</summary>
        public override int[]? WindowRows => ROWS;

        public override void Draw(Graphics g)
        {
            if (Form.type_ == TYPE_TRAINING_TOP)
            {
                Draw_trainingTop(g);
            }
            else
            {
                Draw_training_selecctTraining(g);
            }
        }

        /// <summary>The frames of the players' turn when the aura is switched; the last value is its length.</summary>
        public static readonly int[] TRAININGTOP_ROTATE_ANIME = { 2, 4, 6, 8 };

        public const int TRAINING_ASSISTAURA_COST = Training.TRAINING_ASSISTAURA_COST;

        /// <summary>Rows shown of the training list.</summary>
        public const int TRAINING_LIST_ROWS = 5;

        public const int EVENT_TRA_TUTORIAL = 138;
        public const int EVENT_TRA_SELECT_TUTORIAL = 139;
        public const int EVENT_TRA_AURA_TUTORIAL = 1017;

        // ---- set-up ----------------------------------------------------------------------------------

        /// <summary>The slots emptied of former members and filled in list order; the chosen training follows its category's level.</summary>
        public bool Init_trainingTop()
        {
            UserData u = UserData.GetInstance();
            Training.Prepare_slots(u);
            Training.Follow_categoryLv(u);
            rotateCount_ = 0;
            return true;
        }

        /// <summary>The trainings offered, one per category at its level, with the chosen one selected and scrolled into view.</summary>
        public bool Init_training_selecctTraining()
        {
            List<TrainingData> rows = Training.Get_choices(UserData.GetInstance());
            trainings_ = new List<TrainingData>();
            foreach (TrainingData t in rows)
            {
                trainings_.Add(t);
            }
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            TrainingData? chosen = Training.Get_selected();
            int k = chosen != null ? rows.IndexOf(chosen) : -1;
            int n = rows.Count;
            for (int step = 0; step < k && n > 0; step++)
            {
                Form.select_ = Mod(Form.select_ + 1, n);
                if (Form.select_ < Form.scrollValue_)
                {
                    Form.scrollValue_ = Form.select_;
                }
                if (Form.select_ >= Form.scrollValue_ + TRAINING_LIST_ROWS)
                {
                    Form.scrollValue_ = Form.select_ - (TRAINING_LIST_ROWS - 1);
                }
            }
            return true;
        }

        /// <summary>The rows of the list of trainings (72).</summary>
        public int TrainingCount => trainings_?.Count ?? 0;

        /// <summary>The training of row <paramref name="row"/> of the list, null past its ends.</summary>
        public TrainingData? Get_trainingRow(int row) =>
            trainings_ != null && row >= 0 && row < trainings_.Count ? trainings_[row] : null;

        // ---- update: the top -------------------------------------------------------------------------

        public bool Update_trainingTop()
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            Canvas canvas = Canvas.GetInstance();
            if (trainingChosen_)
            {
                trainingChosen_ = false;
                Form.select_ = TRAININGTOP_SELECTID_4_START;
            }
            if (rotateCount_ > 0)
            {
                rotateCount_--;
            }
            bool aura = Training.Is_auraAffordable(u);
            Form.Update_trainingBgm(false, false);
            if (Form.frame_ == 1)
            {
                if (!hub.CheckAlreadyEvent(EVENT_TRA_TUTORIAL))
                {
                    hub.ExecEvent(EVENT_TRA_TUTORIAL, null, null);
                }
                else if (aura && !hub.CheckAlreadyEvent(EVENT_TRA_AURA_TUTORIAL) && u.paramI_[UserData.PARAMI_TRAINING_NUM] >= 3)
                {
                    hub.ExecEvent(EVENT_TRA_AURA_TUTORIAL, null, null);
                }
            }

            Form.select_ = Move_trainingTopCursor(canvas, Form.select_, Form.page_, aura);
            if (Form.select_ <= TRAININGTOP_SELECTID_2_PLAYER2)
            {
                Form.page_ = Form.select_;
            }

            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                switch (Form.select_)
                {
                    case TRAININGTOP_SELECTID_0_PLAYER0:
                    case TRAININGTOP_SELECTID_1_PLAYER1:
                    case TRAININGTOP_SELECTID_2_PLAYER2:
                        Form.Push(new SubForm(TYPE_TRAINING_SELECT_PLAYER, new TrainingMemberArgs(Form.select_)));
                        break;
                    case TRAININGTOP_SELECTID_3_TRAININGSELECT:
                        if (!hub.CheckAlreadyEvent(EVENT_TRA_SELECT_TUTORIAL))
                        {
                            hub.ExecEvent(EVENT_TRA_SELECT_TUTORIAL, null, null);
                        }
                        Form.Push(new SubForm(TYPE_TRAINING_SELECT_TRAINING, new TrainingArgs(() => trainingChosen_ = true)));
                        break;
                    case TRAININGTOP_SELECTID_5_ASSIST:
                        if (!aura)
                        {
                            break;
                        }
                        u.paramI_[UserData.PARAMI_TRAINING_ASSISTAURA] = 1 - u.paramI_[UserData.PARAMI_TRAINING_ASSISTAURA];
                        hub.PlaySe(1);
                        Form.Update_trainingBgm(false, false);
                        rotateCount_ = TRAININGTOP_ROTATE_ANIME[TRAININGTOP_ROTATE_ANIME.Length - 1];
                        return true;
                    case TRAININGTOP_SELECTID_4_START:
                        Start_training();
                        break;
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Update_trainingBgm(false, true);
                u.Off_menuOpenFlag(UserData.MENUOPENID_01_TRAINING, true);
                return Form.Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_REMOVE))
            {
                if (Form.select_ <= TRAININGTOP_SELECTID_2_PLAYER2)
                {
                    TrainingData.TRA_PLAYER[Form.select_] = TrainingData.TRA_NOTSET;
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_COMBI))
            {
                Form.Push(new SubForm(TYPE_TRAINING_COMBI_ALL));
            }
            return true;
        }

        /// <summary>
        /// One step of the top's cursor by the direction keys (up, down, left, right, the first that repeats): the
        /// slots side by side, below them the training, the start and the switch, which exists only with the aura's
        /// points at hand; <paramref name="slot"/> is the slot the cursor came from.
        /// </summary>
        public static int Move_trainingTopCursor(Canvas canvas, int select, int slot, bool aura)
        {
            bool onSlot = select <= TRAININGTOP_SELECTID_2_PLAYER2;
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                return onSlot ? (aura ? TRAININGTOP_SELECTID_5_ASSIST : TRAININGTOP_SELECTID_4_START)
                    : select == TRAININGTOP_SELECTID_5_ASSIST ? TRAININGTOP_SELECTID_4_START
                    : select == TRAININGTOP_SELECTID_4_START ? TRAININGTOP_SELECTID_3_TRAININGSELECT
                    : slot;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                return onSlot ? TRAININGTOP_SELECTID_3_TRAININGSELECT
                    : select == TRAININGTOP_SELECTID_3_TRAININGSELECT ? TRAININGTOP_SELECTID_4_START
                    : select == TRAININGTOP_SELECTID_4_START ? (aura ? TRAININGTOP_SELECTID_5_ASSIST : slot)
                    : slot;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                return onSlot ? Mod(select - 1, Training.SLOT_NUM) : select == TRAININGTOP_SELECTID_5_ASSIST ? slot : select;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                return onSlot ? Mod(select + 1, Training.SLOT_NUM) : select;
            }
            // the switch went away with the points: the cursor goes back to the slot
            return select == TRAININGTOP_SELECTID_5_ASSIST && !aura ? slot : select;
        }

        /// <summary>
        /// The start: the rules refuse it without a member (event 10) or the cost (the shortage event); else the
        /// training is paid and counted, a combination found is announced above this screen, and the training's
        /// run opens directly above it, under that report, with the start (the level-up and the training it
        /// unlocked, which the run offers when it closes).
        /// </summary>
        private void Start_training()
        {
            UserData u = UserData.GetInstance();
            if (Training.Start(u, out TrainingStart? start) != Training.START_OK || start == null)
            {
                return;
            }
            // a new combination is set found and announced right above this screen, over the run pushed next
            start.combiFound_ = players.TrainingResultScreen.Push_trainingCombiFound(Form, start.combi_);
            FormManager.GetInstance().Push(Form, new SubForm(TYPE_TRAINING_EF3, new TrainingResultArgs(start, start.aura_)));
        }

        // ---- update: the training list and the member choice ------------------------------------------------

        public bool Update_training_selecctTraining()
        {
            AppData hub = AppData.GetInstance();
            int n = trainings_?.Count ?? 0;
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, n, TRAINING_LIST_ROWS);
            Form.select_ = n > 0 ? Math.Clamp(Form.select_, 0, n - 1) : 0;
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT) && Get_trainingRow(Form.select_) is TrainingData d)
            {
                TrainingData.RemoveNew();
                if (!UserData.GetInstance().CheckPay_costType_value(d.costType_, d.GetCost(), true, false, 0))
                {
                    return true;
                }
                TrainingData.TRA_SELECT_TRA = Array.IndexOf(hub.trainingData_, d);
                args_.Chosen?.Invoke();
                hub.PlaySe(1);
                return Form.Pop();
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                TrainingData.RemoveNew();
                return Form.Pop();
            }
            return true;
        }
    }
}
