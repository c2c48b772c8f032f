using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.util;

namespace venmar.ui
{
    /// <summary>
    /// The drawing font of a context and of every text measurement: a requested size (pixels, or the
    /// presets 0-2), a style, a face, the size in use after the global font scale, and the index of the
    /// shared text style that carries the current language's engine font.
    /// </summary>
    public class Font
    {
        public const int SIZE_SMALL = 0;
        public const int SIZE_MEDIUM = 1;
        public const int SIZE_LARGE = 2;
        public const int STYLE_PLAIN = 0;
        public const int STYLE_BOLD = 1;
        public const int STYLE_ITALIC = 2;
        public const int FACE_SYSTEM = 0;
        public const int FACE_MONOSPACE = 1;
        public const int FACE_PROPORTIONAL = 2;

        /// <summary>Pixel height of each preset.</summary>
        public static readonly int[] HEIGHT = { 12, 24, 30 };

        /// <summary>Half-width character width of each preset.</summary>
        public static readonly int[] WIDTH = { 6, 12, 15 };

        /// <summary>Engine font style of each style: normal, bold, italic.</summary>
        public static readonly int[] STYLE = { 0, 1, 2 };

        public int size_;
        public int style_;
        public int face_;
        public int usedSize_;
        public bool usePreset_;
        public int guiStyleId_ = -1;
        public int guiFontStyle_;
        public int guiFontSize_;
        public EngineColor guiTextColor_ = new EngineColor(1f, 1f, 1f, 1f);
        public float scale_ = 1;
        public int fontScale_;
        public bool useFontTexture_;

        internal static IEngineFont? defaultGUIFont_;
        internal static string? defaultGUIFontLanguage_;
        internal static readonly List<string> invalidFontNames_ = new List<string>();
        internal static readonly Dictionary<IEngineFont, bool> invalidFontCache_ = new Dictionary<IEngineFont, bool>();
        internal static readonly List<GuiStyle> guiStyleTable_ = new List<GuiStyle>();
        internal static bool localizeSettingLock_;
        internal static readonly List<bool> localizeSettingStack_ = new List<bool>();
        internal static int localizeSettingCount_;
        internal static int requestFontScale_ = 100;
        internal static float requestFontOffset_;
        public static bool LT_DISABLE_TEXTLAYOUT;
        public static bool FONT_CANCEL;
        internal static readonly Dictionary<string, string> replaceCache_ = new Dictionary<string, string>(StringComparer.Ordinal);

        public Font()
        {
            guiStyleId_ = -1;
            scale_ = 1;
            fontScale_ = requestFontScale_;
            Init();
        }

        public Font(Font font)
        {
            guiStyleId_ = -1;
            scale_ = 1;
            fontScale_ = requestFontScale_;
            Set(font);
        }

        // The shared state of fonts (style table, default font, caches) is guarded by one lock rather than
        // handed to the UI thread: our engine fonts are plain data, and a font made while the UI thread is
        // busy or gone (a form built on a worker) must not wait for it. The lock is taken in place, with no
        // delegate, because every label measured or drawn passes here several times a frame.
        private static readonly object sync_ = new object();

        public void Init()
        {
            lock (sync_)
            {
                guiStyleId_ = GetGUIStyleId(GetDefaultGUIFont());
                face_ = FACE_PROPORTIONAL;
                SetSize(0, true);
                SetStyle(STYLE_PLAIN);
            }
        }

        /// <summary>Sets the requested size; with presets, 0-2 select 12, 24 and 30 pixels.</summary>
        public void SetSize(int size, bool usePreset)
        {
            if (usePreset && size < 0)
            {
                throw new IndexOutOfRangeException("font size " + size);
            }
            size_ = size;
            usePreset_ = usePreset;
            int height = usePreset && size < 3 ? HEIGHT[size] : size;
            usedSize_ = height * fontScale_ / 100;
            guiFontSize_ = usedSize_;
        }

        public void SetStyle(int style)
        {
            if (style < 0 || style >= STYLE.Length)
            {
                throw new IndexOutOfRangeException("font style " + style);
            }
            style_ = style;
            guiFontStyle_ = STYLE[style];
        }

