using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using game.tests.support;
using tools;
using tools.art;
using tools.art.chara;
using venmar.engine;
using venmar.util;
using Xunit;
using game.render;
using game.view;

namespace game.tests.content
{
    /// <summary>
    /// The character sets as they ship: content/sets/ holds exactly what the generator draws, the layout
    /// table's picture columns agree with the poses, and every picture, sprite and frame the tables and
    /// the drawing rules address is in the packs the builder makes.
    /// </summary>
    public class CharacterSetsTests
    {
        private static readonly Lazy<CharacterArt> Art = new Lazy<CharacterArt>(() =>
            CharacterArt.Draw(Palette.Load(Path.Combine(Repo.Content, "palette.txt"))));

        private static readonly Lazy<Dictionary<string, LoadedSet>> Loaded = new Lazy<Dictionary<string, LoadedSet>>(() =>
            Art.Value.Sets().ToDictionary(s => s.Name, s => new LoadedSet(GameArt.Folder(Repo.Content, s.Name))));

        private static string[][] Table(string name) =>
            File.ReadAllText(Path.Combine(Repo.Content, "tables", name)).Split('\n').Select(l => l.Split('\t')).ToArray();

        private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);

        private static LoadedSet Set(string name) => Loaded.Value[name];

        [Fact]
        public void TheFoldersAreWhatTheGeneratorDraws()
        {
            List<string> drift = new List<string>();
            foreach (ArtSet set in Art.Value.Sets())
                drift.AddRange(ArtSetWriter.Differences(set, GameArt.Folder(Repo.Content, set.Name)).Select(f => set.Name + "/" + f));
            Assert.True(drift.Count == 0, "content/sets is not what `tools art` draws; run it. Differs: " + string.Join(", ", drift.Take(20)));
        }

        [Fact]
        public void TheLayoutTablesPictureColumnsFollowThePoses()
        {
            string table = File.ReadAllText(Path.Combine(Repo.Content, "tables", CharaLayout.TABLE));
            Assert.True(CharaLayout.Rewrite(table) == table, CharaLayout.TABLE + " is not in step with the poses; run `tools art`");
        }

        [Fact]
        public void EverySetOfTheSetTableHasItsFramesAndItsFourLayouts()
        {
            string[][] sets = Table("charaSebSetData.txt");
            string[][] layouts = Table(CharaLayout.TABLE);
            Assert.Equal(CharaPoses.SET_NUM, sets.Length);
            for (int s = 0; s < sets.Length; s++)
            {
                int frames = sets[s][3].Split(',').Length;
                Assert.True(CharaPoses.Sets[s].Frames.Length == frames, "set " + s + " times " + frames + " frames, the poses draw " + CharaPoses.Sets[s].Frames.Length);
                int[] rows = sets[s][2].Split('&').Select(Int).ToArray();
                Assert.Equal(Enumerable.Range(s * 4, 4), rows);
                foreach (int r in rows)
                {
                    Assert.Equal(s, Int(layouts[r][2]));
                    Assert.Equal(r % 4, Int(layouts[r][3]));
                    foreach (int col in new[] { 5, 6, 7, 8, 9, 21, 22, 23 })
                        Assert.True(layouts[r][col].Split('&').Length == frames, "layout " + r + " column " + col + " does not list " + frames + " frames");
                }
            }
        }

