namespace Mainline.Desktop.Tests.Window;

/// <summary>Raylib has one window per process: every test that opens one runs in this collection, alone.</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection;
