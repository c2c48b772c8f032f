using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using tools.content;

namespace game.tests.content
{
    /// <summary>A content folder of a test's own, with rows written from the tables' column lists.</summary>
    public sealed class ContentFixture : IDisposable
    {
        private static readonly UTF8Encoding Utf8 = new UTF8Encoding(false);

        public readonly string Root = Path.Combine(Path.GetTempPath(), "game-check-" + Guid.NewGuid().ToString("N"));
        public string Content => Path.Combine(Root, "content");
        /// <summary>An empty game source folder, so that the real game's fixed ids stay out of a fixture's check.</summary>
        public string Code => Path.Combine(Root, "game");

        public ContentFixture()
        {
            Directory.CreateDirectory(Content);
            Directory.CreateDirectory(Code);
        }

        public ContentFixture Put(string path, string text)
        {
            string full = Path.Combine(Content, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text, Utf8);
            return this;
        }

        public ContentFixture PutBytes(string path, byte[] bytes)
        {
            string full = Path.Combine(Content, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
            return this;
        }

        public ContentFixture Code_(string file, string source)
        {
            File.WriteAllText(Path.Combine(Code, file), source, Utf8);
            return this;
        }

        /// <summary>A table of <paramref name="rows"/> rows with the default cells, row i carrying id i.</summary>
        public ContentFixture Table(string file, int rows, Func<int, (int Column, string Value)[]>? cells = null)
        {
            List<string> lines = new List<string>();
            for (int i = 0; i < rows; i++) lines.Add(Row(file, i, cells?.Invoke(i) ?? Array.Empty<(int, string)>()));
            return Put(FolderOf(file) + "/" + file, string.Join("\n", lines));
        }

        public static string FolderOf(string file) => file == Tables.Events ? "text" : "tables";

        /// <summary>One row of a table: id, then each column's plainest valid value, with the given cells replaced.</summary>
        public static string Row(string file, int id, params (int Column, string Value)[] cells)
        {
            return (Tables.Find(file) ?? throw new ArgumentException(file)).DefaultRow(id, cells);
        }

        public List<Problem> Check(bool readers = false)
        {
            return ContentCheck.Run(Content, new ContentCheck.Options { CodeFolder = Code, UseRecordReaders = readers });
        }

        public void Dispose()
        {
            try { Directory.Delete(Root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
