using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.screens
{
    // The training top (71): three member slots, the chosen training with its cost, the assist aura switch
    // and the start; the choice of a training (72) and of a slot's member (73). The start pays and counts
    // the training through the rules (game/rules/club/Training.cs) and opens the training's run (74).
    // Drawing: SubForm.TrainingDraw.cs.
    public partial class SubForm
    {
        private static void AddTypes_Training()
        {
            LegacyHandlers(TYPE_TRAINING_TOP, s => s.Init_trainingTop(), s => s.Update_trainingTop(), (s, g) => s.Draw_trainingTop(g));
            LegacyHandlers(TYPE_TRAINING_SELECT_TRAINING, s => s.Init_training_selecctTraining(), s => s.Update_training_selecctTraining(), (s, g) => s.Draw_training_selecctTraining(g));
            LegacyHandlers(TYPE_TRAINING_SELECT_PLAYER, s => s.Init_trainingSelectPlayer(), s => s.Update_trainingSelectPlayer(), (s, g) => s.Draw_member(g));
        }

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

        public const int WORKI_TRAININGTOP_ROTATECNT = 0;

        /// <summary>The frames of the players' turn when the aura is switched; the last value is its length.</summary>
        public static readonly int[] TRAININGTOP_ROTATE_ANIME = { 2, 4, 6, 8 };

        public const int TRAINING_ASSISTAURA_COST = Training.TRAINING_ASSISTAURA_COST;

        /// <summary>Rows shown: the training list, the member choice.</summary>
        public const int TRAINING_LIST_ROWS = 5;
        public const int TRAINING_PLAYER_ROWS = 9;

        public const int EVENT_TRA_TUTORIAL = 138;
        public const int EVENT_TRA_SELECT_TUTORIAL = 139;
        public const int EVENT_TRA_AURA_TUTORIAL = 1017;

        /// <summary>Set by the start: the training raised its category's level, and the training that level unlocked.</summary>
        public static bool isTrainingLvUp;
        public static TrainingData? lvUpTrainingData;

        /// <summary>The training last started from the top, for its run (74): its slots' members, its combination, its aura.</summary>
        public static TrainingStart? trainingStart_;

        // ---- set-up ----------------------------------------------------------------------------------

        /// <summary>The slots emptied of former members and filled in list order; the chosen training follows its category's level.</summary>
        public bool Init_trainingTop()
        {
            UserData u = UserData.GetInstance();
            Training.Prepare_slots(u);
            Training.Follow_categoryLv(u);
            workI_ = new int[1];
            return true;
        }

        /// <summary>The trainings offered, one per category at its level, with the chosen one selected and scrolled into view.</summary>
        public bool Init_training_selecctTraining()
        {
            List<TrainingData> rows = Training.Get_choices(UserData.GetInstance());
            ary1_ = new Vector();
            foreach (TrainingData t in rows)
            {
                ary1_.Add(t);
            }
            select_ = 0;
            scrollValue_ = 0;
            TrainingData? chosen = Training.Get_selected();
            int k = chosen != null ? rows.IndexOf(chosen) : -1;
            int n = rows.Count;
            for (int step = 0; step < k && n > 0; step++)
            {
                select_ = Mod(select_ + 1, n);
                if (select_ < scrollValue_)
                {
                    scrollValue_ = select_;
                }
                if (select_ >= scrollValue_ + TRAINING_LIST_ROWS)
                {
                    scrollValue_ = select_ - (TRAINING_LIST_ROWS - 1);
                }
            }
            return true;
        }

        /// <summary>The members in no slot, the slot's own member first.</summary>
        public bool Init_trainingSelectPlayer()
        {
            ary1_ = new Vector();
            foreach (PlayerData p in Training.Get_playerChoices(UserData.GetInstance(), value2_))
            {
                p.Update_physicalParam();
                ary1_.Add(p);
            }
            return true;
        }

        /// <summary>The training of row <paramref name="row"/> of the list, null past its ends.</summary>
        public TrainingData? Get_trainingRow(int row) =>
            ary1_ != null && row >= 0 && row < ary1_.Size() ? ary1_.Get(row) as TrainingData : null;

        // ---- update: the top -------------------------------------------------------------------------

        public bool Update_trainingTop()
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            Canvas canvas = Canvas.GetInstance();
            if (subForm_ != null && !subForm_.IsAlive())
            {
                int answer = subForm_.result_;
                subForm_ = null;
                if (answer == 0)
                {
                    select_ = TRAININGTOP_SELECTID_4_START;
                }
            }
            if (workI_ == null || workI_.Length < 1)
            {
                workI_ = new int[1];
            }
            if (workI_[WORKI_TRAININGTOP_ROTATECNT] > 0)
            {
                workI_[WORKI_TRAININGTOP_ROTATECNT]--;
            }
            bool aura = Training.Is_auraAffordable(u);
            Update_trainingBgm(false, false);
            if (frame_ == 1)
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

            select_ = Move_trainingTopCursor(canvas, select_, page_, aura);
            if (select_ <= TRAININGTOP_SELECTID_2_PLAYER2)
            {
                page_ = select_;
            }

            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                switch (select_)
                {
                    case TRAININGTOP_SELECTID_0_PLAYER0:
                    case TRAININGTOP_SELECTID_1_PLAYER1:
                    case TRAININGTOP_SELECTID_2_PLAYER2:
                        Push(new SubForm(TYPE_TRAINING_SELECT_PLAYER) { value2_ = select_ });
                        break;
                    case TRAININGTOP_SELECTID_3_TRAININGSELECT:
                        if (!hub.CheckAlreadyEvent(EVENT_TRA_SELECT_TUTORIAL))
                        {
                            hub.ExecEvent(EVENT_TRA_SELECT_TUTORIAL, null, null);
                        }
                        subForm_ = new SubForm(TYPE_TRAINING_SELECT_TRAINING);
                        Push(subForm_);
                        break;
                    case TRAININGTOP_SELECTID_5_ASSIST:
                        if (!aura)
                        {
                            break;
                        }
                        u.paramI_[UserData.PARAMI_TRAINING_ASSISTAURA] = 1 - u.paramI_[UserData.PARAMI_TRAINING_ASSISTAURA];
                        hub.PlaySe(1);
                        Update_trainingBgm(false, false);
                        workI_[WORKI_TRAININGTOP_ROTATECNT] = TRAININGTOP_ROTATE_ANIME[TRAININGTOP_ROTATE_ANIME.Length - 1];
                        return true;
                    case TRAININGTOP_SELECTID_4_START:
                        Start_training();
                        break;
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Update_trainingBgm(false, true);
                u.Off_menuOpenFlag(UserData.MENUOPENID_01_TRAINING, true);
                return Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_REMOVE))
            {
                if (select_ <= TRAININGTOP_SELECTID_2_PLAYER2)
                {
                    TrainingData.TRA_PLAYER[select_] = TrainingData.TRA_NOTSET;
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_COMBI))
            {
                Push(new SubForm(TYPE_TRAINING_COMBI_ALL));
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
        /// run opens directly above it, under that report.
        /// </summary>
        private void Start_training()
        {
            UserData u = UserData.GetInstance();
            if (Training.Start(u, out TrainingStart? start) != Training.START_OK || start == null)
            {
                return;
            }
            trainingStart_ = start;
            trainingCombiData_ = start.combi_;
            isTrainingLvUp = start.lvUp_;
            lvUpTrainingData = start.lvUpTraining_;
            // a new combination is set found and announced right above this screen, over the run pushed next
            start.combiFound_ = Push_trainingCombiFound(this, start.combi_);
            FormManager.GetInstance().Push(this, new SubForm(TYPE_TRAINING_EF3) { value1_ = start.aura_ ? 1 : 0, trainingData_ = start.training_, trainingCombiData_ = start.combi_ });
        }

        // ---- update: the training list and the member choice ------------------------------------------------

        public bool Update_training_selecctTraining()
        {
            AppData hub = AppData.GetInstance();
            int n = ary1_?.Size() ?? 0;
            ListScroll.ScrollControl(this, n, TRAINING_LIST_ROWS);
            select_ = n > 0 ? Math.Clamp(select_, 0, n - 1) : 0;
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT) && Get_trainingRow(select_) is TrainingData d)
            {
                TrainingData.RemoveNew();
                if (!UserData.GetInstance().CheckPay_costType_value(d.costType_, d.GetCost(), true, false, 0))
                {
                    return true;
                }
                TrainingData.TRA_SELECT_TRA = Array.IndexOf(hub.trainingData_, d);
                result_ = 0;
                hub.PlaySe(1);
                return Pop();
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                TrainingData.RemoveNew();
                return Pop();
            }
            return true;
        }

        public bool Update_trainingSelectPlayer()
        {
            AppData hub = AppData.GetInstance();
            int n = ary1_?.Size() ?? 0;
            ListScroll.ScrollControl(this, n, TRAINING_PLAYER_ROWS);
            select_ = n > 0 ? Math.Clamp(select_, 0, n - 1) : 0;
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT) && Get_memberRow(select_) is PlayerData chosen
                && value2_ >= 0 && value2_ < Training.SLOT_NUM)
            {
                TrainingData.TRA_PLAYER[value2_] = chosen.id_;
                hub.PlaySe(1);
                return Pop();
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Pop();
            }
            return true;
        }
    }
}
