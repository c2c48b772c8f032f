/*
 * Checks that each picture or animation number in the tables has a slot in the character set it is
 * drawn from. CheckCharacterSets first reads the eight sets through ReadSetSlots, then walks the
 * face, team, player, guest and layout tables and calls the local Need for each number. Missing
 * folders, unreadable lists and missing slots all become problems of the shared ContentCheck, and
 * none of them stops the walk. A table that GetTable does not give is passed over.
 */
using System;
using System.Collections.Generic;
using System.IO;

namespace tools.content
{
    /// <summary>
    /// The character sets of content/sets/: every picture and sprite animation the tables address is in
    /// the set the drawing rules take it from (faces by look, uniforms and hands with their child forms,
    /// shoes, the visitors' clothes and the supporter uniforms, the layouts' sprites and expressions).
    /// A content folder without content/sets/ (a small test folder) has no sets to check.
    /// </summary>
    public sealed partial class ContentCheck
    {
        /// <summary>
        /// Each name is both the folder below the sets folder and the key under which its slots are
        /// looked up, so a change here must go with a renamed folder.
        /// </summary>
        public const string PLAYER_BODY = "basket_player_body", PLAYER_FACE = "basket_player_face", PLAYER_HAND = "basket_player_hand";
        public const string PLAYER_SHOES = "basket_player_shoes", GUEST_BOTTOMS = "basket_guest_bottoms", GUEST_FACE = "basket_guest_face";
        public const string GUEST_HAND = "basket_guest_hand", GUEST_TOPS = "basket_guest_tops";

        /// <summary>The club colours a supporter uniform can take (the club's uniform choice, 0-10).</summary>
        private const int CLUB_COLOURS = 11;

        /// <summary>Costume pictures of the special characters 0-6 (faces with a special character id).</summary>
        private static readonly int[] SPECIAL_CHARA_IMG = { 20, 21, 23, 24, 22, 25, 26 };

        /// <summary>
        /// The filled slots of one set, pictures and sprite animations apart because each has its
        /// own numbering. Path is relative to the content folder and is used in messages.
        /// </summary>
        private sealed class SetSlots
        {
            public readonly string Path;
            public readonly HashSet<int> Images = new HashSet<int>(), Sebs = new HashSet<int>();

            public SetSlots(string path) => Path = path;
        }

