/*
 * Drives a new game from the title with simulated key presses, and checks both the form on top and
 * the data the keys changed. OpenRegistration brings a test to the registration, Type fills the
 * open text panel and Depart runs the departure scene, so a test usually calls them in that order.
 * Other tests call the name rules, the walk-in positions and the tactics screens directly, without
 * keys. The user data, canvas, application and language are reached through static members, so
 * tests share them with the screens, and those that alter language settings put them back.
 */
using System;
using System.IO;
using System.Linq;
using game.kit;
using game.tests.content;
using game.tests.core;
using game.tests.support;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.screens.players;

namespace game.tests.screens.players
{
    /// <summary>
    /// A new game from the title, as a player starts it, on the game's own tables: the team registration
    /// and the club's own player, the names typed into the text panel (and what is cleaned out of them),
    /// the colours, the points, the departure scene and the start that hands over to the club screen.
    /// </summary>
    [Collection("Core")]
    public sealed class NewGameRegistrationTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test case, so each one starts from its
        /// own rig. The loader is handed over as a method for the rig to call.
        /// </summary>
        private readonly TitleRig rig_ = new TitleRig(ContentTables.LoadForNewGame);

        public void Dispose()
        {
            rig_.Dispose();
        }

        private AppData Hub => rig_.hub;

        /// <summary>
        /// Looked up at each use instead of being held in a field, so a test reads whatever
        /// instance is current at that moment, also after a load.
        /// </summary>
        private static UserData U => UserData.GetInstance();

        /// <summary>
        /// Null when the form on top is not a SubForm, as on the title itself. Callers that
        /// dereference it with "!" rely on having opened a sub-screen first.
        /// </summary>
        private SubForm? TopSub => rig_.Top as SubForm;

        // Title: start, then the first slot (empty): the registration.
        private SubForm OpenRegistration()
        {
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            // Checked here so that a wrong start fails at once, and not later as a puzzling result
            // of keys sent to some other form.
            SubForm reg = Assert.IsType<SubForm>(rig_.Top);
            Assert.Equal(SubForm.TYPE_NEWGAME, reg.type_);
            return reg;
        }

        // Types a text into the open text panel and confirms it, as the desktop's input panel does.
        private void Type(string text)
        {
            IApplication app = IApplication.instance_!;
            // The panel must already be open. Without this check the select below would go to the
            // form beneath, and the text would be lost without a clear failure.
            Assert.Equal(IApplication.GUI_MODE_INPUT, app.guiMode_);
            // The text has to be in place before the select, because that key press is what
            // confirms the panel's content.
            app.inputText_ = text;
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            // the closed panel holds the keys for 100 ms of real time, which these frames do not take
            Canvas.GetInstance().SetInputGuard(-1);
        }

        [Fact]
        public void TheTitlesNewGameOpensTheRegistrationWithTheStartingMembersFromTheLastRow()
        {
            SubForm reg = OpenRegistration();
            rig_.Frames(4);
            Assert.True(rig_.Drew(Texts.LT(NewGameScreen.NEWGAME_TITLE)));
            Assert.True(rig_.Drew(Texts.LT("マイクラブ")), string.Join(" / ", rig_.screen.Texts.Select(t => t.Text)));
            PlayerData[] members = ((NewGameScreen)reg.Screen!).Members.ToArray();
            // The expected order is the table's rows flagged FLG_INIT, read backwards: flagged
            // rows with ids 1, 2, 3 must be listed as 3, 2, 1.
            int[] expected = Hub.playerData_.Where(p => p.Check(PlayerData.FLG_INIT)).Select(p => p.id_).Reverse().ToArray();
            Assert.Equal(expected, members.Select(p => p.id_).ToArray());
            // The title holds its own copy of the position chosen for the player, and it must
            // start out equal to the captain's.
            Assert.Equal(U.GetCaptainData()!.suitablePosition_, rig_.Title.createPlayerSuitablePosition_);
        }

