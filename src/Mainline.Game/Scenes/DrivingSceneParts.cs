using Mainline.Engine.Core;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Lines;
using Mainline.Game.State;

namespace Mainline.Game.Scenes;

/// <summary>
/// What the builders of a driving scene share: the built line, the journey it is built for (its level and
/// start stop, as the garage and the loading scene stored them), the scene's two controllers on "AllScripts",
/// the train's placement and the distance counter, and the canvases of the driving screen and its dialogs.
/// </summary>
public sealed class DrivingSceneParts
{
    public const int DialogSortingOrder = 100;

    public DrivingSceneParts(World world, BuiltLine line, int? level = null)
    {
        World = world;
        Line = line;
        var levels = line.Plan.Chart.Levels!;
        int selected = level ?? Prefs.GetInt(StoreKeys.CURRENT_SELECTED_LEVEL);
        Level = levels.Any(l => l.Level == selected) ? selected : levels[0].Level;
        int stop = Prefs.GetInt(StoreKeys.SAVE_LAST_STOP);
        StartStop = stop >= 0 && stop < line.Stops.Count ? stop : line.Plan.Chart.Entry(Level).StartStop;
        // The flow controller starts before the journey controller: the journey reads the level it loads.
        Scripts = world.Create("AllScripts");
        Flow = Scripts.AddComponent<GeneralFunctions>();
        Journey = Scripts.AddComponent<GamePlayManager>();
        // The train is placed at its start stop before the distance counter measures the first leg from it.
        Placement = world.Create("LastSave").AddComponent<LastSave_Station>();
        Distance = world.Create("DistanceCounter").AddComponent<Station_Distance_Count>();
    }

    public World World { get; }
    public BuiltLine Line { get; }
    public int Level { get; }
    /// <summary>The stop the train stands at when the scene opens.</summary>
    public int StartStop { get; }
    public GameObject Scripts { get; }
    public GeneralFunctions Flow { get; }
    public GamePlayManager Journey { get; }
    public LastSave_Station Placement { get; }
    public Station_Distance_Count Distance { get; }
    public DrivingTrain Train { get; set; } = null!;
    public GameObject Hud { get; set; } = null!;
    public GameObject Dialogs { get; set; } = null!;

    /// <summary>The journey's final station (an index into the line's stations).</summary>
    public int FinalStation => Line.Plan.Legs.First(l => l.Level == Level).FinalStation;

    /// <summary>Kilometres from the start stop to the final station, as the distance readout counts them: the route's length.</summary>
    public float JourneyKm => Line.Plan.Km.Journey(StartStop, FinalStation);
}
