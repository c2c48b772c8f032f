/*
 * Defines the contract for building a Map of a given size, along with a base class that gives
 * generators common terrain numbers and neighbour offsets.
 */
namespace zbt.map
{
    public interface IMapGenerator
    {
        Map Generate(int width, int height);
    }

    /// <summary>Terrain constants and neighbour steps shared by map generators.</summary>
    public abstract class BaseMapGenerator : IMapGenerator
    {
        public const int TYPE_WATER = 0;
        public const int TYPE_GROUND = 1;
        public const int TYPE_GRASS = 2;
        public const int TYPE_SAND = 3;
        public const int TYPE_ROCK = 4;
        public const int TYPE_VOLCANO = 5;
        public const int TYPE_SNOW = 6;
        public const int TYPE_SWAMP = 7;
        public const int TYPE_SNOW_SOIL = 8;
        public const int TYPE_DESERT_SOIL = 9;
        public const int TYPE_VOLCANO_SOIL = 10;
        public const int TYPE_ROCKY_SOIL = 11;
        public const int TYPE_SWAMP_SOIL = 12;
        public const int TYPE_GRASSLAND_SOIL = 13;
        /// <summary>
        /// One past the last terrain number. The types run from 0 to 13 without gaps, so this also
        /// serves as their count and must move when a type is added.
        /// </summary>
        public const int TYPE_END = 14;

        /// <summary>
        /// Static, so all generators see the same table; it is null until assigned.
        /// </summary>
        public static int[][][]? TEXTURES;

        /// <summary>(dx, dy): the four sides, then the four diagonals.</summary>
        public static readonly int[][] DIRECT =
        {
            new[] { 0, -1 }, new[] { 1, 0 }, new[] { 0, 1 }, new[] { -1, 0 },
            new[] { 1, -1 }, new[] { 1, 1 }, new[] { -1, 1 }, new[] { -1, -1 },
        };

        public abstract Map Generate(int width, int height);
    }
}