        [Fact]
        public void LeftAndRightChangeTheColourOnEveryRowButTheApplyButton()
        {
            SubForm reg = OpenRegistration();
            rig_.Press(Canvas.KEY_RIGHT);
            Assert.Equal(1, U.selectUniform_);
            // Two steps left from colour 1 pass 0 and wrap round to 10, the highest of the eleven
            // colours numbered from 0.
            rig_.Press(Canvas.KEY_LEFT);
            rig_.Press(Canvas.KEY_LEFT);
            Assert.Equal(10, U.selectUniform_);
            // The cursor wraps as well: up from the first row lands on the apply row, where left
            // and right must leave the colour alone.
            rig_.Press(Canvas.KEY_UP);
            Assert.Equal(NewGameScreen.NEWGAME_ROW_APPLY, reg.select_);
            rig_.Press(Canvas.KEY_RIGHT);
            Assert.Equal(10, U.selectUniform_);
        }

        [Fact]
        public void ATypedClubNameLosesItsTabsAndLineBreaksAndGivesTheShortName()
        {
            OpenRegistration();
            rig_.Press(Canvas.KEY_SELECT);
            // (the panel counts the tab and the carriage return as full-width places: 13 of its 14)
            Type("ブル\tウイ\r\n");
            TeamData team = U.Get_userTeamData();
            // The kept name ends in "\b", the mark of a typed name. The short name and the title's
            // copy are written in the same step and carry the mark too.
            Assert.Equal("ブルウイ\b", team.name_);
            Assert.Equal("ブルウイ\b", team.name2_);
            Assert.Equal("ブルウイ\b", rig_.Title.newGameName_);
            rig_.Press(Canvas.KEY_SELECT);
            Type("ブルーウイング");
            Assert.Equal("ブルーウイング\b", team.name_);
            // The short name holds eight places and a full-width character takes two, so the seven
            // characters of the club name are cut to the first four before the mark is added.
            Assert.Equal("ブルーウ\b", team.name2_);
            // the short name typed after it stays; the club name typed again makes it anew
            rig_.Press(Canvas.KEY_DOWN);
            rig_.Press(Canvas.KEY_SELECT);
            Type("BW");
            Assert.Equal("BW\b", team.name2_);
            rig_.Press(Canvas.KEY_UP);
            rig_.Press(Canvas.KEY_SELECT);
            Type("Wings");
            // "Wings" takes five places and fits whole, so the short name equals the club name
            // again and the "BW" typed before is overwritten.
            Assert.Equal("Wings\b", team.name2_);
            // going back from the panel changes nothing
            rig_.Press(Canvas.KEY_SELECT);
            // Choice 1 of the panel is going back. The select after it then closes the panel
            // without taking over any text.
            IApplication.instance_!.guiSelect_ = 1;
            rig_.Press(Canvas.KEY_SELECT);
            Assert.Equal(0, IApplication.instance_.guiMode_);
            Assert.Equal("Wings\b", team.name_);
        }

        [Theory]
        [InlineData("ブルー\tウイングス", "ブルーウイングス")]
        [InlineData(" Blue\r\nWings ", "BlueWings")]
        [InlineData("<co=FF0000>赤</co>", "＜co=FF0000＞赤＜/co＞")]
        [InlineData("a<0>b", "a＜0＞b")]
        [InlineData("\t\r\n", null)]
        [InlineData("", null)]
        [InlineData(null, null)]
        [InlineData("試合\b", "試合\b")]
        public void ATypedNameIsCleanedBeforeItIsKept(string? typed, string? kept)
        {
            // Tabs and line breaks are dropped, outer spaces trimmed and angle brackets turned
            // into their full-width forms, so " Blue\r\nWings " gives "BlueWings". Null means that
            // nothing was left to keep. A "\b" already at the end survives the cleaning.
            Assert.Equal(kept, TypedNames.Clean_typedName(typed));
        }

