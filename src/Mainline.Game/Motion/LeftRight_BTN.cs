using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Home;
using Mainline.Game.State;

namespace Mainline.Game.Motion;

/// <summary>
/// The three-position turn lever of the driving screen, kept in "TURN_GEAR" (0 straight, 1 left, 2 right).
/// The lever keeps its position, so it issues its command every frame: set before a junction is armed, it
/// takes the branch in the first frame the junction is armed, and it goes on taking the next qualifying
/// junction until it is put back to straight.
/// </summary>
public sealed class LeftRight_BTN : Behaviour
{
    const string GearKey = StoreKeys.TURN_GEAR;
    const int Straight = 0, Left = 1, Right = 2;

    /// <summary>True between a press on the lever and its release.</summary>
    public bool BTN_PRESS { get; private set; }
    public RawImage? GEAR_RAW;
    public string?[] Gear_Img = [];

    protected override void Start() => Prefs.SetInt(GearKey, Straight);

    public void BT_Left_Turn() => Prefs.SetInt(GearKey, Prefs.GetInt(GearKey) == Straight ? Left : Straight);

    public void BT_Right_Turn() => Prefs.SetInt(GearKey, Prefs.GetInt(GearKey) == Straight ? Right : Straight);

    public void Point_Down() => BTN_PRESS = true;

    public void Point_UP() => BTN_PRESS = false;

    protected override void Update()
    {
        int gear = Prefs.GetInt(GearKey);
        ShowGear(gear == Left ? Left : gear == Right ? Right : Straight);
        var flow = GeneralFunctions.instance;
        if (flow == null) return;
        if (gear == Right) JunctionTurns.TakeBranch(flow, TurnSide.Right, recordKey: true);
        if (gear == Left) JunctionTurns.TakeBranch(flow, TurnSide.Left, recordKey: true);
    }

    void ShowGear(int entry)
    {
        if (GEAR_RAW == null || entry >= Gear_Img.Length) return;
        GEAR_RAW.texture = Gear_Img[entry];
    }
}
