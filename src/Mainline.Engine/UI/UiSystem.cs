using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Engine.UI;

/// <summary>
/// The UI of one world: the screen size and canvas scale, the shown canvases, and the pointer and back-key
/// input the host queues between frames. Queued input is dispatched at the start of the next frame, in order,
/// to the topmost touch target under the pointer and the control that handles it.
/// </summary>
public sealed class UiSystem
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>
    /// The least room, in canvas units, a layer that grows with the interface keeps: such layers are laid out to
    /// fit it (a 16:9 window at 150 %), so they grow no further.
    /// </summary>
    public static readonly Vector2 SmallestCanvas = new(1280f, 720f);

    enum InputKind : byte { Down, Move, Up, Back }

    readonly record struct QueuedInput(InputKind Kind, Vector2 Position);

    readonly World _world;
    List<QueuedInput> _queue = new(16);
    List<QueuedInput> _dispatching = new(16);
    Control? _hovered, _pressed;

    float _interfaceScale = 1f;

    internal UiSystem(World world)
    {
        _world = world;
        var setting = world.Settings.InterfaceScale;
        interfaceScale = setting.Value / 100f;
        setting.Changed += () => interfaceScale = setting.Value / 100f;
    }

    public CanvasStack Canvases { get; } = new();

    public int screenWidth { get; private set; } = (int)ReferenceResolution.X;
    public int screenHeight { get; private set; } = (int)ReferenceResolution.Y;

    /// <summary>
    /// The player's interface size on top of the fit to the screen: 1 is the reference layout, 0.8 a fifth
    /// smaller. Every layer follows it down; only layers that <see cref="Canvas.growsWithInterface"/> follow it up.
    /// </summary>
    public float interfaceScale
    {
        get => _interfaceScale;
        set
        {
            float clamped = Math.Clamp(value, 0.5f, 2f);
            if (clamped == _interfaceScale) return;
            _interfaceScale = clamped;
            Rescale();
        }
    }

    /// <summary>Screen pixels per canvas unit of a layer that grows with the interface.</summary>
    public float grownScaleFactor { get; private set; } = 1f;

    /// <summary>Screen pixels per canvas unit: the smaller of the two ratios to the reference resolution, times <see cref="interfaceScale"/> up to 1.</summary>
    public float scaleFactor { get; private set; } = 1f;

    /// <summary>The screen in canvas units: the reference size along one axis, at least that along the other.</summary>
    public Vector2 canvasSize => new(screenWidth / scaleFactor, screenHeight / scaleFactor);

    internal int ScreenVersion { get; private set; }

    /// <summary>The back key went down during the input of this frame.</summary>
    public bool backPressedThisFrame { get; private set; }

    /// <summary>Raised at the start of the frame after <see cref="Back"/>.</summary>
    public event Action? BackPressed;

    /// <summary>The host reports the window's size in pixels; an empty (minimised) window keeps the last layout.</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == screenWidth && height == screenHeight)) return;
        screenWidth = width;
        screenHeight = height;
        Rescale();
    }

    void Rescale()
    {
        float fit = Math.Min(screenWidth / ReferenceResolution.X, screenHeight / ReferenceResolution.Y);
        float roomiest = Math.Min(screenWidth / SmallestCanvas.X, screenHeight / SmallestCanvas.Y);
        scaleFactor = fit * Math.Min(_interfaceScale, 1f);
        grownScaleFactor = _interfaceScale <= 1f ? scaleFactor : Math.Min(fit * _interfaceScale, Math.Max(fit, roomiest));
        LayoutChanged();
    }

    internal void LayoutChanged() => ScreenVersion++;

    public void PointerDown(Vector2 screenPoint) => _queue.Add(new QueuedInput(InputKind.Down, screenPoint));
    public void PointerMove(Vector2 screenPoint) => _queue.Add(new QueuedInput(InputKind.Move, screenPoint));
    public void PointerUp(Vector2 screenPoint) => _queue.Add(new QueuedInput(InputKind.Up, screenPoint));
    public void Back() => _queue.Add(new QueuedInput(InputKind.Back, default));

    /// <summary>The object of the topmost touch target at that screen point, or null.</summary>
    public GameObject? Hit(Vector2 screenPoint) => UiRaycaster.Topmost(Canvases, screenPoint);

    /// <summary>The control a press at that screen point would reach, or null.</summary>
    public Control? ControlAt(Vector2 screenPoint) => UiRaycaster.HandlerOf(Hit(screenPoint));

    /// <summary>Centre of the object's rectangle on screen.</summary>
    public static Vector2 CentreOf(GameObject target)
    {
        var rect = target.GetComponent<RectTransform>()
            ?? throw new ArgumentException($"'{target.name}' has no rectangle", nameof(target));
        return rect.GetScreenRect().center;
    }

    /// <summary>Queues a real press and release at the centre of the object, as a finger would make them.</summary>
    public void ClickCentre(GameObject target)
    {
        var centre = CentreOf(target);
        PointerDown(centre);
        PointerUp(centre);
    }

    public void PointerDownAtCentre(GameObject target) => PointerDown(CentreOf(target));
    public void PointerUpAtCentre(GameObject target) => PointerUp(CentreOf(target));

    /// <summary>Fills the list with every shown graphic in drawing order, bottom first.</summary>
    public void CollectGraphics(List<Graphic> into) => UiRaycaster.Collect(Canvases, into);

    internal void DispatchQueued()
    {
        backPressedThisFrame = false;
        if (_queue.Count == 0) return;
        // Input queued by the handlers themselves waits for the next frame.
        var batch = _queue;
        _queue = _dispatching;
        try
        {
            for (int i = 0; i < batch.Count; i++)
            {
                var input = batch[i];
                switch (input.Kind)
                {
                    case InputKind.Down: Press(input.Position); break;
                    case InputKind.Move: Move(input.Position); break;
                    case InputKind.Up: Release(input.Position); break;
                    case InputKind.Back: RaiseBack(); break;
                }
            }
        }
        finally
        {
            batch.Clear();
            _dispatching = batch;
        }
    }

    /// <summary>A control that stops being shown loses the pointer; a press it held ends without a click.</summary>
    internal void Forget(Control control)
    {
        if (_hovered == control) SetHovered(null);
        if (_pressed == control) EndPress(over: false);
    }

    void Press(Vector2 point)
    {
        if (_pressed != null) EndPress(over: false);
        var target = ControlAt(point);
        SetHovered(target);
        if (target == null || !target.interactable) return;
        _pressed = target;
        target.IsPressed = true;
        target.OnPointerDown(point);
    }

    void Move(Vector2 point)
    {
        SetHovered(ControlAt(point));
        _pressed?.OnPointerDrag(point);
    }

    void Release(Vector2 point)
    {
        if (_pressed != null) EndPress(over: ControlAt(point) == _pressed);
        SetHovered(ControlAt(point));
    }

    void EndPress(bool over)
    {
        var control = _pressed!;
        _pressed = null;
        control.IsPressed = false;
        control.OnPointerUp(over);
    }

    void SetHovered(Control? control)
    {
        if (_hovered == control) return;
        if (_hovered != null) _hovered.IsHovered = false;
        _hovered = control;
        if (control != null) control.IsHovered = true;
    }

    void RaiseBack()
    {
        backPressedThisFrame = true;
        try { BackPressed?.Invoke(); }
        catch (Exception ex) when (ex is not GameFaultException) { _world.ReportFault(nameof(BackPressed), ex); }
    }
}
