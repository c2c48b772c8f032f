/*
 * Carries out one event-script line at a time: ExecuteOpcode takes the opcode from element 0,
 * checks the operand count against the opcode table, and a switch applies the effect to the user's
 * data, the data tables or the save. Effects that open a window go through the shared screens
 * object, and the opened screen is handed back in many of those cases; the other cases give null.
 * The helpers below the switch turn operands into what the cases need: table rows, window text,
 * prize data, a copy of the club's members and the save's integers. Operands that name a missing
 * row or string raise EventScriptException, so a bad script line stops with its opcode named. A
 * game has to be loaded before the flag opcodes run.
 */
using System;
using EventRules = game.rules.events.EventScript;
using System.Globalization;
using System.Text;
using venmar.util;
using game.rules.club;
using game.rules.data;
using game.rules.events;

namespace game.rules.core
{
    // What each opcode of the event scripts does: the club's money, flags, rows made available, research
    // points, players' growth and fans change here, with a pop-up where the change is announced; the
    // sub-screens a line opens go through eventScreens_ and are pushed at once.
    public partial class AppData
    {
        /// <summary>Pop-up kinds the opcodes raise (rows of the pop-up text table).</summary>
        public const int POPUPID_MONEY = 0;
        /// <summary>
        /// Raised when a sponsor line pays out research points; a newly found sponsor uses
        /// POPUPID_SPONSOR instead.
        /// </summary>
        public const int POPUPID_SPONSOR_BONUS = 1;
        public const int POPUPID_TRADEGROUP = 3;
        public const int POPUPID_TRADE = 4;
        public const int POPUPID_PLAYER = 5;
        public const int POPUPID_LEAGUE = 6;
        public const int POPUPID_CUP = 7;
        public const int POPUPID_SPONSOR = 8;
        public const int POPUPID_TRAINING = 9;
        public const int POPUPID_TENANT = 10;
        public const int POPUPID_FANACT = 11;
        public const int POPUPID_ITEM = 20;
        /// <summary>
        /// Shared by both store discoveries, which differ in the shop name and in the last number
        /// passed with the pop-up.
        /// </summary>
        public const int POPUPID_STORE = 24;

        /// <summary>The shop names the store-discovery pop-ups show.</summary>
        public const string SCR_COINSHOP_NAME = "ｺｲﾝｼｮｯﾌﾟ";
        public const string SCR_LUCKYTARGET_NAME = "ﾗｯｷｰﾀｰｹﾞｯﾄ店";

        /// <summary>The sources of an object-get notice an opcode opens: guest, association, Marrowby, Tovrik, none.</summary>
        public const int PRIZE_FROM_GUEST = 0;
        public const int PRIZE_FROM_ASSOCIATION = 1;
        public const int PRIZE_FROM_MARROWBY = 2;
        public const int PRIZE_FROM_TOVRIK = 3;
        /// <summary>
        /// The source for a notice without a named giver; its opcode is also the one that passes
        /// event type 1 to PrizeNotice, where the others pass 0.
        /// </summary>
        public const int PRIZE_FROM_NORMAL = 4;

