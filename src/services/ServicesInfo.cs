namespace Tovrin.Services;

/// <summary>The local stand-ins for the outside services.</summary>
public static class ServicesInfo
{
    public const string Name = "tovrin-services";
}
