using BenchmarkDotNet.Attributes;

namespace Glintora.Bench;

/// <summary>
/// Reading and checking a whole level file of many levels, as an installed download is read:
/// parse, then every level and its board. The time should grow with the file, not its square.
/// </summary>
[MemoryDiagnoser]
public class LevelFileBench
{
    [Params(5_000, 50_000)]
    public int Levels;

    private string _text = "";

    [GlobalSetup]
    public void Setup()
    {
        var sb = new System.Text.StringBuilder($"<choco><totallevels count=\"{Levels}\" dccount=\"0\"/>");
        for (int n = 1; n <= Levels; n++)
            sb.Append($"<lv{n} activeObj=\"4\" bid=\"b{n}\" score=\"100\" moves=\"20\"/><b{n}><row panels=\"0000\" pStrength=\"1111\" piecpowerary=\"0000\"/><row panels=\"0000\" pStrength=\"1111\" piecpowerary=\"0000\"/></b{n}>");
        _text = sb.Append("</choco>").ToString();
    }

    [Benchmark]
    public string? ParseAndValidate() => LevelFileValidator.Validate(_text);
}
