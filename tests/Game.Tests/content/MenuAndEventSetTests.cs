using System.Collections.Generic;
using System.IO;
using game.kit;
using game.tests.support;
using tools.art;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.screens;
using game.screens.club;
using game.screens.core;
using game.view;
using game.rules.data;
using System;
using System.Linq;
using game.screens.players;
using game.screens.competition;

namespace game.tests.content
{
    /// <summary>
    /// The pictures the talk and event windows, the menus and the new-game screens draw: the event set as it
    /// ships is what its generator draws, and every slot those screens address is in the built sets, with the
    /// sizes their cuts need.
    /// </summary>
    public sealed class MenuAndEventSetTests
    {
        private static readonly Dictionary<string, ResourceManager> Loaded = new Dictionary<string, ResourceManager>();

        private static ResourceManager Load(string name)
        {
            lock (Loaded)
            {
                if (Loaded.TryGetValue(name, out ResourceManager? set)) return set;
                byte[] pack = JarPacker.Pack(tools.SetBuilder.BuildEntries(Path.Combine(Repo.Content, "sets", name)));
                set = new ResourceManager();
                using (DrawBackend.Use(new RecordingDrawBackend(240, 280))) set.Load(pack, 3);
                Loaded[name] = set;
                return set;
            }
        }

        [Fact]
        public void TheCommittedEventSetIsWhatItsGeneratorDraws()
        {
            ArtSet set = EventArt.Draw(Palette.Load(Path.Combine(Repo.Content, "palette.txt")));
            List<string> drift = ArtSetWriter.Differences(set, GameArt.Folder(Repo.Content, EventArt.SET_NAME));
            Assert.True(drift.Count == 0, "content/sets/event is not what `Tools art` draws; run it. Differs: " + string.Join(", ", drift));
        }

