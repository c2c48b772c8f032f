/*
 * Builds the shops, stalls and training buildings, one Facility call each inside DrawShops. A call
 * gives the footprint pattern, the chip ids, the headroom and a callback that adds shapes to an
 * IsoModel; Facility uses the callback for four rotations, cuts the result per cell and emits one
 * animation per chip. Callbacks work in the unturned frame: pattern 0 is 1 x 1 cell, pattern 1 is
 * 1 wide and 2 deep, pattern 2 is 2 x 2. The number of chips must equal the number of cells (1, 2
 * or 4), or Facility throws. The small methods at the end draw props for the callbacks, except
 * ShowerFloor, which emits animations itself.
 */
using System;

namespace tools.art
{
    // The shops, stalls and training buildings: pastel walls, darker roofs, a signboard with a picture
    // of what is sold, the counter or door on the front (the side users stand at).
    public sealed partial class MapchipMainArt
    {
        /// <summary>
        /// Paves the frame at height 0. The size is in cells and has to agree with the facility's
        /// pattern, or part of the footprint stays bare.
        /// </summary>
        private void Plaza(IsoModel m, double w, double d) =>
            m.Ground(0, 0, w, d, 0, (u, v) => Slab(u, v, C("paving"), C("paving_dark")));

        /// <summary>
        /// A chip id is also a picture slot, and Emit does not replace a picture that is already in
        /// its slot, so give each new facility unused ids. Headroom is the canvas space in pixels
        /// above the cells; raise it along with the height of a building.
        /// </summary>
        private void DrawShops()
        {
            // The pictures go to slots 57 and 58, but sebSlots sends the animations to 142 and 144
            // in place of the chip ids.
            Facility("shower_room", 1, new[] { 57, 58 }, 60, (m, _) =>
            {
                Plaza(m, 1, 2);
                Building(m, 0.14, 0.2, 0.86, 1.82, 22, C("wall_sky"), C("roof_blue"), Roof.GableAcross, 10);
                // Height 32 is the ridge, walls 22 plus roof 10, and v 1.01 is the middle of the
                // depth from 0.2 to 1.82. The signs of the other gabled shops use the same sum, so
                // change them together with the wall or roof height.
                Sign(m, 0.5, 1.01, 32, IconDrop(), C("white"), true);
            }, sebSlots: new[] { SHOWER_1, SHOWER_2 });
            // What a build window draws under each shower-room chip first: its floor of tiles.
            ShowerFloor(SHOWER_UNDER_1, 0);
            ShowerFloor(SHOWER_UNDER_2, 1);

            Facility("juice_stand", 0, new[] { 59 }, 60, (m, _) =>
            {
                Plaza(m, 1, 1);
                m.Box(0.16, 0.32, 0.84, 0.84, 0, 18, C("wall_lemon"), C("wall_lemon"));
                // The front is 0.84 - 0.16 = 0.68 long, so this stripe covers its full width, and
                // the window from 0.1 to 0.58 leaves 0.1 at each end.
                m.Mark(IsoModel.Face.Front, 0.16, 0.32, 0.84, 0.84, 0, 0.68, 6, 10, C("orange"));
                m.Window(IsoModel.Face.Front, 0.16, 0.32, 0.84, 0.84, 0.1, 0.58, 11, 17, C("white"), C("glass"));
                Awning(m, 0.12, 0.88, 0.34, 0.1, 22, 16, C("orange"), C("white"), 5);
                m.Box(0.14, 0.3, 0.86, 0.86, 18, 21, C("orange_dark"), C("orange"));
                Sign(m, 0.5, 0.62, 21, IconJuice(), C("white"), true);
                // Pixel (2, 3) is in the bottom row of the 5 x 4 picture, so the fruit rests on
                // height 10.
                m.Sprite(Fruit(), 0.22, 0.2, 10, 2, 3);
            });
            Facility("takoyaki_stall", 0, new[] { 60 }, 60, (m, _) =>
            {
                Plaza(m, 1, 1);
                // The counter's underside is at height 4, level with the two dark wheels.
                m.Box(0.16, 0.34, 0.84, 0.78, 4, 14, C("wood"), C("wood_lite"));
                m.Mark(IsoModel.Face.Front, 0.16, 0.34, 0.84, 0.78, 0.04, 0.64, 8, 12, C("white"));
                m.Blob(0.2, 0.56, 4, 3, 3, C("night"));
                m.Blob(0.8, 0.56, 4, 3, 3, C("night"));
                Posts(m, 0.18, 0.36, 0.82, 0.76, 14, 26);
                // The eaves are at 26, and the curtains below hang from 25 to 19. Their strips are
                // 0.13 wide and start every 0.15 from u 0.2, which leaves gaps of 0.02 and ends at
                // 0.78.
                m.GableRoof(0.14, 0.3, 0.86, 0.8, 26, 32, true, 0.05, C("red"), C("white"));
                // Cloth curtains hanging from the eaves and a red lantern.
                for (int i = 0; i < 4; i++) m.Poly(i % 2 == 0 ? C("red") : C("white"), false, 0.01, 0.2 + i * 0.15, 0.29, 25, 0.33 + i * 0.15, 0.29, 25, 0.33 + i * 0.15, 0.29, 19, 0.2 + i * 0.15, 0.29, 19);
                m.Blob(0.86, 0.3, 19, 3, 4, C("red"));
                Sign(m, 0.5, 0.55, 33, IconTakoyaki(), C("cream"));
            });
            Facility("crepe_shop", 1, new[] { 61, 62 }, 70, (m, _) =>
            {
                Plaza(m, 1, 2);
                // The door is turned off to make room for a wide serving window, set in 0.12 from
                // both ends of the 0.76 front.
                Building(m, 0.12, 0.3, 0.88, 1.82, 22, C("wall_pink"), C("roof_red"), Roof.GableAcross, 12, door: false);
                m.Window(IsoModel.Face.Front, 0.12, 0.3, 0.88, 1.82, 0.12, 0.64, 6, 16, C("white"), C("glass"));
                Awning(m, 0.08, 0.92, 0.32, 0.1, 20, 14, C("pink"), C("white"), 6);
                Sign(m, 0.5, 1.06, 34, IconCrepe(), C("white"), true);
            });
            Facility("ramen_shop", 2, new[] { 63, 64, 65, 66 }, 70, (m, _) =>
            {
                Plaza(m, 2, 2);
                // The curtain strips that follow are measured along the wall, so 0.6 there means u
                // 0.8. They span 0.6 to 1.0, centred on the door at 0.8, and come after the
                // building so that they lie over the door.
                Building(m, 0.2, 0.55, 1.8, 1.8, 24, C("wall_cream"), C("roof_navy"), Roof.Gable, 14);
                // A shop curtain over the door and red lanterns beside it.
                for (int i = 0; i < 3; i++) m.Overlay(IsoModel.Face.Front, 0.2, 0.55, 1.8, 1.8, 0.6 + i * 0.14, 0.72 + i * 0.14, 9, 17, C("red"));
                // The lanterns are 0.5 to either side of the door at u 1.0, and 0.05 ahead of the
                // wall at v 0.55.
                m.Blob(0.5, 0.5, 16, 3, 4, C("red"));
                m.Blob(1.5, 0.5, 16, 3, 4, C("red"));
                m.Box(0.3, 0.2, 0.9, 0.34, 0, 6, C("wood"), C("wood_lite"));
                m.Box(1.1, 0.2, 1.7, 0.34, 0, 6, C("wood"), C("wood_lite"));
                Sign(m, 1.0, 1.175, 38, IconRamen(), C("cream"));
            });
            Facility("bakery", 1, new[] { 67, 68 }, 70, (m, _) =>
            {
                Plaza(m, 1, 2);
                Building(m, 0.12, 0.3, 0.88, 1.82, 24, C("wall_peach"), C("roof_brown"), Roof.GableAcross, 12);
                Awning(m, 0.08, 0.92, 0.32, 0.1, 22, 16, C("roof_brown"), C("cream"), 5);
                // The chimney starts at 30, below the ridge at 24 + 12 = 36, and ends 6 above it.
                m.Box(0.62, 1.2, 0.76, 1.34, 30, 42, C("brick"), C("brick_dark"));
                Sign(m, 0.5, 1.06, 36, IconBread(), C("cream"));
            });
            Facility("ice_cream_stand", 0, new[] { 69 }, 70, (m, _) =>
            {
                Plaza(m, 1, 1);
                m.Cylinder(0.5, 0.56, 0.3, 0, 16, C("wall_mint"), C("wall_mint"));
                m.Mark(IsoModel.Face.Front, 0.25, 0.27, 0.75, 0.85, 0.05, 0.45, 6, 12, C("white"));
                m.Cone(0.5, 0.56, 0.38, 16, 26, C("pink"));
                // Pixel (6, 17) is the middle of the bottom row, the tip of the big cone. It is
                // placed at 25, just under the top of the roof cone at 26, so that no gap shows.
                m.Sprite(BigIceCream(), 0.5, 0.56, 25, 6, 17);
                m.Blob(0.18, 0.2, 3, 3, 3, C("pink"));
            });
            Facility("sports_shop", 2, new[] { 70, 71, 72, 73 }, 70, (m, _) =>
            {
                Plaza(m, 2, 2);
                // Walls of 28 and the slab of 3 put the roof top at 31. The sign at 32 and the
                // ball (height 39, size 8) are set from that and have to move with the wall
                // height.
                Building(m, 0.15, 0.45, 1.85, 1.85, 28, C("wall_sky"), C("roof_navy"), Roof.Flat, 0);
                m.Window(IsoModel.Face.Front, 0.15, 0.45, 1.85, 1.85, 0.15, 0.55, 4, 17, C("white"), C("glass"));
                m.Window(IsoModel.Face.Front, 0.15, 0.45, 1.85, 1.85, 1.15, 1.55, 4, 17, C("white"), C("glass"));
                Awning(m, 0.1, 1.9, 0.47, 0.25, 22, 17, C("blue"), C("white"), 9);
                m.Blob(1.4, 1.3, 39, 8, 8, C("orange"));
                Sign(m, 0.7, 0.5, 32, IconBall(), C("white"), true);
            });
            Facility("team_store", 1, new[] { 74, 75 }, 70, (m, _) =>
            {
                Plaza(m, 1, 2);
                Building(m, 0.12, 0.3, 0.88, 1.82, 24, C("wall_white"), C("red"), Roof.Flat, 0);
                Awning(m, 0.08, 0.92, 0.32, 0.1, 21, 15, C("red"), C("white"), 5);
                // The flagpole starts on the roof top, 24 + 3 = 27.
                m.Rod(0.8, 1.0, 27, 0.8, 1.0, 44, 1.5, C("metal_dark"));
                // A triangle in the plane u = 0.8: its short edge lies on the pole from 44 down to
                // 37, and its point is 0.45 further back.
                m.Poly(C("red"), false, 0.01, 0.8, 1.0, 44, 0.8, 1.45, 42, 0.8, 1.0, 37);
                Sign(m, 0.45, 0.45, 28, IconShirt(C("red")), C("white"));
            });
            Facility("cafe", 2, new[] { 76, 77, 78, 79 }, 70, (m, _) =>
            {
                Plaza(m, 2, 2);
                // The deck lies at 0.01 to stay above the paving at 0. Planks are an eighth of a
                // cell wide: u 0.3 gives 2, even and light, and u 0.4 gives 3, odd and darker.
                m.Ground(0.1, 0.08, 1.9, 0.95, 0.01, (u, v) => ((int)(u * 8) & 1) == 0 ? C("wood_lite") : C("wood"));
                // The front is set back to v 0.95, where the deck ends, which leaves the terrace
                // free for the parasols.
                Building(m, 0.2, 0.95, 1.8, 1.85, 24, C("wall_mint"), C("roof_green"), Roof.Gable, 14);
                Awning(m, 0.15, 1.85, 0.97, 0.78, 20, 15, C("green"), C("white"), 8);
                Parasol(m, 0.55, 0.45, C("red"));
                Parasol(m, 1.45, 0.45, C("yellow"));
                Sign(m, 1.0, 1.4, 38, IconCup(), C("white"), true);
            });
            Facility("bookshop", 1, new[] { 80, 81 }, 70, (m, _) =>
            {
                Plaza(m, 1, 2);
                // Two floors share 26 - 4 = 22, so each window row gets 11.
                Building(m, 0.12, 0.3, 0.88, 1.82, 26, C("wall_lemon"), C("roof_teal"), Roof.GableAcross, 12, floors: 2);
                m.Box(0.2, 0.16, 0.42, 0.3, 0, 10, C("wood"), C("wood_lite"));
                m.Sprite(Books(), 0.31, 0.2, 10, 3, 4);
                Sign(m, 0.5, 1.06, 38, IconBook(), C("white"));
            });
            Facility("arcade", 2, new[] { 82, 83, 84, 85 }, 80, (m, _) =>
            {
                Plaza(m, 2, 2);
                Building(m, 0.15, 0.4, 1.85, 1.85, 30, C("wall_lavender"), C("roof_purple"), Roof.Flat, 0, door: true);
                uint[] lights = { C("pink"), C("yellow"), C("blue_light"), C("green") };
                // Eight lights, 0.12 wide and 0.2 apart, run from 0.05 to 1.57 along the 1.7 wall.
                // The index modulo 4 goes through the colours twice.
                for (int i = 0; i < 8; i++) m.Overlay(IsoModel.Face.Front, 0.15, 0.4, 1.85, 1.85, 0.05 + i * 0.2, 0.17 + i * 0.2, 24, 27, lights[i % 4]);
                // The board stands on the roof top at 30 + 3 = 33. Its dark panel runs from 36 to
                // 44, and the star and heart are placed above that at 45.
                m.Box(0.5, 0.9, 1.5, 1.0, 33, 47, C("roof_purple"), C("purple"));
                m.Mark(IsoModel.Face.Front, 0.5, 0.9, 1.5, 1.0, 0.06, 0.94, 36, 44, C("night"));
                m.Sprite(IconStar(), 0.75, 0.9, 45, 5, 10, 0.03);
                m.Sprite(IconHeart(), 1.25, 0.9, 45, 5, 9, 0.03);
            });
            Facility("vending_machine", 0, new[] { 105 }, 50, (m, _) =>
            {
                Plaza(m, 1, 1);
                m.Box(0.28, 0.38, 0.72, 0.66, 0, 24, C("red"), C("red_dark"));
                m.Mark(IsoModel.Face.Front, 0.28, 0.38, 0.72, 0.66, 0.05, 0.39, 10, 21, C("white"));
                uint[] cans = { C("blue"), C("orange"), C("green"), C("yellow") };
                // Two rows of four cans inside the white panel: the last can ends at 0.385 of
                // 0.39, and the upper row at 19.5 of 21. Adding i and j shifts the colours by one
                // in the upper row, so no can stands on one of its own colour.
                for (int i = 0; i < 4; i++)
                    for (int j = 0; j < 2; j++)
                        m.Overlay(IsoModel.Face.Front, 0.28, 0.38, 0.72, 0.66, 0.07 + i * 0.085, 0.13 + i * 0.085, 12 + j * 4.5, 15 + j * 4.5, cans[(i + j) % 4]);
                m.Mark(IsoModel.Face.Front, 0.28, 0.38, 0.72, 0.66, 0.12, 0.32, 3, 6, C("night"));
                m.Box(0.74, 0.4, 0.86, 0.54, 0, 9, C("metal"), C("metal_dark"));
            });
            Facility("massage_room", 1, new[] { 120, 121 }, 60, (m, _) =>
            {
                Plaza(m, 1, 2);
                Building(m, 0.12, 0.3, 0.88, 1.82, 22, C("wall_mint"), C("roof_teal"), Roof.GableAcross, 11);
                m.Blob(0.2, 0.16, 4, 4, 4, C("leaf"));
                m.Blob(0.8, 0.16, 4, 4, 4, C("leaf"));
                Sign(m, 0.5, 1.06, 33, IconLeaf(), C("white"), true);
            });
            Facility("training_gym", 2, new[] { 122, 123, 124, 125 }, 70, (m, _) =>
            {
                Plaza(m, 2, 2);
                Building(m, 0.15, 0.4, 1.85, 1.85, 30, C("wall_white"), C("roof_red"), Roof.Flat, 0, floors: 2);
                m.Box(0.15, 0.4, 1.85, 0.46, 30, 33, C("roof_red"));
                // A metal block on the roof, from the slab's top at 30 + 3 = 33.
                m.Box(1.3, 1.2, 1.7, 1.6, 33, 37, C("metal"), C("metal_dark"));
                Sign(m, 0.75, 0.45, 33, IconDumbbell(), C("white"));
            });
            Facility("basket_class", 2, new[] { 98, 99, 100, 101 }, 70, (m, _) =>
            {
                Plaza(m, 2, 2);
                Building(m, 0.15, 0.7, 1.85, 1.85, 26, C("wall_lemon"), C("roof_orange"), Roof.Gable, 15);
                // Lines cross in the middle of the court, at u 1.0 and v 0.35. The tests look to
                // both sides, so the bands are 0.03 and 0.04 wide.
                m.Ground(0.25, 0.08, 1.75, 0.62, 0.01, (u, v) => Math.Abs(v - 0.35) < 0.02 || Math.Abs(u - 1.0) < 0.015 ? C("court_line") : C("court_blue"));
                m.Rod(1.65, 0.35, 0, 1.65, 0.35, 24, 2, C("metal_dark"));
                // The backboard is an upright rectangle at u 1.6, 0.05 from the post and centred
                // on the same v of 0.35.
                m.Poly(C("white"), 1.6, 0.2, 18, 1.6, 0.5, 18, 1.6, 0.5, 27, 1.6, 0.2, 27);
                Sign(m, 0.6, 1.275, 41, IconHoop(), C("white"), true);
            });
        }

