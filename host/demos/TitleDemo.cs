using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using game;
using venmar.util;

namespace host
{
    /// <summary>
    /// The title screen inside the game's own application, until the boot reaches it: the sets and the two
    /// layout tables and the player table the title draws with are loaded here,
    /// slot 1 holds a made-up save summary, and the title is made the current screen. It runs on a data
    /// folder of its own under the temporary folder, so nothing it does touches the player's saves.
    /// </summary>
    internal static class TitleDemo
    {
        /// <summary>The demonstration's own data folder.</summary>
        public static string DataFolder => Path.Combine(Path.GetTempPath(), "BasketClub-title-demo");

        /// <summary>Opens the title over the boot screen; with <paramref name="slots"/> the slot window is shown at once.</summary>
        public static void Start(bool slots)
        {
            AppData hub = AppData.GetInstance();
            LoadSystemSave(hub);
            hub.resSound_ = Set(AppData.RSRES_SOUND);
            SetSoundKinds(hub.resSound_);
            hub.resCom_ = Set(AppData.RSRES_COM);
            hub.resBasketCom_ = Set(AppData.RSRES_BASKET_COM);
            hub.resBasketPlayerBody_ = Set(AppData.RSRES_BASKET_PLAYER_BODY);
            hub.resBasketPlayerFace_ = Set(AppData.RSRES_BASKET_PLAYER_FACE);
            hub.resBasketPlayerHand_ = Set(AppData.RSRES_BASKET_PLAYER_HAND);
            hub.resBasketPlayerShoes_ = Set(AppData.RSRES_BASKET_PLAYER_SHOES);
            LoadLayoutTables(hub);
            TitleForm title = hub.frmTitle_!;
            hub.playerData_ = PlayerRows();
            title.demoState_ = slots ? TitleForm.STATE_SAVESLOT : TitleForm.STATE_MENU;
            FormManager.GetInstance().ChangeCurrentForm(title, false);
        }

        // The system save of the demonstration's folder, with a made-up normal save in slot 1 when it has none.
        private static void LoadSystemSave(AppData hub)
        {
            try
            {
                if (!hub.LoadSystem()) hub.InitSystemSaveData();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Console.WriteLine("[title-demo] a fresh system save: " + e.Message);
                hub.InitSystemSaveData();
            }
            Property save = hub.sysSave_!;
            if (save.ints![AppData.SYSSAVEI_SAVE1_DATE] == -1)
            {
                AppData.SetSummary(save, 0, false, new AppData.SaveSummary(10402, "ブルーウイングス", "1234567"));
                AppData.SetSummary(save, 0, true, new AppData.SaveSummary(10403, "ブルーウイングス", "1250000"));
            }
        }

        // A resource set as the boot loads it; none (and a line on the console) when its archive is missing.
        private static ResourceManager? Set(int record)
        {
            ResourceManager set = new ResourceManager();
            try
            {
                set.Load(AppData.RS_RESOURCE, record, 0);
                return set;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Console.WriteLine("[title-demo] no " + AppData.RSFILENAMES[record] + ".dat: " + e.Message);
                return null;
            }
        }

        // Music loops forever as music; everything else is an effect.
        private static void SetSoundKinds(ResourceManager? sounds)
        {
            if (sounds == null) return;
            for (int i = 0; i < sounds.sound.Length; i++)
            {
                SoundBase? s = sounds.sound[i];
                if (s == null) continue;
                bool music = Array.IndexOf(AppData.BGM, i) >= 0;
                s.SetSoundType(music ? SoundPlayer.TYPE_BGM : SoundPlayer.TYPE_SE);
                s.SetLoop(music ? SoundPlayer.LOOP_INFINITY : SoundPlayer.LOOP_NONE);
            }
        }

        // The figure layouts and the faces, read from the data archive as the boot reads them.
        private static void LoadLayoutTables(AppData hub)
        {
            JarInflater? jar = null;
            try
            {
                byte[]? data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS);
                if (data == null) return;
                jar = new JarInflater(data);
                hub.charaSebData_ = Rows(jar, "charaSebData.txt", r => new CharaSebData(r));
                hub.faceImgData_ = Rows(jar, "faceImgData.txt", r => new FaceImgData(r));
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Console.WriteLine("[title-demo] the layout tables: " + e.Message);
            }
            finally
            {
                jar?.Close();
            }
        }

        private static T[] Rows<T>(JarInflater jar, string file, Func<string, T> make)
        {
            List<T> rows = new List<T>();
            foreach (string line in Lines(jar, file)) rows.Add(make(line));
            return rows.ToArray();
        }

        private static IEnumerable<string> Lines(JarInflater jar, string file)
        {
            if (!jar.Exist(file)) yield break;
            string text = Encoding.UTF8.GetString(jar.GetData(file) ?? Array.Empty<byte>()).TrimStart('\uFEFF');
            foreach (string raw in text.Split('\n'))
            {
                string line = raw.TrimEnd('\r');
                if (line.Length > 0) yield return line;
            }
        }

        // The player table, read row by row as the boot reads it (a row the reader refuses is left out).
        private static PlayerData[] PlayerRows()
        {
            List<PlayerData> players = new List<PlayerData>();
            JarInflater? jar = null;
            try
            {
                byte[]? data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS);
                if (data == null) return players.ToArray();
                jar = new JarInflater(data);
                foreach (string line in Lines(jar, "player.txt"))
                {
                    try
                    {
                        players.Add(new PlayerData(line));
                    }
                    catch (Exception e) when (e is not JThreadAbortException)
                    {
                        Console.WriteLine("[title-demo] a player row: " + e.Message);
                    }
                }
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Console.WriteLine("[title-demo] the player table: " + e.Message);
            }
            finally
            {
                jar?.Close();
            }
            return players.ToArray();
        }
    }
}
