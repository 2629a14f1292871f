/*
 * Builds the 3D depot behind the home screens and returns the component that holds its changing
 * parts. Build sets the world's light, then lays the ground and the turntable, whose mount is the
 * hub: the engines and the sparkle are its children and the camera orbits it, so Turntable has to
 * run before those steps. Engines and Siding create their models hidden and pass them back as
 * arrays. Build hands those arrays, the mount's Animation and the particle system to
 * Train_Coach_CHECK and leaves the showing of models to later code.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.Cameras;
using Mainline.Game.Home;
using Mainline.Game.Scenery;

namespace Mainline.Game.Scenes;

/// <summary>
/// The depot behind the home screens: the selected locomotive turning slowly on a turntable, its coaches in
/// the train's livery waiting on the siding behind, a short train circling the depot, depot staff about, the sun, and a camera that circles the
/// train by itself and turns with a drag. <see cref="Train_Coach_CHECK"/> shows the selected train's engine and
/// as many coaches as it owns.
/// </summary>
public static class HomeSceneShowroom
{
    /// <summary>
    /// Sizes the ballast, the rails and the coach array together, so a change here keeps them in
    /// step.
    /// </summary>
    public const int CoachSlots = 8;
    /// <summary>A fixed step a frame, 9 degrees a second at 60 frames.</summary>
    const float TurnDegreesPerFrame = 0.15f;
    /// <summary>Beyond the camera's circle, so the coaches never come between it and the engine.</summary>
    const float SidingZ = -20f;
    /// <summary>
    /// Has to stay well under the siding's distance of 20: the ballast is 3.6 wide, so its near
    /// edge is already at z -18.2.
    /// </summary>
    const float OrbitDistance = 16f;
    const float CoachGap = 0.6f;

    public static Train_Coach_CHECK Build(World world)
    {
        world.Render.fog = false;
        world.Render.ambientColor = new Rgba(0.5f, 0.53f, 0.6f);

        var sun = world.Create("ShowroomSun");
        // Normalised, the vector drops about 0.83 for each unit of length, so the light falls at
        // roughly 56 degrees below the horizontal, towards the shed side.
        sun.transform.LookAt(Vector3.Normalize(new Vector3(-0.45f, -1f, -0.5f)));
        sun.AddComponent<Light>().intensity = 1.05f;

        Ground(world);
        var mount = Turntable(world);
        OrbitCamera(world, mount.transform);
        HomeSceneFigures.Build(world);
        HomeSceneLoopTrain.Build(world);
        HomeSceneCountryside.Build(world);
        var check = world.Create("ShowroomTrain").AddComponent<Train_Coach_CHECK>();
        check.IS_TRAIN_SELECT = true;
        check.All_Engine = Engines(world, mount.transform);
        // Relies on Turntable having put an Animation on the mount; without it this lookup has
        // nothing to find.
        check.Engine_Obj = mount.GetComponent<Animation>();
        check.Particle_Obj = Sparkle(world, mount.transform);
        check.Coach_Obj = Siding(world);
        return check;
    }

    /// <summary>Looking at the depot from the front; the orbit takes up this heading and circles the engine from it.</summary>
    static void OrbitCamera(World world, Transform mount)
    {
        var camera = world.Create("ShowroomCamera");
        camera.tag = Camera.MainTag;
        // Set before the orbit component is added, because the orbit starts from this heading.
        camera.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        camera.AddComponent<Camera>().fieldOfView = 48f;
        var orbit = camera.AddComponent<Zelm_CameraOrbit>();
        orbit.target = mount;
        orbit.distance = OrbitDistance;
        orbit.IS_TrainSelect = true;
        camera.AddComponent<DragLook>();
    }

    static void Ground(World world)
    {
        // Heights are stepped so that stacked surfaces don't share a plane and flicker: the
        // floor's top is at 0 (-0.05 plus half of 0.1), the apron's at 0.05 and the siding
        // ballast's at 0.1.
        Slab(world, "DepotFloor", new Vector3(0, -0.05f, -10f), new Vector3(140f, 0.1f, 90f), new Material("DepotFloor", Rgba.FromHex("#5E9C4A")) { texture = "grass", textureScale = new Vector2(20, 14) });
        Slab(world, "DepotApron", new Vector3(0, 0f, -6f), new Vector3(70f, 0.1f, 34f), new Material("DepotApron", Rgba.FromHex("#8A8178")) { texture = "gravel", textureScale = new Vector2(10, 5) });
        var shed = new Material("DepotShed", Rgba.FromHex("#B5523B")) { texture = "brick", textureScale = new Vector2(8, 2) };
        Slab(world, "DepotShedWall", new Vector3(0, 5f, -26f), new Vector3(70f, 10f, 1f), shed);
        // The roof's underside, 10.4 less half of 0.8, meets the top of the 10 high wall, and its
        // depth of 8 carries it forward to z -19, over the siding.
        Slab(world, "DepotShedRoof", new Vector3(0, 10.4f, -23f), new Vector3(72f, 0.8f, 8f), new Material("DepotShedRoof", Rgba.FromHex("#3C4655")));
    }

    /// <summary>The turning deck; returns the mount the engines stand on, which pulses when the engine changes.</summary>
    static GameObject Turntable(World world)
    {
        var pit = Slab(world, "TurntablePit", new Vector3(0, 0.02f, 0), new Vector3(15f, 0.1f, 15f), new Material("TurntablePit", Rgba.FromHex("#3A3F47")));
        pit.GetComponent<MeshRenderer>()!.primitive = PrimitiveType.Cylinder;

        var deck = world.Create("Turntable");
        deck.transform.position = new Vector3(0, 0.1f, 0);
        var spin = deck.AddComponent<Rotate_OBJ>();
        // Applied per frame and not per second, so the speed follows the frame rate: a full turn
        // takes 2400 frames, 40 seconds at 60 frames but 80 at 30.
        spin.Speed = TurnDegreesPerFrame;
        spin.Rot_Z = false;
        spin.Rot_Y = true;

        var steel = new Material("TurntableRail", Rgba.FromHex("#C9CED6"));
        var deckMaterial = new Material("TurntableDeck", Rgba.FromHex("#6B6F76")) { texture = "wood", textureScale = new Vector2(1, 6) };
        Child(world, deck.transform, "TurntableDeck", PrimitiveType.Box, new Vector3(0, 0.05f, 0), new Vector3(4f, 0.2f, 14f), deckMaterial);
        // Rail tops are at 0.29 above the deck's origin (0.22 plus half of 0.14), and the mount
        // sits at 0.3, so wheels rest just on the rails. Change the two together.
        Child(world, deck.transform, "TurntableRailL", PrimitiveType.Box, new Vector3(-0.75f, 0.22f, 0), new Vector3(0.12f, 0.14f, 14f), steel);
        Child(world, deck.transform, "TurntableRailR", PrimitiveType.Box, new Vector3(0.75f, 0.22f, 0), new Vector3(0.12f, 0.14f, 14f), steel);

        var mount = world.Create("EngineMount", deck.transform);
        mount.transform.localPosition = new Vector3(0, 0.3f, 0);
        // The pulse is on the mount and not on the deck, so it scales the engine without swelling
        // the deck and rails. The mount still turns, being the deck's child.
        mount.AddComponent<Animation>().clip = new ScalePulse("EngineArrives", 0.45f, 1.06f);
        return mount;
    }

    /// <summary>The four engines, hidden until the selected one is shown.</summary>
    static GameObject?[] Engines(World world, Transform mount)
    {
        var engines = new GameObject?[Route_Select_Inventory.TrainCount];
        // Trains are numbered from 1 and the array from 0, so train 1 goes to index 0 and the last
        // train to the last index.
        for (int train = 1; train <= engines.Length; train++)
        {
            var engine = HomeSceneModels.Engine(world, mount, train);
            engine.SetActive(false);
            engines[train - 1] = engine;
        }
        return engines;
    }

    /// <summary>
    /// A single burst that waits to be played: no start on awake, no loop and no steady emission. A
    /// spark thrown straight up at 6 loses 5.4 of that speed to gravity in its 0.9 seconds, so it
    /// fades out just before it would fall back.
    /// </summary>
    static ParticleSystem Sparkle(World world, Transform mount)
    {
        var go = world.Create("EngineSparkle", mount);
        go.transform.localPosition = new Vector3(0, 4.5f, 0);
        var sparkle = go.AddComponent<ParticleSystem>();
        sparkle.playOnAwake = false;
        sparkle.looping = false;
        sparkle.duration = 0.6f;
        sparkle.burstCount = 40;
        sparkle.emissionRate = 0f;
        sparkle.startLifetime = 0.9f;
        sparkle.startSpeed = 6f;
        sparkle.startSize = 0.25f;
        sparkle.startColor = Rgba.FromHex("#F5C542");
        sparkle.endColor = Rgba.FromHex("#FFFFFF").WithAlpha(0f);
        sparkle.gravity = new Vector3(0, -6f, 0);
        sparkle.shape = ParticleShape.Sphere;
        sparkle.shapeRadius = 1.5f;
        return sparkle;
    }

    /// <summary>The siding behind the turntable with its eight coach places, the coaches hidden; their bands follow the selected train's livery.</summary>
    static GameObject?[] Siding(World world)
    {
        // One array is shared by the Texture_Change of every coach, so changing an entry in it
        // would reach them all.
        var liveries = TrainLiveries.Bodies();
        var rail = new Material("SidingRail", Rgba.FromHex("#C9CED6"));
        // Eight pitches plus 4 leaves 2 units of track beyond the outer coach places at either
        // end.
        float length = CoachSlots * (HomeSceneModels.CoachLength + CoachGap) + 4f;
        Slab(world, "SidingBallast", new Vector3(0, 0.05f, SidingZ), new Vector3(length, 0.1f, 3.6f), new Material("SidingBallast", Rgba.FromHex("#8A8178")) { texture = "gravel" });
        Slab(world, "SidingRailNear", new Vector3(0, 0.18f, SidingZ + 0.75f), new Vector3(length, 0.14f, 0.12f), rail);
        Slab(world, "SidingRailFar", new Vector3(0, 0.18f, SidingZ - 0.75f), new Vector3(length, 0.14f, 0.12f), rail);

        var coaches = new GameObject?[CoachSlots];
        float pitch = HomeSceneModels.CoachLength + CoachGap;
        for (int i = 0; i < CoachSlots; i++)
        {
            var coach = HomeSceneModels.Coach(world, null, "ShowroomCoach" + i);
            // Centres the row on x 0: coach 0 stands at -3.5 pitches and coach 7 at +3.5. Dividing
            // by 2f matters, since whole-number division would give 3 and shift the row by half a
            // pitch. The height 0.25 is the top of the siding rails.
            coach.transform.position = new Vector3((i - (CoachSlots - 1) / 2f) * pitch, 0.25f, SidingZ);
            coach.transform.localEulerAngles = new Vector3(0, 90, 0);
            // The coach model must have a child named "Band"; renaming it there breaks the build
            // of the showroom here.
            var livery = coach.transform.Find("Band")!.gameObject.AddComponent<Texture_Change>();
            livery.NEW_Matirial = liveries;
            livery.Matirial_POS = 0;
            livery.IS_TrainSelect = true;
            coach.SetActive(false);
            coaches[i] = coach;
        }
        return coaches;
    }

    /// <summary>
    /// For scenery that stays put: it is marked static, has no parent and takes world coordinates.
    /// The object is returned so that a caller can alter it, as the turntable pit does to become a
    /// cylinder.
    /// </summary>
    static GameObject Slab(World world, string name, Vector3 at, Vector3 size, Material material)
    {
        var go = world.Create(name);
        go.isStatic = true;
        go.transform.position = at;
        go.transform.localScale = size;
        go.AddComponent<MeshRenderer>().material = material;
        return go;
    }

    /// <summary>
    /// Counterpart of Slab for moving parts: position and size are relative to the parent, and the
    /// object is not marked static because it turns with the deck.
    /// </summary>
    static void Child(World world, Transform parent, string name, PrimitiveType type, Vector3 at, Vector3 size, Material material)
    {
        var go = world.Create(name, parent);
        go.transform.localPosition = at;
        go.transform.localScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.primitive = type;
        renderer.material = material;
    }
}
