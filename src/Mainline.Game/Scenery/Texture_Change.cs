using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.State;

namespace Mainline.Game.Scenery;

/// <summary>
/// Paints a train body in the selected train's livery: material slot <see cref="Matirial_POS"/> of the object's
/// renderer takes entry n - 1 of <see cref="NEW_Matirial"/>, n being "SELECTED_TRAIN" (or, for a lineside
/// <see cref="Extra_Engine"/>, one of the first three liveries at random). In the showroom
/// (<see cref="IS_TrainSelect"/>) it follows the selection every frame.
/// </summary>
public sealed class Texture_Change : Behaviour
{
    const int RandomLiveries = 3;

    public Material?[] NEW_Matirial = [];
    public int Matirial_POS = 1;
    public bool Extra_Engine;
    public bool IS_TrainSelect;

    protected override void Start()
    {
        int n = Extra_Engine ? world.Random.Range(1, RandomLiveries + 1) : Math.Max(Prefs.GetInt(StoreKeys.SELECTED_TRAIN), 1);
        Paint(n - 1);
    }

    protected override void Update()
    {
        if (IS_TrainSelect) Paint(Math.Max(Prefs.GetInt(StoreKeys.SELECTED_TRAIN), 1) - 1);
    }

    void Paint(int entry)
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null || (uint)entry >= (uint)NEW_Matirial.Length || NEW_Matirial[entry] is not { } livery) return;
        if ((uint)Matirial_POS >= (uint)renderer.materials.Count) return;
        renderer.materials[Matirial_POS] = livery;
    }
}
