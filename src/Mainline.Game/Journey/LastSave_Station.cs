using Mainline.Engine.Core;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Journey;

/// <summary>
/// Places the player's train at the journey's start stop ("SAVE_LAST_STOP") when the scene starts, and has
/// the path followers start at that stop's waypoint. Scene builders add it before the distance counter, so
/// that the counter measures the first leg from where the train now stands.
/// </summary>
public sealed class LastSave_Station : Behaviour
{
    public Transform?[] Station_POINT = [];
    public GameObject? Train_OBJ;
    public int Save_Index;
    public int[] MAPPATH_Index = [];

    protected override void Start()
    {
        Save_Index = Prefs.GetInt(StoreKeys.SAVE_LAST_STOP);
        var point = Save_Index >= 0 && Save_Index < Station_POINT.Length ? Station_POINT[Save_Index] : null;
        if (point != null && Train_OBJ != null)
        {
            Train_OBJ.transform.position = point.position;
            Train_OBJ.transform.rotation = point.rotation;
        }
        else
        {
            world.Log.Error($"LastSave_Station on '{name}' has no placement for start stop {Save_Index}; the train stays where it is");
        }
        // Without an entry the followers start at the line's first waypoint, never at an earlier journey's.
        TrainScript.SavePoint = Save_Index >= 0 && Save_Index < MAPPATH_Index.Length ? MAPPATH_Index[Save_Index] : 0;
    }
}
