using venmar.graph;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.view;

namespace game.screens
{
    // The sub-screens' effect list: short sparkles and flying icons that outlive the drawing of one
    // screen. One list is shared by every sub-screen: screens add effects, the top sub-screen's update
    // advances the list once, every sub-screen's drawing draws it over its own, and the finish of any
    // sub-screen empties it. Each record is an int array: [0] the effect id (an EFID_ of the hub, whose row
    // of AppData.EFFECT_DATA gives its kind and length), [1] its counter, which starts at -wait so that the
    // effect stays still and unseen for wait frames, then the adder's own slots.
    public partial class SubForm
    {
        // The shared effect list, in the order of addition: the form stack's.
        private static Vector<int[]> SharedEffects() => FormManager.GetInstance().subEffects_;

        // Pictures of the effects: a sprite and the picture it cuts from, in their sets.
        public const int RESCOMMON2_SEB_KIRAN = 4;
        public const int RESCOMMON2_IMG_KIRAN = 8;
        public const int RESCOM_SEB_KIRAN_SMALL = 36;
        public const int RESCOM_IMG_KIRAN_SMALL = 246;
        public const int RESBASKETCOM_SEB_KIRAN = 20;
        public const int RESBASKETCOM_IMG_KIRAN = 20;
        public const int RESCOMMONEFFECT_SEB_KIRAN2 = 3;
        public const int RESCOMMONEFFECT_IMG_KIRAN2 = 3;
        public const int RESCOMMONEFFECT_SEB_KIRAN3 = 6;
        public const int RESCOMMONEFFECT_IMG_KIRAN3 = 6;
        /// <summary>The number sheet of an experience gain.</summary>
        public const int RESCOMNUMBER_SEB_GETEXP = 37;

        // ---- adders -------------------------------------------------------------------------------

        private static int[] Add(int[] record)
        {
            SharedEffects().AddElement(record);
            return record;
        }

        /// <summary>An animation standing at (sx, sy).</summary>
        public static int[] AddEffectAnime(int id, int sx, int sy, int wait, int value) => Add(new[] { id, -wait, sx, sy, value });

        public static int[] AddEffectVelocity(int id, int sx, int sy, int wait, int value) => Add(new[] { id, -wait, sx, sy, value });

        /// <summary>A decelerating rise from (sx, sy): y kept in hundredths of a pixel.</summary>
        public static int[] AddEffectVStop(int id, int sx, int sy, int wait, int value) => Add(new[] { id, -wait, sx, sy * 100, AppData.GetEffectV0(id), AppData.GetEffectA(id), value });

        public static int[] AddEffectVStop(int id, int sx, int sy, int wait, int value, int value2) => Add(new[] { id, -wait, sx, sy * 100, AppData.GetEffectV0(id), AppData.GetEffectA(id), value, value2 });

        public static int[] AddEffectVStop(int id, int sx, int sy, int wait, int value, int value2, int value3) => Add(new[] { id, -wait, sx, sy * 100, AppData.GetEffectV0(id), AppData.GetEffectA(id), value, value2, value3 });

        /// <summary>A decelerating move to the right from (sx, sy): x kept in hundredths of a pixel.</summary>
        public static int[] AddEffectVStopYoko(int id, int sx, int sy, int wait, int value) => Add(new[] { id, -wait, sx * 100, sy, AppData.GetEffectV0(id), AppData.GetEffectA(id), value });

        public static int[] AddEffectVStopYoko(int id, int sx, int sy, int wait, int value, int value2) => Add(new[] { id, -wait, sx * 100, sy, AppData.GetEffectV0(id), AppData.GetEffectA(id), value, value2 });

        public static int[] AddEffectVStopYoko(int id, int sx, int sy, int wait, int value, int value2, int value3) => Add(new[] { id, -wait, sx * 100, sy, AppData.GetEffectV0(id), AppData.GetEffectA(id), value, value2, value3 });

        /// <summary>A panel gained; its screen draws it.</summary>
        public static int[] AddEffectPanelGet(int sx, int sy, int imageValue, int wait, int rare) => Add(new[] { AppData.EFID_WIN_GETPANEL, -wait, sx, sy, imageValue, rare });

        /// <summary>An icon flying from (x1, y1) to (x2, y2) over moveTime frames by the easing, resting there until endTime.</summary>
        public static int[] AddEffect_iconMoveEasing(int wait, int x1, int y1, int x2, int y2, int easingValue, int iconType, int iconIndex, int moveTime, int endTime)
            => Add(new[] { AppData.EFID_SUBFORM_ICON_MOVE_EASING, -wait, x1, y1, x2, y2, easingValue, iconType, iconIndex, moveTime, endTime });

