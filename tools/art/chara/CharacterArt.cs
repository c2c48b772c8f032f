/*
 * Draws the eight character sets from one palette, writes them out as content and composes contact
 * sheets for looking them over. Control starts at the static Draw, whose constructor fills the set
 * fields; Write and ContactSheets then read those fields in either order. Write passes the sets to
 * ArtSetWriter and afterwards brings the layout table into line. ContactSheets combines pictures
 * of several sets into whole figures, so the picture numbers used by faces, clothes and hands have
 * to agree with one another.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace tools.art.chara
{
    /// <summary>
    /// The eight character sets: club members and match players (faces, bodies, hands, shoes) and visitors
    /// (faces, bottoms, tops, hands), drawn together because they share the poses and the layout table.
    /// </summary>
    public sealed class CharacterArt
    {
        public const string SETS_FOLDER = "sets";

        public readonly CharaFaceSet PlayerFace, GuestFace;
        public readonly CharaPartSet PlayerBody, PlayerHand, PlayerShoes, GuestBottoms, GuestHand, GuestTops;

        /// <summary>
        /// The same palette goes to every drawing class, so colours looked up by the same name,
        /// such as a club colour in the visitors' tops and hands, come from one source.
        /// </summary>
        private CharacterArt(Palette p)
        {
            PlayerFace = PlayerFaceArt.Draw(p);
            PlayerBody = PlayerBodyArt.Draw(p);
            PlayerHand = PlayerHandArt.Draw(p);
            PlayerShoes = PlayerShoesArt.Draw(p);
            GuestBottoms = GuestBottomsArt.Draw(p);
            GuestFace = GuestFaceArt.Draw(p);
            GuestHand = GuestHandArt.Draw(p);
            GuestTops = GuestTopsArt.Draw(p);
        }

        public static CharacterArt Draw(Palette p) => new CharacterArt(p);

        /// <summary>The visitor rows' pictures as guestData.txt gives them (face picture, tops, bottoms, hands), for the sheets.</summary>
        private sealed record GuestRow(int Face, int Tops, int Bottoms, int Hand);

        /// <summary>
        /// Face, tops and bottoms share the row number, while the four hand pictures repeat. Row 5
        /// gets hand 1; row 13 is a child and gets CHILD_OFFSET + 1, that is 101. The limit of 12
        /// has to match the rows marked as children in the face, tops and bottoms tables.
        /// </summary>
        private static readonly GuestRow[] GuestRows = Enumerable.Range(0, 16)
            .Select(g => new GuestRow(g, g, g, g >= 12 ? GuestHandArt.CHILD_OFFSET + g % 4 : g % 4)).ToArray();

        /// <summary>The sets in resource-set order.</summary>
        public IEnumerable<IArtSet> Sets()
        {
            yield return PlayerBody;
            yield return PlayerFace;
            yield return PlayerHand;
            yield return PlayerShoes;
            yield return GuestBottoms;
            yield return GuestFace;
            yield return GuestHand;
            yield return GuestTops;
        }

        /// <summary>Writes every set into content/sets/NAME/ and keeps the layout table's picture columns in step.</summary>
        public int Write(string content)
        {
            // Adds up what ArtSetWriter returns for each set; a rewritten layout table is not
            // counted.
            int n = 0;
            foreach (IArtSet set in Sets()) n += ArtSetWriter.Write(set, Path.Combine(content, SETS_FOLDER, set.Name));
            string table = Path.Combine(content, "tables", CharaLayout.TABLE);
            // A missing table is skipped without an error, so the sets can be written to a content
            // folder that has none.
            if (File.Exists(table))
            {
                string old = File.ReadAllText(table);
                string now = CharaLayout.Rewrite(old);
                // Writes only when the text differs, which leaves the table's file time alone on a
                // run that changes nothing.
                if (now != old) File.WriteAllText(table, now);
            }
            return n;
        }

        /// <summary>The contact sheet of each set, by set name.</summary>
        public Dictionary<string, PixelCanvas> ContactSheets()
        {
            // Builds a player from picture numbers given in adult terms. First throws if no face
            // has the number.
            FigureLook Player(int face, int uniform, int hand, int shoes)
            {
                bool child = PlayerFace.Faces.First(f => f.Img == face).Child;
                // A child's face moves both the body and the hand number up by CHILD_OFFSET, so
                // callers pass the plain number. Uniform numbers from 20 up have no such shift,
                // whatever the face.
                int add = child && uniform < 20 ? PlayerBodyArt.CHILD_OFFSET : 0;
                return new FigureLook(PlayerFace, face, child, PlayerHand, hand + add, PlayerBody, uniform + add, PlayerShoes, shoes);
            }
            FigureLook hero = Player(0, 1, 0, 0), kid = Player(2, 8, 1, 3);
            Dictionary<string, PixelCanvas> sheets = new Dictionary<string, PixelCanvas>();
            // Drawn once and reused for the body, hand and shoe sheets.
            PixelCanvas anim = CharaSheets.Animations(new[] { hero, kid }, set => true);
            sheets[PlayerBody.Name] = CharaSheets.Stack(anim,
                CharaSheets.Pictures(PlayerBody.Pictures.Select(pic => pic.Slot >= 20 && pic.Slot < 100
                    ? Player(pic.Slot == 20 ? 26 : 27, pic.Slot, pic.Slot, 0) with { UpperImg = -1 }
                    : Player(pic.Age == Age.Child ? 20 : 0, pic.Slot % 100, 0, 0)).ToList()));
            sheets[PlayerFace.Name] = CharaSheets.Stack(CharaSheets.Faces(PlayerFace),
                CharaSheets.Pictures(PlayerFace.Faces.Select(f => Player(f.Img, f.Mascot ? f.Img - 6 : f.Img % 11, f.Mascot ? f.Img - 6 : f.Img % 4, f.Img % 5)).ToList()));
            sheets[PlayerHand.Name] = CharaSheets.Stack(anim,
                CharaSheets.Pictures(PlayerHand.Pictures.Where(h => h.Slot < 20 || h.Slot >= 100).Select(h => Player(h.Age == Age.Child ? 2 : 3, 7, h.Slot % 100, 0)).ToList()));
            sheets[PlayerShoes.Name] = CharaSheets.Stack(anim,
                CharaSheets.Pictures(PlayerShoes.Pictures.Select(s => Player(9, 10, 0, s.Slot)).ToList()));
            // Visitors as the grounds dress them: the row's face, tops, bottoms and hands.
            FigureLook Guest(int g, int tops = -1, int hands = -1)
            {
                GuestRow row = GuestRows[g];
                bool child = GuestFace.Faces.First(f => f.Img == row.Face).Child;
                return new FigureLook(GuestFace, row.Face, child, GuestHand, hands >= 0 ? hands : row.Hand, GuestBottoms, row.Bottoms, GuestTops, tops >= 0 ? tops : row.Tops);
            }
            List<FigureLook> visitors = Enumerable.Range(0, GuestRows.Length).Select(g => Guest(g)).ToList();
            PixelCanvas guestAnim = CharaSheets.Animations(new[] { Guest(0), Guest(13) }, set => true);
            PixelCanvas scene = CharaSheets.Scene(new (FigureLook, int, int, int)[]
            {
                (hero, 0, 1, 0), (kid, 0, 2, 1), (Guest(0), 0, 3, 0), (Guest(13), 13, 1, 0), (Player(26, 20, 20, 0) with { UpperImg = -1 }, 13, 2, 0),
                (Player(16, 6, 2, 3), 2, 1, 0), (Guest(4), 36, 2, 2), (Guest(9), 39, 1, 0), (Player(5, 4, 0, 1), 14, 0, 0), (Guest(14), 24, 1, 1),
                (Player(28, 8, 3, 2), 10, 1, 1), (Guest(6), 34, 1, 0), (Player(27, 21, 21, 0) with { UpperImg = -1 }, 0, 0, 2), (Guest(10), 0, 2, 0), (Guest(12), 0, 1, 3),
            });
            // Puts the scene above the body sheet stored earlier. It reads that entry back, so it
            // has to run after the first assignment.
            sheets[PlayerBody.Name] = CharaSheets.Stack(scene, sheets[PlayerBody.Name]);
            sheets[GuestFace.Name] = CharaSheets.Stack(CharaSheets.Faces(GuestFace), CharaSheets.Pictures(visitors, 8));
            sheets[GuestBottoms.Name] = CharaSheets.Stack(scene, guestAnim, CharaSheets.Pictures(visitors, 8));
            sheets[GuestTops.Name] = CharaSheets.Stack(guestAnim, CharaSheets.Pictures(visitors, 8),
                CharaSheets.Pictures(GuestTops.Pictures.Where(t => t.Slot >= GuestTopsArt.BOOSTER_ADULT)
                    .Select(t => Guest(t.Age == Age.Child ? 13 : 1, t.Slot, t.Slot)).ToList(), 12));
            sheets[GuestHand.Name] = CharaSheets.Stack(guestAnim,
                CharaSheets.Pictures(GuestHand.Pictures.Where(h => h.Slot < GuestTopsArt.BOOSTER_ADULT).Select(h => Guest(h.Age == Age.Child ? 12 : 0, -1, h.Slot)).ToList(), 8));
            return sheets;
        }
    }
}
