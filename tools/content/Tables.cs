/*
 * Describes, column by column, what the game's data tables must look like, as a single static list
 * of schemas. One-letter helpers create a column of a given kind, and the chained calls on it add
 * its rules: ranges, fixed list lengths, visible text and references to other tables. Those
 * references are plain file names, which is why the constants serve both as schema names and as
 * targets. The list is built once, when the class is first used, and a name index is then made
 * from it for Find. The schemas are handed out as they are, so callers share the same objects.
 */
using System;
using System.Collections.Generic;

namespace tools.content
{
    /// <summary>
    /// The columns of every data table the boot loads, in the order the record classes read them. The
    /// content check reads the tables against these; a column added to a record class is added here.
    /// </summary>
    public static class Tables
    {
        /// <summary>
        /// Trade names a player in column 5 and must have one, while a skill's headdressChara_ may
        /// hold -1. Refs takes any string and does not check that such a table exists, so pass
        /// these constants rather than literals: a misspelt constant stops the compile.
        /// </summary>
        public const string Player = "player.txt";
        /// <summary>
        /// Quest matches and leagues name their opponents here through comma lists, not the "&amp;"
        /// lists used by most references. Row 0 is the user's own club (FixedIds.UserTeam), so
        /// inserting a row at the top would shift it.
        /// </summary>
        public const string Team = "team.txt";
        /// <summary>
        /// Tile rows for matches, kept apart from the main tiles. Stadium column 3 needs a row
        /// here, while the box, 3point and centerCircle columns of CoatGround accept -1.
        /// </summary>
        public const string MapchipMatch = "mapchip_match.txt";
        public const string MapchipWMap = "mapchip_wmap.txt";
        /// <summary>
        /// Team column 6 names a row here and is also marked as a 16-bit save value. It has no
        /// "none" value, so a team without a stadium fails the reference rule.
        /// </summary>
        public const string Stadium = "stadium.txt";
        /// <summary>
        /// Two-part fields are laid flat: eff_[r][c] sits at column 4 + 2r + c, so eff_[2][1] is
        /// column 9, and execsScript_[n] sits at 18 + n. Adding a pair or a script moves everything
        /// behind it.
        /// </summary>
        public const string FanAct = "fanActData.txt";
        public const string Sponsor = "sponsorData.txt";
        /// <summary>
        /// Reached from Sponsor column 14, where -1 means that the sponsor has no skill.
        /// </summary>
        public const string SponsorSkill = "sponsorSkill.txt";
        /// <summary>
        /// The record class is HistoryData, so neither the constant nor the file name leads to it.
        /// Its column 6 is the single 64-bit column of these schemas, and an empty cell there
        /// counts as 0.
        /// </summary>
        public const string FanBonus = "fanBonus.txt";
        /// <summary>
        /// Reached from WorldMap column 7, with -1 allowed. Its own league reference may also be
        /// -1, but matchEnemy_ must name existing teams.
        /// </summary>
        public const string QuestMatch = "questMatch.txt";
        /// <summary>
        /// The nine xls_tenantParam_ columns hold two numbers each, with entry n at column 25 + n,
        /// so entry 8 is column 33. Only entries 0 and 1 are costs and thus barred from negative
        /// values. mapchipDataId_ has no fixed length, so it carries an explicit default of "0";
        /// without it a default row would hold an empty list.
        /// </summary>
        public const string Tenant = "tenantData.txt";
        /// <summary>
        /// The file is named after the player but the record class is TradeData. Each row points to
        /// its player through column 5 instead of repeating the player's data.
        /// </summary>
        public const string Trade = "tradePlayer.txt";
        /// <summary>
        /// eff_[r][c] sits at column 8 + 2r + c, which puts eff_[6][1] at 21. In learnSkillInfo_
        /// the first number of each group is the skill id, so the other numbers are not looked up
        /// in the skill table.
        /// </summary>
        public const string Training = "trainingData.txt";
        /// <summary>
        /// category_ must hold exactly three category ids, none of them -1, and bonus_ exactly two
        /// numbers.
        /// </summary>
        public const string TrainingCombi = "trainingCombi.txt";
        /// <summary>
        /// Named by fan bonuses, quest matches and the world map, each of which accepts -1 for no
        /// league.
        /// </summary>
        public const string League = "leagueData.txt";
        /// <summary>
        /// Players, trainings, items and enemy skill sets all refer to these ids, and each id is
        /// also a bit position in a player's learned skills. Reordering rows therefore changes the
        /// meaning of both the other tables and the stored bits.
        /// </summary>
        public const string Skill = "skill.txt";
        /// <summary>
        /// Limited to 32 rows because an item's changeCategoryFlag_ gives each category one bit of
        /// an int. Id 31 takes the last bit and an id of 32 would have none.
        /// </summary>
        public const string Category = "category.txt";
        /// <summary>
        /// Tenant names items in its meter bonus, where -1 is allowed, and in its list of good
        /// combinations, where it is not. The limit of 160 rows comes from the acted-item bits of a
        /// facility.
        /// </summary>
        public const string Item = "item.txt";
        /// <summary>
        /// team_, leagueData_ and questData_ may each be -1 on their own, so a row with all three
        /// unset passes. tenant_ is a plain number from 0 to 4 and not a facility id, despite its
        /// name.
        /// </summary>
        public const string WorldMap = "worldMap.txt";
        /// <summary>
        /// This table and CharaSebSet refer to each other, which works because a reference is only
        /// a file name, whichever schema is built first. The floatRing order lists sit at column 10
        /// + 2n and their offsets at 11 + 2n, so type 4 uses 18 and 19.
        /// </summary>
        public const string CharaSeb = "charaSebData.txt";
        public const string CharaSebSet = "charaSebSetData.txt";
        /// <summary>
        /// Players, guests and the member list of a team refer to these rows. None of them accepts
        /// -1, so removing a row means checking all three tables.
        /// </summary>
        public const string FaceImg = "faceImgData.txt";
        /// <summary>
        /// Reached from the appearGuestDatas_ list of FanAct. That list may be empty, but each id
        /// in it must have a row.
        /// </summary>
        public const string Guest = "guestData.txt";
        /// <summary>
        /// The spelling is part of the entry name. Find ignores letter case but not spelling, so
        /// correcting it here alone would break the match with the data.
        /// </summary>
        public const string DeffenceFormation = "DeffenceFormationData.txt";
        /// <summary>
        /// comment_ holds several texts in one cell, split at "&amp;", and they are shown to the
        /// player. A literal "&amp;" inside a comment would cut it in two.
        /// </summary>
        public const string GuestFukidashi = "guestFukidashiData.txt";
        /// <summary>
        /// Tenant refers to these tiles for its buildings and its ground, and a row may name
        /// another row of this same table as its ground tile, or -1 for none.
        /// </summary>
        public const string MapchipMain = "mapchip_main.txt";
        /// <summary>
        /// Each combination names exactly three facilities, but an entry may be -1, so a pair is
        /// written with -1 in one of the three places.
        /// </summary>
        public const string SpecialConner = "specialConnerData.txt";
        public const string Extend = "extendData.txt";
        /// <summary>
        /// The one schema with TrimAllWhiteSpace set, so spaces around its cells are dropped as
        /// well as control characters.
        /// </summary>
        public const string CoatGround = "coatGroundData.txt";
        public const string Tutorial = "tutorialData.txt";
        public const string Service = "serviceData.txt";
        public const string GuestComment = "guestCommentData.txt";
        /// <summary>
        /// Team column 26 names a set here, or -1 for none. The groups of skillDataAry_ are checked
        /// with element -1, unlike the 0 that Training passes for its groups.
        /// </summary>
        public const string EnemySetSkill = "enemySetSkillData.txt";
        public const string Manual = "myManual.txt";
        /// <summary>
        /// The one table whose ids are not row numbers, hence IdIsRow = false. FixedIds asks for
        /// ids such as 1078 across gaps, so events may be left out of the numbering, and ids may
        /// run up to 65535.
        /// </summary>
        public const string Events = "events.txt";

