using Tovrin.Platform;

namespace Tovrin.Game.UI;

/// <summary>A sub-screen of the adventure screen: set up once per opening of the screen, however often its tab is shown.</summary>
public class AdventureSub : Component
{
    public bool isSetted;

    public virtual void show()
    {
        Node.SetActive(true);
        if (!isSetted) onOpen();
    }

    public virtual void hide() => Node.SetActive(false);

    /// <summary>Subclasses call the base after their own opening.</summary>
    public virtual void onOpen() => isSetted = true;

    /// <summary>The adventure screen calls it when it closes, so the next opening sets the tab up again.</summary>
    public virtual void onClose() => isSetted = false;
}