        private void CheckCharacterSets()
        {
            string folder = System.IO.Path.Combine(Content, SetBuilder.SetsFolder);
            if (!Directory.Exists(folder)) return;
            Dictionary<string, SetSlots> sets = new Dictionary<string, SetSlots>(StringComparer.Ordinal);
            foreach (string name in new[] { PLAYER_BODY, PLAYER_FACE, PLAYER_HAND, PLAYER_SHOES, GUEST_BOTTOMS, GUEST_FACE, GUEST_HAND, GUEST_TOPS })
            {
                SetSlots? s = ReadSetSlots(SetBuilder.SetsFolder + "/" + name);
                // A set whose folder is missing gets no entry, and Need relies on that.
                if (s != null) sets[name] = s;
            }

            void Need(string set, int slot, bool seb, Table t, Row r, int column, string what)
            {
                // The missing folder was already reported by ReadSetSlots, so the rows do not each
                // report it again.
                if (!sets.TryGetValue(set, out SetSlots? s)) return;
                if ((seb ? s.Sebs : s.Images).Contains(slot)) return;
                // Points at the cell that holds the number, or at column 1 when the row is too
                // short to have it.
                int col = column >= 0 && column < r.Cells.Length ? r.Cells[column].Column : 1;
                Problems.Add(new Problem(t.Path, r.Line, col, what + " " + slot + " has no " + (seb ? "sprite animation" : "picture") + " in " + s.Path));
            }

            Table? faces = GetTable(Tables.FaceImg);
            if (faces != null)
                foreach (Row r in faces.Rows)
                {
                    // Bit 8 of this cell decides which of the two face sets must hold the picture.
                    bool guest = (r.Int(10) & 8) != 0;
                    Need(guest ? GUEST_FACE : PLAYER_FACE, (int)r.Int(3), false, faces, r, 3, "face picture");
                    long sp = r.Int(7);
                    // Values outside 0-6 mean no costume to check. Value 4 looks up picture 22,
                    // which must be in both the body and the hand set.
                    if (sp >= 0 && sp < SPECIAL_CHARA_IMG.Length)
                    {
                        Need(PLAYER_BODY, SPECIAL_CHARA_IMG[sp], false, faces, r, 7, "costume of the special character");
                        Need(PLAYER_HAND, SPECIAL_CHARA_IMG[sp], false, faces, r, 7, "paws of the special character");
                    }
                }

            // A uniform below 20 also needs its child's form 100 higher: 5 needs slots 5 and 105,
            // while 20 needs only slot 20.
            void Uniform(Table t, Row r, int column, int u)
            {
                Need(PLAYER_BODY, u, false, t, r, column, "uniform");
                if (u < 20) Need(PLAYER_BODY, u + 100, false, t, r, column, "child's form of uniform");
            }
            // Same rule as for uniforms, but against the hand set.
            void Hand(Table t, Row r, int column, int h)
            {
                Need(PLAYER_HAND, h, false, t, r, column, "hand");
                if (h < 20) Need(PLAYER_HAND, h + 100, false, t, r, column, "child's form of hand");
            }
            Table? teams = GetTable(Tables.Team);
            if (teams != null)
                foreach (Row r in teams.Rows)
                {
                    // Columns 18 and 22 both hold uniform numbers, and each is checked with its
                    // child's form.
                    Uniform(teams, r, 18, (int)r.Int(18));
                    Uniform(teams, r, 22, (int)r.Int(22));
                    Need(PLAYER_SHOES, (int)r.Int(19), false, teams, r, 19, "shoes");
                    Hand(teams, r, 20, (int)r.Int(20));
                    // A rival in the club's colour wears uniform 11, the white away kit.
                    if (r.Index == 0)
                        for (int u = 0; u <= 11; u++) Uniform(teams, r, 18, u);
                }
            Table? players = GetTable(Tables.Player);
            if (players != null)
                foreach (Row r in players.Rows)
                {
                    // Shoes are checked only while bit 1 of column 3 is clear; hands are checked
                    // for each player.
                    if ((r.Int(3) & 1) == 0) Need(PLAYER_SHOES, (int)r.Int(6), false, players, r, 6, "shoes");
                    Hand(players, r, 7, (int)r.Int(7));
                }
            Table? guests = GetTable(Tables.Guest);
            if (guests != null)
                foreach (Row r in guests.Rows)
                {
                    Need(GUEST_TOPS, (int)r.Int(7), false, guests, r, 7, "tops");
                    Need(GUEST_BOTTOMS, (int)r.Int(8), false, guests, r, 8, "bottoms");
                    Need(GUEST_HAND, (int)r.Int(9), false, guests, r, 9, "visitor hands");
                    // The supporter uniform: tops and hands 400 + the club's colour, 450 + it for a child's face.
                    Row? face = faces?.Get(r.Int(6));
                    int booster = face != null && face.Int(5) == 1 ? 450 : 400;
                    // Colour 3 needs slot 403, or 453 with a child's face, in both tops and hands.
                    // Problems point at column 6, the face number, since that cell picks the
                    // range.
                    for (int u = 0; u < CLUB_COLOURS; u++)
                    {
                        Need(GUEST_TOPS, booster + u, false, guests, r, 6, "supporter tops");
                        Need(GUEST_HAND, booster + u, false, guests, r, 6, "supporter hands");
                    }
                }
            Table? layouts = GetTable(Tables.CharaSeb);
            if (layouts != null)
                foreach (Row r in layouts.Rows)
                {
                    List<long> seb = r.List(4);
                    // The highest index read below is 4, so a shorter list is skipped.
                    if (seb.Count < 5) continue;
                    // One layout serves players and visitors alike, so each sprite number must
                    // exist in the player's set and in the visitor's set.
                    foreach (string set in new[] { PLAYER_HAND, GUEST_HAND }) Need(set, (int)seb[0], true, layouts, r, 4, "hand sprite");
                    foreach (string set in new[] { PLAYER_BODY, GUEST_BOTTOMS }) Need(set, (int)seb[3], true, layouts, r, 4, "body sprite");
                    foreach (string set in new[] { PLAYER_SHOES, GUEST_TOPS }) Need(set, (int)seb[4], true, layouts, r, 4, "shoes and tops sprite");
                    foreach (string set in new[] { PLAYER_FACE, GUEST_FACE }) Need(set, (int)seb[1], true, layouts, r, 4, "expression");
                }
        }

        // The slots of a set folder's "img.inf" and "seb.inf" (explicit "slot TAB file" lines or one line a slot).
        private SetSlots? ReadSetSlots(string relative)
        {
            string full = System.IO.Path.Combine(Content, relative);
            if (!Directory.Exists(full))
            {
                // Reported once here; the null result then keeps the set out of the lookup.
                Fail(relative, 0, 0, "missing character set " + System.IO.Path.GetFileName(relative));
                return null;
            }
            SetSlots s = new SetSlots(relative);
            foreach ((string list, HashSet<int> into) in new[] { ("img.inf", s.Images), ("seb.inf", s.Sebs) })
            {
                string file = System.IO.Path.Combine(full, list);
                if (!File.Exists(file))
                {
                    Fail(relative + "/" + list, 0, 0, "missing list " + list);
                    // The set is still returned with this list empty, so each slot needed from it
                    // is reported too.
                    continue;
                }
                string[] lines = File.ReadAllText(file).Split('\n');
                int[] slots = new int[lines.Length];
                string[] texts = new string[lines.Length];
                try
                {
                    // Fills slots and texts in step with lines: entry i of both belongs to line i.
                    venmar.util.ResourceManager.AssignSlots(lines, slots, texts);
                }
                catch (FormatException e)
                {
                    // A malformed list becomes one problem, and the other list of the set is still
                    // read.
                    Fail(relative + "/" + list, 0, 0, e.Message);
                    continue;
                }
                // A line without text fills no slot, so a number pointing at it counts as missing.
                for (int i = 0; i < lines.Length; i++)
                    if (texts[i].Length > 0) into.Add(slots[i]);
            }
            return s;
        }
    }
}
