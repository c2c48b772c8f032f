using venmar.util;
using game.rules.core;
using game.screens;

namespace host
{
    /// <summary>
    /// The settings (--settings-demo) and the manual (--manual-demo) over the club screen of a new game, as
    /// the system menu opens them; the shop notes (--notes-demo) over the shop's entrance, as its help key
    /// opens them.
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

        public static FormBase OpenNotes()
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            // the club's demonstration reads the tables only: the notes are read from the archive as the boot does
            byte[]? data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS);
            if (data != null)
            {
                using JarInflater jar = new JarInflater(data);
                BootForm.LoadNotes(AppData.GetInstance(), BootForm.ReadText(jar, BootForm.NOTES_FILE));
            }
            return new OverClub(form, c =>
            {
                SubForm shop = new SubForm(SubForm.TYPE_SHOP_TOP);
                c.Push(shop);
                FormManager.GetInstance().Push(shop, new SubForm(SubForm.TYPE_MARKET_NOTES));
            });
        }
    }
}
