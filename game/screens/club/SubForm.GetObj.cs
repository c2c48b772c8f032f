using System;
using venmar.graph;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.rules.match;
using game.view;

namespace game.screens
{
    // The object-get notice (type 147): the club receives one prize, from a giver who hops in and hands it
    // over (kind 0) or set between the secretary and the president (kind 1). The animation runs step by
    // step, a press ending the running step; the last step is a wait that cannot be shortened, and only a
    // press after it grants the prize (game.rules.events.GetObjPrize) and closes the notice. No soft key is
    // read: confirming is the only way out. The new guests and the booster are in SubForm.GuestAppear.cs,
    // the drawing in SubForm.GetObjDraw.cs.
    public partial class SubForm
    {
        // ---- the givers ------------------------------------------------------------------------------

        public const int ANIME_GETOBJEVENT_CHARATYPE_GUEST = 0;
        public const int ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION = 1;
        public const int ANIME_GETOBJEVENT_CHARATYPE_MARROWBY = 2;
        public const int ANIME_GETOBJEVENT_CHARATYPE_TOVRIK = 3;
        public const int ANIME_GETOBJEVENT_CHARATYPE_HISHOKO_PRESIDENT = 4;
        public const int ANIME_GETOBJEVENT_CHARATYPE_SURROUNDAREA = 5;
        public const int ANIME_GETOBJEVENT_CHARATYPE_CONTEST = 6;
        public const int ANIME_GETOBJEVENT_CHARATYPE_COOKTEACHER = 7;

        // ---- the steps -------------------------------------------------------------------------------

        public const int ANIME_GETOBJEVENT_00_WAIT = 0;
        public const int ANIME_GETOBJEVENT_01_CHARAJUMP = 1;
        public const int ANIME_GETOBJEVENT_02_WAIT = 2;
        public const int ANIME_GETOBJEVENT_03_FUKIDASHI = 3;
        public const int ANIME_GETOBJEVENT_04_WAIT = 4;
        public const int ANIME_GETOBJEVENT_05_EFF = 5;
        public const int ANIME_GETOBJEVENT_06_WAIT = 6;
        public const int ANIME_GETOBJEVENT_07_SCROLL = 7;
        public const int ANIME_GETOBJEVENT_08_WAIT = 8;

        public const int ANIME_GETOBJEVENT2_00_WAIT = 0;
        public const int ANIME_GETOBJEVENT2_01_EFFECT = 1;
        public const int ANIME_GETOBJEVENT2_02_WAIT = 2;
        public const int ANIME_GETOBJEVENT2_03_SCROLL = 3;
        public const int ANIME_GETOBJEVENT2_04_WAIT = 4;

        /// <summary>The giver's hop: cumulative frame marks of two hops; the last is the hop step's length.</summary>
        public static readonly int[] ANIME_GETOBJEVENT_CHARAJUMP_ANIME = { 4, 6, 10, 12 };
        public const int ANIME_GETOBJEVENT_CHARAJUMP_DIS = 3;

        /// <summary>Frames per step of a notice with a giver (kind 0); the last step is the wait for confirmation.</summary>
        public static readonly int[] ANIME_GETOBJEVENT_TIME = { 8, ANIME_GETOBJEVENT_CHARAJUMP_ANIME[^1], 8, 15, 5, 9, 8, 29, 10 };

        /// <summary>Frames per step of a notice without a giver (kind 1).</summary>
        public static readonly int[] ANIME_GETOBJEVENT2_TIME = { 8, 9, 4, 47, 8 };

        /// <summary>The small jingle of the text's scroll.</summary>
        public const int RESSOUND_SND_JINGLE_GLAD_MINI = 35;

        public const int ANIME_EFFECT1 = 4;

        private static void AddTypes_GetObj()
        {
            LegacyHandlers(TYPE_GETOBJ_EVENT, s => s.Init_getObjEvent(), s => s.Update_getObjEvent(), (s, g) => s.Draw_getObjEvent(g));
            LegacyHandlers(TYPE_EVENT_GUEST_APPEAR, s => s.Init_event_guestAppear(), s => s.Update_event_guestAppear(), (s, g) => s.Draw_event_guestAppear(g));
            LegacyHandlers(TYPE_BECOME_BOOSTER, null, s => s.Update_becomeBooster(), (s, g) => s.Draw_becomeBooster(g));
        }

