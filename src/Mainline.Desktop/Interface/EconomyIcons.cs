/*
 * Fills a caller's dictionary with named drawing routines for the home-screen icons. Each routine,
 * when invoked, wraps its painter and area in a fresh IconPen and paints one icon from simple
 * shapes. Coordinates are fractions of the pen's square, so an icon scales with its area, while
 * the star row and the engines deliberately run past 0..1 to fill wider boxes. Paint is only
 * added, never erased: later calls cover earlier ones, and holes or windows are shapes in the
 * pen's contrasting Detail colour. The routines keep no state between draws.
 */
using Mainline.Engine.UI;

namespace Mainline.Desktop.Interface;

/// <summary>Icons of the home screens: money, rewards, progress and the garage's services.</summary>
internal static class EconomyIcons
{
    /// <summary>
    /// Only stores delegates; nothing is painted here. The pen is built inside each delegate
    /// because it depends on the area and tint of that particular draw. Assignment goes through the
    /// indexer, so a name already in the dictionary is replaced rather than raising an error.
    /// </summary>
    public static void Register(Dictionary<string, Action<Painter, SpriteArea>> into)
    {
        into["Coin"] = (p, a) => Coin(new IconPen(p, a));
        into["Star"] = (p, a) => new IconPen(p, a).Star(0.5f, 0.53f, 0.46f, filled: true);
        // The outline uses radius 0.44 against 0.46 for the filled star because its stroke is
        // wider: 0.44 + 0.035 and 0.46 + 0.0175 both come to about 0.475, so the two match in
        // size.
        into["StarEmpty"] = (p, a) => new IconPen(p, a).Star(0.5f, 0.53f, 0.44f, filled: false);
        for (int earned = 0; earned <= 3; earned++)
        {
            // The delegate needs its own copy, since a for loop has one variable shared by all its
            // lambdas. Capturing earned directly would leave each row reading 4 after the loop,
            // and so showing three filled stars.
            int lit = earned;
            into["Stars" + earned] = (p, a) => StarRow(new IconPen(p, a), lit);
        }
        into["Lock"] = (p, a) => Lock(new IconPen(p, a));
        into["Gift"] = (p, a) => Gift(new IconPen(p, a));
        into["Wheel"] = (p, a) => Wheel(new IconPen(p, a));
        into["Quest"] = (p, a) => Quest(new IconPen(p, a));
        into["Garage"] = (p, a) => Garage(new IconPen(p, a));
        into["Upgrade"] = (p, a) => Upgrade(new IconPen(p, a));
        into["Fuel"] = (p, a) => Fuel(new IconPen(p, a));
        into["Repair"] = (p, a) => Repair(new IconPen(p, a));
        into["Wash"] = (p, a) => Wash(new IconPen(p, a));
        into["Bank"] = (p, a) => Bank(new IconPen(p, a));
        // GameIcon also asks for a sprite by this name, so keep the two in step when renaming.
        into["Train"] = (p, a) => Train(new IconPen(p, a));
        for (int engine = 1; engine <= 4; engine++)
        {
            // Copied for the same reason as in the star loop: the shared variable ends at 5, which
            // would send each name to the default engine.
            int shown = engine;
            into["Engine" + engine] = (p, a) => Engine(new IconPen(p, a), shown);
        }
        into["Clock"] = (p, a) => Clock(new IconPen(p, a));
        into["Check"] = (p, a) => { var pen = new IconPen(p, a); pen.Line(0.2f, 0.52f, 0.42f, 0.74f, 0.13f); pen.Line(0.42f, 0.74f, 0.82f, 0.28f, 0.13f); };
        into["Plus"] = (p, a) => { var pen = new IconPen(p, a); pen.Line(0.5f, 0.18f, 0.5f, 0.82f, 0.15f); pen.Line(0.18f, 0.5f, 0.82f, 0.5f, 0.15f); };
    }