        /// <summary>Skill ids index the players' learned-skill bits: three 32-bit words.</summary>
        public const int SkillIdLimit = 96;
        /// <summary>Facility ids index a visitor's used-facility bits: four 32-bit words.</summary>
        public const int TenantIdLimit = 128;
        /// <summary>Item ids index a facility's acted-item bits: five 32-bit words.</summary>
        public const int ItemIdLimit = 160;
        /// <summary>Combination ids index a facility's corner bits: five 32-bit words.</summary>
        public const int SpecialConnerIdLimit = 160;

        /// <summary>
        /// The index must equal the column's place in the list, or the TableSchema constructor
        /// throws and the whole class fails to load. A column inserted in the middle means
        /// renumbering those after it. In a default row this kind gives 0, or the minimum if that
        /// is above zero: initLv_ gives 1, while spCharaId_ with a minimum of -1 gives 0.
        /// </summary>
        private static Column I(int i, string name) => new Column(i, name, CellKind.Int);
        /// <summary>
        /// For values that may exceed an int. An empty cell is accepted only when ZeroWhenEmpty is
        /// chained on.
        /// </summary>
        private static Column N(int i, string name) => new Column(i, name, CellKind.Long);
        /// <summary>
        /// Text that is not marked as shown, such as tags and file names, so the rule that Japanese
        /// needs an English entry does not apply.
        /// </summary>
        private static Column T(int i, string name) => new Column(i, name, CellKind.Text);
        /// <summary>
        /// Same kind as T, but marked visible, so a Japanese value needs an English entry. Choosing
        /// T for a text the player sees would let a missing translation pass.
        /// </summary>
        private static Column V(int i, string name) => new Column(i, name, CellKind.Text).Shown();
        /// <summary>
        /// A cell "4&amp;7" holds 4 and 7. Range and Refs then apply to each element, and Count
        /// fixes how many there must be: with Count(6) a default row holds
        /// "0&amp;0&amp;0&amp;0&amp;0&amp;0", without it an empty list.
        /// </summary>
        private static Column L(int i, string name) => new Column(i, name, CellKind.IntList);
        /// <summary>
        /// Same rules as L, but split at commas. The two are not interchangeable, since the
        /// separator follows from how the record class reads that column.
        /// </summary>
        private static Column LC(int i, string name) => new Column(i, name, CellKind.IntListComma);
        /// <summary>
        /// A cell "1,2&amp;3,4" holds the tuples (1,2) and (3,4). Empty tuples are kept, so a
        /// tuple's position in the cell can carry meaning.
        /// </summary>
        private static Column P(int i, string name) => new Column(i, name, CellKind.TupleList);
        /// <summary>
        /// Empty pieces are kept here too, so "a&amp;&amp;b" holds three texts. This helper does
        /// not mark the column visible, so a shown list needs Shown() as well.
        /// </summary>
        private static Column TL(int i, string name) => new Column(i, name, CellKind.TextList);
        /// <summary>
        /// A cell "4&amp;1#7&amp;2" holds the groups (4,1) and (7,2). With a reference to element
        /// 0, the ids looked up are 4 and 7.
        /// </summary>
        private static Column G(int i, string name) => new Column(i, name, CellKind.GroupList);
        /// <summary>
        /// A cell "1,5&amp;2" holds two lines: opcode 1 with operand 5, then opcode 2 alone. A
        /// default row leaves the script empty.
        /// </summary>
        private static Column A(int i, string name) => new Column(i, name, CellKind.Action);
        /// <summary>
        /// Kept apart from A because its lines begin with a negate flag and then the condition
        /// kind, so the same numbers mean something else in an action script.
        /// </summary>
        private static Column C(int i, string name) => new Column(i, name, CellKind.Condition);

