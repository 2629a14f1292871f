using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Game.State;

namespace Mainline.Game.Home;

/// <summary>
/// Shows the selected train's engine and as many coaches as it owns: in the garage's showroom and on the
/// driven train, where it also puts the coaches back behind the engine after a station stop.
/// </summary>
public sealed class Train_Coach_CHECK : Behaviour
{
    public static Train_Coach_CHECK? instance;

    public GameObject?[] Coach_Obj = [];
    public GameObject?[] Coach_POS_Obj = [];
    public GameObject?[] All_Engine = [];
    public Animation? Engine_Obj;
    public ParticleSystem? Particle_Obj;
    public bool IS_TRAIN_SELECT;

    protected override void Start()
    {
        instance = this;
        int shown = SelectedCoaches();
        for (int i = 0; i < Coach_Obj.Length && i < shown; i++) Coach_Obj[i]?.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (IS_TRAIN_SELECT) Check_Coach_Enable();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        int selected = Prefs.GetInt(StoreKeys.SELECTED_TRAIN);
        if (selected < 1 || All_Engine.Length == 0) return;
        var engine = selected <= All_Engine.Length ? All_Engine[selected - 1] : null;
        if (engine == null || engine.activeSelf) return;
        foreach (var other in All_Engine) other?.SetActive(false);
        engine.SetActive(true);
        if (IS_TRAIN_SELECT) Check_Coach_Enable();
        Engine_Obj?.Play();
        Particle_Obj?.Play();
    }

    /// <summary>Hides every coach, then shows as many as the selected train owns.</summary>
    public void Check_Coach_Enable()
    {
        int shown = SelectedCoaches();
        for (int i = 0; i < Coach_Obj.Length; i++) Coach_Obj[i]?.SetActive(i < shown);
    }

    /// <summary>Snaps each coach back to its reference point behind the engine.</summary>
    public void Coach_POS_Reset()
    {
        const int Coaches = 8;
        if (Coach_POS_Obj.Length < Coaches || Coach_POS_Obj[Coaches - 1] == null) return;
        for (int i = 0; i < Coaches && i < Coach_Obj.Length; i++)
        {
            if (Coach_Obj[i] is { } coach && Coach_POS_Obj[i] is { } point) coach.transform.position = point.transform.position;
        }
    }

    static int SelectedCoaches() => Prefs.GetInt(StoreKeys.Train(Prefs.GetInt(StoreKeys.SELECTED_TRAIN), StoreKeys.TrainSuffix.COACH));
}
