/*
 * Assembles a drivable scene in its constructor and hands tests short names for the parts they
 * steer or read. The level, start stop and train figures go into GameManager and Prefs first, then
 * each Build method creates objects and hooks them to the fields of the flow and journey
 * controllers. Nothing starts until Begin runs the first frame, so UseStations and changes to
 * start values belong before it. After that, time passes only through Frames, RunFor and the Drive
 * methods, and the train can be moved between those calls.
 */
using System.Numerics;
using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.Physics;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game;
using Mainline.Game.Ads;
using Mainline.Game.Audio;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Journey.Hud;
using Mainline.Game.Journey.Outcome;
using Mainline.Game.Motion;
using Mainline.Game.Scenes;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Journey;

/// <summary>
/// A small driving scene on a straight line along +Z: waypoints every 10 units, the start stop at z 0, a
/// station at z 200 and the final station at z 500 (a "Complet" marker before it), a signal at z 350 held by
/// an AI train on the neighbouring track (started by an "AITrainStart" marker at z 230, it releases the signal
/// at its "SignalOn" trigger), and a horn bonus zone from z 80 to z 140. "AllScripts" carries the
/// flow and journey controllers with the driving screen's readouts, dialogs, lamp and cameras; the train is
/// the object "Train" with its trigger collider and path follower. Build it, adjust it, then <see cref="Begin"/>.
/// </summary>
sealed class DrivingFixture
{
    /// <summary>
    /// Waypoint i stands at z = i × Spacing, and (int)(z / Spacing) turns a place back into a
    /// waypoint number throughout this class.
    /// </summary>
    public const float Spacing = 10f;
    public const float LineEnd = 600f;
    /// <summary>
    /// Stations on whole multiples of Spacing fall exactly on a waypoint: 200 is waypoint 20 and
    /// 500 is waypoint 50.
    /// </summary>
    public const float FirstStationZ = 200f, FinalStationZ = 500f, CompleteMarkerZ = 450f;
    /// <summary>
    /// Far enough sideways that the tracks do not trigger each other: trackside boxes reach 3 units
    /// to each side, so those at x 12 span 9 to 15 and those of the main line -3 to 3.
    /// </summary>
    public const float SignalZ = 350f, AiTrackX = 12f, AiStartZ = 230f;
    public const float HornZoneStartZ = 80f, HornZoneStopZ = 140f;
    public const int TopSpeed = 190, Brake = 20, Control = 12;
    /// <summary>
    /// Has to agree with the countdown the game gives level 0, shown as "00:55" at the start.
    /// </summary>
    public const int LevelZeroSeconds = 55;

    public DrivingFixture(int level = 0, int startStop = 0)
    {
        Game = new GameWorld();
        // The level is stored both here and in Prefs, and both must name the same one.
        GameManager.levelNo = level;
        Prefs.SetInt("CURRENT_SELECTED_LEVEL", level);
        Prefs.SetInt("SAVE_LAST_STOP", startStop);
        // The three figures below are stored under train 1's keys, so they count only while train
        // 1 is the selected one.
        Prefs.SetInt("SELECTED_TRAIN", 1);
        Prefs.SetInt(StoreKeys.Train(1, "_SPEED"), TopSpeed);
        Prefs.SetInt(StoreKeys.Train(1, "_BRAKE"), Brake);
        Prefs.SetInt(StoreKeys.Train(1, "_CONTROL"), Control);

        // The order from here on matters: the train needs the path, the cameras and stations need
        // the train, and the readouts and dialogs need the canvas and both controllers.
        Path = BuildLine();
        Train = BuildTrain();
        Canvas = UiKit.Canvas(World, "DrivingCanvas");
        Flow = World.Create("AllScripts").AddComponent<GeneralFunctions>();
        // Both controllers sit on the same object, as the sound sources do later.
        Journey = Flow.gameObject.AddComponent<GamePlayManager>();
        BuildReadouts();
        BuildDialogs();
        BuildCameras();
        BuildSounds();
        BuildStations();
        (AiTrain, GreenLamp) = BuildSignal();
        Marker("ACCU_BONUS_START", HornZoneStartZ);
        Marker("ACCU_BONUS_STOP", HornZoneStopZ);
        Marker("Complet", CompleteMarkerZ);
    }

