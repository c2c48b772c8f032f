using System.Collections.Generic;
using game.rules.data;

namespace game.screens
{
    /// <summary>
    /// What an opener hands the screen of a sub-screen type: one record per screen (or per group of types
    /// that share a screen), declared beside the screen, named for it (<c>WorldMapArgs</c> for the
    /// <c>WorldMapScreen</c>). The opener makes the form with it (<c>new SubForm(TYPE_WORLDMAP, new
    /// WorldMapArgs(region))</c>); the type's row checks that it is the record its screen takes and hands it
    /// to the screen's factory, which keeps it. A screen that answers takes a callback in its record and
    /// calls it as it closes (game/screens/README.md, "Opening a sub-screen and reading its answer").
    /// </summary>
    public abstract record ScreenArgs;

    /// <summary>
    /// What the rules and the event scripts hand a sub-screen they open by its type number: the form's three
    /// ints, for the few types that show one, a member and the members beside him, and the type of the screen
    /// the rules open it from, where that matters to it (the team edit's bench). The row of a type
    /// whose screen takes an argument and that the rules or the scripts open makes the argument from these
    /// (its from-values maker, SubForm.Types.cs), so that a type opened by number gets its argument in one
    /// place; a form made by its number alone (<c>new SubForm(type, v1, v2, v3)</c>) keeps them, and its row makes
    /// the argument of them at the form's first set-up.
    /// </summary>
    public readonly record struct OpenValues(int Value1, int Value2 = 0, int Value3 = 0, PlayerData? Player = null, IReadOnlyList<PlayerData>? Members = null, int Opener = 0);
}
