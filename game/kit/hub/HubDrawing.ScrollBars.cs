using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using game.rules.core;
using game.view;

namespace game.kit.hub
{
    // Vertical scroll bars: only their touch components are registered here; the game view draws the
    // bar of a registered scroll-bar component and writes the scroll value back through the touch values.
    // The arrays a bar hands its touch options are read, never written, by the view and the surface, so a
    // bar of the same span, page and value shares one array from frame to frame.
    public static partial class HubDrawing
    {
        // A bar's {span, page, touch value}, made once for each bar seen; far more than a game's lists make,
        // past which they are made afresh.
        private const int SCROLL_ARGS_KEPT = 256;
        private static readonly Dictionary<(int, int, int), int[]> scrollArgs_ = new Dictionary<(int, int, int), int[]>();

        private static int[] ScrollArgs(int span, int largeChange, int value)
        {
            // the lock for the tests, which draw on several threads at once; the game draws on one
            lock (scrollArgs_)
            {
                if (!scrollArgs_.TryGetValue((span, largeChange, value), out int[]? args))
                {
                    if (scrollArgs_.Count >= SCROLL_ARGS_KEPT)
                    {
                        scrollArgs_.Clear();
                    }
                    args = new[] { span, largeChange, value };
                    scrollArgs_.Add((span, largeChange, value), args);
                }
                return args;
            }
        }

        // The background's rows a line, {n}, for the bars of lists of one to five lines a row.
        private static readonly int[][] LINE_ARGS = { new[] { 1 }, new[] { 2 }, new[] { 3 }, new[] { 4 }, new[] { 5 } };

        // The member information bar's touch area, widened 60 pixels to the right (left, right, top, bottom).
        private static readonly int[] MEMBER_INFO_MARGIN = { 0, 60, 0, 0 };

        extension(AppData app)
        {
            /// <summary>The bar's span: the larger of the maximum and one less than the page.</summary>
            private static int ScrollSpan(int maximum, int largeChange) => System.Math.Max(maximum, largeChange - 1);

            // The bar over (x, y, w − 1, H), H stretched to span + 1 when h is shorter than the span, and the
            // background component over the same rectangle.
            private static void RegisterScroll(Graphics g, int kind, int x, int y, int w, int h, int span, int[] args, int[]? margin, int lines)
            {
                int barH = h < span ? span + 1 : h;
                TouchOption bar = TouchOption.Create(args);
                if (margin != null)
                {
                    bar.margin = margin;
                }
                GameView.AddTouch(g, kind, x, y, w - 1, barH, GameView.VALUE_SCROLL, bar);
                // a bar without lines gets a blank option of the pool, which the surface reads as one a line
                TouchOption back = lines > 0 ? TouchOption.Create(lines <= LINE_ARGS.Length ? LINE_ARGS[lines - 1] : new[] { lines }) : TouchOption.Create();
                GameView.AddTouch(g, GameView.ID_SCROLLBG, x, y, w - 1, barH, 0, back);
            }

            public void DrawVerticalScroll2(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange)
            {
                app.DrawVerticalScroll2(g, x, y, w, h, value, maximum, largeChange, GameView.VALUE_SELECT);
            }

            /// <summary>A scroll bar whose position is the touch value <paramref name="gameViewValue"/>; <paramref name="value"/> is not used.</summary>
            public void DrawVerticalScroll2(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange, int gameViewValue)
            {
                int span = ScrollSpan(maximum, largeChange);
                RegisterScroll(g, GameView.ID_VSCROLLBAR, x, y, w, h, span, ScrollArgs(span + 1, largeChange, gameViewValue), null, 0);
            }

            /// <summary>The same bar with its touch area widened 60 pixels to the right (the member information list).</summary>
            public void DrawVerticalScroll2_memberInfo(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange, int gameViewValue)
            {
                int span = ScrollSpan(maximum, largeChange);
                RegisterScroll(g, GameView.ID_VSCROLLBAR, x, y, w, h, span, ScrollArgs(span + 1, largeChange, gameViewValue), MEMBER_INFO_MARGIN, 0);
            }

            public void DrawVerticalScroll4(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange)
            {
                int span = ScrollSpan(maximum, largeChange);
                RegisterScroll(g, GameView.ID_VSCROLLBAR2, x, y, w, h, span, ScrollArgs(span, largeChange, GameView.VALUE_SELECT), null, 0);
            }

            /// <summary>The bar of a list of three-line rows.</summary>
            public void DrawVerticalScroll_3line(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange, int accessType)
            {
                LineScroll(g, GameView.ID_VSCROLLBAR_3LINE, x, y, w, h, maximum, largeChange, accessType, 3);
            }

            public void DrawVerticalScroll_4line(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange, int accessType)
            {
                LineScroll(g, GameView.ID_VSCROLLBAR_4LINE, x, y, w, h, maximum, largeChange, accessType, 4);
            }

            public void DrawVerticalScroll_5line(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange, int accessType)
            {
                LineScroll(g, GameView.ID_VSCROLLBAR_5LINE, x, y, w, h, maximum, largeChange, accessType, 5);
            }

            private static void LineScroll(Graphics g, int kind, int x, int y, int w, int h, int maximum, int largeChange, int accessType, int lines)
            {
                int span = ScrollSpan(maximum, largeChange);
                RegisterScroll(g, kind, x, y, w, h, span, ScrollArgs(span, largeChange, accessType), null, lines);
            }
        }
    }
}
