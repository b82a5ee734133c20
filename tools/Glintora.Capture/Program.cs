namespace Glintora.Capture;

internal static class Program
{
    private static int Main() => 0;
}
