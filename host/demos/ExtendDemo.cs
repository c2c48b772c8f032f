using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.club;

namespace host
{
    /// <summary>
    /// The site extension's confirmation (--extend-demo): the club screen of a new game whose club has been
    /// granted its first extension, with the confirmation of the first area open over it, as a select on
    /// the offered area opens it. Yes pays and starts the extension, no or back closes it.
    /// </summary>
    internal static class ExtendDemo
    {
        public static FormBase Open()
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            UserData.GetInstance().On_gameFlag(UserData.GAMEFLAG_EXTENDPERMISSION_0);
            ExtendData[] areas = AppData.GetInstance().extendData_;
            return areas.Length == 0 ? form : new OverClub(form, club => club.Push(new SubForm(SubForm.TYPE_EXTEND_CONFIRM, new BuildArgs(areas[0], null))));
        }
    }
}
