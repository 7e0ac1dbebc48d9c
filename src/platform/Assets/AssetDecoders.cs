using System.Text;
using Tovrin.Platform.Audio;

namespace Tovrin.Platform.Assets;

/// <summary>
/// What a loaded asset becomes, chosen by its file extension: pictures become textures through the host's
/// <see cref="IImageDecoder"/>, sounds become clips, texts become strings, and other kinds register their own decoder.
/// An extension with no decoder stays as bytes.
/// </summary>
public sealed class AssetDecoders
{
    readonly Dictionary<string, Func<string, byte[], object>> byExtension = new(StringComparer.Ordinal);

    public AssetDecoders(IImageDecoder? images = null)
    {
        foreach (var text in new[] { ".txt", ".json", ".csv", ".bytes" })
            Register(text, static (_, b) => Encoding.UTF8.GetString(b));
        if (images != null) Register(".png", (key, b) => images.Decode(b, key));
        // A clip is named after its file, as the sound code asks for it by that name.
        Register(".wav", static (key, b) => WavFile.Decode(b, key[(key.LastIndexOf('/') + 1)..]));
    }

    /// <summary>Sets the decoder of one extension (".wav"); the last one registered wins.</summary>
    public void Register(string extension, Func<string, byte[], object> decode) => byExtension[extension.ToLowerInvariant()] = decode;

    public object Decode(AssetEntry entry, byte[] bytes) =>
        byExtension.TryGetValue(AssetKeys.Extension(entry.path), out var d) ? d(entry.key, bytes) : bytes;
}
