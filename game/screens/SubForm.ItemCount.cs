using System;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.screens
{
    // The count choice of an item, shared by the items used on a facility and those used on a player.
    public partial class SubForm
    {
        /// <summary>
        /// Up and down toggle the count and the decide button; on the count left and right change it (in
        /// workI_[<paramref name="slot"/>]) within 1 to the held number, wrapping. Select on the count moves to
        /// the button; on the button a count of 1 to the held number leaves the stock one item at a time, the
        /// use animation <paramref name="anime"/> makes for that count opens, and this screen closes. Back closes.
        /// </summary>
        private bool Update_itemCount(int slot, Func<int, SubForm> anime)
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            ItemData? item = itemData_;
            if (item == null || workI_ == null || slot >= workI_.Length)
            {
                Pop();
                return true;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                select_ = 1 - Mod(select_, 2);
            }
            if (select_ == 0)
            {
                LRLoopValue(ref workI_[slot], item.haveNum_);
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (select_ == 0)
                {
                    select_ = 1;
                }
                else
                {
                    int count = workI_[slot];
                    if (count >= 1 && count <= item.haveNum_)
                    {
                        for (int i = 0; i < count; i++)
                        {
                            item.SubItem(1);
                        }
                        Push(anime(count));
                        Pop();
                    }
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }
    }
}
