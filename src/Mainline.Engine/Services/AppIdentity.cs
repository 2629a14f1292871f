namespace Mainline.Engine.Services;

/// <summary>The app as the platform reports it, and the store pages built from it.</summary>
public sealed record AppIdentity
{
    public const string DefaultStoreHost = "https://store.mainline.dev";

    public string ProductName { get; init; } = "Mainline";
    public string CompanyName { get; init; } = "Mainline Games";
    public string PackageIdentifier { get; init; } = "dev.mainline.game";

    /// <summary>Scheme and host before "/store/apps/…"; a trailing slash is ignored.</summary>
    public string StoreHost { get; init; } = DefaultStoreHost;

    public string AppPageUrl => StoreHost.TrimEnd('/') + "/store/apps/details?id=" + PackageIdentifier;

    public string DeveloperPageUrl => StoreHost.TrimEnd('/') + "/store/apps/developer?id=" + Uri.EscapeDataString(CompanyName);
}
