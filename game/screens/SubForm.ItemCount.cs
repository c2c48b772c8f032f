using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.core;
using game.rules.data;
using game.view;

namespace game.screens
{
    // The start of an item list's row, shared by the shop and the items for a facility (the count choice
    // of the items used on a facility and on a player is ItemCountChoice).
    public partial class SubForm
    {
        /// <summary>
        /// The start of the item list's row <paramref name="i"/> at <paramref name="y"/>: the selection's band,
        /// the row's touch and the item's icon. True when it is the selected row.
        /// </summary>
        internal bool Draw_itemListRow(Graphics g, ItemData item, int i, int y)
        {
            bool selected = i == select_;
            if (selected)
            {
                Pictures.Fill(g, 12, y, 210, 18, Windows.SC_WINDOW_SELECT);
            }
            GameView.AddTouch(g, GameView.ID_LIST, 12, y, 210, 18, GameView.VALUE_SELECT | i, RowTouches.RowTouch(selected));
            Icons.Draw_icon(g, 16, y + 1, Icons.ICON_ITEMDATA, item.id_, null);
            return selected;
        }
    }
}
