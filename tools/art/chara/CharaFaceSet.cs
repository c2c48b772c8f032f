using System;
using System.Collections.Generic;
using System.Linq;

namespace tools.art.chara
{
    /// <summary>
    /// A face set: one picture per face, each a row of nine 15 x 17 cells (the eight expressions seen from
    /// the front, then the back of the head). Sprite animation e is expression e with one frame per
    /// facing: 0 the back (up-right), 1 the face (down-right), 2 and 3 their mirrors (down-left, up-left).
    /// The head point is the chin; a cell lies at (-7, -14) from it.
    /// </summary>
    public sealed class CharaFaceSet : IArtSet
    {
        public const int KEY_X = Head.X0, KEY_Y = Head.Y0;

        private readonly List<PixelCanvas?> images_ = new List<PixelCanvas?>();
        private readonly List<string?> names_ = new List<string?>();
        private readonly List<SebDef> sebs_ = new List<SebDef>();

        public string Name { get; }
        public IReadOnlyList<string?> ImageNames => names_;
        public IReadOnlyList<PixelCanvas?> Images => images_;
        public IReadOnlyList<SebDef> Sebs => sebs_;
        public IReadOnlyList<FaceStyle> Faces { get; }
        public IReadOnlyList<Expression> Expressions { get; }

        public CharaFaceSet(string name, string filePrefix, Palette p, IEnumerable<FaceStyle> faces, Expression[] expressions)
        {
            Name = name;
            Faces = faces.OrderBy(f => f.Img).ToList();
            Expressions = expressions;
            int n = expressions.Length;
            foreach (FaceStyle face in Faces)
            {
                PixelCanvas sheet = new PixelCanvas(Head.W * (n + 1), Head.H);
                for (int e = 0; e < n; e++) sheet.Blit(CharaFaces.Draw(p, face, expressions[e], false), e * Head.W, 0);
                sheet.Blit(CharaFaces.Draw(p, face, expressions[0], true), n * Head.W, 0);
                while (images_.Count <= face.Img)
                {
                    images_.Add(null);
                    names_.Add(null);
                }
                if (images_[face.Img] != null) throw new InvalidOperationException(name + " draws face " + face.Img + " twice");
                images_[face.Img] = sheet;
                names_[face.Img] = filePrefix + face.Img.ToString("00") + ".png";
            }
            int baseSlot = Faces[0].Img;
            for (int e = 0; e < n; e++)
            {
                SebDef seb = new SebDef("expr" + e + "_" + expressions[e].Name.Replace(", ", "_").Replace(' ', '_') + ".seb");
                for (int d = 0; d < CharaPoses.DIRECT_NUM; d++)
                {
                    int cell = CharaPoses.IsBackFacing(d) ? n : e;
                    bool mirror = CharaPoses.IsLeftFacing(d);
                    int x = mirror ? -(KEY_X + Head.W - 1) : KEY_X;
                    seb.Layer(0).Add(new SebKey(d, baseSlot, cell * Head.W, 0, Head.W, Head.H, x, KEY_Y, ReverseU: mirror));
                }
                seb.Frames = CharaPoses.DIRECT_NUM;
                sebs_.Add(seb);
            }
        }
    }
}
