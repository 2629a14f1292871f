using Mainline.Engine.Core;

namespace Mainline.Game.Settings;

/// <summary>Hides a page laid over a dialog whenever the dialog opens, so it always opens on its first page.</summary>
public sealed class PageReset : Behaviour
{
    public GameObject? page;

    protected override void OnEnable() => page?.SetActive(false);
}
