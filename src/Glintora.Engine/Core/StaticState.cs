using System.Reflection;

namespace Glintora.Engine.Core;

/// <summary>
/// The one home of state kept in static fields across scenes. A class with static fields
/// registers itself from its static constructor, written next to those fields:
/// <code>
///     public static bool IsShuffling;
///     public static List&lt;int&gt; FilledTile = new();
///     // a host reset puts both back; a level start also stops a shuffle the last level left running
///     static Board() => StaticState.Register(typeof(Board), reset: () => FilledTile = new(), level: () => IsShuffling = false);
/// </code>
/// Registration records the start value of every static field of the class. On a host reset
/// (<see cref="ResetAll"/>: a new world, a disposed host) the registry runs the class's
/// <c>level</c> and <c>reset</c> actions, then puts back each field that starts as a number, flag,
/// enum, string or null; a field that starts as an object (a list, an array, a record) needs an
/// action that renews or empties it, and registering without one is refused. When a level
/// starts the game calls <see cref="ResetLevel"/>, which runs every <c>level</c> action: put there
/// what a level left half-way must not hand to the next. A class whose statics are built once for
/// the whole process on purpose (procedural art) registers with <see cref="Keep"/>.
/// The game's tests fail when a class with static fields has not registered, and when a field is
/// not back at its start value after a host is disposed, so a new field cannot be missed silently.
/// A static constructor runs before the class's first use, so a class never used needs no reset.
/// A host's start is a reset too: what the game sets up at boot (scenes, a dispatcher plugged in)
/// is set after the host has started.
/// </summary>
public static class StaticState
{
    private const BindingFlags Fields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly object Gate = new();
    private static readonly List<Entry> Entries = new();
    private static readonly Dictionary<Type, string> Kept = new();

    /// <summary>Registers a class's static state (call it from the class's static constructor).</summary>
    public static void Register(Type owner, Action? reset = null, Action? level = null)
    {
        var entry = new Entry(owner, reset, level);
        foreach (var field in owner.GetFields(Fields))
        {
            if (field.IsLiteral) continue;
            object? start = field.GetValue(null);
            bool plain = start is null or string || field.FieldType.IsValueType;
            if (!plain && !field.IsInitOnly && reset == null && level == null)
                throw new InvalidOperationException(
                    $"{owner.Name}.{field.Name} starts as an object: register a reset that gives it a fresh one");
            entry.Starts.Add((field, start, StaticPrint.Of(start)));
        }
        lock (Gate)
        {
            Entries.RemoveAll(e => e.Owner == owner);
            Entries.Add(entry);
        }
    }

    /// <summary>Declares a class's statics kept for the whole process on purpose, with the reason.</summary>
    public static void Keep(Type owner, string why)
    {
        lock (Gate) Kept[owner] = why;
    }

    /// <summary>A host resets: every registered field back to its start value, in registration order.</summary>
    public static void ResetAll()
    {
        foreach (var e in Snapshot())
        {
            // the class's own actions first, while they can still see what they undo
            Run(e.Level, e.Owner, "level reset");
            Run(e.Reset, e.Owner, "reset");
            foreach (var (field, start, _) in e.Starts)
                if (!field.IsInitOnly && (start is null or string || field.FieldType.IsValueType))
                    field.SetValue(null, start);
        }
    }

    /// <summary>A level starts: what a previous level (or one left half-way) left behind is cleared.</summary>
    public static void ResetLevel()
    {
        foreach (var e in Snapshot()) Run(e.Level, e.Owner, "level reset");
    }

    public static bool IsRegistered(Type owner)
    {
        lock (Gate) return Kept.ContainsKey(owner) || Entries.Exists(e => e.Owner == owner);
    }

    /// <summary>Registered classes, in registration order.</summary>
    public static IReadOnlyList<Type> Owners
    {
        get { lock (Gate) return Entries.Select(e => e.Owner).ToList(); }
    }

    /// <summary>Every registered field as "Owner.field" with a printout of its value now.</summary>
    public static IReadOnlyDictionary<string, string> Now()
    {
        var now = new Dictionary<string, string>();
        foreach (var e in Snapshot())
            foreach (var (field, _, _) in e.Starts)
                now[e.Owner.Name + "." + field.Name] = StaticPrint.Of(field.GetValue(null));
        return now;
    }

    /// <summary>Fields whose value no longer prints as it did when the class registered.</summary>
    public static IReadOnlyList<string> Changed()
    {
        var changed = new List<string>();
        foreach (var e in Snapshot())
            foreach (var (field, _, print) in e.Starts)
            {
                string now = StaticPrint.Of(field.GetValue(null));
                if (now != print) changed.Add($"{e.Owner.Name}.{field.Name}: started {print}, now {now}");
            }
        return changed;
    }

    private static List<Entry> Snapshot()
    {
        lock (Gate) return Entries.ToList();
    }

    private static void Run(Action? action, Type owner, string what)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception ex) { Log.Exception(ex, $"{owner.Name} {what}"); }
    }

    private sealed class Entry
    {
        public Entry(Type owner, Action? reset, Action? level)
        {
            Owner = owner;
            Reset = reset;
            Level = level;
        }

        public Type Owner { get; }
        public Action? Reset { get; }
        public Action? Level { get; }
        public List<(FieldInfo Field, object? Start, string Print)> Starts { get; } = new();
    }
}
