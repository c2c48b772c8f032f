using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace game.screens.system
{
    // The club history (112, from the information menu): the club's deeds as plaques in a grid five wide,
    // three rows shown, the achieved ones with their trophy. Opening it achieves the popularity deeds the
    // club's most popular member has reached; closing it clears the deeds' new marks (Finish). Drawing in
    // ClubHistoryScreen.Draw.cs.
    public sealed partial class ClubHistoryScreen : SubScreen
    {
        /// <summary>The deeds the history lists, in table order (those shown); the form's select_ is the chosen one.</summary>
        public List<HistoryData>? deeds_;

        public ClubHistoryScreen(SubForm form) : base(form)
        {
        }

        /// <summary>The grid's columns and the rows shown at once.</summary>
        public const int HISTORY_COLS = 5, HISTORY_ROWS = 3;

        /// <summary>The event that a deed not yet achieved tells of.</summary>
        public const int EVENT_HISTORY_NOT_ACHIEVED = 148;

        /// <summary>True when the deed is listed in the history: flagged for it, and found unless it shows before being found.</summary>
        public static bool Is_historyShown(HistoryData h) =>
            h.Check(HistoryData.FLAG_HISTORY_DISP)
            && (h.state_ != BaseData.STATE_UNFINDED || !h.Check(HistoryData.FLAG_NOTDISP_UNTILFIND));

        /// <summary>
        /// Achieves, dated today, each popularity deed not yet achieved whose bar the club's most popular
        /// member reaches (no fans come with it), then lists the deeds shown in table order.
        /// </summary>
        public override bool Init()
        {
            AppData hub = AppData.GetInstance();
            Achieve_popularHistory(hub);
            List<HistoryData> list = new List<HistoryData>();
            foreach (HistoryData h in hub.historyData_)
            {
                if (h != null && Is_historyShown(h))
                {
                    list.Add(h);
                }
            }
            deeds_ = list;
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            return true;
        }

        private static void Achieve_popularHistory(AppData hub)
        {
            Vector<PlayerData>? members = UserData.GetInstance().memberPlayerDataList_;
            if (members == null || members.Size() == 0)
            {
                return;
            }
            // only the most popular member's popularity counts
            PlayerData top = members.ElementAt(0);
            for (int i = 1; i < members.Size(); i++)
            {
                PlayerData p = members.ElementAt(i);
                if (p.Get_popular() > top.Get_popular())
                {
                    top = p;
                }
            }
            int popular = top.Get_popular();
            int[]? ints = hub.save_?.ints;
            foreach (HistoryData h in hub.historyData_)
            {
                if (h == null || h.termMode_ != HistoryData.TERM_MODE_POPULAR || h.state_ == HistoryData.STATE_ACHIEVE || popular < h.termModeValue_)
                {
                    continue;
                }
                h.ChangeState(HistoryData.STATE_ACHIEVE);
                h.achiveDay_ = new int[3];
                if (ints != null && ints.Length > AppData.SAVEI_WEEK)
                {
                    h.achiveDay_[HistoryData.ACHIVE_YEAR] = ints[AppData.SAVEI_YEAR];
                    h.achiveDay_[HistoryData.ACHIVE_MONTH] = ints[AppData.SAVEI_MONTH];
                    h.achiveDay_[HistoryData.ACHIVE_WEEK] = ints[AppData.SAVEI_WEEK];
                }
            }
        }

        /// <summary>The deed under the cursor; null on an empty history.</summary>
        public HistoryData? Get_historySelected()
        {
            int n = deeds_?.Count ?? 0;
            return n == 0 ? null : deeds_![Math.Clamp(Form.select_, 0, n - 1)];
        }

        /// <summary>The achieved deeds of the list.</summary>
        public int Get_historyAchievedCount()
        {
            int count = 0;
            int n = deeds_?.Count ?? 0;
            for (int i = 0; i < n; i++)
            {
                if (deeds_![i] is HistoryData h && h.state_ == HistoryData.STATE_ACHIEVE)
                {
                    count++;
                }
            }
            return count;
        }

        /// <summary>
        /// Where a direction key takes the cursor in a grid of <paramref name="n"/> deeds five wide: up and down
        /// wrap between the first and the last row (a shorter last row takes its last deed), left and right wrap
        /// within the row. An empty grid stays at 0.
        /// </summary>
        public static int Get_historyMove(int select, int n, int key)
        {
            if (n <= 0)
            {
                return 0;
            }
            select = Math.Clamp(select, 0, n - 1);
            int last = (n - 1) / HISTORY_COLS * HISTORY_COLS;
            switch (key)
            {
                case Canvas.KEY_UP:
                    return select - HISTORY_COLS < 0 ? Math.Min(last + select, n - 1) : select - HISTORY_COLS;
                case Canvas.KEY_DOWN:
                    if (select + HISTORY_COLS < n)
                    {
                        return select + HISTORY_COLS;
                    }
                    return select < last ? n - 1 : select - last;
                case Canvas.KEY_LEFT:
                    return select % HISTORY_COLS != 0 ? select - 1 : Math.Min(select + HISTORY_COLS - 1, n - 1);
                case Canvas.KEY_RIGHT:
                    if (select % HISTORY_COLS == HISTORY_COLS - 1)
                    {
                        return select - (HISTORY_COLS - 1);
                    }
                    return select + 1 < n ? select + 1 : select / HISTORY_COLS * HISTORY_COLS;
            }
            return select;
        }

        /// <summary>
        /// The four keys move round the grid, the row under the cursor kept in view; select on a deed not yet
        /// achieved tells of it (event 148); back closes.
        /// </summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = deeds_?.Count ?? 0;
            foreach (int key in new[] { Canvas.KEY_UP, Canvas.KEY_DOWN, Canvas.KEY_LEFT, Canvas.KEY_RIGHT })
            {
                if (canvas.CheckKeyRepeat(key))
                {
                    Form.select_ = Get_historyMove(Form.select_, n, key);
                    break;
                }
            }
            int row = n == 0 ? 0 : Math.Clamp(Form.select_, 0, n - 1) / HISTORY_COLS;
            if (row >= Form.scrollValue_ + HISTORY_ROWS)
            {
                Form.scrollValue_ = row - (HISTORY_ROWS - 1);
            }
            else if (row < Form.scrollValue_)
            {
                Form.scrollValue_ = row;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                HistoryData? h = Get_historySelected();
                if (h != null && h.state_ != HistoryData.STATE_ACHIEVE)
                {
                    hub.ExecEvent(EVENT_HISTORY_NOT_ACHIEVED, null, null);
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        /// <summary>Closing the history clears the deeds' new marks.</summary>
        public override void Finish()
        {
            HistoryData.RemoveNew();
        }
    }
}
