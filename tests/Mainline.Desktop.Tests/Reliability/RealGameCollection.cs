namespace Mainline.Desktop.Tests.Reliability;

/// <summary>Tests that run the real game in this process: its state is process-wide, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealGameCollection
{
    public const string Name = "Real game in process";
}