        // What the saves cannot keep goes (a saved name is UTF-8: a replacement character or half a surrogate
        // pair reads back as other text), and a name must show something.
        [Fact]
        public void ATypedNameLosesWhatASaveCannotKeepAndMustShowSomething()
        {
            (string Typed, string? Kept)[] cases =
            {
                ("a\uFFFDb", "ab"),
                ("ブルー\uFFFD", "ブルー"),
                ("ブルー\uD800", "ブルー"),
                ("\uDC00ウイング", "ウイング"),
                ("ボール\U0001F3C0", "ボール\U0001F3C0"),     // a whole pair is a character like any other
                ("a\u200Bb", "a\u200Bb"),
                ("\u200B\u200B", null),                       // zero-width spaces alone show nothing
                ("\u3000\uFEFF\u200D", null),
                ("\u3164\uFFFD", null),
                ("\uD800\b", null),
            };
            // The cases sit in an array because attribute strings are stored as UTF-8, which
            // cannot carry half a surrogate pair, so InlineData would not deliver those inputs
            // intact. The last case shows that the "\b" mark alone does not count as something
            // visible.
            foreach ((string typed, string? kept) in cases)
            {
                string? clean = TypedNames.Clean_typedName(typed);
                // The message quotes the input and the result, since a failure inside the loop
                // would otherwise not tell which case broke.
                Assert.True(kept == clean, "\"" + typed + "\" kept as \"" + clean + "\"");
            }
        }

        // The rules keep no name longer than its panel takes, counted as the panel counts it.
        [Theory]
        [InlineData("あいうえおかき", NamePanel.PANEL_TEAM_NAME_MAX, "あいうえおかき\b")]
        [InlineData("あいうえおかきく", NamePanel.PANEL_TEAM_NAME_MAX, null)]
        [InlineData("ABCDEFGHIJKLMN", NamePanel.PANEL_TEAM_NAME_MAX, "ABCDEFGHIJKLMN\b")]
        [InlineData("ABCDEFGHIJKLMNO", NamePanel.PANEL_TEAM_NAME_MAX, null)]
        [InlineData("あいう", NamePanel.PANEL_PLAYER_NAME_MAX, "あいう\b")]
        [InlineData("あいうえ", NamePanel.PANEL_PLAYER_NAME_MAX, null)]
        [InlineData("ブルーウイ", NamePanel.PANEL_TEAM_SHORT_NAME_MAX, null)]
        [InlineData("\u200B\u200B", NamePanel.PANEL_TEAM_NAME_MAX, null)]
        public void ANameLongerThanItsPanelTakesIsNotKept(string typed, int limit, string? kept)
        {
            // A full-width character counts two places and a Latin letter one. With 14 places for
            // a club name, seven kana fit and eight (16 places) are refused, as are fifteen
            // letters. A name that is too long gives null and is not shortened.
            Assert.Equal(kept, TypedNames.Accept_typedName(typed, "マイクラブ", limit));
        }

        [Fact]
        public void OutsideJapaneseANamesLimitIsTheWidthThePanelDraws()
        {
            // Language and measuring function are static, so the old language is remembered here
            // and restored in the finally block, which runs even when an assertion fails.
            // Otherwise later tests would count widths in English.
            int language = Language.priorityLanguage_;
            Language.priorityLanguage_ = Language.ENGLISH;
            // every character 5 pixels, a "w" 8: six places are (int)(48 x 1.3) = 62 pixels, twelve letters
            zbt.panel.MainPanel.measure_ = t => t.Sum(c => c == 'w' ? 8 : 5);
            try
            {
                // Twelve letters at 5 pixels make 60, within the 62 allowed. The thirteenth brings
                // the name to 65, and it is refused.
                Assert.Equal("Christopherr\b", TypedNames.Accept_typedName("Christopherr", "Taro", NamePanel.PANEL_PLAYER_NAME_MAX));
                Assert.Null(TypedNames.Accept_typedName("Christopherrr", "Taro", NamePanel.PANEL_PLAYER_NAME_MAX));
            }
            finally
            {
                zbt.panel.MainPanel.measure_ = null;
                Language.priorityLanguage_ = language;
            }
        }

