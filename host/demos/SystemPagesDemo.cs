using venmar.util;
using game.screens;

namespace host
{
    /// <summary>
    /// The settings (--settings-demo) and the manual (--manual-demo) over the club screen of a new game, as
    /// the system menu opens them.
    /// </summary>
    internal static class SystemPagesDemo
    {
        public static FormBase Open(int type)
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            return new OverClub(form, c => c.Push(new SubForm(type)));
        }
    }
}
