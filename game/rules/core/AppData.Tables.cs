using System;
using System.Collections.Generic;
using venmar.util;
using game.rules.data;
using game.rules.grounds;

namespace game.rules.core
{
    // The data tables held by the hub: their arrays, the boot's reading, the new-game reset and the
    // table blocks of the game save.
    public partial class AppData
    {
        public const int SAVEB_CATEGORY = 0;
        public const int SAVEB_COATGROUND = 1;
        public const int SAVEB_DEFFENCEFORMATION = 2;
        public const int SAVEB_EXTEND = 3;
        public const int SAVEB_FACEIMG = 4;
        public const int SAVEB_FANACT = 5;
        public const int SAVEB_GUEST = 6;
        public const int SAVEB_HISTORY = 7;
        public const int SAVEB_ITEM = 8;
        public const int SAVEB_LEAGUE = 9;
        public const int SAVEB_PLAYERDATA = 10;
        public const int SAVEB_QUESTMATCH = 11;
        public const int SAVEB_SKILL = 12;
        public const int SAVEB_SPECIALCONNER = 13;
        public const int SAVEB_SPONSOR = 14;
        public const int SAVEB_TEAM = 15;
        public const int SAVEB_TENANT = 16;
        public const int SAVEB_TRADE = 17;
        public const int SAVEB_TRAININGCOMBI = 18;
        public const int SAVEB_TRAINING = 19;
        public const int SAVEB_TUTORIAL = 20;
        public const int SAVEB_WORLDMAP = 21;
        public const int SAVEB_CAMERA = 22;
        public const int SAVEB_DELAY_EVENTS = 23;
        public const int SAVEB_GAMEMANAGER = 24;
        public const int SAVEB_MAPCHIPMAIN = 25;
        public const int SAVEB_SCHOOLMANAGER = 26;
        public const int SAVEB_USERDATA = 27;
        public const int SAVEB_END = 28;

        /// <summary>The number of save blocks that hold tables (0 to 21).</summary>
        public const int SAVEB_TABLE_END = SAVEB_WORLDMAP + 1;

        // Each table is an array of records indexed by id (the row number); the event table is placed
        // by id and has empty slots. Empty until the boot has read the tables.
        public CategoryData[] categoryData_ = [];
        public CharaSebData[] charaSebData_ = [];
        public CharaSebSetData[] charaSebSetData_ = [];
        public CoatGroundData[] coatGroundData_ = [];
        public DeffenceFormationData[] deffenceFormationData_ = [];
        public EnemySetSkillData[] enemySetSkillData_ = [];
        public EventData?[] eventData_ = [];
        public ExtendData[] extendData_ = [];
        public FaceImgData[] faceImgData_ = [];
        public FanActData[] fanActData_ = [];
        public GuestCommentData[] guestCommentData_ = [];
        public GuestData[] guestData_ = [];
        public GuestFukidashiData[] guestFukidashiData_ = [];
        public HistoryData[] historyData_ = [];
        public ItemData[] itemData_ = [];
        public LeagueData[] leagueData_ = [];
        public ManualData[] manualData_ = [];
        public MapchipMainData[] mapchipMainData_ = [];
        public MapchipMatchData[] mapchipMatchData_ = [];
        public MapchipWMap[] mapchipWMap_ = [];
        public PlayerData[] playerData_ = [];
        public QuestMatchData[] qmData_ = [];
        public ServiceData[] serviceData_ = [];
        public SkillData[] skillData_ = [];
        public SpecialConnerData[] specialConnerData_ = [];
        public SponsorData[] sponsorData_ = [];
        public SponsorSkillData[] sponsorSkillData_ = [];
        public StadiumData[] stadiumData_ = [];
        public TeamData[] teamData_ = [];
        public TenantData[] tenantData_ = [];
        public TradeData[] tradeData_ = [];
        public TrainingCombiData[] trainingCombiData_ = [];
        public TrainingData[] trainingData_ = [];
        public TutorialData[] tutorialData_ = [];
        public WorldMapData[] worldMapData_ = [];

        /// <summary>
        /// Reads the 34 tables the boot reads together from the data archive, in the boot's order,
        /// each into its field; readEntry gives an entry's bytes by file name, or null when there is
        /// none (the archive matches names without regard to case). progress runs after each
        /// table. A missing entry or a table that does not parse is a TableException naming the
        /// file (and the line and column); the tables read before it are kept.
        /// </summary>
        public void LoadDataTables(Func<string, byte[]?> readEntry, Action? progress = null)
        {
            foreach (TableInfo table in DataTables.LOAD_ORDER)
            {
                LoadDataTable(table, readEntry);
                progress?.Invoke();
            }
        }

        /// <summary>Reads the event table and places it by id into eventData_.</summary>
        public void LoadEventTable(Func<string, byte[]?> readEntry)
        {
            LoadDataTable(DataTables.Event, readEntry);
        }

        /// <summary>LoadDataTables from an opened data archive.</summary>
        public void LoadDataTables(JarInflater archive, Action? progress = null)
        {
            LoadDataTables(name => ReadTableEntry(archive, name), progress);
        }

