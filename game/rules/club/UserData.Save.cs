using System;
using System.Globalization;
using venmar.util;
using game.rules.data;
using game.rules.shop;

namespace game.rules.club
{
    // The club-state block of the game save (block 27). It carries no version mark, no field names and no
    // total length: the reader walks the writer's sequence field by field, so the two change together.
    // Numbers are big-endian; an int16 keeps the low 16 bits of its int; a bool is one byte, true only
    // when it is 1; a str is an int32 byte length (-1 null) and the UTF-8 bytes.
    //
    // Every count read is checked against the bytes left before anything is made for it: a negative count
    // or a layout that cannot be right is IllegalFileException, a count larger than what is left is the
    // end-of-data error. Either fails the load as a whole.
    public partial class UserData
    {
        /// <summary>Writes the club-state block.</summary>
        public void Serialize(OutputStream os)
        {
            // 1 to 5
            W16(os, userTeamRank_);
            W32(os, ticketPrice_);
            W16(os, selectFormationId_);
            W16(os, selectUniform_);
            W16(os, selectLeagueId_);
            W16(os, selectQmId_);
            W16(os, selectFanActDataId_);
            W16(os, battleQmIndex_);
            W16(os, matchInfoJoin_);
            W32(os, eventActFlg_);
            W16(os, matchFlgVictory_);
            W16(os, savePlace_);

            // 6, 7: members and the saved line-ups, as player ids
            WritePlayers(os, memberPlayerDataList_);
            W16(os, memberPlayerDataList_save_.Length);
            foreach (Vector<PlayerData>[] slot in memberPlayerDataList_save_)
            {
                W16(os, slot.Length);
                foreach (Vector<PlayerData> list in slot)
                {
                    WritePlayers(os, list);
                }
            }

            // 8: the line-up names
            W16(os, teamEditName_.Length);
            foreach (string name in teamEditName_)
            {
                StreamUtil.WriteString(os, name);
            }

            // 9 to 14
            W32(os, historyAchieveList_.Size());
            for (int eIndex = 0; eIndex < historyAchieveList_.Size(); eIndex++)
            {
                int[] e = historyAchieveList_.ElementAt(eIndex);
                W32s(os, e, 2);
            }
            W32s(os, opLeague_, OPLEAGUE_MAX);
            W16(os, opAddList_.Size());
            for (int eIndex = 0; eIndex < opAddList_.Size(); eIndex++)
            {
                int[] e = opAddList_.ElementAt(eIndex);
                W32s(os, e, 3);
            }
            W16s(os, sponsorMain_, SPONSORMAIN_NUM);
            W16s(os, sponsorMainChangeWeek_, SPONSORMAIN_NUM);
            W16(os, dungeonObjList_.Size());
            for (int eIndex = 0; eIndex < dungeonObjList_.Size(); eIndex++)
            {
                int[] e = dungeonObjList_.ElementAt(eIndex);
                W32s(os, e, FAOBJ_MAX);
            }
            W32s(os, hfp_, HFP_MAX);

            // 15 to 22
            StreamUtil.WriteBoolean(os, isActOplFan_);
            W16s(os, scoutLv_, SCOUT_NUM);
            W16s(os, scoutLvDispWin_, SCOUT_NUM);
            W32s(os, scoutLvExp_, SCOUT_NUM);
            W32s(os, fanCategoryNum_, FANCATEGORY_NUM);
            for (int i = 0; i < TRACATEGORY_NUM; i++)
            {
                W32s(os, trainingCategory_[i], 2);
            }
            W32s(os, yearEva_, YEAREVA_NUM);
            W32s(os, victoryNum_, 2);
            StreamUtil.WriteBoolean(os, isNetBattleMatch_);
            StreamUtil.WriteBoolean(os, isNetBattleForceLoose_);

            // 23, 24: the stamps
            StreamUtil.WriteString(os, ch_userid_);
            StreamUtil.WriteString(os, ch_friendId_);
            StreamUtil.WriteString(os, ch_friendName_);
            W32(os, ch_purchaseList_.Size());
            for (int pIndex = 0; pIndex < ch_purchaseList_.Size(); pIndex++)
            {
                string[] p = ch_purchaseList_.ElementAt(pIndex);
                StreamUtil.WriteString(os, p[0]);
                StreamUtil.WriteString(os, p[1]);
            }

            // 25 to 29
            W16(os, paramI_.Length);
            W32s(os, paramI_, paramI_.Length);
            WriteRows32(os, timeDay_);
            W16(os, tacticsAry_.Length);
            foreach (int[] row in tacticsAry_)
            {
                W16(os, row.Length);
                W16s(os, row, row.Length);
            }
            StreamUtil.WriteString(os, testLog_);
            W16(os, testLogParam_.Length);
            W32s(os, testLogParam_, testLogParam_.Length);

            // 30 to 35
            WriteList16(os, yearRecordList_);
            W16s(os, Ledger.CopyResearchPoints(), RESEARCHP_END);
            W32s(os, researchPointTotal_, RESEARCHP_END);
            for (int y = 0; y < TPPLAY_YEAR_NUM; y++)
            {
                W32s(os, tpplay_stock[y], TPPLAY_ID_NUM);
            }
            W32(os, tpplay_battleNum);
            W32(os, tpplay_battleRecode.Size());
            for (int eIndex = 0; eIndex < tpplay_battleRecode.Size(); eIndex++)
            {
                int[] e = tpplay_battleRecode.ElementAt(eIndex);
                W16(os, e.Length);
                W32s(os, e, e.Length);
            }

            // 36 to 40: the running league
            W16(os, matchInfoWeek_);
            W16(os, league_setu_);
            W16(os, league_teamNum_);
            WriteRows32(os, league_fightCombi_);
            WriteRows32(os, league_fightResult_);
            int rows = league_data_.Length;
            // A league of no teams has no first row to take the column count from: it is written with
            // zero rows of the standard width.
            int columns = rows > 0 ? league_data_[0].Length : LEAGUE_DATA_END;
            W16(os, rows);
            W16(os, columns);
            foreach (int[] row in league_data_)
            {
                if (row.Length != columns)
                {
                    throw new InvalidOperationException("the standings rows differ in length");
                }
                W32s(os, row, columns);
            }
            for (int i = 0; i < rows; i++)
            {
                W32s(os, i < league_dispOlder_.Length ? league_dispOlder_[i] : new int[3], 3);
            }

            // 41 to 47
            W32s(os, matchResult_, 3);
            W32(os, matchGetGoalTotal_);
            W32(os, game_winConsecutive_);
            W32(os, game_notWinConsecutiv_);
            W32(os, game_scoreLessConsecutive_);
            StreamUtil.WriteLong(os, customer_total_);
            W32s(os, customer_month_, MONTH_NUM);
            W32(os, game_matchEva_);
            W32(os, afterMatchMonthNum_);
            W32s(os, fanParam_, FANPARAMID_MAX);
            for (int m = 0; m < MONTH_NUM; m++)
            {
                for (int r = 0; r < RECORD_ID_END; r++)
                {
                    W32s(os, records_[m][r], 2);
                }
            }

            // 48 to 52
            W32(os, record_customer.Size());
            for (int vIndex = 0; vIndex < record_customer.Size(); vIndex++)
            {
                int v = record_customer.ElementAt(vIndex);
                W32(os, v);
            }
            WriteList16(os, endMonthIncomeRecordList_);
            WriteList16(os, endMonthCustomerNumRecordList_);
            W16(os, customerNumRecord_.Length);
            W16s(os, customerNumRecord_, customerNumRecord_.Length);
            WriteList16(os, matchRecordList_);

            // 53, 54: the training screens' picks
            W16s(os, TrainingData.TRA_PLAYER, 3);
            W16(os, TrainingData.TRA_SELECT_TRA);
        }

