namespace Mainline.Engine.Core;

/// <summary>A fault in game code, carried out of the frame when the world is told to rethrow (tests).</summary>
public sealed class GameFaultException(string where, Exception inner) : Exception($"{where}: {inner.Message}", inner)
{
    public string Where { get; } = where;
}
