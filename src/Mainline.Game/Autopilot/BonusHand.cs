using Mainline.Engine.Core;
using Mainline.Game.Journey;
using Mainline.Game.State;
using Mainline.Engine.Settings;

namespace Mainline.Game.Autopilot;

/// <summary>
/// The horn once in every horn bonus zone, and the wipers while a wiper bonus zone is open or it rains;
/// the wipers go off again a few seconds after both have passed.
/// </summary>
sealed class BonusHand
{
    // A second horn press in a zone earns nothing; the first has landed by then.
    const float HornPause = 0.5f;
    const float WipersAtLeast = 3f;

    float _hornAt = float.NegativeInfinity;
    float _wipersNeededAt = float.NegativeInfinity;

    public void Run(Hands hands, World world, GamePlayManager journey)
    {
        float now = world.Time.time;
        if (Prefs.GetInt(AccuracyPlus_HornBT.HornZoneKey) == 1 && now - _hornAt >= HornPause && hands.Click(ControlNames.Horn)) _hornAt = now;

        bool running = Wiper_On_Off.wiper_start == 1;
        if (Prefs.GetInt(Wiper_On_Off.WiperZoneKey) == 1 || Raining(journey))
        {
            _wipersNeededAt = now;
            if (!running) hands.Click(ControlNames.Wiper);
        }
        else if (running && now - _wipersNeededAt >= WipersAtLeast)
        {
            hands.Click(ControlNames.Wiper);
        }
    }

    static bool Raining(GamePlayManager journey)
    {
        foreach (var rain in journey.Rain_Effect_All_Object)
            if (rain is { activeSelf: true }) return true;
        return false;
    }
}