        /// <summary>
        /// Uses one slot for both picture and animation. cell only numbers the name; the two floors
        /// look alike.
        /// </summary>
        private void ShowerFloor(int slot, int cell)
        {
            var frames = new System.Collections.Generic.List<(PixelCanvas?, int, int)>();
            // The sum is taken before the & 1, which gives a board of 4 x 4 squares: (0.3, 0.1)
            // gives 1 and is blue, (0.3, 0.3) gives 2 and is white.
            PixelCanvas floor = Tile((x, y, u, v) => ((int)(u * 4) + (int)(v * 4) & 1) == 0 ? C("wall_white") : C("wall_sky"));
            // One frame per rotation is needed even though the floor never changes; Emit finds the
            // four equal and stores a single picture.
            for (int r = 0; r < 4; r++) frames.Add((floor, 0, 0));
            Emit(slot, slot, "shower_floor_" + (cell + 1), frames);
        }

        private void Parasol(IsoModel m, double u, double v, uint colour)
        {
            m.Cylinder(u, v, 0.09, 0, 7, C("white"), C("white"), 10);
            // The pole ends at 20, inside the canopy that spans 17 to 23, so the two join without
            // a gap.
            m.Rod(u, v, 7, u, v, 20, 1.5, C("metal_dark"));
            m.Cone(u, v, 0.28, 17, 23, colour, 10);
            // The seats reach 0.2 from the pole, which keeps them under the canopy's radius of
            // 0.28.
            m.Box(u - 0.2, v - 0.03, u - 0.14, v + 0.03, 0, 5, C("wood_dark"));
            m.Box(u + 0.14, v - 0.03, u + 0.2, v + 0.03, 0, 5, C("wood_dark"));
        }

