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
    // The fans' bonus item (60): it draws nothing of its own but the sparkle of the effect list; select
    // hurries it through its marks and, from the last, gives the item (value2_) and closes.
    public sealed class FanBonusScreen : SubScreen
    {
        /// <summary>The marks of the bonus: the sparkle starts 6 frames after the first; select jumps to the second, fourth and fifth.</summary>
        public static readonly int[] FANBONUS_ANIME = { 30, 63, 73, 103, 108 };

        public const int FANBONUS_SPARKLE_X = 112, FANBONUS_SPARKLE_Y = 87;

        /// <summary>The first five members in random order, as the fan-activity result draws them.</summary>
        private List<PlayerData> members_ = new List<PlayerData>();

        private bool given_;

        public FanBonusScreen(SubForm form) : base(form)
        {
        }

        public IReadOnlyList<PlayerData> Members => members_;

        public override bool Init()
        {
            members_ = FanActScreen.Get_shuffledFirstMembers();
            return true;
        }

        public override bool Update()
        {
            int[] a = FANBONUS_ANIME;
            if (Form.frame_ == a[0] + 6)
            {
                AddEffectAnime(AppData.EFID_WIN_KIRAN_EFF_SE, FANBONUS_SPARKLE_X, FANBONUS_SPARKLE_Y, 0, 0);
            }
            if (!Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            foreach (int mark in new[] { a[1], a[3], a[4] })
            {
                if (Form.frame_ < mark)
                {
                    Form.frame_ = mark;
                    return true;
                }
            }
            ItemData[] items = AppData.GetInstance().itemData_;
            if (!given_ && Form.value2_ >= 0 && Form.value2_ < items.Length)
            {
                given_ = true;
                items[Form.value2_].AddItem();
            }
            return Form.Pop();
        }
    }
}
