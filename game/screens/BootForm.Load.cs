using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Threading;
using venmar.util;
using game.kit.hub;
using game.kit.resources;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.screens.online;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // Data loading at boot, on the worker: the data archive's tables and texts, then every resource set
    // through the threaded loader, the friend screens' set, and the classes' set-up (BootForm.Setting.cs).
    public partial class BootForm
    {
        public const string TALK_FILE = "talk.txt";
        public const string NEWS_FILE = "news.txt";
        public const string NOTES_FILE = "notes.txt";
        public const string EVENT_MESSAGE_FILE = "evtmsgs.txt";
        public const string SPECIAL_CHARA_FILE = "talk_specialChara.txt";

        public const string RESOURCE_ID_ERROR = "未対応のリソースID : <0>";
        public const string LOAD_FAILED_TEXT = "起動に必要なデータを読み込めませんでした。<br><0>";

        /// <summary>The atlas size of the packed sets.</summary>
        public const int ATLAS_SIZE = 512;

        /// <summary>
        /// The resource sets the boot loads, in this order: {set id, atlas size (-1: no atlas)}. The characters'
        /// part sets go into one atlas of their own when characters are first drawn (AppData.Check_characterSheet).
        /// </summary>
        public static readonly int[][] LOAD_LIST =
        {
            new[] { AppData.RSRES_COM, -1 },
            new[] { AppData.RSRES_COM2, -1 },
            new[] { AppData.RSRES_EVENT, -1 },
            new[] { AppData.RSRES_BASKET_MATCH, -1 },
            new[] { AppData.RSRES_BASKET_COATGROUND, -1 },
            new[] { AppData.RSRES_BASKET_PLAYER_BODY, -1 },
            new[] { AppData.RSRES_BASKET_PLAYER_FACE, -1 },
            new[] { AppData.RSRES_BASKET_PLAYER_HAND, -1 },
            new[] { AppData.RSRES_BASKET_PLAYER_SHOES, -1 },
            new[] { AppData.RSRES_BASKET_COM, -1 },
            new[] { AppData.RSRES_BASKET_GUEST_BOTTOMS, -1 },
            new[] { AppData.RSRES_BASKET_GUEST_FACE, -1 },
            new[] { AppData.RSRES_BASKET_GUEST_HAND, -1 },
            new[] { AppData.RSRES_BASKET_GUEST_TOPS, -1 },
            new[] { AppData.RSRES_COMMON_NUMBER, -1 },
            new[] { AppData.RSRES_COMMON_EFFECT, -1 },
            new[] { AppData.RSRES_COMMON_ELSE, -1 },
            new[] { AppData.RSRES_BASEBALL, -1 },
            new[] { AppData.RSRES_BASEBALL_MAPCHIPMAIN, ATLAS_SIZE },
            new[] { AppData.RSRES_BASEBALL_MAPCHIPELSE, ATLAS_SIZE },
            new[] { AppData.RSRES_FORMEDITOR, -1 },
            new[] { AppData.RSRES_FORMEDITOR2, -1 },
            new[] { AppData.RSRES_FREEPLAY, -1 },
            new[] { AppData.RSRES_SOUND, -1 },
        };

        /// <summary>The load list as the boot hands it over: a copy, without atlases when they are switched off.</summary>
        public static int[][] MakeLoadList()
        {
            int[][] list = new int[LOAD_LIST.Length][];
            for (int i = 0; i < list.Length; i++)
            {
                int size = LOAD_LIST[i][1];
                list[i] = new[] { LOAD_LIST[i][0], MyConfig.DEBUG_SYSTEM_NOTUSE_ATLAS && size == ATLAS_SIZE ? -1 : size };
            }
            return list;
        }

        /// <summary>Talks rewritten for controller play, by talk index: tab-separated pages.</summary>
        public static readonly KeyValuePair<int, string>[] CONTROLLER_TALKS =
        {
            new(60, "ここでは…スターティングメンバー…<co=0000ff>スタメン</co>の変更をできます。\t<co=0000ff><btn=6></co>を押すと<br>選手のパラメータを見比べることができますよ。\tまずは能力ゲージの長い選手をスタメンに設定するのがオススメです。"),
            new(69, "<co=0000ff><0></co>のホームスタジアムを拡張できるようになりました！\t拡張すれば…より多くのお客さんに試合をみてもらえるようになりますね！\t<co=0000ff>[施設の強化]</co>で実行可能です。"),
            new(449, "<co=0000ff>練習</co>が終わったようです。\t<co=0000ff>練習</co>では<pic=shop4><co=0000ff>EXP</co>を獲得したり…能力をアップすることができますよ!\t<co=0000ff>練習コート</co>を選択すると出る<br><co=0000ff>[施設情報]</co>で練習の方針を切り替え…選手たちをうまく育てていきましょう!"),
            new(454, "さっそく選手のボタンを選択して…<co=0000ff>オーラ</co>を発動してみましょう！"),
            new(472, "試合は基本的に<co=0000ff>自動</co>で進行しますが、<btn=6,0>から<co=0000ff>戦術</co>や<co=0000ff>試合メンバー</co>を変更することも可能です。"),
            new(474, "下の<co=0000ff>選手ボタン</co>を選択することで、<br><co=0000ff>オーラ</co>の発動や<pic=miniCoat4><co=0000ff>キープレイヤー</co>を変更することができます。\t<co=0000ff><pic=miniCoat4>キープレイヤー</co>を設定するとその選手にボールが集まりやすくなります。"),
            new(484, "言い忘れていましたが…\t<co=0000ff>特訓</co>は<pic=research4><co=0000ff>応援ポイント</co>を使用して…練習の効果を上げることができます！\t画面の右上の<co=0000ff>ON/OFF</co>ボタンを選択して…さっそく試してみましょう！"),
            new(530, "敷地の拡張ができるようになりました！\tさっそく敷地<co=0000ff>左側</co>の<co=0000ff>森部分</co>を選択して拡張してみましょう！"),
            new(532, "新しい<co=0000ff>練習コート</co>が建設できるようになりました！\t建設地は敷地の<co=0000ff>右上</co>です。<br>早速建設してみましょう！"),
        };

        /// <summary>
        /// Fills the hub from the data archive and the resource sets, keeping the progress counters up to
        /// date, then runs the classes' set-up. The first failure of any step is raised; it names the file,
        /// the table or the index that is missing or damaged.
        /// </summary>
        public void Load()
        {
            AppData hub = AppData.GetInstance();
            Volatile.Write(ref loadMax_, 60);
            Volatile.Write(ref loadCnt_, 0);
            if (hub.resCom_ != null)
            {
                hub.resCom_.Dispose();
                hub.resCom_ = null;
            }

            string archiveName = RecordStore.GetFileName(AppData.RS_RESOURCE, AppData.RSRES_XLS);
            byte[] data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS)
                ?? throw new MissingResourceException(archiveName);
            LoadDataArchive(hub, data, archiveName);
            CheckMapArchive(hub);
            Progress();
            Main.BootMark("tables");

            ThreadLoadResource.Init(MakeLoadList(), null, null);
            ThreadLoadResource.RegistGetFunc(GetResource);
            ThreadLoadResource.RegistSetFunc(SetResource);
            ThreadLoadResource.RegistLoadSound(AppData.RSRES_SOUND, LoadSoundSet);
            byte[]? hints = hub.sysSave_?.bins?[AppData.SYSSAVEB_IMG_ATLAS];
            byte[] block = ThreadLoadResource.Load(hints, ref loadCnt_, ref loadMax_, Main.BootMark);
            if (Config.PRINT)
            {
                Log.Info("atlas hints " + block.Length.ToString(CultureInfo.InvariantCulture) + " bytes");
            }
            // kept for the next start; written with the boot count at the end of the load, one write of the
            // system save where two each waited for the UI thread
            if (hub.sysSave_?.bins != null)
            {
                hub.sysSave_.bins[AppData.SYSSAVEB_IMG_ATLAS] = block;
            }

            Main.BootMark("sets");
            FriendData friends = FriendData.GetInstance();
            friends.resFriend_?.Dispose();
            friends.resFriend_ = null;
            ResourceManager friendSet = new ResourceManager().SetRecordNameBits(0);
            IApplication.RunOnUiThread(() => friendSet.Load(ReadResource(AppData.RSRES_FRIEND), 3), true);
            friends.resFriend_ = friendSet;

            if (Config.PRINT)
            {
                Log.Info("読み込み=" + Volatile.Read(ref loadCnt_).ToString(CultureInfo.InvariantCulture) + "/" + Volatile.Read(ref loadMax_).ToString(CultureInfo.InvariantCulture));
            }
            Main.BootMark("friends");
            Setting();
            Main.BootMark("setting");
            GiveBackGarbage();
            // The characters' sheet and the match screen's are made while the loading screen shows, each in a
            // frame of its own, rather than in the first frame that draws from them (a new game's departure or
            // club screen, a save continued), which would stand still for them.
            IApplication.RunOnUiThread(() => hub.Check_characterSheet(), true);
            AfterAFrame();
            IApplication.RunOnUiThread(() => MatchSheet.Check(hub), true);
            GiveBackGarbage();
            Main.BootMark("sheets");
        }

        /// <summary>
        /// One full collection that gives the memory it frees back to the system. The load leaves some thirty
        /// megabytes of dead read buffers, decoded pictures and atlas blocks behind, most of them large objects,
        /// which only a full collection takes back; the frames after the boot allocate a few kilobytes each, so
        /// none comes for minutes, and the process kept that memory through the title and the club screen.
        /// Called before the two sheets add their 32 MB of pictures and once they are up, each costs about ten
        /// milliseconds of the loading screen.
        /// </summary>
        private static void GiveBackGarbage()
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        // Waits for the UI thread to paint its next frame (a quarter of a second at most) when it runs beside
        // this one; at once when the calls run here (tools, tests).
        private static void AfterAFrame()
        {
            if (IApplication.GetUiThread() == null || IApplication.IsUiThread())
            {
                return;
            }
            int painted = FormManagerBase.FramesDrawn;
            for (int i = 0; i < 250 && FormManagerBase.FramesDrawn == painted; i++)
            {
                JThread.Sleep(1);
            }
        }

        private void Progress() => Interlocked.Increment(ref loadCnt_);

        /// <summary>
        /// Steps 2 to 9 of the load over the bytes of the data archive: every table and text into the hub.
        /// Whatever is wrong with the archive or one of its entries (damaged, cut short, missing, empty, or not
        /// parsing) is a MissingResourceException naming the archive and the entry, never a bare error.
        /// </summary>
        public void LoadDataArchive(AppData hub, byte[] data, string archiveName)
        {
            JarInflater jar;
            try
            {
                jar = new JarInflater(data);
            }
            catch (Exception e) when (AppData.IsDataFault(e))
            {
                throw new MissingResourceException(archiveName, "the archive is damaged", e);
            }
            Progress();
            try
            {
                // the softkey and text tables were installed at creation, where a fault is only logged
                foreach (string optional in new[] { Main.SOFTKEY_TABLE, Main.TEXT_TABLE })
                {
                    if (jar.Exist(optional))
                    {
                        Entry(archiveName, optional, () => ReadText(jar, optional));
                    }
                }
                Entry(archiveName, null, () => hub.LoadDataTables(jar, Progress));
                // the facility table is read once for both of its names
                Progress();
                bool controller = Canvas.GetInstance().GetCurrentInputDevice() == Canvas.InputDevices.Joystick;
                Entry(archiveName, TALK_FILE, () => LoadTalks(hub, ReadText(jar, TALK_FILE), controller));
                Progress();
                Entry(archiveName, NEWS_FILE, () => LoadNews(hub, ReadText(jar, NEWS_FILE)));
                Entry(archiveName, NOTES_FILE, () => LoadNotes(hub, ReadText(jar, NOTES_FILE)));
                Progress();
                Entry(archiveName, EVENT_MESSAGE_FILE, () => hub.eventMsgs_ = SplitPieces(ReadText(jar, EVENT_MESSAGE_FILE), '|'));
                Progress();
                Entry(archiveName, null, () => hub.LoadEventTable(jar));
                Progress();
                Entry(archiveName, SPECIAL_CHARA_FILE, () => LoadSpecialCharacters(ReadText(jar, SPECIAL_CHARA_FILE)));
                Progress();
            }
            finally
            {
                jar.Close();
            }
        }

        // One step over an entry of the archive: its fault names the archive and the entry (a table's fault
        // already names its entry).
        private static void Entry(string archiveName, string? entry, Action step)
        {
            try
            {
                step();
            }
            catch (TableException e)
            {
                throw new MissingResourceException(archiveName, e.Message, e);
            }
            catch (Exception e) when (AppData.IsDataFault(e) && e is not MissingResourceException)
            {
                throw new MissingResourceException(archiveName, (entry ?? "an entry") + ": " + e.Message, e);
            }
        }

        /// <summary>
        /// The grounds map of every new game, read and checked once at the boot: a missing, damaged or cut-short
        /// map archive, or a map in it that does not read, is the boot's error naming the archive. The map read
        /// here is kept for the first new game or load to lay out.
        /// </summary>
        public static void CheckMapArchive(AppData hub)
        {
            string archive = MapMain.ArchiveName();
            byte[] source = MapMain.ReadMapSource(true);
            try
            {
                GroundsMapFile.Read(source, MapMain.MAP_FILE_NAME + MapMain.MAP_FILE_EXT, hub.mapchipMainData_.Length);
            }
            catch (Exception e) when (AppData.IsDataFault(e))
            {
                throw new MissingResourceException(archive, e.Message, e);
            }
        }

        // The bytes of record n of the resource store; a missing or unreadable file is named.
        private static byte[] ReadResource(int id)
        {
            return RecordStore.ReadRecord(AppData.RS_RESOURCE, id)
                ?? throw new MissingResourceException(RecordStore.GetFileName(AppData.RS_RESOURCE, id));
        }

        // ---- the loader's access functions -----------------------------------------------------------

        /// <summary>The hub's set of that id; none for an id the boot does not load.</summary>
        public static ResourceManager? GetResource(int id)
        {
            AppData hub = AppData.GetInstance();
            return id switch
            {
                AppData.RSRES_COM => hub.resCom_,
                AppData.RSRES_EVENT => hub.resEvent_,
                AppData.RSRES_COM2 => hub.resCommon2_,
                AppData.RSRES_SOUND => hub.resSound_,
                AppData.RSRES_BASKET_MATCH => hub.resBasketMatch_,
                AppData.RSRES_BASKET_COATGROUND => hub.resBasketCoatGround_,
                AppData.RSRES_BASKET_PLAYER_BODY => hub.resBasketPlayerBody_,
                AppData.RSRES_BASKET_PLAYER_FACE => hub.resBasketPlayerFace_,
                AppData.RSRES_BASKET_PLAYER_HAND => hub.resBasketPlayerHand_,
                AppData.RSRES_BASKET_PLAYER_SHOES => hub.resBasketPlayerShoes_,
                AppData.RSRES_BASKET_COM => hub.resBasketCom_,
                AppData.RSRES_BASKET_GUEST_BOTTOMS => hub.resBasketGuestBottoms_,
                AppData.RSRES_BASKET_GUEST_FACE => hub.resBasketGuestFace_,
                AppData.RSRES_BASKET_GUEST_HAND => hub.resBasketGuestHand_,
                AppData.RSRES_BASKET_GUEST_TOPS => hub.resBasketGuestTops_,
                AppData.RSRES_COMMON_NUMBER => hub.resCommonNumber_,
                AppData.RSRES_COMMON_EFFECT => hub.resCommonEffect_,
                AppData.RSRES_COMMON_ELSE => hub.resCommonElse_,
                AppData.RSRES_BASEBALL => hub.resBaseball_,
                AppData.RSRES_BASEBALL_MAPCHIPMAIN => hub.resMapChipMain_,
                AppData.RSRES_BASEBALL_MAPCHIPELSE => hub.resMapChipElse_,
                AppData.RSRES_FREEPLAY => hub.resFreePlay_,
                AppData.RSRES_FORMEDITOR => hub.resFormEditor_,
                AppData.RSRES_FORMEDITOR2 => hub.resFormEditor2_,
                _ => null,
            };
        }

        /// <summary>Stores a loaded set into the hub's field of its id; any other id is an error.</summary>
        public static void SetResource(int id, ResourceManager set)
        {
            AppData hub = AppData.GetInstance();
            switch (id)
            {
                case AppData.RSRES_COM: hub.resCom_ = set; break;
                case AppData.RSRES_EVENT: hub.resEvent_ = set; break;
                case AppData.RSRES_COM2: hub.resCommon2_ = set; break;
                case AppData.RSRES_SOUND: hub.resSound_ = set; break;
                case AppData.RSRES_BASKET_MATCH: hub.resBasketMatch_ = set; break;
                case AppData.RSRES_BASKET_COATGROUND: hub.resBasketCoatGround_ = set; break;
                case AppData.RSRES_BASKET_PLAYER_BODY: hub.resBasketPlayerBody_ = set; break;
                case AppData.RSRES_BASKET_PLAYER_FACE: hub.resBasketPlayerFace_ = set; break;
                case AppData.RSRES_BASKET_PLAYER_HAND: hub.resBasketPlayerHand_ = set; break;
                case AppData.RSRES_BASKET_PLAYER_SHOES: hub.resBasketPlayerShoes_ = set; break;
                case AppData.RSRES_BASKET_COM: hub.resBasketCom_ = set; break;
                case AppData.RSRES_BASKET_GUEST_BOTTOMS: hub.resBasketGuestBottoms_ = set; break;
                case AppData.RSRES_BASKET_GUEST_FACE: hub.resBasketGuestFace_ = set; break;
                case AppData.RSRES_BASKET_GUEST_HAND: hub.resBasketGuestHand_ = set; break;
                case AppData.RSRES_BASKET_GUEST_TOPS: hub.resBasketGuestTops_ = set; break;
                case AppData.RSRES_COMMON_NUMBER: hub.resCommonNumber_ = set; break;
                case AppData.RSRES_COMMON_EFFECT: hub.resCommonEffect_ = set; break;
                case AppData.RSRES_COMMON_ELSE: hub.resCommonElse_ = set; break;
                case AppData.RSRES_BASEBALL: hub.resBaseball_ = set; break;
                case AppData.RSRES_BASEBALL_MAPCHIPMAIN: hub.resMapChipMain_ = set; break;
                case AppData.RSRES_BASEBALL_MAPCHIPELSE: hub.resMapChipElse_ = set; break;
                case AppData.RSRES_FREEPLAY: hub.resFreePlay_ = set; break;
                case AppData.RSRES_FORMEDITOR: hub.resFormEditor_ = set; break;
                case AppData.RSRES_FORMEDITOR2: hub.resFormEditor2_ = set; break;
                default:
                    throw new ArgumentException(LT(RESOURCE_ID_ERROR, id.ToString(CultureInfo.InvariantCulture)));
            }
        }

        /// <summary>Fills the sound set from the sound folder: music loops for ever, the rest are effects.</summary>
        public void LoadSoundSet(ResourceManager set)
        {
            IApplication.RunOnUiThread(() => set.Load(AppData.RSFILENAMES[AppData.RSRES_SOUND], 3), true);
            Progress();
            foreach (int id in AppData.BGM)
            {
                SoundBase? sound = id < set.sound.Length ? set.sound[id] : null;
                if (sound != null)
                {
                    sound.SetLoop(-1);
                    sound.SetSoundType(0);
                }
            }
            foreach (int id in AppData.SE)
            {
                SoundBase? sound = id < set.sound.Length ? set.sound[id] : null;
                sound?.SetSoundType(1);
            }
        }

        // ---- the text entries --------------------------------------------------------------------------

        /// <summary>
        /// A text entry of the data archive; a missing, empty or damaged entry (one that the archive cannot
        /// give) is a TableException naming it.
        /// </summary>
        public static string ReadText(JarInflater jar, string name)
        {
            InputStream? stream;
            try
            {
                stream = jar.GetInputStream(name);
            }
            catch (Exception e) when (AppData.IsDataFault(e))
            {
                throw new TableException(name, 0, -1, "the entry is damaged in the data archive", e);
            }
            if (stream == null)
            {
                throw new TableException(name, 0, -1, "the text is missing from the data archive");
            }
            try
            {
                string text = Encoding.UTF8.GetString(StreamUtil.Read(stream));
                text = text.Length > 0 && text[0] == '\uFEFF' ? text.Substring(1) : text;
                if (text.Length == 0)
                {
                    throw new TableException(name, 0, -1, "the text is empty");
                }
                return text;
            }
            finally
            {
                stream.Close();
            }
        }

        /// <summary>The pieces of a text between separators, each trimmed of spaces and control characters; empty pieces stay.</summary>
        public static string[] SplitPieces(string text, char separator)
        {
            string[] pieces = text.Split(separator);
            for (int i = 0; i < pieces.Length; i++)
            {
                pieces[i] = TrimControl(pieces[i]);
            }
            return pieces;
        }

        /// <summary>The text without leading and trailing characters up to code 32.</summary>
        public static string TrimControl(string s)
        {
            int a = 0, b = s.Length;
            while (a < b && s[a] <= ' ')
            {
                a++;
            }
            while (b > a && s[b - 1] <= ' ')
            {
                b--;
            }
            return s.Substring(a, b - a);
        }

        /// <summary>
        /// The talks; for controller play the controller talks get their own pages behind their first four
        /// fields. A controller talk that is missing or has fewer than four fields is left as it is (logged).
        /// </summary>
        public static void LoadTalks(AppData hub, string text, bool controller)
        {
            string[] talks = SplitPieces(text, '|');
            if (controller)
            {
                foreach (KeyValuePair<int, string> rewrite in CONTROLLER_TALKS)
                {
                    string? replaced = RewriteTalk(talks, rewrite.Key, rewrite.Value);
                    if (replaced == null)
                    {
                        Log.Info("talk " + rewrite.Key.ToString(CultureInfo.InvariantCulture) + " is missing or short: kept for controller play as it is");
                        continue;
                    }
                    talks[rewrite.Key] = replaced;
                }
            }
            AppData.talks_ = talks;
        }

        /// <summary>Talk <paramref name="index"/> with its first four fields and the translated pages; none when it has no four fields.</summary>
        public static string? RewriteTalk(string[] talks, int index, string pages)
        {
            if (index < 0 || index >= talks.Length)
            {
                return null;
            }
            string[] fields = talks[index].Split('\t');
            if (fields.Length < 4)
            {
                return null;
            }
            StringBuilder sb = new StringBuilder();
            for (int i = 0; i < 4; i++)
            {
                sb.Append(fields[i].Trim()).Append('\t');
            }
            // each page is translated on its own, as the English of the talks is kept page by page
            string[] parts = pages.Split('\t');
            for (int i = 0; i < parts.Length; i++)
            {
                if (i > 0)
                {
                    sb.Append('\t');
                }
                sb.Append(LT(parts[i]));
            }
            return sb.ToString();
        }

        /// <summary>The news items: type, title and text of each piece; a piece without three fields is damage.</summary>
        public static void LoadNews(AppData hub, string text)
        {
            string[] pieces = SplitPieces(text, '|');
            int[] types = new int[pieces.Length];
            string[] titles = new string[pieces.Length];
            string[] texts = new string[pieces.Length];
            for (int i = 0; i < pieces.Length; i++)
            {
                string[] f = pieces[i].Split('\t');
                if (f.Length < 3)
                {
                    throw new TableException(NEWS_FILE, i + 1, 0, "a news item needs a type, a title and a text");
                }
                types[i] = ParseInt(NEWS_FILE, i + 1, f[0]);
                titles[i] = f[1];
                texts[i] = f[2];
            }
            hub.newsTypes_ = types;
            hub.newsTitles_ = titles;
            hub.newsTexts_ = texts;
        }

        /// <summary>The shop notes' pages, separated by "|"; an empty piece (a "|" too many) is no page.</summary>
        public static void LoadNotes(AppData hub, string text)
        {
            List<string> pages = new List<string>();
            foreach (string piece in SplitPieces(text, '|'))
            {
                if (piece.Length > 0)
                {
                    pages.Add(piece);
                }
            }
            hub.notesList_ = pages.ToArray();
        }

        /// <summary>The special talk characters: id, name and portrait index of each line.</summary>
        public static void LoadSpecialCharacters(string text)
        {
            string[] lines = text.Split('\n');
            int[] ids = new int[lines.Length];
            string[] names = new string[lines.Length];
            int[] images = new int[lines.Length];
            for (int i = 0; i < lines.Length; i++)
            {
                string[] f = lines[i].TrimEnd('\r').Split('\t');
                if (f.Length < 3)
                {
                    throw new TableException(SPECIAL_CHARA_FILE, i + 1, 0, "a special character needs an id, a name and a picture");
                }
                ids[i] = ParseInt(SPECIAL_CHARA_FILE, i + 1, f[0]);
                names[i] = f[1];
                images[i] = ParseInt(SPECIAL_CHARA_FILE, i + 1, f[2]);
            }
            UserData.TALK_SCHARA_ID = ids;
            UserData.TALK_SCHARA_NAME = names;
            UserData.TALK_SCHARA_IMGINDEX = images;
        }

        private static int ParseInt(string file, int line, string text)
        {
            if (!int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
            {
                throw new TableException(file, line, 1, "\"" + text + "\" is not a number");
            }
            return v;
        }

        /// <summary>The text shown when the boot failed: what failed, naming the file, table or index.</summary>
        public static string DescribeError(Exception e)
        {
            Exception shown = e is ResourceLoadException && e.InnerException != null ? e.InnerException : e;
            return LT(LOAD_FAILED_TEXT, shown.Message);
        }
    }
}
