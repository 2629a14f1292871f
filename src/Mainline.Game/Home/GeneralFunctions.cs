using Mainline.Engine.Core;
using Mainline.Game.Motion;

namespace Mainline.Game.Home;

/// <summary>
/// The flow controller of every scene with buttons, on the scene object "AllScripts". It receives the
/// scene's button presses by the button's name and holds the junction arming flags that the trackside
/// markers invert and a taken branch clears.
/// </summary>
public sealed class GeneralFunctions : Behaviour
{
    public static GeneralFunctions? instance;

    public bool isFirstRight;
    public bool isSecondRight;
    public bool isFirstLeft;
    public bool isSecondLeft;
    public bool isThirdLeft;
    public bool isThirdRight;
    public bool isFourthRight;

    protected override void Start()
    {
        instance = this;
        isFirstRight = false;
        isSecondRight = false;
        isFirstLeft = false;
        isSecondLeft = false;
        isThirdLeft = false;
        isThirdRight = false;
        isFourthRight = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The one entry point of the scene's buttons; a name that matches no button does nothing.</summary>
    public void buttonClicked(string name)
    {
        switch (name)
        {
            case "LBtn":
                JunctionTurns.TakeBranch(this, TurnSide.Left, recordKey: true);
                break;
            case "RBtn":
                JunctionTurns.TakeBranch(this, TurnSide.Right, recordKey: true);
                break;
        }
    }
}
