using System.IO;
using System.Text;
using tools;
using tools.maps;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace game.tests.support
{
    /// <summary>The game's own content (content/) read as the boot reads the built archives.</summary>
    public static class ContentTables
    {
        /// <summary>A table file of content/tables, or null when there is none.</summary>
        public static byte[]? ReadTable(string name)
        {
            string path = Path.Combine(Repo.Content, "tables", name);
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }

        /// <summary>A text file of content/text without its byte-order mark, as the boot reads it from the data archive.</summary>
        public static string ReadText(string name)
        {
            string text = Encoding.UTF8.GetString(File.ReadAllBytes(Path.Combine(Repo.Content, "text", name)));
            return text.Length > 0 && text[0] == '\uFEFF' ? text.Substring(1) : text;
        }

        /// <summary>
        /// What the boot's loading step gives the rules, read from content/: every table, the talks, the news,
        /// the shop notes, the event messages, the event table and the special characters, then the classes' set-up. The
        /// resource sets are not loaded, so the texts' pictographs are left out.
        /// </summary>
        public static void LoadAsBoot(AppData hub)
        {
            hub.LoadDataTables(ReadTable);
            BootForm.LoadTalks(hub, ReadText(BootForm.TALK_FILE), false);
            BootForm.LoadNews(hub, ReadText(BootForm.NEWS_FILE));
            BootForm.LoadNotes(hub, ReadText(BootForm.NOTES_FILE));
            hub.eventMsgs_ = BootForm.SplitPieces(ReadText(BootForm.EVENT_MESSAGE_FILE), '|');
            hub.LoadEventTable(ReadTable);
            BootForm.LoadSpecialCharacters(ReadText(BootForm.SPECIAL_CHARA_FILE));
            BootForm.Setting();
        }

        /// <summary>
        /// The tables of content/ as a new game from the title reads them: every table and the lookups over them,
        /// the new game's tables, and the club's common start in the first uniform.
        /// </summary>
        public static void LoadForNewGame(AppData hub)
        {
            hub.LoadDataTables(ReadTable);
            AppData.SettingDataTables();
            hub.NewGame_dataTables();
            UserData u = UserData.GetInstance();
            u.Init_common();
            u.selectUniform_ = 0;
        }

        /// <summary>Every table of content/ stored into the hub, with the lookups the boot sets up over them.</summary>
        public static void Load(AppData hub)
        {
            foreach (TableInfo t in DataTables.ALL)
            {
                string path = Path.Combine(Repo.Content, "tables", t.FileName);
                t.Store(hub, t.Read(File.ReadAllBytes(path)));
            }
            FaceImgData.Setting();
            CoatGroundData.Setting();
            ItemData.Setting();
            MapchipMainData.Setting();
            MapchipMatchData.Setting();
            StadiumData.Setting();
            UserData.GetInstance().Setting();
        }

        /// <summary>
        /// The grounds map archive packed from content/ into Data/ of a resource folder, scrambled with the
        /// record key as the builder packs it. The caller points AssetReader.ResourceRoot at the folder.
        /// </summary>
        public static void InstallMapArchive(string resourceRoot)
        {
            Directory.CreateDirectory(Path.Combine(resourceRoot, "Data"));
            File.WriteAllBytes(Path.Combine(resourceRoot, "Data", RecordStore.GetFileName(AppData.RS_RESOURCE, AppData.RSRES_MAP)),
                JarPacker.Scramble(JarPacker.Pack(MapArchive.Entries(Repo.Content)), GameSettings.RecordKeyBytes()));
        }
    }
}