        [Fact]
        public void AClubNameTypedWithALostCharacterComesBackFromTheSaveAsItWasKept()
        {
            OpenRegistration();
            rig_.Press(Canvas.KEY_SELECT);
            Type("ブルー\uFFFD");
            Assert.Equal("ブルー\b", U.Get_userTeamData().name_);
            // Depart starts with one step up, which reaches the apply row because the cursor still
            // stands on the first row after the club name was typed.
            Depart();
            rig_.Frames(2);
            Hub.SaveGame(false, true);
            // The name in memory is emptied between saving and loading, so the check below can
            // pass only if the load really brings it back.
            U.Get_userTeamData().name_ = "";
            Hub.LoadGame(AppData.currentSaveSlot_, false);
            Assert.Equal("ブルー\b", UserData.GetInstance().Get_userTeamData().name_);
            // The save also keeps the club's name among its own strings, apart from the user data,
            // and both must agree.
            Assert.Equal("ブルー\b", Hub.save_!.strs![AppData.SAVES_NAME]);
        }

        [Theory]
        // the name as the panel showed it stays as it is stored: the game's own name translatable, a typed one marked
        [InlineData("マイクラブ", "マイクラブ", "マイクラブ")]
        [InlineData("ブルー\b", "ブルー", "ブルー\b")]
        [InlineData("マイクラブ", "試合", "試合\b")]
        [InlineData("マイクラブ", "試<合>", "試＜合＞\b")]
        [InlineData("マイクラブ", "\t", null)]
        public void AnAcceptedNameIsMarkedSoThatItIsNeverTranslated(string current, string typed, string? result)
        {
            // The typed text is compared with the current name as it is shown, without its mark.
            // If they match, the stored form is returned unchanged, so the game's own name stays
            // unmarked and "ブルー" stays "ブルー\b". A different text is cleaned and marked, and one
            // with nothing left gives null.
            Assert.Equal(result, TypedNames.Accept_typedName(typed, current, NamePanel.PANEL_TEAM_NAME_MAX));
        }

        [Theory]
        [InlineData("あいうえおかき", "あいうえ")]
        [InlineData("ABCDEFGHあ", "ABCDEFGH")]
        [InlineData("ABCDEFGあ", "ABCDEFG")]
        [InlineData("〜〜〜〜〜", "〜〜〜〜")]
        // a half-width katakana is three bytes in UTF-8: two places
        [InlineData("ﾊﾞｽｹｯﾄｸﾗﾌﾞ", "ﾊﾞｽｹ")]
        [InlineData("ブルー\b", "ブルー\b")]
        [InlineData("", "")]
        public void TheShortNameIsTheLongestBeginningOfEightPlaces(string name, string shortName)
        {
            // The cut falls before the character that would pass eight places: "ABCDEFGあ" would
            // need 7 + 2 = 9, so the last character goes and seven letters stay. In the half-width
            // example the voicing mark is a character of its own, so four characters of two places
            // fill the eight.
            Assert.Equal(shortName, NamePanel.Get_shortName(name));
        }

        [Fact]
        public void ATypedNameGoesIntoEventArgumentsAndMarkupAsItWasTyped()
        {
            try
            {
                Language.SetTextTable(new[] { new[] { "<0>と<1>", "<0> and <1>" }, new[] { "試合", "Matches" } });
                Language.ClearCache();
                // The input joins three hazards: a tab, which would split it into two arguments,
                // angle brackets, which would open markup, and the word "試合", which has a
                // translation in the table above.
                string? name = TypedNames.Accept_typedName("試\t合<br>", "マイクラブ", NamePanel.PANEL_TEAM_NAME_MAX);
                Assert.Equal("試合＜br＞\b", name);
                // the name is one argument, untranslated, and opens no markup
                string text = Texts.LT("<0>と<1>", name + "\t" + "相手");
                Assert.Equal("試合＜br＞ and 相手", text);
                // The mark itself is not shown: the text function takes it off and returns the
                // rest untranslated.
                Assert.Equal("試合＜br＞", Texts.LT(name!));
            }
            finally
            {
                // The text table and its cache are static too. They are cleared even after a
                // failed assertion, so that these two entries do not translate texts in later
                // tests.
                Language.ClearTextTable();
                Language.ClearCache();
            }
        }