        /// <summary>An experience gain "+exp" flying from (x1, y1) to (x2, y2).</summary>
        public static int[] AddEffect_getExp_easing(int wait, int x1, int y1, int x2, int y2, int easingValue, int exp, int moveTime, int endTime)
            => Add(new[] { AppData.EFID_SUBFORM_GETEXP_EASING, -wait, x1, y1, x2, y2, easingValue, exp, moveTime, endTime });

        /// <summary>Adds nothing: the flying icon without easing has no drawing.</summary>
        public static void AddEffectIconMove(int iconType, int iconIndex, int x1, int y1, int x2, int y2, int wait)
        {
        }

        /// <summary>Removes every record, from the last to the first.</summary>
        public static void RemoveEffect()
        {
            Vector<int[]> effects = SharedEffects();
            for (int i = effects.Size() - 1; i >= 0; i--)
            {
                effects.RemoveElementAt(i);
            }
        }

        // ---- update -------------------------------------------------------------------------------

        /// <summary>Advances every record once, in order: its motion, its sound on its first running frame, its counter and its end.</summary>
        public static void Update_effect()
        {
            Vector<int[]> effects = SharedEffects();
            int i = 0;
            while (i < effects.Size())
            {
                if (AdvanceEffect(effects.ElementAt(i)))
                {
                    i++;
                }
                else
                {
                    effects.RemoveElementAt(i);
                }
            }
        }

        // One step of one record; false when it ends.
        private static bool AdvanceEffect(int[] ef)
        {
            int id = ef[0];
            if (id < 0 || id >= AppData.EFFECT_DATA.Length)
            {
                return false;
            }
            int[] data = AppData.EFFECT_DATA[id];
            int kind = data[0];
            int c = ef[1];
            int length = data[3];
            switch (kind)
            {
                case AppData.EFTYPE_VSTOP:
                    if (ef.Length >= 6 && c >= 0 && c < data[2])
                    {
                        ef[4] += ef[5];
                        ef[3] -= ef[4];
                    }
                    break;
                case AppData.EFTYPE_VSTOP_YOKO:
                    if (ef.Length >= 6 && c >= 0 && c < data[2])
                    {
                        ef[4] += ef[5];
                        ef[2] += ef[4];
                    }
                    break;
                case AppData.EFTYPE_HEART:
                    if (ef.Length >= 5 && c < length - 6)
                    {
                        ef[4] = 0;
                    }
                    break;
                case AppData.EFTYPE_HEART2:
                    if (ef.Length >= 6 && c < length - 6)
                    {
                        int sway = length == 0 ? 0 : AppData.EFDISX_HEART * (ef[5] == 2 ? -5000 : 5000) / length;
                        ef[4] += sway + GameUtil.RateConvert(GameUtil.Random(100), 0, 99, -1000, 1000, true);
                    }
                    break;
                case AppData.EFTYPE_MOVEPOS:
                    if (ef.Length >= 10)
                    {
                        ef[8] = GameUtil.RateConvert(c, 0, length, ef[4], ef[6], true);
                        ef[9] = GameUtil.RateConvert(c, 0, length, ef[5], ef[7], true);
                    }
                    break;
                case AppData.EFTYPE_H_FUKIDASHI:
                    return ef.Length < 3 || c < ef[2];
                case AppData.EFTYPE_ICONMOVE_EASING:
                    ef[1] = c + 1;
                    return ef.Length < 11 || ef[1] < ef[10];
            }
            if (c == 1)
            {
                AppData hub = AppData.GetInstance();
                if (id == AppData.EFID_WIN_KIRAN_EFF_SE)
                {
                    hub.PlaySe(AppData.RESSOUND_SND_SE_KIRAN1);
                }
                else if (id == AppData.EFID_WIN_KIRAN_EFF2_SE || id == AppData.EFID_KIRAN2_SE)
                {
                    hub.PlaySe(AppData.RESSOUND_SND_SE_KIRAN2);
                }
            }
            ef[1] = c + 1;
            return ef[1] < length;
        }

        // ---- drawing ------------------------------------------------------------------------------

        /// <summary>Draws every running record at its place, inside the screen's clip for the effects when it has one (the cheer seats' stands).</summary>
        public void Draw_effect(Graphics g)
        {
            Vector<int[]> effects = SharedEffects();
            if (effects.Size() == 0)
            {
                return;
            }
            int[]? area = screen_?.EffectClip;
            bool clip = area != null;
            if (area != null)
            {
                g.PushClip(area[0], area[1], area[2], area[3]);
            }
            try
            {
                for (int i = 0; i < effects.Size(); i++)
                {
                    int[] ef = effects.ElementAt(i);
                    if (ef[1] >= 0)
                    {
                        DrawOneEffect(g, ef);
                    }
                }
            }
            finally
            {
                if (clip)
                {
                    g.PopClip();
                }
            }
        }

