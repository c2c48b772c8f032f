using System;
using System.Linq;
using tools.content;
using venmar.util;

namespace game.tests.support
{
    /// <summary>
    /// The game's texts in English for a test that plays on the recording backend, as an English desktop shows
    /// them: the game's English pack (content/langpack/game/en.txt) as the text table, the language English.
    /// Disposing puts the Japanese of the code and tables back.
    /// </summary>
    public sealed class EnglishTexts : IDisposable
    {
        private readonly int language_ = Language.Get();
        private readonly string code_ = Language.GetLanguageCode();
        private readonly bool translate_ = Language.TranslateEnable;

        public EnglishTexts()
        {
            string[][] rows = EnglishSource.Load(Repo.Content).Entries.Select(e => new[] { e.Ja, e.En }).ToArray();
            Language.SetCurrent(Language.ENGLISH, game.rules.core.Texts.GAME_ENGLISH_CODE);
            Language.SetTextTable(rows);
            Language.TranslateEnable = true;
            Language.ClearCache();
        }

        public void Dispose()
        {
            Language.SetTextTable(null);
            Language.SetCurrent(language_, code_);
            Language.TranslateEnable = translate_;
            Language.ClearCache();
        }
    }
}