        [Fact]
        public void TheOwnPlayerOffersOnlyTheFacesForNewGamesAndKeepsThePointsWithinThirty()
        {
            SubForm reg = OpenRegistration();
            rig_.Press(Canvas.KEY_DOWN);
            rig_.Press(Canvas.KEY_DOWN);
            rig_.Press(Canvas.KEY_DOWN);
            rig_.Press(Canvas.KEY_SELECT);
            SubForm create = Assert.IsType<SubForm>(rig_.Top);
            Assert.Equal(SubForm.TYPE_NEWGAME_CREATE, create.type_);
            PlayerData hero = ((NewGameCreateScreen)create.Screen!).Player!;
            // The screen works on the very object the user data holds, not on a copy, so the later
            // checks on hero see each change as soon as a key is pressed.
            Assert.Same(U.Get_createPlayerData(), hero);
            Assert.Equal(hero.suitablePosition_, ((NewGameCreateScreen)create.Screen!).Position);

            FaceImgData[] faces = ((NewGameCreateScreen)create.Screen!).Faces.ToArray();
            Assert.NotEmpty(faces);
            const int starting = FaceImgData.SPPROCTYPE_INIT_PG | FaceImgData.SPPROCTYPE_INIT_SG | FaceImgData.SPPROCTYPE_INIT_SF
                                 | FaceImgData.SPPROCTYPE_INIT_PF | FaceImgData.SPPROCTYPE_INIT_C;
            // An offered face is not a guest's and has no starting-member marker for any of the
            // five positions. It must also be either found already or flagged as selectable in a
            // new game.
            Assert.All(faces, f =>
            {
                Assert.False(f.Check(FaceImgData.FLAG_GUEST_FACE));
                Assert.False(f.IsSpProc(starting));
                Assert.True(f.state_ == BaseData.STATE_FINDED || f.Check(FaceImgData.FLAG_NEWGAME_SELECTABLE));
            });

            // the face steps round the offered faces
            rig_.Press(Canvas.KEY_RIGHT);
            // This holds when the player's face is one of those offered: adding the length and
            // taking the remainder gives the same index back. A face outside the list has index
            // -1, which turns into the last entry, and that entry's id then differs.
            Assert.Equal(faces[(Array.IndexOf(faces, faces.FirstOrDefault(f => f.id_ == hero.faceImgDataId_)) + faces.Length) % faces.Length].id_,
                hero.faceImgDataId_);
            Assert.Equal(hero.faceImgDataId_, rig_.Title.addReflectContinueData_faceDataId);

            // the position row moves the player and the title's choice together
            rig_.Press(Canvas.KEY_DOWN);
            rig_.Press(Canvas.KEY_DOWN);
            rig_.Press(Canvas.KEY_DOWN);
            int before = ((NewGameCreateScreen)create.Screen!).Position;
            rig_.Press(Canvas.KEY_RIGHT);
            // The five positions wrap, so a step right from position 4 gives 0.
            Assert.Equal((before + 1) % 5, hero.suitablePosition_);
            Assert.Equal(((NewGameCreateScreen)create.Screen!).Position, rig_.Title.createPlayerSuitablePosition_);

            // stamina: left at 0 stays 0; right stops at 30 in all
            rig_.Press(Canvas.KEY_DOWN);
            rig_.Press(Canvas.KEY_LEFT);
            Assert.Equal(0, rig_.Title.createPlayerUpParam[0]);
            // Five presses more than there are points, to show that the surplus is ignored and
            // does not wrap.
            for (int i = 0; i < 35; i++) rig_.Press(Canvas.KEY_RIGHT);
            Assert.Equal(30, rig_.Title.createPlayerUpParam[0]);
            rig_.Press(Canvas.KEY_DOWN);
            rig_.Press(Canvas.KEY_RIGHT);
            // The 30 points are one pool for the six parameters. Stamina has used it up, so the
            // next parameter gets nothing.
            Assert.Equal(0, rig_.Title.createPlayerUpParam[1]);
            // The fives on both sides cancel out: the stamina shown must be the position's
            // starting value plus the 30 points placed.
            Assert.Equal(5 + 30, ((NewGameCreateScreen)create.Screen!).Get_createParamValue(0, false) - Team.ROLE_INITPARAM[((NewGameCreateScreen)create.Screen!).Position][0] + 5);
            // all placed: leaving asks nothing
            rig_.Press(Canvas.KEY_SOFT2);
            Assert.Same(reg, rig_.Top);
        }

