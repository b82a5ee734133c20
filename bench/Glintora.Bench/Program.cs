using BenchmarkDotNet.Running;

namespace Glintora.Bench;

internal static class Program
{
    // dotnet run -c Release --project bench/Glintora.Bench -- --filter *
    private static int Main(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
