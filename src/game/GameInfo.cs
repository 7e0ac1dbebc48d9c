/*
 * Derives both package names from Product at compile time, giving "tovrin_config" and
 * "tovrin_bundle".
 */
namespace Tovrin.Game;

/// <summary>The product's fixed names.</summary>
public static class GameInfo
{
    public const string Product = "tovrin";
    public const string ConfigPackage = Product + "_config";
    public const string BundlePackage = Product + "_bundle";
}
