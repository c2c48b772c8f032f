using System;

namespace tools.art.boot
{
    /// <summary>
    /// The widget kit's two sets. "formEditor": images 0 the paging arrows (left in the left half, right in
    /// the right half), 1 the cancel button, 2 the selection glow (a 19 x 19 nine-slice: 8-pixel corners
    /// around one-pixel edges at 9), 3 the touch ripple, 4 and 5 the window bases (cream, with a blue head),
    /// 6 to 9 the window variants (cream, sky, blossom, leaf); 9-slice sources of 24 x 24 with 8-pixel corners.
    /// "formEditor2": image 0 and animation 0 the pointing finger that taps.
    /// </summary>
    public static class FormEditorArt
    {
        public static ArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            ArtSet set = new ArtSet("formEditor");
            uint o = s.C("frame_dark");

            PixelCanvas arrow = new PixelCanvas(24, 12);
            arrow.OutlinedPolygon(o, s.C("yellow"), 10, 1.5, 1.5, 6, 10, 10.5);
            arrow.OutlinedPolygon(o, s.C("yellow"), 14, 1.5, 22.5, 6, 14, 10.5);
            set.AddImage(0, "fe_arw_base", arrow);

            PixelCanvas cancel = new PixelCanvas(20, 20);
            cancel.Disc(10, 10, 9.5, o, s.C("red"), 1.3);
            cancel.FillEllipse(7, 6, 3, 1.6, s.A("white", 120));
            cancel.Line(6.5, 6.5, 13.5, 13.5, 2.4, s.C("white"));
            cancel.Line(13.5, 6.5, 6.5, 13.5, 2.4, s.C("white"));
            set.AddImage(1, "fe_cancel_button", cancel);

            // a glowing frame: the kit stretches its one-pixel edges along the selected cell
            PixelCanvas glow = new PixelCanvas(19, 19);
            for (int y = 0; y < 19; y++)
            {
                for (int x = 0; x < 19; x++)
                {
                    // rings by the distance from the outer edge: faint outside, solid at the fifth, clear inside
                    int d = Math.Min(Math.Min(x, y), Math.Min(18 - x, 18 - y));
                    int corner = Math.Min(x, 18 - x) + Math.Min(y, 18 - y);
                    if (d <= 4 && corner >= 3) glow.Set(x, y, d == 4 ? s.C("yellow") : s.A("yellow", 40 + d * 45));
                }
            }
            set.AddImage(2, "fe_effect_select", glow);

            PixelCanvas touch = new PixelCanvas(32, 32);
            touch.Ring(16, 16, 11, 14, s.A("white", 200));
            touch.Ring(16, 16, 6, 7.5, s.A("white", 140));
            touch.FillCircle(16, 16, 3, s.A("white", 110));
            set.AddImage(3, "fe_touch_effect", touch);

            set.AddImage(4, "fe_window_base", Window(s, s.C("cream"), s.C("cream_shade"), null));
            set.AddImage(5, "fe_window_base2", Window(s, s.C("cream"), s.C("cream_shade"), s.C("blue")));
            set.AddImage(6, "fe_window_base00", Window(s, s.C("cream"), s.C("cream_shade"), null));
            set.AddImage(7, "fe_window_base01", Window(s, 0xFFDDF1FF, 0xFFC2E2F8, null));
            set.AddImage(8, "fe_window_base02", Window(s, 0xFFFFE6EE, 0xFFF7CDDA, null));
            set.AddImage(9, "fe_window_base03", Window(s, 0xFFE4F6DA, 0xFFCBE9BC, null));
            return set;
        }

        public static ArtSet Draw2(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            ArtSet set = new ArtSet("formEditor2");
            Cell[] finger = set.AddFrames(0, "fe2_finger_r", 24, 28, 4, (c, f) => Finger(s, c, f == 1 ? 2 : f == 2 ? 3 : f == 3 ? 1 : 0));
            SebDef tap = set.AddSeb(0, "fe2_finger_r");
            // the finger tip is the drawing point
            for (int f = 0; f < finger.Length; f++) tap.Key(0, f, finger[f], -7, -2);
            return set;
        }

        // A rounded cream window with the dark blue-grey frame; a head strip when given.
        private static PixelCanvas Window(BootShapes s, uint fill, uint shade, uint? head)
        {
            PixelCanvas c = new PixelCanvas(24, 24);
            c.Box(0, 0, 24, 24, 6, s.C("frame_dark"), s.C("frame"), 1);
            c.Box(2, 2, 20, 20, 4, s.C("frame_light"), fill, 1);
            c.FillRect(3, 18, 18, 2, shade);
            if (head is uint h)
            {
                c.FillRoundRect(3, 3, 18, 6, 3, h);
                c.FillRect(3, 7, 18, 2, h);
            }
            return c;
        }

        // A white-gloved hand pointing up, pressed down by dy pixels.
        private static void Finger(BootShapes s, PixelCanvas c, int dy)
        {
            uint o = s.C("outline");
            uint skin = 0xFFFFFFFF;
            c.Box(4, 1 + dy, 6, 14, 3, o, skin, 1.2);
            c.Box(3, 11 + dy, 16, 13, 5, o, skin, 1.2);
            c.Line(10, 15 + dy, 10, 19 + dy, 1, s.C("grey"));
            c.Line(14, 14 + dy, 14, 19 + dy, 1, s.C("grey"));
            c.FillRect(5, 23 + dy, 12, 3, s.C("blue"));
        }
    }
}