        [Theory]
        // (set, picture, the smallest width and height it needs)
        [InlineData("event", SubForm.RESEVENT_IMG_GLAD, 180, 79)]
        [InlineData("event", EventScreen.RESEVENT_IMG_SAD, 180, 79)]
        [InlineData("event", Pictures.RESEVENT_IMG_BACKMINI, 64, 64)]
        [InlineData("event", SubForm.RESEVENT_IMG_NEWGAME, 180, 60)]
        [InlineData("event", Pictures.RESEVENT_IMG_CONFETTI, 178 * 8, 77)]
        [InlineData("event", EventScreen.RESEVENT_IMG_RAIN, 178, 77)]
        [InlineData("event", EventScreen.RESEVENT_IMG_FIGURES, 1, 1)]
        // the notices': the hall behind the money and the association's gifts, the envelope under the 18 x 18
        // money icon at (7, 6), the rank-up's burst reaching the picture's top and bottom from its centre, and
        // the trophy wide enough for its 6-pixel glint
        [InlineData("event", EventNoticeScreen.RESEVENT_IMG_ASSOCIATION, 180, 79)]
        [InlineData("event", EventNoticeScreen.RESEVENT_IMG_ENVELOPE, 25, 24)]
        [InlineData("event", EventNoticeScreen.RESEVENT_IMG_LIGHTBURST, 80, 80)]
        [InlineData("event", EventNoticeScreen.RESEVENT_IMG_TROPHY, 8, 8)]
        [InlineData("basket_com", Windows.RESBASKETCOM_IMG_MENU_BUTTON_SELECT, 86, 24)]
        [InlineData("basket_com", Windows.RESBASKETCOM_IMG_MENU_BUTTON, 86, 24)]
        [InlineData("basket_com", MenuScreen.RESBASKETCOM_IMG_MENU_COUNT, 14, 9)]
        [InlineData("basket_com", Meters.RESBASKETCOM_IMG_ASSIST_GAUGE, 64, 11)]
        [InlineData("basket_com", TalkScreen.RESBASKETCOM_IMG_TALK_PORTRAIT, 1, 1)]
        [InlineData("basket_com", Icons.RESBASKETCOM_IMG_NEWMARK_BIG, 1, 1)]
        [InlineData("com", Icons.RESCOM_IMG_NEWMARK, 1, 1)]
        [InlineData("com", Meters.RESCOM_IMG_MATCH_RANK, 1, 1)]
        [InlineData("com", Meters.RESCOM_IMG_TEAMEVA_GAUGE, 52, 18)]
        // the sponsor screens': the meter's frame and its filling strip at (5, 20) 58 x 4, the name plate's
        // 5 + 67 + 5 pieces 17 high, the feeling's plate under an 86-wide caption, the office behind the
        // 65-high figure, the three stamps side by side, the perks' label as wide and high as its panel
        [InlineData("basket_com", 161, 68, 24)]
        [InlineData("basket_com", SponsorScreen.RESBASKETCOM_IMG_NAME_PLATE, 77, 17)]
        [InlineData("basket_com", SponsorScreen.RESBASKETCOM_IMG_FEEL_HEADING, 92, 15)]
        [InlineData("basket_com", SponsorScreen.RESBASKETCOM_IMG_MAIN_BADGE, 1, 1)]
        [InlineData("basket_com", SponsorScreen.RESBASKETCOM_IMG_CONTRACT_RAYS, 1, 1)]
        [InlineData("basket_com", SponsorScreen.RESBASKETCOM_IMG_STAMP, 36 * 3, 30)]
        [InlineData("basket_com", SponsorScreen.RESBASKETCOM_IMG_SPONSOR_PERKS, 46, 41)]
        [InlineData("com", SponsorScreen.RESCOM_IMG_CONTRACT_PLATE, 1, 1)]
        [InlineData("com", SponsorScreen.RESCOM_IMG_SPARKLE, 1, 1)]
        [InlineData("event", SponsorScreen.RESEVENT_IMG_SPONSOR_OFFICE, 91, 80)]
        // the trade's backdrop with its portrait cut (14, 29) 41 x 53, its press room with the front row cut
        // (81, 55) 20 x 8; the year's news: the studio wall from (70, 103) down to the picture's frame at 178
        [InlineData("event", TradeScreen.RESEVENT_IMG_EVENT_PLAYERBACK_01, 91, 80)]
        [InlineData("event", TradeScreen.RESEVENT_IMG_TRADEBACK, 101, 63)]
        [InlineData("event", YearStudioScreen.RESEVENT_IMG_STUDIO_SET, 100, 75)]
        // the equipped skill's check box, 15 x 15 like its row's marks
        [InlineData("basket_com", SkillsScreen.RESBASKETCOM_IMG_ICON_CHECKBOX, 15, 15)]
        // the club screen's hint bar, cut into pieces up to x 240 and 22 high, and the back of the team
        // information's graph, reaching the axis ends 23 across and 27 up and down from its centre
        [InlineData("basket_com", TutorialView.IMG_TUTORIAL_BAR, 240, 22)]
        [InlineData("basket_com", ClubPanelView.IMG_BASKETCOM_MENUGRAPH, 47, 55)]
        public void EveryPictureTheScreensDrawIsInItsSet(string setName, int slot, int minWidth, int minHeight)
        {
            ResourceManager set = Load(setName);
            Image? image = slot < set.img.Length ? set.img[slot] : null;
            Assert.True(image != null, setName + " has no picture " + slot);
            Assert.True(image!.GetWidth() >= minWidth && image.GetHeight() >= minHeight,
                setName + " picture " + slot + " is " + image.GetWidth() + " x " + image.GetHeight());
        }