        [Fact]
        public void EveryLayoutsSpritesAndExpressionsExistWithTheirFrames()
        {
            // The head is drawn with the facing as its frame; the expressions a layout or a flag picks are 0-7.
            foreach (string faces in new[] { "basket_player_face", "basket_guest_face" })
                for (int e = 0; e < 8; e++) Set(faces).AssertSprite(e, 4, "expression " + e);
            string[][] layouts = Table(CharaLayout.TABLE);
            foreach (string[] row in layouts)
            {
                int id = Int(row[0]), frames = row[23].Split('&').Length;
                int[] seb = row[4].Split('&').Select(Int).ToArray();
                foreach (string part in new[] { "basket_player_hand", "basket_player_body", "basket_player_shoes", "basket_guest_hand", "basket_guest_bottoms", "basket_guest_tops" })
                {
                    int n = part.EndsWith("hand", StringComparison.Ordinal) ? seb[0] : part.EndsWith("body", StringComparison.Ordinal) || part.EndsWith("bottoms", StringComparison.Ordinal) ? seb[3] : seb[4];
                    Set(part).AssertSprite(n, frames, "layout " + id);
                }
                Assert.InRange(seb[1], 0, 7);
                foreach (int code in row[20].Split('&').Select(Int)) Assert.Contains(code, new[] { 0, 1, 3, 4, 7 });
            }
        }

        [Fact]
        public void EveryFacePictureOfTheFaceTableExistsInItsLook()
        {
            foreach (string[] row in Table("faceImgData.txt"))
            {
                int img = Int(row[3]), sp = Int(row[7]), flag = Int(row[10]);
                bool guest = (flag & 8) != 0;
                Set(guest ? "basket_guest_face" : "basket_player_face").AssertImage(img, "face row " + row[0]);
                // A special character wears its own costume and paws (pictures 20-26 by character id).
                if (sp >= 0)
                {
                    int costume = new[] { 20, 21, 23, 24, 22, 25, 26 }[sp];
                    Set("basket_player_body").AssertImage(costume, "special character " + sp);
                    Set("basket_player_hand").AssertImage(costume, "special character " + sp);
                }
            }
        }

        [Fact]
        public void EveryUniformShoesAndHandOfPlayersAndTeamsExistsForAdultsAndChildren()
        {
            HashSet<int> uniforms = new HashSet<int> { 11 }, shoes = new HashSet<int>(), hands = new HashSet<int>();
            // Uniforms 0-10 can be the club's choice; 11 is what a rival of the same colour wears.
            for (int u = 0; u <= 10; u++) uniforms.Add(u);
            foreach (string[] t in Table("team.txt"))
            {
                uniforms.Add(Int(t[18]));
                uniforms.Add(Int(t[22]));
                shoes.Add(Int(t[19]));
                hands.Add(Int(t[20]));
            }
            foreach (string[] p in Table("player.txt"))
            {
                if ((Int(p[3]) & 1) == 0) shoes.Add(Int(p[6]));
                hands.Add(Int(p[7]));
            }
            foreach (int u in uniforms)
            {
                Set("basket_player_body").AssertImage(u, "uniform " + u);
                if (u < 20) Set("basket_player_body").AssertImage(u + 100, "uniform " + u + " for a child");
            }
            foreach (int h in hands)
            {
                Set("basket_player_hand").AssertImage(h, "hand " + h);
                if (h < 20) Set("basket_player_hand").AssertImage(h + 100, "hand " + h + " for a child");
            }
            foreach (int s in shoes) Set("basket_player_shoes").AssertImage(s, "shoes " + s);
        }

        [Fact]
        public void EveryVisitorsClothesAndSupporterUniformExistInTheVisitorsAge()
        {
            string[][] faces = Table("faceImgData.txt");
            Dictionary<string, CharaPartSet> parts = new Dictionary<string, CharaPartSet>
            {
                ["basket_guest_tops"] = Art.Value.GuestTops, ["basket_guest_bottoms"] = Art.Value.GuestBottoms, ["basket_guest_hand"] = Art.Value.GuestHand,
            };
            foreach (string[] g in Table("guestData.txt"))
            {
                bool child = Int(faces[Int(g[6])][5]) == 1;
                Age age = child ? Age.Child : Age.Adult;
                (string set, int img)[] wear =
                {
                    ("basket_guest_tops", Int(g[7])), ("basket_guest_bottoms", Int(g[8])), ("basket_guest_hand", Int(g[9])),
                    // The supporter uniform: top and hands 400 + the club's colour, 450 + it for a child.
                    ("basket_guest_tops", (child ? 450 : 400) + 0), ("basket_guest_tops", (child ? 450 : 400) + 10),
                    ("basket_guest_hand", (child ? 450 : 400) + 0), ("basket_guest_hand", (child ? 450 : 400) + 10),
                };
                foreach ((string set, int img) in wear)
                {
                    Set(set).AssertImage(img, "visitor " + g[0]);
                    PartPicture pic = parts[set].Pictures.Single(p => p.Slot == img);
                    Assert.True(pic.Age == age, "visitor " + g[0] + " is " + age + " but wears " + set + " picture " + img + " drawn for " + pic.Age);
                }
            }
        }