    public GameWorld Game { get; }
    public World World => Game.World;
    public HeadlessHost Host => Game.Host;
    public Transform[] Path { get; }
    public GameObject Train { get; }
    public TrainScript Locomotive => Train.GetComponent<TrainScript>()!;
    public GameObject Canvas { get; }
    public GeneralFunctions Flow { get; }
    public GamePlayManager Journey { get; }
    public Slider Throttle => Journey.speedUpSlider!;
    public Text TimerLabel => Journey.timerLbl!;
    public Text SpeedLabel => Journey.speedLabel!;
    public GameObject Banner => Journey.messageDisplayObject!;
    public Text BannerLabel { get; private set; } = null!;
    /// <summary>
    /// The slot numbers here and on the next property must match the order in which BuildDialogs
    /// fills popupBG.
    /// </summary>
    public GameObject GameOverDialog => Flow.popupBG[2]!;
    public GameObject LevelCompleteDialog => Flow.popupBG[3]!;
    public Complete_Dialog Complete => LevelCompleteDialog.GetComponent<Complete_Dialog>()!;
    public GameObject[] Stars { get; private set; } = [];
    public Button DoubleReward { get; private set; } = null!;
    public Text FailReasonLabel { get; private set; } = null!;
    /// <summary>
    /// UseStations replaces this array, so read it again after that call instead of keeping an old
    /// reference.
    /// </summary>
    public GameObject[] StopZones { get; private set; } = [];
    public AITrainScript AiTrain { get; }
    public GameObject GreenLamp { get; }
    /// <summary>
    /// Filled by the blast factory set in BuildCameras, in the order the blasts appear; destroyed
    /// ones stay in the list.
    /// </summary>
    public List<GameObject> Blasts { get; } = new();

    /// <summary>The scene start: every object starts in this frame.</summary>
    public void Begin() => Frames(1);

    /// <summary>Runs past the five seconds of red light at the start.</summary>
    public void UntilGreenLight() => RunFor(5f + 2 * HeadlessHost.FrameTime);

    public void Frames(int count) => Game.Frames(count);

    public void RunFor(float seconds) => Game.Host.RunFor(seconds);

    /// <summary>A trackside trigger across the line at <paramref name="z"/>, carrying the track event dispatcher.</summary>
    public GameObject Marker(string name, float z, float length = 2f, float x = 0f)
    {
        var marker = World.Create(name);
        marker.isStatic = true;
        marker.transform.position = new Vector3(x, 1f, z);
        var box = marker.AddComponent<BoxCollider>();
        // The length runs along the track and is centred on z: a marker at 450 with length 2
        // covers 449 to 451, and the train's 6-unit box first reaches it with its centre at 446.
        box.size = new Vector3(6f, 6f, length);
        box.isTrigger = true;
        marker.AddComponent<TrainDetectingScript>();
        return marker;
    }

    /// <summary>A label of the driving screen whose name picks what it shows.</summary>
    public Text Label<T>(string name) where T : GenericLabel, new()
    {
        var label = UiKit.Label(Canvas, name, "", Palette.Body, UiKit.Centre, Vector2.Zero, new Vector2(600, 60));
        label.gameObject.AddComponent<T>();
        return label;
    }

    /// <summary>Puts the train at that point of the line, between frames.</summary>
    public void PlaceTrain(float z) => Train.transform.position = new Vector3(0f, 1f, z);

