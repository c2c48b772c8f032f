/*
 * Checks the record types of several small data tables by building one-line rows, parsing them and
 * asserting on what the records derive. The row helpers fill the columns a test does not care
 * about, so that each test states just the values it is about. Some checks go through static
 * state: face lists filled by Setting, and the formation table held by the hub's App. Those tests
 * must place their table before calling the static methods. The others work on a single record and
 * need no setup.
 */
using System;
using Xunit;
using game.rules.core;
using game.rules.data;

namespace game.tests.data
{
    /// <summary>
    /// xUnit does not run classes of one collection in parallel, which matters here because tests
    /// replace static lists and the shared App's tables.
    /// </summary>
    [Collection("DataTables")]
    public class SmallTablesTests
    {
        /// <summary>
        /// The three -1 defaults stand for "not a special character" and "in neither league", so a
        /// test turns on just the property it names.
        /// </summary>
        private static string FaceRow(int id, int spChara = -1, int venmar = -1, int tovrik = -1, int age = 0)
        {
            return Cells.Row(id, "face" + id + ".png", 0, id, 0, age, 1, spChara, venmar, tovrik, 4);
        }

        /// <summary>
        /// The default position cell holds two markers, (10,20) and (30,40): &amp; separates
        /// markers and a comma separates the numbers of one.
        /// </summary>
        private static string FormationRow(int id, string pos = "10,20&30,40", int flag = 1)
        {
            return Cells.Row(id, "tag", "陣形" + id, pos, flag);
        }

        /// <summary>
        /// The picture ids do not follow the order of the inputs (4 gives 22, while 2 gives 23), so
        /// they cannot be computed by adding an offset. Values outside 0 to 6 give picture 0.
        /// </summary>
        [Theory]
        [InlineData(-1, 0)]
        [InlineData(0, 20)]
        [InlineData(1, 21)]
        [InlineData(2, 23)]
        [InlineData(3, 24)]
        [InlineData(4, 22)]
        [InlineData(5, 25)]
        [InlineData(6, 26)]
        [InlineData(7, 0)]
        public void SpecialCharacterPictures(int spChara, int img)
        {
            FaceImgData f = new FaceImgData(FaceRow(0, spChara));
            Assert.Equal(img, f.Get_specialCharaImgId());
            // Only -1 means an ordinary face: 7 still counts as a special character although it
            // has no picture.
            Assert.Equal(spChara != -1, f.Is_specialChara());
        }

        [Fact]
        public void SpecialLeagueFacesAreSortedByTheirPlace()
        {
            // The second and third arguments are places in the two leagues. Faces 2, 3 and 0 hold
            // places 0, 1 and 2 of the first, so they must come out in that order and not in id
            // order. Face 2 is in both leagues and face 4 in neither.
            FaceImgData[] table =
            {
                FaceOf(0, 2, -1), FaceOf(1, -1, 0), FaceOf(2, 0, 1), FaceOf(3, 1, -1), FaceOf(4, -1, -1),
            };
            FaceImgData.Setting(table);
            Assert.Equal(new[] { 2, 3, 0 }, Ids(FaceImgData.data_venmarLeagueDataList));
            Assert.Equal(new[] { 1, 2 }, Ids(FaceImgData.data_tovrikLeagueDataList));
            Assert.True(table[0].Is_ageAdult());
            Assert.True(new FaceImgData(FaceRow(9, age: 1)).Is_ageChild());
            // The league lists are static and outlive the test, so an empty table is set to drop
            // these faces.
            FaceImgData.Setting(Array.Empty<FaceImgData>());
        }

        private static FaceImgData FaceOf(int id, int venmar, int tovrik) => new FaceImgData(FaceRow(id, venmar: venmar, tovrik: tovrik));

        private static int[] Ids(venmar.util.Vector<FaceImgData> list)
        {
            int[] ids = new int[list.Size()];
            for (int i = 0; i < ids.Length; i++)
            {
                ids[i] = list.Get(i).id_;
            }
            return ids;
        }

        [Fact]
        public void FormationMarkersKeepTwoNumbers()
        {
            // The third number of a marker, 99, is dropped, and the trailing & adds no empty
            // marker.
            DeffenceFormationData f = new DeffenceFormationData(FormationRow(0, "10,20,99&30,40&"));
            Assert.Equal(2, f.posInfo_.Length);
            Assert.Equal(new[] { 10, 20 }, f.posInfo_[0]);
            Assert.Equal(new[] { 30, 40 }, f.posInfo_[1]);
            // A marker with a single number is an error, reported at column 3, the position cell
            // counted from 0.
            var e = Assert.Throws<TableException>(() => TableReader.Read(FormationRow(0, "10"), "DeffenceFormationData.txt", r => new DeffenceFormationData(r)));
            Assert.Equal(3, e.Column);
        }

