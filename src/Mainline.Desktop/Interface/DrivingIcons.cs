using Mainline.Engine.UI;

namespace Mainline.Desktop.Interface;

/// <summary>Icons of the driving screen: the controls, the signal, the lever and the tutorial hand.</summary>
internal static class DrivingIcons
{
    static readonly Color Red = new(0.898f, 0.282f, 0.302f), Yellow = new(1f, 0.76f, 0.1f), Green = new(0.18f, 0.77f, 0.43f);
    static readonly Color Housing = new(0.1f, 0.12f, 0.15f), Unlit = new(0.28f, 0.3f, 0.33f);

    public static void Register(Dictionary<string, Action<Painter, SpriteArea>> into)
    {
        into["Horn"] = (p, a) => Horn(new IconPen(p, a));
        into["Wiper"] = (p, a) => Wiper(new IconPen(p, a));
        into["Brake"] = (p, a) => Brake(new IconPen(p, a));
        into["Camera"] = (p, a) => Camera(new IconPen(p, a));
        into["Light"] = (p, a) => Light(new IconPen(p, a));
        into["Pause"] = (p, a) => { var pen = new IconPen(p, a); pen.Box(0.24f, 0.18f, 0.42f, 0.82f, 0.05f); pen.Box(0.58f, 0.18f, 0.76f, 0.82f, 0.05f); };
        into["Play"] = (p, a) => Play(new IconPen(p, a));
        into["SignalLamp"] = (p, a) => Lamp(new IconPen(p, a));
        into["SignalRed"] = (p, a) => SignalHead(new IconPen(p, a), a.Tint.a, 0);
        into["SignalYellow"] = (p, a) => SignalHead(new IconPen(p, a), a.Tint.a, 1);
        into["SignalGreen"] = (p, a) => SignalHead(new IconPen(p, a), a.Tint.a, 2);
        into["SignalOff"] = (p, a) => SignalHead(new IconPen(p, a), a.Tint.a, -1);
        into["ArrowLeft"] = (p, a) => Arrow(new IconPen(p, a), left: true);
        into["ArrowRight"] = (p, a) => Arrow(new IconPen(p, a), left: false);
        into["JunctionLeft"] = (p, a) => Junction(new IconPen(p, a), left: true);
        into["JunctionRight"] = (p, a) => Junction(new IconPen(p, a), left: false);
        into["Close"] = (p, a) => { var pen = new IconPen(p, a); pen.Line(0.25f, 0.25f, 0.75f, 0.75f, 0.12f); pen.Line(0.75f, 0.25f, 0.25f, 0.75f, 0.12f); };
        into["LeverNeutral"] = (p, a) => Lever(new IconPen(p, a), 0f);
        into["LeverLeft"] = (p, a) => Lever(new IconPen(p, a), -1f);
        into["LeverRight"] = (p, a) => Lever(new IconPen(p, a), 1f);
        into["Hand"] = (p, a) => Hand(new IconPen(p, a));
    }

    /// <summary>A trumpet: mouthpiece, flaring bell and two sound waves.</summary>
    static void Horn(IconPen pen)
    {
        pen.Box(0.1f, 0.42f, 0.32f, 0.58f, 0.04f);
        pen.Triangle(0.3f, 0.44f, 0.66f, 0.2f, 0.66f, 0.8f);
        pen.Triangle(0.3f, 0.44f, 0.66f, 0.8f, 0.3f, 0.56f);
        pen.Box(0.62f, 0.18f, 0.7f, 0.82f, 0.03f);
        pen.Arc(0.7f, 0.5f, 0.12f, -45f, 45f, 0.06f);
        pen.Arc(0.7f, 0.5f, 0.22f, -45f, 45f, 0.06f);
    }

    /// <summary>A windscreen sweep: the arc it clears, the blade and its pivot.</summary>
    static void Wiper(IconPen pen)
    {
        pen.Arc(0.5f, 0.82f, 0.56f, 200f, 340f, 0.07f);
        pen.Line(0.5f, 0.82f, 0.22f, 0.36f, 0.09f);
        pen.Line(0.13f, 0.44f, 0.31f, 0.28f, 0.07f);
        pen.Circle(0.5f, 0.82f, 0.08f);
        pen.Circle(0.72f, 0.46f, 0.06f);
    }

    /// <summary>The brake warning: a disc between two pads with an exclamation mark.</summary>
    static void Brake(IconPen pen)
    {
        pen.Ring(0.5f, 0.5f, 0.27f, 0.08f);
        pen.Arc(0.5f, 0.5f, 0.4f, 130f, 230f, 0.07f);
        pen.Arc(0.5f, 0.5f, 0.4f, -50f, 50f, 0.07f);
        pen.Line(0.5f, 0.36f, 0.5f, 0.52f, 0.08f);
        pen.Circle(0.5f, 0.63f, 0.045f);
    }

    static void Camera(IconPen pen)
    {
        pen.Box(0.1f, 0.3f, 0.9f, 0.8f, 0.08f);
        pen.Box(0.34f, 0.2f, 0.6f, 0.34f, 0.04f);
        pen.Circle(0.5f, 0.55f, 0.17f, pen.Detail);
        pen.Circle(0.5f, 0.55f, 0.1f);
        pen.Circle(0.78f, 0.4f, 0.04f, pen.Detail);
    }