        /// <summary>
        /// Runs one line, which must hold at least its opcode. The result is the screen the case
        /// chose to hand back, so null does not mean that nothing was opened: the coin shop, prize
        /// notices and review cases open something and still return null. The text argument reaches
        /// the talk, news, message and nested event cases, while argi is only passed on to a nested
        /// event.
        /// </summary>
        private IOpenedScreen? ExecuteOpcode(int[] line, string args, int[]? argi)
        {
            int op = line[0];
            // An opcode number outside the table is skipped quietly, whereas a known opcode with
            // too few operands throws just below.
            if (op < 0 || op >= EventRules.OPCODES.Length)
            {
                return null;
            }
            EventRules.Opcode code = EventRules.OPCODES[op];
            // Min counts operands without the opcode, hence the minus one: a line of three
            // elements has two operands. SCR_DELAY is exempt, and its case reads no operand. For
            // the others this check runs before any effect, so a line that is too short changes
            // nothing.
            if (op != EventData.SCR_DELAY && line.Length - 1 < code.Min)
            {
                throw new EventScriptException(code.Name + " needs " + code.Min.ToString(CultureInfo.InvariantCulture) + " operand"
                    + (code.Min == 1 ? "" : "s") + " (the line has " + (line.Length - 1).ToString(CultureInfo.InvariantCulture) + ")");
            }
            UserData u = UserData.GetInstance();
            IScreens screens = eventScreens_;
            switch (op)
            {
                case EventData.SCR_MONEY:
                    // The sign picks the direction. A loss is booked without a pop-up, while zero
                    // or a gain is booked and announced. The cast to long comes before the
                    // negation because the lowest int has no positive int counterpart: -2147483648
                    // becomes 2147483648 here instead of overflowing.
                    if (line[1] < 0)
                    {
                        SubMoney(-(long)line[1], UserData.RECORD_ID_ELSE);
                    }
                    else
                    {
                        AddMoney(line[1], UserData.RECORD_ID_ELSE);
                        AddPopupMessage(POPUPID_MONEY, Texts.YEN(Texts.LT("Ｇ"), line[1]), Array.Empty<int>());
                    }
                    return null;
                case EventData.SCR_EVENT:
                    return ExecEvent(line[1], args, argi);
                case EventData.SCR_TALK:
                    return screens.Open_talk(line[1], TextArgument(line, args));
                case EventData.SCR_NEWS:
                {
                    // The title text is filled into the announcement text. The dialog is opened
                    // before the news screen, and only the news screen is returned.
                    string text = Texts.LT(NEWS_PUBLISHED, Texts.LT(NEWS_TITLE));
                    if (Texts.En())
                    {
                        // The line breaks in the announcement are dropped for English, leaving the
                        // words on either side of a break joined without a space unless the text
                        // has one.
                        text = text.Replace("<br>", "", StringComparison.Ordinal);
                    }
                    screens.Open_dialog(text);
                    return screens.Open_news(line[1], args);
                }
                case EventData.SCR_EVTMSG:
                {
                    // Checked here so that a wrong message number is reported as a script error
                    // with the opcode's name, not as a bare index failure.
                    if (line[1] < 0 || line[1] >= eventMsgs_.Length)
                    {
                        throw new EventScriptException("SCR_EVTMSG: event message " + N(line[1]) + " is not one of the " + N(eventMsgs_.Length) + " messages");
                    }
                    return screens.Open_eventWindow(eventMsgs_[line[1]], TextArgument(line, args));
                }
                case EventData.SCR_DELAY:
                    return null;
                case EventData.SCR_WAIT:
                    return screens.Open_wait(line[1]);
                case EventData.SCR_FLAG_ON:
                {
                    // SaveInts hands out the save's own array, so writing the element changes the
                    // save directly. The operand is a bit mask and not a bit number: flags 5 with
                    // operand 2 give 7, and setting a flag that is already on changes nothing.
                    int[] ints = SaveInts(SAVEI_FLAG);
                    ints[SAVEI_FLAG] |= line[1];
                    return null;
                }
                case EventData.SCR_FLAG_OFF:
                {
                    int[] ints = SaveInts(SAVEI_FLAG);
                    // BitUtil.Off receives the flags by value, so its result has to be stored back
                    // for the save to change.
                    ints[SAVEI_FLAG] = BitUtil.Off(ints[SAVEI_FLAG], line[1]);
                    return null;
                }
                case EventData.SCR_PLAYER:
                {
                    // Only announces the player; no state is changed. An operand of -1 means no
                    // player, and a lookup that gives null is passed over without an error, unlike
                    // the rows fetched through ScriptRow.
                    PlayerData? player = line[1] == -1 ? null : UserData.Get_playerData(line[1]);
                    if (player != null)
                    {
                        AddPopupMessage(POPUPID_PLAYER, player.GetDisplayName() ?? "", new[] { line[1] });
                    }
                    return null;
                }
                case EventData.SCR_TENANT:
                    // As in the next few cases, -1 stands for no row and must be tested first,
                    // since ScriptRow throws on it. The tenant's own state is left alone here;
                    // only the name is announced.
                    if (line[1] != -1)
                    {
                        AddPopupMessage(POPUPID_TENANT, ScriptRow(tenantData_, line[1], op).name_, Array.Empty<int>());
                    }
                    return null;
                case EventData.SCR_FANACT:
                    if (line[1] != -1)
                    {
                        FanActData fanAct = ScriptRow(fanActData_, line[1], op);
                        // Set whatever the state was before, and the pop-up follows each time, so
                        // repeating the line announces the act again.
                        fanAct.ChangeState(BaseData.STATE_FINDED);
                        AddPopupMessage(POPUPID_FANACT, fanAct.name_, Array.Empty<int>());
                    }
                    return null;
                case EventData.SCR_TRAINING:
                    if (line[1] != -1)
                    {
                        TrainingData training = ScriptRow(trainingData_, line[1], op);
                        training.ChangeState(BaseData.STATE_FINDED);
                        AddPopupMessage(POPUPID_TRAINING, "<pic=phy" + N(training.icon_) + ">" + training.name_, Array.Empty<int>());
                    }
                    return null;
                case EventData.SCR_SPONSOR:
                    if (line[1] != -1)
                    {
                        SponsorData sponsor = ScriptRow(sponsorData_, line[1], op);
                        // Only an unfound sponsor is moved to found, so one that has gone on to
                        // another state is not pulled back.
                        if (sponsor.state_ == BaseData.STATE_UNFINDED)
                        {
                            sponsor.ChangeState(BaseData.STATE_FINDED, true);
                        }
                        // The pop-up has no name in it, so one stands for several sponsors found
                        // together; a second is not added while one exists. It is raised even if
                        // this sponsor was already found, which differs from the cup case below.
                        if (!ChExistPopup(POPUPID_SPONSOR))
                        {
                            AddPopupMessage(POPUPID_SPONSOR, null, Array.Empty<int>());
                        }
                    }
                    return null;
                case EventData.SCR_CUP:
                    if (line[1] != -1)
                    {
                        QuestMatchData quest = ScriptRow(qmData_, line[1], op);
                        // A cup that is already past the unfound state gets neither a state change
                        // nor a pop-up.
                        if (quest.state_ == BaseData.STATE_UNFINDED)
                        {
                            quest.ChangeState(BaseData.STATE_FINDED);
                            if (!ChExistPopup(POPUPID_CUP))
                            {
                                AddPopupMessage(POPUPID_CUP, null, Array.Empty<int>());
                            }
                        }
                    }
                    return null;
                case EventData.SCR_TRADE:
                    if (line[1] != -1)
                    {
                        TradeData trade = ScriptRow(tradeData_, line[1], op);
                        // A trade in the member state is left as it is, since setting it to found
                        // would put it on offer again.
                        if (trade.state_ != TradeData.STATE_MEMBER)
                        {
                            trade.ChangeState(BaseData.STATE_FINDED);
                            // The state changes even while the trade menu is closed; only the
                            // announcement depends on the menu being open.
                            if (u.Is_menuOpenFlag(UserData.MENUOPENID_04_TRADE, false) && !ChExistPopup(POPUPID_TRADE))
                            {
                                AddPopupMessage(POPUPID_TRADE, null, Array.Empty<int>());
                            }
                        }
                    }
                    return null;
                case EventData.SCR_TRADEGROUP:
                {
                    // A concluded trade of the group (its player signed) is not offered again.
                    bool newcomer = false;
                    // The operand is compared with the group number of the rows and is not a row
                    // index, so the whole table is walked. A group without matching rows does
                    // nothing and raises no error.
                    foreach (TradeData? trade in tradeData_)
                    {
                        if (trade == null || trade.tradeGroup_ != line[1] || trade.state_ == TradeData.STATE_MEMBER)
                        {
                            continue;
                        }
                        trade.ChangeState(BaseData.STATE_FINDED);
                        PlayerData? player = trade.Get_playerData();
                        // A player who is already in the club does not count as news, though the
                        // trade row has still been set to found. The flag is gathered over the
                        // whole loop so that the group gets a single pop-up at the end.
                        if (player != null && !u.memberPlayerDataList_.Contains(player))
                        {
                            newcomer = true;
                        }
                    }
                    if (newcomer && u.Is_menuOpenFlag(UserData.MENUOPENID_04_TRADE, false) && !ChExistPopup(POPUPID_TRADEGROUP))
                    {
                        AddPopupMessage(POPUPID_TRADEGROUP, null, Array.Empty<int>());
                    }
                    return null;
                }
                case EventData.SCR_LEAGUE:
                    if (line[1] != -1)
                    {
                        LeagueData league = ScriptRow(leagueData_, line[1], op);
                        league.ChangeState(BaseData.STATE_FINDED);
                        AddPopupMessage(POPUPID_LEAGUE, league.name_, Array.Empty<int>());
                    }
                    return null;
                case EventData.SCR_STADIUM_LVUP:
                {
                    TeamData team = u.Get_userTeamData();
                    StadiumData? next = null;
                    // Moves the stadium one step along first, second, third. With the third
                    // stadium, or an id that is none of these, next stays null and the team keeps
                    // what it has. Running the opcode twice from the first stadium ends at the
                    // third, so a script must issue it once per step.
                    if (StadiumData.data_stadium_first != null && team.stadiumDataId_ == StadiumData.data_stadium_first.id_)
                    {
                        next = StadiumData.data_stadium_second;
                    }
                    else if (StadiumData.data_stadium_second != null && team.stadiumDataId_ == StadiumData.data_stadium_second.id_)
                    {
                        next = StadiumData.data_stadium_third;
                    }
                    if (next != null)
                    {
                        team.stadiumDataId_ = next.id_;
                    }
                    return null;
                }
                case EventData.SCR_RP_MANAGE:
                case EventData.SCR_RP_TACTICS:
                case EventData.SCR_RP_TICKET:
                    // The kind of point is the distance from SCR_RP_MANAGE, which itself gives 0.
                    // The three opcode numbers must therefore keep their spacing in step with the
                    // indexes Add_researchPoint uses.
                    u.Add_researchPoint(op - EventData.SCR_RP_MANAGE, line[1]);
                    return null;
                case EventData.SCR_PP_EXP:
                    foreach (PlayerData member in Members(u))
                    {
                        member.Add_exp(line[1], true);
                    }
                    return null;
                case EventData.SCR_PP_KICK:
                case EventData.SCR_PP_SPEED:
                case EventData.SCR_PP_TEQNIC:
                case EventData.SCR_PP_BODY:
                case EventData.SCR_PP_KEEPER:
                    foreach (PlayerData member in Members(u))
                    {
                        // The index is counted from SCR_PP_EXP, not from SCR_PP_KICK, so kick does
                        // not give 0. The amount comes first here, the reverse of the research
                        // point and fan calls, and swapping the two ints would still compile.
                        member.Add_physicalParam(line[1], op - EventData.SCR_PP_EXP);
                    }
                    return null;
                case EventData.SCR_PP_AURA:
                    // The operand picks an entry of the aura table and is not an amount of aura.
                    // It is checked before the loop, so a bad number throws even when the club has
                    // no members and no player is changed first.
                    if (line[1] < 0 || line[1] >= PlayerData.ADDAURA_FROM_VALUE.Length)
                    {
                        throw new EventScriptException("SCR_PP_AURA: aura reason " + N(line[1]) + " is not one of 0 to " + N(PlayerData.ADDAURA_FROM_VALUE.Length - 1));
                    }
                    foreach (PlayerData member in Members(u))
                    {
                        member.Add_auraPoint(null, line[1], false);
                    }
                    return null;
                case EventData.SCR_FAN_FAN:
                case EventData.SCR_FAN_ASSIST:
                case EventData.SCR_FAN_NAMEVALUE:
                    // The fan value is chosen by the distance from SCR_FAN_FAN, so renumbering
                    // these opcodes would send the amount to another value.
                    u.Add_fanParam(op - EventData.SCR_FAN_FAN, line[1]);
                    return null;
                case EventData.SCR_FADEIN:
                    return screens.Open_screen(IScreens.TYPE_FADE_IN, 0);
                case EventData.SCR_FADEOUT:
                    return screens.Open_screen(IScreens.TYPE_FADE_OUT, line[1]);
                case EventData.SCR_TEAMEVA:
                    u.Get_userTeamData().Add_teamEva(line[1]);
                    return null;
                case EventData.SCR_TRAINING_INIT:
                    return screens.Open_screen(IScreens.TYPE_TRAINING_INIT, 0);
                case EventData.SCR_BEST_ELEVEN:
                    // the best five and the end of the season's statistics are booked as their screen opens
                    u.Book_yearSeason();
                    return screens.Open_screen(IScreens.TYPE_YEAR_BEST5, 0);
                case EventData.SCR_EVA_SVISOR:
                {
                    // the evaluation is booked and its screen opened, then its end: its events and prize
                    // notices, shown after it
                    YearEvaluation eva = u.Book_yearEvaluation();
                    IOpenedScreen shown = screens.Open_screen(IScreens.TYPE_YEAR_SUPERVISOR, 0);
                    u.End_yearEvaluation(eva, screens);
                    // The supervisor screen is what the caller gets, although ending the
                    // evaluation may have opened more after it.
                    return shown;
                }
                case EventData.SCR_STOREDISCOVER_ITEM:
                    u.Open_menu(UserData.MENUOPENID_05_SHOP, true, true);
                    return null;
                case EventData.SCR_STOREDISCOVER_ITEMUSE:
                    return screens.Open_screen(IScreens.TYPE_SHOP_TOP, 0);
                case EventData.SCR_STOREDISCOVER_COIN:
                    AddPopupMessage(POPUPID_STORE, Texts.LT(SCR_COINSHOP_NAME), new[] { 1, 60, 2 });
                    return null;
                case EventData.SCR_STOREDISCOVER_COINUSE:
                    screens.Open_coinShop();
                    return null;
                case EventData.SCR_STOREDISCOVER_KT:
                    AddPopupMessage(POPUPID_STORE, Texts.LT(SCR_LUCKYTARGET_NAME), new[] { 1, 60, 0 });
                    return null;
                case EventData.SCR_TRIAL_KT:
                    return screens.Open_screen(IScreens.TYPE_LUCKYTARGET_TRIAL, 0);
                case EventData.SCR_MONEY_SPONSOR:
                    // The two signs act on different things: -500 takes 500 from the club's money
                    // under the sponsor record, while 500 adds 500 shopping research points and
                    // leaves the money alone.
                    if (line[1] < 0)
                    {
                        SubMoney(-(long)line[1], UserData.RECORD_ID_SPONSOR);
                    }
                    else
                    {
                        u.Add_researchPoint(UserData.RESEARCHP_SHOPPING, line[1]);
                        AddPopupMessage(POPUPID_SPONSOR_BONUS, "<pic=research2>" + N(line[1]), Array.Empty<int>());
                    }
                    return null;
                case EventData.SCR_MONEY_ASSO:
                    // No money is booked at this point; the amount is only handed to the screen.
                    return screens.Open_screen(IScreens.TYPE_EVENT_ONLY_GETMONEY, line[1]);
                case EventData.SCR_ITEM:
                    // There is no test for -1 here, so that value ends as a script error from
                    // ScriptRow.
                    ItemReward(ScriptRow(itemData_, line[1], op));
                    return null;
                case EventData.SCR_ITEM_RAND:
                {
                    // The operand is a rank, not an item row. If no item comes back, nothing is
                    // gained and no pop-up appears.
                    ItemData? item = u.Get_itemFromRank(line[1]);
                    if (item != null)
                    {
                        ItemReward(item);
                    }
                    return null;
                }
                case EventData.SCR_LT_GOODSINFO:
                    screens.Open_screen(IScreens.TYPE_LUCKYTARGET_PRIZELIST, 0);
                    return null;
                case EventData.SCR_CAMERA_MOVE:
                    // The whole line is passed, so the receiver finds the opcode at element 0 and
                    // the operands from element 1.
                    screens.Move_camera(line);
                    return null;
                case EventData.SCR_BONUSGET_FROM_ASSOCIATION:
                    PrizeNotice(screens, 0, line, 1, PRIZE_FROM_ASSOCIATION, 0);
                    return null;
                case EventData.SCR_BONUSGET_NORMAL:
                    PrizeNotice(screens, 1, line, 1, PRIZE_FROM_NORMAL, 0);
                    return null;
                case EventData.SCR_BONUSGET_FROM_GUEST:
                    // The guest row takes the first operand, so the prize starts at element 2.
                    // With operands 7, 3, 20 the notice has guest 7, prize type 3, first value 20
                    // and second value 0. The guest number is passed on without being looked up in
                    // the guest table.
                    PrizeNotice(screens, 0, line, 2, PRIZE_FROM_GUEST, line[1]);
                    return null;
                case EventData.SCR_BONUSGET_FROM_MARROWBY:
                    PrizeNotice(screens, 0, line, 1, PRIZE_FROM_MARROWBY, 0);
                    return null;
                case EventData.SCR_BONUSGET_FROM_TOVRIK:
                    PrizeNotice(screens, 0, line, 1, PRIZE_FROM_TOVRIK, 0);
                    return null;
                case EventData.SCR_MENUOPEN:
                    // The number must be below MENU_COUNT; a wrong one throws before Open_menu can
                    // change anything.
                    if (line[1] < 0 || line[1] >= EventRules.MENU_COUNT)
                    {
                        throw new EventScriptException("SCR_MENUOPEN: menu " + N(line[1]) + " is not one of 0 to " + N(EventRules.MENU_COUNT - 1));
                    }
                    u.Open_menu(line[1], true, true);
                    return null;
                case EventData.SCR_EVENTWINDOW:
                    // Only operand 0 has an effect. It gathers the guests marked to appear at the
                    // start, in table order and skipping empty rows, and opens the window even if
                    // none is found.
                    if (line[1] == 0)
                    {
                        Vector<GuestData> guests = new Vector<GuestData>();
                        foreach (GuestData? guest in guestData_)
                        {
                            if (guest != null && guest.IsSpProc(GuestData.SPPROCTYPE_INITAPPEAR))
                            {
                                guests.Add(guest);
                            }
                        }
                        screens.Open_guestAppear(guests);
                    }
                    return null;
                case EventData.SCR_GUEST_APPEAR:
                {
                    Vector<GuestData> guests = new Vector<GuestData>();
                    // The operands are all guest rows, shown in the order written with repeats
                    // kept. A bad row throws while the list is being built, before any window is
                    // opened.
                    for (int k = 1; k < line.Length; k++)
                    {
                        guests.Add(ScriptRow(guestData_, line[k], op));
                    }
                    return screens.Open_guestAppear(guests);
                }
                case EventData.SCR_EVENT_REVIEW:
                    screens.Open_screen(IScreens.TYPE_REVIEW, 0);
                    return null;
                default:
                    // The opcodes with no effect in this game (their operand counts are checked above).
                    return null;
            }
        }