        /// <summary>
        /// Reads the club-state block into the reset object. A block that ends early is the end-of-data
        /// error; a count or layout that cannot be right is IllegalFileException.
        /// </summary>
        public void Deserialize(InputStream stream)
        {
            // 1 to 5
            userTeamRank_ = R16(stream);
            ticketPrice_ = R32(stream);
            selectFormationId_ = R16(stream);
            selectUniform_ = R16(stream);
            selectLeagueId_ = R16(stream);
            selectQmId_ = R16(stream);
            selectFanActDataId_ = R16(stream);
            battleQmIndex_ = R16(stream);
            matchInfoJoin_ = R16(stream);
            eventActFlg_ = R32(stream);
            matchFlgVictory_ = R16(stream);
            savePlace_ = R16(stream);

            // 6, 7: an id that names no player row is dropped (the writer never stores one)
            memberPlayerDataList_ = ReadPlayers(stream);
            int slots = Count16(stream, 2);
            Vector<PlayerData>[][] saved = new Vector<PlayerData>[slots][];
            for (int s = 0; s < slots; s++)
            {
                int lists = Count16(stream, 2);
                saved[s] = new Vector<PlayerData>[lists];
                for (int l = 0; l < lists; l++)
                {
                    saved[s][l] = ReadPlayers(stream);
                }
            }
            memberPlayerDataList_save_ = saved;

            // 8: the stored count is not used, there are always three names
            R16(stream);
            for (int i = 0; i < TEAMEDIT_NUM; i++)
            {
                teamEditName_[i] = StreamUtil.ReadString(stream) ?? "";
            }

            // 9 to 14
            historyAchieveList_.Clear();
            for (int i = Count32(stream, 8); i > 0; i--)
            {
                historyAchieveList_.Add(R32s(stream, 2));
            }
            R32s(stream, opLeague_);
            opAddList_.Clear();
            for (int i = Count16(stream, 12); i > 0; i--)
            {
                opAddList_.Add(R32s(stream, 3));
            }
            R16s(stream, sponsorMain_);
            R16s(stream, sponsorMainChangeWeek_);
            dungeonObjList_.Clear();
            for (int i = Count16(stream, FAOBJ_MAX * 4); i > 0; i--)
            {
                dungeonObjList_.Add(R32s(stream, FAOBJ_MAX));
            }
            R32s(stream, hfp_);

            // 15 to 22
            isActOplFan_ = StreamUtil.ReadBoolean(stream);
            R16s(stream, scoutLv_);
            R16s(stream, scoutLvDispWin_);
            R32s(stream, scoutLvExp_);
            R32s(stream, fanCategoryNum_);
            for (int i = 0; i < TRACATEGORY_NUM; i++)
            {
                R32s(stream, trainingCategory_[i]);
            }
            R32s(stream, yearEva_);
            R32s(stream, victoryNum_);
            isNetBattleMatch_ = StreamUtil.ReadBoolean(stream);
            isNetBattleForceLoose_ = StreamUtil.ReadBoolean(stream);

            // 23, 24
            ch_userid_ = StreamUtil.ReadString(stream) ?? "";
            ch_friendId_ = StreamUtil.ReadString(stream) ?? "";
            ch_friendName_ = StreamUtil.ReadString(stream) ?? "";
            Vector<string[]> purchases = new Vector<string[]>();
            for (int i = Count32(stream, 8); i > 0; i--)
            {
                purchases.Add(new[] { StreamUtil.ReadString(stream) ?? "", StreamUtil.ReadString(stream) ?? "" });
            }
            ch_purchaseList_ = purchases;

            // 25 to 29
            paramI_ = ReadBoundedInts(stream, PARAMI_MAX, new int[PARAMI_MAX], "general values");
            timeDay_ = ReadRows32(stream);
            int tacticRows = Count16(stream, 2);
            int[][] tactics = new int[tacticRows][];
            for (int i = 0; i < tacticRows; i++)
            {
                tactics[i] = new int[Count16(stream, 2)];
                R16s(stream, tactics[i]);
            }
            tacticsAry_ = tactics;
            testLog_ = StreamUtil.ReadString(stream) ?? "";
            ReadBoundedInts(stream, TESTLOG_MAX, testLogParam_, "test-log counters");

            // 30 to 35; the league of selectLeagueId_ is then set up and 36 to 40 overwrite it
            yearRecordList_ = new Vector<int[]>();
            ReadList16(stream, yearRecordList_);
            int[] points = new int[RESEARCHP_END];
            R16s(stream, points);
            if (points[RESEARCHP_SHOPPING] < 0 || points[RESEARCHP_SHOPPING] > CoinBalance.LIMIT)
            {
                // the coins are kept within 0 and the limit by every change: outside it the block is damaged
                throw Damaged(points[RESEARCHP_SHOPPING].ToString(CultureInfo.InvariantCulture) + " coins");
            }
            Ledger.RestoreResearchPoints(points);
            R32s(stream, researchPointTotal_);
            for (int y = 0; y < TPPLAY_YEAR_NUM; y++)
            {
                R32s(stream, tpplay_stock[y]);
            }
            tpplay_battleNum = R32(stream);
            Vector<int[]> battles = new Vector<int[]>();
            for (int i = Count32(stream, 2); i > 0; i--)
            {
                battles.Add(R32s(stream, Count16(stream, 4)));
            }
            tpplay_battleRecode = battles;
            League_init();

            // 36 to 40
            matchInfoWeek_ = R16(stream);
            league_setu_ = R16(stream);
            league_teamNum_ = R16(stream);
            league_fightCombi_ = ReadRows32(stream);
            league_fightResult_ = ReadRows32(stream);
            int rows = Count16(stream, 0);
            int columns = Count16(stream, 0);
            if (rows > 0 && columns < LEAGUE_DATA_END)
            {
                throw Damaged("standings of " + columns.ToString(CultureInfo.InvariantCulture) + " columns");
            }
            Need(stream, (long)rows * (columns + 3) * 4);
            int[][] standings = new int[rows][];
            for (int i = 0; i < rows; i++)
            {
                standings[i] = R32s(stream, columns);
            }
            league_data_ = standings;
            int[][] order = new int[rows][];
            for (int i = 0; i < rows; i++)
            {
                order[i] = R32s(stream, 3);
            }
            league_dispOlder_ = order;

            // 41 to 47
            R32s(stream, matchResult_);
            matchGetGoalTotal_ = R32(stream);
            game_winConsecutive_ = R32(stream);
            game_notWinConsecutiv_ = R32(stream);
            game_scoreLessConsecutive_ = R32(stream);
            customer_total_ = StreamUtil.ReadLong(stream);
            R32s(stream, customer_month_);
            game_matchEva_ = R32(stream);
            afterMatchMonthNum_ = R32(stream);
            fanParam_ = R32s(stream, FANPARAMID_MAX);
            for (int m = 0; m < MONTH_NUM; m++)
            {
                for (int r = 0; r < RECORD_ID_END; r++)
                {
                    R32s(stream, records_[m][r]);
                }
            }

            // 48 to 52
            Vector<int> customers = new Vector<int>();
            for (int i = Count32(stream, 4); i > 0; i--)
            {
                customers.Add(R32(stream));
            }
            record_customer = customers;
            endMonthIncomeRecordList_.Clear();
            ReadList16(stream, endMonthIncomeRecordList_);
            endMonthCustomerNumRecordList_.Clear();
            ReadList16(stream, endMonthCustomerNumRecordList_);
            customerNumRecord_ = new int[Count16(stream, 2)];
            R16s(stream, customerNumRecord_);
            matchRecordList_.Clear();
            ReadList16(stream, matchRecordList_);

            // 53, 54
            R16s(stream, TrainingData.TRA_PLAYER);
            TrainingData.TRA_SELECT_TRA = R16(stream);

            if (isNetBattleMatch_)
            {
                isNetBattleForceLoose_ = true;
            }
        }

