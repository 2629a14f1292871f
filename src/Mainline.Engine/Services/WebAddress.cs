namespace Mainline.Engine.Services;

/// <summary>The one rule for addresses handed to a browser: absolute http or https, nothing else.</summary>
public static class WebAddress
{
    public static bool TryAccept(string? url, out string accepted)
    {
        accepted = "";
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (uri.Host.Length == 0) return false;
        accepted = uri.AbsoluteUri;
        return true;
    }
}