        /// <summary>
        /// The text a talk or event-message line hands its window: the run's text argument, or, when the
        /// line has operands after its first, those entries of the event string table with their
        /// placeholders filled from the run's text argument, joined by tabs.
        /// </summary>
        private static string TextArgument(int[] line, string args)
        {
            // Two elements are the opcode and its first operand, so there are no string numbers to
            // look up. For example, operands 12, 4, 9 give entry 4, a tab and entry 9, while
            // operand 12 alone gives the run's text unchanged.
            if (line.Length <= 2)
            {
                return args;
            }
            string[] table = EventData.stringTable_;
            StringBuilder text = new StringBuilder();
            for (int k = 2; k < line.Length; k++)
            {
                int index = line[k];
                if (index < 0 || index >= table.Length)
                {
                    throw new EventScriptException(EventRules.OpcodeName(line[0]) + ": string " + N(index) + " is not one of the "
                        + N(table.Length) + " entries of the event string table");
                }
                // The tab goes in front of the second and later entries, which leaves none at
                // either end of the text.
                if (k > 2)
                {
                    text.Append('\t');
                }
                text.Append(StringUtil.Replace(table[index], args));
            }
            return text.ToString();
        }

        /// <summary>An item gained: the pop-up with its icon and name, then one more held.</summary>
        private void ItemReward(ItemData item)
        {
            // Icon number and name travel as one text with a tab between them, so the order of the
            // two parts matters to whatever splits it.
            AddPopupMessage(POPUPID_ITEM, N(item.icon_) + "\t" + item.name_, new[] { 1, 60, 0 });
            item.AddItem();
        }

