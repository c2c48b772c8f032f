/*
 * Describes the visitors' heads as a list of FaceStyle entries and passes it to a CharaFaceSet
 * with the visitors' own expression list. An entry holds a number, a child flag and a drawing
 * callback that puts hair and accessories on the head it is given. CharacterArt finds a visitor's
 * face by that number and reads the child flag from it, so both have to agree with the rows of the
 * tops and bottoms.
 */
using System.Collections.Generic;

namespace tools.art.chara
{
    /// <summary>
    /// "basket_guest_face" (resource set 23): the heads of the visitors, by the picture index of their face
    /// rows (faceImgData.txt rows 30-45, flag 8): office workers, students, the old couple, shopkeepers,
    /// a jogger, an idol, a chef, a reporter and four children. Sprite animations 0-7 are the expressions
    /// as the visitor look uses them (3 is the open-mouthed smile of cheering and eating).
    /// </summary>
    public static class GuestFaceArt
    {
        public const string NAME = "basket_guest_face";

        public static CharaFaceSet Draw(Palette p)
        {
            // Hair colours are looked up once and captured by the callbacks below; accessory
            // colours are looked up from the palette inside the callbacks.
            uint black = p["hair_black"], brown = p["hair_brown"], light = p["hair_light"], grey = p["hair_grey"];
            uint silver = p["hair_silver"], pink = p["hair_pink"];
            List<FaceStyle> f = new List<FaceStyle>
            {
                new FaceStyle(0, "salaryman", false, "black", h => CharaHair.SidePart(h, black)),
                new FaceStyle(1, "office lady", false, "brown", h => CharaHair.Long(h, brown, to: -1), Female: true),
                new FaceStyle(2, "student boy", false, "black", h => CharaHair.Cut(h, black, fringe: -6)),
                new FaceStyle(3, "student girl", false, "black", h => CharaHair.Long(h, black, to: 2), Female: true),
                new FaceStyle(4, "grandpa", false, "grey", h =>
                {
                    // The bald head's remaining hair uses the grey and the moustache the
                    // lighter-named silver, so the two stay distinct.
                    CharaHair.Bald(h, grey);
                    CharaHair.Moustache(h, silver);
                }),
                new FaceStyle(5, "grandma", false, "silver", h => CharaHair.Bun(h, silver), Female: true),
                new FaceStyle(6, "the butcher, towel round the head", false, "black", h =>
                {
                    CharaHair.Buzz(h, black);
                    // The towel goes on after the hair so that it lies over it. The same headband
                    // call with blue makes the sporty man's sweatband.
                    CharaHair.Headband(h, p["white"], -8);
                }),
                new FaceStyle(7, "mother", false, "light brown", h => CharaHair.TiedBack(h, light), Female: true),
                new FaceStyle(8, "sporty man, sweatband", false, "brown", h =>
                {
                    CharaHair.Spiky(h, brown);
                    CharaHair.Headband(h, p["blue"], -8);
                }),
                new FaceStyle(9, "idol girl, pink twin tails and a bow", false, "pink", h =>
                {
                    CharaHair.Pigtails(h, pink);
                    // The bow is a yellow block set over the finished hair; drawn earlier, the
                    // hair could cover it.
                    h.Rect(2, -12, 4, -11, p["yellow"]);
                }, Female: true),
                new FaceStyle(10, "chef, tall white hat", false, "black", h => CharaHair.ChefHat(h, p["white"])),
                new FaceStyle(11, "reporter, bob and glasses", false, "brown", h =>
                {
                    CharaHair.Bob(h, brown);
                    // Glasses follow the bob so that the fringe does not hide them.
                    CharaHair.Glasses(h, p["grey_dark"], false);
                }, Female: true),
                new FaceStyle(12, "little boy", true, "black", h => CharaHair.Messy(h, black)),
                new FaceStyle(13, "little girl, pigtails", true, "light brown", h => CharaHair.Pigtails(h, light), Female: true),
                new FaceStyle(14, "boy with a cap", true, "brown", h =>
                {
                    CharaHair.Cut(h, brown);
                    // The cut comes first and the cap over it, leaving visible the hair that the
                    // cap does not cover.
                    CharaHair.Cap(h, p["orange"], false);
                }),
                new FaceStyle(15, "girl with a ribbon", true, "black", h =>
                {
                    CharaHair.Bob(h, black);
                    h.Rect(-3, -11, -1, -10, p["red"]);
                    // The pink pixel sits in the middle of the ribbon's upper row, columns -3 to
                    // -1, as a knot or highlight, and has to follow the red block.
                    h.Set(-2, -11, p["pink"]);
                }, Female: true),
            };
            // The set receives the palette as well as the styles, and GuestExpressions supplies
            // the faces' expressions.
            return new CharaFaceSet(NAME, "gface_", p, f, CharaFaces.GuestExpressions);
        }
    }
}
