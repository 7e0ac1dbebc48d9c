using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Tables;

/// <summary>Puts a fixed text on its node's label, once, when the node first becomes active.</summary>
public sealed class StringComponent : Component
{
    public int keyID;

    protected override void OnStart()
    {
        if (Get<Label>() is { } label) label.Text = Strings.get(keyID);
    }
}
