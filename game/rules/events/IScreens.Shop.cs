using game.rules.shop;

namespace game.rules.events
{
    // What the store layer asks of the screens: the secretary's talk of a gift, the delivery notice of a
    // bought product, and the screen-rotation setting that the ad removal frees. The billing manager asks
    // the hub's screens; without screens a gift shows no talk and a delivery is made at once.
    public partial interface IScreens
    {
        /// <summary>Pushes the secretary's talk with a gift's text.</summary>
        void Push_giftTalk(string text)
        {
        }

        /// <summary>
        /// Pushes the coin shop's delivery notice of a task, whose screen delivers it when the player has seen
        /// it; false when no notice shows (the manager then delivers it at once).
        /// </summary>
        bool Push_deliveryNotice(ApplyTask task) => false;

        /// <summary>Sets the screen-rotation setting (-1 free) and saves the system data.</summary>
        void Set_rotation(int value)
        {
        }

        /// <summary>The rotation the screen is held at now (0..3), for locking it again.</summary>
        int Get_lockedRotation() => 0;
    }
}