    /// <summary>
    /// Before <see cref="Begin"/>: the line's stations become stop zones at <paramref name="stationZ"/> whose legs are
    /// <paramref name="legKm"/> long. Stop 0 is the line's start and stop s stands at station s - 1, each stop with its
    /// placement, its waypoint and its station camera.
    /// </summary>
    public void UseStations(float[] stationZ, float[] legKm)
    {
        // The old zones have to go first, or the train would still meet stations at their former
        // places.
        foreach (var zone in StopZones) World.Destroy(zone);
        StopZones = stationZ.Select((z, i) => StopZone("Station" + i, z)).ToArray();
        // The start is put in front, so stop s is station s - 1: stations at 200 and 500 give the
        // stops 0, 200 and 500.
        float[] stops = [0f, .. stationZ];
        var placement = World.Find("LastSave")!.GetComponent<LastSave_Station>()!;
        placement.Station_POINT = stops.Select((z, s) => Game.Point(new Vector3(0f, 1f, z), "Stop" + s)).ToArray();
        // Rounds down to the waypoint at or before the stop, so 205 gives 20.
        placement.MAPPATH_Index = stops.Select(z => (int)(z / Spacing)).ToArray();
        var counter = World.Find("DistanceCounter")!.GetComponent<Station_Distance_Count>()!;
        counter.Station = StopZones.Select(zone => zone.transform).ToArray();
        // Read side by side with the stations, so legKm needs one entry for each entry of
        // stationZ.
        counter.STATION_KM = legKm;
        foreach (var camera in Journey.cameraObject) if (camera != null) World.Destroy(camera.gameObject);
        // One camera for each stop, so the start stop's number is also the index of its camera.
        Journey.cameraObject = stops.Select((z, s) => Camera("StationCam" + s, null, new Vector3(8f, 4f, z))).ToArray();
    }

    /// <summary>Puts the train at that point of the line heading for the waypoint after it, between frames.</summary>
    public void PutTrainOnLine(float z)
    {
        PlaceTrain(z);
        // At z 95 the train heads for waypoint 10, and at exactly 100 for waypoint 11. Keep z
        // below LineEnd: 600 would give 61, while the last waypoint is 60.
        Locomotive.currentPoint = (int)(z / Spacing) + 1;
    }

    /// <summary>The train runs at <paramref name="speed"/> km/h on its route until it has passed <paramref name="z"/>.</summary>
    public void DriveTo(float z, int speed) => DriveUntil(() => Train.transform.position.Z >= z, speed, $"the train did not reach z {z}");

    /// <summary>The train runs at <paramref name="speed"/> km/h on its route until the condition holds.</summary>
    public void DriveUntil(Func<bool> condition, int speed, string failure = "the condition never held")
    {
        // The speed is written straight into the game's state, so the throttle slider is not
        // involved and does not show it.
        GameManager.speed = speed;
        // The run gives up at the limit of 120, and the failure text then tells which condition
        // was not met.
        Assert.True(Host.RunUntil(condition, 120f), failure);
    }

    Transform[] BuildLine()
    {
        // The extra one counts the waypoint at z 0: 600 / 10 + 1 makes 61 points, the last at z
        // 600.
        int count = (int)(LineEnd / Spacing) + 1;
        var line = new Transform[count];
        for (int i = 0; i < count; i++) line[i] = Game.Point(new Vector3(0f, 1f, i * Spacing), "Waypoint" + i);
        return line;
    }

    GameObject BuildTrain()
    {
        var locomotive = Game.Follower<TrainScript>("100", Path);
        var train = locomotive.gameObject;
        // Taken from the game's own constant, so the train keeps the right name if that constant
        // changes.
        train.name = TrainTrigger.Name;
        train.transform.position = new Vector3(0f, 1f, 0f);
        var box = train.AddComponent<BoxCollider>();
        // Reaches 3 units ahead of and behind the train's centre, so triggers fire that much
        // before the centre gets to them.
        box.size = new Vector3(2f, 2f, 6f);
        box.isTrigger = true;
        return train;
    }

