namespace Glintora.Game.navigation;

/// <summary>Which button sound a row plays, and when.</summary>
public enum ButtonSound { None, S0, S5, S5After }

/// <summary>
/// One row of the button table: the name it answers (or a prefix), a condition read at dispatch
/// time, the sound and the action. A stop row ends the dispatch while its flag is set.
/// </summary>
public sealed record ButtonRow(string Name, bool IsPrefix, Func<bool>? Condition, ButtonSound Sound, Action<onMouseDownFun?>? Action, Func<bool>? StopWhen = null)
{
    public bool IsStop => StopWhen != null;

    public bool Matches(string name) => !IsStop && (IsPrefix ? name.StartsWith(Name, StringComparison.Ordinal) : name == Name);

    public static ButtonRow Exact(string name, ButtonSound sound, Action<onMouseDownFun?>? action = null, Func<bool>? when = null) =>
        new(name, false, when, sound, action);

    public static ButtonRow Prefix(string prefix, ButtonSound sound) => new(prefix, true, null, sound, null);

    public static ButtonRow Stop(string flag, Func<bool> set) => new(flag, false, null, ButtonSound.None, null, set);
}