        /// <summary>Marks the coin ledger's section after the club state: "COIN".</summary>
        public const int COIN_LEDGER_MARK = 0x434F494E;

        /// <summary>
        /// The club-state block as bytes, followed by the coin ledger kept with the coins. The ledger is left out
        /// only while it holds the free set alone and has logged nothing (no bought set, no payment record, no
        /// log entry): that is what the reader makes of a block written before the ledger was kept, which so
        /// saves back as it was. Every change of the coins is logged, a new game's opening coins among them,
        /// so the block of a club started by this game carries its ledger.
        /// </summary>
        public byte[] SerializeBlock()
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            Serialize(os);
            CoinManager coins = MyCoin.GetInstance();
            if (!coins.IsPlain())
            {
                W32(os, COIN_LEDGER_MARK);
                StreamUtil.Write(os, coins.WriteGame(), true);
            }
            return os.ToByteArray();
        }

        /// <summary>
        /// Reads a club-state block from bytes; every byte of it must belong to the block. The coin ledger's
        /// section follows the club state; a block written before the ledger was kept starts it afresh, its
        /// free coins the club's coins.
        /// </summary>
        public void DeserializeBlock(byte[] block)
        {
            using ByteArrayInputStream stream = new ByteArrayInputStream(block);
            Deserialize(stream);
            CoinManager coins = MyCoin.GetInstance();
            if (stream.Available() == 0)
            {
                coins.NewGame(false);
            }
            else
            {
                if (stream.Available() < 4 || R32(stream) != COIN_LEDGER_MARK)
                {
                    throw Damaged("bytes after the club state that are no coin ledger");
                }
                coins.LoadGame(StreamUtil.Read(stream, true) ?? throw Damaged("an absent coin ledger"));
            }
            coins.Reconcile(Ledger.GetResearchPoint(RESEARCHP_SHOPPING));
            if (stream.Available() != 0)
            {
                throw Damaged(stream.Available().ToString(CultureInfo.InvariantCulture) + " bytes after the club state");
            }
        }

