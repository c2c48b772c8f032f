using System;
using System.Collections.Generic;
using System.Linq;
using game.kit;
using game.tests.support;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.screens;
using game.screens.club;
using Camera = game.rules.match.Camera;

namespace game.tests.screens.club
{
    /// <summary>
    /// A facility's information in English, as an English desktop shows it, read back from what was drawn: on the
    /// practice court the parameter names clear of the rise marks, the marks inside the box and the president off
    /// every text; on a facility no walk from the gate reaches, the note that says so and what to do.
    /// </summary>
    [Collection("GameLanguage")]
    public sealed class TenantInfoLayoutTests : IDisposable
    {
        private readonly PlayHarness play_ = new PlayHarness();
        private readonly EnglishTexts english_ = new EnglishTexts();

        public void Dispose()
        {
            english_.Dispose();
            play_.Dispose();
        }

        private TitleRig Rig => play_.Rig;

        private AppData Hub => play_.Hub;

        // The plate behind a rise mark, and the frames of the court's picture and of the plan's and colour's fields.
        private static readonly int PLATE = Graphics.GetColorOfRGB(37, 39, 71);
        private static readonly int FIELD_FRAME = Graphics.GetColorOfRGB(102, 137, 229);

        // A tap on a facility's cell: the camera's cursor on it, then select.
        private SubForm Tap(Tenant facility)
        {
            PlayHarness.Aim(facility.address_);
            Rig.Frames(1);
            Rig.Press(Canvas.KEY_SELECT);
            Rig.Frames(1);
            SubForm info = Assert.IsType<SubForm>(Rig.Top);
            Assert.Equal(SubForm.TYPE_TENANT_INFO, info.type_);
            return info;
        }

        private static Tenant First(Func<Tenant, bool> which)
        {
            Vector<Tenant> all = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < all.Size(); i++)
            {
                if (which(all.Get(i))) return all.Get(i);
            }
            throw new InvalidOperationException("no such facility on the grounds");
        }

        private ScreenRect ContentBox() => Rig.Backend.Fills(AppData.COLOR_CONTENTBOX_FRAME).OrderByDescending(r => r.Width * r.Height).First();

        [Fact]
        public void On_the_practice_court_every_plans_marks_stay_in_the_box_clear_of_the_names_and_the_president_clear_of_the_texts()
        {
            play_.StartNewGame();
            Hub.resBasketCom_ = ClubScreenRig.Set("basket_com");
            SubForm info = Tap(First(t => t.Get_tenantData()?.IsData_practiceGround() == true && t.Get_practiceGround_areaIndex() == 0));
            Rig.Press(Canvas.KEY_UP);
            Rig.Press(Canvas.KEY_UP);
            Assert.Equal(TenantInfoScreen.TENANTINFO_SELECTID_PRACTICE, info.select_);
            string[] names = PlayerData.PARAM_NAME.Select(n => Texts.LT(n)).ToArray();
            Assert.Contains("Defence", names);
            Image president = Hub.resBasketCom_!.img[WindowCharacters.WINDOWCHARA_IMG[WindowCharacters.WINDOWCHARAID_PRESIDENT]]!;

            int marks = 0;
            for (int plan = 0; plan < UserData.PRACTICEPOLICY_MAX; plan++)
            {
                Rig.Frames(1);
                string which = Texts.LT(UserData.PRACTICE_POLICY_NAME[UserData.GetInstance().Get_practice_policyId()]);
                ScreenRect box = ContentBox();
                List<ScreenRect> plates = Rig.Backend.Fills(PLATE);
                List<TextBox> labels = Rig.TextBoxes.Where(t => names.Contains(t.Text)).ToList();
                Assert.Equal(names.Length, labels.Count);
                foreach (ScreenRect plate in plates)
                {
                    Assert.True(box.Holds(plate), which + ": a mark at " + plate + " leaves the box " + box);
                    foreach (TextBox label in labels)
                    {
                        Assert.False(plate.Overlaps(label), which + ": the mark at " + plate + " covers \"" + label.Text + "\" at " + label.Left + ".." + label.Right);
                    }
                }
                foreach (TextBox label in labels)
                {
                    Assert.True(label.Right <= box.Right, which + ": \"" + label.Text + "\" runs out of the box");
                }
                // the president's pixels: on no text, no field's frame and no mark, and inside the box
                List<ScreenRect> figure = Rig.Backend.Pictures(president);
                Assert.NotEmpty(figure);
                foreach (TextBox text in Rig.TextBoxes)
                {
                    Assert.False(Rig.Backend.PictureCovers(president, new ScreenRect(text.Left, text.Top, text.Right, text.Bottom)),
                        which + ": the president covers \"" + text.Text + "\"");
                }
                foreach (ScreenRect other in Rig.Backend.Fills(FIELD_FRAME).Concat(plates))
                {
                    Assert.False(Rig.Backend.PictureCovers(president, other), which + ": the president covers a frame or a mark at " + other);
                }
                ScreenRect man = figure.Aggregate((a, b) => a.Union(b));
                Assert.True(box.Holds(man), which + ": the president at " + man + " leaves the box " + box);
                marks += plates.Count;
                Rig.Press(Canvas.KEY_RIGHT);
            }
            Assert.True(marks > 0, "no plan showed a mark");
        }

