/*
 * Opens the booster and special corner notices, and answers the rules' questions about the court,
 * the pointer, the club's zoom and building. The notices go through Push, while the answers are
 * read from the current match or club form or the game view. Several queries have a fallback for a
 * missing form, so they can be asked before the club screen exists.
 */
using venmar.type;
using venmar.ui;
using game.render;
using game.rules.core;
using game.rules.data;
using game.view;

namespace game.screens
{
    // What the records and the grounds ask of the game's screens.
    public partial class EventScreens
    {
        private static Font? font_;

        public virtual void Open_becomeBooster(GuestData guest)
        {
            // Both forms pass through Push in this order. If Holding is running they are kept, and
            // Open_held later puts this first one on top.
            Push(new SubForm(SubForm.TYPE_BECOME_BOOSTER, new club.GetObjArgs(GetObjNotice.None, null, guest)));
            Push(new SubForm(SubForm.TYPE_GUEST_INFO_BOOSTERACHIVE, new club.GuestArgs(guest)));
        }

        public virtual void Open_specialConnerDiscover(SpecialConnerData row)
        {
            Push(new SubForm(SubForm.TYPE_SPECIALCONNER_DICTIONARY_DISCOVER, new club.SpecialConnerArgs(row)));
        }

        public virtual void Redraw_court() => AppData.GetInstance().frmBasket_?.update_staticRender();

        public virtual Point Mouse_point()
        {
            GameView? view = GameView.Instance;
            return view != null ? view.GetMouseCursor() : Point.Null;
        }

        /// <summary>
        /// Without a club screen the zoom reads as 100.
        /// </summary>
        public virtual int Club_zoom() => AppData.GetInstance().frmGame_?.scale_ ?? 100;

        public virtual bool Can_build(int x, int y, int mode)
        {
            GameForm? form = AppData.GetInstance().frmGame_;
            // No club screen means nothing can be built, so the answer is false.
            return form != null && form.ChBuild(x, y, mode, false);
        }

        public virtual (int X, int Y) Tutorial_bar(int bar)
        {
            GameForm? club = AppData.GetInstance().frmGame_;
            return (GameView.GetInstance().GetSideSoftWidth(), club != null ? club.Get_btmBarY(bar) : 0);
        }

        public virtual int Text_width(string text)
        {
            // Made at the first measurement and then shared by all instances, since the field is
            // static.
            font_ ??= new Font();
            return font_.StringWidth(text);
        }
    }
}
