using System;
using System.IO;
using System.Linq;
using game.kit;
using game.tests.support;
using tools.art;
using venmar.surface;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.screens.players;
using game.view;

namespace game.tests.screens.players
{
    /// <summary>
    /// The registration and the club's own player under the mouse: the rows, the arrows where they are drawn,
    /// the question over the own player's window, and the pictures the rows show.
    /// </summary>
    [Collection("Core")]
    public sealed class NewGameTouchTests : IDisposable
    {
        private readonly TitleRig rig_ = new TitleRig(ContentTables.LoadForNewGame);

        public void Dispose()
        {
            rig_.Dispose();
        }

        private SubForm OpenRegistration()
        {
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            SubForm reg = Assert.IsType<SubForm>(rig_.Top);
            Assert.Equal(SubForm.TYPE_NEWGAME, reg.type_);
            return reg;
        }

        private SubForm OpenCreate()
        {
            OpenRegistration();
            for (int i = 0; i < 3; i++) rig_.Press(Canvas.KEY_DOWN);
            rig_.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            SubForm create = Assert.IsType<SubForm>(rig_.Top);
            Assert.Equal(SubForm.TYPE_NEWGAME_CREATE, create.type_);
            return create;
        }

        // A tap at a point of the sub-screen's own drawing (the window is centred on a taller view).
        private void TapWindow(SubForm form, int x, int y)
        {
            GameView v = GameView.GetInstance();
            int[] offset = form.GetCentring(v.GetGameWidth(), v.GetGameHeight());
            SubFormRig.Tap(x + offset[0], y + offset[1]);
            rig_.Frames(2);
        }

        [Fact]
        public void OneClickOnTheSelectedRowOpensThePanel_AnotherRowTakesAClickToSelectFirst()
        {
            SubForm reg = OpenRegistration();
            int rowMiddle = 92 + 10;
            TapWindow(reg, 156, rowMiddle);
            Assert.Equal(IApplication.GUI_MODE_INPUT, IApplication.instance_!.guiMode_);
            IApplication.instance_.guiSelect_ = 1;
            rig_.Press(Canvas.KEY_SELECT);
            Canvas.GetInstance().SetInputGuard(-1);
            Assert.Equal(0, IApplication.instance_.guiMode_);

            // the short-name row: the first click moves the cursor there, the second opens its panel
            TapWindow(reg, 156, rowMiddle + 24);
            Assert.Equal(NewGameScreen.NEWGAME_ROW_SHORTNAME, reg.select_);
            Assert.Equal(0, IApplication.instance_.guiMode_);
            TapWindow(reg, 156, rowMiddle + 24);
            Assert.Equal(IApplication.GUI_MODE_INPUT, IApplication.instance_.guiMode_);
        }

        [Fact]
        public void TheColourRowsArrowsChangeTheColourUnderTheMouse()
        {
            SubForm reg = OpenRegistration();
            int cy = 92 + 24 * NewGameScreen.NEWGAME_ROW_COLOR + 11;
            // the left arrow lies over the row's own touch
            TapWindow(reg, 94, cy);
            Assert.Equal(UserData.UNIFORM_SELECTNUM - 1, UserData.GetInstance().selectUniform_);
            TapWindow(reg, 218, cy);
            TapWindow(reg, 218, cy);
            Assert.Equal(1, UserData.GetInstance().selectUniform_);
        }

        [Fact]
        public void TheParameterArrowsAnswerWhereTheyAreDrawn()
        {
            SubForm create = OpenCreate();
            create.select_ = NewGameCreateScreen.NEWGAME_CREATE_ROW_PARAM + 2;
            rig_.Frames(2);
            int cy = 104 + 16 * 2 + NewGameCreateScreen.CREATE_LINE_MID;
            TitleForm title = rig_.Title;
            TapWindow(create, NewGameCreateScreen.CREATE_ARROW_RIGHT_X, cy);
            TapWindow(create, NewGameCreateScreen.CREATE_ARROW_RIGHT_X, cy);
            Assert.Equal(2, title.createPlayerUpParam[2]);
            TapWindow(create, NewGameCreateScreen.CREATE_ARROW_LEFT_X, cy);
            Assert.Equal(1, title.createPlayerUpParam[2]);

            // the arrow pictures are centred on those points: the touch rectangles sit around them
            TouchComponent right = SubFormRig.Touches().Single(c => c.id == GameView.ID_KEYCLICK && c.value == GameView.KEYID_RIGHT);
            GameView v = GameView.GetInstance();
            int[] offset = create.GetCentring(v.GetGameWidth(), v.GetGameHeight());
            Assert.Equal(NewGameCreateScreen.CREATE_ARROW_RIGHT_X + offset[0], right.x + right.width / 2);
            Assert.Equal(cy + offset[1], right.y + right.height / 2);

            // a tap half a line lower is the next line's, not this line's arrow
            TapWindow(create, NewGameCreateScreen.CREATE_ARROW_RIGHT_X, cy + 9);
            Assert.Equal(1, title.createPlayerUpParam[2]);
            Assert.Equal(0, title.createPlayerUpParam[3]);
        }

        [Fact]
        public void TheOwnPlayerStaysInSightUnderTheQuestionAboutUnplacedPoints()
        {
            SubForm create = OpenCreate();
            rig_.Press(Canvas.KEY_SOFT2);
            SubForm question = Assert.IsType<SubForm>(rig_.Top);
            Assert.Equal(SubForm.TYPE_DIALOG, question.type_);
            rig_.Frames(1);
            Assert.True(create.IsVisible());
            Assert.True(rig_.Drew(Texts.LT(NewGameCreateScreen.NEWGAME_CREATE_TITLE)), string.Join(" / ", rig_.screen.Texts.Select(t => t.Text)));
            // the registration beneath the own player's window stays hidden
            SubForm reg = Assert.IsType<SubForm>(TitleRig.Forms.GetForm(TitleRig.Forms.GetFormsNum() - 3));
            Assert.Equal(SubForm.TYPE_NEWGAME, reg.type_);
            Assert.False(reg.IsVisible());
        }

        [Fact]
        public void EveryTeamColourHasItsUniformIcon()
        {
            ArtSet com = ComArt.Draw(Palette.Load(Path.Combine(Repo.Content, "palette.txt")));
            SebDef uniform = com.Sebs[UserData.SEB_COM_UNIFORM];
            Assert.True(uniform.Frames >= UserData.UNIFORM_SELECTNUM + 1);
            Assert.NotNull(com.Image(UserData.IMG_COM_UNIFORM));
            // each colour looks different from the others
            PixelCanvas sheet = com.Image(UserData.IMG_COM_UNIFORM)!;
            var middles = Enumerable.Range(0, UserData.UNIFORM_SELECTNUM).Select(k => sheet.Get(12 * k + 6, 7)).ToArray();
            Assert.Equal(middles.Length, middles.Distinct().Count());
        }
    }
}
