using System;
using System.Collections.Generic;
using game.rules.core;
using game.rules.grounds;
using game.rules.match;

namespace game.rules.data
{
    /// <summary>One data table: its file in the data archive, its record class, its hub field and its save block.</summary>
    public abstract class TableInfo
    {
        /// <summary>The file name in the data archive (matched without regard to case).</summary>
        public readonly string FileName;

        /// <summary>The game-save block that holds the rows' live state, or -1 when the table is not saved.</summary>
        public readonly int SaveBlock;

        protected TableInfo(string fileName, int saveBlock)
        {
            FileName = fileName;
            SaveBlock = saveBlock;
        }

        /// <summary>The record class.</summary>
        public abstract Type RecordType { get; }

        /// <summary>Builds the table's records from its text, one per line in file order (TableException on any fault).</summary>
        public abstract BaseData[] Read(string text);

        /// <summary>Builds the table's records from the bytes of its archive entry (UTF-8, byte-order mark skipped).</summary>
        public BaseData[] Read(byte[] bytes)
        {
            return Read(TableReader.Decode(bytes));
        }

        /// <summary>The hub's array of this table (events: placed by id, with empty slots).</summary>
        public abstract BaseData?[] Get(AppData app);

        /// <summary>Stores rows read by Read into the hub's field (the event table is placed by id first).</summary>
        public abstract void Store(AppData app, BaseData[] rows);
    }

    /// <summary>A table whose records are of class T.</summary>
    public sealed class TableInfo<T> : TableInfo where T : BaseData
    {
        private readonly Func<string, T> create_;
        private readonly Func<AppData, T?[]> get_;
        private readonly Action<AppData, T[]> set_;

        public TableInfo(string fileName, int saveBlock, Func<string, T> create, Func<AppData, T?[]> get, Action<AppData, T[]> set)
            : base(fileName, saveBlock)
        {
            create_ = create;
            get_ = get;
            set_ = set;
        }

        public override Type RecordType => typeof(T);

        /// <summary>The records of the table text, typed.</summary>
        public T[] ReadRows(string text)
        {
            return TableReader.Read(text, FileName, create_);
        }

        public override BaseData[] Read(string text)
        {
            return ReadRows(text);
        }

        public override BaseData?[] Get(AppData app)
        {
            return get_(app);
        }

        public override void Store(AppData app, BaseData[] rows)
        {
            T[] typed = rows as T[] ?? Array.ConvertAll(rows, r => (T)r);
            set_(app, typed);
        }
    }

