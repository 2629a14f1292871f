using Mainline.Game.Scenery.Figures;

namespace Mainline.Game.Scenery;

/// <summary>
/// A bystander who sits, talks, idles, meets someone, phones or walks. On the train selection screen
/// (<see cref="TrainSelectScreen"/>) it takes its pose again each time the screen shows it.
/// </summary>
public sealed class Character_Animation : Bystander
{
    public bool Setting;
    public bool Setting_Talk;
    public bool Idle;
    public bool Stand_Talk;
    public bool Mitting;
    public bool Phone_Talk;
    public bool Walk;
    public bool TrainSelectScreen;

    protected override string DefaultClip => "idle";

    protected override bool ReposeOnActivation => TrainSelectScreen;

    protected override PoseFlag[] PoseFlags() =>
    [
        new(Setting, "sitting"),
        new(Setting_Talk, "sit_talk"),
        new(Idle, "idle"),
        new(Stand_Talk, "talk"),
        new(Mitting, "meeting"),
        new(Phone_Talk, "talk_on_phone"),
        new(Walk, "walking", Walks: true),
    ];
}
