/*
 * Adds the menu icons to a caller's dictionary as named delegates, each of which builds an IconPen
 * for the area being drawn and hands it to one drawing method. Shapes are placed in fractions of
 * the pen's square and painted back to front, with inner details in the contrasting colour instead
 * of real holes. Sound and music each use one method for both states, so the common part stays put
 * when a switch is toggled.
 */
using Mainline.Engine.UI;

namespace Mainline.Desktop.Interface;

/// <summary>Icons of the menus: settings, sound and music switches, information, sharing, rating, home, quit, more games and the ball.</summary>
internal static class MenuIcons
{
    public static void Register(Dictionary<string, Action<Painter, SpriteArea>> into)
    {
        into["Settings"] = (p, a) => Gear(new IconPen(p, a));
        into["SoundOn"] = (p, a) => Sound(new IconPen(p, a), on: true);
        into["SoundOff"] = (p, a) => Sound(new IconPen(p, a), on: false);
        into["MusicOn"] = (p, a) => Music(new IconPen(p, a), on: true);
        into["MusicOff"] = (p, a) => Music(new IconPen(p, a), on: false);
        into["Info"] = (p, a) => Info(new IconPen(p, a));
        into["Share"] = (p, a) => Share(new IconPen(p, a));
        into["Rate"] = (p, a) => Rate(new IconPen(p, a));
        into["Home"] = (p, a) => Home(new IconPen(p, a));
        into["Quit"] = (p, a) => Quit(new IconPen(p, a));
        into["MoreGames"] = (p, a) => MoreGames(new IconPen(p, a));
        into["Ball"] = (p, a) => Ball(new IconPen(p, a));
    }

