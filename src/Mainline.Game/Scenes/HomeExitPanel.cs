using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Game.Home;

namespace Mainline.Game.Scenes;

/// <summary>
/// The home scene's exit confirmation ("ExitYesBtn" quits, "ExitNoBtn" stays), answered through the flow
/// controller, and the scene's back key (<see cref="BACK_PRESSED"/>), which lives on the canvas because
/// it must listen while every dialog is hidden.
/// </summary>
public static class HomeExitPanel
{
    public const string Name = "ExitPanel";
    static readonly Vector2 Size = new(900, 460);
    static readonly Vector2 AnswerSize = new(320, 110);

    /// <summary>
    /// Returns the hidden exit confirmation (entry 5 of the flow controller's panels). The canvas gets the
    /// back key with <see cref="BACK_PRESSED.Exit_Can"/> set; the scene builder sets its other panels.
    /// </summary>
    public static GameObject Build(GameObject canvas)
    {
        var dialog = DialogBox.Build(canvas, Name, "LEAVE MAINLINE?", Size, closable: false);
        DialogBox.Line(dialog.Body, "ExitPanelText", "Your trains, coins and routes are saved.", -DialogBox.TitleHeight - 20, Size.X - 80, color: Palette.TextDim);
        UiKit.Button(dialog.Body, "ExitNoBtn", "STAY", UiKit.Bottom, new Vector2(-190, 50), AnswerSize,
            () => GeneralFunctions.instance?.gameExit(false), Palette.Go);
        UiKit.Button(dialog.Body, "ExitYesBtn", "EXIT", UiKit.Bottom, new Vector2(190, 50), AnswerSize,
            () => GeneralFunctions.instance?.gameExit(true), Palette.Stop);

        var back = canvas.GetComponent<BACK_PRESSED>() ?? canvas.AddComponent<BACK_PRESSED>();
        back.Exit_Can = dialog.Root;
        return dialog.Root;
    }
}
