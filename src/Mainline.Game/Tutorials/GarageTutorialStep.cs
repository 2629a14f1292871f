using System.Globalization;
using Mainline.Game.Home;

namespace Mainline.Game.Tutorials;

/// <summary>Where the player stands in the walk through buying a coach.</summary>
public enum GarageTutorialStep
{
    /// <summary>Nothing of the coach purchase is on screen yet.</summary>
    Intro,
    /// <summary>The garage is shown: open its coach panel.</summary>
    OpenPanel,
    /// <summary>The coach panel is open: add a coach.</summary>
    AddCoach,
    /// <summary>The purchase confirmation is open: confirm it.</summary>
    Confirm,
    /// <summary>A coach was bought since the overlay came up.</summary>
    Done,
    /// <summary>The train already runs its coach limit.</summary>
    TrainFull,
    /// <summary>The coins-short notice came up.</summary>
    NoCoins,
}

/// <summary>The words of each step.</summary>
public static class GarageTutorialCopy
{
    static readonly string Price = Route_Select_Inventory.CoachPrice.ToString(CultureInfo.InvariantCulture);

    public static TutorialCopy For(GarageTutorialStep step) => step switch
    {
        GarageTutorialStep.Intro => new("MORE COACHES, MORE FARES",
            "A longer train carries more passengers and earns more on every drive. Let's add a coach.", "garage"),
        GarageTutorialStep.OpenPanel => new("OPEN THE COACHES", "Tap + COACH to see the coaches of your train.", "garage"),
        GarageTutorialStep.AddCoach => new("ADD A COACH", "Tap ADD COACH. Each coach costs " + Price + " coins.", "coin"),
        GarageTutorialStep.Confirm => new("CONFIRM", "Tap ADD to pay and couple the coach to your train.", "coin"),
        GarageTutorialStep.Done => new("WELL DONE!", "Your train runs one more coach from this drive on.", "star"),
        GarageTutorialStep.TrainFull => new("TRAIN FULL", "This train already runs all the coaches it can pull.", "info"),
        _ => new("NOT ENOUGH COINS", "A coach costs " + Price + " coins. Drive a few routes and come back.", "coin"),
    };

    /// <summary>Whether the walk has nothing left to show, so its finishing control reads "GOT IT" rather than "SKIP".</summary>
    public static bool IsLast(GarageTutorialStep step) => step is GarageTutorialStep.Done or GarageTutorialStep.TrainFull or GarageTutorialStep.NoCoins;
}
