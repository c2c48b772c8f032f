using System;

namespace tools.art
{
    // The clubhouse and the two kinds of road.
    public sealed partial class MapchipMainArt
    {
        private void DrawClubAndRoads()
        {
            Facility("clubhouse", 4, Range(28, 9), 100, (m, _) => Clubhouse(m));
            EmitStill(37, "path", Gravel());
            EmitStill(38, "brick_path", Bricks());
        }

        /// <summary>The club's own building: two floors of cream walls under a blue roof, a porch, the club ball on the gable.</summary>
        private void Clubhouse(IsoModel m)
        {
            m.Ground(0, 0, 3, 3, 0, (u, v) =>
            {
                // A paved forecourt with a brick walk up to the door, lawn borders at the back.
                if (Math.Abs(u - 1.5) < 0.3 && v < 1.0) return Slab(u * 1.5, v * 1.5, C("brick_lite"), C("brick"));
                return Slab(u, v, C("paving"), C("paving_dark"));
            });
            uint wall = C("wall_cream"), roof = C("roof_blue");
            Building(m, 0.3, 1.0, 2.7, 2.75, 36, wall, roof, Roof.Gable, 18, floors: 2, door: true);
            // A band between the floors and the porch over the door.
            foreach (IsoModel.Face f in new[] { IsoModel.Face.Front, IsoModel.Face.Right, IsoModel.Face.Left, IsoModel.Face.Back })
            {
                double len = f == IsoModel.Face.Front || f == IsoModel.Face.Back ? 2.4 : 1.75;
                m.Mark(f, 0.3, 1.0, 2.7, 2.75, 0, len, 19, 21, C("roof_navy"));
            }
            m.Box(1.15, 0.72, 1.85, 1.0, 0, 2, C("paving_lite"));
            Posts(m, 1.18, 0.75, 1.82, 1.0, 2, 18);
            m.Box(1.1, 0.68, 1.9, 1.02, 18, 21, C("red"), C("red"));
            m.Sprite(Ball(11), 2.7, 1.875, 42, 5, 5, 0.02);
            m.Sprite(Ball(11), 0.3, 1.875, 42, 5, 5, 0.02);
            // A clock turret on the ridge.
            m.Box(1.3, 1.7, 1.7, 2.05, 50, 64, C("white"), C("white"));
            m.Sprite(Clock(), 1.5, 1.7, 60, 3, 3, 0.02);
            m.HipRoof(1.3, 1.7, 1.7, 2.05, 64, 74, 0.04, C("red"));
            // Bushes and planters along the front.
            foreach (double u in new[] { 0.45, 0.85, 2.15, 2.55 }) m.Blob(u, 0.85, 5, 6, 5, C("leaf"));
            m.Blob(0.2, 2.9, 6, 7, 6, C("leaf_dark"));
            m.Blob(2.85, 2.85, 6, 7, 6, C("leaf_dark"));
        }

        private PixelCanvas Clock()
        {
            PixelCanvas c = new PixelCanvas(7, 7);
            c.Disc(3.5, 3.5, 3.5, C("outline"), C("cream"));
            c.Set(3, 1, C("outline")); c.Set(3, 2, C("outline")); c.Set(3, 3, C("outline")); c.Set(4, 3, C("outline"));
            return c;
        }

        /// <summary>A path of packed sand and gravel.</summary>
        private PixelCanvas Gravel()
        {
            uint b = C("gravel"), d = C("gravel_dark");
            PixelCanvas t = Tile((x, y, u, v) =>
            {
                double n = Noise(x, y, 31);
                return n < 0.12 ? Colours.Mix(b, d, 0.6) : n > 0.92 ? Colours.Lighter(b, 0.35) : b;
            });
            foreach ((int x, int y) in Spots(7, 97))
            {
                Stamp(t, x, y, d); Stamp(t, x + 1, y, d); Stamp(t, x, y - 1, Colours.Lighter(b, 0.4));
            }
            return t;
        }

        /// <summary>Red bricks in staggered rows, four rows to a tile, tiling with its neighbours.</summary>
        private PixelCanvas Bricks()
        {
            uint b = C("brick"), d = C("brick_dark"), l = C("brick_lite"), mortar = C("mortar");
            return Tile((x, y, u, v) =>
            {
                int row = (int)(v * 4);
                if (Band(v, row / 4.0)) return mortar;
                double along = u * 2 + ((row & 1) == 0 ? 0 : 0.5);
                int brick = (int)Math.Floor(along);
                if (along - brick < 2 * PX) return mortar;
                double n = Noise(brick & 1, row, 37 + brick);
                uint c = n < 0.3 ? Colours.Mix(b, d, 0.35) : n > 0.75 ? Colours.Mix(b, l, 0.4) : b;
                return Band(v, row / 4.0 + PX) ? Colours.Mix(c, l, 0.5) : c;
            });
        }
    }
}
