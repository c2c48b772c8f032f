using System;
using System.Globalization;
using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.rules.club
{
    // What a finished game hands to the next one, kept in byte blocks 0 to 6 of the system save: the faces
    // found, every player's abilities, the club's own created player, facility and sponsor levels, training
    // combinations and special corners; and the clear score the ending shows. Tables are walked from row 0
    // to their last row as loaded, with no count stored; numbers are big-endian, a short 16 bits.
    public partial class UserData
    {
        public const int CONTINUEGAMEDATA_FACE_DISCOVER = 0;
        public const int CONTINUEGAMEDATA_PLAYER = 1;
        public const int CONTINUEGAMEDATA_PLAYER_ORIGINAL = 2;
        public const int CONTINUEGAMEDATA_TENANT_LV = 3;
        public const int CONTINUEGAMEDATA_SPONSOR_LV = 4;
        public const int CONTINUEGAMEDATA_TRAINING_COMBI = 5;
        public const int CONTINUEGAMEDATA_SPCORNER = 6;
        public const int CONTINUEGAMEDATA_ALL = 7;

        /// <summary>The bytes of one player record of the carry-over data.</summary>
        public const int CONTINUE_PLAYER_RECORD_SIZE = 170;

        public const int CPOINT_MONEY = 0;
        public const int CPOINT_TEAMEVA = 1;
        public const int CPOINT_CLUBHISTORY = 2;
        public const int CPOINT_MAP_ACHIVE = 3;
        public const int CPOINT_TOTALCUSTOMER = 4;
        public const int CPOINT_MAX = 5;

        public const float MULTI_MONEY = 0.01f;
        public const float MULTI_TEAMEVA = 15f;
        public const float MULTI_CLUBHISTORY = 1f;
        public const float MULTI_MAP_ACHIVE = 50f;
        public const float MULTI_TOTALCUSTOMER = 0.01f;

        /// <summary>The factor of each part of the clear score.</summary>
        public static readonly float[] CPOINT_MULTI = { MULTI_MONEY, MULTI_TEAMEVA, MULTI_CLUBHISTORY, MULTI_MAP_ACHIVE, MULTI_TOTALCUSTOMER };

        /// <summary>Each part's caption and unit.</summary>
        public static readonly string[][] CPOINT_STR =
        {
            new[] { "所持金は…", "G" },
            new[] { "ﾁｰﾑ評価は…", "" },
            new[] { "クラブの歴史…", "pt" },
            new[] { "全マップ達成度は…", "%" },
            new[] { "累計観客数は…", "人" },
        };

        /// <summary>The clear score: per part, [0] the raw value and [1] the points.</summary>
        public long[][] clear_point = { new long[2], new long[2], new long[2], new long[2], new long[2] };

        // ---- writing ------------------------------------------------------------------------------

        /// <summary>
        /// Writes the seven carry-over blocks into the system save. Like a game save it is all or nothing:
        /// when a block cannot be made or the system save cannot be written, the blocks stay as they were,
        /// in the system save and on disk, and the failure is raised without a notice of its own (the
        /// ending's <see cref="Save_continueGameData"/> tells the player).
        /// </summary>
        public void Set_continueGameData()
        {
            AppData app = AppData.GetInstance();
            Property sys = app.sysSave_ ?? throw new InvalidOperationException("no system save");
            if (!app.SaveSystem(false))
            {
                throw new GameSaveException("the system save could not be written before the carry-over data", app.sysSaveError_);
            }
            byte[]?[] before = new byte[]?[CONTINUEGAMEDATA_ALL];
            Array.Copy(sys.bins!, before, CONTINUEGAMEDATA_ALL);
            try
            {
                for (int k = 0; k < CONTINUEGAMEDATA_ALL; k++)
                {
                    sys.bins![k] = Write_continueGameData(k);
                }
            }
            catch
            {
                Array.Copy(before, sys.bins!, CONTINUEGAMEDATA_ALL);
                throw;
            }
            if (!app.SaveSystem(false))
            {
                Array.Copy(before, sys.bins!, CONTINUEGAMEDATA_ALL);
                throw new GameSaveException("the carry-over data could not be written", app.sysSaveError_);
            }
            if (Config.DEBUG_CMD)
            {
                long total = 0;
                foreach (int k in new[] { 0, 1, 3, 4, 5, 6 })
                {
                    total += sys.bins![k]?.Length ?? 0;
                }
                Log.Info("■UserData.jva setContinueGameData() 引き継ぎのデータサイズのﾁｪｯｸ 合計 = " + total.ToString(CultureInfo.InvariantCulture));
                string[] names = { "■選手の顔発見 SIZE = ", "■選手の能力 SIZE = ", "", "■施設のLV SIZE = ", "■ｽﾎﾟﾝｻｰのLV SIZE = ", "■特訓コンビ SIZE = ", "■専門コーナー SIZE = " };
                foreach (int k in new[] { 0, 1, 3, 4, 5, 6 })
                {
                    Log.Info(names[k] + (sys.bins![k]?.Length ?? 0).ToString(CultureInfo.InvariantCulture));
                }
            }
        }

        /// <summary>
        /// The ending's writing of the carry-over data (<see cref="Set_continueGameData"/>). A failure is
        /// logged and told to the player as any system save that could not be written is, and the game goes
        /// on with the carry-over of the system save as it was. True when the data was written.
        /// </summary>
        public bool Save_continueGameData()
        {
            try
            {
                Set_continueGameData();
                return true;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("the carry-over data was not written", e);
                AppData.GetInstance().Tell_systemSaveFailed();
                return false;
            }
        }

        /// <summary>Carry-over block k made from the current tables.</summary>
        public byte[] Write_continueGameData(int k)
        {
            AppData app = AppData.GetInstance();
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            switch (k)
            {
                case CONTINUEGAMEDATA_FACE_DISCOVER:
                    foreach (FaceImgData f in app.faceImgData_)
                    {
                        DataSave.WriteShort(os, f.state_);
                    }
                    break;
                case CONTINUEGAMEDATA_PLAYER:
                    foreach (PlayerData p in app.playerData_)
                    {
                        WritePlayerRecord(os, p);
                    }
                    break;
                case CONTINUEGAMEDATA_PLAYER_ORIGINAL:
                    PlayerData? hero = Get_createPlayerData();
                    if (hero != null)
                    {
                        StreamUtil.WriteString(os, hero.name_);
                        StreamUtil.WriteString(os, hero.name2_);
                        DataSave.WriteShort(os, hero.faceImgDataId_);
                        DataSave.WriteShort(os, hero.suitablePosition_);
                        WritePlayerRecord(os, hero);
                    }
                    break;
                case CONTINUEGAMEDATA_TENANT_LV:
                    foreach (TenantData t in app.tenantData_)
                    {
                        DataSave.WriteShort(os, t.Get_lv());
                    }
                    break;
                case CONTINUEGAMEDATA_SPONSOR_LV:
                    foreach (SponsorData s in app.sponsorData_)
                    {
                        DataSave.WriteShort(os, s.state_);
                        DataSave.WriteShort(os, s.lv_);
                    }
                    break;
                case CONTINUEGAMEDATA_TRAINING_COMBI:
                    foreach (TrainingCombiData t in app.trainingCombiData_)
                    {
                        DataSave.WriteShort(os, t.state_);
                    }
                    break;
                case CONTINUEGAMEDATA_SPCORNER:
                    foreach (SpecialConnerData s in app.specialConnerData_)
                    {
                        DataSave.WriteShort(os, s.state_);
                    }
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(k), k, "not a carry-over block");
            }
            return os.ToByteArray();
        }

        // 170 bytes: level, experience, the four parameter arrays, equipped skills, position experience,
        // position levels (shorts), the three learned-skill words and the class.
        private static void WritePlayerRecord(OutputStream os, PlayerData p)
        {
            StreamUtil.WriteInt(os, p.lv_);
            StreamUtil.WriteInt(os, p.exp_);
            foreach (int[] values in new[] { p.paramPhysical_, p.param_base_, p.param_training_, p.param_item_ })
            {
                for (int i = 0; i < PlayerData.PARAM_MAX; i++)
                {
                    StreamUtil.WriteInt(os, values[i]);
                }
            }
            for (int i = 0; i < PlayerData.SKILL_SLOT_NUM; i++)
            {
                StreamUtil.WriteInt(os, p.skillEquip_[i]);
            }
            for (int i = 0; i < PlayerData.POSITIONID_MAX; i++)
            {
                StreamUtil.WriteInt(os, p.positionExp_[i]);
            }
            for (int i = 0; i < PlayerData.POSITIONID_MAX; i++)
            {
                DataSave.WriteShort(os, p.positionLv_[i]);
            }
            StreamUtil.WriteInt(os, p.paramI_[PlayerData.PARAMI_SKILLLEARN_FLAG00]);
            StreamUtil.WriteInt(os, p.paramI_[PlayerData.PARAMI_SKILLLEARN_FLAG01]);
            StreamUtil.WriteInt(os, p.paramI_[PlayerData.PARAMI_SKILLLEARN_FLAG02]);
            StreamUtil.WriteInt(os, p.categoryDataId_);
        }

        // ---- reading ------------------------------------------------------------------------------

        /// <summary>
        /// Applies carry-over block id (0 to 6), or all of them in order for 7, to the freshly reset tables;
        /// any other id does nothing. An empty block is skipped. The player block stops quietly at its first
        /// unreadable record; an error in any other block raises, and the blocks after it are not applied.
        /// </summary>
        public void Reflect_continueGameData(int continueGameDataId)
        {
            if (continueGameDataId == CONTINUEGAMEDATA_ALL)
            {
                for (int k = 0; k < CONTINUEGAMEDATA_ALL; k++)
                {
                    Reflect_one(k);
                }
            }
            else if (continueGameDataId >= 0 && continueGameDataId < CONTINUEGAMEDATA_ALL)
            {
                Reflect_one(continueGameDataId);
            }
        }

        private void Reflect_one(int k)
        {
            AppData app = AppData.GetInstance();
            byte[]?[]? bins = app.sysSave_?.bins;
            byte[]? block = bins != null && k < bins.Length ? bins[k] : null;
            if (block == null || block.Length == 0)
            {
                return;
            }
            using ByteArrayInputStream stream = new ByteArrayInputStream(block);
            switch (k)
            {
                case CONTINUEGAMEDATA_FACE_DISCOVER:
                    foreach (FaceImgData f in app.faceImgData_)
                    {
                        f.state_ = DataSave.ReadShort(stream);
                    }
                    break;
                case CONTINUEGAMEDATA_PLAYER:
                    foreach (PlayerData p in app.playerData_)
                    {
                        PlayerRecord? r;
                        try
                        {
                            r = ReadPlayerRecord(stream);
                        }
                        catch (Exception e) when (e is System.IO.IOException)
                        {
                            // A block of a game with fewer players (or a damaged one): the rows read so far keep it.
                            break;
                        }
                        r.ApplyTo(p);
                    }
                    break;
                case CONTINUEGAMEDATA_PLAYER_ORIGINAL:
                    PlayerData? hero = Get_createPlayerData();
                    if (hero == null)
                    {
                        break;
                    }
                    string name1 = StreamUtil.ReadString(stream) ?? "";
                    string name2 = StreamUtil.ReadString(stream) ?? "";
                    int face = DataSave.ReadShort(stream);
                    int position = DataSave.ReadShort(stream);
                    PlayerRecord record = ReadPlayerRecord(stream);
                    if (face < 0 || face >= app.faceImgData_.Length || position < 0 || position >= PlayerData.POSITIONID_MAX)
                    {
                        throw new IllegalFileException("damaged carry-over player: face " + face.ToString(CultureInfo.InvariantCulture)
                            + ", position " + position.ToString(CultureInfo.InvariantCulture));
                    }
                    hero.SetName1(name1);
                    hero.SetName2(name2);
                    hero.faceImgDataId_ = face;
                    hero.suitablePosition_ = position;
                    record.ApplyTo(hero);
                    break;
                case CONTINUEGAMEDATA_TENANT_LV:
                    foreach (TenantData t in app.tenantData_)
                    {
                        t.SetLv(DataSave.ReadShort(stream));
                    }
                    break;
                case CONTINUEGAMEDATA_SPONSOR_LV:
                    foreach (SponsorData s in app.sponsorData_)
                    {
                        DataSave.ReadShort(stream);
                        int lv = DataSave.ReadShort(stream);
                        if (lv < SponsorData.LV_MIN || lv > SponsorData.LV_MAX)
                        {
                            throw new IllegalFileException("damaged carry-over sponsor level " + lv.ToString(CultureInfo.InvariantCulture));
                        }
                        s.lv_ = lv;
                    }
                    break;
                case CONTINUEGAMEDATA_TRAINING_COMBI:
                    foreach (TrainingCombiData t in app.trainingCombiData_)
                    {
                        t.state_ = DataSave.ReadShort(stream);
                    }
                    break;
                case CONTINUEGAMEDATA_SPCORNER:
                    foreach (SpecialConnerData s in app.specialConnerData_)
                    {
                        s.state_ = DataSave.ReadShort(stream);
                    }
                    break;
            }
        }

        // A player record read whole and checked before it changes a row.
        private sealed class PlayerRecord
        {
            public int lv;
            public int exp;
            public readonly int[][] param = { new int[PlayerData.PARAM_MAX], new int[PlayerData.PARAM_MAX], new int[PlayerData.PARAM_MAX], new int[PlayerData.PARAM_MAX] };
            public readonly int[] skillEquip = new int[PlayerData.SKILL_SLOT_NUM];
            public readonly int[] positionExp = new int[PlayerData.POSITIONID_MAX];
            public readonly int[] positionLv = new int[PlayerData.POSITIONID_MAX];
            public readonly int[] learned = new int[3];
            public int category;

            public void ApplyTo(PlayerData p)
            {
                p.lv_ = lv;
                p.exp_ = exp;
                Array.Copy(param[0], p.paramPhysical_, PlayerData.PARAM_MAX);
                Array.Copy(param[1], p.param_base_, PlayerData.PARAM_MAX);
                Array.Copy(param[2], p.param_training_, PlayerData.PARAM_MAX);
                Array.Copy(param[3], p.param_item_, PlayerData.PARAM_MAX);
                Array.Copy(skillEquip, p.skillEquip_, PlayerData.SKILL_SLOT_NUM);
                Array.Copy(positionExp, p.positionExp_, PlayerData.POSITIONID_MAX);
                Array.Copy(positionLv, p.positionLv_, PlayerData.POSITIONID_MAX);
                p.paramI_[PlayerData.PARAMI_SKILLLEARN_FLAG00] = learned[0];
                p.paramI_[PlayerData.PARAMI_SKILLLEARN_FLAG01] = learned[1];
                p.paramI_[PlayerData.PARAMI_SKILLLEARN_FLAG02] = learned[2];
                p.categoryDataId_ = category;
            }
        }

        private static PlayerRecord ReadPlayerRecord(InputStream stream)
        {
            if (stream is ByteArrayInputStream && stream.Available() < CONTINUE_PLAYER_RECORD_SIZE)
            {
                throw new EOFException("a carry-over player record needs " + CONTINUE_PLAYER_RECORD_SIZE.ToString(CultureInfo.InvariantCulture)
                    + " bytes, " + stream.Available().ToString(CultureInfo.InvariantCulture) + " left");
            }
            PlayerRecord r = new PlayerRecord();
            r.lv = StreamUtil.ReadInt(stream);
            r.exp = StreamUtil.ReadInt(stream);
            foreach (int[] values in r.param)
            {
                for (int i = 0; i < values.Length; i++)
                {
                    values[i] = StreamUtil.ReadInt(stream);
                }
            }
            for (int i = 0; i < r.skillEquip.Length; i++)
            {
                r.skillEquip[i] = StreamUtil.ReadInt(stream);
                if (!PlayerData.Is_skillSlotValue(r.skillEquip[i]))
                {
                    throw new IllegalFileException("damaged carry-over player: skill slot " + r.skillEquip[i].ToString(CultureInfo.InvariantCulture));
                }
            }
            for (int i = 0; i < r.positionExp.Length; i++)
            {
                r.positionExp[i] = StreamUtil.ReadInt(stream);
            }
            for (int i = 0; i < r.positionLv.Length; i++)
            {
                r.positionLv[i] = DataSave.ReadShort(stream);
            }
            for (int i = 0; i < r.learned.Length; i++)
            {
                r.learned[i] = StreamUtil.ReadInt(stream);
            }
            r.category = StreamUtil.ReadInt(stream);
            if (r.category < 0 || r.category >= AppData.GetInstance().categoryData_.Length)
            {
                throw new IllegalFileException("damaged carry-over player: class " + r.category.ToString(CultureInfo.InvariantCulture));
            }
            return r;
        }

        /// <summary>The club's own created player: the first player row flagged as the hero, or null.</summary>
        public PlayerData? Get_createPlayerData()
        {
            foreach (PlayerData p in AppData.GetInstance().playerData_)
            {
                if (p.Check(PlayerData.FLG_HERO))
                {
                    return p;
                }
            }
            return null;
        }

        // ---- the clear score ----------------------------------------------------------------------

        /// <summary>
        /// Fills the clear score: money, team evaluation, the club-history points of the achieved rows shown
        /// in the history, the map achievement of every league and all match visitors, each multiplied as a
        /// 32-bit float by its factor and truncated.
        /// </summary>
        public void SetClearPoint()
        {
            AppData app = AppData.GetInstance();
            long[] raw = new long[CPOINT_MAX];
            raw[CPOINT_MONEY] = app.GetMoney();
            raw[CPOINT_TEAMEVA] = Get_userTeamData().Get_warPotential();
            foreach (HistoryData h in app.historyData_)
            {
                if (h.state_ == HistoryData.STATE_ACHIEVE && h.Check(HistoryData.FLAG_HISTORY_DISP))
                {
                    raw[CPOINT_CLUBHISTORY] += h.clearPt_;
                }
            }
            for (int i = 0; i < app.leagueData_.Length; i++)
            {
                raw[CPOINT_MAP_ACHIVE] += WorldMapData.GetLeagueArchiveValue(i);
            }
            raw[CPOINT_TOTALCUSTOMER] = customer_total_;
            for (int k = 0; k < CPOINT_MAX; k++)
            {
                clear_point[k][0] = raw[k];
                clear_point[k][1] = Get_clearPoint(raw[k], CPOINT_MULTI[k]);
            }
        }

        /// <summary>A raw value's points: multiplied as a 32-bit float and truncated toward zero.</summary>
        public static long Get_clearPoint(long raw, float factor)
        {
            float points = (float)raw * factor;
            return (long)points;
        }
    }
}
