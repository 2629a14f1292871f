using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Scenes;

/// <summary>
/// Draws a level's star picture as three star icons: the picture the level select gives its raw image
/// ("Stars0" … "Stars3") says how many of them are lit.
/// </summary>
public sealed class HomeSceneStarRow : Behaviour
{
    public RawImage? picture;
    public string?[] pictures = [];
    public GameObject?[] lit = [];

    protected override void Update()
    {
        int earned = picture == null ? 0 : Math.Max(0, Array.IndexOf(pictures, picture.texture));
        for (int star = 0; star < lit.Length; star++)
        {
            var icon = lit[star];
            if (icon != null && icon.activeSelf != star < earned) icon.SetActive(star < earned);
        }
    }
}