        private static Seb? SebAt(ResourceManager? set, int index) => set?.seb != null && index >= 0 && index < set.seb.Length ? set.seb[index] : null;

        private static void DrawSetSprite(Graphics g, int x, int y, ResourceManager? set, int seb, int img, int frame)
        {
            Seb? s = SebAt(set, seb);
            if (s != null)
            {
                AppData.GetInstance().DrawSeb(g, x, y, s, set!.GetImage(img), frame);
            }
        }

        private void DrawOneEffect(Graphics g, int[] ef)
        {
            AppData hub = AppData.GetInstance();
            int c = ef[1];
            int x = ef[2], y = ef[3];
            switch (ef[0])
            {
                case AppData.EFID_WIN_GETPANELITEM_EFF:
                case AppData.EFID_WIN_KIRAN_EFF_SE:
                    DrawSetSprite(g, x, y, hub.resCommon2_, RESCOMMON2_SEB_KIRAN, RESCOMMON2_IMG_KIRAN, c % 12 / 3);
                    break;
                case AppData.EFID_WIN_KIRAN_EFF2_SE:
                    DrawSetSprite(g, x, y, hub.resCom_, RESCOM_SEB_KIRAN_SMALL, RESCOM_IMG_KIRAN_SMALL, c % 6 / 2);
                    break;
                case AppData.EFID_KIRAN:
                    DrawKiran(g, hub, x, y, c);
                    break;
                case AppData.EFID_KIRAN2:
                case AppData.EFID_KIRAN2_SE:
                    DrawSetSprite(g, x, y, hub.resCommonEffect_, RESCOMMONEFFECT_SEB_KIRAN2, RESCOMMONEFFECT_IMG_KIRAN2, c % 9 / 3);
                    break;
                case AppData.EFID_KIRAN3:
                    DrawSetSprite(g, x, y, hub.resCommonEffect_, RESCOMMONEFFECT_SEB_KIRAN3, RESCOMMONEFFECT_IMG_KIRAN3, c % 12 / 3);
                    break;
                case AppData.EFID_SUBFORM_ICON_MOVE_EASING:
                {
                    int[] p = GetEasingPosition(ef, ef[9]);
                    Icons.Draw_icon(g, p[0], p[1], ef[7], ef[8], null);
                    break;
                }
                case AppData.EFID_SUBFORM_GETEXP_EASING:
                {
                    int[] p = GetEasingPosition(ef, ef[8]);
                    Seb? digits = SebAt(hub.resCommonNumber_, RESCOMNUMBER_SEB_GETEXP);
                    int d = AppData.GetSebWidth(digits, 0);
                    int half = (d + AppData.GetFig(ef[7]) * d + 17) / 2;
                    Icons.Draw_icon(g, p[0] - half, p[1], 25, 4, null);
                    hub.Draw_plusValue(g, p[0] + half, p[1] + 3, ef[7], RESCOMNUMBER_SEB_GETEXP, Graphics.ANCHOR_RIGHT, 11);
                    break;
                }
            }
        }

        /// <summary>Where an easing record (slots 2 to 6: x1, y1, x2, y2, easing) stands at its counter: at (x2, y2) from moveTime on.</summary>
        public static int[] GetEasingPosition(int[] ef, int moveTime)
        {
            int c = ef[1];
            return new[]
            {
                Graph.Easing(ef[2], ef[4], moveTime, c, ef[6]),
                Graph.Easing(ef[3], ef[5], moveTime, c, ef[6]),
            };
        }

        // The big sparkle: turned by 15 degrees a frame and growing to full size in four frames about its centre.
        private static void DrawKiran(Graphics g, AppData hub, int x, int y, int c)
        {
            ResourceManager? set = hub.resBasketCom_;
            Image? img = set?.GetImage(RESBASKETCOM_IMG_KIRAN);
            Seb? seb = SebAt(set, RESBASKETCOM_SEB_KIRAN);
            if (img == null || seb == null)
            {
                return;
            }
            float s = c >= 4 ? 1.0f : 0.75f + 0.25f * c / 4;
            Matrix m = new Matrix().PostScale(s, s).PostRotate(15 * c + 80);
            g.PushMatrix(m);
            g.BeginLocalCoordination(x, y);
            try
            {
                int px = -img.GetWidth() / 2, py = -img.GetHeight() / 2;
                hub.DrawSeb(g, px, py, seb, img, 0);
                hub.DrawSeb(g, px, py, seb, img, 0);
            }
            finally
            {
                g.EndLocalCoordination();
                g.PopMatrix();
            }
        }
    }
}