        [Fact]
        public void LeavingWithPointsLeftAsks_AndYesKeepsOnlyThePointsPlaced()
        {
            OpenRegistration();
            for (int i = 0; i < 3; i++) rig_.Press(Canvas.KEY_DOWN);
            rig_.Press(Canvas.KEY_SELECT);
            SubForm create = Assert.IsType<SubForm>(rig_.Top);
            // The cursor is set directly to save the steps down. PARAM + 1 is the second
            // parameter, which is why the 12 points appear at index 1 of the array below.
            create.select_ = NewGameCreateScreen.NEWGAME_CREATE_ROW_PARAM + 1;
            for (int i = 0; i < 12; i++) rig_.Press(Canvas.KEY_RIGHT);
            create.select_ = NewGameCreateScreen.NEWGAME_CREATE_ROW_DONE;
            rig_.Press(Canvas.KEY_SELECT);
            SubForm question = Assert.IsType<SubForm>(rig_.Top);
            Assert.Equal(SubForm.TYPE_DIALOG, question.type_);
            // The question opens on its second answer, so a hasty select does not throw away the
            // points that are left.
            Assert.Equal(1, question.select_);
            // "いいえ" stays
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Same(create, rig_.Top);
            // After the refusal the cursor is still on the done row, so one select asks again.
            // Left then moves to the first answer, which leaves the screen.
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Press(Canvas.KEY_LEFT);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Equal(SubForm.TYPE_NEWGAME, TopSub!.type_);
            Assert.Equal(12, NewGameCreateScreen.Get_createPointsPlaced());
            Assert.Equal(new[] { 0, 12, 0, 0, 0, 0 }, rig_.Title.createPlayerUpParam);
        }

        [Fact]
        public void TheOwnPlayersNamesAreTypedLikeTheClubs()
        {
            OpenRegistration();
            for (int i = 0; i < 3; i++) rig_.Press(Canvas.KEY_DOWN);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            SubForm create = Assert.IsType<SubForm>(rig_.Top);
            rig_.Press(Canvas.KEY_DOWN);
            Assert.Equal(NewGameCreateScreen.NEWGAME_CREATE_ROW_NAME1, create.select_);
            rig_.Press(Canvas.KEY_SELECT);
            Type("佐藤\n");
            rig_.Press(Canvas.KEY_DOWN);
            rig_.Press(Canvas.KEY_SELECT);
            Type("<b>");
            PlayerData hero = ((NewGameCreateScreen)create.Screen!).Player!;
            // The line break typed after the name is gone and the mark is added, just as for the
            // club's name.
            Assert.Equal("佐藤\b", hero.name_);
            // the panel itself refuses "<" and ">" and opens again; nothing is kept
            Assert.NotEqual("＜b＞\b", hero.name2_);
            // The title keeps its own copy of the first name, which has to follow the one on the
            // player.
            Assert.Equal("佐藤\b", rig_.Title.addReflectContinueData_name1);
        }

        // The apply row, its select, and the frames until the departure scene has run out.
        private void Depart()
        {
            // Reaches the apply row by wrapping upwards, so the cursor must be on the
            // registration's first row when this method is called.
            rig_.Press(Canvas.KEY_UP);
            rig_.Press(Canvas.KEY_SELECT);
            Assert.Equal(1, TopSub!.page_);
            // The last entry of the scene's timing, with four frames to spare, so that the start
            // at the end of the scene has run before the caller checks anything.
            rig_.Frames(NewGameScreen.NEWGAME_ANIME[1] + 4);
        }