    /// <summary>Three stars side by side in a box three times as wide as it is high, the first <paramref name="lit"/> of them filled.</summary>
    static void StarRow(IconPen pen, int lit)
    {
        // Unearned stars keep the tint but have 45% of its alpha, so they still follow a fading
        // icon.
        var unlit = new Color(pen.Ink.r, pen.Ink.g, pen.Ink.b, pen.Ink.a * 0.45f);
        for (int star = 0; star < 3; star++)
        {
            // Centres fall at -0.55, 0.5 and 1.55, so the middle star sits in the pen's square and
            // the outer two lie outside it, spanning roughly -1 to 2.
            float x = -0.55f + star * 1.05f;
            if (star < lit) pen.Star(x, 0.53f, 0.46f, filled: true);
            else pen.Star(x, 0.53f, 0.44f, filled: false, c: unlit);
        }
    }

    static void Coin(IconPen pen)
    {
        // A dark edge outside the rim: on a gold or yellow button face the coin still stands out.
        pen.Circle(0.5f, 0.5f, 0.49f, Colors.Darker(pen.Ink, 0.62f));
        pen.Circle(0.5f, 0.5f, 0.46f, Colors.Darker(pen.Ink, 0.2f));
        // The face sits 0.03 higher than the rim. Both reach y 0.04 at the top, but at the bottom
        // the face stops at 0.90 and the rim at 0.96, which gives the coin its thickness.
        pen.Circle(0.5f, 0.47f, 0.43f);
        pen.Ring(0.5f, 0.47f, 0.31f, 0.05f, Colors.Darker(pen.Ink, 0.25f));
        pen.Line(0.5f, 0.32f, 0.5f, 0.62f, 0.09f, Colors.Darker(pen.Ink, 0.25f));
        pen.Circle(0.36f, 0.3f, 0.06f, new Color(1f, 1f, 1f, 0.45f * pen.Ink.a));
    }

    static void Lock(IconPen pen)
    {
        // The arc ends at x 0.3 and 0.7 on y 0.4, exactly where the two legs begin. The legs run
        // to 0.48, past the body's top at 0.46, so no gap shows.
        pen.Arc(0.5f, 0.4f, 0.2f, 180f, 360f, 0.09f);
        pen.Line(0.3f, 0.4f, 0.3f, 0.48f, 0.09f);
        pen.Line(0.7f, 0.4f, 0.7f, 0.48f, 0.09f);
        pen.Box(0.18f, 0.46f, 0.82f, 0.9f, 0.08f);
        pen.Circle(0.5f, 0.62f, 0.07f, pen.Detail);
        pen.Line(0.5f, 0.64f, 0.5f, 0.76f, 0.05f, pen.Detail);
    }

    static void Gift(IconPen pen)
    {
        pen.Box(0.16f, 0.46f, 0.84f, 0.9f, 0.05f);
        pen.Box(0.1f, 0.32f, 0.9f, 0.48f, 0.04f);
        // The ribbon comes after body and lid because it has to cross both.
        pen.Box(0.44f, 0.32f, 0.56f, 0.9f, 0f, pen.Detail);
        pen.Ring(0.38f, 0.22f, 0.1f, 0.06f);
        pen.Ring(0.62f, 0.22f, 0.1f, 0.06f);
    }

    /// <summary>A fortune wheel: eight alternating segments, a rim, a hub and the pointer on top.</summary>
    static void Wheel(IconPen pen)
    {
        // The start angle is in degrees but the sweep is a fraction of a full turn: 0.125 is 45
        // degrees. An even number of segments is needed, or two of the same colour would meet
        // where the circle closes.
        for (int i = 0; i < 8; i++) pen.Slice(0.5f, 0.54f, 0.4f, i * 45f, 0.125f, i % 2 == 0 ? pen.Ink : pen.Detail);
        pen.Ring(0.5f, 0.54f, 0.42f, 0.06f);
        pen.Circle(0.5f, 0.54f, 0.08f);
        pen.Triangle(0.42f, 0.04f, 0.58f, 0.04f, 0.5f, 0.2f);
    }

    /// <summary>A task list with one item ticked.</summary>
    static void Quest(IconPen pen)
    {
        pen.Box(0.18f, 0.1f, 0.82f, 0.92f, 0.08f);
        pen.Box(0.36f, 0.05f, 0.64f, 0.16f, 0.04f, Colors.Darker(pen.Ink, 0.2f));
        // Rows lie at y 0.34, 0.54 and 0.74. The tick and the two dots below use the same heights,
        // so move them together.
        for (int i = 0; i < 3; i++) pen.Line(0.48f, 0.34f + i * 0.2f, 0.7f, 0.34f + i * 0.2f, 0.06f, pen.Detail);
        pen.Line(0.28f, 0.34f, 0.33f, 0.39f, 0.05f, pen.Detail);
        pen.Line(0.33f, 0.39f, 0.4f, 0.28f, 0.05f, pen.Detail);
        pen.Circle(0.34f, 0.54f, 0.04f, pen.Detail);
        pen.Circle(0.34f, 0.74f, 0.04f, pen.Detail);
    }

