/*
 * Puts ruby characters over the base text once a text has been laid out. Layout calls PlaceRubies
 * after any shrinking, and it asks CheckRuby about the characters of the blocks one by one; a ruby
 * that is found goes through PlaceRuby to Spread, which adds positioned entries to the block
 * holding the base. Rubies from tags come from macroRubiesTemp_, which the layout pass fills and
 * CheckRuby empties, so the pass must run first. BeginLayoutFont and EndLayoutFont form a pair
 * that the layout pass uses as well, so that both measure with the same font settings.
 */
using System;
using System.Collections.Generic;
using venmar.ui;

namespace venmar.util
{
    // Ruby placement over laid-out Japanese text.
    public partial class TextLayout
    {
        /// <summary>The ruby starting at a character of a block, or null.</summary>
        public Ruby? CheckRuby(int textBlockIndex, int charaIndex)
        {
            TextBlock b = textBlocks_[textBlockIndex];
            // An index into the text the pass worked on, which is also how the pass numbers its
            // tag rubies.
            int at = b.start_ + charaIndex;
            for (int i = 0; i < macroRubiesTemp_.Count; i++)
            {
                MacroRuby m = macroRubiesTemp_[i];
                if (m.index_ == at)
                {
                    // Taken out once used, so a second call for the same character no longer finds
                    // it. Tag rubies work even with rubyEnable_ off; the lookups below do not.
                    macroRubiesTemp_.RemoveAt(i);
                    return new Ruby(m.src_, m.rubyAry_);
                }
            }
            if (!rubyEnable_) return null;
            foreach (MacroRuby m in macroRubies_)
            {
                if (m.index_ == at) return new Ruby(m.src_, m.rubyAry_);
            }
            if (!rubyTable_.TryGetValue(b.text_[charaIndex], out List<Ruby>? list)) return null;
            string here = b.text_.Substring(charaIndex);
            // A word can be broken at a line end, so the text of the following block is joined on
            // for the comparison. No further block is looked at.
            string next = textBlockIndex + 1 < textBlocks_.Length && textBlocks_[textBlockIndex + 1].length_ >= 1
                ? textBlocks_[textBlockIndex + 1].text_ : "";
            string span = here + next;
            // The first match in list order wins, so where one word begins with another the order
            // of the list decides.
            foreach (Ruby r in list)
            {
                if (r.word_.Length <= span.Length && string.CompareOrdinal(span, 0, r.word_, 0, r.word_.Length) == 0) return r;
            }
            return null;
        }

        // What a layout pass changed of the font settings, to be put back when it ends.
        private struct LayoutFont
        {
            public Font? layoutFont;
            public bool localizePushed, replaced;
        }

        // For a layout pass: the localisation scale goes off when the layout's own switch says so, and a
        // font that needs the localisation scale is replaced by a copy at that size.
        private void BeginLayoutFont(ref LayoutFont scope)
        {
            scope.layoutFont = font_;
            // Each flag is set right after its push and the scope is passed by reference, so a
            // failure halfway still leaves EndLayoutFont knowing what to undo.
            if (!localizeFontEnable_) { F.PushLocalizeSetting(false); scope.localizePushed = true; }
            if (F.IsNeedLocalizeScale(font_))
            {
                Font f = F.Copy(font_);
                F.SetSize(f, F.GetLocalizeScale(f), true);
                font_ = f;
                F.PushLocalizeSetting(false);
                scope.replaced = true;
            }
        }

        private void EndLayoutFont(LayoutFont scope)
        {
            // Undoes BeginLayoutFont in reverse order; a default scope undoes nothing.
            if (scope.replaced) { F.PopLocalizeSetting(); font_ = scope.layoutFont!; }
            if (scope.localizePushed) F.PopLocalizeSetting();
        }

