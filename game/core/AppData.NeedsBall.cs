namespace game
{
    // What a basket needs of the hub's screen effects before they are built: the effect ids and the
    // decelerating effect's record. Missing: the effects' step (which books a basket's points into the match
    // score) and their drawing; until they are built the records only collect in effect_.
    public partial class AppData
    {
        /// <summary>Queues a rising effect that slows to a stop, starting after wait steps, with four values for its drawing.</summary>
        public void AddEffectVStop(int id, int sx, int sy, int wait, int value1, int value2, int value3, int value4)
        {
            effect_.AddElement(new[] { id, -wait, sx, sy * 100, GetEffectV0(id), GetEffectA(id), value1, value2, value3, value4 });
        }
    }
}
