/*
 * Builds the hidden controls page that covers the settings dialog, laying the actions out in two
 * columns. Build makes one Row per action and adds it to the ControlsPage component, which
 * receives the labels empty along with the message line. The buttons act on the shared control
 * settings directly: one starts a rebind for its action, another resets them all. Since the layout
 * is worked out once, the number of actions must be settled before Build runs.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Settings;
using Mainline.Engine.UI;
using Mainline.Game.Settings;

namespace Mainline.Game.Scenes;

/// <summary>
/// The controls page over the settings dialog: every keyboard and gamepad action in two columns, each with
/// its "Bind" + action + "Btn" button, the message of the last rebind, reset to defaults and the way back.
/// </summary>
public static class HomeSceneControls
{
    public const string PageName = "ControlsPage";
    const float RowHeight = 64f;
    const float Margin = 50f;
    const float CaptionWidth = 300f;
    const float KeysX = 305f, KeysWidth = 240f;
    const float ChangeX = 555f, ChangeWidth = 150f;
    /// <summary>
    /// Comes to 705: the button starts at 555 and is 150 wide. Two rows and both margins need 1510,
    /// so a narrower page would make the columns overlap.
    /// </summary>
    const float RowWidth = ChangeX + ChangeWidth;

    public static GameObject Build(GameObject dialogRoot, HomeSceneParts parts, Vector2 size)
    {
        var pageImage = UiKit.Picture(dialogRoot, PageName, "Panel", Palette.Panel.WithAlpha(1f), UiKit.Centre, Vector2.Zero, size);
        pageImage.rectTransform.shrinkToFit = DialogBox.Room(size);
        var page = pageImage.gameObject;
        UiKit.Label(page, PageName + "_Title", "CONTROLS", Palette.Title, UiKit.Top, new Vector2(0, -16), new Vector2(size.X - 400, DialogBox.TitleHeight - 16));
        var controls = page.AddComponent<ControlsPage>();
        // Rounds up, so an odd count puts the extra action on the left: 15 actions give 8 and 7.
        int perColumn = (ControlActions.All.Count + 1) / 2;
        for (int i = 0; i < ControlActions.All.Count; i++)
        {
            // The second column keeps to the right margin, so the gutter between the columns takes what is left.
            float x = i < perColumn ? Margin : size.X - Margin - RowWidth;
            // Measured downwards as a positive number; Row negates it, because positions below a
            // top anchor are negative.
            float y = DialogBox.TitleHeight + (i % perColumn) * RowHeight;
            controls.rows.Add(Row(page, ControlActions.All[i], x, y, parts));
        }
        // Uses the left column, which is never the shorter one, so the message clears both.
        float below = DialogBox.TitleHeight + perColumn * RowHeight + 8;
        controls.message = UiKit.Label(page, "ControlsMessageLbl", "", Palette.Body, UiKit.TopLeft, new Vector2(Margin, -below), new Vector2(size.X - 2 * Margin, 44),
            TextAlignment.MiddleLeft, Palette.Amber);
        UiKit.Button(page, "ControlsResetBtn", "RESET TO DEFAULTS", UiKit.BottomLeft, new Vector2(Margin, 20), new Vector2(520, 64), () =>
        {
            parts.World.Settings.Controls.ResetAll();
            parts.Click();
        }, Palette.Info);
        UiKit.Button(page, "ControlsBackBtn", "BACK", UiKit.BottomRight, new Vector2(-Margin, 20), new Vector2(300, 64), () =>
        {
            page.SetActive(false);
            parts.Click();
        });
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Places one action's widgets from the row's top left corner and returns them for the page
    /// component. Keyboard keys stand above the gamepad text in the same column, both inside the 64
    /// high row.
    /// </summary>
    static ControlsPage.Row Row(GameObject page, ControlAction action, float x, float y, HomeSceneParts parts)
    {
        string name = "Bind" + action.Id;
        UiKit.Label(page, name + "_Caption", action.Caption, Palette.Body, UiKit.TopLeft, new Vector2(x, -y), new Vector2(CaptionWidth, RowHeight),
            TextAlignment.MiddleLeft);
        var keys = UiKit.Label(page, name + "Lbl", "", Palette.Body, UiKit.TopLeft, new Vector2(x + KeysX, -y + 1), new Vector2(KeysWidth, 40),
            TextAlignment.MiddleLeft, Palette.Gold);
        var pad = UiKit.Label(page, name + "PadLbl", "", Palette.Small, UiKit.TopLeft, new Vector2(x + KeysX, -y - 32), new Vector2(KeysWidth, 30),
            TextAlignment.MiddleLeft, Palette.TextDim);
        // Ten down and 20 less than the row height centres the button, leaving 20 between
        // neighbouring buttons in a column.
        var bind = UiKit.Button(page, name + "Btn", "CHANGE", UiKit.TopLeft, new Vector2(x + ChangeX, -y - 10), new Vector2(ChangeWidth, RowHeight - 20), () =>
        {
            parts.World.Settings.Controls.Listen(action.Id);
            parts.Click();
        });
        return new ControlsPage.Row(action, keys, pad, bind);
    }
}
