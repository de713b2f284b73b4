using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.progression;

/// <summary>A level badge beside the progress bar: "Lvl" and the level number over its rank's emblem.</summary>
public sealed class ProgressLevel : Component
{
    public TextLabel? levelLabel { get; set; }
    public Image? rankImage { get; set; }

    public void SetLevel(int level)
    {
        if (levelLabel != null) levelLabel.text = "Lvl " + level;
    }

    public void SetRankSprite(IPicture? picture)
    {
        if (rankImage != null) rankImage.picture = picture;
    }
}
