using System;
using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using static game.rules.core.Texts;
using game.screens;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>What the dictionary opened at a given combination (76) is handed: that combination; the others (75, 77, 78) get <see cref="None"/>.</summary>
    /// <remarks><paramref name="Confirmed"/> is called when the page of the combination is confirmed (which closes it).</remarks>
    public sealed record TrainingCombiArgs(TrainingCombiData? Combi, Action? Confirmed = null) : ScreenArgs
    {
        public static readonly TrainingCombiArgs None = new TrainingCombiArgs((TrainingCombiData?)null);
    }

    // The training combinations: the dictionary of the combinations found, one a page (75, 76 opened at a given one),
    // and the list of every combination, found or not (77 from the training top, 78 from the information menu), whose
    // rows open a found one's page or offer to open a hidden one's conditions for training points. Their drawing is in
    // TrainingCombiScreen.Draw.cs.
    public partial class TrainingCombiScreen : SubScreen
    {
        /// <summary>The list's row whose conditions were just opened (it flashes once), -1 none.</summary>
        private int openedRow_ = -1;

        /// <summary>The dictionary's pages: the combinations found, in table order (75, 76).</summary>
        private List<TrainingCombiData> found_ = new List<TrainingCombiData>();

        /// <summary>The list's rows: the ids of every combination in use, in table order (77, 78).</summary>
        private List<int> combiIds_ = new List<int>();

        private readonly TrainingCombiArgs args_;

        /// <summary>The hidden combination whose conditions the list asks to open, until the answer comes (77, 78).</summary>
        private TrainingCombiData? asked_;

        public TrainingCombiScreen(SubForm form, TrainingCombiArgs args) : base(form)
        {
            args_ = args;
        }

        private bool IsList => Form.type_ == TYPE_TRAINING_COMBI_ALL || Form.type_ == TYPE_TRAINING_COMBI_ALL_FROMINFO;

        public override bool Init() => Init_training_combiAll();

        public override bool Update() => IsList ? Update_training_combiAll() : Update_trainingCombi_dictionary();

        public override void Draw(Graphics g)
        {
            if (IsList)
            {
                Draw_training_combiAll(g);
            }
            else
            {
                Draw_trainingCombi_dictionary(g);
            }
        }

        /// <summary>Rows of the list shown at once.</summary>
        public const int TRAINING_COMBIALL_ROWS = 9;

        public const int TRAINING_SE_OK = 1, TRAINING_SE_FLASH = 4;

        public const string TRAINING_COMBI_OPEN_ASK = "条件をオープンしますか？<br><pic=research1>特訓ﾎﾟｲﾝﾄ <0>P";

        // ---- set-up ----------------------------------------------------------------------------------

        /// <summary>The list: every combination in use, in table order; the dictionary: the found ones, at the given one on 76.</summary>
        public bool Init_training_combiAll()
        {
            AppData hub = AppData.GetInstance();
            bool all = Form.type_ == TYPE_TRAINING_COMBI_ALL || Form.type_ == TYPE_TRAINING_COMBI_ALL_FROMINFO;
            List<TrainingCombiData> found = new List<TrainingCombiData>();
            List<int> ids = new List<int>();
            foreach (TrainingCombiData c in hub.trainingCombiData_)
            {
                if (c.Check(TrainingCombiData.FLAG_NOTUSE))
                {
                    continue;
                }
                if (all)
                {
                    ids.Add(c.id_);
                }
                else if (c.state_ == BaseData.STATE_FINDED)
                {
                    found.Add(c);
                }
            }
            found_ = found;
            combiIds_ = ids;
            Form.page_ = 0;
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            if (!all && args_.Combi != null)
            {
                Form.page_ = Math.Max(0, found.IndexOf(args_.Combi));
            }
            openedRow_ = -1;
            return true;
        }

        private static int Combi_mod(int a, int n) => n <= 0 ? 0 : ((a % n) + n) % n;

        /// <summary>The combination shown on the dictionary's page, or null when none has been found.</summary>
        public TrainingCombiData? Get_trainingCombiPage()
        {
            int n = found_.Count;
            return n == 0 ? null : found_[Combi_mod(Form.page_, n)];
        }

        /// <summary>The list's rows (77, 78).</summary>
        public int RowCount => combiIds_.Count;

        /// <summary>The combination of the list's row, or null past the list.</summary>
        public TrainingCombiData? Get_trainingCombiRow(int row)
        {
            int n = combiIds_.Count;
            if (row < 0 || row >= n)
            {
                return null;
            }
            int id = combiIds_[row];
            TrainingCombiData[] table = AppData.GetInstance().trainingCombiData_;
            return id >= 0 && id < table.Length ? table[id] : null;
        }

        // ---- the dictionary (75, 76) -------------------------------------------------------------------

        /// <summary>
        /// Left and right page through the found combinations with wrap-around; select fills the open training's
        /// slots from the page's combination when the club has its members, answers 1 and closes; back closes.
        /// </summary>
        public bool Update_trainingCombi_dictionary()
        {
            AppData hub = AppData.GetInstance();
            Canvas canvas = Canvas.GetInstance();
            int n = found_.Count;
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                Form.page_ = Combi_mod(Form.page_ - 1, n);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.page_ = Combi_mod(Form.page_ + 1, n);
            }
            Form.page_ = Combi_mod(Form.page_, n);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                TrainingCombiData? combi = Get_trainingCombiPage();
                if (combi != null && Is_existTrainingTopForm() && Is_setAbleCategoryCombi(combi))
                {
                    Set_trainingPlayer_fromTraingCombiData(combi);
                    hub.PlaySe(TRAINING_SE_OK);
                }
                args_.Confirmed?.Invoke();
                Form.Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_ALLDISP))
            {
                Form.Push(new SubForm(TYPE_TRAINING_COMBI_ALL));
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        // ---- the list (77, 78) ---------------------------------------------------------------------------

        /// <summary>
        /// Up and down move over every combination with wrap-around in a window of nine rows; select opens a found
        /// one's page, or asks whether to open a hidden one's conditions for its training points, which on yes are
        /// paid, the combination found and its page opened. A page confirmed closes the list too. Back clears the
        /// combinations' new marks and closes.
        /// </summary>
        /// <summary>The answer of the question whether to open a hidden combination, taken at the next update.</summary>
        private int? openAsked_;
        /// <summary>The page of a combination opened from the list was confirmed; the list closes at its next update.</summary>
        private bool pageConfirmed_;

        public bool Update_training_combiAll()
        {
            AppData hub = AppData.GetInstance();
            Canvas canvas = Canvas.GetInstance();
            if (openedRow_ != -1)
            {
                int row = openedRow_;
                AddEffectAnime(AppData.EFID_WIN_GETPANELITEM_EFF, 120, (row - Form.scrollValue_) * 20 + 58, 0, 0);
                hub.PlaySe(TRAINING_SE_FLASH);
                openedRow_ = -1;
            }
            if (openAsked_ is int answer)
            {
                openAsked_ = null;
                TrainingCombiData? asked = asked_;
                asked_ = null;
                if (answer == 0 && asked != null)
                {
                    if (!UserData.GetInstance().CheckPay_costType_value(UserData.COSTTYPE_RP_TRAINING, asked.needCoin_, true, true, 0))
                    {
                        return true;
                    }
                    FormManager.GetInstance().DrawAllForms();
                    asked.ChangeState(BaseData.STATE_FINDED);
                    openedRow_ = Form.select_;
                    Form.Push(new SubForm(TYPE_TRAINING_COMBI_DIC_FROMINFO, new TrainingCombiArgs(asked, () => pageConfirmed_ = true)));
                    return true;
                }
            }
            if (pageConfirmed_)
            {
                pageConfirmed_ = false;
                Form.Pop();
                return true;
            }
            int n = combiIds_.Count;
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, n, TRAINING_COMBIALL_ROWS);
            Form.select_ = n == 0 ? 0 : Math.Clamp(Form.select_, 0, n - 1);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                TrainingCombiData? combi = Get_trainingCombiRow(Form.select_);
                if (combi != null && combi.state_ == BaseData.STATE_FINDED)
                {
                    Form.Push(new SubForm(TYPE_TRAINING_COMBI_DIC_FROMINFO, new TrainingCombiArgs(combi, () => pageConfirmed_ = true)));
                }
                else if (combi != null)
                {
                    asked_ = combi;
                    Form.Push(MakeDialog(LT(TRAINING_COMBI_OPEN_ASK, combi.needCoin_), DIALOG_YESNO, a => openAsked_ = a));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                TrainingCombiData.RemoveNew();
                Form.Pop();
            }
            return true;
        }

        // ---- the training's slots from a combination ------------------------------------------------------

        /// <summary>True when a training top is open on the form stack.</summary>
        public static bool Is_existTrainingTopForm()
        {
            FormManager forms = FormManager.GetInstance();
            for (int i = 0; i < forms.GetFormsNum(); i++)
            {
                if (forms.GetForm(i) is SubForm s && s.GetId() == AppData.FORMID_SUB && s.type_ == TYPE_TRAINING_TOP && forms.CheckUsable(s))
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>True when three different club members fill the combination's three categories.</summary>
        public static bool Is_setAbleCategoryCombi(TrainingCombiData combi)
        {
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            for (int m = 0; m < members.Size(); m++)
            {
                members.ElementAt(m).workValue_ = 0;
            }
            foreach (int category in combi.category_)
            {
                bool found = false;
                for (int m = 0; m < members.Size(); m++)
                {
                    PlayerData p = members.ElementAt(m);
                    if (p.workValue_ == 0 && p.Get_categoryData().id_ == category)
                    {
                        p.workValue_ = 1;
                        found = true;
                        break;
                    }
                }
                if (!found)
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>
        /// Fills the training's slots from a combination, one slot per category in its order: the members already in
        /// the slots keep a place of their category (a later one of the same category takes an earlier one's), then the
        /// other members in list order fill the places still empty.
        /// </summary>
        public static void Set_trainingPlayer_fromTraingCombiData(TrainingCombiData combi)
        {
            int[] cats = combi.category_;
            int[] s = new int[TrainingResult.SLOT_NUM];
            Array.Fill(s, TrainingData.TRA_NOTSET);
            foreach (PlayerData? p in Training.Get_slotPlayers(UserData.GetInstance()))
            {
                if (p == null)
                {
                    continue;
                }
                int at = Array.IndexOf(cats, p.Get_categoryData().id_);
                if (at >= 0 && at < s.Length)
                {
                    s[at] = p.id_;
                }
            }
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            for (int m = 0; m < members.Size(); m++)
            {
                PlayerData p = members.ElementAt(m);
                if (Array.IndexOf(s, p.id_) >= 0)
                {
                    continue;
                }
                for (int k = 0; k < s.Length && k < cats.Length; k++)
                {
                    if (s[k] == TrainingData.TRA_NOTSET && cats[k] == p.Get_categoryData().id_)
                    {
                        s[k] = p.id_;
                        break;
                    }
                }
            }
            Array.Copy(s, TrainingData.TRA_PLAYER, Math.Min(s.Length, TrainingData.TRA_PLAYER.Length));
        }
    }
}