        private PixelCanvas Fruit()
        {
            PixelCanvas f = new PixelCanvas(5, 4);
            f.FillCircle(1.5, 2.2, 1.6, C("orange"));
            f.FillCircle(3.6, 2.2, 1.5, C("yellow"));
            f.Set(2, 0, C("green"));
            return f;
        }

        private PixelCanvas Books()
        {
            PixelCanvas b = new PixelCanvas(7, 4);
            uint[] c = { C("red"), C("blue"), C("green"), C("yellow") };
            // Odd books start one row lower and are one row shorter, so the tops alternate while
            // the row shares one bottom edge.
            for (int i = 0; i < 4; i++) b.FillRect(i * 2, i % 2, 2, 4 - i % 2, c[i]);
            return b;
        }

        private PixelCanvas BigIceCream()
        {
            PixelCanvas c = new PixelCanvas(13, 18);
            c.FillPolygon(C("outline"), 2, 8, 11, 8, 6.5, 18);
            c.FillPolygon(C("wood_lite"), 3.5, 9, 9.5, 9, 6.5, 16);
            c.Line(4.5, 10, 8.5, 14, 1, C("wood"));
            // The scoops go on after the cone, the pink one over its rim and the white one over
            // the pink, so each overlaps what is below it.
            c.Disc(6.5, 7, 4.8, C("outline"), C("pink"));
            c.Disc(6.5, 3.6, 3.6, C("outline"), C("white"));
            c.FillCircle(6, 0.9, 1, C("red"));
            c.FillCircle(5, 5.5, 1, C("white"));
            return c;
        }
    }
}
