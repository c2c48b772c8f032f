/*
 * Runs the grounds simulation without the club screen. Init calls Start, which seeds the random
 * numbers, fills the shared AppData with picture sets and tables, builds the map, places the
 * camera and lastly spawns the first wave. After that each Update moves the clock and steps
 * SchoolManager, while Draw only reads the state they leave. A failure in Init or Update is kept
 * as text in problem_, which stops the stepping and takes the place of the picture.
 */
using System;
using venmar.m3d4.util3d;
using venmar.type;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using game.view;
using Camera = game.rules.match.Camera;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// The practice court of a new game's grounds (--practice-demo), run inside the game's own application
    /// as the club screen runs the grounds: club members in walking groups search their way to the court's
    /// two halves, join them, and practise the drills the halves choose, with their balls and props, until
    /// the drill's grounds minutes are up; then they are paid, regroup and walk off, and new members come.
    /// The grounds' clock runs a minute a step, so a whole drill passes in about 700 steps. The random
    /// numbers are seeded, so that every run shows the same drills. Each half's drill and state are
    /// written at the top.
    /// </summary>
    internal sealed class PracticeDemoForm : MyFormBase
    {
        private const int ZOOM = 60;
        /// <summary>
        /// Read once, when the class is first used; an unset variable or one that is no integer
        /// gives 7.
        /// </summary>
        private static readonly int SEED = int.TryParse(Environment.GetEnvironmentVariable("PRACTICE_DEMO_SEED"), out int seed) ? seed : 7;
        private const int MEMBERS_WAVE = 6;
        /// <summary>
        /// Compared with frame_ for equality, so this wave comes once, however many members are
        /// still about.
        /// </summary>
        private const int SECOND_WAVE = 220;
        private static readonly int SKY = Graphics.GetColorOfRGB(132, 211, 255);
        /// <summary>
        /// Map addresses where groups start. Wave 0 takes entries 0 and 1, wave 1 entries 2 and 3,
        /// and wave 2 begins at 0 again.
        /// </summary>
        private static readonly int[][] SPAWN = { new[] { 23, 3 }, new[] { 23, 12 }, new[] { 23, 5 }, new[] { 23, 10 } };

        /// <summary>
        /// Null while the demonstration runs; once set it is not cleared, so the message stays up.
        /// </summary>
        private string? problem_;
        private int frame_;
        private int minute_;
        /// <summary>
        /// Carries on across waves, so a new wave takes the rows after those already used before it
        /// wraps to the first.
        /// </summary>
        private int nextPlayerData_;
        private int wave_;

        public PracticeDemoForm() : base(AppData.FORMID_GAME) { }

        public override bool Init()
        {
            base.Init();
            // Caught here so that the form still opens and can show the message; only running out
            // of memory passes through.
            try
            {
                Start();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                problem_ = GameDemoApp.Failed("practice demonstration", e);
            }
            return true;
        }

        private void Start()
        {
            AppData hub = apdat_!;
            // Seeded before the loading and spawning, so that whatever they draw from this
            // generator also repeats from run to run.
            GameUtil.SetRandom(new JRandom(SEED));
            string? problem = GameDemoApp.LoadWindowSets(hub);
            if (problem != null)
            {
                // The loader reports failure by returning text; throwing it leads to the same
                // handling in Init as the other loads.
                throw new System.IO.IOException(problem);
            }
            // Sets read with LoadSet directly are required: a failure leaves Start and ends the
            // demonstration. Those read with TryLoad may end up null.
            hub.resMapChipMain_ = GameDemoApp.LoadSet(AppData.RSRES_BASEBALL_MAPCHIPMAIN);
            hub.resMapChipElse_ = GameDemoApp.LoadSet(AppData.RSRES_BASEBALL_MAPCHIPELSE);
            hub.resCommonElse_ = GameDemoApp.LoadSet(AppData.RSRES_COMMON_ELSE);
            hub.resBaseball_ = TryLoad(AppData.RSRES_BASEBALL);
            hub.resBasketMatch_ = TryLoad(AppData.RSRES_BASKET_MATCH);
            hub.resBasketCoatGround_ = TryLoad(AppData.RSRES_BASKET_COATGROUND);
            hub.resBasketPlayerBody_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_BODY);
            hub.resBasketPlayerFace_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_FACE);
            hub.resBasketPlayerHand_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_HAND);
            hub.resBasketPlayerShoes_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_SHOES);

            byte[] data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS) ?? throw new System.IO.FileNotFoundException("the data archive is missing");
            using (JarInflater jar = new JarInflater(data))
            {
                hub.LoadDataTables(jar);
            }
            AppData.SettingDataTables();
            hub.NewGame_dataTables();
            // Gives the demonstration a save of its own with 64 integers, all zero until the month
            // is set below, and one long value.
            hub.save_ = new Property(null, new int[64], new long[] { 10000 }, null, null);
            hub.save_.ints![AppData.SAVEI_MONTH] = 5;

            SchoolManager.GetInstance().Init();
            hub.mapMain_.CreateMap();

            hub.frmGame_!.scale_ = ZOOM;
            // ZOOM is a percentage, so the 240 x 280 screen shows 400 x 466 units of the world, by
            // integer division.
            Camera.SetDrawCenter(0, 0, 240 * 100 / ZOOM, 280 * 100 / ZOOM);
            int[] centre = MapMain.Get_spos(24, 8);
            Camera.pos = new Vector3D(centre[0] + 10, centre[1] - 20, 0);
            Camera.cursor_pos = new Vector3D(centre[0], centre[1], 0);
            // Reports no pointer position to the cursor, whatever the real mouse does.
            GameCursor.MousePoint = () => Point.Null;
            SpawnMembers();
        }

        // A set the court's drawing can do without (its pictures are then left out).
        private static ResourceManager? TryLoad(int record)
        {
            // Only read, format and argument errors count as a missing set; others go up to Init
            // and stop the demonstration.
            try
            {
                return GameDemoApp.LoadSet(record);
            }
            catch (Exception e) when (e is System.IO.IOException || e is FormatException || e is ArgumentException)
            {
                Log.Info("practice demo: set " + record.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is missing");
                return null;
            }
        }

        // New members in walking groups of two or three on the path beside the court, each group's leader
        // heading for a practice court.
        private void SpawnMembers()
        {
            AppData hub = apdat_!;
            SchoolManager school = SchoolManager.GetInstance();
            PlayerData?[] rows = hub.playerData_;
            Vector<Player> group = new Vector<Player>();
            int spawned = 0;
            // At most two passes over the table, so one with few or no usable rows still ends the
            // loop; on the second pass a row can be used again.
            for (int tries = 0; spawned < MEMBERS_WAVE && tries < rows.Length * 2; tries++)
            {
                int id = nextPlayerData_++ % Math.Max(1, rows.Length);
                // Passes over empty rows and players with a negative face picture id.
                if (rows[id] is not PlayerData pd || pd.Get_faceImgDataId() < 0)
                {
                    continue;
                }
                Player p = new Player();
                p.Set_charaType(Player.CHARATYPE_SCHOOL_PLAYER);
                p.paramI_[Player.PARAMI_PLAYERDATAID] = id;
                p.Set_schoolParamId(SchoolManager.Get_id());
                p.paramI_[Player.PARAMI_SCHOOLID] = FreeSchoolId(school);
                int[] at = SPAWN[(spawned / 3 + wave_ * 2) % SPAWN.Length];
                Camera.ConvertAddressToGlobal_main(at[0], at[1], p.pos_);
                // Members of a group stand 0, 12 and 24 units along from the same start, so they
                // don't overlap.
                p.pos_.Add(Camera.MAP_STEP_GW * 0.5f + (spawned % 3) * 12, 0, Camera.MAP_STEP_GH * 0.5f);
                // Taken back from the shifted position, since the shift can carry a member out of
                // the starting cell; it must follow the Add.
                Camera.ConvertGlobalToAddress_main(p.pos_, p.address_);
                pd.Set_gameData(p);
                school.playerList_.AddElement(p);
                group.AddElement(p);
                spawned++;
                if (group.Size() == 3 || spawned == MEMBERS_WAVE)
                {
                    school.Set_group(false, group.ToArray());
                    // Only the first of the group gets scripts. The wait comes before the walk and
                    // grows with the count: 13 for the first three members, 25 for the next, so
                    // the groups set out one after the other.
                    group.ElementAt(0).AddScript_wait(1 + spawned * 4);
                    group.ElementAt(0).AddScript_goPlace_regist(Player.GOTYPE_PRACTICEGROUND);
                    group = new Vector<Player>();
                }
            }
            school.Update_charaTypeNum();
            wave_++;
        }

        // The smallest display id no character on the grounds uses.
        private static int FreeSchoolId(SchoolManager school)
        {
            // Probes upward from 0, so a gap is filled first: with 0, 1 and 3 taken the result is
            // 2.
            for (int id = 0; ; id++)
            {
                if (school.Get_player_fromSchoolId(id) == null)
                {
                    return id;
                }
            }
        }

        public override bool Update()
        {
            base.Update();
            if (problem_ != null)
            {
                return true;
            }
            frame_++;
            SchoolManager school = SchoolManager.GetInstance();
            minute_ = (minute_ + 1) % SchoolManager.MINUTE_DAY;
            // Set before the step below, so that the step works with the new minute; the count
            // wraps to 0 at the day's end.
            school.Set_minute_now(minute_);
            try
            {
                school.Update_main(false);
                // An empty court is refilled at once, at any frame; if both conditions hold, still
                // only one wave comes.
                if (frame_ == SECOND_WAVE || school.playerList_.Size() == 0)
                {
                    SpawnMembers();
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                problem_ = GameDemoApp.Failed("practice demonstration", e);
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            base.Draw(g);
            g.SetColor(SKY);
            g.FillRect(0, 0, 240, 280);
            if (problem_ != null)
            {
                g.SetColor(AppData.COLOR_BLACK);
                g.DrawString(problem_, 120, 140, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                // Leaves before the grounds are drawn, because a failed Start may have left sets
                // or the map unloaded.
                return;
            }
            AppData hub = apdat_!;
            SchoolManager school = SchoolManager.GetInstance();
            GameDemoApp.DrawGrounds(g, hub, school, ZOOM);
            DrawCaptions(g, school);
        }

        // Each half's drill while it has one, at the top of the view.
        private static void DrawCaptions(Graphics g, SchoolManager school)
        {
            g.PushFont(Font.SIZE_SMALL);
            try
            {
                for (int i = 0; i < school.tAreaList_.Size(); i++)
                {
                    TArea a = school.tAreaList_.ElementAt(i);
                    // The practice id picks a name only between gathering and finishing; outside
                    // that span the court's general name stands in.
                    string text = a.IsStateUnder(TArea.STATE_P10_GATHER, true) || a.Is_state(TArea.STATE_P25_FINISH_AFTER)
                        ? LT("練習グランド") : LT(TArea.PRACTICE_NAME[a.Get_practiceId()]);
                    // One row of 14 pixels for each area index: 4 for index 0, 18 for index 1.
                    int y = 4 + 14 * a.Get_tAreaIndex();
                    // Black goes first, one pixel right and down, so that the white text over it
                    // has a shadow and reads on any ground.
                    g.SetColor(AppData.COLOR_BLACK);
                    g.DrawString(text, 5, y + 1, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    g.SetColor(AppData.COLOR_WHITE);
                    g.DrawString(text, 4, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
            }
            finally
            {
                // In a finally block, so a failed caption can't leave the small font set for
                // whatever draws next.
                g.PopFont();
            }
        }
    }
}