    void BuildReadouts()
    {
        var hud = Canvas;
        Journey.timerLbl = UiKit.Label(hud, "TimerLbl", "", Palette.Figure, UiKit.Top, new Vector2(0, -40), new Vector2(240, 60));
        Journey.speedLabel = UiKit.Label(hud, "SpeedLbl", "0", Palette.Figure, UiKit.Bottom, new Vector2(0, 60), new Vector2(240, 60));
        // The slider ends at TopSpeed, the same figure stored as the train's "_SPEED", so the two
        // have to change together.
        var throttle = UiKit.Slider(hud, "SpeedSlider", 0f, TopSpeed, UiKit.Right, new Vector2(-120, 0), new Vector2(90, 520), SliderDirection.BottomToTop);
        // The new value is dropped because the controller's method takes no argument; the
        // controller has the slider itself in speedUpSlider.
        throttle.onValueChanged.AddListener(_ => Journey.trainSpeedslider());
        Journey.speedUpSlider = throttle;

        var banner = UiKit.Panel(hud, "MessageBanner", UiKit.Top, new Vector2(0, -140), new Vector2(900, 80)).gameObject;
        BannerLabel = UiKit.Label(banner, "ObservationLbl", "", Palette.Body, UiKit.Centre, Vector2.Zero, new Vector2(880, 70));
        BannerLabel.gameObject.AddComponent<TextLabelUpdateScript>();
        // Starts hidden, so a visible banner shows that the controller put up a message.
        banner.SetActive(false);
        Journey.messageDisplayObject = banner;

        var backdrop = UiKit.Panel(hud, "SignalBackdrop", UiKit.TopRight, new Vector2(-300, -40), new Vector2(90, 90)).gameObject;
        backdrop.SetActive(false);
        Journey.signalImg_BG_OBJ = backdrop;
        Journey.signalImg = UiKit.Picture(hud, "SignalLamp", "signal", Palette.Stop, UiKit.TopRight, new Vector2(-300, -40), new Vector2(70, 70));
        // The lamp is hidden by switching off the picture and its backdrop by switching off the
        // object, so tests have to check both.
        Journey.signalImg.enabled = false;
        // The order is red, yellow, green; tests look for the first name while the train is held
        // and the last one at the green light.
        Journey.signalSprite = ["lamp-red", "lamp-yellow", "lamp-green"];

        Journey.waitingObject = UiKit.Label(hud, "Waiting", "PLEASE WAIT", Palette.Body, UiKit.Centre, new Vector2(0, 200), new Vector2(500, 60)).gameObject;
        Journey.waitingObject.SetActive(false);
        Journey.Train_Slider_Tutorial_Obj = UiKit.Label(hud, "ThrottleHint", "RAISE THE THROTTLE", Palette.Small, UiKit.Right, new Vector2(-260, 0), new Vector2(300, 60)).gameObject;
        Journey.Train_Slider_Tutorial_Obj.SetActive(false);

        // Left visible on purpose of the scene start, which has to hide it; a test checks that it
        // does.
        var continuePanel = UiKit.Panel(hud, "ContinuePanel", UiKit.Centre, Vector2.Zero, new Vector2(700, 300)).gameObject;
        UiKit.Button(continuePanel, "ContinueBtn", "CONTINUE", UiKit.Bottom, new Vector2(0, 40), new Vector2(340, 100), () => Journey.continueToNextStation());
        Journey.continuePanel = continuePanel;
    }