        [Fact]
        public void RandomFormationsComeFromTheFoundUsableOnes()
        {
            using var hub = new HubScope();
            hub.App.deffenceFormationData_ = new[]
            {
                new DeffenceFormationData(FormationRow(0, flag: 1 | DeffenceFormationData.FLAG_NOTUSE)),
                new DeffenceFormationData(FormationRow(1, flag: 0)),
                new DeffenceFormationData(FormationRow(2, flag: 1)),
                new DeffenceFormationData(FormationRow(3, flag: 1)),
            };
            // NewGame sets the starting state from the flags, so it must run before the draw: rows
            // 2 and 3 become found, row 1 does not, and row 0 stays out because of its not-in-use
            // flag.
            foreach (DeffenceFormationData d in hub.App.deffenceFormationData_)
            {
                d.NewGame();
            }
            // A fixed seed makes the 400 draws repeatable. Two candidates should get about 200
            // each, and the range 150 to 250 leaves room for chance.
            GameUtil.SetSeed(3);
            int[] counts = new int[4];
            for (int i = 0; i < 400; i++)
            {
                counts[DeffenceFormationData.Get_randomFormationDataId()]++;
            }
            Assert.Equal(0, counts[0]);
            Assert.Equal(0, counts[1]);
            Assert.InRange(counts[2], 150, 250);
            Assert.Equal(400, counts[2] + counts[3]);
            hub.App.deffenceFormationData_[1].ChangeState(1);
            Assert.True(DeffenceFormationData.Is_existNew());
            DeffenceFormationData.Remove_new();
            Assert.False(DeffenceFormationData.Is_existNew());
            // With nothing found the draw falls back to id 0, while an empty table gives -1, so a
            // caller can tell the two cases apart.
            foreach (DeffenceFormationData d in hub.App.deffenceFormationData_)
            {
                d.ChangeState(0);
            }
            Assert.Equal(0, DeffenceFormationData.Get_randomFormationDataId());
            hub.App.deffenceFormationData_ = [];
            Assert.Equal(-1, DeffenceFormationData.Get_randomFormationDataId());
        }

        [Fact]
        public void CategoryStatesAndSave()
        {
            CategoryData c = new CategoryData(Cells.Row(0, "tag", "センター", 50, 4, 2, "1&2", "900&800&700&600&500&400", "1&2&3&4&5", "9", 3, "説明", 1));
            Assert.Equal(new[] { 900, 800, 700, 600, 500, 400 }, c.paramPhysicalMax_);
            // The count is set to 5 first to show that changing the state leaves it alone.
            c.stateCnt_ = 5;
            c.ChangeState(0);
            c.ChangeState(1);
            Assert.True(c.IsNew());
            Assert.Equal(5, c.stateCnt_);
            byte[] bytes = Cells.Save(c);
            // The record is the state as two bytes, high byte first, then one byte for the new
            // mark.
            Assert.Equal(new byte[] { 0, 1, 1 }, bytes);
            c.NewGame();
            // NewGame keeps this category in state 1 but drops the mark, so only the last byte
            // differs.
            Assert.Equal(new byte[] { 0, 1, 0 }, Cells.Save(c));
            Cells.Load(c, bytes);
            Assert.True(c.new_);
        }

        [Fact]
        public void SpriteLayoutsSetsAndSkillGroups()
        {
            // The layout row has 25 cells. The loop blanks the optional ones, and only those
            // checked below are filled afterwards.
            string[] cells = new string[25];
            cells[0] = "0";
            cells[1] = "歩き";
            cells[2] = "1";
            cells[3] = "2";
            cells[4] = "5&6";
            for (int i = 5; i < 24; i++)
            {
                cells[i] = "";
            }
            cells[6] = "1,2&3,-4";
            cells[16] = "3&4&1&0";
            cells[23] = "0&1&1";
            cells[24] = "0";
            CharaSebData layout = new CharaSebData(string.Join("\t", cells));
            Assert.Equal(new[] { 3, -4 }, layout.offset_[CharaSebData.CHARADRAWPARTSID_01_FACE][1]);
            // Draw order 3 comes from cell 16. Order 7 has no filled cell and gives an empty
            // array, not null.
            Assert.Equal(new[] { 3, 4, 1, 0 }, layout.Get_floatRingDrawOrder(3));
            Assert.Empty(layout.Get_floatRingDrawOrder(7));
            Assert.Equal(new[] { 0, 1, 1 }, layout.ballHaveInfo_);
            Assert.Null(layout.Get_charaSebSetData());

            CharaSebSetData set = new CharaSebSetData(Cells.Row(0, "歩き", "0&1", "0,4,8,12", 9, 1));
            Assert.Equal(12, set.Get_maxAnimeFrame());
            Assert.True(set.IsSpProc(CharaSebSetData.SPPROCTYPE_ITEM));
            Assert.Equal(0, new CharaSebSetData(Cells.Row(1, "空", "", "", 0, 0)).Get_maxAnimeFrame());

            // # separates groups and & separates ids. The empty group between the two # is kept,
            // so later groups keep their index, while the trailing & adds no id: {1,2}, {3}, {},
            // {4}.
            EnemySetSkillData skills = new EnemySetSkillData(Cells.Row(0, "強豪", 500, "1&2#3##4&", 1));
            Assert.Equal(4, skills.skillDataAry_.Length);
            Assert.Equal(new[] { 1, 2 }, skills.skillDataAry_[0]);
            Assert.Empty(skills.skillDataAry_[2]);
            Assert.Equal(new[] { 4 }, skills.skillDataAry_[3]);

            ManualData page = new ManualData(Cells.Row(3, "試合", "<c=red>注意</c>"));
            Assert.Equal("<c=red>注意</c>", page.text_);
        }
    }
}