        // ---- writing pieces -----------------------------------------------------------------------

        private static void W16(OutputStream os, int v) => DataSave.WriteShort(os, v);

        private static void W32(OutputStream os, int v) => StreamUtil.WriteInt(os, v);

        private static void W16s(OutputStream os, int[] values, int n)
        {
            for (int i = 0; i < n; i++)
            {
                W16(os, values[i]);
            }
        }

        private static void W32s(OutputStream os, int[] values, int n)
        {
            for (int i = 0; i < n; i++)
            {
                W32(os, values[i]);
            }
        }

        private static void WritePlayers(OutputStream os, Vector<PlayerData> players)
        {
            W16(os, players.Size());
            for (int pIndex = 0; pIndex < players.Size(); pIndex++)
            {
                PlayerData p = players.ElementAt(pIndex);
                W16(os, p.id_);
            }
        }

        // int16 row count; per row an int16 length and its int32 values.
        private static void WriteRows32(OutputStream os, int[][] rows)
        {
            W16(os, rows.Length);
            foreach (int[] row in rows)
            {
                W16(os, row.Length);
                W32s(os, row, row.Length);
            }
        }

        private static void WriteList16(OutputStream os, Vector<int[]> list)
        {
            W16(os, list.Size());
            for (int eIndex = 0; eIndex < list.Size(); eIndex++)
            {
                int[] e = list.ElementAt(eIndex);
                W16(os, e.Length);
                W32s(os, e, e.Length);
            }
        }

