using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.rules.grounds
{
    // The stands of the practice courts: pairing the two halves of each court, creating the stands they
    // lack, finding stands, building a court with its stands, and laying the stands' cells.
    public partial class SchoolManager
    {
        /// <summary>
        /// Creates the stands of every court whose two halves (Pair_tAreas) have none. An area without another
        /// half is left out of the pairing, so that it does not hold up the areas after it.
        /// </summary>
        public void Create_guestSeatAll()
        {
            GuestSeat.Setting();
            Vector<TArea[]> pairs = Pair_tAreas();
            for (int i = 0; i < pairs.Size(); i++)
            {
                TArea[] pair = pairs.ElementAt(i);
                if (pair[0].Get_guestSeat() != null && pair[1].Get_guestSeat() != null)
                {
                    continue;
                }
                guestSeatList_.AddElement(Create_guestSeat(pair, Get_guestSeatType(Get_guestSeatIndex(pair[0]))));
            }
        }

        /// <summary>New stands for a court's two areas: the areas in their slots, the entrances beside them, the test court design, the outer court.</summary>
        public GuestSeat Create_guestSeat(TArea[] tAreas, int seatType)
        {
            GuestSeat seat = new GuestSeat();
            seat.Init(seatType);
            seat.Set_guestSeatType(seatType);
            foreach (TArea a in tAreas)
            {
                int k = a.Get_tAreaIndex();
                if (k >= 0 && k < 2)
                {
                    seat.tAreaAry_[k] = a;
                }
                a.Set_guestSeat(seat);
            }
            int x0 = tAreas[0].address_[0], y0 = tAreas[0].address_[1], y1 = tAreas[1].address_[1];
            seat.entranceAddress_[0] = new[] { x0 - 5, System.Math.Min(y0, y1) };
            seat.entranceAddress_[1] = new[] { x0 - 5, System.Math.Max(y0, y1) + 3 };
            CoatGroundData[] designs = AppData.GetInstance().coatGroundData_;
            foreach (CoatGroundData d in designs)
            {
                if (d != null && d.placeId_ == CoatGroundData.PLACEID_MAIN && d.Check(CoatGroundData.FLAG_TEST))
                {
                    seat.Set_coatGroundDataId(d.id_);
                    break;
                }
            }
            seat.Proc_upcateOutCoat();
            return seat;
        }

        /// <summary>0 for the first court, 1 for an area at or past the first court's y.</summary>
        public int Get_guestSeatIndex(TArea area) => area.address_[1] >= paramI_[PARAMI_FIRST_BASKETCOURT_AY] ? 1 : 0;

        public int Get_guestSeatType(int index) => paramI_[PARAMI_GUESTSEAT_TYPE1 + (index == 1 ? 1 : 0)];

        /// <summary>Stores the stands type of a court and passes it to its stands (every seat free).</summary>
        public void Set_guestSeatType(int index, int type)
        {
            paramI_[PARAMI_GUESTSEAT_TYPE1 + (index == 1 ? 1 : 0)] = type;
            Get_guestSeat_fromGuestSeatIndex(index)?.Set_guestSeatType(type);
        }

        public GuestSeat? Get_guestSeat_fromGuestSeatIndex(int index)
        {
            int ay = paramI_[PARAMI_FIRST_BASKETCOURT_AY];
            for (int i = 0; i < guestSeatList_.Size(); i++)
            {
                GuestSeat s = guestSeatList_.ElementAt(i);
                TArea? a = s.tAreaAry_[0];
                if (a != null && (index == 0 ? a.address_[1] < ay : a.address_[1] >= ay))
                {
                    return s;
                }
            }
            return null;
        }

        public GuestSeat? Get_guestSeat_fromId(int id)
        {
            for (int i = 0; i < guestSeatList_.Size(); i++)
            {
                if (guestSeatList_.ElementAt(i).Get_id() == id)
                {
                    return guestSeatList_.ElementAt(i);
                }
            }
            return null;
        }

        /// <summary>The first stands with an entrance on the cell.</summary>
        public GuestSeat? Get_guestSeatFromAddress(int addressX, int addressY)
        {
            for (int i = 0; i < guestSeatList_.Size(); i++)
            {
                GuestSeat s = guestSeatList_.ElementAt(i);
                foreach (int[] e in s.entranceAddress_)
                {
                    if (e[0] == addressX && e[1] == addressY)
                    {
                        return s;
                    }
                }
            }
            return null;
        }

        /// <summary>Builds a court (its halves where no area stands yet) with its stands and lays the stands' cells.</summary>
        public void Build_basketCoart(int guestSeatIndex, int guestSeatType, bool processBuild)
        {
            Set_guestSeatType(guestSeatIndex, guestSeatType);
            int x = guestSeatIndex == 0 ? paramI_[PARAMI_FIRST_BASKETCOURT_AX] : paramI_[PARAMI_SECOND_BASKETCOURT_AX];
            int a = guestSeatIndex == 0 ? paramI_[PARAMI_FIRST_BASKETCOURT_AY] - 1 : paramI_[PARAMI_SECOND_BASKETCOURT_AY];
            for (int h = 0; h < 2; h++)
            {
                int[] address = { x + 6, a + 4 * h - 7 };
                bool exists = false;
                for (int i = 0; i < tAreaList_.Size() && !exists; i++)
                {
                    TArea t = tAreaList_.ElementAt(i);
                    exists = t.address_[0] == address[0] && t.address_[1] == address[1];
                }
                if (!exists && TenantData.data_practiceGround != null)
                {
                    TenantData.Build(address, TenantData.data_practiceGround.id_, 0, true, processBuild);
                }
            }
            Create_guestSeatAll();
            Proc_updateGuestSeatMapchip(guestSeatIndex, guestSeatType, processBuild);
            if (guestSeatIndex == 1)
            {
                paramI_[PARAMI_SECOND_BASKETCOURT_BUILD] = 1;
            }
        }

        /// <summary>Lays the six stand chips of the type on the 2 x 8 cells from entrance 1, each with the construction time.</summary>
        public void Proc_updateGuestSeatMapchip(int guestSeatIndex, int guestSeatType, bool processBuild)
        {
            GuestSeat? seat = Get_guestSeat_fromGuestSeatIndex(guestSeatIndex);
            if (seat == null || guestSeatType < 0 || guestSeatType >= MapchipMainData.GUESTSEAT_MAPCHIPDATA.Length)
            {
                return;
            }
            int[] ids = MapchipMainData.GUESTSEAT_MAPCHIPDATA[guestSeatType];
            int ex = seat.entranceAddress_[1][0], ey = seat.entranceAddress_[1][1];
            int time = processBuild && TenantData.data_practiceGround != null ? TenantData.data_practiceGround.buildTime_ : 0;
            AppData app = AppData.GetInstance();
            for (int i = 0; i < 8; i++)
            {
                int k = i == 0 ? 0 : i == 7 ? 4 : 2;
                for (int c = 0; c < 2; c++)
                {
                    MapchipMain? cell = app.GetMapchipMain(ex - 1 + c, ey - i);
                    if (cell != null)
                    {
                        cell.SetDataId(ids[k + c]);
                        cell.ChangeBuildState(MapchipMain.BUILDSTATE_BUILD, time);
                    }
                }
            }
        }
    }
}
