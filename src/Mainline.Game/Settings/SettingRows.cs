using System.Globalization;
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Settings;
using Mainline.Engine.UI;
using Mainline.Game.Scenes;

namespace Mainline.Game.Settings;

/// <summary>
/// The rows of the settings screens: a caption on the left and a control on the right that sets one
/// setting and shows its value. Rows are laid out from the top-left corner of their column.
/// </summary>
public sealed class SettingRows(GameObject column, SettingsScreen screen, Action click)
{
    public const float RowHeight = 66f;
    const float CaptionWidth = 330f;
    const float ControlAt = 340f;
    static readonly Color Off = Palette.Hex("#3A4A66");

    float _y;

    public float Y => _y;

    /// <summary>A small heading over a group of rows.</summary>
    public void Heading(string text)
    {
        UiKit.Label(column, "Heading_" + text, text, Palette.Small, UiKit.TopLeft, new Vector2(0, -_y), new Vector2(700, 40),
            TextAlignment.MiddleLeft, Palette.Amber);
        _y += 40f;
    }

    public Text Caption(string name, string text) =>
        UiKit.Label(column, name + "_Caption", text, Palette.Body, UiKit.TopLeft, new Vector2(0, -_y), new Vector2(CaptionWidth, RowHeight),
            TextAlignment.MiddleLeft);

    /// <summary>An ON / OFF button.</summary>
    public Button Toggle(string name, string caption, BoolSetting setting)
    {
        Caption(name, caption);
        var button = UiKit.Button(column, name, "OFF", UiKit.TopLeft, new Vector2(ControlAt, -_y - 8), new Vector2(180, RowHeight - 16), () =>
        {
            setting.Value = !setting.Value;
            click();
        }, Off);
        var label = button.gameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        var picture = button.GetComponent<Image>()!;
        bool? shown = null;
        screen.Add(() =>
        {
            if (shown == setting.Value) return;
            shown = setting.Value;
            label.text = setting.Value ? "ON" : "OFF";
            label.color = setting.Value ? Palette.TextDark : Palette.Text;
            picture.color = setting.Value ? Palette.Go : Off;
        });
        _y += RowHeight;
        return button;
    }

    /// <summary>A slider over the setting's range with its value beside it; <paramref name="moved"/> hears the player move it.</summary>
    public Slider Slider(string name, string caption, IntSetting setting, string unit, Action? moved = null)
    {
        Caption(name, caption);
        var slider = UiKit.Slider(column, name, setting.Min, setting.Max, UiKit.TopLeft, new Vector2(ControlAt + 14, -_y - 21), new Vector2(250, 24));
        slider.wholeNumbers = true;
        var value = UiKit.Label(column, name + "_Value", "", Palette.Body, UiKit.TopLeft, new Vector2(ControlAt + 276, -_y), new Vector2(100, RowHeight),
            TextAlignment.MiddleRight, Palette.TextDim);
        slider.onValueChanged.AddListener(v =>
        {
            int whole = (int)MathF.Round(v);
            if (whole == setting.Value) return;
            setting.Value = whole;
            moved?.Invoke();
        });
        int shown = int.MinValue;
        screen.Add(() =>
        {
            if (slider.value != setting.Value) slider.SetValueWithoutNotify(setting.Value);
            if (shown == setting.Value) return;
            shown = setting.Value;
            value.text = setting.Value.ToString(CultureInfo.InvariantCulture) + unit;
        });
        _y += RowHeight;
        return slider;
    }

    /// <summary>One of a list of choices, stepped through with a previous and a next button; the text is made again only when <paramref name="state"/> moves.</summary>
    public Text Choice(string name, string caption, Func<long> state, Func<string> shownText, Action<int> step)
    {
        Caption(name, caption);
        var size = new Vector2(64, RowHeight - 16);
        UiKit.Button(column, name + "PrevBtn", "", UiKit.TopLeft, new Vector2(ControlAt, -_y - 8), size, () => { step(-1); click(); },
            Palette.Info, icon: "ArrowLeft");
        var label = UiKit.Label(column, name + "Lbl", "", Palette.Body, UiKit.TopLeft, new Vector2(ControlAt + 66, -_y), new Vector2(240, RowHeight));
        UiKit.Button(column, name + "NextBtn", "", UiKit.TopLeft, new Vector2(ControlAt + 310, -_y - 8), size, () => { step(1); click(); },
            Palette.Info, icon: "ArrowRight");
        long? shown = null;
        screen.Add(() =>
        {
            long now = state();
            if (now == shown) return;
            shown = now;
            label.text = shownText();
        });
        _y += RowHeight;
        return label;
    }

    public void Space(float height) => _y += height;
}
