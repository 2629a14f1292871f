namespace Mainline.Game.Home;

/// <summary>The names of trains 1 to 4 as the player sees them.</summary>
public static class TrainNames
{
    public static readonly string[] All = ["SPEED AC SPANISH", "SPECIAL SERVICE OD", "SPEC NORTH AC TURBINE DIRECT", "SPEED AC II"];

    public static string Of(int train) => train >= 1 && train <= All.Length ? All[train - 1] : "";
}
