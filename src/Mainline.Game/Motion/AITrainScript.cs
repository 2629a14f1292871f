using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.Audio;
using Mainline.Game.State;

namespace Mainline.Game.Motion;

/// <summary>
/// A computer-driven vehicle (a train on a neighbouring track, or the boat or plane) that runs its path once
/// while <see cref="isAITrainStart"/> is set, starting and stopping its coaches. It also owns the signal that
/// holds the player's train: it blinks the lamp and turns it green in <see cref="signalOnForUserTrain"/>.
/// </summary>
public sealed class AITrainScript : Behaviour
{
    const float reachDistance = 7f;
    const float TurnSpeed = 3f;
    const int ShortPath = 5;
    const float ShortPathSpeed = 75f;
    const float LongPathSpeed = 35f;
    const float BlinkHalf = 0.5f;

    public Transform?[] path = [];
    public GameObject? redLight;
    public GameObject? greenLight;
    public bool isAITrainStart;
    int currentPoint;
    public Transform? Look_Obj;
    public GameObject?[] Coach = [];
    public GameObject? Signal_Obj;
    Material[] mats = [];
    public Material?[] Sig_NEW_Matirial = [];
    int signal_index = 1;
    public AudioSource? trainSound;
    /// <summary>The engine's volume close by; it falls with the distance from the listener.</summary>
    public float trainSoundVolume = 0.45f;
    bool isSoundOn;

    AI_Coach[] _coaches = [];

    protected override void Start()
    {
        var coaches = new List<AI_Coach>(Coach.Length);
        foreach (var coach in Coach)
        {
            var follower = coach?.GetComponent<AI_Coach>();
            if (follower != null) coaches.Add(follower);
        }
        _coaches = coaches.ToArray();

        var lamp = Signal_Obj?.GetComponent<MeshRenderer>();
        if (lamp == null) return;
        mats = lamp.materials.ToArray();
        StartRoutine("Matirial_DELAY", Matirial_DELAY(lamp));
    }

    /// <summary>Releases the player's train: the lamp shows green from now on. The vehicle itself is not started.</summary>
    public void signalOnForUserTrain()
    {
        signal_index = 2;
        redLight?.SetActive(false);
        greenLight?.SetActive(true);
    }

    protected override void Update()
    {
        if (isAITrainStart) SetCoachesRunning(true);
        if (currentPoint >= path.Length) SetCoachesRunning(false);
        if (GameManager.isGameOver)
        {
            isAITrainStart = false;
            SetCoachesRunning(false);
        }
        if (trainSound != null)
        {
            RunningSound(trainSound);
            if (isSoundOn) DistanceSound.Place(trainSound, trainSoundVolume, transform.position, Camera.Main(world)?.transform);
        }
        if (!isAITrainStart) return;

        float distance = 0f;
        if (currentPoint < path.Length)
        {
            var waypoint = WaypointMotion.At(path, currentPoint);
            if (waypoint == null) return;
            var target = waypoint.position;
            float dt = Time.deltaTime;
            float speed = path.Length < ShortPath ? ShortPathSpeed : LongPathSpeed;
            distance = WaypointMotion.Approach(transform, target, dt * speed);
            WaypointMotion.Steer(transform, Look_Obj, target, dt * TurnSpeed, turn: true);
        }
        else
        {
            isSoundOn = false;
            trainSound?.Stop();
        }
        // The index stops at the end of the path: past it there is nothing more to reach.
        if (distance <= reachDistance && currentPoint < path.Length) currentPoint++;
    }

    void SetCoachesRunning(bool running)
    {
        for (int i = 0; i < _coaches.Length; i++) _coaches[i].isAIStart = running;
    }

    void RunningSound(AudioSource sound)
    {
        int soundSetting = Prefs.GetInt(StoreKeys.SoundOnOff);
        if (isAITrainStart)
        {
            // A vehicle standing at the end of its path is not started again only to be stopped below.
            bool moving = currentPoint < path.Length;
            if (!isSoundOn && soundSetting == 0 && !GameManager.isGamePause && !GameManager.isGameOver && moving)
            {
                isSoundOn = true;
                sound.Play();
            }
            else if (soundSetting == 1)
            {
                isSoundOn = false;
                sound.Stop();
            }
        }
        else if (isSoundOn || soundSetting == 1)
        {
            isSoundOn = false;
            sound.Stop();
        }
    }

    IEnumerator<Wait> Matirial_DELAY(MeshRenderer lamp)
    {
        while (true)
        {
            yield return Wait.Seconds(BlinkHalf);
            if (Sig_NEW_Matirial.Length == 0) continue;
            ShowLook(lamp, 0);
            yield return Wait.Seconds(BlinkHalf);
            ShowLook(lamp, signal_index);
        }
    }

    void ShowLook(MeshRenderer lamp, int entry)
    {
        if (mats.Length == 0 || entry >= Sig_NEW_Matirial.Length) return;
        var look = Sig_NEW_Matirial[entry];
        if (look == null) return;
        mats[0] = look;
        lamp.materials.Assign(mats);
    }
}
