namespace Mainline.Game.Home;

/// <summary>How an engine is built: the body each model builder gives it.</summary>
public enum TrainBody { ElectricBoxCab, HoodDiesel, GasTurbine, Streamliner }

/// <summary>Speed (km/h), brake and control figures of a train.</summary>
public readonly record struct TrainStats(int Speed, int Brake, int Control);

/// <summary>
/// One train: its name, livery (body and trim colours), engine body and headlights (apart from the middle
/// line, above the body's bottom, set back from the nose), the figures of a first run and the most upgrades
/// reach, what it costs in the garage and on the upgrade screen (null where it is not sold), and its coaches.
/// </summary>
public sealed record TrainRow(
    int Number, string Name, string BodyColour, string TrimColour, TrainBody Body, (float Apart, float Height, float SetBack) Headlights,
    TrainStats FirstRun, TrainStats Maximum, int GaragePrice, int? UpgradeScreenPrice, int FirstCoaches, int CoachLimit, bool OwnedAtStart);

/// <summary>
/// The four trains, 1 to 4: every fact of a train lives here, and the garage, the upgrade screen, the loading
/// screen and both model builders read it.
/// </summary>
public static class TrainCatalogue
{
    public static readonly IReadOnlyList<TrainRow> All =
    [
        new(1, "SPEED AC SPANISH", "#D7263D", "#F4F4F4", TrainBody.ElectricBoxCab, (0.9f, 0.8f, 0.18f),
            new(190, 20, 12), new(250, 40, 24), 0, 0, 4, 8, OwnedAtStart: true),
        new(2, "SPECIAL SERVICE OD", "#1F5FBF", "#FFC93C", TrainBody.HoodDiesel, (0.55f, 1.4f, 0.08f),
            new(220, 20, 12), new(260, 44, 26), 5000, 1500, 5, 8, OwnedAtStart: false),
        new(3, "SPEC NORTH AC TURBINE DIRECT", "#2E8B57", "#F2C230", TrainBody.GasTurbine, (0.9f, 0.7f, 0.18f),
            new(220, 20, 12), new(280, 48, 28), 8000, 2200, 6, 8, OwnedAtStart: false),
        new(4, "SPEED AC II", "#F26B1D", "#D9DEE5", TrainBody.Streamliner, (0.8f, 0.6f, 0.08f),
            new(220, 20, 12), new(300, 52, 30), 11000, null, 7, 8, OwnedAtStart: false),
    ];

    public static int Count => All.Count;

    /// <summary>Train 1..4; anything else is the first train, so a damaged save still shows a train.</summary>
    public static TrainRow Of(int train) => train >= 1 && train <= All.Count ? All[train - 1] : All[0];

    public static bool Exists(int train) => train >= 1 && train <= All.Count;

    /// <summary>The train's name, or "" for a number that is no train.</summary>
    public static string Name(int train) => Exists(train) ? All[train - 1].Name : "";
}