        // ---- reading pieces -----------------------------------------------------------------------

        private static int R16(InputStream stream) => StreamUtil.ReadShort(stream);

        private static int R32(InputStream stream) => StreamUtil.ReadInt(stream);

        private static void R16s(InputStream stream, int[] into)
        {
            for (int i = 0; i < into.Length; i++)
            {
                into[i] = R16(stream);
            }
        }

        private static void R32s(InputStream stream, int[] into)
        {
            for (int i = 0; i < into.Length; i++)
            {
                into[i] = R32(stream);
            }
        }

        private static int[] R32s(InputStream stream, int n)
        {
            Need(stream, (long)n * 4);
            int[] values = new int[n];
            R32s(stream, values);
            return values;
        }

        // An int16 count of elements of at least elementBytes bytes each.
        private static int Count16(InputStream stream, int elementBytes) => DataSave.ReadCount(stream, elementBytes);

        // An int32 count of elements of at least elementBytes bytes each.
        private static int Count32(InputStream stream, int elementBytes)
        {
            int count = R32(stream);
            if (count < 0)
            {
                throw Damaged("count " + count.ToString(CultureInfo.InvariantCulture));
            }
            Need(stream, (long)count * elementBytes);
            return count;
        }

        // The end-of-data error, before anything is made, when an in-memory block has fewer bytes left.
        private static void Need(InputStream stream, long bytes)
        {
            if (stream is ByteArrayInputStream && bytes > stream.Available())
            {
                throw new EOFException("the club state needs " + bytes.ToString(CultureInfo.InvariantCulture) + " bytes, "
                    + stream.Available().ToString(CultureInfo.InvariantCulture) + " left");
            }
        }

        private static IllegalFileException Damaged(string what) => new IllegalFileException("damaged club state: " + what);

        private static Vector<PlayerData> ReadPlayers(InputStream stream)
        {
            Vector<PlayerData> players = new Vector<PlayerData>();
            for (int i = Count16(stream, 2); i > 0; i--)
            {
                PlayerData? p = Get_playerData(R16(stream));
                if (p != null)
                {
                    players.Add(p);
                }
            }
            return players;
        }

        private static int[][] ReadRows32(InputStream stream)
        {
            int n = Count16(stream, 2);
            int[][] rows = new int[n][];
            for (int i = 0; i < n; i++)
            {
                rows[i] = R32s(stream, Count16(stream, 4));
            }
            return rows;
        }

        private static void ReadList16(InputStream stream, Vector<int[]> into)
        {
            for (int i = Count16(stream, 2); i > 0; i--)
            {
                into.Add(R32s(stream, Count16(stream, 4)));
            }
        }

        // An int16 count (at most max) and that many int32 values into the start of into.
        private static int[] ReadBoundedInts(InputStream stream, int max, int[] into, string what)
        {
            int n = Count16(stream, 4);
            if (n > max)
            {
                throw Damaged(n.ToString(CultureInfo.InvariantCulture) + " " + what + " where " + max.ToString(CultureInfo.InvariantCulture) + " fit");
            }
            for (int i = 0; i < n; i++)
            {
                into[i] = R32(stream);
            }
            return into;
        }
    }
}