        /// <summary>Every table, in the order the boot reads them (the events table last).</summary>
        public static readonly TableSchema[] All =
        {
            new TableSchema(Player, "PlayerData",
                I(0, "id_"), V(1, "name_"), V(2, "name2_"), I(3, "spProcType_"),
                I(4, "faceImgDataId_").Refs(FaceImg).Short(), I(5, "faceImgDataId_fix_"), I(6, "xls_shoesDataId_"),
                I(7, "xls_handDataId_"), I(8, "xls_eva_"), I(9, "initLv_").Range(1, 99).Short(),
                I(10, "initCategory_").Refs(Category).Short(), I(11, "strenValue_").Range(0, 100).Short(),
                L(12, "initParamPhysical_").Count(6).Range(0, 9999).Short(), L(13, "xls_positionValue_").Count(5),
                I(14, "xls_favorPositionFlag_"), L(15, "initPositionRank_").Count(5).Range(0, 7),
                I(16, "salary_[0]"), I(17, "salary_[1]"), I(18, "initPopularP_").Short(),
                L(19, "initSkillData_").Refs(Skill), I(20, "initSkillOpenNum_").Range(0, 5), I(21, "flag_")),

            new TableSchema(Team, "TeamData",
                I(0, "id_"), V(1, "name_"), V(2, "name2_"), I(3, "spProcType_"), I(4, "league_"), V(5, "homeTownName_"),
                I(6, "stadiumDataId_").Refs(Stadium).Short(), I(7, "coatGroundDataId_").Refs(CoatGround),
                I(8, "deffenceFormationDataId_").Refs(DeffenceFormation), L(9, "tactice_offences_"), I(10, "tactice_deffence_"),
                I(11, "xls_warPotential_").Short(), I(12, "warP_favorFlag_").Range(0, 2), L(13, "warP_distribute_"),
                I(14, "war_offence_"), I(15, "war_deffence_"), I(16, "matchStaminaValue_"), I(17, "fan_"),
                I(18, "xls_uniform_").Short(), I(19, "shoesDataId_"), I(20, "handDataId_"), I(21, "flagId_"),
                I(22, "bodyImg_").Short(), V(23, "goalGetter_[0]"), V(24, "goalGetter_[1]"),
                L(25, "memberFaceId_").Refs(FaceImg).Short(), I(26, "enemySetSkillDataId_").Refs(EnemySetSkill, true),
                I(27, "moveVehicle_"), I(28, "flag_")),

            new TableSchema(MapchipMatch, "MapchipMatchData",
                I(0, "id_"), T(1, "name_"), I(2, "spProcType_"), I(3, "img_"), I(4, "seb_"), I(5, "seasonMapchipType_"), I(6, "flag_")),

            new TableSchema(MapchipWMap, "MapchipWMap",
                I(0, "id_"), T(1, "name_"), I(2, "img_"), I(3, "seb_"), I(4, "flag_")),

            new TableSchema(Stadium, "StadiumData",
                I(0, "id_"), V(1, "name_"), T(2, "fileName_"), I(3, "img_out_").Refs(MapchipMatch), I(4, "mapchip_oy_"),
                I(5, "groundInfo_").Range(0, 2), I(6, "flag_")),

            new TableSchema(FanAct, "FanActData",
                I(0, "id_"), V(1, "name_"), I(2, "type_"), I(3, "icon_"),
                I(4, "eff_[0][0]"), I(5, "eff_[0][1]"), I(6, "eff_[1][0]"), I(7, "eff_[1][1]"),
                I(8, "eff_[2][0]"), I(9, "eff_[2][1]"), I(10, "eff_[3][0]"), I(11, "eff_[3][1]"),
                I(12, "costType_").Range(0, 4), I(13, "cost_[0]").Cost(), I(14, "cost_[1]").Cost(), I(15, "difficult_").Range(0, int.MaxValue),
                C(16, "termsScript_appear_"), A(17, "execsScript_appear_"),
                A(18, "execsScript_[0]"), A(19, "execsScript_[1]"), A(20, "execsScript_[2]"),
                A(21, "execsScript_[3]"), A(22, "execsScript_[4]"), A(23, "execsScript_[5]"),
                L(24, "appearGuestDatas_").Refs(Guest), I(25, "actImgType_"), I(26, "actImgIndex_"), V(27, "actTargetName_"),
                I(28, "actAnimeType_").Range(0, 1), I(29, "actAnimePresent_"), L(30, "targetUpArrowNum_"), I(31, "discoverScoutPosition_"),
                V(32, "explain_"), I(33, "flag_")),

            new TableSchema(Sponsor, "SponsorData",
                I(0, "id_"), T(1, "tag_"), V(2, "name_"), I(3, "xls_eva_"), I(4, "charaIndex_"),
                I(5, "privilegeType_").Range(0, 1), I(6, "privilegeValue_"), I(7, "costType_"), I(8, "cost_").Cost(),
                I(9, "income_[0]"), I(10, "income_[1]"), I(11, "lvUpDifficult_").Range(0, 1000), I(12, "negoDifficult_"),
                I(13, "initFeelPt_").Short(), I(14, "skill_").Refs(SponsorSkill, true), V(15, "explain_"),
                C(16, "termsScript_appear_"), A(17, "execsScript_appear_"), A(18, "execsScript_"),
                L(19, "matchStadium_offPos_"), I(20, "flag_")),

            new TableSchema(SponsorSkill, "SponsorSkillData",
                I(0, "id_"), V(1, "name_"), I(2, "rank_"), I(3, "effRoot_"), I(4, "effRoot2_"), I(5, "effValue_"),
                V(6, "explain_"), I(7, "flag_")),

            new TableSchema(FanBonus, "HistoryData",
                I(0, "id_"), V(1, "message_"), V(2, "info_name_"), I(3, "dispTiming_").Range(0, 1), I(4, "termMode_"),
                I(5, "termModeIndex_"), N(6, "termModeValue_").ZeroWhenEmpty(), I(7, "dispCharaType_").Range(0, 4),
                I(8, "param[BPF_UP_FAN]"), I(9, "param[BPF_UP_ASSIST]"), I(10, "param[BPF_UP_NAMEVALUE]"),
                I(11, "param[BPF_HNUM]"), I(12, "param[BPF_HACT]").Range(0, 6), I(13, "clearPt_"), I(14, "trophy_"),
                I(15, "popularUpInfo_").Range(0, 2), I(16, "addCoinNum_"), I(17, "leagueData_").Refs(League, true),
                V(18, "explain_"), I(19, "flag_")),

            new TableSchema(QuestMatch, "QuestMatchData",
                I(0, "id_"), V(1, "name_"), I(2, "matchForm_").Range(0, 2), LC(3, "matchEnemy_").Refs(Team).Short(),
                I(4, "leagueDataId_").Refs(League, true), A(5, "execsScript_victory_"), A(6, "execsScript_victory2_"),
                I(7, "init_victoryPrize_"), I(8, "matchPrize_"), I(9, "init_joinCost_").Cost(), I(10, "schedule_"),
                I(11, "rank_").Range(0, 6).Short(), I(12, "victoryTrophy_"), I(13, "victoryBack_"), V(14, "explain_"), I(15, "flag_")),

            new TableSchema(Tenant, "TenantData",
                I(0, "id_"), T(1, "tag_"), V(2, "name_"), I(3, "spProcTypeFlag_"), I(4, "xls_eva_"), I(5, "icon_"),
                I(6, "goodsIconId_"), I(7, "type_").Range(0, 13), I(8, "useType_").Range(0, 5),
                P(9, "use_offPos_[0]"), P(10, "use_offPos_[1]"), L(11, "use_humanDirect_").Count(4).Range(0, 3), I(12, "use_animeType_").Range(0, 3),
                I(13, "buildCategory_").Range(0, 2), I(14, "buildCategoryOrder_"), L(15, "mapchipDataId_").Refs(MapchipMain).Default("0"),
                I(16, "mapchipGroundDataId_").Refs(MapchipMain, true), I(17, "mapchipPattern_").Range(0, 6), I(18, "mapchipIndex_"),
                I(19, "buyCost_").Cost(), I(20, "buildCost_").Cost(), I(21, "buildCost_addRate_"), L(22, "shopParam_").Count(3), I(23, "buildTime_"),
                L(24, "xls_setParam_").Default("0"),
                L(25, "xls_tenantParam_[0]").Count(2).Cost(), L(26, "xls_tenantParam_[1]").Count(2).Cost(), L(27, "xls_tenantParam_[2]").Count(2),
                L(28, "xls_tenantParam_[3]").Count(2), L(29, "xls_tenantParam_[4]").Count(2), L(30, "xls_tenantParam_[5]").Count(2),
                L(31, "xls_tenantParam_[6]").Count(2), L(32, "xls_tenantParam_[7]").Count(2), L(33, "xls_tenantParam_[8]").Count(2),
                I(34, "xls_lvUpNum_[0]"), I(35, "xls_lvUpNum_[1]"), I(36, "useGetPointType_"), I(37, "buildBonusType_"),
                L(38, "buildBonusLen_"), L(39, "useParamUp_paramStatusId_"), I(40, "meterMaxBonus_itemDataId_").Refs(Item, true),
                TL(41, "tenantUseFukidashi_").Shown(), I(42, "recoverPhysicalRate_"), V(43, "explain_"), L(44, "dispInTenant_param_"),
                L(45, "itemCombi_"), L(46, "itemCombi_data_good_").Refs(Item), L(47, "itemCombi_data_bad_"),
                L(48, "buildWindow_offPos_"), I(49, "eventWindowAy_"), I(50, "flag_"))
            {
                // Replaces the default of 32767. As ids equal row numbers here, 128 rows end at id
                // 127, the last of 4 × 32 bits. The message below repeats that range as text, so
                // change both together.
                MaxRows = TenantIdLimit,
                MaxRowsReason = "a visitor keeps one used-facility bit per facility id, 0 to 127",
            },

            new TableSchema(Trade, "TradeData",
                I(0, "id_"), T(1, "note"), I(2, "init_difficult_").Short(), I(3, "init_feelPt_").Short(),
                I(4, "init_getFanNum_").Short(), I(5, "playerDataId_").Refs(Player), C(6, "termsScript_appear_"),
                A(7, "execsScript_appear_"), A(8, "execsScript_success_"), I(9, "init_cost_").Cost(), I(10, "tradeGroup_"),
                I(11, "init_costCoin_").Cost().Short(), I(12, "flag_")),

            new TableSchema(Training, "TrainingData",
                I(0, "id_"), T(1, "tag_"), V(2, "name_"), I(3, "icon_"), I(4, "categoryIndex_").Range(0, 9), I(5, "lvUpNum_"),
                I(6, "elementLv_"), I(7, "tMode_").Range(0, 8),
                I(8, "eff_[0][0]"), I(9, "eff_[0][1]"), I(10, "eff_[1][0]"), I(11, "eff_[1][1]"), I(12, "eff_[2][0]"),
                I(13, "eff_[2][1]"), I(14, "eff_[3][0]"), I(15, "eff_[3][1]"), I(16, "eff_[4][0]"), I(17, "eff_[4][1]"),
                I(18, "eff_[5][0]"), I(19, "eff_[5][1]"), I(20, "eff_[6][0]"), I(21, "eff_[6][1]"),
                I(22, "costType_").Range(0, 4), I(23, "cost_").Cost(), I(24, "addTried_"), G(25, "learnSkillInfo_").Refs(Skill, false, 0),
                V(26, "explain_"), I(27, "flag_")),

            new TableSchema(TrainingCombi, "TrainingCombiData",
                I(0, "id_"), L(1, "category_").Count(3).Refs(Category), L(2, "bonus_").Count(2), I(3, "needCoin_").Cost(), I(4, "flag_")),

            new TableSchema(League, "LeagueData",
                I(0, "id_"), V(1, "name_"), V(2, "name2_"), LC(3, "matchEnemy_").Refs(Team).Short(),
                A(4, "execsScript_victory_"), A(5, "execsScript_victory2_"), A(6, "execsScript_order2_"),
                I(7, "victoryPrize_"), I(8, "matchPrize_"), I(9, "joinCost_").Cost(), I(10, "schedule_"), I(11, "rank_"),
                I(12, "victoryTrophy_"), I(13, "victoryBack_"), V(14, "explain_"), I(15, "flag_")),

            new TableSchema(Skill, "SkillData",
                I(0, "id_"), V(1, "name_"), I(2, "spProcType_"), I(3, "rank_"), I(4, "effRoot_").Range(0, 255),
                I(5, "effRoot2_"), I(6, "effValue_"), V(7, "explain_"), I(8, "headdressChara_").Refs(Player, true),
                I(9, "xls_setValue1_"), T(10, "xls_setStr1_"), I(11, "xls_setValue2_"), I(12, "flag_"))
            {
                MaxRows = SkillIdLimit,
                MaxRowsReason = "a player keeps one learned-skill bit per skill id, 0 to 95",
            },

            new TableSchema(Category, "CategoryData",
                I(0, "id_"), T(1, "tag_"), V(2, "name_"), I(3, "xls_eva_"), I(4, "icon_"), I(5, "rank_"),
                L(6, "set_paramPhysicalMax_"), L(7, "paramPhysicalMax_"), L(8, "xls_positionValue_"),
                L(9, "xls_categoryEva_"), I(10, "sallaryUp_"), V(11, "explain_"), I(12, "flag_"))
            {
                MaxRows = 32,
                MaxRowsReason = "an item names the categories it can change a player to as bits of one int",
            },

            new TableSchema(Item, "ItemData",
                I(0, "id_"), V(1, "name_"), I(2, "dispOlder_"), I(3, "category_"), I(4, "icon_"), I(5, "spItemType_"),
                I(6, "type_"), I(7, "type2_").Range(0, 1), I(8, "initSellNum_").Short(), I(9, "initHaveNum_").Range(0, 9999).Short(),
                I(10, "sellType_").Range(0, 2), I(11, "arriveGoodsType_").Range(0, 3), I(12, "arriveNum10Year_"),
                I(13, "arriveNumMax_"), I(14, "arriveRate_"), I(15, "refreshRate_"), I(16, "rankShop_"),
                I(17, "rankDropItem_"), I(18, "dropItemRate_"), I(19, "costType_"), I(20, "price_").Cost(),
                L(21, "playerParamUp_"), I(22, "valueElse_"), L(23, "tenantParamUp_"), I(24, "learnSkill_").Refs(Skill, true),
                V(25, "explain_"), I(26, "changeCategoryFlag_"), I(27, "flag_"))
            {
                MaxRows = ItemIdLimit,
                MaxRowsReason = "a facility keeps one acted-item bit per item id, 0 to 159",
            },

            new TableSchema(WorldMap, "WorldMapData",
                I(0, "id_"), V(1, "name_"), I(2, "mapId_"), I(3, "objectIndex_"), I(4, "team_").Refs(Team, true),
                I(5, "tenant_").Range(0, 4), I(6, "leagueData_").Refs(League, true), I(7, "questData_").Refs(QuestMatch, true),
                I(8, "nationalFlag_"), L(9, "winBonus_type_").Range(0, 5), L(10, "winBonus_typeValue_"),
                L(11, "winBonus_prizeType_").Range(0, 6), L(12, "winBonus_prizeValue_"), V(13, "explain_"), I(14, "flag_")),

            new TableSchema(CharaSeb, "CharaSebData",
                I(0, "id_"), T(1, "name_"), I(2, "charaSebSetDataId_").Refs(CharaSebSet), I(3, "direct_"), L(4, "sebId_"),
                P(5, "offset_[0]"), P(6, "offset_[1]"), P(7, "offset_[2]"), P(8, "offset_[3]"), P(9, "offset_[4]"),
                L(10, "floatRing_type0_drawOreder_"), P(11, "floatRing_type0_offset_"),
                L(12, "floatRing_type1_drawOreder_"), P(13, "floatRing_type1_offset_"),
                L(14, "floatRing_type2_drawOreder_"), P(15, "floatRing_type2_offset_"),
                L(16, "floatRing_type3_drawOreder_"), P(17, "floatRing_type3_offset_"),
                L(18, "floatRing_type4_drawOreder_"), P(19, "floatRing_type4_offset_"),
                L(20, "food_drawOreder_"), P(21, "food_offset_"), P(22, "food_offset_child_"), L(23, "ballHaveInfo_"),
                I(24, "flag_")),

            new TableSchema(CharaSebSet, "CharaSebSetData",
                I(0, "id_"), T(1, "name_"), L(2, "sebDataId_").Refs(CharaSeb), LC(3, "animeFrame_"), I(4, "spProcType_"), I(5, "flag_")),

            new TableSchema(FaceImg, "FaceImgData",
                I(0, "id_"), T(1, "fileName_"), I(2, "spProcType_"), I(3, "img_"), I(4, "gender_").Range(0, 1),
                I(5, "age_").Range(0, 1), I(6, "generation_"), I(7, "spCharaId_").Range(-1, 6), I(8, "venmarLeagueIndex"),
                I(9, "tovrikLeagueIndex"), I(10, "flag_")),

            new TableSchema(Guest, "GuestData",
                I(0, "id_"), T(1, "tag_"), V(2, "name_"), I(3, "xls_appearOrder_"), I(4, "xls_eva_"), I(5, "spProcType_"),
                I(6, "faceImgDataId_").Refs(FaceImg), I(7, "xls_imgId_tops_"), I(8, "xls_imgId_bottoms_"), I(9, "xls_imgId_hand_"),
                L(10, "useMoney_").Count(2), C(11, "termsScript_"), A(12, "execsScript_"), L(13, "fanActFavor_").Range(0, 2),
                I(14, "flag_")),

            new TableSchema(DeffenceFormation, "DeffenceFormationData",
                I(0, "id_"), T(1, "tag_"), V(2, "name_"), P(3, "posInfo_"), I(4, "flag_")),

            new TableSchema(GuestFukidashi, "GuestFukidashiData",
                I(0, "id_"), T(1, "tag_"), I(2, "spProcType_"), I(3, "dispRate_").Range(0, 10000), I(4, "dispTime_"),
                I(5, "wait_"), TL(6, "comment_").Shown(), I(7, "flag_")),

            new TableSchema(MapchipMain, "MapchipMainData",
                I(0, "id_"), T(1, "name_"), T(2, "name2_"), I(3, "img_"), I(4, "seb_"), I(5, "spProcType_"), I(6, "dataIndex_"),
                I(7, "fenceId_"), I(8, "routeCost_"), I(9, "goalType_"), L(10, "addDepth_"), I(11, "seasonMapchipType_"),
                I(12, "lightSebF_"), I(13, "xls_groundMapchipMainDataId_").Refs(MapchipMain, true), I(14, "addDraw_imgId_"),
                I(15, "addDraw_addDepth_"), I(16, "roadEdgeImgId_"), I(17, "guestSeatType_"), I(18, "flag_")),

            new TableSchema(SpecialConner, "SpecialConnerData",
                I(0, "id_"), V(1, "name_"), L(2, "tenant_").Count(3).Refs(Tenant, true), L(3, "tenantEffValue_"), I(4, "flag_"))
            {
                MaxRows = SpecialConnerIdLimit,
                MaxRowsReason = "a facility keeps one corner bit per combination id, 0 to 159",
            },

            new TableSchema(Extend, "ExtendData",
                I(0, "id_"), V(1, "name_"), I(2, "order_"), I(3, "addressOffset_"), L(4, "addressOffset2_").Count(2),
                I(5, "extendW_"), I(6, "extendH_"), I(7, "cost_").Cost(), C(8, "termsScript_"), C(9, "termsScript2_"),
                I(10, "extend_schoolGate_addressOy_"), I(11, "flag_")),

            new TableSchema(CoatGround, "CoatGroundData",
                I(0, "id_"), T(1, "tag_"), V(2, "name_"), I(3, "spProcType_"), I(4, "placeId_").Range(0, 1),
                I(5, "mapchipDataId_outCoat_"), I(6, "mapchipDataId_inCoat_"),
                I(7, "mapchipDataId_box_").Refs(MapchipMatch, true), I(8, "mapchipDataId_3point_").Refs(MapchipMatch, true),
                I(9, "mapchipDataId_centerCircle_").Refs(MapchipMatch, true), I(10, "practiceCoatId_"), I(11, "flag_"))
            {
                TrimAllWhiteSpace = true,
            },

            new TableSchema(Tutorial, "TutorialData",
                I(0, "id_"), V(1, "explain_"), C(2, "termsScript_discover_"), C(3, "termsScript_finish_"),
                I(4, "delayTime_"), I(5, "saveDataVer_"), I(6, "flag_")),

            new TableSchema(Service, "ServiceData",
                I(0, "id_"), T(1, "tag_"), V(2, "name_"), I(3, "type_"), L(4, "bonusTypes_").Range(0, 7), L(5, "bonusValues_"),
                I(6, "develCost_").Cost(), I(7, "upKeep_").Cost(), V(8, "explain_"), I(9, "flag_")),

            new TableSchema(GuestComment, "GuestCommentData",
                I(0, "id_"), T(1, "name_"), I(2, "type_").Range(0, 8), I(3, "typeIndex_"), I(4, "selectRate_"),
                C(5, "termsScript_"), V(6, "msg_"), I(7, "spProcType_"), I(8, "flag_")),

            new TableSchema(EnemySetSkill, "EnemySetSkillData",
                I(0, "id_"), T(1, "name_"), I(2, "xls_eva_"), G(3, "skillDataAry_").Refs(Skill, false, -1), I(4, "flag_")),

            new TableSchema(Manual, "ManualData",
                I(0, "id_"), V(1, "title_"), V(2, "text_")),

            new TableSchema(Events, "EventData",
                I(0, "id_").Range(0, 65535), T(1, "name_"), I(2, "type_"), C(3, "termsScript_"), A(4, "execsScript_"))
            {
                IdIsRow = false,
            },
        };

        /// <summary>
        /// Must stay below All: static fields are initialised in the order they are written, and
        /// above it MakeIndex would loop over null, making the first use of this class fail with a
        /// type initialisation error.
        /// </summary>
        private static readonly Dictionary<string, TableSchema> ByName = MakeIndex();

        private static Dictionary<string, TableSchema> MakeIndex()
        {
            // Letter case is ignored by ordinal comparison, so "ITEM.TXT" finds item.txt whatever
            // the culture of the machine.
            Dictionary<string, TableSchema> map = new Dictionary<string, TableSchema>(StringComparer.OrdinalIgnoreCase);
            // Add throws on a repeated name, including one that differs only in case, so a table
            // declared twice stops the class from loading. Assigning through the indexer would
            // silently keep the later one.
            foreach (TableSchema t in All) map.Add(t.File, t);
            return map;
        }

        /// <summary>The table of an entry name (letter case aside), or null.</summary>
        public static TableSchema? Find(string file) => ByName.TryGetValue(file, out TableSchema? t) ? t : null;
    }
}
