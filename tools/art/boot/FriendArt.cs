using System;

namespace tools.art.boot
{
    /// <summary>The friend screens' set "friend": animation n shows picture n: 0 two friends, 1 a heart of cheer.</summary>
    public static class FriendArt
    {
        public static ArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            ArtSet set = new ArtSet("friend");
            PixelCanvas two = new PixelCanvas(28, 20);
            uint o = s.C("outline");
            two.Disc(9, 6, 5, o, 0xFFF6CDA5, 1.2);
            two.Box(2, 11, 14, 9, 4, o, s.C("blue"));
            two.Disc(19, 6, 5, o, 0xFFF6CDA5, 1.2);
            two.Box(12, 11, 14, 9, 4, o, s.C("orange"));
            set.AddCentred(0, "fr_friends", set.AddImage(0, "fr_friends", two));
            PixelCanvas heart = new PixelCanvas(18, 18);
            s.Heart(heart, 9, 9, 7, s.C("pink"), s.C("red_dark"));
            set.AddCentred(1, "fr_heart", set.AddImage(1, "fr_heart", heart));
            return set;
        }
    }
}