        [Fact]
        public void ThePartsOfAChildFitAChildsHeadAndTheBallSitsInTheHands()
        {
            // The figure stands on its drawing point and the head sits on the neck, for both ages.
            CharaLayout.Row walk = CharaLayout.Rows[1];
            Assert.Equal(new Pt(0, CharaPoses.HEAD_Y_ADULT), walk.Head[0]);
            Assert.Equal(new Pt(0, CharaPoses.HEAD_Y_CHILD), walk.HeadChild[0]);
            Assert.Equal(new Pt(0, CharaPoses.HEAD_Y_ADULT - 1), walk.Head[1]);
            // Left facings mirror the right ones; back facings draw the hands and the item behind the body.
            for (int s = 0; s < CharaPoses.SET_NUM; s++)
            {
                CharaLayout.Row d0 = CharaLayout.Rows[s * 4], d1 = CharaLayout.Rows[s * 4 + 1], d2 = CharaLayout.Rows[s * 4 + 2], d3 = CharaLayout.Rows[s * 4 + 3];
                for (int f = 0; f < d0.Frames; f++)
                {
                    Assert.Equal(-d1.Item[f].X, d2.Item[f].X);
                    Assert.Equal(-d0.Head[f].X, d3.Head[f].X);
                }
                Assert.Equal(CharaLayout.BACK_ORDER, d0.Order);
                Assert.Equal(CharaLayout.FRONT_ORDER, d1.Order);
                Assert.Equal(CharaLayout.FRONT_ORDER, d2.Order);
                Assert.Equal(CharaLayout.BACK_ORDER, d3.Order);
            }
            // A held item is at the fists: within two pixels of a fist of the frame, in every frame that holds one.
            foreach (CharaAnim anim in CharaPoses.Sets)
                foreach (Pose pose in anim.Frames)
                {
                    if (pose.Hold == Hold.None || pose.ItemShift != default) continue;
                    foreach (Age age in new[] { Age.Adult, Age.Child })
                    {
                        Figure fig = new Figure(pose, false, age);
                        Pt item = fig.ItemPoint();
                        bool near = fig.Fists.Pixels().Any(p => Math.Abs(p.x - item.X) <= 2 && Math.Abs(p.y - item.Y) <= 2);
                        Assert.True(near, anim.Name + ": the item at " + item + " is not in the " + age + "'s hands");
                    }
                }
        }

