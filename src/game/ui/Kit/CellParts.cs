using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Platform.UI;

namespace Tovrin.Game.UI;

/// <summary>The pieces of a kit item cell, for the cell classes that fill them.</summary>
public sealed record CellParts(Node Root, Image Back, Image Icon, Image Frame, Image Glow, Image Select, Label Count, Label Corner,
    Label Name);
