using System;

namespace game
{
    // Placeholder: the texts the boot reads for the talk window and the newspaper, before the boot is built.
    public partial class AppData
    {
        // The talk-table lines of "talk.txt", one per talk; the boot fills them (SubForm.Split_textEntry splits the file).
        public string[] talks_ = Array.Empty<string>();

        // The newspaper's texts and titles of "news.txt", by news item; the boot fills them.
        public string[] newsTexts_ = Array.Empty<string>();
        public string[] newsTitles_ = Array.Empty<string>();
    }
}
