using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Game.Home;

namespace Mainline.Game.Scenes;

/// <summary>
/// The rate prompt of every scene that offers it: "RateNowBtn" opens the app page and remembers that the
/// player rated, "RateLaterBtn" closes it. Build it last on its canvas so that it lies over the other dialogs.
/// </summary>
public static class RatePrompt
{
    public const string Name = "RatePanel";
    static readonly Vector2 Size = new(960, 520);
    static readonly Vector2 AnswerSize = new(340, 110);
    static readonly Vector2 StarSize = new(72, 72);

    /// <summary>Returns the hidden prompt, carrying <see cref="RateUS_Share"/>.</summary>
    public static GameObject Build(GameObject canvas)
    {
        var dialog = DialogBox.Build(canvas, Name, "ENJOYING MAINLINE?", Size, closable: false);
        var share = dialog.Root.AddComponent<RateUS_Share>();
        for (int star = 0; star < 5; star++)
            UiKit.Picture(dialog.Body, "RateStar" + star, "star", Palette.Gold, UiKit.Top, new Vector2((star - 2) * 90, -DialogBox.TitleHeight - 10), StarSize)
                .raycastTarget = false;
        DialogBox.Line(dialog.Body, "RatePanelText", "A rating on the store helps other drivers find the line.", -DialogBox.TitleHeight - 100, Size.X - 80,
            color: Palette.TextDim);
        UiKit.Button(dialog.Body, "RateLaterBtn", "LATER", UiKit.Bottom, new Vector2(-200, 50), AnswerSize,
            () => dialog.Root.SetActive(false), Palette.Info);
        UiKit.Button(dialog.Body, "RateNowBtn", "RATE NOW", UiKit.Bottom, new Vector2(200, 50), AnswerSize, () =>
        {
            share.User_RateUS_Click();
            dialog.Root.SetActive(false);
        }, icon: "rate");
        return dialog.Root;
    }
}
