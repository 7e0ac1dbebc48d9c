/*
 * Sets a monster cell's three pictures independently by file name; an empty name leaves the
 * earlier sprite in place, so a reused cell keeps its old picture for that part.
 */
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>A monster's cell: background, frame and picture, each from its folder.</summary>
public sealed class UIMonster : Component
{
    public Image bg = null!, frame = null!, icon = null!;

    public void setBG(string fileName) { if (fileName.Length > 0) bg.Sprite = ResManager.MonBG(fileName); }
    public void setFrame(string fileName) { if (fileName.Length > 0) frame.Sprite = ResManager.MonGrade(fileName); }
    public void setIcon(string fileName) { if (fileName.Length > 0) icon.Sprite = ResManager.MonImage(fileName); }
}
