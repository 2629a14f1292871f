namespace Mainline.Game.Journey;

/// <summary>What a trackside marker does besides reacting to the train's entry.</summary>
[Flags]
public enum MarkerRole
{
    None = 0,
    /// <summary>A station's stop zone ("TrainEndPoint"): standing still in it is a station stop, leaving it without is a miss.</summary>
    StopZone = 1,
    /// <summary>"SignalOn": an AI train reaching it releases the signal for the player.</summary>
    SignalRelease = 2,
    /// <summary>A body the locomotive "Engine_New" crashes into.</summary>
    CrashBody = 4,
    /// <summary>A body a coach "P_Couch_body" crashes into.</summary>
    CoachCrashBody = 8,
}