    /// <summary>A shed with a roller door.</summary>
    static void Garage(IconPen pen)
    {
        pen.Line(0.08f, 0.46f, 0.5f, 0.14f, 0.1f);
        pen.Line(0.5f, 0.14f, 0.92f, 0.46f, 0.1f);
        pen.Box(0.18f, 0.44f, 0.82f, 0.9f, 0.03f);
        for (int i = 0; i < 4; i++) pen.Line(0.3f, 0.56f + i * 0.09f, 0.7f, 0.56f + i * 0.09f, 0.04f, pen.Detail);
    }

    static void Upgrade(IconPen pen)
    {
        pen.Line(0.5f, 0.16f, 0.22f, 0.44f, 0.12f);
        pen.Line(0.5f, 0.16f, 0.78f, 0.44f, 0.12f);
        // The second chevron is the first moved down by 0.3.
        pen.Line(0.5f, 0.46f, 0.22f, 0.74f, 0.12f);
        pen.Line(0.5f, 0.46f, 0.78f, 0.74f, 0.12f);
        pen.Line(0.3f, 0.88f, 0.7f, 0.88f, 0.08f);
    }

    /// <summary>A fuel pump with its hose and nozzle.</summary>
    static void Fuel(IconPen pen)
    {
        pen.Box(0.18f, 0.14f, 0.58f, 0.88f, 0.06f);
        pen.Box(0.25f, 0.22f, 0.51f, 0.42f, 0.03f, pen.Detail);
        pen.Box(0.12f, 0.84f, 0.64f, 0.92f, 0.02f);
        pen.Line(0.58f, 0.3f, 0.76f, 0.4f, 0.06f);
        pen.Line(0.76f, 0.4f, 0.76f, 0.7f, 0.06f);
        pen.Line(0.76f, 0.7f, 0.66f, 0.76f, 0.06f);
    }

    /// <summary>A spanner across the square.</summary>
    static void Repair(IconPen pen)
    {
        pen.Line(0.24f, 0.76f, 0.62f, 0.38f, 0.13f);
        pen.Ring(0.7f, 0.3f, 0.14f, 0.09f);
        // Painted over the ring from its centre outwards, this contrasting stroke reads as the
        // opening of the spanner's jaw.
        pen.Line(0.7f, 0.3f, 0.86f, 0.14f, 0.12f, pen.Detail);
        pen.Circle(0.24f, 0.76f, 0.09f);
    }

    /// <summary>Soap bubbles with a glint.</summary>
    static void Wash(IconPen pen)
    {
        pen.Ring(0.38f, 0.6f, 0.24f, 0.07f);
        pen.Ring(0.7f, 0.34f, 0.16f, 0.06f);
        pen.Ring(0.72f, 0.76f, 0.1f, 0.05f);
        pen.Arc(0.38f, 0.6f, 0.14f, 200f, 260f, 0.05f);
    }

    /// <summary>A columned hall under a pediment.</summary>
    static void Bank(IconPen pen)
    {
        pen.Triangle(0.1f, 0.34f, 0.9f, 0.34f, 0.5f, 0.08f);
        pen.Box(0.1f, 0.32f, 0.9f, 0.38f, 0.01f);
        for (int i = 0; i < 4; i++)
        {
            // Columns are centred at 0.2, 0.4, 0.6 and 0.8, each 0.09 wide, so they span 0.155 to
            // 0.845 and stay within the beam and the base.
            float x = 0.2f + i * 0.2f;
            pen.Box(x - 0.045f, 0.42f, x + 0.045f, 0.78f, 0.01f);
        }
        pen.Box(0.08f, 0.8f, 0.92f, 0.9f, 0.02f);
    }

