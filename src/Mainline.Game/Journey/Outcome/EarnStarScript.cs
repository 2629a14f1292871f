using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.State;

namespace Mainline.Game.Journey.Outcome;

/// <summary>The stored stars of each level, shown as one picture per level whenever its panel is shown.</summary>
public sealed class EarnStarScript : Behaviour
{
    /// <summary>Pictures for 0, 1, 2 and 3 stars.</summary>
    public string?[] totalStar = [];
    /// <summary>One image per level, by level number.</summary>
    public Image?[] starLevel = [];

    protected override void OnEnable()
    {
        for (int level = 0; level < starLevel.Length; level++)
        {
            var image = starLevel[level];
            int stars = GameManager.getStarCalculate(level);
            if (image != null && (uint)stars < (uint)totalStar.Length) image.sprite = totalStar[stars];
        }
    }
}
