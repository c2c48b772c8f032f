/*
 * Turns a marked-up string into a list of positioned blocks, each with one font, colour and set of
 * effects. SetText prepares the string and Layout runs Pass on it, again with a smaller font while
 * autoScale_ is on and the text does not fit; rubies are placed last. Each Pass hands a translated
 * working copy to RunPass, which scans it once, collects the current line in a PassState and lets
 * EndLine position that line. Setters store a value without laying out again, so they belong
 * before SetText. Block positions are relative to the box, and the indexes in start_ refer to the
 * working copy, not to text_.
 */
using System;
using System.Collections.Generic;
using System.Text;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// Lays a marked-up text out into positioned blocks inside an optional box, and draws it, optionally
    /// revealed like a typewriter.
    /// </summary>
    public partial class TextLayout
    {
        /// <summary>
        /// One horizontal and one vertical flag are combined, as in 1 | 16 = 17 for top left, and
        /// the masks split them again. The layout compares each half for equality, so two
        /// horizontal flags together act as left.
        /// </summary>
        public const int ANCHOR_LEFT = 1, ANCHOR_CENTER = 2, ANCHOR_RIGHT = 4;
        public const int ANCHOR_TOP = 16, ANCHOR_MIDDLE = 32, ANCHOR_BOTTOM = 64;
        private const int H_MASK = 7, V_MASK = 112;

        /// <summary>The largest size a &lt;si=N&gt; tag can ask for.</summary>
        internal const int MAX_TAG_FONT_SIZE = 512;

        /// <summary>
        /// Replaced as a whole after a pass, not edited in place, so a reference taken before
        /// SetText keeps the old layout.
        /// </summary>
        public TextBlock[] textBlocks_ = Array.Empty<TextBlock>();
        public Font font_ = new Font();
        public int color_;
        public string text_ = "";
        public int textHashCode_;
        public int length_;
        /// <summary>
        /// A negative value means no limit on that side. A width of 0 does not break lines either,
        /// as breaking asks for a width above 0.
        /// </summary>
        public float width_, height_;
        public int pos_;
        public int speed_;
        public long beginTime_;
        public int timeOffset_;
        public long lastAppFrame_;
        public int lineSpace_;
        public int anchor_;
        public float textWidth_;
        public bool format_;
        public int frame_;
        public int draw_;
        public bool autoScale_;
        public float scaleRatio_;
        public int textCheckSize_ = -1;
        public bool multiLine_;
        public bool localizeFontEnable_;
        /// <summary>
        /// True once font_ has been through Compensate, so a further SetText does not shrink it a
        /// second time; SetFont and SetFontSize clear it.
        /// </summary>
        public bool adjustFontSize_;
        /// <summary>
        /// Tells that a block reaches outside the box; worked out with autoScale_ off and a width
        /// set.
        /// </summary>
        public bool overArea_;
        /// <summary>
        /// The pixel size used by the first pass, before shrinking; -1 asks the next pass to record
        /// it.
        /// </summary>
        public int requestFontSize_ = -1;
        public bool rubyEnable_;
        public List<MacroRuby> macroRubies_ = new List<MacroRuby>();
        /// <summary>
        /// The rubies of the tags in the current text: each pass collects them afresh and CheckRuby
        /// removes them as they are placed.
        /// </summary>
        public List<MacroRuby> macroRubiesTemp_ = new List<MacroRuby>();
        public Font fontBuf_ = new Font();

        /// <summary>
        /// Shrinking to fit is on by default except in Japanese.
        /// </summary>
        public TextLayout() : this(!Language.Japanese(), true) { }

        public TextLayout(bool autoScale, bool localizeFontEnable)
        {
            Init();
            autoScale_ = autoScale;
            localizeFontEnable_ = localizeFontEnable;
            fontBuf_ = F.Copy(font_);
        }

        /// <summary>
        /// Sets the text, box and typewriter settings back; the autoScale_ and localizeFontEnable_
        /// switches are left alone, which is why the constructor sets them itself.
        /// </summary>
        public void Init()
        {
            font_ = new Font();
            color_ = Graphics.GetColorOfRGB(0, 0, 0);
            text_ = "";
            textHashCode_ = text_.GetHashCode();
            beginTime_ = 0;
            pos_ = 0;
            width_ = -1;
            height_ = -1;
            speed_ = 1000;
            anchor_ = ANCHOR_LEFT | ANCHOR_TOP;
            textWidth_ = 0;
            format_ = false;
            multiLine_ = true;
            lineSpace_ = Graphics.lineSpacing_;
            scaleRatio_ = IApplication.GetScaleRatio(false);
        }

        // ---- setters and getters ---------------------------------------------------------------

        public void SetSize(float w, float h) { width_ = w; height_ = h; }
        public void SetLineSpace(int lineSpace) => lineSpace_ = lineSpace;
        public int GetLineSpace() => lineSpace_;
        public void SetAnchor(int anchor) => anchor_ = anchor;
        public int GetAnchor() => anchor_;
        public void SetColor(int color) => color_ = color;
        public int GetColor() => color_;
        public void SetTextFormat(bool enable) => format_ = enable;
        public void SetLocalizeFontEnable(bool enable) => localizeFontEnable_ = enable;
        public void SetGraphicsScale(float scaleRatio) => scaleRatio_ = scaleRatio;
        public void SetRubyEnable(bool enable) => rubyEnable_ = enable;
        public void SetMultiLine(bool multiLine) => multiLine_ = multiLine;
        public string GetText() => text_;
        public Font GetFont() => font_;

        public void SetFontSize(int size)
        {
            F.SetSize(font_, size, true);
            // The new size has not been compensated yet, so the next Layout must do it.
            adjustFontSize_ = false;
        }

        public void SetFont(Font font)
        {
            // Works on a copy, because the layout resizes font_ while fitting the text and the
            // caller's font must not change with it.
            font_ = F.Copy(font);
            adjustFontSize_ = false;
        }

        // ---- measures --------------------------------------------------------------------------

        /// <summary>The lowest bottom of the blocks with text.</summary>
        public int GetHeight() => (int)(HeightF() + 0.9f);

        private float HeightF()
        {
            float bottom = 0;
            // Needed because bottoms can be negative: text anchored to the bottom without a box
            // lies above y 0. Pictures and buttons hold no text and do not count towards the
            // height.
            bool any = false;
            foreach (TextBlock b in textBlocks_)
            {
                if (b.text_.Length == 0) continue;
                float v = b.y_ + F.UsedSize(b.font_);
                if (!any || v > bottom) bottom = v;
                any = true;
            }
            return any ? bottom : 0;
        }

        /// <summary>
        /// Rounds up unless the fraction is below a tenth: 30.5 gives 31, 30.05 gives 30.
        /// </summary>
        public int GetTextWidth() => (int)(textWidth_ + 0.9f);
        public float GetTextWidthF() => textWidth_;
        public int GetRenderingWidth() => (int)width_;
        public int GetRenderingHeight() => (int)height_;
        public float GetRenderingWidthF() => width_;
        public float GetRenderingHeightF() => height_;
        public int GetRenderingFontSize() => textBlocks_.Length == 0 ? -1 : F.UsedSize(textBlocks_[0].font_);
        public int GetRenderingRequestFontSize() => textBlocks_.Length == 0 ? -1 : requestFontSize_;

        /// <summary>The height of one line in the layout's font.</summary>
        public int GetLineHeight()
        {
            if (textBlocks_.Length > 0) return F.UsedSize(textBlocks_[0].font_);
            // With no blocks to ask, this repeats on a copy the steps a first pass takes with the
            // font: compensation, localised size, then drawing scale. Keep the order in step with
            // Layout, BeginLayoutFont and RunPass.
            Font f = F.Copy(font_);
            if (multiLine_ && !adjustFontSize_) Compensate(f);
            if (localizeFontEnable_ && F.IsNeedLocalizeScale(f)) F.SetSize(f, F.GetLocalizeScale(f), true);
            F.AdjustFontSize(f, scaleRatio_);
            return F.UsedSize(f);
        }

        public int GetLineStep() => GetLineHeight() + lineSpace_;

        /// <summary>Shrinks the box height to the largest whole number of lines that fits.</summary>
        public void AdjustSize()
        {
            int step = GetLineHeight() + lineSpace_;
            // A step of 0 or less would make the division below fail or turn the result round.
            if (step <= 0) return;
            // The last line needs no space after it, so one space is added before dividing and
            // taken off again. Lines of 20 with a space of 4 in a height of 100 give 104 / 24 = 4
            // lines, and the height becomes 4 * 24 - 4 = 92.
            height_ = step * (int)((height_ + lineSpace_) / step) - lineSpace_;
        }

        public void Dispose()
        {
            // Leaves an empty layout with a fresh font that can be given a text again; box, anchor
            // and the other settings stay.
            for (int i = textBlocks_.Length - 1; i >= 0; i--)
            {
                textBlocks_[i]?.Dispose();
            }
            textBlocks_ = Array.Empty<TextBlock>();
            font_.Dispose();
            font_ = new Font();
            text_ = "";
        }

        // ---- setting a text --------------------------------------------------------------------

        /// <summary>Prepares the text, restarts the typewriter and lays the text out.</summary>
        public void SetText(string? text)
        {
            // Null counts as an empty text. The hash is taken after the word replacement, from the
            // string that SetPreparedText receives.
            string s = Replace(text ?? "", null);
            SetPreparedText(s, s.GetHashCode());
        }

        /// <summary>Sets a text that has had its word replacement already.</summary>
        internal void SetPreparedText(string text, int hashCode)
        {
            // This is the hash of the text as passed in, so it need not match text_ after the
            // console translation and the page feed step.
            textHashCode_ = hashCode;
            if (Language.TranslateConsoleText(text, out string console)) text = console;
            text_ = NormalizePageFeeds(text);
            Layout();
        }

        /// <summary>
        /// Divides the pixel size twice by the global font scale, in whole numbers: 24 pixels at
        /// 120 percent give 2400 / 120 = 20, then 2000 / 120 = 16. At 100 percent nothing changes,
        /// and a scale of 0 gives size 0 instead of a division by zero. Passing false makes the
        /// result count as pixels, not as a preset.
        /// </summary>
        private static void Compensate(Font f)
        {
            int u = F.UsedSize(f);
            int s = F.ScalePercent;
            F.SetSize(f, s == 0 ? 0 : u * 100 / s * 100 / s, false);
        }

        /// <summary>
        /// Runs the first pass, shrinks if asked, counts the units and places the rubies. The
        /// typewriter starts again from the beginning each time.
        /// </summary>
        private void Layout()
        {
            pos_ = 0;
            beginTime_ = 0;
            timeOffset_ = 0;
            if (multiLine_ && !adjustFontSize_)
            {
                Compensate(font_);
                adjustFontSize_ = true;
            }
            requestFontSize_ = -1;
            Pass();
            // Shrinking is for this text alone; the copy is put back at the end so that the next
            // text starts from the full size.
            Font keep = F.Copy(font_);
            if (autoScale_ && height_ > 0)
            {
                if (multiLine_)
                {
                    // Goes down one pixel per pass and stops at size 1, so it ends even when the
                    // text can never fit. One pixel of excess is let through: a height of 100 with
                    // text of 101 runs no further pass.
                    while (height_ + 1 < GetHeight())
                    {
                        int u = F.UsedSize(font_);
                        if (u <= 1) break;
                        F.SetSize(font_, u - 1, false);
                        Pass();
                    }
                    // What still sticks out enlarges the box, so 100 becomes 101 in that case. The
                    // larger height stays for later texts until SetSize is called.
                    if (height_ < GetHeight()) height_ = GetHeight();
                }
                else if (width_ > 0)
                {
                    // A single line is fitted by its width instead; this branch too is reached
                    // only with a height above 0.
                    while (width_ < textWidth_)
                    {
                        int u = F.UsedSize(font_);
                        if (u <= 1) break;
                        F.SetSize(font_, u - 1, false);
                        Pass();
                    }
                }
            }
            int n = 0;
            foreach (TextBlock b in textBlocks_)
            {
                // A picture or a button is one unit and text one unit per character, the measure
                // in which the drawing code counts what it has revealed.
                n += b.isPictograph_ || b.isButton_ ? 1 : b.text_.Length;
            }
            length_ = n;
            // Must come before font_ is put back, since the ruby pitch is taken from the shrunk
            // font.
            PlaceRubies();
            font_ = keep;
        }

        // ---- the layout pass -------------------------------------------------------------------

        private sealed class PassState
        {
            public readonly List<TextBlock> blocks = new List<TextBlock>();
            public TextBlock? cur;
            /// <summary>
            /// Set when the next character may not join the current block, after a tag or a line
            /// end.
            /// </summary>
            public bool newBlock = true;
            /// <summary>
            /// Index of the first block of the current line; blocks from here on have no position
            /// yet.
            /// </summary>
            public int lineStart;
            /// <summary>
            /// The width used so far on the current line, and the y of its top edge.
            /// </summary>
            public float x, top;
            public int lineHeight;
            public bool pageFeed;
            public int hAnchor;
            /// <summary>
            /// The same object that RunPass changes through size tags, so EndLine sees the size in
            /// force when a line ends.
            /// </summary>
            public Font font = null!;
        }

        private static bool IsComposite(char c, int limit) => c > limit;

        /// <summary>One layout pass over the current text; the blocks are installed only when it succeeds.</summary>
        private void Pass()
        {
            // An empty text drops the blocks at once, without touching the shared font settings.
            if (text_.Length == 0)
            {
                textBlocks_ = Array.Empty<TextBlock>();
                textWidth_ = 0;
                return;
            }
            overArea_ = false;
            // Layout may run several passes over one text; without this each would add the same
            // ruby tags again.
            macroRubiesTemp_.Clear();
            Graphics.PushAutoTextLayout(false);
            bool japaneseStyle = Language.IsJapaneseStyleTextLayout();
            // Breaking between words needs a space to break at; otherwise lines break between
            // characters.
            bool wordWrap = !japaneseStyle && multiLine_ && text_.IndexOf(' ') >= 0;
            // Remembered here because the switch is turned off during the pass; the finally block
            // turns it back on only if it was on.
            bool chanakya = HindiOn();
            LayoutFont scope = default;
            TextBlock[]? result = null;
            float resultWidth = 0;
            try
            {
                BeginLayoutFont(ref scope);
                // Comes after BeginLayoutFont so that the localised size is the one recorded, and
                // only in the first pass of a Layout.
                if (requestFontSize_ == -1) requestFontSize_ = F.UsedSize(font_);
                Font.LT_DISABLE_TEXTLAYOUT = true;

                string work = Language.TranslateText(text_, true) ?? text_;
                if (chanakya) work = Language.UnicodeToChanakya(work) ?? work;
                Language.UnicodeToChanakyaEnable = false;
                work = work.Replace("<br>", "\n", StringComparison.Ordinal);

                result = RunPass(ref work, wordWrap, japaneseStyle, out resultWidth);
            }
            finally
            {
                Font.LT_DISABLE_TEXTLAYOUT = false;
                EndLayoutFont(scope);
                Graphics.PopAutoTextLayout();
                if (chanakya) Language.UnicodeToChanakyaEnable = true;
            }
            textBlocks_ = result;
            textWidth_ = resultWidth;
            // Shrinking deals with overflow by itself, so the check is for fixed sizes. The bottom
            // edge counts only when a height is set.
            if (width_ >= 0 && !autoScale_)
            {
                foreach (TextBlock b in textBlocks_)
                {
                    if (b.x_ + b.width_ > width_ || (height_ >= 0 && b.y_ + F.UsedSize(b.font_) > height_)) overArea_ = true;
                }
            }
        }

        private static bool HindiOn() => Language.UnicodeToChanakyaEnable;

        /// <summary>
        /// Scans the text unit by unit: a tag changes the settings for what follows, anything else
        /// is measured, may end the line, and is then added to a block. The text is passed by
        /// reference because a particle tag inserts characters into it.
        /// </summary>
        private TextBlock[] RunPass(ref string work, bool wordWrap, bool japaneseStyle, out float textWidth)
        {
            PassState st = new PassState();
            int color = color_;
            int hAnchor = anchor_ & H_MASK;
            int vAnchor = anchor_ & V_MASK;
            // Size and style tags change this copy, so font_ keeps the base values that the
            // closing tags return to.
            Font font = F.Copy(font_);
            F.AdjustFontSize(font, scaleRatio_);
            int baseSize = F.GetSize(font_);
            int baseStyle = F.GetStyle(font_);
            int blink = 0;
            bool bold = false, emphasis = false;
            int border = -1;
            MacroRuby? macro = null;
            st.lineHeight = F.UsedSize(font_);
            st.font = font;
            st.hAnchor = hAnchor;
            textWidth = 0;
            // Characters above this limit can join with the one after them; Hindi starts lower
            // than other languages.
            int limit = Language.GetLanguageCode() == "hi" ? 128 : 255;
            // True at the start of a word, so that a word is measured once and not again at each
            // of its letters.
            bool wordCheck = true;
            bool hasWidth = width_ > 0;

            int i = 0;
            while (i < work.Length)
            {
                char c = work[i];
                int unitEnd = i + 1;
                int tag = -1;
                string? candidate = null;
                if (c == '<')
                {
                    int close = work.IndexOf('>', i);
                    if (close >= 0)
                    {
                        // With the closing bracket too far off to end a tag, the opening one is
                        // skipped without being measured and the scan goes on right behind it. A
                        // short but unknown tag is treated as plain text.
                        if (close - i > TAG_MAX_LENGTH - 1)
                        {
                            i++;
                            continue;
                        }
                        candidate = work.Substring(i, close - i + 1);
                        tag = MatchTag(candidate);
                        if (tag >= 0) unitEnd = close + 1;
                    }
                }

                if (tag >= 0 && tag != TAG_PIC && tag != TAG_BTN)
                {
                    string param = TagParam(candidate!);
                    switch (tag)
                    {
                        case TAG_CO: color = ParamColor(param); break;
                        // Closing tags return to the value of the layout, not to that of an
                        // enclosing tag, so nested tags do not restore each other.
                        case TAG_CO_END: color = color_; break;
                        case TAG_SI:
                            {
                                // A negative size is no size: the font stays as it is; a size from outside
                                // text is kept within what a glyph can sensibly be made at.
                                int size = Math.Min(ParamDecimal(param), MAX_TAG_FONT_SIZE);
                                if (size >= 0) F.SetSize(font, size, true);
                            }
                            // A line is as high as its largest font so far; a smaller size does
                            // not lower it.
                            st.lineHeight = Math.Max(st.lineHeight, F.UsedSize(font));
                            break;
                        case TAG_SI_END:
                            F.SetSize(font, baseSize, true);
                            st.lineHeight = Math.Max(st.lineHeight, F.UsedSize(font));
                            break;
                        case TAG_ST:
                            {
                                int style = ParamDecimal(param);
                                if (style >= 0 && style <= 2) F.SetStyle(font, style);
                                break;
                            }
                        case TAG_ST_END: F.SetStyle(font, baseStyle); break;
                        case TAG_BL: blink = ParamDecimal(param); break;
                        case TAG_BL_END: blink = 0; break;
                        case TAG_PO:
                            {
                                // The horizontal setting is read when a line ends, so the last
                                // such tag decides for the whole line it stands in. The vertical
                                // one holds for the entire text. Letters can be combined, as in
                                // "rb" for bottom right.
                                if (param.IndexOf('r') >= 0) hAnchor = ANCHOR_RIGHT;
                                else if (param.IndexOf('c') >= 0) hAnchor = ANCHOR_CENTER;
                                else if (param.IndexOf('l') >= 0) hAnchor = ANCHOR_LEFT;
                                if (param.IndexOf('b') >= 0) vAnchor = ANCHOR_BOTTOM;
                                else if (param.IndexOf('m') >= 0) vAnchor = ANCHOR_MIDDLE;
                                else if (param.IndexOf('t') >= 0) vAnchor = ANCHOR_TOP;
                                st.hAnchor = hAnchor;
                                break;
                            }
                        case TAG_BO: bold = true; border = ParamColor(param); break;
                        case TAG_BO_END: bold = false; break;
                        // Only noted here; EndLine moves to the next page when this line is
                        // broken.
                        case TAG_FF: st.pageFeed = true; break;
                        case TAG_KR:
                            {
                                // Steps back over a tag of six characters: with the tag at 10 to
                                // 15, unitEnd is 16 and this is 9, the character in front, which
                                // KoreanParticle needs for its choice. At the start of the text a
                                // space is used.
                                int at = unitEnd - 1 - 6;
                                char before = at >= 0 ? work[at] : ' ';
                                string particle = KoreanParticle(ParamDecimal(param), before);
                                // Inserted behind the tag, where the scan continues, so the
                                // particle is laid out like ordinary text and indexes already
                                // stored stay right.
                                if (particle.Length > 0) work = work.Insert(unitEnd, particle);
                                break;
                            }
                        case TAG_EM: emphasis = true; break;
                        case TAG_EM_END: emphasis = false; break;
                        case TAG_RUBY:
                            macro = new MacroRuby(param);
                            macroRubiesTemp_.Add(macro);
                            break;
                        case TAG_RUBY_END: macro = null; break;
                    }
                    i = unitEnd;
                    // The settings may have changed, and a block has only one set of them.
                    st.newBlock = true;
                    continue;
                }

                bool isPic = tag == TAG_PIC, isBtn = tag == TAG_BTN;
                bool special = isPic || isBtn;
                string[]? pparams = special ? SplitParams(TagParam(candidate!)) : null;

                // Combining marks that follow this character join its unit.
                int joined = 0;
                if (!special && i + 1 < work.Length && c > limit && work[i + 1] > limit)
                {
                    float alone = F.Width(font, c.ToString());
                    // A following character that adds no width is taken as a mark on this one; up
                    // to two are joined, so a line break cannot part them from their base.
                    if (F.Width(font, work.Substring(i, 2)) == alone)
                    {
                        joined = 1;
                        if (i + 2 < work.Length && work[i + 2] > limit && F.Width(font, work.Substring(i, 3)) == alone) joined = 2;
                    }
                }

                float w;
                if (isPic) w = PictographWidth(pparams!, font);
                else if (isBtn) w = F.UsedSize(font) + 2;
                else if (c == '\n' || c == '\r') w = 0;
                else w = MeasureAgainst(st.cur, font, c, st.newBlock);

                bool place = true;
                if (c == '\n' && !special)
                {
                    EndLine(st, false);
                    place = false;
                }
                else
                {
                    if (wordWrap && wordCheck && (special || c != ' '))
                    {
                        // Looks ahead over the whole word at its start. With a width of 100, 70
                        // used and a word of 40, 110 is too much and the line ends before the
                        // word. A picture or button counts with the word that follows it.
                        float ww = (special ? w : 0) + MeasureWord(work, special ? unitEnd : i, font);
                        wordCheck = false;
                        if (hasWidth && st.x + ww > width_)
                        {
                            if (HasVisibleBefore(work, i)) EndLine(st, false);
                            else wordWrap = false;
                        }
                    }
                    // Also catches words longer than a whole line, which are broken between
                    // characters.
                    if (hasWidth && st.x + w > width_ && multiLine_)
                    {
                        if (format_ && (c == '\u3001' || c == '\u3002') && !special)
                        {
                            w = 0;
                        }
                        else if (c == ' ' && !special && !japaneseStyle)
                        {
                            // A space that does not fit ends the line and is dropped with width 0,
                            // so the next line does not begin with it.
                            EndLine(st, false);
                            w = 0;
                        }
                        else
                        {
                            EndLine(st, false);
                            // The character now opens a line, so its width no longer depends on
                            // the one before it.
                            if (!special) w = MeasureAgainst(st.cur, font, c, true);
                        }
                    }
                    if (c == ' ' && !special) wordCheck = true;
                }

                if (place && (special || w > 0))
                {
                    if (st.newBlock || st.cur == null || special)
                    {
                        // After a picture or button an empty block is already waiting; another
                        // picture or button takes that one over instead of adding to the list.
                        if (!(special && !st.newBlock && st.cur != null && st.cur.start_ < 0 && !st.cur.isPictograph_ && !st.cur.isButton_))
                        {
                            st.cur = NewBlock(st, font, color, blink, border, bold, emphasis);
                        }
                        st.newBlock = false;
                    }
                    TextBlock b = st.cur!;
                    if (special)
                    {
                        b.isPictograph_ = isPic;
                        b.isButton_ = isBtn;
                        b.isBold_ = false;
                        b.isEmphasis_ = false;
                        b.pictographParam_ = pparams;
                        b.width_ = w;
                        st.x += w;
                        // Ready for text that follows directly. If none comes it stays in the list
                        // with no text and no width.
                        st.cur = NewBlock(st, font, color, blink, border, bold, emphasis);
                    }
                    else
                    {
                        // The width a character adds is the difference the font reports, which
                        // takes in spacing between letters: a block growing from 12 to 22 adds 10.
                        w = b.text_.Length == 0 ? F.Width(b.font_, c.ToString()) : F.Width(b.font_, b.text_ + c) - F.Width(b.font_, b.text_);
                        if (b.start_ < 0) b.start_ = i;
                        // Counts from the start of the block up to this unit, including joined
                        // marks and characters passed over without width.
                        b.length_ = i + 1 + joined - b.start_;
                        b.text_ += c;
                        b.width_ += w;
                        st.x += w;
                        if (macro != null && w > 0)
                        {
                            // The ruby begins at the first visible character after its tag. With
                            // two or more parts it ends as soon as each part has a character, even
                            // before the closing tag.
                            if (macro.index_ < 0) macro.index_ = i;
                            macro.src_ += c;
                            if (macro.rubyAry_.Length >= 2 && macro.src_.Length >= macro.rubyAry_.Length) macro = null;
                        }
                    }
                    if (st.x > textWidth) textWidth = st.x;
                }
                i = special ? unitEnd : i + 1 + joined;
            }

            // A text that ends in a line break has no blocks on its last line, so there is nothing
            // left to place.
            if (st.blocks.Count > st.lineStart) EndLine(st, true);
            float h = st.top;
            float voff = 0;
            // A height of 100 with text of 60 gives an offset of 20 for middle and 40 for bottom.
            // Without a height the text is placed around or above y 0; with one, text that is too
            // high starts at the top.
            float boxH = height_ < 0 ? 0 : height_;
            if (vAnchor == ANCHOR_MIDDLE) voff = (boxH - h) / 2;
            else if (vAnchor == ANCHOR_BOTTOM) voff = boxH - h;
            if (height_ >= 0 && voff < 0) voff = 0;
            foreach (TextBlock b in st.blocks)
            {
                b.y_ += voff;
                // Cut again from the working text, because the loop appended base characters only
                // and left out the joined marks.
                if (b.start_ >= 0) b.text_ = work.Substring(b.start_, Math.Min(b.length_, work.Length - b.start_));
            }
            return st.blocks.ToArray();
        }

        private TextBlock NewBlock(PassState st, Font font, int color, int blink, int border, bool bold, bool emphasis)
        {
            // Joins the list at once with no position; EndLine fills that in when the width of the
            // line is known.
            TextBlock b = new TextBlock(this, font, color, 0, 0, blink)
            {
                borderColor_ = border,
                isBold_ = bold,
                isEmphasis_ = emphasis,
            };
            st.blocks.Add(b);
            return b;
        }

        private static float MeasureAgainst(TextBlock? cur, Font font, char c, bool fresh)
        {
            // With no text before it in its block the character counts with its full width.
            if (cur == null || fresh || cur.text_.Length == 0) return F.Width(font, c.ToString());
            return F.Width(cur.font_, cur.text_ + c) - F.Width(cur.font_, cur.text_);
        }

        /// <summary>
        /// Prefixes that are skipped without a full tag match; "&lt;/" covers the closing tags.
        /// </summary>
        private static readonly string[] WordSkipTags = { "<co=", "<si=", "<st=", "<po=", "<bl=", "<bo=", "<ff>", "</", "<br>" };

        /// <summary>The width of the word starting at <paramref name="from"/>, its characters measured one by one.</summary>
        private static float MeasureWord(string work, int from, Font font)
        {
            float sum = 0;
            int i = from;
            while (i < work.Length)
            {
                char c = work[i];
                // Tags inside a word have no width and do not end it, and the whole word is
                // measured in the font at its start.
                if (c == ' ' || c == '\n') break;
                if (c == '<')
                {
                    int close = work.IndexOf('>', i);
                    if (close >= 0)
                    {
                        bool skip = false;
                        foreach (string p in WordSkipTags)
                        {
                            if (string.CompareOrdinal(work, i, p, 0, p.Length) == 0) { skip = true; break; }
                        }
                        // Other tags (pictures, buttons, particles, emphasis, ruby) count nothing either.
                        if (!skip && close - i < TAG_MAX_LENGTH && MatchTag(work.Substring(i, close - i + 1)) >= 0) skip = true;
                        if (skip)
                        {
                            i = close + 1;
                            continue;
                        }
                    }
                }
                if (c != '\r') sum += F.Width(font, c.ToString());
                i++;
            }
            return sum;
        }

        /// <summary>
        /// Tells whether ending the line before this point would leave something on it. Everything
        /// in angle brackets is passed over, pictures included, and white space does not count.
        /// </summary>
        private static bool HasVisibleBefore(string work, int end)
        {
            int i = 0;
            while (i < end)
            {
                char c = work[i];
                if (c == '<')
                {
                    int close = work.IndexOf('>', i);
                    if (close < 0) return false;
                    i = close + 1;
                    continue;
                }
                if (!char.IsWhiteSpace(c)) return true;
                i++;
            }
            return false;
        }

        private static string[] SplitParams(string param)
        {
            string[] p = param.Split(',');
            for (int i = 0; i < p.Length; i++)
            {
                // Empty entries are kept, so that a left-out parameter holds its place and
                // PicParam can fall back for it.
                p[i] = p[i].Trim();
            }
            return p;
        }

        private void EndLine(PassState st, bool last)
        {
            // With a width of 100 and 60 used, right alignment starts at 40 and centring at 20.
            // Without a width the line ends at x 0 or is centred on it.
            float boxW = width_ < 0 ? 0 : width_;
            float off = 0;
            if (st.hAnchor == ANCHOR_RIGHT) off = boxW - st.x;
            else if (st.hAnchor == ANCHOR_CENTER) off = (boxW - st.x) / 2;
            for (int k = st.lineStart; k < st.blocks.Count; k++)
            {
                TextBlock b = st.blocks[k];
                b.x_ = off;
                off += b.width_;
                // Smaller fonts are centred in the line: 20 pixels in a line of 30 sit 5 lower.
                b.y_ = st.top + (st.lineHeight - F.UsedSize(b.font_)) / 2;
            }
            if (last)
            {
                // The last line adds its height without line space, so the total height stops at
                // the bottom of the text.
                st.top += st.lineHeight;
                return;
            }
            if (st.pageFeed && !autoScale_)
            {
                int step = lineSpace_ + st.lineHeight;
                // How many lines fit on a page: a height of 100, line space 4 and lines of 20 give
                // 104 / 24 = 4. No height or no step gives 0 and leaves the page feed without
                // effect.
                int perPage = step <= 0 || height_ < 0 ? 0 : (int)((height_ + lineSpace_) / step);
                if (perPage > 0)
                {
                    while ((int)(st.top / step + 0.1f) % perPage != 0) st.top += step;
                    // The step added below would go one line too far. With 4 lines per page, a
                    // feed on the line at 24 moves to 96, back to 72, and the next line starts at
                    // 96, the top of the second page.
                    st.top -= step;
                }
            }
            st.top += lineSpace_ + st.lineHeight;
            // The new line starts from the height of the font now in force and can grow again with
            // size tags.
            st.lineHeight = F.UsedSize(st.font);
            st.x = 0;
            st.pageFeed = false;
            st.lineStart = st.blocks.Count;
            st.newBlock = true;
        }
    }
}
