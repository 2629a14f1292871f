namespace Mainline.Game.Scenery.Figures;

/// <summary>The moving parts of a bystander figure. Each turns about its own joint: hips, waist, neck, shoulders, hips, knees.</summary>
public enum Joint
{
    Hips,
    Torso,
    Head,
    ArmL,
    ArmR,
    ThighL,
    ThighR,
    ShinL,
    ShinR,
}