        [Fact]
        public void StartingWithoutTheOwnPlayerGivesFivePointsEach_AndTheNamesOutlastTheTablesRenewal()
        {
            OpenRegistration();
            rig_.Press(Canvas.KEY_SELECT);
            Type("ブルーウイング");
            PlayerData hero = U.Get_createPlayerData()!;
            // The name is set on the data directly, without opening the own player's screen, so no
            // points have been placed when the game starts.
            hero.SetName1("佐藤\b");
            Depart();
            // With nothing placed, the 30 points are shared out evenly as 5 for each of the six
            // parameters.
            Assert.Equal(new[] { 5, 5, 5, 5, 5, 5 }, rig_.Title.createPlayerUpParam);
            int position = Math.Clamp(rig_.Title.createPlayerSuitablePosition_, 0, 4);
            // The player's base values are the row of his position in the starting table plus
            // those 5 points. The position is clamped first, because that table is read with
            // indexes 0 to 4.
            Assert.Equal(Enumerable.Range(0, 6).Select(k => Team.ROLE_INITPARAM[position][k] + 5).ToArray(), hero.param_base_.Take(6).ToArray());
            Assert.Equal("ブルーウイング\b", U.Get_userTeamData().name_);
            Assert.Equal("佐藤\b", hero.name_);
            // The chosen colour is written to the system save. The default of -1 tells a stored
            // colour 0 from a value that was not written.
            Assert.Equal(0, Hub.GetSysSaveInt(AppData.SYSSAVEI_TITLEANIME_UNIFORM, -1));
            // the hand-over: the club screen of the new club is the current form, in its main state, with the game loaded
            rig_.Frames(2);
            GameForm club = Assert.IsType<GameForm>(TitleRig.Forms.GetCurrentForm());
            Assert.Same(Hub.frmGame_, club);
            Assert.Equal(GameForm.STATE_MAIN, club.state_);
            Assert.NotNull(Hub.save_);
            // the game starts in the title's slot under the club's name
            Assert.Equal("ブルーウイング\b", Hub.save_!.strs![AppData.SAVES_NAME]);
            Assert.False(rig_.Drew(Texts.LT(SubForm.NOT_AVAILABLE_TEXT)), string.Join(" / ", rig_.screen.Texts.Select(t => t.Text)));
            // The forms of the title and the registration must be gone from the living forms, not
            // merely hidden behind the club screen.
            Assert.DoesNotContain(SubFormRigAlive(), f => f is SubForm s && s.type_ == SubForm.TYPE_NEWGAME);
            Assert.DoesNotContain(SubFormRigAlive(), f => f is TitleForm);
        }

        private static System.Collections.Generic.List<venmar.util.FormBase> SubFormRigAlive() => SubFormRig.Alive();

        [Fact]
        public void SelectHurriesTheDepartureAndBackCancelsIt()
        {
            SubForm reg = OpenRegistration();
            rig_.Press(Canvas.KEY_UP);
            rig_.Press(Canvas.KEY_SELECT);
            Assert.Equal(1, reg.page_);
            // Makes sure the scene is still in its first part, so that the jump checked below
            // comes from the select and not from time passing.
            Assert.True(reg.frame_ < NewGameScreen.NEWGAME_ANIME[0]);
            rig_.Press(Canvas.KEY_SELECT);
            Assert.True(((NewGameScreen)reg.Screen!).Hurried);
            Assert.True(reg.frame_ >= NewGameScreen.NEWGAME_ANIME[0]);
            // Hurrying does not commit the player: back still returns to the title, and no save
            // has been created.
            rig_.Press(Canvas.KEY_SOFT2);
            Assert.Same(rig_.Title, rig_.Top);
            Assert.Null(Hub.save_);
        }

