using Mainline.Engine.Core;
using Mainline.Engine.Physics;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Tutorials;

/// <summary>
/// A driving-tutorial trigger: the first time the player's train enters it, in the life of the installation,
/// it shows its panel. The trigger object's own name picks the panel's key and kind (<see cref="TutorialTriggers"/>).
/// The key is used up even when no panel is configured, so a trigger without a panel never shows one later.
/// </summary>
public sealed class FirstTime_Tutorial : Behaviour
{
    const float NoticeSeconds = 3f;

    public GameObject? Tutorial_Obj;

    /// <summary>Resumes the game a pausing panel froze; its confirm control calls this.</summary>
    public void Game_Start_Continue() => Time.timeScale = 1f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TrainTrigger.IsTrain(other) || !TutorialTriggers.TryFind(name, out var trigger)) return;
        if (Prefs.GetInt(trigger.Key) != 0) return;
        Prefs.SetInt(trigger.Key, TutorialTriggers.Shown);
        if (Tutorial_Obj == null || Tutorial_Obj.IsDestroyed) return;
        Tutorial_Obj.SetActive(true);
        switch (trigger.Kind)
        {
            case TutorialPanelKind.Pausing:
                Time.timeScale = 0f;
                break;
            case TutorialPanelKind.Notice:
                StartRoutine("HideNotice", HideNotice(Tutorial_Obj));
                break;
        }
    }

    static IEnumerator<Wait> HideNotice(GameObject notice)
    {
        yield return Wait.Seconds(NoticeSeconds);
        if (!notice.IsDestroyed) notice.SetActive(false);
    }
}
