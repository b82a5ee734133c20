using System.Numerics;

namespace Glintora.Game.navigation;

/// <summary>One level set of the map: which template it copies, where it stands, its decoration.</summary>
public readonly record struct MapSet(int Template, Vector3 Position, int Decoration);

/// <summary>
/// Where the map's pieces go for a number of levels: the sets of ten stacked upward with
/// alternating heights, a water strip every 20 units, the end piece above the last set and the
/// camera's top bound. Worked out apart from the scene so the numbers can be checked alone.
/// </summary>
public sealed class MapPlan
{
    public const float FirstSetZ = 52f, DecorationZ = -2f, WaterZ = 55f;
    public const float OddStep = 11.7f, EvenStep = 10.4f;
    public const float WaterFirstY = 4f, WaterStep = 20f;
    public const int LevelsPerSet = 10;
    public const int FirstSetTemplate = 3;

    public IReadOnlyList<MapSet> Sets { get; }
    public IReadOnlyList<float> WaterY { get; }
    public int EndTemplate { get; }
    public Vector3 EndPosition { get; }
    public float MaxLimitValue { get; }
    public float MinLimitValue => 0f;

    private MapPlan(List<MapSet> sets, List<float> water, int endTemplate, Vector3 end, float max)
    {
        Sets = sets;
        WaterY = water;
        EndTemplate = endTemplate;
        EndPosition = end;
        MaxLimitValue = max;
    }

    /// <summary>
    /// Sets for <paramref name="levels"/> levels. A count that is not a multiple of ten gets one
    /// more set, whose buttons past the last level the map hides.
    /// </summary>
    public static int SetCount(int levels) => Math.Max(1, (levels + LevelsPerSet - 1) / LevelsPerSet);

    public static MapPlan For(int levels, int decorations)
    {
        int sets = SetCount(levels);
        var list = new List<MapSet>(sets);
        var water = new List<float>();
        float setY = 0f, setZ = FirstSetZ, endY = 0f, endZ = 0f;
        int deco = -1;
        for (int i = 0; i < sets; i++)
        {
            setZ -= 1f;
            endZ = setZ - 1f;
            deco += 1;
            if (i == 0)
            {
                list.Add(new MapSet(FirstSetTemplate, new Vector3(0f, 0f, setZ), -1));
                // a one-set map still needs its end piece above the first set, not on it
                endY = OddStep;
            }
            else
            {
                if (i % 2 == 1) { setY += OddStep; endY = setY + EvenStep; }
                else { setY += EvenStep; endY = setY + OddStep; }
                if (deco >= decorations) deco = 0;
                list.Add(new MapSet(i % 2, new Vector3(0f, setY, setZ), decorations > 0 ? deco : -1));
            }
            if (i < levels / 9f * 0.5f + 1f) water.Add(WaterFirstY + WaterStep * i);
        }
        setY += sets % 2 == 0 ? 9.5f : 10.3f;
        return new MapPlan(list, water, sets % 2, new Vector3(0f, endY, endZ), setY - 2.5f);
    }
}
