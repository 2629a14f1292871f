using System.Numerics;
using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Scenes;

namespace Mainline.Game.Tests.Home;

/// <summary>
/// The four scenes of the game in small: "Loading" as the game builds it, and "HomeScene", "level0" and
/// "level1" each with the flow controller on "AllScripts", its six panels (only the first shown), three
/// train cameras, the switch, light and camera buttons, and the persistent sound object.
/// </summary>
sealed class FlowFixture
{
    public readonly GameWorld Game = new();
    public readonly NullAudioBackend Audio = new();

    public FlowFixture()
    {
        World.Audio.Backend = Audio;
        World.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        foreach (var scene in new[] { "HomeScene", "level0", "level1" }) World.Scenes.Register(scene, BuildFlowScene);
    }

    public World World => Game.World;
    public GeneralFunctions Flow => GeneralFunctions.instance!;
    public Sound_Manager Sound => Sound_Manager.Find(World)!;
    public string Scene => World.Scenes.ActiveName;

    /// <summary>Loads the scene and runs until its behaviours have started.</summary>
    public void Load(string scene)
    {
        World.Scenes.Load(scene);
        Game.Frames(2);
    }

    public GameObject Panel(int index) => Flow.popupBG[index]!;

    public Camera Camera(int index) => Flow.variousTrainCamera[index]!;

    /// <summary>The indexes of the train cameras whose objects are active.</summary>
    public int[] ActiveCameras() =>
        Enumerable.Range(0, Flow.variousTrainCamera.Length).Where(i => Camera(i).gameObject.activeSelf).ToArray();

    public string? Picture(GameObject button) => button.GetComponent<Image>()!.sprite;

    /// <summary>The clip names the backend was asked to start, in order.</summary>
    public string[] Played() =>
        Audio.Calls.Where(c => c.Kind is AudioCallKind.Play or AudioCallKind.PlayOneShot).Select(c => c.Clip!).ToArray();

    /// <summary>Adds the journey controller to "AllScripts" with a throttle bound as a driving scene binds it, and starts it.</summary>
    public GamePlayManager Journey()
    {
        var journey = World.Find("AllScripts")!.AddComponent<GamePlayManager>();
        var throttle = UiKit.Slider(World.Find("FlowCanvas")!, "TrainSlider", 0f, 200f, UiKit.Right, Vector2.Zero, new Vector2(80, 500),
            SliderDirection.BottomToTop);
        throttle.onValueChanged.AddListener(_ => journey.trainSpeedslider());
        journey.speedUpSlider = throttle;
        Game.Frames(1);
        return journey;
    }

    static void BuildFlowScene(World world)
    {
        Sound_Manager.Create(world);
        var canvas = UiKit.Canvas(world, "FlowCanvas");
        var flowObject = world.Create("AllScripts");
        var flow = flowObject.AddComponent<GeneralFunctions>();
        flow.popupBG = Enumerable.Range(0, 6).Select(i => UiKit.Fill(canvas, "Panel" + i).gameObject).ToArray();
        for (int i = 1; i < 6; i++) flow.popupBG[i]!.SetActive(false);
        flow.variousTrainCamera = Enumerable.Range(0, 3).Select(i => world.Create("TrainCam" + i).AddComponent<Camera>()).ToArray();
        flow.changeSoundButtons = ["sound_on", "sound_off", "music_on", "music_off"];
        flow.lightOnOff = ["light_hidden", "light_shown"];
        flow.soundButton = UiKit.Button(canvas, "SoundBtn", "", UiKit.TopLeft, Vector2.Zero, new Vector2(80, 80)).gameObject;
        flow.musicButton = UiKit.Button(canvas, "MusicBtn", "", UiKit.TopLeft, new Vector2(100, 0), new Vector2(80, 80)).gameObject;
        flow.lightImg = UiKit.Button(canvas, "LightBtn", "", UiKit.TopLeft, new Vector2(200, 0), new Vector2(80, 80)).GetComponent<Image>();
        UiKit.Button(canvas, "CameraBtn", "", UiKit.TopLeft, new Vector2(300, 0), new Vector2(80, 80));
        flow.fogLight = world.Create("FogLight");
        flow.fogLight.SetActive(false);
        flow.hornSound = GameClips.Source(flowObject, GameClips.Horn);
        flow.breakSound = GameClips.Source(flowObject, GameClips.Brake);
        flow.buttonClip = GameClips.Get(world, GameClips.Click);
    }
}