        // A free cell for a bench that no walker reaches: none of its four neighbours is on a walk from the gate.
        private int[] CellNoWalkReaches(int row)
        {
            for (int y = 0; y < MapMain.MAPCHIP_FIELD_HNUM; y++)
            {
                for (int x = 0; x < MapMain.MAPCHIP_FIELD_WNUM; x++)
                {
                    int[] cell = { x, y };
                    if (!play_.Club.ChBuild_all(cell, Hub.tenantData_[row], TenantData.tenantBuildMode, TenantData.tenantBuildRotate, false))
                    {
                        continue;
                    }
                    bool walked = false;
                    foreach (int[] d in new[] { new[] { 1, 0 }, new[] { -1, 0 }, new[] { 0, 1 }, new[] { 0, -1 } })
                    {
                        MapchipMain? next = Hub.GetMapchipMain(x + d[0], y + d[1]);
                        walked |= next != null && next.cost_ != MapchipMain.COST_NONE;
                    }
                    if (!walked)
                    {
                        return cell;
                    }
                }
            }
            throw new InvalidOperationException("every free cell lies on a walk");
        }

        // The window's outline is the row above its white inside: that row is the screen's first, not one above it.
        [Fact]
        public void The_windows_top_frame_is_on_the_screen()
        {
            play_.StartNewGame();
            Tap(First(t => t.Get_tenantData()?.IsData_practiceGround() == false && !t.Is_building()));
            Rig.Backend.ClearRecords();
            Rig.Frames(1);
            ScreenRect inside = Rig.Backend.Fills(AppData.COLOR_WINDOW_FILL).Single(r => r.Width == TenantInfoScreen.TENANTINFO_W - 2);
            Assert.True(inside.Top >= 1, "the window's inside starts at " + inside.Top + ": its outline is off the screen");
        }

        [Fact]
        public void A_bench_no_walk_from_the_gate_reaches_says_so_in_its_picture_and_what_to_do_and_one_on_a_walk_does_not()
        {
            play_.StartNewGame();
            int row = play_.TenantRow("bench");
            Assert.True(play_.Club.Start_build(row));
            int[] cell = CellNoWalkReaches(row);
            play_.Club.ChangeState(GameForm.STATE_MAIN);
            play_.Build("bench", cell);
            Tenant bench = SchoolManager.GetInstance().Get_tenant_fromAddress(cell[0], cell[1])!;
            Assert.NotNull(bench);
            Hub.save_!.ints![AppData.SAVEI_GAME_SPEED] = 1;
            Assert.True(play_.PlayUntil(() => !bench.Is_building() && play_.OnClub(), 6000), "the bench was not built");
            Hub.save_!.ints![AppData.SAVEI_GAME_SPEED] = 0;
            Assert.True(bench.Check_flag(Tenant.FLAG_NOTROUTE), "a walker reaches the bench");

            string what = Texts.LT(TenantInfoScreen.TENANTINFO_NOTROUTE), how = Texts.LT(TenantInfoScreen.TENANTINFO_NOTROUTE_HOW);
            Assert.Equal("No path from the gate", what);
            Tap(bench);
            Rig.Frames(1);
            // the picture's frame: the largest outline of the frame colour left of the parameters
            ScreenRect picture = Rig.Backend.Fills(FIELD_FRAME).Where(r => r.Right < 120).Aggregate((a, b) => a.Union(b));
            foreach (string line in new[] { what, how })
            {
                TextBox text = Assert.Single(Rig.TextBoxes, t => t.Text == line);
                Assert.True(picture.Holds(new ScreenRect(text.Left, text.Top, text.Right, text.Bottom)), "\"" + line + "\" at " + text.Left + ".." + text.Right + " leaves the picture " + picture);
            }
            Rig.Press(Canvas.KEY_SOFT2);
            Assert.True(play_.PlayUntil(play_.OnClub, 60));

            // a bench of a new game's grounds that a walk reaches has no such note
            Tenant reached = First(t => t.Get_tenantData()?.tag_ == "bench" && !t.Check_flag(Tenant.FLAG_NOTROUTE) && !t.Is_building());
            Tap(reached);
            Rig.Frames(1);
            Assert.False(Rig.Drew(what));
            Assert.False(Rig.Drew(how));
        }
    }
}