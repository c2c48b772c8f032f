using System;
using venmar.engine;
using venmar.ui;
using venmar.util;

namespace host.tests
{
    /// <summary>
    /// The face the game ships, loaded from the fonts folder as the host loads it, as the only font while
    /// the scope lasts; the fonts and the language start afresh before and after, so that the other screen
    /// tests load their own face again. The font switch of the game's configuration holds meanwhile (no
    /// translated text is drawn smaller).
    /// </summary>
    internal sealed class ShippedFace : IDisposable
    {
        private readonly Func<string, IEngineFont?>? loader_ = EngineFonts.Loader;
        private readonly int language_ = Language.Get();
        private readonly string code_ = Language.GetLanguageCode();
        private readonly bool localizeScale_ = Config.LOCALIZE_FONT_SCALE;

        /// <summary>In Japanese ("ja-JP") or English ("en").</summary>
        public ShippedFace(bool english = false)
        {
            Fresh();
            EngineFonts.Loader = RaylibFont.Load;
            Config.LOCALIZE_FONT_SCALE = game.rules.core.MyConfig.LOCALIZE_FONT_SCALE;
            if (english)
            {
                Language.SetCurrent(Language.ENGLISH, "en");
            }
            else
            {
                Language.SetCurrent(Language.JAPANESE, "ja-JP");
            }
        }

        private static void Fresh()
        {
            Font.defaultGUIFont_ = null;
            Font.defaultGUIFontLanguage_ = null;
            Font.invalidFontNames_.Clear();
            Font.invalidFontCache_.Clear();
            GlyphCache.Clear();
            TextLayout.ClearCache();
        }

        public void Dispose()
        {
            EngineFonts.Loader = loader_;
            Language.SetCurrent(language_, code_);
            Config.LOCALIZE_FONT_SCALE = localizeScale_;
            Fresh();
        }
    }
}