    void BuildDialogs()
    {
        var gameOver = UiKit.Panel(Canvas, "GameOverDialog", UiKit.Centre, Vector2.Zero, new Vector2(900, 600)).gameObject;
        FailReasonLabel = UiKit.Label(gameOver, "Fail_Reason_TXT", "", Palette.Title, UiKit.Top, new Vector2(0, -60), new Vector2(800, 80));
        FailReasonLabel.gameObject.AddComponent<TextLabelUpdateScript>();

        var complete = UiKit.Panel(Canvas, "LevelCompleteDialog", UiKit.Centre, Vector2.Zero, new Vector2(900, 600)).gameObject;
        // The offsets (i - 1) × 120 put the three stars at -120, 0 and 120 around the dialog's
        // middle.
        Stars = Enumerable.Range(0, 3)
            .Select(i => UiKit.Picture(complete, "Star" + i, "star", Palette.Gold, UiKit.Top, new Vector2((i - 1) * 120, -80), new Vector2(100, 100)).gameObject)
            .ToArray();
        // All stars start unlit, so the active ones are those the dialog has awarded.
        foreach (var star in Stars) star.SetActive(false);
        // Created before the button, whose click is bound to a method of this very component.
        var dialog = complete.AddComponent<Complete_Dialog>();
        DoubleReward = UiKit.Button(complete, "DoubleXPBtn", "DOUBLE", UiKit.Bottom, new Vector2(0, 40), new Vector2(340, 100), dialog.BT_Double_XP_Completed);
        dialog.Fill_Star_Obj = Stars;
        dialog.BT_DoubleXP = DoubleReward;

        var pause = UiKit.Panel(Canvas, "PauseDialog", UiKit.Centre, Vector2.Zero, new Vector2(700, 500)).gameObject;
        var exit = UiKit.Panel(Canvas, "ExitDialog", UiKit.Centre, Vector2.Zero, new Vector2(700, 400)).gameObject;
        // The position in this array is what identifies a dialog: 2 is game over, 3 level
        // complete, 4 pause and 5 exit. The first two slots have no dialog in this scene.
        Flow.popupBG = [null, null, gameOver, complete, pause, exit];
        // With every panel closed from the beginning, an open one is the work of the code under
        // test.
        foreach (var panel in new[] { gameOver, complete, pause, exit }) panel.SetActive(false);
    }

    void BuildCameras()
    {
        // Three cameras at z 0, 250 and 500, one for each of the stops 0, 1 and 2.
        Journey.cameraObject = Enumerable.Range(0, 3).Select(i => Camera("StationCam" + i, null, new Vector3(8f, 4f, i * 250f))).ToArray();
        var group = World.Create("TrainCameras", Train.transform);
        Journey.All_Camera_Obj = group;
        // Placed while the train stands at z 0, so they sit 10 behind, 5 behind and level with it,
        // and ride along as children of the group.
        Flow.variousTrainCamera = Enumerable.Range(0, 3).Select(i => Camera("TrainCam" + i, group.transform, new Vector3(0f, 3f, -10f + i * 5f))).ToArray();
        Journey.cylenderObject = World.Create("BlastPoint", Train.transform);
        // Each blast is noted down before it is handed to the controller, so a test can count the
        // blasts and see whether they are destroyed later.
        Journey.blastObject = w =>
        {
            var blast = w.Create("Blast");
            Blasts.Add(blast);
            return blast;
        };
    }

    Camera? Camera(string name, Transform? parent, Vector3 at)
    {
        var go = World.Create(name, parent);
        go.transform.position = at;
        var camera = go.AddComponent<Camera>();
        // Cameras start switched off, so the one found active is the one the controller chose.
        go.SetActive(false);
        return camera;
    }

    void BuildSounds()
    {
        // The sources share one object, so they can be told apart only through these fields, not
        // by looking up the component.
        Flow.hornSound = Sound(Flow.gameObject, "horn");
        Flow.breakSound = Sound(Flow.gameObject, "brake");
        Flow.trainBlastSound = Sound(Flow.gameObject, "blast");
        Journey.otherSoundEffect = Sound(Flow.gameObject, "click");
    }

