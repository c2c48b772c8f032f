using System;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.screens
{
    /// <summary>
    /// What the count choice of an item is handed: the item, and <paramref name="Chosen"/>, which takes the count
    /// decided (the items have left the stock by then) just before the choice closes.
    /// </summary>
    public sealed record CountArgs(ItemData Item, Action<int> Chosen) : ScreenArgs;

    // The count choice of an item, held by the items used on a facility and those used on a player: how
    // many of the held item to use, the cursor toggling between the count and the decide button.
    public sealed class ItemCountChoice
    {
        private readonly CountArgs args_;

        /// <summary>The chosen count; none until the choice has started.</summary>
        private int? count_;

        public ItemCountChoice(CountArgs args)
        {
            args_ = args;
        }

        /// <summary>The chosen count (1 before the choice has started).</summary>
        public int Count => count_ ?? 1;

        /// <summary>
        /// The choice's start on <paramref name="form"/>: closed when there is no <paramref name="hasTarget"/>;
        /// the count at 1, and with exactly one held the cursor on the decide button.
        /// </summary>
        public bool Init(SubForm form, bool hasTarget)
        {
            if (!hasTarget)
            {
                return form.Pop();
            }
            count_ = 1;
            form.select_ = args_.Item.haveNum_ == 1 ? 1 : 0;
            return true;
        }

        /// <summary>
        /// Up and down toggle the count and the decide button; on the count left and right change it within 1
        /// to the held number, wrapping. Select on the count moves to the button; on the button a count of 1 to
        /// the held number leaves the stock one item at a time, goes to the argument's callback (which opens the
        /// use animation for it), and the form closes. Back closes.
        /// </summary>
        public bool Update(SubForm form)
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            ItemData item = args_.Item;
            if (count_ is not int count)
            {
                form.Pop();
                return true;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                form.select_ = 1 - SubForm.Mod(form.select_, 2);
            }
            if (form.select_ == 0)
            {
                form.LRLoopValue(ref count, item.haveNum_);
                count_ = count;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (form.select_ == 0)
                {
                    form.select_ = 1;
                }
                else if (count >= 1 && count <= item.haveNum_)
                {
                    for (int i = 0; i < count; i++)
                    {
                        item.SubItem(1);
                    }
                    args_.Chosen(count);
                    form.Pop();
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                form.Pop();
            }
            return true;
        }
    }
}
