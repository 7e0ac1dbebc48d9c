namespace Tovrin.Headless;

// TODO(headless): the headless host and its driver.
public static class HeadlessInfo
{
    public const string Name = "headless";
}