        /// <summary>The notice's kind (0 with a giver, 1 without; any other kind shows as 1 and grants nothing).</summary>
        public int Get_getObjEventType() => workI_ != null && workI_.Length > WORKI_GETOBJEVENT_TYPE ? workI_[WORKI_GETOBJEVENT_TYPE] : -1;

        private int GetObj(int slot) => workI_ != null && workI_.Length > slot ? workI_[slot] : 0;

        /// <summary>The step table of the notice's kind.</summary>
        public int[] Get_getObjEventTimes() => Get_getObjEventType() == ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA ? ANIME_GETOBJEVENT_TIME : ANIME_GETOBJEVENT2_TIME;

        /// <summary>The animation from its first step; the prize was set by <see cref="Make_getObj_event"/>.</summary>
        public bool Init_getObjEvent()
        {
            anime_ = new int[ANIME_MAX];
            workI_ ??= new int[WORKI_GETOBJEVENT_MAX];
            return true;
        }

        /// <summary>True once the last step has run: the notice waits for the press that grants the prize.</summary>
        public bool Is_getObjEventWaiting()
        {
            int[] t = Get_getObjEventTimes();
            int[]? a = anime_;
            return a != null && a[ANIME_STATE] == t.Length - 1 && a[ANIME_STATECNT] >= t[^1];
        }

        /// <summary>
        /// One frame of the notice: the jingle at the start of the scroll and the sparkle once; a press ends the
        /// running step (not the last); after the last step a press grants the prize and closes the notice.
        /// </summary>
        public bool Update_getObjEvent()
        {
            int[]? a = anime_;
            if (a == null)
            {
                Init_getObjEvent();
                a = anime_!;
            }
            AppData hub = AppData.GetInstance();
            int[] t = Get_getObjEventTimes();
            bool fromChara = Get_getObjEventType() == ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA;
            bool pressed = Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT);
            int s = a[ANIME_STATE];
            int last = t.Length - 1;
            int c = a[ANIME_STATECNT];
            a[ANIME_STATECNT]++;

            int scrollStep = fromChara ? ANIME_GETOBJEVENT_07_SCROLL : ANIME_GETOBJEVENT2_03_SCROLL;
            int effectAfter = fromChara ? ANIME_GETOBJEVENT_04_WAIT : ANIME_GETOBJEVENT2_00_WAIT;
            if (c == 0 && s == scrollStep)
            {
                hub.PlayJingle(RESSOUND_SND_JINGLE_GLAD_MINI);
            }
            if (s > effectAfter && a[ANIME_EFFECT1] == 0)
            {
                AddEffectAnime(AppData.EFID_WIN_KIRAN_EFF_SE, 120, 102, 0, 0);
                a[ANIME_EFFECT1] = 1;
            }

            if (pressed && s != last && a[ANIME_STATECNT] < t[s])
            {
                a[ANIME_STATECNT] = t[s];
            }
            if (a[ANIME_STATECNT] < t[s])
            {
                return true;
            }
            if (s != last)
            {
                a[ANIME_STATE] = s + 1;
                a[ANIME_STATECNT] = 0;
                return true;
            }
            if (pressed)
            {
                Apply_getObjEvent();
                Pop();
            }
            return true;
        }

        /// <summary>Grants the notice's prize (kinds 0 and 1 only: another kind carries no prize).</summary>
        private void Apply_getObjEvent()
        {
            int kind = Get_getObjEventType();
            if (kind != ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA && kind != ANIME_GETOBJEVENT_TYPE_PRESENT_NOTCHARA)
            {
                return;
            }
            GetObjPrize.Grant(AppData.GetInstance(), GetObj(WORKI_GETOBJEVENT_PRIZE_TYPE), GetObj(WORKI_GETOBJEVENT_PRIZE_VALUE1), GetObj(WORKI_GETOBJEVENT_PRIZE_VALUE2));
        }
    }
}
