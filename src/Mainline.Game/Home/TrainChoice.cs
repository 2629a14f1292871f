using Mainline.Game.State;

namespace Mainline.Game.Home;

/// <summary>
/// The selected train is one fact, "SELECTED_TRAIN". The garage and the upgrade screen each browse trains
/// with an index of their own; choosing through here moves both, so every screen and the drive show the
/// train the player chose last, on whichever screen.
/// </summary>
public static class TrainChoice
{
    public static void Select(int train)
    {
        Prefs.SetInt(StoreKeys.SELECTED_TRAIN, train);
        Route_Select_Inventory.TRAIN_INDEX = train;
        Engine_UPGRADE.TRAIN_INDEX = train;
    }
}