    /// <summary>A ball with two curved seams, the way it turns as it rolls.</summary>
    static void Ball(IconPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.4f);
        // The seam belongs to a circle centred left of the ball and bulges in to x 0.40. At 48
        // degrees either way its ends lie about 0.39 from the ball's centre, almost on the 0.4
        // edge; a wider sweep would poke outside. The next arc mirrors it.
        pen.Arc(-0.02f, 0.5f, 0.42f, -48f, 48f, 0.06f, pen.Detail);
        pen.Arc(1.02f, 0.5f, 0.42f, 132f, 228f, 0.06f, pen.Detail);
    }

    /// <summary>A house: roof, walls and a door.</summary>
    static void Home(IconPen pen)
    {
        pen.Triangle(0.5f, 0.12f, 0.9f, 0.5f, 0.1f, 0.5f);
        // The walls start at 0.46, above the roof's base at 0.5, so the overlap hides their
        // rounded top corners.
        pen.Box(0.2f, 0.46f, 0.8f, 0.88f, 0.04f);
        pen.Box(0.42f, 0.6f, 0.58f, 0.88f, 0.03f, pen.Detail);
    }

    /// <summary>A door left open with an arrow leaving through it.</summary>
    static void Quit(IconPen pen)
    {
        pen.Line(0.16f, 0.14f, 0.16f, 0.86f, 0.09f);
        pen.Line(0.16f, 0.14f, 0.56f, 0.14f, 0.09f);
        pen.Line(0.16f, 0.86f, 0.56f, 0.86f, 0.09f);
        // The right side is drawn in two pieces, leaving y 0.3 to 0.7 open for the arrow.
        pen.Line(0.56f, 0.14f, 0.56f, 0.3f, 0.09f);
        pen.Line(0.56f, 0.7f, 0.56f, 0.86f, 0.09f);
        pen.Line(0.34f, 0.5f, 0.74f, 0.5f, 0.1f);
        pen.Triangle(0.92f, 0.5f, 0.7f, 0.32f, 0.7f, 0.68f);
    }

    /// <summary>Four tiles, as a shelf of games.</summary>
    static void MoreGames(IconPen pen)
    {
        pen.Box(0.12f, 0.12f, 0.46f, 0.46f, 0.08f);
        pen.Box(0.54f, 0.12f, 0.88f, 0.46f, 0.08f);
        pen.Box(0.12f, 0.54f, 0.46f, 0.88f, 0.08f);
        // The star takes the fourth tile's place, centred at (0.54 + 0.88) / 2 = 0.71.
        pen.Star(0.71f, 0.71f, 0.2f, true);
    }

    /// <summary>A cog: eight teeth around a ring with a hole.</summary>
    static void Gear(IconPen pen)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // Teeth start at 0.26, inside the 0.3 disc painted next, which hides their inner ends.
            pen.Line(0.5f + MathF.Cos(a) * 0.26f, 0.5f + MathF.Sin(a) * 0.26f, 0.5f + MathF.Cos(a) * 0.4f, 0.5f + MathF.Sin(a) * 0.4f, 0.14f);
        }
        pen.Circle(0.5f, 0.5f, 0.3f);
        pen.Circle(0.5f, 0.5f, 0.12f, pen.Detail);
    }

    static void Sound(IconPen pen, bool on)
    {
        pen.Box(0.12f, 0.38f, 0.3f, 0.62f, 0.03f);
        // The cone is a four-sided shape split along its diagonal into two triangles; both must
        // keep the corners (0.28, 0.38) and (0.52, 0.82) to stay joined.
        pen.Triangle(0.28f, 0.38f, 0.52f, 0.18f, 0.52f, 0.82f);
        pen.Triangle(0.28f, 0.38f, 0.52f, 0.82f, 0.28f, 0.62f);
        if (on)
        {
            pen.Arc(0.52f, 0.5f, 0.16f, -50f, 50f, 0.07f);
            pen.Arc(0.52f, 0.5f, 0.3f, -50f, 50f, 0.07f);
        }
        else
        {
            pen.Line(0.64f, 0.36f, 0.88f, 0.64f, 0.08f);
            pen.Line(0.88f, 0.36f, 0.64f, 0.64f, 0.08f);
        }
    }

    /// <summary>Two beamed quavers; switched off, struck through.</summary>
    static void Music(IconPen pen, bool on)
    {
        pen.Circle(0.3f, 0.74f, 0.11f);
        pen.Circle(0.7f, 0.66f, 0.11f);
        // Each stem stands 0.09 right of its note's centre, inside the 0.11 radius. The second
        // note is the first moved 0.4 right and 0.08 up, which sets the beam's slope.
        pen.Line(0.39f, 0.74f, 0.39f, 0.22f, 0.07f);
        pen.Line(0.79f, 0.66f, 0.79f, 0.14f, 0.07f);
        pen.Line(0.39f, 0.22f, 0.79f, 0.14f, 0.12f);
        if (!on) pen.Line(0.12f, 0.12f, 0.88f, 0.88f, 0.08f, pen.Ink);
    }

    static void Info(IconPen pen)
    {
        pen.Ring(0.5f, 0.5f, 0.42f, 0.08f);
        pen.Circle(0.5f, 0.3f, 0.065f);
        pen.Line(0.5f, 0.45f, 0.5f, 0.72f, 0.1f);
    }

    /// <summary>Three nodes joined: one passing to two.</summary>
    static void Share(IconPen pen)
    {
        // The links run between node centres and are drawn first, so the discs cover their ends.
        pen.Line(0.28f, 0.5f, 0.72f, 0.24f, 0.06f);
        pen.Line(0.28f, 0.5f, 0.72f, 0.76f, 0.06f);
        pen.Circle(0.28f, 0.5f, 0.12f);
        pen.Circle(0.72f, 0.24f, 0.12f);
        pen.Circle(0.72f, 0.76f, 0.12f);
    }

    static void Rate(IconPen pen)
    {
        pen.Ring(0.5f, 0.5f, 0.44f, 0.06f);
        pen.Star(0.5f, 0.53f, 0.3f, filled: true);
    }
}
