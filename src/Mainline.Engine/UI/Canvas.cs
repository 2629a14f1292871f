namespace Mainline.Engine.UI;

/// <summary>
/// A layer of UI covering the whole screen. Canvases stack by <see cref="sortingOrder"/> (higher on top; equal
/// orders keep the order the canvases were first shown in); inside a canvas later siblings lie on top.
/// A canvas below another canvas's object is a layer of its own, not part of the outer one.
/// </summary>
public sealed class Canvas : Core.Component
{
    /// <summary>The order of the advert overlays and other screens that must lie above everything.</summary>
    public const int OverlaySortingOrder = 30000;

    int _sortingOrder;

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            if (Registered) world.UI.Canvases.Reorder();
        }
    }

    bool _growsWithInterface;

    /// <summary>
    /// True for a layer laid out to reflow into the room a larger interface leaves: above 100 % the player's
    /// interface size makes it larger, as far as <see cref="UiSystem.SmallestCanvas"/> allows. Other layers only
    /// follow the interface size down.
    /// </summary>
    public bool growsWithInterface
    {
        get => _growsWithInterface;
        set
        {
            if (_growsWithInterface == value) return;
            _growsWithInterface = value;
            world.UI.LayoutChanged();
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor => _growsWithInterface ? world.UI.grownScaleFactor : world.UI.scaleFactor;

    internal bool Registered { get; set; }
    internal long FirstShown { get; set; } = -1;

    internal override void OnActivatedInternal() => world.UI.Canvases.Add(this);
    internal override void OnDeactivatedInternal() => world.UI.Canvases.Remove(this);
}
