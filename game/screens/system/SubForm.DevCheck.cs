using System;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.screens
{
    // Two aids for checking the content on the running game, never shown to a player: the character check
    // (161: one player, or one guest when value1_ is 1, in every animation set and facing) and the check of
    // the fan activities against a guest (162). Only the developer option opens them: with it the system
    // menu gets their rows (developerChecks_, set by the host's --developer). Drawing in
    // SubForm.DevCheckDraw.cs.
    public partial class SubForm
    {
        /// <summary>True when the run was started with the developer option: the system menu then lists the checks.</summary>
        public static bool developerChecks_;

        /// <summary>The character check's page scroll in pixels, kept between openings.</summary>
        public static int WORK_DEBUGCHECK_OY;

        /// <summary>The scroll step of up and down on the character check.</summary>
        public const int DEBUGCHECK_SCROLL_STEP = 30;

        private static void AddTypes_DevChecks()
        {
            LegacyHandlers(TYPE_DEBUG_CHECK_CHARA, s => s.Init_debugCheck_chara(), s => s.Update_debugCheck_chara(), (s, g) => s.Draw_debugCheck_chara(g));
            LegacyHandlers(TYPE_DEBUG_CHECK_FANACTCOMBI, s => s.Init_debugCheck_fanActCombi(), s => s.Update_debugCheck_fanActCombi(), (s, g) => s.Draw_debugCheck_fanActCombi(g));
        }

        /// <summary>
        /// The check screen a developer row of the system menu opens: players (0), guests (1), the fan
        /// activities (2); none without the developer option, so that a player can never reach them.
        /// </summary>
        public static SubForm? Make_devCheck(int which)
        {
            if (!developerChecks_)
            {
                return null;
            }
            return which switch
            {
                0 => new SubForm(TYPE_DEBUG_CHECK_CHARA) { value1_ = 0 },
                1 => new SubForm(TYPE_DEBUG_CHECK_CHARA) { value1_ = 1 },
                2 => new SubForm(TYPE_DEBUG_CHECK_FANACTCOMBI),
                _ => null,
            };
        }

        /// <summary>
        /// Nothing to prepare: the kind (players or guests) was chosen when the screen was made. Without the
        /// developer option the screen closes at once, whoever pushed it.
        /// </summary>
        public bool Init_debugCheck_chara() => developerChecks_ || Pop();

        /// <summary>The rows the character check pages through: the player table, or the guest table.</summary>
        public int Get_debugCheckCount()
        {
            AppData hub = AppData.GetInstance();
            return value1_ == 1 ? hub.guestData_.Length : hub.playerData_.Length;
        }

        /// <summary>Left and right page round the table; up and down scroll by 30 pixels (never above the top); back closes.</summary>
        public bool Update_debugCheck_chara()
        {
            Canvas canvas = Canvas.GetInstance();
            int n = Get_debugCheckCount();
            if (n > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    select_ = Mod(select_ - 1, n);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    select_ = Mod(select_ + 1, n);
                }
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                WORK_DEBUGCHECK_OY = Math.Max(0, WORK_DEBUGCHECK_OY - DEBUGCHECK_SCROLL_STEP);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                WORK_DEBUGCHECK_OY += DEBUGCHECK_SCROLL_STEP;
            }
            if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }

        /// <summary>Every fan activity and every guest of the tables; without the developer option the screen closes at once.</summary>
        public bool Init_debugCheck_fanActCombi()
        {
            if (!developerChecks_)
            {
                return Pop();
            }
            AppData hub = AppData.GetInstance();
            Vector acts = new Vector();
            foreach (FanActData f in hub.fanActData_)
            {
                if (f != null)
                {
                    acts.Add(f);
                }
            }
            Vector guests = new Vector();
            foreach (GuestData gd in hub.guestData_)
            {
                if (gd != null)
                {
                    guests.Add(gd);
                }
            }
            ary1_ = acts;
            ary2_ = guests;
            page_ = 0;
            scrollValue_ = 0;
            return true;
        }

        /// <summary>The guest the fan-activity check shows; null when the table has none.</summary>
        public GuestData? Get_debugCheckGuest()
        {
            int n = ary2_?.Size() ?? 0;
            return n == 0 ? null : ary2_!.Get(Mod(page_, n)) as GuestData;
        }

        /// <summary>Left and right page round the guests; select or back closes.</summary>
        public bool Update_debugCheck_fanActCombi()
        {
            Canvas canvas = Canvas.GetInstance();
            int n = ary2_?.Size() ?? 0;
            if (n > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    page_ = Mod(page_ - 1, n);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    page_ = Mod(page_ + 1, n);
                }
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }
    }
}