        [Theory]
        // (set, sprite, frames drawn)
        [InlineData("event", EventScreen.RESEVENT_SEB_FIGURES, 8)]
        [InlineData("com", Icons.RESCOM_SEB_NEWMARK, 2)]
        [InlineData("com", TalkScreen.RESCOM_SEB_OZZLET, 1)]
        [InlineData("basket_com", Icons.RESBASKETCOM_SEB_NEWMARK_BIG, 2)]
        [InlineData("basket_com", SponsorScreen.RESBASKETCOM_SEB_STAMP, 3)]
        [InlineData("com", SponsorScreen.RESCOM_SEB_SPARKLE, 3)]
        [InlineData("event", YearStudioScreen.RESEVENT_SEB_CASTER, game.screens.system.NewsFlashScreen.NEWSTV_CASTER_BOW + 1)]
        [InlineData("basket_com", SkillsScreen.RESBASKETCOM_SEB_ICON_CHECKBOX, 1)]
        public void EverySpriteTheScreensDrawHasItsFrames(string setName, int slot, int frames)
        {
            ResourceManager set = Load(setName);
            Seb? seb = slot < set.seb.Length ? set.seb[slot] : null;
            Assert.True(seb != null, setName + " has no sprite " + slot);
            Assert.True(seb!.GetMaxFrame() >= frames, setName + " sprite " + slot + " has " + seb.GetMaxFrame() + " frames");
        }

        // Every sponsor of the table and every special talk character has its own picture in both facings,
        // the one the mirror of the other, and none is the unknown silhouette the unused numbers show.
        [Fact]
        public void EverySponsorAndTalkCharacterHasItsOwnFigureFacingBothWays()
        {
            ResourceManager set = Load("basket_com");
            DecodedPicture sheet = PngDecoder.Decode(File.ReadAllBytes(Path.Combine(Repo.Content, "sets", "basket_com", "sponsor_chara.png")))!;
            int[] Cut(int id, int direct)
            {
                Seb? seb = set.seb[SponsorData.Get_sponsorCharaSeb(id, direct)];
                Assert.True(seb != null, "no sheet for character " + id);
                int[]? sp = seb!.GetSprites(id % 9).Single(k => k != null);
                return sp!;
            }
            string Picture(int[] sp, bool mirrored)
            {
                var px = new System.Text.StringBuilder();
                for (int y = 0; y < sp[Seb.SP_H]; y++)
                    for (int x = 0; x < sp[Seb.SP_W]; x++)
                    {
                        int sx = sp[Seb.SP_U] + (mirrored ? sp[Seb.SP_W] - 1 - x : x), sy = sp[Seb.SP_V] + y;
                        EngineColor c = sheet.TopDownPixels[sy * sheet.Width + sx];
                        px.Append(c.a < 0.5f ? "." : "#" + ((int)(c.r * 255) << 16 | (int)(c.g * 255) << 8 | (int)(c.b * 255)).ToString("x6", System.Globalization.CultureInfo.InvariantCulture));
                    }
                return px.ToString();
            }
            IEnumerable<int> Column(string file, int column) => File.ReadAllLines(Path.Combine(Repo.Content, file))
                .Where(l => l.Length > 0 && !l.StartsWith('#')).Select(l => int.Parse(l.Split('\t')[column], System.Globalization.CultureInfo.InvariantCulture));
            int[] ids = Column(Path.Combine("tables", "sponsorData.txt"), 4).Concat(Column(Path.Combine("text", "talk_specialChara.txt"), 2)).ToArray();
            Assert.Equal(14 + 8, ids.Distinct().Count());

            string unknown = Picture(Cut(20, 1), false);
            Dictionary<string, int> seen = new Dictionary<string, int>();
            foreach (int id in ids)
            {
                int[] right = Cut(id, 1), left = Cut(id, 2);
                string r = Picture(right, false);
                Assert.True(r.Count(ch => ch == '#') > 150, "character " + id + " is nearly empty");
                Assert.NotEqual(unknown, r);
                Assert.Equal(r, Picture(left, true));
                Assert.NotEqual(r, Picture(left, false));
                Assert.True(seen.TryAdd(r, id), "characters " + id + " and " + seen.GetValueOrDefault(r) + " look the same");
                // the figure stands on the drawing point, its feet 3 pixels under the point the screens give
                Assert.Equal(-right[Seb.SP_H], right[Seb.SP_TRANS_Y]);
                Assert.Equal(-right[Seb.SP_W] / 2, right[Seb.SP_TRANS_X]);
            }
        }
    }
}
