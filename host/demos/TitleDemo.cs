using System;
using venmar.util;
using game.rules.core;
using game.screens;
using game.view;

namespace host
{
    /// <summary>
    /// The title screen inside the game's own application, until the boot reaches it: the sets and the
    /// tables the title draws with (the figure layouts, faces and player rows) are loaded here, slot 1 holds a made-up
    /// save summary, and the title takes the boot's place. Like every in-game demonstration it runs on the
    /// data folder of <see cref="DemoForms.GameDemoDataFolder"/>, so nothing it does touches the player's saves.
    /// </summary>
    internal static class TitleDemo
    {
        /// <summary>The title, ready to open in the boot's place; with <paramref name="slots"/> the slot window is shown at once.</summary>
        public static FormBase Open(bool slots)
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
            LoadTables(hub);
            TitleForm title = hub.frmTitle_!;
            title.demoState_ = slots ? TitleForm.STATE_SAVESLOT : TitleForm.STATE_MENU;
            return title;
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
                MadeUpSave(save, false, new AppData.SaveSummary(10402, "ブルーウイングス", "1234567"));
                MadeUpSave(save, true, new AppData.SaveSummary(10403, "ブルーウイングス", "1250000"));
            }
        }

        // A save of slot 1 as the slot window reads it: its summary, and a game-save record that holds the
        // date, the club's name and the money (the window offers a slot from its record, not from the summary
        // alone; the club itself is not in it, so continuing it offers the reset of a damaged save).
        private static void MadeUpSave(Property system, bool auto, AppData.SaveSummary summary)
        {
            try
            {
                RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
                while (store.GetNumRecords() <= AppData.RSSYS_AUTO2)
                {
                    store.AddRecord(0);
                }
                Property game = new Property
                {
                    ints = new int[AppData.SAVEI_WEEK + 1],
                    strs = new string?[] { summary.Name },
                    lngs = new long[] { long.Parse(summary.Money, System.Globalization.CultureInfo.InvariantCulture) },
                };
                game.ints[AppData.SAVEI_YEAR] = summary.Date / 10000;
                game.ints[AppData.SAVEI_MONTH] = summary.Date / 100 % 100;
                game.ints[AppData.SAVEI_WEEK] = summary.Date % 100;
                store.WriteRecord(AppData.SaveRecordOf(0, auto), game.ToByteArray());
                AppData.SetSummary(system, 0, auto, summary);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Console.WriteLine("[title-demo] no made-up save: " + e.Message);
            }
        }

        // A resource set as the boot loads it; none (and a line on the console) when its archive is missing.
        internal static ResourceManager? Set(int record)
        {
            try
            {
                return GameDemoApp.LoadSet(record, 0);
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

        // The tables (the figure layouts, the faces and the player rows the parade walks), read from the data
        // archive by the hub's own table loader, as the boot reads them.
        private static void LoadTables(AppData hub)
        {
            JarInflater? jar = null;
            try
            {
                byte[]? data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS);
                if (data == null)
                {
                    Console.WriteLine("[title-demo] no data archive: the title walks its stand-ins");
                    return;
                }
                jar = new JarInflater(data);
                hub.LoadDataTables(jar);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Console.WriteLine("[title-demo] the tables: " + e.Message);
            }
            finally
            {
                jar?.Close();
            }
        }
    }
}
