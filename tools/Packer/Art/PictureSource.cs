namespace Tovrin.Tools.Packer.Art;

/// <summary>One picture to bake: its asset key, the source shown in messages, the files it is made from, and its SVG text.</summary>
public sealed record PictureSource(string Key, string Shown, IReadOnlyList<string> Inputs, Func<string> Svg);
