using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Glintora.Engine.Core;

/// <summary>
/// A printout of a static field's value that two points in time can be compared by: numbers and
/// text as they are, collections item by item, a plain record by its public fields, an engine
/// object, a delegate or anything else by its type alone (its presence is what matters).
/// </summary>
internal static class StaticPrint
{
    private const int MaxDepth = 3;
    private const int MaxItems = 200;

    public static string Of(object? value) => Of(value, 0);

    private static string Of(object? value, int depth)
    {
        switch (value)
        {
            case null: return "null";
            case string s: return "\"" + s + "\"";
            case IFormattable f when value.GetType().IsPrimitive || value is Enum or decimal:
                return f.ToString(null, CultureInfo.InvariantCulture);
            case bool b: return b ? "true" : "false";
            case char c: return "'" + c + "'";
            case Delegate d: return $"delegate×{d.GetInvocationList().Length}";
            case SceneGraph.GameObject or SceneGraph.Component: return value.GetType().Name;
        }
        if (depth >= MaxDepth) return value.GetType().Name;
        if (value is IEnumerable items)
        {
            var parts = new List<string>();
            foreach (object? item in items)
            {
                if (parts.Count == MaxItems) { parts.Add("…"); break; }
                parts.Add(Of(item, depth + 1));
            }
            return "[" + string.Join(", ", parts) + "]";
        }
        var type = value.GetType();
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public);
        if (fields.Length == 0) return type.Name;
        return type.Name + "{" + string.Join(", ", fields.Select(f => f.Name + "=" + Of(f.GetValue(value), depth + 1))) + "}";
    }
}
