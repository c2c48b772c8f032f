namespace game
{
    // What the club screen's calendar needs of a facility that the facilities do not offer yet: the
    // stock as a value and the yearly record (live values PARAMI_STOCK and PARAMI_RECORD).
    public partial class Tenant
    {
        /// <summary>The goods in stock now.</summary>
        public int Get_stock() => param_.ints![PARAMI_STOCK];

        /// <summary>Sets the goods in stock.</summary>
        public void Set_stock(int n) => param_.ints![PARAMI_STOCK] = n;

        /// <summary>The year's record (income less upkeep) grows by <paramref name="value"/>.</summary>
        public void Add_record(int value) => param_.ints![PARAMI_RECORD] += value;

        /// <summary>The year's record starts again from 0.</summary>
        public void Reset_record() => param_.ints![PARAMI_RECORD] = 0;
    }
}
