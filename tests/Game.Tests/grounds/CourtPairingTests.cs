/*
 * Checks how the two halves of a court are matched into pairs and how the stands are built from
 * those pairs. Both tests start from the court in CourtScope, whose halves already share one seat
 * object. The first adds an unpaired half and a distant court, then rebuilds the stands; the
 * second calls the builder again with nothing changed.
 */
using System;
using System.Linq;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;

namespace game.tests.grounds
{
    /// <summary>The two halves of each court are paired for the stands; a half without its other half is left out.</summary>
    [Collection("DataTables")]
    public class CourtPairingTests : IDisposable
    {
        private readonly CourtScope c = new CourtScope();

        public void Dispose() => c.Dispose();

        private TArea Lone(int x, int y, int index)
        {
            TArea a = new TArea();
            a.Init(index);
            // The index passed to Init marks which half this is; the fresh UId gives the area an
            // identity of its own.
            a.paramI_[TArea.PARAMI_UID] = TArea.GetTArea_fromUId();
            a.address_[0] = x;
            a.address_[1] = y;
            return a;
        }

        [Fact]
        public void An_unpaired_first_half_no_longer_keeps_the_later_courts_from_their_stands()
        {
            TArea h0 = c.Half0, h1 = c.Half1;
            TArea lone = Lone(5, 5, 0);
            // Position 0 puts the unpaired half ahead of the real court, so pairing has to get
            // past it before it reaches a complete pair.
            c.School.tAreaList_.InsertElementAt(lone, 0);
            TArea far0 = Lone(40, 20, 0), far1 = Lone(40, 24, 1);
            c.School.tAreaList_.AddElement(far0);
            c.School.tAreaList_.AddElement(far1);

            var pairs = c.School.Pair_tAreas().ToArray();
            Assert.Equal(new[] { (h0, h1), (far0, far1) }, pairs.Select(p => (p[0], p[1])));

            foreach (TArea a in new[] { h0, h1 })
            {
                a.Set_guestSeat(null);
            }
            // The old seats go from both the halves and the list; a half that kept its seat would
            // get no new one.
            c.School.guestSeatList_.RemoveAllElements();
            c.School.Create_guestSeatAll();
            Assert.Equal(2, c.School.guestSeatList_.Size());
            Assert.NotNull(h0.Get_guestSeat());
            Assert.Same(h0.Get_guestSeat(), h1.Get_guestSeat());
            Assert.NotNull(far0.Get_guestSeat());
            Assert.Same(far0.Get_guestSeat(), far1.Get_guestSeat());
            Assert.Null(lone.Get_guestSeat());
            Assert.Equal(new[] { h0, h1 }, h0.Get_guestSeat()!.tAreaAry_);
        }

        [Fact]
        public void Halves_that_already_have_stands_get_no_second_stands()
        {
            int before = c.School.guestSeatList_.Size();
            Assert.Equal(1, before);
            c.School.Create_guestSeatAll();
            Assert.Equal(before, c.School.guestSeatList_.Size());
        }
    }
}
