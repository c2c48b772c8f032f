using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.core;
using game.rules.data;
using game.view;

namespace game.screens
{
    // The count choice of an item, shared by the items used on a facility and those used on a player, and
    // the start of an item list's row, shared by the shop and the items for a facility.
    public partial class SubForm
    {
        /// <summary>
        /// The start of the item list's row <paramref name="i"/> at <paramref name="y"/>: the selection's band,
        /// the row's touch and the item's icon. True when it is the selected row.
        /// </summary>
        private bool Draw_itemListRow(Graphics g, ItemData item, int i, int y)
        {
            bool selected = i == select_;
            if (selected)
            {
                Pictures.Fill(g, 12, y, 210, 18, Windows.SC_WINDOW_SELECT);
            }
            GameView.AddTouch(g, GameView.ID_LIST, 12, y, 210, 18, GameView.VALUE_SELECT | i, RowTouch(selected));
            Icons.Draw_icon(g, 16, y + 1, Icons.ICON_ITEMDATA, item.id_, null);
            return selected;
        }

        /// <summary>
        /// The count choice's start: closed when there is no item or no <paramref name="hasTarget"/>; the count
        /// at 1, and with exactly one held the cursor on the decide button.
        /// </summary>
        private bool Init_itemCount(bool hasTarget)
        {
            if (itemData_ == null || !hasTarget)
            {
                return Pop();
            }
            workI_ = new int[] { 1 };
            select_ = itemData_.haveNum_ == 1 ? 1 : 0;
            return true;
        }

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