    /// <summary>
    /// The 35 data tables of the game: the order the boot reads them in, the order of the new-game
    /// reset and the order of their save blocks. The content check reads a table through Read.
    /// </summary>
    public static class DataTables
    {
        public static readonly TableInfo<PlayerData> Player = new("player.txt", AppData.SAVEB_PLAYERDATA, r => new PlayerData(r), a => a.playerData_, (a, t) => a.playerData_ = t);
        public static readonly TableInfo<TeamData> Team = new("team.txt", AppData.SAVEB_TEAM, r => new TeamData(r), a => a.teamData_, (a, t) => a.teamData_ = t);
        public static readonly TableInfo<MapchipMatchData> MapchipMatch = new("mapchip_match.txt", -1, r => new MapchipMatchData(r), a => a.mapchipMatchData_, (a, t) => a.mapchipMatchData_ = t);
        public static readonly TableInfo<MapchipWMap> MapchipWMapTable = new("mapchip_wmap.txt", -1, r => new MapchipWMap(r), a => a.mapchipWMap_, (a, t) => a.mapchipWMap_ = t);
        public static readonly TableInfo<StadiumData> Stadium = new("stadium.txt", -1, r => new StadiumData(r), a => a.stadiumData_, (a, t) => a.stadiumData_ = t);
        public static readonly TableInfo<FanActData> FanAct = new("fanActData.txt", AppData.SAVEB_FANACT, r => new FanActData(r), a => a.fanActData_, (a, t) => a.fanActData_ = t);
        public static readonly TableInfo<SponsorData> Sponsor = new("sponsorData.txt", AppData.SAVEB_SPONSOR, r => new SponsorData(r), a => a.sponsorData_, (a, t) => a.sponsorData_ = t);
        public static readonly TableInfo<SponsorSkillData> SponsorSkill = new("sponsorSkill.txt", -1, r => new SponsorSkillData(r), a => a.sponsorSkillData_, (a, t) => a.sponsorSkillData_ = t);
        public static readonly TableInfo<HistoryData> History = new("fanBonus.txt", AppData.SAVEB_HISTORY, r => new HistoryData(r), a => a.historyData_, (a, t) => a.historyData_ = t);
        public static readonly TableInfo<QuestMatchData> QuestMatch = new("questMatch.txt", AppData.SAVEB_QUESTMATCH, r => new QuestMatchData(r), a => a.qmData_, (a, t) => a.qmData_ = t);
        public static readonly TableInfo<TradeData> Trade = new("tradePlayer.txt", AppData.SAVEB_TRADE, r => new TradeData(r), a => a.tradeData_, (a, t) => a.tradeData_ = t);
        public static readonly TableInfo<TrainingData> Training = new("trainingData.txt", AppData.SAVEB_TRAINING, r => new TrainingData(r), a => a.trainingData_, (a, t) => a.trainingData_ = t);
        public static readonly TableInfo<TrainingCombiData> TrainingCombi = new("trainingCombi.txt", AppData.SAVEB_TRAININGCOMBI, r => new TrainingCombiData(r), a => a.trainingCombiData_, (a, t) => a.trainingCombiData_ = t);
        public static readonly TableInfo<LeagueData> League = new("leagueData.txt", AppData.SAVEB_LEAGUE, r => new LeagueData(r), a => a.leagueData_, (a, t) => a.leagueData_ = t);
        public static readonly TableInfo<SkillData> Skill = new("skill.txt", AppData.SAVEB_SKILL, r => new SkillData(r), a => a.skillData_, (a, t) => a.skillData_ = t);
        public static readonly TableInfo<CategoryData> Category = new("category.txt", AppData.SAVEB_CATEGORY, r => new CategoryData(r), a => a.categoryData_, (a, t) => a.categoryData_ = t);
        public static readonly TableInfo<ItemData> Item = new("item.txt", AppData.SAVEB_ITEM, r => new ItemData(r), a => a.itemData_, (a, t) => a.itemData_ = t);
        public static readonly TableInfo<WorldMapData> WorldMap = new("worldMap.txt", AppData.SAVEB_WORLDMAP, r => new WorldMapData(r), a => a.worldMapData_, (a, t) => a.worldMapData_ = t);
        public static readonly TableInfo<CharaSebData> CharaSeb = new("charaSebData.txt", -1, r => new CharaSebData(r), a => a.charaSebData_, (a, t) => a.charaSebData_ = t);
        public static readonly TableInfo<CharaSebSetData> CharaSebSet = new("charaSebSetData.txt", -1, r => new CharaSebSetData(r), a => a.charaSebSetData_, (a, t) => a.charaSebSetData_ = t);
        public static readonly TableInfo<FaceImgData> FaceImg = new("faceImgData.txt", AppData.SAVEB_FACEIMG, r => new FaceImgData(r), a => a.faceImgData_, (a, t) => a.faceImgData_ = t);
        public static readonly TableInfo<GuestData> Guest = new("guestData.txt", AppData.SAVEB_GUEST, r => new GuestData(r), a => a.guestData_, (a, t) => a.guestData_ = t);
        public static readonly TableInfo<DeffenceFormationData> DeffenceFormation = new("DeffenceFormationData.txt", AppData.SAVEB_DEFFENCEFORMATION, r => new DeffenceFormationData(r), a => a.deffenceFormationData_, (a, t) => a.deffenceFormationData_ = t);
        public static readonly TableInfo<GuestFukidashiData> GuestFukidashi = new("guestFukidashiData.txt", -1, r => new GuestFukidashiData(r), a => a.guestFukidashiData_, (a, t) => a.guestFukidashiData_ = t);
        public static readonly TableInfo<MapchipMainData> MapchipMain = new("mapchip_main.txt", -1, r => new MapchipMainData(r), a => a.mapchipMainData_, (a, t) => a.mapchipMainData_ = t);
        public static readonly TableInfo<TenantData> Tenant = new("tenantData.txt", AppData.SAVEB_TENANT, r => new TenantData(r), a => a.tenantData_, (a, t) => a.tenantData_ = t);
        public static readonly TableInfo<SpecialConnerData> SpecialConner = new("specialConnerData.txt", AppData.SAVEB_SPECIALCONNER, r => new SpecialConnerData(r), a => a.specialConnerData_, (a, t) => a.specialConnerData_ = t);
        public static readonly TableInfo<ExtendData> Extend = new("extendData.txt", AppData.SAVEB_EXTEND, r => new ExtendData(r), a => a.extendData_, (a, t) => a.extendData_ = t);
        public static readonly TableInfo<CoatGroundData> CoatGround = new("coatGroundData.txt", AppData.SAVEB_COATGROUND, r => new CoatGroundData(r), a => a.coatGroundData_, (a, t) => a.coatGroundData_ = t);
        public static readonly TableInfo<TutorialData> Tutorial = new("tutorialData.txt", AppData.SAVEB_TUTORIAL, r => new TutorialData(r), a => a.tutorialData_, (a, t) => a.tutorialData_ = t);
        public static readonly TableInfo<ServiceData> Service = new("serviceData.txt", -1, r => new ServiceData(r), a => a.serviceData_, (a, t) => a.serviceData_ = t);
        public static readonly TableInfo<GuestCommentData> GuestComment = new("guestCommentData.txt", -1, r => new GuestCommentData(r), a => a.guestCommentData_, (a, t) => a.guestCommentData_ = t);
        public static readonly TableInfo<EnemySetSkillData> EnemySetSkill = new("enemySetSkillData.txt", -1, r => new EnemySetSkillData(r), a => a.enemySetSkillData_, (a, t) => a.enemySetSkillData_ = t);
        public static readonly TableInfo<ManualData> Manual = new("myManual.txt", -1, r => new ManualData(r), a => a.manualData_, (a, t) => a.manualData_ = t);
        public static readonly TableInfo<EventData> Event = new("events.txt", -1, r => new EventData(r), a => a.eventData_, (a, t) => a.eventData_ = AppData.AdjustDataList(t, AppData.DATA_EVENT, e => e.id_)!);

