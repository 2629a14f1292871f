using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Game.Scenery;

/// <summary>
/// Scatters props at random over the ground when its scene starts: the props already placed are removed,
/// then <see cref="PrefabNum"/> copies of randomly picked templates stand at random spots and headings
/// within the square from 50 to 950 on both ground axes.
/// </summary>
public sealed class Init : Behaviour
{
    const float AreaMin = 50f, AreaMax = 950f;

    /// <summary>The prop templates; each builds one prop in the world it is given.</summary>
    public Func<World, GameObject>[] Prefabs = [];
    public int PrefabNum;

    protected override void Start()
    {
        while (world.FindObjectOfType<ScatterProp>() is { } placed) Destroy(placed.gameObject);
        if (Prefabs.Length == 0) return;
        for (int i = 0; i < PrefabNum; i++) Scatter();
    }

    void Scatter()
    {
        var random = world.Random;
        var prop = Prefabs[random.Range(0, Prefabs.Length)](world);
        if (prop.GetComponent<ScatterProp>() == null) prop.AddComponent<ScatterProp>();
        float x = random.Range(AreaMin, AreaMax);
        float z = random.Range(AreaMin, AreaMax);
        float heading = random.Range(0f, 360f);
        prop.transform.position = new Vector3(x, 0f, z);
        prop.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
    }
}
