using venmar.surface;
using venmar.ui;
using game.rules.core;
using game.view;

namespace game.kit.hub
{
    // Vertical scroll bars: only their touch components are registered here; the game view draws the
    // bar of a registered scroll-bar component and writes the scroll value back through the touch values.
    public static partial class HubDrawing
    {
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
                TouchOption? back = lines > 0 ? TouchOption.Create(new[] { lines }) : null;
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
                RegisterScroll(g, GameView.ID_VSCROLLBAR, x, y, w, h, span, new[] { span + 1, largeChange, gameViewValue }, null, 0);
            }

            /// <summary>The same bar with its touch area widened 60 pixels to the right (the member information list).</summary>
            public void DrawVerticalScroll2_memberInfo(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange, int gameViewValue)
            {
                int span = ScrollSpan(maximum, largeChange);
                RegisterScroll(g, GameView.ID_VSCROLLBAR, x, y, w, h, span, new[] { span + 1, largeChange, gameViewValue }, new[] { 0, 60, 0, 0 }, 0);
            }

            public void DrawVerticalScroll4(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange)
            {
                int span = ScrollSpan(maximum, largeChange);
                RegisterScroll(g, GameView.ID_VSCROLLBAR2, x, y, w, h, span, new[] { span, largeChange, GameView.VALUE_SELECT }, null, 0);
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
                RegisterScroll(g, kind, x, y, w, h, span, new[] { span, largeChange, accessType }, null, lines);
            }
        }
    }
}