        /// <summary>The 34 tables the boot reads together, in its order; the event table is read later, with the texts.</summary>
        public static readonly TableInfo[] LOAD_ORDER =
        {
            Player, Team, MapchipMatch, MapchipWMapTable, Stadium, FanAct, Sponsor, SponsorSkill, History, QuestMatch,
            Trade, Training, TrainingCombi, League, Skill, Category, Item, WorldMap, CharaSeb, CharaSebSet,
            FaceImg, Guest, DeffenceFormation, GuestFukidashi, MapchipMain, Tenant, SpecialConner, Extend, CoatGround, Tutorial,
            Service, GuestComment, EnemySetSkill, Manual,
        };

        /// <summary>Every table, the event table last.</summary>
        public static readonly TableInfo[] ALL = [.. LOAD_ORDER, Event];

        /// <summary>
        /// The order of the new-game reset: the tables whose rows start every game afresh first, in
        /// the game's own order, then every other table, so that no live value of one game (found
        /// faces, tutorial progress) reaches the next game of the same run.
        /// </summary>
        public static readonly TableInfo[] NEWGAME_ORDER = BuildNewGameOrder();

        /// <summary>The saved tables by save block: block b (0 to 21) holds SAVE_ORDER[b], alphabetical by class.</summary>
        public static readonly TableInfo[] SAVE_ORDER =
        {
            Category, CoatGround, DeffenceFormation, Extend, FaceImg, FanAct, Guest, History, Item, League,
            Player, QuestMatch, Skill, SpecialConner, Sponsor, Team, Tenant, Trade, TrainingCombi, Training,
            Tutorial, WorldMap,
        };

        private static TableInfo[] BuildNewGameOrder()
        {
            List<TableInfo> order = new List<TableInfo>
            {
                Player, Trade, Sponsor, Team, QuestMatch, Training, TrainingCombi, FanAct, History, Tenant,
                League, Item, Category, Skill, WorldMap, Extend, DeffenceFormation, Guest, CoatGround, Service,
                SpecialConner, GuestComment,
            };
            foreach (TableInfo t in ALL)
            {
                if (!order.Contains(t))
                {
                    order.Add(t);
                }
            }
            return order.ToArray();
        }

        /// <summary>The table read from a file of that name (without regard to case), or null.</summary>
        public static TableInfo? Find(string fileName)
        {
            foreach (TableInfo t in ALL)
            {
                if (string.Equals(t.FileName, fileName, StringComparison.OrdinalIgnoreCase))
                {
                    return t;
                }
            }
            return null;
        }

        /// <summary>
        /// Reads the table of that file name from its text, one record per line in file order (the
        /// event table is not placed by id here). Any fault, an unknown file name included, is a
        /// TableException naming the file, the line and the column.
        /// </summary>
        public static BaseData[] Read(string fileName, string text)
        {
            TableInfo table = Find(fileName) ?? throw new TableException(fileName, 0, -1, "not a data table of the game");
            return table.Read(text);
        }
    }
}
