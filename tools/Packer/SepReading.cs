using nietras.SeparatedValues;

namespace Tovrin.Tools.Packer;

// One way of opening a source CSV: comma separated, quotes unescaped, the header read as a row so that a repeated name is reported, not thrown.
static class SepReading
{
    public static SepReader Open(string path) =>
        Sep.New(',').Reader(o => o with { Unescape = true, DisableColCountCheck = true, HasHeader = false }).FromFile(path);
}
