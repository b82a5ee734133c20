namespace Glintora.Game.Tests.Promo;

/// <summary>A phone's native part for tests: scripted answers by method, every call recorded.</summary>
internal sealed class FakeNativePart : IAppBridge
{
    public readonly Dictionary<string, Func<string[], string?>> Answers = new();
    public readonly List<(string Method, string[] Args)> Calls = new();

    public string? CallStatic(string className, string method, params string[] args)
    {
        Calls.Add((method, args));
        return Answers.TryGetValue(method, out var answer) ? answer(args) : null;
    }

    public int CountOf(string method) => Calls.Count(c => c.Method == method);

    /// <summary>Makes this the platform's native part and the build a phone's.</summary>
    public static FakeNativePart Install()
    {
        var fake = new FakeNativePart();
        Platform.AppBridge = fake;
        gameConfigs.ForMobile = true;
        return fake;
    }
}
