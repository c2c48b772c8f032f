using System;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;
using Main = game.screens.Main;

namespace host
{
    /// <summary>
    /// The real club screen of a new game with a given number of characters on the grounds, for measuring
    /// (--club-bench in the window, "bench -- club" on the recording backend): the game boots as it always
    /// does (its tables, sets and atlases), a new game starts from the title as the team registration starts
    /// one, the talks that open over the club screen are answered, and the grounds are stepped until the
    /// characters are there: club members (who come to practise on the court) and visitors (at the stalls,
    /// in the stands, walking), with the fans at their highest so that visitors keep coming. Past the visitors'
    /// own limit more groups of visitors are let in at the gate. From then on the club screen runs as in play.
    /// </summary>
    internal sealed class ClubBenchApp : game.screens.Main
    {
        public const string CLUB_NAME = "ブルーウイングス";

        /// <summary>Grounds steps at most spent filling the grounds before the measured frames.</summary>
        public const int FILL_STEPS = 20000;

        /// <summary>Grounds steps first given to a new game's own arrivals, before the fans and members are raised.</summary>
        public const int NATURAL_STEPS = 1200;

        private readonly int characters_;
        private int stage_;
        private int dismissClock_;

        /// <summary>Measured frames before a bench with the month end takes its calendar to the step before it.</summary>
        public const int MONTHEND_AFTER = 100;

        private readonly bool monthEnd_;
        private int readyFrames_;

        /// <param name="characters">the characters to put on the grounds</param>
        /// <param name="monthEnd">whether the calendar is taken to its month end (and its save) after <see cref="MONTHEND_AFTER"/> measured frames</param>
        public ClubBenchApp(int characters, bool monthEnd = false)
        {
            characters_ = Math.Max(0, characters);
            monthEnd_ = monthEnd;
        }

        /// <summary>
        /// True while the club screen shows its grounds with the characters on them and nothing over it: the
        /// frames measured. A talk that opens meanwhile (a practice ends, a visitor's wish) is answered, and
        /// its frames are not measured.
        /// </summary>
        public bool Ready { get; private set; }

        /// <summary>The characters on the grounds now.</summary>
        public static int Characters => SchoolManager.GetInstance().playerList_.Size();

        public override void OnUpdate()
        {
            base.OnUpdate();
            AppData hub = AppData.GetInstance();
            FormManager forms = FormManager.GetInstance();
            switch (stage_)
            {
                case 0:
                    if (forms.GetTopForm() is TitleForm title && title.draw_ > 0)
                    {
                        StartNewGame(hub);
                        stage_ = 1;
                    }
                    break;
                case 1:
                    // the first talks of the season, answered as a player answers them
                    if (!ReferenceEquals(forms.GetTopForm(), hub.frmGame_))
                    {
                        if (++dismissClock_ % 3 == 0) Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
                    }
                    else if (hub.frmGame_!.state_ == GameForm.STATE_MAIN)
                    {
                        stage_ = 2;
                    }
                    break;
                case 2:
                    Fill(characters_);
                    LookAtCharacters(hub);
                    stage_ = 3;
                    break;
                case 3:
                    Ready = ReferenceEquals(forms.GetTopForm(), hub.frmGame_) && hub.frmGame_!.state_ == GameForm.STATE_MAIN;
                    if (!Ready && ++dismissClock_ % 3 == 0) Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
                    // the last week's last moments: the next calendar steps end the month and write its save
                    if (Ready && monthEnd_ && ++readyFrames_ == MONTHEND_AFTER && hub.save_?.ints is int[] ints)
                    {
                        ints[AppData.SAVEI_WEEK] = Season.WEEK_NUM - 1;
                        ints[AppData.SAVEI_TIME] = Math.Max(ints[AppData.SAVEI_TIME], Season.WEEK_TIME - 200);
                    }
                    break;
            }
        }

        /// <summary>The view on the middle of the characters (the gate's path, the court and the stalls around it).</summary>
        public static void LookAtCharacters(AppData hub)
        {
            Vector<Player> list = SchoolManager.GetInstance().playerList_;
            if (list.Size() == 0)
            {
                return;
            }
            long x = 0, y = 0;
            int[] s = new int[2];
            for (int i = 0; i < list.Size(); i++)
            {
                Camera.ConvertGlobalToScreen_main(list.ElementAt(i).pos_, s);
                x += s[0];
                y += s[1];
            }
            hub.frmGame_?.SetCameraPosition((int)(x / list.Size()), (int)(y / list.Size()));
        }

        /// <summary>A new game in the first slot with the club screen current, as the registration's start makes it.</summary>
        public static void StartNewGame(AppData hub)
        {
            GameUtil.SetSeed(25);
            hub.NewGame(0, CLUB_NAME);
            UserData.GetInstance().Get_userTeamData().name_ = CLUB_NAME;
            (hub.frmGame_ ?? throw new InvalidOperationException("the hub has no club screen")).Open_fromNewGame();
        }

        /// <summary>
        /// Steps the grounds until <paramref name="n"/> characters are on them: first as a new game fills them;
        /// beyond that with a third of them club members (as many as the player table has) and the rest
        /// visitors, the stalls kept stocked.
        /// </summary>
        public static void Fill(int n)
        {
            AppData hub = AppData.GetInstance();
            SchoolManager school = SchoolManager.GetInstance();
            UserData club = UserData.GetInstance();
            // a new game's own members and visitors first
            for (int i = 0; i < NATURAL_STEPS && Characters < n; i++)
            {
                school.Update_main(false);
            }
            if (Characters >= n)
            {
                return;
            }
            club.fanParam_[UserData.FANPARAMID_FAN] = 150000;
            club.On_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK);
            int members = n / 3;
            for (int i = 0; i < hub.playerData_.Length && club.memberPlayerDataList_.Size() < members; i++)
            {
                PlayerData p = hub.playerData_[i];
                if (!p.Is_guestData() && !club.memberPlayerDataList_.Contains(p)) club.memberPlayerDataList_.AddElement(p);
            }
            foreach (GuestData gd in hub.guestData_) gd.state_ = BaseData.STATE_FINDED;
            var template = new Vector<PlayerData>();
            foreach (PlayerData p in hub.playerData_)
            {
                if (p.Is_guestData())
                {
                    template.AddElement(p);
                    break;
                }
            }
            int e = SchoolManager.Get_eva_appearNum(club.Get_teamParam(UserData.TEAMPARAMID_FAN, null));
            for (int i = 0; i < FILL_STEPS && Characters < n; i++)
            {
                Restock(school);
                school.Update_main(false);
                // past the visitors' limit: another group at the gate now and then
                if (i > 2000 && i % 20 == 0 && template.Size() > 0) school.Appear_oneGroup(Player.CHARATYPE_SCHOOL_GUEST, template, e);
            }
        }

        private static void Restock(SchoolManager school)
        {
            for (int i = 0; i < school.tenantList_.Size(); i++)
            {
                Tenant t = school.tenantList_.ElementAt(i);
                if (t.Get_stock() == 0 && t.Get_stockMax() > 0) t.Set_stock(t.Get_stockMax());
            }
        }
    }
}
