namespace tools.art.boot
{
    /// <summary>
    /// The widget kit's two sets. "formEditor": images 0 the list arrow, 1 the cancel button, 2 the
    /// selection glow, 3 the touch ripple, 4 and 5 the window bases (cream, with a blue head), 6 to 9 the
    /// window variants (cream, sky, blossom, leaf); 9-slice sources of 24 x 24 with 8-pixel corners.
    /// "formEditor2": image 0 and animation 0 the pointing finger that taps.
    /// </summary>
    public static class FormEditorArt
    {
        public static ArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            ArtSet set = new ArtSet("formEditor");
            uint o = s.C("frame_dark");

            PixelCanvas arrow = new PixelCanvas(12, 12);
            arrow.OutlinedPolygon(o, s.C("yellow"), 2, 1.5, 10.5, 6, 2, 10.5);
            set.AddImage(0, "fe_arw_base", arrow);

            PixelCanvas cancel = new PixelCanvas(20, 20);
            cancel.Disc(10, 10, 9.5, o, s.C("red"), 1.3);
            cancel.FillEllipse(7, 6, 3, 1.6, s.A("white", 120));
            cancel.Line(6.5, 6.5, 13.5, 13.5, 2.4, s.C("white"));
            cancel.Line(13.5, 6.5, 6.5, 13.5, 2.4, s.C("white"));
            set.AddImage(1, "fe_cancel_button", cancel);

            PixelCanvas glow = new PixelCanvas(32, 32);
            for (int r = 15; r >= 9; r--) glow.Ring(16, 16, r - 1, r, s.A("yellow", 40 + (15 - r) * 22));
            glow.Ring(16, 16, 8, 9.5, s.C("yellow"));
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