        /// <summary>
        /// The object-get notice of opcodes 63 to 67: [prize type, prize value 1, prize value 2 (0 when the
        /// line has none), source, guest row, 0] from the prize operands starting at element <paramref name="at"/>.
        /// </summary>
        private static void PrizeNotice(IScreens screens, int eventType, int[] line, int at, int source, int guest)
        {
            // The elements are known by position alone, so their order must not change. The line
            // needs at least at + 2 elements, and the operand check in ExecuteOpcode is the only
            // guard before this. With at = 1, a line of three elements gives 0 as second value,
            // and a fourth element is used if present.
            int[] data =
            {
                line[at],
                line[at + 1],
                line.Length > at + 2 ? line[at + 2] : 0,
                source,
                guest,
                0,
            };
            screens.Open_prize(eventType, data);
        }

        /// <summary>
        /// The list is new but the players in it are the club's own objects, so growth applied to
        /// them is real. Someone who joins or leaves during the loop is not noticed until the next
        /// call.
        /// </summary>
        private static System.Collections.Generic.List<PlayerData> Members(UserData u)
        {
            // A copy: a growth pop-up or level-up must not disturb the walk.
            System.Collections.Generic.List<PlayerData> list = new System.Collections.Generic.List<PlayerData>();
            for (int i = 0; i < u.memberPlayerDataList_.Size(); i++)
            {
                list.Add(u.memberPlayerDataList_.ElementAt(i));
            }
            return list;
        }

        /// <summary>
        /// Fetches a table row by id or throws, so callers never get null. A negative id, one past
        /// the end and an empty slot are all treated alike, and the message says the row is outside
        /// the table in the last case too. The opcode is passed in only to name it in that message.
        /// </summary>
        private static T ScriptRow<T>(T?[] table, int id, int op) where T : class
        {
            if (id < 0 || id >= table.Length || table[id] is not T row)
            {
                throw new EventScriptException(EventRules.OpcodeName(op) + ": row " + N(id) + " is outside its table (" + N(table.Length) + " rows)");
            }
            return row;
        }

        /// <summary>
        /// Gives the loaded save's integer array itself, not a copy, after making sure the index
        /// exists in it: index 5 needs at least six elements. A missing save and an array that is
        /// too short raise the same InvalidOperationException, which keeps them apart from the
        /// script errors.
        /// </summary>
        private int[] SaveInts(int index)
        {
            int[]? ints = save_?.ints;
            if (ints == null || ints.Length <= index)
            {
                throw new InvalidOperationException("no game is loaded");
            }
            return ints;
        }
    }
}
