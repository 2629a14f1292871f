using Mainline.Game.State;

namespace Mainline.Game.Home;

// Selecting a level and filling the shared journey details from the catalogue.
public sealed partial class GeneralFunctions
{
    /// <summary>A level button: stores the level and fills its details (a level no line carries keeps the previous ones).</summary>
    public void levelSelect(int no)
    {
        GameManager.levelNo = no;
        Prefs.SetInt(StoreKeys.CURRENT_SELECTED_LEVEL, no);
        nextLeveldetails();
    }

    /// <summary>Fills the journey details of <see cref="GameManager.levelNo"/>; nothing of them is stored.</summary>
    public void nextLeveldetails()
    {
        var level = PlayerDrive.Current?.Level;
        if (level == null && !LevelCatalogue.TryGet(GameManager.levelNo, out level)) return;
        level.ShowAsJourney();
    }
}