    static AudioSource Sound(GameObject on, string clip)
    {
        var sound = on.AddComponent<AudioSource>();
        sound.clip = new AudioClip(clip, 1f);
        return sound;
    }

    void BuildStations()
    {
        StopZones = [StopZone("Station0", FirstStationZ), StopZone("Station1", FinalStationZ)];
        var placement = World.Create("LastSave").AddComponent<LastSave_Station>();
        placement.Train_OBJ = Train;
        // Station_POINT and MAPPATH_Index are read by the same stop number, so a stop added to one
        // needs its waypoint in the other: 0, 200 and 500 pair with 0, 20 and 50.
        placement.Station_POINT = [Game.Point(new Vector3(0f, 1f, 0f), "Stop0"), Game.Point(new Vector3(0f, 1f, FirstStationZ), "Stop1"),
            Game.Point(new Vector3(0f, 1f, FinalStationZ), "Stop2")];
        placement.MAPPATH_Index = [0, (int)(FirstStationZ / Spacing), (int)(FinalStationZ / Spacing)];
        var counter = World.Create("DistanceCounter").AddComponent<Station_Distance_Count>();
        counter.Station = [StopZones[0].transform, StopZones[1].transform];
        // The legs are 200 and 300 units long, so 100 units of track count as one kilometre here.
        counter.STATION_KM = [2f, 3f];
        counter.Train = Train.transform;
        counter.Distance_TXT = UiKit.Label(Canvas, "DistanceLbl", "", Palette.Body, UiKit.TopLeft, new Vector2(40, -100), new Vector2(300, 50));
    }

    GameObject StopZone(string stationName, float z)
    {
        // Every zone has the same name and differs only by place. With a length of 30, the station
        // at 200 covers z 185 to 215.
        var zone = Marker(Train_NextStation.StopZoneName, z, length: 30f);
        var station = zone.AddComponent<Train_NextStation>();
        // The station's own name appears only on its stop sign, which is a separate object and
        // outlives the zone when UseStations replaces it.
        station.StopHERE_OBJ = World.Create(stationName + "_StopSign");
        return zone;
    }

    (AITrainScript, GameObject) BuildSignal()
    {
        var red = World.Create("SignalRed");
        var green = World.Create("SignalGreen");
        // Starts unlit so that the signal stands at red until the AI train releases it.
        green.SetActive(false);
        var check = World.Create("SignalCheck");
        check.isStatic = true;
        check.transform.position = new Vector3(0f, 1f, SignalZ);
        var box = check.AddComponent<BoxCollider>();
        box.size = new Vector3(6f, 6f, 2f);
        box.isTrigger = true;
        // Watches the same lamp object that the AI train gets as its greenLight below, so
        // releasing the signal is seen here without any other link.
        check.AddComponent<Signal_Missing>().Green_Light = green;

        // The AI train starts at z 240 and runs through 300 and 360 to 420, which takes it past
        // the signal at 350 and over the release trigger at 380.
        var aiPath = Game.Points(new Vector3(AiTrackX, 1f, 300f), new Vector3(AiTrackX, 1f, 360f), new Vector3(AiTrackX, 1f, 420f));
        var aiBody = World.Create("AITrain");
        aiBody.transform.position = new Vector3(AiTrackX, 1f, 240f);
        var aiBox = aiBody.AddComponent<BoxCollider>();
        aiBox.size = new Vector3(2f, 2f, 6f);
        aiBox.isTrigger = true;
        var ai = aiBody.AddComponent<AITrainScript>();
        ai.path = aiPath;
        ai.redLight = red;
        ai.greenLight = green;
        // The only entry, so the AI train has number 0 in the numbered calls.
        Journey.totalAITrain = [aiBody];
        Marker("SignalOn", 380f, x: AiTrackX);
        // On the main line, 120 units before the signal, so the player's train sets the AI train
        // going before it gets to the signal itself.
        Marker("AITrainStart", AiStartZ);
        return (ai, green);
    }
}
