namespace Tovrin.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        // TODO(desktop): the SDL window, drawing, input and sound output.
        System.Console.Error.WriteLine("tovrin: the window is not built yet");
        return 1;
    }
}
