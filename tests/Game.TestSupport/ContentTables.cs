using System.IO;
using tools;
using tools.maps;
using venmar.util;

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
