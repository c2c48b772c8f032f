using System.Globalization;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;
using game.rules.match;
using game.view;

namespace game.screens
{
    // The classes' set-up over the freshly loaded tables, and the pictographs texts show inline.
    public partial class BootForm
    {
        // Where a pictograph's sprite comes from.
        private const int PIC_COM = 0;
        private const int PIC_BASKET_COM = 1;
        private const int PIC_BASEBALL = 2;

        // Half size in these languages.
        private const int HALF_NONE = 0;
        private const int HALF_SC = 1;
        private const int HALF_ZH = 2;

        /// <summary>
        /// The pictograph groups: key prefix, first and last number (-1: one key without a number), set,
        /// sprite, x, y, margin, half-size rule. The "item" group takes its sprite from <see cref="ITEM_SEBS"/>.
        /// </summary>
        private static readonly (string Prefix, int First, int Last, int Set, int Seb, int X, int Y, int Margin, int Half)[] PICTOGRAPHS =
        {
            ("research", 0, 4, PIC_COM, 21, 0, -2, 1, HALF_NONE),
            ("buildTab", 0, 2, PIC_BASKET_COM, 133, 0, -2, 1, HALF_NONE),
            ("menu", 0, 9, PIC_BASKET_COM, 140, 0, -3, 1, HALF_NONE),
            ("subMenu", 0, 4, PIC_BASKET_COM, 225, 0, -2, 2, HALF_NONE),
            ("btmBarRecover", -1, -1, PIC_BASEBALL, 141, 0, -2, 1, HALF_NONE),
            ("gender", 0, 3, PIC_BASKET_COM, 190, 0, -2, 1, HALF_NONE),
            ("phy", 0, 5, PIC_COM, 30, 0, -1, 1, HALF_NONE),
            ("item", 0, 39, PIC_BASKET_COM, -1, 0, -2, 1, HALF_NONE),
            ("shop", 0, 3, PIC_BASKET_COM, 135, 1, -1, 1, HALF_SC),
            ("star", 0, 0, PIC_BASKET_COM, 35, 1, 2, 1, HALF_NONE),
            ("position01_", 0, 5, PIC_BASKET_COM, 9, 1, -2, 1, HALF_ZH),
            ("booster", 0, 1, PIC_BASKET_COM, 222, 0, -2, 1, HALF_NONE),
            ("skill", 0, 2, PIC_BASKET_COM, 238, 1, -2, 1, HALF_NONE),
            ("category", 0, 26, PIC_COM, 23, 1, -1, 1, HALF_NONE),
            ("miniCoat", 0, 5, PIC_COM, 10, 6, 6, 2, HALF_NONE),
            ("nico00_", 0, 4, PIC_BASKET_COM, 8, 3, 2, 2, HALF_NONE),
            ("nico01_", 0, 4, PIC_BASKET_COM, 174, 8, 14, 1, HALF_NONE),
        };

        /// <summary>The item icons' sprites of the basket common set, ten items each.</summary>
        public static readonly int[] ITEM_SEBS = { 112, 212, 213, 229 };

        /// <summary>The sprites the pictographs need: set id, sprite, frames used. The content check reads this too.</summary>
        public static (int SetId, int Seb, int Frames)[] PictographSprites()
        {
            System.Collections.Generic.List<(int, int, int)> list = new System.Collections.Generic.List<(int, int, int)>();
            foreach (var p in PICTOGRAPHS)
            {
                int set = SetIdOf(p.Set);
                if (p.Seb < 0)
                {
                    foreach (int seb in ITEM_SEBS)
                    {
                        list.Add((set, seb, 10));
                    }
                    continue;
                }
                list.Add((set, p.Seb, p.First < 0 ? 1 : p.Last + 1));
            }
            return list.ToArray();
        }

        private static int SetIdOf(int set) => set switch
        {
            PIC_COM => AppData.RSRES_COM,
            PIC_BASKET_COM => AppData.RSRES_BASKET_COM,
            _ => AppData.RSRES_BASEBALL,
        };

        /// <summary>The classes' set-up over the loaded tables, then the pictographs.</summary>
        public static void Setting()
        {
            // The data tables' set-up, then the screens' and the match classes'.
            AppData.SettingDataTables();
            Team.Setting();
            Player.Setting();
            Ball.Setting();
            Set_pic();
        }

        /// <summary>
        /// Registers the pictographs anew. A sprite that its set does not hold (or with too few frames) is
        /// logged and left out: texts then show without that picture (the content check names the gap).
        /// </summary>
        public static void Set_pic()
        {
            Graphics.autoTextLayout_ = true;
            TextLayout.ClearPictographs();
            string language = Language.GetLanguageCode();
            foreach (var p in PICTOGRAPHS)
            {
                bool half = (p.Half == HALF_SC && language == "zh-CN") || (p.Half == HALF_ZH && (language == "zh-CN" || language == "zh"));
                if (p.First < 0)
                {
                    Register(p.Prefix, p.Set, p.Seb, 0, p.X, p.Y, p.Margin, half);
                    continue;
                }
                for (int n = p.First; n <= p.Last; n++)
                {
                    int seb = p.Seb >= 0 ? p.Seb : ITEM_SEBS[n / 10];
                    int frame = p.Seb >= 0 ? n : n % 10;
                    Register(p.Prefix + n.ToString(CultureInfo.InvariantCulture), p.Set, seb, frame, p.X, p.Y, p.Margin, half);
                }
            }
        }

        private static void Register(string key, int setKind, int sebId, int frame, int x, int y, int margin, bool half)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? set = setKind switch
            {
                PIC_COM => hub.resCom_,
                PIC_BASKET_COM => hub.resBasketCom_,
                _ => hub.resBaseball_,
            };
            int setId = SetIdOf(setKind);
            string file = RecordStore.GetFileName(AppData.RS_RESOURCE, setId);
            Seb? seb = set != null && sebId >= 0 && sebId < set.seb.Length ? set.seb[sebId] : null;
            if (seb == null || seb.GetMaxFrame() <= frame)
            {
                Log.Info("pictograph " + key + ": " + file + " has no animation " + sebId.ToString(CultureInfo.InvariantCulture)
                         + " with frame " + frame.ToString(CultureInfo.InvariantCulture));
                return;
            }
            Pictograph pic = TextLayout.AddPictograph(key, seb, frame, 0, x, y, margin, 100, false);
            if (half)
            {
                pic.Transform = Matrix.Scale(0.5f, 0.5f, 0, 0);
            }
        }
    }
}