    /// <summary>A headlamp throwing its beam to the right.</summary>
    static void Light(IconPen pen)
    {
        pen.Arc(0.36f, 0.5f, 0.24f, 90f, 270f, 0.1f);
        pen.Line(0.36f, 0.26f, 0.36f, 0.74f, 0.1f);
        pen.Box(0.2f, 0.34f, 0.36f, 0.66f, 0.12f);
        for (int i = 0; i < 3; i++)
        {
            float y = 0.3f + i * 0.2f;
            pen.Line(0.56f, y, 0.88f, y + 0.04f, 0.07f);
        }
    }

    static void Play(IconPen pen)
    {
        pen.Triangle(0.3f, 0.18f, 0.3f, 0.82f, 0.82f, 0.5f);
        pen.Line(0.3f, 0.18f, 0.3f, 0.82f, 0.06f);
        pen.Line(0.3f, 0.18f, 0.82f, 0.5f, 0.06f);
        pen.Line(0.3f, 0.82f, 0.82f, 0.5f, 0.06f);
    }

    /// <summary>A junction sign: the track forks, the branch this button takes drawn bold with its arrowhead, the other faint.</summary>
    static void Junction(IconPen pen, bool left)
    {
        float side = left ? -1f : 1f;
        var faint = pen.Ink with { a = pen.Ink.a * 0.4f };
        pen.Line(0.5f - 0.3f * side, 0.16f, 0.5f, 0.56f, 0.09f, faint);
        pen.Line(0.5f, 0.9f, 0.5f, 0.56f, 0.11f);
        pen.Line(0.5f, 0.56f, 0.5f + 0.22f * side, 0.3f, 0.11f);
        // The arrowhead points on along the bold branch, up and outward.
        float tipX = 0.5f + 0.34f * side, tipY = 0.14f;
        pen.Triangle(tipX, tipY, 0.5f + 0.08f * side, 0.26f, 0.5f + 0.3f * side, 0.44f);
    }

    /// <summary>One lamp in the tint, with a halo and a glint.</summary>
    static void Lamp(IconPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.46f, pen.Ink with { a = pen.Ink.a * 0.3f });
        pen.Circle(0.5f, 0.5f, 0.32f);
        pen.Circle(0.4f, 0.4f, 0.09f, new Color(1f, 1f, 1f, 0.55f * pen.Ink.a));
    }

    /// <summary>A three-lamp signal head, top red, middle yellow, bottom green; <paramref name="lit"/> −1 shows none.</summary>
    static void SignalHead(IconPen pen, float alpha, int lit)
    {
        pen.Box(0.28f, 0.04f, 0.72f, 0.96f, 0.12f, Housing with { a = alpha });
        Color[] colours = [Red, Yellow, Green];
        for (int i = 0; i < 3; i++)
        {
            float y = 0.2f + i * 0.3f;
            if (i == lit)
            {
                pen.Circle(0.5f, y, 0.15f, colours[i] with { a = 0.35f * alpha });
                pen.Circle(0.5f, y, 0.11f, colours[i] with { a = alpha });
                pen.Circle(0.46f, y - 0.04f, 0.035f, new Color(1f, 1f, 1f, 0.6f * alpha));
            }
            else pen.Circle(0.5f, y, 0.11f, Unlit with { a = alpha });
        }
    }

    static void Arrow(IconPen pen, bool left)
    {
        float tip = left ? 0.2f : 0.8f, back = left ? 0.52f : 0.48f;
        pen.Line(tip, 0.5f, back, 0.2f, 0.13f);
        pen.Line(tip, 0.5f, back, 0.8f, 0.13f);
        pen.Line(tip, 0.5f, left ? 0.82f : 0.18f, 0.5f, 0.13f);
    }

    /// <summary>The turn lever on its plate, leaning to −1 left, 0 upright or 1 right.</summary>
    static void Lever(IconPen pen, float lean)
    {
        pen.Box(0.18f, 0.72f, 0.82f, 0.9f, 0.06f);
        float tipX = 0.5f + lean * 0.28f;
        pen.Line(0.5f, 0.78f, tipX, 0.24f, 0.09f);
        pen.Circle(tipX, 0.22f, 0.12f);
        pen.Circle(tipX - 0.04f, 0.18f, 0.04f, pen.Detail);
    }

    /// <summary>A pointing hand for the tutorial hints: the finger up, the folded fingers, the thumb, the palm.</summary>
    static void Hand(IconPen pen)
    {
        pen.Line(0.4f, 0.14f, 0.4f, 0.56f, 0.15f);
        pen.Box(0.3f, 0.46f, 0.8f, 0.92f, 0.16f);
        pen.Line(0.34f, 0.68f, 0.17f, 0.52f, 0.13f);
        pen.Circle(0.54f, 0.5f, 0.075f);
        pen.Circle(0.65f, 0.52f, 0.075f);
        pen.Circle(0.74f, 0.57f, 0.07f);
    }
}
