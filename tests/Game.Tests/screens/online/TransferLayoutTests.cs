using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;
using System.Threading;
using game.kit.hub;
using game.rules.core;
using game.screens;
using game.screens.online;
using game.tests.support;
using game.view;
using venmar.util;
using Xunit;

namespace game.tests.screens.online
{
    /// <summary>
    /// Where the data transfer's texts land, in Japanese and in English: the instructions and the two rows inside
    /// the content box as it is drawn (under the title's band, the rows down to the box's last row), and the
    /// notice of a file sent with room for the code, the file, its folder and what to do, at the notice's own
    /// text size.
    /// </summary>
    [Collection("Core")]
    public sealed class TransferLayoutTests
    {
        // RGB(201, 195, 9): the line under each row
        private const int ROW_LINE = unchecked((int)0xFFC9C309);

        private static void Open(TitleRig rig)
        {
            venmar.surface.TouchComponent? button = GameHarness.Touch(GameView.ID_DLGSEL, TitleForm.MIGRATION_BUTTON_VALUE);
            Assert.NotNull(button);
            rig.Tap(button!.x + button.width / 2f, button.y + button.height / 2f);
            Assert.Equal(SubForm.TYPE_MIGRATION, Assert.IsType<SubForm>(rig.Top).type_);
            rig.Frames(1);
        }

        // The inside of the last content box drawn (the top window's), within its 2-pixel frame.
        private static ScreenRect Inside(TitleRig rig)
        {
            ScreenRect box = rig.Backend.Fills(AppData.COLOR_CONTENTBOX_FRAME).Last();
            return new ScreenRect(box.Left + 2, box.Top + 2, box.Right - 2, box.Bottom - 2);
        }

        // The pieces of a laid-out text that the paint drew: a line of it, or a part of a line it broke.
        private static List<TextBox> PiecesOf(TitleRig rig, string markup)
        {
            string plain = Regex.Replace(markup, "<[^>]*>", "").Replace("\n", "", StringComparison.Ordinal);
            return rig.Game.Layouts.Boxes.Where(b => b.Text.Trim().Length > 0 && plain.Contains(b.Text.Trim(), StringComparison.Ordinal)).ToList();
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_instructions_and_the_rows_lie_in_the_content_box_as_it_is_drawn(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            using TitleRig rig = TitleRig.WithClub("ミナミクラブ");
            Open(rig);
            ScreenRect inside = Inside(rig);

            List<TextBox> howTo = PiecesOf(rig, MigrationScreen.HowToText());
            Assert.True(howTo.Count >= 6, rig.Game.AllTexts());
            foreach (TextBox t in howTo)
            {
                Assert.True(inside.Top <= t.Top && t.Bottom <= inside.Bottom, t + " outside " + inside);
            }
            foreach (string row in new[] { MigrationScreen.ROW_SEND, MigrationScreen.ROW_RECEIVE })
            {
                TextBox caption = rig.TextBoxes.Single(t => t.Text == Texts.LT(row));
                Assert.True(inside.Top <= caption.Top && caption.Bottom <= inside.Bottom, caption + " outside " + inside);
                Assert.True(howTo.All(t => t.Bottom <= caption.Top), row + " under the instructions");
            }
            // the chosen row's fill and both rows' lines in the box, the lower row's line on its last row
            ScreenRect chosen = Assert.Single(rig.Backend.Fills(AppData.COLOR_SELECT));
            Assert.True(inside.Holds(chosen), chosen + " outside " + inside);
            List<ScreenRect> lines = rig.Backend.Fills(ROW_LINE);
            Assert.Equal(2, lines.Count);
            Assert.All(lines, l => Assert.True(inside.Holds(l), l + " outside " + inside));
            Assert.Equal(inside.Bottom, lines.Max(l => l.Bottom));
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_notice_of_a_file_sent_holds_its_lines_at_the_notices_own_size(bool english)
        {
            using EnglishTexts? en = english ? new EnglishTexts() : null;
            using TitleRig rig = TitleRig.WithClub("ミナミクラブ");
            // a plain two-line notice: the size a notice's text is drawn at
            AppData.Push(SubForm.MakeDialog(Texts.LT(MigrationScreen.TEXT_REFUSED)));
            rig.Frames(2);
            float lineHeight = PiecesOf(rig, Texts.LT(MigrationScreen.TEXT_REFUSED).Replace("<br>", "", StringComparison.Ordinal)).Max(t => t.Height);
            rig.Press(Canvas.KEY_SELECT);

            Open(rig);
            rig.Press(Canvas.KEY_SELECT);                           // send: the question
            rig.Press(Canvas.KEY_SELECT);                           // "はい"
            for (int i = 0; i < 400 && !(rig.Top is SubForm { type_: SubForm.TYPE_DIALOG } d && d.text_ != Texts.LT(MigrationScreen.TEXT_START)); i++)
            {
                rig.Frames(1);
                Thread.Sleep(2);
            }
            SubForm notice = Assert.IsType<SubForm>(rig.Top);
            Assert.Contains(MigrationTransfer.FileName(Migration.Code), notice.text_);
            rig.Frames(1);

            ScreenRect inside = Inside(rig);
            // the notice's own lines: those in its window (the title shows the code below it as well)
            ScreenRect window = rig.Backend.Fills(AppData.COLOR_WINDOW_FILL).Last(f => f.Holds(inside) && f.Width < rig.Game.Opts.Width && f.Height > inside.Height + 2);
            List<TextBox> lines = PiecesOf(rig, notice.text_!.Replace("<br>", "", StringComparison.Ordinal))
                .Where(t => t.Top >= window.Top && t.Top < window.Bottom).ToList();
            // the code, the folder, the file and the two lines of what to do, none of them made smaller
            Assert.True(lines.Count >= 5, rig.Game.AllTexts());
            Assert.All(lines, t => Assert.True(t.Height >= lineHeight, t + " smaller than " + lineHeight));
            Assert.All(lines, t => Assert.True(inside.Top <= t.Top && t.Bottom <= inside.Bottom && inside.Left <= t.Left && t.Right <= inside.Right, t + " outside " + inside));
            // its button under the box
            TextBox ok = rig.TextBoxes.Last(t => t.Text == Texts.LT(SubForm.DIALOG_OK));
            Assert.True(ok.Top >= inside.Bottom, ok + " on the box " + inside);
        }
    }
}
