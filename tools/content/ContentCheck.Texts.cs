/*
 * Splits the game's text entries into pieces and tab-separated fields and checks their shape.
 * ReadTexts drives it: ReadPieces cuts one entry at its separator, stores it in texts_ and passes
 * the pieces one by one to the rule for that entry. The rules report through FailPiece and
 * FailField, which also clear the piece's Ok. Once the entries are read, ReadTexts uses the stored
 * talks to test the links between them, skipping pieces that already failed.
 */
using System;
using System.Collections.Generic;

namespace tools.content
{
    /// <summary>The text entries: talks, news, event messages, special characters and the two text tables.</summary>
    public sealed partial class ContentCheck
    {
        public const string TalkEntry = "talk.txt";
        public const string NewsEntry = "news.txt";
        public const string EventMessageEntry = "evtmsgs.txt";
        public const string NotesEntry = "notes.txt";
        public const string SpecialCharaEntry = "talk_specialChara.txt";

        /// <summary>A piece of a text entry: its fields (split at tabs, trimmed) and where each starts.</summary>
        public sealed class Piece
        {
            /// <summary>
            /// Counts the skipped empty lines of a line table too, so there it can run ahead of the
            /// position in Pieces.
            /// </summary>
            public int Index;
            public int Line;
            public int Column;
            /// <summary>
            /// Left empty for a piece with nothing but blanks, which the rules tell by the count.
            /// </summary>
            public List<(string Text, int Line, int Column)> Fields = new List<(string, int, int)>();
            public bool Ok = true;
        }

        /// <summary>One text entry as read.</summary>
        public sealed class TextEntry
        {
            public string Path = "";
            public List<Piece> Pieces = new List<Piece>();
            public int Count => Pieces.Count;
        }

        private readonly Dictionary<string, TextEntry> texts_ = new Dictionary<string, TextEntry>(StringComparer.OrdinalIgnoreCase);

        /// <summary>
        /// Null when the entry was not found or its text could not be read; an entry with faulty
        /// pieces is still returned.
        /// </summary>
        public TextEntry? GetText(string entry) => texts_.TryGetValue(entry, out TextEntry? t) ? t : null;

        private static string DefaultTextPath(string entry) => DataArchive.TextFolder + "/" + entry;

        private void ReadTexts()
        {
            ReadPieces(TalkEntry, '|', true, CheckTalk);
            ReadPieces(NewsEntry, '|', true, CheckNews);
            ReadPieces(EventMessageEntry, '|', true, CheckEventMessage);
            ReadPieces(NotesEntry, '|', true, CheckNote);
            ReadPieces(SpecialCharaEntry, '\n', true, CheckSpecialChara);
            ReadPieces(GamePack.SoftkeyEntry, '\n', false, CheckTextRow);
            ReadPieces(GamePack.TextEntry, '\n', false, CheckTextRow);

            // a talk names the talk that follows it
            TextEntry? talks = GetText(TalkEntry);
            if (talks == null) return;
            foreach (Piece p in talks.Pieces)
            {
                // This waits until all talks are read because a talk may name a later one. With 10
                // talks, -1 and 0 to 9 pass while -2 and 10 fail.
                if (!p.Ok || p.Fields.Count < 4 || !TryInt(p.Fields[3].Text, out long next)) continue;
                if (next != -1 && (next < 0 || next >= talks.Count))
                    FailField(talks, p, 3, "the talk that follows is " + next + ", but there are " + talks.Count + " talks (-1 for none)");
            }
        }

        private delegate void PieceRule(TextEntry entry, Piece piece);

        private void ReadPieces(string name, char separator, bool required, PieceRule rule)
        {
            string? path = RelativeOf(name, out string? full);
            if (path == null || full == null)
            {
                if (required) Fail(DefaultTextPath(name), 0, 0, "missing text entry " + name + " (the boot fails without it)");
                return;
            }
            string? text = ReadText(path, full);
            if (text == null) return;
            TextEntry entry = new TextEntry { Path = path };
            texts_[name] = entry;
            // An empty file keeps its entry with no pieces. Going on would produce one blank piece
            // from it and a failure.
            if (text.Length == 0) return;

            List<int> lineStarts = new List<int> { 0 };
            for (int i = 0; i < text.Length; i++) if (text[i] == '\n') lineStarts.Add(i + 1);
            (int, int) Locate(int offset)
            {
                int lo = 0, hi = lineStarts.Count - 1;
                while (lo < hi)
                {
                    // Rounding up is what ends the search: with lo 0 and hi 1, rounding down would
                    // give mid 0, and lo = mid would change nothing.
                    int mid = (lo + hi + 1) / 2;
                    if (lineStarts[mid] <= offset) lo = mid;
                    else hi = mid - 1;
                }
                return (lo + 1, offset - lineStarts[lo] + 1);
            }

            bool lineTable = separator == '\n';
            int start = 0;
            int index = 0;
            // The equal case matters: after a closing separator start equals the length and one
            // more blank piece is read, so "a|" has two pieces.
            while (start <= text.Length)
            {
                int end = text.IndexOf(separator, start);
                if (end < 0) end = text.Length;
                // Trimming takes everything up to the space character, tabs included. A text row
                // with a tab but nothing after it therefore ends up with one field and fails the
                // two-column rule.
                int a = start, b = end;
                while (a < b && text[a] <= ' ') a++;
                while (b > a && text[b - 1] <= ' ') b--;
                (int line, int col) = Locate(a < b ? a : start);
                bool last = end == text.Length;
                if (lineTable && a == b)
                {
                    // A last line of spaces only has start below the length and gets the other
                    // message.
                    if (last && start == text.Length)
                        Fail(path, line, 1, "the file ends with a line break: the game reads one more, empty line (end the last line without one)");
                    else
                        Fail(path, line, 1, "an empty line: every line is read (remove it)");
                }
                else
                {
                    Piece piece = new Piece { Index = index, Line = line, Column = col };
                    int f = a;
                    while (true)
                    {
                        // The tab found may lie beyond this piece, in its trimmed end or in a
                        // later one; then the field ends at b.
                        int tab = text.IndexOf('\t', f);
                        int fe = tab < 0 || tab >= b ? b : tab;
                        int fa = f, fb = fe;
                        while (fa < fb && text[fa] <= ' ') fa++;
                        while (fb > fa && text[fb - 1] <= ' ') fb--;
                        (int fl, int fc) = Locate(fa < fb ? fa : f);
                        piece.Fields.Add((text.Substring(fa, fb - fa), fl, fc));
                        if (fe >= b) break;
                        f = fe + 1;
                    }
                    // The loop adds one empty field even for a blank piece; it is removed so that
                    // the rules see a count of 0. Blank lines of line tables never come here.
                    if (a == b) piece.Fields.Clear();
                    // Added before the rule runs, so a faulty talk keeps its place and the links
                    // to later talks keep their numbers.
                    entry.Pieces.Add(piece);
                    rule(entry, piece);
                }
                index++;
                if (last) break;
                start = end + 1;
            }
        }

