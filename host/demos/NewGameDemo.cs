using System;
using System.Collections.Generic;
using System.Text;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;

namespace host
{
    /// <summary>
    /// The new game inside the game's own application, until the boot reaches the title: the title of
    /// <see cref="TitleDemo"/> opens on its slot window, and the demonstration then plays a player's keys
    /// (right to the empty second slot, select, each once the slot window has settled), so that the title's new-game choice opens the team
    /// registration. From there the keyboard and mouse are the player's: the rows, the text panel for the
    /// names, the colours, the club's own player and the start with its departure scene. The sets the
    /// registration draws from (the event set) and the game's texts are loaded here.
    /// </summary>
    internal static class NewGameDemo
    {
        /// <summary>Updates the slot window is left to settle before each key.</summary>
        private const int SETTLE = 6;

        public static FormBase Open()
        {
            FormBase title = TitleDemo.Open(true);
            AppData hub = AppData.GetInstance();
            hub.resEvent_ = TitleDemo.Set(AppData.RSRES_EVENT);
            hub.resCommonNumber_ ??= TitleDemo.Set(AppData.RSRES_COMMON_NUMBER);
            LoadTexts(hub);
            int settled = 0;
            EventHandler? press = null;
            press = (_, _) =>
            {
                TitleForm? t = hub.frmTitle_;
                FormBase? top = FormManager.GetInstance().GetTopForm();
                if (top is SubForm { type_: SubForm.TYPE_NEWGAME })
                {
                    // the registration is open: the player's keys from here on
                    IApplication.Updated -= press;
                    return;
                }
                if (t == null || top != t || t.state_ != TitleForm.STATE_SAVESLOT || ++settled < SETTLE)
                {
                    return;
                }
                settled = 0;
                // the empty second slot, then its new game
                Canvas.GetInstance().KeyClick(t.selectSave_ == 0 ? Canvas.KEY_RIGHT : Canvas.KEY_SELECT);
            };
            IApplication.Updated += press;
            return title;
        }

        /// <summary>
        /// The boot's texts the sub-screens show: the talks, the newspaper, the event messages and the special
        /// talk characters (with <paramref name="tables"/> the data tables too), read from the data archive beside the
        /// program; nothing when it cannot be read.
        /// </summary>
        public static void LoadTexts(AppData hub, bool tables = false)
        {
            JarInflater? jar = null;
            try
            {
                byte[]? data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS);
                if (data == null)
                {
                    Console.WriteLine("[newgame-demo] no data archive: the windows have no texts");
                    return;
                }
                jar = new JarInflater(data);
                if (tables)
                {
                    hub.LoadDataTables(jar);
                }
                string Entry(string name)
                {
                    byte[]? bytes = jar.GetData(name);
                    return bytes == null ? "" : Encoding.UTF8.GetString(bytes);
                }
                AppData.talks_ = SubForm.Split_textEntry(Entry("talk.txt"));
                hub.eventMsgs_ = SubForm.Split_textEntry(Entry("evtmsgs.txt"));
                string[] news = SubForm.Split_textEntry(Entry("news.txt"));
                hub.newsTitles_ = new string[news.Length];
                hub.newsTexts_ = new string[news.Length];
                for (int i = 0; i < news.Length; i++)
                {
                    string[] f = news[i].Split('\t');
                    hub.newsTitles_[i] = f.Length > 1 ? f[1] : "";
                    hub.newsTexts_[i] = f.Length > 2 ? f[2] : "";
                }
                List<string> names = new List<string>();
                List<int> pictures = new List<int>();
                foreach (string line in Entry("talk_specialChara.txt").Split('\n'))
                {
                    string[] f = line.TrimEnd('\r').Split('\t');
                    if (f.Length < 3 || !int.TryParse(f[2], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int picture))
                    {
                        continue;
                    }
                    names.Add(f[1]);
                    pictures.Add(picture);
                }
                UserData.TALK_SCHARA_NAME = names.ToArray();
                UserData.TALK_SCHARA_IMGINDEX = pictures.ToArray();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Console.WriteLine("[newgame-demo] the texts: " + e.Message);
            }
            finally
            {
                jar?.Close();
            }
        }
    }
}
