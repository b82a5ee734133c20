
/*
 * Compares the key table with the engine's enum and reads each pair back, so a key left unmapped
 * or mapped twice fails here.
 */
namespace Glintora.Host.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_is_read_from_exactly_one_raylib_key_and_back()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        Assert.Equal(keys.OrderBy(k => k), KeyMap.Pairs.Select(p => p.Key).OrderBy(k => k));
        // Two engine keys sharing one raylib key would make the reverse lookup ambiguous.
        Assert.Equal(KeyMap.Pairs.Count, KeyMap.Pairs.Select(p => p.Raylib).Distinct().Count());
        foreach (var (key, rl) in KeyMap.Pairs) Assert.Equal(key, KeyMap.FromRaylib((int)rl));
        Assert.Equal(Key.None, KeyMap.FromRaylib((int)Raylib_cs.KeyboardKey.KpAdd));
    }
}
