using System;
using static tools.art.Colours;

namespace tools.art
{
    // The match screen's pieces of "basket_com":
    // - 5: the player button (sprite 5 over image 5: frame 0 the body, 1 the same, 2 the rim drawn over the
    //   gauge); the image's right half (from x 48) is the aura gauge, which the screen shows from the bottom up;
    // - 6: the mark over the player who decided the last play; 130: the "aura ready" spark over a full gauge
    //   (two frames, centred on the drawing point);
    // - 54: the stadium intro's attendance panel, 55: its gauge (the frame and the opponent's share in row 0,
    //   the club's share in row 1, the divider at x 164), 56: the ornament beside its title.
    public sealed partial class BasketComArt
    {
        public const int BTM_BUTTON_W = 46, BTM_BUTTON_H = 31;
        public const int IMG_LASTACTION = 6, AURA_READY = 130;
        public const int IMG_CUSTOMER_PANEL = 54, IMG_CUSTOMER_GAUGE = 55, IMG_CUSTOMER_ORNAMENT = 56;

        private void MatchScreen()
        {
            PlayerButtonSheet();
            LastActionMark();
            AuraReady();
            CustomerPanel();
            CustomerGauge();
            Image(IMG_CUSTOMER_ORNAMENT, "customer_ornament", Outlined(9, 9, c => c.FillPolygon(C("yellow"), ComArt.StarPoints(4.5, 4.5, 4, 1.7))));
        }

        // The button: a navy body with a pale window for the player's head and a strip for the stamina; the
        // gauge is a warm glow over the body; the rim goes over both.
        private void PlayerButtonSheet()
        {
            const int w = BTM_BUTTON_W, h = BTM_BUTTON_H;
            PixelCanvas sheet = new PixelCanvas(96, 2 * h);
            PixelCanvas body = new PixelCanvas(w, h);
            body.FillRoundRect(0, 0, w, h, 4, C("outline"));
            for (int y = 1; y < h - 1; y++)
            {
                double t = (double)(y - 1) / (h - 3);
                body.FillWhere(1, y, w - 2, y, (px, py) => Inside(px, py, w, h, 3), Mix(C("blue"), C("blue_dark"), t));
            }
            // The window: sky behind the head.
            body.FillRoundRect(3, 2, w - 6, 21, 2, Mix(C("blue_light"), C("white"), 0.55));
            body.FillRect(4, 3, w - 8, 2, WithAlpha(C("white"), 200));
            // The stamina strip's groove.
            body.FillRect(4, 23, w - 8, 6, WithAlpha(C("outline"), 160));
            sheet.Blit(body, 0, 0);

            PixelCanvas glow = new PixelCanvas(w, h);
            for (int y = 0; y < h; y++)
            {
                double t = (double)y / (h - 1);
                uint row = WithAlpha(Mix(C("yellow"), C("orange"), t), 150);
                glow.FillWhere(1, y, w - 2, y, (px, py) => Inside(px, py, w, h, 3), row);
            }
            sheet.Blit(glow, 48, 0);

            PixelCanvas rim = new PixelCanvas(w, h);
            uint edge = C("outline");
            rim.FillRect(2, 0, w - 4, 1, edge);
            rim.FillRect(2, h - 1, w - 4, 1, edge);
            rim.FillRect(0, 2, 1, h - 4, edge);
            rim.FillRect(w - 1, 2, 1, h - 4, edge);
            rim.Plot(1, 1, edge);
            rim.Plot(w - 2, 1, edge);
            rim.Plot(1, h - 2, edge);
            rim.Plot(w - 2, h - 2, edge);
            rim.FillRect(2, 1, w - 4, 1, WithAlpha(C("white"), 150));
            rim.FillRect(3, 23, w - 6, 1, WithAlpha(C("outline"), 200));
            sheet.Blit(rim, 0, h);

            Image(PLAYER_BUTTON, "player_button", sheet);
            SebDef s = Seb(PLAYER_BUTTON, "player_button");
            Cell bodyCell = new Cell(PLAYER_BUTTON, 0, 0, w, h);
            s.Key(0, 0, bodyCell, 0, 0);
            s.Key(0, 1, bodyCell, 0, 0);
            s.Key(0, 2, new Cell(PLAYER_BUTTON, 0, h, w, h), 0, 0);
        }

        // A small gold arrow pointing down at the player.
        private void LastActionMark()
        {
            Image(IMG_LASTACTION, "last_action", Outlined(9, 7, c => c.FillPolygon(C("yellow"), 1, 1, 8, 1, 4.5, 6)));
        }

        // Two sparks, bright and dim, that blink over a full gauge.
        private void AuraReady()
        {
            PixelCanvas sheet = new PixelCanvas(30, 13);
            for (int f = 0; f < 2; f++)
            {
                double r = f == 0 ? 6 : 4.8;
                PixelCanvas c = Outlined(15, 13, p =>
                {
                    p.FillPolygon(C(f == 0 ? "yellow" : "orange"), ComArt.StarPoints(7.5, 6.5, r, r * 0.42));
                    p.FillCircle(7.5, 6.5, 1.4, C("white"));
                });
                sheet.Blit(c, 15 * f, 0);
            }
            Image(AURA_READY, "aura_ready", sheet);
            SebDef s = Seb(AURA_READY, "aura_ready");
            for (int f = 0; f < 2; f++)
            {
                s.Key(0, f, new Cell(AURA_READY, 15 * f, 0, 15, 13), -7, -6);
            }
        }

        // The attendance panel: a navy board with a lighter band for its title, room for the gauge, the two
        // crowds on cream plates (their digits are the dark ones of the windows), the assist gauge and the two
        // figures.
        private void CustomerPanel()
        {
            const int w = 204, h = 66;
            PixelCanvas c = new PixelCanvas(w, h);
            c.Box(0, 0, w, h, 6, C("outline"), WithAlpha(C("night"), 225));
            c.FillRoundRect(2, 2, w - 4, 13, 4, WithAlpha(Mix(C("blue"), C("night"), 0.4), 235));
            c.FillRect(4, 3, w - 8, 1, WithAlpha(C("white"), 90));
            // the crowds' plates: the club's count from x 6, the opponent's up to x 199, both from y 30
            c.FillRoundRect(3, 28, 46, 15, 3, C("cream_dark"));
            c.FillRoundRect(4, 29, 44, 13, 3, C("cream"));
            c.FillRoundRect(155, 28, 46, 15, 3, C("cream_dark"));
            c.FillRoundRect(156, 29, 44, 13, 3, C("cream"));
            // The floor the figures stand on.
            c.FillRoundRect(70, 46, 66, 16, 6, WithAlpha(Mix(C("wood"), C("night"), 0.35), 220));
            Image(IMG_CUSTOMER_PANEL, "customer_panel", c);
        }

        private void CustomerGauge()
        {
            PixelCanvas c = new PixelCanvas(166, 18);
            c.Box(0, 0, 164, 9, 2, C("outline"), C("mc_banner_red"));
            c.FillRect(2, 1, 160, 2, WithAlpha(C("white"), 110));
            c.Box(0, 9, 164, 9, 2, C("outline"), C("mc_banner_blue"));
            c.FillRect(2, 10, 160, 2, WithAlpha(C("white"), 110));
            c.FillRect(164, 0, 2, 9, C("white"));
            Image(IMG_CUSTOMER_GAUGE, "customer_gauge", c);
        }
    }
}
