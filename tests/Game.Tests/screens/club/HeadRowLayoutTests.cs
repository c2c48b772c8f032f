/*
 * Measures the English layout of windows that have a heading row or a name between the title's
 * band and the content box. Each test marks some records as found, opens the window through Open
 * and then compares rectangles recovered from the recorded drawing. Open leaves exactly one fresh
 * frame in the records, and the helpers Text, TitleBand and ContentBox depend on that. The text
 * and rectangle helpers read the shared rig in r_, so they are only meaningful after Open.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using venmar.ui;
using game.tests.support;
using game.kit.hub;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.club;
using game.screens.players;

namespace game.tests.screens.club
{
    /// <summary>
    /// The windows that show headings or a name in a row of their own under the title's band, in English, read
    /// back from what was drawn: the row's dark band clear of the title and of the title's band, above the box,
    /// and its texts inside it; the sponsor's page, whose name sits on the window's background, clear of both.
    /// </summary>
    [Collection("DataTables")]
    public sealed class HeadRowLayoutTests : IDisposable
    {
        private readonly ClubScreenRig r_ = new ClubScreenRig(sets: true);
        private readonly EnglishTexts english_ = new EnglishTexts();

        // the dark band of the row, and the frame of the content box
        private static readonly int HEAD_ROW = Graphics.GetColorOfRGB(44, 54, 105);

        public void Dispose()
        {
            // Disposed in the reverse order of creation: the English texts go first, while the rig
            // still exists.
            english_.Dispose();
            r_.Dispose();
        }

        private AppData Hub => r_.Hub;

        private void Open(SubForm s)
        {
            // the window's pictures: the boot's worker, which starts with the game, lets the rig's set go
            for (int i = 0; i < 500 && Hub.frmBoot_?.th_ != null; i++)
            {
                // Waits for the boot's worker by running a frame and sleeping a millisecond, up to
                // 500 times. The wait ends as soon as th_ is null and is skipped when there is no
                // boot form.
                r_.Frames(1);
                System.Threading.Thread.Sleep(1);
            }
            // Loads the common picture set only if none is there; TitleBand later takes its header
            // picture from it.
            Hub.resCom_ ??= ClubScreenRig.Set("com");
            r_.Club.Push(s);
            r_.Frames(2);
            // A window that refuses to open and closes itself is caught here, before anything is
            // measured.
            Assert.Same(s, ClubScreenRig.Top);
            // Drops what was recorded while the window opened, so the single frame that follows is
            // the only one measured. Without this, earlier frames would add duplicates, and
            // TitleBand accepts only one header picture.
            r_.Backend.ClearRecords();
            r_.Frames(1);
        }

        /// <summary>
        /// The text must match in full; if it was drawn several times the first box is used, and if
        /// it is missing the failure lists what was drawn.
        /// </summary>
        private TextBox Text(string text)
        {
            List<TextBox> found = r_.Game.TextBoxes.Where(t => t.Text == text).ToList();
            Assert.True(found.Count > 0, "\"" + text + "\" is not drawn: " + r_.AllTexts());
            return found[0];
        }

        private ScreenRect TitleBand()
        {
            Image band = Hub.resCom_!.GetImage(AppData.RESCOM_IMG_WINDOW_HEADER)!;
            return Assert.Single(r_.Backend.Pictures(band));
        }

        /// <summary>
        /// Several fills may share the frame's colour, so the one with the largest area is taken as
        /// the content box.
        /// </summary>
        private ScreenRect ContentBox() => r_.Backend.Fills(AppData.COLOR_CONTENTBOX_FRAME).OrderByDescending(r => r.Width * r.Height).First();

        private static ScreenRect Of(TextBox t) => new ScreenRect(t.Left, t.Top, t.Right, t.Bottom);

        /// <summary>
        /// Sets the state of every record in the table, so those not named are hidden. The count of
        /// found records matters to the page titles expected below.
        /// </summary>
        private void Find<T>(T[] rows, params int[] ids) where T : BaseData
        {
            foreach (T row in rows)
            {
                row.state_ = ids.Contains(row.id_) ? BaseData.STATE_FINDED : BaseData.STATE_UNFINDED;
            }
        }

        /// <summary>
        /// The strings select the branch in the test below: "guest list" has no case of its own and
        /// is handled by the default one.
        /// </summary>
        public static IEnumerable<object[]> Screens() => new[] { new object[] { "corner list" }, new object[] { "corner page" }, new object[] { "guest list" } };

        [Theory]
        [MemberData(nameof(Screens))]
        public void The_row_under_the_title_band_leaves_the_title_in_sight_and_holds_its_texts_above_the_box(string which)
        {
            string title;
            string[] texts;
            switch (which)
            {
                case "corner list":
                    Find(Hub.specialConnerData_, 0, 1);
                    Open(new SubForm(SubForm.TYPE_SPECIALCONNER_DICTIONARY_LIST));
                    title = Texts.LT(SpecialConnerScreen.SPECIALCONNER_LIST_TITLE);
                    texts = new[] { Texts.LT(SpecialConnerScreen.SPECIALCONNER_HEAD_NAME), Texts.LT(SpecialConnerScreen.SPECIALCONNER_HEAD_EFFECT) };
                    break;
                case "corner page":
                    Find(Hub.specialConnerData_, 1, 4);
                    SpecialConnerData c = Hub.specialConnerData_[4];
                    Open(new SubForm(SubForm.TYPE_SPECIALCONNER_DICTIONARY, new SpecialConnerArgs(c)));
                    // Corners 1 and 4 are found and the page is opened on 4, so it is the second
                    // of two.
                    title = Texts.LT(SpecialConnerScreen.SPECIALCONNER_TITLE, " 2/2");
                    texts = new[] { Texts.LT(c.name_), Texts.LT(c.Is_buildAble() ? SpecialConnerScreen.SPECIALCONNER_BUILDABLE : SpecialConnerScreen.SPECIALCONNER_NOT_BUILDABLE) };
                    break;
                default:
                    Find(Hub.guestData_, 0, 1, 2);
                    r_.User.On_gameFlag(game.rules.club.UserData.GAMEFLAG_GUESTAPPEAR_OK);
                    Open(new SubForm(SubForm.TYPE_GUEST_LIST));
                    title = Texts.LT(GuestsScreen.GUESTLIST_TITLE);
                    // This heading is compared as the constant itself, not passed through Texts.LT
                    // like the others.
                    texts = new[] { GuestsScreen.GUESTLIST_LV };
                    break;
            }
            ScreenRect titleBand = TitleBand(), box = ContentBox();
            // The widest fill in the row's colour is taken as the heading row, so narrower pieces
            // in the same colour are ignored.
            ScreenRect row = r_.Backend.Fills(HEAD_ROW).OrderByDescending(r => r.Width).First();
            TextBox titleText = Text(title);
            Assert.False(row.Overlaps(titleText), which + ": the row " + row + " hides the title at " + Of(titleText));
            Assert.False(row.Overlaps(titleBand), which + ": the row " + row + " lies on the title's band " + titleBand);
            // Y grows downwards, so the row's bottom may touch the box's top but not pass it.
            Assert.True(row.Bottom <= box.Top, which + ": the row " + row + " runs into the box " + box);
            foreach (string text in texts)
            {
                TextBox t = Text(text);
                // Overlapping is not enough: the whole text box has to lie within the row, so a
                // long English heading that sticks out fails.
                Assert.True(row.Holds(Of(t)), which + ": \"" + text + "\" at " + Of(t) + " leaves its row " + row);
            }
        }

        [Fact]
        public void A_found_sponsors_name_sits_between_the_title_band_and_the_box()
        {
            SponsorData[] sponsors = Hub.sponsorData_;
            Find(sponsors, 0, 1);
            Open(new SubForm(SubForm.TYPE_SPONSOR2, new game.screens.players.SponsorArgs(sponsors[0])));
            ScreenRect titleBand = TitleBand(), box = ContentBox();
            ScreenRect name = Of(Text(Texts.LT(sponsors[0].name_)));
            // The sponsor's name has no band of its own, so its text box is compared directly with
            // the title's band above and the box below; touching either edge is allowed.
            Assert.True(name.Top >= titleBand.Bottom && name.Bottom <= box.Top, "the name at " + name + " between the band " + titleBand + " and the box " + box);
        }
    }
}