        [Fact]
        public void AStartThatFailsDropsTheGameAndSaysSo()
        {
            OpenRegistration();
            // The start is expected to fail with this slot number. It is set after the
            // registration has opened, so the screens before the departure are not affected.
            rig_.Title.selectSave_ = 7;
            Depart();
            Assert.True(rig_.Drew(Texts.LT(NewGameScreen.NEWGAME_FAILED)), string.Join(" / ", rig_.screen.Texts.Select(t => t.Text)));
            // The half-started game must be dropped, so that nothing treats it as loaded once the
            // player is back on the title.
            Assert.Null(Hub.save_);
            SubForm notice = Assert.IsType<SubForm>(rig_.Top);
            Assert.Equal(SubForm.TYPE_DIALOG, notice.type_);
            rig_.Press(Canvas.KEY_SELECT);
            Assert.Same(rig_.Title, rig_.Top);
        }

        /// <summary>
        /// The walk-in covers the 150 pixels from -85 to 65 by frame 75, and later frames hold that
        /// place. On page 1 the members still stand at 65 at frame 32 and have run 180 pixels
        /// further by frame 92.
        /// </summary>
        [Theory]
        [InlineData(0, 0, -150 + 65)]
        [InlineData(0, 75, 65)]
        [InlineData(0, 200, 65)]
        [InlineData(1, 32, 65)]
        [InlineData(1, 92, 245)]
        public void TheMembersWalkInThenRunOff(int page, int frame, int x) => Assert.Equal(x, NewGameScreen.Get_newGameMemberX(page, frame));

        /// <summary>
        /// The greeting appears at frame 90, after the walk-in has ended at 75. The second balloon
        /// still shows at frame 31 of the departure and is gone at 32.
        /// </summary>
        [Theory]
        [InlineData(0, 89, null)]
        [InlineData(0, 90, NewGameScreen.NEWGAME_HELLO)]
        [InlineData(1, 31, NewGameScreen.NEWGAME_GO)]
        [InlineData(1, 32, null)]
        public void TheLastMemberSpeaksBeforeAndAtTheDeparture(int page, int frame, string? balloon) => Assert.Equal(balloon, NewGameScreen.Get_newGameBalloon(page, frame));

        [Fact]
        public void TheTacticsScreensStartFromTheClubsValues()
        {
            // Entries 0 to 3 feed the offence screen and 4 and 5 the defence screen. The values
            // differ from one another, so a mixed-up index shows in the results, and the -1 must
            // come through unchanged.
            U.paramI_[0] = 2;
            U.paramI_[1] = 6;
            U.paramI_[2] = 1;
            U.paramI_[3] = -1;
            U.paramI_[4] = 5;
            U.paramI_[5] = 3;
            var offence = new TacticsScreen(new SubForm(SubForm.TYPE_EDIT_OFFENCE));
            offence.Init();
            Assert.Equal(new[] { 2, 6, 1, -1 }, offence.OffenceOpening);
            Assert.Equal(TacticsScreen.EDIT_EXPLAIN[0][0], offence.Explain);
            Assert.Equal(0, offence.ExplainTime);
            var defence = new TacticsScreen(new SubForm(SubForm.TYPE_EDIT_DEFFENCE));
            defence.Init();
            Assert.Equal((5, 3), defence.DefenceOpening);
            Assert.Equal(TacticsScreen.EDIT_EXPLAIN[5][0], defence.Explain);
            // The formations offered exclude those not found yet and those flagged as not for use.
            Assert.All(defence.Formations, f =>
            {
                Assert.NotEqual(BaseData.STATE_UNFINDED, f.state_);
                Assert.False(f.Check(DeffenceFormationData.FLAG_NOTUSE));
            });
            // The cursor is put elsewhere beforehand, to prove that Init moves it to the team row
            // itself.
            SubForm summary = new SubForm(SubForm.TYPE_EDIT_TACTICS) { select_ = 2 };
            new TacticsScreen(summary).Init();
            Assert.Equal(TacticsScreen.EDITTACTICS_SELECTID_TEAM, summary.select_);
        }
    }
}