        /// <summary>LoadEventTable from an opened data archive.</summary>
        public void LoadEventTable(JarInflater archive)
        {
            LoadEventTable(name => ReadTableEntry(archive, name));
        }

        /// <summary>
        /// The bytes of a table's entry of the data archive; none when the archive has no such entry. An
        /// entry that the archive cannot give (its place or length in the archive is damaged) is a
        /// TableException naming it.
        /// </summary>
        public static byte[]? ReadTableEntry(JarInflater archive, string name)
        {
            InputStream? stream;
            try
            {
                stream = archive.GetInputStream(name);
            }
            catch (Exception e) when (IsDataFault(e))
            {
                throw new TableException(name, 0, -1, "the entry is damaged in the data archive", e);
            }
            if (stream == null)
            {
                return null;
            }
            try
            {
                return StreamUtil.Read(stream);
            }
            finally
            {
                stream.Close();
            }
        }

        /// <summary>What reading damaged data can raise (as opposed to the process's own failures).</summary>
        public static bool IsDataFault(Exception e)
        {
            return e is System.IO.IOException || e is FormatException || e is ArgumentException || e is OverflowException
                || e is IndexOutOfRangeException || e is InvalidCastException || e is InvalidOperationException
                || e is NullReferenceException || e is KeyNotFoundException;
        }

        // A table that does not read, whatever the fault, is named; so is an empty one (every table has rows).
        private void LoadDataTable(TableInfo table, Func<string, byte[]?> readEntry)
        {
            byte[] bytes = readEntry(table.FileName)
                ?? throw new TableException(table.FileName, 0, -1, "the table is missing from the data archive");
            try
            {
                BaseData[] rows = table.Read(bytes);
                if (rows.Length == 0)
                {
                    throw new TableException(table.FileName, 0, -1, "the table is empty");
                }
                table.Store(this, rows);
            }
            catch (TableException)
            {
                throw;
            }
            catch (Exception e) when (IsDataFault(e))
            {
                throw new TableException(table.FileName, 0, 0, e.Message, e);
            }
        }

        /// <summary>The class-wide set-up of the tables, run once after every table has been read, in this order.</summary>
        public static void SettingDataTables()
        {
            TenantData.Setting();
            MapchipMainData.Setting();
            MapchipMatchData.Setting();
            StadiumData.Setting();
            FaceImgData.Setting();
            CoatGroundData.Setting();
            ItemData.Setting();
        }

        /// <summary>
        /// The tables' part of a new game (and of every load, before the save is read): every row of
        /// every table gets its new-game state, rebuilt from its row, first the tables of the game's
        /// own order and then all the others; then every player learns every skill that is found
        /// and loses the new marks of those skills.
        /// </summary>
        public void NewGame_dataTables()
        {
            foreach (TableInfo table in DataTables.NEWGAME_ORDER)
            {
                foreach (BaseData? row in table.Get(this))
                {
                    row?.NewGame();
                }
            }
            bool learned = false;
            foreach (SkillData skill in skillData_)
            {
                if (skill.state_ == BaseData.STATE_UNFINDED)
                {
                    continue;
                }
                learned = true;
                foreach (PlayerData player in playerData_)
                {
                    player.Learn_skill(skill.id_, false);
                }
            }
            if (learned)
            {
                foreach (PlayerData player in playerData_)
                {
                    player.Proc_removeLearnSkillNew();
                }
            }
        }

        /// <summary>
        /// The tables' part of a new game once the grounds map stands: every buildable facility kind
        /// standing on the grounds is held (state 2) without a new mark.
        /// </summary>
        public void NewGame_standingTenants()
        {
            Vector<Tenant> tenants = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < tenants.Size(); i++)
            {
                TenantData? data = tenants.ElementAt(i).Get_tenantData();
                if (data != null && data.Check(TenantData.FLAG_BUILDABLE))
                {
                    data.ChangeState(TenantData.STATE_HAVE);
                    data.new_ = false;
                }
            }
        }

        /// <summary>The table saved in block b (0 to 21), or null for another block.</summary>
        public BaseData?[]? Get_saveTable(int block)
        {
            if (block < 0 || block >= SAVEB_TABLE_END)
            {
                return null;
            }
            return DataTables.SAVE_ORDER[block].Get(this);
        }

        /// <summary>Packs table block b (0 to 21): the row count as an int16 and every row's live state.</summary>
        public byte[] WriteTableBlock(int block)
        {
            if (block < 0 || block >= SAVEB_TABLE_END)
            {
                throw new ArgumentOutOfRangeException(nameof(block), block, "not a table block");
            }
            return DataSave.WriteTable(Get_saveTable(block));
        }

        /// <summary>
        /// Reads table block b (0 to 21) into its rows, after the new-game reset: rows past the
        /// stored count keep their new-game state, stored rows past the table are ignored; a block
        /// that ends early is the end-of-data error and a negative count IllegalFileException.
        /// </summary>
        public void ReadTableBlock(int block, byte[]? data)
        {
            if (block < 0 || block >= SAVEB_TABLE_END)
            {
                throw new ArgumentOutOfRangeException(nameof(block), block, "not a table block");
            }
            DataSave.ReadTable(data, Get_saveTable(block));
        }
    }
}