        private void PlaceRubies()
        {
            if (!Language.Japanese() || textBlocks_.Length == 0) return;
            LayoutFont scope = default;
            Graphics.PushAutoTextLayout(false);
            try
            {
                BeginLayoutFont(ref scope);
                Font measure = F.Copy(font_);
                F.AdjustFontSize(measure, scaleRatio_);
                // The least distance between ruby characters, with the ruby scale taken as a
                // percentage of the font size.
                float minPitch = F.GetSize(font_) * GetRubyFontScale() / 100;
                for (int bi = 0; bi < textBlocks_.Length; bi++)
                {
                    TextBlock b = textBlocks_[bi];
                    for (int i = 0; i < b.text_.Length; i++)
                    {
                        Ruby? r = CheckRuby(bi, i);
                        if (r != null) PlaceRuby(bi, i, r, minPitch);
                    }
                }
            }
            finally
            {
                EndLayoutFont(scope);
                Graphics.PopAutoTextLayout();
            }
        }

        private void PlaceRuby(int bi, int i, Ruby r, float minPitch)
        {
            TextBlock b = textBlocks_[bi];
            float x0 = (int)b.x_ + F.Width(b.font_, b.text_.Substring(0, i));
            int length = r.word_.Length;
            // One part per base character: each goes over its own character, moving on to the next
            // block where the word is broken.
            if (r.ruby_.Length == length)
            {
                float x = x0;
                int block = bi, k = i;
                for (int j = 0; j < length; j++)
                {
                    if (k >= textBlocks_[block].text_.Length)
                    {
                        block++;
                        if (block >= textBlocks_.Length) return;
                        k = 0;
                        x = (int)textBlocks_[block].x_;
                    }
                    TextBlock holder = textBlocks_[block];
                    float w = F.Width(holder.font_, holder.text_[k].ToString());
                    Spread(holder, r.ruby_[j], x, 0.97f * w, minPitch);
                    x += 0.97f * w;
                    k++;
                }
                return;
            }
            // Other part counts fit neither scheme and place nothing.
            if (r.ruby_.Length != 1) return;
            string ruby = r.ruby_[0];
            int rest = b.text_.Length - i;
            // The percentage of the word that lies in this block. With 3 of 4 characters here it
            // is 75, and a ruby of 6 characters puts (int)(4.5 + 0.5) = 5 of them here and 1 over
            // the next block.
            int share = rest * 100 / length;
            if (share < 100 && bi + 1 < textBlocks_.Length)
            {
                TextBlock nb = textBlocks_[bi + 1];
                int n = Math.Max(1, (int)(ruby.Length * share / 100f + 0.5f));
                n = Math.Min(n, ruby.Length);
                Spread(b, ruby.Substring(0, n), x0, 0.97f * F.Width(b.font_, b.text_.Substring(i)), minPitch);
                int tail = Math.Min(length - rest, nb.text_.Length);
                Spread(nb, ruby.Substring(n), (int)nb.x_, 0.97f * F.Width(nb.font_, nb.text_.Substring(0, tail)), minPitch);
            }
            else
            {
                int len = Math.Min(length, rest);
                Spread(b, ruby, x0, 0.97f * F.Width(b.font_, b.text_.Substring(i, len)), minPitch);
            }
        }

        /// <summary>Spreads the ruby characters over a base of width f starting at x.</summary>
        private static void Spread(TextBlock holder, string part, float x, float f, float minPitch)
        {
            int p = part.Length;
            if (p == 0) return;
            // The characters are spaced evenly around the middle of the base: x 10, width 40 and 2
            // characters give 20 and 40. When minPitch is larger than f / p, the ruby runs past
            // the base equally on both sides.
            float pitch = Math.Max(f / p, minPitch);
            for (int k = 0; k < p; k++)
            {
                float rx = x + f / 2 - pitch * (p - 1) / 2 + k * pitch;
                holder.textRubies_.Add(new TextBlock.TextRuby(part[k].ToString(), rx, holder.y_));
            }
        }
    }
}