        private void FailPiece(TextEntry entry, Piece piece, string message)
        {
            piece.Ok = false;
            Fail(entry.Path, piece.Line, piece.Column, message);
        }

        /// <summary>
        /// A field the piece does not have is reported at the start of the piece.
        /// </summary>
        private void FailField(TextEntry entry, Piece piece, int field, string message)
        {
            piece.Ok = false;
            (string _, int line, int col) = field < piece.Fields.Count ? piece.Fields[field] : ("", piece.Line, piece.Column);
            Fail(entry.Path, line, col, message);
        }

        /// <summary>
        /// The caller must have checked the number of fields first, since the index is used
        /// unguarded.
        /// </summary>
        private void IntField(TextEntry entry, Piece piece, int field, string what)
        {
            if (!TryInt(piece.Fields[field].Text, out _)) FailField(entry, piece, field, what + ": " + Quote(piece.Fields[field].Text) + " is not an int");
        }

        private void CheckTalk(TextEntry entry, Piece piece)
        {
            if (piece.Fields.Count == 0)
            {
                FailPiece(entry, piece, "talk " + piece.Index + " is empty (a \"|\" too many?)");
                return;
            }
            if (piece.Fields.Count < 4)
            {
                FailPiece(entry, piece, "talk " + piece.Index + " has " + piece.Fields.Count + " fields; it starts with four ints: speaker type, speaker index, special processing, next talk");
                return;
            }
            string[] names = { "speaker type", "speaker index", "special processing", "next talk" };
            for (int i = 0; i < 4; i++) IntField(entry, piece, i, "talk " + piece.Index + " " + names[i]);
        }

        private void CheckNews(TextEntry entry, Piece piece)
        {
            if (piece.Fields.Count < 3)
            {
                FailPiece(entry, piece, "news " + piece.Index + " has " + piece.Fields.Count + " fields; it needs three: type, title, text");
                return;
            }
            IntField(entry, piece, 0, "news " + piece.Index + " type");
        }

        private void CheckEventMessage(TextEntry entry, Piece piece)
        {
            if (piece.Fields.Count == 0)
            {
                FailPiece(entry, piece, "event message " + piece.Index + " is empty (a \"|\" too many?)");
                return;
            }
            for (int f = 0; f < piece.Fields.Count; f++)
            {
                // More than three parts pass because the text itself may hold an ampersand: 1&20&A
                // & B has four. 1&20 has two and fails.
                string[] parts = piece.Fields[f].Text.Split('&');
                if (parts.Length < 3 || !TryInt(parts[0].Trim(), out _) || !TryInt(parts[1].Trim(), out _))
                    FailField(entry, piece, f, "event message " + piece.Index + " entry " + (f + 1) + " is \"kind&data&text\" (two ints and the text)");
            }
        }

        private void CheckNote(TextEntry entry, Piece piece)
        {
            // A blank piece has no fields and a tab inside the text makes two, so both fail the
            // count.
            if (piece.Fields.Count != 1 || piece.Fields[0].Text.Length == 0)
                FailPiece(entry, piece, "note " + piece.Index + " is one page of text without tabs (a \"|\" too many?)");
        }

        private void CheckSpecialChara(TextEntry entry, Piece piece)
        {
            if (piece.Fields.Count < 3)
            {
                FailPiece(entry, piece, "a special character line has three fields: id, name, image index");
                return;
            }
            IntField(entry, piece, 0, "special character id");
            IntField(entry, piece, 2, "special character image index");
        }

        private void CheckTextRow(TextEntry entry, Piece piece)
        {
            if (piece.Fields.Count < 2)
            {
                FailPiece(entry, piece, "a line has two columns: the source text, a tab, the text shown");
                return;
            }
            if (piece.Fields[0].Text.Length > 0 && piece.Fields[0].Text[^1] == '\\')
                FailField(entry, piece, 0, "a backslash before the tab hides the tab from the language pack (write ¥)");
        }

        /// <summary>The text of an event-message entry: what follows its kind and data.</summary>
        private static string EventMessageText(string field)
        {
            // The limit of 3 keeps ampersands in the text: 1&20&A & B gives "A & B". A field with
            // fewer parts comes back whole and untrimmed.
            string[] parts = field.Split('&', 3);
            return parts.Length == 3 ? parts[2].Trim() : field;
        }
    }
}
