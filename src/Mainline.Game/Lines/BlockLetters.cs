/*
 * Turns a string into coloured quads in a mesh, using a fixed table of pixel patterns. A caller
 * can test the text with CanWrite and size a board from Width and Rows, as Boards does, before
 * Write emits the geometry. Write looks up each character's pattern, scans its rows from left to
 * right and adds a quad for each unbroken run of lit pixels. Width and Write share the same letter
 * pitch, which keeps the text centred on the placement's origin.
 */
using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>
/// Letters made of square pixels on a 5 × 7 grid, for the name boards and the numbers on signs: the world
/// has no text of its own, so the boards carry their words as geometry. Each run of lit pixels in a row is
/// one quad.
/// </summary>
public static class BlockLetters
{
    public const int Rows = 7;
    public const int Columns = 5;
    /// <summary>
    /// Pitch from one letter to the next: five glyph columns plus the blank one, so 6 pixels.
    /// </summary>
    const int Advance = Columns + 1;

    /// <summary>
    /// Rows run from top to bottom, with '#' for a lit pixel. Every entry needs at least Rows
    /// strings of at least Columns characters, because Write indexes them without checking. Keys
    /// are case-sensitive and hold capitals only; the space has a blank glyph so that its lookup
    /// succeeds and it takes up a full letter cell.
    /// </summary>
    static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['C'] = [".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".###."],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = [".###.", "..#..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['J'] = ["..###", "...#.", "...#.", "...#.", "...#.", "#..#.", ".##.."],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['Q'] = [".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#"],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "#.#.#", ".#.#."],
        ['X'] = ["#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#"],
        ['Y'] = ["#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.."],
        ['Z'] = ["#####", "....#", "...#.", "..#..", ".#...", "#....", "#####"],
        ['0'] = [".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###."],
        ['1'] = ["..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['2'] = [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"],
        ['3'] = ["#####", "...#.", "..#..", "...#.", "....#", "#...#", ".###."],
        ['4'] = ["...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#."],
        ['5'] = ["#####", "#....", "####.", "....#", "....#", "#...#", ".###."],
        ['6'] = ["..##.", ".#...", "#....", "####.", "#...#", "#...#", ".###."],
        ['7'] = ["#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..."],
        ['8'] = [".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###."],
        ['9'] = [".###.", "#...#", "#...#", ".####", "....#", "...#.", ".##.."],
        ['-'] = [".....", ".....", ".....", "#####", ".....", ".....", "....."],
        ['.'] = [".....", ".....", ".....", ".....", ".....", ".##..", ".##.."],
        ['\''] = ["..#..", "..#..", ".#...", ".....", ".....", ".....", "....."],
        [' '] = [".....", ".....", ".....", ".....", ".....", ".....", "....."],
    };

    /// <summary>
    /// Write makes no such check itself: a character without a glyph, such as a lower-case letter,
    /// makes its lookup throw. Empty text passes and draws nothing.
    /// </summary>
    public static bool CanWrite(string text) => text.All(Glyphs.ContainsKey);

    /// <summary>Width of the text in pixels (one blank column between letters).</summary>
    public static int Width(string text) => text.Length == 0 ? 0 : text.Length * Advance - 1;

    /// <summary>
    /// Adds the text's lit pixels as quads of side <paramref name="pixel"/>, centred on the origin of
    /// <paramref name="placement"/>: the text runs along local +X, up along +Y, and faces local −Z.
    /// </summary>
    public static void Write(MeshBuilder mesh, string text, float pixel, Matrix4x4 placement, Rgba color)
    {
        // Half the width to the left of the origin: two letters are 11 pixels wide, so they start
        // at −5.5 pixels.
        float left = -Width(text) * pixel * 0.5f;
        float top = Rows * pixel * 0.5f;
        for (int i = 0; i < text.Length; i++)
        {
            var glyph = Glyphs[text[i]];
            for (int row = 0; row < Rows; row++)
            {
                string line = glyph[row];
                int column = 0;
                while (column < Columns)
                {
                    if (line[column] != '#') { column++; continue; }
                    // The inner loop leaves column one past the run's last lit pixel, so column −
                    // start is the run's length and the outer scan resumes there.
                    int start = column;
                    while (column < Columns && line[column] == '#') column++;
                    // Centre of the run, not its left edge. For a lone "A", the top row ".###."
                    // gives start 1 and column 4, so −2.5 + 2.5 = 0 with a width of 3 pixels.
                    float x = left + (i * Advance + (start + column) * 0.5f) * pixel;
                    // Row 0 is the top one, so y falls as row grows: its centres go from +3 pixels
                    // down to −3.
                    float y = top - (row + 0.5f) * pixel;
                    // With row vectors the leftmost matrix applies first: the quad is sized, then
                    // moved within the text plane, then placed in the world. Scaling after the
                    // move would stretch the offsets too.
                    var quad = Matrix4x4.CreateScale((column - start) * pixel, pixel, 1f) * Matrix4x4.CreateTranslation(x, y, 0f) * placement;
                    mesh.AddPrimitive(PrimitiveType.Quad, quad, color);
                }
            }
        }
    }
}
