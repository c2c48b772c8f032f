/*
 * Builds the set of player heads as a table of styles, one entry per picture index. Draw reads the
 * hair colours from the palette, then lists the styles, each pairing its index and description
 * with a callback that paints hair and accessories on the head it is given. The callbacks capture
 * the palette and colours, so building the list paints nothing by itself. The finished list goes
 * to CharaFaceSet along with the palette and the player expressions.
 */
using System.Collections.Generic;

namespace tools.art.chara
{
    /// <summary>
    /// "basket_player_face" (resource set 18): the heads of club members, recruits and rival players, by
    /// the picture index of the face table (faceImgData.txt column 3): men and women, boys and girls
    /// (child heads are smaller), a veteran, and the mascots Kumakichi (26) and Penta (27). Sprite
    /// animations 0-7 are the expressions as the player look uses them.
    /// </summary>
    public static class PlayerFaceArt
    {
        public const string NAME = "basket_player_face";

        public static CharaFaceSet Draw(Palette p)
        {
            // Hair colours are looked up once here and captured by the callbacks as plain values.
            // Accessory colours such as p["red"] are looked up inside a callback, each time it
            // runs.
            uint black = p["hair_black"], brown = p["hair_brown"], light = p["hair_light"], blonde = p["hair_blonde"];
            uint red = p["hair_red"], silver = p["hair_silver"];
            // The first argument is the picture index, which here also equals the entry's place in
            // the list, 0 to 29. The third is true for the child heads: 2, 6, 7 and 20 to 25. Hair
            // colour is given twice, as a word and as the value the callback captures, so change
            // both together.
            List<FaceStyle> f = new List<FaceStyle>
            {
                new FaceStyle(0, "young man, short black hair (the hero)", false, "black", h => CharaHair.Cut(h, black)),
                new FaceStyle(1, "man, spiky brown hair, red headband", false, "brown", h =>
                {
                    CharaHair.Spiky(h, brown);
                    // Drawn after the hair, because the band lies over it; in the other order the
                    // spikes could cover it.
                    CharaHair.Headband(h, p["red"]);
                }),
                new FaceStyle(2, "girl, pigtails", true, "brown", h => CharaHair.Pigtails(h, brown), Female: true),
                new FaceStyle(3, "man, neat hair and glasses", false, "black", h =>
                {
                    CharaHair.SidePart(h, black);
                    CharaHair.Glasses(h, p["grey_dark"], false);
                }),
                new FaceStyle(4, "man, crew cut and thick brows", false, "black", h =>
                {
                    CharaHair.Buzz(h, black);
                    CharaHair.Brows(h, black);
                }),
                new FaceStyle(5, "big calm man, round face", false, "brown", h => CharaHair.Cut(h, brown, fringe: -8, side: -6)),
                new FaceStyle(6, "boy, cap backwards", true, "black", h =>
                {
                    CharaHair.Cut(h, black);
                    CharaHair.Cap(h, p["blue"], true);
                }),
                new FaceStyle(7, "girl, bob cut", true, "light brown", h => CharaHair.Bob(h, light), Female: true),
                new FaceStyle(8, "man, long hair tied back", false, "brown", h => CharaHair.TiedBack(h, brown)),
                new FaceStyle(9, "man, buzz cut", false, "black", h => CharaHair.Buzz(h, black)),
                new FaceStyle(10, "man, afro", false, "black", h => CharaHair.Afro(h, black)),
                new FaceStyle(11, "man, mohawk", false, "red", h => CharaHair.Mohawk(h, red)),
                new FaceStyle(12, "man, side part", false, "light brown", h => CharaHair.SidePart(h, light)),
                new FaceStyle(13, "man, beard", false, "brown", h =>
                {
                    CharaHair.Cut(h, brown);
                    CharaHair.Beard(h, brown);
                }),
                new FaceStyle(14, "man, bandana", false, "black", h =>
                {
                    CharaHair.Cut(h, black);
                    // The bandana is the cap routine with its row set to -7 and false for the
                    // direction, where the backwards cap of face 6 passes true.
                    CharaHair.Cap(h, p["green"], false, row: -7);
                }),
                new FaceStyle(15, "veteran, silver hair", false, "silver", h =>
                {
                    CharaHair.SidePart(h, silver);
                    CharaHair.Moustache(h, silver);
                }),
                new FaceStyle(16, "woman, ponytail", false, "brown", h => CharaHair.Ponytail(h, brown), Female: true),
                new FaceStyle(17, "woman, short hair", false, "black", h => CharaHair.Bob(h, black), Female: true),
                new FaceStyle(18, "woman, long wavy hair", false, "blonde", h => CharaHair.Long(h, blonde, wavy: true), Female: true),
                new FaceStyle(19, "woman, bun", false, "black", h => CharaHair.Bun(h, black), Female: true),
                new FaceStyle(20, "boy, messy hair", true, "brown", h => CharaHair.Messy(h, brown)),
                new FaceStyle(21, "girl, long hair with clips", true, "black", h =>
                {
                    CharaHair.Long(h, black, to: 1);
                    // The yellow clip is drawn only when the head isn't seen from the back.
                    if (!h.Back) h.Set(-3, -8, p["yellow"]);
                    // The pink clip changes sides with the view: x is 3 from the front and -3 from
                    // behind, so it stays on the same side of the head.
                    h.Set(h.Back ? -3 : 3, -8, p["pink"]);
                }, Female: true),
                new FaceStyle(22, "boy, round glasses", true, "black", h =>
                {
                    CharaHair.Cut(h, black, fringe: -6);
                    CharaHair.Glasses(h, p["red_dark"], true);
                }),
                new FaceStyle(23, "girl, twin buns", true, "brown", h => CharaHair.TwinBuns(h, brown), Female: true),
                new FaceStyle(24, "boy, sweatband", true, "light brown", h =>
                {
                    CharaHair.Spiky(h, light);
                    CharaHair.Headband(h, p["white"], -7);
                }),
                new FaceStyle(25, "girl, cap", true, "brown", h =>
                {
                    CharaHair.Ponytail(h, brown);
                    CharaHair.Cap(h, p["red"], false);
                }, Female: true),
                new FaceStyle(26, "Kumakichi the bear", false, "fur", CharaFaces.Bear, true),
                new FaceStyle(27, "Penta the penguin", false, "feathers", CharaFaces.Penguin, true),
                new FaceStyle(28, "man, dreadlocks", false, "black", h => CharaHair.Dreads(h, black)),
                new FaceStyle(29, "woman, braids", false, "red", h => CharaHair.Braids(h, red), Female: true),
            };
            // One PlayerExpressions serves the whole list, so a change to it reaches the mascots
            // as well as the people.
            return new CharaFaceSet(NAME, "pface_", p, f, CharaFaces.PlayerExpressions);
        }
    }
}
