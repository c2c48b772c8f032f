/*
 * Lets a developer toggle trophies singly or in bulk and clear the stored review flag, from one
 * list worked by keys or touch. Init collects the ids that exist into two parallel arrays, Update
 * moves the cursor and hands the chosen row to Decide, and Draw paints the rows and registers
 * their touch areas. They share one numbering, held in select_: trophy rows from 0, then the
 * command rows straight after the last trophy. Init has to run before any trophy is listed. Decide
 * reports what it did through Log, whose text Draw shows until Update has counted it out.
 */
using System.Collections.Generic;
using venmar.ui;

namespace venmar.util
{
    /// <summary>Developer screen: lock and unlock the trophies one by one or all at once.</summary>
    public class TrophyManagementForm : LibraryFormBase
    {
        public const int STEP = 11;

        /// <summary>
        /// Parallel to trophyNumbers_: the same index in both means the same row, so the two are
        /// only replaced together. Empty before Init, which leaves just the command rows.
        /// </summary>
        public string[] trophyList_ = System.Array.Empty<string>();
        /// <summary>The trophy number of each listed id: numbers without an id leave gaps the list does not have.</summary>
        public int[] trophyNumbers_ = System.Array.Empty<int>();
        public string? log_;
        public int logTime_;

        public TrophyManagementForm() : base(FORMID_TROPHY) { }

        /// <summary>Entries: the trophies, then "All Unlock", "All Reset" and, by touch only, "Thanks Reset".</summary>
        private int AllUnlockIndex => trophyList_.Length;
        private int AllResetIndex => trophyList_.Length + 1;
        private int ThanksResetIndex => trophyList_.Length + 2;

        public int GetSelect() => select_;

        public void Log(string text)
        {
            log_ = text;
            // Counted in updates, not in time. Decide runs before the countdown in the same
            // Update, so 20 is already 19 when that call ends and the text is cleared by the 20th.
            logTime_ = 20;
        }

        public override bool Init()
        {
            base.Init();
            SetSoftLabel(null, "戻る", null, null);
            var ids = new List<string>();
            var numbers = new List<int>();
            // Probes the numbers 0 to 99 and keeps those with an id. With ids at 0, 2 and 5 the
            // rows are 0, 1, 2 and trophyNumbers_ is {0, 2, 5}, which is how a row finds its
            // trophy again.
            for (int i = 0; i < 100; i++)
            {
                string? id = Trophy.GetAchievementId(i);
                if (string.IsNullOrEmpty(id)) continue;
                ids.Add(id);
                numbers.Add(i);
            }
            trophyList_ = ids.ToArray();
            trophyNumbers_ = numbers.ToArray();
            select_ = 0;
            return true;
        }

        public override bool Update()
        {
            base.Update();
            Canvas c = Canvas.GetInstance();
            int n = trophyList_.Length + 2;
            // Adding n - 1 steps back without going negative: with three trophies n is 5, and up
            // from row 0 gives (0 + 4) % 5 = 4, "All Reset". The two commands keep n at 2 or more,
            // so the remainder is defined for an empty list too.
            if (c.CheckKeyRepeat(Canvas.KEY_UP)) select_ = (select_ + n - 1) % n;
            else if (c.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = (select_ + 1) % n;
            if (c.CheckKeyPulse(Canvas.KEY_SELECT)) Decide();
            else if (IsPushSoftLabel("戻る", Canvas.KEY_SOFT2)) Pop();
            if (logTime_ > 0 && --logTime_ == 0) log_ = null;
            return true;
        }

        private void Decide()
        {
            if (select_ < trophyList_.Length)
            {
                string id = trophyList_[select_];
                int number = trophyNumbers_[select_];
                if (Trophy.IsUnlock(number))
                {
                    Trophy.Lock(number);
                    Log("[" + id + "] をリセットしました");
                }
                else
                {
                    Trophy.Unlock(number, true);
                    Log("[" + id + "] をアンロックしました");
                }
            }
            else if (select_ == AllUnlockIndex)
            {
                for (int i = 0; i < trophyList_.Length; i++) Trophy.Unlock(i, false);
                Log("全ての実績をアンロックしました");
            }
            else if (select_ == AllResetIndex)
            {
                Trophy.Clear();
                Log("全ての実績をリセットしました");
            }
            else if (select_ == ThanksResetIndex)
            {
                // The stored key and the state held in memory are reset together; clearing only
                // one would leave the other with its old value.
                PlayerPrefs.Store.DeleteKey(SteamInputManager.PREF_STEAM_REVIEW);
                PlayerPrefs.Store.Save();
                SteamInputManager.steamThanksState_ = -1;
                Log("フラグをリセットしました");
            }
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            g.PushOrigin(0, 0, false);
            try
            {
                int w = LogicalWidth(), h = LogicalHeight();
                // The literal is larger than int.MaxValue, so the constant cast compiles only
                // inside unchecked.
                g.FillRect(0, 0, w, h, unchecked((int)0xC0000000));
                g.PushFont(8);
                // Measured after PushFont, so the widths belong to the font the rows are drawn in.
                // The widest id, or 80 if all are narrower, sets where the lock states line up.
                int widest = 80;
                foreach (string id in trophyList_) widest = System.Math.Max(widest, g.StringWidth(id));
                int x = 25, y = 10;
                g.SetColor(unchecked((int)0xFFFFFFFF));
                for (int i = 0; i < trophyList_.Length; i++)
                {
                    // A new column starts after 14 rows: row 14 goes to x = 175, y = 10, and row
                    // 28 to x = 325.
                    if (i != 0 && i % 14 == 0)
                    {
                        x += 150;
                        y = 10;
                    }
                    string no = i.ToString(System.Globalization.CultureInfo.InvariantCulture).PadRight(2);
                    g.DrawString("No." + no + " " + trophyList_[i], x, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    g.DrawString(Trophy.IsUnlock(trophyNumbers_[i]) ? "[UNLOCK]" : "[------]", x + widest + 20, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    if (i == select_) g.DrawString("○", x - 15, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    // The touch value carries the row index in the numbering Decide tests, so a
                    // change to the row order has to be made in both places.
                    AddTouch(ID_DLGCMD, x, y - 2, w, 16, VALUE_SELECT | i, null);
                    y += STEP;
                }
                x = 25;
                y += STEP;
                g.FillRect(0, y - 4, w, 1, unchecked((int)0xFFFFFFFF));
                string[] commands = { "All Unlock", "All Reset" };
                for (int k = 0; k < 2; k++)
                {
                    int index = trophyList_.Length + k;
                    if (index == select_) g.DrawString("○", x - 15, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    g.DrawString(commands[k], x, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    AddTouch(ID_DLGCMD, x, y - 2, w, 16, VALUE_SELECT | index, null);
                    y += STEP;
                }
                g.FillRect(0, y - 4, w, 1, unchecked((int)0xFFFFFFFF));
                g.DrawString("Thanks Reset", x, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                AddTouch(ID_DLGCMD, x, y - 2, w, 16, VALUE_SELECT | ThanksResetIndex, null);
                if (log_ != null)
                {
                    g.SetColor(Graphics.GetColorOfRGB(255, 255, 0));
                    g.DrawString(log_, w / 2, h - 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_BOTTOM);
                }
                g.PopFont();
            }
            finally
            {
                g.PopOrigin();
            }
        }
    }
}
