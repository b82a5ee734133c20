namespace Glintora;

internal static class Program
{
    private static int Main()
    {
        SceneCatalog.RegisterAll();
        return WindowHost.RunGame(SceneCatalog.FirstScene);
    }
}