        /// <summary>Takes the other font's engine font, size, style and font-texture flag; face, colour and scales stay.</summary>
        public void Set(Font font)
        {
            lock (sync_)
            {
                useFontTexture_ = font.useFontTexture_;
                guiStyleId_ = GetGUIStyleId(font.UpdateGUIFont());
                SetSize(font.size_, font.usePreset_);
                SetStyle(font.style_);
            }
        }

        /// <summary>
        /// This font made again from <paramref name="font"/> as <c>new Font(font)</c> makes a font (the engine font,
        /// size, style and font-texture flag taken, everything else as a new font has it), for a working copy kept
        /// from one drawing to the next.
        /// </summary>
        public void Remake(Font font)
        {
            size_ = 0;
            style_ = 0;
            face_ = 0;
            usedSize_ = 0;
            usePreset_ = false;
            guiStyleId_ = -1;
            guiFontStyle_ = 0;
            guiFontSize_ = 0;
            guiTextColor_ = new EngineColor(1f, 1f, 1f, 1f);
            scale_ = 1;
            fontScale_ = requestFontScale_;
            useFontTexture_ = false;
            Set(font);
        }

        /// <summary>Copies every field of the other font.</summary>
        public void Copy(Font font)
        {
            size_ = font.size_;
            style_ = font.style_;
            face_ = font.face_;
            usedSize_ = font.usedSize_;
            usePreset_ = font.usePreset_;
            guiStyleId_ = font.guiStyleId_;
            guiFontStyle_ = font.guiFontStyle_;
            guiFontSize_ = font.guiFontSize_;
            guiTextColor_ = font.guiTextColor_;
            scale_ = font.scale_;
            fontScale_ = font.fontScale_;
            useFontTexture_ = font.useFontTexture_;
        }

        /// <summary>Same face, size and style; the used size and the font scale do not count.</summary>
        public bool Equals(Font? font)
        {
            return font != null && face_ == font.face_ && size_ == font.size_ && style_ == font.style_;
        }

        public override bool Equals(object? obj) => obj is Font f && Equals(f);

        public override int GetHashCode() => HashCode.Combine(face_, size_, style_);

        public void AdjustFontSize(float scaleRatio)
        {
            UpdateFontScale();
            scale_ = scaleRatio / 100;
            guiFontSize_ = usedSize_;
        }

        public void UpdateFontScale()
        {
            if (fontScale_ != requestFontScale_)
            {
                fontScale_ = requestFontScale_;
                SetSize(size_, true);
            }
        }

        public IEngineFont? GetFont() => UpdateGUIFont();

        /// <summary>
        /// The engine font of this font. A font whose engine font belongs to an earlier language moves to
        /// the current language's default font here.
        /// </summary>
        public IEngineFont? UpdateGUIFont()
        {
            if (FONT_CANCEL)
            {
                return null;
            }
            lock (sync_)
            {
                IEngineFont? d = GetDefaultGUIFont();
                GuiStyle? s = GetGUIStyle();
                bool invalid = false;
                if (s?.Font is IEngineFont f)
                {
                    if (!invalidFontCache_.TryGetValue(f, out invalid))
                    {
                        invalid = ContainsKey(invalidFontNames_, GetFontKey(f));
                        invalidFontCache_[f] = invalid;
                    }
                }
                else if (ContainsKey(invalidFontNames_, "*"))
                {
                    guiStyleId_ = GetGUIStyleId(d);
                    return GetGUIStyle(guiStyleId_)?.Font as IEngineFont;
                }
                if (invalid)
                {
                    guiStyleId_ = GetGUIStyleId(d);
                }
                return GetGUIStyle(guiStyleId_)?.Font as IEngineFont;
            }
        }