        [Fact]
        public void TheContentCheckFindsAPictureOrAnimationMissingFromASet()
        {
            string root = Path.Combine(Path.GetTempPath(), "chara-check-" + Guid.NewGuid().ToString("N"));
            try
            {
                foreach (string folder in new[] { "tables", "text", "langpack", "maps", SetBuilder.SetsFolder })
                    CopyFolder(Path.Combine(Repo.Content, folder), Path.Combine(root, folder));
                Assert.Empty(tools.content.ContentCheck.Run(root, new tools.content.ContentCheck.Options { UseRecordReaders = false }));

                // The child's form of the white away kit and the tops of the last layout go missing; a set folder goes.
                string body = Path.Combine(root, SetBuilder.SetsFolder, "basket_player_body", "img.inf");
                File.WriteAllLines(body, File.ReadAllLines(body).Where(l => !l.StartsWith("111\t", StringComparison.Ordinal)));
                string tops = Path.Combine(root, SetBuilder.SetsFolder, "basket_guest_tops", "seb.inf");
                File.WriteAllLines(tops, File.ReadAllLines(tops).Where(l => !l.StartsWith("159\t", StringComparison.Ordinal)));
                Directory.Delete(Path.Combine(root, SetBuilder.SetsFolder, "basket_guest_face"), true);
                List<string> problems = tools.content.ContentCheck.Run(root, new tools.content.ContentCheck.Options { UseRecordReaders = false })
                    .Select(p => p.ToString()).ToList();
                Assert.Contains(problems, p => p.StartsWith("tables/team.txt:1:", StringComparison.Ordinal) && p.Contains("child's form of uniform 111"));
                Assert.Contains(problems, p => p.StartsWith("tables/charaSebData.txt:160:", StringComparison.Ordinal) && p.Contains("sprite 159") && p.Contains("basket_guest_tops"));
                Assert.Contains(problems, p => p.StartsWith("sets/basket_guest_face:", StringComparison.Ordinal) && p.Contains("missing character set"));
            }
            finally
            {
                if (Directory.Exists(root)) Directory.Delete(root, true);
            }
        }

        private static void CopyFolder(string from, string to)
        {
            Directory.CreateDirectory(to);
            foreach (string f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
            foreach (string d in Directory.GetDirectories(from)) CopyFolder(d, Path.Combine(to, Path.GetFileName(d)));
        }

        /// <summary>A set built by the content builder from its folder and loaded as the game loads it.</summary>
        private sealed class LoadedSet
        {
            private readonly string name_;
            private readonly ResourceManager res_ = new ResourceManager();
            private readonly Dictionary<int, DecodedPicture> pictures_ = new Dictionary<int, DecodedPicture>();

            public LoadedSet(string folder)
            {
                name_ = Path.GetFileName(folder);
                List<KeyValuePair<string, byte[]>> entries = tools.SetBuilder.BuildEntries(folder);
                using (DrawBackend.Use(new RecordingDrawBackend(240, 280))) res_.Load(JarPacker.Pack(entries), 0);
                Dictionary<string, byte[]> files = entries.ToDictionary(e => e.Key, e => e.Value);
                foreach (string line in Encoding.UTF8.GetString(files["img.inf"]).Split('\n'))
                {
                    string[] c = line.Split('\t');
                    pictures_[Int(c[0])] = PngDecoder.Decode(files[c[1]])!;
                }
            }

            public void AssertImage(int slot, string what)
            {
                Assert.True(slot >= 0 && slot < res_.img.Length && res_.img[slot] != null && pictures_.ContainsKey(slot),
                    name_ + " has no image " + slot + " (" + what + ")");
            }

            /// <summary>The animation exists with the frames, every frame shows a cell inside every picture of the set.</summary>
            public void AssertSprite(int id, int frames, string what)
            {
                Seb? seb = id >= 0 && id < res_.seb.Length ? res_.seb[id] : null;
                Assert.True(seb != null, name_ + " has no sprite animation " + id + " (" + what + ")");
                Assert.True(seb!.GetMaxFrame() >= frames, name_ + " animation " + id + " has " + seb.GetMaxFrame() + " frames, " + what + " needs " + frames);
                for (int f = 0; f < frames; f++)
                {
                    int[]? sp = seb.GetSprite(f, 0);
                    Assert.True(sp != null && sp[Seb.SP_W] > 0 && sp[Seb.SP_H] > 0, name_ + " animation " + id + " shows nothing at frame " + f);
                    foreach (DecodedPicture p in pictures_.Values)
                        Assert.True(sp![Seb.SP_U] + sp[Seb.SP_W] <= p.Width && sp[Seb.SP_V] + sp[Seb.SP_H] <= p.Height,
                            name_ + " animation " + id + " frame " + f + " cuts outside a picture");
                }
            }
        }
    }
}
