using Tovrin.Game.UI;
using Tovrin.Platform;

namespace Tovrin.Game.Story;

/// <summary>The frame the story's message popups share: a dim over the stage and a panel that scales open.</summary>
static class StoryPopupKit
{
    /// <summary>A dialog over a dim; <paramref name="panel"/> is what opens and closes.</summary>
    public static Node Dialog(string name, out Node panel, params Node?[] body)
    {
        var root = Kit.Dialog(out panel, body).Named(name);
        return root;
    }
}