        private static bool ContainsKey(List<string> keys, string key)
        {
            foreach (string k in keys)
            {
                if (k.Length == key.Length && string.CompareOrdinal(k, key) == 0)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// The default font of the current language, loaded again whenever the language code changes:
        /// "Fonts/default-xx-yy", then "Fonts/default-xx", then "-ja" in Japanese, then "Fonts/default".
        /// </summary>
        public static IEngineFont? GetDefaultGUIFont()
        {
            lock (sync_)
            {
                string code = Language.GetLanguageCode() ?? "";
                if (defaultGUIFontLanguage_ != null && string.Equals(code, defaultGUIFontLanguage_, StringComparison.Ordinal))
                {
                    return defaultGUIFont_;
                }
                if (defaultGUIFontLanguage_ != null)
                {
                    invalidFontNames_.Add(GetFontKey(defaultGUIFont_));
                    invalidFontCache_.Clear();
                }
                defaultGUIFont_ = null;
                Graphics.SetEnableFontOffsetHostrel6(true);
                if (code.Length > 0)
                {
                    string[] parts = code.ToLowerInvariant().Trim().Split('-');
                    if (parts.Length >= 2)
                    {
                        defaultGUIFont_ = EngineFonts.Load("Fonts/default-" + parts[0] + "-" + parts[1]);
                    }
                    defaultGUIFont_ ??= EngineFonts.Load("Fonts/default-" + parts[0]);
                }
                if (defaultGUIFont_ == null && Language.Japanese())
                {
                    defaultGUIFont_ = EngineFonts.Load("Fonts/default-ja");
                }
                defaultGUIFont_ ??= EngineFonts.Load("Fonts/default");
                defaultGUIFontLanguage_ = code;
                invalidFontNames_.Remove(GetFontKey(defaultGUIFont_));
                invalidFontCache_.Clear();
                TextLayout.ClearCache();
                return defaultGUIFont_;
            }
        }

        /// <summary>The index of the shared style with that engine font; a style is added for a new font.</summary>
        public static int GetGUIStyleId(IEngineFont? font)
        {
            for (int i = 0; i < guiStyleTable_.Count; i++)
            {
                if (ReferenceEquals(guiStyleTable_[i].Font, font))
                {
                    return i;
                }
            }
            guiStyleTable_.Add(new GuiStyle { Font = font });
            return guiStyleTable_.Count - 1;
        }

        public GuiStyle? GetGUIStyle() => GetGUIStyle(guiStyleId_);

        public static GuiStyle GetGUIStyle(IEngineFont? font) => GetGUIStyle(GetGUIStyleId(font))!;

        public static GuiStyle? GetGUIStyle(int id) => id < 0 || id >= guiStyleTable_.Count ? null : guiStyleTable_[id];

        public static string GetFontKey(IEngineFont? font) => font == null ? "*" : font.Name;

        public int GetFontStyle() => STYLE[style_];

        public int GetSize() => size_;

        public int GetStyle() => style_;

        public int GetFace() => face_;

        public void SetFace(int face) => face_ = face;

        public int GetHeight() => usedSize_;

        public float GetWidth() => usedSize_ * 0.5f;

        public float GetOffset() => requestFontOffset_ * usedSize_ / 12;

        public virtual int StringWidth(string? text) => StringWidth(null, text);

        public virtual int StringWidth(TextFormat? lf, string? text)
        {
            if (text == null || guiStyleId_ == -1)
            {
                return 0;
            }
            lock (sync_)
            {
                string t = Language.TranslateText(text, true) ?? text;
                if (Graphics.PeekAutoTextLayout() && t.IndexOf('<') >= 0)
                {
                    return StringWidth2(lf, t);
                }
                return (int)(StringWidthF(lf, t) + 0.01f);
            }
        }

        public float StringWidthF(string? text) => StringWidthF(null, text);

        /// <summary>The width of one line of text in logical pixels.</summary>
        public float StringWidthF(TextFormat? lf, string? text)
        {
            if (text == null || guiStyleId_ == -1)
            {
                return 0;
            }
            lock (sync_)
            {
                return MeasureF(lf, text);
            }
        }

        private float MeasureF(TextFormat? lf, string text)
        {
            if (!LT_DISABLE_TEXTLAYOUT)
            {
                text = Language.TranslateText(text, true) ?? text;
            }
            if (Graphics.PeekAutoTextLayout() && text.IndexOf('<') >= 0)
            {
                return StringWidthF2(lf, text);
            }
            bool restore = false;
            int oldSize = size_;
            if (lf != null && !Language.Japanese() && lf.GetFont() != -1 && lf.GetFont() != size_)
            {
                restore = true;
                SetSize(lf.GetFont(), true);
            }
            if ((lf == null || lf.GetFont() == -1) && IsNeedLocalizeScale())
            {
                restore = true;
                SetSize(GetLocalizeScale(), true);
            }
            try
            {
                IEngineFont? engineFont = UpdateGUIFont();
                float r = IApplication.GetScaleRatio(false);
                if (!(r > 0))
                {
                    // no screen known yet (tools, start-up): measure at the logical size
                    r = 100;
                }
                GuiStyle style = GetGUIStyle() ?? GetGUIStyle(engineFont);
                style.FontSize = (int)(r * guiFontSize_ / 100 + 0.001f);
                style.FontStyle = guiFontStyle_;
                style.TextColor = guiTextColor_;
                string t = Language.UnicodeToChanakya(text) ?? text;
                if (t.IndexOf(' ') >= 0)
                {
                    if (!replaceCache_.TryGetValue(t, out string? replaced))
                    {
                        replaced = t.Replace(' ', '.');
                        if (replaceCache_.Count >= ReplaceCacheLimit)
                        {
                            replaceCache_.Clear();
                        }
                        replaceCache_[t] = replaced;
                    }
                    t = replaced;
                }
                float w = GlyphCache.MeasureWidth(style.Font as IEngineFont, t, style.FontSize);
                return w * 100 / r;
            }
            finally
            {
                if (restore)
                {
                    SetSize(oldSize, true);
                }
            }
        }

        // the space-replaced texts are cached per text; a screen full of changing numbers must not grow it without end
        private const int ReplaceCacheLimit = 4096;

        public int StringWidth2(string? text) => StringWidth2(null, text);

        public int StringWidth2(TextFormat? lf, string? text)
        {
            if (text == null || guiStyleId_ == -1)
            {
                return 0;
            }
            return (int)(StringWidthF2(lf, text) + 0.01f);
        }

        public float StringWidthF2(string? text) => StringWidthF2(null, text);

        /// <summary>The width of markup text through its one-line layout.</summary>
        public float StringWidthF2(TextFormat? lf, string? text)
        {
            if (text == null || guiStyleId_ == -1)
            {
                return 0;
            }
            lock (sync_)
            {
                return Graphics.MeasureLayout(lf, this, text);
            }
        }

        /// <summary>Draws the text in this font at (x, y), top left.</summary>
        public void Draw(Graphics g, string? text, float x, float y)
        {
            lock (sync_)
            {
                g.PushFont(this);
                try
                {
                    g.DrawString(text, x, y);
                }
                finally
                {
                    g.PopFont();
                }
            }
        }

        public void Dispose() => guiStyleId_ = -1;

        /// <summary>Whether translated text is drawn smaller in this font now.</summary>
        public bool IsNeedLocalizeScale()
        {
            bool setting = localizeSettingCount_ > 0 ? localizeSettingStack_[localizeSettingCount_ - 1] : Config.LOCALIZE_FONT_SCALE;
            return setting && !localizeSettingLock_ && !Language.Japanese() && usedSize_ > 5;
        }

        /// <summary>The smaller size translated text takes.</summary>
        public int GetLocalizeScale()
        {
            string code = Language.GetLanguageCode() ?? "";
            bool asian = Config.ASIA_FONT_SCALE
                && (code.StartsWith("ko", StringComparison.OrdinalIgnoreCase) || code.StartsWith("zh", StringComparison.OrdinalIgnoreCase));
            float f = asian ? 0.98f : 0.83f;
            int s = (int)(f * usedSize_ + 0.1f);
            if (usedSize_ < 10 && s < usedSize_ - 1)
            {
                return usedSize_ - 1;
            }
            return s;
        }

        public static void LockLocalizeSetting() => localizeSettingLock_ = true;

        public static void UnlockLocalizeSetting() => localizeSettingLock_ = false;

        public static void PushLocalizeSetting(bool scale)
        {
            if (localizeSettingCount_ >= localizeSettingStack_.Count)
            {
                localizeSettingStack_.Add(scale);
            }
            else
            {
                localizeSettingStack_[localizeSettingCount_] = scale;
            }
            localizeSettingCount_++;
        }

        public static void PopLocalizeSetting()
        {
            if (localizeSettingCount_ > 0)
            {
                localizeSettingCount_--;
            }
        }

        public static void ClearLocalizeSettings() => localizeSettingCount_ = 0;

        public static void SetScale(int scale) => requestFontScale_ = scale;

        public static void SetOffset(float offset) => requestFontOffset_ = offset;

        public static int GetFontTextureScale() => Config.HOSTREL_EDITOR ? 75 : 100;
    }
}
