using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Game.Audio;
using Mainline.Game.Motion;

namespace Mainline.Game.Journey;

/// <summary>
/// A rain trigger: starts or stops the rain effect, the scene's rain effects and the rain sound. A trigger set
/// to do both starts the rain and stops it again at once. Without its rain effect it does nothing at all.
/// </summary>
public sealed class Rain_StartStop : Behaviour
{
    public bool Rain_START;
    public bool Rain_STOP;
    public GameObject? Rain_Particle_Obj;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainTrigger.IsTrain(other) || Rain_Particle_Obj == null) return;
        if (Rain_START)
        {
            ShowRain(Rain_Particle_Obj, true);
            Sound_Manager.Find(world)?.Rain_Sound_Start();
        }
        if (Rain_STOP)
        {
            ShowRain(Rain_Particle_Obj, false);
            Sound_Manager.Find(world)?.Rain_Sound_Stop();
        }
    }

    static void ShowRain(GameObject rain, bool shown)
    {
        rain.SetActive(shown);
        var journey = GamePlayManager.instance;
        if (journey == null) return;
        foreach (var effect in journey.Rain_Effect_All_Object) effect?.SetActive(shown);
    }
}
