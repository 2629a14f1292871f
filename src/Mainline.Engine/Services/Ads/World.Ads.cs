using Mainline.Engine.Services.Ads;

namespace Mainline.Engine.Core;

public sealed partial class World
{
    SimulatedAdSdk? _ads;

    /// <summary>The ad-mediation SDK: the simulated one that shows the game's own house adverts.</summary>
    public IAdMediationSdk Ads => _ads is { gameObject.IsDestroyed: false } ? _ads : _ads = SimulatedAdSdk.Create(this);
}
