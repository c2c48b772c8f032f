using venmar.ui;
using venmar.util;
using game.rules.core;
using game.rules.events;
using game.screens;
using game.screens.club;

namespace host
{
    /// <summary>
    /// The object-get notice (--getobj-demo): the club screen of a new game with the association's notice
    /// of the site extension over it, as an event script opens it. Select skips a step of the animation;
    /// once it waits, select grants the permit (its pop-up shows on the club screen) and the shop's notice
    /// of two flyers follows.
    /// </summary>
    internal static class GetObjDemo
    {
        public static FormBase Open()
        {
            FormBase club = ClubDemo.Open(false);
            return club is GameForm form ? new Launcher(form) : club;
        }

        // Hands over to the club screen and opens the notices above it on its first update.
        private sealed class Launcher : MyFormBase
        {
            private readonly GameForm club_;

            public Launcher(GameForm club) : base(AppData.FORMID_DEBUG)
            {
                club_ = club;
            }

            public override bool Update()
            {
                FormManager.GetInstance().ChangeCurrentForm(club_, false);
                club_.Push(SubForm.Make_getObj_event(SubForm.ANIME_GETOBJEVENT_TYPE_PRESENT_NOTCHARA,
                    new[] { GetObjPrize.ANIME_GETOBJEVENT_PRIZETYPE_ITEM_MULTI, 32, 2, GetObjScreen.ANIME_GETOBJEVENT_CHARATYPE_HISHOKO_PRESIDENT, 0, 0 }));
                club_.Push(SubForm.Make_getObj_event(SubForm.ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA,
                    new[] { GetObjPrize.ANIME_GETOBJEVENT_PRIZETYPE_EXTEND, 0, 0, GetObjScreen.ANIME_GETOBJEVENT_CHARATYPE_ASSOCIATION, 0, 0 }));
                return true;
            }
        }
    }
}
