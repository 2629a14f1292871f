using Mainline.Engine.Core;

namespace Mainline.Game.Scenes;

/// <summary>
/// Keeps one home screen up and gives the back key to what the home back key leaves alone. A panel that
/// stands in for the screens (upgrades, quests, the wheel, information) brings its screen back when it
/// closes. The back key closes the garage's own dialogs, topmost first, and steps back from the garage
/// to the routes, from the routes to the levels and from the levels home; while a dialog of the home back
/// key is open it is that key's press alone.
/// </summary>
public sealed class HomeSceneNavigator : Behaviour
{
    public HomeSceneParts? parts;
    public GameObject?[] standIns = [];
    /// <summary>Dialogs this navigator closes on back, bottom first.</summary>
    public GameObject?[] ownDialogs = [];
    /// <summary>Dialogs the home back key handles; while one was open the press is not ours.</summary>
    public GameObject?[] backKeyDialogs = [];

    bool _backKeyDialogWasOpen;

    // After the per-frame handlers: the home back key has acted on this frame's press by now.
    protected override void LateUpdate()
    {
        if (parts == null) return;
        if (world.UI.backPressedThisFrame && !_backKeyDialogWasOpen) Back(parts);
        if (parts.Current == null && !AnyShown(standIns)) parts.Show(parts.ReturnTo ?? parts.HomePanel);
        _backKeyDialogWasOpen = AnyShown(backKeyDialogs);
    }

    void Back(HomeSceneParts home)
    {
        for (int i = ownDialogs.Length - 1; i >= 0; i--)
        {
            if (ownDialogs[i] is not { activeInHierarchy: true } dialog) continue;
            dialog.SetActive(false);
            home.Click();
            return;
        }
        if (AnyShown(standIns)) return;
        var current = home.Current;
        if (current == home.GarageScreen) HomeSceneRoutes.Open(home);
        else if (current == home.RouteSelect) HomeSceneMain.OpenLevelSelect(home);
        else if (current == home.LevelSelect) home.Show(home.HomePanel);
        else if (current == home.MyLines) home.Show(home.LevelSelect);
        else return;
        home.Click();
    }

    static bool AnyShown(GameObject?[] objects)
    {
        foreach (var go in objects)
            if (go is { activeInHierarchy: true }) return true;
        return false;
    }
}