    /// <summary>A locomotive seen from the front: cab windows, lamps, buffer beam.</summary>
    static void Train(IconPen pen)
    {
        pen.Box(0.2f, 0.1f, 0.8f, 0.8f, 0.12f);
        pen.Box(0.28f, 0.2f, 0.72f, 0.42f, 0.05f, pen.Detail);
        pen.Circle(0.32f, 0.62f, 0.06f, pen.Detail);
        pen.Circle(0.68f, 0.62f, 0.06f, pen.Detail);
        pen.Line(0.3f, 0.8f, 0.18f, 0.94f, 0.06f);
        pen.Line(0.7f, 0.8f, 0.82f, 0.94f, 0.06f);
    }

    /// <summary>
    /// The side of one of the four engines, in a box about twice as wide as it is high: a flat-fronted electric
    /// with its pantograph, a sloped-nose diesel, a long turbine with a cab at each end, a streamlined electric.
    /// </summary>
    static void Engine(IconPen pen, int engine)
    {
        // Wheels and rail have fixed colours and take only their alpha from the tint, so
        // recolouring an engine leaves them alone while fading still works.
        var running = new Color(0.16f, 0.17f, 0.2f, pen.Ink.a);
        pen.Line(-0.6f, 0.93f, 1.6f, 0.93f, 0.03f, new Color(0.72f, 0.75f, 0.8f, pen.Ink.a));
        switch (engine)
        {
            case 1:
                pen.Box(-0.45f, 0.3f, 1.45f, 0.78f, 0.05f);
                pen.Line(0.25f, 0.3f, 0.42f, 0.12f, 0.03f);
                pen.Line(0.42f, 0.12f, 0.6f, 0.3f, 0.03f);
                pen.Box(1.18f, 0.37f, 1.38f, 0.52f, 0.03f, pen.Detail);
                break;
            case 2:
                pen.Box(-0.45f, 0.3f, 1.15f, 0.78f, 0.05f);
                // The nose shares the body's right edge at x 1.15; changing the body's length
                // means moving both triangles too.
                pen.Triangle(1.15f, 0.3f, 1.15f, 0.78f, 1.52f, 0.78f);
                pen.Triangle(1.17f, 0.38f, 1.17f, 0.55f, 1.33f, 0.55f, pen.Detail);
                break;
            case 3:
                pen.Box(-0.55f, 0.32f, 1.55f, 0.78f, 0.05f);
                pen.Box(0.42f, 0.18f, 0.58f, 0.32f, 0.02f);
                pen.Box(-0.5f, 0.39f, -0.32f, 0.52f, 0.03f, pen.Detail);
                pen.Box(1.32f, 0.39f, 1.5f, 0.52f, 0.03f, pen.Detail);
                break;
            // Engine 4 arrives here, as would any number other than 1 to 3.
            default:
                pen.Box(-0.45f, 0.3f, 1.25f, 0.78f, 0.2f);
                pen.Circle(1.22f, 0.6f, 0.18f);
                pen.Line(0.3f, 0.3f, 0.5f, 0.14f, 0.03f);
                pen.Line(0.5f, 0.14f, 0.7f, 0.3f, 0.03f);
                // Drawn after the nose circle, since the window lies across both it and the body.
                pen.Box(1.05f, 0.38f, 1.3f, 0.5f, 0.05f, pen.Detail);
                break;
        }
        // The stripe must follow the switch to lie on top of the body. Engine 3 has the longest
        // body, ending at 1.55, so its stripe runs further.
        pen.Box(-0.45f, 0.6f, engine == 3 ? 1.55f : 1.2f, 0.64f, 0.01f, pen.Detail);
        // Wheel bottoms at 0.84 + 0.08 = 0.92 just meet the rail, and their tops at 0.76 overlap
        // the body's lower edge at 0.78.
        foreach (float x in (float[])[-0.25f, 0.05f, 0.85f, 1.15f]) pen.Circle(x, 0.84f, 0.08f, running);
    }

    static void Clock(IconPen pen)
    {
        pen.Ring(0.5f, 0.5f, 0.42f, 0.08f);
        pen.Line(0.5f, 0.5f, 0.5f, 0.24f, 0.08f);
        // With the other hand upright, this one points about 119 degrees clockwise from the top,
        // so the clock reads four.
        pen.Line(0.5f, 0.5f, 0.68f, 0.6f, 0.08f);
        pen.Circle(0.5f, 0.5f, 0.05f);
    }
}
